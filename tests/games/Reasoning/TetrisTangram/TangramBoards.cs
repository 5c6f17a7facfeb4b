using BrainGames.Frame;
using BrainGames.Games.Reasoning.TetrisTangram;
using Cell = BrainGames.Games.Reasoning.TetrisTangram.TT_DraggingPiece.RowCol;

namespace BrainGames.Games.Tests.Reasoning.TetrisTangram;

/// <summary>Small boards written as rows of piece ids, and fills played through the game's own grab, snap and drop.</summary>
internal static class TangramBoards
{
    /// <summary>A level from rows of ids ('.' outside the shape), every cell red.</summary>
    public static TT_Level Level(params string[] ids) => new("1", ids.Length, 20, RawInfo(ids), LevelStatus.Locked, 0);

    /// <summary>The rawInfo of rows of single-digit ids, every cell of one colour.</summary>
    public static string RawInfo(string[] ids, string colour = "FF0000") =>
        string.Join('#', ids.SelectMany(row => row.Select(ch => ch == '.' ? "0" : ch.ToString())))
        + "#" + string.Join('#', Enumerable.Repeat(colour, ids.Length * ids.Length));

    /// <summary>Grabs a piece from the panel by its first cell, tests the snap with that cell on (row, col), and lets go.</summary>
    public static TT_Drop Lay(TT_Board board, TT_Drag drag, int piece, int row, int col)
    {
        var grab = TangramPlay.FirstCell(board.pieces[piece]);
        Assert.True(drag.GrabFromPanel(board, piece, grab.row_, grab.col_));
        drag.CheckSnap(board, new Cell(row + grab.row_, col + grab.col_));
        return drag.Drop(board);
    }

    /// <summary>A fresh board of the level with every piece of a fill laid through the drag.</summary>
    public static TT_Board Fill(TT_Level level, IEnumerable<TT_Placement> fill)
    {
        var board = new TT_Board(level);
        var drag = new TT_Drag();
        foreach (var p in fill)
            Assert.Equal(TT_Drop.Placed, Lay(board, drag, p.Piece, p.Row, p.Col));
        return board;
    }
}
