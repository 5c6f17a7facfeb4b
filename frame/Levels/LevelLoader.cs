using System.Globalization;

namespace BrainGames.Frame;

/// <summary>
/// Reads a frame game's level table into <see cref="levels_"/> when created and on <see cref="ReloadLevels"/>.
/// Each game names it XX_LevelLoader and says how a row becomes its level.
/// </summary>
public abstract class LevelLoader<TLevel> : Component where TLevel : Level
{
    /// <summary>Where the tables live among the resources.</summary>
    public const string Folder = "levels/";

    public readonly List<TLevel> levels_ = new();

    /// <summary>The game's two-letter prefix; the table is the prefix followed by "_Levels".</summary>
    protected abstract string Prefix { get; }

    public string TableName => Prefix + "_Levels";

    /// <summary>Why the last load stopped early, or null when every row was read.</summary>
    public Exception? LoadError { get; private set; }

    /// <summary>Makes the level of one row, with the status and score of its stored record.</summary>
    protected abstract TLevel MakeLevel(LevelRow row, LevelStatus status, int score);

    protected override void Awake() => ReloadLevels();

    /// <summary>Reads the table again; a flaw is logged and leaves the rows before it.</summary>
    public void ReloadLevels()
    {
        LoadError = null;
        var path = Folder + TableName;
        var resources = Platform.Resources;
        if (!resources.Exists(path))
        {
            levels_.Clear();
            Fail(new FileNotFoundException($"The level table '{path}' is missing."));
            return;
        }
        try
        {
            LoadLevels(resources.LoadText(path));
        }
        catch (Exception e) when (e is LevelTableException or IOException)
        {
            Fail(e);
        }
    }

    /// <summary>Fills the list from the table's text; stops with an error at a row that does not parse.</summary>
    public void LoadLevels(string text)
    {
        levels_.Clear();
        var rows = LevelTable.DataRows(text);
        for (var i = 0; i < rows.Count; i++)
        {
            var row = new LevelRow(TableName, i + 1, rows[i]);
            ParseLevelData(row.Code, out var status, out var score);
            levels_.Add(MakeLevel(row, status, score));
        }
        Platform.Store.Save();
    }

    /// <summary>The stored status and score of a level; none are stored unless a game says so.</summary>
    public virtual void ParseLevelData(string lvlCode, out LevelStatus status, out int score)
    {
        status = LevelStatus.Locked;
        score = 0;
    }

    /// <summary>Nothing is stored at a level's end.</summary>
    public virtual void SaveLevelData(string lvlCode, LevelStatus status, int score) { }

    private void Fail(Exception e)
    {
        LoadError = e;
        Log.Error($"{TableName}: {e.Message}");
    }
}

/// <summary>
/// A loader that keeps a "status#score" record per level in the store. A missing record, and one that does
/// not read (the store is outside input), is the level's default, written back and saved with the table.
/// </summary>
public abstract class StoredRecordLevelLoader<TLevel> : LevelLoader<TLevel> where TLevel : Level
{
    public const string New = "NEW";

    /// <summary>The store key of a level's record.</summary>
    protected abstract string KeyFor(string lvlCode);

    public override void ParseLevelData(string lvlCode, out LevelStatus status, out int score)
    {
        var key = KeyFor(lvlCode);
        var stored = Platform.Store.GetString(key, New);
        if (stored != New && TryRead(stored, out status, out score))
            return;
        if (stored != New)
            Log.Warn($"{TableName}: the record '{stored}' of level '{lvlCode}' does not read; it starts again.");
        // Only the level written exactly "1" starts unlocked.
        status = lvlCode == "1" ? LevelStatus.Unlocked : LevelStatus.Locked;
        score = 0;
        Platform.Store.SetString(key, Format(status, score));
    }

    public static string Format(LevelStatus status, int score) =>
        ((int)status).ToString(CultureInfo.InvariantCulture) + "#" + score.ToString(CultureInfo.InvariantCulture);

    internal static bool TryRead(string stored, out LevelStatus status, out int score)
    {
        status = LevelStatus.Locked;
        score = 0;
        var parts = stored.Split('#');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var s)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var points)
            || s is not (0 or 1) || points is < 0 or > 100)
            return false;
        status = (LevelStatus)s;
        score = points;
        return true;
    }
}
