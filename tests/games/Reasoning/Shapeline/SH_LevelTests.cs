/*
 * Checks the level table from its generation to its loading. The shipped text must equal what
 * SH_LevelTable generates, its rows must load in picture order, and the generator's own proof must
 * find no problem. That proof is itself tested with wrong markers, and the loader with flawed
 * rows.
 */
using BrainGames.Frame;
using BrainGames.Games.Reasoning.Shapeline;

namespace BrainGames.Games.Tests.Reasoning.Shapeline;

public class SH_LevelTests
{
    private const string Header = SH_LevelTable.Header + "\n";

    private static SH_LevelLoader Loader()
    {
        _ = new World(services: PlatformServices.CreateForTests());
        return new Node("Loader").AddComponent<SH_LevelLoader>();
    }

    [Fact]
    public void The_shipped_table_has_one_row_a_picture_and_loads_through_the_games_loader()
    {
        var shipped = new FolderResources(DataFolder.Locate()).LoadText("levels/SH_Levels");
        // Line endings are levelled on both sides, so a checkout that converts them does not fail
        // the comparison.
        Assert.Equal(SH_LevelTable.Table().ReplaceLineEndings("\n"), shipped.ReplaceLineEndings("\n"));
        var levels = ShippedData.Load<SH_LevelLoader, SH_Level>();
        Assert.True(SH_Art.PictureCount >= 30);
        Assert.Equal(SH_Art.PictureCount, levels.Count);
        Assert.Equal(Enumerable.Range(0, levels.Count), levels.Select(l => l.PictureIndex));
    }

    [Fact]
    public void Every_picture_gives_one_fair_marker_a_corner_and_none_has_fewer_than_the_one_before() =>
        Assert.Empty(SH_LevelTable.Problems());

    [Fact]
    public void The_proof_finds_markers_that_stand_for_another_pictures_corners()
    {
        var gift = SH_Pictures.All[SH_Pictures.Index("gift")];
        Assert.Null(SH_LevelTable.CornerMismatch(gift, SH_LevelTable.MarkersOf(SH_Pictures.Index("gift"))));
        // The envelope also has four markers, so the count passes and the positions are what fail.
        Assert.Equal("marker 1 is on no corner", SH_LevelTable.CornerMismatch(gift, SH_LevelTable.MarkersOf(SH_Pictures.Index("envelope"))));
        // With two markers swapped each one still sits on a corner, so this reaches the check of
        // the order.
        var crossed = SH_LevelTable.MarkersOf(SH_Pictures.Index("gift"));
        (crossed[1], crossed[2]) = (crossed[2], crossed[1]);
        Assert.Equal("the markers do not follow the corners in order", SH_LevelTable.CornerMismatch(gift, crossed));
        Assert.Equal("3 markers for 4 corners", SH_LevelTable.CornerMismatch(gift, SH_LevelTable.MarkersOf(SH_Pictures.Index("mountain"))));
    }

    public static TheoryData<string, int, string> FlawedRows => new()
    {
        { "2,2\n", SH_LevelLoader.ImagesColumn, "2 pictures" },
        { "2,0\n", SH_LevelLoader.ImagesColumn, "0 pictures" },
        { "2,x\n", SH_LevelLoader.ImagesColumn, "not an integer" },
        { "x,1\n", 0, "'x' is not a level number" },
        { "0,1\n", 0, "'0' is not a level number" },
    };

    [Theory]
    [MemberData(nameof(FlawedRows))]
    public void A_flawed_row_stops_the_load_with_a_message_that_names_it(string row, int column, string says)
    {
        var loader = Loader();
        var error = Assert.Throws<LevelTableException>(() => loader.LoadLevels(Header + "1,1\n" + row));
        // Rows count from 1 without the header: the good row is 1 and the flawed one 2.
        Assert.Equal((2, column), (error.Row, error.Column));
        Assert.Contains(says, error.Message);
        // The good row read before the error stays in the list.
        Assert.Single(loader.levels_);
    }
}
