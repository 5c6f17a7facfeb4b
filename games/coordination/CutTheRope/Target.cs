using System.Numerics;

namespace BrainGames.Games.Coordination.CutTheRope;

/// <summary>The point of the ball where ropes end: one hinge a rope, from the ball's middle to the free end of the rope's last link.</summary>
public sealed class Target : Component
{
    public HingeJoint2D ConnectRopeEnd(Rigidbody2D endRB)
    {
        var hinge = Node.AddComponent<HingeJoint2D>();
        hinge.AutoConfigureConnectedAnchor = false;
        hinge.Anchor = Vector2.Zero;
        hinge.ConnectedAnchor = new Vector2(0, -endRB.GetComponent<CT_Link>()!.length);
        hinge.ConnectedBody = endRB;
        return hinge;
    }
}
