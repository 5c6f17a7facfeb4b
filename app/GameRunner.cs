using BrainGames.Engine;

namespace BrainGames.App;

/// <summary>The normal run: one world in the window (or headless) until the player quits or the frames are done.</summary>
public sealed class GameRunner(IFrameDriver driver, AppOptions options)
{
    /// <summary>Runs a world whose first scene is built (see <see cref="FirstWorld"/>).</summary>
    public int Run(Task<World> prepared)
    {
        var world = FirstWorld.Take(prepared);
        driver.Attach(world);
        var trim = new HeapTrim(world);
        var fixedStep = options.Frames != null || driver is HeadlessDriver;
        for (var frame = 0; options.Frames is not { } n || frame < n; frame++)
        {
            if (driver.CloseRequested || world.Services.Quit.QuitRequested)
                break;
            if (options.Screenshot is { } path && frame == options.Frames - 1 && driver is WindowDriver window)
                window.Renderer.RequestScreenshot(path);
            driver.RunFrame(world, fixedStep ? FrameDrivers.Step : driver.FrameTime);
            trim.AfterFrame(driver);
            if (driver is HeadlessDriver && options.Frames is null)
                Thread.Sleep(TimeSpan.FromSeconds(FrameDrivers.Step));
        }
        world.Services.Store.Save();
        if (options.Screenshot is { } shot && driver is WindowDriver w && w.Renderer.ScreenshotSaved != true)
        {
            Console.Error.WriteLine($"The screenshot could not be written to {shot}.");
            return 1;
        }
        return 0;
    }
}
