namespace BrainGames.Games.Reasoning.ColorMaster;

/// <summary>The colours of the pegs; <see cref="NONE"/> is an empty hole, or no colour picked.</summary>
public enum MM_Color
{
    GREEN = 0,
    YELLOW = 1,
    PURPLE = 2,
    RED = 3,
    BLUE = 4,
    ORANGE = 5,
    CYAN = 6,
    PINK = 7,
    NONE = 8,
}

/// <summary>A guess row's look for its number of holes: the spacing of the holes, and the right panel's scale where it shrinks.</summary>
public readonly record struct MM_RowLayout(float Spacing, float? RightPanelScale);

/// <summary>
/// The code-breaking rules: how a guess row compares with the secret, its pegs and the score, and how the
/// palette, the result pegs and the rows are laid out for a level's numbers.
/// </summary>
public static class MM_Rules
{
    public const int Chances = 10;
    public const int MinColors = 3, MaxColors = 8, MinSize = 3, MaxSize = 6;

    /// <summary>The buttons of the first and second palette rows: 3; 4; 3 + 2; 3 + 3; 4 + 3; 4 + 4.</summary>
    public static (int First, int Second) PaletteRows(int colorsAmount)
    {
        var first = colorsAmount is 3 or 5 or 6 ? 3 : 4;
        return colorsAmount >= 5 ? (first, colorsAmount - first) : (Math.Min(first, colorsAmount), 0);
    }

    /// <summary>The pegs of the first and second result rows: 3; 2 + 2; 3 + 2; 3 + 3.</summary>
    public static (int First, int Second) ResultRows(int size)
    {
        var first = size == 4 ? 2 : 3;
        return size >= 4 ? (first, size - first) : (Math.Min(first, size), 0);
    }

    /// <summary>The look of a row of 3 to 6 holes.</summary>
    public static MM_RowLayout Row(int size) => size switch
    {
        3 => new(20f, null),
        4 => new(6.25f, null),
        5 => new(1.8f, null),
        6 => new(-0.84f, 0.85f),
        _ => throw new ArgumentOutOfRangeException(nameof(size), size, $"A row holds {MinSize} to {MaxSize} holes."),
    };

    /// <summary>Whether a level's numbers can be laid out: 3 to 8 colours, 3 to 6 holes, no more holes than colours.</summary>
    public static string? LevelProblem(int colorsAmount, int size)
    {
        if (colorsAmount is < MinColors or > MaxColors)
            return $"{colorsAmount} colours is outside {MinColors} to {MaxColors}";
        if (size is < MinSize or > MaxSize)
            return $"{size} holes is outside {MinSize} to {MaxSize}";
        return size > colorsAmount ? $"{size} holes need at least as many colours, not {colorsAmount}" : null;
    }

    /// <summary>
    /// Corrects: the holes that hold the secret's colour. Incorrects: the other secret colours that the row
    /// holds in some other hole, each counted once however often it stands there.
    /// </summary>
    public static (int Corrects, int Incorrects) Check(IReadOnlyList<MM_Color> secret, IReadOnlyList<MM_Color> guess)
    {
        int corrects = 0, incorrects = 0;
        for (var i = 0; i < secret.Count; i++)
        {
            if (guess[i] == secret[i])
            {
                corrects++;
                continue;
            }
            for (var j = 0; j < guess.Count; j++)
                if (j != i && guess[j] == secret[i])
                {
                    incorrects++;
                    break;
                }
        }
        return (corrects, incorrects);
    }

    /// <summary>The pegs of a checked row: the corrects first, then the incorrects, the rest empty.</summary>
    public static MM_ResultTypes[] Pegs(int size, int corrects, int incorrects)
    {
        var pegs = new MM_ResultTypes[size];
        for (var k = 0; k < size; k++)
            pegs[k] = k < corrects ? MM_ResultTypes.OK : k < corrects + incorrects ? MM_ResultTypes.WRONG : MM_ResultTypes.EMPTY;
        return pegs;
    }

    /// <summary>The score of the last checked row: its share of exact hits out of 100; misplaced colours do not count.</summary>
    public static int Score(int corrects, int size) =>
        size <= 0 ? 0 : Math.Clamp((int)(corrects / (float)size * 100f), 0, 100);
}
