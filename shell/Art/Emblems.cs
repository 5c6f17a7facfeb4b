using BrainGames.Engine;
using SkiaSharp;

namespace BrainGames.Shell.Art;

/// <summary>
/// Category and game emblems: a small illustration on a rounded tile in the category's colour. Painted on
/// first use and cached, so none of this runs at start-up.
/// </summary>
public static class Emblems
{
    public const int Size = 256;
    private const float Margin = 12f;
    private static readonly SKRect Tile = new(Margin, Margin, Size - Margin, Size - Margin - ArtStyle.ShadowOffset);
    private static readonly SKRect Art = new(44, 40, Size - 44, Size - 48);

    public static Sprite Category(int categoryIndex)
    {
        var tone = Palette.Category(categoryIndex);
        return ArtSprites.Get($"art/emblem/category/{categoryIndex}", Size, Size,
            c => PaintTile(c, tone, s => CategorySymbols.Paint(s, categoryIndex)));
    }

    /// <summary>A game's emblem on the tile of its own category.</summary>
    public static Sprite Game(Shell.Game game) => Game(game, (int)GameCatalogue.Of(game).Category);

    /// <summary>A game's emblem on the tile of the given category.</summary>
    public static Sprite Game(Shell.Game game, int categoryIndex)
    {
        var entry = GameCatalogue.Of(game);
        var tone = Palette.Category(categoryIndex);
        return ArtSprites.Get($"art/emblem/game/{game}/{categoryIndex}", Size, Size,
            c => PaintTile(c, tone, entry.Emblem));
    }

    private static void PaintTile(SKCanvas canvas, Color tone, Action<Sketch> paint)
    {
        var radius = Tile.Width * ArtStyle.TileRadius;
        Draw.Shadow(canvas, p => canvas.DrawRoundRect(Tile, radius, radius, p), 1.4f);
        using (var fill = Draw.Vertical(Palette.Lighten(tone, 0.16f), Palette.Darken(tone, 0.08f), Tile.Top, Tile.Bottom))
            canvas.DrawRoundRect(Tile, radius, radius, fill);
        using (var shine = Draw.Vertical(Palette.White.WithAlpha(0.22f), Palette.White.WithAlpha(0f), Tile.Top, Tile.MidY))
            canvas.DrawRoundRect(new SKRect(Tile.Left + 6, Tile.Top + 6, Tile.Right - 6, Tile.MidY), radius - 6, radius - 6, shine);
        using (var rim = Draw.Stroke(Palette.Darken(tone, 0.18f), 3f))
            canvas.DrawRoundRect(new SKRect(Tile.Left + 1.5f, Tile.Top + 1.5f, Tile.Right - 1.5f, Tile.Bottom - 1.5f),
                radius, radius, rim);
        canvas.Save();
        using var clip = new SKRoundRect(Tile, radius, radius);
        canvas.ClipRoundRect(clip, antialias: true);
        Draw.InBox(canvas, Art, c => paint(new Sketch(c, tone)));
        canvas.Restore();
    }
}
