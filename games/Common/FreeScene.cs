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
    public required Label Title { get; init; }
    public required Button HomeButton { get; init; }
    public required Button HelpButton { get; init; }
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
    public const float TopBarHeight = 130f;
    public const float Margin = 24f;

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
        var bar = Node.CreateUI("TopBar", content);
        bar.Rect.StretchWidth(TopBarHeight, 0, anchorY: 1f);
        var buttonColour = Palette.Darken(accent, 0.18f);
        var home = IconButton(bar, UiIcon.Home, buttonColour, Anchors.Left, new Vector2(Margin + 50, -6));
        var help = IconButton(bar, UiIcon.Help, buttonColour, Anchors.Right, new Vector2(-Margin - 50, -6));
        var title = Ui.Label(bar, GameTextsContainer.Text(entry.NameCode), 50, Palette.TextLight, bold: true, name: "Title");
        title.Rect.Stretch(140, 0, 140, 0);
        title.AutoSize = true;
        title.MaxSize = 50;
        title.MinSize = 28;
        title.Wrap = false;
        title.Shadow = new TextShadow(Palette.Night.WithAlpha(0.3f), new Vector2(0, -3));
        SetText.Bind(title, entry.NameCode);
        var play = Ui.Group(content, "Play");
        play.Rect.Stretch(Margin, Margin, Margin, TopBarHeight);

        var manager = canvas.AddComponent<TGame>();
        manager.playArea = play;
        var tutorial = TutorialPanel.Build<TScript>(canvas, entry.Category, tutorialTextCode, clip, demoSize);
        var parts = new FreeSceneParts
        {
            Canvas = canvas, Background = background, Content = content, Play = play, Title = title, HomeButton = home, HelpButton = help,
            Tutorial = tutorial, Accent = accent,
        };
        demo?.Invoke(tutorial.Demo);
        TutorialPanel.FinishDemo(tutorial);
        setup(manager, parts);
        // Over the game's own objects, so the panel covers them.
        tutorial.Panel.SetAsLastSibling();
        manager.Tutorial = tutorial.Panel;
        home.OnClick += manager.LeaveToMenu;
        help.OnClick += manager.OpenTutorial;
        tutorial.Play.OnClick += manager.CloseTutorial;
        EndOfLevelOverlay.Build();
        return manager;
    }

    private static Button IconButton(Node parent, UiIcon icon, Color colour, Vector2 anchor, Vector2 offset)
    {
        var image = Ui.Image(parent, UiArt.IconButton(icon, colour), size: new Vector2(100, 106), name: icon.ToString());
        image.Rect.Place(anchor, new Vector2(100, 106), offset);
        image.Rect.Pivot = Anchors.Center;
        return image.Node.AddComponent<Button>();
    }
}
