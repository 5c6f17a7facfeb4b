using System.Numerics;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Reasoning.MazePaint;

/// <summary>
/// The paint maze: the level's prepared layout of floor tiles and obstacles, and the ball that paints every
/// tile it rolls over. Painting the last tile wins; there is no defeat, no clock and no score.
/// </summary>
public sealed class PM_GameManager : FreeGame
{
    public const float VictoryDelay = 1.5f;
    /// <summary>The board's edge round the layout, in canvas units.</summary>
    public const float BoardMargin = 16f;

    private static readonly InstanceSlot<PM_GameManager> Slot = new();
    public static PM_GameManager? Instance => Slot.Value;

    public AudioClip? musicLoopClip, moveballClip;
    public readonly string PP_LeftRight = GameCatalogue.Of(Game.MazePaint).TutorialKey!;
    public Node? VictoryEffect;
    /// <summary>The room the board may take; the board shrinks round the layout, in its middle.</summary>
    public Node? area;
    /// <summary>Where the level's layout is built: the board, less its edge.</summary>
    public Node? sceneLoadPoint;
    public PM_Layout? loadedLevel;
    public int lvlNumber;
    public int totalLevels = PM_LayoutLoader.TotalLevels;
    public Sprite? activeFloorSprite;
    /// <summary>Puts the character inside the ball.</summary>
    public Func<Node, Character>? jellyTemplate;
    /// <summary>Makes a floor tile, an obstacle and the ball under the layout's node.</summary>
    public Func<Node, GroundBlock>? tilePF;
    public Func<Node, Node>? blockPF;
    public Func<Node, PlayerController>? ballPF;
    public PaintBoard? board;
    public PlayerController? ball;

    // Each square's node, floor or obstacle, by its index in the layout.
    private readonly List<Node> squares = new();

    /// <summary>The side of a square of the layout, in canvas units.</summary>
    public float TileSize { get; private set; } = 1f;

    protected override string TutorialKey => PP_LeftRight;
    protected override Node? LayoutArea => area;

    protected override void Awake() => Slot.Set(this);

    protected override void OnDestroy() => Slot.Clear(this);

    protected override void Start() => Begin(musicLoopClip, banner: true);

    /// <summary>Builds the stored level's layout; past the prepared ones, one of the last twenty.</summary>
    public override void LoadGame()
    {
        if (Hublo_GameManager.Instance is { } hub)
            lvlNumber = hub.LoadLvlNum();
        var (layout, number) = PM_LayoutLoader.LoadFor(Platform.Resources, lvlNumber, totalLevels, Rand.Shared);
        (loadedLevel, lvlNumber) = (layout, number);
        board = new PaintBoard(layout);
        activeFloorSprite = PM_Art.Painted(layout.Paint);
        var tiles = new GroundBlock?[layout.Width * layout.Height];
        for (var i = 0; i < tiles.Length; i++)
        {
            var cell = layout.CellAt(i);
            if (!layout.IsFloor(cell))
            {
                squares.Add(blockPF!(sceneLoadPoint!));
                continue;
            }
            var tile = tilePF!(sceneLoadPoint!);
            tile.active = activeFloorSprite;
            if (board.IsPainted(cell))
                tile.ActiveColor();
            tiles[i] = tile;
            squares.Add(tile.Node);
        }
        ball = ballPF!(sceneLoadPoint!);
        ball.manager = this;
        ball.CalculateAllGroundBlocks = tiles;
        ball.jellyAnimator = jellyTemplate!(ball.jellySeat!);
        Relayout();
    }

    protected override void LayOut()
    {
        if (loadedLevel is not { } layout)
            return;
        var room = area!.Rect.Size - new Vector2(2 * BoardMargin);
        TileSize = MathF.Min(room.X / layout.Width, room.Y / layout.Height);
        sceneLoadPoint!.Parent!.Rect.Place(Anchors.Center, new Vector2(layout.Width, layout.Height) * TileSize + new Vector2(2 * BoardMargin));
        for (var i = 0; i < squares.Count; i++)
            squares[i].Rect.Place(Anchors.Center, new Vector2(TileSize), TileCentre(layout.CellAt(i)));
        ball!.Rect.Place(Anchors.Center, new Vector2(TileSize * PlayerController.BallScale), TileCentre(board!.Ball));
    }

    /// <summary>The middle of a square, from the middle of the layout, y up.</summary>
    public Vector2 TileCentre(Cell c) =>
        new((c.X - (loadedLevel!.Width - 1) / 2f) * TileSize, ((loadedLevel.Height - 1) / 2f - c.Y) * TileSize);

    /// <summary>Called once, as the last tile takes paint.</summary>
    public void Win()
    {
        VictoryEffect?.SetActive(true);
        Shell.PlayFeedback(true);
        Shell.LoadVictoryInSeconds(VictoryDelay);
    }
}
