using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Frame;

/// <summary>What a game's scene gives the frame's builder.</summary>
public sealed record FrameSceneOptions
{
    /// <summary>The colours of a scene outside the catalogue (the demo); a game takes its category's from its entry.</summary>
    public Category? Category { get; init; }
    /// <summary>The tutorial's line of explanation (a text code).</summary>
    public string? TutorialTextCode { get; init; }
    /// <summary>The tutorial panel's animation (see <see cref="TutorialClips"/>); by default the hand taps the middle of the demonstration.</summary>
    public AnimationClip? TutorialClip { get; init; }
    /// <summary>The demonstration's own size, shrunk to fit the panel's area (by default that area's size).</summary>
    public Vector2? TutorialDemoSize { get; init; }
    /// <summary>Shows the get-ready count-down dial and text when a level starts with <c>Countdown()</c>.</summary>
    public bool UsesCountdown { get; init; } = true;
    /// <summary>Shows the play clock at the top.</summary>
    public bool ShowsClock { get; init; } = true;
    /// <summary>The level played without a hub.</summary>
    public int LevelWithoutHub { get; init; }
    /// <summary>The name in the top bar of a scene outside the catalogue (the demo); a game shows its entry's.</summary>
    public string? TitleCode { get; init; }
}

/// <summary>The nodes of a frame scene, for the game to fill.</summary>
public sealed record FrameSceneParts(
    Node Canvas, Node Game, Node Content, TutorialParts TutorialParts, Node FadeInOut, Dial Countdown, Label GetReady,
    Label Clock, TopBar Bar, ResultPlate Result, Category Category)
{
    public Button HelpButton => Bar.Help;

    /// <summary>The colour of the game's category.</summary>
    public Color Accent => Palette.Category((int)Category);

    public Node Tutorial => TutorialParts.Panel;
    /// <summary>The tutorial's demonstration, its middle at (0, 0).</summary>
    public Node TutorialDemo => TutorialParts.Demo;
    public Label TutorialText => TutorialParts.Text;
}

/// <summary>
/// Builds the standard objects of a frame game's scene: background, the top bar (home, name, help), the game
/// panel with the play clock and count-down dial, tutorial panel with the hand, the fade, and the manager
/// wired to them.
/// </summary>
public static class FrameScene
{
    /// <summary>The line under the top bar where the play clock, the round and the memorising dial sit.</summary>
    public const float StatusHeight = 84f;
    /// <summary>How far the game's content starts below the top of the screen.</summary>
    public const float ContentTop = TopBar.Height + StatusHeight;

    public const float FadeHalf = 0.3f;
    public const float FadeHold = 0.1f;
    public const int FadeSortingOrder = 50;
    public static float FadeLength => 2 * FadeHalf + FadeHold;

    /// <summary>
    /// Builds the scene in the colours of the manager's game; <paramref name="content"/> adds the game's objects,
    /// then <paramref name="setup"/> sets the manager's game fields before it wakes.
    /// </summary>
    public static TManager Build<TManager, TFade, TTutorial>(FrameSceneOptions options,
        Action<FrameSceneParts>? content = null, Action<TManager, FrameSceneParts>? setup = null)
        where TManager : Component, ILevelGameManager, new()
        where TFade : FadeFunctions<TManager>, new()
        where TTutorial : TutorialScript, new()
    {
        // Made first and woken last: its profile names the game, whose entry gives the colours.
        var managerNode = new Node("GameManager");
        managerNode.SetActive(false);
        var manager = managerNode.AddComponent<TManager>();
        var played = ((IFrameSceneTarget)manager).Profile.Game;
        var category = played is { } g ? GameCatalogue.Of(g).Category : options.Category ?? Category.Reasoning;

        var canvas = Ui.Canvas("Canvas");
        var background = Ui.Image(canvas, UiArt.Background(Palette.CategoryBackground((int)category)), name: "Background");
        background.Rect.Stretch();
        background.RaycastTarget = false;

        var game = Ui.Group(canvas, "Game");
        var gameContent = Ui.Group(game, "Content");
        gameContent.Rect.Stretch(0, 0, 0, ContentTop);
        var clock = Shadowed(Ui.Label(game, "", 56, Palette.TextLight, bold: true, name: "Clock"));
        clock.Rect.Place(Anchors.Top, new Vector2(300, StatusHeight), new Vector2(0, -TopBar.Height));
        clock.Node.SetActive(options.ShowsClock);
        var (countdown, getReady) = CountdownDial(game);
        var bar = TopBar.Build(canvas, played is { } named ? GameCatalogue.Of(named).NameCode : options.TitleCode ?? "", category);
        var result = ResultPlate.Create(gameContent, category);

        var tutorial = TutorialPanel.Build<TTutorial>(canvas, category, options.TutorialTextCode, options.TutorialClip,
            options.TutorialDemoSize);
        var fade = Fade<TManager, TFade>();

        var parts = new FrameSceneParts(canvas, game, gameContent, tutorial, fade, countdown, getReady, clock, bar, result, category);
        content?.Invoke(parts);
        TutorialPanel.FinishDemo(tutorial);

        Wire(manager, parts, options);
        setup?.Invoke(manager, parts);
        // Over the game's own objects.
        result.Node.SetAsLastSibling();
        bar.Help.OnClick += () => Help(manager);
        bar.Home.OnClick += () => Home(manager);
        tutorial.Play.OnClick += () => CloseTutorial(manager);
        EndOfLevelOverlay.Build();
        managerNode.SetActive(true);
        return manager;
    }

    // The frame fields live on the generic manager; reached through this small bridge to keep Build's type list short.
    private static void Wire(Component manager, FrameSceneParts parts, FrameSceneOptions options) =>
        ((IFrameSceneTarget)manager).Attach(parts, options);

    private static void Help(Component manager) => ((IFrameSceneTarget)manager).PressHelp();

    private static void Home(Component manager) => ((IFrameSceneTarget)manager).PressHome();

    private static void CloseTutorial(Component manager) => ((IFrameSceneTarget)manager).CloseTutorial();

    private static Label Shadowed(Label label)
    {
        label.Shadow = new TextShadow(Palette.Night.WithAlpha(0.35f), new Vector2(0, -3));
        return label;
    }

    /// <summary>The get-ready layer (a dim over the game with its line of text) and, over it, the count-down dial.</summary>
    private static (Dial Dial, Label GetReady) CountdownDial(Node game)
    {
        var layer = Ui.Fill(game, Palette.Night.WithAlpha(0.35f), "GetReady");
        var text = Shadowed(Ui.Label(layer.Node, GameTextsContainer.Text(FrameTextCodes.GetReady), 64, Palette.TextLight,
            bold: true, name: "Text"));
        text.Rect.Place(Anchors.Center, new Vector2(600, 100), new Vector2(0, 270));
        text.AutoSize = true;
        text.MaxSize = 64;
        var dial = Dial.Create(game, "CountdownTimer", 300, Anchors.Center, new Vector2(0, 40));
        layer.Node.SetActive(false);
        return (dial, text);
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
    FrameProfile Profile { get; }
    void Attach(FrameSceneParts parts, FrameSceneOptions options);
    void PressHelp();
    void PressHome();
    void CloseTutorial();
}
