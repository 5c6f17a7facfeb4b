/*
 * Checks the shipped level table and how its loader reads rows. Adding the loader component
 * already loads the shipped levels, and a later call to LoadLevels replaces them with the rows it
 * is given. The tests of single rows rely on that when they expect just one level. LoadShipped
 * also supplies the levels for the board tests.
 */
using BrainGames.Frame;
using BrainGames.Games.Reasoning.Sumon;

namespace BrainGames.Games.Tests.Reasoning.Sumon;

public class SU_LevelTests
{
    internal static List<SU_Level> LoadShipped()
    {
        _ = new World(services: PlatformServices.CreateForTests());
        var loader = new Node("Loader").AddComponent<SU_LevelLoader>();
        // A failed load is kept in LoadError, so it is checked before the levels are used.
        Assert.Null(loader.LoadError);
        return loader.levels_.ToList();
    }

    [Fact]
    public void The_shipped_levels_grow_harder_row_by_row_and_lay_out_every_grid()
    {
        var levels = LoadShipped();
        Assert.True(levels.Count >= 30);
        for (var i = 0; i < levels.Count; i++)
        {
            var now = levels[i];
            Assert.True(SU_Rules.IsListed(now.Tiles), $"level {now.code_}: {now.Tiles} tiles have no cell side");
            Assert.True(now.cols_ <= now.rows_, $"level {now.code_} is wider than tall");
            if (i == 0)
                continue;
            var before = levels[i - 1];
            // No value may ease from one level to the next: tiles and both ends of the range may
            // not fall, and the time may not rise. The next check asks for at least one real step,
            // so two equal rows fail.
            Assert.True(now.Tiles >= before.Tiles && now.min_ >= before.min_ && now.max_ >= before.max_ && now.time_ <= before.time_,
                $"level {now.code_} is easier than level {before.code_} in some way");
            Assert.True(now.Tiles > before.Tiles || now.min_ > before.min_ || now.max_ > before.max_ || now.time_ < before.time_,
                $"level {now.code_} is no harder than level {before.code_}");
        }
        Assert.Equal(100, levels[^1].Tiles);
    }

    [Theory]
    [InlineData("2,0,3,5,10,8", 1)]
    [InlineData("2,3,11,5,10,8", 2)]
    [InlineData("2,3,3,12,10,8", 4)]
    [InlineData("2,3,3,5,10,0", 5)]
    [InlineData("2,3,3,5,ten,8", 4)]
    [InlineData("2,3,3,5,10", 5)]
    public void A_flawed_row_stops_the_load_at_its_column(string row, int column)
    {
        _ = new World(services: PlatformServices.CreateForTests());
        var loader = new Node("Loader").AddComponent<SU_LevelLoader>();
        var error = Assert.Throws<LevelTableException>(() => loader.LoadLevels("code,rows,cols,min,max,time\n1,3,2,5,10,8\n" + row));
        Assert.Equal((2, column), (error.Row, error.Column));
        Assert.Single(loader.levels_);
    }

    [Fact]
    public void A_row_reads_its_grid_range_and_seconds()
    {
        _ = new World(services: PlatformServices.CreateForTests());
        var loader = new Node("Loader").AddComponent<SU_LevelLoader>();
        loader.LoadLevels("code,rows,cols,min,max,time\n1,4,3,8,14,7\n");
        var level = loader.levels_.Single();
        // Tiles is not in the row: 4 rows of 3 give 12.
        Assert.Equal(("1", 4, 3, 8, 14, 7, 12), (level.code_, level.rows_, level.cols_, level.min_, level.max_, level.time_, level.Tiles));
    }
}
