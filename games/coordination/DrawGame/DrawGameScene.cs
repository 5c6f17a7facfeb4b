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

    public static void Build(World world) =>
        FreeScene.Build<GameManager>(Game.DrawGame, DrawGameTextCodes.Tutorial, Setup);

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
