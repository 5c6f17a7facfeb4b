using System.Globalization;
using System.Text;
using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.FillTheLine;

/// <summary>
/// Makes the level table: five panels a row, each proved to have a path through every cell. Grids grow
/// from 3 to 8 a side, and the fewest turns a path takes grow with them: in each row the first panel takes
/// exactly the plan's fewest turns and the last its most, the others lying between, in rising order.
/// </summary>
public static class FL_LevelGenerator
{
    public const string Header = "code,time,rawInfo";
    public const int DefaultSeed = 1307;
    private const int UnseenAttempts = 1000;

    public static IReadOnlyList<FL_RowPlan> Plans { get; } =
    [
        new(3, 6, 9, 2, 3), new(3, 6, 9, 2, 3), new(3, 7, 9, 2, 4), new(3, 7, 9, 3, 4), new(3, 8, 9, 3, 4),
        new(4, 10, 14, 3, 5), new(4, 10, 14, 4, 5), new(4, 11, 15, 4, 6), new(4, 11, 15, 4, 6), new(4, 12, 16, 5, 6),
        new(4, 12, 16, 5, 7), new(4, 13, 16, 5, 7),
        new(5, 15, 19, 6, 8), new(5, 15, 20, 6, 8), new(5, 16, 21, 6, 9), new(5, 16, 21, 7, 9), new(5, 17, 22, 7, 9),
        new(5, 17, 22, 7, 10), new(5, 18, 22, 8, 10), new(5, 18, 22, 8, 11),
        new(6, 22, 27, 9, 11), new(6, 22, 28, 9, 12), new(6, 23, 29, 10, 12), new(6, 24, 30, 10, 13), new(6, 25, 31, 11, 13),
        new(6, 25, 31, 11, 14), new(6, 26, 32, 12, 14), new(6, 27, 32, 12, 15),
        new(7, 30, 37, 13, 15), new(7, 31, 38, 13, 16), new(7, 32, 39, 14, 16), new(7, 33, 40, 14, 17), new(7, 34, 41, 15, 17),
        new(7, 35, 42, 15, 18), new(7, 36, 43, 16, 18),
        new(8, 40, 48, 17, 19), new(8, 41, 50, 17, 20), new(8, 42, 51, 18, 20), new(8, 44, 52, 18, 21), new(8, 45, 54, 19, 22),
    ];

    /// <summary>The whole table as text, one row per plan.</summary>
    public static string Table(int seed = DefaultSeed)
    {
        var rng = new Rng(seed);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var text = new StringBuilder(Header).Append("\r\n");
        for (var i = 0; i < Plans.Count; i++)
        {
            var panels = Row(Plans[i], rng, seen);
            text.Append((i + 1).ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append(TimeOf(i, panels).ToString(CultureInfo.InvariantCulture)).Append(',')
                .AppendJoin(FL_Level.PanelSeparator, panels.Select(FL_Level.FormatPanel))
                .Append("\r\n");
        }
        return text.ToString();
    }

    /// <summary>Five panels of a plan, unlike any made before, ordered by their fewest turns.</summary>
    public static List<FL_SquareType[,]> Row(FL_RowPlan plan, Rng rng, ISet<string> seen)
    {
        var chosen = new List<(FL_SquareType[,] Panel, int Turns)>();
        // The first and the last panels pin the row's range; the middle three lie within it.
        foreach (var (least, most) in Ranges(plan))
            chosen.Add(Unseen(plan with { MinTurns = least, MaxTurns = most }, rng, seen));
        return chosen.OrderBy(p => p.Turns).Select(p => p.Panel).ToList();
    }

    private static (FL_SquareType[,] Panel, int Turns) Unseen(FL_RowPlan plan, Rng rng, ISet<string> seen)
    {
        for (var attempt = 0; attempt < UnseenAttempts; attempt++)
        {
            var made = FL_PanelGenerator.Panel(plan, rng);
            if (seen.Add(FL_Level.FormatPanel(made.Panel)))
                return made;
        }
        throw new InvalidOperationException($"Every panel that meets {plan} is in the table already.");
    }

    private static IEnumerable<(int, int)> Ranges(FL_RowPlan plan)
    {
        yield return (plan.MinTurns, plan.MinTurns);
        for (var i = 0; i < FL_Level.PanelCount - 2; i++)
            yield return (plan.MinTurns, plan.MaxTurns);
        yield return (plan.MaxTurns, plan.MaxTurns);
    }

    /// <summary>
    /// Reference seconds of a panel of the row: its mean cells at an allowance per cell that shrinks from one
    /// second on the first row to 0.7 on the last, so that a level never gets more lenient.
    /// </summary>
    public static int TimeOf(int row, IReadOnlyList<FL_SquareType[,]> panels)
    {
        var cells = panels.Average(p => new FL_PathSolver(p).Cells);
        var perCell = 1f - 0.3f * row / Math.Max(1, Plans.Count - 1);
        return (int)Math.Ceiling(cells * perCell);
    }
}
