using BrainGames.Games.Coordination.StarLine;

namespace BrainGames.Games.Tests.Coordination.StarLine;

public class ST_SolverTests
{
    [Theory]
    [InlineData("1-2 2-3 3-13 13-2")]
    [InlineData("1-2*3 2-3")]
    [InlineData("1>2 2>12 12>1 1-11")]
    [InlineData("23-2*2 23-21 21>2")]
    [InlineData("1-2*2 2-3*2 3-13 13-12 12-2")]
    public void A_solution_makes_every_pass_and_wins_the_board_it_is_traced_on(string edges)
    {
        var ways = Constellations.Parse(edges);
        var solution = ST_Solver.Solve(ways);
        Assert.NotNull(solution);
        Assert.Equal(ways.Sum(w => w.PassesNeeded), solution.Steps.Count);
        var board = new ST_Board(ways);
        ST_Solver.Replay(board, solution);
        Assert.True(board.IsWon);
    }

    [Theory]
    // Four ends of odd degree: no single path.
    [InlineData("12-2 12-11 12-13 12-22")]
    // Both one-way edges lead into 2, so no path takes them both.
    [InlineData("1>2 3>2")]
    // Two pieces that do not meet.
    [InlineData("1-2 5-6")]
    public void A_constellation_that_no_path_traces_has_no_solution(string edges)
    {
        Assert.Null(ST_Solver.Solve(Constellations.Parse(edges)));
    }

    [Fact]
    public void The_search_gives_up_past_its_budget()
    {
        Assert.Null(ST_Solver.Solve(Constellations.Parse("1-2 2-3 3-4"), budget: 2));
    }
}
