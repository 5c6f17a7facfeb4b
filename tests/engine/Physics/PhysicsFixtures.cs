/*
 * Builds the boxes and balls of the physics tests and records their contact callbacks. Tests place
 * nodes with `Box` and `Ball`, add a `ContactLog` where they want to listen, run the world and
 * then read the log.
 */
using System.Numerics;

namespace BrainGames.Engine.Tests.Physics;

/// <summary>Small scene builders shared by the physics tests.</summary>
internal static class PhysicsFixtures
{
    /// <summary>
    /// Without a `body` the node gets a collider but no `Rigidbody2D`, which makes it fixed scenery
    /// such as ground.
    /// </summary>
    public static Node Box(string name, Vector2 position, Vector2 size, RigidbodyType2D? body = null, bool trigger = false, int layer = 0)
    {
        var n = new Node(name) { Layer = layer };
        n.Transform.Position = position;
        if (body is { } type)
            n.AddComponent<Rigidbody2D>().BodyType = type;
        var box = n.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return n;
    }

    public static Node Ball(string name, Vector2 position, float radius = 0.25f, RigidbodyType2D type = RigidbodyType2D.Dynamic)
    {
        var n = new Node(name);
        n.Transform.Position = position;
        n.AddComponent<Rigidbody2D>().BodyType = type;
        n.AddComponent<CircleCollider2D>().Radius = radius;
        return n;
    }

    /// <summary>Writes every contact callback it gets as "kind other".</summary>
    public sealed class ContactLog : Component, ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D,
        ICollisionEnter2D, ICollisionStay2D, ICollisionExit2D
    {
        public List<string> Events { get; } = new();
        public List<Collision2D> Collisions { get; } = new();
        /// <summary>
        /// Matches the start of the text: leaving out "stay" keeps "trigger-stay" events, which
        /// need their own prefix.
        /// </summary>
        public IEnumerable<string> Without(string kind) => Events.Where(e => !e.StartsWith(kind, StringComparison.Ordinal));
        public void OnTriggerEnter2D(Collider2D other) => Events.Add("trigger-enter " + other.Name);
        public void OnTriggerStay2D(Collider2D other) => Events.Add("trigger-stay " + other.Name);
        public void OnTriggerExit2D(Collider2D other) => Events.Add("trigger-exit " + other.Name);
        /// <summary>
        /// Only enters keep the collision, so `Collisions` holds one entry for each enter and none
        /// for stays or exits.
        /// </summary>
        public void OnCollisionEnter2D(Collision2D c) { Events.Add("enter " + c.Collider.Name); Collisions.Add(c); }
        public void OnCollisionStay2D(Collision2D c) => Events.Add("stay " + c.Collider.Name);
        public void OnCollisionExit2D(Collision2D c) => Events.Add("exit " + c.Collider.Name);
    }
}
