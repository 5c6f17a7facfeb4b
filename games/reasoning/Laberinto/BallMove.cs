using BrainGames.Games.Reasoning.Laberinto.MazeGeneration;

namespace BrainGames.Games.Reasoning.Laberinto;

/// <summary>
/// One swipe of the ball: refused by a wall beside it (the outer border too), or a roll from
/// <see cref="From"/> to <see cref="To"/> that may end on the goal.
/// </summary>
public readonly record struct BallMove(CellState Direction, Point From, Point To, bool Refused, bool ReachesGoal)
{
    /// <summary>The ball's animation trigger as the roll stops, or null for a refused swipe.</summary>
    public string? Trigger => Refused ? null : BallTriggers.ForDirection(Direction);
}

/// <summary>The triggers of the ball's animator.</summary>
public static class BallTriggers
{
    public const string Vertical = "vertical", Right = "right", Left = "left", Idle = "idle", Win = "win";

    public static string ForDirection(CellState direction) => direction switch
    {
        CellState.Top or CellState.Bottom => Vertical,
        CellState.Right => Right,
        CellState.Left => Left,
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, "A move goes up, right, down or left."),
    };
}
