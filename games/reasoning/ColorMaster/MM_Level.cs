using BrainGames.Frame;

namespace BrainGames.Games.Reasoning.ColorMaster;

/// <summary>A level: the palette's size and the number of holes in the secret and in each row.</summary>
public sealed class MM_Level : Level
{
    public int colorsAmount_;
    public int size_;

    public MM_Level(string code, int colorsAmount, int size, MM_LevelStatus status, int score)
    {
        code_ = code;
        colorsAmount_ = colorsAmount;
        size_ = size;
        status_ = status;
        score_ = score;
    }

    /// <summary>How many different secrets the level can hide: the ordered picks of distinct palette colours.</summary>
    public int Secrets => Enumerable.Range(colorsAmount_ - size_ + 1, size_).Aggregate(1, (product, n) => product * n);
}

/// <summary>Reads "MM_Levels": code, colours, holes. A row whose numbers cannot be laid out stops the load at that row.</summary>
public sealed class MM_LevelLoader : LevelLoader<MM_Level>
{
    public const int ColorsColumn = 1, SizeColumn = 2;

    protected override string Prefix => "MM";

    protected override MM_Level MakeLevel(LevelRow row, LevelStatus status, int score)
    {
        var colorsAmount = row.Int(ColorsColumn);
        var size = row.Int(SizeColumn);
        if (MM_Rules.LevelProblem(colorsAmount, size) is { } problem)
            throw row.Error(colorsAmount is < MM_Rules.MinColors or > MM_Rules.MaxColors ? ColorsColumn : SizeColumn, problem);
        return new MM_Level(row.Code, colorsAmount, size, status, score);
    }
}
