using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Coordination.Mosaic;

/// <summary>The mosaic's pictures, from the art kit's scene composer, and its slots and tile edges.</summary>
public static class MosaicArt
{
    private const int SlotSide = 96;
    private const float SlotInset = 6f, SlotRadius = 22f;

    /// <summary>The level's picture at one pixel a unit; painted when asked, never kept, so only the one in play holds memory.</summary>
    public static Texture Picture(MosaicPicture picture) =>
        Picture(picture, (int)MosaicRules.PictureWidth, (int)MosaicRules.PictureHeight);

    public static Texture Picture(MosaicPicture picture, int width, int height) =>
        SceneComposer.Compose(picture.Seed, width, height, picture.Theme).Paint($"mosaic/{picture.Theme}/{picture.Seed}/{width}");

    /// <summary>An empty slot: a pale rounded well that shows where a tile goes.</summary>
    public static Sprite Slot() => ArtSprites.Get("mosaic/slot", SlotSide, SlotSide, c =>
    {
        var rect = new SKRect(SlotInset, SlotInset, SlotSide - SlotInset, SlotSide - SlotInset);
        using (var fill = Draw.Fill(Palette.White.WithAlpha(0.28f)))
            c.DrawRoundRect(rect, SlotRadius, SlotRadius, fill);
        using var edge = Draw.Stroke(Palette.White.WithAlpha(0.85f), 3f);
        edge.PathEffect = SKPathEffect.CreateDash([10f, 7f], 0f);
        c.DrawRoundRect(rect, SlotRadius, SlotRadius, edge);
    }, new Borders(SlotInset + SlotRadius, SlotInset + SlotRadius, SlotInset + SlotRadius, SlotInset + SlotRadius));

    /// <summary>A thin light rim over a tile, so neighbouring tiles read apart while the picture still joins up.</summary>
    public static Sprite TileEdge() => ArtSprites.Get("mosaic/tile-edge", 48, 48, c =>
    {
        using var rim = Draw.Stroke(Palette.White.WithAlpha(0.75f), 3f);
        c.DrawRect(new SKRect(1.5f, 1.5f, 46.5f, 46.5f), rim);
        using var shade = Draw.Stroke(Palette.Night.WithAlpha(0.25f), 1.5f);
        c.DrawRect(new SKRect(4f, 4f, 44f, 44f), shade);
    }, new Borders(8, 8, 8, 8));
}
