using BrainGames.Frame;

namespace BrainGames.Games.Strategy.LondonTower;

/// <summary>A level of the tower: the range of fewest moves its problems are drawn from.</summary>
public sealed class LT_Level : Level
{
    public readonly int min_;
    public readonly int max_;

    public LT_Level(string code, int min, int max, LT_LevelStatus status, int score)
    {
        code_ = code;
        min_ = min;
        max_ = max;
        status_ = status;
        score_ = score;
    }
}

/// <summary>
/// Reads "LT_Levels": code, fewest and most moves. Both must lie from 1 to 8, the fewest no more than the
/// most, so that every level has problems and none is solved before it starts; another row stops the load.
/// Past the table the last row plays (the frame's rule for the tower).
/// </summary>
public sealed class LT_LevelLoader : LevelLoader<LT_Level>
{
    public const int MinColumn = 1, MaxColumn = 2;

    protected override string Prefix => "LT";

    protected override LT_Level MakeLevel(LevelRow row, LT_LevelStatus status, int score)
    {
        var min = row.Int(MinColumn);
        if (min < 1 || min > LT_StateGraph.MaxMoves)
            throw row.Error(MinColumn, $"the fewest moves {min} are outside 1 to {LT_StateGraph.MaxMoves}.");
        var max = row.Int(MaxColumn);
        if (max < min || max > LT_StateGraph.MaxMoves)
            throw row.Error(MaxColumn, $"the most moves {max} are outside {min} to {LT_StateGraph.MaxMoves}.");
        return new LT_Level(row.Code, min, max, status, score);
    }
}
