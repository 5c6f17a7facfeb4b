using System.Numerics;

namespace BrainGames.Games.Coordination.StarLine;

/// <summary>
/// Places dots by grid number, in board units: ten numbers to a row, rows 0.4667 apart going down from
/// y = 3.7, columns 2/3 apart from x = -8/3. Numbers 1 to 9 of a row sit in columns 1 to 9 and the row's
/// tenth number (10, 20, ...) in column 0, left of its first.
/// </summary>
public sealed class GridManager
{
    public const float ColumnStep = 2f / 3f;
    public const float RowStep = 2f / 3f * 0.7f;
    public const float FirstColumnX = -8f / 3f;
    public const float TopRowY = 3.7f;
    public const int PerRow = 10;

    private static readonly Lazy<GridManager> Instance = new(() => new GridManager());

    private GridManager()
    {
    }

    public static GridManager GetGridManger() => Instance.Value;

    /// <summary>Where the dot of a grid number stands (division and remainder truncate toward zero, as the files expect).</summary>
    public Vector2 GetPosForGrid(int gridNum) =>
        new(ColumnOf(gridNum) * ColumnStep + FirstColumnX, RowOf(gridNum) * -RowStep + TopRowY);

    public static int ColumnOf(int gridNum) => gridNum % PerRow;

    public static int RowOf(int gridNum) => (gridNum - 1) / PerRow;

    /// <summary>The grid number of a column (0 to 9) in a row (from 0), the inverse of the mapping for numbers from 1.</summary>
    public static int GridAt(int column, int row)
    {
        if (column is < 0 or >= PerRow || row < 0)
            throw new ArgumentOutOfRangeException(nameof(column), $"No grid number sits at column {column}, row {row}.");
        return column == 0 ? row * PerRow + PerRow : row * PerRow + column;
    }
}
