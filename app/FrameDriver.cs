using BrainGames.Engine;

namespace BrainGames.App;

/// <summary>Where frames are shown: a real window with sound, or nowhere.</summary>
public interface IFrameDriver : IDisposable
{
    /// <summary>Connects a fresh world to this driver's drawing, input and sound.</summary>
    void Attach(World world);

    /// <summary>Prepares the world for a frame (screen size, window keys); call before the world's frame.</summary>
    void BeginFrame(World world);

    /// <summary>Seconds the last frame really took (the fixed step when headless).</summary>
    float FrameTime { get; }

    bool CloseRequested { get; }

    /// <summary>Whether frames reach a screen, so that <see cref="PresentEmptyFrame"/> costs what a bare window's frame does.</summary>
    bool ShowsFrames { get; }

    /// <summary>Clears the window and swaps it, drawing nothing: the floor every frame stands on.</summary>
    void PresentEmptyFrame();

    /// <summary>Frees what the drawing holds for textures that were collected.</summary>
    void ReleaseDeadTextures();
}

public static class FrameDrivers
{
    public const float Step = 1f / 60f;

    /// <summary>A frame with the driver's preparation; errors that escape the world's guards are collected.</summary>
    public static void RunFrame(this IFrameDriver driver, World world, float delta)
    {
        try
        {
            driver.BeginFrame(world);
            world.RunFrame(delta);
        }
        catch (Exception e)
        {
            world.ReportError(e);
        }
    }
}

/// <summary>No window and no sound device; the draw list stays queryable.</summary>
public sealed class HeadlessDriver : IFrameDriver
{
    public float FrameTime => FrameDrivers.Step;
    public bool CloseRequested => false;
    public bool ShowsFrames => false;
    public void PresentEmptyFrame() { }
    public void ReleaseDeadTextures() { }
    public void Attach(World world) { }
    public void BeginFrame(World world) { }
    public void Dispose() { }
}

/// <summary>The native window with the raylib renderer, mouse input and sound device.</summary>
public sealed class WindowDriver : IFrameDriver
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const string Title = "Brain Games";

    private readonly RaylibWindow window;
    private readonly RaylibInput input;
    private readonly IAudioOutput audio;

    /// <summary>Opens the window; a frame rate of 0 runs unthrottled (smoke and bench runs).</summary>
    public WindowDriver(int framesPerSecond, int width = DefaultWidth, int height = DefaultHeight)
    {
        window = RaylibWindow.Open(width, height, Title, framesPerSecond);
        Renderer = new RaylibRenderer(window);
        input = new RaylibInput(window);
        audio = RaylibAudioOutput.Open();
    }

    public RaylibRenderer Renderer { get; }

    public float FrameTime => window.FrameTime;

    public bool CloseRequested => window.CloseRequested;

    public bool ShowsFrames => true;

    public void PresentEmptyFrame() => Renderer.PresentEmpty();

    public void ReleaseDeadTextures() => Renderer.ReleaseDeadTextures();

    public void Attach(World world)
    {
        world.Backend = Renderer;
        world.Input.Source = input;
        AudioMixer.Of(world).Output = audio;
        window.BeginFrame(world, fullScreenKey: false);
    }

    public void BeginFrame(World world)
    {
        window.WaitForNextFrame(input);
        window.BeginFrame(world, input.WasPressed(Key.F11));
    }

    public void Dispose()
    {
        audio.Dispose();
        Renderer.Dispose();
        window.Dispose();
    }
}
