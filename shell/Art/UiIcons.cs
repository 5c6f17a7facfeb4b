/*
 * Draws the white button glyphs with vector shapes and hands them out as sprites. Get gives
 * ArtSprites a key, a size and a paint callback; the callback runs Paint, which opens a shadowed
 * layer, fits the glyph into an inset box and leaves the shapes to Glyph. Glyph and its helpers
 * use coordinates laid out on a 100-unit square centred on (50, 50), whatever the pixel size.
 * Holes are erased from shapes already drawn, so the order of the draw calls matters.
 */
using BrainGames.Engine;
using SkiaSharp;

namespace BrainGames.Shell.Art;

/// <summary>
/// Each name becomes part of a sprite key, and each member needs its own case in Glyph, which
/// throws for a value it does not know.
/// </summary>
public enum UiIcon
{
    Home, Back, Help, Close, Settings, SoundOn, SoundOff, Play, Restart, Next, Lock, Star, StarEmpty, Tick, Cross, Languages, Undo,
}

/// <summary>White glyphs on transparent to sit on buttons; tint them through the image colour if needed.</summary>
public static class UiIcons
{
    public const int Size = 128;

    public static Sprite Get(UiIcon icon) =>
        ArtSprites.Get($"art/icon/{icon}", Size, Size, c => Paint(c, icon));

    private static void Paint(SKCanvas canvas, UiIcon icon)
    {
        // A faint shadow under the whole glyph keeps it legible on light buttons.
        using var layer = new SKPaint();
        layer.ImageFilter = SKImageFilter.CreateDropShadow(0, 2.5f, 1.5f, 1.5f, Palette.Shadow.ToSk());
        // The filter acts on the finished layer at Restore, so overlapping strokes cast one common
        // shadow. The layer also confines the erasing paint to this glyph.
        canvas.SaveLayer(layer);
        Draw.InBox(canvas, new SKRect(6, 6, Size - 6, Size - 6), c => Glyph(c, icon));
        canvas.Restore();
    }

    private static void Glyph(SKCanvas c, UiIcon icon)
    {
        using var fill = Draw.Fill(Palette.White);
        using var stroke = Draw.Stroke(Palette.White, ArtStyle.GlyphStroke);
        // Clear mode ignores colour and makes covered pixels transparent, which cuts doors,
        // keyholes and hubs out of filled shapes.
        using var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        switch (icon)
        {
            case UiIcon.Home:
            {
                using var house = Draw.Rounded(Draw.Polygon(new(50, 10), new(92, 48), new(80, 48), new(80, 88),
                    new(20, 88), new(20, 48), new(8, 48)), 6);
                c.DrawPath(house, fill);
                // The door reaches 89, past the wall's base at 88, so the opening breaks through
                // the bottom edge.
                c.DrawRoundRect(new SKRect(41, 60, 59, 89), 5, 5, clear);
                break;
            }
            case UiIcon.Back:
                Arrow(c, -1);
                break;
            case UiIcon.Next:
                Arrow(c, 1);
                break;
            case UiIcon.Help:
            {
                using var q = StrokeFont.Text("?", new SKRect(22, 10, 78, 90));
                using var bold = Draw.Stroke(Palette.White, 14);
                c.DrawPath(q, bold);
                break;
            }
            case UiIcon.Close:
                c.DrawLine(28, 28, 72, 72, stroke);
                c.DrawLine(72, 28, 28, 72, stroke);
                break;
            case UiIcon.Cross:
            {
                using var bold = Draw.Stroke(Palette.White, 17);
                c.DrawLine(22, 22, 78, 78, bold);
                c.DrawLine(78, 22, 22, 78, bold);
                break;
            }
            case UiIcon.Tick:
            {
                using var bold = Draw.Stroke(Palette.White, 17);
                using var path = new SKPath();
                path.MoveTo(18, 52); path.LineTo(40, 74); path.LineTo(82, 28);
                c.DrawPath(path, bold);
                break;
            }
            case UiIcon.Settings:
                Gear(c, fill, clear);
                break;
            case UiIcon.SoundOn:
                Speaker(c, fill);
                // Skia counts angles clockwise from the right, so -50 with a sweep of 100 ends at
                // +50, level with the speaker's axis at y = 50.
                c.DrawArc(new SKRect(46, 32, 72, 68), -50, 100, false, stroke);
                c.DrawArc(new SKRect(44, 14, 90, 86), -50, 100, false, stroke);
                break;
            case UiIcon.SoundOff:
            {
                Speaker(c, fill);
                using var thin = Draw.Stroke(Palette.White, 9);
                c.DrawLine(64, 38, 88, 62, thin);
                c.DrawLine(88, 38, 64, 62, thin);
                break;
            }
            case UiIcon.Play:
            {
                using var tri = Draw.Rounded(Draw.Polygon(new(28, 12), new(86, 50), new(28, 88)), 10);
                c.DrawPath(tri, fill);
                break;
            }
            case UiIcon.Restart:
            {
                // The sweep ends at -10 + 270 = 260 degrees, where the head sits; its centre and
                // radius 32 match this rectangle. Change them together.
                c.DrawArc(new SKRect(18, 18, 82, 82), -10, 270, false, stroke);
                using var head = Draw.ArcArrowHead(new SKPoint(50, 50), 32, 260, 15);
                c.DrawPath(head, fill);
                break;
            }
            case UiIcon.Undo:
            {
                // A hook that turns back on itself, its head pointing the way back.
                using var hook = new SKPath();
                hook.MoveTo(36, 36);
                hook.LineTo(58, 36);
                hook.CubicTo(88, 36, 88, 82, 58, 82);
                hook.LineTo(30, 82);
                c.DrawPath(hook, stroke);
                // The head's base at x = 38 overlaps the hook's start at 36, so no gap shows
                // between them.
                using var head = Draw.Polygon(new(12, 36), new(38, 18), new(38, 54));
                using var round = Draw.Rounded(head, 3);
                c.DrawPath(round, fill);
                break;
            }
            case UiIcon.Lock:
                // The half circle ends at y = 33, where the two legs take over. They run down to
                // 46, behind the body that starts at 42, so the body is drawn afterwards.
                c.DrawArc(new SKRect(30, 10, 70, 56), 180, 180, false, stroke);
                c.DrawLine(30, 33, 30, 46, stroke);
                c.DrawLine(70, 33, 70, 46, stroke);
                c.DrawRoundRect(new SKRect(18, 42, 82, 92), 12, 12, fill);
                c.DrawCircle(50, 62, 7, clear);
                c.DrawRoundRect(new SKRect(46.5f, 62, 53.5f, 78), 3, 3, clear);
                break;
            case UiIcon.Star:
            {
                using var star = Draw.Star(50, 54, 46, 20, 5, 7);
                c.DrawPath(star, fill);
                break;
            }
            case UiIcon.StarEmpty:
            {
                // Smaller than the filled star because the ring adds half its width outside the
                // path: 41 + 4.5 = 45.5, close to 46.
                using var star = Draw.Star(50, 54, 41, 18, 5, 5);
                using var ring = Draw.Stroke(Palette.White, 9);
                c.DrawPath(star, ring);
                break;
            }
            case UiIcon.Languages:
            {
                using var thin = Draw.Stroke(Palette.White, 7);
                c.DrawCircle(50, 50, 38, stroke);
                c.DrawOval(new SKRect(34, 12, 66, 88), thin);
                c.DrawLine(12, 50, 88, 50, thin);
                c.DrawLine(50, 12, 50, 88, thin);
                // At 20 units from the centre the circle of radius 38 is about 32 wide to each
                // side, so a line reaching 30 stays inside it.
                c.DrawLine(20, 30, 80, 30, thin);
                c.DrawLine(20, 70, 80, 70, thin);
                break;
            }
            default:
                throw new ArgumentOutOfRangeException(nameof(icon), icon, null);
        }
    }

    private static void Arrow(SKCanvas c, int direction)
    {
        using var bold = Draw.Stroke(Palette.White, 14);
        // Mirrors about x = 50 for a left arrow: the tip at 82 moves to 18.
        float X(float x) => direction > 0 ? x : 100 - x;
        c.DrawLine(X(16), 50, X(80), 50, bold);
        using var head = new SKPath();
        head.MoveTo(X(52), 20); head.LineTo(X(82), 50); head.LineTo(X(52), 80);
        c.DrawPath(head, bold);
    }

    private static void Speaker(SKCanvas c, SKPaint fill)
    {
        // Stays within x = 10 to 50, leaving the right half for the sound waves or the mute cross.
        using var body = Draw.Rounded(Draw.Polygon(new(10, 36), new(26, 36), new(50, 16), new(50, 84), new(26, 64), new(10, 64)), 5);
        c.DrawPath(body, fill);
    }

    private static void Gear(SKCanvas c, SKPaint fill, SKPaint clear)
    {
        const int teeth = 8;
        for (var i = 0; i < teeth; i++)
        {
            // Save and Restore keep each turn separate; without them the angles would add up.
            // Eight teeth stand 45 degrees apart, and each reaches in to y = 30, under the disc
            // whose top is at 18.
            c.Save();
            c.RotateDegrees(360f / teeth * i, 50, 50);
            c.DrawRoundRect(new SKRect(41, 6, 59, 30), 5, 5, fill);
            c.Restore();
        }
        c.DrawCircle(50, 50, 32, fill);
        c.DrawCircle(50, 50, 13, clear);
    }
}
