/*
 * Checks how BoardGeometry turns a parent width, a height and a row count into tile size, column
 * count and cell centres. X runs from the board's middle and Y up from its bottom edge, while row
 * numbers go down. The first test pins exact figures, the second sweeps odd shapes for cells that
 * stick out, and the third covers a size with no area.
 */
using System.Numerics;
using BrainGames.Games.Reasoning.Match3;

namespace BrainGames.Games.Tests.Reasoning.Match3;

public class GeometryTests
{
    [Fact]
    public void Square_tiles_fill_the_height_and_the_columns_that_fit_spread_across_five_sixths_of_the_width()
    {
        var g = new BoardGeometry(720, 600, 6);
        Assert.Equal(600, g.Width);
        Assert.Equal((6, 100, 0), (g.columnSize, g.blockSize, (int)g.blockSpacing.X));
        Assert.Equal(new Vector2(-250, 550), g.IndexToPosition(0, 0));
        Assert.Equal(new Vector2(250, 50), g.IndexToPosition(5, 5));
        // A row above the board, for tiles dealt in from the top.
        Assert.Equal(new Vector2(-250, 650), g.IndexToPosition(-1, 0));
        Assert.Equal(new Vector2(0, 550), g.IndexRowToPosition(0));
        Assert.Equal(new Vector2(250, 300), g.IndexColumnToPosition(5));
        // Columns that do not fill the width exactly are spread with whole gaps between them.
        var wide = new BoardGeometry(720, 560, 7);
        // Seven tiles of 560 / 7 = 80 take 560 of the 600 wide; the 40 left over six gaps gives 6
        // whole units each.
        Assert.Equal((7, 80, 6), (wide.columnSize, wide.blockSize, (int)wide.blockSpacing.X));
    }

    [Theory]
    [InlineData(720, 700, 6)]
    [InlineData(590, 800, 15)]
    [InlineData(100, 1000, 15)]
    [InlineData(2000, 100, 3)]
    public void Every_cell_lies_inside_the_board_and_a_narrow_board_keeps_three_columns(float parentWidth, float height, int rows)
    {
        var g = new BoardGeometry(parentWidth, height, rows);
        // At 100 wide and 15 rows, tiles of full row height (about 66) would need some 200 for
        // three columns, so the minimum has to hold together with the bounds below.
        Assert.True(g.columnSize >= 3);
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < g.columnSize; c++)
            {
                var p = g.IndexToPosition(r, c);
                // One unit of slack allows for rounding.
                Assert.InRange(p.X - g.blockSize / 2f, -g.Width / 2 - 1, g.Width / 2 + 1);
                Assert.InRange(p.X + g.blockSize / 2f, -g.Width / 2 - 1, g.Width / 2 + 1);
                Assert.InRange(p.Y, 0, g.Height);
            }
    }

    [Fact]
    public void A_board_with_no_area_is_refused_with_its_size_named()
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => new BoardGeometry(720, 0, 6));
        Assert.Contains("720 x 0", e.Message);
    }
}
