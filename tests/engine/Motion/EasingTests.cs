/*
 * Pins the easing curves through `Easing.Evaluate`, which maps a fraction of time to a fraction of
 * the way. One theory walks every `Ease` value for end points and finiteness, the others check
 * known values, overshoot and clamping.
 */
namespace BrainGames.Engine.Tests.Motion;

public class EasingTests
{
    public static TheoryData<Ease> AllCurves() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void Every_curve_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        Assert.True(float.IsFinite(Easing.Evaluate(ease, 0.37f)));
    }

    /// <summary>
    /// Each value follows from the curve's formula: InOutCubic at 0.25 is 4 * 0.25^3 = 0.0625,
    /// InExpo at 0.5 is 2^-5 = 0.03125, and OutBounce first touches 1 at 1 / 2.75 = 0.36364.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutBounce, 0.36364f, 1f)]
    [InlineData(Ease.InOutQuart, 0.75f, 0.96875f)]
    public void Pinned_values(Ease ease, float t, float expected) => Assert.Equal(expected, Easing.Evaluate(ease, t), 3);

    [Theory]
    [InlineData(Ease.OutBack, true)]
    [InlineData(Ease.OutElastic, true)]
    [InlineData(Ease.InBack, false)]
    [InlineData(Ease.InElastic, false)]
    public void Back_and_elastic_overshoot(Ease ease, bool above)
    {
        // Samples 0.01 to 0.99 only, since the ends are pinned to 0 and 1.
        var samples = Enumerable.Range(1, 99).Select(i => Easing.Evaluate(ease, i / 100f)).ToArray();
        if (above)
            Assert.True(samples.Max() > 1.05f);
        else
            Assert.True(samples.Min() < -0.05f);
    }

    [Fact]
    public void Fractions_outside_0_to_1_are_clamped()
    {
        Assert.Equal(1f, Easing.Evaluate(Ease.OutBack, 2f));
        Assert.Equal(0f, Easing.Evaluate(Ease.InElastic, -1f));
    }
}
