using System.Numerics;

namespace BrainGames.Engine;

/// <summary>A sprite in the world, sized by its pixels per unit and placed by its pivot.</summary>
public sealed class SpriteRenderer : Renderer, IColored
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Draws at this size in world units instead of the sprite's own, nine-sliced when it has borders.</summary>
    public Vector2? Size { get; set; }

    /// <summary>When true the drawn rectangle takes pointer events.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>The drawn rectangle in local units, or empty without a sprite.</summary>
    public Rect LocalBounds
    {
        get
        {
            if (Sprite is null)
                return default;
            var size = Size ?? Sprite.WorldSize;
            var pivot = new Vector2(FlipX ? 1 - Sprite.Pivot.X : Sprite.Pivot.X, FlipY ? 1 - Sprite.Pivot.Y : Sprite.Pivot.Y);
            return new Rect(-pivot * size, size);
        }
    }

    protected internal override void Draw(DrawContext context)
    {
        if (Sprite is not { } sprite)
            return;
        var local = LocalBounds;
        if (Size.HasValue && sprite.HasBorder)
        {
            var k = 1f / sprite.PixelsPerUnit;
            var b = sprite.Border;
            SpriteMesh.Sliced(context, Transform, sprite, local, new Borders(b.Left * k, b.Bottom * k, b.Right * k, b.Top * k),
                Color, FlipX, FlipY);
        }
        else
        {
            var (uvMin, uvMax) = SpriteMesh.UvBox(sprite);
            if (FlipX)
                (uvMin.X, uvMax.X) = (uvMax.X, uvMin.X);
            if (FlipY)
                (uvMin.Y, uvMax.Y) = (uvMax.Y, uvMin.Y);
            SpriteMesh.Quad(context, Transform, sprite.Texture, local, uvMin, uvMax, Color);
        }
        var m = Transform.WorldMatrix;
        var bl = Vector2.Transform(local.Min, m);
        var tr = Vector2.Transform(local.Max, m);
        context.Record(DrawKind.Sprite, Node, null, sprite.Key, Vector2.Min(bl, tr), Vector2.Max(bl, tr), Color);
        if (RaycastTarget)
            context.AddHitTarget(this, bl, Vector2.Transform(new Vector2(local.XMin, local.YMax), m), tr,
                Vector2.Transform(new Vector2(local.XMax, local.YMin), m));
    }
}
