/*
 * Checks the making of maze layouts. One test carves many layouts from fixed seeds and tests their
 * shape and that the solver can win them. The other makes one level from its plan and compares the
 * result with what was asked.
 */
using BrainGames.Games.Reasoning.MazePaint;

namespace BrainGames.Games.Tests.Reasoning.MazePaint;

public class PaintLevelsTests
{
    /// <summary>
    /// The generator of random numbers is shared by the 40 rounds, so one seed covers a run of
    /// different layouts and a failure can be repeated.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Carved_layouts_are_corridors_inside_rock_and_can_be_won(int seed)
    {
        var rng = new Rng(seed);
        for (var i = 0; i < 40; i++)
        {
            var layout = PaintLayoutGenerator.Carve("carved", 9, 11, 30, 200, Color.White, rng);
            // The given width and height are upper limits. The least is 3, one floor tile with
            // rock on either side.
            Assert.InRange(layout.Width, 3, 9);
            Assert.InRange(layout.Height, 3, 11);
            for (var x = 0; x < layout.Width; x++)
                Assert.False(layout.IsFloor(new Cell(x, 0)) || layout.IsFloor(new Cell(x, layout.Height - 1)));
            for (var y = 0; y < layout.Height; y++)
                Assert.False(layout.IsFloor(new Cell(0, y)) || layout.IsFloor(new Cell(layout.Width - 1, y)));
            // No two-by-two square may be all floor, which keeps the maze to corridors one tile
            // wide. The loops stop one short of the edges because each square reaches to x + 1 and
            // y + 1.
            for (var x = 0; x + 1 < layout.Width; x++)
                for (var y = 0; y + 1 < layout.Height; y++)
                    Assert.False(layout.IsFloor(new Cell(x, y)) && layout.IsFloor(new Cell(x + 1, y))
                        && layout.IsFloor(new Cell(x, y + 1)) && layout.IsFloor(new Cell(x + 1, y + 1)), "a room opened");
            Assert.NotNull(PaintSolver.Solve(layout));
        }
    }

    /// <summary>
    /// The stored solution must have the planned number of rolls and must win when replayed. The
    /// set of grids starts empty and holds one entry afterwards, so Make has recorded the grid it
    /// made.
    /// </summary>
    [Fact]
    public void A_level_is_made_to_its_plan()
    {
        var grids = new HashSet<string>();
        var plan = PaintLevels.Plans[30];
        var layout = PaintLevels.Make(plan, 30, grids, new Rng(8));
        Assert.Equal((plan.Width, plan.Height, plan.Rolls), (layout.Width, layout.Height, layout.Solution.Count));
        Assert.Equal(PM_LayoutLoader.PathOf(30), layout.Name);
        Assert.Null(PaintSolver.Problem(layout));
        Assert.True(PaintSolverTests.Wins(layout, layout.Solution));
        Assert.Single(grids);
    }
}
