using BrainGames.Engine;

namespace BrainGames.Games.Memory.Imposter;

/// <summary>One round's pictures: the odd one and the one that fills the rest of the grid.</summary>
public sealed record Pair(Sprite? sp1, Sprite? sp2, bool isImg = true);

/// <summary>The rules of the odd-one-out grid game, free of any scene.</summary>
public static class ImposterRules
{
    public const int Rounds = 3;
    public const int StartSide = 5;
    /// <summary>More wrong taps than this in a round end it.</summary>
    public const int AllowedErrors = 5;

    /// <summary>The grid of a level: 5 by 5, then a column and a row in turn, up to the caps.</summary>
    public static (int Columns, int Rows) Grid(int level, int maxRows, int maxColumns)
    {
        int columns = StartSide, rows = StartSide;
        // Past the caps nothing changes, so the walk stops there however high the level.
        var steps = Math.Min(level, 2 * (maxRows + maxColumns) + 2);
        for (var i = 0; i < steps; i++)
        {
            if (i % 2 == 0)
                columns = Math.Min(columns + 1, maxColumns);
            else
                rows = Math.Min(rows + 1, maxRows);
        }
        return (columns, rows);
    }

    /// <summary>The square cell's side, and whether the width rather than the height limits it.</summary>
    public static (float Side, bool SetWidth) CellSide(float width, float height, float padding, float spacing, int columns, int rows)
    {
        var w = (width - 2 * padding - spacing * (columns - 1)) / columns;
        var h = (height - 2 * padding - spacing * (rows - 1)) / rows;
        return w <= h ? (w, true) : (h, false);
    }

    /// <summary>The block of three pairs a level plays: its own while there is one, else one drawn per round.</summary>
    public static int Block(int level, int pairCount, Rng rng) => 3 * level < pairCount ? level : rng.NextInt(0, pairCount / Rounds);

    public static void Validate(int spriteCount)
    {
        if (spriteCount == 0 || spriteCount % 2 != 0 || spriteCount / 2 % Rounds != 0)
            throw new ArgumentException($"The odd-one-out pictures come in pairs, three pairs a level; {spriteCount} pictures do not.");
    }
}

/// <summary>What a tap leads to.</summary>
public enum ImposterStep { Miss, RoundWon, RoundLost, Won, Lost, Ignored }

/// <summary>
/// The three rounds of a level: a right tap or the sixth wrong one ends a round; only the last round counts,
/// a right tap there wins and its sixth wrong tap loses.
/// </summary>
public sealed class ImposterLevel
{
    public int Round { get; private set; }
    public int Errors { get; private set; }
    public bool Ended { get; private set; }
    /// <summary>Between the end of a round and the next one, taps do not count.</summary>
    public bool RoundOver { get; private set; }

    public ImposterStep Check(bool right)
    {
        if (Ended || RoundOver)
            return ImposterStep.Ignored;
        var last = Round == ImposterRules.Rounds - 1;
        if (right)
            return End(last ? ImposterStep.Won : ImposterStep.RoundWon);
        Errors++;
        if (Errors <= ImposterRules.AllowedErrors)
            return ImposterStep.Miss;
        return End(last ? ImposterStep.Lost : ImposterStep.RoundLost);
    }

    public void NextRound()
    {
        if (!RoundOver)
            throw new InvalidOperationException("The round is still being played.");
        RoundOver = false;
        Round++;
        Errors = 0;
    }

    private ImposterStep End(ImposterStep step)
    {
        if (step is ImposterStep.Won or ImposterStep.Lost)
            Ended = true;
        else
            RoundOver = true;
        return step;
    }
}
