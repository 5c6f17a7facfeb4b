/*
 * Checks how LT_Sequences leads a player through the problems of one level. GenerateGamePanel
 * draws the next problem and answers true, but refuses while the current one is unsolved, after
 * the last one, or when the range holds none. TowerDriver solves the drawn puzzle between those
 * calls, and the level's scores are then read from the same object.
 */
using BrainGames.Frame;
using BrainGames.Games.Strategy.LondonTower;

namespace BrainGames.Games.Tests.Strategy.LondonTower;

public class LT_SequencesTests
{
    private static readonly LT_StateGraph Graph = LT_StateGraph.Shared;

    private static LT_Level Level(int min, int max) => new("1", min, max, LevelStatus.Locked, 0);

    [Fact]
    public void A_level_is_three_problems_in_its_range_each_drawn_only_once_the_last_is_solved()
    {
        var level = new LT_Sequences(Graph, Level(4, 6), new Rng(5), pictureCount: 5);
        // The index is -1 until a first problem is drawn, so it can be used as a list index only
        // after that.
        Assert.Equal(-1, level.sequenceIndex);
        for (var i = 0; i < LT_Sequences.SequenceCount; i++)
        {
            Assert.True(level.GenerateGamePanel());
            Assert.False(level.GenerateGamePanel());   // the same problem stays until it is solved
            Assert.Equal(i, level.sequenceIndex);
            Assert.InRange(level.Puzzle!.minMoves, 4, 6);
            Assert.False(level.HasNextSequence);
            TowerDriver.SolveShortest(level.Puzzle, Graph);
            // Solving the first two problems opens the way to another; solving the third finishes
            // the level.
            Assert.Equal(i < 2, level.HasNextSequence);
        }
        Assert.True(level.Finished);
        Assert.False(level.GenerateGamePanel());
        Assert.Equal(2, level.sequenceIndex);
        Assert.Equal([100, 100, 100], level.scores);
        Assert.Equal(100, level.ComputeFinalScore());
    }

    [Fact]
    public void A_problem_left_unsolved_scores_nothing()
    {
        var level = new LT_Sequences(Graph, Level(2, 3), new Rng(8), pictureCount: 3);
        level.GenerateGamePanel();
        TowerDriver.SolveShortest(level.Puzzle!, Graph);
        level.GenerateGamePanel();
        // A drawn problem has its entry at once, at 0 until it is solved.
        Assert.Equal([100, 0], level.scores);
        // The sum is divided by the three problems of a level, not by the two drawn: 100 / 3 gives
        // 33, where 100 / 2 would give 50.
        Assert.Equal(33, level.ComputeFinalScore());
    }

    [Fact]
    public void A_range_without_problems_draws_none_and_says_so()
    {
        var level = new LT_Sequences(Graph, Level(9, 9), new Rng(1), pictureCount: 3);
        Assert.False(level.GenerateGamePanel());
        Assert.Null(level.Puzzle);
        Assert.Equal(0, level.ComputeFinalScore());
    }

    [Fact]
    public void The_ball_pictures_come_in_a_new_order_each_level()
    {
        var orders = Enumerable.Range(1, 40)
            .Select(seed => new LT_Sequences(Graph, Level(1, 1), new Rng(seed), pictureCount: 5).spriteIndexes)
            .ToList();
        // Each order must be a shuffle of 0 to 4, with no picture twice.
        Assert.All(orders, o => Assert.Equal([0, 1, 2, 3, 4], o.Order()));
        Assert.True(orders.Select(o => string.Join(",", o)).Distinct().Count() > 20);
        // Over the forty seeds each of the five pictures comes first at least once.
        Assert.Equal(5, orders.Select(o => o[0]).Distinct().Count());
        Assert.Throws<ArgumentOutOfRangeException>(() => new LT_Sequences(Graph, Level(1, 1), new Rng(1), pictureCount: 2));
    }
}
