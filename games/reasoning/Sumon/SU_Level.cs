using BrainGames.Engine;
using BrainGames.Frame;

namespace BrainGames.Games.Reasoning.Sumon;

/// <summary>A level: the grid's rows and columns, the range targets are drawn in, and the seconds each target is worth.</summary>
public sealed class SU_Level : Level
{
    public int rows_, cols_;
    public int min_, max_;
    /// <summary>Seconds allowed for each target cleared.</summary>
    public int time_;

    public int Tiles => rows_ * cols_;
}

/// <summary>
/// Reads "SU_Levels": code, rows, cols, min, max, time. A row whose grid is outside 1 to 10 a side (no tiles
/// would leave a level that never ends), whose target range is empty, or whose seconds are not positive
/// stops the load with its column named.
/// </summary>
public sealed class SU_LevelLoader : LevelLoader<SU_Level>
{
    public const int MaxSide = 10;

    protected override string Prefix => "SU";

    protected override SU_Level MakeLevel(LevelRow row, LevelStatus status, int score)
    {
        var level = new SU_Level
        {
            code_ = row.Code, rows_ = Side(row, 1), cols_ = Side(row, 2), min_ = row.Int(3), max_ = row.Int(4), time_ = row.Int(5),
            status_ = status, score_ = score,
        };
        if (level.max_ < level.min_)
            throw row.Error(4, $"the greatest target {level.max_} is below the least, {level.min_}");
        if (level.time_ <= 0)
            throw row.Error(5, $"the seconds per target, {level.time_}, are not positive");
        if (!SU_Rules.IsListed(level.Tiles))
            Log.Warn($"{TableName}, row {row.Row}: {level.Tiles} tiles have no cell side of their own; they take the next one up.");
        return level;
    }

    private static int Side(LevelRow row, int column)
    {
        var side = row.Int(column);
        return side is >= 1 and <= MaxSide ? side : throw row.Error(column, $"{side} is outside 1 to {MaxSide}");
    }
}
