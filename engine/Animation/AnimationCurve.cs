namespace BrainGames.Engine;

/// <summary>How a curve goes from one key to the next.</summary>
public enum KeyInterpolation
{
    /// <summary>A smooth (Hermite) curve whose slopes are set from the neighbouring keys; flat at the ends.</summary>
    Smooth,
    Linear,
    /// <summary>Holds the key's value until the next key.</summary>
    Constant,
}

/// <summary>A key of an <see cref="AnimationCurve"/>; its interpolation shapes the stretch that follows it.</summary>
public readonly record struct Keyframe(float Time, float Value, KeyInterpolation Interpolation = KeyInterpolation.Smooth);

/// <summary>A real-valued curve over time given by keys; before the first key and after the last it holds.</summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;
    private readonly float[] slopes;

    public AnimationCurve(params Keyframe[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        foreach (var k in keys)
            if (!float.IsFinite(k.Time) || !float.IsFinite(k.Value))
                throw new ArgumentException($"Key {k} is not a finite number.", nameof(keys));
        this.keys = keys.OrderBy(k => k.Time).ToArray();
        slopes = new float[this.keys.Length];
        for (var i = 1; i < this.keys.Length - 1; i++)
        {
            var span = this.keys[i + 1].Time - this.keys[i - 1].Time;
            slopes[i] = span > 0f ? (this.keys[i + 1].Value - this.keys[i - 1].Value) / span : 0f;
        }
    }

    /// <summary>A linear curve from (0, from) to (1, to).</summary>
    public static AnimationCurve Linear(float from, float to) =>
        new(new Keyframe(0, from, KeyInterpolation.Linear), new Keyframe(1, to, KeyInterpolation.Linear));

    /// <summary>A smooth curve from (0, from) to (1, to), flat at both ends.</summary>
    public static AnimationCurve EaseInOut(float from, float to) => new(new Keyframe(0, from), new Keyframe(1, to));

    public IReadOnlyList<Keyframe> Keys => keys;

    public float StartTime => keys[0].Time;

    public float EndTime => keys[^1].Time;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;
        var i = FindSegment(time);
        var a = keys[i];
        var b = keys[i + 1];
        var span = b.Time - a.Time;
        if (span <= 0f || a.Interpolation == KeyInterpolation.Constant)
            return a.Value;
        var t = (time - a.Time) / span;
        if (a.Interpolation == KeyInterpolation.Linear)
            return a.Value + (b.Value - a.Value) * t;
        var t2 = t * t;
        var t3 = t2 * t;
        return (2f * t3 - 3f * t2 + 1f) * a.Value
            + (t3 - 2f * t2 + t) * span * slopes[i]
            + (-2f * t3 + 3f * t2) * b.Value
            + (t3 - t2) * span * slopes[i + 1];
    }

    // The last key at or before the time (binary search).
    private int FindSegment(float time)
    {
        int lo = 0, hi = keys.Length - 2;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (keys[mid].Time <= time)
                lo = mid;
            else
                hi = mid - 1;
        }
        return lo;
    }
}
