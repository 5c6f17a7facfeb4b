/*
 * Checks the road game's level table, both as shipped and as short texts written in the tests. The
 * shipped rows must load, hold three well-formed layouts each that a solver can drive, and grow
 * harder along the table. Hand-written rows show which column an error reports and how cones are
 * counted, and a last test compares the shipped text with the generator's output.
 */
using BrainGames.Frame;
using BrainGames.Games.Memory.RiskyRoad;

namespace BrainGames.Games.Tests.Memory.RiskyRoad;

public class RR_LevelTests
{
    /// <summary>
    /// Adding the loader component is enough to fill levels_ from the shipped table, so no load
    /// call follows. The World is constructed before the Node, as in the other tests here.
    /// </summary>
    private static List<RR_Level> LoadShipped()
    {
        _ = new World();
        var loader = new Node("Loader").AddComponent<RR_LevelLoader>();
        Assert.Null(loader.LoadError);
        return loader.levels_.ToList();
    }

    [Fact]
    public void Every_shipped_layout_loads_and_can_be_driven_by_the_rules()
    {
        var levels = LoadShipped();
        Assert.True(levels.Count > 20);
        foreach (var level in levels)
            foreach (var layout in new[] { level.cells_, level.cells_2, level.cells_3 })
            {
                // Problem gives null for a well-formed layout. It is asked before the solver, so a
                // malformed layout is reported as such and not as one that cannot be driven.
                Assert.Null(RoadLayout.Problem(layout, level.Side));
                var road = RoadSolver.ShortestRoad(layout);
                Assert.True(road != null, $"level {level.code_} has a layout that cannot be driven");
                Assert.True(RoadSolverTests.Drives(layout, road));
            }
    }

    [Fact]
    public void Shipped_levels_grow_harder()
    {
        var levels = LoadShipped();
        Assert.Equal(3, levels[0].Side);
        Assert.Equal(6, levels[^1].Side);
        for (var i = 1; i < levels.Count; i++)
        {
            var (before, now) = (levels[i - 1], levels[i]);
            Assert.True(now.Side >= before.Side, $"level {now.code_} has a smaller grid");
            // Cones and show time are compared only between neighbours of equal side, so a larger
            // grid may start again with fewer cones or a longer look.
            if (now.Side != before.Side)
                continue;
            Assert.True(now.obstacles_ >= before.obstacles_, $"level {now.code_} has fewer cones");
            Assert.True(now.showTime_ <= before.showTime_, $"level {now.code_} shows its cones longer");
        }
        Assert.True(levels[^1].obstacles_ >= 3 * levels[0].obstacles_);
        Assert.True(RoadSolver.ShortestSteps(levels[^1].cells_) > RoadSolver.ShortestSteps(levels[0].cells_));
    }

    /// <summary>
    /// Columns count from 0: code, side, show time, then the three layouts at 3 to 5. The last case
    /// has a show time of 0, hence column 2.
    /// </summary>
    [Theory]
    [InlineData("2,3,3,1000000x3,100000003,100000003", 3)]     // not a digit
    [InlineData("2,3,3,10000003,100000003,100000003", 3)]      // eight cells
    [InlineData("2,7,3,100000003,100000003,100000003", 1)]     // no such side
    [InlineData("2,three,3,100000003,100000003,100000003", 1)]
    [InlineData("2,3,3,100000003,110000003,100000003", 4)]     // two cars
    [InlineData("2,3,3,100000003,100000003,100000000", 5)]     // no garage
    [InlineData("2,3,3,100000003,100000003,100000093", 5)]     // 9 is no cell type
    [InlineData("2,3,0,100000003,100000003,100000003", 2)]
    public void A_flawed_row_stops_the_load_at_its_column(string row, int column)
    {
        _ = new World();
        var loader = new Node("Loader").AddComponent<RR_LevelLoader>();
        var error = Assert.Throws<LevelTableException>(() =>
            loader.LoadLevels(RoadLevelGenerator.Header + "\n1,3,3,100000003,100000003,100000003\n" + row));
        Assert.Equal(column, error.Column);
        // The good row ahead of the flawed one stays, and it is the only one: LoadLevels replaces
        // what the component had loaded when it was added.
        Assert.Single(loader.levels_);
    }

    [Fact]
    public void A_row_counts_its_cones()
    {
        _ = new World();
        var loader = new Node("Loader").AddComponent<RR_LevelLoader>();
        // Each 2 is a cone, so the three layouts hold 1, 2 and 3. The line break at the end must
        // not produce another row, or Single would throw.
        loader.LoadLevels(RoadLevelGenerator.Header + "\n1,3,4,120000003,122000003,120200203\n");
        var level = loader.levels_.Single();
        Assert.Equal((1, 2, 3), (level.obstacles_, level.obstacles_2, level.obstacles_3));
        Assert.Equal((RR_PanelModes.PANEL_3, 4, LevelStatus.Locked, 0), (level.panelMode_, level.showTime_, level.status_, level.score_));
    }
}

public class ShippedTableSourceTests
{
    [Fact]
    public void The_shipped_table_is_the_generators_own()
    {
        // Line endings are made equal on both sides, so the comparison does not depend on how the
        // file was saved; any other difference in the text fails.
        var shipped = new BrainGames.Engine.FolderResources(DataFolder.Locate()).LoadText("levels/RR_Levels");
        Assert.Equal(RoadLevelGenerator.Table().ReplaceLineEndings("\n"), shipped.ReplaceLineEndings("\n"));
    }
}
