using System.Numerics;

namespace BrainGames.Engine;

/// <summary>
/// Cuts a quad to convex clip areas (screen pixels, y down) and adds what is left as triangles,
/// texture coordinates and colours interpolated along the cut edges.
/// </summary>
internal static class ConvexClipper
{
    [ThreadStatic] private static List<Vertex>? bufferA;
    [ThreadStatic] private static List<Vertex>? bufferB;

    public static void Emit(in Quad q, List<List<Vector2>> clips, int depth, Rect? rect, DrawList list)
    {
        var poly = bufferA ??= new List<Vertex>(16);
        var next = bufferB ??= new List<Vertex>(16);
        poly.Clear();
        poly.Add(q.V0);
        poly.Add(q.V1);
        poly.Add(q.V2);
        poly.Add(q.V3);
        for (var c = 0; c < depth && poly.Count >= 3; c++)
        {
            var clip = clips[c];
            var sign = Polygon2D.SignedArea(clip) >= 0 ? 1f : -1f;
            for (var e = 0; e < clip.Count && poly.Count >= 3; e++)
            {
                ClipAgainstEdge(poly, clip[e], clip[(e + 1) % clip.Count], sign, next);
                (poly, next) = (next, poly);
            }
        }
        if (rect is { } r)
        {
            // A rectangle clip around the area (y down), corners in the same turn as the areas' check expects.
            Span<Vector2> box = [r.Min, new Vector2(r.XMax, r.YMin), r.Max, new Vector2(r.XMin, r.YMax)];
            for (var e = 0; e < 4 && poly.Count >= 3; e++)
            {
                ClipAgainstEdge(poly, box[e], box[(e + 1) % 4], 1f, next);
                (poly, next) = (next, poly);
            }
        }
        if (poly.Count < 3)
            return;
        // Four corners kept as they were are the common case: one quad, no triangles.
        if (poly.Count == 4 && Same(poly[0], q.V0) && Same(poly[1], q.V1) && Same(poly[2], q.V2) && Same(poly[3], q.V3))
        {
            list.NextQuad() = q;
            return;
        }
        for (var i = 1; i + 1 < poly.Count; i++)
        {
            ref var t = ref list.NextQuad();
            t.Texture = q.Texture;
            t.V0 = poly[0];
            t.V1 = poly[i];
            t.V2 = poly[i + 1];
            t.V3 = poly[i + 1];
        }
    }

    private static bool Same(in Vertex a, in Vertex b) => a.Position == b.Position;

    /// <summary>One Sutherland–Hodgman pass: keeps the part on the inner side of the edge a to b.</summary>
    private static void ClipAgainstEdge(List<Vertex> input, Vector2 a, Vector2 b, float sign, List<Vertex> output)
    {
        output.Clear();
        for (var i = 0; i < input.Count; i++)
        {
            var p = input[i];
            var n = input[(i + 1) % input.Count];
            var dp = Side(a, b, p.Position) * sign;
            var dn = Side(a, b, n.Position) * sign;
            if (dp >= 0)
                output.Add(p);
            if (dp >= 0 != dn >= 0)
                output.Add(Lerp(p, n, dp / (dp - dn)));
        }
    }

    private static float Side(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static Vertex Lerp(in Vertex a, in Vertex b, float t) => new()
    {
        Position = Vector2.Lerp(a.Position, b.Position, t),
        UV = Vector2.Lerp(a.UV, b.UV, t),
        Rgba = LerpRgba(a.Rgba, b.Rgba, t),
    };

    private static uint LerpRgba(uint a, uint b, float t)
    {
        uint result = 0;
        for (var shift = 0; shift < 32; shift += 8)
        {
            var ca = (a >> shift) & 0xFF;
            var cb = (b >> shift) & 0xFF;
            var c = (uint)Math.Clamp((int)MathF.Round(ca + (cb - (float)ca) * t), 0, 255);
            result |= c << shift;
        }
        return result;
    }
}
