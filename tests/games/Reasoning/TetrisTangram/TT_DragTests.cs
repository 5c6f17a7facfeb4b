/*
 * Tests the drag rules on a small 4 x 4 board without any scene. A drag starts with GrabFromPanel
 * or GrabFromImage, CheckSnap follows the cell under the finger, and Drop settles the piece and
 * tells where it went. TT_Board keeps what lasts between drags: the piece on each cell, the panel
 * flags and the count of placed pieces. Lay, from TangramBoards, does a whole drag where a test
 * only needs a piece in place.
 */
using BrainGames.Games.Reasoning.TetrisTangram;
using Cell = BrainGames.Games.Reasoning.TetrisTangram.TT_DraggingPiece.RowCol;

namespace BrainGames.Games.Tests.Reasoning.TetrisTangram;

public class TT_DragTests
{
    // Piece 0 is an L (bounding box 2 x 2 with one empty cell), piece 1 a bar of two, piece 2 one cell.
    private static readonly TT_Level Level = TangramBoards.Level(
        "11..",
        ".122",
        "...3",
        "....");

    /// <summary>
    /// The level is shared, while each test gets its own board and drag, so no placement leaks into
    /// another test.
    /// </summary>
    private static (TT_Board Board, TT_Drag Drag) Fresh() => (new TT_Board(Level), new TT_Drag());

    [Fact]
    public void A_piece_whose_bounding_box_sticks_out_of_the_picture_never_snaps()
    {
        var (board, drag) = Fresh();
        // The bar grabbed by its left cell with that cell in the last column would hang its right cell outside.
        Assert.True(drag.GrabFromPanel(board, 1, 0, 0));
        // The grabbed left cell would lie on (1, 3) and its neighbour on (1, 4), past the last
        // column, which is 3.
        Assert.False(drag.CheckSnap(board, new Cell(1, 3)));
        Assert.False(drag.isSnapped_);
        Assert.Null(drag.overBlock_);
        // Grabbed by its right cell, the same two cells fit.
        drag.Clear();
        // Grabbing took the piece out of the panel, so its flag is set again by hand before the
        // second grab.
        board.inPanel[1] = true;
        Assert.True(drag.GrabFromPanel(board, 1, 0, 1));
        // The finger holds column 1 of the bar, so the bar starts one cell to the left of it, at
        // (1, 2).
        Assert.True(drag.CheckSnap(board, new Cell(1, 3)));
        Assert.Equal([new Cell(1, 2), new Cell(1, 3)], drag.coordsOnImage_);
        Assert.Equal([new Cell(0, 0), new Cell(0, 1)], drag.coordsOnPiece_);
    }

    [Fact]
    public void The_empty_cell_of_a_bounding_box_may_lie_over_another_piece_or_off_the_shape()
    {
        var (board, drag) = Fresh();
        Assert.Equal(TT_Drop.Placed, TangramBoards.Lay(board, drag, 1, 1, 2));
        // The L's empty corner at (1, 0) is off the shape; with its corner cell on (1, 2) it would cover the bar.
        Assert.True(drag.GrabFromPanel(board, 0, 0, 0));
        // The L covers (0, 0), (0, 1) and (1, 1), all in the shape and free; its bounding box may
        // still reach over (1, 0).
        Assert.True(drag.CheckSnap(board, new Cell(0, 0)));
        Assert.False(drag.CheckSnap(board, new Cell(1, 2)));
        // A cell of the piece on a cell off the shape fails too.
        Assert.False(drag.CheckSnap(board, new Cell(2, 0)));
    }

    [Fact]
    public void The_same_cell_again_changes_nothing_and_leaving_it_unsnaps()
    {
        var (board, drag) = Fresh();
        drag.GrabFromPanel(board, 2, 0, 0);
        Assert.True(drag.CheckSnap(board, new Cell(2, 3)));
        // True means newly snapped, not merely in place, so a caller can sound once per snap while
        // the finger rests on a cell.
        Assert.False(drag.CheckSnap(board, new Cell(2, 3)), "a second test of the same cell snaps (and sounds) again");
        Assert.True(drag.isSnapped_);
        // Null stands for a finger off the picture; it also forgets the last cell, so the same
        // cell can snap again.
        drag.CheckSnap(board, null);
        Assert.False(drag.isSnapped_);
        Assert.True(drag.CheckSnap(board, new Cell(2, 3)));
    }

    [Fact]
    public void A_piece_from_the_panel_let_go_unsnapped_goes_back_to_the_panel()
    {
        var (board, drag) = Fresh();
        drag.GrabFromPanel(board, 0, 0, 0);
        Assert.False(board.inPanel[0]);
        Assert.False(drag.GrabFromPanel(board, 1, 0, 0), "a second piece is taken while one is dragged");
        Assert.Equal(TT_Drop.ToPanel, drag.Drop(board));
        Assert.True(board.inPanel[0]);
        Assert.Equal(0, board.placedPieces_);
        // The earlier drop has ended the drag, so the refusal comes from the cell alone: row 1,
        // column 0 of the L is empty.
        Assert.False(drag.GrabFromPanel(board, 0, 1, 0), "the empty cell of the bounding box took the piece");
    }

    [Fact]
    public void A_piece_from_the_picture_let_go_elsewhere_goes_back_and_is_taken_again_by_that_block()
    {
        var (board, drag) = Fresh();
        TangramBoards.Lay(board, drag, 0, 0, 0);
        // Taken by its lower cell, it snaps straight back in place.
        Assert.True(drag.GrabFromImage(board, new Cell(1, 1)));
        Assert.True(drag.isSnapped_);
        // The controller cell is the piece's own cell under the finger; with the L laid at (0, 0)
        // it equals the picture cell.
        Assert.Equal((1, 1), (drag.controllerRow_, drag.controllerCol_));
        // Lifting a piece frees its cells on the board, so it does not block its own way back.
        Assert.Equal(TT_Board.Free, board.PieceAt(new Cell(0, 0)));
        drag.CheckSnap(board, null);
        Assert.Equal(TT_Drop.PutBack, drag.Drop(board));
        Assert.All(new[] { new Cell(0, 0), new Cell(0, 1), new Cell(1, 1) }, c => Assert.Equal(0, board.PieceAt(c)));
        // Putting back restores the link from picture cell to piece cell too, and the next grab
        // from another block depends on it.
        Assert.Equal(new Cell(1, 1), board.CoordsOnPiece(new Cell(1, 1)));
        Assert.Equal(1, board.placedPieces_);
        Assert.True(drag.GrabFromImage(board, new Cell(0, 1)));
        Assert.Equal((0, 1), (drag.controllerRow_, drag.controllerCol_));
    }

    [Fact]
    public void A_piece_moved_on_the_picture_counts_once_and_one_taken_to_the_panel_counts_no_more()
    {
        var (board, drag) = Fresh();
        TangramBoards.Lay(board, drag, 2, 2, 3);
        Assert.Equal(1, board.placedPieces_);
        drag.GrabFromImage(board, new Cell(2, 3));
        Assert.True(drag.CheckSnap(board, new Cell(0, 0)));
        Assert.Equal(TT_Drop.Moved, drag.Drop(board));
        // The old cell is free and the new one holds piece 2, while the count stays at 1 because a
        // move is no new placement.
        Assert.Equal((1, 2, TT_Board.Free), (board.placedPieces_, board.PieceAt(new Cell(0, 0)), board.PieceAt(new Cell(2, 3))));
        drag.GrabFromImage(board, new Cell(0, 0));
        drag.CheckSnap(board, null);
        // This flag is what turns the drop into ToPanel; without it an unsnapped piece from the
        // picture is put back where it lay.
        drag.OverPanel(true);
        Assert.Equal(TT_Drop.ToPanel, drag.Drop(board));
        Assert.Equal(0, board.placedPieces_);
        Assert.True(board.inPanel[2]);
        Assert.Equal(TT_Board.Free, board.PieceAt(new Cell(0, 0)));
    }

    [Fact]
    public void The_panel_only_matters_to_a_piece_taken_from_the_picture()
    {
        var (board, drag) = Fresh();
        drag.GrabFromPanel(board, 1, 0, 0);
        drag.OverPanel(true);
        Assert.False(drag.returnToPiecesPanel_);
        Assert.True(drag.CheckSnap(board, new Cell(1, 2)));
        Assert.Equal(TT_Drop.Placed, drag.Drop(board));
        // Only the bar lies on the picture and two of the three pieces are still missing.
        Assert.False(board.AllPlaced);
    }
}
