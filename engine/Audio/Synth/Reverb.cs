using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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
        var n = loop.Length / 2;
        var half = new float[n];
        for (var i = 0; i < n; i++)
            half[i] = (loop[2 * i] + loop[2 * i + 1]) * (0.5f * InputGain);
        var room = new Room();
        var warm = Math.Min(Warmup / 2, n);
        room.Run(half.AsSpan(n - warm), null, 0);
        room.Run(half, half, wet);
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

    /// <summary>
    /// The delay lines and their state. The hot loop keeps every position and filter state in locals
    /// (registers) and reads the lines without bounds checks: the room runs over a minute of music
    /// per loop and is the costliest step of rendering one.
    /// </summary>
    private sealed class Room
    {
        // Delay lengths in half-rate samples, mutually prime so their echoes do not line up.
        private const int C1 = 558, C2 = 639, C3 = 711, C4 = 809, A1 = 278, A2 = 171;
        private readonly float[] c1 = new float[C1], c2 = new float[C2], c3 = new float[C3], c4 = new float[C4];
        private readonly float[] a1 = new float[A1], a2 = new float[A2];
        private int p1, p2, p3, p4, q1, q2;
        private float low1, low2, low3, low4;

        /// <summary>Feeds <paramref name="input"/> through the room; the output times <paramref name="gain"/> goes to <paramref name="output"/> when there is one.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Run(ReadOnlySpan<float> input, Span<float> output, float gain)
        {
            ref var r1 = ref MemoryMarshal.GetArrayDataReference(c1);
            ref var r2 = ref MemoryMarshal.GetArrayDataReference(c2);
            ref var r3 = ref MemoryMarshal.GetArrayDataReference(c3);
            ref var r4 = ref MemoryMarshal.GetArrayDataReference(c4);
            ref var s1 = ref MemoryMarshal.GetArrayDataReference(a1);
            ref var s2 = ref MemoryMarshal.GetArrayDataReference(a2);
            int i1 = p1, i2 = p2, i3 = p3, i4 = p4, j1 = q1, j2 = q2;
            float l1 = low1, l2 = low2, l3 = low3, l4 = low4;
            var write = !output.IsEmpty;
            for (var i = 0; i < input.Length; i++)
            {
                var x = input[i];
                var sum = Comb(ref Unsafe.Add(ref r1, i1), x, ref l1);
                sum += Comb(ref Unsafe.Add(ref r2, i2), x, ref l2);
                sum += Comb(ref Unsafe.Add(ref r3, i3), x, ref l3);
                sum += Comb(ref Unsafe.Add(ref r4, i4), x, ref l4);
                var y = AllPass(ref Unsafe.Add(ref s2, j2), AllPass(ref Unsafe.Add(ref s1, j1), sum));
                if (write)
                    output[i] = y * gain;
                if (++i1 == C1) i1 = 0;
                if (++i2 == C2) i2 = 0;
                if (++i3 == C3) i3 = 0;
                if (++i4 == C4) i4 = 0;
                if (++j1 == A1) j1 = 0;
                if (++j2 == A2) j2 = 0;
            }
            (p1, p2, p3, p4, q1, q2) = (i1, i2, i3, i4, j1, j2);
            (low1, low2, low3, low4) = (l1, l2, l3, l4);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static float Comb(ref float slot, float input, ref float low)
        {
            var delayed = slot;
            low = delayed + (low - delayed) * Damping;
            slot = input + low * Feedback;
            return delayed;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static float AllPass(ref float slot, float input)
        {
            var delayed = slot;
            slot = input + delayed * AllPassGain;
            return delayed - input * AllPassGain;
        }
    }
}
