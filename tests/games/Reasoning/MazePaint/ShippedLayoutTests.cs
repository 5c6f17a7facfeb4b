/*
 * Checks the layouts that ship with the game against the real board and the solver, going through
 * PaintSolverTests.Wins and PaintSolver. LoadShipped reads each level afresh for the tests that
 * need the layouts. One test replays the stored solutions, one compares each level with the one
 * before it, and one checks that the numbering ends at TotalLevels.
 */
using BrainGames.Games.Reasoning.MazePaint;

namespace BrainGames.Games.Tests.Reasoning.MazePaint;

public class ShippedLayoutTests
{
    private static List<PM_Layout> LoadShipped()
    {
        // The world is built before Platform.Resources is read, and nothing else of it is used.
        _ = new World();
        return Enumerable.Range(0, PM_LayoutLoader.TotalLevels).Select(n => PM_LayoutLoader.Load(Platform.Resources, n)).ToList();
    }

    [Fact]
    public void Every_shipped_layout_loads_and_is_won_by_its_solution_and_no_sooner()
    {
        foreach (var layout in LoadShipped())
        {
            Assert.NotEmpty(layout.Solution);
            Assert.True(PaintSolverTests.Wins(layout, layout.Solution), $"{layout.Name} is not won by its solution");
            Assert.False(PaintSolverTests.Wins(layout, layout.Solution.Take(layout.Solution.Count - 1)), $"{layout.Name} is won before its last roll");
            Assert.False(new PaintBoard(layout).IsWon, $"{layout.Name} is won untouched");
            // Only the lengths are compared, as a layout may have several shortest solutions.
            Assert.Equal(layout.Solution.Count, PaintSolver.Solve(layout)!.Count);
            Assert.Null(PaintSolver.Problem(layout));
        }
    }

    [Fact]
    public void Shipped_layouts_never_get_easier()
    {
        var layouts = LoadShipped();
        for (var n = 1; n < layouts.Count; n++)
        {
            var (before, now) = (layouts[n - 1], layouts[n]);
            Assert.True(now.Solution.Count >= before.Solution.Count, $"{now.Name} takes fewer rolls");
            Assert.True(now.Width >= before.Width && now.Height >= before.Height, $"{now.Name} is smaller");
        }
        Assert.True(layouts[^1].Solution.Count >= 5 * layouts[0].Solution.Count);
        Assert.True(layouts[^1].Width <= 11, "the widest layout keeps its tiles plainly visible on a narrow screen");
    }

    [Fact]
    public void There_is_no_layout_past_the_last_level()
    {
        _ = new World();
        // Levels count from 0, so TotalLevels itself is the first number without a layout.
        Assert.False(Platform.Resources.Exists(PM_LayoutLoader.PathOf(PM_LayoutLoader.TotalLevels)));
    }
}
