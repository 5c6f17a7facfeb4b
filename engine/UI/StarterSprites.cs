using System.Numerics;
using SkiaSharp;

namespace BrainGames.Engine;

/// <summary>A few plain white shapes to tint: a rounded nine-slice panel, a circle and a pointing hand.</summary>
public static class StarterSprites
{
    private const int PanelSize = 96;
    private const float PanelRadius = 28;

    /// <summary>A white rounded rectangle, nine-sliced so it keeps its corners at any size.</summary>
    public static Sprite RoundedPanel => SpriteCache.Get("starter/panel", () =>
    {
        var tex = Painter.Paint(PanelSize, PanelSize, c =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            c.DrawRoundRect(new SKRect(0, 0, PanelSize, PanelSize), PanelRadius, PanelRadius, paint);
        }, "starter/panel");
        return new Sprite(tex, border: Borders.All(PanelRadius + 4), key: "starter/panel");
    });

    public static Sprite Circle => SpriteCache.Get("starter/circle", () =>
    {
        const int size = 128;
        var tex = Painter.Paint(size, size, c =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            c.DrawCircle(size / 2f, size / 2f, size / 2f - 1, paint);
        }, "starter/circle");
        return new Sprite(tex, key: "starter/circle");
    });

    /// <summary>A hand with the index finger up, its pivot at the fingertip (for tutorials that point).</summary>
    public static Sprite HandPointer => SpriteCache.Get("starter/hand", () =>
    {
        const int w = 96, h = 128;
        var tex = Painter.Paint(w, h, c =>
        {
            using var body = new SKPath();
            // Index finger up, three folded fingers and a thumb on the left, a palm below.
            body.AddRoundRect(new SKRect(34, 4, 56, 80), 11, 11);
            body.AddRoundRect(new SKRect(54, 44, 74, 88), 10, 10);
            body.AddRoundRect(new SKRect(70, 50, 88, 92), 9, 9);
            body.AddRoundRect(new SKRect(30, 64, 86, 122), 18, 18);
            using var thumb = new SKPath();
            thumb.MoveTo(36, 84);
            thumb.CubicTo(22, 70, 8, 66, 8, 78);
            thumb.CubicTo(10, 92, 26, 104, 40, 112);
            thumb.Close();
            body.AddPath(thumb);
            using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Fill };
            using var line = new SKPaint { Color = new SKColor(40, 40, 48), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeJoin = SKStrokeJoin.Round };
            using var outline = body.Simplify() ?? body;
            c.DrawPath(outline, fill);
            c.DrawPath(outline, line);
            using var nail = new SKPaint { Color = new SKColor(40, 40, 48, 90), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
            c.DrawLine(36, 60, 54, 60, nail);
        }, "starter/hand");
        return new Sprite(tex, pivot: new Vector2(45f / w, 1f - 4f / h), key: "starter/hand");
    });
}
