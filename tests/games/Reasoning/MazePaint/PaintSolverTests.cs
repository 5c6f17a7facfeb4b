using BrainGames.Games.Reasoning.MazePaint;

namespace BrainGames.Games.Tests.Reasoning.MazePaint;

public class PaintSolverTests
{
    private static PM_Layout Grid(params string[] rows) => PaintBoardTests.Layout("paint #FF5A5F\n" + string.Join("\n", rows));

    internal static bool Wins(PM_Layout layout, IEnumerable<SwipeDirection> rolls)
    {
        var board = new PaintBoard(layout);
        foreach (var roll in rolls)
            board.Roll(roll);
        return board.IsWon;
    }

    [Fact]
    public void The_solution_is_a_shortest_one_and_wins()
    {
        var layout = PaintBoardTests.Layout(PaintBoardTests.Loop);
        var solution = PaintSolver.Solve(layout)!;
        // One roll a side of the loop.
        Assert.Equal(4, solution.Count);
        Assert.True(Wins(layout, solution));
    }

    [Theory]
    [InlineData("RDL", "#####", "#@..#", "###.#", "#...#", "#####")]
    [InlineData("R", "#@.#")]
    // The spur below the start needs the corridor rolled both ways, or the spur itself.
    [InlineData("RLD", "######", "#@..##", "#.####", "######")]
    public void Known_shortest_solutions(string rolls, params string[] rows)
    {
        var solution = PaintSolver.Solve(Grid(rows))!;
        Assert.Equal(rolls.Length, solution.Count);
        Assert.True(Wins(Grid(rows), solution));
    }

    [Fact]
    public void A_tile_no_roll_can_stop_beside_is_never_painted_and_there_is_no_solution()
    {
        // (3, 2) lies off the corridor; the ball only ever passes above it.
        var layout = Grid("######", "#@...#", "###.##", "######");
        Assert.Null(PaintSolver.Solve(layout));
        Assert.Equal("test: the tile (3, 2) can never be painted.", PaintSolver.Problem(layout));
    }

    [Fact]
    public void A_resting_tile_with_no_way_back_is_a_trap()
    {
        // Solvable by rolling down the shaft first; rolled sideways first, the ball never stops above the
        // shaft again, so its tiles stay bare for good.
        var layout = Grid(
            "#######",
            "#..@..#",
            "###.###",
            "###.###",
            "#######");
        Assert.Equal(4, PaintSolver.Solve(layout)!.Count);
        Assert.Equal("test: a ball resting on (5, 1) can never roll back to the start.", PaintSolver.Problem(layout));
    }

    [Fact]
    public void A_fair_layout_has_no_problem()
    {
        Assert.Null(PaintSolver.Problem(PaintBoardTests.Layout(PaintBoardTests.Loop)));
    }
}
