/*
 * Checks how levels are made: ST_LevelPlan.For turns a level index into counts of edges and rules,
 * ST_LevelGenerator.Make builds edges from a plan and a seeded Rng, and Problem names what would
 * make a level hard to read, or returns null. Made levels are also handed to ST_Solver, since a
 * level that meets its plan is of no use unless one path can trace it.
 */
using BrainGames.Games.Coordination.StarLine;

namespace BrainGames.Games.Tests.Coordination.StarLine;

public class ST_LevelGeneratorTests
{
    [Fact]
    public void Plans_grow_from_a_few_plain_edges_and_never_fall()
    {
        Assert.Equal(new ST_LevelPlan(3, 0, 0, 0), ST_LevelPlan.For(0));
        Assert.Equal(new ST_LevelPlan(28, 6, 3, 8), ST_LevelPlan.For(299));
        // Each rule arrives with its package: taken twice in the second, one way in the third, three times in the fourth.
        Assert.Equal((0, 1), (ST_LevelPlan.For(49).MultiPass, ST_LevelPlan.For(50).MultiPass));
        // Indexes count from 0 with fifty levels to a package, so 99 is the last level of the
        // second package and 100 the first of the third.
        Assert.Equal((0, 1), (ST_LevelPlan.For(99).OneWay, ST_LevelPlan.For(100).OneWay));
        Assert.Equal((0, 1), (ST_LevelPlan.For(149).TriplePass, ST_LevelPlan.For(150).TriplePass));
        for (var i = 1; i < ST_Rules.TotalLevels; i++)
        {
            var (before, now) = (ST_LevelPlan.For(i - 1), ST_LevelPlan.For(i));
            Assert.True(now.Edges >= before.Edges && now.MultiPass >= before.MultiPass && now.TriplePass >= before.TriplePass
                && now.OneWay >= before.OneWay, $"level {i + 1}");
            // Edges with three passes may not outnumber the multi-pass ones, and one-way and
            // multi-pass edges must fit side by side, so that no edge need carry both rules.
            Assert.True(now.TriplePass <= now.MultiPass && now.MultiPass <= now.Edges && now.OneWay + now.MultiPass <= now.Edges);
        }
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(120, 2)]
    [InlineData(299, 3)]
    [InlineData(299, 4)]
    public void A_made_level_carries_out_its_plan_can_be_traced_and_reads_plainly(int level, int seed)
    {
        var plan = ST_LevelPlan.For(level);
        var ways = ST_LevelGenerator.Make(plan, new Rng(seed));
        // Make can return null, so this comes before the checks that read the edges.
        Assert.NotNull(ways);
        Assert.True(plan.IsMetBy(ways));
        Assert.NotNull(ST_Solver.Solve(ways));
        Assert.Null(ST_LevelGenerator.Problem(ways));
    }

    /// <summary>
    /// In "1-23 3-21" both lines pass through point 12, halfway along each. Point 7 fails for its
    /// column and 20 because it stands in column 0, left of the first. "2-1" repeats "1-2", as the
    /// order of the ends makes no second edge.
    /// </summary>
    public static TheoryData<string, string> Unreadable => new()
    {
        { "1-23 3-21", "cross" },
        // 11 to 3 runs 0.22 from 2, a dot of the level: nearer than a finger reaches.
        { "11-3 2-22", "runs" },
        // One row apart in one column: rows are closest, and the dots would touch.
        { "1-2 11-12", "too close" },
        { "1-2 2-7", "outside" },
        { "11-20", "outside" },
        { "1-2 2-1", "twice" },
        { "1-2*4", "takes 4 passes" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_level_that_would_not_read_plainly_is_named_a_problem(string edges, string why)
    {
        Assert.Contains(why, ST_LevelGenerator.Problem(Constellations.Parse(edges)), StringComparison.Ordinal);
    }

    [Fact]
    public void The_same_seed_makes_the_same_levels()
    {
        // Each call gets an Rng of its own, because a shared one would have moved on after the
        // first level.
        var a = ST_LevelGenerator.Make(ST_LevelPlan.For(200), new Rng(9))!;
        var b = ST_LevelGenerator.Make(ST_LevelPlan.For(200), new Rng(9))!;
        Assert.Equal(ST_LevelFormat.Format(a), ST_LevelFormat.Format(b));
    }
}
