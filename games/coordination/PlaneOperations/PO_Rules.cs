using System.Globalization;

namespace BrainGames.Games.Coordination.PlaneOperations;

/// <summary>A cloud's sum or difference as written on it, and its result.</summary>
public readonly record struct PO_Cloud(string Text, int Value);

/// <summary>The plane game's rules, free of any scene: targets, the clouds' sums and the score bar.</summary>
public static class PO_Rules
{
    public const int MaxTarget = 10;

    private static readonly string[] Targets =
        Enumerable.Range(0, MaxTarget + 1).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>A target as the display writes it.</summary>
    public static string Written(int target) => Targets[target];

    /// <summary>A target from 0 to 10, both included.</summary>
    public static int DrawTarget(Rng rng) => rng.NextInt(0, MaxTarget + 1);

    /// <summary>
    /// A cloud whose result is the target: a sum a + (target − a) when the coin says so and a fits under the
    /// target, otherwise a difference (target + a) − a; a runs from 1 to 10.
    /// </summary>
    public static PO_Cloud Forced(int target, Rng rng)
    {
        var coin = rng.NextInt(0, 2);
        var a = rng.NextInt(1, 11);
        return coin == 0 && a <= target ? Sum(a, target - a) : Difference(target + a, a);
    }

    /// <summary>
    /// A cloud of any result: a sum a + d with a from 1 to 9 and d from 1 to 9 − a (1 when a is 9), so 2 to 10;
    /// or a difference b − a with b from a + 1 to 2a, so 1 to a.
    /// </summary>
    public static PO_Cloud Random(Rng rng)
    {
        var coin = rng.NextInt(0, 2);
        var a = rng.NextInt(1, 10);
        if (coin == 0)
            return Sum(a, a == 9 ? 1 : rng.NextInt(1, 10 - a));
        return Difference(rng.NextInt(a + 1, 2 * a + 1), a);
    }

    /// <summary>The bar after a wrong cloud: one step back, never below empty.</summary>
    public static int AfterWrong(int score) => Math.Max(0, score - 1);

    private static PO_Cloud Sum(int a, int b) => new(Text(a, '+', b), a + b);

    private static PO_Cloud Difference(int a, int b) => new(Text(a, '-', b), a - b);

    private static string Text(int a, char op, int b) =>
        string.Concat(a.ToString(CultureInfo.InvariantCulture), op.ToString(), b.ToString(CultureInfo.InvariantCulture));
}
