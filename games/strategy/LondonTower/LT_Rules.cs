namespace BrainGames.Games.Strategy.LondonTower;

/// <summary>
/// The tower's plain rules. Layouts are jagged arrays of the three pegs: peg 0 holds 1 ball, peg 1 two, peg 2
/// three; slot 0 is the bottom and 0 marks an empty slot, and balls always fill a peg from the bottom.
/// Scores are whole numbers, so that no rounding takes a point off.
/// </summary>
public static class LT_Rules
{
    public static readonly int[] Capacity = [1, 2, 3];
    public const int Balls = 3;

    /// <summary>The highest filled slot of the peg, or -1 when it is empty.</summary>
    public static int Top(int[] peg)
    {
        for (var slot = peg.Length - 1; slot >= 0; slot--)
            if (peg[slot] != 0)
                return slot;
        return -1;
    }

    /// <summary>The lowest empty slot of the peg, or -1 when it is full.</summary>
    public static int LowestFree(int[] peg) => Top(peg) + 1 < peg.Length ? Top(peg) + 1 : -1;

    public static int BallCount(int[][] columns)
    {
        var count = 0;
        foreach (var peg in columns)
            count += Top(peg) + 1;
        return count;
    }

    public static int[][] CopyJaggedArraysValues(int[][] from)
    {
        var copy = new int[from.Length][];
        for (var i = 0; i < from.Length; i++)
            copy[i] = (int[])from[i].Clone();
        return copy;
    }

    public static bool AreJaggedArraysEqual(int[][] array1, int[][] array2)
    {
        if (array1.Length != array2.Length)
            return false;
        for (var i = 0; i < array1.Length; i++)
            if (!array1[i].AsSpan().SequenceEqual(array2[i]))
                return false;
        return true;
    }

    /// <summary>A level is won when the mean of its three scores is above this.</summary>
    public const int PassMark = 50;

    /// <summary>
    /// 100 for the fewest moves, losing 100 / fewest for each move more: 100 (2 fewest - moves) / fewest,
    /// truncated, within 0 to 100. Five fewest solved in eight gives 40.
    /// </summary>
    public static int Sequence(int minMoves, int movements)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(minMoves, 1);
        return Math.Clamp(100 * (2 * minMoves - movements) / minMoves, 0, 100);
    }

    /// <summary>The mean of the sequence scores, truncated, within 0 to 100.</summary>
    public static int Final(IReadOnlyCollection<int> scores) =>
        scores.Count == 0 ? 0 : Math.Clamp(scores.Sum() / scores.Count, 0, 100);

    public static bool Won(int finalScore) => finalScore > PassMark;
}
