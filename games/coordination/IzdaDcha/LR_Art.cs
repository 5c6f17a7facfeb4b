using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Coordination.IzdaDcha;

/// <summary>
/// The left-right pictures: the card (white, for the game to paint in its half's colour), the white signs of the
/// kinds with a dark rim so they read on every colour, the halves' backgrounds for each colour and the red frame
/// of an error. The colour pairs are chosen far apart, so the two halves never look alike.
/// </summary>
public static class LR_Art
{
    public const int CardPixels = 256, SignPixels = 192;

    /// <summary>The pairs of colours the halves take, two by two: orange and blue, green and magenta, yellow and violet, red and teal.</summary>
    public static readonly IReadOnlyList<Color> Colours =
    [
        Color.FromHex("#FF8A1F"), Color.FromHex("#2F7DE1"),
        Color.FromHex("#27AE60"), Color.FromHex("#D63AAF"),
        Color.FromHex("#F2B705"), Color.FromHex("#7E4AD8"),
        Color.FromHex("#E5484D"), Color.FromHex("#14A7A0"),
    ];

    /// <summary>A card: a white rounded square with a soft shadow and a faint inner rim.</summary>
    public static Sprite Card() => ArtSprites.Get("lr/card", CardPixels, CardPixels, c =>
    {
        var rect = new SKRect(16, 12, CardPixels - 16, CardPixels - 22);
        Draw.Shadow(c, p => c.DrawRoundRect(rect, 44, 44, p), 1.4f);
        using (var face = Draw.Vertical(Palette.White, Palette.Mist, rect.Top, rect.Bottom))
            c.DrawRoundRect(rect, 44, 44, face);
        using var rim = Draw.Stroke(Palette.White.WithAlpha(0.8f), 8f);
        var inner = rect;
        inner.Inflate(-14, -14);
        c.DrawRoundRect(inner, 32, 32, rim);
    });

    /// <summary>The white sign of a kind of card; none for a plain card.</summary>
    public static Sprite? Sign(LR_Picture picture) => picture == LR_Picture.None ? null : ArtSprites.Get($"lr/sign-{picture}", SignPixels, SignPixels, c =>
    {
        c.Scale(SignPixels / 100f);
        // Every stroke twice: a dark rim under the white, so a sign reads on yellow as on violet.
        foreach (var (colour, extra) in new[] { (Palette.Ink.WithAlpha(0.55f), 6f), (Palette.White, 0f) })
            PaintSign(c, picture, colour, extra);
    });

    private static void PaintSign(SKCanvas c, LR_Picture picture, Color colour, float extra)
    {
        using var stroke = Draw.Stroke(colour, 13f + extra);
        using var fill = Draw.Fill(colour);
        using var rim = Draw.Stroke(colour, extra);
        void Shape(SKPath path)
        {
            c.DrawPath(path, fill);
            if (extra > 0)
                c.DrawPath(path, rim);
        }
        switch (picture)
        {
            case LR_Picture.ArrowLeft:
            case LR_Picture.ArrowRight:
                Mirrored(c, picture == LR_Picture.ArrowLeft, () =>
                {
                    c.DrawLine(22, 50, 70, 50, stroke);
                    using var head = Draw.Polygon(new SKPoint(86, 50), new SKPoint(58, 26), new SKPoint(58, 74));
                    Shape(head);
                });
                break;
            case LR_Picture.DoubleLeft:
            case LR_Picture.DoubleRight:
                Mirrored(c, picture == LR_Picture.DoubleLeft, () =>
                {
                    foreach (var x in new[] { 26f, 54f })
                    {
                        using var chevron = new SKPath();
                        chevron.MoveTo(x, 24);
                        chevron.LineTo(x + 22, 50);
                        chevron.LineTo(x, 76);
                        c.DrawPath(chevron, stroke);
                    }
                });
                break;
            case LR_Picture.BothWays:
                c.DrawLine(30, 50, 70, 50, stroke);
                foreach (var (tip, back) in new[] { (12f, 36f), (88f, 64f) })
                {
                    using var head = Draw.Polygon(new SKPoint(tip, 50), new SKPoint(back, 28), new SKPoint(back, 72));
                    Shape(head);
                }
                break;
            case LR_Picture.Dots:
                foreach (var x in new[] { 32f, 68f })
                    c.DrawCircle(x, 50, 14 + extra / 2, fill);
                break;
            case LR_Picture.Hand:
                // A finger pressing down on a ring: tap me.
                using (var ring = Draw.Stroke(colour, 7f + extra))
                    c.DrawOval(new SKRect(24, 66, 76, 86), ring);
                using (var finger = Shapes.RRect(40, 12, 20, 58, 10))
                    Shape(finger);
                using (var palm = Shapes.RRect(32, 42, 42, 28, 12))
                    Shape(palm);
                break;
            case LR_Picture.Stop:
                // An octagon with a bar across: wait, no tap.
                using (var octagon = Shapes.Ngon(50, 50, 38, 8, -22.5f))
                using (var ring = Draw.Stroke(colour, 9f + extra))
                    c.DrawPath(octagon, ring);
                c.DrawLine(30, 50, 70, 50, stroke);
                break;
        }
    }

    private static void Mirrored(SKCanvas c, bool mirror, Action draw)
    {
        c.Save();
        if (mirror)
            c.Scale(-1, 1, 50, 0);
        draw();
        c.Restore();
    }

    /// <summary>A half's background: a soft gradient of its colour, light at the top.</summary>
    public static Sprite Half(Color colour) => UiArt.Background(new Gradient(Palette.Lighten(colour, 0.55f), Palette.Lighten(colour, 0.25f)));

    /// <summary>The red frame of an error: a glow along the screen's edges, clear in the middle; it stretches.</summary>
    public static Sprite RedFrame() => ArtSprites.Get("lr/red-frame", 128, 128, c =>
    {
        for (var k = 0; k < 12; k++)
        {
            using var band = Draw.Stroke(Palette.White.WithAlpha(0.12f + 0.07f * k), 4f);
            var inset = 46 - k * 4;
            c.DrawRoundRect(new SKRect(inset, inset, 128 - inset, 128 - inset), 24, 24, band);
        }
    }, new Borders(60, 60, 60, 60));
}
