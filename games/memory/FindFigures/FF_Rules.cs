namespace BrainGames.Games.Memory.FindFigures;

/// <summary>One level's cards: the figure on each card, and the two figures to find.</summary>
public sealed record FF_Deal(IReadOnlyList<int> Cards, IReadOnlyList<int> Targets);

/// <summary>The rules of the find-the-figures game, free of any scene.</summary>
public static class FF_Rules
{
    public const int TargetCount = 2;
    /// <summary>Levels from this one on replay a level drawn from the last ten.</summary>
    public const int LastLevel = 40;
    public const int ReplayFrom = 30;
    private const int MaxDraws = 10_000;

    /// <summary>The card layouts: how many cards each holds, smallest first.</summary>
    public static IReadOnlyList<int> CardCounts { get; } = [6, 9, 12, 16];

    /// <summary>The columns of a layout of that many cards.</summary>
    public static int Columns(int cards) => cards <= 9 ? 3 : 4;

    /// <summary>The level played for a stored one: past the last, one drawn from the last ten.</summary>
    public static int PlayedLevel(int stored, Rng rng) => stored >= LastLevel ? rng.NextInt(ReplayFrom, LastLevel) : stored;

    /// <summary>The card layout of a level: a tenth of it, up to the last layout there is.</summary>
    public static int LayoutIndex(int level, int layoutCount)
    {
        var index = (int)MathF.Floor(4 * Math.Clamp(level / (float)LastLevel, 0f, 1f));
        return Math.Min(index, layoutCount - 1);
    }

    /// <summary>
    /// Deals distinct figures, one more than there are cards; the first two drawn are the targets, and one
    /// figure drawn is left off the cards. The cards are then shuffled, so the targets can be anywhere.
    /// </summary>
    public static FF_Deal Deal(int figureCount, int cardCount, Rng rng)
    {
        if (cardCount < TargetCount || figureCount <= cardCount)
            throw new ArgumentException($"{cardCount} cards need more than {cardCount} figures; there are {figureCount}.");
        var drawn = new List<int>(cardCount + 1);
        for (var i = 0; i < MaxDraws && drawn.Count <= cardCount; i++)
        {
            var index = rng.NextInt(0, figureCount);
            if (!drawn.Contains(index))
                drawn.Add(index);
        }
        // Never reached in practice; the draws stay bounded all the same.
        for (var index = 0; drawn.Count <= cardCount; index++)
            if (!drawn.Contains(index))
                drawn.Add(index);
        var cards = drawn.GetRange(0, cardCount);
        rng.Shuffle(cards);
        return new FF_Deal(cards, drawn.GetRange(0, TargetCount));
    }
}
