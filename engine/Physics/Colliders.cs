/*
 * Supplies the concrete collider shapes, each turning its settings into physics-library shapes.
 * Setters store the value and call MarkShapeChanged, which rebuilds at once if the collider
 * already has a host body and otherwise leaves the work until it is attached. The rebuild calls
 * BuildShapes with the collider-to-body matrix, and whatever is appended to the list becomes
 * fixtures; appending nothing leaves the collider without any. Boxes and polygons pass through
 * PolygonShapes, which settles winding and convexity, while circles, edges and chains create their
 * library shapes directly.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace BrainGames.Engine;

public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set { size = value; MarkShapeChanged(); }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        if (size.X <= 0 || size.Y <= 0)
            return;
        var h = size * 0.5f;
        // Transforming the corners one by one, instead of scaling the size, keeps any rotation or
        // uneven scale relative to the body. With an identity matrix, size (2, 1) and offset (1,
        // 0) span x 0 to 2 and y -0.5 to 0.5.
        var v = new Vertices(4)
        {
            Vector2.Transform(Offset + new Vector2(-h.X, -h.Y), toBody).ToAether(),
            Vector2.Transform(Offset + new Vector2(h.X, -h.Y), toBody).ToAether(),
            Vector2.Transform(Offset + new Vector2(h.X, h.Y), toBody).ToAether(),
            Vector2.Transform(Offset + new Vector2(-h.X, h.Y), toBody).ToAether(),
        };
        PolygonShapes.Add(v, Density, shapes);
    }
}

public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; MarkShapeChanged(); }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        if (radius <= 0)
            return;
        // The result stays a circle under uneven scale because the larger axis wins: radius 0.5 at
        // scale (2, 1) becomes 1.
        shapes.Add(new CircleShape(ScaleLength(toBody, radius), Density) { Position = Vector2.Transform(Offset, toBody).ToAether() });
    }
}

/// <summary>One or more closed outlines; concave ones are split into convex parts.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private readonly List<Vector2[]> paths = new();

    public int PathCount => paths.Count;

    public IReadOnlyList<Vector2> GetPath(int index) => paths[index];

    /// <summary>The first path, for a collider with a single outline.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => paths.Count > 0 ? paths[0] : [];
        set => SetPaths([value]);
    }

    /// <summary>
    /// Replaces all outlines with copies, so later edits to the caller's lists have no effect, and
    /// rebuilds once at the end.
    /// </summary>
    public void SetPaths(IEnumerable<IReadOnlyList<Vector2>> outlines)
    {
        paths.Clear();
        foreach (var p in outlines)
            paths.Add(p.ToArray());
        MarkShapeChanged();
    }

    /// <summary>Outlines the sprite's opaque pixels (see <see cref="SpriteOutline"/>).</summary>
    public void SetFromSprite(Sprite sprite, float tolerance = 0.02f, float alphaThreshold = 0.5f) =>
        SetPaths(SpriteOutline.Trace(sprite, tolerance, alphaThreshold));

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        // Each path becomes its own solid, so an outline drawn inside another adds area and does
        // not cut a hole.
        foreach (var path in paths)
        {
            if (path.Length < 3)
                continue;
            var v = new Vertices(path.Length);
            foreach (var p in path)
                v.Add(Vector2.Transform(Offset + p, toBody).ToAether());
            PolygonShapes.Add(v, Density, shapes);
        }
    }
}

/// <summary>An open polyline of segments (no area, no mass of its own).</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] points = [new(-0.5f, 0), new(0.5f, 0)];

    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set { points = value.ToArray(); MarkShapeChanged(); }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var a = Vector2.Transform(Offset + points[i], toBody);
            var b = Vector2.Transform(Offset + points[i + 1], toBody);
            // Compares squared length, so segments of 0.0001 units or less in body space are
            // dropped while their neighbours stay.
            if (Vector2.DistanceSquared(a, b) > 1e-8f)
                shapes.Add(new EdgeShape(a.ToAether(), b.ToAether()));
        }
    }
}

/// <summary>A chain of segments with smooth joins, closed into a loop by default (walls, terrain).</summary>
public sealed class ChainCollider2D : Collider2D
{
    private Vector2[] points = [];
    private bool loop = true;

    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set { points = value.ToArray(); MarkShapeChanged(); }
    }

    public bool Loop
    {
        get => loop;
        set { loop = value; MarkShapeChanged(); }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        // A loop needs three points to enclose anything, an open chain two; with fewer, no shape
        // is made.
        if (points.Length < (loop ? 3 : 2))
            return;
        var v = new Vertices(points.Length);
        foreach (var p in points)
            v.Add(Vector2.Transform(Offset + p, toBody).ToAether());
        shapes.Add(new ChainShape(v, loop));
    }
}

/// <summary>Turns an outline into convex polygon shapes the physics library accepts.</summary>
internal static class PolygonShapes
{
    public static void Add(Vertices outline, float density, List<Shape> shapes)
    {
        // Tests the absolute area because either winding is accepted here; a mirroring scale
        // reverses it, and the next step turns it back, changing the caller's list in place.
        if (Math.Abs(outline.GetSignedArea()) < 1e-6f)
            return;
        outline.ForceCounterClockWise();
        if (outline.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && outline.IsConvex())
        {
            TryAdd(outline, density, shapes);
            return;
        }
        List<Vertices> parts;
        try
        {
            parts = Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit);
        }
        catch (Exception)
        {
            // Runs only when the first algorithm throws, retrying the same outline with another.
            parts = Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Earclip);
        }
        foreach (var part in parts)
            TryAdd(part, density, shapes);
    }

    private static void TryAdd(Vertices v, float density, List<Shape> shapes)
    {
        // Checked again for each part, since partitioning a sound outline can still yield slivers;
        // a rejected part leaves the others in place.
        if (v.Count < 3 || Math.Abs(v.GetSignedArea()) < 1e-6f)
            return;
        try
        {
            shapes.Add(new PolygonShape(v, density));
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            // A sliver too thin for the library: leaving it out changes the shape by less than its width.
        }
    }
}
