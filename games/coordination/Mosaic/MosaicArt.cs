using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Coordination.Mosaic;

/// <summary>The mosaic's pictures, from the art kit's scene composer, and its tile edges.</summary>
public static class MosaicArt
{
    /// <summary>The level's picture at one pixel a unit; painted when asked, never kept, so only the one in play holds memory.</summary>
    public static Texture Picture(MosaicPicture picture) =>
        Picture(picture, (int)MosaicRules.PictureWidth, (int)MosaicRules.PictureHeight);

    public static Texture Picture(MosaicPicture picture, int width, int height) =>
        SceneComposer.Compose(picture.Seed, width, height, picture.Theme).Paint($"mosaic/{picture.Theme}/{picture.Seed}/{width}");

    /// <summary>A thin light rim over a tile, so neighbouring tiles read apart while the picture still joins up.</summary>
    public static Sprite TileEdge() => ArtSprites.Get("mosaic/tile-edge", 48, 48, c =>
    {
        using var rim = Draw.Stroke(Palette.White.WithAlpha(0.75f), 3f);
        c.DrawRect(new SKRect(1.5f, 1.5f, 46.5f, 46.5f), rim);
        using var shade = Draw.Stroke(Palette.Night.WithAlpha(0.25f), 1.5f);
        c.DrawRect(new SKRect(4f, 4f, 44f, 44f), shade);
    }, new Borders(8, 8, 8, 8));
}
