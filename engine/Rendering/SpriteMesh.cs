using System.Numerics;

namespace BrainGames.Engine;

/// <summary>Quads for sprites in a node's local space: whole, or nine-sliced by the sprite's borders.</summary>
public static class SpriteMesh
{
    /// <summary>Texture coordinates of the sprite's region: top-left and bottom-right (texture y down).</summary>
    public static (Vector2 Min, Vector2 Max) UvBox(Sprite? sprite)
    {
        if (sprite is null)
            return (Vector2.Zero, Vector2.One);
        var size = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
        return (sprite.Region.Min / size, sprite.Region.Max / size);
    }

    /// <summary>A sprite's borders in canvas units: 100 sprite pixels a unit at the default sprite scale.</summary>
    public static Borders BorderUnits(Sprite sprite, float pixelsPerUnitMultiplier = 1f)
    {
        var k = 100f / sprite.PixelsPerUnit / Math.Max(1e-4f, pixelsPerUnitMultiplier);
        var b = sprite.Border;
        return new Borders(b.Left * k, b.Bottom * k, b.Right * k, b.Top * k);
    }

    /// <summary>One quad over a local rectangle with a texture-coordinate box.</summary>
    public static void Quad(DrawContext context, Transform transform, Texture texture, Rect local,
        Vector2 uvMin, Vector2 uvMax, Color color)
    {
        var m = transform.WorldMatrix;
        context.AddQuad(texture,
            Vector2.Transform(new Vector2(local.XMin, local.YMin), m),
            Vector2.Transform(new Vector2(local.XMin, local.YMax), m),
            Vector2.Transform(new Vector2(local.XMax, local.YMax), m),
            Vector2.Transform(new Vector2(local.XMax, local.YMin), m),
            uvMin, uvMax, color);
    }

    /// <summary>
    /// Nine quads: corners keep their size, edges stretch along one axis, the centre along both.
    /// <paramref name="units"/> are the borders in local units; they shrink together when the rectangle is
    /// smaller than two borders.
    /// </summary>
    public static void Sliced(DrawContext context, Transform transform, Sprite sprite, Rect local, Borders units,
        Color color, bool flipX = false, bool flipY = false)
    {
        var (uvMin, uvMax) = UvBox(sprite);
        var texel = new Vector2(1f / sprite.Texture.Width, 1f / sprite.Texture.Height);
        var b = sprite.Border;
        Span<float> u = [uvMin.X, uvMin.X + b.Left * texel.X, uvMax.X - b.Right * texel.X, uvMax.X];
        // Texture rows run downwards, so the bottom border sits at the high end of v.
        Span<float> v = [uvMax.Y, uvMax.Y - b.Bottom * texel.Y, uvMin.Y + b.Top * texel.Y, uvMin.Y];
        float left = units.Left, right = units.Right, bottom = units.Bottom, top = units.Top;
        if (flipX)
        {
            u.Reverse();
            (left, right) = (right, left);
        }
        if (flipY)
        {
            v.Reverse();
            (bottom, top) = (top, bottom);
        }
        var kx = Shrink(local.Width, left + right);
        var ky = Shrink(local.Height, bottom + top);
        Span<float> x = [local.XMin, local.XMin + left * kx, local.XMax - right * kx, local.XMax];
        Span<float> y = [local.YMin, local.YMin + bottom * ky, local.YMax - top * ky, local.YMax];
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                if (x[col + 1] - x[col] <= 1e-4f || y[row + 1] - y[row] <= 1e-4f)
                    continue;
                var cell = new Rect(x[col], y[row], x[col + 1] - x[col], y[row + 1] - y[row]);
                Quad(context, transform, sprite.Texture, cell,
                    new Vector2(u[col], v[row + 1]), new Vector2(u[col + 1], v[row]), color);
            }
    }

    private static float Shrink(float size, float borders) => borders > size && borders > 0 ? Math.Max(0, size) / borders : 1f;
}
