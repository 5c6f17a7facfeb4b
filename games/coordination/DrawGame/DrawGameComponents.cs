using System.Numerics;

namespace BrainGames.Games.Coordination.DrawGame;

/// <summary>The tags and the layer the game's objects are told apart by.</summary>
public static class DrawGameTags
{
    public const string Ball = "Ball";
    public const string Obstacle = "Obstacle";
    /// <summary>The layer of what bursts a ball.</summary>
    public const int DeadLayer = 8;
}

/// <summary>
/// An obstacle whose look would lose its shape if its node were stretched: once placed, it takes its node's
/// scale into its own sizes (collider, sprites) and leaves the node unscaled, so the shape is the one asked for.
/// </summary>
public sealed class ScaledShape : Component
{
    /// <summary>Sizes the obstacle's parts for a scale, as positive numbers.</summary>
    public Action<Node, Vector2>? fit;

    public void Bake()
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = Vector2.One;
        fit?.Invoke(Node, new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
    }
}

/// <summary>Turns its node steadily, a look only (the saw's blade).</summary>
public sealed class Spin : Component
{
    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float speed = -360f;

    protected override void Update() => Transform.LocalRotation += speed * Time.DeltaTime;
}

/// <summary>
/// A ball's face: it stays upright while the ball rolls, its eyes turn towards the other ball, and it beams once the
/// two have met.
/// </summary>
public sealed class BallFace : Component
{
    public Transform? other;
    public SpriteRenderer? face;
    public Sprite? happy;

    public void Beam()
    {
        if (face != null && happy != null)
            face.Sprite = happy;
    }

    protected override void LateUpdate()
    {
        Transform.Rotation = 0f;
        if (face != null && other != null)
            face.FlipX = other.Position.X < Transform.Position.X;
    }
}
