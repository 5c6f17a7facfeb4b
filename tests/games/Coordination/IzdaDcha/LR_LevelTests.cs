/*
 * Checks the left-right game's level table, both as shipped and as read from small texts written
 * here. The loader turns each row into a level, joins it to the record stored under the row's code
 * and stops at the first row that cannot be played. The Store is shared through the static
 * Platform, so a test makes its World before it touches it.
 */
using BrainGames.Frame;
using BrainGames.Games.Coordination.IzdaDcha;

namespace BrainGames.Games.Tests.Coordination.IzdaDcha;

public class LR_LevelTests
{
    [Fact]
    public void The_shipped_table_loads_can_be_won_and_never_gets_easier_up_to_the_level_past_it()
    {
        var levels = ShippedData.Load<LR_LevelLoader, LR_Level>();
        // A generated level n has 5 * n - 50 cards: none at 10 and 5 at 11.
        Assert.True(levels.Count >= 11, "a level past so short a table would have no cards");
        var rows = levels.Append(LR_Level.Generated(levels.Count)).ToList();
        // The generated level is compared too, so the step off the table's end may not be easier
        // either; i + 1 in the message counts levels from one.
        for (var i = 1; i < rows.Count; i++)
        {
            var (a, b) = (rows[i - 1], rows[i]);
            Assert.True(b.numOrdenes_ >= a.numOrdenes_ && b.numOrdenesDesbloqueadas_ >= a.numOrdenesDesbloqueadas_
                && b.velocidad_ >= a.velocidad_ && b.cambioColor_ >= a.cambioColor_, $"level {i + 1} is easier than level {i}");
        }
        Assert.All(rows, l => Assert.Null(LR_LevelTable.Problem(l)));
        // The text file must match what the code's own table writes, so the two have to be changed
        // together; only line endings may differ.
        Assert.Equal(LR_LevelTable.Csv(), PlatformServices.CreateForTests().Resources.LoadText("levels/LR_Levels").ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Each_level_keeps_a_record_under_its_own_code_the_first_unlocked_and_a_stored_one_read_back()
    {
        _ = new World();
        Platform.Store.SetString("2", "1#70");
        // A record that cannot be read counts as locked with no score and is written anew as 0#0.
        Platform.Store.SetString("3", "garbled");
        var loader = new Node("Loader").AddComponent<LR_LevelLoader>();
        loader.LoadLevels("Code,N,K,V,C\n1,5,2,1.0,0\n2,6,2,1.5,0\n3,6,2,1.5,0\n 4,6,2,1.5,0\n");
        Assert.Equal([LevelStatus.Unlocked, LevelStatus.Unlocked, LevelStatus.Locked, LevelStatus.Locked], loader.levels_.Select(l => l.status_));
        Assert.Equal(70, loader.levels_[1].score_);
        // The code is used as the key just as it stands in the row, so the space before the 4 is
        // part of it.
        Assert.Equal(["1#0", "1#70", "0#0", "0#0"], new[] { "1", "2", "3", " 4" }.Select(k => Platform.Store.GetString(k, "")));
        Assert.Equal(1.5f, loader.levels_[1].velocidad_);
    }

    /// <summary>
    /// Columns count from zero, so 1 is N and 4 is C; the last row has no C at all, and the error
    /// names the missing place.
    /// </summary>
    [Theory]
    [InlineData("2,0,2,1.0,0", 1)]
    [InlineData("2,5,0,1.0,0", 2)]
    [InlineData("2,5,12,1.0,0", 2)]
    [InlineData("2,5,2,0,0", 3)]
    [InlineData("2,5,2,fast,0", 3)]
    [InlineData("2,5,2,1.0", 4)]
    public void A_row_the_game_cannot_play_stops_the_load_naming_it(string row, int column)
    {
        _ = new World();
        var loader = new Node("Loader").AddComponent<LR_LevelLoader>();
        var error = Assert.Throws<LevelTableException>(() => loader.LoadLevels("Code,N,K,V,C\n1,5,2,1.0,0\n" + row));
        Assert.Contains("LR_Levels", error.Message);
        Assert.Equal((2, column), (error.Row, error.Column));
        // The good row before the bad one stays loaded.
        Assert.Single(loader.levels_);
    }
}
