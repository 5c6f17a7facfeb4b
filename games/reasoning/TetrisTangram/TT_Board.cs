using Cell = BrainGames.Games.Reasoning.TetrisTangram.TT_DraggingPiece.RowCol;

namespace BrainGames.Games.Reasoning.TetrisTangram;

/// <summary>
/// A level in play without its scene: which piece holds each picture cell (with the place of its block in
/// the piece and every cell the piece covers), which pieces wait in the panel, and how many lie on the picture.
/// </summary>
public sealed class TT_Board
{
    public const int Free = -1;

    public readonly int size;
    /// <summary>1 on the picture's shape, [row][column].</summary>
    public readonly int[][] shape;
    /// <summary>Each piece's bounding-box matrix.</summary>
    public readonly int[][][] pieces;
    /// <summary>Whether each piece waits in the panel and can be grabbed there.</summary>
    public readonly bool[] inPanel;
    public int placedPieces_;

    private readonly int[,] pieceIndex;
    private readonly Cell[,] coordsOnPiece;
    private readonly Cell[,][] coordsOnImage;

    public TT_Board(TT_Level level)
    {
        size = level.size_;
        shape = level.imageShape_;
        pieces = level.pieces_;
        inPanel = Enumerable.Repeat(true, pieces.Length).ToArray();
        pieceIndex = new int[size, size];
        coordsOnPiece = new Cell[size, size];
        coordsOnImage = new Cell[size, size][];
        for (var r = 0; r < size; r++)
            for (var c = 0; c < size; c++)
            {
                pieceIndex[r, c] = Free;
                coordsOnImage[r, c] = [];
            }
    }

    public bool AllPlaced => placedPieces_ == pieces.Length;

    public bool Inside(Cell cell) => cell.row_ >= 0 && cell.row_ < size && cell.col_ >= 0 && cell.col_ < size;

    public bool InShape(Cell cell) => shape[cell.row_][cell.col_] == 1;

    /// <summary>The piece on a picture cell, or <see cref="Free"/>.</summary>
    public int PieceAt(Cell cell) => pieceIndex[cell.row_, cell.col_];

    /// <summary>The place, in its piece's matrix, of the block on a cell.</summary>
    public Cell CoordsOnPiece(Cell cell) => coordsOnPiece[cell.row_, cell.col_];

    /// <summary>Every cell the piece on a cell covers, in the order of the piece's blocks.</summary>
    public Cell[] CoordsOnImage(Cell cell) => coordsOnImage[cell.row_, cell.col_];

    /// <summary>
    /// The snap rule: a piece fits with the top left corner of its bounding box on (top, left) when the whole
    /// box lies on the picture, its empty cells too, and each of its cells on a free cell of the shape.
    /// </summary>
    public bool Fits(int[][] matrix, int top, int left)
    {
        if (top < 0 || left < 0 || top + matrix.Length > size || left + matrix[0].Length > size)
            return false;
        for (var i = 0; i < matrix.Length; i++)
            for (var j = 0; j < matrix[i].Length; j++)
                if (matrix[i][j] == 1 && (shape[top + i][left + j] != 1 || pieceIndex[top + i, left + j] != Free))
                    return false;
        return true;
    }

    /// <summary>The cells a piece covers with its corner on (top, left), row by row, and the places of its blocks.</summary>
    public static (Cell[] Covered, Cell[] Places) Cover(int[][] matrix, int top, int left)
    {
        var covered = new List<Cell>();
        var places = new List<Cell>();
        for (var i = 0; i < matrix.Length; i++)
            for (var j = 0; j < matrix[i].Length; j++)
                if (matrix[i][j] == 1)
                {
                    covered.Add(new Cell(top + i, left + j));
                    places.Add(new Cell(i, j));
                }
        return ([.. covered], [.. places]);
    }

    /// <summary>Puts one block of a piece on a cell.</summary>
    public void PlacePieceBlock(Cell cell, int piece, Cell onPiece, Cell[] covered)
    {
        pieceIndex[cell.row_, cell.col_] = piece;
        coordsOnPiece[cell.row_, cell.col_] = onPiece;
        coordsOnImage[cell.row_, cell.col_] = covered;
    }

    /// <summary>Puts a whole piece on the cells it covers, each with its block's place.</summary>
    public void PlacePiece(int piece, Cell[] covered, Cell[] onPiece)
    {
        for (var k = 0; k < covered.Length; k++)
            PlacePieceBlock(covered[k], piece, onPiece[k], covered);
    }

    public void RemovePieceBlock(Cell cell)
    {
        pieceIndex[cell.row_, cell.col_] = Free;
        coordsOnPiece[cell.row_, cell.col_] = default;
        coordsOnImage[cell.row_, cell.col_] = [];
    }
}
