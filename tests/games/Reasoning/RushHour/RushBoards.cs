using System.Numerics;
using BrainGames.Games.Reasoning.RushHour;

namespace BrainGames.Games.Tests.Reasoning.RushHour;

/// <summary>Boards from piece lists as the table writes them, and a board 100 units a square with square (0, 0) at the origin.</summary>
internal static class RushBoards
{
    public static readonly RH_SquarePositions Squares = RH_SquarePositions.Grid(Vector2.Zero, 100f);

    public static RH_Board Board(string pieces, bool reanchor = true) => new(RH_PieceList.Parse(pieces), reanchor);

    /// <summary>Drags the piece on a square by a finger offset and lets go; null when the square was free.</summary>
    public static RH_Release? Slide(RH_Board board, RH_Drag drag, RH_RowCol from, Vector2 by)
    {
        var start = Squares[from] + new Vector2(10f, -10f);
        drag.BeginDrag(board, from.row_, from.col_, start, Squares);
        return drag.EndDrag(board, start + by, Squares);
    }

    /// <summary>Plays a solution through real drags, each from the piece's anchor square to where the move puts it.</summary>
    public static RH_Release? Play(RH_Board board, IEnumerable<RH_Move> moves)
    {
        var drag = new RH_Drag();
        RH_Release? last = null;
        foreach (var move in moves)
        {
            var piece = board.pieces[move.Piece];
            var target = Squares[move.TopLeft] - Squares[piece.TopLeft];
            last = Slide(board, drag, piece.Anchor, target);
        }
        return last;
    }
}
