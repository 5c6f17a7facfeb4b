/*
 * Turns points with a width and a colour each into quads and triangles on a DrawContext. A caller
 * sizes the buffers with Ensure, fills the first count entries of the three arrays, then calls
 * Draw, which passes just those entries on. The static Draw works in passes: segment quads, round
 * fills at sharp bends, then round caps on an open line. Offset serves the first two passes, so
 * the quads and the fills agree on which bends are sharp.
 */
using System.Numerics;

namespace BrainGames.Engine;

/// <summary>Reusable per-point arrays of a renderer that draws a polyline.</summary>
internal sealed class PolylineBuffers
{
    public Vector2[] Points = new Vector2[16];
    public float[] Widths = new float[16];
    public Color[] Colors = new Color[16];

    /// <summary>
    /// Old contents are not copied, so call this before filling. The arrays grow together, at least
    /// doubling: from 16, a count of 17 gives 32 and 40 gives 40.
    /// </summary>
    public void Ensure(int count)
    {
        if (Points.Length >= count)
            return;
        var size = Math.Max(count, Points.Length * 2);
        Points = new Vector2[size];
        Widths = new float[size];
        Colors = new Color[size];
    }

    public void Draw(DrawContext ctx, int count, LineCap cap, bool loop, Texture texture) =>
        Polyline.Draw(ctx, Points.AsSpan(0, count), Widths.AsSpan(0, count), Colors.AsSpan(0, count), cap, loop, texture);
}

/// <summary>
/// Draws a thick polyline with a width and a colour per point: one quad per segment sharing mitred
/// corners, round fills at sharp bends, and flat or round caps.
/// </summary>
internal static class Polyline
{
    /// <summary>Bends sharper than this (miter longer than twice the half width) get a round fill.</summary>
    private const float MiterLimit = 2f;
    private const int CapSegments = 8;

    public static void Draw(DrawContext ctx, ReadOnlySpan<Vector2> points, ReadOnlySpan<float> widths,
        ReadOnlySpan<Color> colors, LineCap cap, bool loop, Texture texture)
    {
        var n = points.Length;
        if (n < 2)
            return;
        Span<Vector2> corners = stackalloc Vector2[4];
        Span<Vector2> uvs = stackalloc Vector2[4];
        Span<Color> cols = stackalloc Color[4];
        // A loop has one more segment, from the last point back to the first: 4 points give 4
        // segments, or 3 when open.
        var segments = loop ? n : n - 1;
        for (var s = 0; s < segments; s++)
        {
            var i = s;
            var j = (s + 1) % n;
            var a = points[i];
            var b = points[j];
            // Coincident points give no direction, so no normal to widen along.
            if (Vector2.DistanceSquared(a, b) < 1e-12f)
                continue;
            var offA = Offset(points, i, s, loop, widths[i] * 0.5f, out _);
            var offB = Offset(points, j, s, loop, widths[j] * 0.5f, out _);
            corners[0] = a - offA;
            corners[1] = a + offA;
            corners[2] = b + offB;
            corners[3] = b - offB;
            // u follows the segment's index, not its length: with 4 segments, the second spans
            // 0.25 to 0.5 however long it is.
            float u0 = (float)s / segments, u1 = (float)(s + 1) / segments;
            uvs[0] = new Vector2(u0, 1);
            uvs[1] = new Vector2(u0, 0);
            uvs[2] = new Vector2(u1, 0);
            uvs[3] = new Vector2(u1, 1);
            cols[0] = cols[1] = colors[i];
            cols[2] = cols[3] = colors[j];
            ctx.AddQuad(texture, corners, uvs, cols);
        }
        for (var i = 0; i < n; i++)
        {
            var interior = loop || (i > 0 && i < n - 1);
            if (!interior)
                continue;
            // Just the sharp flag matters here; the segment passed affects only the discarded
            // offset.
            Offset(points, i, i, loop, widths[i] * 0.5f, out var sharp);
            if (sharp)
                Fan(ctx, points[i], widths[i] * 0.5f, 0f, MathF.Tau, colors[i], CapSegments * 2);
        }
        if (cap == LineCap.Round && !loop)
        {
            CapAt(ctx, points[0], points[1], widths[0] * 0.5f, colors[0]);
            CapAt(ctx, points[n - 1], points[n - 2], widths[n - 1] * 0.5f, colors[n - 1]);
        }
    }

    /// <summary>
    /// The left offset at point i for the segment s: the shared miter at a gentle bend, or the
    /// segment's own normal at a sharp one (the gap is then filled round).
    /// </summary>
    private static Vector2 Offset(ReadOnlySpan<Vector2> pts, int i, int segment, bool loop, float half, out bool sharp)
    {
        sharp = false;
        var n = pts.Length;
        var hasPrev = loop || i > 0;
        var hasNext = loop || i < n - 1;
        var own = SegmentNormal(pts, segment, n);
        if (!hasPrev || !hasNext)
            return own * half;
        var n1 = Normal(pts[(i - 1 + n) % n], pts[i]);
        var n2 = Normal(pts[i], pts[(i + 1) % n]);
        // A zero normal means a neighbour coincides with this point; the bend is unknown, so it is
        // not flagged sharp.
        if (n1 == Vector2.Zero || n2 == Vector2.Zero)
            return own * half;
        var sum = n1 + n2;
        // The line doubles back and the normals cancel, leaving nothing to normalize.
        if (sum.LengthSquared() < 1e-8f)
        {
            sharp = true;
            return own * half;
        }
        var miter = Vector2.Normalize(sum);
        // This is 1 / cos of half the turn: a 90 degree turn gives about 1.41 and is mitred, while
        // turns beyond 120 degrees exceed 2.
        var length = 1f / Vector2.Dot(miter, n1);
        if (length > MiterLimit)
        {
            sharp = true;
            return own * half;
        }
        return miter * (half * length);
    }

    private static Vector2 SegmentNormal(ReadOnlySpan<Vector2> pts, int s, int n) => Normal(pts[s], pts[(s + 1) % n]);

    private static Vector2 Normal(Vector2 a, Vector2 b)
    {
        var d = b - a;
        var len = d.Length();
        // A quarter turn anticlockwise: direction (1, 0) gives (0, 1).
        return len < 1e-6f ? Vector2.Zero : new Vector2(-d.Y, d.X) / len;
    }

    private static void CapAt(DrawContext ctx, Vector2 end, Vector2 inward, float half, Color color)
    {
        var dir = end - inward;
        if (dir.LengthSquared() < 1e-12f)
            return;
        var angle = MathF.Atan2(dir.Y, dir.X);
        // The half circle is centred on the outward direction: a line ending rightwards sweeps
        // from -90 to 90 degrees.
        Fan(ctx, end, half, angle - MathF.PI / 2, MathF.PI, color, CapSegments);
    }

    private static void Fan(DrawContext ctx, Vector2 centre, float radius, float start, float sweep, Color color, int steps)
    {
        var prev = centre + new Vector2(MathF.Cos(start), MathF.Sin(start)) * radius;
        for (var k = 1; k <= steps; k++)
        {
            var a = start + sweep * k / steps;
            var next = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            ctx.AddTriangle(centre, prev, next, color);
            prev = next;
        }
    }
}
