using SkiaSharp;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Shell.Art.Characters;

/// <summary>Shapes that figures are made of, in sheet units: limbs with round ends, the soft shadow they stand on.</summary>
public static class FigureShapes
{
    /// <summary>A limb from (x0, y0) to (x1, y1), <paramref name="width"/> thick, ending in a round hand or foot.</summary>
    public static SKPath Limb(float x0, float y0, float x1, float y1, float width, float end)
    {
        using var line = new SKPath();
        line.MoveTo(x0, y0);
        line.LineTo(x1, y1);
        using var stroke = new SKPaint
        {
            Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        using var arm = new SKPath();
        stroke.GetFillPath(line, arm);
        using var hand = Circle(x1, y1, end);
        return arm.Op(hand, SKPathOp.Union) ?? new SKPath(arm);
    }

    /// <summary>The soft oval shadow under a figure's feet; it shrinks as the figure leaves the ground.</summary>
    public static void GroundShadow(IconPen p, float cx, float cy, float rx, float ry)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ry * 0.45f);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x1B, 0x18, 0x30, 70), MaskFilter = blur };
        p.Canvas.DrawOval(cx, cy, rx, ry, paint);
    }
}
