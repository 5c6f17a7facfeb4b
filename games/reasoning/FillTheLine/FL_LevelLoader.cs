using BrainGames.Frame;

namespace BrainGames.Games.Reasoning.FillTheLine;

/// <summary>
/// Reads "FL_Levels": code, reference seconds of a panel, and the five panels. A row whose seconds are not
/// positive, or whose panels cannot be played, stops the load with the row and column named.
/// </summary>
public sealed class FL_LevelLoader : LevelLoader<FL_Level>
{
    public const int TimeColumn = 1, RawInfoColumn = 2;

    protected override string Prefix => "FL";

    protected override FL_Level MakeLevel(LevelRow row, LevelStatus status, int score)
    {
        var time = row.Int(TimeColumn);
        if (time <= 0)
            throw row.Error(TimeColumn, $"the reference time {time} is not positive");
        var level = new FL_Level { code_ = row.Code, time_ = time, status_ = status, score_ = score };
        try
        {
            level.FillLevelInfo(row.Text(RawInfoColumn));
        }
        catch (FormatException e)
        {
            throw row.Error(RawInfoColumn, e.Message);
        }
        return level;
    }
}
