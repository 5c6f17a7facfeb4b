namespace BrainGames.Games.Reasoning.TetrisTangram;

/// <summary>Where a piece lies in a fill: the picture cell under the top left corner of its bounding box.</summary>
public readonly record struct TT_Placement(int Piece, int Row, int Col);

/// <summary>
/// Fills a level's shape with all of its pieces, each lying as the snap rule lets it, by a search that covers
/// the first free cell of the shape with each unused piece in turn.
/// </summary>
public sealed class TT_Solver
{
    private readonly TT_Board board;
    private readonly (int Row, int Col)[] firstCell;
    private readonly bool[] used;
    private readonly List<TT_Placement> placed = [];
    private int found;

    private TT_Solver(TT_Level level)
    {
        board = new TT_Board(level);
        used = new bool[board.pieces.Length];
        firstCell = board.pieces.Select(First).ToArray();
    }

    /// <summary>A fill of the level, or null when its pieces cannot cover its shape exactly.</summary>
    public static TT_Placement[]? Solve(TT_Level level)
    {
        var solver = new TT_Solver(level);
        return solver.Search(1) ? [.. solver.placed] : null;
    }

    /// <summary>How many fills the level has, counting up to <paramref name="limit"/>.</summary>
    public static int CountSolutions(TT_Level level, int limit)
    {
        var solver = new TT_Solver(level);
        solver.Search(limit);
        return solver.found;
    }

    private static (int Row, int Col) First(int[][] matrix)
    {
        for (var i = 0; i < matrix.Length; i++)
            for (var j = 0; j < matrix[i].Length; j++)
                if (matrix[i][j] == 1)
                    return (i, j);
        throw new ArgumentException("A piece needs a cell.", nameof(matrix));
    }

    /// <summary>True once <paramref name="limit"/> fills are found.</summary>
    private bool Search(int limit)
    {
        if (FirstFree() is not { } cell)
        {
            if (placed.Count != used.Length)
                return false;
            found++;
            return found >= limit;
        }
        for (var k = 0; k < used.Length; k++)
        {
            if (used[k])
                continue;
            var matrix = board.pieces[k];
            var (top, left) = (cell.Row - firstCell[k].Row, cell.Col - firstCell[k].Col);
            if (!board.Fits(matrix, top, left))
                continue;
            var (covered, places) = TT_Board.Cover(matrix, top, left);
            board.PlacePiece(k, covered, places);
            used[k] = true;
            placed.Add(new TT_Placement(k, top, left));
            if (Search(limit))
                return true;
            placed.RemoveAt(placed.Count - 1);
            used[k] = false;
            foreach (var c in covered)
                board.RemovePieceBlock(c);
        }
        return false;
    }

    private (int Row, int Col)? FirstFree()
    {
        for (var i = 0; i < board.size; i++)
            for (var j = 0; j < board.size; j++)
                if (board.shape[i][j] == 1 && board.PieceAt(new(i, j)) == TT_Board.Free)
                    return (i, j);
        return null;
    }
}
