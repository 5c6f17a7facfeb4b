using System.Numerics;
using System.Runtime.CompilerServices;

namespace BrainGames.Engine;

/// <summary>Operations on sample buffers: mixing, gain, normalising, soft clipping, clean ends.</summary>
public static class Samples
{
    /// <summary>Adds <paramref name="source"/> times <paramref name="gain"/> into <paramref name="target"/> from <paramref name="offset"/>; what falls past the end is dropped.</summary>
    public static void MixInto(float[] target, float[] source, int offset, float gain = 1f)
    {
        var start = Math.Max(0, -offset);
        var end = Math.Min(source.Length, target.Length - offset);
        if (end > start)
            MixSpan(target.AsSpan(offset + start, end - start), source.AsSpan(start, end - start), gain);
    }

    /// <summary>As <see cref="MixInto"/>, but what falls past the end wraps round to the start (for loops).</summary>
    public static void MixWrapped(float[] target, float[] source, int offset, float gain = 1f)
    {
        var n = target.Length;
        var at = ((offset % n) + n) % n;
        var done = 0;
        while (done < source.Length)
        {
            var run = Math.Min(source.Length - done, n - at);
            MixSpan(target.AsSpan(at, run), source.AsSpan(done, run), gain);
            done += run;
            at = 0;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void MixSpan(Span<float> target, ReadOnlySpan<float> source, float gain)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var g = new Vector<float>(gain);
            var width = Vector<float>.Count;
            for (; i <= target.Length - width; i += width)
                (new Vector<float>(target[i..]) + new Vector<float>(source[i..]) * g).CopyTo(target[i..]);
        }
        for (; i < target.Length; i++)
            target[i] += source[i] * gain;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0)
            return 0;
        double sum = 0;
        foreach (var s in samples)
            sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Scale(float[] samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    /// <summary>Scales so that the loudest sample reaches <paramref name="peak"/>; silence stays silence.</summary>
    public static void Normalize(float[] samples, float peak)
    {
        var current = Peak(samples);
        if (current > 1e-9f)
            Scale(samples, peak / current);
    }

    /// <summary>Rounds off peaks smoothly (drive 1 leaves quiet samples almost unchanged) and keeps every sample inside -1..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void SoftClip(float[] samples, float drive = 1f)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] = MathF.Tanh(samples[i] * drive);
    }

    /// <summary>Short raised-cosine fades at both ends, so a clip starts and stops without a click.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FadeEnds(float[] samples, int fadeIn, int fadeOut)
    {
        fadeIn = Math.Min(fadeIn, samples.Length / 2);
        fadeOut = Math.Min(fadeOut, samples.Length / 2);
        for (var i = 0; i < fadeIn; i++)
            samples[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fadeIn);
        for (var i = 0; i < fadeOut; i++)
            samples[samples.Length - 1 - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fadeOut);
    }

    /// <summary>Drops the quiet tail below <paramref name="threshold"/>, keeping a short margin.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] TrimTail(float[] samples, float threshold, int margin)
    {
        var last = samples.Length - 1;
        while (last > 0 && Math.Abs(samples[last]) < threshold)
            last--;
        var length = Math.Min(samples.Length, last + 1 + margin);
        return length == samples.Length ? samples : samples[..length];
    }

    /// <summary>
    /// A loop made of a longer sound: its last <paramref name="crossfade"/> samples are faded into its
    /// start, so the end runs on into the beginning without a seam.
    /// </summary>
    public static float[] MakeLoop(float[] samples, int crossfade)
    {
        crossfade = Math.Clamp(crossfade, 1, samples.Length / 2);
        var length = samples.Length - crossfade;
        var loop = samples[..length];
        for (var i = 0; i < crossfade; i++)
        {
            var t = (float)i / crossfade;
            // Equal-power fade: noise and tones keep their loudness through the join.
            loop[i] = samples[i] * MathF.Sin(t * MathF.PI / 2) + samples[length + i] * MathF.Cos(t * MathF.PI / 2);
        }
        return loop;
    }

    /// <summary>Twice as many samples: each new one halfway between two, by a cubic through four.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] UpsampleTwice(float[] samples)
    {
        var n = samples.Length;
        var output = new float[2 * n];
        for (var i = 0; i < n; i++)
        {
            float p0 = samples[Math.Max(i - 1, 0)], p1 = samples[i];
            float p2 = i + 1 < n ? samples[i + 1] : 0f, p3 = i + 2 < n ? samples[i + 2] : 0f;
            output[2 * i] = p1;
            output[2 * i + 1] = (9f * (p1 + p2) - p0 - p3) * (1f / 16f);
        }
        return output;
    }

    /// <summary>Resamples with cubic interpolation (for clips recorded at another rate).</summary>
    public static float[] Resample(float[] samples, int fromRate, int toRate)
    {
        if (fromRate == toRate || samples.Length == 0)
            return samples;
        var length = (int)((long)samples.Length * toRate / fromRate);
        var output = new float[length];
        var step = (double)fromRate / toRate;
        for (var i = 0; i < length; i++)
        {
            var x = i * step;
            var j = (int)x;
            var t = (float)(x - j);
            float At(int k) => samples[Math.Clamp(k, 0, samples.Length - 1)];
            float p0 = At(j - 1), p1 = At(j), p2 = At(j + 1), p3 = At(j + 2);
            output[i] = p1 + 0.5f * t * (p2 - p0 + t * (2 * p0 - 5 * p1 + 4 * p2 - p3 + t * (3 * (p1 - p2) + p3 - p0)));
        }
        return output;
    }
}
