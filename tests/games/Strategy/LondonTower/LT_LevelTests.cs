/*
 * Checks the level table of the tower game, both the shipped one and small tables passed in as
 * text. Loader gives a component that has already read the shipped table, and LoadLevels then
 * replaces its rows. The shipped levels are also played to the end through LT_Sequences and
 * TowerDriver, which shows that their ranges hold problems that can be won.
 */
using BrainGames.Frame;
using BrainGames.Games.Strategy.LondonTower;

namespace BrainGames.Games.Tests.Strategy.LondonTower;

public class LT_LevelTests
{
    /// <summary>
    /// The world is built before the node and not kept, so only its construction matters here.
    /// Adding the component loads the shipped table without a further call.
    /// </summary>
    private static LT_LevelLoader Loader()
    {
        _ = new World();
        return new Node("Loader").AddComponent<LT_LevelLoader>();
    }

    [Fact]
    public void The_shipped_table_loads_rises_and_every_level_can_be_won()
    {
        var loader = Loader();
        Assert.Null(loader.LoadError);
        var levels = loader.levels_;
        Assert.Equal(FrameProfiles.LT.FixedBound, levels.Count);
        Assert.Equal((1, 8, 8), (levels[0].min_, levels[^1].min_, levels[^1].max_));
        for (var i = 1; i < levels.Count; i++)
            Assert.True(levels[i].min_ >= levels[i - 1].min_ && levels[i].max_ >= levels[i - 1].max_,
                $"level {levels[i].code_} is easier than the one before it");
        foreach (var level in levels)
        {
            // The level's code seeds the draw, so a failing level fails again with the same
            // problems.
            var play = new LT_Sequences(LT_StateGraph.Shared, level, new Rng(int.Parse(level.code_, System.Globalization.CultureInfo.InvariantCulture)), 3);
            while (play.GenerateGamePanel())
                Assert.Equal(LT_Cue.Place | LT_Cue.Solved, TowerDriver.SolveShortest(play.Puzzle!, LT_StateGraph.Shared));
            Assert.True(play.Finished, $"level {level.code_} could not be played through");
            Assert.True(LT_Rules.Won(play.ComputeFinalScore()));
        }
    }

    /// <summary>
    /// Rows count from 1 after the header, columns from 0: in "2,5,4" the maximum is below the
    /// minimum, which blames column 2, and "2,3" lacks that column.
    /// </summary>
    [Theory]
    [InlineData("2,0,3", 1)]     // a problem solved before it starts
    [InlineData("2,9,9", 1)]
    [InlineData("2,3,9", 2)]     // no problem takes nine moves
    [InlineData("2,5,4", 2)]
    [InlineData("2,x,3", 1)]
    [InlineData("2,3", 2)]
    public void A_flawed_row_stops_the_load_naming_its_row_and_column(string row, int column)
    {
        var loader = Loader();
        var error = Assert.Throws<LevelTableException>(() => loader.LoadLevels("Code,Min,Max\n1,1,2\n" + row));
        Assert.Equal((2, column), (error.Row, error.Column));
        Assert.StartsWith("LT_Levels, row 2", error.Message);
        // The good row read before the flawed one stays.
        Assert.Single(loader.levels_);
    }

    [Fact]
    public void A_row_reads_its_range_and_starts_locked()
    {
        var loader = Loader();
        // Blank lines are skipped, and spaces around a number are allowed.
        loader.LoadLevels("Code,Min,Max\r\n\r\n7, 3 ,5\r\n");
        var level = loader.levels_.Single();
        Assert.Equal(("7", 3, 5, LevelStatus.Locked, 0), (level.code_, level.min_, level.max_, level.status_, level.score_));
    }
}
