/*
 * Checks the tangram's art by numbers: colour distance, distinct tile keys, tile coverage and the
 * brightness of a picture cell.
 */
using BrainGames.Games.Reasoning.TetrisTangram;

namespace BrainGames.Games.Tests.Reasoning.TetrisTangram;

public class TT_ArtTests
{
    [Fact]
    public void The_ten_piece_colours_stand_apart_and_each_has_its_own_tile()
    {
        var colours = TT_Art.PieceColours;
        Assert.Equal(TT_Rules.PieceColours, colours.Length);
        for (var i = 0; i < colours.Length; i++)
            for (var j = i + 1; j < colours.Length; j++)
            {
                // Adds the gaps in red, green and blue: 0.1 in each channel gives 0.3 and passes,
                // 0.08 in each gives 0.24 and fails.
                var d = Math.Abs(colours[i].R - colours[j].R) + Math.Abs(colours[i].G - colours[j].G) + Math.Abs(colours[i].B - colours[j].B);
                Assert.True(d > 0.25f, $"piece colours {i} and {j} look alike");
            }
        Assert.Equal(colours.Length, TT_Art.PieceSprites().Select(s => s.Key).Distinct().Count());
        Assert.All(TT_Art.PieceSprites(), s => Assert.InRange(ArtChecks.Coverage(s), 0.8f, 1f));
    }

    [Fact]
    public void A_picture_cell_is_near_white_so_its_tint_gives_it_its_colour()
    {
        var cell = TT_Art.Cell();
        // A tint multiplies the texture, so a dark middle would dull the colour given to the cell.
        var middle = cell.Texture.GetPixel(cell.Texture.Width / 2, cell.Texture.Height / 2);
        Assert.True(middle.R > 0.9f && middle.G > 0.9f && middle.B > 0.9f, $"the cell's middle is {middle}");
    }
}
