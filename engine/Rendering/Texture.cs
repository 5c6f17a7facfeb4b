namespace BrainGames.Engine;

/// <summary>
/// Pixels in straight-alpha RGBA, top row first. The drawing backend uploads a texture on first use;
/// the pixels stay readable for outlines and tests.
/// </summary>
public sealed class Texture
{
    private static int nextId;

    public Texture(int width, int height, byte[] rgba, string key = "")
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{key}' must be at least 1 x 1.");
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Texture '{key}' needs {width * height * 4} bytes, got {rgba.Length}.", nameof(rgba));
        Width = width;
        Height = height;
        Pixels = rgba;
        Key = key;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>A 1 x 1 white texture for plain coloured shapes.</summary>
    public static Texture White { get; } = new(1, 1, [255, 255, 255, 255], "white");

    public int Id { get; }
    public int Width { get; }
    public int Height { get; }
    public string Key { get; }
    public byte[] Pixels { get; }

    /// <summary>Bumped when the pixels are changed in place, so the backend uploads them again.</summary>
    public int Version { get; private set; }

    // The box changed since changedSince, so an upload can send that part only.
    private TextureRegion changed;
    private int changedSince;

    public bool Smooth { get; set; } = true;

    /// <summary>Repeats beyond the 0 to 1 texture coordinates instead of clamping (scrolled textures).</summary>
    public bool Repeat { get; set; }

    public void MarkChanged() => MarkChanged(0, 0, Width, Height);

    /// <summary>Notes that the pixels of a box (from the top-left, in pixels) were changed in place.</summary>
    public void MarkChanged(int x, int y, int width, int height)
    {
        var box = new TextureRegion(x, y, width, height).Within(Width, Height);
        if (!box.IsEmpty)
            changed = changed.IsEmpty ? box : changed.Union(box);
        Version++;
    }

    /// <summary>
    /// The box to send to a copy made at a version: what changed since, or everything for a copy older
    /// than the record. The record starts again afterwards.
    /// </summary>
    internal TextureRegion TakeChanges(int sinceVersion)
    {
        var box = sinceVersion < changedSince || changed.IsEmpty ? new TextureRegion(0, 0, Width, Height) : changed;
        changed = default;
        changedSince = Version;
        return box;
    }

    public byte AlphaAt(int x, int y) => Pixels[(y * Width + x) * 4 + 3];

    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }
}

/// <summary>A box of texture pixels from the top-left.</summary>
internal readonly record struct TextureRegion(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public TextureRegion Union(TextureRegion other)
    {
        var x = Math.Min(X, other.X);
        var y = Math.Min(Y, other.Y);
        return new TextureRegion(x, y, Math.Max(X + Width, other.X + other.Width) - x, Math.Max(Y + Height, other.Y + other.Height) - y);
    }

    public TextureRegion Within(int width, int height)
    {
        var x = Math.Clamp(X, 0, width);
        var y = Math.Clamp(Y, 0, height);
        return new TextureRegion(x, y, Math.Clamp(X + Width, x, width) - x, Math.Clamp(Y + Height, y, height) - y);
    }
}

/// <summary>A region of a texture with a pivot, a world scale and nine-slice borders.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect? region = null, System.Numerics.Vector2? pivot = null,
        float pixelsPerUnit = 100f, Borders border = default, string? key = null)
    {
        Texture = texture;
        Region = region ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new System.Numerics.Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        Key = key ?? texture.Key;
    }

    public Texture Texture { get; }
    /// <summary>The region in texture pixels, y down from the top row.</summary>
    public Rect Region { get; }
    public System.Numerics.Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public Borders Border { get; }
    public string Key { get; }

    public float Width => Region.Width;
    public float Height => Region.Height;

    /// <summary>Size in world units.</summary>
    public System.Numerics.Vector2 WorldSize => Region.Size / PixelsPerUnit;

    public bool HasBorder => Border.Left > 0 || Border.Right > 0 || Border.Top > 0 || Border.Bottom > 0;

    public override string ToString() => $"Sprite({Key})";
}

/// <summary>Nine-slice borders in pixels.</summary>
public readonly record struct Borders(float Left, float Bottom, float Right, float Top)
{
    public static Borders All(float v) => new(v, v, v, v);
}
