/*
 * Exercises the unattended runs: the smoke run that plays scenes and reports failures, the bench
 * run that prints timings, and the preparation of the first world. A small registry of scenes that
 * run calmly, break during play or fail to build stands behind most tests, and a test factory
 * turns it into worlds. Results are read from the text the runners write and from their exit code,
 * so the line formats are part of what is checked.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using BrainGames.App;
using BrainGames.Engine;

namespace BrainGames.App.Tests;

public class RunnerTests
{
    private sealed class TestWorlds(SceneRegistry scenes) : IWorldFactory
    {
        /// <summary>
        /// Keeps the folder passed for each world, so a test can check afterwards that the folders
        /// differ and have been deleted.
        /// </summary>
        public List<string?> DataDirs { get; } = new();

        public World Create(string? dataDir)
        {
            DataDirs.Add(dataDir);
            // Errors are collected in the world rather than thrown, which lets a runner go on to
            // the next scene and report them.
            return new World(scenes, PlatformServices.CreateForTests(), ErrorMode.Collect);
        }
    }

    /// <summary>Counts its frames and throws on one of them.</summary>
    private sealed class Faulty : Component
    {
        /// <summary>
        /// The count starts at one, so 5 means the fifth Update throws; int.MaxValue lies far
        /// beyond the length of these runs.
        /// </summary>
        public int FailOnFrame { get; set; }
        private int frames;

        protected override void Update()
        {
            // The equality makes it throw on that one frame only, and later updates pass again.
            if (++frames == FailOnFrame)
                throw new InvalidOperationException("broken on purpose");
        }
    }

    private static SceneRegistry Scenes()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Calm", _ => new Node("Thing").AddComponent<Faulty>().FailOnFrame = int.MaxValue);
        scenes.Register("Breaks", _ => new Node("Thing").AddComponent<Faulty>().FailOnFrame = 5);
        // This one fails while the scene is being built, before any component could update.
        scenes.Register("BuildFails", _ => throw new FormatException("bad data"));
        return scenes;
    }

    [Fact]
    public void Smoke_reports_each_scene_and_fails_when_one_collected_an_error()
    {
        var worlds = new TestWorlds(Scenes());
        var output = new StringWriter();
        // The broken scenes come after the calm one and both still get a line, which proves that a
        // failure does not end the run.
        var code = new SmokeRunner(worlds, new HeadlessDriver(), output).Run(["Calm", "Breaks", "BuildFails"], seconds: 1f, seed: 3);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(1, code);
        Assert.Equal("smoke Calm ok", lines[0]);
        // Only the start is compared, because more text may follow the message.
        Assert.StartsWith("smoke Breaks FAIL System.InvalidOperationException: broken on purpose", lines[1]);
        Assert.StartsWith("smoke BuildFails FAIL System.FormatException: bad data", lines[2]);
        Assert.Equal(3, lines.Length);
        // Each scene starts on its own throwaway folder, gone afterwards.
        Assert.Equal(3, worlds.DataDirs.Distinct().Count());
        Assert.All(worlds.DataDirs, d => Assert.False(Directory.Exists(d)));
    }

    [Fact]
    public void Smoke_passes_when_every_scene_runs_clean()
    {
        var output = new StringWriter();
        var code = new SmokeRunner(new TestWorlds(Scenes()), new HeadlessDriver(), output).Run(["Calm"], seconds: 2f, seed: 1);
        Assert.Equal(0, code);
        Assert.Equal("smoke Calm ok", output.ToString().Trim());
    }

    [Fact]
    public void The_stand_in_scenes_survive_random_play()
    {
        var scenes = SceneTable.Create();
        var output = new StringWriter();
        // The seed is fixed, so a failure can be repeated; the runner's output serves as the
        // assertion message and names the failing scene.
        var code = new SmokeRunner(new TestWorlds(scenes), new HeadlessDriver(), output).Run(scenes.Names, seconds: 5f, seed: 11);
        Assert.True(code == 0, output.ToString());
    }

    [Fact]
    public void The_first_world_is_built_on_the_screen_of_the_window_and_collects_a_failing_build()
    {
        var scenes = Scenes();
        var sizeAtBuild = (0, 0);
        // The builder notes the screen size at the moment it runs, which shows that the size is
        // set before the build and not after it.
        scenes.Register("Sized", _ => sizeAtBuild = (Screen.Width, Screen.Height));
        var world = FirstWorld.Take(FirstWorld.Prepare(new TestWorlds(scenes), "Sized", (720, 960)));
        Assert.Same(world, World.Current);
        // The expected size goes through the same fitting as a real window, since a scene sees the
        // phone area and not the raw window.
        var view = ScreenInfo.FitInWindow(720, 960);
        Assert.Equal((view.Width, view.Height), sizeAtBuild);

        // A builder that throws must not make Take throw: the world still comes back, with the
        // exception as its single error.
        var broken = FirstWorld.Take(FirstWorld.Prepare(new TestWorlds(scenes), "BuildFails", window: null));
        Assert.IsType<FormatException>(Assert.Single(broken.Errors));
    }

    [Fact]
    public void Bench_prints_a_line_per_scene_and_the_start_up()
    {
        var output = new StringWriter();
        // The start-up time is passed in as a function, so the last line is predictable: 123.4 is
        // printed as 123.
        new BenchRunner(new TestWorlds(Scenes()), new HeadlessDriver(), output, () => 123.4).Run(["Calm"]);
        var lines = output.ToString().Trim().Split('\n').Select(l => l.Trim()).ToArray();
        // A driver that shows no frames gives a line without floor_ms and draw_x; the number of
        // decimals is fixed for each figure.
        Assert.Matches(new Regex(@"^bench Calm update_ms=\d+\.\d{3} draw_ms=\d+\.\d{3} alloc_kb=\d+\.\d{2} rss_mib=\d+\.\d heap_mib=\d+\.\d$"), lines[0]);
        Assert.Equal("bench startup_ms=123", lines[1]);
    }

    /// <summary>Frames reach a pretend screen: the bench follows every measured frame with an empty one.</summary>
    private sealed class ScreenDriver : IFrameDriver
    {
        public int EmptyFrames { get; private set; }
        public float FrameTime => FrameDrivers.Step;
        public bool CloseRequested => false;
        public bool ShowsFrames => true;
        public void PresentEmptyFrame() => EmptyFrames++;
        public void ReleaseDeadTextures() { }
        public void Attach(World world) { }
        public void BeginFrame(World world) { }
        public void Dispose() { }
    }

    [Fact]
    public void Bench_on_a_screen_sets_each_frame_against_an_empty_one()
    {
        var output = new StringWriter();
        var driver = new ScreenDriver();
        new BenchRunner(new TestWorlds(Scenes()), driver, output, () => 1).Run(["Calm"]);
        // Equality means that empty frames are presented for measured frames only, so none may be
        // added for a warm-up.
        Assert.Equal(BenchRunner.MeasuredFrames, driver.EmptyFrames);
        Assert.Matches(new Regex(@"^bench Calm update_ms=\S+ draw_ms=\S+ floor_ms=\d+\.\d{3} draw_x=\S+ alloc_kb="), output.ToString());
    }

    [Fact]
    public void Bench_figures_use_the_invariant_culture()
    {
        // The culture belongs to the running thread, so it is put back in the finally block even
        // when an assertion fails.
        var before = CultureInfo.CurrentCulture;
        try
        {
            // French writes a decimal comma, so a figure formatted with the current culture would
            // show up in these lines.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
            Assert.Equal("bench X update_ms=1.500 draw_ms=0.250 alloc_kb=2.00 rss_mib=150.5 heap_mib=12.3", new BenchResult("X", 1.5, 0.25, 2, null, 150.5, 12.3).Line);
            // With a floor the line gains two figures, and draw_x is the draw time over the floor:
            // 0.25 / 0.1 = 2.50.
            Assert.Equal("bench X update_ms=1.500 draw_ms=0.250 floor_ms=0.100 draw_x=2.50 alloc_kb=2.00 rss_mib=150.5 heap_mib=12.3",
                new BenchResult("X", 1.5, 0.25, 2, 0.1, 150.5, 12.3).Line);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
