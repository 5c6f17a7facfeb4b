using System.Numerics;

namespace BrainGames.Engine;

/// <summary>
/// A repeating texture drawn over an area, its texture offset moving at a speed and wrapping
/// (scrolling backgrounds, roads, star fields). The area is the UI rectangle, or <see cref="Size"/>
/// in local units around the node.
/// </summary>
public sealed class ScrollingTexture : Renderer, IColored
{
    private Texture? texture;

    public Texture? Texture
    {
        get => texture;
        set
        {
            texture = value;
            if (value != null)
                value.Repeat = true;
        }
    }

    public Vector2 Size { get; set; } = Vector2.One;
    /// <summary>How many times the texture repeats across the area.</summary>
    public Vector2 Tiling { get; set; } = Vector2.One;
    /// <summary>Texture widths per second; positive x moves the picture left, positive y up.</summary>
    public Vector2 ScrollSpeed { get; set; }
    /// <summary>The current offset, kept within 0 to 1.</summary>
    public Vector2 Offset { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool UseUnscaledTime { get; set; }

    protected internal override void Update()
    {
        var dt = UseUnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime;
        var o = Offset + ScrollSpeed * dt;
        Offset = new Vector2(o.X - MathF.Floor(o.X), o.Y - MathF.Floor(o.Y));
    }

    protected internal override void Draw(DrawContext context)
    {
        if (texture is null)
            return;
        Vector2 min, max;
        if (Node.Transform is RectTransform rt)
        {
            min = rt.Rect.Min;
            max = rt.Rect.Max;
        }
        else
        {
            min = -Size * 0.5f;
            max = Size * 0.5f;
        }
        var m = Transform.WorldMatrix;
        var bl = Vector2.Transform(min, m);
        var tl = Vector2.Transform(new Vector2(min.X, max.Y), m);
        var tr = Vector2.Transform(max, m);
        var br = Vector2.Transform(new Vector2(max.X, min.Y), m);
        // Texture rows run downwards, so scrolling up lowers v.
        var uvMin = new Vector2(Offset.X, -Offset.Y);
        context.AddQuad(texture, bl, tl, tr, br, uvMin, uvMin + Tiling, Color);
        context.Record(DrawKind.Sprite, Node, null, texture.Key, bl, tr, Color);
    }
}
