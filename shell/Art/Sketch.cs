using BrainGames.Engine;
using SkiaSharp;

namespace BrainGames.Shell.Art;

/// <summary>
/// A pen for small illustrations in a 100 x 100 box: each call makes and frees its own paint, so the
/// drawings read as plain lists of shapes. <see cref="Tone"/> is the tile's colour.
/// </summary>
internal sealed class Sketch(SKCanvas canvas, Color tone)
{
    public SKCanvas Canvas { get; } = canvas;
    public Color Tone { get; } = tone;
    public Color Deep => Palette.Darken(Tone, 0.35f);
    public Color Soft => Palette.White.WithAlpha(0.35f);
    public static Color White => Palette.White;

    public static readonly Color Red = Palette.Festive[0];
    public static readonly Color Orange = Palette.Festive[1];
    public static readonly Color Yellow = Palette.Festive[2];
    public static readonly Color Green = Palette.Festive[3];
    public static readonly Color Blue = Palette.Festive[4];
    public static readonly Color Purple = Palette.Festive[5];
    public static readonly Color Pink = Palette.Festive[6];
    public static readonly Color Cyan = Palette.Festive[7];

    public void Circle(float x, float y, float r, Color c)
    {
        using var p = Draw.Fill(c);
        Canvas.DrawCircle(x, y, r, p);
    }

    public void Ring(float x, float y, float r, float width, Color c)
    {
        using var p = Draw.Stroke(c, width);
        Canvas.DrawCircle(x, y, r, p);
    }

    public void Box(float l, float t, float r, float b, float radius, Color c)
    {
        using var p = Draw.Fill(c);
        Canvas.DrawRoundRect(new SKRect(l, t, r, b), radius, radius, p);
    }

    public void Frame(float l, float t, float r, float b, float radius, float width, Color c)
    {
        using var p = Draw.Stroke(c, width);
        Canvas.DrawRoundRect(new SKRect(l, t, r, b), radius, radius, p);
    }

    public void Oval(float l, float t, float r, float b, Color c)
    {
        using var p = Draw.Fill(c);
        Canvas.DrawOval(new SKRect(l, t, r, b), p);
    }

    public void Line(float x1, float y1, float x2, float y2, float width, Color c)
    {
        using var p = Draw.Stroke(c, width);
        Canvas.DrawLine(x1, y1, x2, y2, p);
    }

    public void Lines(float width, Color c, params SKPoint[] points)
    {
        using var path = new SKPath();
        path.AddPoly(points, false);
        Stroke(path, width, c);
    }

    public void Fill(SKPath path, Color c)
    {
        using var p = Draw.Fill(c);
        Canvas.DrawPath(path, p);
    }

    public void Stroke(SKPath path, float width, Color c)
    {
        using var p = Draw.Stroke(c, width);
        Canvas.DrawPath(path, p);
    }

    public void Poly(Color c, float round, params SKPoint[] points)
    {
        using var raw = Draw.Polygon(points);
        using var path = round > 0 ? Draw.Rounded(raw, round) : new SKPath(raw);
        Fill(path, c);
    }

    public void Star(float x, float y, float r, Color c, float inner = 0.45f)
    {
        using var path = Draw.Star(x, y, r, r * inner, 5, r * 0.12f);
        Fill(path, c);
    }

    public void Text(string text, SKRect box, float width, Color c)
    {
        using var path = StrokeFont.Text(text, box);
        Stroke(path, width, c);
    }

    /// <summary>Draws the shapes inside with a soft shadow under their union.</summary>
    public void Lifted(Action draw, float strength = 0.5f)
    {
        using var layer = new SKPaint();
        layer.ImageFilter = SKImageFilter.CreateDropShadow(0, 2.2f * strength * 2, 1.6f * strength * 2,
            1.6f * strength * 2, Palette.Shadow.ToSk());
        Canvas.SaveLayer(layer);
        draw();
        Canvas.Restore();
    }

    public void Rotated(float degrees, float x, float y, Action draw)
    {
        Canvas.Save();
        Canvas.RotateDegrees(degrees, x, y);
        draw();
        Canvas.Restore();
    }

    public static SKPoint P(float x, float y) => new(x, y);
}
