/*
 * Turns the library's contacts into enter, stay and exit callbacks on components. After each
 * physics step UpdateContacts walks the library's contact list, adds the trigger overlaps that
 * list lacks, and stamps each touching pair with the step's number. A pair without the current
 * stamp has parted and moves from pairs to exits. Colliders and bodies that go away put their
 * pairs in the same queue through DropPairs, and FlushExits tells them later. Send then passes
 * each event to both sides, down to the components of the collider's node and of its rigidbody's
 * node.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using CircleShape = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using Shape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using Vector2 = System.Numerics.Vector2;

namespace BrainGames.Engine;

public sealed partial class PhysicsWorld
{
    private readonly Dictionary<(int, int), TouchingPair> pairs = new();
    private readonly List<TouchingPair> entered = new();
    private readonly List<TouchingPair> stayed = new();
    private readonly List<TouchingPair> exits = new();
    private readonly List<(int, int)> gone = new();
    /// <summary>
    /// Goes up once per UpdateContacts. A pair whose Stamp equals it was touched in this step,
    /// which spares a second set of pairs to compare with.
    /// </summary>
    private int contactStamp;

    /// <summary>Pairs whose colliders parted, kept to be used again: a bounce makes no garbage.</summary>
    private readonly Stack<TouchingPair> sparePairs = new();
    private bool flushingExits;

    /// <summary>Two colliders that touch, with what each side is told; used again once they part.</summary>
    private sealed class TouchingPair
    {
        public Collider2D A = null!, B = null!;
        public bool Trigger;
        public readonly Collision2D ForA = new(), ForB = new();
        /// <summary>
        /// The step that last touched the pair, or -1 between being set up and its first stamp,
        /// which is how Touch tells an enter from a stay.
        /// </summary>
        public int Stamp;

        public TouchingPair Set(Collider2D a, Collider2D b, bool trigger)
        {
            (A, B, Trigger) = (a, b, trigger);
            ForA.Set(a, b);
            ForB.Set(b, a);
            return this;
        }

        public bool Involves(Collider2D c) => A == c || B == c;
        /// <summary>
        /// Reads the rigidbody attached at the time of the call, so a body's pairs must be dropped
        /// before its colliders are detached from it.
        /// </summary>
        public bool Involves(Rigidbody2D rb) => A.AttachedRigidbody == rb || B.AttachedRigidbody == rb;
    }

    /// <summary>Compares the touching pairs with the last step's and reports enter, stay and exit.</summary>
    private void UpdateContacts()
    {
        contactStamp++;
        entered.Clear();
        stayed.Clear();
        var head = aether.ContactList;
        // The list is a ring that starts and ends at head, so coming back to head ends the walk.
        for (var c = head.Next; c != null && c != head; c = c.Next)
        {
            // A collider may own several fixtures; contacts between two of its own are skipped.
            if (!c.IsTouching || c.FixtureA?.Tag is not Collider2D ca || c.FixtureB?.Tag is not Collider2D cb || ca == cb)
                continue;
            // Several contacts can lead to the same pair, and their points add up in it. A trigger
            // pair gets no points, as its callbacks receive only the other collider.
            var pair = Touch(ca, cb);
            if (!pair.Trigger)
                AddContactPoints(c, pair);
        }
        // Must come before the search for stale stamps, or overlaps found only here would count as
        // parted in every step.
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
        // Callbacks start only when pairs is up to date. One that removes a collider changes
        // pairs, gone and exits but not entered or stayed, so these loops can go on.
        foreach (var p in entered)
            Send(p, Phase.Enter);
        foreach (var p in stayed)
            Send(p, Phase.Stay);
        FlushExits();
    }

    /// <summary>Marks the pair touching in this step, new or not.</summary>
    private TouchingPair Touch(Collider2D ca, Collider2D cb)
    {
        // The lower Id goes first, so a pair has one key whichever fixture the library names
        // first: Ids 7 and 3 give (3, 7) both ways.
        var key = ca.Id < cb.Id ? (ca.Id, cb.Id) : (cb.Id, ca.Id);
        if (!pairs.TryGetValue(key, out var pair))
        {
            // Decided when the pair is set up and kept until it parts, so enter, stay and exit go
            // to the same kind of handler.
            var trigger = ca.IsTrigger || cb.IsTrigger;
            pair = sparePairs.Count > 0 ? sparePairs.Pop() : new TouchingPair();
            pair = ca.Id < cb.Id ? pair.Set(ca, cb, trigger) : pair.Set(cb, ca, trigger);
            pairs[key] = pair;
            // A spare pair still carries the stamp of its former use; -1 makes it count as new.
            pair.Stamp = -1;
        }
        // Only the first touch in a step files the pair and clears the old points. Later touches
        // in that step must keep the points already added.
        if (pair.Stamp != contactStamp)
        {
            (pair.Stamp == -1 ? entered : stayed).Add(pair);
            pair.Stamp = contactStamp;
            pair.ForA.ContactList.Clear();
            pair.ForB.ContactList.Clear();
        }
        return pair;
    }

    /// <summary>
    /// The library makes no contacts between bodies that are not dynamic; a trigger on a kinematic body
    /// (or one met by a kinematic body) still has to report its overlaps. The colliders are walked here by
    /// their boxes, with no garbage: this runs every step.
    /// </summary>
    private void FindKinematicTriggerOverlaps()
    {
        // Two kinematic bodies can find each other from both sides; the stamp in Touch keeps that
        // from reporting the pair twice.
        for (var i = 0; i < bodies.Count; i++)
        {
            if (bodies[i] is not { BodyType: RigidbodyType2D.Kinematic, Body: { Enabled: true } body })
                continue;
            var xf = body.GetTransform();
            var own = body.FixtureList;
            for (var k = 0; k < own.Count; k++)
                for (var child = 0; child < own[k].Shape.ChildCount; child++)
                {
                    own[k].Shape.ComputeAABB(out var box, ref xf, child);
                    for (var c = 0; c < colliders.Count; c++)
                        foreach (var other in colliders[c].Fixtures)
                            if (BoxesMeet(other, ref box))
                                OnKinematicNeighbour(own[k], other);
                }
        }
    }

    /// <summary>
    /// A cheap test on boxes, child by child, that spares most fixtures the exact shape test in
    /// OnKinematicNeighbour.
    /// </summary>
    private static bool BoxesMeet(Fixture fixture, ref AABB box)
    {
        var xf = fixture.Body.GetTransform();
        for (var child = 0; child < fixture.Shape.ChildCount; child++)
        {
            fixture.Shape.ComputeAABB(out var other, ref xf, child);
            if (AABB.TestOverlap(ref box, ref other))
                return true;
        }
        return false;
    }

    private void OnKinematicNeighbour(Fixture f, Fixture other)
    {
        // Dynamic partners are left out because the library makes those contacts itself. At least
        // one side must be a sensor, and each side's categories must be in the other's mask.
        if (other.Body == f.Body || other.Body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic || !other.Body.Enabled
            || !(f.IsSensor || other.IsSensor) || f.Tag is not Collider2D ca || other.Tag is not Collider2D cb
            || (f.CollisionCategories & other.CollidesWith) == 0 || (other.CollisionCategories & f.CollidesWith) == 0)
            return;
        var xa = f.Body.GetTransform();
        var xb = other.Body.GetTransform();
        for (var i = 0; i < f.Shape.ChildCount; i++)
            for (var j = 0; j < other.Shape.ChildCount; j++)
                if (Overlap(f.Shape, i, other.Shape, j, ref xa, ref xb))
                {
                    Touch(ca, cb);
                    return;
                }
    }

    /// <summary>Two circles are measured here: the library's general test allocates on every call.</summary>
    private static bool Overlap(Shape a, int childA, Shape b, int childB, ref ATransform xa, ref ATransform xb)
    {
        if (a is not CircleShape ca || b is not CircleShape cb)
            return nkast.Aether.Physics2D.Collision.Collision.TestOverlap(a, childA, b, childB, ref xa, ref xb);
        var pa = ATransform.Multiply(ca.Position, ref xa);
        var pb = ATransform.Multiply(cb.Position, ref xb);
        var (dx, dy, reach) = (pa.X - pb.X, pa.Y - pb.Y, ca.Radius + cb.Radius);
        // Compares squares to avoid a root. Radii 1 and 0.5 with an offset of (1.2, 0.5) give 1.69
        // < 2.25, an overlap; circles that just touch give equal values and do not count.
        return dx * dx + dy * dy < reach * reach;
    }

    private static void AddContactPoints(Contact c, TouchingPair pair)
    {
        c.GetWorldManifold(out var normal, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
        var n = normal.ToEngine();
        // The library's normal points from fixture A to fixture B.
        var aIsPairA = c.FixtureA.Tag == pair.A;
        // The array has two slots whatever the contact, so only the first PointCount of them are
        // read.
        var count = c.Manifold.PointCount;
        for (var i = 0; i < count; i++)
        {
            var p = points[i].ToEngine();
            // Each side gets the normal that points from the other collider towards itself. If A
            // rests on B and the library gives (0, -1) from A to B, ForA stores (0, 1) and ForB
            // (0, -1).
            pair.ForA.ContactList.Add(new ContactPoint2D(p, aIsPairA ? -n : n));
            pair.ForB.ContactList.Add(new ContactPoint2D(p, aIsPairA ? n : -n));
        }
        // Velocities are read after the step has run. A collider with no rigidbody counts as
        // standing still.
        var va = pair.A.AttachedRigidbody?.Velocity ?? Vector2.Zero;
        var vb = pair.B.AttachedRigidbody?.Velocity ?? Vector2.Zero;
        pair.ForA.RelativeVelocity = vb - va;
        pair.ForB.RelativeVelocity = va - vb;
    }

    /// <summary>Ends every pair of a collider going away: its partners get their exit.</summary>
    internal void DropPairsOf(Collider2D c) => DropPairs(p => p.Involves(c));

    internal void DropPairsOf(Rigidbody2D rb) => DropPairs(p => p.Involves(rb));

    /// <summary>
    /// Calls no components itself: the pairs leave the dictionary at once and their exits wait for
    /// the next FlushExits. Keys are gathered first so the dictionary is not changed while it is
    /// walked.
    /// </summary>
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
        // A call made from within an exit callback returns here, and the outer loop, which reads
        // Count afresh each round, reaches the new entries.
        if (flushingExits)
            return;
        flushingExits = true;
        // Exits that a callback causes join the end of the list and are told in turn.
        for (var i = 0; i < exits.Count; i++)
            Send(exits[i], Phase.Exit);
        // Pairs become spare only after all exits are told, so none is set up anew while a
        // callback may still be reading it.
        foreach (var p in exits)
            sparePairs.Push(p);
        exits.Clear();
        flushingExits = false;
    }

    private enum Phase { Enter, Stay, Exit }

    private void Send(TouchingPair p, Phase phase)
    {
        SendTo(p.A, p.B, p.ForA, p.Trigger, phase);
        SendTo(p.B, p.A, p.ForB, p.Trigger, phase);
    }

    private void SendTo(Collider2D own, Collider2D other, Collision2D collision, bool trigger, Phase phase)
    {
        // Checked for each side in turn, since the first side's callback may have destroyed the
        // second's node.
        if (own.Node.IsDestroyed)
            return;
        SendToNode(own.Node, other, collision, trigger, phase);
        // Lets a script beside the rigidbody hear about colliders on child nodes; the node
        // comparison prevents telling one node twice.
        if (own.AttachedRigidbody is { } rb && rb.Node != own.Node && rb.Node.IsAlive)
            SendToNode(rb.Node, other, collision, trigger, phase);
    }

    private void SendToNode(Node node, Collider2D other, Collision2D collision, bool trigger, Phase phase)
    {
        var list = node.ComponentList;
        var count = list.Count;
        // Components added by a callback wait for the next event, as count was taken before; the
        // second test covers a list that shrank.
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var comp = list[i];
            if (!comp.IsActiveAndEnabled)
                continue;
            // Caught per component, so one failing handler does not keep the others from being
            // told.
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
