using System.Globalization;

namespace BrainGames.Games.Memory.Differences;

/// <summary>One difference cell of the table: where it is and how big, unused by the play itself.</summary>
public readonly record struct DF_DiffInfo(float posX, float posY, float scale);

public sealed class DF_Level : Level
{
    public const int DifferenceCount = 7;

    public int difficulty_;
    public int time_;
    public string topImageName_ = "", botImageName_ = "";
    public List<DF_DiffInfo> differencesInfo_ = new();
}

public sealed class DF_LevelLoader : LevelLoader<DF_Level>
{
    protected override string Prefix => "DF";

    protected override DF_Level MakeLevel(LevelRow row, LevelStatus status, int score)
    {
        var level = new DF_Level
        {
            code_ = row.Code, difficulty_ = row.Int(1), time_ = row.Int(2), topImageName_ = row.Text(3), botImageName_ = row.Text(4),
            status_ = status, score_ = score,
        };
        for (var k = 0; k < DF_Level.DifferenceCount; k++)
            level.differencesInfo_.Add(ParseDiffPosSca(row.Text(5 + k)));
        return level;
    }

    /// <summary>"x#y#scale" with a decimal point; a cell with fewer parts or a bad number is a format error.</summary>
    public static DF_DiffInfo ParseDiffPosSca(string rawData)
    {
        var parts = rawData.Split('#');
        if (parts.Length < 3)
            throw new FormatException($"A difference cell needs x#y#scale, not '{rawData}'.");
        return new DF_DiffInfo(Number(parts[0]), Number(parts[1]), Number(parts[2]));
    }

    private static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}
