/*
 * Checks the mosaic's picture list as typed text, as a round trip and as shipped data. Flawed rows
 * go straight to the parser, which must throw an error that names both the table and the fault.
 * The shipped list is loaded from the data folder, and each of its pictures is drawn again so that
 * its measured contrast can be held against the figure in its row.
 */
using BrainGames.Frame;
using BrainGames.Shell.Art;
using BrainGames.Games.Coordination.Mosaic;

namespace BrainGames.Games.Tests.Coordination.Mosaic;

public class MosaicPicturesTests
{
    /// <summary>
    /// Put before the rows of each case, so that the parser stumbles over the rows and not over a
    /// missing header.
    /// </summary>
    private const string Header = MosaicPictureList.Header + "\n";

    [Theory]
    [InlineData("", "no picture")]
    [InlineData("1,4,Beach,20.0\n3,5,Farm,19.0\n", "row 2")]
    [InlineData("1,4,Beach,20.0\n2,5,Farm,21.0\n", "rises")]
    [InlineData("1,4,Beach,-1\n", "negative")]
    [InlineData("1,4,Beach,20.0\n2,4,Beach,19.0\n", "already")]
    [InlineData("1,4,Moon,20.0\n", "row 1")]
    [InlineData("1,four,Beach,20.0\n", "row 1")]
    public void A_flawed_list_is_an_error_naming_it_and_its_row(string rows, string says)
    {
        var error = Assert.Throws<LevelTableException>(() => MosaicPictureList.Parse("Pictures", Header + rows));
        Assert.Contains("Pictures", error.Message);
        Assert.Contains(says, error.Message);
    }

    [Fact]
    public void The_list_reads_back_what_it_wrote()
    {
        // Both rows carry 20.5 because the contrast may stay level down the list, though it may
        // not rise as from 20.0 to 21.0.
        var pictures = new[] { new MosaicPicture(4, SceneTheme.Beach, 20.5f), new MosaicPicture(9, SceneTheme.Park, 20.5f) };
        Assert.Equal(pictures, MosaicPictureList.Parse("Pictures", MosaicPictureList.Format(pictures)));
    }

    [Fact]
    public void Every_shipped_picture_is_one_a_level_and_its_tiles_stand_apart_as_its_row_says()
    {
        var pictures = MosaicPictureList.Load(new FolderResources(DataFolder.Locate()));
        Assert.True(pictures.Count >= GameCatalogue.Of(Game.Mosaic).MaxLevelNUM);
        Assert.Equal(Enum.GetValues<SceneTheme>().Length, pictures.Select(p => p.Theme).Distinct().Count());
        Assert.All(pictures, p =>
        {
            var contrast = MosaicTileCheck.Contrast(MosaicArt.Picture(p));
            Assert.True(contrast >= MosaicTileCheck.FairContrast, $"{p} measures {contrast}");
            // The row may state up to 0.1 less than is measured but no more: for a measured 19.87,
            // 19.8 passes and 19.9 fails.
            Assert.InRange(p.Contrast, contrast - 0.1f, contrast);
        });
    }

    [Fact]
    public void Two_tiles_of_one_plain_colour_measure_no_contrast()
    {
        // Four bytes a pixel, all with the same value, so no two tiles can differ.
        var plain = new Texture(20, 30, Enumerable.Repeat((byte)200, 20 * 30 * 4).ToArray());
        Assert.Equal(0f, MosaicTileCheck.Contrast(plain));
    }
}
