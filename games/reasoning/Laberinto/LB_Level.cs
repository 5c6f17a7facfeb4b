using BrainGames.Engine;
using BrainGames.Games.Reasoning.Laberinto.MazeGeneration;

namespace BrainGames.Games.Reasoning.Laberinto;

/// <summary>
/// A level in play, its maze and where the ball is: the ball starts in the top row, the goal lies in the
/// bottom row, and each swipe rolls the ball along its corridor to the next junction, turn or dead end, or
/// onto the goal.
/// </summary>
public sealed class LB_Level
{
    public LB_Level(Maze maze, Point start, Point goal)
    {
        if (!maze.Contains(start) || !maze.Contains(goal))
            throw new ArgumentException($"The start {start} and the goal {goal} must lie in the {maze.Width} x {maze.Height} maze.");
        (Maze, Start, Goal, Ball) = (maze, start, goal, start);
    }

    /// <summary>A new maze of the size, a random start column in the top row and an independent goal column in the bottom row.</summary>
    public static LB_Level Create(int columns, int rows, Rng rng)
    {
        var maze = new Maze(columns, rows, new Rng(rng.Next()));
        var start = new Point(rng.NextInt(0, columns), 0);
        var goal = new Point(rng.NextInt(0, columns), rows - 1);
        return new LB_Level(maze, start, goal);
    }

    public Maze Maze { get; }
    public Point Start { get; }
    public Point Goal { get; }
    public Point Ball { get; private set; }
    public bool IsWon { get; private set; }

    /// <summary>
    /// Rolls the ball: refused at once when its own cell has a wall on that side (the border included);
    /// otherwise it goes on through every straight corridor cell and stops at the first other cell, or on
    /// the goal wherever the goal lies on its way. After the win every swipe is refused.
    /// </summary>
    public BallMove Move(CellState direction)
    {
        var (dx, dy) = Step(direction);
        var from = Ball;
        if (IsWon || Extensions.HasFlag(Maze[from], direction) || !Maze.Contains(new Point(from.X + dx, from.Y + dy)))
            return new BallMove(direction, from, from, Refused: true, ReachesGoal: false);
        var at = from;
        while (true)
        {
            at = new Point(at.X + dx, at.Y + dy);
            if (at == Goal)
                break;
            var next = new Point(at.X + dx, at.Y + dy);
            if (!IsCorridor(Maze[at], direction) || !Maze.Contains(next))
                break;
        }
        Ball = at;
        IsWon = at == Goal;
        return new BallMove(direction, from, at, Refused: false, ReachesGoal: IsWon);
    }

    /// <summary>The side of the ball's cell a swipe rolls it through.</summary>
    public static CellState Side(SwipeDirection swipe) => swipe switch
    {
        SwipeDirection.Up => CellState.Top,
        SwipeDirection.Right => CellState.Right,
        SwipeDirection.Down => CellState.Bottom,
        SwipeDirection.Left => CellState.Left,
        _ => throw new ArgumentOutOfRangeException(nameof(swipe), swipe, null),
    };

    /// <summary>A cell the ball rolls straight through: walls on both sides of its way, none ahead or behind.</summary>
    public static bool IsCorridor(CellState cell, CellState direction)
    {
        var vertical = direction is CellState.Top or CellState.Bottom;
        var sides = vertical ? CellState.Left | CellState.Right : CellState.Top | CellState.Bottom;
        var way = vertical ? CellState.Top | CellState.Bottom : CellState.Left | CellState.Right;
        return (cell & sides) == sides && (cell & way) == 0;
    }

    private static (int Dx, int Dy) Step(CellState direction) => direction switch
    {
        CellState.Top => (0, -1),
        CellState.Right => (1, 0),
        CellState.Bottom => (0, 1),
        CellState.Left => (-1, 0),
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, "A move goes up, right, down or left."),
    };
}

/// <summary>
/// One swipe of the ball: refused by a wall beside it (the outer border too), or a roll from
/// <see cref="From"/> to <see cref="To"/> that may end on the goal.
/// </summary>
public readonly record struct BallMove(CellState Direction, Point From, Point To, bool Refused, bool ReachesGoal)
{
    /// <summary>The ball's animation trigger as the roll stops, or null for a refused swipe.</summary>
    public string? Trigger => Refused ? null : BallTriggers.ForDirection(Direction);
}
