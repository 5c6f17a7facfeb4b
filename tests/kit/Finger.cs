using System.Numerics;

namespace BrainGames.TestKit;

/// <summary>
/// The player's finger, the back key and the arrow keys, as the window would report them: the test sets them
/// between frames and the world reads them through its real input.
/// </summary>
public sealed class Finger : IInputSource
{
    /// <summary>Where the finger is, in screen pixels with y up; off the screen until it moves.</summary>
    public Vector2 At = new(-50, -50);
    public bool Down;
    /// <summary>Presses the back key for the next frame only.</summary>
    public bool Back;
    /// <summary>Keys pressed for the next frame only.</summary>
    public KeySet Keys;
    /// <summary>Wheel steps for the next frame only (the pinch's stand-in).</summary>
    public float Wheel;

    public void Poll(ref RawInput input)
    {
        input.Pointer = At;
        input.PointerDown = Down;
        input.BackPressed = Back;
        input.KeysPressed = Keys;
        input.KeysDown = Keys;
        input.Wheel = Wheel;
        Back = false;
        Keys = default;
        Wheel = 0;
    }
}
