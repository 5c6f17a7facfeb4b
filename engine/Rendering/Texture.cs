namespace BrainGames.Engine;

/// <summary>How a texture's pixels are laid out in memory.</summary>
public enum TextureFormat
{
    /// <summary>Straight-alpha RGBA, four bytes a pixel.</summary>
    Rgba32,
    /// <summary>Coverage only, one byte a pixel: white ink whose alpha is the byte (glyph pages).</summary>
    Alpha8,
}

/// <summary>
/// Pixels top row first, in straight-alpha RGBA or as alpha alone (<see cref="TextureFormat"/>). The drawing
/// backend uploads a texture on first use; the pixels stay readable for outlines and tests. A texture
/// made from a painter is painted on first use, and the backend may let its pixels go once it holds its
/// own copy: they are painted again if anyone reads them later.
/// </summary>
public sealed class Texture
{
    private static int nextId;

    private readonly Func<byte[]>? painter;
    private readonly Lock? painting;
    private byte[]? pixels;

    public Texture(int width, int height, byte[] pixels, string key = "", TextureFormat format = TextureFormat.Rgba32)
        : this(width, height, key, format)
    {
        this.pixels = Checked(pixels);
    }

    /// <summary>A texture whose pixels <paramref name="paint"/> makes when they are first needed; it must paint the same pixels every time.</summary>
    public Texture(int width, int height, Func<byte[]> paint, string key = "")
        : this(width, height, key, TextureFormat.Rgba32)
    {
        painter = paint;
        painting = new Lock();
    }

    private Texture(int width, int height, string key, TextureFormat format)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{key}' must be at least 1 x 1.");
        Width = width;
        Height = height;
        Key = key;
        Format = format;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>A 1 x 1 white texture for plain coloured shapes.</summary>
    public static Texture White { get; } = new(1, 1, [255, 255, 255, 255], "white");

    public int Id { get; }
    public int Width { get; }
    public int Height { get; }
    public string Key { get; }
    public TextureFormat Format { get; }
    public int BytesPerPixel => Format == TextureFormat.Alpha8 ? 1 : 4;

    public byte[] Pixels => Volatile.Read(ref pixels) ?? Paint();

    /// <summary>Whether the pixels are in memory now (a painted texture may not be painted yet, or was let go).</summary>
    public bool HasPixels => Volatile.Read(ref pixels) != null;

    /// <summary>Bumped when the pixels are changed in place, so the backend uploads them again.</summary>
    public int Version { get; private set; }

    // The box changed since changedSince, so an upload can send that part only.
    private TextureRegion changed;
    private int changedSince;

    public bool Smooth { get; set; } = true;

    /// <summary>Repeats beyond the 0 to 1 texture coordinates instead of clamping (scrolled textures).</summary>
    public bool Repeat { get; set; }

    /// <summary>
    /// Drops the pixels of a texture that can paint them again and was never changed in place; the
    /// backend calls it once its own copy is made. Others keep theirs.
    /// </summary>
    public void ReleasePixels()
    {
        if (painter != null && Version == 0)
            Volatile.Write(ref pixels, null);
    }

    private byte[] Paint()
    {
        if (painting is null)
            throw new InvalidOperationException($"Texture '{Key}' has no pixels.");
        lock (painting)
            return pixels ??= Checked(painter!());
    }

    private byte[] Checked(byte[] rgba)
    {
        if (rgba.Length != Width * Height * BytesPerPixel)
            throw new ArgumentException($"Texture '{Key}' needs {Width * Height * BytesPerPixel} bytes, got {rgba.Length}.", nameof(rgba));
        return rgba;
    }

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

    public byte AlphaAt(int x, int y) => Format == TextureFormat.Alpha8 ? Pixels[y * Width + x] : Pixels[(y * Width + x) * 4 + 3];

    public Color GetPixel(int x, int y)
    {
        if (Format == TextureFormat.Alpha8)
            return Color.FromBytes(255, 255, 255, AlphaAt(x, y));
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
