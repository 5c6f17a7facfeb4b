/*
 * Assembles the pairs game from shared builders and fills in what the game's components need
 * before play. Build hands FrameScene three hooks: the options with the tutorial clip, AddDemo for
 * the tutorial's four cards, and Setup for the manager's references. AddDemo and TutorialClip are
 * tied together by DemoX and by the method names of PC_TutorialScript: the clip taps where the
 * cards were placed and names the methods that turn them.
 */
using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Memory.PairOfCards;

/// <summary>The pairs game's scene: the frame's screens with the card area, the round, the dial and the hint.</summary>
public static class PairOfCardsScene
{
    /// <summary>
    /// Card centres, 120 apart; with cards 104 wide this leaves gaps of 16. The taps read the same
    /// array, so moving a card moves its tap too.
    /// </summary>
    private static readonly float[] DemoX = [-180f, -60f, 60f, 180f];

    public static void Build(World world) =>
        FrameScene.Build<PC_GameManager, PC_FadeFunctions, PC_TutorialScript>(
            new FrameSceneOptions
            {
                TutorialTextCode = PC_TextCodes.Tutorial, TutorialClip = TutorialClip(),
                ShowsClock = false, UsesCountdown = false,
            },
            parts => AddDemo(parts.Tutorial, parts.TutorialDemo),
            Setup);

    private static void Setup(PC_GameManager m, FrameSceneParts parts)
    {
        // The board comes first because the narrator, area, container, dial and round badge are
        // all taken from it.
        var board = CardBoard.Build(parts, PC_TextCodes.Round, bottom: 130f);
        m.Kez_ = board.Narrator;
        (m.cardArea_, m.cardContainer_, m.showTime_, m.roundBadge_) = (board.Area, board.Container, board.Dial, board.Round);
        m.inGameTutotialButton = parts.HelpButton.Node;
        m.hintText_ = GameHud.BottomLine(parts.Content, "Hint", 30f, 44f);
        m.cardSwipeClip_ = SoundKit.Effect(Sfx.CardFlip);
        m.pairCorrectClip_ = SoundKit.Effect(Sfx.Correct);
        m.FailClip_ = SoundKit.Effect(Sfx.Wrong);
    }

    private static void AddDemo(Node tutorial, Node demo)
    {
        var script = tutorial.GetComponent<PC_TutorialScript>()!;
        script.ReverseSprite = UiArt.Button(ButtonShape.RoundedRect, Palette.Darken(Palette.Memory, 0.12f));
        script.FrontSprite = UiArt.Button(ButtonShape.RoundedRect, Palette.Paper);
        script.Figure1Sprite = Icons.Get(Flower.Sunflower);
        script.Figure2Sprite = Icons.Get(Animal.Cat);
        var cards = new Image[4];
        for (var i = 0; i < 4; i++)
        {
            var card = Ui.Image(demo, script.ReverseSprite, size: new Vector2(104, 118), name: "DemoCard" + (i + 1));
            card.Rect.Place(Anchors.Center, new Vector2(104, 118), new Vector2(DemoX[i], 0));
            card.RaycastTarget = false;
            // Moves the card ahead of the siblings already in the demo, so that it is drawn behind
            // them.
            card.Node.SetAsFirstSibling();
            // The picture starts inactive and empty, so the card first shows only its reverse.
            GameHud.Picture(card.Node, null, 104, 0.1f).Node.SetActive(false);
            cards[i] = card;
        }
        (script.Card1, script.Card2, script.Card3, script.Card4) = (cards[0], cards[1], cards[2], cards[3]);
    }

    /// <summary>The hand turns card 1 and its twin, card 4, then card 2 and its twin, card 3.</summary>
    private static AnimationClip TutorialClip()
    {
        // Cards count from 1 and the array from 0: card 4 reads DemoX[3], which is 180. The tap
        // lands 10 units off the card's centre line.
        DemoTap Tap(float time, int card, string turn) => new(time, new Vector2(DemoX[card - 1], -10), turn);
        return TutorialClips.Taps(5.6f, Tap(0.8f, 1, nameof(PC_TutorialScript.Card_1_Front)),
                Tap(1.8f, 4, nameof(PC_TutorialScript.Card_4_Front)), Tap(2.9f, 2, nameof(PC_TutorialScript.Card_2_Front)),
                Tap(3.9f, 3, nameof(PC_TutorialScript.Card_3_Front)))
            .Event(5.1f, nameof(PC_TutorialScript.SetReverses));
    }
}
