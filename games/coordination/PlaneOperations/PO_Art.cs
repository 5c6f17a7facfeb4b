using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Coordination.PlaneOperations;

/// <summary>The plane game's own pictures: the sky, its drifting wisps, the clouds that carry sums and the storm of a miss.</summary>
public static class PO_Art
{
    /// <summary>The sky behind everything: a light blue that deepens towards the top.</summary>
    public static Gradient Sky { get; } = new(Color.FromHex("#5FB4F5"), Color.FromHex("#C9ECFF"));

    /// <summary>A square of sky with faint wisps of cloud, seamless when repeated: the layer that scrolls.</summary>
    public static Sprite Wisps() =>
        ArtSprites.Get("art/po/wisps", 256, 256, c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = Palette.White.WithAlpha(0.32f).ToSk() };
            foreach (var (x, y, w) in new[] { (60f, 48f, 70f), (190f, 128f, 56f), (92f, 206f, 48f) })
            {
                c.DrawOval(x, y, w, w * 0.22f, paint);
                c.DrawOval(x - w * 0.25f, y - w * 0.12f, w * 0.45f, w * 0.2f, paint);
            }
        });

    /// <summary>A white puffy cloud with a soft shadow, room in its middle for its sum.</summary>
    public static Sprite Cloud() =>
        ArtSprites.Get("art/po/cloud", 400, 260, c =>
        {
            using var puff = Shapes.Puff(110, 150, 78, 200, 112, 96, 296, 146, 80, 152, 184, 64, 252, 190, 62);
            Draw.Shadow(c, p => c.DrawPath(puff, p), 1.4f);
            using (var fill = Draw.Vertical(Palette.White, Palette.Mist, 30, 250))
                c.DrawPath(puff, fill);
            using var rim = Draw.Stroke(Palette.Cloud, 5);
            c.DrawPath(puff, rim);
            using var shine = Draw.Fill(Palette.White.WithAlpha(0.9f));
            c.DrawOval(170, 78, 44, 16, shine);
        });

    /// <summary>A grey storm cloud with a yellow bolt, for the sky's answer to a wrong cloud.</summary>
    public static Sprite Storm() =>
        ArtSprites.Get("art/po/storm", 320, 320, c =>
        {
            using var bolt = Draw.Rounded(Draw.Polygon(new(170, 96), new(118, 196), new(156, 196), new(132, 300), new(212, 170),
                new(170, 170), new(196, 96)), 6);
            using (var glow = Draw.Fill(Palette.Gold.WithAlpha(0.35f)))
            {
                glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12);
                c.DrawPath(bolt, glow);
            }
            using (var fill = Draw.Vertical(Palette.Lighten(Palette.Gold, 0.4f), Palette.Warning, 96, 300))
                c.DrawPath(bolt, fill);
            using var puff = Shapes.Puff(90, 100, 62, 160, 80, 78, 236, 104, 62, 160, 124, 56);
            Draw.Shadow(c, p => c.DrawPath(puff, p), 1.2f);
            using var storm = Draw.Vertical(Palette.Slate, Palette.Darken(Palette.Slate, 0.3f), 20, 170);
            c.DrawPath(puff, storm);
        });
}
