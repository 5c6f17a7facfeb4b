/*
 * Answers ray casts and point and circle overlaps, and offers them through the static Physics2D
 * class. A query stores its filter in fields, moves bodies and colliders to their nodes with
 * SyncTransforms, and runs the library's search, whose callbacks filter the fixtures and fill
 * rayHits or queryHits. The list is then sorted, so the single-result methods take its first entry
 * and the others return a copy. Lists, filter and probe are shared by all queries of a world, so
 * one query must finish before the next begins.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace BrainGames.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Both delegates are bound once in the constructor, so a query does not allocate a new one.
    /// </summary>
    private readonly RayCastReportFixtureDelegate rayCallback;
    private readonly QueryReportFixtureDelegate queryCallback;
    private readonly List<RaycastHit2D> rayHits = new();
    private readonly List<Collider2D> queryHits = new();
    private readonly CircleShape probe = new(1f, 0f);
    private int queryMask;
    private bool queryTriggers;
    /// <summary>
    /// Length of the current ray after clamping; OnRayHit multiplies the library's fraction by it
    /// to get a distance.
    /// </summary>
    private float rayLength;

    /// <summary>The nearest collider along a ray, or null. Triggers count only when asked for.</summary>
    public RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = AllLayers, bool hitTriggers = false)
    {
        CastRay(origin, direction, distance, layerMask, hitTriggers);
        return rayHits.Count > 0 ? rayHits[0] : null;
    }

    /// <summary>Every collider along a ray, nearest first, each once.</summary>
    public List<RaycastHit2D> RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = AllLayers, bool hitTriggers = false)
    {
        CastRay(origin, direction, distance, layerMask, hitTriggers);
        // A copy, because the next cast clears rayHits.
        return new List<RaycastHit2D>(rayHits);
    }

    private void CastRay(Vector2 origin, Vector2 direction, float distance, int layerMask, bool hitTriggers)
    {
        rayHits.Clear();
        var len = direction.Length();
        // A direction without length cannot be normalised. The negated test also turns away a NaN
        // distance, and the cleared list then means no hit.
        if (len < 1e-9f || !(distance > 0))
            return;
        SyncTransforms();
        // An infinite distance becomes 10000, since the library needs a finite end point.
        rayLength = MathF.Min(distance, MaxRayDistance);
        queryMask = layerMask;
        queryTriggers = hitTriggers;
        var end = origin + direction / len * rayLength;
        // The ray can still shrink to nothing here, through a tiny distance or an origin so far
        // out that adding the length is lost in rounding.
        if (Vector2.DistanceSquared(origin, end) < 1e-12f)
            return;
        aether.RayCast(rayCallback, origin.ToAether(), end.ToAether());
        // The library reports hits in no useful order. Sorting must come before the removal below,
        // which keeps the lower index: A at 0.2, B at 0.3 and A at 0.5 become A at 0.2 and B at
        // 0.3.
        rayHits.Sort(static (a, b) => a.Fraction.CompareTo(b.Fraction));
        // A chain reports each of its segments: keep a collider's nearest hit only.
        for (var i = rayHits.Count - 1; i > 0; i--)
            for (var j = 0; j < i; j++)
                if (rayHits[j].Collider == rayHits[i].Collider)
                {
                    // The outer loop runs from the end, so removing here does not shift entries
                    // still to be checked.
                    rayHits.RemoveAt(i);
                    break;
                }
    }

    private float OnRayHit(Fixture fixture, AVec point, AVec normal, float fraction)
    {
        if (fixture.Tag is Collider2D c && Accepts(c, fixture))
            rayHits.Add(new RaycastHit2D(c, point.ToEngine(), normal.ToEngine(), fraction * rayLength, fraction));
        // 1 tells the library to go on with the full ray. Returning the fraction would clip the
        // ray and lose the farther hits RaycastAll needs.
        return 1f;
    }

    /// <summary>
    /// Layers are clamped to 0 to 31 before the shift: layer 3 tests bit value 8, and layer 40
    /// counts as 31. The test is != 0 because bit 31 makes the result negative.
    /// </summary>
    private bool Accepts(Collider2D c, Fixture f) =>
        (queryTriggers || !f.IsSensor) && (queryMask & (1 << Math.Clamp(c.Node.Layer, 0, LayerCount - 1))) != 0;

    /// <summary>The topmost collider containing a world point (see <see cref="OverlapPointAll"/>), or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers, bool hitTriggers = false)
    {
        QueryPoint(point, layerMask, hitTriggers);
        return queryHits.Count > 0 ? queryHits[0] : null;
    }

    /// <summary>Colliders containing a world point, topmost first: higher sorting order, then the later made.</summary>
    public List<Collider2D> OverlapPointAll(Vector2 point, int layerMask = AllLayers, bool hitTriggers = false)
    {
        QueryPoint(point, layerMask, hitTriggers);
        return new List<Collider2D>(queryHits);
    }

    /// <summary>The topmost collider overlapping a circle, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask = AllLayers, bool hitTriggers = false)
    {
        QueryCircle(centre, radius, layerMask, hitTriggers);
        return queryHits.Count > 0 ? queryHits[0] : null;
    }

    public List<Collider2D> OverlapCircleAll(Vector2 centre, float radius, int layerMask = AllLayers, bool hitTriggers = false)
    {
        QueryCircle(centre, radius, layerMask, hitTriggers);
        return new List<Collider2D>(queryHits);
    }

    /// <summary>
    /// A point is a circle of radius 0, which makes OnQueryFixture use the exact point test.
    /// </summary>
    private void QueryPoint(Vector2 point, int layerMask, bool hitTriggers)
    {
        probe.Radius = 0f;
        QueryCircle(point, 0f, layerMask, hitTriggers);
    }

    private void QueryCircle(Vector2 centre, float radius, int layerMask, bool hitTriggers)
    {
        queryHits.Clear();
        SyncTransforms();
        queryMask = layerMask;
        queryTriggers = hitTriggers;
        probe.Radius = MathF.Max(radius, 0f);
        // The probe stays at its own origin; probeCentre places it through the transform built in
        // OnQueryFixture.
        probe.Position = AVec.Zero;
        probeCentre = centre.ToAether();
        // Keeps the search box from having no area: a point at (2, 3) searches from about 1.9999
        // to 2.0001 in x. The box only picks candidates, so this does not widen the result.
        var r = MathF.Max(radius, 1e-4f);
        var box = new AABB(new AVec(centre.X - r, centre.Y - r), new AVec(centre.X + r, centre.Y + r));
        aether.QueryAABB(queryCallback, ref box);
        queryHits.Sort(TopmostFirst);
    }

    private AVec probeCentre;

    /// <summary>
    /// Called for each fixture whose box meets the search box, and makes the exact test. It returns
    /// true in every case, since false would end the search before all candidates are seen.
    /// </summary>
    private bool OnQueryFixture(Fixture fixture)
    {
        // The Contains test lists a collider once even when several of its fixtures match.
        if (fixture.Tag is not Collider2D c || !Accepts(c, fixture) || queryHits.Contains(c))
            return true;
        var bodyXf = fixture.Body.GetTransform();
        bool hit;
        if (probe.Radius <= 0f)
        {
            hit = fixture.TestPoint(ref probeCentre);
        }
        else
        {
            var probeXf = new ATransform(probeCentre, 0f);
            hit = false;
            for (var child = 0; child < fixture.Shape.ChildCount && !hit; child++)
                hit = Collision.TestOverlap(probe, 0, fixture.Shape, child, ref probeXf, ref bodyXf);
        }
        if (hit)
            queryHits.Add(c);
        return true;
    }

    /// <summary>
    /// Compares b with a, so larger values come first: sorting order 5 precedes 2, and with equal
    /// orders Id 9 precedes Id 4.
    /// </summary>
    private static readonly Comparison<Collider2D> TopmostFirst = (a, b) =>
    {
        var order = SortingOrderOf(b).CompareTo(SortingOrderOf(a));
        return order != 0 ? order : b.Id.CompareTo(a.Id);
    };

    /// <summary>
    /// Takes the first renderer on the collider's node or, failing that, on the nearest ancestor
    /// that has one, so a collider on a bare child node sorts with its parent's picture. With none
    /// up to the root it is 0.
    /// </summary>
    private static int SortingOrderOf(Collider2D c)
    {
        for (var n = c.Node; n != null; n = n.Parent)
            foreach (var comp in n.ComponentList)
                if (comp is Renderer r)
                    return r.SortingOrder;
        return 0;
    }

    /// <summary>Pointer events reach the topmost world collider under the pointer, triggers included.</summary>
    Node? IPointerRaycaster.Raycast(Vector2 screenPoint)
    {
        // Without colliders or a main camera there is nothing to hit or no way to convert the
        // point, so the pointer finds no node.
        if (colliders.Count == 0 || Camera.Main is not { } cam)
            return null;
        return OverlapPoint(cam.ScreenToWorld(screenPoint), AllLayers, hitTriggers: true)?.Node;
    }
}

/// <summary>Static access to the running world's physics.</summary>
public static class Physics2D
{
    public const int AllLayers = PhysicsWorld.AllLayers;

    /// <summary>
    /// Looked up on each use, not stored, so calls follow a change of the current world.
    /// </summary>
    private static PhysicsWorld Physics => PhysicsWorld.Current;

    public static Vector2 Gravity { get => Physics.Gravity; set => Physics.Gravity = value; }

    /// <summary>A mask of the given layers.</summary>
    public static int MaskOf(params int[] layers)
    {
        // Layers 1 and 3 give 2 | 8 = 10. No layers give 0, a mask that matches nothing. Expects
        // layers from 0 to 31.
        var mask = 0;
        foreach (var l in layers)
            mask |= 1 << l;
        return mask;
    }

    public static RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = AllLayers, bool hitTriggers = false) => Physics.Raycast(origin, direction, distance, layerMask, hitTriggers);

    public static List<RaycastHit2D> RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = AllLayers, bool hitTriggers = false) => Physics.RaycastAll(origin, direction, distance, layerMask, hitTriggers);

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers, bool hitTriggers = false) =>
        Physics.OverlapPoint(point, layerMask, hitTriggers);

    public static Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask = AllLayers, bool hitTriggers = false) =>
        Physics.OverlapCircle(centre, radius, layerMask, hitTriggers);

    public static List<Collider2D> OverlapCircleAll(Vector2 centre, float radius, int layerMask = AllLayers, bool hitTriggers = false) =>
        Physics.OverlapCircleAll(centre, radius, layerMask, hitTriggers);

    /// <summary>
    /// Applies both ways round and reaches the colliders when they are next refreshed, before a
    /// step or a query. Queries filter by their own mask, not by this matrix.
    /// </summary>
    public static void SetLayerCollision(int a, int b, bool collide) => Physics.SetLayerCollision(a, b, collide);
}
