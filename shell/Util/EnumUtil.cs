namespace BrainGames.Shell;

/// <summary>The shared shuffle and enum helpers, with a generator of their own, apart from the engine's random function.</summary>
public static class EnumUtil
{
    /// <summary>Seeded from the clock until <see cref="Seed"/> is called.</summary>
    public static Rng rng { get; } = Rng.FromClock();

    public static void Seed(int seed) => rng.Reseed(seed);

    /// <summary>Fisher-Yates from the end: for n from the count down to 2, swaps item n − 1 with a random one of the first n.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        var n = list.Count;
        while (n > 1)
        {
            var k = rng.NextInt(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>Every value of an enum, in ascending order of value.</summary>
    public static List<T> GetValues<T>() where T : struct, Enum =>
        Enum.GetValues<T>().OrderBy(v => Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture)).ToList();
}
