namespace BrainGames.Games.Memory.TowerOfColors;

/// <summary>One sequence: the tower's colour ids from the top down, where the right option sits, and every option's ids.</summary>
public sealed record CT_Deal(IReadOnlyList<int> Solution, int RightIndex, IReadOnlyList<IReadOnlyList<int>> Options);

/// <summary>The rules of the colour tower game, free of any scene.</summary>
public static class CT_Rules
{
    public const int SequencesPerLevel = 4;
    public const int MaxColours = 7;
    /// <summary>More wrong answers than this in a level lose it.</summary>
    public const int AllowedErrors = 2;
    /// <summary>Redraws of a wrong option before it is made different by hand.</summary>
    public const int MaxRedraws = 64;

    public static CT_LevelSize SizeFor(int level)
    {
        var t = Math.Clamp((level + 1) * 1.8f / 25f, 0f, 1f);
        var colours = (int)(3 + 4 * t);
        return new CT_LevelSize(colours, (int)(4 + 4 * t), 1f - 0.4f * colours / MaxColours);
    }

    /// <summary>
    /// The option cells: square, in two to four columns, whichever gives the largest side; the rows share
    /// the area's height and the columns its width.
    /// </summary>
    public static (int Columns, int Rows, float Side) Grid(float areaWidth, float areaHeight, int options, float spacing)
    {
        var best = (Columns: 2, Rows: 1, Side: float.MinValue);
        for (var columns = 2; columns <= 4; columns++)
        {
            var rows = (options + columns - 1) / columns;
            var side = Math.Min((areaHeight - (rows - 1) * spacing) / rows, (areaWidth - (columns - 1) * spacing) / columns);
            if (side > best.Side + 0.5f)
                best = (columns, rows, side);
        }
        return best;
    }

    /// <summary>The side of square <paramref name="i"/> (0 the smallest) of <paramref name="n"/> nested in a cell.</summary>
    public static float SquareSide(float cell, int i, int n) => cell * (i + 1) / n - 20 / n;

    /// <summary>
    /// Deals a sequence: the solution is the first ids of a shuffle of the pool, the right option's place is
    /// drawn, and every other option is a fresh shuffle's first ids that differ from the solution somewhere.
    /// </summary>
    public static CT_Deal Deal(List<int> idPool, CT_LevelSize size, Rng shuffle, Rng draw)
    {
        Validate(idPool, size.Colours);
        shuffle.Shuffle(idPool);
        var solution = idPool.GetRange(0, size.Colours).ToArray();
        var right = draw.NextInt(0, size.Options);
        var options = new IReadOnlyList<int>[size.Options];
        for (var m = 0; m < size.Options; m++)
            options[m] = m == right ? solution : WrongSequence(idPool, solution, shuffle);
        return new CT_Deal(solution, right, options);
    }

    private static int[] WrongSequence(List<int> idPool, int[] solution, Rng shuffle)
    {
        for (var i = 0; i < MaxRedraws; i++)
        {
            shuffle.Shuffle(idPool);
            var candidate = idPool.GetRange(0, solution.Length).ToArray();
            if (!candidate.AsSpan().SequenceEqual(solution))
                return candidate;
        }
        // Distinct ids turned by one place differ from the solution everywhere.
        return [.. solution[1..], solution[0]];
    }

    /// <summary>The pool must hold distinct ids, at least as many as the largest tower has colours.</summary>
    public static void Validate(IReadOnlyCollection<int> idPool, int colours)
    {
        if (idPool.Distinct().Count() != idPool.Count)
            throw new ArgumentException("The colour ids of the tower game must be distinct.", nameof(idPool));
        if (idPool.Count < Math.Max(colours, 2))
            throw new ArgumentException($"The tower game needs at least {colours} colour ids; it has {idPool.Count}.", nameof(idPool));
    }
}
