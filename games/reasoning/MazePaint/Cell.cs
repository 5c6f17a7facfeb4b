
namespace BrainGames.Games.Reasoning.MazePaint;

/// <summary>A square of a layout: X the column from the left, Y the row from the top.</summary>
public readonly record struct Cell(int X, int Y)
{
    /// <summary>The next square in a direction; up is the row above.</summary>
    public Cell Next(SwipeDirection direction) => direction switch
    {
        SwipeDirection.Up => new Cell(X, Y - 1),
        SwipeDirection.Right => new Cell(X + 1, Y),
        SwipeDirection.Down => new Cell(X, Y + 1),
        SwipeDirection.Left => new Cell(X - 1, Y),
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, null),
    };
}
