using System.Diagnostics;
using System.Globalization;
using BrainGames.Engine;

namespace BrainGames.App;

/// <summary>One scene's figures: medians of update and drawing time per frame, and allocation per frame.</summary>
public readonly record struct BenchResult(string Scene, double UpdateMs, double DrawMs, double AllocKb)
{
    public string Line => string.Create(CultureInfo.InvariantCulture,
        $"bench {Scene} update_ms={UpdateMs:0.000} draw_ms={DrawMs:0.000} alloc_kb={AllocKb:0.00}");

    public static string StartupLine(double ms) => string.Create(CultureInfo.InvariantCulture, $"bench startup_ms={ms:0}");
}

/// <summary>
/// Times each scene's frames after a warm-up, with no input. Start-up is measured to the first
/// presented frame of the first scene.
/// </summary>
public sealed class BenchRunner(IWorldFactory worlds, IFrameDriver driver, TextWriter output, Func<double> msSinceProcessStart)
{
    public const int WarmupFrames = 30;
    public const int MeasuredFrames = 240;

    /// <param name="first">The first scene's world when it was built already (see <see cref="FirstWorld"/>).</param>
    public int Run(IReadOnlyList<string> scenes, Task<World>? first = null)
    {
        double? startup = null;
        foreach (var name in scenes)
        {
            World world;
            if (first is { } prepared)
            {
                first = null;
                world = FirstWorld.Take(prepared);
                driver.Attach(world);
            }
            else
            {
                world = worlds.Create(dataDir: null);
                driver.Attach(world);
                world.Scenes.LoadNow(name);
            }
            driver.RunFrame(world, FrameDrivers.Step);
            startup ??= msSinceProcessStart();
            output.WriteLine(Measure(name, world).Line);
            output.Flush();
        }
        output.WriteLine(BenchResult.StartupLine(startup ?? 0));
        return 0;
    }

    private BenchResult Measure(string name, World world)
    {
        for (var i = 0; i < WarmupFrames; i++)
            driver.RunFrame(world, FrameDrivers.Step);
        var update = new double[MeasuredFrames];
        var draw = new double[MeasuredFrames];
        var allocStart = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            var t1 = t0;
            try
            {
                driver.BeginFrame(world);
                t0 = Stopwatch.GetTimestamp();
                world.Update(FrameDrivers.Step);
                t1 = Stopwatch.GetTimestamp();
                world.Draw();
                world.Backend?.Present(world.Drawing);
                var t2 = Stopwatch.GetTimestamp();
                world.EndFrame();
                update[i] = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
                draw[i] = Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds;
            }
            catch (Exception e)
            {
                world.ReportError(e);
            }
        }
        var alloc = GC.GetAllocatedBytesForCurrentThread() - allocStart;
        return new BenchResult(name, Median(update), Median(draw), alloc / 1024.0 / MeasuredFrames);
    }

    private static double Median(double[] values)
    {
        Array.Sort(values);
        var mid = values.Length / 2;
        return values.Length % 2 == 1 ? values[mid] : (values[mid - 1] + values[mid]) / 2;
    }
}
