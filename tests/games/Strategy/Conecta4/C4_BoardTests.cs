/*
 * Covers the rules of four in a row without a scene: finding fours, dropping pieces, the list of
 * lines, the board's geometry and who opens. Boards are drawn as text by the Boards helper with
 * the top row first, while cells count their rows from 0 at the bottom. Comprobar4Raya returns the
 * result and also refills lFichas4Raya with the winning cells, so tests must call it before they
 * read that list.
 */
using BrainGames.Games.Strategy.Conecta4;

namespace BrainGames.Games.Tests.Strategy.Conecta4;

public class C4_BoardTests
{
    /// <summary>
    /// The last number counts list entries, not different cells. Where a row and a column of four
    /// meet, the shared cell is listed twice, giving 8.
    /// </summary>
    public static TheoryData<string[], int, int> Checks => new()
    {
        // board (top row first), result, cells listed for the marks
        { ["O......", "O......", "O......", "OXXX..."], C4_Board.ComputerWins, 4 },
        { ["XXXX...", ".......", ".......", ".......", ".......", "......."], C4_Board.PlayerWins, 4 }, // the check needs no support
        { ["...X...", "..XO...", ".XOO...", "XOOO..."], C4_Board.PlayerWins, 4 },
        { ["O......", "XO.....", "XXO....", "XXXO..."], C4_Board.ComputerWins, 4 },
        { ["XXXXX..", "OOOO..."], C4_Board.Draw, 12 },             // both have a four; the run of five gives two groups
        { ["OXXXXX.", "OXOOXO.", "XOOXOX."], C4_Board.PlayerWins, 8 }, // a run of five: two overlapping groups
        { ["...X...", "...X...", "...X...", "XXXX..."], C4_Board.PlayerWins, 8 }, // across and up at once
        { ["XXOOXXO", "OOXXOOX", "XXOOXXO", "OOXXOOX", "XXOOXXO", "OOXXOOX"], C4_Board.Draw, 0 },
        { ["XOX....", "OXO...."], C4_Board.Ongoing, 0 },
        { ["XXX.XXX"], C4_Board.Ongoing, 0 },                      // a gap breaks a run
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void The_check_finds_each_four_and_lists_its_cells(string[] rows, int result, int listed)
    {
        var board = Boards.Board(rows);
        Assert.Equal(result, board.Comprobar4Raya());
        Assert.Equal(listed, board.lFichas4Raya.Count);
        // Every listed cell must hold a piece, as a mark on an empty cell would point at nothing.
        Assert.All(board.lFichas4Raya, c => Assert.NotEqual(C4_Board.Empty, board.mPosicionesEstado[c.X, c.Y]));
    }

    /// <summary>
    /// The only free cell is at the top of column 2, and filling it joins X in columns 0 to 3. The
    /// board is then both full and won, so the four has to count before the full board does.
    /// </summary>
    [Fact]
    public void Filling_the_last_cell_with_a_four_is_a_win_not_a_draw()
    {
        var board = Boards.Board("XX.XOXO", "OXXXOXX", "OOXXXOX", "XOXOOOX", "OXOXOXO", "OOXXOXX");
        Assert.Equal(C4_Board.Ongoing, board.Comprobar4Raya());
        Assert.Equal(5, board.CrearFichaColumna(2, C4_Board.Player));
        Assert.Equal(C4_Board.PlayerWins, board.Comprobar4Raya());
    }

    [Fact]
    public void A_run_of_five_lists_each_group_from_its_last_cell_back()
    {
        var board = Boards.Board("XXXXX..");
        board.Comprobar4Raya();
        // The order is part of the check: the run is followed from column 0, a group is complete
        // at column 3 and another at column 4, and each is written backwards from there.
        Assert.Equal(
            [new(3, 0), new(2, 0), new(1, 0), new(0, 0), new(4, 0), new(3, 0), new(2, 0), new(1, 0)],
            board.lFichas4Raya);
    }

    [Fact]
    public void A_new_check_forgets_the_last_one()
    {
        var board = Boards.Board("XXXX...");
        board.Comprobar4Raya();
        // Changed directly in the array, since a drop could never replace a piece; XXXX becomes
        // XXXO and the four is gone.
        board.mPosicionesEstado[3, 0] = C4_Board.Computer;
        Assert.Equal(C4_Board.Ongoing, board.Comprobar4Raya());
        Assert.Empty(board.lFichas4Raya);
        Assert.False(board.turnoP1completa);
    }

    [Fact]
    public void Drops_land_on_the_lowest_free_cell_and_a_full_column_takes_none()
    {
        var board = new C4_Board();
        // Seven drops by alternating sides into a column of six rows: the returned rows run from 0
        // to 5, and the seventh drop gives -1.
        var rows = Enumerable.Range(0, 7).Select(i => board.CrearFichaColumna(2, 1 + i % 2)).ToList();
        Assert.Equal([0, 1, 2, 3, 4, 5, -1], rows);
        Assert.Equal(-1, board.BuscarPosLibreColumna(2));
        // A column outside the board is refused with the same -1 as a full one.
        Assert.Equal(-1, board.CrearFichaColumna(7, C4_Board.Player));
        Assert.Equal(0, board.BuscarPosLibreColumna(3));
    }

    [Fact]
    public void The_lines_are_every_column_row_and_diagonal_in_order()
    {
        var lines = C4_Lines.All;
        // The 7 columns come first, then the 6 rows, then 24 diagonals: 12 in each direction,
        // including the short ones near the corners. Index 8 is therefore the second row, and the
        // diagonals start at 13.
        Assert.Equal(7 + 6 + 24, lines.Count);
        Assert.Equal([new(2, 0), new(2, 1), new(2, 2), new(2, 3), new(2, 4), new(2, 5)], lines[2]);
        Assert.Equal(new C4_Cell(0, 1), lines[8][0]);
        // d = 5: the descending diagonal from the top left corner, then the ascending one from (0, 0).
        Assert.Equal([new(0, 5), new(1, 4), new(2, 3), new(3, 2), new(4, 1), new(5, 0)], lines[13 + 10]);
        Assert.Equal([new(0, 0), new(1, 1), new(2, 2), new(3, 3), new(4, 4), new(5, 5)], lines[13 + 11]);
        // Only half of the diagonals are long enough to hold a four: in each direction the lengths
        // run 1, 2, 3, 4, 5, 6, 6, 5, 4, 3, 2, 1.
        Assert.Equal(12, lines.Skip(13).Count(l => l.Length >= 4));
        // Every cell of the board lies on exactly four lines: its column, its row and its two diagonals.
        Assert.All(lines.SelectMany(l => l).GroupBy(c => c), g => Assert.Equal(4, g.Count()));
    }

    /// <summary>
    /// Clicks beyond the outer columns still go to the nearest one, so -40 gives the first and 999
    /// the last.
    /// </summary>
    [Theory]
    [InlineData(5f, 0)]      // halfway: the lower column
    [InlineData(5.01f, 1)]
    [InlineData(-40f, 0)]
    [InlineData(999f, 2)]
    public void The_nearest_column_takes_the_lower_one_on_a_tie(float x, int column) =>
        Assert.Equal(column, C4_Geometry.ObtColumnaCLickMasCercana(x, [0f, 10f, 20f]));

    [Fact]
    public void Columns_and_rows_sit_where_the_board_expects_them()
    {
        // With no columns to choose from the answer is -1 and not an index.
        Assert.Equal(-1, C4_Geometry.ObtColumnaCLickMasCercana(0f, []));
        // The columns lie evenly around x = 0, so the outer two mirror each other, about 101.7
        // units from one column to the next.
        Assert.Equal((-305f, 0f, 305f), (C4_Geometry.ColumnX(0), C4_Geometry.ColumnX(3), C4_Geometry.ColumnX(6)), new Tolerance());
        Assert.Equal(-71f, C4_Geometry.RowY(0), 3);
        Assert.Equal(427.2f, C4_Geometry.RowY(5), 1);
    }

    /// <summary>
    /// The limit belongs to the player: a draw of exactly 50 still lets the player open.
    /// </summary>
    [Theory]
    [InlineData(0, C4_Board.Player)]
    [InlineData(50, C4_Board.Player)]
    [InlineData(51, C4_Board.Computer)]
    [InlineData(99, C4_Board.Computer)]
    public void A_draw_above_fifty_lets_the_computer_open(int draw, int opener) =>
        Assert.Equal(opener, C4_Rules.PrimerTurno(draw));

    /// <summary>
    /// Compares the three column positions together, each within a thousandth, because a tuple's
    /// own equality would demand exact floats.
    /// </summary>
    private sealed class Tolerance : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f && MathF.Abs(a.Item3 - b.Item3) < 1e-3f;

        /// <summary>
        /// Values that count as equal must share a hash code, and a constant is a simple way to
        /// keep that rule when equality has a tolerance.
        /// </summary>
        public int GetHashCode((float, float, float) obj) => 0;
    }
}
