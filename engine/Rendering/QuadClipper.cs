using System.Numerics;

namespace BrainGames.Engine;

/// <summary>
/// Cuts quads to an axis-aligned screen rectangle on the CPU, with their texture coordinates, so a
/// scrolled list or a mask needs no stencil in the backend.
/// </summary>
internal static class QuadClipper
{
    private struct Point
    {
        public Vector2 Position;
        public Vector2 UV;
    }

    /// <summary>Clips the list's last quad (screen pixels, y down); it may vanish or become a few quads.</summary>
    public static void ClipLast(DrawList list, Rect clip)
    {
        ref var q = ref list.LastQuad;
        if (Inside(q.V0.Position, clip) && Inside(q.V1.Position, clip) && Inside(q.V2.Position, clip) && Inside(q.V3.Position, clip))
            return;
        // Most of a long scrolled list lies wholly beyond one edge: nothing to cut.
        if (BeyondOneEdge(q.V0.Position, q.V1.Position, q.V2.Position, q.V3.Position, clip))
        {
            list.DropLastQuad();
            return;
        }
        Span<Point> a = stackalloc Point[12];
        Span<Point> b = stackalloc Point[12];
        a[0] = new Point { Position = q.V0.Position, UV = q.V0.UV };
        a[1] = new Point { Position = q.V1.Position, UV = q.V1.UV };
        a[2] = new Point { Position = q.V2.Position, UV = q.V2.UV };
        a[3] = new Point { Position = q.V3.Position, UV = q.V3.UV };
        var n = ClipPolygon(a, 4, b, clip);
        if (n < 3)
        {
            list.DropLastQuad();
            return;
        }
        var rgba = q.V0.Rgba;
        var texture = q.Texture;
        // A convex polygon as a fan of quads: (0, i, i+1, i+2), the last one maybe a triangle.
        Write(ref q, a, 0, 1, 2, Math.Min(3, n - 1), rgba);
        for (var i = 3; i < n - 1; i += 2)
        {
            ref var next = ref list.NextQuad();
            next.Texture = texture;
            Write(ref next, a, 0, i, i + 1, Math.Min(i + 2, n - 1), rgba);
        }
    }

    /// <summary>Cuts a pointer target to the clip (screen pixels, y up); false when nothing is left.</summary>
    public static bool ClipHit(ref HitTarget h, Rect clip)
    {
        if (Inside(h.C0, clip) && Inside(h.C1, clip) && Inside(h.C2, clip) && Inside(h.C3, clip))
            return true;
        if (BeyondOneEdge(h.C0, h.C1, h.C2, h.C3, clip))
            return false;
        Span<Point> a = stackalloc Point[12];
        Span<Point> b = stackalloc Point[12];
        a[0].Position = h.C0;
        a[1].Position = h.C1;
        a[2].Position = h.C2;
        a[3].Position = h.C3;
        var n = ClipPolygon(a, 4, b, clip);
        if (n < 3)
            return false;
        // An axis-aligned target stays a quad; any other shape keeps its own corners.
        if (n == 4)
            h = h with { C0 = a[0].Position, C1 = a[1].Position, C2 = a[2].Position, C3 = a[3].Position };
        return true;
    }

    private static void Write(ref Quad q, Span<Point> p, int i0, int i1, int i2, int i3, uint rgba)
    {
        q.V0 = new Vertex { Position = p[i0].Position, UV = p[i0].UV, Rgba = rgba };
        q.V1 = new Vertex { Position = p[i1].Position, UV = p[i1].UV, Rgba = rgba };
        q.V2 = new Vertex { Position = p[i2].Position, UV = p[i2].UV, Rgba = rgba };
        q.V3 = new Vertex { Position = p[i3].Position, UV = p[i3].UV, Rgba = rgba };
    }

    private static bool Inside(Vector2 p, Rect r) => p.X >= r.XMin && p.X <= r.XMax && p.Y >= r.YMin && p.Y <= r.YMax;

    private static bool BeyondOneEdge(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rect r) =>
        MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)) < r.XMin
        || MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)) > r.XMax
        || MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)) < r.YMin
        || MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)) > r.YMax;

    /// <summary>Sutherland-Hodgman against the four edges; the result is left in <paramref name="a"/>.</summary>
    private static int ClipPolygon(Span<Point> a, int n, Span<Point> b, Rect r)
    {
        n = ClipEdge(a, n, b, 0, r.XMin, keepAbove: true);
        n = ClipEdge(b, n, a, 0, r.XMax, keepAbove: false);
        n = ClipEdge(a, n, b, 1, r.YMin, keepAbove: true);
        return ClipEdge(b, n, a, 1, r.YMax, keepAbove: false);
    }

    private static int ClipEdge(Span<Point> src, int n, Span<Point> dst, int axis, float bound, bool keepAbove)
    {
        var count = 0;
        for (var i = 0; i < n; i++)
        {
            var cur = src[i];
            var prev = src[(i + n - 1) % n];
            var cv = axis == 0 ? cur.Position.X : cur.Position.Y;
            var pv = axis == 0 ? prev.Position.X : prev.Position.Y;
            var curIn = keepAbove ? cv >= bound : cv <= bound;
            var prevIn = keepAbove ? pv >= bound : pv <= bound;
            if (curIn != prevIn)
            {
                var t = (bound - pv) / (cv - pv);
                dst[count++] = new Point
                {
                    Position = Vector2.Lerp(prev.Position, cur.Position, t),
                    UV = Vector2.Lerp(prev.UV, cur.UV, t),
                };
            }
            if (curIn)
                dst[count++] = cur;
        }
        return count;
    }
}
