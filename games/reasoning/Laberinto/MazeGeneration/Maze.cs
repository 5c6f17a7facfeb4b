using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.Laberinto.MazeGeneration;

/// <summary>
/// A perfect maze carved by a depth-first backtracker: every cell is reachable from every other by exactly
/// one path, walls are recorded on both sides, and the outer border keeps all its walls.
/// Indexed [x, y], x the column from the left and y the row from the top.
/// </summary>
public sealed class Maze
{
    private readonly CellState[,] _cells;
    private readonly int _width;
    private readonly int _height;
    private readonly Rng _rng;

    /// <summary>Carves a new maze, drawing from <paramref name="rng"/>, a generator of the maze's own.</summary>
    public Maze(int width, int height, Rng rng)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        (_width, _height, _rng) = (width, height, rng);
        _cells = new CellState[width, height];
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
                _cells[x, y] = CellState.Initial;
        var startX = _rng.NextInt(0, width);
        var startY = _rng.NextInt(0, height);
        VisitCell(startX, startY);
    }

    public int Width => _width;
    public int Height => _height;

    public CellState this[int x, int y]
    {
        get => _cells[x, y];
        set => _cells[x, y] = value;
    }

    public CellState this[Point p] => _cells[p.X, p.Y];

    public bool Contains(Point p) => p.X >= 0 && p.X < _width && p.Y >= 0 && p.Y < _height;

    /// <summary>The cells beside <paramref name="p"/> inside the grid: left, above, right, below.</summary>
    public IEnumerable<RemoveWallAction> GetNeighbours(Point p)
    {
        if (p.X > 0)
            yield return new RemoveWallAction(new Point(p.X - 1, p.Y), CellState.Left);
        if (p.Y > 0)
            yield return new RemoveWallAction(new Point(p.X, p.Y - 1), CellState.Top);
        if (p.X < _width - 1)
            yield return new RemoveWallAction(new Point(p.X + 1, p.Y), CellState.Right);
        if (p.Y < _height - 1)
            yield return new RemoveWallAction(new Point(p.X, p.Y + 1), CellState.Bottom);
    }

    /// <summary>
    /// Carves from (x, y). The stack of open cells, each with its shuffled neighbours, takes the place of
    /// recursion: the order of visits and draws is that of the recursive carving, without its depth.
    /// </summary>
    private void VisitCell(int x, int y)
    {
        var open = new Stack<(Point Cell, IEnumerator<RemoveWallAction> Next)>();
        Enter(new Point(x, y));
        while (open.Count > 0)
        {
            var (cell, next) = open.Peek();
            if (!next.MoveNext())
            {
                next.Dispose();
                open.Pop();
                continue;
            }
            var (neighbour, wall) = next.Current;
            // A neighbour reached through another branch since the shuffle stays walled off.
            if (Extensions.HasFlag(_cells[neighbour.X, neighbour.Y], CellState.Visited))
                continue;
            _cells[cell.X, cell.Y] &= ~wall;
            _cells[neighbour.X, neighbour.Y] &= ~Extensions.OppositeWall(wall);
            Enter(neighbour);
        }

        void Enter(Point p)
        {
            _cells[p.X, p.Y] |= CellState.Visited;
            open.Push((p, Extensions.Shuffle(GetNeighbours(p), _rng).GetEnumerator()));
        }
    }
}
