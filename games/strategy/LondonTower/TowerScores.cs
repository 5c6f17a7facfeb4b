namespace BrainGames.Games.Strategy.LondonTower;

/// <summary>The scores of the tower, in whole numbers so that no rounding takes a point off.</summary>
public static class TowerScores
{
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
