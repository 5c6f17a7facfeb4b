/*
 * Checks the rules of the symmetry game, from mirroring and panel generation to tap cycle, score,
 * generated levels and panel sizes. A panel holds a fixed model half and an answer half that
 * starts empty and is right when it equals the model's mirror. GeneratePanel takes its draws from
 * the Rng it is given and shuffles the colour and shape lists it is handed, so the same seed and
 * the same lists give the same panel. The tests rely on that to compare panels with values worked
 * out separately.
 */
using BrainGames.Frame;
using BrainGames.Games.Reasoning.Symmetry;

namespace BrainGames.Games.Tests.Reasoning.Symmetry;

public class SY_RulesTests
{
    private static SY_Level Level(int cols, int rows, int elements, int options, SY_Orientation orientation, int time = 10) =>
        new("1", cols, rows, elements, options, false, time, orientation);

    /// <summary>
    /// Without lists, each call gets fresh ones in order; a caller that passes its own finds them
    /// shuffled afterwards.
    /// </summary>
    private static SY_Panel Generate(SY_Level level, int seed, List<int>? colors = null, List<int>? shapes = null) =>
        SY_Rules.GeneratePanel(level, colors ?? [0, 1, 2, 3, 4, 5], shapes ?? [0, 1, 2, 3, 4, 5], new Rng(seed));

    // A 3 x 2 half, row by row: 1 2 3 / 4 5 6.
    private static readonly int[] Model = [1, 2, 3, 4, 5, 6];

    [Theory]
    [InlineData(SY_Orientation.VERTICAL, new[] { 4, 5, 6, 1, 2, 3 })]    // the first row below the line mirrors the model's last
    [InlineData(SY_Orientation.HORIZONTAL, new[] { 3, 2, 1, 6, 5, 4 })]  // the first column right of the line mirrors the model's last
    public void The_mirror_turns_the_half_over_its_line(SY_Orientation orientation, int[] expected) =>
        Assert.Equal(expected, SY_Rules.Mirror(Model, 3, 2, orientation));

    [Theory]
    [InlineData(SY_Orientation.VERTICAL, 3, 4, 3, 8)]
    [InlineData(SY_Orientation.HORIZONTAL, 3, 4, 6, 4)]
    public void A_panel_lays_the_model_before_the_line_and_its_mirror_as_the_answers_after_it(SY_Orientation orientation, int cols, int rows,
        int totalCols, int totalRows)
    {
        var level = Level(cols, rows, 7, 3, orientation);
        for (var seed = 1; seed <= 20; seed++)
        {
            var panel = Generate(level, seed);
            Assert.Equal((totalCols, totalRows, 2 * cols * rows), (panel.TotalCols, panel.TotalRows, panel.Cells.Length));
            // Collects the right values of one half row by row, the layout Mirror works on. A cell
            // is stored at row * totalCols + column.
            int[] Grid(Func<int, int, bool> inModel) =>
                [.. Enumerable.Range(0, totalRows).SelectMany(r => Enumerable.Range(0, totalCols).Select(c => (r, c)))
                    .Where(p => inModel(p.r, p.c)).Select(p => panel.Cells[p.r * totalCols + p.c].correctIndex_)];
            bool InModel(int r, int c) => orientation == SY_Orientation.VERTICAL ? r < rows : c < cols;
            var model = Grid(InModel);
            Assert.Equal(SY_Rules.Mirror(model, cols, rows, orientation), Grid((r, c) => !InModel(r, c)));
            for (var j = 0; j < panel.Cells.Length; j++)
            {
                var cell = panel.Cells[j];
                var inModel = InModel(j / totalCols, j % totalCols);
                Assert.Equal(!inModel, cell.isInteractable_);
                Assert.Equal(inModel ? cell.correctIndex_ : 0, cell.index_);
            }
            // 7 of the 12 model cells are filled and the other 5 stay 0.
            Assert.Equal(7, model.Count(v => v != 0));
            Assert.All(model, v => Assert.InRange(v, 0, 3));
            // Some right answers are not 0 while the answer cells start at 0, so a new panel
            // cannot be solved already.
            Assert.False(SY_Rules.IsSolved(panel.Cells));
        }
    }

    [Fact]
    public void Elements_beyond_the_half_fill_the_whole_model()
    {
        var level = Level(3, 3, 40, 2, SY_Orientation.VERTICAL);
        // The level itself cuts 40 down to 3 x 3 = 9, before a panel is made from it.
        Assert.Equal(9, level.elements_);
        Assert.All(Generate(level, 3).Cells.Take(9), c => Assert.InRange(c.index_, 1, 2));
    }

    [Fact]
    public void The_draws_come_in_their_order_and_the_sets_stay_shuffled_from_panel_to_panel()
    {
        var level = Level(2, 2, 3, 2, SY_Orientation.VERTICAL);
        var colors = new List<int> { 0, 1, 2, 3, 4, 5 };
        var shapes = new List<int> { 0, 1, 2, 3, 4, 5 };
        var panel = Generate(level, 9, colors, shapes);

        // A second Rng with the same seed repeats the draws by hand: factor, colours, shapes, base
        // shape, base colour, cell values, cell order. Changing the order of draws in
        // GeneratePanel gives other numbers and fails the comparisons below.
        var rng = new Rng(9);
        var factor = (SY_ChangingFactor)rng.NextInt(0, 2);
        var expectColors = new List<int> { 0, 1, 2, 3, 4, 5 };
        var expectShapes = new List<int> { 0, 1, 2, 3, 4, 5 };
        SY_Rules.Shuffle(expectColors, rng);
        SY_Rules.Shuffle(expectShapes, rng);
        var baseShape = rng.NextInt(0, 6);
        var baseColor = rng.NextInt(0, 6);
        // NextInt leaves out its upper bound, so these draws give 1 or 2, the two options. The one
        // empty cell takes no draw.
        int[] model = [rng.NextInt(1, 3), rng.NextInt(1, 3), rng.NextInt(1, 3), 0];
        SY_Rules.Shuffle(model, rng);

        Assert.Equal((factor, baseShape, baseColor), (panel.Factor, panel.BaseShape, panel.BaseColor));
        Assert.Equal(expectColors, colors);
        Assert.Equal(expectShapes, shapes);
        Assert.Equal(model, panel.Cells.Take(4).Select(c => c.index_));
        // The same lists go in again and are shuffled on from their last order; six distinct
        // colours afterwards show that none was lost.
        var next = Generate(level, 10, colors, shapes);
        Assert.NotEqual(expectColors, colors);
        Assert.Equal(6, colors.Distinct().Count());
        Assert.NotNull(next);
    }

    [Fact]
    public void With_three_values_four_taps_bring_a_cell_back_to_empty()
    {
        var seen = new List<int>();
        // Empty counts as a step of its own, so the cycle is one longer than the number of values.
        var v = 0;
        for (var tap = 0; tap < 4; tap++)
            seen.Add(v = SY_Rules.NextValue(v, 3));
        Assert.Equal([1, 2, 3, 0], seen);
    }

    [Fact]
    public void A_panel_is_solved_only_when_the_cells_that_stay_empty_are_empty_too()
    {
        SY_ShapeProperties[] cells = [new(false, 2, 2), new(false, 0, 0), new(true, 2, 2), new(true, 0, 0)];
        Assert.True(SY_Rules.IsSolved(cells));
        cells[3] = cells[3] with { index_ = 1 };
        Assert.False(SY_Rules.IsSolved(cells));
        // With two options, two taps take the wrong 1 to 2 and then back to 0.
        cells[3] = cells[3] with { index_ = SY_Rules.NextValue(SY_Rules.NextValue(1, 2), 2) };
        Assert.Equal(0, cells[3].index_);
        Assert.True(SY_Rules.IsSolved(cells));
    }

    /// <summary>
    /// At 10 seconds a panel, the score between 100 and 200 seconds is 200 less the time: 150 gives
    /// 50 and 199 gives 1.
    /// </summary>
    [Theory]
    [InlineData(50f, 100)]
    [InlineData(100f, 100)]
    [InlineData(150f, 50)]
    [InlineData(199f, 1)]
    [InlineData(200f, 0)]
    [InlineData(900f, 0)]
    public void Five_panels_within_ten_times_the_panel_time_score_100_falling_to_0_at_twenty_times(float seconds, int score) =>
        Assert.Equal(score, SY_Rules.Score(seconds, Level(3, 3, 3, 2, SY_Orientation.VERTICAL, time: 10)));

    /// <summary>
    /// At 59, (59 - 30) / 30 is no whole step, and at 60 it is one. 500 would make 15, yet the
    /// level stays at 8 columns, where 64 elements fill the whole 8 x 8 half.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 20)]
    [InlineData(45, 4, 20)]    // the step counts whole thirties past 30
    [InlineData(59, 4, 20)]
    [InlineData(60, 8, 64)]
    [InlineData(500, 8, 64)]
    public void The_generated_level_grows_in_one_step_at_sixty(int n, int cols, int elements)
    {
        var level = SY_Level.Generated(n);
        Assert.Equal((cols, 8, elements, 3, false, 30, SY_Orientation.VERTICAL, "30"),
            (level.cols_, level.rows_, level.elements_, level.options_, level.easyMode_, level.time_, level.orientation_, level.code_));
        Assert.Equal(LevelStatus.Unlocked, level.status_);
    }

    /// <summary>
    /// The factor moves the size between two ends: a 3 x 8 panel has cells of 60 with spacing 2 at
    /// 0, and 57 with spacing 5 at 1.
    /// </summary>
    [Theory]
    [InlineData(3, 6, 0f, 70, 5)]
    [InlineData(3, 8, 0f, 60, 2)]
    [InlineData(3, 8, 1f, 57, 5)]
    [InlineData(6, 6, 0.5f, 54, 3)]
    [InlineData(8, 8, 1f, 50, 5)]
    [InlineData(4, 16, 1f, 29, 2)]   // no size of its own: the smallest cells
    [InlineData(8, 16, 0f, 29, 2)]
    [InlineData(3, 8, 7f, 57, 5)]    // the factor is clamped
    public void The_panel_size_comes_from_its_columns_and_rows_and_the_screen_shape(int cols, int rows, float t, int cell, int spacing) =>
        Assert.Equal((cell, spacing), SY_Rules.PanelSize(cols, rows, t));
}
