using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace BrainGames.Engine;

/// <summary>
/// Ties this node's <see cref="Rigidbody2D"/> to another body, or to a fixed world point when
/// <see cref="ConnectedBody"/> is null. The joint is made once both bodies are in the world and is
/// removed, with this component, when either body goes. Destroying the component breaks the joint.
/// </summary>
public abstract class Joint2D : Component
{
    private Rigidbody2D? connectedBody;
    private Vector2 anchor;
    private Vector2 connectedAnchor;
    private bool enableCollision;

    internal Joint? Joint { get; private set; }
    internal PhysicsWorld? Physics { get; private set; }

    public Rigidbody2D? Body => GetComponent<Rigidbody2D>();

    public Rigidbody2D? ConnectedBody
    {
        get => connectedBody;
        set { connectedBody = value; Recreate(); }
    }

    /// <summary>Where the joint holds this body, in the node's local units.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set { anchor = value; Recreate(); }
    }

    /// <summary>Where it holds the other body (its local units), or a world point without one.</summary>
    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set { connectedAnchor = value; AutoConfigureConnectedAnchor = false; Recreate(); }
    }

    /// <summary>On: the connected anchor is put where this anchor stands when the joint is made.</summary>
    public bool AutoConfigureConnectedAnchor { get; set; } = true;

    /// <summary>Whether the two joined bodies collide with each other.</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set { enableCollision = value; if (Joint != null) Joint.CollideConnected = value; }
    }

    public bool IsConnected => Joint != null;

    /// <summary>The anchor on this body in world units.</summary>
    public Vector2 WorldAnchor => Transform.TransformPoint(anchor);

    public Vector2 ConnectedWorldAnchor =>
        connectedBody is { } c ? c.Transform.TransformPoint(connectedAnchor) : connectedAnchor;

    protected override void OnEnable()
    {
        Physics = PhysicsWorld.For(World);
        Physics.AddJoint(this);
    }

    protected override void OnDisable()
    {
        Physics?.RemoveJoint(this);
        Joint = null;
    }

    /// <summary>Makes the joint once both bodies exist; called before every step.</summary>
    internal void EnsureCreated(nkast.Aether.Physics2D.Dynamics.World aether, Body ground)
    {
        if (Joint != null || Body?.Body is not { } own)
            return;
        Body? other;
        if (connectedBody is null)
            other = ground;
        else if (connectedBody.Body is { } ob && connectedBody.IsActiveAndEnabled)
            other = ob;
        else
            return;
        var worldA = WorldAnchor;
        if (AutoConfigureConnectedAnchor)
            connectedAnchor = connectedBody is { } cb ? cb.Transform.InverseTransformPoint(worldA) : worldA;
        var localA = own.GetLocalPoint(worldA.ToAether());
        var localB = other.GetLocalPoint(ConnectedWorldAnchor.ToAether());
        var j = Create(own, other, localA, localB);
        j.CollideConnected = enableCollision;
        j.Tag = this;
        aether.Add(j);
        Joint = j;
    }

    internal bool Uses(Rigidbody2D rb) => rb == connectedBody || rb.Node == Node;

    /// <summary>The library already removed the joint with a body; this component goes too.</summary>
    internal void BodyGone()
    {
        Joint = null;
        if (IsAlive)
            Destroy();
    }

    protected void Recreate()
    {
        if (Joint is null || Physics is null)
            return;
        Physics.RemoveJoint(this);
        Joint = null;
        Physics.AddJoint(this);
    }

    private protected abstract Joint Create(Body own, Body other, AVec localA, AVec localB);
}

/// <summary>A pin the two bodies turn about, with optional angle limits and a motor.</summary>
public sealed class HingeJoint2D : Joint2D
{
    private bool useLimits;
    private float lowerAngle;
    private float upperAngle;
    private bool useMotor;
    private float motorSpeed;
    private float maxMotorTorque = 1000f;

    private RevoluteJoint? Revolute => Joint as RevoluteJoint;

    public bool UseLimits { get => useLimits; set { useLimits = value; Apply(); } }
    /// <summary>Degrees from the angle between the bodies when the joint was made.</summary>
    public float LowerAngle { get => lowerAngle; set { lowerAngle = value; Apply(); } }
    public float UpperAngle { get => upperAngle; set { upperAngle = value; Apply(); } }
    public bool UseMotor { get => useMotor; set { useMotor = value; Apply(); } }
    /// <summary>Degrees per second.</summary>
    public float MotorSpeed { get => motorSpeed; set { motorSpeed = value; Apply(); } }
    public float MaxMotorTorque { get => maxMotorTorque; set { maxMotorTorque = value; Apply(); } }

    /// <summary>Degrees turned since the joint was made.</summary>
    public float JointAngle => Revolute is { } r ? -r.JointAngle * AetherMath.RadToDeg : 0f;

    private protected override Joint Create(Body own, Body other, AVec localA, AVec localB)
    {
        var r = new RevoluteJoint(own, other, localA, localB);
        Configure(r);
        return r;
    }

    private void Apply()
    {
        if (Revolute is { } r)
            Configure(r);
    }

    private void Configure(RevoluteJoint r)
    {
        r.LimitEnabled = useLimits;
        // The library measures other minus own; this component measures own against the other.
        r.SetLimits(-upperAngle * AetherMath.DegToRad, -lowerAngle * AetherMath.DegToRad);
        r.MotorEnabled = useMotor;
        r.MotorSpeed = -motorSpeed * AetherMath.DegToRad;
        r.MaxMotorTorque = maxMotorTorque;
    }
}

/// <summary>Keeps the anchors at a set distance: rigid, or springy with a frequency.</summary>
public sealed class DistanceJoint2D : Joint2D
{
    private float distance = -1f;
    private float frequency;
    private float dampingRatio;

    /// <summary>Negative until set: the distance when the joint is made.</summary>
    public float Distance
    {
        get => distance;
        set { distance = value; if (Joint is DistanceJoint d && value >= 0) d.Length = value; }
    }

    /// <summary>Spring frequency in hertz; 0 holds the distance rigidly.</summary>
    public float Frequency { get => frequency; set { frequency = value; if (Joint is DistanceJoint d) d.Frequency = value; } }

    public float DampingRatio { get => dampingRatio; set { dampingRatio = value; if (Joint is DistanceJoint d) d.DampingRatio = value; } }

    private protected override Joint Create(Body own, Body other, AVec localA, AVec localB)
    {
        var d = new DistanceJoint(own, other, localA, localB);
        if (distance < 0)
            distance = d.Length;
        d.Length = distance;
        d.Frequency = frequency;
        d.DampingRatio = dampingRatio;
        return d;
    }
}

/// <summary>A rope: the anchors may come closer but never farther apart than <see cref="MaxLength"/>.</summary>
public sealed class RopeJoint2D : Joint2D
{
    private float maxLength = -1f;

    /// <summary>Negative until set: the distance when the joint is made.</summary>
    public float MaxLength
    {
        get => maxLength;
        set { maxLength = value; if (Joint is RopeJoint r && value >= 0) r.MaxLength = value; }
    }

    private protected override Joint Create(Body own, Body other, AVec localA, AVec localB)
    {
        var r = new RopeJoint(own, other, localA, localB);
        if (maxLength < 0)
            maxLength = (own.GetWorldPoint(localA) - other.GetWorldPoint(localB)).Length();
        r.MaxLength = maxLength;
        return r;
    }
}
