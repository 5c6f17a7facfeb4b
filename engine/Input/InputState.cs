using System.Numerics;

namespace BrainGames.Engine;

public enum Key
{
    Escape, Back, Left, Right, Up, Down, Space, Enter, F11, Tab, Backspace,
}

public enum TouchPhase { Began, Moved, Stationary, Ended }

/// <summary>One finger on the screen, in pixels with y up.</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase);

/// <summary>What an input device reports for one frame.</summary>
public struct RawInput
{
    /// <summary>Main pointer (the mouse or the first finger) in screen pixels, y up.</summary>
    public Vector2 Pointer;
    public bool PointerDown;
    /// <summary>A second finger, for two-finger gestures.</summary>
    public Vector2? SecondTouch;
    /// <summary>Wheel steps this frame (a stand-in for a pinch).</summary>
    public float Wheel;
    public bool SecondaryButtonDown;
    public bool BackPressed;
    public KeySet KeysDown;
    public KeySet KeysPressed;
}

/// <summary>A small set of keys as bits.</summary>
public struct KeySet
{
    private uint bits;
    public readonly bool Has(Key k) => (bits & (1u << (int)k)) != 0;
    public void Add(Key k) => bits |= 1u << (int)k;
    public void Clear() => bits = 0;
}

/// <summary>A window over the scene that answers the back key itself, before any component reads it.</summary>
public interface IBackKeyTaker
{
    void TakeBackKey();
}

/// <summary>Supplies one frame of raw input; the window and the tests each have one.</summary>
public interface IInputSource
{
    void Poll(ref RawInput input);
}

/// <summary>
/// Polled input of the frame: the pointer (one finger), touches with a two-finger stand-in, keys and the
/// back key. Nothing happens on hover: the pointer only counts while pressed.
/// </summary>
public sealed class InputState
{
    /// <summary>Pixels the stand-in fingers move apart per wheel step.</summary>
    public const float PinchPerWheelStep = 24f;

    private readonly World world;
    private RawInput raw;
    private bool wasDown;
    private Vector2 lastPointer;
    private Vector2? lastSecond;
    private Vector2 standInSpread;
    private readonly Touch[] touches = new Touch[2];
    private readonly List<IBackKeyTaker> backTakers = new();

    internal InputState(World world) => this.world = world;

    public IInputSource? Source { get; set; }

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
    public bool BackPressed { get; private set; }
    public int TouchCount { get; private set; }

    /// <summary>The pointer in world units of the main camera.</summary>
    public Vector2 PointerWorld => Camera.Main?.ScreenToWorld(PointerPosition) ?? PointerPosition;

    public Touch GetTouch(int index) => index >= 0 && index < TouchCount ? touches[index]
        : throw new ArgumentOutOfRangeException(nameof(index), index, $"Only {TouchCount} touches this frame.");

    public bool KeyHeld(Key key) => raw.KeysDown.Has(key);
    public bool KeyPressed(Key key) => raw.KeysPressed.Has(key);

    internal void BeginFrame()
    {
        raw = default;
        Source?.Poll(ref raw);
        PointerDelta = raw.Pointer - lastPointer;
        PointerPosition = raw.Pointer;
        PointerPressed = raw.PointerDown && !wasDown;
        PointerReleased = !raw.PointerDown && wasDown;
        PointerHeld = raw.PointerDown;
        BackPressed = raw.BackPressed || raw.KeysPressed.Has(Key.Escape) || raw.KeysPressed.Has(Key.Back);
        if (BackPressed && backTakers.Count > 0)
            GiveBackKey(backTakers[^1]);
        BuildTouches();
        wasDown = raw.PointerDown;
        lastPointer = raw.Pointer;
    }

    /// <summary>
    /// While a taker is registered, the back key goes to the last one registered and no component sees
    /// it that frame (a window open over a game answers it instead of the game underneath).
    /// </summary>
    public void AddBackKeyTaker(IBackKeyTaker taker)
    {
        backTakers.Remove(taker);
        backTakers.Add(taker);
    }

    public void RemoveBackKeyTaker(IBackKeyTaker taker) => backTakers.Remove(taker);

    private void GiveBackKey(IBackKeyTaker taker)
    {
        BackPressed = false;
        try
        {
            taker.TakeBackKey();
        }
        catch (Exception e)
        {
            world.ReportError(e);
        }
    }

    private void BuildTouches()
    {
        TouchCount = 0;
        if (raw.PointerDown || PointerReleased)
        {
            var phase = PointerPressed ? TouchPhase.Began : PointerReleased ? TouchPhase.Ended
                : PointerDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            touches[TouchCount++] = new Touch(0, raw.Pointer, PointerPressed ? Vector2.Zero : PointerDelta, phase);
        }
        var second = raw.SecondTouch ?? StandInSecondFinger();
        if (second is { } p)
        {
            var began = lastSecond is null;
            var delta = began ? Vector2.Zero : p - lastSecond!.Value;
            var phase = began ? TouchPhase.Began : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            if (TouchCount == 0)
                touches[TouchCount++] = new Touch(0, raw.Pointer, Vector2.Zero, TouchPhase.Stationary);
            touches[TouchCount++] = new Touch(1, p, delta, phase);
        }
        lastSecond = second;
    }

    /// <summary>
    /// The wheel (or a right-button drag) stands for a second finger: the two fingers sit on either side
    /// of the pointer and move apart or together, so a pinch reads as it would on a phone.
    /// </summary>
    private Vector2? StandInSecondFinger()
    {
        var pinchStep = raw.Wheel * PinchPerWheelStep;
        if (raw.SecondaryButtonDown)
            pinchStep += PointerDelta.Y;
        if (pinchStep == 0 && !raw.SecondaryButtonDown)
        {
            standInSpread = Vector2.Zero;
            return null;
        }
        if (standInSpread == Vector2.Zero)
            standInSpread = new Vector2(60, 0);
        var before = standInSpread;
        standInSpread = new Vector2(Math.Max(8f, standInSpread.X + pinchStep), 0);
        // The first finger is the pointer itself; it moves by half the spread change the other way.
        var centre = raw.Pointer;
        touches[0] = new Touch(0, centre - standInSpread * 0.5f, -(standInSpread - before) * 0.5f, TouchPhase.Moved);
        TouchCount = 1;
        return centre + standInSpread * 0.5f;
    }

    internal void ResetCapture() => world.Events.Reset();
}

/// <summary>Static access to the running world's input.</summary>
public static class Input
{
    private static InputState State => World.Current.Input;
    public static Vector2 PointerPosition => State.PointerPosition;
    public static Vector2 PointerWorld => State.PointerWorld;
    public static Vector2 PointerDelta => State.PointerDelta;
    public static bool PointerHeld => State.PointerHeld;
    public static bool PointerPressed => State.PointerPressed;
    public static bool PointerReleased => State.PointerReleased;
    public static bool BackPressed => State.BackPressed;
    public static int TouchCount => State.TouchCount;
    public static Touch GetTouch(int index) => State.GetTouch(index);
    public static bool KeyHeld(Key key) => State.KeyHeld(key);
    public static bool KeyPressed(Key key) => State.KeyPressed(key);
}
