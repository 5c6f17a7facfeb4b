using Raylib_cs;

namespace BrainGames.Engine;

/// <summary>
/// The native window: it keeps the phone-shaped screen fitted inside whatever size the window has,
/// toggles full screen on F11, and tells the world its screen size each frame.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private RaylibWindow() { }

    /// <summary>The phone area inside the window, in window pixels from the top-left.</summary>
    public (int X, int Y, int Width, int Height) Viewport { get; private set; }

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Opens a resizable window; a frame rate of 0 runs as fast as possible.</summary>
    public static RaylibWindow Open(int width, int height, string title, int framesPerSecond)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened (is a display available?).");
        // Escape is the back key, never a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(framesPerSecond);
        var window = new RaylibWindow();
        window.Refresh();
        return window;
    }

    /// <summary>Seconds the last frame took.</summary>
    public float FrameTime => Raylib.GetFrameTime();

    /// <summary>Follows the window's size and the full-screen key; call once per frame before the world's.</summary>
    public void BeginFrame(World world)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
            Raylib.ToggleBorderlessWindowed();
        Refresh();
        world.Screen.SetSize(Viewport.Width, Viewport.Height);
    }

    // A minimised window may report no size at all; the phone area keeps at least a pixel.
    private void Refresh() =>
        Viewport = ScreenInfo.FitInWindow(Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));

    public void Dispose() => Raylib.CloseWindow();
}
