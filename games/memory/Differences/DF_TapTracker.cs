using System.Numerics;

namespace BrainGames.Games.Memory.Differences;

/// <summary>
/// Tells a tap from a drag or a pinch: a press that ends where it began, with one finger all along, is a tap.
/// </summary>
public sealed class DF_TapTracker
{
    public const float TapSlop = EventSystem.DragThreshold;

    private Vector2 start;
    private bool down, spoiled;

    public void Press(Vector2 screen)
    {
        start = screen;
        down = true;
        spoiled = false;
    }

    /// <summary>Each frame while held: moving past the slop or a second finger makes it no tap.</summary>
    public void Track(Vector2 screen, int touchCount)
    {
        if (down && (touchCount >= 2 || Vector2.Distance(screen, start) > TapSlop))
            spoiled = true;
    }

    /// <summary>Ends the press; true when it was a tap.</summary>
    public bool Release(Vector2 screen)
    {
        Track(screen, 1);
        var tap = down && !spoiled;
        down = false;
        return tap;
    }
}
