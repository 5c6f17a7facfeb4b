namespace BrainGames.Games.Reasoning.MazePaint;

/// <summary>
/// A level in play: where the ball rests and which tiles are painted. The tile under the ball is painted
/// from the start; the level is won the moment the last tile takes paint, even in the middle of a roll.
/// </summary>
public sealed class PaintBoard
{
    private readonly bool[] painted;

    public PaintBoard(PM_Layout layout)
    {
        Layout = layout;
        painted = new bool[layout.Width * layout.Height];
        Ball = layout.Start;
        Paint(Ball);
    }

    public PM_Layout Layout { get; }
    public Cell Ball { get; private set; }
    public int PaintedCount { get; private set; }
    public bool IsWon => PaintedCount == Layout.FloorCount;

    public bool IsPainted(Cell c) => Layout.Contains(c) && painted[Layout.Index(c)];

    /// <summary>Rolls the ball until the next square is an obstacle, painting every tile it crosses. Once won, nothing rolls.</summary>
    public PaintRoll Roll(SwipeDirection direction)
    {
        var from = Ball;
        if (IsWon)
            return new PaintRoll(direction, from, from, 0, 0);
        var to = Layout.RollEnd(from, direction);
        var (newly, winning, step) = (0, 0, 0);
        for (var at = from; at != to;)
        {
            at = at.Next(direction);
            step++;
            if (!Paint(at))
                continue;
            newly++;
            if (IsWon)
                winning = step;
        }
        Ball = to;
        return new PaintRoll(direction, from, to, newly, winning);
    }

    /// <summary>True when the tile was bare.</summary>
    private bool Paint(Cell c)
    {
        var i = Layout.Index(c);
        if (painted[i])
            return false;
        painted[i] = true;
        PaintedCount++;
        return true;
    }
}

/// <summary>
/// One roll of the ball, from its resting tile to the last floor tile before an obstacle. A roll against
/// an obstacle right beside the ball does not move it. <see cref="WinningStep"/> is the tile, counted
/// from 1 along the way, whose paint finished the level, or 0.
/// </summary>
public readonly record struct PaintRoll(SwipeDirection Direction, Cell From, Cell To, int NewlyPainted, int WinningStep)
{
    public bool Moved => From != To;

    public bool Wins => WinningStep > 0;

    /// <summary>Tiles rolled over, the last one included.</summary>
    public int Length => Math.Abs(To.X - From.X) + Math.Abs(To.Y - From.Y);
}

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
