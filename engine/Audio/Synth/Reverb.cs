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

    /// <summary>Adds <paramref name="wet"/> of the room to a looping buffer, in place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ApplyLooped(float[] loop, float wet)
    {
        if (wet <= 0 || loop.Length == 0)
            return;
        // Delay lengths in samples, mutually prime so their echoes do not line up.
        Comb c1 = new(1116), c2 = new(1277), c3 = new(1422), c4 = new(1617);
        AllPass a1 = new(556), a2 = new(341);
        var n = loop.Length;
        var warm = Math.Min(Warmup, n);
        for (var i = n - warm; i < n; i++)
        {
            var x = loop[i] * InputGain;
            a2.Process(a1.Process(c1.Process(x) + c2.Process(x) + c3.Process(x) + c4.Process(x)));
        }
        var output = new float[n];
        for (var i = 0; i < n; i++)
        {
            var x = loop[i] * InputGain;
            output[i] = a2.Process(a1.Process(c1.Process(x) + c2.Process(x) + c3.Process(x) + c4.Process(x)));
        }
        for (var i = 0; i < n; i++)
            loop[i] += output[i] * wet;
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
