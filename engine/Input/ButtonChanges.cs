using System.Numerics;

namespace BrainGames.Engine;

/// <summary>
/// The presses and releases of one button, read many times between two frames and handed out one per
/// frame. A quick click (a touchpad's tap) often goes down and up before the next frame; the frame
/// still reads a press at the point pressed, and the next one the release.
/// </summary>
public sealed class ButtonChanges
{
    /// <summary>More changes than this between two frames are a stuck device, not a player; the oldest go.</summary>
    public const int MaxPending = 64;

    private readonly Queue<(bool Down, Vector2 At)> pending = new(MaxPending);

    /// <summary>The button as last read.</summary>
    public bool Down { get; private set; }

    /// <summary>One reading of the button; a change from the last reading is kept for a frame.</summary>
    public void Read(bool down, Vector2 at)
    {
        if (down == Down)
            return;
        Down = down;
        if (pending.Count == MaxPending)
            pending.Dequeue();
        pending.Enqueue((down, at));
    }

    /// <summary>
    /// The state for the next frame: the oldest change not handed out yet, with the point where it
    /// happened; else the button as last read, with no point of its own.
    /// </summary>
    public (bool Down, Vector2? At) Next() =>
        pending.TryDequeue(out var change) ? (change.Down, change.At) : (Down, null);
}
