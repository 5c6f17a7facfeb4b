using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Coordination.FuegoPeligr;

/// <summary>The fire game's own pictures: the field, the numbered drops, the flames, the bubble and the soot of a burn.</summary>
public static class FR_Art
{
    /// <summary>The field the flames are kept in: a dark meadow with a lighter rim; it stretches both ways.</summary>
    public static Sprite Field() =>
        ArtSprites.Get("art/fr/field", 192, 192, c =>
        {
            var rect = new SKRect(6, 6, 186, 186);
            Draw.Shadow(c, p => c.DrawRoundRect(rect, 36, 36, p), 1.4f);
            using (var fill = Draw.Vertical(Color.FromHex("#1E7A57"), Color.FromHex("#165C43"), rect.Top, rect.Bottom))
                c.DrawRoundRect(rect, 36, 36, fill);
            using var rim = Draw.Stroke(Color.FromHex("#3FD39A").WithAlpha(0.7f), 6);
            rect.Inflate(-4, -4);
            c.DrawRoundRect(rect, 32, 32, rim);
        }, new Borders(48, 48, 48, 48));

    /// <summary>A blue water drop with a shine; its number is written over it.</summary>
    public static Sprite Drop() =>
        ArtSprites.Get("art/fr/drop", 96, 112, c =>
        {
            using var drop = new SKPath();
            drop.MoveTo(48, 6);
            drop.CubicTo(62, 30, 88, 50, 88, 72);
            drop.CubicTo(88, 94, 70, 108, 48, 108);
            drop.CubicTo(26, 108, 8, 94, 8, 72);
            drop.CubicTo(8, 50, 34, 30, 48, 6);
            drop.Close();
            Draw.Shadow(c, p => c.DrawPath(drop, p), 0.8f);
            using (var fill = Draw.Vertical(Color.FromHex("#7FD0FF"), Color.FromHex("#2F86E0"), 6, 108))
                c.DrawPath(drop, fill);
            using (var rim = Draw.Stroke(Color.FromHex("#1F5FAE"), 4))
                c.DrawPath(drop, rim);
            using var shine = Draw.Fill(Palette.White.WithAlpha(0.7f));
            c.DrawOval(30, 62, 7, 13, shine);
        });

    /// <summary>A flame: a red tongue round an orange one round a yellow heart.</summary>
    public static Sprite Flame() =>
        ArtSprites.Get("art/fr/flame", 96, 120, c =>
        {
            foreach (var (scale, top, bottom) in new[]
            {
                (1f, Color.FromHex("#FF6A3D"), Color.FromHex("#E8322A")),
                (0.72f, Color.FromHex("#FFB13B"), Color.FromHex("#FF7A2E")),
                (0.42f, Color.FromHex("#FFF3A0"), Color.FromHex("#FFD23F")),
            })
            {
                using var tongue = Tongue(48, 112, 40 * scale, 100 * scale);
                using var fill = Draw.Vertical(top, bottom, 112 - 100 * scale, 112);
                c.DrawPath(tongue, fill);
            }
        });

    /// <summary>A warm glow flashed round a flame as it turns.</summary>
    public static Sprite Spark() => UiArt.Glow();

    /// <summary>The protective bubble: a clear sphere with a rim of light.</summary>
    public static Sprite Bubble() =>
        ArtSprites.Get("art/fr/bubble", 160, 160, c =>
        {
            using (var body = Draw.Radial(Color.FromHex("#BDF3FF").WithAlpha(0.12f), Color.FromHex("#7FE3FF").WithAlpha(0.45f),
                new SKPoint(80, 80), 76))
                c.DrawCircle(80, 80, 76, body);
            using (var rim = Draw.Stroke(Palette.White.WithAlpha(0.8f), 4))
                c.DrawCircle(80, 80, 74, rim);
            using var shine = Draw.Fill(Palette.White.WithAlpha(0.75f));
            c.DrawOval(52, 46, 18, 9, shine);
        });

    /// <summary>Soot left by a burn: one, two or three smudges with a wisp of smoke.</summary>
    public static Sprite Soot(int burns) =>
        ArtSprites.Get($"art/fr/soot/{burns}", 128, 128, c =>
        {
            using var soot = Draw.Fill(Palette.Night.WithAlpha(0.55f));
            soot.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            (float X, float Y, float R)[] smudges = [(44, 84, 13), (86, 70, 11), (62, 42, 10)];
            foreach (var (x, y, r) in smudges.Take(Math.Clamp(burns, 1, smudges.Length)))
            {
                c.DrawOval(x, y, r, r * 0.75f, soot);
                c.DrawOval(x + r * 0.6f, y + r * 0.3f, r * 0.5f, r * 0.4f, soot);
            }
        });

    /// <summary>A grey puff of smoke rising from a burn mark.</summary>
    public static Sprite Smoke() =>
        ArtSprites.Get("art/fr/smoke", 96, 96, c =>
        {
            using var puff = Shapes.Puff(34, 60, 20, 56, 44, 24, 66, 66, 16);
            using var fill = Draw.Fill(Palette.Slate.WithAlpha(0.6f));
            fill.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            c.DrawPath(puff, fill);
        });

    private static SKPath Tongue(float cx, float bottom, float halfWidth, float height)
    {
        var top = bottom - height;
        var path = new SKPath();
        path.MoveTo(cx, top);
        path.CubicTo(cx + halfWidth * 0.4f, top + height * 0.3f, cx + halfWidth, top + height * 0.45f, cx + halfWidth, top + height * 0.7f);
        path.CubicTo(cx + halfWidth, bottom - height * 0.1f, cx + halfWidth * 0.5f, bottom, cx, bottom);
        path.CubicTo(cx - halfWidth * 0.5f, bottom, cx - halfWidth, bottom - height * 0.1f, cx - halfWidth, top + height * 0.7f);
        path.CubicTo(cx - halfWidth, top + height * 0.5f, cx - halfWidth * 0.2f, top + height * 0.4f, cx, top);
        path.Close();
        return path;
    }
}
