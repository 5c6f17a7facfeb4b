/*
 * Plays short rope levels through CR_Solver.Play or CR_Simulation.Run and checks how they end.
 * Layout adds records to a ball hanging from one rope, the cuts say at which step which rope goes,
 * and the watch callback sees the placed level as the steps pass. What a test needs to know about
 * the middle of a run it collects in that callback and asserts afterwards.
 */
using System.Numerics;
using BrainGames.Games.Coordination.CutTheRope;

namespace BrainGames.Games.Tests.Coordination.CutTheRope;

/// <summary>Small layouts played headless through the game's pieces and physics.</summary>
public class CR_SimulationTests
{
    private const string OneRope = "4#0#1.5#0.8#0.8\n0#0#5.5#1#1#0#6\n";
    private static readonly CR_Cut[] CutAtOnce = [new CR_Cut(10, 0)];

    private static CR_Layout Layout(string records) => CR_LayoutFormat.Parse("fixture", OneRope + records);

    private static CR_Outcome Play(CR_Layout layout, IReadOnlyList<CR_Cut> cuts, Action<CR_PlacedLevel>? watch = null) =>
        CR_Solver.Play(layout, cuts, watch);

    [Fact]
    public void The_ball_cut_loose_falls_onto_the_goal_below_and_wins()
    {
        var layout = Layout("2#0#-3#0.9#0.9\n");
        Assert.True(Play(layout, CutAtOnce).Won);
        // Without a cut the rope holds, so the run ends with neither a win nor a loss; the win
        // above therefore comes from the cut.
        Assert.True(Play(layout, []).Undecided);
    }

    [Fact]
    public void Two_goals_win_only_once_both_are_reached()
    {
        var layout = Layout("2#0#-1#0.9#0.9\n2#0#-4#0.9#0.9\n");
        var reachedOneOnly = false;
        // The flag records a step at which one goal is reached and the ball still lives, so a win
        // given at the first goal would leave it false.
        var outcome = Play(layout, CutAtOnce, level =>
            reachedOneOnly |= level.goals.Count(g => g.isWin) == 1 && level.ball is { IsAlive: true });
        Assert.True(reachedOneOnly);
        Assert.True(outcome.Won);
    }

    [Fact]
    public void Spikes_under_the_last_goal_do_not_turn_the_win_into_a_loss()
    {
        // The ball meets the goal at -2 before the spikes at -5, and the win must stand even
        // though the spikes lie on the same path.
        var layout = Layout("2#0#-2#0.9#0.9\n1#0#-5#3#0.5#0\n");
        var outcome = Play(layout, CutAtOnce);
        Assert.True(outcome.Won);
        Assert.False(outcome.Lost);
    }

    [Fact]
    public void Spikes_before_the_goal_lose_the_level_and_take_the_ball()
    {
        var layout = Layout("1#0#-2#3#0.5#0\n2#0#-5#0.9#0.9\n");
        var ballGone = false;
        var outcome = Play(layout, CutAtOnce, level => ballGone |= level.ball is { IsAlive: false });
        Assert.True(outcome.Lost);
        Assert.False(outcome.Won);
        Assert.True(ballGone);
    }

    [Fact]
    public void A_ball_that_misses_every_goal_is_lost_below_the_world()
    {
        var layout = Layout("2#3.5#-4#0.9#0.9\n");
        var lowest = float.MaxValue;
        var outcome = Play(layout, CutAtOnce, level => lowest = MathF.Min(lowest, level.ball!.Position.Y));
        Assert.True(outcome.Lost);
        // The goal is 3.5 to the side of the falling ball, which must cross the fall line and be
        // followed no more than one unit below it.
        Assert.InRange(lowest, CR_Rules.FallLine - 1f, CR_Rules.FallLine);
    }

    [Theory]
    [InlineData(-10f, true)]
    [InlineData(-9.999f, false)]
    [InlineData(-12f, true)]
    public void The_fall_line_takes_a_ball_resting_exactly_on_it(float y, bool fallen) =>
        Assert.Equal(fallen, CR_Rules.IsFallen(new Vector2(0, y)));

    [Fact]
    public void Coins_vanish_at_the_ball_and_change_nothing_else()
    {
        var withCoin = Layout("2#0#-4#0.9#0.9\n3#0#-1#0.6#0.6\n");
        CT_Coin? coin = null;
        // The coin is kept from the first call on, so its state can still be read after it has
        // vanished.
        var outcome = Play(withCoin, CutAtOnce, level => coin ??= level.coins[0]);
        Assert.True(outcome.Won);
        Assert.False(coin!.IsAlive);
        Assert.Equal(Play(Layout("2#0#-4#0.9#0.9\n"), CutAtOnce).Won, outcome.Won);
    }

    [Fact]
    public void A_cut_rope_lets_the_ball_go_at_once_takes_no_more_touches_and_its_links_go_once_faded()
    {
        var layout = Layout("2#0#-4#0.9#0.9\n");
        var states = new List<(int Step, bool Cut, bool Touchable, int Links)>();
        Play(layout, CutAtOnce, level =>
        {
            var hook = level.hooks[0];
            states.Add((level.Steps, hook.IsCut, hook.chain.Any(l => l.col!.Enabled), hook.chain.Count(l => l.IsAlive)));
        });
        // The watch at step 10 still sees the rope whole. The cut shows from step 11 on, with no
        // link touchable, while the last links stay alive until FadeSteps after step 10.
        Assert.All(states.Where(s => s.Step <= 10), s => Assert.True(!s.Cut && s.Touchable && s.Links == 6));
        Assert.All(states.Where(s => s.Step > 10), s => Assert.True(s.Cut && !s.Touchable));
        Assert.Equal(0, states[^1].Links);
        Assert.Equal(CutAtOnce[0].Step + CR_Rules.FadeSteps, states.First(s => s.Links == 0).Step);
    }

    [Fact]
    public void An_anchor_with_a_time_lets_the_ball_go_by_itself_when_it_runs_out()
    {
        var layout = CR_LayoutFormat.Parse("timed", "4#0#1.5#0.8#0.8\n0#0#5.5#1#1#0#6#1\n2#0#-4#0.9#0.9\n");
        HookScript? hook = null;
        // No cuts are given: the anchor's time of 1 s runs out within the 2.5 s played. The solver
        // reports such a layout as a problem, as it is won without the player.
        var outcome = CR_Simulation.Run(layout, [], CR_Rules.StepsIn(2.5f), level => hook ??= level.hooks[0]);
        Assert.True(outcome.Won);
        Assert.True(hook!.IsGone);
        Assert.True(hook.IsDestroyed);
        Assert.Equal("timed is won untouched.", CR_Solver.Problem(layout));
    }

    [Fact]
    public void The_same_layout_and_cuts_play_the_same_every_time()
    {
        var layout = CR_LayoutFormat.Parse("two", "4#0#1#0.8#0.8\n0#-3#4.5#1#1#0#7\n0#3#4#1#1#0#7\n2#-3.5#-2#0.9#0.9\n5#0#-5#4#0.4#-20#0.2\n");
        var cuts = new[] { new CR_Cut(30, 1), new CR_Cut(75, 0) };
        List<Vector2> Path()
        {
            var path = new List<Vector2>();
            Play(layout, cuts, level => path.Add(level.ball!.Position));
            return path;
        }
        // Positions are compared step by step without tolerance, since cuts are stored by step
        // number and a small drift could change what a stored solution does.
        Assert.Equal(Path(), Path());
    }

    [Fact]
    public void The_placed_pieces_write_the_records_of_the_layout_they_were_placed_from()
    {
        var layout = CR_LayoutFormat.Parse("fixture", OneRope + "0#3#5#1#1#0#7#4.5\n2#0#-4#0.9#0.9\n3#1#-1#0.6#0.6\n1#2#-3#2#0.5#3#90\n");
        var world = new World();
        var level = CR_PlacedLevel.Place(layout, new CR_Simulation());
        // The pieces take their records as the level starts.
        world.RunFrame(0f);
        // The order of ball, ropes, goals, coins and spikes has to match the one Format writes, as
        // the two texts are compared whole.
        var records = new[] { level.ball!.TextToSave() }
            .Concat(level.hooks.Select(h => h.TextToSave()))
            .Concat(level.goals.Select(g => g.TextToSave()))
            .Concat(level.coins.Select(c => c.TextToSave()))
            .Concat(level.spikes.Select(s => s.TextToSave()));
        Assert.Equal(CR_LayoutFormat.Format(layout), string.Join("", records.Select(r => r + "\n")));
    }
}
