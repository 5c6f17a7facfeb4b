using SkiaSharp;

namespace BrainGames.Shell.Art;

/// <summary>
/// Draws icon parts in the kit's flat style on a 256-unit square: a soft drop shadow under bodies, a gentle
/// top-lit gradient, an outline in a darker shade of the part's own colour. Parts may carry a tag so a
/// look-alike twin can leave one out or recolour it.
/// </summary>
public sealed class IconPen
{
    public const float Size = 256f;
    private const float BodyOutline = 6f;
    private const float PartOutline = 4.5f;
    private static readonly SKColor ShadowColor = new(30, 24, 48, 38);

    private readonly SKCanvas canvas;
    private readonly bool lighting;
    private readonly TwinEdit? edit;

    internal IconPen(SKCanvas canvas, bool lighting, TwinEdit? edit)
    {
        this.canvas = canvas;
        this.lighting = lighting;
        this.edit = edit;
    }

    /// <summary>A pen for a game's own picture on a 256-unit canvas, lit like the icons.</summary>
    public static IconPen For(SKCanvas canvas) => new(canvas, true, null);

    public SKCanvas Canvas => canvas;

    /// <summary>A main shape: shadow, gradient, outline.</summary>
    public void Body(SKPath path, SKColor color, string? tag = null) => Fill(path, color, tag, true, BodyOutline);

    /// <summary>A main shape without its shadow, for a figure whose parts move apart and cast one shadow on the ground.</summary>
    public void Figure(SKPath path, SKColor color) => Fill(path, color, null, false, BodyOutline);

    /// <summary>A shape laid on a body: gradient and outline, no shadow.</summary>
    public void Part(SKPath path, SKColor color, string? tag = null) => Fill(path, color, tag, false, PartOutline);

    /// <summary>A flat mark without outline (spots, stripes, seeds).</summary>
    public void Flat(SKPath path, SKColor color, string? tag = null)
    {
        if (!Resolve(tag, ref color))
            return;
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(path, paint);
    }

    /// <summary>Only the outline a body of this colour would have, to close a shape painted in bands.</summary>
    public void Outline(SKPath path, SKColor color, string? tag = null)
    {
        if (!Resolve(tag, ref color))
            return;
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = BodyOutline, Color = Ink.Outline(color),
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A stroked line with round ends, outlined like a part (stems, handles, strings).</summary>
    public void Line(SKPath path, SKColor color, float width, string? tag = null, bool outline = true)
    {
        if (!Resolve(tag, ref color))
            return;
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        if (outline)
        {
            paint.Color = Ink.Outline(color);
            paint.StrokeWidth = width + PartOutline * 2;
            canvas.DrawPath(path, paint);
        }
        paint.Color = color;
        paint.StrokeWidth = width;
        canvas.DrawPath(path, paint);
    }

    public void Line(float x1, float y1, float x2, float y2, SKColor color, float width, string? tag = null,
        bool outline = true)
    {
        using var path = new SKPath();
        path.MoveTo(x1, y1);
        path.LineTo(x2, y2);
        Line(path, color, width, tag, outline);
    }

    /// <summary>A soft white highlight; the kit's light always comes from the upper left.</summary>
    public void Shine(float cx, float cy, float rx, float ry, float degrees = -35f, string? tag = null)
    {
        var color = new SKColor(255, 255, 255, 105);
        if (!lighting || !Resolve(tag, ref color))
            return;
        using var path = Shapes.Oval(cx, cy, rx, ry);
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.Save();
        canvas.RotateDegrees(degrees, cx, cy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>Two friendly eyes with a glint.</summary>
    public void Eyes(float cx, float cy, float gap, float r, string? tag = "eyes")
    {
        var color = Ink.Black;
        if (!Resolve(tag, ref color))
            return;
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        using var glint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        foreach (var x in new[] { cx - gap / 2, cx + gap / 2 })
        {
            canvas.DrawOval(x, cy, r * 0.85f, r, paint);
            canvas.DrawCircle(x - r * 0.3f, cy - r * 0.35f, r * 0.32f, glint);
        }
    }

    /// <summary>A small smiling mouth.</summary>
    public void Smile(float cx, float cy, float width, string? tag = "mouth")
    {
        using var path = new SKPath();
        path.MoveTo(cx - width / 2, cy);
        path.QuadTo(cx, cy + width * 0.45f, cx + width / 2, cy);
        var color = Ink.Black;
        if (!Resolve(tag, ref color))
            return;
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = 5,
            Color = color,
        };
        canvas.DrawPath(path, paint);
    }

    private void Fill(SKPath path, SKColor color, string? tag, bool shadow, float outline)
    {
        if (!Resolve(tag, ref color))
            return;
        using var paint = new SKPaint { IsAntialias = true };
        if (shadow && lighting)
        {
            paint.Color = ShadowColor;
            canvas.Save();
            canvas.Translate(0, 7);
            canvas.DrawPath(path, paint);
            canvas.Restore();
        }
        var b = path.Bounds;
        paint.Color = SKColors.Black;
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom),
            [Ink.Lighten(color, 0.24f), color, Ink.Darken(color, 0.1f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.StrokeWidth = outline;
        paint.Color = Ink.Outline(color);
        canvas.DrawPath(path, paint);
    }

    /// <summary>False when the twin leaves this part out; swaps the colour when the twin recolours it.</summary>
    private bool Resolve(string? tag, ref SKColor color)
    {
        if (edit is null || tag is null || edit.Tag != tag)
            return true;
        if (edit.Change == TwinChange.Omit)
            return false;
        color = edit.Color;
        return true;
    }
}
