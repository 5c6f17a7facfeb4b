/*
 * Paints simple shapes on a Skia canvas and can put one soft shadow under a whole group of them.
 * Each shape call first reports its extent to Track, then draws on the current Canvas; the
 * path-based calls do both through Fill or Stroke. Lifted swaps Canvas for a recorder and restarts
 * the tracked area, so the same calls are recorded and measured, then replayed through a shadow
 * filter. Canvas and the tracked area must therefore change together.
 */
using BrainGames.Engine;
using SkiaSharp;

namespace BrainGames.Shell.Art;

/// <summary>
/// A pen for small illustrations in a 100 x 100 box: each call makes and frees its own paint, so the
/// drawings read as plain lists of shapes. <see cref="Tone"/> is the tile's colour.
/// </summary>
public sealed class Sketch(SKCanvas canvas, Color tone)
{
    /// <summary>
    /// Union of the areas drawn so far in the current group; Empty means nothing yet. It is
    /// gathered outside groups too, but only Lifted uses the result.
    /// </summary>
    private SKRect lifted = SKRect.Empty;

    /// <summary>
    /// Inside a Lifted callback this is the recorder's canvas, so a reference taken earlier would
    /// paint outside the group. Drawing on it directly bypasses Track and does not widen the
    /// group's bounds.
    /// </summary>
    public SKCanvas Canvas { get; private set; } = canvas;
    public Color Tone { get; } = tone;
    public Color Deep => Palette.Darken(Tone, 0.35f);
    public Color Soft => Palette.White.WithAlpha(0.35f);
    public static Color White => Palette.White;

    /// <summary>
    /// These names rest on positions in Palette.Festive: reordering it recolours the drawings, and
    /// fewer than eight entries would stop this type from initialising.
    /// </summary>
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
        Track(new SKRect(x - r, y - r, x + r, y + r), 0);
        using var p = Draw.Fill(c);
        Canvas.DrawCircle(x, y, r, p);
    }

    public void Ring(float x, float y, float r, float width, Color c)
    {
        Track(new SKRect(x - r, y - r, x + r, y + r), width);
        using var p = Draw.Stroke(c, width);
        Canvas.DrawCircle(x, y, r, p);
    }

    public void Box(float l, float t, float r, float b, float radius, Color c)
    {
        Track(new SKRect(l, t, r, b), 0);
        using var p = Draw.Fill(c);
        Canvas.DrawRoundRect(new SKRect(l, t, r, b), radius, radius, p);
    }

    public void Frame(float l, float t, float r, float b, float radius, float width, Color c)
    {
        Track(new SKRect(l, t, r, b), width);
        using var p = Draw.Stroke(c, width);
        Canvas.DrawRoundRect(new SKRect(l, t, r, b), radius, radius, p);
    }

    public void Oval(float l, float t, float r, float b, Color c)
    {
        Track(new SKRect(l, t, r, b), 0);
        using var p = Draw.Fill(c);
        Canvas.DrawOval(new SKRect(l, t, r, b), p);
    }

    public void Line(float x1, float y1, float x2, float y2, float width, Color c)
    {
        // The ends may come in either order, so they are sorted: (80, 20) to (30, 60) gives left
        // 30, top 20, right 80, bottom 60.
        Track(new SKRect(Math.Min(x1, x2), Math.Min(y1, y2), Math.Max(x1, x2), Math.Max(y1, y2)), width);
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
        Track(path.Bounds, 0);
        using var p = Draw.Fill(c);
        Canvas.DrawPath(path, p);
    }

    public void Stroke(SKPath path, float width, Color c)
    {
        Track(path.Bounds, width);
        using var p = Draw.Stroke(c, width);
        Canvas.DrawPath(path, p);
    }

    public void Poly(Color c, float round, params SKPoint[] points)
    {
        using var raw = Draw.Polygon(points);
        // Without rounding the path is copied, not shared, so each using disposes an object of its
        // own.
        using var path = round > 0 ? Draw.Rounded(raw, round) : new SKPath(raw);
        Fill(path, c);
    }

    /// <summary>
    /// The inner size is a fraction of r, not a length: r 20 with the default passes on 9.
    /// </summary>
    public void Star(float x, float y, float r, Color c, float inner = 0.45f)
    {
        using var path = Draw.Star(x, y, r, r * inner, 5, r * 0.12f);
        Fill(path, c);
    }

    /// <summary>
    /// Throws for characters StrokeFont has no glyph for. The pen width is not scaled with the
    /// letters.
    /// </summary>
    public void Text(string text, SKRect box, float width, Color c)
    {
        using var path = StrokeFont.Text(text, box);
        Stroke(path, width, c);
    }

    /// <summary>
    /// Draws the shapes inside with a soft shadow under their union. They are recorded first so that the
    /// blurred layer covers only what they touch, which keeps painting cheap.
    /// </summary>
    public void Lifted(Action draw, float strength = 0.5f)
    {
        var blur = 1.6f * strength * 2;
        var drop = 2.2f * strength * 2;
        var (outerCanvas, outerLifted) = (Canvas, lifted);
        using var recorder = new SKPictureRecorder();
        Canvas = recorder.BeginRecording(new SKRect(-200, -200, 300, 300));
        lifted = SKRect.Empty;
        SKRect bounds;
        try
        {
            draw();
        }
        finally
        {
            // Must be read before the outer group's area is put back. The restore sits in finally
            // so that a throwing callback cannot leave the sketch on the recorder.
            bounds = lifted;
            (Canvas, lifted) = (outerCanvas, outerLifted);
        }
        using var picture = recorder.EndRecording();
        if (bounds.IsEmpty)
            return;
        // Makes room for the blur on all sides and the drop below. At strength 0.5 (blur 1.6, drop
        // 2.2) an extent of 39 to 61 both ways grows to 34.2 to 65.8 across and 34.2 to 68 down.
        bounds = new SKRect(bounds.Left - blur * 3, bounds.Top - blur * 3, bounds.Right + blur * 3, bounds.Bottom + drop + blur * 3);
        // Canvas is the outer one again, so an enclosing group also counts this shadow.
        Track(bounds, 0);
        using var layer = new SKPaint();
        layer.ImageFilter = SKImageFilter.CreateDropShadow(0, drop, blur, blur, Palette.Shadow.ToSk());
        Canvas.SaveLayer(bounds, layer);
        Canvas.DrawPicture(picture);
        Canvas.Restore();
    }

    /// <summary>Notes the area a shape covers, in the coordinates of the innermost lifted group.</summary>
    private void Track(SKRect local, float stroke)
    {
        // Half a stroke lies outside the shape's edge, plus one unit of slack: width 4 adds 3 on
        // each side.
        local.Inflate(stroke / 2 + 1, stroke / 2 + 1);
        var mapped = Canvas.TotalMatrix.MapRect(local);
        // The first shape replaces Empty instead of joining it, as a union with Empty would
        // stretch the area to the origin.
        lifted = lifted.IsEmpty ? mapped : SKRect.Union(lifted, mapped);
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
