using System.Runtime.CompilerServices;

namespace BrainGames.Engine;

/// <summary>
/// A small room: four damped feedback combs in parallel and two all-passes in series. On a loop it
/// first listens to the loop's last seconds, so the tail of the end rings on into the start.
/// </summary>
public static class Reverb
{
    private const float Feedback = 0.8f, Damping = 0.25f, AllPassGain = 0.5f, InputGain = 0.25f;
    private const int Warmup = 2 * AudioClip.DefaultSampleRate; // the combs fall 60 dB in about a second

    /// <summary>
    /// Adds <paramref name="wet"/> of the room to a looping buffer, in place. The room runs at half the
    /// rate (its damped tail holds nothing high enough to miss) and is drawn back up to full rate.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ApplyLooped(float[] loop, float wet)
    {
        if (wet <= 0 || loop.Length < 4)
            return;
        // Delay lengths in half-rate samples, mutually prime so their echoes do not line up.
        Comb c1 = new(558), c2 = new(639), c3 = new(711), c4 = new(809);
        AllPass a1 = new(278), a2 = new(171);
        var n = loop.Length / 2;
        var half = new float[n];
        for (var i = 0; i < n; i++)
            half[i] = (loop[2 * i] + loop[2 * i + 1]) * (0.5f * InputGain);
        var warm = Math.Min(Warmup / 2, n);
        for (var i = n - warm; i < n; i++)
        {
            var x = half[i];
            a2.Process(a1.Process(c1.Process(x) + c2.Process(x) + c3.Process(x) + c4.Process(x)));
        }
        for (var i = 0; i < n; i++)
        {
            var x = half[i];
            half[i] = a2.Process(a1.Process(c1.Process(x) + c2.Process(x) + c3.Process(x) + c4.Process(x))) * wet;
        }
        // Back to full rate, wrapping round between the last half-rate sample and the first.
        for (var i = 0; i < n; i++)
        {
            var next = half[i + 1 < n ? i + 1 : 0];
            loop[2 * i] += half[i];
            loop[2 * i + 1] += 0.5f * (half[i] + next);
        }
        if ((loop.Length & 1) == 1)
            loop[^1] += 0.5f * (half[n - 1] + half[0]);
    }

    private struct Comb(int length)
    {
        private readonly float[] line = new float[length];
        private int at;
        private float low;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Process(float input)
        {
            var delayed = line[at];
            low = delayed + (low - delayed) * Damping;
            line[at] = input + low * Feedback;
            if (++at == line.Length)
                at = 0;
            return delayed;
        }
    }

    private struct AllPass(int length)
    {
        private readonly float[] line = new float[length];
        private int at;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Process(float input)
        {
            var delayed = line[at];
            line[at] = input + delayed * AllPassGain;
            if (++at == line.Length)
                at = 0;
            return delayed - input * AllPassGain;
        }
    }
}
