using BrainGames.Games.Memory.WordSearch.WS_Dictionaries;

namespace BrainGames.Games.Memory.WordSearch;

/// <summary>The side of a grid, by its number.</summary>
public enum WS_Difficulty
{
    VERY_EASY = 7,
    EASY = 8,
    MEDIUM = 9,
    HARD = 10,
}

/// <summary>One row of the table: the grid's side and the seconds per word.</summary>
public sealed class WS_Level : Level
{
    public WS_Difficulty difficulty_;
    public int timePerWord_;
    public WS_Dictionary? dictionary_;
    public WS_WordDirections wordDirections_;
    public WordSearchLetter[,] letters_ = new WordSearchLetter[0, 0];
}

public sealed class WS_LevelLoader : LevelLoader<WS_Level>
{
    protected override string Prefix => "WS";

    protected override WS_Level MakeLevel(LevelRow row, LevelStatus status, int score)
    {
        var side = row.Int(1);
        if (!Enum.IsDefined((WS_Difficulty)side))
            throw row.Error(1, $"{side} is not a grid side from 7 to 10.");
        return new WS_Level
        {
            code_ = row.Code, difficulty_ = (WS_Difficulty)side, timePerWord_ = row.Int(2), status_ = status, score_ = score,
        };
    }
}
