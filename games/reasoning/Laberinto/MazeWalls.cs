using System.Numerics;
using BrainGames.Games.Reasoning.Laberinto.MazeGeneration;

namespace BrainGames.Games.Reasoning.Laberinto;

/// <summary>
/// Draws every wall of a maze in one go: the walls that stand side by side along a row or a column make one
/// bar, centred on the cells' edge and overlapping the bars it meets by half its thickness. One graphic for
/// the whole maze keeps a maze of hundreds of walls cheap to draw.
/// </summary>
public sealed class MazeWalls : Graphic
{
    private readonly List<Rect> bars = new();

    public Sprite? Sprite { get; set; }

    /// <summary>The bars as they are laid out, in this node's units, y up.</summary>
    public IReadOnlyList<Rect> Bars => bars;

    protected override void Awake()
    {
        base.Awake();
        RaycastTarget = false;
    }

    /// <summary>Lays out the walls of <paramref name="maze"/> over cells of <paramref name="cell"/> centred on this node.</summary>
    public void Build(Maze maze, Vector2 cell, float thickness)
    {
        bars.Clear();
        var (columns, rows) = (maze.Width, maze.Height);
        var corner = new Vector2(-columns * cell.X / 2, rows * cell.Y / 2);
        // Along each row's top edge, and under the last row.
        for (var edge = 0; edge <= rows; edge++)
        {
            var y = corner.Y - edge * cell.Y;
            AddRuns(columns, x => edge < rows ? Extensions.HasFlag(maze[x, edge], CellState.Top) : Extensions.HasFlag(maze[x, rows - 1], CellState.Bottom),
                (from, to) => bars.Add(Bar(new Vector2(corner.X + from * cell.X, y), new Vector2(corner.X + to * cell.X, y), thickness)));
        }
        // Along each column's left edge, and right of the last column.
        for (var edge = 0; edge <= columns; edge++)
        {
            var x = corner.X + edge * cell.X;
            AddRuns(rows, y => edge < columns ? Extensions.HasFlag(maze[edge, y], CellState.Left) : Extensions.HasFlag(maze[columns - 1, y], CellState.Right),
                (from, to) => bars.Add(Bar(new Vector2(x, corner.Y - from * cell.Y), new Vector2(x, corner.Y - to * cell.Y), thickness)));
        }
    }

    // Each unbroken run of walls along an edge, as the cell indices it spans.
    private static void AddRuns(int count, Func<int, bool> walled, Action<int, int> run)
    {
        for (var i = 0; i < count; i++)
        {
            if (!walled(i))
                continue;
            var start = i;
            while (i + 1 < count && walled(i + 1))
                i++;
            run(start, i + 1);
        }
    }

    // A bar from one point to another along an axis, reaching half its thickness past each end.
    private static Rect Bar(Vector2 a, Vector2 b, float thickness)
    {
        var min = Vector2.Min(a, b) - new Vector2(thickness / 2);
        var max = Vector2.Max(a, b) + new Vector2(thickness / 2);
        return new Rect(min, max - min);
    }

    protected override void DrawGraphic(DrawContext context)
    {
        if (Sprite is not { } sprite)
            return;
        var borders = SpriteMesh.BorderUnits(sprite);
        var colour = DrawColor;
        foreach (var bar in bars)
            SpriteMesh.Sliced(context, Transform, sprite, bar, borders, colour);
    }
}
