using SkiaSharp;

namespace BrainGames.Engine;

/// <summary>Paints textures in code with SkiaSharp; the result is straight-alpha RGBA.</summary>
public static class Painter
{
    /// <summary>Paints on a transparent canvas of the given size and returns the texture.</summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> paint, string key = "") =>
        new(width, height, PaintPixels(width, height, paint, key), key);

    /// <summary>
    /// A texture painted when it is first drawn or read, so a picture never shown costs nothing; its
    /// pixels may be let go once uploaded and painted again when read, so <paramref name="paint"/> must
    /// draw the same every time, with nothing it needs disposed before it runs.
    /// </summary>
    public static Texture PaintLater(int width, int height, Action<SKCanvas> paint, string key = "") =>
        new(width, height, () => PaintPixels(width, height, paint, key), key);

    private static byte[] PaintPixels(int width, int height, Action<SKCanvas> paint, string key)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
            canvas.Flush();
        }
        return StraightRgba(bitmap, key);
    }

    /// <summary>Copies a bitmap into a texture, converting to straight-alpha RGBA when needed.</summary>
    public static Texture ToTexture(SKBitmap bitmap, string key = "") => new(bitmap.Width, bitmap.Height, StraightRgba(bitmap, key), key);

    private static byte[] StraightRgba(SKBitmap bitmap, string key)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bytes = new byte[info.BytesSize];
        using var pixmap = bitmap.PeekPixels();
        unsafe
        {
            fixed (byte* p = bytes)
            {
                if (!pixmap.ReadPixels(info, (nint)p, info.RowBytes, 0, 0))
                    throw new InvalidOperationException($"Could not read the pixels of '{key}'.");
            }
        }
        return bytes;
    }

    /// <summary>Decodes a PNG or JPEG file's bytes into a texture.</summary>
    public static Texture Decode(byte[] encoded, string key = "")
    {
        // SKBitmap.Decode of bytes that are no image throws ArgumentNullException; the codec says null.
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data)
            ?? throw new InvalidDataException($"Image '{key}' could not be decoded.");
        using var bitmap = SKBitmap.Decode(codec)
            ?? throw new InvalidDataException($"Image '{key}' could not be decoded.");
        return ToTexture(bitmap, key);
    }

    /// <summary>Writes a texture as PNG (screenshots, tools).</summary>
    public static byte[] EncodePng(Texture texture)
    {
        if (texture.Format != TextureFormat.Rgba32)
            throw new ArgumentException($"Texture '{texture.Key}' is not RGBA; only RGBA textures are written as PNG.", nameof(texture));
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        unsafe
        {
            fixed (byte* p = texture.Pixels)
                bitmap.InstallPixels(info, (nint)p, info.RowBytes);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            return data.ToArray();
        }
    }

    public static SKColor ToSk(this Color c) =>
        new((byte)Math.Clamp(c.R * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.G * 255f + 0.5f, 0, 255),
            (byte)Math.Clamp(c.B * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.A * 255f + 0.5f, 0, 255));
}

/// <summary>Sprites made once and kept by key for the rest of the run.</summary>
public static class SpriteCache
{
    private static readonly Dictionary<string, Sprite> Sprites = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();

    public static Sprite Get(string key, Func<Sprite> make)
    {
        lock (Gate)
        {
            if (Sprites.TryGetValue(key, out var s))
                return s;
            s = make();
            Sprites[key] = s;
            return s;
        }
    }

    public static int Count
    {
        get
        {
            lock (Gate)
                return Sprites.Count;
        }
    }
}
