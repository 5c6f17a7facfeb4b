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
