namespace BrainGames.Games.Reasoning.RushHour;

/// <summary>
/// The 6 x 6 board of a level in play: live copies of its pieces and, for every square, the index of the
/// piece on it (-1 for a free square). Pieces move along their own axis only, over free squares.
/// </summary>
public sealed class RH_Board
{
    public const int Size = 6;
    public const int Free = -1;

    /// <summary>The square the player's car must cover: the third row, the last column.</summary>
    public static readonly RH_RowCol Exit = new(2, Size - 1);

    public readonly int[][] squares;
    public readonly RH_Piece[] pieces;

    /// <summary>Copies the level's pieces, so the level keeps its authored layout for the next start.</summary>
    public RH_Board(IReadOnlyList<RH_Piece> authored, bool reanchor)
    {
        squares = new int[Size][];
        for (var row = 0; row < Size; row++)
            squares[row] = Enumerable.Repeat(Free, Size).ToArray();
        pieces = new RH_Piece[authored.Count];
        for (var k = 0; k < authored.Count; k++)
        {
            var piece = authored[k].Copy();
            if (reanchor)
                piece.Reanchor();
            pieces[k] = piece;
            Mark(k, k);
        }
    }

    public int At(RH_RowCol square) => squares[square.row_][square.col_];

    public bool IsFree(int row, int col) => squares[row][col] == Free;

    /// <summary>The first player's car in the list, or -1 when the level has none.</summary>
    public int PlayerIndex => Array.FindIndex(pieces, p => p.type_ == RH_PieceType.PLAYER);

    /// <summary>The level is won once the player's car covers the exit square.</summary>
    public bool PlayerAtExit
    {
        get
        {
            var player = PlayerIndex;
            return player >= 0 && At(Exit) == player;
        }
    }

    /// <summary>
    /// The anchor squares at both ends of the piece's free run: <paramref name="minRC"/> the leftmost or lowest
    /// on screen, <paramref name="maxRC"/> the rightmost or highest. A piece boxed in gets its own anchor twice.
    /// </summary>
    public void FreeRun(int index, out RH_RowCol minRC, out RH_RowCol maxRC)
    {
        var piece = pieces[index];
        int row = piece.row_, col = piece.col_, len = piece.Length;
        minRC = maxRC = piece.Anchor;
        switch (piece.direction_)
        {
            case RH_PieceDirection.RIGHT:
                for (var c = col - 1; c >= 0 && IsFree(row, c); c--)
                    minRC = new(row, c);
                for (var c = col + 1; c + len - 1 <= Size - 1 && IsFree(row, c + len - 1); c++)
                    maxRC = new(row, c);
                break;
            case RH_PieceDirection.LEFT:
                for (var c = col; c - len >= 0 && IsFree(row, c - len); c--)
                    minRC = new(row, c - 1);
                for (var c = col + 1; c <= Size - 1 && IsFree(row, c); c++)
                    maxRC = new(row, c);
                break;
            case RH_PieceDirection.DOWN:
                for (var r = row + 1; r + len - 1 <= Size - 1 && IsFree(r + len - 1, col); r++)
                    minRC = new(r, col);
                for (var r = row - 1; r >= 0 && IsFree(r, col); r--)
                    maxRC = new(r, col);
                break;
            case RH_PieceDirection.UP:
                for (var r = row + 1; r <= Size - 1 && IsFree(r, col); r++)
                    minRC = new(r, col);
                for (var r = row; r - len >= 0 && IsFree(r - len, col); r--)
                    maxRC = new(r - 1, col);
                break;
        }
    }

    /// <summary>Puts the piece's anchor on a square of its free run and marks the squares it now covers.</summary>
    public void Move(int index, RH_RowCol anchor)
    {
        Mark(index, Free);
        pieces[index].MoveAnchorTo(anchor);
        Mark(index, index);
    }

    private void Mark(int index, int value)
    {
        var piece = pieces[index];
        for (var k = 0; k < piece.Length; k++)
        {
            var square = piece.Square(k);
            squares[square.row_][square.col_] = value;
        }
    }
}
