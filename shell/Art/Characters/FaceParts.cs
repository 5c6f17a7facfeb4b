using SkiaSharp;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Shell.Art.Characters;

/// <summary>How a pair of eyes looks; every look but the first is painted as a look of the same part.</summary>
public enum EyeLook { Open, Wide, Down, Up, Side, Happy, Closed, Sad }

/// <summary>How a mouth looks.</summary>
public enum MouthLook { Smile, Grin, Open, Frown, Hmm }

/// <summary>
/// Cartoon eyes, mouths and cheeks that every character shares, so they all read alike: big white eyes with
/// dark pupils and a glint, a dark mouth, pink cheeks. Sizes follow the eye's radius and the mouth's width.
/// </summary>
public static class FaceParts
{
    private static readonly SKColor Pupil = Ink.Black;
    private static readonly SKColor Cavity = new(0x6B, 0x1E, 0x35);
    private static readonly SKColor Tongue = new(0xFF, 0x7E, 0x9A);
    private static readonly SKColor Blush = new(0xFF, 0x7A, 0x9C, 120);
    private static readonly SKColor Tear = new(0x8F, 0xD3, 0xFF);

    /// <summary>A pair of eyes centred on (cx, cy), <paramref name="gap"/> apart, in the given looks (the first is the part's own).</summary>
    public static CharacterDesign Eyes(this CharacterDesign design, string path, float cx, float cy, float gap, float r,
        params EyeLook[] looks)
    {
        var box = new SKRect(cx - gap / 2 - r * 1.35f, cy - r * 1.75f, cx + gap / 2 + r * 1.35f, cy + r * 1.45f);
        design.Part(path, box, new SKPoint(cx, cy), p => PaintEyes(p, cx, cy, gap, r, looks[0]));
        foreach (var look in looks.Skip(1))
            design.Look(path, look.ToString(), p => PaintEyes(p, cx, cy, gap, r, look));
        return design;
    }

    /// <summary>A mouth centred on (cx, cy), <paramref name="width"/> wide, in the given looks (the first is the part's own).</summary>
    public static CharacterDesign Mouth(this CharacterDesign design, string path, float cx, float cy, float width,
        params MouthLook[] looks)
    {
        var box = new SKRect(cx - width * 0.62f, cy - width * 0.4f, cx + width * 0.62f, cy + width * 0.72f);
        design.Part(path, box, new SKPoint(cx, cy), p => PaintMouth(p, cx, cy, width, looks[0]));
        foreach (var look in looks.Skip(1))
            design.Look(path, look.ToString(), p => PaintMouth(p, cx, cy, width, look));
        return design;
    }

    /// <summary>Two pink cheeks, <paramref name="gap"/> apart.</summary>
    public static CharacterDesign Cheeks(this CharacterDesign design, string path, float cx, float cy, float gap, float rx)
    {
        var box = new SKRect(cx - gap / 2 - rx, cy - rx, cx + gap / 2 + rx, cy + rx);
        return design.Part(path, box, new SKPoint(cx, cy), p =>
        {
            p.Flat(Oval(cx - gap / 2, cy, rx, rx * 0.6f), Blush);
            p.Flat(Oval(cx + gap / 2, cy, rx, rx * 0.6f), Blush);
        });
    }

    private static void PaintEyes(IconPen p, float cx, float cy, float gap, float r, EyeLook look)
    {
        foreach (var side in new[] { -1f, 1f })
            PaintEye(p, cx + side * gap / 2, cy, r, look, side);
    }

    private static void PaintEye(IconPen p, float x, float y, float r, EyeLook look, float side)
    {
        var line = r * 0.3f;
        switch (look)
        {
            case EyeLook.Happy:
                p.Line(Arc(x - r * 0.72f, y + r * 0.25f, x, y - r * 0.9f, x + r * 0.72f, y + r * 0.25f), Pupil, line, outline: false);
                return;
            case EyeLook.Closed:
                p.Line(Arc(x - r * 0.72f, y - r * 0.05f, x, y + r * 0.75f, x + r * 0.72f, y - r * 0.05f), Pupil, line, outline: false);
                return;
        }
        var grow = look == EyeLook.Wide ? 1.12f : 1f;
        p.Part(Oval(x, y, r * 0.8f * grow, r * grow), Ink.White);
        var (dx, dy) = look switch
        {
            EyeLook.Down => (-side * 0.08f, 0.34f),
            EyeLook.Up => (-0.22f, -0.34f),
            EyeLook.Side => (-0.32f, 0.04f),
            EyeLook.Sad => (0f, 0.3f),
            _ => (-side * 0.1f, 0.12f),
        };
        var size = look == EyeLook.Wide ? 0.46f : 0.52f;
        var (px, py) = (x + dx * r, y + dy * r);
        p.Flat(Oval(px, py, r * size, r * size * 1.15f), Pupil);
        p.Flat(Circle(px - r * 0.18f, py - r * 0.22f, r * (look == EyeLook.Wide ? 0.2f : 0.17f)), SKColors.White);
        p.Flat(Circle(px + r * 0.2f, py + r * 0.2f, r * 0.08f), SKColors.White);
        if (look == EyeLook.Sad)
        {
            // Brows raised at the middle of the face read as worried at any size.
            var inner = x - side * r * 0.55f;
            var outer = x + side * r * 0.75f;
            p.Line(inner, y - r * 1.42f, outer, y - r * 1.05f, Pupil, line * 0.8f, outline: false);
            if (side < 0)
                p.Part(Drop(x + r * 0.55f, y + r * 0.7f, r * 0.4f), Tear);
        }
    }

    private static void PaintMouth(IconPen p, float cx, float cy, float w, MouthLook look)
    {
        var line = w * 0.16f;
        switch (look)
        {
            case MouthLook.Smile:
                p.Line(Arc(cx - w / 2, cy, cx, cy + w * 0.6f, cx + w / 2, cy), Pupil, line, outline: false);
                break;
            case MouthLook.Frown:
                p.Line(Arc(cx - w * 0.42f, cy + w * 0.3f, cx, cy - w * 0.25f, cx + w * 0.42f, cy + w * 0.3f), Pupil, line, outline: false);
                break;
            case MouthLook.Hmm:
                p.Line(Wave(cx - w * 0.3f, cy + w * 0.1f, cx + w * 0.3f, cy + w * 0.1f, w * 0.12f), Pupil, line, outline: false);
                break;
            case MouthLook.Grin:
                Open(p, Grin(cx, cy - w * 0.06f, w), cx, cy + w * 0.36f, w * 0.26f, w * 0.13f);
                break;
            default:
                Open(p, Oval(cx, cy + w * 0.16f, w * 0.24f, w * 0.3f), cx, cy + w * 0.34f, w * 0.15f, w * 0.09f);
                break;
        }
    }

    // A dark open mouth with its tongue, the tongue clipped to the mouth.
    private static void Open(IconPen p, SKPath mouth, float tx, float ty, float trx, float try_)
    {
        p.Part(mouth, Cavity);
        p.Canvas.Save();
        p.Canvas.ClipPath(mouth, antialias: true);
        p.Flat(Oval(tx, ty, trx, try_), Tongue);
        p.Canvas.Restore();
    }

    /// <summary>A curve from one point to another, bent toward a control point.</summary>
    public static SKPath Arc(float x0, float y0, float cx, float cy, float x1, float y1)
    {
        var path = new SKPath();
        path.MoveTo(x0, y0);
        path.QuadTo(cx, cy, x1, y1);
        return path;
    }

    // A line that rises and falls once: an unsure mouth.
    private static SKPath Wave(float x0, float y0, float x1, float y1, float height)
    {
        var path = new SKPath();
        path.MoveTo(x0, y0);
        var third = (x1 - x0) / 3;
        path.CubicTo(x0 + third, y0 - height, x1 - third, y1 + height, x1, y1);
        return path;
    }

    // A wide open mouth: a straight top and a round bottom.
    private static SKPath Grin(float cx, float top, float w)
    {
        var path = new SKPath();
        path.MoveTo(cx - w / 2, top);
        path.LineTo(cx + w / 2, top);
        path.CubicTo(cx + w / 2, top + w * 0.72f, cx - w / 2, top + w * 0.72f, cx - w / 2, top);
        path.Close();
        return path;
    }

    // A tear: a point at the top, round below.
    private static SKPath Drop(float x, float top, float r)
    {
        var path = new SKPath();
        path.MoveTo(x, top);
        path.QuadTo(x + r, top + r * 1.2f, x, top + r * 1.6f);
        path.QuadTo(x - r, top + r * 1.2f, x, top);
        path.Close();
        return path;
    }
}
