using BrainGames.Engine;
using SkiaSharp;

namespace BrainGames.Shell.Art;

/// <summary>The measures every painter shares, in texture pixels of a sprite painted at twice its drawn size.</summary>
public static class ArtStyle
{
    /// <summary>Art is painted at 2 pixels per canvas unit so it stays crisp on large screens.</summary>
    public const float PixelsPerUnit = 200f;

    public const float PanelRadius = 40f;
    public const float ButtonRadius = 28f;
    public const float TileRadius = 0.2f;       // of the tile's side
    public const float GlyphStroke = 11f;       // in the 100-unit glyph box
    public const float ShadowOffset = 5f;
    public const float ShadowBlur = 5f;
    public const float ButtonLip = 8f;

    /// <summary>How far a shadow's blur reaches beyond its shape at the given scale.</summary>
    public static float ShadowReach(float scale) => ShadowBlur * scale * 3f;
}

/// <summary>Small SkiaSharp helpers so that every painter draws fills, strokes and shadows the same way.</summary>
public static class Draw
{
    public static SKPaint Fill(Color c) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = c.ToSk() };

    public static SKPaint Stroke(Color c, float width) => new()
    {
        IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = c.ToSk(),
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint Vertical(Color top, Color bottom, float y0, float y1) => new()
    {
        IsAntialias = true, Style = SKPaintStyle.Fill,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1),
            [top.ToSk(), bottom.ToSk()], SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(Color inner, Color outer, SKPoint centre, float radius) => new()
    {
        IsAntialias = true, Style = SKPaintStyle.Fill,
        Shader = SKShader.CreateRadialGradient(centre, radius, [inner.ToSk(), outer.ToSk()], SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// Draws the house drop shadow (straight down, soft) of a shape: call it with the shape's drawing before
    /// drawing the shape itself. A blurred mask is far cheaper than a blurred layer.
    /// </summary>
    public static void Shadow(SKCanvas canvas, Action<SKPaint> shape, float scale = 1f)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ArtStyle.ShadowBlur * scale);
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.Shadow.ToSk(), MaskFilter = blur };
        canvas.Save();
        canvas.Translate(0, ArtStyle.ShadowOffset * scale);
        shape(paint);
        canvas.Restore();
    }

    /// <summary>The face gradient of a coloured shape: a touch lighter at the top.</summary>
    public static SKPaint Face(Color c, float y0, float y1) => Vertical(Palette.Lighten(c, 0.18f), c, y0, y1);

    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float roundness = 0f)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = MathF.PI * i / points - MathF.PI / 2;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) path.MoveTo(pt); else path.LineTo(pt);
        }
        path.Close();
        if (roundness <= 0)
            return path;
        using var effect = SKPathEffect.CreateCorner(roundness);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var rounded = new SKPath();
        paint.GetFillPath(path, rounded);
        path.Dispose();
        return rounded;
    }

    /// <summary>Draws a sprite's pixels into a rectangle of the canvas, smoothly scaled.</summary>
    public static void Sprite(SKCanvas canvas, Sprite sprite, SKRect destination)
    {
        var t = sprite.Texture;
        using var image = SKImage.FromPixelCopy(
            new SKImageInfo(t.Width, t.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), t.Pixels);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawImage(image, SKRect.Create(sprite.Region.XMin, sprite.Region.YMin, sprite.Width, sprite.Height),
            destination, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
    }

    /// <summary>The head of an arrow at the clockwise end of an arc, pointing along it.</summary>
    public static SKPath ArcArrowHead(SKPoint centre, float radius, float endDegrees, float size)
    {
        var a = endDegrees * MathF.PI / 180f;
        var (cos, sin) = (MathF.Cos(a), MathF.Sin(a));
        var tip = new SKPoint(centre.X + radius * cos - sin * size * 1.15f, centre.Y + radius * sin + cos * size * 1.15f);
        var outer = new SKPoint(centre.X + (radius + size) * cos, centre.Y + (radius + size) * sin);
        var inner = new SKPoint(centre.X + (radius - size) * cos, centre.Y + (radius - size) * sin);
        using var head = Polygon(tip, outer, inner);
        return Rounded(head, size * 0.15f);
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, true);
        return path;
    }

    /// <summary>Rounds the corners of a polygon or path by the given radius.</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var rounded = new SKPath();
        paint.GetFillPath(path, rounded);
        return rounded;
    }

    /// <summary>Draws into a box of 100 x 100 units placed at the given rectangle.</summary>
    public static void InBox(SKCanvas canvas, SKRect box, Action<SKCanvas> paint)
    {
        canvas.Save();
        canvas.Translate(box.Left, box.Top);
        canvas.Scale(box.Width / 100f, box.Height / 100f);
        paint(canvas);
        canvas.Restore();
    }

    public static string Hex(Color c) => c.ToRgba32().ToString("X8", System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>
/// A sprite per key, kept in the engine's sprite cache and painted when it is first drawn or read, so a
/// picture a scene prepares but never shows costs nothing. The key says what it shows, so <c>paint</c>
/// draws the same every time, and runs again if the pixels were let go after the upload.
/// </summary>
public static class ArtSprites
{
    public static Sprite Get(string key, int width, int height, Action<SKCanvas> paint, Borders border = default,
        System.Numerics.Vector2? pivot = null) =>
        SpriteCache.Get(key, () => new Sprite(Painter.PaintLater(width, height, paint, key), pivot: pivot,
            pixelsPerUnit: ArtStyle.PixelsPerUnit, border: border, key: key));

    /// <summary>
    /// A picture painted with the characters' pen (gradients, outlines in each part's own darker hue, the
    /// light from the upper left) on a sheet <paramref name="width"/> by <paramref name="height"/> units, as dense as the
    /// characters' pictures, for a game's props that stand beside its characters.
    /// </summary>
    public static Sprite Pen(string key, float width, float height, Action<IconPen> paint) =>
        Get(key, (int)MathF.Ceiling(width * Characters.CharacterDesign.Density), (int)MathF.Ceiling(height * Characters.CharacterDesign.Density), c =>
        {
            c.Scale(Characters.CharacterDesign.Density);
            paint(new IconPen(c, lighting: true, edit: null));
        });

    /// <summary>Paints a sprite now (on a worker thread, ahead of the frame that shows it).</summary>
    public static Sprite PaintNow(Sprite sprite)
    {
        _ = sprite.Texture.Pixels;
        return sprite;
    }
}
