/*
 * Checks the countdown of play time that makes the rating prompt due, and the window that follows.
 * The time left is stored under TimeToRate and goes down in steps once 10 s of game time have
 * gathered; at 0 the prompt is due. Opening the window writes RateShown, which ends the system for
 * later runs over the same store. Tests of several runs therefore create a second world with the
 * first one's store.
 */
namespace BrainGames.Shell.Tests;

public class RatingTests
{
    /// <summary>
    /// The whole time gathered is taken off, not just 10 s: 599 less 12 leaves 587. The result
    /// stops at 0, so 9 less 12 stores 0 and the prompt is due.
    /// </summary>
    [Theory]
    [InlineData(9, 12f, 0, true)]
    [InlineData(10, 10f, 0, true)]
    [InlineData(599, 12f, 587, false)]
    [InlineData(600, 9.5f, 600, false)]   // under 10 s: no step yet
    public void One_step_of_the_timer(int left, float step, int stored, bool ready)
    {
        var store = new MemoryStore();
        store.SetInt("TimeToRate", left);
        var world = ShellWorld.Create(store: store);

        // The same value serves as duration and frame length, so the time passes in a single
        // frame.
        ShellWorld.PlayFor(world, step, step);

        Assert.Equal(stored, store.GetInt("TimeToRate"));
        Assert.Equal(ready, ShellWorld.Hub.IsRatePromptDue);
    }

    [Fact]
    public void Play_time_adds_up_across_runs_and_the_last_seconds_of_a_run_are_lost()
    {
        var store = new MemoryStore();
        var first = ShellWorld.Create(store: store);
        ShellWorld.PlayFor(first, 255f, 1f);
        // An empty store starts at 600. In frames of 1 s, 255 s make 25 full steps, and 600 - 250
        // = 350.
        Assert.Equal(350, store.GetInt("TimeToRate"));   // 250 s counted, 5 s lost
        Assert.False(ShellWorld.Hub.IsRatePromptDue);

        var second = ShellWorld.Create(store: store);
        ShellWorld.PlayFor(second, 340f, 1f);
        // After 340 s of the second run 10 s are still left, so the prompt becomes due only with
        // the next step.
        Assert.False(ShellWorld.Hub.IsRatePromptDue);
        ShellWorld.PlayFor(second, 10f, 1f);
        Assert.True(ShellWorld.Hub.IsRatePromptDue);
        Assert.Equal(0, store.GetInt("TimeToRate"));
    }

    [Fact]
    public void Stopped_game_time_does_not_count()
    {
        var store = new MemoryStore();
        var world = ShellWorld.Create(store: store);
        world.Time.TimeScale = 0;
        world.RunFor(30f, 0.1f);

        // The key is first written by a step, so its absence proves that none was taken.
        Assert.False(store.HasKey("TimeToRate"));
    }

    [Fact]
    public void A_run_that_starts_with_no_time_left_is_ready_at_its_first_step()
    {
        var store = new MemoryStore();
        store.SetInt("TimeToRate", 0);
        var world = ShellWorld.Create(store: store);
        // A stored 0 is not enough at the start; the prompt becomes due when the first step of 10
        // s finds no time left.
        Assert.False(ShellWorld.Hub.IsRatePromptDue);

        ShellWorld.PlayFor(world, 10f, 1f);

        Assert.True(ShellWorld.Hub.IsRatePromptDue);
    }

    [Fact]
    public void The_prompt_opens_once_ever_and_its_window_survives_scene_loads()
    {
        var store = new MemoryStore();
        store.SetInt("TimeToRate", 5);
        var world = ShellWorld.Create(store: store);
        ShellWorld.PlayFor(world, 10f, 1f);
        var hub = ShellWorld.Hub;

        Assert.True(hub.OpenRateWindow());
        Assert.False(hub.OpenRateWindow());
        Assert.Equal(1, store.GetInt("RateShown"));
        Assert.Contains("banner hide", world.Services.Ads.Requests);

        // Loads another scene with the window open; it must stay alive and visible through the
        // change.
        hub.OpenTargetGame(Game.Sumon);
        world.RunFrame(ShellWorld.Frame);
        Assert.True(hub.Rate!.ActiveInHierarchy);
        Assert.False(hub.Rate.IsDestroyed);

        // A new run over the same store finds RateShown, so the system does not start and the
        // window refuses to open.
        ShellWorld.Create(store: store);
        Assert.False(ShellWorld.Hub.isRateWindowSystemRunning_);
        Assert.False(ShellWorld.Hub.IsRatePromptDue);
        Assert.False(ShellWorld.Hub.OpenRateWindow());
    }

    [Fact]
    public void Rating_from_the_window_closes_it_and_opens_the_store_page()
    {
        var world = ShellWorld.Create();
        var hub = ShellWorld.Hub;
        hub.OpenRateWindow();

        hub.Rate!.GetComponent<RateController>()!.RateApp();

        Assert.False(hub.Rate.ActiveSelf);
        var opened = Assert.Single(((RecordingUrlOpener)world.Services.Urls).Opened);
        Assert.StartsWith(LinkSettings.StoreScheme, opened);
    }
}
