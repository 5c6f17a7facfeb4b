/*
 * Checks the scalar, angle and vector helpers of `MathUtil` against hand-worked numbers. The plain
 * functions are called once per case, while the damping ones are stepped in loops that feed the
 * returned value and the `ref` velocity back into the next call. The last test passes no time step
 * and so depends on the frame its world has just run.
 */
using System.Numerics;

namespace BrainGames.Engine.Tests.Motion;

public class MathUtilTests
{
    [Theory]
    [InlineData(0f, 10f, 0.25f, 2.5f)]
    [InlineData(0f, 10f, 1.5f, 10f)]
    [InlineData(0f, 10f, -1f, 0f)]
    public void Lerp_clamps_the_fraction(float a, float b, float t, float expected)
    {
        Assert.Equal(expected, MathUtil.Lerp(a, b, t), 5);
        // The unclamped form goes on past the ends: for t = 1.5 it gives 15 where `Lerp` stops at
        // 10.
        Assert.Equal(a + (b - a) * t, MathUtil.LerpUnclamped(a, b, t), 5);
    }

    /// <summary>
    /// A reversed range works too: (3.5 - 4) / (2 - 4) = 0.25. An empty range, a == b, must give 0
    /// and not the NaN of 0 / 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 4f, 3f, 0.5f)]
    [InlineData(2f, 4f, 9f, 1f)]
    [InlineData(4f, 2f, 3.5f, 0.25f)]
    [InlineData(3f, 3f, 3f, 0f)]
    public void InverseLerp_gives_the_clamped_fraction(float a, float b, float value, float expected) =>
        Assert.Equal(expected, MathUtil.InverseLerp(a, b, value), 5);

    [Fact]
    public void SmoothStep_is_flat_at_both_ends_and_half_way_in_the_middle()
    {
        Assert.Equal(0f, MathUtil.SmoothStep(0, 1, -2f));
        Assert.Equal(0.5f, MathUtil.SmoothStep(0, 1, 0.5f), 5);
        // 3 * 0.2^2 - 2 * 0.2^3 = 0.12 - 0.016 = 0.104.
        Assert.Equal(0.104f, MathUtil.SmoothStep(0, 1, 0.2f), 4);
        Assert.Equal(1f, MathUtil.SmoothStep(0, 1, 3f));
    }

    [Theory]
    [InlineData(5.5f, 2f, 1.5f)]
    [InlineData(-0.5f, 2f, 1.5f)]
    [InlineData(4f, 2f, 0f)]
    public void Repeat_wraps_also_below_zero(float t, float length, float expected) =>
        Assert.Equal(expected, MathUtil.Repeat(t, length), 4);

    /// <summary>
    /// A full trip takes twice the length: 3.25 is 1.25 into the second trip, so 0.25 back down
    /// from 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.5f, 0.5f)]
    [InlineData(2f, 0f)]
    [InlineData(3.25f, 0.75f)]
    public void PingPong_goes_up_and_back(float t, float expected) => Assert.Equal(expected, MathUtil.PingPong(t, 1f), 4);

    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(720f, 45f, 45f)]
    public void DeltaAngle_takes_the_short_way(float from, float to, float expected) =>
        Assert.Equal(expected, MathUtil.DeltaAngle(from, to), 3);

    [Fact]
    public void Angles_lerp_and_step_across_zero()
    {
        // Results are not wrapped into 0 to 360. The short way from 350 to 10 is +20, so half way
        // is 360 and the full way is 370.
        Assert.Equal(360f, MathUtil.LerpAngle(350f, 10f, 0.5f), 3);
        Assert.Equal(355f, MathUtil.MoveTowardsAngle(350f, 10f, 5f), 3);
        Assert.Equal(370f, MathUtil.MoveTowardsAngle(350f, 10f, 50f), 3);
    }

    [Fact]
    public void MoveTowards_never_passes_the_target()
    {
        Assert.Equal(3f, MathUtil.MoveTowards(0f, 10f, 3f));
        Assert.Equal(10f, MathUtil.MoveTowards(9f, 10f, 3f));
        // The vector is 10 long, so a step of 5 covers half of it on both axes.
        Assert.Equal(new Vector2(3, 4), MathUtil.MoveTowards(Vector2.Zero, new Vector2(6, 8), 5f));
        Assert.Equal(new Vector2(6, 8), MathUtil.MoveTowards(Vector2.Zero, new Vector2(6, 8), 50f));
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    public void SmoothDamp_reaches_the_target_without_overshoot(float dt)
    {
        // The velocity carries over between calls; resetting it in the loop would start the motion
        // afresh at each step.
        float x = 0, v = 0;
        var previous = x;
        for (var i = 0; i < (int)(3f / dt); i++)
        {
            x = MathUtil.SmoothDamp(x, 10f, ref v, 0.3f, deltaTime: dt);
            Assert.True(x <= 10f && x >= previous, $"step {i}: {x} after {previous}");
            previous = x;
        }
        Assert.Equal(10f, x, 2);
    }

    [Fact]
    public void SmoothDamp_of_a_vector_holds_its_speed_limit_and_settles()
    {
        var p = Vector2.Zero;
        var v = Vector2.Zero;
        var target = new Vector2(30, -40);
        for (var i = 0; i < 600; i++)
        {
            var before = p;
            p = MathUtil.SmoothDamp(p, target, ref v, 0.2f, maxSpeed: 10f, deltaTime: 1f / 60f);
            // At most 10 / 60, about 0.167, per step, with a little room for rounding.
            Assert.True(Vector2.Distance(before, p) <= 10f / 60f + 1e-3f);
            // The distances left before and after a step point the same way unless the step went
            // past the target, which would turn the dot product negative.
            Assert.True(Vector2.Dot(target - before, target - p) >= 0f, "never passes the target");
        }
        Assert.True(Vector2.Distance(p, target) < 0.01f);
    }

    [Fact]
    public void SmoothDampAngle_turns_the_short_way()
    {
        float a = 350f, v = 0f;
        for (var i = 0; i < 240; i++)
            a = MathUtil.SmoothDampAngle(a, 10f, ref v, 0.2f, deltaTime: 1f / 60f);
        Assert.Equal(370f, a, 1);
    }

    [Fact]
    public void SmoothDamp_reads_game_time_by_default()
    {
        var world = new World();
        world.RunFrame(0.05f);
        float v = 0;
        Assert.True(MathUtil.SmoothDamp(0f, 1f, ref v, 0.1f) > 0f);
        world.Time.TimeScale = 0f;
        world.RunFrame(0.05f);
        // A frozen game clock gives a step of zero, so the value must stay exactly at 0 although
        // `v` still holds speed from the first call.
        Assert.Equal(0f, MathUtil.SmoothDamp(0f, 1f, ref v, 0.1f));
    }
}
