using System.Numerics;
using BrainGames.Engine;
using BrainGames.Games.Reasoning.Laberinto.MazeGeneration;

namespace BrainGames.Games.Reasoning.Laberinto;

/// <summary>The maze's plain rules: how big a level's maze is and how its cells, walls, ball and trail are sized.</summary>
public static class LB_Rules
{
    public const int StartingRows = 6;
    public const int MaxRows = 25;
    /// <summary>A narrower area would give a single corridor, or no column at all.</summary>
    public const int MinColumns = 2;

    /// <summary>One more row every two levels (an odd level counts as the next even one), up to 25.</summary>
    public static int Rows(int level, int startingRows = StartingRows) =>
        level > 0 ? Math.Min(startingRows + (level + 1) / 2, MaxRows) : startingRows;

    /// <summary>As many columns as the usable area's shape gives for the rows, at least two.</summary>
    public static int Columns(int rows, float width, float height) =>
        height > 0 && width > 0 ? Math.Max(MinColumns, (int)(rows * (width / height))) : MinColumns;

    /// <summary>The size of one cell of the grid, the spacing between cells taken out.</summary>
    public static Vector2 CellSize(float width, float height, int columns, int rows, Vector2 spacing) =>
        new((width - spacing.X * (columns - 1)) / columns, (height - spacing.Y * (rows - 1)) / rows);

    /// <summary>Walls thin out as the maze grows: 35 canvas units at no rows down to 10 at 25.</summary>
    public static float WallSize(int rows) => MathUtil.Lerp(35f, 10f, rows / (float)MaxRows);

    /// <summary>The ball fills its cell but for a unit on each side.</summary>
    public static Vector2 BallSize(Vector2 cellSize) => cellSize - new Vector2(2f, 2f);

    /// <summary>The trail narrows over the first 60 levels, from 0.5 to 0.2 world units.</summary>
    public static float TrailStartWidth(int level) => MathUtil.Lerp(0.5f, 0.2f, level / 60f);
}

/// <summary>The triggers of the ball's animator.</summary>
public static class BallTriggers
{
    public const string Vertical = "vertical", Right = "right", Left = "left", Idle = "idle", Win = "win";

    public static string ForDirection(CellState direction) => direction switch
    {
        CellState.Top or CellState.Bottom => Vertical,
        CellState.Right => Right,
        CellState.Left => Left,
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, "A move goes up, right, down or left."),
    };
}

/// <summary>
/// The four hint arrows around the resting ball, in the order of the hint object's children: down, right,
/// up, left. An arrow shows where its side of the ball's cell is open.
/// </summary>
public static class HintArrows
{
    public static IReadOnlyList<CellState> Order { get; } = [CellState.Bottom, CellState.Right, CellState.Top, CellState.Left];

    public static bool IsShown(CellState cell, int arrow) => !Extensions.HasFlag(cell, Order[arrow]);

    /// <summary>The way on screen, y up, through a side of a cell.</summary>
    public static Vector2 Way(CellState side) => side switch
    {
        CellState.Bottom => -Vector2.UnitY,
        CellState.Right => Vector2.UnitX,
        CellState.Top => Vector2.UnitY,
        CellState.Left => -Vector2.UnitX,
        _ => throw new ArgumentOutOfRangeException(nameof(side), side, "A cell has four sides."),
    };
}
