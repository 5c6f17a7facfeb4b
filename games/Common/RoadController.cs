using System.Numerics;

namespace BrainGames.Games;

/// <summary>
/// The endless strip behind the road and sky games: a repeating picture over its rectangle (in world units,
/// under a <see cref="WorldView"/>) that moves by <see cref="speed"/> world units a second, upwards when
/// positive, and wraps round, so it never runs out however long a level lasts.
/// </summary>
public sealed class RoadController : Component
{
    /// <summary>World units a second; positive moves the picture up.</summary>
    public float speed = 10f;
    /// <summary>While it answers, the strip takes its speed from here instead (the sky falls with the plane game's clouds).</summary>
    public Func<float?>? leader;
    /// <summary>The world size that one copy of the picture covers.</summary>
    public Vector2 tileSize = new(1f, 1f);

    private ScrollingTexture? strip;

    /// <summary>The speed the strip moves at now.</summary>
    public float CurrentSpeed => leader?.Invoke() ?? speed;

    /// <summary>How far the picture has moved within one copy of it, 0 to 1.</summary>
    public float Offset => Strip.Offset.Y;

    private ScrollingTexture Strip => strip ??= Node.GetComponent<ScrollingTexture>()
        ?? throw new InvalidOperationException($"'{Node.Name}' needs a scrolling texture to move.");

    /// <summary>A strip painted with <paramref name="texture"/> over <paramref name="parent"/>'s rectangle.</summary>
    public static RoadController Create(Node parent, Texture texture, Vector2 tileSize, string name = "Road")
    {
        var node = Node.CreateUI(name, parent);
        node.Rect.Stretch();
        node.AddComponent<ScrollingTexture>().Texture = texture;
        var road = node.AddComponent<RoadController>();
        road.tileSize = tileSize;
        return road;
    }

    protected override void Update()
    {
        var size = Node.Rect.Size;
        Strip.ScrollSpeed = Vector2.Zero;
        Strip.Tiling = new Vector2(size.X / tileSize.X, size.Y / tileSize.Y);
        var y = Strip.Offset.Y + CurrentSpeed * Time.DeltaTime / tileSize.Y;
        Strip.Offset = new Vector2(Strip.Offset.X, y - MathF.Floor(y));
    }
}
