using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace BrainGames.Engine;

/// <summary>
/// Puts its node under the physics world. Dynamic bodies move the node after every physics step;
/// kinematic and static bodies follow the node when it is moved. Colliders on the node and below it
/// make up the body's shape and mass.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    private float mass = 1f;
    private bool useAutoMass = true;
    private float gravityScale = 1f;
    private float linearDamping;
    private float angularDamping = 0.05f;
    private bool fixedRotation;
    private bool simulated = true;
    private bool isBullet;
    private Vector2 velocity;
    private float angularVelocity;
    private Vector2? movePosition;
    private float? moveRotation;
    private Vector2 syncedPosition;
    private float syncedRotation;

    internal Body? Body { get; private set; }
    internal PhysicsWorld? Physics { get; private set; }

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            bodyType = value;
            if (Body != null)
            {
                Body.BodyType = ToAether(value);
                ApplyMass();
                Body.Awake = true;
            }
        }
    }

    public bool IsKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Mass from the colliders' areas and densities, unless a mass is set.</summary>
    public bool UseAutoMass
    {
        get => useAutoMass;
        set { useAutoMass = value; ApplyMass(); }
    }

    /// <summary>Setting a mass turns the automatic mass off.</summary>
    public float Mass
    {
        get => Body is { } b && bodyType == RigidbodyType2D.Dynamic ? b.Mass : mass;
        set
        {
            if (!(value > 0) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A mass must be positive.");
            mass = value;
            useAutoMass = false;
            ApplyMass();
        }
    }

    public float GravityScale
    {
        get => gravityScale;
        set { gravityScale = value; if (Body != null) Body.IgnoreGravity = value != 1f; }
    }

    public float LinearDamping
    {
        get => linearDamping;
        set { linearDamping = value; if (Body != null) Body.LinearDamping = value; }
    }

    public float AngularDamping
    {
        get => angularDamping;
        set { angularDamping = value; if (Body != null) Body.AngularDamping = value; }
    }

    public bool FixedRotation
    {
        get => fixedRotation;
        set { fixedRotation = value; if (Body != null) Body.FixedRotation = value; }
    }

    /// <summary>Fast bodies that must not pass through thin dynamic ones.</summary>
    public bool IsBullet
    {
        get => isBullet;
        set { isBullet = value; if (Body != null) Body.IsBullet = value; }
    }

    /// <summary>Off takes the body out of the simulation (no motion, no contacts) and keeps its state.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            if (simulated == value)
                return;
            simulated = value;
            if (Body != null)
            {
                Body.Enabled = value;
                if (!value)
                    Physics!.DropPairsOf(this);
            }
        }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => Body?.LinearVelocity.ToEngine() ?? velocity;
        set { velocity = value; if (Body != null) { Body.LinearVelocity = value.ToAether(); Body.Awake = true; } }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body is { } b ? b.AngularVelocity * AetherMath.RadToDeg : angularVelocity;
        set { angularVelocity = value; if (Body != null) { Body.AngularVelocity = value * AetherMath.DegToRad; Body.Awake = true; } }
    }

    /// <summary>The body's world position (the node's, between steps).</summary>
    public Vector2 Position => Body?.Position.ToEngine() ?? Transform.Position;

    public float Rotation => Body is { } b ? b.Rotation * AetherMath.RadToDeg : Transform.Rotation;

    /// <summary>The centre of mass in world units.</summary>
    public Vector2 WorldCenterOfMass => Body?.WorldCenter.ToEngine() ?? Transform.Position;

    public bool IsAwake => Body?.Awake ?? false;

    public void WakeUp()
    {
        if (Body != null)
            Body.Awake = true;
    }

    public void AddForce(Vector2 force)
    {
        if (Body is { } b)
            b.ApplyForce(force.ToAether());
    }

    public void AddForceAtPosition(Vector2 force, Vector2 worldPoint)
    {
        if (Body is { } b)
            b.ApplyForce(force.ToAether(), worldPoint.ToAether());
    }

    /// <summary>Torque in the physics units (newton-metre like), counter-clockwise positive.</summary>
    public void AddTorque(float torque) => Body?.ApplyTorque(torque);

    public void ApplyImpulse(Vector2 impulse)
    {
        if (Body is { } b)
            b.ApplyLinearImpulse(impulse.ToAether());
    }

    public void ApplyImpulseAtPoint(Vector2 impulse, Vector2 worldPoint)
    {
        if (Body is { } b)
            b.ApplyLinearImpulse(impulse.ToAether(), worldPoint.ToAether());
    }

    public void ApplyAngularImpulse(float impulse) => Body?.ApplyAngularImpulse(impulse);

    /// <summary>Moves a kinematic body to a world point over the next step, pushing what is in the way.</summary>
    public void MovePosition(Vector2 worldPosition) => movePosition = worldPosition;

    /// <summary>Turns a kinematic body to a world angle in degrees over the next step.</summary>
    public void MoveRotation(float degrees) => moveRotation = degrees;

    protected override void OnEnable()
    {
        Physics = PhysicsWorld.For(World);
        Physics.AddBody(this);
    }

    protected override void OnDisable()
    {
        Physics?.RemoveBody(this);
    }

    internal void CreateBody(nkast.Aether.Physics2D.Dynamics.World aether)
    {
        var pos = Transform.Position;
        var rot = Transform.Rotation;
        var b = aether.CreateBody(pos.ToAether(), rot * AetherMath.DegToRad, ToAether(bodyType));
        b.Tag = this;
        b.LinearDamping = linearDamping;
        b.AngularDamping = angularDamping;
        b.FixedRotation = fixedRotation;
        b.IsBullet = isBullet;
        b.IgnoreGravity = gravityScale != 1f;
        b.LinearVelocity = velocity.ToAether();
        b.AngularVelocity = angularVelocity * AetherMath.DegToRad;
        b.Enabled = simulated;
        Body = b;
        syncedPosition = pos;
        syncedRotation = rot;
    }

    /// <summary>Keeps the velocities the body had, for when it comes back.</summary>
    internal void ForgetBody()
    {
        if (Body is { } b)
        {
            velocity = b.LinearVelocity.ToEngine();
            angularVelocity = b.AngularVelocity * AetherMath.RadToDeg;
        }
        Body = null;
    }

    /// <summary>After the colliders changed: the automatic mass is recomputed, a set mass kept.</summary>
    internal void ApplyMass()
    {
        if (Body is not { } b || bodyType != RigidbodyType2D.Dynamic)
            return;
        b.ResetMassData();
        if (!useAutoMass)
            b.Mass = mass;
    }

    /// <summary>Before a step: follow a node moved by game code, kinematic moves, gravity scale.</summary>
    internal void BeforeStep(float step, Vector2 gravity)
    {
        if (Body is not { } b)
            return;
        SyncFromNode();
        if (bodyType == RigidbodyType2D.Kinematic && (movePosition != null || moveRotation != null))
        {
            var target = movePosition ?? b.Position.ToEngine();
            b.LinearVelocity = ((target - b.Position.ToEngine()) / step).ToAether();
            if (moveRotation is { } deg)
                b.AngularVelocity = (deg * AetherMath.DegToRad - b.Rotation) / step;
            b.Awake = true;
        }
        if (bodyType == RigidbodyType2D.Dynamic && gravityScale != 1f && gravityScale != 0f && b.Awake)
            b.ApplyForce((gravity * gravityScale * b.Mass).ToAether());
    }

    /// <summary>Teleports the body when game code moved the node since the last sync.</summary>
    internal void SyncFromNode()
    {
        if (Body is not { } b)
            return;
        var pos = Transform.Position;
        var rot = Transform.Rotation;
        if (pos == syncedPosition && rot == syncedRotation)
            return;
        b.SetTransform(pos.ToAether(), rot * AetherMath.DegToRad);
        b.Awake = true;
        syncedPosition = pos;
        syncedRotation = rot;
    }

    /// <summary>After a step: the node takes the body's pose.</summary>
    internal void AfterStep()
    {
        if (Body is not { } b)
            return;
        if (bodyType == RigidbodyType2D.Kinematic && (movePosition != null || moveRotation != null))
        {
            var target = movePosition ?? b.Position.ToEngine();
            var angle = moveRotation is { } deg ? deg * AetherMath.DegToRad : b.Rotation;
            b.SetTransform(target.ToAether(), angle);
            b.LinearVelocity = nkast.Aether.Physics2D.Common.Vector2.Zero;
            b.AngularVelocity = 0;
            movePosition = null;
            moveRotation = null;
        }
        if (bodyType == RigidbodyType2D.Static || !b.Awake || !b.Enabled)
            return;
        Transform.Position = b.Position.ToEngine();
        Transform.Rotation = b.Rotation * AetherMath.RadToDeg;
        syncedPosition = Transform.Position;
        syncedRotation = Transform.Rotation;
    }

    private static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };
}
