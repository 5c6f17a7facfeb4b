namespace BrainGames.Games.Memory.FindNew;

/// <summary>The game's rules as plain functions.</summary>
public static class FN_Rules
{
    /// <summary>The play panel: which picture each card shows; the first <paramref name="shown"/> were shown.</summary>
    public static int[] PlayOrder(int cards, Rng rng)
    {
        var order = Enumerable.Range(0, cards).ToArray();
        for (var i = 0; i < cards; i++)
        {
            var j = rng.NextInt(i, cards);
            (order[i], order[j]) = (order[j], order[i]);
        }
        return order;
    }

    /// <summary>A sequence fails once the wrong taps reach the number of new pictures.</summary>
    public static bool SequenceFailed(int errors, int toSolve) => errors >= toSolve;

    /// <summary>
    /// The level ends at a solved sequence numbered (from 0) at least <paramref name="total"/>, and, so that it
    /// always ends, at any sequence from three times <paramref name="total"/> on.
    /// </summary>
    public static bool LevelEnds(int sequenceNumber, int total, bool solved) =>
        sequenceNumber >= total && (solved || sequenceNumber >= 3 * total);

    /// <summary>Won with at least half of the set sequences solved.</summary>
    public static bool Won(int passed, int total) => total * 0.5f <= passed;
}
