using System.Numerics;

namespace BrainGames.Games.Coordination.StarLine;

/// <summary>Slides the sky's stars sideways: the texture's offset is the fraction of time × <see cref="scrollSpeed"/>, its height kept.</summary>
public sealed class ScrollBackground : Component
{
    /// <summary>Texture widths a second.</summary>
    public float scrollSpeed = 0.01f;
    public Vector2 savedOffset;

    private ScrollingTexture? texture;

    protected override void Start()
    {
        texture = GetComponent<ScrollingTexture>();
        savedOffset = texture?.Offset ?? Vector2.Zero;
    }

    protected override void Update()
    {
        if (texture is null)
            return;
        var x = World.Time.GameTime * scrollSpeed;
        texture.Offset = new Vector2((float)(x - Math.Floor(x)), savedOffset.Y);
    }
}
