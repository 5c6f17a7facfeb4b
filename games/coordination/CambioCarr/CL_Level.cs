using System.Globalization;

namespace BrainGames.Games.Coordination.CambioCarr;

/// <summary>One level of the lane-change game: its coins and obstacles, whether the runners differ, its speed.</summary>
public sealed class CL_Level : Level
{
    public int numRecoger_, numObstaculos_;
    public float velocidad_;
    public bool diferentesElementos_;
    public int numFormasDiferentes_;

    /// <summary>The first index past the table's design: generated levels count their ramp from it.</summary>
    public const int RampStart = 30;

    /// <summary>
    /// The level past the table: t = (index − 30) / 30 in whole steps, clamped to 0..1, so indexes 30 to 59
    /// play 100 coins, 60 obstacles at speed 3 among 3 shapes, and 60 on 150, 100, 5 and 5.
    /// </summary>
    public static CL_Level Generated(int index)
    {
        var t = Math.Clamp((index - RampStart) / RampStart, 0, 1);
        return new CL_Level
        {
            code_ = index.ToString(CultureInfo.InvariantCulture), numRecoger_ = 100 + 50 * t, numObstaculos_ = 60 + 40 * t,
            velocidad_ = 3f + 2f * t, numFormasDiferentes_ = 3 + 2 * t, diferentesElementos_ = true, status_ = LevelStatus.Unlocked,
        };
    }
}

/// <summary>
/// Reads "CL_Levels": code, coins, obstacles, different shapes (1 for yes), speed, shapes. A row that would
/// place no item, or whose items could never fall, stops the load with a message naming it.
/// </summary>
public sealed class CL_LevelLoader : LevelLoader<CL_Level>
{
    protected override string Prefix => "CL";

    protected override CL_Level MakeLevel(LevelRow row, LevelStatus status, int score)
    {
        var level = new CL_Level
        {
            code_ = row.Code, numRecoger_ = row.Int(1), numObstaculos_ = row.Int(2), diferentesElementos_ = row.Int(3) == 1,
            velocidad_ = row.Dec(4), numFormasDiferentes_ = row.Int(5), status_ = status, score_ = score,
        };
        if (level.numRecoger_ < 0)
            throw row.Error(1, "a level cannot have fewer than no coins.");
        if (level.numObstaculos_ < 0)
            throw row.Error(2, "a level cannot have fewer than no obstacles.");
        if (CL_Rules.ItemsPerRoad(level) == 0)
            throw row.Error(1, "the level places no item: coins or obstacles must be 2 or more.");
        if (!(level.velocidad_ > 0f))
            throw row.Error(4, "the items need a speed above 0 to come down.");
        if (level.numFormasDiferentes_ < 1)
            throw row.Error(5, "the runners need at least one shape to choose from.");
        return level;
    }
}
