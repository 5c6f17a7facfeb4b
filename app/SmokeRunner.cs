using BrainGames.Engine;

namespace BrainGames.App;

/// <summary>
/// Plays each scene with seeded random input for a while on a throwaway data folder, and reports
/// whether the world collected an error. A scene that loads another one by itself is fine.
/// </summary>
public sealed class SmokeRunner(IWorldFactory worlds, IFrameDriver driver, TextWriter output)
{
    /// <summary>Runs the scenes in order; returns the exit code (0 when every scene passed).</summary>
    public int Run(IEnumerable<string> scenes, float seconds, int seed)
    {
        var failed = 0;
        foreach (var name in scenes)
        {
            if (driver.CloseRequested)
                break;
            var error = RunScene(name, seconds, seed);
            output.WriteLine(error is null ? $"smoke {name} ok" : $"smoke {name} FAIL {Describe(error)}");
            output.Flush();
            if (error != null)
                failed++;
        }
        return failed == 0 ? 0 : 1;
    }

    private Exception? RunScene(string name, float seconds, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("braingames-smoke-");
        try
        {
            var world = worlds.Create(folder.FullName);
            driver.Attach(world);
            world.Input.Source = new SmokeInput(world, seed);
            try
            {
                world.Scenes.LoadNow(name);
            }
            catch (Exception e)
            {
                return e;
            }
            var frames = (int)MathF.Ceiling(seconds / FrameDrivers.Step - 1e-4f);
            for (var i = 0; i < frames && world.Errors.Count == 0 && !driver.CloseRequested; i++)
                driver.RunFrame(world, FrameDrivers.Step);
            return world.Errors.Count > 0 ? world.Errors[0] : null;
        }
        finally
        {
            try
            {
                folder.Delete(recursive: true);
            }
            catch (IOException e)
            {
                Log.Warn($"Could not remove {folder.FullName}: {e.Message}");
            }
        }
    }

    /// <summary>The exception on one line: type, message and where it was thrown.</summary>
    public static string Describe(Exception e)
    {
        var message = e.Message.ReplaceLineEndings(" ");
        var at = e.StackTrace?.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
        return at is null ? $"{e.GetType().FullName}: {message}" : $"{e.GetType().FullName}: {message} ({at})";
    }
}
