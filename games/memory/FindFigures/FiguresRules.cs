using BrainGames.Engine;

namespace BrainGames.Games.Memory.FindFigures;

/// <summary>One level's cards: the figure on each card, and the two figures to find.</summary>
public sealed record FiguresDeal(IReadOnlyList<int> Cards, IReadOnlyList<int> Targets);

/// <summary>The rules of the find-the-figures game, free of any scene.</summary>
public static class FiguresRules
{
    public const int TargetCount = 2;
    /// <summary>Levels from this one on replay a level drawn from the last ten.</summary>
    public const int LastLevel = 40;
    public const int ReplayFrom = 30;
    private const int MaxDraws = 10_000;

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
    public static FiguresDeal Deal(int figureCount, int cardCount, Rng rng)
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
        return new FiguresDeal(cards, drawn.GetRange(0, TargetCount));
    }
}

/// <summary>What a tapped card leads to.</summary>
public enum FiguresStep { Found, Missed, Won, Lost, Ignored }

/// <summary>One level's taps: both targets found wins, a second wrong card loses, and after that nothing counts.</summary>
public sealed class FiguresLevel(IReadOnlyList<int> targets)
{
    public const int AllowedErrors = 1;
    private readonly HashSet<int> found = new();

    public int LeftToFind => FiguresRules.TargetCount - found.Count;
    public int Errors { get; private set; }
    public bool Ended { get; private set; }

    public bool IsTarget(int id) => targets.Contains(id);

    public FiguresStep Tap(int id)
    {
        if (Ended)
            return FiguresStep.Ignored;
        if (IsTarget(id))
        {
            if (!found.Add(id))
                return FiguresStep.Ignored;
            if (LeftToFind > 0)
                return FiguresStep.Found;
            Ended = true;
            return FiguresStep.Won;
        }
        Errors++;
        if (Errors <= AllowedErrors)
            return FiguresStep.Missed;
        Ended = true;
        return FiguresStep.Lost;
    }
}
