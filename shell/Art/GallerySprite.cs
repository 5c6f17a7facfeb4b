/*
 * Renders one sprite as a textured quad over the node's rectangle, and records the same area as a
 * draw entry and a hit target, so the letterboxed margins take no hits. Nothing is drawn without a
 * sprite or a RectTransform.
 */
using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Shell.Art;

/// <summary>
/// Draws a sprite fitted inside its rectangle, keeping its proportions. Enough for the art gallery until the
/// UI image component takes over.
/// </summary>
internal sealed class GallerySprite : Renderer
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool PreserveAspect { get; set; } = true;

    protected override void Draw(DrawContext context)
    {
        if (Sprite is null || Node.Transform is not RectTransform rect)
            return;
        // Corners 0 and 2 are taken as opposite ones, giving an axis-aligned box.
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        Vector2 min = Vector2.Min(corners[0], corners[2]), max = Vector2.Max(corners[0], corners[2]);
        if (PreserveAspect)
        {
            var size = max - min;
            // The smaller ratio wins: a 50 by 50 sprite in a 200 by 100 box scales by 2, not 4,
            // and moves 50 right to centre it.
            var scale = MathF.Min(size.X / Sprite.Width, size.Y / Sprite.Height);
            var fitted = new Vector2(Sprite.Width, Sprite.Height) * scale;
            min += (size - fitted) * 0.5f;
            max = min + fitted;
        }
        var t = Sprite.Texture;
        var region = Sprite.Region;
        var uvMin = new Vector2(region.XMin / t.Width, region.YMin / t.Height);
        var uvMax = new Vector2(region.XMax / t.Width, region.YMax / t.Height);
        context.AddQuad(t, min, new Vector2(min.X, max.Y), max, new Vector2(max.X, min.Y), uvMin, uvMax, Color);
        context.Record(DrawKind.Sprite, Node, null, Sprite.Key, min, max, Color);
        context.AddHitTarget(this, min, new Vector2(min.X, max.Y), max, new Vector2(max.X, min.Y));
    }
}
