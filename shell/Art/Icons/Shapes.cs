/*
 * Builds SKPath outlines in icon coordinates, where y grows downward, so an angle of -90 points up
 * and larger angles turn clockwise. Rotated changes the path it is given and hands the same one
 * back, while the other builders return a new path. Union and Minus also dispose their inputs, so
 * a caller must not touch those paths again. PuffRing lays out circles for Puff, which builds them
 * with Circle and merges them through Union.
 */
using SkiaSharp;

namespace BrainGames.Shell.Art;

/// <summary>Path builders for icon drawings, in 256-unit icon space.</summary>
public static class Shapes
{
    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath RRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    public static SKPath Svg(string data) =>
        SKPath.ParseSvgPathData(data) ?? throw new FormatException($"Bad path data '{data}'.");

    /// <summary>A closed polygon from x, y pairs.</summary>
    public static SKPath Poly(params float[] xy)
    {
        // Needs at least one x, y pair, because the first two values are read unconditionally. An
        // odd count runs past the end of the array and throws.
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2)
            p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p;
    }

    /// <summary>An open polyline or curve from x, y pairs, for <see cref="IconPen.Line(SKPath, SKColor, float, string?, bool)"/>.</summary>
    public static SKPath Open(params float[] xy)
    {
        // Same walk as Poly but without Close, so a stroke gains no edge from the last point back
        // to the first.
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2)
            p.LineTo(xy[i], xy[i + 1]);
        return p;
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float degrees = -90f)
    {
        var p = new SKPath();
        // Outer and inner corners alternate, giving two per point. With 5 points the step is 36
        // degrees: outer at -90, inner at -54, outer at -18.
        for (var i = 0; i < points * 2; i++)
        {
            var a = (degrees + i * 180f / points) * MathF.PI / 180f;
            var r = i % 2 == 0 ? outer : inner;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }

    public static SKPath Ngon(float cx, float cy, float r, int sides, float degrees = -90f)
    {
        var p = new SKPath();
        for (var i = 0; i < sides; i++)
        {
            var a = (degrees + i * 360f / sides) * MathF.PI / 180f;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }

    public static SKPath Heart(float cx, float cy, float size)
    {
        // The numbers below are offsets for a size of 100. At that size the lower tip is 42 under
        // cy and the notch 30 above it; the second curve mirrors the first.
        var s = size / 100f;
        var p = new SKPath();
        p.MoveTo(cx, cy + 42 * s);
        p.CubicTo(cx - 70 * s, cy - 2 * s, cx - 52 * s, cy - 62 * s, cx, cy - 30 * s);
        p.CubicTo(cx + 52 * s, cy - 62 * s, cx + 70 * s, cy - 2 * s, cx, cy + 42 * s);
        p.Close();
        return p;
    }

    /// <summary>A pointed leaf growing from (x, y) toward the angle, in degrees clockwise from the right.</summary>
    public static SKPath Leaf(float x, float y, float length, float width, float degrees)
    {
        var p = new SKPath();
        p.MoveTo(0, 0);
        p.CubicTo(length * 0.25f, -width, length * 0.75f, -width * 0.8f, length, 0);
        p.CubicTo(length * 0.75f, width * 0.8f, length * 0.25f, width, 0, 0);
        p.Close();
        // The leaf is built along the x axis from the origin, so it must be turned first and moved
        // second. In the other order the rotation would also swing its base away from (x, y).
        p.Transform(SKMatrix.CreateRotationDegrees(degrees).PostConcat(SKMatrix.CreateTranslation(x, y)));
        return p;
    }

    /// <summary>A ring with a hole.</summary>
    public static SKPath Ring(float cx, float cy, float outer, float inner)
    {
        // Both circles run in the same direction, so the default winding rule would fill the
        // middle. Even-odd leaves it open.
        var p = new SKPath { FillType = SKPathFillType.EvenOdd };
        p.AddCircle(cx, cy, outer);
        p.AddCircle(cx, cy, inner);
        return p;
    }

    public static SKPath Union(params SKPath[] paths)
    {
        // Starting from a copy lets the loop at the end dispose every input, the first included.
        // An empty array throws here.
        var result = new SKPath(paths[0]);
        for (var i = 1; i < paths.Length; i++)
        {
            using var next = result.Op(paths[i], SKPathOp.Union);
            result.Dispose();
            // The copy is needed because next is disposed when this pass ends.
            result = new SKPath(next);
        }
        foreach (var p in paths)
            p.Dispose();
        return result;
    }

    public static SKPath Minus(SKPath a, SKPath b)
    {
        // The order matters: b is cut out of a. A failed operation yields an empty path instead of
        // null.
        var r = a.Op(b, SKPathOp.Difference) ?? new SKPath();
        a.Dispose();
        b.Dispose();
        return r;
    }

    /// <summary>Circles of one radius around an ellipse, merged: a mane, a fleece, a frill.</summary>
    public static SKPath PuffRing(float cx, float cy, float rx, float ry, float r, int count)
    {
        // Three floats per circle, as Puff expects. A count of 4 puts centres at 0, 90, 180 and
        // 270 degrees; a count of 0 ends in Union's exception for an empty array.
        var xyr = new float[count * 3];
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.Tau / count;
            (xyr[i * 3], xyr[i * 3 + 1], xyr[i * 3 + 2]) = (cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry, r);
        }
        return Puff(xyr);
    }

    public static SKPath Rotated(SKPath path, float degrees, float cx, float cy)
    {
        path.Transform(SKMatrix.CreateRotationDegrees(degrees, cx, cy));
        return path;
    }

    /// <summary>A blob of circles merged into one outline (lettuce, broccoli, clouds, bushes).</summary>
    public static SKPath Puff(params float[] cxcyr)
    {
        // Integer division drops an incomplete trailing group, so 7 values make 2 circles.
        var circles = new SKPath[cxcyr.Length / 3];
        for (var i = 0; i < circles.Length; i++)
            circles[i] = Circle(cxcyr[i * 3], cxcyr[i * 3 + 1], cxcyr[i * 3 + 2]);
        return Union(circles);
    }
}
