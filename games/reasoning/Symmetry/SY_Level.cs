using System.Globalization;

namespace BrainGames.Games.Reasoning.Symmetry;

/// <summary>One level: the taps on the target that win it.</summary>
public sealed class SY_Level : Level
{
    public int taps_;

    /// <summary>The level past the table: ten taps.</summary>
    public static SY_Level Generated(int index) => new()
    {
        code_ = index.ToString(CultureInfo.InvariantCulture), taps_ = 10, status_ = LevelStatus.Unlocked,
    };
}

/// <summary>Reads "SY_Levels": code, taps.</summary>
public sealed class SY_LevelLoader : LevelLoader<SY_Level>
{
    protected override string Prefix => "SY";

    protected override SY_Level MakeLevel(LevelRow row, LevelStatus status, int score) => new()
    {
        code_ = row.Code, taps_ = Math.Max(1, row.Int(1)), status_ = status, score_ = score,
    };
}
