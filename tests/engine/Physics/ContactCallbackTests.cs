/*
 * Runs small physics scenes and compares the enter, stay and exit callbacks that components
 * receive with exact expected lists. `PhysicsFixtures` builds the nodes and its `ContactLog`
 * records the callbacks as text, while the private `OverlapCount` only counts, for the allocation
 * test. A log has to be attached before the world runs or the first enter is missed. Stay events
 * repeat for as long as a contact lasts, so they are filtered out before a list is compared.
 */
using System.Numerics;
using static BrainGames.Engine.Tests.Physics.PhysicsFixtures;

namespace BrainGames.Engine.Tests.Physics;

public class ContactCallbackTests
{
    /// <summary>
    /// The ways an overlap can end; the trigger test runs once for each.
    /// </summary>
    public enum Leave { FallsThrough, TriggerDestroyed, BallDestroyed, TriggerColliderDisabled, BallHidden }

    [Theory]
    [InlineData(Leave.FallsThrough)]
    [InlineData(Leave.TriggerDestroyed)]
    [InlineData(Leave.BallDestroyed)]
    [InlineData(Leave.TriggerColliderDisabled)]
    [InlineData(Leave.BallHidden)]
    public void Trigger_enter_and_exit_come_in_exact_pairs(Leave leave)
    {
        var world = new World();
        var zone = Box("zone", new Vector2(0, 0), new Vector2(2, 1), trigger: true);
        var zoneLog = zone.AddComponent<ContactLog>();
        var ball = Ball("ball", new Vector2(0, 1.5f));
        var ballLog = ball.AddComponent<ContactLog>();

        // The zone reaches up to y = 0.5 and the ball has radius 0.25, so they touch once the
        // ball's centre has fallen from 1.5 to 0.75. This run must end while the ball is still
        // inside.
        world.RunFor(0.45f);
        Assert.Equal(["trigger-enter zone"], ballLog.Without("trigger-stay"));
        Assert.Equal(["trigger-enter ball"], zoneLog.Without("trigger-stay"));
        Assert.Contains("trigger-stay ball", zoneLog.Events);

        // `FallsThrough` has no case, as gravity alone takes the ball out at the bottom.
        switch (leave)
        {
            case Leave.TriggerDestroyed: zone.Destroy(); break;
            case Leave.BallDestroyed: ball.Destroy(); break;
            case Leave.TriggerColliderDisabled: zone.GetComponent<BoxCollider2D>()!.Enabled = false; break;
            case Leave.BallHidden: ball.SetActive(false); break;
        }
        world.RunFor(1.5f);

        Assert.True(ball.IsDestroyed || ball.Transform.Position.Y < -1f || leave == Leave.BallHidden);
        // The side that was destroyed or switched off is left out of the check. The other side
        // must still get its exit, even though its partner is gone.
        if (leave != Leave.BallDestroyed && leave != Leave.BallHidden)
            Assert.Equal(["trigger-enter zone", "trigger-exit zone"], ballLog.Without("trigger-stay"));
        if (leave != Leave.TriggerDestroyed && leave != Leave.TriggerColliderDisabled)
            Assert.Equal(["trigger-enter ball", "trigger-exit ball"], zoneLog.Without("trigger-stay"));
        // A trigger must not raise collision callbacks as well, so no plain "enter" may appear.
        Assert.DoesNotContain("enter", string.Join(",", ballLog.Events.Where(e => !e.StartsWith("trigger"))));
    }

    [Fact]
    public void A_ball_landing_on_the_ground_enters_stays_and_exits_with_contact_points()
    {
        var world = new World();
        var ground = Box("ground", new Vector2(0, 0), new Vector2(4, 0.2f));
        var groundLog = ground.AddComponent<ContactLog>();
        var ball = Ball("ball", new Vector2(0, 1));
        var log = ball.AddComponent<ContactLog>();

        world.RunFor(1.5f);
        Assert.Equal("enter ground", log.Events[0]);
        // Resting on the ground must not enter again, as it would if the contact flickered between
        // steps.
        Assert.Equal(1, log.Events.Count(e => e.StartsWith("enter", StringComparison.Ordinal)));
        Assert.Contains("stay ground", log.Events);
        Assert.Equal("enter ball", groundLog.Events[0]);
        var contact = Assert.Single(log.Collisions).Contacts[0];
        // The ground is 0.2 high around y = 0, so its top, where the ball touches, is at 0.1.
        Assert.Equal(0.1f, contact.Point.Y, 0.05f);
        Assert.True(contact.Normal.Y > 0.9f, "the normal points from the ground to the ball");

        // Lifts the ball off by setting its position. The next 0.1 seconds are enough to report
        // the exit but too short for it to fall back, so the exit stays the last event.
        ball.Transform.Position = new Vector2(0, 3);
        world.RunFor(0.1f);
        Assert.Equal("exit ground", log.Events[^1]);
        Assert.Equal("exit ball", groundLog.Events[^1]);
    }

    [Fact]
    public void Callbacks_reach_the_body_node_for_a_collider_on_a_child()
    {
        var world = new World();
        Box("ground", new Vector2(0, 0), new Vector2(4, 0.2f));
        var body = new Node("body");
        body.Transform.Position = new Vector2(0, 1);
        body.AddComponent<Rigidbody2D>();
        var log = body.AddComponent<ContactLog>();
        var part = new Node("part", body);
        part.Transform.LocalPosition = new Vector2(0, -0.3f);
        part.AddComponent<CircleCollider2D>().Radius = 0.2f;

        world.RunFor(1f);

        Assert.Equal("enter ground", log.Events[0]);
        // The part's circle reaches 0.3 + 0.2 = 0.5 below the body, and the ground's top is at
        // 0.1, so the body comes to rest at 0.6.
        Assert.Equal(0.6f, body.Transform.Position.Y, 0.05f);
    }

    /// <summary>
    /// The post has no body of its own. The pair must be reported whichever of the two colliders is
    /// the trigger.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kinematic_body_passing_a_static_trigger_enters_and_exits(bool moverIsTheTrigger)
    {
        var world = new World();
        var post = Box("post", new Vector2(0, 0), new Vector2(0.5f, 2), trigger: !moverIsTheTrigger);
        var mover = Box("mover", new Vector2(-2, 0), new Vector2(0.5f, 0.5f), RigidbodyType2D.Kinematic, trigger: moverIsTheTrigger);
        var log = mover.AddComponent<ContactLog>();
        // At 4 units a second the mover travels from x = -2 to 4. The boxes overlap between x =
        // -0.5 and 0.5, about 0.375 to 0.625 seconds in, so it is clear again well before the end.
        mover.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(4, 0);

        world.RunFor(1.5f);

        Assert.Equal(["trigger-enter post", "trigger-exit post"], log.Without("trigger-stay"));
        GC.KeepAlive(post);
    }

    [Fact]
    public void A_kinematic_circle_trigger_resting_in_a_static_circle_stays_in_it_with_no_garbage()
    {
        var world = new World();
        var bubble = Ball("bubble", Vector2.Zero, 1f, RigidbodyType2D.Static);
        // The small circle lies wholly inside the large one (0.2 + 0.3 is less than 1), so the
        // overlap must be found without the outlines crossing.
        var mover = Ball("mover", new Vector2(0.2f, 0), 0.3f, RigidbodyType2D.Kinematic);
        mover.GetComponent<CircleCollider2D>()!.IsTrigger = true;
        var overlap = mover.AddComponent<OverlapCount>();
        world.RunFor(0.2f);
        Assert.Equal((1, 0), (overlap.Enters, overlap.Exits));

        Assert.Equal(0, AllocationMeter.LeastOf(5, () => world.RunFor(0.25f)));

        // Stays must keep coming though neither body moves, and without a new enter.
        Assert.True(overlap.Stays > 60);
        // A distance of 3 is more than the radii together, 1.3, so the overlap ends.
        mover.Transform.Position = new Vector2(3, 0);
        world.RunFor(0.1f);
        Assert.Equal((1, 1), (overlap.Enters, overlap.Exits));
        GC.KeepAlive(bubble);
    }

    /// <summary>Counts a trigger's callbacks without writing anything down, so that it allocates nothing itself.</summary>
    private sealed class OverlapCount : Component, ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D
    {
        public int Enters, Stays, Exits;
        public void OnTriggerEnter2D(Collider2D other) => Enters++;
        public void OnTriggerStay2D(Collider2D other) => Stays++;
        public void OnTriggerExit2D(Collider2D other) => Exits++;
    }

    [Fact]
    public void A_contact_after_another_has_ended_tells_its_own_colliders()
    {
        var world = new World();
        var ground = Box("ground", new Vector2(0, 0), new Vector2(4, 0.2f));
        var groundLog = ground.AddComponent<ContactLog>();
        var first = Ball("first", new Vector2(-1, 1));
        world.RunFor(1f);
        // Ends the first contact before the second ball exists, so that the later one must not
        // carry over the colliders or the point of the earlier.
        first.Destroy();
        world.RunFor(0.1f);

        var second = Ball("second", new Vector2(1, 1));
        var log = second.AddComponent<ContactLog>();
        world.RunFor(1f);

        Assert.Equal(["enter first", "exit first", "enter second"], groundLog.Without("stay"));
        var collision = Assert.Single(log.Collisions);
        Assert.Equal(("ground", "second"), (collision.Collider.Name, collision.OwnCollider.Name));
        // Amounts to a contact point near x = 1, under the second ball; the first one touched near
        // x = -1.
        Assert.Equal(1.5f, collision.Contacts[0].Point.X + 0.5f, 0.1f);
    }
}
