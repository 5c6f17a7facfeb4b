/*
 * Checks the pizza game's level table, both the shipped one and rows typed in by a test. Each
 * shipped row has to be playable and no easier than the row before, and the file has to match what
 * the table's code writes. A bad row must stop the load with an error that gives its place.
 */
using BrainGames.Frame;
using BrainGames.Games.Coordination.PizzaGame;

namespace BrainGames.Games.Tests.Coordination.PizzaGame;

public class CP_LevelTests
{
    [Fact]
    public void The_shipped_table_loads_never_gets_easier_and_holds_the_rows_past_twenty()
    {
        var levels = ShippedData.Load<CP_LevelLoader, CP_Level>();
        Assert.True(levels.Count > 20);
        for (var i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].ingredientsToUse_ >= levels[i - 1].ingredientsToUse_, $"level {levels[i].code_} orders fewer");
            Assert.True(levels[i].ingredientsInTable_ >= levels[i - 1].ingredientsInTable_, $"level {levels[i].code_} lays fewer tiles");
        }
        // Rows may repeat the figures of the one before, so this makes sure that the table gets
        // harder at all.
        Assert.True(levels[^1].ingredientsToUse_ > levels[0].ingredientsToUse_);
        Assert.All(levels, l => Assert.Null(CP_LevelTable.Problem(l)));
        // The tool's table is the one shipped.
        Assert.Equal(CP_LevelTable.Csv(), PlatformServices.CreateForTests().Resources.LoadText("levels/CP_Levels").ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// Columns count from 0. Ordering 5 toppings from 4 tiles is blamed on the tile count, column
    /// 2, as is a row that ends before it.
    /// </summary>
    [Theory]
    [InlineData("1,0,4", 1)]
    [InlineData("1,5,4", 2)]
    [InlineData("1,2,25", 2)]
    [InlineData("1,x,4", 1)]
    [InlineData("1,2", 2)]
    public void A_row_the_game_cannot_play_stops_the_load_naming_it(string row, int column)
    {
        _ = new World();
        var loader = new Node("Loader").AddComponent<CP_LevelLoader>();
        var error = Assert.Throws<LevelTableException>(() => loader.LoadLevels("Code,Use,Table\n1,1,2\n" + row));
        Assert.Contains("CP_Levels", error.Message);
        Assert.Equal((2, column), (error.Row, error.Column));
        // The good first row stays loaded when the second one fails.
        Assert.Single(loader.levels_);
    }
}
