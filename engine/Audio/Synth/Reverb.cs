using System.Numerics;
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
    private const int Block = 4096; // half-rate samples moved into the rooms at a time

    /// <summary>How many loops <see cref="ApplyLooped(IReadOnlyList{float[]}, IReadOnlyList{float})"/> runs side by side.</summary>
    public static int Lanes => Vector<float>.Count;

    /// <summary>
    /// Adds <paramref name="wet"/> of the room to a looping buffer, in place. The room runs at half the
    /// rate (its damped tail holds nothing high enough to miss) and is drawn back up to full rate.
    /// </summary>
    public static void ApplyLooped(float[] loop, float wet) => ApplyLooped([loop], [wet]);

    /// <summary>
    /// As <see cref="ApplyLooped(float[], float)"/> for several loops, each in a room of its own. The
    /// rooms run side by side as the lanes of one vector: the filters are chains of dependent steps,
    /// so a room alone leaves the processor mostly waiting, and several cost little more than one.
    /// </summary>
    public static void ApplyLooped(IReadOnlyList<float[]> loops, IReadOnlyList<float> wets)
    {
        var chosen = Enumerable.Range(0, loops.Count).Where(i => wets[i] > 0 && loops[i].Length >= 4).ToArray();
        foreach (var batch in chosen.Chunk(Lanes))
            ApplyBatch(batch.Select(i => loops[i]).ToArray(), batch.Select(i => wets[i]).ToArray());
    }

    // The loops are read at half rate as they go into the rooms and the rooms' answers are drawn back up
    // to full rate as they come out, a block at a time: no copy of any loop is made.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ApplyBatch(float[][] loops, float[] wets)
    {
        var width = Vector<float>.Count;
        var warms = new int[loops.Length];
        var steps = 0;
        for (var lane = 0; lane < loops.Length; lane++)
        {
            var n = loops[lane].Length / 2;
            warms[lane] = Math.Min(Warmup / 2, n);
            steps = Math.Max(steps, warms[lane] + n);
        }
        var first = new float[loops.Length];
        var last = new float[loops.Length];
        var room = new Room();
        var block = new Vector<float>[Block];
        var flat = MemoryMarshal.Cast<Vector<float>, float>(block.AsSpan());
        for (var start = 0; start < steps; start += Block)
        {
            var count = Math.Min(Block, steps - start);
            var end = start + count;
            flat.Clear();
            for (var lane = 0; lane < loops.Length; lane++)
            {
                // Each lane hears its loop's last moments (time t holds half-rate sample n - warm + t), then the loop.
                var loop = loops[lane];
                int n = loop.Length / 2, warm = warms[lane];
                for (int t = start, stop = Math.Min(end, warm); t < stop; t++)
                    flat[(t - start) * width + lane] = HalfRate(loop, n - warm + t);
                for (int t = Math.Max(start, warm), stop = Math.Min(end, warm + n); t < stop; t++)
                    flat[(t - start) * width + lane] = HalfRate(loop, t - warm);
            }
            room.Run(block.AsSpan(0, count));
            for (var lane = 0; lane < loops.Length; lane++)
            {
                var loop = loops[lane];
                int n = loop.Length / 2, warm = warms[lane];
                var wet = wets[lane];
                for (int t = Math.Max(start, warm), stop = Math.Min(end, warm + n); t < stop; t++)
                {
                    var i = t - warm;
                    var y = flat[(t - start) * width + lane] * wet;
                    loop[2 * i] += y;
                    if (i > 0)
                        loop[2 * i - 1] += 0.5f * (last[lane] + y);
                    else
                        first[lane] = y;
                    last[lane] = y;
                }
            }
        }
        // The last in-between samples wrap round to the first.
        for (var lane = 0; lane < loops.Length; lane++)
        {
            var loop = loops[lane];
            loop[2 * (loop.Length / 2) - 1] += 0.5f * (last[lane] + first[lane]);
            if ((loop.Length & 1) == 1)
                loop[^1] += 0.5f * (last[lane] + first[lane]);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float HalfRate(float[] loop, int i) => (loop[2 * i] + loop[2 * i + 1]) * (0.5f * InputGain);

    /// <summary>
    /// The delay lines and their state, one room per vector lane. The hot loop keeps every position and
    /// filter state in locals and reads the lines without bounds checks: the rooms run over minutes of
    /// music, the costliest step of rendering the loops.
    /// </summary>
    private sealed class Room
    {
        // Delay lengths in half-rate samples, mutually prime so their echoes do not line up.
        private const int C1 = 558, C2 = 639, C3 = 711, C4 = 809, A1 = 278, A2 = 171;
        private readonly Vector<float>[] c1 = new Vector<float>[C1], c2 = new Vector<float>[C2], c3 = new Vector<float>[C3], c4 = new Vector<float>[C4];
        private readonly Vector<float>[] a1 = new Vector<float>[A1], a2 = new Vector<float>[A2];
        private int p1, p2, p3, p4, q1, q2;
        private Vector<float> low1, low2, low3, low4;

        /// <summary>Runs the signal through the rooms, in place.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Run(Span<Vector<float>> signal)
        {
            ref var r1 = ref MemoryMarshal.GetArrayDataReference(c1);
            ref var r2 = ref MemoryMarshal.GetArrayDataReference(c2);
            ref var r3 = ref MemoryMarshal.GetArrayDataReference(c3);
            ref var r4 = ref MemoryMarshal.GetArrayDataReference(c4);
            ref var s1 = ref MemoryMarshal.GetArrayDataReference(a1);
            ref var s2 = ref MemoryMarshal.GetArrayDataReference(a2);
            int i1 = p1, i2 = p2, i3 = p3, i4 = p4, j1 = q1, j2 = q2;
            Vector<float> l1 = low1, l2 = low2, l3 = low3, l4 = low4;
            for (var i = 0; i < signal.Length; i++)
            {
                var x = signal[i];
                var sum = Comb(ref Unsafe.Add(ref r1, i1), x, ref l1);
                sum += Comb(ref Unsafe.Add(ref r2, i2), x, ref l2);
                sum += Comb(ref Unsafe.Add(ref r3, i3), x, ref l3);
                sum += Comb(ref Unsafe.Add(ref r4, i4), x, ref l4);
                signal[i] = AllPass(ref Unsafe.Add(ref s2, j2), AllPass(ref Unsafe.Add(ref s1, j1), sum));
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
        private static Vector<float> Comb(ref Vector<float> slot, Vector<float> input, ref Vector<float> low)
        {
            var delayed = slot;
            low = delayed + (low - delayed) * Damping;
            slot = input + low * Feedback;
            return delayed;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector<float> AllPass(ref Vector<float> slot, Vector<float> input)
        {
            var delayed = slot;
            slot = input + delayed * AllPassGain;
            return delayed - input * AllPassGain;
        }
    }
}
