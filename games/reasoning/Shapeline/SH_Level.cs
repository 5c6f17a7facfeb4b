namespace BrainGames.Games.Reasoning.Shapeline;

/// <summary>One level: the taps on the target that win it.</summary>
public sealed class SH_Level : Level
{
    public int taps_;
}

/// <summary>Reads "SH_Levels": code, taps.</summary>
public sealed class SH_LevelLoader : LevelLoader<SH_Level>
{
    protected override string Prefix => "SH";

    protected override SH_Level MakeLevel(LevelRow row, LevelStatus status, int score) => new()
    {
        code_ = row.Code, taps_ = Math.Max(1, row.Int(1)), status_ = status, score_ = score,
    };
}
