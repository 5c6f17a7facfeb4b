/*
 * Turns a linear progress fraction into an eased one. Evaluate clamps the fraction and picks a
 * formula; most families define only their "in" curve, and Out and InOut derive the other two from
 * it. Bounce goes the other way, with OutBounce as the base curve. Nothing is stored, so the same
 * input gives the same result.
 */
namespace BrainGames.Engine;

/// <summary>Easing curves: each maps 0 to 0 and 1 to 1; Back and Elastic overshoot on the way.</summary>
public enum Ease
{
    /// <summary>
    /// Linear is value 0, so an Ease left unset is linear.
    /// </summary>
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>Evaluates an <see cref="Ease"/> at a fraction of 0 to 1.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    public static float Evaluate(Ease ease, float t)
    {
        // The curves rely on this range: InCirc would take the root of a negative number beyond 1.
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => (1f - MathF.Cos(t * MathF.PI)) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => Out(InPower, t, 2),
            Ease.InOutQuad => InOut(InPower, t, 2),
            Ease.InCubic => InPower(t, 3),
            Ease.OutCubic => Out(InPower, t, 3),
            Ease.InOutCubic => InOut(InPower, t, 3),
            Ease.InQuart => InPower(t, 4),
            Ease.OutQuart => Out(InPower, t, 4),
            Ease.InOutQuart => InOut(InPower, t, 4),
            Ease.InQuint => InPower(t, 5),
            Ease.OutQuint => Out(InPower, t, 5),
            Ease.InOutQuint => InOut(InPower, t, 5),
            Ease.InExpo => InExpo(t, 0),
            Ease.OutExpo => Out(InExpo, t, 0),
            Ease.InOutExpo => InOut(InExpo, t, 0),
            Ease.InCirc => InCirc(t, 0),
            Ease.OutCirc => Out(InCirc, t, 0),
            Ease.InOutCirc => InOut(InCirc, t, 0),
            Ease.InBack => InBack(t, 0),
            Ease.OutBack => Out(InBack, t, 0),
            Ease.InOutBack => InOut(InBack, t, 0),
            Ease.InElastic => InElastic(t, 0),
            Ease.OutElastic => Out(InElastic, t, 0),
            Ease.InOutElastic => InOut(InElastic, t, 0),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => t,
        };
    }

    // Every "out" curve is the "in" curve turned half round; every "in-out" joins the two at 0.5.
    private static float Out(Func<float, int, float> inCurve, float t, int power) => 1f - inCurve(1f - t, power);

    /// <summary>
    /// Each half runs the curve at double speed and half height. InOutCubic gives 0.5³ / 2 = 0.0625
    /// at 0.25 and 1 - 0.0625 = 0.9375 at 0.75.
    /// </summary>
    private static float InOut(Func<float, int, float> inCurve, float t, int power) =>
        t < 0.5f ? inCurve(2f * t, power) / 2f : 1f - inCurve(2f - 2f * t, power) / 2f;

    private static float InPower(float t, int power)
    {
        var r = t;
        for (var i = 1; i < power; i++)
            r *= t;
        return r;
    }

    /// <summary>
    /// The power alone would give 2^-10, about 0.001, at 0, so the start is set to exactly 0. The
    /// unused int lets the curve fit the delegate Out and InOut take.
    /// </summary>
    private static float InExpo(float t, int _) => t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));

    private static float InCirc(float t, int _) => 1f - MathF.Sqrt(1f - t * t);

    /// <summary>
    /// Negative until t is about 0.63, dipping to about -0.1 near 0.42; OutBack therefore peaks
    /// near 1.1.
    /// </summary>
    private static float InBack(float t, int _) => t * t * ((BackOvershoot + 1f) * t - BackOvershoot);

    private static float InElastic(float t, int _)
    {
        if (t <= 0f || t >= 1f)
            return t;
        // A quarter period puts the sine at -1 when t is 1, so the swing ends on 1.
        const float shift = ElasticPeriod / 4f;
        return -MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1f - shift) * (2f * MathF.PI) / ElasticPeriod);
    }

    private static float OutBounce(float t)
    {
        // n is d squared, so the first arc reaches 1 just at t = 1 / d. Later arcs also start and
        // end at 1, with low points 1/4, 1/16 and 1/64 below it.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
            return n * t * t;
        // The assignment moves t to the arc's centre before the second factor reads it, so the
        // shifted value is squared: t = 0.5 gives 0.765625.
        if (t < 2f / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
