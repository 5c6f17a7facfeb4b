/*
 * Tests how a level row becomes pieces, shape and colours, how a bad row stops the load, and
 * whether the shipped table is playable. A picture is written as its piece ids followed by its
 * cell colours, joined by '#', and TT_Level turns each id into a matrix cut to its bounding box.
 * TT_LevelLoader adds the checks on size, time and piece count, reporting a bad cell through
 * LevelTableException. The last two tests run on the shipped table itself.
 */
using BrainGames.Frame;
using BrainGames.Games.Reasoning.TetrisTangram;

namespace BrainGames.Games.Tests.Reasoning.TetrisTangram;

public class TT_LevelTests
{
    private const string Header = TT_LevelLoader.Header + "\n";

    private static TT_Level Level(params string[] ids) => TangramBoards.Level(ids);

    private static string RawInfo(string[] ids, string colour = "FF0000") => TangramBoards.RawInfo(ids, colour);

    private static TT_LevelLoader Loader()
    {
        // The world is made only for its effect, before the node that carries the loader is
        // created.
        _ = new World();
        return new Node("Loader").AddComponent<TT_LevelLoader>();
    }

    /// <summary>
    /// Writes a piece as text, its rows parted by slashes, so that [[0,1,1],[1,1,1]] reads
    /// "011/111".
    /// </summary>
    private static string Matrix(int[][] piece) => string.Join("/", piece.Select(row => string.Concat(row)));

    [Fact]
    public void A_picture_with_one_id_is_one_piece_whose_matrix_is_the_shapes_bounding_box()
    {
        var level = Level("....", ".11.", "111.", "....");
        Assert.Equal(["011/111"], level.pieces_.Select(Matrix));
        Assert.Equal([0, 1, 1, 0], level.imageShape_[1]);
    }

    [Fact]
    public void Two_separate_areas_of_one_id_form_one_piece_with_a_gap()
    {
        // The gap stays in the matrix as zeros: columns 0 and 3 are filled, so the bounding box is
        // four wide.
        var level = Level("1..1", "....", "....", "....");
        Assert.Equal(["1001"], level.pieces_.Select(Matrix));
    }

    [Fact]
    public void Pieces_are_numbered_in_the_order_their_ids_first_appear()
    {
        // Id 7 comes first and covers columns 0 and 2, giving "101"; id 3 follows as "1", though
        // its number is lower.
        var level = Level("737.", "....", "....", "....");
        Assert.Equal(["101", "1"], level.pieces_.Select(Matrix));
    }

    /// <summary>
    /// Short forms double each digit, so F80 equals FF8800, and 88 is 136 / 255 = 0.533. A fourth
    /// pair or digit is the alpha: 80 is 128 / 255 = 0.502. Names, five digits and letters past F
    /// give four zeros and no error.
    /// </summary>
    [Theory]
    [InlineData("FF8800", 1f, 0.533f, 0f, 1f)]
    [InlineData("F80", 1f, 0.533f, 0f, 1f)]
    [InlineData("FF880080", 1f, 0.533f, 0f, 0.502f)]
    [InlineData("F808", 1f, 0.533f, 0f, 0.533f)]
    [InlineData("red", 0f, 0f, 0f, 0f)]
    [InlineData("FF880", 0f, 0f, 0f, 0f)]
    [InlineData("GG0000", 0f, 0f, 0f, 0f)]
    [InlineData("", 0f, 0f, 0f, 0f)]
    public void A_colour_reads_as_an_html_colour_or_leaves_its_cell_transparent(string token, float r, float g, float b, float a)
    {
        var level = new TT_Level("1", 4, 20, RawInfo(["1...", "....", "....", "...."], token), LevelStatus.Locked, 0);
        var colour = level.finalColors_[0][0];
        Assert.Equal((r, g, b, a), (colour.R, colour.G, colour.B, colour.A), new ColourClose());
    }

    /// <summary>
    /// The expected values are rounded to three places, so channels match when they differ by less
    /// than 0.01.
    /// </summary>
    private sealed class ColourClose : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) x, (float, float, float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 0.01f && MathF.Abs(x.Item2 - y.Item2) < 0.01f
            && MathF.Abs(x.Item3 - y.Item3) < 0.01f && MathF.Abs(x.Item4 - y.Item4) < 0.01f;

        /// <summary>
        /// Values that count as equal must share a hash, and close numbers cannot be hashed alike
        /// in general, so one constant serves them all.
        /// </summary>
        public int GetHashCode((float, float, float, float) obj) => 0;
    }

    [Fact]
    public void A_written_picture_reads_back_with_its_ids_and_colours()
    {
        int[][] ids = [[0, 2, 2, 0], [1, 1, 2, 0], [1, 0, 0, 0], [0, 0, 0, 3]];
        var colours = ids.Select((row, i) => row.Select((_, j) => Color.FromBytes((byte)(i * 60), (byte)(j * 70), 200)).ToArray()).ToArray();
        var level = new TT_Level("1", 4, 9, TT_Level.FormatRawInfo(ids, colours), LevelStatus.Locked, 0);
        // Id 2 appears before id 1 when read row by row, so its matrix comes first.
        Assert.Equal(["11/01", "11/10", "1"], level.pieces_.Select(Matrix));
        // Cell (3, 2) belongs to no piece, yet its colour of bytes 180, 140 and 200 must come
        // through the writing and reading.
        Assert.Equal(TT_Level.Hex(colours[3][2]), TT_Level.Hex(level.finalColors_[3][2]));
    }

    /// <summary>
    /// Columns count from 0: size is 1, time 2 and the picture 3. A picture of size 4 needs 16 ids
    /// and 16 colours, hence 32 tokens. A row cut short is reported at the first missing column.
    /// </summary>
    [Theory]
    [InlineData("2,3,20,{0}", 1, "size 3 is outside 4 to 10")]
    [InlineData("2,11,20,{0}", 1, "size 11 is outside 4 to 10")]
    [InlineData("2,4,0,{0}", 2, "time 0 is not positive")]
    [InlineData("2,four,20,{0}", 1, "'four' is not an integer")]
    [InlineData("2,4,20,1#2#3", 3, "3 tokens, where a picture of size 4 needs 32")]
    [InlineData("2,4,20,{1}", 3, "cell (1, 2) has the piece id 'x'")]
    [InlineData("2,4,20,{2}", 3, "0 pieces, where a level has 1 to 10")]
    [InlineData("2,4,20", 3, "the row has only 3 cells")]
    public void A_row_that_cannot_be_played_stops_the_load_naming_its_cell_and_the_rows_before_stay(string row, int column, string message)
    {
        var good = RawInfo(["11..", "....", "....", "...."]);
        // Replaces the first three characters, so the second token becomes x; the message counts
        // cells from 1 and calls it (1, 2).
        var badId = "1#x" + good[3..];
        var empty = RawInfo(["....", "....", "....", "...."]);
        var loader = Loader();
        var error = Assert.Throws<LevelTableException>(() =>
            loader.LoadLevels(Header + "1,4,20," + good + "\n" + string.Format(row, good, badId, empty) + "\n"));
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
        Assert.Contains("TT_Levels", error.Message, StringComparison.Ordinal);
        Assert.Equal((2, column), (error.Row, error.Column));
        // The good row before the bad one is kept, so a failed load leaves a partly filled list.
        Assert.Single(loader.levels_);
    }

    [Fact]
    public void More_pieces_than_there_are_colours_stop_the_load()
    {
        // Eleven ids and five zeros fill the 16 cells of a size 4 picture, so the number of pieces
        // is the only thing wrong.
        var ids = Enumerable.Range(1, 11).Concat(Enumerable.Repeat(0, 5)).Select(id => id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var raw = string.Join('#', ids) + "#" + string.Join('#', Enumerable.Repeat("FFFFFF", 16));
        var error = Assert.Throws<LevelTableException>(() => Loader().LoadLevels(Header + "1,4,20," + raw + "\n"));
        Assert.Contains("11 pieces", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_shipped_level_loads_is_filled_by_its_pieces_and_never_gets_easier()
    {
        var levels = ShippedData.Load<TT_LevelLoader, TT_Level>();
        Assert.True(levels.Count > 20, $"{levels.Count} rows, where the rule past the table needs more than 20");
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            Assert.Equal((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), level.code_);
            var fill = TT_Solver.Solve(level);
            Assert.True(fill != null, $"level {level.code_} cannot be filled");
            // The solver's answer is replayed through the drag rules too, so a fill that the
            // player could not lay down fails here.
            Assert.True(TangramBoards.Fill(level, fill).AllPlaced, $"level {level.code_} is not filled through the game's drags");
            // An unreadable colour loads as transparent without an error, so a mistyped token in
            // the shape is caught here by its alpha.
            for (var r = 0; r < level.size_; r++)
                for (var c = 0; c < level.size_; c++)
                    Assert.True(level.imageShape_[r][c] == 0 || level.finalColors_[r][c].A > 0, $"level {level.code_}: cell ({r}, {c}) has no colour");
            if (i == 0)
                continue;
            var before = levels[i - 1];
            // Neighbouring rows may be equal but not fall in size, pieces or time, which makes the
            // order hold over the whole table.
            Assert.True(level.size_ >= before.size_ && level.pieces_.Length >= before.pieces_.Length && level.time_ >= before.time_,
                $"level {level.code_} is smaller, has fewer pieces or less time than the one before");
        }
        Assert.Equal((TT_Rules.MinSize, TT_Rules.MaxSize), (levels[0].size_, levels[^1].size_));
        Assert.Equal(TT_Rules.PieceColours, levels[^1].pieces_.Length);
    }

    [Fact]
    public void The_shipped_table_is_the_one_its_tool_writes()
    {
        _ = new World();
        // Line endings are evened out on both sides, so only the content counts. A change to the
        // generator, its pictures or the default seed that alters the output needs the table
        // written again.
        Assert.Equal(TT_LevelGenerator.Table(TT_LevelGenerator.DefaultSeed).ReplaceLineEndings("\n"),
            Platform.Resources.LoadText(LevelLoader<Level>.Folder + "TT_Levels").ReplaceLineEndings("\n"));
    }
}
