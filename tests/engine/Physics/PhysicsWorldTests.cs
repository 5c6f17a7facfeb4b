/*
 * Runs the 2D physics simulation through a World and checks where bodies end up, what they weigh
 * and which joints survive. Each test constructs its World before it places any node, because
 * nodes are not passed to a world and the physics calls reach it through static members. Box and
 * Ball build the bodies, RunFor and RunFrame step the time, and the assertions allow small
 * tolerances where the result comes from stepped motion.
 */
using System.Numerics;
using static BrainGames.Engine.Tests.Physics.PhysicsFixtures;

namespace BrainGames.Engine.Tests.Physics;

public class PhysicsWorldTests
{
    /// <summary>
    /// Returns one hinge per link from top to bottom, then the hinge that ties the weight to the
    /// last link, so hinges[i] sits on link i and the list holds links + 1 entries.
    /// </summary>
    private static (Node Weight, List<HingeJoint2D> Hinges) HangChain(int links, float linkLength, Vector2 anchor)
    {
        var hinges = new List<HingeJoint2D>();
        Rigidbody2D? previous = null;
        for (var i = 0; i < links; i++)
        {
            // The centre is half a link below the link's own top. With an anchor at y 3 and links
            // of 0.4, the centres are at 2.8, 2.4, 2.0 and the ends meet exactly.
            var link = Box("link" + i, anchor - new Vector2(0, linkLength * (i + 0.5f)), new Vector2(0.1f, linkLength), RigidbodyType2D.Dynamic);
            var hinge = link.AddComponent<HingeJoint2D>();
            hinge.Anchor = new Vector2(0, linkLength / 2);
            // This is null for the first link, which pins its hinge to a fixed point in the world
            // instead of to a body.
            hinge.ConnectedBody = previous;
            hinges.Add(hinge);
            previous = link.GetComponent<Rigidbody2D>();
        }
        // The weight hangs off to the side, so the chain has to swing and settle.
        var weight = Ball("weight", anchor - new Vector2(-0.5f, linkLength * links + 0.25f), 0.25f);
        weight.GetComponent<Rigidbody2D>()!.Mass = 3f;
        // Damping drains the swing; the resting test needs the speed to drop below 0.1.
        weight.GetComponent<Rigidbody2D>()!.LinearDamping = 0.5f;
        var tie = weight.AddComponent<HingeJoint2D>();
        tie.ConnectedBody = previous;
        // The weight starts 0.5 to the side. A connected anchor set by hand at the last link's
        // lower end makes the joint pull the weight there instead of keeping that offset.
        tie.AutoConfigureConnectedAnchor = false;
        tie.ConnectedAnchor = new Vector2(0, -linkLength / 2);
        hinges.Add(tie);
        return (weight, hinges);
    }

    [Fact]
    public void A_chain_of_hinges_holds_a_weight_that_comes_to_rest_below_the_anchor()
    {
        var world = new World();
        var anchor = new Vector2(1, 3);
        var (weight, hinges) = HangChain(links: 6, linkLength: 0.4f, anchor);

        world.RunFor(25f);

        foreach (var h in hinges)
        {
            Assert.True(h.IsConnected);
            Assert.True(Vector2.Distance(h.WorldAnchor, h.ConnectedWorldAnchor) < 0.05f, $"{h.Name} came apart: {h.WorldAnchor} {h.ConnectedWorldAnchor}");
        }
        var rest = weight.Transform.Position;
        Assert.InRange(rest.X, anchor.X - 0.1f, anchor.X + 0.1f);
        // Six links of 0.4 make 2.4, so the weight's centre should rest near 3 - 2.4 = 0.6.
        Assert.InRange(rest.Y, anchor.Y - 6 * 0.4f - 0.1f, anchor.Y - 6 * 0.4f + 0.1f);
        Assert.True(weight.GetComponent<Rigidbody2D>()!.Velocity.Length() < 0.1f, $"still moving {weight.GetComponent<Rigidbody2D>()!.Velocity}");
    }

    [Fact]
    public void Destroying_a_link_removes_the_joints_to_it_and_the_weight_falls()
    {
        var world = new World();
        var (weight, hinges) = HangChain(links: 3, linkLength: 0.4f, new Vector2(0, 3));
        world.RunFor(1f);

        // This is the second link. The third link's hinge connects to its body and must go with
        // it, while the first link's hinge does not depend on it.
        var middle = hinges[1].Node;
        middle.Destroy();
        world.RunFor(1f);

        Assert.False(hinges[2].IsAlive, "the joint to the destroyed link goes with it");
        Assert.True(hinges[0].IsConnected, "the links above still hang");
        Assert.True(weight.Transform.Position.Y < 0, "the weight falls once cut");
    }

    [Fact]
    public void A_time_scale_of_zero_freezes_bodies_and_one_lets_them_fall()
    {
        var world = new World();
        var ball = Ball("ball", new Vector2(0, 2));
        // The ball is already falling when time stops, so the freeze has to hold a body that has
        // speed.
        world.RunFor(0.2f);
        var before = ball.Transform.Position;

        world.Time.TimeScale = 0f;
        world.RunFor(1f);
        Assert.Equal(before, ball.Transform.Position);

        world.Time.TimeScale = 1f;
        world.RunFor(0.5f);
        Assert.True(ball.Transform.Position.Y < before.Y - 0.5f);
    }

    [Fact]
    public void A_kinematic_body_follows_its_node_and_pushes_with_move_position()
    {
        var world = new World();
        var platform = Box("platform", new Vector2(0, 0), new Vector2(2, 0.2f), RigidbodyType2D.Kinematic);
        world.RunFrame(1 / 60f);

        platform.Transform.Position = new Vector2(5, 0);
        // No frame runs between the move and the query, so a changed transform must be visible to
        // queries at once.
        Assert.Same(platform, Physics2D.OverlapPoint(new Vector2(5, 0))?.Node);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0, 0)));

        var rb = platform.GetComponent<Rigidbody2D>()!;
        var ball = Ball("ball", new Vector2(5, 0.35f));
        world.RunFor(0.5f);
        for (var i = 0; i < 25; i++)
        {
            // 25 moves of 0.04 raise the platform by 1. Each target is based on the current
            // position, so a frame has to carry out one move before the next is asked for.
            rb.MovePosition(rb.Position + new Vector2(0, 0.04f));
            world.RunFrame(0.02f);
        }
        Assert.Equal(1f, platform.Transform.Position.Y, 0.05f);
        // The platform's top ends near 1.1, so a ball above 1.2 must have been carried up.
        Assert.True(ball.Transform.Position.Y > 1.2f, "the platform lifted the ball");
    }

    [Fact]
    public void Layers_that_do_not_collide_pass_through_each_other()
    {
        var world = new World();
        Box("ground", new Vector2(0, 0), new Vector2(4, 0.2f), layer: 2);
        var ball = Ball("ball", new Vector2(0, 1));
        ball.Layer = 3;
        PhysicsWorld.Current.SetLayerCollision(2, 3, false);

        world.RunFor(1f);

        Assert.True(ball.Transform.Position.Y < -1f);
    }

    [Fact]
    public void A_set_mass_stays_and_automatic_mass_follows_the_colliders()
    {
        var world = new World();
        var node = Box("box", Vector2.Zero, new Vector2(2, 1), RigidbodyType2D.Dynamic);
        var rb = node.GetComponent<Rigidbody2D>()!;
        // A 2 by 1 box has area 2 and mass 2, so the default density is 1 per square unit.
        Assert.Equal(2f, rb.Mass, 0.05f);

        node.AddComponent<CircleCollider2D>().Radius = 1f;
        world.RunFrame(0.02f);
        // The circle lies over the box, yet its area π counts in full: 2 + 3.14 = 5.14.
        Assert.Equal(2f + MathF.PI, rb.Mass, 0.1f);

        rb.Mass = 0.5f;
        node.GetComponent<BoxCollider2D>()!.Size = new Vector2(4, 4);
        world.RunFrame(0.02f);
        // Automatic mass would now be about 16 + 3.14, so 0.5 shows that the assigned value wins.
        Assert.Equal(0.5f, rb.Mass, 0.001f);
    }
}
