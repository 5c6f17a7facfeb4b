/*
 * Checks the intruder game's rules without playing it: how a panel is filled, how large its cells
 * are, and which levels follow the table. FI_Rules.Panel takes a level, a number of shapes, the
 * colours and an Rng, and returns cells that are empty, part of a group or the single intruder.
 * The last test loads the shipped table and holds it to the same limits.
 */
using BrainGames.Games.Memory.FindIntruder;

namespace BrainGames.Games.Tests.Memory.FindIntruder;

public class FI_RulesTests
{
    private static readonly Color[] Colours = [.. Shell.Art.Palette.Festive];

    /// <summary>
    /// Each group argument counts groups of that size, so g3 = 2 means two looks shown three times
    /// each.
    /// </summary>
    private static FI_Level Level(int g2, int g3, int g4, int panels = 5) =>
        new() { code_ = "1", group_2 = g2, group_3 = g3, group_4 = g4, gameAmount_ = panels, movement_ = true };

    [Theory]
    [InlineData(10, 1, 0, 24, 0)]    // 20 + 3 + 1 fill the grid
    [InlineData(2, 1, 1, 24, 12)]    // 12 shapes and 12 empty cells
    [InlineData(8, 3, 1, 30, 0)]     // more than 23: no empty cell, more than 24 cells
    public void A_panel_holds_the_groups_the_intruder_and_empty_cells_up_to_a_full_grid(int g2, int g3, int g4, int cells, int empty)
    {
        var panel = FI_Rules.Panel(Level(g2, g3, g4), 14, Colours, new Rng(4));
        Assert.Equal(cells, panel.Count);
        Assert.Equal(empty, panel.Count(c => c.isEmpty_));
        Assert.Single(panel, c => c.isCorrectAnswer_);
        // Counts how often each look appears, smallest first. For groups 2, 1, 1 this must be 1,
        // 2, 2, 3, 4: the lone 1 is the intruder, and two groups sharing a look would merge into a
        // larger number.
        var looks = panel.Where(c => !c.isEmpty_).GroupBy(c => (c.shape_, c.color_)).Select(g => g.Count()).OrderBy(n => n).ToArray();
        Assert.Equal(Enumerable.Repeat(1, 1).Concat(Enumerable.Repeat(2, g2)).Concat(Enumerable.Repeat(3, g3)).Concat(Enumerable.Repeat(4, g4)), looks);
    }

    [Fact]
    public void Groups_can_use_up_every_pair_of_shape_and_colour_and_no_more()
    {
        // Two shapes in two colours make four looks. Three groups and the intruder use all four; a
        // fourth group would need a fifth look, so the call throws.
        var panel = FI_Rules.Panel(Level(3, 0, 0), 2, [Colours[0], Colours[1]], new Rng(1));
        Assert.Equal(4, panel.Where(c => !c.isEmpty_).Select(c => (c.shape_, c.color_)).Distinct().Count());
        Assert.Throws<ArgumentException>(() => FI_Rules.Panel(Level(4, 0, 0), 2, [Colours[0], Colours[1]], new Rng(1)));
    }

    [Theory]
    [InlineData(0.40f, 40)]
    [InlineData(0.5625f, 43)]
    [InlineData(0.6f, 44)]
    [InlineData(0.80f, 50)]
    public void The_cell_size_follows_the_screen_shape(float aspect, int size)
    {
        Assert.Equal(size, FI_Rules.CellSize(aspect));
    }

    [Theory]
    [InlineData(30, 5)]
    [InlineData(45, 7)]
    [InlineData(60, 10)]
    [InlineData(500, 10)]
    public void Levels_past_the_table_are_the_fixed_level_with_more_panels_as_they_rise(int level, int panels)
    {
        // The groups stay at ten pairs and one triple; only the panels grow, and they stop at ten,
        // as levels 60 and 500 show.
        var generated = FI_Level.Generated(level);
        Assert.Equal((10, 1, 0, true, panels), (generated.group_2, generated.group_3, generated.group_4, generated.movement_, generated.gameAmount_));
    }

    [Fact]
    public void Every_shipped_level_loads_fits_the_shapes_and_rises()
    {
        var world = new World();
        var loader = new Node("Loader").AddComponent<FI_LevelLoader>();
        Assert.Null(loader.LoadError);
        var levels = loader.levels_;
        Assert.True(levels.Count >= 30);
        var shapes = Enum.GetValues<Shell.Art.Shape>().Length;
        // The first condition keeps enough looks for the groups and the intruder, the second keeps
        // the shapes within the grid, so no shipped row relies on the overfull panel tested above.
        Assert.All(levels, l => Assert.True(FI_Rules.Fits(l, shapes, Colours.Length) && l.ShapeCells <= FI_Rules.GridCells, l.code_));
        // The number of panels may not fall from row to row, while the number of groups may drop
        // by one at most.
        for (var i = 1; i < levels.Count; i++)
            Assert.True(levels[i].gameAmount_ >= levels[i - 1].gameAmount_ && levels[i].group_2 + levels[i].group_3 + levels[i].group_4 >= levels[i - 1].group_2 + levels[i - 1].group_3 + levels[i - 1].group_4 - 1);
    }
}
