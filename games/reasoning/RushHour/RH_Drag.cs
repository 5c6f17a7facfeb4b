using System.Numerics;

namespace BrainGames.Games.Reasoning.RushHour;

/// <summary>What a release did: the piece, the anchor it snapped to, its snapped world position, and whether it won.</summary>
public readonly record struct RH_Release(int Piece, RH_RowCol Anchor, Vector2 Position, bool Won);

/// <summary>
/// One drag of a piece: it follows the finger along its axis between the ends of its free run, and snaps to
/// the nearest square when released.
/// </summary>
public sealed class RH_Drag
{
    public int draggingPieceIndex = RH_Board.Free;
    /// <summary>The anchor square's world position less the finger's when the drag began.</summary>
    public Vector2 draggingOffset;
    public RH_RowCol minRC, maxRC;

    public bool IsDragging => draggingPieceIndex != RH_Board.Free;

    /// <summary>Takes the piece on the square, if any; false for a free square.</summary>
    public bool BeginDrag(RH_Board board, int row, int col, Vector2 pointer, RH_SquarePositions squares)
    {
        draggingPieceIndex = board.squares[row][col];
        if (!IsDragging)
            return false;
        draggingOffset = squares[board.pieces[draggingPieceIndex].Anchor] - pointer;
        board.FreeRun(draggingPieceIndex, out minRC, out maxRC);
        return true;
    }

    /// <summary>Where the dragged piece stands for the finger, or null when nothing is dragged.</summary>
    public Vector2? GetDraggingPiecePos(Vector2 pointer, RH_SquarePositions squares) =>
        IsDragging ? ClampVector2(pointer + draggingOffset, squares[minRC], squares[maxRC]) : null;

    /// <summary>Snaps the dragged piece, moves it on the board and tests the exit; null when nothing was dragged.</summary>
    public RH_Release? EndDrag(RH_Board board, Vector2 pointer, RH_SquarePositions squares)
    {
        if (GetDraggingPiecePos(pointer, squares) is not { } position)
            return null;
        var piece = draggingPieceIndex;
        var anchor = SnapDraggingPiece(board.pieces[piece].IsAcross, ref position, squares);
        board.Move(piece, anchor);
        draggingPieceIndex = RH_Board.Free;
        return new RH_Release(piece, anchor, position, board.PlayerAtExit);
    }

    public static Vector2 ClampVector2(Vector2 vec, Vector2 minLimit, Vector2 maxLimit) =>
        new(Clamp(vec.X, minLimit.X, maxLimit.X), Clamp(vec.Y, minLimit.Y, maxLimit.Y));

    /// <summary>
    /// The anchor square nearest to a position on the free run; the position moves onto it. A tie goes to
    /// the left square of an across piece and the upper square of an along piece.
    /// </summary>
    public RH_RowCol SnapDraggingPiece(bool across, ref Vector2 piecePos, RH_SquarePositions squares)
    {
        if (across)
        {
            if (minRC.col_ == maxRC.col_)
                return minRC;
            for (var c = minRC.col_; c < maxRC.col_; c++)
            {
                float x1 = squares[minRC.row_, c].X, x2 = squares[minRC.row_, c + 1].X;
                if (piecePos.X < x1 || piecePos.X > x2)
                    continue;
                var left = piecePos.X - x1 <= x2 - piecePos.X;
                piecePos.X = left ? x1 : x2;
                return new(minRC.row_, left ? c : c + 1);
            }
        }
        else
        {
            if (minRC.row_ == maxRC.row_)
                return minRC;
            for (var r = maxRC.row_; r < minRC.row_; r++)
            {
                float y1 = squares[r, minRC.col_].Y, y2 = squares[r + 1, minRC.col_].Y;
                if (piecePos.Y > y1 || piecePos.Y < y2)
                    continue;
                var upper = y1 - piecePos.Y <= piecePos.Y - y2;
                piecePos.Y = upper ? y1 : y2;
                return new(upper ? r : r + 1, minRC.col_);
            }
        }
        // Off the run (never after the clamp): the nearer end keeps the board whole.
        var toMin = Vector2.DistanceSquared(piecePos, squares[minRC]);
        var toMax = Vector2.DistanceSquared(piecePos, squares[maxRC]);
        var end = toMin <= toMax ? minRC : maxRC;
        piecePos = squares[end];
        return end;
    }

    /// <summary>Below the minimum gives the minimum, else above the maximum gives the maximum.</summary>
    private static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
}
