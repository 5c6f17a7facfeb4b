/*
 * Checks the tangram's arithmetic with tables of inputs and expected results, calling the static
 * TT_Rules methods directly with no scene or board behind them.
 */
using BrainGames.Games.Reasoning.TetrisTangram;

namespace BrainGames.Games.Tests.Reasoning.TetrisTangram;

public class TT_RulesTests
{
    [Theory]
    [InlineData(6, 0.6f, 44)]
    [InlineData(4, 0.46f, 60)]
    [InlineData(5, 0.75f, 60)]
    [InlineData(10, 0.46f, 27)]
    [InlineData(10, 0.75f, 35)]
    [InlineData(7, 0.30f, 38)]
    [InlineData(7, 0.90f, 45)]
    [InlineData(3, 0.6f, 0)]
    [InlineData(11, 0.6f, 0)]
    public void A_picture_cell_takes_its_side_from_the_size_and_the_screens_shape(int size, float aspect, int side)
    {
        // CellSize takes the screen's shape as a fraction, 0 at MinAspect and 1 at MaxAspect; the
        // clamp keeps an aspect beyond either end from giving a fraction outside that range.
        var t = (Math.Clamp(aspect, ScreenInfo.MinAspect, ScreenInfo.MaxAspect) - ScreenInfo.MinAspect) / (ScreenInfo.MaxAspect - ScreenInfo.MinAspect);
        Assert.Equal(side, TT_Rules.CellSize(size, t));
    }

    /// <summary>
    /// With a time of 20, 30 seconds is 1.5 times the limit and scores 100 * (2 - 1.5) = 50; 3 and
    /// 55 seconds show the score held at 100 and 0.
    /// </summary>
    [Theory]
    [InlineData(20f, 100)]
    [InlineData(30f, 50)]
    [InlineData(40f, 0)]
    [InlineData(55f, 0)]
    [InlineData(3f, 100)]
    public void Finishing_within_the_time_scores_100_falling_to_0_at_twice_it(float seconds, int score)
    {
        Assert.Equal(score, TT_Rules.Score(seconds, 20));
        Assert.Equal(score > TT_Rules.RevealAbove, TT_Rules.Reveals(score));
    }

    [Fact]
    public void A_level_time_of_zero_scores_zero_rather_than_dividing_by_it() => Assert.Equal(0, TT_Rules.Score(5f, 0));

    /// <summary>
    /// The expected sides leave some room for spacing: 185 of the 200 units over six rows of cells
    /// is 30.833, and 355 of the 400 over fifteen columns is 23.667.
    /// </summary>
    [Theory]
    // Height-bound: two rows of 3-row slots in 200 units.
    [InlineData(600f, 200f, 10f, 4, 3, 2, 30.833f)]
    // Width-bound: five slots of three columns in 400 units.
    [InlineData(400f, 600f, 10f, 10, 2, 3, 23.667f)]
    // An odd count rounds its slots up.
    [InlineData(400f, 600f, 10f, 9, 2, 3, 23.667f)]
    public void The_panel_cell_fits_two_rows_of_slots_each_sized_for_the_largest_piece(float w, float h, float s, int m, int rows, int cols,
        float expected) =>
        Assert.Equal(expected, TT_Rules.PanelCellSize(w, h, s, m, rows, cols), 2);
}
