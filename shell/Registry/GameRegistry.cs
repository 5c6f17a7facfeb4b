/*
 * Turns the registry's CSV text into GameData records, keeping only rows whose every value is
 * valid. Load fetches the text and passes it to Parse, which checks a row's columns in turn, notes
 * the first fault it meets and logs all faults at the end.
 */
using System.Globalization;

namespace BrainGames.Shell;

/// <summary>Reads the game registry "registry" from data/: one line per game with its category and level settings.</summary>
public static class GameRegistry
{
    public const string ResourcePath = "registry";

    /// <summary>The records of the shipped registry; a flawed line is logged and left out.</summary>
    public static List<GameData> Load(IResources resources)
    {
        // Only an IOException ends in an empty list; other exceptions go on to the caller.
        try
        {
            // The problem list can be dropped here because Parse has already logged it.
            return Parse(resources.LoadText(ResourcePath), out _);
        }
        catch (IOException e)
        {
            Log.Error($"The game registry could not be read: {e.Message}");
            return new List<GameData>();
        }
    }

    /// <summary>Parses registry text; <paramref name="problems"/> lists every line left out and why.</summary>
    public static List<GameData> Parse(string text, out List<string> problems)
    {
        problems = new List<string>();
        // Records keep the order of the rows, and a game listed twice gives two records.
        var records = new List<GameData>();
        foreach (var row in CSVReader.Read(text))
        {
            var name = row.GetValueOrDefault("Game", "");
            // Enum.TryParse also accepts numbers: IsDefined refuses those outside the enum, and
            // the int check refuses the rest, so "0" is no game even though it converts to one.
            if (!Enum.TryParse<Game>(name, out var game) || !Enum.IsDefined(game) || int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
                problems.Add($"'{name}' is not a game");
            else if (!Enum.TryParse<Category>(row.GetValueOrDefault("Category", ""), out var category) || !Enum.IsDefined(category))
                problems.Add($"{game}: unknown category '{row.GetValueOrDefault("Category", "")}'");
            else if (!int.TryParse(row.GetValueOrDefault("MaxLevelNUM", ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var max) || max <= 0)
                problems.Add($"{game}: MaxLevelNUM must be a whole number above 0");
            else if (!TryFlag(row, "isProcedural", out var procedural) || !TryFlag(row, "countToTotal", out var counts))
                problems.Add($"{game}: isProcedural and countToTotal must be true or false");
            else
                records.Add(new GameData
                {
                    GameName = game,
                    category = category,
                    MaxLevelNUM = max,
                    isProcedural = procedural,
                    countToTotal = counts,
                });
        }
        foreach (var problem in problems)
            Log.Error($"Game registry: {problem}; line left out.");
        return records;
    }

    /// <summary>
    /// A missing column reads as "" and fails to parse, so the line is left out instead of taking
    /// false as a default. Case does not matter: "True" and "true" both pass.
    /// </summary>
    private static bool TryFlag(Dictionary<string, string> row, string column, out bool value) =>
        bool.TryParse(row.GetValueOrDefault(column, ""), out value);
}
