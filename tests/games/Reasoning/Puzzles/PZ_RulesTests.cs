/*
 * Pins down the jigsaw's arithmetic with plain numbers, without a scene. The tests follow a
 * level's course: fitting the board to the screen, placing cells, dealing pieces into the band
 * below the board, dragging, snapping, clearing the model and scoring. Fit's result feeds
 * BandBelowBoard, whose limits feed Band, so the last tests run these three together. Positions
 * are in cells or in world units, and a fit's Scale turns the first into the second.
 */
using System.Numerics;
using BrainGames.Games.Reasoning.Puzzles;

namespace BrainGames.Games.Tests.Reasoning.Puzzles;

public class PZ_RulesTests
{
    /// <summary>
    /// t blends between the narrow fit at 0 and the wide one at 1: for size 3, y goes from 1.25 to
    /// 0.5. Sizes 2 and 9 lie outside the table and get the row of size 3.
    /// </summary>
    [Theory]
    [InlineData(3, 0f, 1.52f, 0.035f, 1.25f, -1.844f)]
    [InlineData(3, 1f, 2f, 0.04f, 0.5f, -3.292f)]
    [InlineData(8, 0.5f, 0.655f, 0.02f, 0.875f, -2.076f)]
    [InlineData(5, 0.5f, 1.05f, 0.035f, 0.875f, -2.268f)]
    [InlineData(2, 0f, 1.52f, 0.035f, 1.25f, -1.844f)]
    [InlineData(9, 0f, 1.52f, 0.035f, 1.25f, -1.844f)]
    public void The_board_takes_its_scale_place_and_band_from_its_sizes_row_of_the_fitting_table(int size, float t, float scale, float x,
        float y, float top)
    {
        var fit = PZ_Rules.Fit(size, t);
        Close(scale, fit.Scale);
        Close(x, fit.Board.X);
        Close(y, fit.Board.Y);
        Close(top, fit.Top);
        // The frame depends on t alone and not on the size: t = 0.5 gives 5.5 wide at y = 0.8445.
        Close(4.8f + 1.4f * t, fit.Frame);
        Close(1.22f - 0.751f * t, fit.FrameAt.Y);
    }

    /// <summary>
    /// Float sums rarely come out exact, so values within 0.0001 count as equal.
    /// </summary>
    private static void Close(float expected, float actual) => Assert.InRange(actual, expected - 1e-4f, expected + 1e-4f);

    private static void Close(Vector2 expected, Vector2 actual)
    {
        Close(expected.X, actual.X);
        Close(expected.Y, actual.Y);
    }

    [Fact]
    public void Cell_middles_count_columns_from_the_left_and_rows_from_the_bottom()
    {
        // The grid is centred on the origin but for a shift of -0.025: column 0 of 3 lies at 0 - 1
        // - 0.025 = -1.025, and column 0 of 8 at 0 - 3.5 - 0.025 = -3.525.
        Close(new Vector2(-1.025f, -1.025f), PZ_Rules.CellCentre(0, 0, 3));
        Close(new Vector2(0.975f, -0.025f), PZ_Rules.CellCentre(2, 1, 3));
        Close(new Vector2(-3.525f, 3.475f), PZ_Rules.CellCentre(0, 7, 8));
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.199f, true)]
    [InlineData(0.201f, false)]
    [InlineData(0f, true)]
    public void A_piece_let_go_at_most_the_snap_distance_from_its_place_snaps(float distance, bool snaps)
    {
        var place = new Vector2(0.975f, -0.025f);
        // Normalized to (0.6, -0.8), so the distance is measured along a slant; a check of each
        // axis by itself would let 0.201 through.
        var direction = Vector2.Normalize(new Vector2(3, -4));
        Assert.Equal(snaps, PZ_Rules.Snaps(place + direction * distance, place));
    }

    /// <summary>
    /// The share of time gone, held between 0.2 and 1: 12 / 60 is just 0.2, 20 / 60 is 0.333, and
    /// 90 s stays at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.2f)]
    [InlineData(12f, 0.2f)]
    [InlineData(20f, 0.333f)]
    [InlineData(30f, 0.5f)]
    [InlineData(60f, 1f)]
    [InlineData(90f, 1f)]
    public void The_model_stays_faint_for_the_first_fifth_of_the_time_then_clears_with_it_and_no_further(float elapsed, float alpha) =>
        Assert.Equal(alpha, PZ_Rules.ModelAlpha(elapsed, 60f), 3);

    [Fact]
    public void A_level_without_a_time_shows_its_model_and_scores_nothing_rather_than_dividing_by_zero()
    {
        // Float division by zero raises no exception but gives infinity or NaN, which would spread
        // into the colour and the score, so both results are fixed here.
        Assert.Equal(1f, PZ_Rules.ModelAlpha(3f, 0f));
        Assert.Equal(0, PZ_Rules.Score(3f, 0f));
    }

    /// <summary>
    /// The score falls in a straight line between one and two times the level's time: 60 / 40 = 1.5
    /// gives 50. Beyond twice the time it stays at 0 and does not turn negative.
    /// </summary>
    [Theory]
    [InlineData(40f, 100)]
    [InlineData(60f, 50)]
    [InlineData(80f, 0)]
    [InlineData(81f, 0)]
    public void Finishing_within_the_time_scores_100_falling_to_0_at_twice_it(float elapsed, int score) =>
        Assert.Equal(score, PZ_Rules.Score(elapsed, 40f));

    [Fact]
    public void A_dragged_piece_stops_at_the_barrier_and_follows_the_finger_sideways()
    {
        var (min, max) = (new Vector2(-2, -4), new Vector2(2, 4));
        // The grab offset comes off first, then the limits apply: (2, 4) less (0.5, 0.5) is (1.5,
        // 3.5), and the barrier lowers y to 2.
        Assert.Equal(new Vector2(1.5f, 2f), PZ_Rules.DragTarget(new Vector2(2f, 4f), new Vector2(0.5f, 0.5f), barrier: 2f, min, max));
        Assert.Equal(new Vector2(-0.5f, 1f), PZ_Rules.DragTarget(new Vector2(0f, 1.5f), new Vector2(0.5f, 0.5f), barrier: 2f, min, max));
        // Off the screen's side or under the banner the piece stays where it can be seen and grabbed.
        Assert.Equal(new Vector2(2f, -4f), PZ_Rules.DragTarget(new Vector2(9f, -9f), Vector2.Zero, barrier: 2f, min, max));
    }

    [Fact]
    public void The_deal_gives_every_piece_a_different_solved_place_and_the_row_of_that_place()
    {
        var n = 4;
        // Piece k sits in column k % n and row k / n, so with n = 4 piece 5 is in column 1 of row
        // 1.
        var solved = Enumerable.Range(0, n * n).Select(k => PZ_Rules.CellCentre(k % n, k / n, n)).ToList();
        var rows = Enumerable.Range(0, n * n).Select(k => k / n).ToList();
        var moved = 0;
        for (var seed = 1; seed <= 20; seed++)
        {
            var (places, dealt) = PZ_Rules.Deal(solved, rows, new Rng(seed));
            // Sorted alike, the two lists match only if the deal is a permutation: no place lost,
            // doubled or altered.
            Assert.Equal(solved.OrderBy(p => p.X).ThenBy(p => p.Y), places.OrderBy(p => p.X).ThenBy(p => p.Y));
            for (var i = 0; i < places.Length; i++)
                Assert.Equal(rows[solved.IndexOf(places[i])], dealt[i]);
            moved += places.Where((p, i) => p != solved[i]).Count();
        }
        // Of 20 * 16 = 320 dealt pieces more than 160 must have moved; a few may land on their own
        // place by chance.
        Assert.True(moved > 20 * n * n / 2, "the deal leaves most pieces where they were");
    }

    [Fact]
    public void The_band_puts_row_0_at_the_bottom_limit_and_the_top_row_at_the_top_one()
    {
        // Rows are spread evenly between the limits: row 2 of 5 is 2 / 4 of the way from -3 to -1,
        // which is -2.
        Assert.Equal(-3f, PZ_Rules.Band(0, 4, -3f, -1f));
        Assert.Equal(-1f, PZ_Rules.Band(3, 4, -3f, -1f), 4);
        Assert.Equal(-2f, PZ_Rules.Band(2, 5, -3f, -1f), 4);
    }

    [Fact]
    public void The_band_runs_from_below_the_board_down_to_the_lowest_place_in_sight()
    {
        // Narrow: the fit's top already lies below the board.
        var narrow = PZ_Rules.Fit(3, 0f);
        Assert.Equal((narrow.Top, -3.5f), PZ_Rules.BandBelowBoard(narrow, 3, lowest: -3.5f));
        // Wide: the fit's top would lay the highest pieces on the board, so the band starts lower.
        var wide = PZ_Rules.Fit(3, 1f);
        // For three a side Offset - 1.5 is the middle of row 0 in cells, and another half cell
        // down is the board's lower edge.
        var boardBottom = wide.Board.Y + wide.Scale * (PZ_Rules.Offset - 1.5f - 0.5f);
        var (top, bottom) = PZ_Rules.BandBelowBoard(wide, 3, lowest: -6f);
        // Half a cell below that edge, so the upper side of the highest pieces just touches the
        // board, knobs aside.
        Close(boardBottom - wide.Scale / 2, top);
        Assert.Equal(-6f, bottom);
        // With little room below the board, sight wins at the bottom and the rows stay apart by rising over the board.
        var least = PZ_Rules.LeastRowGap * wide.Scale * 2;
        // Three rows have two gaps, hence the factor 2 in least; the top is then counted up from
        // the bottom and no longer down from the board.
        Assert.Equal((-4f + least, -4f), PZ_Rules.BandBelowBoard(wide, 3, lowest: -4f));
        Assert.Equal((-3f + least, -3f), PZ_Rules.BandBelowBoard(wide, 3, lowest: -3f));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(8)]
    public void On_the_widest_screen_no_two_rows_of_the_band_close_up_into_one_pile(int n)
    {
        var fit = PZ_Rules.Fit(n, 1f);
        // The lowest place in sight on a 720 x 960 screen, 10.4 units tall, with the knob below the piece.
        var lowest = -5.2f + fit.Scale * (0.5f + PZ_PieceShape.Reach);
        // The pair comes back as (top, bottom), while Band below takes the bottom first.
        var (top, bottom) = PZ_Rules.BandBelowBoard(fit, n, lowest);
        // The rows are evenly spread, so the gap between the first two stands for all of them.
        var gap = PZ_Rules.Band(1, n, bottom, top) - PZ_Rules.Band(0, n, bottom, top);
        Assert.True(gap >= PZ_Rules.LeastRowGap * fit.Scale - 1e-4f, $"rows {gap / fit.Scale:0.00} of a cell apart");
    }
}
