/*
 * Checks the level table of words and colours in two ways. The shipped rows are loaded through the
 * real loader and compared with each other, with the table's own check and with the text it
 * generates. Broken rows are then fed to the loader to see that it stops and says where.
 */
using BrainGames.Frame;
using BrainGames.Games.Coordination.WordsAndColors;

namespace BrainGames.Games.Tests.Coordination.WordsAndColors;

public class WC_LevelTests
{
    [Fact]
    public void The_shipped_table_loads_is_won_by_right_answers_and_never_gets_easier_up_to_the_level_past_it()
    {
        var levels = ShippedData.Load<WC_LevelLoader, WC_Level>();
        // The generated level after the last row joins the list, so the step from table to
        // generated play is also held to the order.
        var rows = levels.Append(WC_Level.Generated(levels.Count)).ToList();
        for (var i = 1; i < rows.Count; i++)
        {
            Assert.True(rows[i].colorAmount_ >= rows[i - 1].colorAmount_, $"level {i + 1} has fewer items");
            Assert.True(rows[i].gameType_ >= rows[i - 1].gameType_, $"level {i + 1} looks easier");
            Assert.True(rows[i].buttonAmount_ >= rows[i - 1].buttonAmount_, $"level {i + 1} has fewer buttons");
        }
        Assert.All(rows, l => Assert.Null(WC_LevelTable.Problem(l)));
        // The tool's table is the one shipped.
        Assert.Equal(WC_LevelTable.Csv(), PlatformServices.CreateForTests().Resources.LoadText("levels/WC_Levels").ReplaceLineEndings("\n"));
    }

    [Theory]
    [InlineData("2,0,6,1,2", 1)]
    [InlineData("2,6,6,4,2", 3)]
    [InlineData("2,6,6,0,2", 3)]
    [InlineData("2,6,6,2,12", 4)]
    [InlineData("2,6,6,2,0", 4)]
    [InlineData("2,6,6,x,2", 3)]
    [InlineData("2,6,6,2", 4)]
    public void A_row_the_game_cannot_play_stops_the_load_naming_it(string row, int column)
    {
        _ = new World();
        var loader = new Node("Loader").AddComponent<WC_LevelLoader>();
        var error = Assert.Throws<LevelTableException>(() => loader.LoadLevels("Code,A,B,C,D\n1,6,6,1,2\n" + row));
        Assert.Contains("WC_Levels", error.Message);
        // The row number leaves out the header and starts at 1, while columns start at 0: in
        // "2,6,6,2" the missing fifth value is reported as column 4.
        Assert.Equal((2, column), (error.Row, error.Column));
        // The good row before the bad one stays loaded.
        Assert.Single(loader.levels_);
    }
}
