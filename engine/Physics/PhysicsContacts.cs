using System.Numerics;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Vector2 = System.Numerics.Vector2;

namespace BrainGames.Engine;

public sealed partial class PhysicsWorld
{
    private readonly Dictionary<(int, int), TouchingPair> pairs = new();
    private readonly List<TouchingPair> entered = new();
    private readonly List<TouchingPair> stayed = new();
    private readonly List<TouchingPair> exits = new();
    private readonly List<(int, int)> gone = new();
    private int contactStamp;

    /// <summary>Two colliders that touch, with what each side is told.</summary>
    private sealed class TouchingPair(Collider2D a, Collider2D b, bool trigger)
    {
        public readonly Collider2D A = a;
        public readonly Collider2D B = b;
        public readonly bool Trigger = trigger;
        public readonly Collision2D ForA = new(a, b);
        public readonly Collision2D ForB = new(b, a);
        public int Stamp;
        public bool Involves(Collider2D c) => A == c || B == c;
        public bool Involves(Rigidbody2D rb) => A.AttachedRigidbody == rb || B.AttachedRigidbody == rb;
    }

    /// <summary>Compares the touching pairs with the last step's and reports enter, stay and exit.</summary>
    private void UpdateContacts()
    {
        contactStamp++;
        entered.Clear();
        stayed.Clear();
        var head = aether.ContactList;
        for (var c = head.Next; c != null && c != head; c = c.Next)
        {
            if (!c.IsTouching || c.FixtureA?.Tag is not Collider2D ca || c.FixtureB?.Tag is not Collider2D cb || ca == cb)
                continue;
            var pair = Touch(ca, cb);
            if (!pair.Trigger)
                AddContactPoints(c, pair);
        }
        FindKinematicTriggerOverlaps();
        gone.Clear();
        foreach (var (key, pair) in pairs)
            if (pair.Stamp != contactStamp)
            {
                gone.Add(key);
                exits.Add(pair);
            }
        foreach (var key in gone)
            pairs.Remove(key);
        foreach (var p in entered)
            Send(p, Phase.Enter);
        foreach (var p in stayed)
            Send(p, Phase.Stay);
        FlushExits();
    }

    /// <summary>Marks the pair touching in this step, new or not.</summary>
    private TouchingPair Touch(Collider2D ca, Collider2D cb)
    {
        var key = ca.Id < cb.Id ? (ca.Id, cb.Id) : (cb.Id, ca.Id);
        if (!pairs.TryGetValue(key, out var pair))
        {
            var trigger = ca.IsTrigger || cb.IsTrigger;
            pair = ca.Id < cb.Id ? new TouchingPair(ca, cb, trigger) : new TouchingPair(cb, ca, trigger);
            pairs[key] = pair;
            pair.Stamp = -1;
        }
        if (pair.Stamp != contactStamp)
        {
            (pair.Stamp == -1 ? entered : stayed).Add(pair);
            pair.Stamp = contactStamp;
            pair.ForA.ContactList.Clear();
            pair.ForB.ContactList.Clear();
        }
        return pair;
    }

    private Fixture? probing;

    /// <summary>
    /// The library makes no contacts between bodies that are not dynamic; a trigger on a kinematic body
    /// (or one met by a kinematic body) still has to report its overlaps.
    /// </summary>
    private void FindKinematicTriggerOverlaps()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            if (bodies[i] is not { BodyType: RigidbodyType2D.Kinematic, Body: { Enabled: true } body })
                continue;
            var xf = body.GetTransform();
            foreach (var f in body.FixtureList)
            {
                probing = f;
                for (var child = 0; child < f.Shape.ChildCount; child++)
                {
                    f.Shape.ComputeAABB(out var box, ref xf, child);
                    aether.QueryAABB(kinematicCallback, ref box);
                }
            }
        }
        probing = null;
    }

    private bool OnKinematicNeighbour(Fixture other)
    {
        var f = probing!;
        if (other.Body == f.Body || other.Body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic || !other.Body.Enabled
            || !(f.IsSensor || other.IsSensor) || f.Tag is not Collider2D ca || other.Tag is not Collider2D cb
            || (f.CollisionCategories & other.CollidesWith) == 0 || (other.CollisionCategories & f.CollidesWith) == 0)
            return true;
        var xa = f.Body.GetTransform();
        var xb = other.Body.GetTransform();
        for (var i = 0; i < f.Shape.ChildCount; i++)
            for (var j = 0; j < other.Shape.ChildCount; j++)
                if (nkast.Aether.Physics2D.Collision.Collision.TestOverlap(f.Shape, i, other.Shape, j, ref xa, ref xb))
                {
                    Touch(ca, cb);
                    return true;
                }
        return true;
    }

    private static void AddContactPoints(Contact c, TouchingPair pair)
    {
        c.GetWorldManifold(out var normal, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
        var n = normal.ToEngine();
        // The library's normal points from fixture A to fixture B.
        var aIsPairA = c.FixtureA.Tag == pair.A;
        var count = c.Manifold.PointCount;
        for (var i = 0; i < count; i++)
        {
            var p = points[i].ToEngine();
            pair.ForA.ContactList.Add(new ContactPoint2D(p, aIsPairA ? -n : n));
            pair.ForB.ContactList.Add(new ContactPoint2D(p, aIsPairA ? n : -n));
        }
        var va = pair.A.AttachedRigidbody?.Velocity ?? Vector2.Zero;
        var vb = pair.B.AttachedRigidbody?.Velocity ?? Vector2.Zero;
        pair.ForA.RelativeVelocity = vb - va;
        pair.ForB.RelativeVelocity = va - vb;
    }

    /// <summary>Ends every pair of a collider going away: its partners get their exit.</summary>
    internal void DropPairsOf(Collider2D c) => DropPairs(p => p.Involves(c));

    internal void DropPairsOf(Rigidbody2D rb) => DropPairs(p => p.Involves(rb));

    private void DropPairs(Func<TouchingPair, bool> match)
    {
        gone.Clear();
        foreach (var (key, pair) in pairs)
            if (match(pair))
            {
                gone.Add(key);
                exits.Add(pair);
            }
        foreach (var key in gone)
            pairs.Remove(key);
    }

    /// <summary>Exits wait for a safe point, so a callback that hides an object does not nest another.</summary>
    private void FlushExits()
    {
        while (exits.Count > 0)
        {
            var batch = exits.ToArray();
            exits.Clear();
            foreach (var p in batch)
                Send(p, Phase.Exit);
        }
    }

    private enum Phase { Enter, Stay, Exit }

    private void Send(TouchingPair p, Phase phase)
    {
        SendTo(p.A, p.B, p.ForA, p.Trigger, phase);
        SendTo(p.B, p.A, p.ForB, p.Trigger, phase);
    }

    private void SendTo(Collider2D own, Collider2D other, Collision2D collision, bool trigger, Phase phase)
    {
        if (own.Node.IsDestroyed)
            return;
        SendToNode(own.Node, other, collision, trigger, phase);
        if (own.AttachedRigidbody is { } rb && rb.Node != own.Node && rb.Node.IsAlive)
            SendToNode(rb.Node, other, collision, trigger, phase);
    }

    private void SendToNode(Node node, Collider2D other, Collision2D collision, bool trigger, Phase phase)
    {
        var list = node.ComponentList;
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var comp = list[i];
            if (!comp.IsActiveAndEnabled)
                continue;
            try
            {
                switch (phase)
                {
                    case Phase.Enter when trigger && comp is ITriggerEnter2D h: h.OnTriggerEnter2D(other); break;
                    case Phase.Stay when trigger && comp is ITriggerStay2D h: h.OnTriggerStay2D(other); break;
                    case Phase.Exit when trigger && comp is ITriggerExit2D h: h.OnTriggerExit2D(other); break;
                    case Phase.Enter when !trigger && comp is ICollisionEnter2D h: h.OnCollisionEnter2D(collision); break;
                    case Phase.Stay when !trigger && comp is ICollisionStay2D h: h.OnCollisionStay2D(collision); break;
                    case Phase.Exit when !trigger && comp is ICollisionExit2D h: h.OnCollisionExit2D(collision); break;
                }
            }
            catch (Exception e)
            {
                world.ReportError(e);
            }
        }
    }
}
