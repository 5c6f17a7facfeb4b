using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Coordination.StarLine;

/// <summary>
/// Builds the star line scene: the level's number, the night sky with its drifting stars and the constellation
/// on it, the dog beside the undo and reset buttons, and the tutorial's small constellation traced by the hand.
/// </summary>
public static class StarLineScene
{
    public const float LabelHeight = 64f, BottomHeight = 220f, Gap = 16f;
    public static readonly Vector2 ButtonSize = new(110, 117);
    private const float ToolNameWidth = 160f;

    /// <summary>
    /// The tutorial's triangle: the red edge from B to C takes two passes, the edge from A to C is one-way, and
    /// B, C, B, A, C traces it all.
    /// </summary>
    public static readonly IReadOnlyList<Ways> DemoWays =
    [
        new() { startingGridPosition = DemoB, endGridPositon = DemoC, pathTag = 2 },
        new() { startingGridPosition = DemoB, endGridPositon = DemoA },
        new() { startingGridPosition = DemoA, endGridPositon = DemoC, direction = 2 },
    ];

    /// <summary>The grid numbers the hand visits, in order.</summary>
    public static IReadOnlyList<int> DemoPath { get; } = [DemoB, DemoC, DemoB, DemoA, DemoC];

    private const int DemoA = 21, DemoB = 23, DemoC = 2;
    private static readonly Vector2 DemoSky = new(480, 330);
    private static readonly Vector2 DemoSkyAt = new(0, 30);
    private const float DemoScale = 150f;
    private const float FirstDrag = 0.8f, DragTime = 0.8f, DragGap = 0.45f, AfterWin = 2.4f;

    public static void Build(World world) =>
        FreeScene.Build<PathReader, ST_TutorialScript>(Game.StarLine, ST_TextCodes.Tutorial, Setup, BuildDemo, DemoClip());

    private static void Setup(PathReader game, FreeSceneParts parts)
    {
        ThemeChanger.Create(parts.Canvas, ST_Art.Themes);
        game.musicaFondo = GameSounds.Music(Game.StarLine);
        game.sonidoEstrella = SoundKit.Effect(Sfx.Star);

        var label = GamePieces.Line(parts.Play, "", 40, "LevelLabel");
        label.Rect.StretchWidth(LabelHeight, 0, anchorY: 1f);
        game.levelLabel = label;

        var sky = Sky(parts.Play, "Sky");
        sky.Rect.Stretch(0, BottomHeight + Gap, 0, LabelHeight + Gap);
        game.sky = sky.Node;
        game.constellation = ST_Constellation.Create(sky.Node, "Constellation");

        var bottom = Node.CreateUI("Bottom", parts.Play);
        bottom.Rect.StretchWidth(BottomHeight, 0, anchorY: 0f);
        var perroSpot = Node.CreateUI("PerroSpot", bottom);
        perroSpot.Rect.Region(Vector2.Zero, new Vector2(0.42f, 1f));
        var colour = Palette.Darken(parts.Accent, 0.18f);
        Tool(bottom, UiIcon.Undo, ST_TextCodes.Undo, colour, new Vector2(-250, 0)).OnClick += game.revertConnection;
        Tool(bottom, UiIcon.Restart, ST_TextCodes.Reset, colour, new Vector2(-88, 0)).OnClick += game.resetGame;

        var ui = parts.Canvas.AddComponent<UIControllerForGame>();
        ui.perro = Perro.Create(perroSpot);
        ui.perroFeliz = SoundKit.Effect(Sfx.Yelp);
        ui.constelacionCompletada = SoundKit.Effect(Sfx.Complete);
        ui.victoryEffect = GameEffects.Confetti(parts.Play);
        ui.constellation = game.constellation;
        game.ui = ui;

        var script = parts.Tutorial.Script.RequireComponent<ST_TutorialScript>();
        script.constellation = parts.TutorialDemo.FindDeep("DemoConstellation")!.GetComponent<ST_Constellation>();
        script.ways = DemoWays;
        (script.scale, script.centre) = (DemoScale, DemoCentre);
    }

    /// <summary>The night sky, with its stars drifting inside its round corners.</summary>
    public static Image Sky(Node parent, string name)
    {
        var sky = Ui.Image(parent, ST_Art.Sky(), name: name);
        sky.Type = ImageType.Sliced;
        sky.RaycastTarget = false;
        var stars = Node.CreateUI("Stars", sky.Node);
        stars.Rect.Stretch(ST_Art.SkyInset, ST_Art.SkyInset, ST_Art.SkyInset, ST_Art.SkyInset);
        var field = stars.AddComponent<ScrollingTexture>();
        field.Texture = ST_Art.StarField().Texture;
        field.Tiling = new Vector2(3f, 4f);
        stars.AddComponent<ScrollBackground>();
        return sky;
    }

    // A round icon button with its name under it, right of the strip's middle.
    private static Button Tool(Node parent, UiIcon icon, string code, Color colour, Vector2 fromRight)
    {
        var image = Ui.Image(parent, UiArt.IconButton(icon, colour), size: ButtonSize, name: icon.ToString());
        image.Rect.Place(Anchors.Right, ButtonSize, fromRight + new Vector2(0, 24));
        image.Rect.Pivot = Anchors.Center;
        var name = GamePieces.Prompt(parent, code, 28);
        name.Node.Name = icon + "Name";
        // One line that shrinks to fit: a long single word ("Recommencer") must not break inside itself.
        name.Wrap = false;
        name.MinSize = 14;
        name.Rect.Place(Anchors.Right, new Vector2(ToolNameWidth, 40), fromRight + new Vector2(0, -56));
        name.Rect.Pivot = Anchors.Center;
        return image.Node.AddComponent<Button>();
    }

    private static Vector2 DemoCentre
    {
        get
        {
            var grid = GridManager.GetGridManger();
            var (a, b, c) = (grid.GetPosForGrid(DemoA), grid.GetPosForGrid(DemoB), grid.GetPosForGrid(DemoC));
            return (Vector2.Min(Vector2.Min(a, b), c) + Vector2.Max(Vector2.Max(a, b), c)) / 2f;
        }
    }

    // A grid point of the tutorial's constellation in the demonstration's units.
    private static Vector2 DemoAt(int grid) => DemoSkyAt + (GridManager.GetGridManger().GetPosForGrid(grid) - DemoCentre) * DemoScale;

    private static void BuildDemo(Node demo)
    {
        var sky = Sky(demo, "DemoSky");
        sky.Rect.Place(Anchors.Center, DemoSky, DemoSkyAt);
        ST_Constellation.Create(sky.Node, "DemoConstellation");
    }

    /// <summary>The hand drags along the tutorial's path, one edge a drag; the burst of the win shows until the clip starts over.</summary>
    private static AnimationClip DemoClip()
    {
        var drags = new DemoDrag[DemoPath.Count - 1];
        for (var i = 0; i < drags.Length; i++)
            drags[i] = new DemoDrag(FirstDrag + i * (DragTime + DragGap), DragTime, DemoAt(DemoPath[i]), DemoAt(DemoPath[i + 1]));
        var clip = TutorialClips.Drags(drags[^1].End + AfterWin, drags);
        clip.Event(0f, nameof(ST_TutorialScript.DemoReset));
        return clip;
    }
}
