namespace BrainGames.Games.Reasoning.Puzzles;

/// <summary>Pieces per side of a puzzle.</summary>
public enum PZ_PuzzleSize
{
    SIZE_3 = 3,
    SIZE_4 = 4,
    SIZE_5 = 5,
    SIZE_6 = 6,
    SIZE_7 = 7,
    SIZE_8 = 8,
}

/// <summary>A level: the puzzle's pieces per side and its reference time.</summary>
public sealed class PZ_Level : Level
{
    public PZ_PuzzleSize size_;
    /// <summary>Seconds within which the level scores 100.</summary>
    public int time_;

    public int Side => (int)size_;
}

/// <summary>
/// Reads "PZ_Levels": code, size (pieces per side, 3 to 8), time in seconds. A row whose size is none of the
/// puzzle sizes or whose time is not positive stops the load at that row.
/// </summary>
public sealed class PZ_LevelLoader : LevelLoader<PZ_Level>
{
    public const string Header = "code,size,time";
    public const int SizeColumn = 1, TimeColumn = 2;

    protected override string Prefix => "PZ";

    protected override PZ_Level MakeLevel(LevelRow row, LevelStatus status, int score)
    {
        var size = row.Int(SizeColumn);
        if (!Enum.IsDefined((PZ_PuzzleSize)size))
            throw row.Error(SizeColumn, $"the size {size} is not a puzzle size (3 to 8)");
        var time = row.Int(TimeColumn);
        if (time <= 0)
            throw row.Error(TimeColumn, $"the time {time} is not positive");
        return new PZ_Level { code_ = row.Code, size_ = (PZ_PuzzleSize)size, time_ = time, status_ = status, score_ = score };
    }
}
