/*
 * Checks the level files that ship with the game, read through the same loader that play uses.
 * Each must match the plan for its index, read plainly, and be won by replaying the solver's
 * solution; difficulty may not fall from one level to the next. A change to the plans, the
 * difficulty count or the readability rules can therefore fail here until the files agree with it
 * again.
 */
using BrainGames.Games.Coordination.StarLine;

namespace BrainGames.Games.Tests.Coordination.StarLine;

public class ShippedLevelsTests
{
    private static List<ST_Level> LoadShipped()
    {
        _ = new World();
        // Numbers below TotalLevels map to their files in order, so the Rng's seed has no bearing
        // on what is loaded.
        return Enumerable.Range(0, ST_Rules.TotalLevels)
            .Select(n => ST_LevelLoader.Load(Platform.Resources, ST_Rules.LevelFor(n, new Rng(0)))).ToList();
    }

    [Fact]
    public void Every_shipped_level_loads_carries_out_its_plan_reads_plainly_and_is_won_by_tracing_its_solution()
    {
        var levels = LoadShipped();
        for (var n = 0; n < levels.Count; n++)
        {
            var level = levels[n];
            Assert.True(ST_LevelPlan.For(n).IsMetBy(level.Edges), $"{level.Name} does not carry out its plan");
            Assert.Null(ST_LevelGenerator.Problem(level.Edges));
            var solution = ST_Solver.Solve(level.Edges);
            Assert.True(solution != null, $"{level.Name} cannot be traced");
            var board = new ST_Board(level.Edges);
            // The board must start out not won, or the win after the replay would prove nothing.
            Assert.False(board.IsWon);
            ST_Solver.Replay(board, solution);
            Assert.True(board.IsWon, $"{level.Name} is not won by its solution");
        }
    }

    [Fact]
    public void Shipped_levels_never_get_easier_and_the_last_is_far_harder_than_the_first()
    {
        var difficulty = LoadShipped().Select(l => ST_Rules.Difficulty(l.Edges)).ToList();
        for (var n = 1; n < difficulty.Count; n++)
            Assert.True(difficulty[n] >= difficulty[n - 1], $"level {n + 1} is easier than level {n}");
        // Neighbours may tie, so this separate check demands real growth: a first level that
        // counts 3 needs a last one of at least 30.
        Assert.True(difficulty[^1] >= 10 * difficulty[0]);
    }

    [Fact]
    public void There_is_no_level_past_the_last_of_each_package_nor_a_seventh_package()
    {
        _ = new World();
        // These names lie just outside the numbering, which starts at 1 for files and ends at
        // level 50 and package 6.
        Assert.False(Platform.Resources.Exists("Package_1/level_51"));
        Assert.False(Platform.Resources.Exists("Package_7/level_1"));
        Assert.False(Platform.Resources.Exists("Package_1/level_0"));
    }
}
