using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.Laberinto.MazeGeneration;

public static class Extensions
{
    /// <summary>The wall that faces <paramref name="orig"/> from the other side: top and bottom swap, left and right swap.</summary>
    public static CellState OppositeWall(CellState orig) => (CellState)((((int)orig >> 2) | ((int)orig << 2)) & 15);

    /// <summary>True when the two share a flag (unlike <see cref="Enum.HasFlag"/>, one shared bit is enough).</summary>
    public static bool HasFlag(CellState cs, CellState flag) => (cs & flag) != 0;

    /// <summary>
    /// A lazy Fisher-Yates: each element is drawn only when it is asked for, so the draws for a cell's
    /// neighbours interleave with the carving of the branches they open.
    /// </summary>
    public static IEnumerable<T> Shuffle<T>(IEnumerable<T> source, Rng rng)
    {
        var e = source.ToArray();
        for (var i = e.Length - 1; i >= 0; i--)
        {
            var j = rng.NextInt(0, i + 1);
            yield return e[j];
            e[j] = e[i];
        }
    }
}
