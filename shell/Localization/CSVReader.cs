using System.Text;

namespace BrainGames.Shell;

/// <summary>
/// Reads comma-separated text into rows of named cells. Lines end at CR LF, LF CR, LF or CR; commas
/// inside double quotes do not split; a quoted cell loses its outer quotes and "" inside stands for one
/// quote; backslashes are dropped. Every cell stays a string: numbers are the caller's business.
/// </summary>
public static class CSVReader
{
    /// <summary>The rows after the header; lines whose first cell is empty are skipped.</summary>
    public static List<Dictionary<string, string>> Read(string text)
    {
        var rows = new List<Dictionary<string, string>>();
        var lines = SplitLines(text);
        if (lines.Count < 2)
            return rows;
        var header = SplitCells(lines[0]);
        for (var i = 1; i < lines.Count; i++)
        {
            var cells = SplitCells(lines[i]);
            if (cells.Count == 0 || cells[0].Length == 0)
                continue;
            var row = new Dictionary<string, string>(StringComparer.Ordinal);
            for (var c = 0; c < Math.Min(header.Count, cells.Count); c++)
                row[header[c]] = cells[c];
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>The column names of the first line.</summary>
    public static List<string> ReadHeader(string text)
    {
        var lines = SplitLines(text);
        return lines.Count == 0 ? new List<string>() : SplitCells(lines[0]);
    }

    internal static List<string> SplitLines(string text)
    {
        var lines = new List<string>();
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (ch != '\r' && ch != '\n')
                continue;
            lines.Add(text[start..i]);
            // A pair of different line-end characters is one line end.
            if (i + 1 < text.Length && text[i + 1] != ch && text[i + 1] is '\r' or '\n')
                i++;
            start = i + 1;
        }
        if (start < text.Length)
            lines.Add(text[start..]);
        return lines;
    }

    internal static List<string> SplitCells(string line)
    {
        var cells = new List<string>();
        if (line.Length == 0)
            return cells;
        var start = 0;
        var quoted = false;
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i] == '"')
                quoted = !quoted;
            else if (line[i] == ',' && !quoted)
            {
                cells.Add(CleanCell(line.AsSpan(start, i - start)));
                start = i + 1;
            }
        }
        cells.Add(CleanCell(line.AsSpan(start)));
        return cells;
    }

    private static string CleanCell(ReadOnlySpan<char> cell)
    {
        if (cell.Length >= 2 && cell[0] == '"' && cell[^1] == '"')
            cell = cell[1..^1];
        var sb = new StringBuilder(cell.Length);
        for (var i = 0; i < cell.Length; i++)
        {
            var ch = cell[i];
            if (ch == '\\')
                continue;
            sb.Append(ch);
            if (ch == '"' && i + 1 < cell.Length && cell[i + 1] == '"')
                i++;
        }
        return sb.ToString();
    }
}
