using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Reasoning.TetrisTangram;

/// <summary>
/// The tangram's blocks, painted once and cached: one raised tile per piece colour, and the plain tile of a
/// picture cell, white so that a tint gives it the free cell's grey or the picture's colour.
/// </summary>
public static class TT_Art
{
    public const int BlockPixels = 96;

    /// <summary>The ten piece colours: the festive set and two more that stand apart from it.</summary>
    public static readonly Color[] PieceColours =
        [.. Palette.Festive, Color.FromHex("#3F57C9"), Color.FromHex("#A8683C")];

    /// <summary>A free cell of the shape: a soft grey that reads on the white plate.</summary>
    public static readonly Color FreeCell = Palette.Cloud;
    /// <summary>A panel piece's cells while the piece is away.</summary>
    public static readonly Color AwayPiece = Palette.Mist;

    public static Sprite[] PieceSprites() => [.. PieceColours.Select(Block)];

    /// <summary>A raised tile of one colour: a gradient face, a darker rim and a gloss along its top.</summary>
    public static Sprite Block(Color colour) => ArtSprites.Get("tt/block/" + Draw.Hex(colour), BlockPixels, BlockPixels, c =>
    {
        var tile = new SKRect(4, 4, BlockPixels - 4, BlockPixels - 4);
        var radius = BlockPixels * ArtStyle.TileRadius;
        using (var face = Draw.Vertical(Palette.Lighten(colour, 0.16f), Palette.Darken(colour, 0.08f), tile.Top, tile.Bottom))
            c.DrawRoundRect(tile, radius, radius, face);
        using (var gloss = Draw.Fill(Palette.White.WithAlpha(0.22f)))
            c.DrawRoundRect(new SKRect(tile.Left + 10, tile.Top + 7, tile.Right - 10, tile.Top + 24), 8, 8, gloss);
        using var rim = Draw.Stroke(Palette.Darken(colour, 0.18f), 3f);
        tile.Inflate(-1.5f, -1.5f);
        c.DrawRoundRect(tile, radius - 1.5f, radius - 1.5f, rim);
    });

    /// <summary>A picture cell, white, with a faint rim: it takes its look from its tint.</summary>
    public static Sprite Cell() => ArtSprites.Get("tt/cell", BlockPixels, BlockPixels, c =>
    {
        var tile = new SKRect(4, 4, BlockPixels - 4, BlockPixels - 4);
        var radius = BlockPixels * ArtStyle.TileRadius;
        using (var face = Draw.Vertical(Palette.White, Color.FromHex("#F1EFF6"), tile.Top, tile.Bottom))
            c.DrawRoundRect(tile, radius, radius, face);
        using var rim = Draw.Stroke(Color.FromHex("#DCD8E6"), 2.5f);
        tile.Inflate(-1.25f, -1.25f);
        c.DrawRoundRect(tile, radius - 1.25f, radius - 1.25f, rim);
    });
}
