using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace BrainGames.Engine;

/// <summary>
/// A shape in the physics world, in its node's local units (the node's scale applies). It belongs to
/// the nearest <see cref="Rigidbody2D"/> on its node or above; without one it stands still as a static
/// collider that follows its node when moved.
/// </summary>
public abstract class Collider2D : Component
{
    private static int nextId;
    private readonly List<Fixture> fixtures = new();
    private Body? ownBody;
    private Body? host;
    private Matrix3x2 builtMatrix;
    private bool shapeDirty = true;
    private int appliedLayer = -1;
    private int appliedMatrixVersion = -1;
    private Vector2 syncedPosition;
    private float syncedRotation;
    private bool isTrigger;
    private float friction = 0.4f;
    private float restitution;
    private float density = 1f;
    private Vector2 offset;

    internal int Id { get; } = Interlocked.Increment(ref nextId);
    internal PhysicsWorld? Physics { get; private set; }

    /// <summary>The body this collider is part of; null for a collider standing alone.</summary>
    public Rigidbody2D? AttachedRigidbody { get; private set; }

    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { isTrigger = value; foreach (var f in fixtures) f.IsSensor = value; }
    }

    public float Friction
    {
        get => friction;
        set { friction = value; foreach (var f in fixtures) f.Friction = value; }
    }

    /// <summary>Bounciness, 0 (none) to 1 (full).</summary>
    public float Restitution
    {
        get => restitution;
        set { restitution = value; foreach (var f in fixtures) f.Restitution = value; }
    }

    /// <summary>Mass per square unit, for the automatic mass.</summary>
    public float Density
    {
        get => density;
        set { density = value; MarkShapeChanged(); }
    }

    /// <summary>Centre of the shape in the node's local units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set { offset = value; MarkShapeChanged(); }
    }

    internal bool HasFixtures => fixtures.Count > 0;

    internal List<Fixture> Fixtures => fixtures;

    protected void MarkShapeChanged()
    {
        shapeDirty = true;
        if (host != null)
            Rebuild();
    }

    /// <summary>The shapes in body space, given the collider-to-body matrix.</summary>
    internal abstract void BuildShapes(Matrix3x2 toBody, List<Shape> shapes);

    /// <summary>Whether a world point lies inside.</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        Physics?.SyncTransforms();
        var p = worldPoint.ToAether();
        foreach (var f in fixtures)
            if (f.TestPoint(ref p))
                return true;
        return false;
    }

    protected override void OnEnable()
    {
        Physics = PhysicsWorld.For(World);
        Physics.AddCollider(this);
    }

    protected override void OnDisable() => Physics?.RemoveCollider(this);

    /// <summary>Joins the nearest live body above, or stands alone on a static body of its own.</summary>
    internal void Attach(nkast.Aether.Physics2D.Dynamics.World aether)
    {
        var rb = FindBody();
        if (rb == AttachedRigidbody && host != null && (rb != null || ownBody != null))
            return;
        Detach();
        AttachedRigidbody = rb;
        if (rb?.Body is { } b)
        {
            host = b;
        }
        else
        {
            var pos = Transform.Position;
            var rot = Transform.Rotation;
            ownBody = aether.CreateBody(pos.ToAether(), rot * AetherMath.DegToRad, BodyType.Static);
            ownBody.Tag = this;
            syncedPosition = pos;
            syncedRotation = rot;
            host = ownBody;
        }
        Rebuild();
    }

    internal void Detach()
    {
        ClearFixtures();
        if (ownBody != null)
        {
            ownBody.World?.Remove(ownBody);
            ownBody = null;
        }
        host = null;
        AttachedRigidbody = null;
    }

    private Rigidbody2D? FindBody()
    {
        for (var n = Node; n != null; n = n.Parent)
            foreach (var c in n.ComponentList)
                if (c is Rigidbody2D { Body: not null } rb && rb.IsActiveAndEnabled)
                    return rb;
        return null;
    }

    /// <summary>Before a step: rebuilds a changed shape, follows a moved node when standing alone, applies layers.</summary>
    internal void Refresh(int layerMatrixVersion)
    {
        if (host is null)
            return;
        if (ownBody != null)
        {
            var pos = Transform.Position;
            var rot = Transform.Rotation;
            if (pos != syncedPosition || rot != syncedRotation)
            {
                ownBody.SetTransform(pos.ToAether(), rot * AetherMath.DegToRad);
                syncedPosition = pos;
                syncedRotation = rot;
            }
        }
        if (shapeDirty || !AetherMath.NearlyEqual(ColliderToBody(), builtMatrix))
            Rebuild();
        if (Node.Layer != appliedLayer || layerMatrixVersion != appliedMatrixVersion)
            ApplyFilter();
    }

    private Matrix3x2 ColliderToBody()
    {
        var bodyNode = AttachedRigidbody?.Transform ?? Transform;
        return Transform.WorldMatrix * AetherMath.Inverse(AetherMath.BodyFrame(bodyNode.Position, bodyNode.Rotation));
    }

    private readonly List<Shape> shapeBuffer = new();

    private void Rebuild()
    {
        if (host is null)
            return;
        ClearFixtures();
        builtMatrix = ColliderToBody();
        shapeDirty = false;
        shapeBuffer.Clear();
        BuildShapes(builtMatrix, shapeBuffer);
        foreach (var shape in shapeBuffer)
        {
            var f = host.CreateFixture(shape);
            f.Tag = this;
            f.IsSensor = isTrigger;
            f.Friction = friction;
            f.Restitution = restitution;
            fixtures.Add(f);
        }
        shapeBuffer.Clear();
        ApplyFilter();
        AttachedRigidbody?.ApplyMass();
    }

    private void ClearFixtures()
    {
        if (host != null)
            foreach (var f in fixtures)
                host.Remove(f);
        fixtures.Clear();
        AttachedRigidbody?.ApplyMass();
    }

    private void ApplyFilter()
    {
        var physics = Physics!;
        appliedLayer = Node.Layer;
        appliedMatrixVersion = physics.LayerMatrixVersion;
        var layer = Math.Clamp(Node.Layer, 0, PhysicsWorld.LayerCount - 1);
        var category = (Category)(1 << layer);
        var mask = (Category)physics.CollisionMaskOf(layer);
        foreach (var f in fixtures)
        {
            f.CollisionCategories = category;
            f.CollidesWith = mask;
        }
    }

    /// <summary>Scales a length by the matrix (the larger axis), for radii.</summary>
    protected static float ScaleLength(Matrix3x2 m, float length) =>
        length * MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
}
