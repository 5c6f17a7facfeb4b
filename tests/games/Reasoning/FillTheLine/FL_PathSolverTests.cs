/*
 * Tests FL_PathSolver, which looks for a path from the start through every playable cell and for
 * the fewest turns such a path needs. Known panels fix single answers, and random ones are
 * compared with Exhaustive, a plain search that tries every path. Roads found are also traced on a
 * real board. FewestTurns takes a search budget and answers null both when no path exists and when
 * the budget runs out, so a test must choose it with care.
 */
using BrainGames.Games.Reasoning.FillTheLine;
using static BrainGames.Games.Tests.Reasoning.FillTheLine.FillPanels;

namespace BrainGames.Games.Tests.Reasoning.FillTheLine;

public class FL_PathSolverTests
{
    /// <summary>
    /// In the full 3 x 3 a spiral goes right, down, left, up and right again, which makes 4 turns.
    /// The ring in the last entry needs only right, down, left and up, so 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Sooo", "....", "....", "...." }, 0)]
    [InlineData(new[] { "Soo", "..o", "..o" }, 1)]
    [InlineData(new[] { "Soo", "ooo", "ooo" }, 4)]
    [InlineData(new[] { "Soo.", "o.o.", "ooo.", "...." }, 3)]
    public void The_fewest_turns_of_a_path_through_every_cell(string[] rows, int turns) =>
        Assert.Equal(turns, new FL_PathSolver(Parse(rows)).FewestTurns(100_000));

    /// <summary>
    /// Slashes separate the rows. In the full 3 x 3, coloured like a chessboard, corners and centre
    /// make five cells and the side middles four. A path alternates colours, so one through all
    /// nine must start on the larger group.
    /// </summary>
    [Theory]
    [InlineData(".o./oSo/.o.")]             // the start in the middle of a cross
    [InlineData("ooo/Soo/ooo")]             // a side's middle of a full 3 x 3: one cell too few of its colour
    [InlineData("So.o/oo.o/..../....")]     // cells cut off from the start
    [InlineData("oSo/o.o/o.o")]             // two dead ends, one on each side of the start
    public void Panels_without_a_path_through_every_cell_are_found_out(string rows)
    {
        var panel = Parse(rows.Split('/'));
        Assert.Null(FL_PathSolver.FindPath(panel));
        Assert.Null(new FL_PathSolver(panel).FewestTurns(100_000));
    }

    [Fact]
    public void The_search_agrees_with_plain_exhaustive_search_on_random_panels()
    {
        var rng = new Rng(11);
        var solvable = 0;
        for (var i = 0; i < 600; i++)
        {
            // The upper bound is not included, so sides run from 3 to 5, small enough for the
            // exhaustive search.
            var n = rng.NextInt(3, 6);
            var panel = new FL_SquareType[n, n];
            for (var r = 0; r < n; r++)
                for (var c = 0; c < n; c++)
                    panel[r, c] = rng.NextFloat() < 0.75f ? FL_SquareType.PLAYABLE : FL_SquareType.NON_PLAYABLE;
            // The start is placed last and overwrites whatever was drawn there, so each panel has
            // exactly one.
            panel[rng.NextInt(0, n), rng.NextInt(0, n)] = FL_SquareType.START;
            var expected = Exhaustive(panel);
            var solver = new FL_PathSolver(panel);
            // With a budget this large, null is meant to say that no path exists, so it can be
            // compared with the exhaustive answer.
            Assert.Equal(expected, solver.FewestTurns(10_000_000));
            var road = solver.FindPath();
            Assert.Equal(expected.HasValue, road != null);
            if (road == null)
                continue;
            solvable++;
            // FindPath promises a full path, not the one with the fewest turns, so its road may
            // turn more often than the best.
            Assert.True(expected <= TurnsOf(road));
            Assert.Equal(FL_ReleaseResult.Solved, Trace(new FL_Board(panel), road));
        }
        // Without this floor the loop could pass on panels that nearly all lack a path, and hardly
        // any road would be checked.
        Assert.True(solvable > 60, $"only {solvable} solvable panels were drawn");
    }

    [Fact]
    public void A_search_past_its_budget_gives_no_answer()
    {
        var open = Parse("Soooooo", "ooooooo", "ooooooo", "ooooooo", "ooooooo", "ooooooo", "ooooooo");
        // The open panel does have a path, as the next line shows, so this null comes from the
        // budget alone.
        Assert.Null(new FL_PathSolver(open).FewestTurns(1_000));
        Assert.NotNull(FL_PathSolver.FindPath(open));
    }

    /// <summary>Every path from the start, with no cuts: the fewest turns of those that take every cell, or null.</summary>
    private static int? Exhaustive(FL_SquareType[,] panel)
    {
        var n = panel.GetLength(0);
        var cells = 0;
        var start = RC(0, 0);
        for (var r = 0; r < n; r++)
            for (var c = 0; c < n; c++)
            {
                if (panel[r, c] != FL_SquareType.NON_PLAYABLE)
                    cells++;
                if (panel[r, c] == FL_SquareType.START)
                    start = RC(r, c);
            }
        var seen = new bool[n, n];
        int? best = null;
        var road = new List<FL_RowCol> { start };
        seen[start.row_, start.col_] = true;
        Walk();
        return best;

        void Walk()
        {
            if (road.Count == cells)
            {
                var turns = TurnsOf(road);
                best = best is { } b ? Math.Min(b, turns) : turns;
                return;
            }
            var head = road[^1];
            foreach (var (dr, dc) in new[] { (-1, 0), (0, 1), (1, 0), (0, -1) })
            {
                var next = RC(head.row_ + dr, head.col_ + dc);
                if (next.row_ < 0 || next.row_ >= n || next.col_ < 0 || next.col_ >= n || seen[next.row_, next.col_]
                    || panel[next.row_, next.col_] == FL_SquareType.NON_PLAYABLE)
                    continue;
                // The cell is marked and added before the recursion and released after it in
                // reverse, so each direction starts from the same road and seen. Leaving out
                // either undo would hide paths or corrupt the count.
                seen[next.row_, next.col_] = true;
                road.Add(next);
                Walk();
                road.RemoveAt(road.Count - 1);
                seen[next.row_, next.col_] = false;
            }
        }
    }
}
