using System.Globalization;
using System.Text;

namespace BrainGames.Games.Memory.RiskyRoad;

/// <summary>
/// What one level asks of its layouts: the side, the seconds of show, the obstacles, the fewest steps of the
/// shortest safe road, and how many steps that road must go round the obstacles beyond the straight way.
/// </summary>
public sealed record RoadLevelPlan(int Side, int ShowTime, int Obstacles, int MinSteps, int Detour);

/// <summary>Makes the level table: three different, drivable layouts a row, harder from row to row.</summary>
public static class RoadLevelGenerator
{
    public const string Header = "code,side,showTime,layout1,layout2,layout3";
    public const int DefaultSeed = 3107;
    private const int Attempts = 20000;

    /// <summary>The table's rows: the grid grows, obstacles grow within a grid, the roads get longer and bend more.</summary>
    public static IReadOnlyList<RoadLevelPlan> Plans { get; } =
    [
        new(3, 3, 1, 2, 0), new(3, 3, 1, 3, 0), new(3, 3, 2, 3, 0), new(3, 3, 2, 4, 0), new(3, 3, 3, 4, 2),
        new(4, 4, 3, 3, 0), new(4, 4, 3, 4, 0), new(4, 4, 4, 4, 2), new(4, 3, 4, 5, 0), new(4, 3, 5, 5, 2),
        new(4, 3, 5, 5, 2), new(4, 3, 6, 6, 2),
        new(5, 5, 5, 5, 0), new(5, 5, 6, 5, 2), new(5, 4, 6, 6, 2), new(5, 4, 7, 6, 2), new(5, 4, 7, 6, 2),
        new(5, 4, 8, 7, 2), new(5, 4, 8, 7, 4), new(5, 4, 9, 7, 2), new(5, 4, 9, 8, 4),
        new(6, 6, 8, 6, 2), new(6, 6, 9, 7, 2), new(6, 5, 9, 7, 2), new(6, 5, 10, 8, 2), new(6, 5, 10, 8, 4),
        new(6, 5, 11, 8, 2), new(6, 5, 11, 9, 4), new(6, 5, 12, 9, 4), new(6, 5, 12, 10, 4),
    ];

    /// <summary>The whole table as text, one row per plan.</summary>
    public static string Table(int seed = DefaultSeed)
    {
        var rng = new Rng(seed);
        var text = new StringBuilder(Header).Append("\r\n");
        for (var i = 0; i < Plans.Count; i++)
        {
            var plan = Plans[i];
            text.Append((i + 1).ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append(plan.Side.ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append(plan.ShowTime.ToString(CultureInfo.InvariantCulture));
            foreach (var layout in Layouts(plan, rng))
                text.Append(',').Append(RR_LevelLoader.FormatCellsData(layout));
            text.Append("\r\n");
        }
        return text.ToString();
    }

    /// <summary>Three layouts of a plan, none the same as another in any turn.</summary>
    public static List<RR_CellType[]> Layouts(RoadLevelPlan plan, Rng rng)
    {
        var layouts = new List<RR_CellType[]>(3);
        while (layouts.Count < 3)
        {
            var layout = Layout(plan, rng);
            if (!layouts.Any(other => SameInSomeTurn(other, layout)))
                layouts.Add(layout);
        }
        return layouts;
    }

    /// <summary>
    /// One layout that meets the plan. Drawn at random until one fits; should none fit in the bound, the
    /// demands are eased one at a time (first the detour, then the length), so a layout always comes back.
    /// </summary>
    public static RR_CellType[] Layout(RoadLevelPlan plan, Rng rng)
    {
        for (var detour = plan.Detour; detour >= 0; detour--)
            for (var minSteps = plan.MinSteps; minSteps >= 1; minSteps--)
                for (var attempt = 0; attempt < Attempts; attempt++)
                {
                    var cells = Draw(plan.Side, plan.Obstacles, rng);
                    if (Fits(cells, minSteps, detour))
                        return cells;
                }
        throw new InvalidOperationException($"No layout of side {plan.Side} takes {plan.Obstacles} obstacles.");
    }

    /// <summary>The layout is drivable, its shortest road long enough, and it bends round the obstacles enough.</summary>
    public static bool Fits(RR_CellType[] cells, int minSteps, int detour)
    {
        var steps = RoadSolver.ShortestSteps(cells);
        return steps >= minSteps && steps - RoadSolver.StraightSteps(cells) >= detour;
    }

    private static RR_CellType[] Draw(int side, int obstacles, Rng rng)
    {
        var cells = new RR_CellType[side * side];
        var order = Enumerable.Range(0, cells.Length).ToArray();
        rng.Shuffle(order);
        cells[order[0]] = RR_CellType.Character;
        cells[order[1]] = RR_CellType.Goal;
        for (var i = 0; i < obstacles && i + 2 < order.Length; i++)
            cells[order[i + 2]] = RR_CellType.Obstacle;
        return cells;
    }

    private static bool SameInSomeTurn(RR_CellType[] a, RR_CellType[] b)
    {
        for (var turn = 0; turn < 4; turn++)
            if (RoadLayout.Turned(b, turn).AsSpan().SequenceEqual(a))
                return true;
        return false;
    }
}
