using System.Numerics;

namespace BrainGames.Engine;

public enum MaskShape { Rectangle, Ellipse }

/// <summary>
/// Shows its node's drawing and everything below it only inside an area: a rectangle or an ellipse
/// in the node's local units (on a UI node, its rectangle by default). Masks inside masks show the
/// overlap. Drawing order is kept; pointer targets are not clipped.
/// </summary>
public sealed class SpriteMask : Component, IDrawClip
{
    public MaskShape Shape { get; set; } = MaskShape.Rectangle;
    /// <summary>Local size; zero on a UI node means its rectangle.</summary>
    public Vector2 Size { get; set; }
    public Vector2 Offset { get; set; }
    /// <summary>Corners of the ellipse.</summary>
    public int Segments { get; set; } = 40;

    void IDrawClip.GetClipArea(DrawContext context, List<Vector2> screenCorners)
    {
        Vector2 centre, half;
        if (Size == Vector2.Zero && Node.Transform is RectTransform rt)
        {
            var r = rt.Rect;
            centre = r.Center + Offset;
            half = r.Size * 0.5f;
        }
        else
        {
            centre = Offset;
            half = Size * 0.5f;
        }
        if (half.X <= 0 || half.Y <= 0)
            return;
        var m = Transform.WorldMatrix;
        if (Shape == MaskShape.Rectangle)
        {
            screenCorners.Add(context.ToScreen(Vector2.Transform(centre + new Vector2(-half.X, -half.Y), m)));
            screenCorners.Add(context.ToScreen(Vector2.Transform(centre + new Vector2(half.X, -half.Y), m)));
            screenCorners.Add(context.ToScreen(Vector2.Transform(centre + new Vector2(half.X, half.Y), m)));
            screenCorners.Add(context.ToScreen(Vector2.Transform(centre + new Vector2(-half.X, half.Y), m)));
            return;
        }
        var steps = Math.Max(Segments, 8);
        for (var i = 0; i < steps; i++)
        {
            var a = MathF.Tau * i / steps;
            screenCorners.Add(context.ToScreen(Vector2.Transform(centre + new Vector2(MathF.Cos(a) * half.X, MathF.Sin(a) * half.Y), m)));
        }
    }
}
