using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.Match3;

/// <summary>
/// A value easing from one end to the other over a set time, read by its owner each frame. Unlike a tween it
/// makes nothing when it starts, so the board's many falls and shrinks cost no allocation.
/// </summary>
public struct Glide
{
    private Vector2 from;
    private Vector2 to;
    private double start;
    private float duration;
    private Ease ease;

    public bool Running { get; private set; }

    public void Start(Vector2 startValue, Vector2 endValue, double now, float seconds, Ease curve)
    {
        (from, to, start, duration, ease) = (startValue, endValue, now, seconds, curve);
        Running = true;
    }

    public void Stop() => Running = false;

    /// <summary>The value at a time; from the end on it is the end value and the glide stops.</summary>
    public Vector2 At(double now)
    {
        var t = duration > 0 ? (float)((now - start) / duration) : 1f;
        if (t >= 1f - 1e-5f)
        {
            Running = false;
            return to;
        }
        // Curves that overshoot (back, elastic) carry the value past its end and back.
        return from + (to - from) * Easing.Evaluate(ease, t);
    }

    /// <summary>
    /// Where a swing back and forth stands after <paramref name="elapsed"/> seconds, each leg taking
    /// <paramref name="duration"/> on the curve: 0 at its first end, 1 at its other.
    /// </summary>
    public static float PingPong(double elapsed, float duration, Ease curve)
    {
        if (duration <= 0)
            return 1f;
        var legs = elapsed / duration;
        var leg = Math.Floor(legs);
        var f = Easing.Evaluate(curve, (float)(legs - leg));
        return leg % 2 == 0 ? f : 1f - f;
    }
}
