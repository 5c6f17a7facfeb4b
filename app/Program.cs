/*
 * Turns the command line into one run and an exit code. Main first deals with what needs no world:
 * bad flags, help, the scene list and an unknown scene name each return before a driver exists.
 * Run then opens a headless or window driver and hands it to the smoke, bench or game runner,
 * whose result becomes the exit code. The driver is disposed once that runner returns or throws.
 */
using System.Diagnostics;
using BrainGames.Engine;

namespace BrainGames.App;

public static class Program
{
    public const string FirstScene = Shell.SplashScene.Name;

    public static int Main(string[] args)
    {
        AppOptions options;
        try
        {
            options = OptionsParser.Parse(args);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine("Run with --help to see the flags.");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(OptionsParser.Usage);
            return 0;
        }
        var scenes = SceneTable.Create();
        if (options.ListScenes)
        {
            foreach (var name in scenes.Names)
                Console.WriteLine(scenes.Get(name).Placeholder ? $"{name} placeholder" : name);
            return 0;
        }
        if (options.Scene is { } wanted && !scenes.Contains(wanted))
        {
            Console.Error.WriteLine($"No scene is named '{wanted}'. Run with --list-scenes to see them.");
            return 2;
        }
        return Run(options, scenes);
    }

    private static int Run(AppOptions options, SceneRegistry scenes)
    {
        // Smoke runs repeat unless asked otherwise.
        if (options.Smoke && options.Seed is null)
            options = options with { Seed = 1 };
        // The factory reseeds from this options record for each world it creates, so the default
        // smoke seed has to be filled in before this line.
        var worlds = new AppWorldFactory(scenes, options, options.OpensLinks);
        string[] chosen = options.Scene is { } one ? [one] : [.. scenes.Names];
        // Finding the fonts reads the system's font folders; it overlaps with opening the window, and so
        // does building the first scene.
        _ = Task.Run(static () => (Fonts.Regular, Fonts.Bold));
        // Null marks a smoke run, which creates a world per scene itself, and the null test below
        // relies on that. Bench prepares the first name of its list, since its runner gets both
        // the list and this world.
        var first = options.Smoke ? null
            : FirstWorld.Prepare(worlds, options.Bench ? chosen[0] : options.Scene ?? FirstScene, options.Headless ? null : options.Window);
        IFrameDriver driver;
        // Only opening the driver is guarded: an InvalidOperationException thrown later, during a
        // run, is not turned into exit code 1 here.
        try
        {
            // Smoke and bench runs go as fast as they can; play runs at 60 frames a second.
            driver = options.Headless ? new HeadlessDriver() : new WindowDriver(options.Smoke || options.Bench ? 0 : 60, options.Window.Width, options.Window.Height);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"{e.Message} Use --headless to run without a window.");
            return 1;
        }
        using (driver)
        {
            if (first is null)
                return new SmokeRunner(worlds, driver, Console.Out).Run(chosen, options.Seconds, options.Seed!.Value);
            if (options.Bench)
            {
                var benched = new BenchRunner(worlds, driver, Console.Out, MillisecondsSinceStart).Run(chosen, first);
                Console.WriteLine(FormattableString.Invariant($"bench sound_kit_ms={Shell.Sound.SoundKit.RenderAll().TotalMilliseconds:0}"));
                return benched;
            }
            return new GameRunner(driver, options).Run(first);
        }
    }

    /// <summary>
    /// Counts from the process start recorded by the system, so runtime start-up before Main is
    /// included.
    /// </summary>
    private static double MillisecondsSinceStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }
}
