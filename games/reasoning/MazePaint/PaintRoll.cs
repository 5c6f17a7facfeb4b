
namespace BrainGames.Games.Reasoning.MazePaint;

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
