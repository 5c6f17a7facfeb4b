/*
 * Tests the solver and the level generator against each other and against the real board. Layouts
 * with a known answer pin the solver first; generated rows are then solved again to confirm their
 * recorded moves, and written out as a table that the game's own loader must read back unchanged.
 * Solutions are also played as drags, so a move the board would refuse shows up as a missing win.
 */
using BrainGames.Engine;
using BrainGames.Games.Reasoning.RushHour;

namespace BrainGames.Games.Tests.Reasoning.RushHour;

public class RH_SolverTests
{
    /// <summary>
    /// A count of -1 means the layout cannot be won. In the third case the short piece slides left
    /// out of column 4 (from 0), the long one drops three rows to clear the exit row, and the car
    /// drives out: three moves.
    /// </summary>
    [Theory]
    [InlineData("1&3&1&1", 1)]                              // a clear road: one slide however far
    [InlineData("1&3&1&1#2&2&4&2", 2)]                      // one piece to push aside
    [InlineData("1&3&1&1#3&1&5&2#2&4&5&1", 3)]              // the long piece can only go down once the short one below it makes way
    [InlineData("1&3&1&1#3&1&6&2#3&4&6&2", -1)]             // the exit column is full
    public void The_fewest_moves_count_each_slide_once(string pieces, int moves)
    {
        var layout = RH_PieceList.Parse(pieces);
        Assert.Equal(moves, RH_Solver.FewestMoves(layout));
        var solution = RH_Solver.Solve(layout);
        // Solve returns null where FewestMoves returns -1, so null is mapped to -1 to compare
        // both.
        Assert.Equal(moves, solution?.Count ?? -1);
        if (solution != null)
            Assert.True(RushBoards.Play(new RH_Board(layout, reanchor: true), solution)?.Won);
    }

    [Fact]
    public void Generated_rows_are_playable_won_in_their_recorded_moves_never_easier_and_repeat_for_a_seed()
    {
        var rows = RH_LevelGenerator.Rows(6, seed: 5, climbs: 8, steps: 40);
        Assert.Equal(6, rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            Assert.Null(RH_Rules.LayoutProblem(rows[i].Pieces));
            Assert.Equal(rows[i].Moves, RH_Solver.FewestMoves(rows[i].Pieces));
            // At least two moves means the car's way is blocked at the start of each row.
            Assert.True(rows[i].Moves >= 2);
            if (i > 0)
                Assert.True(rows[i].Moves >= rows[i - 1].Moves);
        }
        Assert.Equal(RH_LevelGenerator.Table(rows), RH_LevelGenerator.Table(RH_LevelGenerator.Rows(6, seed: 5, climbs: 8, steps: 40)));

        _ = new World();
        var loader = new Node("Loader").AddComponent<RH_LevelLoader>();
        loader.LoadLevels(RH_LevelGenerator.Table(rows));
        Assert.Equal(rows.Select(r => RH_PieceList.Format(r.Pieces)), loader.levels_.Select(l => RH_PieceList.Format(l.piecesInitialPos_)));
    }

    [Fact]
    public void A_random_layout_holds_the_car_on_the_exit_row_and_never_overlaps()
    {
        // One generator serves all 50 rounds, so each layout continues the same random sequence
        // instead of repeating the first.
        var rng = new Rng(9);
        for (var i = 0; i < 50; i++)
        {
            var layout = RH_LevelGenerator.RandomLayout(rng, 10);
            Assert.Null(RH_Rules.LayoutProblem(layout));
        }
    }
}
