using System.Numerics;
using Raylib_cs;

namespace BrainGames.Engine;

/// <summary>The mouse as one finger over the phone area (y up), its right button and wheel as the pinch stand-in.</summary>
public sealed class RaylibInput(RaylibWindow window) : IInputSource
{
    private static readonly (KeyboardKey Raylib, Key Key)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter), (KeyboardKey.F11, Key.F11), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Backspace, Key.Backspace),
    ];

    public void Poll(ref RawInput input)
    {
        var view = window.Viewport;
        var mouse = Raylib.GetMousePosition();
        input.Pointer = new Vector2(mouse.X - view.X, view.Height - (mouse.Y - view.Y));
        input.PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.SecondaryButtonDown = Raylib.IsMouseButtonDown(MouseButton.Right);
        input.Wheel = Raylib.GetMouseWheelMove();
        input.BackPressed = Raylib.IsMouseButtonPressed(MouseButton.Back);
        foreach (var (raylibKey, key) in Keys)
        {
            if (Raylib.IsKeyDown(raylibKey))
                input.KeysDown.Add(key);
            if (Raylib.IsKeyPressed(raylibKey))
                input.KeysPressed.Add(key);
        }
    }
}
