/*
 * Drives tweens and sequences through a `World` in fixed steps and compares positions, colours and
 * callback logs with times worked out by hand. A test creates its world first, starts tweens on
 * nodes or components, then advances them with `RunFor` or `RunFrame`; nothing moves between those
 * calls. Most numeric checks use linear easing, so that the value equals the elapsed fraction. The
 * later tests cover killing, time scale, delay, destroyed targets and allocation.
 */
using System.Numerics;

namespace BrainGames.Engine.Tests.Motion;

public class TweenTests
{
    /// <summary>
    /// Seconds per frame. The durations and checkpoints are mostly multiples of it, so a checkpoint
    /// falls on a frame and not between two.
    /// </summary>
    private const float Step = 0.05f;

    private static (World world, Node node) Scene()
    {
        var world = new World();
        return (world, new Node("n"));
    }

    [Fact]
    public void A_move_goes_from_the_current_position_to_the_end_and_completes_once()
    {
        var (world, node) = Scene();
        node.Transform.LocalPosition = new Vector2(1, 1);
        var completions = 0;
        node.Transform.LocalMoveTo(new Vector2(3, 5), 0.5f).SetEase(Ease.Linear).OnComplete(() => completions++);
        world.RunFor(0.25f, Step);
        // Half of the 0.5 seconds is gone, so the node is midway between (1, 1) and (3, 5).
        Assert.Equal(new Vector2(2, 3), node.Transform.LocalPosition);
        // Runs well past the end, so that a second completion would show up in the count.
        world.RunFor(1f, Step);
        Assert.Equal(new Vector2(3, 5), node.Transform.LocalPosition);
        Assert.Equal(1, completions);
        Assert.False(Tweens.IsTweening(node.Transform));
    }

    /// <summary>
    /// A yoyo with an even number of rounds ends back at the start value 0, with an odd number at
    /// the end value 1. Restart ends at 1 whatever the count.
    /// </summary>
    [Theory]
    [InlineData(3, LoopType.Restart, 1f)]
    [InlineData(2, LoopType.Yoyo, 0f)]
    [InlineData(3, LoopType.Yoyo, 1f)]
    public void Loops_end_where_their_last_round_ends(int loops, LoopType type, float expected)
    {
        var (world, node) = Scene();
        var tint = node.AddComponent<Tint>();
        // The fade starts from the current alpha, so it has to be 0 before the tween begins.
        tint.Color = tint.Color.WithAlpha(0f);
        var completions = 0;
        var tween = tint.FadeTo(1f, 0.2f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completions++);
        Assert.Equal(0.2f * loops, tween.TotalDuration, 4);
        // Stops 0.1 seconds before the last round is over, where the tween must still count as
        // running; completion may only come after all the rounds.
        world.RunFor(0.2f * loops - 0.1f, Step);
        Assert.True(Tweens.IsTweening(tint));
        world.RunFor(0.5f, Step);
        Assert.Equal(expected, tint.Color.A, 4);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_yoyo_round_plays_the_curve_backwards()
    {
        var (world, node) = Scene();
        var tint = node.AddComponent<Tint>();
        tint.FillTo(0f, 1f).From(1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
        world.RunFor(0.5f, Step);
        var forward = tint.FillAmount;
        world.RunFor(1f, Step);
        Assert.Equal(forward, tint.FillAmount, 3);
        // InQuad at 0.5 is 0.25, so the fill has dropped from 1 to 0.75. At 1.5 seconds the way
        // back is half done and must show 0.75 again; easing the return as a fresh InQuad from 0
        // to 1 would show 0.25.
        Assert.Equal(0.75f, forward, 3);
    }

    [Fact]
    public void A_sequence_places_appended_joined_and_inserted_parts_in_time()
    {
        var (world, node) = Scene();
        var other = new Node("o");
        var log = new List<string>();
        // Timeline: the move fills 0 to 0.2 and the joined scale starts with it and lasts to 0.4.
        // The interval therefore begins at 0.4, the callback sits at 0.5 and the second move runs
        // from 0.5 to 0.7. The inserted callback takes an absolute time, 0.1, and does not
        // lengthen the sequence.
        var seq = Tweens.Sequence()
            .Append(node.Transform.LocalMoveTo(new Vector2(1, 0), 0.2f).SetEase(Ease.Linear))
            .Join(other.Transform.ScaleTo(2f, 0.4f).SetEase(Ease.Linear))
            .AppendInterval(0.1f)
            .AppendCallback(() => log.Add($"callback {node.Transform.LocalPosition.X}"))
            .Append(node.Transform.LocalMoveTo(new Vector2(1, 1), 0.2f).SetEase(Ease.Linear))
            .InsertCallback(0.1f, () => log.Add("early"))
            .OnComplete(() => log.Add("done"));
        Assert.Equal(0.7f, seq.Duration, 4);

        world.RunFor(0.2f, Step);
        Assert.Equal(new Vector2(1, 0), node.Transform.LocalPosition);
        // The scale is half way through its 0.4 seconds, from 1 to 2.
        Assert.Equal(1.5f, other.Transform.LocalScale.X, 3);
        Assert.Equal(["early"], log);

        world.RunFor(0.3f, Step);
        // At 0.5 the first move has long ended, so the callback reads X as 1, while the second
        // move has not yet changed Y.
        Assert.Equal(["early", "callback 1"], log);
        Assert.Equal(2f, other.Transform.LocalScale.X, 3);
        Assert.Equal(0f, node.Transform.LocalPosition.Y, 3);

        world.RunFor(0.1f, Step);
        Assert.Equal(0.5f, node.Transform.LocalPosition.Y, 3);
        world.RunFor(0.2f, Step);
        Assert.Equal(new Vector2(1, 1), node.Transform.LocalPosition);
        Assert.Equal(["early", "callback 1", "done"], log);
    }

    [Fact]
    public void A_sequence_jumped_over_in_one_step_still_ends_each_part_and_calls_back_in_order()
    {
        var (world, node) = Scene();
        var log = new List<string>();
        // The whole sequence lasts 0.02 seconds and the single frame 0.1, so every part begins and
        // ends inside one update. The log proves that the callbacks still come in timeline order,
        // with a part's own `OnComplete` before the callback appended after it.
        Tweens.Sequence()
            .AppendCallback(() => log.Add("start"))
            .Append(node.Transform.LocalMoveTo(new Vector2(2, 0), 0.01f).OnComplete(() => log.Add("moved")))
            .AppendCallback(() => log.Add("end"))
            .Append(node.Transform.LocalMoveTo(new Vector2(2, 3), 0.01f));
        world.RunFrame(0.1f);
        Assert.Equal(new Vector2(2, 3), node.Transform.LocalPosition);
        Assert.Equal(["start", "moved", "end"], log);
    }

    /// <summary>
    /// The callback sits at 0.2, the very end of a round. Restart passes it forwards three times,
    /// giving 3 calls. The yoyo passes it forwards once and then plays back from it, which must not
    /// call it again, giving 1.
    /// </summary>
    [Theory]
    [InlineData(3, LoopType.Restart, 1f, 3)]
    [InlineData(2, LoopType.Yoyo, 0f, 1)]
    public void A_looping_sequence_replays_its_parts_and_calls_back_on_forward_rounds(int loops, LoopType type, float endX, int expectedCalls)
    {
        var (world, node) = Scene();
        var calls = 0;
        Tweens.Sequence()
            .Append(node.Transform.LocalMoveTo(new Vector2(1, 0), 0.2f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(loops, type);
        world.RunFor(0.3f, Step);
        // At 0.3 both kinds are half way through round two: Restart is on its way up again, the
        // yoyo on its way down, and both show 0.5.
        Assert.Equal(0.5f, node.Transform.LocalPosition.X, 3);
        world.RunFor(1f, Step);
        Assert.Equal(endX, node.Transform.LocalPosition.X, 3);
        Assert.Equal(expectedCalls, calls);
    }

    [Theory]
    [InlineData(false, 0.5f, 0)]
    [InlineData(true, 1f, 1)]
    public void Kill_stops_where_it_is_or_jumps_to_the_end(bool complete, float expectedX, int expectedCompletions)
    {
        var (world, node) = Scene();
        var completions = 0;
        var tween = node.Transform.LocalMoveTo(new Vector2(1, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        world.RunFor(0.5f, Step);
        // A plain kill leaves X at 0.5 and reports no completion; with `complete` it jumps to 1
        // and reports one. The second run afterwards would move X or add a completion if the tween
        // were still alive.
        tween.Kill(complete);
        world.RunFor(1f, Step);
        Assert.Equal(expectedX, node.Transform.LocalPosition.X, 3);
        Assert.Equal(expectedCompletions, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Per_target_queries_match_the_target_and_its_node_only()
    {
        var (world, node) = Scene();
        var tint = node.AddComponent<Tint>();
        var other = new Node("other");
        node.Transform.ScaleTo(2f, 1f);
        tint.ColorTo(Color.Red, 1f);
        var moving = other.Transform.LocalMoveTo(Vector2.One, 1f);
        world.RunFrame(Step);

        // Asking by node also finds tweens on its transform and components, whereas asking by
        // component finds only that component's own.
        Assert.True(Tweens.IsTweening(node));
        Assert.True(Tweens.IsTweening(tint));
        Assert.True(Tweens.IsTweening(other.Transform));
        Assert.Equal(1, Tweens.Kill(tint, complete: true));
        Assert.Equal(Color.Red, tint.Color);
        Assert.True(Tweens.IsTweening(node.Transform));
        // Only the scale tween is left on the node, as the colour tween was killed above, so the
        // count is 1. The other node's move is untouched.
        Assert.Equal(1, Tweens.Kill(node));
        Assert.False(Tweens.IsTweening(node));
        Assert.True(moving.IsActive);
    }

    [Fact]
    public void A_time_scale_of_0_freezes_game_time_tweens_but_not_real_time_ones()
    {
        var (world, node) = Scene();
        var panel = new Node("panel").AddComponent<CanvasGroup>();
        panel.Alpha = 0f;
        node.Transform.LocalRotateTo(90f, 0.5f);
        panel.FadeTo(1f, 0.5f).UseRealTime();
        world.Time.TimeScale = 0f;
        // The real-time fade completes during this second, although game time stands still.
        world.RunFor(1f, Step);
        Assert.Equal(0f, node.Transform.LocalRotation);
        Assert.Equal(1f, panel.Alpha);
        world.Time.TimeScale = 1f;
        world.RunFor(1f, Step);
        Assert.Equal(90f, node.Transform.LocalRotation, 3);
    }

    [Fact]
    public void A_delay_holds_the_start_value_and_reads_it_when_the_delay_ends()
    {
        var (world, node) = Scene();
        node.Transform.LocalMoveTo(new Vector2(10, 0), 0.2f).SetDelay(0.3f).SetEase(Ease.Linear);
        world.RunFor(0.2f, Step);
        // Moved while the delay is still running. At 0.4 the tween is 0.1 into its 0.2 seconds,
        // half way from 8 to 10, so 9; a start value read at creation would give 5.
        node.Transform.LocalPosition = new Vector2(8, 0);
        world.RunFor(0.2f, Step);
        Assert.Equal(9f, node.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_tween_of_a_destroyed_node_dies_silently()
    {
        var (world, node) = Scene();
        var completed = false;
        var tween = node.Transform.ScaleTo(0f, 0.2f).OnComplete(() => completed = true);
        world.RunFrame(Step);
        node.Destroy();
        world.RunFor(0.5f, Step);
        Assert.False(completed);
        Assert.False(tween.IsActive);
        // The dead tween must also leave the system's list, not just go inactive.
        Assert.Equal(0, TweenSystem.Of(world).ActiveCount);
    }

    [Fact]
    public void A_custom_value_overshoots_with_back_easing_and_ends_on_the_target()
    {
        var world = new World();
        var value = 0f;
        var highest = 0f;
        // Records the peak on each step, because the overshoot is gone by the time the value
        // settles on 1.
        Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.OutBack).OnStep(() => highest = MathF.Max(highest, value));
        world.RunFor(1f, Step);
        Assert.True(highest > 1.05f);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        var (world, node) = Scene();
        var tint = node.AddComponent<Tint>();
        node.Transform.LocalMoveTo(Vector2.One, 10f).SetLoops(-1, LoopType.Yoyo);
        tint.ColorTo(Color.Blue, 10f);
        Tweens.Sequence().Append(node.Transform.ScaleTo(2f, 5f)).Append(tint.FillTo(0f, 5f));
        // Lets the tweens start before measuring, so that one-time setup is not counted. The long
        // durations keep them running throughout.
        world.RunFor(0.5f, Step);
        IWorldSystem system = TweenSystem.Of(world);
        system.Update();
        // Calls the tween system's `Update` directly, so that the rest of a world frame stays out
        // of the measurement.
        Assert.Equal(0, AllocationMeter.LeastOf(5, () =>
        {
            for (var i = 0; i < 20; i++)
                system.Update();
        }));
        // The move, the colour change and the sequence; the two parts inside the sequence are not
        // counted separately.
        Assert.Equal(3, TweenSystem.Of(world).ActiveCount);
    }
}
