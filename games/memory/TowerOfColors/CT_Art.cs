using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Memory.TowerOfColors;

/// <summary>The colour tower's own pieces.</summary>
public static class CT_Art
{
    private const int TierWidth = 256, TierHeight = 104;

    /// <summary>
    /// The colours of the tower game, one per colour id: the festive set, which keeps neighbours apart in
    /// hue as well as in lightness.
    /// </summary>
    public static IReadOnlyList<Color> TowerColours => Palette.Festive;

    /// <summary>One tier of a stacked tower seen from the side: a slab with a lighter top; it stretches in width.</summary>
    public static Sprite TowerTier(Color color) =>
        ArtSprites.Get($"art/memory/tier/{Draw.Hex(color)}", TierWidth, TierHeight, c => PaintTier(c, color),
            new Borders(48, 52, 48, 52));

    private static void PaintTier(SKCanvas c, Color color)
    {
        const float m = 12f;
        var body = new SKRect(m, m + 10, TierWidth - m, TierHeight - m - ArtStyle.ShadowOffset);
        const float r = 26f;
        Draw.Shadow(c, p => c.DrawRoundRect(body, r, r, p), 1.2f);
        using (var side = Draw.Vertical(color, Palette.Darken(color, 0.16f), body.Top, body.Bottom))
            c.DrawRoundRect(body, r, r, side);
        // The top face: a lighter band along the upper edge.
        var top = new SKRect(body.Left + 4, body.Top + 4, body.Right - 4, body.Top + 30);
        using (var face = Draw.Vertical(Palette.Lighten(color, 0.35f), Palette.Lighten(color, 0.12f), top.Top, top.Bottom))
            c.DrawRoundRect(top, 14, 14, face);
        using var edge = Draw.Stroke(Palette.Darken(color, 0.18f), 3f);
        body.Inflate(-1.5f, -1.5f);
        c.DrawRoundRect(body, r - 1.5f, r - 1.5f, edge);
    }
}
