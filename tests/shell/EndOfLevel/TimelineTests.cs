/*
 * Measures the delays of the end-of-level controller with nothing else in play. Scene registers a
 * level that holds only the overlay, loads it and counts loads; each test then asks for an outcome
 * and steps to just before and just after each expected moment. A second load is the sign that the
 * level was restarted.
 */
namespace BrainGames.Shell.Tests.EndOfLevel;

/// <summary>The controller's own timeline, for the delays games pass, in a scene of its own without the hub.</summary>
public class TimelineTests
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Three frames at 60 a second, enough to keep the checks clear of the exact moment on either
    /// side.
    /// </summary>
    private const float Margin = 0.05f;

    /// <summary>
    /// Loads is handed out as a function so that callers read the current count; a plain number
    /// would stay at its first value.
    /// </summary>
    private static (World World, Func<int> Loads) Scene()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Level", _ => EndOfLevelOverlay.Build());
        var world = new World(scenes);
        var loads = 0;
        world.Scenes.Loaded += _ => loads++;
        world.Scenes.LoadNow("Level");
        world.RunFrame(Frame);
        return (world, () => loads);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    [InlineData(2.5f)]
    public void A_victory_shows_its_screen_at_the_delay_plus_two_and_reloads_six_seconds_later(float delay)
    {
        var (world, loads) = Scene();
        var controller = VictoryController.Instance;

        controller.LoadVictoryInSeconds(delay);
        // For a delay of 1 the checks fall at 2.95, 3.05, 8.95 and 9.05 seconds.
        world.RunFor(delay + 2 - Margin, Frame);
        Assert.Null(controller.ShownScreen);
        world.RunFor(2 * Margin, Frame);
        Assert.NotNull(controller.ShownScreen);
        world.RunFor(6 - 2 * Margin, Frame);
        Assert.Equal(1, loads());
        world.RunFor(2 * Margin, Frame);
        Assert.Equal(2, loads());
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.2f)]
    public void A_defeat_shows_its_screen_after_the_delay_and_reloads_five_seconds_later(float delay)
    {
        var (world, loads) = Scene();
        var controller = VictoryController.Instance;

        controller.LoadDefeatInSeconds(delay);
        // For a delay of 0.5 the checks fall at 0.45, 0.55, 5.45 and 5.55 seconds.
        world.RunFor(delay - Margin, Frame);
        Assert.False(controller.DefeatScreen!.ActiveSelf);
        world.RunFor(2 * Margin, Frame);
        Assert.True(controller.DefeatScreen.ActiveSelf);
        world.RunFor(5 - 2 * Margin, Frame);
        Assert.Equal(1, loads());
        world.RunFor(2 * Margin, Frame);
        Assert.Equal(2, loads());
    }
}
