using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Frame;

/// <summary>What a game's scene gives the frame's builder.</summary>
public sealed record FrameSceneOptions
{
    /// <summary>The game's category, whose colours the background, header and buttons take.</summary>
    public Category Category { get; init; } = Category.Reasoning;

    public Color Accent => Palette.Category((int)Category);
    /// <summary>The tutorial's line of explanation (a text code).</summary>
    public string? TutorialTextCode { get; init; }
    /// <summary>The tutorial panel's animation; by default the hand taps the middle of the demonstration.</summary>
    public AnimationClip? TutorialClip { get; init; }
    /// <summary>Shows the get-ready count-down dial and text when a level starts with <c>Countdown()</c>.</summary>
    public bool UsesCountdown { get; init; } = true;
    /// <summary>Shows the play clock at the top.</summary>
    public bool ShowsClock { get; init; } = true;
    /// <summary>The level played without a hub.</summary>
    public int LevelWithoutHub { get; init; }
}

/// <summary>The nodes of a frame scene, for the game to fill.</summary>
public sealed record FrameSceneParts(
    Node Canvas, Node Game, Node Content, Node Tutorial, Node TutorialDemo, Label TutorialText, Node FadeInOut,
    Node Countdown, Label GetReady, Label Clock, Button HelpButton);

/// <summary>
/// Builds the standard objects of a frame game's scene: background, game panel with the help button, play
/// clock and count-down dial, tutorial panel with the hand, the fade, and the manager wired to them.
/// </summary>
public static class FrameScene
{
    public const float FadeHalf = 0.3f;
    public const float FadeHold = 0.1f;
    public const int FadeSortingOrder = 50;
    public static float FadeLength => 2 * FadeHalf + FadeHold;

    public static readonly Vector2 CardSize = new(600, 880);
    public static readonly Vector2 DemoSize = new(520, 420);
    public static readonly Vector2 PlaySize = new(360, 112);
    public const float PlayBottom = 36;

    /// <summary>Clear space between the rule text's box and the play button, so a long text never touches it.</summary>
    public const float TextGap = 24;
    private const float TextHeight = 152;

    /// <summary>
    /// Builds the scene; <paramref name="content"/> adds the game's objects, then the manager is created and
    /// <paramref name="setup"/> sets its game fields before it wakes.
    /// </summary>
    public static TManager Build<TManager, TFade, TTutorial>(FrameSceneOptions options,
        Action<FrameSceneParts>? content = null, Action<TManager, FrameSceneParts>? setup = null)
        where TManager : Component, ILevelGameManager, new()
        where TFade : FadeFunctions<TManager>, new()
        where TTutorial : TutorialScript, new()
    {
        var canvas = Ui.Canvas("Canvas");
        var background = Ui.Image(canvas, UiArt.Background(Palette.CategoryBackground((int)options.Category)), name: "Background");
        background.Rect.Stretch();
        background.RaycastTarget = false;

        var game = Ui.Group(canvas, "Game");
        var gameContent = Ui.Group(game, "Content");
        gameContent.Rect.Stretch(0, 0, 0, 150);
        var clock = Shadowed(Ui.Label(game, "", 56, Palette.TextLight, bold: true, name: "Clock"));
        clock.Rect.Place(Anchors.Top, new Vector2(300, 90), new Vector2(0, -36));
        clock.Node.SetActive(options.ShowsClock);
        var help = RoundButton(game, UiIcon.Help, options.Accent, "HelpButton");
        help.Rect.Place(Anchors.TopRight, new Vector2(112, 118), new Vector2(-28, -24));
        var (countdown, getReady) = CountdownDial(game);

        var (tutorial, demo, tutorialText, play) = TutorialPanel<TTutorial>(canvas, options);
        var fade = Fade<TManager, TFade>();

        var parts = new FrameSceneParts(canvas, game, gameContent, tutorial, demo, tutorialText, fade, countdown,
            getReady, clock, help);
        content?.Invoke(parts);

        var managerNode = new Node("GameManager");
        managerNode.SetActive(false);
        var manager = managerNode.AddComponent<TManager>();
        Wire(manager, parts, options);
        setup?.Invoke(manager, parts);
        help.OnClick += () => Help(manager);
        play.OnClick += () => CloseTutorial(manager);
        EndOfLevelOverlay.Build();
        managerNode.SetActive(true);
        return manager;
    }

    // The frame fields live on the generic manager; reached through this small bridge to keep Build's type list short.
    private static void Wire(Component manager, FrameSceneParts parts, FrameSceneOptions options) =>
        ((IFrameSceneTarget)manager).Attach(parts, options);

    private static void Help(Component manager) => ((IFrameSceneTarget)manager).PressHelp();

    private static void CloseTutorial(Component manager) => ((IFrameSceneTarget)manager).CloseTutorial();

    private static Label Shadowed(Label label)
    {
        label.Shadow = new TextShadow(Palette.Night.WithAlpha(0.35f), new Vector2(0, -3));
        return label;
    }

    private static Button RoundButton(Node parent, UiIcon icon, Color colour, string name)
    {
        var image = Ui.Image(parent, UiArt.Button(ButtonShape.Circle, colour), size: new Vector2(112, 118), name: name);
        var button = image.Node.AddComponent<Button>();
        var glyph = Ui.Image(image.Node, UiIcons.Get(icon), name: "Icon");
        glyph.RaycastTarget = false;
        glyph.Rect.Place(Anchors.Center, new Vector2(64, 64), new Vector2(0, 4));
        return button;
    }

    /// <summary>
    /// The get-ready layer (a dim over the game with its line of text) and, over it, the dial: a ring, its
    /// radial fill "Fill" and the whole seconds in "Text".
    /// </summary>
    private static (Node Dial, Label GetReady) CountdownDial(Node game)
    {
        var layer = Ui.Fill(game, Palette.Night.WithAlpha(0.35f), "GetReady");
        var text = Shadowed(Ui.Label(layer.Node, GameTextsContainer.Text(FrameTextCodes.GetReady), 64, Palette.TextLight,
            bold: true, name: "Text"));
        text.Rect.Place(Anchors.Center, new Vector2(600, 100), new Vector2(0, 270));
        text.AutoSize = true;
        text.MaxSize = 64;
        var ring = Ui.Image(game, UiArt.DialRing(), size: new Vector2(300, 300), name: "CountdownTimer");
        ring.Rect.Place(Anchors.Center, new Vector2(300, 300), new Vector2(0, 40));
        ring.RaycastTarget = false;
        var fill = Ui.Image(ring.Node, UiArt.DialFill(), Palette.Gold, name: "Fill");
        fill.Rect.Stretch();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = FillOrigin.Top;
        fill.RaycastTarget = false;
        var seconds = Shadowed(Ui.Label(ring.Node, "3", 128, Palette.TextLight, bold: true, name: "Text"));
        seconds.Rect.Stretch(0, 0, 0, 8);
        ring.Node.SetActive(false);
        layer.Node.SetActive(false);
        return (ring.Node, text);
    }

    private static (Node Panel, Node Demo, Label Text, Button Play) TutorialPanel<TTutorial>(Node canvas, FrameSceneOptions options)
        where TTutorial : TutorialScript, new()
    {
        var panel = Ui.Group(canvas, "Tutorial");
        var dim = Ui.Fill(panel, Palette.Night.WithAlpha(0.55f), "Dim");
        dim.RaycastTarget = true;
        var card = Ui.Image(panel, UiArt.Panel(PanelStyle.Header, options.Accent), size: CardSize, name: "Card");
        card.Rect.Place(Anchors.Center, CardSize);
        // The kit's panels are painted at two pixels a unit; one pixel a unit gives the card a full header band.
        card.PixelsPerUnitMultiplier = 0.5f;
        var title = Ui.Label(card.Node, GameTextsContainer.Text(FrameTextCodes.HowToPlay), 44, Palette.TextLight, bold: true, name: "Title");
        title.Rect.StretchWidth(UiArt.HeaderHeight - 8, -20, anchorY: 1, margin: 48);
        title.AutoSize = true;
        title.MaxSize = 44;
        var demo = Ui.Image(card.Node, UiArt.Panel(PanelStyle.Plain, Palette.Mist), size: DemoSize, name: "Demo");
        // Centred, so the tutorial clip's positions count from the middle of the demonstration.
        demo.Rect.Place(Anchors.Center, DemoSize, new Vector2(0, 110));
        var text = Ui.Label(card.Node, options.TutorialTextCode is { } code ? GameTextsContainer.Text(code) : "", 34,
            Palette.TextDark, name: "Text");
        text.Rect.StretchWidth(TextHeight, PlayBottom + PlaySize.Y + TextGap, anchorY: 0, margin: 48);
        text.AutoSize = true;
        text.MaxSize = 34;
        var playImage = Ui.Image(card.Node, UiArt.Button(ButtonShape.Pill, Palette.Success), size: PlaySize, name: "PlayButton");
        playImage.Rect.Place(Anchors.Bottom, PlaySize, new Vector2(0, PlayBottom));
        var play = playImage.Node.AddComponent<Button>();
        var playText = Ui.Label(playImage.Node, GameTextsContainer.Text(FrameTextCodes.Play), 46, Palette.TextLight, bold: true);
        playText.Rect.Stretch(24, 20, 24, 10);
        playText.AutoSize = true;
        playText.MaxSize = 46;

        var tap = Ui.Image(demo.Node, UiArt.TapRing(), Palette.Gold, new Vector2(120, 120), "Tap");
        tap.RaycastTarget = false;
        var hand = Ui.Image(demo.Node, TutorialHand.Get(false), size: new Vector2(150, 150), name: "Hand");
        hand.RaycastTarget = false;
        hand.PreserveAspect = true;
        // The fingertip is the hand's point, so the clip's positions are where it taps.
        hand.Rect.Pivot = TutorialHand.Get(false).Pivot;
        var script = panel.AddComponent<TTutorial>();
        script.HandUpSprite = TutorialHand.Get(false);
        script.HandDownSprite = TutorialHand.Get(true);
        script.Hand = hand;
        script.Tap = tap.Node;
        var animator = panel.AddComponent<Animator>();
        animator.UnscaledTime = true;
        animator.Controller = TutorialController(options.TutorialClip ?? DefaultTutorialClip());
        panel.SetActive(false);
        return (panel, demo.Node, text, play);
    }

    /// <summary>The hand comes in, taps the middle of the demonstration and goes back, over and over.</summary>
    public static AnimationClip DefaultTutorialClip() =>
        new AnimationClip("Tutorial", 2.4f, loop: true)
            .Position("Card/Demo/Hand", new Vector2Key(0f, new Vector2(150, -150)), new Vector2Key(0.8f, Vector2.Zero),
                new Vector2Key(1.5f, Vector2.Zero), new Vector2Key(2.2f, new Vector2(150, -150)))
            .Active("Card/Demo/Tap", (0f, false), (0.9f, true), (1.5f, false))
            .Curve("Card/Demo/Tap", AnimProperty.Scale, new Keyframe(0.9f, 0.3f), new Keyframe(1.5f, 1.3f))
            .Curve("Card/Demo/Tap", AnimProperty.Alpha, new Keyframe(0.9f, 1f), new Keyframe(1.5f, 0f))
            .Event(0.9f, nameof(TutorialScript.HandFingerDown))
            .Event(1.2f, nameof(TutorialScript.HandFingerUp));

    private static AnimatorController TutorialController(AnimationClip clip)
    {
        var controller = new AnimatorController();
        controller.AddState(clip.Name, clip);
        return controller;
    }

    /// <summary>A dark full-screen fade over everything, which catches taps while it plays.</summary>
    private static Node Fade<TManager, TFade>()
        where TManager : Component, ILevelGameManager
        where TFade : FadeFunctions<TManager>, new()
    {
        var canvas = Ui.Canvas("FadeCanvas", FadeSortingOrder);
        var image = Ui.Fill(canvas, Palette.Night.WithAlpha(0f), "FadeInOut");
        image.RaycastTarget = true;
        image.Node.AddComponent<TFade>();
        var animator = image.Node.AddComponent<Animator>();
        // Real time, so a help panel that stops game time cannot freeze the fade.
        animator.UnscaledTime = true;
        var clip = new AnimationClip("Fade", FadeLength)
            .Curve("", AnimProperty.Alpha, new Keyframe(0f, 0f), new Keyframe(FadeHalf, 1f), new Keyframe(FadeHalf + FadeHold, 1f),
                new Keyframe(FadeLength, 0f))
            .Event(FadeHalf + FadeHold / 2, nameof(FadeFunctions<TManager>.ChangeLayer))
            .Event(FadeLength, nameof(FadeFunctions<TManager>.Disable));
        var controller = new AnimatorController();
        controller.AddState("Fade", clip);
        animator.Controller = controller;
        image.Node.SetActive(false);
        return image.Node;
    }
}

/// <summary>How the scene builder wires a manager whose exact type it does not name.</summary>
internal interface IFrameSceneTarget
{
    void Attach(FrameSceneParts parts, FrameSceneOptions options);
    void PressHelp();
    void CloseTutorial();
}
