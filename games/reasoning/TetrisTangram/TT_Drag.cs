using Cell = BrainGames.Games.Reasoning.TetrisTangram.TT_DraggingPiece.RowCol;

namespace BrainGames.Games.Reasoning.TetrisTangram;

public enum DraggingOrigin
{
    /// <summary>The piece was taken from the picture.</summary>
    IMAGE = 0,
    /// <summary>From the panel.</summary>
    PIECE = 1,
}

/// <summary>What a drop did with the piece.</summary>
public enum TT_Drop
{
    /// <summary>A piece from the panel now lies on the picture.</summary>
    Placed,
    /// <summary>A piece from the picture lies on the picture again, where it snapped.</summary>
    Moved,
    /// <summary>The piece is back in the panel.</summary>
    ToPanel,
    /// <summary>A piece from the picture went back to the cells it was taken from.</summary>
    PutBack,
}

/// <summary>
/// The piece under the finger, without its scene: where it was taken from, the grabbed block (the anchor),
/// and the snap test against the picture cell under the finger. A piece snaps only where its whole bounding
/// box lies on the picture and each of its blocks on a free cell of the shape.
/// </summary>
public sealed class TT_Drag
{
    public DraggingOrigin draggingFrom_;
    /// <summary>A piece taken from the picture is over the panel.</summary>
    public bool returnToPiecesPanel_;
    /// <summary>The last snap test: the cell each block would cover and its place in the matrix, row by row.</summary>
    public Cell[] coordsOnImage_ = [], coordsOnPiece_ = [];
    public int controllerRow_, controllerCol_;
    public bool isSnapped_;
    /// <summary>The cell of the last snap that held, or null.</summary>
    public Cell? overBlock_;
    public bool isActive_;
    public int pieceIndex_;
    public int[][] piece_ = [];

    // Where a piece taken from the picture lay, to put it back there.
    private Cell[] takenFrom = [], takenPlaces = [];

    /// <summary>Takes a piece from the panel by one of its blocks; false when it is not there or the block is not one of its cells.</summary>
    public bool GrabFromPanel(TT_Board board, int piece, int row, int col)
    {
        if (isActive_ || !board.inPanel[piece] || board.pieces[piece][row][col] != 1)
            return false;
        Start(board, piece, row, col, DraggingOrigin.PIECE, [], []);
        board.inPanel[piece] = false;
        return true;
    }

    /// <summary>
    /// Takes the piece on a picture cell by its block there: every cell it covered is freed and the piece
    /// snaps at once back onto the same place. False when the cell holds no piece.
    /// </summary>
    public bool GrabFromImage(TT_Board board, Cell cell)
    {
        var piece = board.PieceAt(cell);
        if (isActive_ || piece == TT_Board.Free)
            return false;
        var anchor = board.CoordsOnPiece(cell);
        var covered = board.CoordsOnImage(cell);
        var places = covered.Select(board.CoordsOnPiece).ToArray();
        Start(board, piece, anchor.row_, anchor.col_, DraggingOrigin.IMAGE, covered, places);
        foreach (var taken in covered)
            board.RemovePieceBlock(taken);
        CheckSnap(board, cell);
        return true;
    }

    private void Start(TT_Board board, int piece, int row, int col, DraggingOrigin origin, Cell[] covered, Cell[] places)
    {
        pieceIndex_ = piece;
        piece_ = board.pieces[piece];
        controllerRow_ = row;
        controllerCol_ = col;
        draggingFrom_ = origin;
        takenFrom = covered;
        takenPlaces = places;
        coordsOnImage_ = covered;
        coordsOnPiece_ = places;
        isSnapped_ = false;
        overBlock_ = null;
        returnToPiecesPanel_ = false;
        isActive_ = true;
    }

    /// <summary>
    /// The snap test with the anchor on a cell (null: none). Returns true when the piece snaps there anew, which
    /// the snap sound marks; the same cell again changes nothing.
    /// </summary>
    public bool CheckSnap(TT_Board board, Cell? cell)
    {
        if (cell is not { } target)
        {
            Unsnap();
            return false;
        }
        if (overBlock_ == target)
            return false;
        var top = target.row_ - controllerRow_;
        var left = target.col_ - controllerCol_;
        var fits = board.Fits(piece_, top, left);
        (coordsOnImage_, coordsOnPiece_) = fits ? TT_Board.Cover(piece_, top, left) : ([], []);
        isSnapped_ = fits;
        overBlock_ = fits ? target : null;
        return fits;
    }

    public void Unsnap()
    {
        isSnapped_ = false;
        overBlock_ = null;
    }

    /// <summary>The finger enters or leaves the panel; it matters only to a piece taken from the picture.</summary>
    public void OverPanel(bool over)
    {
        if (isActive_ && draggingFrom_ == DraggingOrigin.IMAGE)
            returnToPiecesPanel_ = over;
    }

    /// <summary>Lets go of the piece: on the picture where it snapped, else back to the panel or to where it lay.</summary>
    public TT_Drop Drop(TT_Board board)
    {
        TT_Drop result;
        if (isSnapped_)
        {
            board.PlacePiece(pieceIndex_, coordsOnImage_, coordsOnPiece_);
            result = draggingFrom_ == DraggingOrigin.PIECE ? TT_Drop.Placed : TT_Drop.Moved;
            if (result == TT_Drop.Placed)
                board.placedPieces_++;
        }
        else if (draggingFrom_ == DraggingOrigin.PIECE || returnToPiecesPanel_)
        {
            board.inPanel[pieceIndex_] = true;
            if (draggingFrom_ == DraggingOrigin.IMAGE)
                board.placedPieces_--;
            result = TT_Drop.ToPanel;
        }
        else
        {
            board.PlacePiece(pieceIndex_, takenFrom, takenPlaces);
            result = TT_Drop.PutBack;
        }
        Clear();
        return result;
    }

    /// <summary>No piece under the finger any more.</summary>
    public void Clear()
    {
        isActive_ = false;
        isSnapped_ = false;
        overBlock_ = null;
        returnToPiecesPanel_ = false;
        takenFrom = takenPlaces = [];
    }
}
