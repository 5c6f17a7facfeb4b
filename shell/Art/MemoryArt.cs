using BrainGames.Engine;
using SkiaSharp;

namespace BrainGames.Shell.Art;

/// <summary>Pieces of the memory games: tower tiers, nested colour squares, cards and answer badges.</summary>
public static class MemoryArt
{
    private const int TierWidth = 256, TierHeight = 104;
    private const int SquareSide = 128;
    private const int BadgeSide = 128;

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

    /// <summary>A flat rounded tile of colour with a darker rim; it stretches to any size.</summary>
    public static Sprite Square(Color color) =>
        ArtSprites.Get($"art/memory/square/{Draw.Hex(color)}", SquareSide, SquareSide, c => PaintSquare(c, color),
            new Borders(34, 34, 34, 34));

    private static void PaintSquare(SKCanvas c, Color color)
    {
        var rect = new SKRect(4, 4, SquareSide - 4, SquareSide - 4);
        const float r = 24f;
        using (var fill = Draw.Vertical(Palette.Lighten(color, 0.16f), Palette.Darken(color, 0.08f), rect.Top, rect.Bottom))
            c.DrawRoundRect(rect, r, r, fill);
        using var edge = Draw.Stroke(Palette.Darken(color, 0.18f), 4f);
        rect.Inflate(-2, -2);
        c.DrawRoundRect(rect, r - 2, r - 2, edge);
    }

    /// <summary>A white playing card with a soft shadow; it stretches both ways.</summary>
    public static Sprite Card() => UiArt.Panel(PanelStyle.Shadow, Palette.White);

    /// <summary>A round green tick or red cross badge marking an answer.</summary>
    public static Sprite Badge(bool right)
    {
        var colour = right ? Palette.Success : Palette.Failure;
        return ArtSprites.Get($"art/memory/badge/{right}", BadgeSide, BadgeSide, c =>
        {
            var centre = new SKPoint(BadgeSide / 2f, BadgeSide / 2f - 3);
            const float radius = BadgeSide / 2f - 14;
            Draw.Shadow(c, p => c.DrawCircle(centre, radius, p), 0.8f);
            using (var ring = Draw.Fill(Palette.White))
                c.DrawCircle(centre, radius, ring);
            using (var face = Draw.Face(colour, centre.Y - radius, centre.Y + radius))
                c.DrawCircle(centre, radius - 6, face);
            var side = radius * 1.25f;
            Draw.Sprite(c, UiIcons.Get(right ? UiIcon.Tick : UiIcon.Cross),
                SKRect.Create(centre.X - side / 2, centre.Y - side / 2, side, side));
        });
    }
}
