/*
 * Turns a sprite's alpha into polygons in three stages. Trace reads the sprite's region into a
 * boolean mask, TraceLoops chains the edges between solid and empty pixels into closed loops, and
 * Simplify thins each loop. Work stays in pixels with y up until Trace converts the surviving
 * points to world units around the pivot. Winding carries meaning throughout: solid pixels lie to
 * the left of each edge, so outer loops have positive area and holes negative, and Trace relies on
 * that sign to drop the holes.
 */
using System.Numerics;

namespace BrainGames.Engine;

/// <summary>
/// Outlines the opaque pixels of a sprite: the boundary between pixels at or above an alpha threshold
/// and the rest is traced along pixel edges, then simplified to a tolerance (Douglas–Peucker).
/// </summary>
public static class SpriteOutline
{
    /// <summary>
    /// The outer outlines, largest first, counter-clockwise, in the sprite's local world units (origin at
    /// its pivot, y up). Holes are left out. Tolerance is in world units; the threshold 0 to 1.
    /// </summary>
    public static List<Vector2[]> Trace(Sprite sprite, float tolerance = 0.02f, float alphaThreshold = 0.5f)
    {
        var region = sprite.Region;
        int x0 = (int)region.XMin, y0 = (int)region.YMin, w = (int)region.Width, h = (int)region.Height;
        var tex = sprite.Texture;
        // The lower bound of 1 keeps fully transparent pixels outside even when the threshold is
        // 0. The default 0.5 gives 127.5, rounded up to 128.
        var threshold = (byte)Math.Clamp((int)MathF.Ceiling(alphaThreshold * 255f), 1, 255);
        var inside = new bool[w * h];
        // Row 0 of the mask is the bottom of the sprite, so j = 0 reads the region's last texture
        // row.
        for (var j = 0; j < h; j++)
            for (var i = 0; i < w; i++)
                inside[j * w + i] = tex.AlphaAt(x0 + i, y0 + (h - 1 - j)) >= threshold;
        // At 100 pixels per unit, 0.02 becomes 2 pixels. A negative tolerance becomes 0, which
        // only removes points on straight runs.
        var tolPixels = MathF.Max(tolerance * sprite.PixelsPerUnit, 0f);
        var result = new List<(float Area, Vector2[] Points)>();
        foreach (var loop in TraceLoops(inside, w, h))
        {
            var simple = Simplify(loop, tolPixels);
            var area = Polygon2D.SignedArea(simple);
            if (simple.Count < 3 || area <= 0)
                continue;
            var pts = new Vector2[simple.Count];
            // The pivot is a fraction of the region's size. For a 64 by 32 region with pivot (0.5,
            // 0.5) at 100 pixels per unit, corner (0, 0) becomes (-0.32, -0.16).
            for (var k = 0; k < pts.Length; k++)
                pts[k] = (simple[k] - new Vector2(sprite.Pivot.X * w, sprite.Pivot.Y * h)) / sprite.PixelsPerUnit;
            result.Add((area, pts));
        }
        result.Sort(static (a, b) => b.Area.CompareTo(a.Area));
        return result.ConvertAll(r => r.Points);
    }

    /// <summary>Closed loops along pixel edges, inside on the left (outer loops counter-clockwise), in pixels, y up.</summary>
    internal static List<List<Vector2>> TraceLoops(bool[] inside, int w, int h)
    {
        // Cells beyond the grid count as empty, so solid pixels on the border get edges too and
        // their loops close.
        bool In(int i, int j) => i >= 0 && j >= 0 && i < w && j < h && inside[j * w + i];
        // Corners form a grid one wider and one taller than the pixels; corner (u, v) has index v
        // * stride + u.
        var stride = w + 1;
        var from = new List<int>();
        var to = new List<int>();
        // Edges leaving each corner, by edge index, with -1 for none. Two slots are enough: a
        // corner has two ways out only where two solid pixels touch diagonally.
        var outA = new int[stride * (h + 1)];
        var outB = new int[stride * (h + 1)];
        Array.Fill(outA, -1);
        Array.Fill(outB, -1);
        void Edge(int u0, int v0, int u1, int v1)
        {
            var a = v0 * stride + u0;
            var e = from.Count;
            from.Add(a);
            to.Add(v1 * stride + u1);
            if (outA[a] < 0) outA[a] = e; else outB[a] = e;
        }
        for (var j = 0; j < h; j++)
            for (var i = 0; i < w; i++)
            {
                if (!In(i, j))
                    continue;
                // Bottom edges run right, right edges up, top edges left and left edges down,
                // which keeps the pixel on the left. Reversing one would break the chaining and
                // the sign of the area.
                if (!In(i, j - 1)) Edge(i, j, i + 1, j);
                if (!In(i + 1, j)) Edge(i + 1, j, i + 1, j + 1);
                if (!In(i, j + 1)) Edge(i + 1, j + 1, i, j + 1);
                if (!In(i - 1, j)) Edge(i, j + 1, i, j);
            }
        Vector2 Point(int v) => new(v % stride, v / stride);
        var used = new bool[from.Count];
        var loops = new List<List<Vector2>>();
        for (var start = 0; start < from.Count; start++)
        {
            if (used[start])
                continue;
            var loop = new List<Vector2>();
            var e = start;
            while (true)
            {
                used[e] = true;
                loop.Add(Point(from[e]));
                var v = to[e];
                var next = outA[v];
                if (outB[v] >= 0)
                {
                    // A corner where two regions touch: turning left keeps each region its own loop.
                    var d = Point(to[e]) - Point(from[e]);
                    // The two ways out are opposite and at right angles to the arriving edge, so
                    // testing one decides. Arriving upward, d = (0, 1), with outA leading left, da
                    // = (-1, 0), gives 0 * 0 - 1 * (-1) = 1, and outA is taken.
                    var da = Point(to[outA[v]]) - Point(v);
                    next = d.X * da.Y - d.Y * da.X > 0 ? outA[v] : outB[v];
                }
                if (next < 0 || next == start || used[next])
                    break;
                e = next;
            }
            loops.Add(loop);
        }
        return loops;
    }

    /// <summary>Drops points on straight runs, then Douglas–Peucker over the closed loop.</summary>
    internal static List<Vector2> Simplify(List<Vector2> loop, float tolerance)
    {
        var corners = new List<Vector2>();
        for (var i = 0; i < loop.Count; i++)
        {
            var prev = loop[(i + loop.Count - 1) % loop.Count];
            var next = loop[(i + 1) % loop.Count];
            var p = loop[i];
            // The cross product of the two neighbouring steps is zero on a straight run. A row of
            // three pixels is traced as 8 unit edges and leaves 4 corners.
            if (MathF.Abs((p.X - prev.X) * (next.Y - p.Y) - (p.Y - prev.Y) * (next.X - p.X)) > 1e-6f)
                corners.Add(p);
        }
        if (corners.Count < 4 || tolerance <= 0)
            return corners;
        // Split the loop at its first point and the point farthest from it, and reduce each half.
        var far = 0;
        var best = -1f;
        for (var i = 1; i < corners.Count; i++)
        {
            var d = Vector2.DistanceSquared(corners[0], corners[i]);
            if (d > best)
            {
                best = d;
                far = i;
            }
        }
        // The extra slot stands for corner 0 reached again at the end of the second half. The loop
        // that builds the result stops before it, so the first point is not repeated.
        var keep = new bool[corners.Count + 1];
        keep[0] = keep[far] = keep[corners.Count] = true;
        Reduce(corners, 0, far, tolerance, keep);
        Reduce(corners, far, corners.Count, tolerance, keep);
        var result = new List<Vector2>();
        for (var i = 0; i < corners.Count; i++)
            if (keep[i])
                result.Add(corners[i]);
        return result;
    }

    /// <summary>
    /// Marks in keep the points between first and last that must stay. It splits ranges on its own
    /// stack, so a long outline cannot exhaust the call stack.
    /// </summary>
    private static void Reduce(List<Vector2> pts, int first, int last, float tolerance, bool[] keep)
    {
        var stack = new Stack<(int, int)>();
        stack.Push((first, last));
        while (stack.Count > 0)
        {
            var (a, b) = stack.Pop();
            if (b - a < 2)
                continue;
            var pa = pts[a % pts.Count];
            var pb = pts[b % pts.Count];
            var index = -1;
            // Starting at the tolerance means index is set only by a point strictly farther away
            // than that; otherwise the whole range collapses to its end points.
            var max = tolerance;
            for (var i = a + 1; i < b; i++)
            {
                var d = DistanceToSegment(pts[i], pa, pb);
                if (d > max)
                {
                    max = d;
                    index = i;
                }
            }
            if (index < 0)
                continue;
            keep[index] = true;
            stack.Push((a, index));
            stack.Push((index, b));
        }
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        if (len2 < 1e-12f)
            return Vector2.Distance(p, a);
        // The clamp holds the nearest point within the segment. For a = (0, 0), b = (4, 0), p =
        // (6, 0), t is 24 / 16 = 1.5, cut to 1, and the distance is 2.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
