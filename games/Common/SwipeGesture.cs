using System.Numerics;

namespace BrainGames.Games;

public enum SwipeDirection { Up, Right, Down, Left }

/// <summary>
/// Reads a swipe from a held finger: once the finger is at least <see cref="Threshold"/> from where the
/// swipe began, the larger of the two movements decides the direction (a tie goes vertical). A swipe is
/// given once; the game re-arms the gesture when its move has ended.
/// </summary>
public sealed class SwipeGesture(float threshold)
{
    private Vector2 origin;
    // Cleared once a swipe is given, until the game re-arms the gesture or a new press comes.
    private bool armed;

    public float Threshold { get; } = threshold;

    /// <summary>A new press: the swipe starts here.</summary>
    public void Press(Vector2 at)
    {
        origin = at;
        armed = true;
    }

    /// <summary>The held finger is at <paramref name="at"/>: the swipe's direction when it is far enough, else null.</summary>
    public SwipeDirection? Drag(Vector2 at)
    {
        if (!armed || Vector2.Distance(origin, at) < Threshold)
            return null;
        armed = false;
        return Direction(at - origin);
    }

    /// <summary>Takes swipes again from the same starting point, so a finger still held goes on steering.</summary>
    public void Rearm() => armed = true;

    /// <summary>Takes swipes again, measured from where the finger is now.</summary>
    public void Rearm(Vector2 at) => Press(at);

    /// <summary>Horizontal only when strictly wider than tall; y grows upwards.</summary>
    public static SwipeDirection Direction(Vector2 delta) =>
        MathF.Abs(delta.X) > MathF.Abs(delta.Y)
            ? delta.X < 0 ? SwipeDirection.Left : SwipeDirection.Right
            : delta.Y < 0 ? SwipeDirection.Down : SwipeDirection.Up;
}
