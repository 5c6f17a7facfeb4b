/*
 * Drives the heap trimmer frame by frame with a driver that only counts, to pin down when a trim
 * happens. A trim is due after a quiet stretch of SettleFrames frames, once per load or request,
 * and it is held back while background work is pending. The checks share one world and one running
 * count, so their order matters.
 */
using BrainGames.App;
using BrainGames.Engine;

namespace BrainGames.App.Tests;

public class HeapTrimTests
{
    /// <summary>Counts the trims: each one frees the drawing's dead textures.</summary>
    private sealed class CountingDriver : IFrameDriver
    {
        public int Trims { get; private set; }
        public float FrameTime => FrameDrivers.Step;
        public bool CloseRequested => false;
        public bool ShowsFrames => false;
        public void PresentEmptyFrame() { }
        public void ReleaseDeadTextures() => Trims++;
        public void Attach(World world) { }
        public void BeginFrame(World world) { }
        public void Dispose() { }
    }

    [Fact]
    public async Task Trims_once_things_settle_after_a_load_or_a_request_and_never_while_work_runs_behind()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Next", _ => new Node("Thing"));
        var world = new World(scenes, PlatformServices.CreateForTests(), ErrorMode.Collect);
        // Pending work and trim requests are static state, so both are cleared first; a leftover
        // from another test would shift the counts below.
        Assert.True(SpinWait.SpinUntil(() => !BackgroundWork.Pending, TimeSpan.FromSeconds(10)));
        MemoryTrim.TakeRequests();
        var driver = new CountingDriver();
        var trim = new HeapTrim(world);
        void Frames(int n)
        {
            for (var i = 0; i < n; i++)
                trim.AfterFrame(driver);
        }

        // One frame short of the settle time nothing may happen yet; the next frame brings the
        // first trim.
        Frames(HeapTrim.SettleFrames - 1);
        Assert.Equal(0, driver.Trims);
        Frames(1);
        Assert.Equal(1, driver.Trims);
        Frames(5 * HeapTrim.SettleFrames);
        Assert.Equal(1, driver.Trims);

        MemoryTrim.Request();
        Frames(HeapTrim.SettleFrames);
        Assert.Equal(2, driver.Trims);

        using var gate = new ManualResetEventSlim();
        // The work blocks on the gate, so it stays pending through the load and the frames that
        // follow.
        var work = BackgroundWork.Run(gate.Wait);
        world.Scenes.LoadNow("Next");
        Frames(5 * HeapTrim.SettleFrames);
        Assert.Equal(2, driver.Trims);
        gate.Set();
        await work;
        // The trim owed for the load is postponed, not lost: it comes once the work has ended and
        // the frames have settled again.
        Frames(HeapTrim.SettleFrames);
        Assert.Equal(3, driver.Trims);
    }
}
