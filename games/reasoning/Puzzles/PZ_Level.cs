namespace BrainGames.Games.Reasoning.Puzzles;

/// <summary>One level: the taps on the target that win it.</summary>
public sealed class PZ_Level : Level
{
    public int taps_;
}

/// <summary>Reads "PZ_Levels": code, taps.</summary>
public sealed class PZ_LevelLoader : LevelLoader<PZ_Level>
{
    protected override string Prefix => "PZ";

    protected override PZ_Level MakeLevel(LevelRow row, LevelStatus status, int score) => new()
    {
        code_ = row.Code, taps_ = Math.Max(1, row.Int(1)), status_ = status, score_ = score,
    };
}
