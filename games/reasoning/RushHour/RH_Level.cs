using BrainGames.Frame;

namespace BrainGames.Games.Reasoning.RushHour;

/// <summary>A level: its target time in seconds and its pieces as the table places them.</summary>
public sealed class RH_Level : Level
{
    public int time_;
    public RH_Piece[] piecesInitialPos_ = [];

    public RH_Level(string code, int time, string levelInfo, RH_LevelStatus status, int score)
    {
        code_ = code;
        time_ = time;
        SetInitialPieces(levelInfo);
        status_ = status;
        score_ = score;
    }

    /// <summary>Reads the pieces cell; a malformed item throws a <see cref="FormatException"/> naming it.</summary>
    public void SetInitialPieces(string levelInfo) => piecesInitialPos_ = RH_PieceList.Parse(levelInfo).ToArray();
}

/// <summary>
/// Reads "RH_Levels": code, time in seconds, pieces. A row whose time is not positive, whose pieces do not
/// read or whose layout cannot be played stops the load at that row. Each level keeps a stored status and score.
/// </summary>
public sealed class RH_LevelLoader : StoredRecordLevelLoader<RH_Level>
{
    public const string Header = "code,time,pieces,moves";
    public const int TimeColumn = 1, PiecesColumn = 2;
    public const string RecordPrefix = "RHLEVELPREF";

    protected override string Prefix => "RH";

    protected override string KeyFor(string lvlCode) => RecordPrefix + lvlCode;

    protected override RH_Level MakeLevel(LevelRow row, LevelStatus status, int score)
    {
        var time = row.Int(TimeColumn);
        if (time <= 0)
            throw row.Error(TimeColumn, $"the time {time} is not positive");
        RH_Level level;
        try
        {
            level = new RH_Level(row.Code, time, row.Text(PiecesColumn), status, score);
        }
        catch (FormatException e)
        {
            throw row.Error(PiecesColumn, e.Message);
        }
        if (RH_Layout.Problem(level.piecesInitialPos_) is { } problem)
            throw row.Error(PiecesColumn, problem);
        return level;
    }
}
