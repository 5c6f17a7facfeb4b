namespace BrainGames.Engine;

/// <summary>
/// The project's own seedable generator (xoshiro128**, seeded through splitmix64), so a seed gives the
/// same sequence on every runtime version and machine.
/// </summary>
public sealed class Rng
{
    private uint s0, s1, s2, s3;

    public Rng(long seed) => Reseed(seed);

    /// <summary>A generator seeded from the clock.</summary>
    public static Rng FromClock() => new(ClockSeed());

    internal static long ClockSeed() => DateTime.UtcNow.Ticks ^ System.Diagnostics.Stopwatch.GetTimestamp() << 17;

    public void Reseed(long seed)
    {
        var x = (ulong)seed;
        var a = SplitMix(ref x);
        var b = SplitMix(ref x);
        s0 = (uint)a;
        s1 = (uint)(a >> 32);
        s2 = (uint)b;
        s3 = (uint)(b >> 32);
        // The all-zero state would repeat zeros forever; splitmix makes it all but impossible.
        if ((s0 | s1 | s2 | s3) == 0)
            s0 = 1;
    }

    /// <summary>32 random bits.</summary>
    public uint NextUInt()
    {
        var result = BitRotate(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitRotate(s3, 11);
        return result;
    }

    /// <summary>A non-negative int from 0 to int.MaxValue.</summary>
    public int Next() => (int)(NextUInt() >> 1);

    /// <summary>An integer from <paramref name="minInclusive"/> up to, not including, <paramref name="maxExclusive"/>, without bias.</summary>
    public int NextInt(int minInclusive, int maxExclusive)
    {
        if (minInclusive >= maxExclusive)
            throw new ArgumentException($"The range [{minInclusive}, {maxExclusive}) is empty.", nameof(maxExclusive));
        var range = (uint)((long)maxExclusive - minInclusive);
        // Lemire's multiply-and-reject: the low word below the threshold marks the biased draws.
        var m = (ulong)NextUInt() * range;
        if ((uint)m < range)
        {
            var threshold = (0u - range) % range;
            while ((uint)m < threshold)
                m = (ulong)NextUInt() * range;
        }
        return (int)(minInclusive + (long)(m >> 32));
    }

    /// <summary>A float in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>A double in [0, 1) with 53 random bits.</summary>
    public double NextDouble()
    {
        var high = NextUInt() >> 5;
        var low = NextUInt() >> 6;
        return (high * 67108864.0 + low) * (1.0 / 9007199254740992.0);
    }

    /// <summary>A float between the bounds, both of which can come out.</summary>
    public float Range(float min, float max) => RangeFromBits(NextUInt(), min, max);

    /// <summary>The top 24 bits spread over the range: all zeros give min, all ones give max.</summary>
    internal static float RangeFromBits(uint bits, float min, float max)
    {
        var t = (bits >> 8) * (1f / 16777215f);
        if (t >= 1f)
            return max;
        var value = min * (1f - t) + max * t;
        return Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));
    }

    /// <summary>Fisher-Yates from the last element down.</summary>
    public void Shuffle<T>(IList<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = NextInt(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    private static uint BitRotate(uint x, int k) => (x << k) | (x >> (32 - k));

    private static ulong SplitMix(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}

/// <summary>
/// The engine's random function over one shared generator. It is seeded from the clock until the app
/// (its --seed flag) or a test calls <see cref="Seed"/>.
/// </summary>
public static class Rand
{
    public static Rng Shared { get; } = Rng.FromClock();

    public static void Seed(int seed) => Shared.Reseed(seed);

    /// <summary>An integer from min up to, not including, max; an empty range gives min, so a short table never crashes a game.</summary>
    public static int Range(int min, int max) => min >= max ? min : Shared.NextInt(min, max);

    /// <summary>A float between the bounds, both included.</summary>
    public static float Range(float min, float max) => Shared.Range(min, max);

    /// <summary>A float in [0, 1], both included.</summary>
    public static float Value => Shared.Range(0f, 1f);
}
