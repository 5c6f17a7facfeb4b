/*
 * Checks the lane game's level table from both ends: how CL_LevelLoader reads or refuses rows of
 * text, and whether the shipped rows can be played. The second class compares the shipped data
 * with CL_LevelTable, has CL_Solver drive each row, and then tests the solver's own timing, since
 * the check that a row can be won rests on it.
 */
using BrainGames.Frame;
using BrainGames.Games.Coordination.CambioCarr;

namespace BrainGames.Games.Tests.Coordination.CambioCarr;

public class CL_LevelTests
{
    private const string Header = "code,numRecoger,numObstaculos,diferentesElementos,velocidad,numFormasDiferentes\n";

    private static CL_LevelLoader Loader()
    {
        _ = new World(services: PlatformServices.CreateForTests());
        return new Node("Loader").AddComponent<CL_LevelLoader>();
    }

    [Fact]
    public void A_row_reads_its_counts_its_shapes_and_its_speed_with_a_decimal_point()
    {
        var loader = Loader();
        loader.LoadLevels(Header + "1,11,5,1,1.25,3\n2,10,4,2,2,4\n");
        var (first, second) = (loader.levels_[0], loader.levels_[1]);
        // Flag 1 reads as true and 2 as false. Status and score have no column, so a loaded row
        // starts Locked with score 0.
        Assert.Equal(("1", 11, 5, true, 1.25f, 3, LevelStatus.Locked, 0),
            (first.code_, first.numRecoger_, first.numObstaculos_, first.diferentesElementos_, first.velocidad_, first.numFormasDiferentes_, first.status_, first.score_));
        Assert.False(second.diferentesElementos_);
    }

    /// <summary>
    /// Column counts from 0, and -1 marks a row that must load. A single coin is refused because
    /// each road takes half of them in whole numbers, 1 / 2 = 0; a missing last field is reported
    /// at its own column, 5.
    /// </summary>
    [Theory]
    [InlineData("2,1,1,1,1,3", 1)]      // no item on either road: the level could never end
    [InlineData("2,-4,6,1,1,3", 1)]
    [InlineData("2,10,-1,1,1,3", 2)]
    [InlineData("2,10,4,1,0,3", 4)]     // items that would never come down
    [InlineData("2,10,4,1,1,5", -1)]
    [InlineData("2,10,4,1,1,0", 5)]
    [InlineData("2,10,4,1,1,5x", 5)]
    [InlineData("2,10,4,1,1", 5)]
    public void A_flawed_row_stops_the_load_at_its_column_with_the_rows_before_it_kept(string row, int column)
    {
        var loader = Loader();
        if (column < 0)
        {
            loader.LoadLevels(Header + "1,11,5,1,1.25,3\n" + row);
            Assert.Equal(2, loader.levels_.Count);
            return;
        }
        var error = Assert.Throws<LevelTableException>(() => loader.LoadLevels(Header + "1,11,5,1,1.25,3\n" + row));
        // The row number counts the rows below the header from 1.
        Assert.Equal(("CL_Levels", 2, column), (error.Table, error.Row, error.Column));
        Assert.Single(loader.levels_);
    }
}

public class CL_ShippedLevelsTests
{
    [Fact]
    public void The_shipped_table_is_the_tools_and_every_row_can_be_won_by_the_best_lanes_on_any_road_it_deals()
    {
        var levels = ShippedData.Load<CL_LevelLoader, CL_Level>();
        Assert.Equal(CL_LevelTable.Levels().Select(l => (l.code_, l.numRecoger_, l.numObstaculos_, l.velocidad_)),
            levels.Select(l => (l.code_, l.numRecoger_, l.numObstaculos_, l.velocidad_)));
        foreach (var level in levels)
            for (var seed = 1; seed <= 5; seed++)
                Assert.True(CL_Solver.BestHits(level, new Rng(seed)) >= CL_Rules.Needed(level), $"level {level.code_}, seed {seed}");
    }

    [Fact]
    public void Each_row_is_faster_than_the_one_before_and_no_easier_in_anything_up_to_the_first_level_past_the_table()
    {
        // Level 30 is appended so that the step from the last table row to the generated levels is
        // held to the same rule.
        var levels = ShippedData.Load<CL_LevelLoader, CL_Level>().Append(CL_Level.Generated(30)).ToList();
        for (var i = 1; i < levels.Count; i++)
        {
            var (before, now) = (levels[i - 1], levels[i]);
            Assert.True(now.velocidad_ > before.velocidad_, $"level {now.code_} is no faster than {before.code_}");
            Assert.True(now.numRecoger_ >= before.numRecoger_ && now.numObstaculos_ >= before.numObstaculos_
                && now.numFormasDiferentes_ >= before.numFormasDiferentes_ && (now.diferentesElementos_ || !before.diferentesElementos_),
                $"level {now.code_} is easier than {before.code_} in some way");
        }
    }

    [Theory]
    [InlineData(1f, 3)]      // just time enough to change lane between each two coins
    [InlineData(0.9f, 2)]    // too little: one of the coins in the other lane is lost
    public void The_best_lanes_change_only_where_the_gap_leaves_time_to_react_and_drive_over(float share, int hits)
    {
        // Coins one after another in alternate lanes, spaced by a share of the time a change takes.
        const float speed = 1f;
        // The gap is the stretch of road that passes during the given share of one reaction and
        // lane change. At 1 the car reaches all three coins; at 0.9 it cannot cross between
        // neighbours, so staying in lane 0 for the first and third gives 2.
        var gap = share * (CL_Solver.Reaction + CL_Solver.LaneChange) * 2f * speed / CL_GameManager.LaneScale;
        CL_Placement[] road = [new(1000f, 0, false), new(1000f + gap, 1, false), new(1000f + 2 * gap, 0, false)];
        Assert.Equal(hits, CL_Solver.BestOnRoad(road, speed, startLane: 0));
    }
}
