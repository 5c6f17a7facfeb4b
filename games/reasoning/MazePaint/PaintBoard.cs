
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
