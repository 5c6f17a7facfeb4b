using System.Numerics;
using Raylib_cs;

namespace BrainGames.Engine;

/// <summary>
/// The mouse as one finger over the phone area (y up), its right button and wheel as the pinch stand-in.
/// raylib keeps only the state its last poll of events left, so the window reads it after every poll,
/// several times a frame, and on X11 takes the button's events one by one as well: presses, releases
/// and keys that come and go between frames are kept until the engine's next frame takes them.
/// </summary>
public sealed class RaylibInput(RaylibWindow window) : IInputSource
{
    private static readonly (KeyboardKey Raylib, Key Key)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter), (KeyboardKey.F11, Key.F11), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Backspace, Key.Backspace),
    ];

    private readonly ButtonChanges finger = new();
    private KeySet pressed;
    private bool backPressed;
    private float wheel;

    /// <summary>Whether a key went down since the engine's last frame.</summary>
    public bool WasPressed(Key key) => pressed.Has(key);

    /// <summary>Takes in what raylib's last poll of events left; call after every poll.</summary>
    public void Read()
    {
        // The display may read events ahead of raylib, so its events and raylib's state are never mixed.
        if (X11ButtonEvents.Installed)
        {
            while (X11ButtonEvents.TryTake(out var change))
                finger.Read(change.Down, PhonePoint(change.At));
        }
        else
            finger.Read(Raylib.IsMouseButtonDown(MouseButton.Left), PhonePoint(Raylib.GetMousePosition()));
        backPressed |= Raylib.IsMouseButtonPressed(MouseButton.Back);
        wheel += Raylib.GetMouseWheelMove();
        // The queue holds every key that went down in the poll, even one already up again.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if (KeyOf((KeyboardKey)code) is { } key)
                pressed.Add(key);
    }

    public void Poll(ref RawInput input)
    {
        Read();
        var (down, at) = finger.Next();
        input.Pointer = at ?? PhonePoint(Raylib.GetMousePosition());
        input.PointerDown = down;
        input.SecondaryButtonDown = Raylib.IsMouseButtonDown(MouseButton.Right);
        input.Wheel = wheel;
        input.BackPressed = backPressed;
        input.KeysPressed = pressed;
        foreach (var (raylibKey, key) in Keys)
            if (Raylib.IsKeyDown(raylibKey))
                input.KeysDown.Add(key);
        wheel = 0f;
        backPressed = false;
        pressed.Clear();
    }

    private Vector2 PhonePoint(Vector2 mouse)
    {
        var view = window.Viewport;
        return new Vector2(mouse.X - view.X, view.Height - (mouse.Y - view.Y));
    }

    private static Key? KeyOf(KeyboardKey code)
    {
        foreach (var (raylibKey, key) in Keys)
            if (raylibKey == code)
                return key;
        return null;
    }
}
