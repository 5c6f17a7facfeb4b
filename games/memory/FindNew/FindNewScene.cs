/*
 * Builds the scene by giving the shared frame builder the game's options, a callback that adds the
 * tutorial demo, and Setup, which wires the created nodes into FN_GameManager. The demo hangs on
 * DemoSpots: AddDemo puts the cards there, TutorialClip aims its taps there, and the clip's events
 * call FN_TutorialScript methods by name to recolour the cards. Setup also leaves the narrator to
 * PlaceNarrator, which attaches the components that set its height.
 */
using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Memory.FindNew;

/// <summary>The find-the-new scene: the frame's screens with the card area, the dial, the blue fade and the instructions.</summary>
public static class FindNewScene
{
    /// <summary>
    /// Top left, top right, bottom left, bottom right. The indexes tie the demo together: AddDemo's
    /// pictures, the script's two images and the clip's taps rely on spot 1 being the flower and
    /// spot 3 the shoe.
    /// </summary>
    private static readonly Vector2[] DemoSpots = [new(-70, 75), new(70, 75), new(-70, -75), new(70, -75)];

    public static void Build(World world) =>
        FrameScene.Build<FN_GameManager, FN_FadeFunctions, FN_TutorialScript>(
            new FrameSceneOptions
            {
                TutorialTextCode = FN_TextCodes.Tutorial, TutorialClip = TutorialClip(),
                ShowsClock = false, UsesCountdown = false,
            },
            parts => AddDemo(parts.Tutorial, parts.TutorialDemo),
            Setup);

    private static void Setup(FN_GameManager m, FrameSceneParts parts)
    {
        var board = CardBoard.Build(parts, FN_TextCodes.Round);
        m.Kezanimation = board.Narrator;
        PlaceNarrator(board);
        (m.cardArea_, m.cardContainer_, m.showTime_, m.roundBadge_) = (board.Area, board.Container, board.Dial, board.Round);
        m.inGameTutotialButton = parts.HelpButton.Node;
        m.instructionsText = GameHud.BottomLine(parts.Content, "Instructions");
        var fade = Ui.Fill(parts.Content, Palette.Reasoning, "BlueFade");
        // As a raycast target the active fade catches taps on the cards beneath it while the
        // manager swaps the shown panel for the play panel.
        fade.RaycastTarget = true;
        fade.Node.SetActive(false);
        m.BlueFade_ = fade;
        m.correctClip_ = SoundKit.Effect(Sfx.Correct);
        m.failClip_ = SoundKit.Effect(Sfx.Wrong);
    }

    private static void AddDemo(Node tutorial, Node demo)
    {
        var script = tutorial.GetComponent<FN_TutorialScript>()!;
        script.normalBG_ = UiArt.Button(ButtonShape.RoundedRect, Palette.Paper);
        script.greenBG_ = UiArt.Button(ButtonShape.RoundedRect, Palette.Lighten(Palette.Success, 0.6f));
        Sprite[] pictures = [Icons.Get(Household.Cup), Icons.Get(Flower.Daisy), Icons.Get(Toy.Teddy), Icons.Get(Clothes.Sneaker)];
        var cards = new Image[4];
        for (var i = 0; i < 4; i++)
        {
            var card = Ui.Image(demo, script.normalBG_, size: new Vector2(130), name: "DemoCard" + i);
            card.Rect.Place(Anchors.Center, new Vector2(130), DemoSpots[i]);
            card.RaycastTarget = false;
            // Puts the card behind what the demo node already holds. The cards do not overlap: 130
            // wide on centres 140 and 150 apart, they leave gaps of 10 and 20.
            card.Node.SetAsFirstSibling();
            GameHud.Picture(card.Node, pictures[i], 130);
            cards[i] = card;
        }
        script.florImage_ = cards[1];
        script.zapatoImage_ = cards[3];
    }

    /// <summary>The hand taps the flower and the shoe, the two pictures that are new.</summary>
    private static AnimationClip TutorialClip() =>
        TutorialClips.Taps(4.6f, new DemoTap(1.3f, DemoSpots[1], nameof(FN_TutorialScript.SetFlorGreen)),
                new DemoTap(2.4f, DemoSpots[3], nameof(FN_TutorialScript.SetZapatoGreen)))
            .Event(0.05f, nameof(FN_TutorialScript.InitTutorial))
            .Event(4.2f, nameof(FN_TutorialScript.ResetAll));

    /// <summary>The narrator stands over the shown cards: on one row in the middle, or on top of a grid of rows.</summary>
    private static void PlaceNarrator(CardBoard board)
    {
        var stand = board.Narrator.Node.Parent!;
        var place = stand.AddComponent<KezPosSetter>();
        place.rtTransform = stand.Rect;
        place.content = board.Container;
        // The stand's present height serves a grid of several rows; the one-row height is left to
        // FN_KezRows, which recomputes it from the area's size at each update.
        place.twoRowsY = stand.Rect.AnchoredPosition.Y;
        var rows = stand.AddComponent<FN_KezRows>();
        (rows.setter_, rows.area_) = (place, board.Area.Rect);
    }
}
