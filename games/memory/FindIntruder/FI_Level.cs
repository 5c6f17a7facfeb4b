using System.Globalization;

namespace BrainGames.Games.Memory.FindIntruder;

public sealed class FI_Level : Level
{
    public int group_2, group_3, group_4, time_, gameAmount_;
    public bool movement_;

    /// <summary>Cells taken by the groups and the intruder.</summary>
    public int ShapeCells => 2 * group_2 + 3 * group_3 + 4 * group_4 + 1;

    /// <summary>The level past the table: ten pairs and a trio, spinning, with more panels from level 30 on.</summary>
    public static FI_Level Generated(int level) => new()
    {
        code_ = level.ToString(CultureInfo.InvariantCulture), group_2 = 10, group_3 = 1, group_4 = 0, time_ = 20, movement_ = true,
        gameAmount_ = (int)MathUtil.Lerp(5, 10, (level - 30) / 30f), status_ = LevelStatus.Unlocked,
    };
}

public sealed class FI_LevelLoader : LevelLoader<FI_Level>
{
    protected override string Prefix => "FI";

    protected override FI_Level MakeLevel(LevelRow row, LevelStatus status, int score) => new()
    {
        code_ = row.Code, group_2 = row.Int(1), group_3 = row.Int(2), group_4 = row.Int(3), time_ = row.Int(4),
        movement_ = row.Int(5) == 1, gameAmount_ = row.Int(6), status_ = status, score_ = score,
    };
}
