/*
 * Plays the intruder scene in a bare world, pressing cells directly rather than through a finger.
 * Started brings the scene to its first playable panel, Tap answers one panel and waits for the
 * next, and the tests then read the manager's counters, status and outcome.
 */
using BrainGames.Frame;
using BrainGames.Games.Memory.FindIntruder;

namespace BrainGames.Games.Tests.Memory.FindIntruder;

public class FindIntruderTests
{
    private const float Step = 1 / 60f;

    private static (World World, FI_GameManager Manager) Started()
    {
        var world = new World();
        // Another test may have left its recorder in the frame's link to the shell.
        Rand.Seed(9);
        // The tutorial must be marked as seen before the scene is built, so that play has begun by
        // the end of the 1.5 seconds run below.
        Platform.Store.SetInt(FrameProfiles.FI.TutorialKey, 1);
        FindIntruderScene.Build(world);
        world.RunFor(1.5f, Step);
        var manager = FI_GameManager.Instance!;
        Assert.Equal(FI_InGameStatus.Playing, manager.inGameStatus_);
        return (world, manager);
    }

    private static void Tap(World world, FI_GameManager manager, bool right)
    {
        manager.Cells.First(c => !c.isEmptyElement_ && c.isCorrectAnswer_ == right).PressElement();
        // Waits a little longer than the delay between panels, so the next call finds the new
        // panel's cells and not the answered ones.
        world.RunFor(FI_GameManager.NextPanelDelay + 0.05f, Step);
    }

    [Theory]
    [InlineData(2, true, 20)]    // 2 errors of 5 panels: 2 <= 2.5
    [InlineData(3, false, 0)]
    public void Errors_up_to_half_the_panels_win(int errors, bool won, int score)
    {
        var (world, manager) = Started();
        // The misses come first and the last panel is right in both cases, so the count decides
        // and not the final answer. With 3 errors, 3 > 2.5 loses and the two hits score nothing.
        for (var i = 0; i < 5; i++)
            Tap(world, manager, i >= errors);
        Assert.Equal(FI_InGameStatus.EndAnimation, manager.inGameStatus_);
        Assert.Equal(score, manager.score_);
        Assert.Equal(won, manager.VictoryEffect!.ActiveSelf);
        Assert.Equal(won ? LevelOutcome.Victory : LevelOutcome.Defeat, VictoryController.Instance.Outcome);
    }

    [Fact]
    public void Empty_cells_and_taps_after_the_end_count_for_nothing()
    {
        var (world, manager) = Started();
        manager.Cells.First(c => c.isEmptyElement_).PressElement();
        // The blocker would be up had the press been taken as an answer.
        Assert.False(manager.blocker!.ActiveSelf);
        for (var i = 0; i < 5; i++)
            Tap(world, manager, true);
        manager.Cells.First(c => !c.isEmptyElement_).PressElement();
        // The extra time lets a late count show: the press after the end, right or wrong, would
        // have changed one of the two counters.
        world.RunFor(1.2f, Step);
        Assert.Equal((5, 0), (manager.hits_, manager.errors_));
    }
}
