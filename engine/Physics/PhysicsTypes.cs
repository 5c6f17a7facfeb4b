using System.Numerics;

namespace BrainGames.Engine;

public enum RigidbodyType2D { Dynamic, Kinematic, Static }

/// <summary>Where two colliders touch, in world units.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);

/// <summary>A ray cast hit, nearest first when there are several.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public Node Node => Collider.Node;
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
}

/// <summary>
/// What a collision callback is told, from the receiver's side: <see cref="Collider"/> is the other
/// object's collider. One instance per touching pair and side, updated in place while they touch, and used
/// again for another pair once they part: a callback keeps what it needs of it, not the instance.
/// </summary>
public sealed class Collision2D
{
    private readonly List<ContactPoint2D> contacts = new();

    internal Collision2D() { }

    internal void Set(Collider2D own, Collider2D other)
    {
        OwnCollider = own;
        Collider = other;
        contacts.Clear();
        RelativeVelocity = default;
    }

    public Collider2D Collider { get; private set; } = null!;
    public Collider2D OwnCollider { get; private set; } = null!;
    public Node Node => Collider.Node;
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
    public IReadOnlyList<ContactPoint2D> Contacts => contacts;

    /// <summary>The other body's velocity minus this one's, at the last step.</summary>
    public Vector2 RelativeVelocity { get; internal set; }

    internal List<ContactPoint2D> ContactList => contacts;
}

public interface ICollisionEnter2D { void OnCollisionEnter2D(Collision2D collision); }
/// <summary>Told every physics step while two solid colliders touch.</summary>
public interface ICollisionStay2D { void OnCollisionStay2D(Collision2D collision); }
public interface ICollisionExit2D { void OnCollisionExit2D(Collision2D collision); }
public interface ITriggerEnter2D { void OnTriggerEnter2D(Collider2D other); }
/// <summary>Told every physics step while a trigger overlaps another collider.</summary>
public interface ITriggerStay2D { void OnTriggerStay2D(Collider2D other); }
public interface ITriggerExit2D { void OnTriggerExit2D(Collider2D other); }
