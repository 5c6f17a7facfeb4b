/*
 * Checks that the game's painted sprites can be told apart and that none of its texts is missing.
 * The first test sets up a World, compares pegs and holes by sprite key, then samples one pixel of
 * a red and of an empty hole.
 */
using BrainGames.Games.Reasoning.ColorMaster;

namespace BrainGames.Games.Tests.Reasoning.ColorMaster;

public class MM_ArtTests
{
    [Fact]
    public void Each_colour_has_its_own_peg_and_painted_hole_and_the_empty_hole_has_no_peg()
    {
        _ = new World();
        var colours = Enum.GetValues<MM_Color>().Where(c => c != MM_Color.NONE).ToList();
        Assert.Equal(colours.Count, colours.Select(MM_Art.ColorOf).Distinct().Count());
        Assert.Equal(colours.Count, colours.Select(c => MM_Art.Peg(c).Key).Distinct().Count());
        // NONE stays in this list because the empty hole is a look of its own, hence one key more
        // than there are colours.
        Assert.Equal(colours.Count + 1, Enum.GetValues<MM_Color>().Select(c => MM_Art.Hole(c).Key).Distinct().Count());
        Assert.Throws<ArgumentOutOfRangeException>(() => MM_Art.ColorOf(MM_Color.NONE));
        // Low in a painted hole its peg's colour shows; in the empty one, the grey socket.
        var (x, y) = (MM_Art.PegPixels / 2, MM_Art.PegPixels * 3 / 4);
        var red = MM_Art.Hole(MM_Color.RED).Texture.GetPixel(x, y);
        var empty = MM_Art.Hole(MM_Color.NONE).Texture.GetPixel(x, y);
        Assert.True(red.R > 0.8f && red.G < 0.5f, $"{red}");
        Assert.True(empty.R < 0.8f && Math.Abs(empty.R - empty.B) < 0.2f, $"{empty}");
    }

    [Fact]
    public void Its_texts_read_in_all_six_languages() => Assert.Empty(ShippedData.MissingTexts(MM_TextCodes.All));
}
