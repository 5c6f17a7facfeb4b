namespace BrainGames.Games.Memory.FindIntruder;

/// <summary>The panels of the odd-one-out shapes game, free of any scene.</summary>
public static class FI_Rules
{
    public const int GridCells = 24;
    private const int MaxDraws = 10_000;

    /// <summary>Whether a level's groups and intruder can all differ with this many shapes and colours.</summary>
    public static bool Fits(FI_Level level, int shapes, int colours) =>
        level.group_2 + level.group_3 + level.group_4 + 1 <= shapes * colours && level.gameAmount_ > 0;

    /// <summary>
    /// One panel's cells in shuffled order: each pair twice, each trio three times, each quartet four times,
    /// the intruder once and empty cells up to a full grid.
    /// </summary>
    public static List<FI_GroupProperties> Panel(FI_Level level, int shapes, IReadOnlyList<Color> colours, Rng rng)
    {
        if (!Fits(level, shapes, colours.Count))
            throw new ArgumentException($"Level {level.code_} needs more shape and colour pairs than {shapes} x {colours.Count}.");
        var used = new List<FI_GroupProperties>();
        for (var i = 0; i < level.group_2 + level.group_3 + level.group_4; i++)
            used.Add(Exclusive(used, false, level.movement_, shapes, colours, rng));
        used.Add(Exclusive(used, true, level.movement_, shapes, colours, rng));
        var cells = new List<FI_GroupProperties>();
        var k = 0;
        foreach (var (count, copies) in new[] { (level.group_2, 2), (level.group_3, 3), (level.group_4, 4) })
            for (var g = 0; g < count; g++, k++)
                for (var c = 0; c < copies; c++)
                    cells.Add(used[k]);
        cells.Add(used[^1]);
        for (var e = GridCells - 1 - (level.ShapeCells - 1); e > 0; e--)
            cells.Add(FI_GroupProperties.Empty);
        for (var i = 0; i < cells.Count; i++)
        {
            var j = rng.NextInt(i, cells.Count);
            (cells[i], cells[j]) = (cells[j], cells[i]);
        }
        return cells;
    }

    private static FI_GroupProperties Exclusive(List<FI_GroupProperties> used, bool intruder, bool movement, int shapes,
        IReadOnlyList<Color> colours, Rng rng)
    {
        for (var i = 0; i < MaxDraws; i++)
        {
            var shape = rng.NextInt(0, shapes);
            var colour = colours[rng.NextInt(0, colours.Count)];
            var spins = movement && rng.NextInt(0, 2) == 1;
            var candidate = new FI_GroupProperties(false, intruder, colour, shape, spins, spins ? rng.NextInt(20, 50) : 0);
            if (!used.Exists(u => u.Looks(candidate)))
                return candidate;
        }
        // The level fits, so a free pair exists: take the first one.
        for (var shape = 0; shape < shapes; shape++)
            foreach (var colour in colours)
            {
                var candidate = new FI_GroupProperties(false, intruder, colour, shape, false, 0);
                if (!used.Exists(u => u.Looks(candidate)))
                    return candidate;
            }
        throw new InvalidOperationException("No free shape and colour is left.");
    }

    /// <summary>The cell side's share of the screen shape: 40 on the narrowest screens to 50 on the widest.</summary>
    public static int CellSize(float aspect) => (int)((Math.Clamp(aspect, 0.46f, 0.75f) - 0.46f) / 0.29f * 10 + 40);
}
