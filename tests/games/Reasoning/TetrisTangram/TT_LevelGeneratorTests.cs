/*
 * Checks the cutting of pictures into pieces, the errors of badly written pictures and the
 * solver's count of solutions. Cut returns a grid of piece ids, with 0 outside the shape, or null
 * when no cut is found; its random source is passed in, so a seed fixes the result. Reach supports
 * the cut test by showing whether a piece hangs together.
 */
using BrainGames.Games.Reasoning.TetrisTangram;

namespace BrainGames.Games.Tests.Reasoning.TetrisTangram;

public class TT_LevelGeneratorTests
{
    [Theory]
    [InlineData("ghost", 1)]
    [InlineData("ghost", 2)]
    [InlineData("robot", 3)]
    [InlineData("butterfly", 4)]
    public void A_cut_makes_the_asked_pieces_each_connected_and_within_the_bounding_box_limits(string name, int seed)
    {
        var picture = TT_Pictures.All.Single(p => p.Name == name);
        var shape = picture.Shape();
        // The last two arguments limit a piece's bounding box to 4 rows and 3 columns, as the
        // ranges below confirm.
        var ids = TT_LevelGenerator.Cut(shape, picture.Pieces, new Rng(seed), 4, 3)!;
        Assert.NotNull(ids);
        var cells = Enumerable.Range(1, picture.Pieces).ToDictionary(id => id, id =>
            Enumerable.Range(0, shape.Length).SelectMany(r => Enumerable.Range(0, shape.Length).Where(c => ids[r][c] == id).Select(c => (r, c))).ToList());
        // Works both ways: a shape cell without an id fails, and so does an id outside the shape.
        for (var r = 0; r < shape.Length; r++)
            for (var c = 0; c < shape.Length; c++)
                Assert.Equal(shape[r][c] == 1, ids[r][c] != 0);
        foreach (var (id, piece) in cells)
        {
            Assert.True(piece.Count >= TT_LevelGenerator.MinPieceCells, $"piece {id} has {piece.Count} cells");
            Assert.InRange(piece.Max(x => x.r) - piece.Min(x => x.r) + 1, 1, 4);
            Assert.InRange(piece.Max(x => x.c) - piece.Min(x => x.c) + 1, 1, 3);
            // A piece is connected when the walk from its first cell meets them all; a piece of 5
            // cells split 3 and 2 would give less than 5.
            Assert.Equal(piece.Count, Reach(piece));
        }
        // Numbered as the game numbers its pieces: in the order they first appear.
        var order = ids.SelectMany(row => row).Where(id => id != 0).Distinct().ToList();
        Assert.Equal(Enumerable.Range(1, picture.Pieces), order);
        // A new Rng with the same seed must repeat the cut cell for cell, which the shipped
        // table's comparison with its tool needs.
        Assert.Equal(ids, TT_LevelGenerator.Cut(shape, picture.Pieces, new Rng(seed), 4, 3));
    }

    /// <summary>How many of the cells can be reached from the first through its neighbours.</summary>
    private static int Reach(List<(int r, int c)> cells)
    {
        var seen = new HashSet<(int, int)> { cells[0] };
        var queue = new Queue<(int r, int c)>(seen);
        while (queue.Count > 0)
        {
            var (r, c) = queue.Dequeue();
            // Only the four side neighbours count, not diagonals. Add is false for a cell already
            // seen, so a cell is queued once and the loop ends.
            foreach (var next in new[] { (r - 1, c), (r + 1, c), (r, c - 1), (r, c + 1) })
                if (cells.Contains(next) && seen.Add(next))
                    queue.Enqueue(next);
        }
        return seen.Count;
    }

    [Fact]
    public void A_shape_too_small_for_its_pieces_has_no_cut()
    {
        // Three cells are enough for one piece, but two pieces could only be two cells and one,
        // which is under the minimum.
        int[][] shape = [[1, 1, 1, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0]];
        Assert.Null(TT_LevelGenerator.Cut(shape, 2, new Rng(1), 4, 4));
        Assert.NotNull(TT_LevelGenerator.Cut(shape, 1, new Rng(1), 4, 4));
    }

    [Fact]
    public void A_picture_with_a_row_of_the_wrong_length_or_an_unknown_letter_names_itself()
    {
        // Rows are counted from 1 in the message: the second row has one letter where the first
        // has two.
        Assert.Contains("'bent': row 2", Assert.Throws<FormatException>(() => new TT_Picture("bent", 2, "RR", "R").Shape()).Message,
            StringComparison.Ordinal);
        Assert.Contains("uses 'Z'", Assert.Throws<FormatException>(() => new TT_Picture("odd", 1, "RZ", "..").Colours()).Message,
            StringComparison.Ordinal);
    }

    [Fact]
    public void Two_like_pieces_fill_a_shape_either_way_round()
    {
        // Both pieces are flat bars of two, so they can swap rows: two solutions. In the second
        // level one bar is upright, which leaves a single way to fill the shape.
        var level = TangramBoards.Level("11..", "22..", "....", "....");
        Assert.Equal(2, TT_Solver.CountSolutions(level, 10));
        Assert.Equal(1, TT_Solver.CountSolutions(TangramBoards.Level("11..", "2...", "2...", "...."), 10));
    }
}
