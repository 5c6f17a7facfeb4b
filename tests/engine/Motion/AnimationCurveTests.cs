/*
 * Checks curve values between, before and after keys, for each interpolation mode.
 */
namespace BrainGames.Engine.Tests.Motion;

public class AnimationCurveTests
{
    /// <summary>
    /// The keys are passed out of order and sorted by time. Smooth at 0.25 gives 2 + 4 * (3 * 0.25²
    /// - 2 * 0.25³) = 2.625; outside the keys the end values hold.
    /// </summary>
    [Theory]
    [InlineData(KeyInterpolation.Constant, 0.5f, 2f)]
    [InlineData(KeyInterpolation.Linear, 0.25f, 3f)]
    [InlineData(KeyInterpolation.Smooth, 0.5f, 4f)]
    [InlineData(KeyInterpolation.Smooth, 0.25f, 2.625f)]
    [InlineData(KeyInterpolation.Linear, -1f, 2f)]
    [InlineData(KeyInterpolation.Linear, 9f, 6f)]
    public void Keys_shape_the_stretch_after_them(KeyInterpolation mode, float time, float expected)
    {
        var curve = new AnimationCurve(new Keyframe(1, 6), new Keyframe(0, 2, mode));
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void Smooth_inner_keys_take_the_slope_of_their_neighbours()
    {
        var curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 1), new Keyframe(2, 2));
        // The middle key has slope (2 - 0) / (2 - 0) = 1 and the last has 0, which lifts the
        // midpoint from 1.5 by 1/8.
        Assert.Equal(1.625f, curve.Evaluate(1.5f), 4);
        Assert.True(curve.Evaluate(1.01f) > 1f);
    }
}
