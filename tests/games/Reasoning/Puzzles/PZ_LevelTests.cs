/*
 * Checks the jigsaw's level table, first with rows written here and then with the shipped one. A
 * bad row must stop the load with an error that names its place, while the rows read before it
 * stay in the loader. The shipped rows are compared pairwise, so difficulty and time can only hold
 * or rise.
 */
using BrainGames.Frame;
using BrainGames.Games.Reasoning.Puzzles;

namespace BrainGames.Games.Tests.Reasoning.Puzzles;

public class PZ_LevelTests
{
    private static PZ_LevelLoader Loader()
    {
        // The world is created before the node that carries the loader.
        _ = new World();
        return new Node("Loader").AddComponent<PZ_LevelLoader>();
    }

    [Theory]
    [InlineData("2,9,40", 1, "the size 9 is not a puzzle size")]
    [InlineData("2,2,40", 1, "the size 2 is not a puzzle size")]
    [InlineData("2,SIZE_4,40", 1, "'SIZE_4' is not an integer")]
    [InlineData("2,4,-1", 2, "the time -1 is not positive")]
    [InlineData("2,4", 2, "the row has only 2 cells")]
    public void A_row_that_cannot_be_played_stops_the_load_naming_its_cell(string row, int column, string message)
    {
        var loader = Loader();
        var error = Assert.Throws<LevelTableException>(() => loader.LoadLevels(PZ_LevelLoader.Header + "\n1,3,27\n" + row + "\n"));
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
        // Rows count from 1 after the header and columns from 0. For the short row "2,4" the
        // column is 2, the first cell that is missing.
        Assert.Equal((2, column), (error.Row, error.Column));
        Assert.Equal(PZ_PuzzleSize.SIZE_3, Assert.Single(loader.levels_).size_);
    }

    [Fact]
    public void The_shipped_table_runs_from_3_to_8_pieces_a_side_with_its_pieces_and_time_never_falling()
    {
        var levels = ShippedData.Load<PZ_LevelLoader, PZ_Level>();
        Assert.True(levels.Count > 20, $"{levels.Count} rows, where the rule past the table needs more than 20");
        Assert.Equal((PZ_PuzzleSize.SIZE_3, PZ_PuzzleSize.SIZE_8), (levels[0].size_, levels[^1].size_));
        for (var i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].Side >= levels[i - 1].Side, $"level {levels[i].code_} has fewer pieces than the one before");
            Assert.True(levels[i].time_ >= levels[i - 1].time_, $"level {levels[i].code_} has less time than the one before");
        }
        // A piece is never worth less than a couple of seconds.
        Assert.All(levels, l => Assert.True(l.time_ >= 2 * l.Side * l.Side, $"level {l.code_}: {l.time_} s for {l.Side * l.Side} pieces"));
    }
}
