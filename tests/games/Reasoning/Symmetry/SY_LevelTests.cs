/*
 * Checks the shipped symmetry levels against the table built in code, and how the loader treats
 * good and flawed rows. Rows go as text through SY_LevelLoader into levels_, and Describe turns a
 * level into one line of text so that levels compare by their contents. Problems returns a message
 * for each fault it finds in a table, so an empty result means the order and the panels hold.
 */
using BrainGames.Frame;
using BrainGames.Games.Reasoning.Symmetry;

namespace BrainGames.Games.Tests.Reasoning.Symmetry;

public class SY_LevelTests
{
    private const string Header = SY_LevelTable.Header + "\n";
    /// <summary>
    /// A valid first row to put before a flawed one. The cells are code, columns, rows, elements,
    /// options, easy mode, seconds and orientation.
    /// </summary>
    private const string Good = "1,3,3,4,2,1,8,0\n";

    private static SY_LevelLoader Loader()
    {
        _ = new World(services: PlatformServices.CreateForTests());
        return new Node("Loader").AddComponent<SY_LevelLoader>();
    }

    [Fact]
    public void The_shipped_table_is_the_ramps_own_and_loads_through_the_games_loader()
    {
        var shipped = new FolderResources(DataFolder.Locate()).LoadText("levels/SY_Levels");
        // Line endings are evened out on both sides, so a checkout that converts them still
        // matches.
        Assert.Equal(SY_LevelTable.Table().ReplaceLineEndings("\n"), shipped.ReplaceLineEndings("\n"));
        var levels = ShippedData.Load<SY_LevelLoader, SY_Level>();
        Assert.Equal(SY_LevelTable.Levels.Count, levels.Count);
        Assert.Equal(SY_LevelTable.Levels.Select(Describe), levels.Select(Describe));
    }

    [Fact]
    public void Every_shipped_panel_is_solved_by_its_taps_and_no_row_is_easier_than_the_one_before() =>
        Assert.Empty(SY_LevelTable.Problems(ShippedData.Load<SY_LevelLoader, SY_Level>()));

    [Fact]
    public void The_proof_finds_a_row_easier_than_the_one_before_and_a_panel_without_sizes()
    {
        var easier = new List<SY_Level>(SY_LevelTable.Levels);
        (easier[4], easier[5]) = (easier[5], easier[4]);
        // Indexes 4 and 5 hold the levels coded 5 and 6, so after the swap 5 follows 6. Both still
        // fit their other neighbours, hence a single message.
        Assert.Equal(["level 5 is easier than level 6"], SY_LevelTable.Problems(easier));
        var unsized = new List<SY_Level>(SY_LevelTable.Levels) { [0] = new("1", 5, 5, 3, 2, true, 7, SY_Orientation.VERTICAL) };
        // A vertical 5 x 5 half doubles its rows into a 5 x 10 panel. Contains leaves room for
        // other messages about the same row.
        Assert.Contains(SY_LevelTable.Problems(unsized), p => p.Contains("a 5x10 panel has no sizes of its own"));
        // A last row stricter than the level past the table makes that level the easier one.
        var strict = new List<SY_Level>(SY_LevelTable.Levels) { [^1] = new("30", 4, 8, 20, 3, false, 26, SY_Orientation.VERTICAL) };
        // The row has the generated level's grid, elements and options but 26 seconds against its
        // 30.
        Assert.Equal(["level past the table is easier than level 30"], SY_LevelTable.Problems(strict));
    }

    public static TheoryData<string, int, string> FlawedRows => new()
    {
        { "2,0,3,4,2,1,8,0\n", SY_LevelLoader.ColsColumn, "0 is below 1" },
        { "2,3,x,4,2,1,8,0\n", SY_LevelLoader.RowsColumn, "not an integer" },
        { "2,3,3,-1,2,1,8,0\n", SY_LevelLoader.ElementsColumn, "-1 is below 0" },
        { "2,3,3,4,0,1,8,0\n", SY_LevelLoader.OptionsColumn, "0 values" },
        { "2,3,3,4,6,1,8,0\n", SY_LevelLoader.OptionsColumn, "6 values" },
        { "2,3,3,4,2,1,0,0\n", SY_LevelLoader.TimeColumn, "0 is below 1" },
        { "2,3,3,4,2,1,8,2\n", SY_LevelLoader.OrientationColumn, "neither 0" },
        { "2,3,3,4,2,1,8\n", SY_LevelLoader.OrientationColumn, "only 7 cells" },
    };

    [Theory]
    [MemberData(nameof(FlawedRows))]
    public void A_flawed_row_stops_the_load_with_a_message_that_names_it(string row, int column, string says)
    {
        var loader = Loader();
        var error = Assert.Throws<LevelTableException>(() => loader.LoadLevels(Header + Good + row));
        // The header is not counted as a row of levels: the good row is 1 and the flawed one is 2.
        Assert.Equal((2, column), (error.Row, error.Column));
        Assert.Contains(says, error.Message);
        // The load stops at the flawed row, and the good row read before it stays in the list.
        Assert.Single(loader.levels_);
    }

    [Fact]
    public void A_row_reads_its_columns_in_order_and_lowers_its_elements_to_the_half()
    {
        var loader = Loader();
        // 12 elements exceed the 4 x 2 half and drop to 8. The closing 1 means horizontal, which
        // doubles the columns and makes the full panel 8 x 2.
        loader.LoadLevels(Header + "7,4,2,12,3,0,15,1\n");
        Assert.Equal("7 HORIZONTAL 4x2 8 of 3 hard 15s", Describe(loader.levels_.Single()));
        Assert.Equal((8, 2), (loader.levels_[0].TotalCols, loader.levels_[0].TotalRows));
    }

    private static string Describe(SY_Level l) =>
        $"{l.code_} {l.orientation_} {l.cols_}x{l.rows_} {l.elements_} of {l.options_} {(l.easyMode_ ? "easy" : "hard")} {l.time_}s";
}
