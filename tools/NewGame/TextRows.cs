namespace BrainGames.NewGame;

/// <summary>The new game's rows of the text table, under a heading of their own at its end.</summary>
internal static class TextRows
{
    /// <summary>Starts a cell that still holds the English text in place of its language's.</summary>
    public const string Untranslated = "[EN] ";

    /// <summary>
    /// <paramref name="table"/> with a row per new code: the English text, and in every other language the same
    /// text marked as waiting for its translation. A code the table already has keeps its row.
    /// </summary>
    public static string Add(string table, GameNames names, IReadOnlyList<(string Code, string English)> texts)
    {
        var newline = table.Contains("\r\n", StringComparison.Ordinal) ? "\r\n" : "\n";
        var lines = table.Split(newline);
        var languages = lines[0].Split(',').Length - 2;
        var codes = lines.Select(l => l.Split(',')[0]).ToHashSet(StringComparer.Ordinal);
        var rows = texts.Where(t => !codes.Contains(t.Code))
            .Select(t => string.Join(',', [t.Code, Cell(t.English), .. Enumerable.Repeat(Cell(Untranslated + t.English), languages)]))
            .ToList();
        if (rows.Count == 0)
            return table;
        var text = table.TrimEnd('\r', '\n') + newline + $",# {names.Name}" + newline;
        return text + string.Join(newline, rows) + newline;
    }

    // Cells are split at commas outside double quotes.
    private static string Cell(string text) => text.Contains(',') || text.Contains('"') ? "\"" + text.Replace("\"", "\"\"") + "\"" : text;
}
