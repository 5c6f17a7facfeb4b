using System.Globalization;

namespace BrainGames.Games.Coordination.DrawGame;

/// <summary>
/// The record of solved levels: their numbers in decimal joined by '_' under "LevelSolved" (for example 3_7_12),
/// empty before the first. Pieces that are not numbers are passed over.
/// </summary>
public static class LevelManager
{
    public const string PP_LevelSolved = "LevelSolved";
    public const char Joiner = '_';

    public static bool IsLevelSolved(int levelNumber) => Contains(Platform.Store.GetString(PP_LevelSolved, ""), levelNumber);

    /// <summary>Adds the level to the record once, and saves the store so a win is never lost.</summary>
    public static void MarkLevelAsSolved(int level)
    {
        var store = Platform.Store;
        var record = store.GetString(PP_LevelSolved, "");
        if (Contains(record, level))
            return;
        store.SetString(PP_LevelSolved, With(record, level));
        store.Save();
    }

    /// <summary>Whether the record's pieces include the number.</summary>
    public static bool Contains(string record, int level)
    {
        var number = Number(level);
        foreach (var piece in record.Split(Joiner))
            if (piece == number)
                return true;
        return false;
    }

    /// <summary>The record with the number after the others, or alone when the record is empty.</summary>
    public static string With(string record, int level) =>
        record.Length == 0 ? Number(level) : record + Joiner + Number(level);

    private static string Number(int level) => level.ToString(CultureInfo.InvariantCulture);
}
