/*
 * Plays the odd-one-out scene through a test finger, from the tutorial to a win, a loss or the way
 * back to the menu. A level has three rounds and its outcome comes from the last. The Tap helper
 * reads the cells from the current DI_GameManager, so a world must be started first and the cells
 * must be those of the round in play.
 */
using BrainGames.Games.Memory.Imposter;

namespace BrainGames.Games.Tests.Memory.Imposter;

public class ImposterTests
{
    private static MemoryStore Seen() => GameWorld.TutorialSeen("TutDiff");

    private static void Tap(GameWorld game, bool odd)
    {
        // Hidden cells are passed over, so the tap goes to one the player can still see; First
        // throws if none is left.
        var cell = DI_GameManager.Instance!.Cells.First(c => c.isCorrect == odd && !c.Hidden);
        game.Tap(cell.Node);
    }

    [Fact]
    public void The_first_play_shows_the_tutorial_and_closing_it_builds_a_five_by_five_grid()
    {
        var game = GameWorld.Alone(Game.Imposter);
        var manager = DI_GameManager.Instance!;
        Assert.True(manager.Tutorial!.ActiveSelf);
        game.Tap(manager.Tutorial.FindDeep("PlayButton")!);
        Assert.Equal(1, game.Store.GetInt("TutDiff"));
        Assert.Equal(25, manager.Cells.Count);
        Assert.Single(manager.Cells, c => c.isCorrect);
    }

    [Fact]
    public void Lost_rounds_then_the_odd_one_in_the_last_win_and_a_miss_waits_half_a_second()
    {
        var game = GameWorld.FromHub(Game.Imposter, store: Seen());
        var manager = DI_GameManager.Instance!;
        game.Run(40);
        for (var round = 0; round < 2; round++)
        {
            for (var miss = 0; miss < 6; miss++)
            {
                Tap(game, false);
                // Taps just after a miss fall on the blocker.
                Tap(game, true);
                // Had the tap on the odd one got through, it would have solved the round. The
                // counter also holds right after the sixth miss and moves on only during the wait
                // below.
                Assert.Equal(round, manager.ronda);
                game.RunFor(0.6f);
            }
            Assert.Equal(round + 1, manager.ronda);
        }
        // Both earlier rounds were lost, yet one hit in the third wins, and the outcome is there
        // without any further wait.
        Tap(game, true);
        Assert.Equal(LevelOutcome.Victory, game.Outcome);
        Assert.True(manager.finalBlocker!.ActiveSelf);
    }

    [Fact]
    public void Six_misses_in_the_last_round_lose()
    {
        var game = GameWorld.Alone(Game.Imposter, Seen());
        var manager = DI_GameManager.Instance!;
        game.Run(40);
        // The first two rounds are solved, to show that they do not save a level whose last round
        // is lost.
        for (var round = 0; round < 2; round++)
        {
            Tap(game, true);
            game.RunFor(0.6f);
        }
        for (var miss = 0; miss < 6; miss++)
        {
            Tap(game, false);
            game.RunFor(0.6f);
        }
        Assert.Equal(LevelOutcome.Defeat, game.Outcome);
        // The odd one is tapped after the end and must not turn the defeat into a win.
        Tap(game, true);
        Assert.Equal(LevelOutcome.Defeat, game.Outcome);
    }

    [Fact]
    public void The_back_key_returns_to_the_menu()
    {
        var game = GameWorld.Alone(Game.Imposter, Seen());
        game.PressBack();
        Assert.Equal(GameScenes.MainMenu, game.World.Scenes.ActiveScene);
    }
}
