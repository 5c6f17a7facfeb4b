using System.Numerics;
using BrainGames.Engine;
using BrainGames.Frame;
using BrainGames.Shell;
using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Memory.PairOfCards;

/// <summary>Turns the tutorial's four demonstration cards at the events of its clip: cards 1 and 4 pair, and 2 and 3.</summary>
public sealed class PC_TutorialScript : TutorialScript
{
    public Sprite? ReverseSprite, FrontSprite, Figure1Sprite, Figure2Sprite;
    public Image? Card1, Card2, Card3, Card4;

    public void Card_1_Front() => Show(Card1, Figure1Sprite);
    public void Card_2_Front() => Show(Card2, Figure2Sprite);
    public void Card_3_Front() => Show(Card3, Figure2Sprite);
    public void Card_4_Front() => Show(Card4, Figure1Sprite);

    public void SetReverses()
    {
        foreach (var card in new[] { Card1, Card2, Card3, Card4 })
            Show(card, null);
        Tap?.SetActive(false);
    }

    public override void RebindAnimation()
    {
        SetReverses();
        base.RebindAnimation();
    }

    private void Show(Image? card, Sprite? figure)
    {
        if (card is null)
            return;
        card.Sprite = figure is null ? ReverseSprite : FrontSprite;
        var picture = card.Node.Find("Picture");
        picture?.SetActive(figure != null);
        if (picture?.GetComponent<Image>() is { } image)
            image.Sprite = figure;
    }
}

/// <summary>The pairs game's scene: the frame's screens with the card area, the round, the dial and the hint.</summary>
public static class PairOfCardsScene
{
    public const string Name = "PairsOfCards";
    private static readonly float[] DemoX = [-180f, -60f, 60f, 180f];

    public static void Build(World world) =>
        FrameScene.Build<PC_GameManager, PC_FadeFunctions, PC_TutorialScript>(
            new FrameSceneOptions
            {
                Category = Category.Memory, TutorialTextCode = PC_TextCodes.Tutorial, TutorialClip = TutorialClip(),
                ShowsClock = false, UsesCountdown = false,
            },
            parts => AddDemo(parts.Tutorial, parts.TutorialDemo),
            Setup);

    private static void Setup(PC_GameManager m, FrameSceneParts parts)
    {
        var area = Node.CreateUI("CardArea", parts.Content);
        area.Rect.Stretch(28, 130, 28, 24);
        m.cardArea_ = area;
        var grid = Node.CreateUI("CardContainer", area);
        grid.Rect.Place(Anchors.Center, Vector2.Zero);
        m.cardContainer_ = grid;
        m.inGameTutotialButton = parts.HelpButton.Node;
        m.showTime_ = ShowTimeDial.Create(parts.Game, Anchors.TopLeft, new Vector2(66, -84), 100f);
        m.roundBadge_ = RoundBadge.Create(parts.Game, PC_TextCodes.Round);
        m.hintText_ = MemoryHud.BottomLine(parts.Content, "Hint", 30f, 44f);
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
            card.Node.SetAsFirstSibling();
            var picture = Ui.Image(card.Node, null, name: "Picture");
            picture.Rect.Stretch(10, 14, 10, 8);
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            picture.Node.SetActive(false);
            cards[i] = card;
        }
        (script.Card1, script.Card2, script.Card3, script.Card4) = (cards[0], cards[1], cards[2], cards[3]);
    }

    /// <summary>The hand turns card 1 and its twin, card 4, then card 2 and its twin, card 3.</summary>
    private static AnimationClip TutorialClip()
    {
        var rest = new Vector2(205, -95);
        Vector2 At(int card) => new(DemoX[card - 1], -10);
        var taps = new (float Time, int Card, string Event)[]
        {
            (0.8f, 1, nameof(PC_TutorialScript.Card_1_Front)), (1.8f, 4, nameof(PC_TutorialScript.Card_4_Front)),
            (2.9f, 2, nameof(PC_TutorialScript.Card_2_Front)), (3.9f, 3, nameof(PC_TutorialScript.Card_3_Front)),
        };
        var clip = new AnimationClip("Tutorial", 5.6f, loop: true);
        var hand = new List<Vector2Key> { new(0f, rest) };
        var tap = new List<Vector2Key>();
        var tapActive = new List<(float, bool)> { (0f, false) };
        foreach (var (time, card, name) in taps)
        {
            hand.Add(new Vector2Key(time - 0.1f, At(card)));
            hand.Add(new Vector2Key(time + 0.4f, At(card)));
            tap.Add(new Vector2Key(time, At(card), KeyInterpolation.Constant));
            tapActive.Add((time, true));
            tapActive.Add((time + 0.4f, false));
            clip.Event(time, nameof(TutorialScript.HandFingerDown)).Event(time + 0.05f, name)
                .Event(time + 0.3f, nameof(TutorialScript.HandFingerUp));
        }
        hand.Add(new Vector2Key(4.8f, rest));
        return clip.Position("Card/Demo/Hand", hand.ToArray()).Position("Card/Demo/Tap", tap.ToArray())
            .Active("Card/Demo/Tap", tapActive.ToArray())
            .Event(5.1f, nameof(PC_TutorialScript.SetReverses));
    }
}
