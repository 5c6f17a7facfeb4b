using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Games;

/// <summary>The parts of a game's screen outside the level-game frame, for the game to fill.</summary>
public sealed class FreeSceneParts
{
    public required Node Canvas { get; init; }
    /// <summary>The category's backdrop behind everything on the canvas.</summary>
    public required Image Background { get; init; }
    /// <summary>Everything that plays; it shakes on a miss.</summary>
    public required Node Content { get; init; }
    /// <summary>The area under the top bar where the game lays itself out.</summary>
    public required Node Play { get; init; }
    /// <summary>Home, the game's name and level, help.</summary>
    public required TopBar Bar { get; init; }
    public Button HomeButton => Bar.Home;
    public Button HelpButton => Bar.Help;
    public Label Title => Bar.Title;
    public required TutorialParts Tutorial { get; init; }
    /// <summary>The tutorial's demonstration, its middle at (0, 0).</summary>
    public Node TutorialDemo => Tutorial.Demo;
    /// <summary>The colour of the game's category.</summary>
    public required Color Accent { get; init; }
}

/// <summary>
/// Builds the screen of a game outside the level-game frame: the background in its category's colours, a top
/// bar (home, the game's name, help), the play area, the tutorial panel and the end-of-level overlay, with the
/// game's manager wired to them.
/// </summary>
public static class FreeScene
{
    public const float Margin = TopBar.Margin;

    /// <summary>
    /// Builds the scene of <paramref name="game"/>. <paramref name="demo"/> fills the tutorial's demonstration,
    /// which the hand plays with <paramref name="clip"/>; <paramref name="setup"/> builds the game's own objects
    /// on the manager, which was created on the canvas before it.
    /// </summary>
    public static TGame Build<TGame>(Game game, string tutorialTextCode, Action<TGame, FreeSceneParts> setup,
        Action<Node>? demo = null, AnimationClip? clip = null, Vector2? demoSize = null)
        where TGame : FreeGame, new() =>
        Build<TGame, TutorialScript>(game, tutorialTextCode, setup, demo, clip, demoSize);

    /// <summary>As the other, with the game's own <typeparamref name="TScript"/> on the tutorial panel for its clip's events.</summary>
    public static TGame Build<TGame, TScript>(Game game, string tutorialTextCode, Action<TGame, FreeSceneParts> setup,
        Action<Node>? demo = null, AnimationClip? clip = null, Vector2? demoSize = null)
        where TGame : FreeGame, new()
        where TScript : TutorialScript, new()
    {
        var entry = GameCatalogue.Of(game);
        var accent = Palette.Category((int)entry.Category);
        var canvas = Ui.Canvas(entry.Scene);
        var background = Ui.Image(canvas, UiArt.Background(Palette.CategoryBackground((int)entry.Category)), name: "Background");
        background.Rect.Stretch();
        background.RaycastTarget = false;
        var content = Ui.Group(canvas, "Content");
        var bar = TopBar.Build(content, entry.NameCode, entry.Category);
        var play = Ui.Group(content, "Play");
        play.Rect.Stretch(Margin, Margin, Margin, TopBar.Height);

        var manager = canvas.AddComponent<TGame>();
        manager.playArea = play;
        manager.Bar = bar;
        var tutorial = TutorialPanel.Build<TScript>(canvas, entry.Category, tutorialTextCode, clip, demoSize);
        var parts = new FreeSceneParts
        {
            Canvas = canvas, Background = background, Content = content, Play = play, Bar = bar,
            Tutorial = tutorial, Accent = accent,
        };
        demo?.Invoke(tutorial.Demo);
        TutorialPanel.FinishDemo(tutorial);
        setup(manager, parts);
        // Over the game's own objects, so the panel covers them.
        tutorial.Panel.SetAsLastSibling();
        manager.Tutorial = tutorial.Panel;
        bar.Home.OnClick += manager.LeaveToMenu;
        bar.Help.OnClick += manager.OpenTutorial;
        tutorial.Play.OnClick += manager.CloseTutorial;
        EndOfLevelOverlay.Build();
        return manager;
    }
}
