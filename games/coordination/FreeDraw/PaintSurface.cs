namespace BrainGames.Games.Coordination.FreeDraw;

/// <summary>
/// A picture in memory that brushes stamp into, straight-alpha RGBA behind a texture. Changes are gathered into
/// one box and handed to the texture once a frame, so only what was painted is uploaded.
/// </summary>
public sealed class PaintSurface
{
    private readonly byte[] pixels;
    private int dirtyX0 = int.MaxValue, dirtyY0 = int.MaxValue, dirtyX1 = -1, dirtyY1 = -1;

    public PaintSurface(int width, int height, string key)
    {
        Width = width;
        Height = height;
        Texture = new Texture(width, height, new byte[width * height * 4], key);
        pixels = Texture.Pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public Texture Texture { get; }

    public Color this[int x, int y]
    {
        get
        {
            var i = (y * Width + x) * 4;
            return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
        }
    }

    public void Fill(Color colour)
    {
        var (r, g, b, a) = Bytes(colour);
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
        }
        Touch(0, 0, Width - 1, Height - 1);
    }

    /// <summary>Lays <paramref name="colour"/> over one pixel at a coverage from 0 to 1; outside the surface nothing happens.</summary>
    public void Blend(int x, int y, Color colour, float coverage)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || coverage <= 0f)
            return;
        Over(pixels, (y * Width + x) * 4, colour.R, colour.G, colour.B, colour.A * Math.Min(1f, coverage));
        Touch(x, y, x, y);
    }

    /// <summary>Raises one pixel to at least a coverage of <paramref name="colour"/>, so a marker's overlapping dabs stay even.</summary>
    public void Raise(int x, int y, Color colour, float coverage)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || coverage <= 0f)
            return;
        var i = (y * Width + x) * 4;
        var alpha = colour.A * Math.Min(1f, coverage);
        var have = pixels[i + 3] / 255f;
        if (have >= alpha && pixels[i] == ToByte(colour.R) && pixels[i + 1] == ToByte(colour.G) && pixels[i + 2] == ToByte(colour.B))
            return;
        Over(pixels, i, colour.R, colour.G, colour.B, have >= alpha ? alpha : (alpha - have) / (1f - have));
        Touch(x, y, x, y);
    }

    /// <summary>Lays the whole of <paramref name="layer"/> over this surface and leaves the layer clear.</summary>
    public void Bake(PaintSurface layer)
    {
        Lay(layer.pixels);
        layer.Fill(Color.Clear);
    }

    /// <summary>Lays a picture of this surface's size over it, leaving the picture as it was.</summary>
    public void Lay(byte[] rgba)
    {
        if (rgba.Length != pixels.Length)
            throw new ArgumentException("Only a picture of the surface's own size can be laid over it.", nameof(rgba));
        for (var i = 0; i < rgba.Length; i += 4)
            if (rgba[i + 3] != 0)
                Over(pixels, i, rgba[i] / 255f, rgba[i + 1] / 255f, rgba[i + 2] / 255f, rgba[i + 3] / 255f);
        Touch(0, 0, Width - 1, Height - 1);
    }

    /// <summary>Hands the painted box to the texture; call once a frame.</summary>
    public void Flush()
    {
        if (dirtyX1 < 0)
            return;
        Texture.MarkChanged(dirtyX0, dirtyY0, dirtyX1 - dirtyX0 + 1, dirtyY1 - dirtyY0 + 1);
        dirtyX0 = dirtyY0 = int.MaxValue;
        dirtyX1 = dirtyY1 = -1;
    }

    /// <summary>A copy of the pixels, for saving.</summary>
    public byte[] Snapshot() => (byte[])pixels.Clone();

    private void Touch(int x0, int y0, int x1, int y1)
    {
        dirtyX0 = Math.Min(dirtyX0, x0);
        dirtyY0 = Math.Min(dirtyY0, y0);
        dirtyX1 = Math.Max(dirtyX1, x1);
        dirtyY1 = Math.Max(dirtyY1, y1);
    }

    // Straight-alpha "over": the source's share a, the destination's what shows through.
    private static void Over(byte[] px, int i, float r, float g, float b, float a)
    {
        var da = px[i + 3] / 255f;
        var oa = a + da * (1f - a);
        if (oa <= 0f)
            return;
        var keep = da * (1f - a);
        px[i] = ToByte((r * a + px[i] / 255f * keep) / oa);
        px[i + 1] = ToByte((g * a + px[i + 1] / 255f * keep) / oa);
        px[i + 2] = ToByte((b * a + px[i + 2] / 255f * keep) / oa);
        px[i + 3] = ToByte(oa);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(v * 255f + 0.5f, 0f, 255f);

    private static (byte, byte, byte, byte) Bytes(Color c) => (ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
}
