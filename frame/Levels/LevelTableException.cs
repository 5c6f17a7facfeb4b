namespace BrainGames.Frame;

/// <summary>A level table that cannot be read: names the table, the 1-based line of data and the column.</summary>
public sealed class LevelTableException(string table, int row, int column, string message)
    : Exception($"{table}, row {row}, column {column}: {message}")
{
    public string Table { get; } = table;
    /// <summary>The data row (1 is the first line after the header).</summary>
    public int Row { get; } = row;
    public int Column { get; } = column;
}
