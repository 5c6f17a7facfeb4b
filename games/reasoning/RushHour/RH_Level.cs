using System.Globalization;
using System.Text;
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
        if (RH_Rules.LayoutProblem(level.piecesInitialPos_) is { } problem)
            throw row.Error(PiecesColumn, problem);
        return level;
    }
}

/// <summary>
/// The pieces cell of a level row: items separated by '#', each "type&amp;row&amp;column&amp;direction" counted from 1
/// (type 1 the player's car, 2 short, 3 long; direction 1 right, 2 down, 3 left, 4 up). Item k is piece k.
/// </summary>
public static class RH_PieceList
{
    public static List<RH_Piece> Parse(string levelInfo)
    {
        var items = levelInfo.Split('#');
        var pieces = new List<RH_Piece>(items.Length);
        for (var k = 0; k < items.Length; k++)
        {
            var values = items[k].Split('&');
            if (values.Length != 4)
                throw new FormatException($"piece {k + 1} '{items[k]}' does not hold four values joined by '&'");
            var type = Read(values[0], k, "type", 3);
            var row = Read(values[1], k, "row", RH_Board.Size);
            var col = Read(values[2], k, "column", RH_Board.Size);
            var direction = Read(values[3], k, "direction", 4);
            pieces.Add(new RH_Piece(k, (RH_PieceType)(type - 1), row - 1, col - 1, (RH_PieceDirection)(direction - 1)));
        }
        return pieces;
    }

    public static string Format(IEnumerable<RH_Piece> pieces)
    {
        var text = new StringBuilder();
        foreach (var piece in pieces)
        {
            if (text.Length > 0)
                text.Append('#');
            text.Append(CultureInfo.InvariantCulture, $"{(int)piece.type_ + 1}&{piece.row_ + 1}&{piece.col_ + 1}&{(int)piece.direction_ + 1}");
        }
        return text.ToString();
    }

    private static int Read(string value, int k, string what, int max) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) && number >= 1 && number <= max
            ? number
            : throw new FormatException($"piece {k + 1} has the {what} '{value}', not 1 to {max}");
}
