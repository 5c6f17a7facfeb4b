using System.Numerics;

namespace BrainGames.Games.Coordination.DrawGame;

/// <summary>
/// The wires' switch: the first ball that hits it silences and removes every wire, and the switch shrinks away
/// in half a second.
/// </summary>
public sealed class WireDestroyer : Component, ICollisionEnter2D
{
    public const float ShrinkTime = 0.5f;

    public bool isScaled;

    private Vector2 startScale;
    private float t;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (isScaled || collision.Node.Tag != DrawGameTags.Ball)
            return;
        isScaled = true;
        GameShell.Of(World).StopAllSounds();
        foreach (var wire in World.FindComponents<WireController>())
            wire.Node.Destroy();
        startScale = Transform.LocalScale;
        t = 0f;
    }

    protected override void Update()
    {
        if (!isScaled)
            return;
        t += Time.DeltaTime;
        Transform.LocalScale = startScale * MathF.Max(0f, 1f - 2f * t);
        if (t >= ShrinkTime)
            Node.Destroy();
    }
}
