using BrainGames.Frame;

namespace BrainGames.Games.Strategy.LondonTower;

/// <summary>A level of the tower: the range of fewest moves its problems are drawn from.</summary>
public sealed class LT_Level : Level
{
    public readonly int min_;
    public readonly int max_;

    public LT_Level(string code, int min, int max, LevelStatus status, int score)
    {
        code_ = code;
        min_ = min;
        max_ = max;
        status_ = status;
        score_ = score;
    }
}
