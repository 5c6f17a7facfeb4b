using System.Diagnostics;
using Raylib_cs;

namespace BrainGames.Engine;

/// <summary>
/// The native window: it keeps the phone-shaped screen fitted inside whatever size the window has,
/// toggles full screen on F11, tells the world its screen size each frame, and paces the frames.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly double frameSeconds;
    private double nextFrameAt;

    private RaylibWindow(int framesPerSecond) => frameSeconds = framesPerSecond > 0 ? 1.0 / framesPerSecond : 0;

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
        X11ButtonEvents.TryInstall();
        // The frames are paced here rather than by raylib, so that input is read while waiting.
        Raylib.SetTargetFPS(0);
        var window = new RaylibWindow(framesPerSecond);
        window.Refresh();
        return window;
    }

    /// <summary>Seconds the last frame took.</summary>
    public float FrameTime => Raylib.GetFrameTime();

    /// <summary>
    /// Waits for the next frame's time, polling events about once a millisecond and handing each poll to
    /// the input, so that a press and its release that come between two frames are both seen.
    /// </summary>
    public void WaitForNextFrame(RaylibInput input)
    {
        // The last frame's presentation polled once already.
        input.Read();
        if (frameSeconds == 0)
            return;
        while (clock.Elapsed.TotalSeconds < nextFrameAt)
        {
            Thread.Sleep(1);
            Raylib.PollInputEvents();
            input.Read();
        }
        var now = clock.Elapsed.TotalSeconds;
        // A late frame starts the count again instead of hurrying the next ones.
        nextFrameAt = Math.Max(nextFrameAt + frameSeconds, now);
    }

    /// <summary>Follows the window's size and the full-screen key; call once per frame before the world's.</summary>
    public void BeginFrame(World world, bool fullScreenKey)
    {
        if (fullScreenKey)
            Raylib.ToggleBorderlessWindowed();
        Refresh();
        world.Screen.SetSize(Viewport.Width, Viewport.Height);
    }

    // A minimised window may report no size at all; the phone area keeps at least a pixel.
    private void Refresh() =>
        Viewport = ScreenInfo.FitInWindow(Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));

    public void Dispose() => Raylib.CloseWindow();
}
