/*
 * Hangs bodies on hinge, distance and rope joints, runs the world until they settle or a set time
 * is up, and compares the resulting angle or distance with the configured one. None of the joints
 * is given a connected body, so each holds its body to a fixed point in the world.
 */
using System.Numerics;
using static BrainGames.Engine.Tests.Physics.PhysicsFixtures;

namespace BrainGames.Engine.Tests.Physics;

public class JointTests
{
    [Fact]
    public void A_hinge_motor_turns_its_body_at_the_set_speed()
    {
        var world = new World();
        var wheel = Ball("wheel", Vector2.Zero, 0.5f);
        var hinge = wheel.AddComponent<HingeJoint2D>();
        hinge.UseMotor = true;
        hinge.MotorSpeed = 90f;
        // Ample torque brings the wheel up to speed almost at once, so one second at 90 degrees a
        // second gives about 90 degrees.
        hinge.MaxMotorTorque = 1000f;

        world.RunFor(1f);

        Assert.Equal(90f, wheel.Transform.Rotation, 6f);
        Assert.Equal(90f, hinge.JointAngle, 6f);
        Assert.Equal(Vector2.Zero, wheel.Transform.Position, new Near(0.01f));
    }

    [Fact]
    public void Hinge_limits_stop_a_falling_arm()
    {
        var world = new World();
        // An arm pinned at its left end, level at the start, free to drop by 30 degrees only.
        var arm = Box("arm", new Vector2(0.5f, 0), new Vector2(1f, 0.1f), RigidbodyType2D.Dynamic);
        var hinge = arm.AddComponent<HingeJoint2D>();
        // The arm's centre is at x = 0.5, so this local anchor puts the pivot at the world origin.
        hinge.Anchor = new Vector2(-0.5f, 0);
        hinge.UseLimits = true;
        hinge.LowerAngle = -30f;
        hinge.UpperAngle = 30f;

        world.RunFor(2f);

        Assert.Equal(-30f, arm.Transform.Rotation, 2f);
    }

    public enum Kind { Distance, Rope }

    [Theory]
    [InlineData(Kind.Distance, 2f)]
    [InlineData(Kind.Rope, 1.2f)]
    public void A_distance_joint_holds_its_length_and_a_rope_only_limits_it(Kind kind, float expectedDrop)
    {
        var world = new World();
        var anchor = new Vector2(0, 2);
        // The ball starts 0.5 below the anchor.
        var ball = Ball("ball", anchor - new Vector2(0, 0.5f), 0.1f);
        // Damping takes the bounce out of the ball, so that it is at rest when measured.
        ball.GetComponent<Rigidbody2D>()!.LinearDamping = 1f;
        Joint2D joint = kind == Kind.Distance ? ball.AddComponent<DistanceJoint2D>() : ball.AddComponent<RopeJoint2D>();
        joint.AutoConfigureConnectedAnchor = false;
        joint.ConnectedAnchor = anchor;
        // A rigid distance pushes the ball out to its length; a rope lets it fall until taut.
        if (joint is DistanceJoint2D d)
            d.Distance = 2f;
        else
            ((RopeJoint2D)joint).MaxLength = 1.2f;

        world.RunFor(3f);

        Assert.Equal(expectedDrop, Vector2.Distance(ball.Transform.Position, anchor), 0.03f);
        // The distance alone would also hold for a ball balanced above the anchor.
        Assert.True(ball.Transform.Position.Y < anchor.Y, "it hangs below the anchor");
    }

    private sealed class Near(float eps) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < eps;
        /// <summary>
        /// Vectors that count as equal must share a hash code, and nearness gives no finer
        /// grouping, hence one constant.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
