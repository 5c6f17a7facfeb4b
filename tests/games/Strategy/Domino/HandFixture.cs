using System.Numerics;
using BrainGames.Games.Strategy.Domino;

namespace BrainGames.Games.Tests.Strategy.Domino;

/// <summary>The dominoes' screen in a headless world: a canvas of 720 x 1280 and its play area.</summary>
internal static class DominoScreen
{
    public const float Step = 1f / 60f;

    public static (World World, Node Area) Build(Finger finger)
    {
        var world = new World();
        world.Screen.SetSize(720, 1280);
        world.Input.Source = finger;
        return (world, Ui.Group(Ui.Canvas("Domino"), "RT"));
    }

    /// <summary>A board over a band of the play area's height.</summary>
    public static DominoBoard Board(Node area, float bottom, float top)
    {
        var boardArea = Ui.Group(area, "BoardArea");
        boardArea.Rect.Region(new Vector2(0, bottom), new Vector2(1, top));
        return DominoBoard.Build(boardArea);
    }

    /// <summary>A row of tiles laid out 10 apart, scaled to fit a box of the play area, with some plain tiles in it.</summary>
    public static T Row<T>(Node area, Vector2 min, Vector2 max, float tileHeight, int tiles = 0) where T : PiecesRowScale, new()
    {
        var box = Ui.Group(area, "Box");
        box.Rect.Region(min, max);
        var row = Node.CreateUI("Row", box);
        row.Rect.SetSize(PiecesRowScale.RowLength(7), tileHeight);
        var layout = row.AddComponent<HorizontalLayout>();
        layout.Spacing = PiecesRowScale.Spacing;
        layout.ChildAlignment = Alignment.MiddleCenter;
        for (var i = 0; i < tiles; i++)
            Ui.Image(row, null, size: new Vector2(PiecesRowScale.TileWidth, tileHeight));
        var scale = row.AddComponent<T>();
        scale.totalRT = box.Rect;
        return scale;
    }
}

/// <summary>
/// The dominoes' play area in a headless world: a board in the upper part, the player's hand row at the
/// bottom, the drag container with its threshold and top lines, joined to a chain as the game joins them.
/// </summary>
internal sealed class HandFixture
{
    public World World { get; }
    public Finger Finger { get; } = new();
    public RectTransform Area { get; }
    public DominoBoard Board { get; }
    public PlayerHand Hand { get; }
    public DraggingPieceTransform Mover { get; }
    public Transform Threshold { get; }
    public Transform TopGuide { get; }
    public Transform TopLimit { get; }
    public List<string> Events { get; } = new();

    public HandFixture(string hand, string chain = "", int seed = 1)
    {
        (World, var area) = DominoScreen.Build(Finger);
        Area = area.Rect;
        Board = DominoScreen.Board(area, 0.3f, 0.95f);
        var row = DominoScreen.Row<MyPiecesScale>(area, new Vector2(0.05f, 0.02f), new Vector2(0.95f, 0.22f), DM_Art.TileLength).Node;

        Threshold = Line(area, "Threshold", 0.3f);
        TopGuide = Line(area, "TopGuide", 0.8f);
        var dragging = Node.CreateUI("Dragging", area);
        Mover = dragging.AddComponent<DraggingPieceTransform>();
        (Mover.myPiecesScale, Mover.draggingThreshold) = (row.Transform, Threshold);
        TopLimit = Line(area, "TopLimit", 0.8f);
        var limit = TopLimit.Node.AddComponent<DraggingThresholdLimit>();
        (limit.draggingThresholdAuxRT, limit.mover, Mover.draggingThresholdTop) = (TopGuide, Mover, TopLimit);

        Hand = row.AddComponent<PlayerHand>();
        (Hand.mover, Hand.board, Hand.coin) = (Mover, Board, new Rng(seed));
        Hand.isPlayable = t => Board.Chain.WherePlace(t) != Branch.NONE;
        Hand.play = (tile, end) =>
        {
            var laid = Board.Chain.AddPiece(tile, end);
            Events.Add($"play {tile} {end}");
            Hand.FlyOnto(laid, () => Events.Add("landed"));
        };
        Hand.TilePlaced += () => Events.Add("clack");
        foreach (var step in chain.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = step.Split(' ');
            var laid = Board.Chain.AddPiece(Deals.T(parts[0]), parts.Length == 1 ? Branch.FIRST : parts[1] == "L" ? Branch.LEFT : Branch.RIGHT);
            Board.Lay(laid).CG.Alpha = 1f;
        }
        foreach (var tile in Deals.Tiles(hand))
            Hand.Add(tile);
        Hand.SetInteractable(true);
        Run(30);
    }

    private static Transform Line(Node area, string name, float y)
    {
        var line = Node.CreateUI(name, area);
        line.Rect.Region(new Vector2(0, y), new Vector2(1, y));
        return line.Transform;
    }

    public MyPiece Tile(string tile) => Hand.Pieces.Single(p => p.values_ == Deals.T(tile));

    public static Vector2 CentreOf(Transform t) => t.Position;

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            World.RunFrame(DominoScreen.Step);
    }

    public void Press(Vector2 at)
    {
        Finger.At = at;
        Finger.Down = true;
        Run(1);
    }

    /// <summary>Moves the held finger in even steps, a frame each.</summary>
    public void MoveTo(Vector2 to, int frames)
    {
        var from = Finger.At;
        for (var i = 1; i <= frames; i++)
        {
            Finger.At = Vector2.Lerp(from, to, (float)i / frames);
            Run(1);
        }
    }

    public void Release()
    {
        Finger.Down = false;
        Run(1);
    }

    /// <summary>A point over the board, at a height share of the play area.</summary>
    public Vector2 OverBoard(float x, float yShare) =>
        Area.TransformPoint(new Vector2(x, Area.Rect.YMin + Area.Height * yShare));
}
