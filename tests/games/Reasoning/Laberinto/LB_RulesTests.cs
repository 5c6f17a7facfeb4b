/*
 * Fixes the numbers that turn a level and a screen area into rows, columns and the sizes of cells,
 * ball, walls and trail, with samples around the caps and minimums.
 */
using System.Numerics;
using BrainGames.Games.Reasoning.Laberinto;

namespace BrainGames.Games.Tests.Reasoning.Laberinto;

public class LB_RulesTests
{
    /// <summary>
    /// The samples fit 6 + (level + 1) / 2 in whole division: level 36 gives 6 + 18 = 24 and level
    /// 37 reaches the cap of 25.
    /// </summary>
    [Theory]
    [InlineData(0, 6)]
    [InlineData(1, 7)]
    [InlineData(2, 7)]
    [InlineData(3, 8)]
    [InlineData(36, 24)]
    [InlineData(37, 25)]
    [InlineData(38, 25)]
    [InlineData(500, 25)]
    public void A_row_comes_every_two_levels_up_to_25(int level, int rows) => Assert.Equal(rows, LB_Rules.Rows(level));

    [Fact]
    public void Rows_never_fall_from_one_level_to_the_next()
    {
        for (var level = 1; level < 100; level++)
            Assert.True(LB_Rules.Rows(level) >= LB_Rules.Rows(level - 1));
    }

    /// <summary>
    /// Only the ratio of the sides counts: 6 rows x 0.8 is 4.8, cut to 4. A zero height also ends
    /// at two.
    /// </summary>
    [Theory]
    [InlineData(6, 800f, 1000f, 4)]
    [InlineData(6, 0.8f, 1f, 4)]
    [InlineData(25, 600f, 1000f, 15)]
    // Too narrow an area for a single column still gets two, never none.
    [InlineData(6, 100f, 1000f, 2)]
    [InlineData(25, 10f, 1000f, 2)]
    [InlineData(6, 0f, 1000f, 2)]
    [InlineData(6, 800f, 0f, 2)]
    public void Columns_follow_the_area_shape(int rows, float width, float height, int columns) =>
        Assert.Equal(columns, LB_Rules.Columns(rows, width, height));

    [Fact]
    public void Cells_share_the_area_less_the_spacing()
    {
        // Gaps lie only between cells: (800 - 3 x 4) / 4 = 197 and (1000 - 5 x 2) / 6 = 165.
        var cell = LB_Rules.CellSize(800, 1000, 4, 6, new Vector2(4, 2));
        Assert.Equal(197f, cell.X, 3);
        Assert.Equal(165f, cell.Y, 3);
        Assert.Equal(new Vector2(195, 163), LB_Rules.BallSize(cell));
    }

    /// <summary>
    /// The samples fit 35 - rows.
    /// </summary>
    [Theory]
    [InlineData(6, 29f)]
    [InlineData(13, 22f)]
    [InlineData(25, 10f)]
    public void Walls_thin_out_as_rows_grow(int rows, float wall) => Assert.Equal(wall, LB_Rules.WallSize(rows), 4);

    /// <summary>
    /// The width falls by 0.005 a level, then holds from level 60.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(30, 0.35f)]
    [InlineData(60, 0.2f)]
    [InlineData(90, 0.2f)]
    public void The_trail_narrows_over_sixty_levels(int level, float width) =>
        Assert.Equal(width, LB_Rules.TrailStartWidth(level), 4);
}
