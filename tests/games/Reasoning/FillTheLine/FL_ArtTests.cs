/*
 * Checks the painted art of the line game by reading its pixels and keys. One test follows a
 * bridge's band through its texture in both directions; the other measures how much of the snail
 * and the cell is painted, and that toys and theme colours do not repeat.
 */
using BrainGames.Games.Reasoning.FillTheLine;

namespace BrainGames.Games.Tests.Reasoning.FillTheLine;

public class FL_ArtTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bridge_runs_a_band_from_one_cell_centre_to_the_other_down_its_middle(bool vertical)
    {
        _ = new World();
        var texture = FL_Art.Bridge(vertical).Texture;
        var size = texture.Width;
        var centre = size * FL_Art.CentreShare;
        // Swapping the axes here lets the same checks serve both bridges: along follows the band,
        // across measures the distance from its middle.
        int Alpha(int along, int across) => vertical ? texture.AlphaAt(across, along) : texture.AlphaAt(along, across);
        // Opaque along the middle from centre to centre, clear beside the band, whose round ends just fit.
        var half = size * FL_Art.BandShare / 2f;
        Assert.True(Alpha((int)centre + 1, size / 2) > 200 && Alpha(size - (int)centre - 2, size / 2) > 200);
        Assert.True(Alpha(size / 2, (int)(size / 2 + half * 0.7f)) > 200);
        Assert.True(Alpha(size / 2, (int)(size / 2 + half * 1.4f)) < 10);
        // At 0.9 of the half width this point would lie inside a square-ended band; next to the
        // border only the rounding leaves it clear.
        Assert.True(Alpha(1, (int)(size / 2 + half * 0.9f)) < 10);
    }

    [Fact]
    public void The_snail_the_cells_and_the_toys_are_painted_and_the_themes_differ()
    {
        _ = new World();
        Assert.InRange(ArtChecks.Coverage(FL_Art.Caracol()), 0.2f, 0.7f);
        Assert.True(ArtChecks.Coverage(FL_Art.Cell()) > 0.8f);
        Assert.Equal(FL_Art.Toys.Count, Enumerable.Range(0, FL_Art.Toys.Count).Select(i => FL_Art.ToySprite(i).Key).Distinct().Count());
        Assert.Equal(FL_Art.ThemeColors.Count, FL_Art.ThemeColors.Distinct().Count());
    }
}
