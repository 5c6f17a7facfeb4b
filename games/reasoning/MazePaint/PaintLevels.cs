using BrainGames.Engine;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Reasoning.MazePaint;

/// <summary>What one level asks of its layout: the grid (border included), the tiles to carve and the fewest rolls that paint them.</summary>
public sealed record PaintLevelPlan(int Width, int Height, int Tiles, int Rolls);

/// <summary>
/// Makes the game's prepared layouts, one per level: each is carved to its plan, proved by the solver to
/// need exactly the planned rolls and to strand no player, and they come out ordered by fewest rolls.
/// </summary>
public static class PaintLevels
{
    public const int DefaultSeed = 2124;
    private const int Candidates = 20000;
    private const int CarveAttempts = 300;

    /// <summary>The paint of each level in turn: festive colours that stand out from the bare floor and the blocks.</summary>
    public static IReadOnlyList<Color> Paints { get; } =
        [Palette.Festive[0], Palette.Festive[3], Palette.Festive[5], Palette.Festive[1], Palette.Festive[6], Palette.Festive[4]];

    /// <summary>The grid that suits a number of rolls: larger as the solution grows.</summary>
    private static readonly (int MaxRolls, int Width, int Height)[] Sizes =
    [
        (3, 5, 5), (4, 5, 6), (6, 6, 7), (7, 7, 7), (8, 7, 8), (9, 7, 9), (11, 8, 9), (12, 9, 9), (14, 9, 10),
        (16, 9, 11), (18, 10, 11), (20, 11, 12), (int.MaxValue, 11, 13),
    ];

    /// <summary>Level 0 takes 2 rolls, level 79 takes 23; the grid follows the rolls.</summary>
    public static IReadOnlyList<PaintLevelPlan> Plans { get; } =
        Enumerable.Range(0, PM_LayoutLoader.TotalLevels).Select(Plan).ToList();

    private static PaintLevelPlan Plan(int level)
    {
        var rolls = 2 + level * 21 / (PM_LayoutLoader.TotalLevels - 1);
        var (_, width, height) = Sizes.First(s => rolls <= s.MaxRolls);
        return new PaintLevelPlan(width, height, (width - 2) * (height - 2) * 3 / 5, rolls);
    }

    /// <summary>Every level's layout with its solution, named by its resource path.</summary>
    public static IReadOnlyList<PM_Layout> Make(int seed = DefaultSeed)
    {
        var rng = new Rng(seed);
        var grids = new HashSet<string>();
        var layouts = new List<PM_Layout>(Plans.Count);
        for (var level = 0; level < Plans.Count; level++)
            layouts.Add(Make(Plans[level], level, grids, rng));
        // The plans already rise; the sort keeps that true should a plan ever be edited out of order.
        return layouts.OrderBy(l => l.Solution.Count).ThenBy(l => l.Width * l.Height).ThenBy(l => l.FloorCount)
            .Select((l, n) => l.With(PM_LayoutLoader.PathOf(n), Paints[n % Paints.Count], l.Solution)).ToList();
    }

    /// <summary>A layout of the plan unlike any grid already made (compared unpainted); fails loudly when the plan cannot be met.</summary>
    public static PM_Layout Make(PaintLevelPlan plan, int level, HashSet<string> grids, Rng rng)
    {
        var name = PM_LayoutLoader.PathOf(level);
        for (var attempt = 0; attempt < Candidates; attempt++)
        {
            var layout = PaintLayoutGenerator.Carve(name, plan.Width, plan.Height, plan.Tiles, CarveAttempts, Color.White, rng);
            if (layout.Width != plan.Width || layout.Height != plan.Height || PaintSolver.Problem(layout) != null)
                continue;
            var solution = PaintSolver.Solve(layout);
            if (solution?.Count != plan.Rolls || !grids.Add(PM_LayoutFormat.Format(layout)))
                continue;
            return layout.With(name, layout.Paint, solution);
        }
        throw new InvalidOperationException($"No {plan.Width} x {plan.Height} layout takes exactly {plan.Rolls} rolls.");
    }
}
