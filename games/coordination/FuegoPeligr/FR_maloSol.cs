using System.Numerics;

namespace BrainGames.Games.Coordination.FuegoPeligr;

/// <summary>
/// A flame bouncing about the field. Its first speed after the launch is its cruising speed for good: a bounce
/// that slows it is made up, and one that leaves it running along an axis sends it off in a new direction.
/// </summary>
public sealed class FR_maloSol : Component, ICollisionEnter2D
{
    public const string Tag = "FR_llama";

    public Rigidbody2D body = null!;
    /// <summary>The push of a launch at speed factor 1.</summary>
    public float empujeBase = FR_Rules.EmpujeBase;
    /// <summary>The cruising speed, in the physics' units; -1 until the launch has told it.</summary>
    public float velLinear = -1f;
    /// <summary>A flash shown on each change of direction.</summary>
    public Node? hit;
    public Vector2 lastDir;

    /// <summary>One push, applied over the next physics step, in a direction of its own.</summary>
    public void Iniciar(float velocidad) => body.AddForce(FR_Rules.Launch(Rand.Shared, velocidad * empujeBase));

    public void EnableHit() => hit?.SetActive(true);

    protected override void Update()
    {
        if (Time.TimeScale <= 0f)
            return;
        var velocity = body.Velocity;
        if (velocity != lastDir)
        {
            EnableHit();
            lastDir = velocity;
        }
        var speed = velocity.Length();
        if (velLinear < 0f && speed > 0f)
            velLinear = speed;
        if (velLinear > 0f && speed < velLinear)
            body.Velocity = lastDir = FR_Rules.KeepCruising(velocity, velLinear);
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        EnableHit();
        var velocity = body.Velocity;
        if (FR_Rules.AlongAnAxis(velocity))
            body.Velocity = FR_Rules.Deflect(velocity, velLinear > 0f ? velLinear : velocity.Length(), Rand.Shared);
    }
}
