using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace BrainGames.Engine;

/// <summary>
/// The 2D physics of one world: steps at the engine's fixed step (so a time scale of 0 stops it),
/// keeps bodies and nodes in step, reports contacts to the objects' components, answers ray casts
/// and overlaps, and lets world colliders take pointer events after the user interface.
/// </summary>
public sealed partial class PhysicsWorld : IWorldSystem, IPointerRaycaster
{
    public const int LayerCount = 32;
    /// <summary>A layer mask with every layer.</summary>
    public const int AllLayers = -1;
    /// <summary>How far an endless ray reaches, in world units.</summary>
    public const float MaxRayDistance = 10000f;

    private readonly World world;
    private readonly AWorld aether;
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Collider2D> colliders = new();
    private readonly List<Joint2D> joints = new();
    private readonly int[] layerMasks = new int[LayerCount];
    private Body? ground;
    // More iterations than the library's default keep hanging chains with a heavy end from stretching.
    private SolverIterations iterations = new()
    {
        VelocityIterations = 12, PositionIterations = 6, TOIVelocityIterations = 8, TOIPositionIterations = 20, AutoClearForces = true,
    };

    private PhysicsWorld(World world)
    {
        this.world = world;
        aether = new AWorld(new AVec(0, -9.81f));
        Array.Fill(layerMasks, AllLayers);
        rayCallback = OnRayHit;
        queryCallback = OnQueryFixture;
        world.Events.AddRaycaster(this);
    }

    /// <summary>The physics of a world, made on first use.</summary>
    public static PhysicsWorld For(World world) => world.GetSystem(static w => new PhysicsWorld(w));

    public static PhysicsWorld Current => For(World.Current);

    public Vector2 Gravity
    {
        get => aether.Gravity.ToEngine();
        set => aether.Gravity = value.ToAether();
    }

    internal int LayerMatrixVersion { get; private set; }

    public int BodyCount => bodies.Count;

    /// <summary>Whether colliders on the two layers touch each other (all pairs do by default).</summary>
    public bool GetLayerCollision(int a, int b) => (layerMasks[a] & (1 << b)) != 0;

    public void SetLayerCollision(int a, int b, bool collide)
    {
        if (collide)
        {
            layerMasks[a] |= 1 << b;
            layerMasks[b] |= 1 << a;
        }
        else
        {
            layerMasks[a] &= ~(1 << b);
            layerMasks[b] &= ~(1 << a);
        }
        LayerMatrixVersion++;
    }

    internal int CollisionMaskOf(int layer) => layerMasks[layer];

    void IWorldSystem.FixedStep(float step)
    {
        FlushExits();
        var gravity = Gravity;
        for (var i = 0; i < bodies.Count; i++)
            bodies[i].BeforeStep(step, gravity);
        for (var i = 0; i < colliders.Count; i++)
            colliders[i].Refresh(LayerMatrixVersion);
        for (var i = 0; i < joints.Count; i++)
            joints[i].EnsureCreated(aether, Ground);
        aether.Step(step, ref iterations);
        for (var i = 0; i < bodies.Count; i++)
            bodies[i].AfterStep();
        UpdateContacts();
    }

    void IWorldSystem.Update() => FlushExits();

    /// <summary>Moves bodies and lone colliders to where game code put their nodes (queries call it).</summary>
    public void SyncTransforms()
    {
        for (var i = 0; i < bodies.Count; i++)
            bodies[i].SyncFromNode();
        for (var i = 0; i < colliders.Count; i++)
            colliders[i].Refresh(LayerMatrixVersion);
    }

    private Body Ground => ground ??= aether.CreateBody(AVec.Zero, 0, BodyType.Static);

    internal void AddBody(Rigidbody2D rb)
    {
        rb.CreateBody(aether);
        bodies.Add(rb);
        ReattachBelow(rb.Node);
    }

    internal void RemoveBody(Rigidbody2D rb)
    {
        if (rb.Body is not { } b)
            return;
        DropPairsOf(rb);
        for (var i = joints.Count - 1; i >= 0; i--)
        {
            var j = joints[i];
            if (j.Joint != null && (j.Joint.BodyA == b || j.Joint.BodyB == b))
            {
                aether.Remove(j.Joint);
                joints.RemoveAt(i);
                j.BodyGone();
            }
            else if (j.Uses(rb) && j.Joint is null && rb.Node != j.Node)
            {
                joints.RemoveAt(i);
                j.BodyGone();
            }
        }
        rb.ForgetBody();
        bodies.Remove(rb);
        // The colliders leave the body first, so they can stand alone or join a body above.
        foreach (var c in colliders)
            if (c.AttachedRigidbody == rb)
                c.Detach();
        aether.Remove(b);
        ReattachBelow(rb.Node);
    }

    private void ReattachBelow(Node node)
    {
        foreach (var c in colliders)
            if (IsAtOrBelow(c.Node, node))
                c.Attach(aether);
    }

    private static bool IsAtOrBelow(Node n, Node top)
    {
        for (var p = n; p != null; p = p.Parent)
            if (p == top)
                return true;
        return false;
    }

    internal void AddCollider(Collider2D c)
    {
        colliders.Add(c);
        c.Attach(aether);
    }

    internal void RemoveCollider(Collider2D c)
    {
        DropPairsOf(c);
        c.Detach();
        colliders.Remove(c);
    }

    internal void AddJoint(Joint2D j)
    {
        joints.Add(j);
        j.EnsureCreated(aether, Ground);
    }

    internal void RemoveJoint(Joint2D j)
    {
        if (j.Joint != null && j.Joint.World == aether)
            aether.Remove(j.Joint);
        joints.Remove(j);
    }

    void IWorldSystem.SceneUnloading() => FlushExits();
}
