/*
 * Edits the registration's source as lines of text, keeping its line ending: it adds the game's
 * using, sorted, and a builder entry at the end of the table.
 */
namespace BrainGames.NewGame;

/// <summary>Adds a game's line to the one registration, games/BuiltGames.cs.</summary>
internal static class Registration
{
    private const string TableEnd = "    };";

    public static string Add(string source, GameNames names)
    {
        var newline = source.Contains("\r\n", StringComparison.Ordinal) ? "\r\n" : "\n";
        var lines = source.Split(newline).ToList();
        var usingLine = $"using {names.Namespace};";
        var usings = lines.TakeWhile(l => l.StartsWith("using ", StringComparison.Ordinal)).ToList();
        if (!usings.Contains(usingLine))
        {
            usings.Add(usingLine);
            usings.Sort(StringComparer.Ordinal);
            // The list has already grown by one: three old usings make four, so three lines go and
            // four come in.
            lines.RemoveRange(0, usings.Count - 1);
            lines.InsertRange(0, usings);
        }
        // Searched after the usings change, since that shifts the lines; the whole line must
        // match, indentation included.
        var end = lines.IndexOf(TableEnd);
        if (end < 0)
            throw new FormatException($"{Repository.Registration} has no end of its table of builders ('{TableEnd.Trim()}').");
        lines.Insert(end, $"        [Game.{names.Name}] = {names.Name}Scene.Build,");
        return string.Join(newline, lines);
    }
}
