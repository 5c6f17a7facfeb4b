using System.Diagnostics;
using System.Globalization;
using BrainGames.Engine;

namespace BrainGames.App;

/// <summary>
/// One scene's figures: medians of update and drawing time per frame, the median empty frame of the same
/// window in the same stretch of time (none without a screen), allocation per frame, and the process's
/// resident memory and managed heap once the scene's frames are done.
/// </summary>
public readonly record struct BenchResult(string Scene, double UpdateMs, double DrawMs, double AllocKb,
    double? FloorMs = null, double RssMib = 0, double HeapMib = 0)
{
    public string Line => string.Create(CultureInfo.InvariantCulture,
        $"bench {Scene} update_ms={UpdateMs:0.000} draw_ms={DrawMs:0.000}{Floor} alloc_kb={AllocKb:0.00} rss_mib={RssMib:0.0} heap_mib={HeapMib:0.0}");

    private string Floor => FloorMs is { } floor
        ? string.Create(CultureInfo.InvariantCulture, $" floor_ms={floor:0.000} draw_x={DrawMs / floor:0.00}")
        : "";

    public static string StartupLine(double ms) => string.Create(CultureInfo.InvariantCulture, $"bench startup_ms={ms:0}");
}

/// <summary>
/// Times each scene's frames after a warm-up, with no input. Start-up is measured to the first
/// presented frame of the first scene. In a window every measured frame is followed by an empty one,
/// cleared and swapped, so that the scene's drawing is set against the window's own floor measured
/// under the same load of the machine.
/// </summary>
public sealed class BenchRunner(IWorldFactory worlds, IFrameDriver driver, TextWriter output, Func<double> msSinceProcessStart)
{
    public const int WarmupFrames = 30;
    public const int MeasuredFrames = 240;
    public const int MaxSettleFrames = 600;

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
        // As in play: the scene settles, its background work ends, and the heap is trimmed before the frames are timed.
        for (var i = 0; i < WarmupFrames || BackgroundWork.Pending && i < MaxSettleFrames; i++)
            driver.RunFrame(world, FrameDrivers.Step);
        HeapTrim.Now(driver);
        var update = new double[MeasuredFrames];
        var draw = new double[MeasuredFrames];
        var floor = new double[MeasuredFrames];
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
            if (driver.ShowsFrames)
            {
                var f0 = Stopwatch.GetTimestamp();
                driver.PresentEmptyFrame();
                floor[i] = Stopwatch.GetElapsedTime(f0).TotalMilliseconds;
            }
        }
        var alloc = GC.GetAllocatedBytesForCurrentThread() - allocStart;
        const double Mib = 1024 * 1024;
        return new BenchResult(name, Median(update), Median(draw), alloc / 1024.0 / MeasuredFrames,
            driver.ShowsFrames ? Median(floor) : null, Environment.WorkingSet / Mib, GC.GetTotalMemory(forceFullCollection: false) / Mib);
    }

    private static double Median(double[] values)
    {
        Array.Sort(values);
        var mid = values.Length / 2;
        return values.Length % 2 == 1 ? values[mid] : (values[mid - 1] + values[mid]) / 2;
    }
}
