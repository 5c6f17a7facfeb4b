/*
 * Covers the levels of the flame game from text to play. The first class feeds small tables to
 * FR_LevelLoader and checks what is read and where a bad row stops it. The second loads the
 * shipped table, compares it with the one FR_LevelTable makes, and lets FR_Bot play it. It also
 * checks that generated levels carry on where the table ends.
 */
using BrainGames.Frame;
using BrainGames.Games.Coordination.FuegoPeligr;

namespace BrainGames.Games.Tests.Coordination.FuegoPeligr;

public class FR_LevelTests
{
    private const string Header = "code,numItems,numLlamas,timePorItem,velocidadLlamas\n";

    /// <summary>
    /// The world with its test services has to exist before the loader's node is made in it.
    /// </summary>
    private static FR_LevelLoader Loader()
    {
        _ = new World(services: PlatformServices.CreateForTests());
        return new Node("Loader").AddComponent<FR_LevelLoader>();
    }

    [Fact]
    public void A_row_reads_its_drops_flames_and_seconds_with_a_decimal_point()
    {
        var loader = Loader();
        loader.LoadLevels(Header + "1,4,2,3.5,1.25\n");
        var level = loader.levels_.Single();
        Assert.Equal(("1", 4, 2, 3.5f, LevelStatus.Locked, 0),
            (level.code_, level.numItems_, level.numLlamas_, level.timePorItem_, level.status_, level.score_));
    }

    /// <summary>
    /// The second value is the column the error must name, counted from 0: the code is 0, the drops
    /// are 1. Here -1 means the row is accepted, as with a sixth field, which is ignored. A missing
    /// last field is reported at its own place, 4.
    /// </summary>
    [Theory]
    [InlineData("2,0,2,3,1", 1)]     // no drop: the level could never be won
    [InlineData("2,4,-1,3,1", 2)]
    [InlineData("2,4,2,3,1,5", -1)]
    [InlineData("2,4,2,3,fast", 4)]
    [InlineData("2,4,2,3,5,1", -1)]
    [InlineData("2,4.5,2,3,1", 1)]
    [InlineData("2,4,2,3", 4)]
    public void A_flawed_row_stops_the_load_at_its_column_with_the_rows_before_it_kept(string row, int column)
    {
        var loader = Loader();
        if (column < 0)
        {
            loader.LoadLevels(Header + "1,4,2,3.5,1.25\n" + row);
            Assert.Equal(2, loader.levels_.Count);
            return;
        }
        var error = Assert.Throws<LevelTableException>(() => loader.LoadLevels(Header + "1,4,2,3.5,1.25\n" + row));
        // Rows count from 1 without the header, so the flawed one after a good row is row 2.
        Assert.Equal(("FR_Levels", 2, column), (error.Table, error.Row, error.Column));
        Assert.Single(loader.levels_);
    }
}

public class FR_ShippedLevelsTests
{
    [Fact]
    public void The_shipped_table_is_the_tools_and_the_bot_wins_every_row_from_several_seeds()
    {
        var levels = ShippedData.Load<FR_LevelLoader, FR_Level>();
        Assert.Equal(FR_LevelTable.Levels().Select(l => (l.code_, l.numItems_, l.numLlamas_)),
            levels.Select(l => (l.code_, l.numItems_, l.numLlamas_)));
        var bot = new FR_Bot();
        foreach (var level in levels)
            for (var seed = 1; seed <= 3; seed++)
                Assert.True(bot.Play(level, seed).Won, $"level {level.code_}, seed {seed}");
    }

    [Fact]
    public void Each_row_adds_a_drop_or_a_flame_up_to_the_ten_and_ten_of_the_levels_past_the_table()
    {
        var levels = ShippedData.Load<FR_LevelLoader, FR_Level>();
        for (var i = 1; i < levels.Count; i++)
        {
            var (before, now) = (levels[i - 1], levels[i]);
            // The two changes add up to one. The check after it rules out falls, which a sum alone
            // would let through, such as two more drops and one flame fewer.
            Assert.Equal(1, now.numItems_ - before.numItems_ + now.numLlamas_ - before.numLlamas_);
            Assert.True(now.numItems_ >= before.numItems_ && now.numLlamas_ >= before.numLlamas_, $"level {now.code_}");
        }
        // The first level past the table must match the last row's counts, so there is no jump at
        // the seam.
        var past = FR_Level.Generated(levels.Count);
        Assert.Equal((past.numItems_, past.numLlamas_), (levels[^1].numItems_, levels[^1].numLlamas_));
    }

    [Fact]
    public void A_busy_field_past_the_table_can_still_be_won_by_a_bot_that_reacts_at_a_humans_pace()
    {
        var bot = new FR_Bot();
        // One win among four seeds is enough, unlike the table's rows, which must be won from all
        // three of theirs.
        Assert.Contains(Enumerable.Range(1, 4), seed => bot.Play(FR_Level.Generated(60), seed).Won);
    }
}
