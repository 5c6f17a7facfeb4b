namespace BrainGames.Games.Memory.Imposter;

/// <summary>The rules of the odd-one-out grid game, free of any scene.</summary>
public static class DI_Rules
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
