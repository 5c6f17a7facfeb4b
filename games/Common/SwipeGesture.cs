using System.Numerics;

namespace BrainGames.Games.Common;

public enum SwipeDirection { Up, Right, Down, Left }

/// <summary>
/// Reads a swipe from a held finger: once the finger is at least <see cref="Threshold"/> from where the
/// swipe began, the larger of the two movements decides the direction (a tie goes vertical). A swipe is
/// given once; the game re-arms the gesture when its move has ended.
/// </summary>
public sealed class SwipeGesture(float threshold)
{
    private Vector2 origin;

    public float Threshold { get; } = threshold;

    /// <summary>True when the next drag far enough gives a swipe; false once one was given, until re-armed or pressed again.</summary>
    public bool IsArmed { get; private set; }

    /// <summary>A new press: the swipe starts here.</summary>
    public void Press(Vector2 at)
    {
        origin = at;
        IsArmed = true;
    }

    /// <summary>The held finger is at <paramref name="at"/>: the swipe's direction when it is far enough, else null.</summary>
    public SwipeDirection? Drag(Vector2 at)
    {
        if (!IsArmed || Vector2.Distance(origin, at) < Threshold)
            return null;
        IsArmed = false;
        return Direction(at - origin);
    }

    /// <summary>Takes swipes again from the same starting point, so a finger still held goes on steering.</summary>
    public void Rearm() => IsArmed = true;

    /// <summary>Takes swipes again, measured from where the finger is now.</summary>
    public void Rearm(Vector2 at) => Press(at);

    /// <summary>Horizontal only when strictly wider than tall; y grows upwards.</summary>
    public static SwipeDirection Direction(Vector2 delta) =>
        MathF.Abs(delta.X) > MathF.Abs(delta.Y)
            ? delta.X < 0 ? SwipeDirection.Left : SwipeDirection.Right
            : delta.Y < 0 ? SwipeDirection.Down : SwipeDirection.Up;
}
