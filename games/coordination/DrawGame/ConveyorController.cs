using System.Collections;
using System.Numerics;

namespace BrainGames.Games.Coordination.DrawGame;

/// <summary>
/// A conveyor belt: its wheels turn, and whatever rests on it is pushed towards a speed of a fiftieth of
/// <see cref="rotateSpeed"/> units a second along its way. The push measures the body's speed along that way,
/// so a belt to the left brings bodies to its speed as a belt to the right does, rather than hurling them ever faster.
/// </summary>
public sealed class ConveyorController : Component, ICollisionStay2D
{
    /// <summary>Degrees a second.</summary>
    public float rotateSpeed;
    public RotateDirection rotateDirection;
    public Vector2 direction;
    public int dir;

    /// <summary>The speed in units a second the belt brings a body to.</summary>
    public float BeltSpeed => rotateSpeed / 50f;

    protected override void Start()
    {
        (dir, direction) = rotateDirection == RotateDirection.Right ? (-1, Vector2.UnitX) : (1, -Vector2.UnitX);
        foreach (var child in Node.Children)
            StartRoutine(Turn(child));
    }

    private IEnumerator Turn(Node wheel)
    {
        while (true)
        {
            wheel.Transform.LocalRotation += rotateSpeed * dir * Time.DeltaTime;
            yield return null;
        }
    }

    public void OnCollisionStay2D(Collision2D collision)
    {
        if (collision.Rigidbody is { BodyType: RigidbodyType2D.Dynamic } body)
            body.AddForce(direction * (BeltSpeed - Vector2.Dot(body.Velocity, direction)) * body.Mass);
    }
}
