using BrainGames.Games.Memory;
using BrainGames.Games.Memory.Imposter;

namespace BrainGames.Games.Tests.Memory;

public class ImposterRulesTests
{
    [Theory]
    [InlineData(0, 7, 8, 5, 5)]
    [InlineData(3, 7, 8, 7, 6)]
    [InlineData(1_000_000, 7, 8, 8, 7)]   // far past the caps: the caps
    public void The_grid_adds_a_column_and_a_row_in_turn_up_to_the_caps(int level, int maxRows, int maxColumns, int columns, int rows)
    {
        Assert.Equal((columns, rows), ImposterRules.Grid(level, maxRows, maxColumns));
    }

    [Fact]
    public void A_level_plays_its_own_block_while_there_is_one_then_a_drawn_one()
    {
        var rng = new Rng(5);
        Assert.Equal(9, ImposterRules.Block(9, 30, rng));
        var drawn = Enumerable.Range(0, 200).Select(_ => ImposterRules.Block(10, 30, rng)).ToHashSet();
        Assert.Equal(Enumerable.Range(0, 10).ToHashSet(), drawn);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(8)]   // four pairs: not three a level
    public void Pictures_that_are_not_three_pairs_a_level_are_refused(int sprites)
    {
        Assert.Throws<ArgumentException>(() => ImposterRules.Validate(sprites));
    }

    [Fact]
    public void The_shipped_pictures_are_three_pairs_a_level_of_distinct_twins()
    {
        var pictures = ImposterScene.Pictures();
        ImposterRules.Validate(pictures.Length);
        for (var k = 0; k < pictures.Length / 2; k++)
            Assert.NotEqual(pictures[2 * k].Key, pictures[2 * k + 1].Key);
    }

    [Theory]
    [InlineData("WWWWWW", "WWWWWW", "WWWWWR", ImposterStep.Won)]   // lost rounds do not count
    [InlineData("R", "R", "WWWWWW", ImposterStep.Lost)]
    [InlineData("WR", "R", "WWR", ImposterStep.Won)]
    public void Only_the_last_round_decides(string round0, string round1, string round2, ImposterStep end)
    {
        var level = new ImposterLevel();
        var step = ImposterStep.Ignored;
        foreach (var round in new[] { round0, round1, round2 })
        {
            if (level.RoundOver)
                level.NextRound();
            foreach (var tap in round)
                step = level.Check(tap == 'R');
        }
        Assert.Equal(end, step);
        Assert.True(level.Ended);
        Assert.Equal(ImposterStep.Ignored, level.Check(true));
    }
}

public class DisableInTimeTests
{
    [Fact]
    public void The_object_hides_only_after_its_time_and_a_new_showing_restarts_the_wait()
    {
        var world = new World();
        var node = new Node("Blocker");
        var timer = node.AddComponent<DisableInTime>();
        world.RunFrame(0.1f);
        world.RunFor(0.4f, 0.1f);
        Assert.True(node.ActiveSelf);
        world.RunFor(0.2f, 0.1f);
        Assert.False(node.ActiveSelf);

        node.SetActive(true);
        world.RunFor(0.4f, 0.1f);
        Assert.True(node.ActiveSelf);
        timer.Enabled = false;
        world.RunFor(2f, 0.1f);
        Assert.True(node.ActiveSelf);
    }

    [Fact]
    public void An_effect_destroys_itself_after_its_duration()
    {
        var world = new World();
        var node = new Node("Burst");
        node.AddComponent<DestroyInSeconds>().duration = 1.5f;
        world.RunFor(1.4f, 0.1f);
        Assert.False(node.IsDestroyed);
        world.RunFor(0.3f, 0.1f);
        Assert.True(node.IsDestroyed);
    }
}

public class ImposterSceneTests
{
    private static MemoryStore Seen() => GameWorld.TutorialSeen("TutDiff");

    private static void Tap(GameWorld game, bool odd)
    {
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
                Assert.Equal(round, manager.ronda);
                game.RunFor(0.6f);
            }
            Assert.Equal(round + 1, manager.ronda);
        }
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
