using BrainGames.Engine;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>A source of uniformly random bytes for the shuffles of the deal and of the computer's draws.</summary>
public interface IRandomBytes
{
    byte NextByte();
}

/// <summary>Bytes from the house's seedable generator, so that a seeded run deals the same rounds.</summary>
public sealed class SeededRandomBytes(Rng rng) : IRandomBytes
{
    public byte NextByte() => (byte)(rng.NextUInt() >> 24);
}

/// <summary>The double-six set and the shuffle that mixes it.</summary>
public static class DominoSet
{
    public const int Size = 28;

    /// <summary>Bytes a shuffle step may reject before it settles for a slightly uneven one.</summary>
    public const int MaxRedraws = 256;

    /// <summary>The 28 tiles (i, j) with i from 0 to 6 and j from i to 6, in that order: 0-0, 0-1, …, 6-6.</summary>
    public static List<Tile> GenerateAllPieces()
    {
        var pieces = new List<Tile>(Size);
        for (var i = 0; i <= Tile.MaxPips; i++)
            for (var j = i; j <= Tile.MaxPips; j++)
                pieces.Add(new Tile(i, j));
        return pieces;
    }

    /// <summary>
    /// Fisher-Yates from the end: with n from the count down to 2, a byte b is drawn until
    /// b &lt; n × ⌊255 / n⌋, so that b mod n is uniform, and entry b mod n changes places with entry n − 1.
    /// </summary>
    public static void Shuffle<T>(IList<T> list, IRandomBytes bytes)
    {
        if (list.Count > byte.MaxValue)
            throw new ArgumentException($"A byte shuffle mixes at most {byte.MaxValue} entries, not {list.Count}.", nameof(list));
        for (var n = list.Count; n > 1; n--)
        {
            var k = Draw(bytes, n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }

    private static int Draw(IRandomBytes bytes, int n)
    {
        var limit = n * (byte.MaxValue / n);
        int b = bytes.NextByte();
        for (var i = 0; b >= limit && i < MaxRedraws; i++)
            b = bytes.NextByte();
        return b % n;
    }
}
