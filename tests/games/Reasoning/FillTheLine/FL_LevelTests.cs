/*
 * Checks the level table of the line game, both as shipped and as hand-written text with flaws.
 * The shipped levels are solved, replayed on a board, measured for turns and time, and compared
 * with the generator's output. Hand-written rows are built with Row and passed to LoadLevels,
 * which stops at a flawed row with an error naming its place. Loader makes a World with test
 * services first, and the component has read the shipped table by the time it is returned.
 */
using BrainGames.Frame;
using BrainGames.Games.Reasoning.FillTheLine;

namespace BrainGames.Games.Tests.Reasoning.FillTheLine;

public class FL_LevelTests
{
    private const string Header = "code,time,rawInfo\n";
    /// <summary>
    /// A 3 x 3 panel written row by row: 2 is the start, 1 a cell to fill, 0 a cell that is not
    /// playable. This one has the start in the top left corner and seven cells in all.
    /// </summary>
    private const string Good = "211001111";

    private static FL_LevelLoader Loader()
    {
        _ = new World(services: PlatformServices.CreateForTests());
        return new Node("Loader").AddComponent<FL_LevelLoader>();
    }

    private static List<FL_Level> LoadShipped()
    {
        var loader = Loader();
        Assert.Null(loader.LoadError);
        return loader.levels_.ToList();
    }

    private static string Row(string code, string time, params string[] panels) => $"{code},{time},{string.Join('%', panels)}\n";

    [Fact]
    public void Every_shipped_panel_loads_and_has_a_path_through_every_cell()
    {
        var levels = LoadShipped();
        Assert.True(levels.Count >= 40);
        foreach (var level in levels)
            for (var p = 0; p < FL_Level.PanelCount; p++)
            {
                var panel = level.Panel(p);
                var road = FL_PathSolver.FindPath(panel);
                Assert.True(road != null, $"level {level.code_}, panel {p + 1} has no path through every cell");
                // Replaying the road on a board checks the solver against the rules that the
                // player meets, not just against itself.
                Assert.Equal(FL_ReleaseResult.Solved, FillPanels.Trace(new FL_Board(panel), road));
            }
    }

    [Fact]
    public void Shipped_grids_and_turns_grow_and_the_time_per_cell_never_loosens()
    {
        var levels = LoadShipped();
        Assert.Equal((3, 8), (levels[0].size_, levels[^1].size_));
        var panels = new HashSet<string>();
        (int Least, int Most, float PerCell)? before = null;
        foreach (var level in levels)
        {
            var turns = new List<int>();
            var cells = 0;
            for (var p = 0; p < FL_Level.PanelCount; p++)
            {
                var solver = new FL_PathSolver(level.Panel(p));
                turns.Add(solver.FewestTurns(FL_PanelGenerator.TurnBudget) ?? -1);
                cells += solver.Cells;
                Assert.True(panels.Add(FL_Level.FormatPanel(level.Panel(p))), $"level {level.code_} repeats a panel");
            }
            // Panels within a level must come in order of turns, which is why the first and last
            // entries can serve as least and most below.
            Assert.Equal(turns.Order(), turns);
            // The time is per panel, so it is divided by the mean number of cells in a panel. With
            // 10 seconds and 35 cells over the five panels that is 10 / 7, about 1.43 seconds a
            // cell.
            var now = (Least: turns[0], Most: turns[^1], PerCell: level.time_ / (cells / 5f));
            if (before is { } b)
            {
                Assert.True(now.Least >= b.Least && now.Most >= b.Most, $"level {level.code_} takes fewer turns than the one before");
                // One second of rounding either way.
                Assert.True(now.PerCell <= b.PerCell + 5f / cells, $"level {level.code_} allows more time per cell");
            }
            before = now;
        }
        Assert.True(levels.Zip(levels.Skip(1)).All(p => p.Second.size_ >= p.First.size_));
    }

    [Fact]
    public void The_shipped_table_is_the_generators_own()
    {
        var shipped = new FolderResources(DataFolder.Locate()).LoadText("levels/FL_Levels");
        // Line endings are evened out so that only content counts. A change to the generator's
        // output fails here until the shipped table is written anew.
        Assert.Equal(FL_LevelGenerator.Table().ReplaceLineEndings("\n"), shipped.ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// Each entry holds the flawed row, the column blamed, counted from 0, and a part of the
    /// message. Panels and cells in messages count from 1. The first panel sets the size for the
    /// level, so 16 cells in the third clash with its 9; sides of 2 and 9 are refused even though
    /// they form squares.
    /// </summary>
    public static TheoryData<string, int, string> FlawedRows => new()
    {
        { Row("2", "0", Good, Good, Good, Good, Good), 1, "not positive" },
        { Row("2", "x", Good, Good, Good, Good, Good), 1, "not an integer" },
        { Row("2", "5", Good, Good, Good, Good), 2, "4 panels" },
        { Row("2", "5", "21100111", Good, Good, Good, Good), 2, "no square" },
        { Row("2", "5", Good, Good, "2110011110000000", Good, Good), 2, "panel 3 has 16 cells" },
        { Row("2", "5", Good, Good, Good, "21100111x", Good), 2, "panel 4, cell 9: 'x'" },
        { Row("2", "5", Good, Good, Good, Good, "211001113"), 2, "panel 5, cell 9: '3'" },
        { Row("2", "5", Good, "211001112", Good, Good, Good), 2, "panel 2 has 2 start cells" },
        { Row("2", "5", Good, Good, "111001111", Good, Good), 2, "panel 3 has 0 start cells" },
        { Row("2", "5", "200000000", Good, Good, Good, Good), 2, "panel 1 has no cell to fill" },
        { Row("2", "5", "2111", "2111", "2111", "2111", "2111"), 2, "2 cells a side" },
        { Row("2", "5", new string('1', 80) + "2", new string('1', 80) + "2", Good, Good, Good), 2, "9 cells a side" },
    };

    [Theory]
    [MemberData(nameof(FlawedRows))]
    public void A_flawed_row_stops_the_load_with_a_message_that_names_it(string row, int column, string says)
    {
        var loader = Loader();
        var error = Assert.Throws<LevelTableException>(() => loader.LoadLevels(Header + Row("1", "5", Good, Good, Good, Good, Good) + row));
        Assert.Equal((2, column), (error.Row, error.Column));
        Assert.Contains(says, error.Message);
        // Loading replaces the shipped levels and keeps the good row read before the error, so
        // exactly one is left.
        Assert.Single(loader.levels_);
    }

    [Fact]
    public void A_sixth_panel_is_logged_and_the_first_five_are_played()
    {
        var lines = new List<string>();
        // The sink is shared by the whole process, so the finally block puts it back even when an
        // assertion fails.
        var sink = Log.Sink;
        Log.Sink = lines.Add;
        try
        {
            var loader = Loader();
            // The sixth panel has no cell to fill, which would stop the load among the first five;
            // here it only causes the log line.
            loader.LoadLevels(Header + Row("1", "10", Good, "112101111", Good, Good, Good, "000000002"));
            var level = loader.levels_.Single();
            Assert.Contains(lines, l => l.Contains(FL_Level.PanelAmountError));
            Assert.Equal((3, 10, 50f), (level.size_, level.time_, level.ReferenceTime));
            // The indexes are panel, row and column, all from 0: the 2 is the third character of
            // the second panel, so it lies at row 0, column 2.
            Assert.Equal(FL_SquareType.START, level.levelInfo_[1, 0, 2]);
            Assert.Equal("112101111", FL_Level.FormatPanel(level.Panel(1)));
            Assert.Equal(FL_SquareType.NON_PLAYABLE, level.levelInfo_[0, 1, 1]);
        }
        finally
        {
            Log.Sink = sink;
        }
    }
}
