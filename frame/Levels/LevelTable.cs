using System.Globalization;

namespace BrainGames.Frame;

/// <summary>
/// The text format of the level tables: lines split at every CR and LF with empty ones dropped, a header
/// line skipped whatever it holds, then one level per line with cells split at ',' (no quoting, no trimming).
/// </summary>
public static class LevelTable
{
    private static readonly char[] LineBreaks = ['\r', '\n'];

    /// <summary>The cells of every data line, in file order.</summary>
    public static List<string[]> DataRows(string text)
    {
        var lines = text.Split(LineBreaks, StringSplitOptions.RemoveEmptyEntries);
        var rows = new List<string[]>(Math.Max(0, lines.Length - 1));
        for (var i = 1; i < lines.Length; i++)
            rows.Add(lines[i].Split(','));
        return rows;
    }
}

/// <summary>One data line of a level table with typed readers that name the cell when it does not parse.</summary>
public readonly struct LevelRow(string table, int row, string[] cells)
{
    public string Table { get; } = table;
    /// <summary>1 for the first line after the header.</summary>
    public int Row { get; } = row;
    /// <summary>Column 0, exactly as written.</summary>
    public string Code => cells[0];

    public string Text(int column) => Cell(column);

    /// <summary>An optionally signed decimal integer, blanks around it allowed.</summary>
    public int Int(int column)
    {
        var cell = Cell(column);
        return int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value
            : throw Error(column, $"'{cell}' is not an integer.");
    }

    /// <summary>A decimal number with '.' as the point, whatever the machine's language.</summary>
    public float Dec(int column)
    {
        var cell = Cell(column);
        return float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw Error(column, $"'{cell}' is not a decimal number.");
    }

    /// <summary>The member of an enum written by its name.</summary>
    public T Member<T>(int column) where T : struct, Enum
    {
        var cell = Cell(column);
        return Enum.TryParse<T>(cell, ignoreCase: false, out var value) && Enum.IsDefined(value) && !int.TryParse(cell, out _)
            ? value
            : throw Error(column, $"'{cell}' is not a {typeof(T).Name}.");
    }

    public LevelTableException Error(int column, string message) => new(Table, Row, column, message);

    private string Cell(int column) => column < cells.Length ? cells[column]
        : throw Error(column, $"the row has only {cells.Length} cells.");
}
