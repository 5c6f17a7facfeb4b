namespace BrainGames.Games.Memory.RiskyRoad;

/// <summary>
/// A layout is a flat array of side·side cells, row by row from the top, left to right: cell i sits in row
/// i / side and column i % side. These are the grid facts the game, its solver and its generator share.
/// </summary>
public static class RoadLayout
{
    public const int MinSide = 3, MaxSide = 6;

    public static int Row(int index, int side) => index / side;

    public static int Column(int index, int side) => index % side;

    public static int Count(RR_CellType[] cells, RR_CellType type)
    {
        var n = 0;
        foreach (var cell in cells)
            if (cell == type)
                n++;
        return n;
    }

    /// <summary>Why a layout cannot be played at this side, or null when it can be.</summary>
    public static string? Problem(RR_CellType[] cells, int side)
    {
        if (cells.Length != side * side)
            return $"a layout of side {side} has {side * side} cells, not {cells.Length}";
        if (Count(cells, RR_CellType.Character) != 1)
            return "a layout has exactly one character";
        if (Count(cells, RR_CellType.Goal) != 1)
            return "a layout has exactly one goal";
        return null;
    }

    /// <summary>Whether two cells share a side.</summary>
    public static bool Touch(int a, int b, int side) => Toward(a, b, side) != RR_Position.CENTER;

    /// <summary>The side of cell <paramref name="from"/> on which <paramref name="to"/> lies; CENTER when they do not touch.</summary>
    public static RR_Position Toward(int from, int to, int side)
    {
        int fr = Row(from, side), fc = Column(from, side), tr = Row(to, side), tc = Column(to, side);
        if (fr == tr && tc == fc - 1)
            return RR_Position.LEFT;
        if (fr == tr && tc == fc + 1)
            return RR_Position.RIGHT;
        if (fc == tc && tr == fr - 1)
            return RR_Position.UP;
        if (fc == tc && tr == fr + 1)
            return RR_Position.DOWN;
        return RR_Position.CENTER;
    }

    /// <summary>The layout turned clockwise by a number of quarter turns (any integer; taken modulo 4).</summary>
    public static RR_CellType[] Turned(RR_CellType[] cells, int quarterTurns)
    {
        var turns = ((quarterTurns % 4) + 4) % 4;
        var result = cells;
        for (var i = 0; i < turns; i++)
            result = RotateLevel(result);
        return result;
    }

    /// <summary>One quarter turn clockwise: the old left column, read from the bottom up, becomes the top row.</summary>
    public static RR_CellType[] RotateLevel(RR_CellType[] cells) => Array2DToArray(RotateArray2D(ArrayToArray2D(cells)));

    public static RR_CellType[,] ArrayToArray2D(RR_CellType[] cells)
    {
        var side = SideOf(cells.Length);
        var grid = new RR_CellType[side, side];
        for (var i = 0; i < cells.Length; i++)
            grid[Row(i, side), Column(i, side)] = cells[i];
        return grid;
    }

    /// <summary>new[r][c] = old[n − 1 − c][r].</summary>
    public static RR_CellType[,] RotateArray2D(RR_CellType[,] grid)
    {
        var n = grid.GetLength(0);
        var turned = new RR_CellType[n, n];
        for (var r = 0; r < n; r++)
            for (var c = 0; c < n; c++)
                turned[r, c] = grid[n - 1 - c, r];
        return turned;
    }

    public static RR_CellType[] Array2DToArray(RR_CellType[,] grid)
    {
        var n = grid.GetLength(0);
        var cells = new RR_CellType[n * n];
        for (var r = 0; r < n; r++)
            for (var c = 0; c < n; c++)
                cells[r * n + c] = grid[r, c];
        return cells;
    }

    /// <summary>The side of a square layout of this many cells.</summary>
    public static int SideOf(int cellCount)
    {
        var side = (int)MathF.Round(MathF.Sqrt(cellCount));
        if (side * side != cellCount)
            throw new ArgumentException($"{cellCount} cells make no square.", nameof(cellCount));
        return side;
    }
}
