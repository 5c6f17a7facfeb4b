using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Coordination.DrawGame;

/// <summary>
/// Builds the line-drawing scene: the level's number and the restart button over the field, the squared paper
/// the level is laid out on (a world of its own under the camera, fitted into the screen's play area), the
/// obstacle templates, the balls and their effects, and the tutorial.
/// </summary>
public static class DrawGameScene
{
    public const float StripHeight = 100f;
    public static readonly Vector2 ButtonSize = new(96, 102);
    private const int BackdropOrder = -100, PaperOrder = -90, SquaresOrder = -89;
    /// <summary>The paper's rim round the field, in world units.</summary>
    private const float PaperRim = 0.2f;
    /// <summary>The side of a square on the paper, in world units.</summary>
    private const float Square = 0.5f;

    // The demonstration: a ramp drawn from the left ledge down to the right one; the pink ball drops onto it
    // and rolls down to the blue ball, which waits where ramp and ledge meet.
    private const float DemoScale = 1.15f, BallSize = 50f * DemoScale, DragAt = 0.8f, DragTime = 1.1f, Fall = 0.4f, Roll = 0.75f, DemoLength = 5f;
    private const int LinePieces = 10;
    private static readonly Vector2 StrokeFrom = Demo(-100, 17), StrokeTo = Demo(108, -43);
    private static readonly Vector2 PinkHangs = Demo(-35, 120), PinkLands = Demo(-35, 27), PinkMeets = Demo(62, -1);
    private static readonly Vector2 BlueHangs = Demo(160, 40), BlueLands = Demo(160, -11), BlueMeets = Demo(110, -17);

    public static void Build(World world) =>
        FreeScene.Build<GameManager>(Game.DrawGame, DrawGameTextCodes.Tutorial, Setup, BuildDemo, DemoClip());

    private static Vector2 Demo(float x, float y) => new Vector2(x, y) * DemoScale;

    private static void BuildDemo(Node demo)
    {
        DemoPiece(demo, "LeftLedge", DrawGameArt.Block(), Demo(-140, 10), new Vector2(140, 22) * DemoScale, -12f);
        DemoPiece(demo, "RightLedge", DrawGameArt.Block(), Demo(145, -50), new Vector2(140, 22) * DemoScale, 12f);
        var along = StrokeTo - StrokeFrom;
        var angle = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
        for (var i = 0; i < LinePieces; i++)
        {
            var at = Vector2.Lerp(StrokeFrom, StrokeTo, (i + 0.5f) / LinePieces);
            var piece = Ui.Image(demo, null, DrawGameArt.LineColour, new Vector2(along.Length() / LinePieces + 2f, 8f), "Line" + i);
            piece.Rect.Place(Anchors.Center, piece.Rect.SizeDelta, at);
            piece.Node.Transform.LocalRotation = angle;
        }
        DemoBall(demo, "Pink", DrawGameArt.Pink, PinkHangs);
        DemoBall(demo, "Blue", DrawGameArt.Blue, BlueHangs);
        var sparkle = DemoPiece(demo, "Met", FxArt.Sparkle(), (PinkMeets + BlueMeets) / 2f + new Vector2(0, 40), new Vector2(90), 0f);
        sparkle.Image.Color = Palette.Gold;
    }

    private static (Node Node, Image Image) DemoPiece(Node demo, string name, Sprite sprite, Vector2 at, Vector2 size, float angle)
    {
        var image = Ui.Image(demo, sprite, size: size, name: name);
        image.Rect.Place(Anchors.Center, size, at);
        image.Node.Transform.LocalRotation = angle;
        image.RaycastTarget = false;
        return (image.Node, image);
    }

    private static void DemoBall(Node demo, string name, Color colour, Vector2 at)
    {
        var ball = DemoPiece(demo, name, DrawGameArt.Ball(colour), at, new Vector2(BallSize), 0f);
        var face = Ui.Image(ball.Node, DrawGameArt.Face(DrawGameArt.Look.Calm), size: new Vector2(BallSize), name: "Face");
        face.Rect.Stretch();
        face.RaycastTarget = false;
    }

    /// <summary>The hand draws the ramp; let go, the balls drop and roll together, and the sparkle shows they met.</summary>
    private static AnimationClip DemoClip()
    {
        var clip = TutorialClips.Drags(DemoLength, new DemoDrag(DragAt, DragTime, StrokeFrom, StrokeTo));
        for (var i = 0; i < LinePieces; i++)
            clip.Active(TutorialPanel.InDemo("Line" + i), (0f, false), (DragAt + DragTime * (i + 1f) / LinePieces, true));
        var let = DragAt + DragTime;
        clip.Position(TutorialPanel.InDemo("Pink"), new Vector2Key(0f, PinkHangs, KeyInterpolation.Constant),
            new Vector2Key(let, PinkHangs), new Vector2Key(let + Fall, PinkLands), new Vector2Key(let + Fall + Roll, PinkMeets, KeyInterpolation.Constant));
        clip.Position(TutorialPanel.InDemo("Blue"), new Vector2Key(0f, BlueHangs, KeyInterpolation.Constant),
            new Vector2Key(let, BlueHangs), new Vector2Key(let + Fall * 0.7f, BlueLands), new Vector2Key(let + Fall + Roll * 0.6f, BlueMeets, KeyInterpolation.Constant));
        var met = let + Fall + Roll;
        clip.Active(TutorialPanel.InDemo("Met"), (0f, false), (met, true));
        clip.Curve(TutorialPanel.InDemo("Met"), AnimProperty.Scale, new Keyframe(met, 0.2f), new Keyframe(met + 0.25f, 1.15f), new Keyframe(met + 0.4f, 1f));
        return clip;
    }

    private static void Setup(GameManager game, FreeSceneParts parts)
    {
        var camera = new Node("Main Camera").AddComponent<Camera>();
        camera.Background = Palette.CategoryBackground((int)Category.Creativity).Bottom;
        game.fieldCamera = camera;
        // The field is a world under the canvas, so the canvas's own backdrop gives way to one in the world.
        parts.Background.Node.SetActive(false);
        game.backdrop = WorldSprite("Backdrop", UiArt.Background(Palette.CategoryBackground((int)Category.Creativity)), Vector2.One, BackdropOrder);
        WorldSprite("Paper", DrawGameArt.Paper(), DrawGameRules.FieldSize + new Vector2(PaperRim * 2f), PaperOrder);
        var squares = new Node("Squares").AddComponent<ScrollingTexture>();
        squares.Texture = DrawGameArt.Squares().Texture;
        squares.Size = DrawGameRules.FieldSize;
        squares.Tiling = DrawGameRules.FieldSize / Square;
        squares.SortingOrder = SquaresOrder;

        var strip = Node.CreateUI("Strip", parts.Play);
        strip.Rect.StretchWidth(StripHeight, 0, anchorY: 1f);
        var label = GamePieces.Line(strip, "", 40, "LevelLabel");
        label.Rect.Stretch(0, 0, ButtonSize.X + 20, 0);
        game.levelLabel = label;
        var restart = Ui.Image(strip, UiArt.IconButton(UiIcon.Restart, Palette.Darken(parts.Accent, 0.18f)), size: ButtonSize, name: "Restart");
        restart.Rect.Place(Anchors.Right, ButtonSize, new Vector2(-ButtonSize.X / 2f, 0));
        restart.Rect.Pivot = Anchors.Center;
        restart.Node.AddComponent<Button>().OnClick += game.Restart;

        var field = Node.CreateUI("Field", parts.Play);
        field.Rect.Stretch(0, 0, 0, StripHeight);
        game.playField = field;

        game.obstacleManager = parts.Canvas.AddComponent<ObstacleManager>();
        game.obstacleManager.obstacles = DrawGameObstacles.Templates();
        game.pinkBall = () => DrawGameObstacles.MakeBall("PinkBall", DrawGameArt.Pink);
        game.blueBall = () => DrawGameObstacles.MakeBall("BlueBall", DrawGameArt.Blue);
        game.explores = DrawGameObstacles.Burst;
        game.winning = DrawGameObstacles.Meeting;
        game.musicLoopClip = GameSounds.Music(Game.DrawGame);
        game.sonidoPelotaClip = SoundKit.Effect(Sfx.Bounce);
        game.juntarPelotaClip = SoundKit.Effect(Sfx.Join);
        game.sonidoElectricidadClip = SoundKit.Effect(Sfx.ElectricLoop);
        game.sonidoPelotaExplotar = SoundKit.Effect(Sfx.Burst);
    }

    private static SpriteRenderer WorldSprite(string name, Sprite sprite, Vector2 size, int order)
    {
        var r = new Node(name).AddComponent<SpriteRenderer>();
        (r.Sprite, r.Size, r.SortingOrder) = (sprite, size, order);
        return r;
    }
}
