/*
 * Values single lines of cells for the computer, who plays 'O', and runs the valuation of a whole
 * board once. Boards are typed as text with the top row first, and the line under test is picked
 * from C4_Lines.All by index. Near-fours and winning cells are counted on their own first, then
 * the weighted sum that the same patterns feed is checked.
 */
using BrainGames.Games.Strategy.Conecta4;

namespace BrainGames.Games.Tests.Strategy.Conecta4;

public class C4_BoardValueTests
{
    /// <summary>
    /// The index rests on the order of C4_Lines.All: the seven columns come first, then the rows
    /// from the bottom up, so 7 is the bottom row and 8, used below, is the row above it.
    /// </summary>
    private static readonly C4_Cell[] BottomRow = C4_Lines.All[C4_Board.numPosicionesX];

    [Theory]
    [InlineData("OO.O...", 2)]
    [InlineData("OOO....", 2)]
    [InlineData(".OOO...", 2)]
    [InlineData("OO..OOX", 1)]
    [InlineData("XOOOX..", 1)]   // a blocked three still counts once
    [InlineData("O.O.O..", 1)]   // the second gap starts the walk again
    [InlineData("OXOXO..", 0)]
    public void Near_fours_count_each_step_past_the_second(string row, int count) =>
        Assert.Equal(count, C4_BoardValue.CuantasFichasCompletanParaJugador2(Boards.Parse(row), BottomRow, C4_Board.Computer, true));

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 2)]
    public void A_gap_that_cannot_be_played_yet_breaks_a_near_four_when_it_must_be_reachable(bool reachable, int count)
    {
        var board = Boards.Parse("OO.O...", "XXOX...");
        // Leaves the gap at (2, 1) without support: the line then counts 0 when gaps must be
        // reachable, and 2 when they need not be, the same as "OO.O..." on the bottom row.
        board[2, 0] = C4_Board.Empty;   // the gap above stands on nothing
        Assert.Equal(count, C4_BoardValue.CuantasFichasCompletanParaJugador2(board, C4_Lines.All[8], C4_Board.Computer, reachable));
    }

    [Theory]
    [InlineData(new[] { "OOO....", "XXX...." }, 0)]   // the cell that would win stands on nothing yet
    [InlineData(new[] { "OOO....", "XXXO..." }, 1)]
    public void A_winning_cell_counts_only_once_it_can_be_played(string[] rows, int count)
    {
        var board = Boards.Parse(rows);
        Assert.Equal(count, C4_BoardValue.CuantasFichasCompletanParaJugador1(board, C4_Lines.All[8], C4_Board.Computer));
    }

    [Fact]
    public void A_four_outweighs_every_other_line_and_the_side_to_move_weighs_the_threats()
    {
        Assert.Equal(C4_BoardValue.vH4EnRaya, C4_BoardValue.CalcularHP1ListaCoordeandas(Boards.Parse("OOOO..."), BottomRow, 1));
        // The player's four has the same size with the sign turned, so a positive value favours
        // the computer.
        Assert.Equal(-C4_BoardValue.vH4EnRaya, C4_BoardValue.CalcularHP1ListaCoordeandas(Boards.Parse(".XXXX.."), BottomRow, 2));
        // Three of the computer's on the bottom row with both ends open: pieces 6, two winning cells, two near-fours.
        var threat = Boards.Parse(".OOO...");
        const int t2 = 2 * C4_BoardValue.vHfalta1 + 2 * C4_BoardValue.vHfalta2;
        Assert.Equal(6 + t2, C4_BoardValue.CalcularHP1ListaCoordeandas(threat, BottomRow, 1));
        // With 2 as the last argument the threats weigh three times as much, while the 6 for the
        // pieces stays.
        Assert.Equal(6 + 3 * t2, C4_BoardValue.CalcularHP1ListaCoordeandas(threat, BottomRow, 2));
    }

    [Fact]
    public void The_valuation_leaves_the_board_as_it_was()
    {
        var board = Boards.Parse("..OX...", ".XOOX..", "XOXOX..");
        var before = (int[,])board.Clone();
        C4_BoardValue.HeuristicaParaEstadoJug2(board, 1);
        Assert.Equal(before, board);
    }
}
