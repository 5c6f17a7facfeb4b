using BrainGames.Frame;

namespace BrainGames.Games.Reasoning.Sumon;

/// <summary>A level: the grid's rows and columns, the range targets are drawn in, and the seconds each target is worth.</summary>
public sealed class SU_Level : Level
{
    public int rows_, cols_;
    public int min_, max_;
    /// <summary>Seconds allowed for each target cleared.</summary>
    public int time_;

    public int Tiles => rows_ * cols_;
}
