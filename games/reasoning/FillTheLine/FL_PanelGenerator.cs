using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.FillTheLine;

/// <summary>What the panels of one level row are: their side, how many cells they hold, and the fewest turns a path through them takes.</summary>
public sealed record FL_RowPlan(int Size, int MinCells, int MaxCells, int MinTurns, int MaxTurns);

/// <summary>
/// Makes panels by walking a random self-avoiding path over an empty grid: the cells walked become the
/// panel, the first of them its start, so every panel has a path by construction. A panel is kept only when
/// the fewest turns of any path through it lies in the plan's range.
/// </summary>
public static class FL_PanelGenerator
{
    /// <summary>Positions the turn search may visit before a panel counts as too open to measure.</summary>
    public const long TurnBudget = 400_000;
    private const int Attempts = 200_000;

    public static (FL_SquareType[,] Panel, int Turns) Panel(FL_RowPlan plan, Rng rng)
    {
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var cells = rng.NextInt(plan.MinCells, plan.MaxCells + 1);
            if (Walk(plan.Size, cells, rng) is not { } panel)
                continue;
            if (new FL_PathSolver(panel).FewestTurns(TurnBudget) is { } turns && turns >= plan.MinTurns && turns <= plan.MaxTurns)
                return (panel, turns);
        }
        throw new InvalidOperationException($"No panel meets {plan}.");
    }

    /// <summary>A walk of exactly <paramref name="length"/> cells as a panel, or null when it got stuck first.</summary>
    public static FL_SquareType[,]? Walk(int size, int length, Rng rng)
    {
        var panel = new FL_SquareType[size, size];
        var at = new FL_RowCol(rng.NextInt(0, size), rng.NextInt(0, size));
        panel[at.row_, at.col_] = FL_SquareType.START;
        Span<FL_RowCol> next = stackalloc FL_RowCol[4];
        for (var walked = 1; walked < length; walked++)
        {
            var count = Free(panel, at, next);
            if (count == 0)
                return null;
            at = next[rng.NextInt(0, count)];
            panel[at.row_, at.col_] = FL_SquareType.PLAYABLE;
        }
        return panel;
    }

    private static int Free(FL_SquareType[,] panel, FL_RowCol at, Span<FL_RowCol> free)
    {
        var n = panel.GetLength(0);
        var count = 0;
        foreach (var (dr, dc) in Steps)
        {
            var rc = new FL_RowCol(at.row_ + dr, at.col_ + dc);
            if (rc.row_ >= 0 && rc.row_ < n && rc.col_ >= 0 && rc.col_ < n && panel[rc.row_, rc.col_] == FL_SquareType.NON_PLAYABLE)
                free[count++] = rc;
        }
        return count;
    }

    private static readonly (int, int)[] Steps = [(-1, 0), (0, 1), (1, 0), (0, -1)];
}
