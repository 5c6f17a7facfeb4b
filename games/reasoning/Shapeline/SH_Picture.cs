using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Reasoning.Shapeline;

/// <summary>
/// One picture to trace: its outline as corners on the icon kit's 256-unit square (y down), the colour of
/// its body, and what is painted inside that outline. The outline's corners become the markers, so
/// everything but the soft shadow is painted inside the polygon, which keeps its corners sharp.
/// </summary>
public sealed record SH_Picture(string Name, float[] Outline, SKColor Body, Action<IconPen> Details)
{
    /// <summary>The outline's corners.</summary>
    public int Corners => Outline.Length / 2;

    public SKPoint Corner(int i) => new(Outline[2 * i], Outline[2 * i + 1]);

    /// <summary>The kit's soft shadow, then, inside the outline, the body with its gradient and rim and the details over it.</summary>
    public void Paint(IconPen pen)
    {
        var canvas = pen.Canvas;
        using var body = Shapes.Poly(Outline);
        Draw.Shadow(canvas, paint => canvas.DrawPath(body, paint), 1.4f);
        canvas.Save();
        canvas.ClipPath(body, antialias: true);
        pen.Figure(body, Body);
        Details(pen);
        canvas.Restore();
    }
}
