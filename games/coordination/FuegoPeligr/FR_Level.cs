using System.Globalization;

namespace BrainGames.Games.Coordination.FuegoPeligr;

/// <summary>One level of the fire game: how many numbered drops to collect and how many flames bounce about.</summary>
public sealed class FR_Level : Level
{
    public int numItems_, numLlamas_;
    /// <summary>Seconds allowed per drop: read and kept, but no clock applies in play.</summary>
    public float timePorItem_;

    /// <summary>The first index past the table's design: generated levels count their ramp from it.</summary>
    public const int RampStart = 30;

    /// <summary>
    /// The level past the table: t = (index − 30) / 30 in whole steps, clamped to 0..1, so indexes up to 59 play
    /// 10 drops and 10 flames and from 60 on 30 and 30.
    /// </summary>
    public static FR_Level Generated(int index)
    {
        var t = Math.Clamp((index - RampStart) / RampStart, 0, 1);
        return new FR_Level
        {
            code_ = index.ToString(CultureInfo.InvariantCulture), numItems_ = 10 + 20 * t, numLlamas_ = 10 + 20 * t,
            timePorItem_ = 3f + 4f * t, status_ = LevelStatus.Unlocked,
        };
    }
}

/// <summary>
/// Reads "FR_Levels": code, drops, flames, seconds per drop, flame speed (read and set aside). A row with no
/// drop to collect, whose level could never be won, stops the load with a message naming it.
/// </summary>
public sealed class FR_LevelLoader : LevelLoader<FR_Level>
{
    protected override string Prefix => "FR";

    protected override FR_Level MakeLevel(LevelRow row, LevelStatus status, int score)
    {
        var level = new FR_Level
        {
            code_ = row.Code, numItems_ = row.Int(1), numLlamas_ = row.Int(2), timePorItem_ = row.Dec(3), status_ = status, score_ = score,
        };
        row.Dec(4);
        if (level.numItems_ < 1)
            throw row.Error(1, "a level needs at least one drop to collect.");
        if (level.numLlamas_ < 0)
            throw row.Error(2, "a level cannot have fewer than no flames.");
        return level;
    }
}
