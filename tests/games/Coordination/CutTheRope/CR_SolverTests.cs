/*
 * Runs the rope solver on small layouts written as text, and the level generator on plans, whose
 * result is then played back through the same solver. No scene is opened; layouts go straight into
 * CR_Solver. Fixed seeds keep the random search repeatable, so a failing run can be repeated. The
 * last test compares plans alone and builds no layout.
 */
using BrainGames.Games.Coordination.CutTheRope;

namespace BrainGames.Games.Tests.Coordination.CutTheRope;

public class CR_SolverTests
{
    [Fact]
    public void The_solver_finds_a_winning_play_of_a_level_of_two_ropes_and_measures_it()
    {
        var layout = CR_LayoutFormat.Parse("swing", "4#0#1.5#0.8#0.8\n0#-3#5.5#1#1#0#7\n0#3#5.5#1#1#0#7\n2#-3.2#0.2#0.9#0.9\n");
        var proof = CR_Solver.Solve(layout, seed: 2, tries: 40);
        Assert.NotNull(proof);
        Assert.True(CR_Solver.Play(layout, proof.Solution).Won);
        Assert.Contains(proof.Solution, c => c.Hook == 1);
        // The upper bound is one below the 40 tries, so a level that each try wins fails here.
        Assert.InRange(proof.Wins, 1, 39);
        Assert.True(proof.Difficulty > 0);
    }

    [Fact]
    public void A_level_no_play_can_win_has_no_proof()
    {
        // The goal sits above the anchor: no cut ever lifts the ball there.
        var layout = CR_LayoutFormat.Parse("high", "4#0#1.5#0.8#0.8\n0#0#5.5#1#1#0#6\n2#3#6.5#0.9#0.9\n");
        Assert.Null(CR_Solver.Solve(layout, seed: 2, tries: 30));
    }

    [Fact]
    public void Generated_levels_of_a_plan_are_proven_and_hold_what_it_asks()
    {
        var plan = CR_LevelSet.PlanFor(30);
        var layout = CR_LevelSet.Make(plan, new Rng(8));
        Assert.NotNull(layout);
        Assert.Equal(plan.Ropes, layout.Hooks.Count);
        Assert.Equal(plan.Goals, layout.Goals.Count);
        Assert.True(CR_Solver.Play(layout, layout.Solution).Won);
        Assert.Null(CR_Solver.Problem(layout));
    }

    [Fact]
    public void Plans_never_ask_for_less_as_the_levels_go_on()
    {
        // The second argument of Range is a count, so the last index planned is TotalLevels - 1.
        var plans = Enumerable.Range(CR_LevelSet.HandPlaced.Count, CR_Rules.TotalLevels - CR_LevelSet.HandPlaced.Count).Select(CR_LevelSet.PlanFor).ToList();
        foreach (var (before, now) in plans.Zip(plans.Skip(1)))
        {
            Assert.True(now.Goals >= before.Goals && now.Spikes >= before.Spikes && now.Blocks >= before.Blocks && now.Pegs >= before.Pegs, $"{now} asks less than {before}");
            // Ropes may drop as well as rise, but by one at most: 3 then 2 passes, 2 then 4 fails.
            Assert.True(Math.Max(now.Ropes, before.Ropes) - Math.Min(now.Ropes, before.Ropes) <= 1);
        }
    }
}
