using System.Numerics;
using SkiaSharp;

namespace BrainGames.Engine;

/// <summary>Glyph metrics at a size of one unit (an em): enough to lay text out.</summary>
public interface IFontMetrics
{
    /// <summary>Height above the baseline.</summary>
    float Ascent { get; }
    /// <summary>Depth below the baseline, positive.</summary>
    float Descent { get; }
    /// <summary>Distance between baselines.</summary>
    float LineHeight { get; }
    float Advance(char c);
}

/// <summary>
/// A typeface with its metrics and glyph atlases painted at a few pixel sizes on first use. Metrics come
/// from the outlines, not from a window, so headless and windowed runs lay text out alike.
/// </summary>
public abstract class Font : IFontMetrics
{
    /// <summary>Pixel sizes of the atlases; text uses the nearest one at or above its size on screen.</summary>
    public static readonly float[] AtlasSizes = [24, 48, 96, 160];

    /// <summary>Drawn in place of a character the font lacks.</summary>
    public const char Replacement = '?';

    private readonly GlyphAtlas?[] atlases = new GlyphAtlas?[AtlasSizes.Length];
    private readonly Dictionary<char, float> advances = new();
    // Fonts are shared by every world of the process, and scenes are built and painted on workers too.
    private readonly Lock gate = new();

    protected Font(string name) => Name = name;

    public string Name { get; }

    /// <summary>True for the plain built-in face used when the system has no suitable font.</summary>
    public virtual bool IsFallback => false;

    public abstract float Ascent { get; }
    public abstract float Descent { get; }
    public abstract float LineHeight { get; }

    public abstract bool HasGlyph(char c);

    public float Advance(char c)
    {
        lock (gate)
        {
            if (advances.TryGetValue(c, out var a))
                return a;
            a = c == '\n' ? 0f : MeasureAdvance(Resolve(c));
            advances[c] = a;
            return a;
        }
    }

    /// <summary>Width of a run of text at a size of one unit.</summary>
    public float Measure(ReadOnlySpan<char> text)
    {
        var w = 0f;
        foreach (var c in text)
            w += Advance(c);
        return w;
    }

    /// <summary>The character actually drawn for <paramref name="c"/>.</summary>
    public char Resolve(char c) => c is ' ' or '\u00A0' || HasGlyph(c) ? c : Replacement;

    /// <summary>The atlas for text of this many pixels on screen.</summary>
    public GlyphAtlas AtlasFor(float screenPixels)
    {
        var i = 0;
        while (i < AtlasSizes.Length - 1 && AtlasSizes[i] < screenPixels - 0.5f)
            i++;
        lock (gate)
            return atlases[i] ??= new GlyphAtlas(this, AtlasSizes[i]);
    }

    protected abstract float MeasureAdvance(char c);

    /// <summary>Ink bounds of a glyph at a pixel size, around its origin on the baseline, y down.</summary>
    protected internal abstract SKRect GlyphBounds(char c, float pixelSize);

    /// <summary>Paints a glyph in white with its origin at (x, baseline), y down.</summary>
    protected internal abstract void PaintGlyph(SKCanvas canvas, char c, float pixelSize, float x, float baseline);

    public override string ToString() => $"Font({Name})";
}

/// <summary>Where a glyph sits in an atlas, and its ink box in atlas pixels from the origin (y up).</summary>
public readonly record struct AtlasGlyph(Texture Texture, Vector2 UvMin, Vector2 UvMax, Vector2 Offset, Vector2 Size)
{
    public bool HasInk => Size.X > 0 && Size.Y > 0;
}

/// <summary>
/// Glyphs of one font at one pixel size, painted as they are first needed into pages of coverage: white
/// ink, a byte a pixel. A page is as wide as it will ever be, so every glyph sits where it always would,
/// and it grows downwards as its rows fill: a few words cost a few rows, not a whole page.
/// </summary>
public sealed class GlyphAtlas
{
    private const int Padding = 2;
    // A new page starts at this part of its full height and doubles as its rows fill it.
    private const int FirstHeightPart = 16;
    private readonly Font font;
    private readonly Dictionary<char, AtlasGlyph> glyphs = new();
    // Glyphs are asked for by every world of the process, workers among them.
    private readonly Lock gate = new();
    private readonly int pageSize;
    private Texture? page;
    private int penX, penY, rowHeight;

    /// <param name="pageSize">The side of a full page; by default it follows the pixel size.</param>
    internal GlyphAtlas(Font font, float pixelSize, int? pageSize = null)
    {
        this.font = font;
        PixelSize = pixelSize;
        this.pageSize = pageSize ?? (pixelSize <= 32 ? 512 : pixelSize <= 100 ? 1024 : 2048);
    }

    public float PixelSize { get; }

    public int PageCount { get; private set; }

    public AtlasGlyph Get(char c)
    {
        lock (gate)
        {
            if (glyphs.TryGetValue(c, out var g))
                return g;
            // Missing characters share the replacement's one painted glyph.
            var drawn = font.Resolve(c);
            g = drawn != c ? Get(drawn) : Paint(c);
            glyphs[c] = g;
            return g;
        }
    }

    private AtlasGlyph Paint(char c)
    {
        var bounds = font.GlyphBounds(c, PixelSize);
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return new AtlasGlyph(Texture.White, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var left = MathF.Floor(bounds.Left) - Padding;
        var top = MathF.Floor(bounds.Top) - Padding;
        var w = (int)MathF.Ceiling(bounds.Right) + Padding - (int)left;
        var h = (int)MathF.Ceiling(bounds.Bottom) + Padding - (int)top;
        w = Math.Min(w, pageSize);
        h = Math.Min(h, pageSize);
        var (tex, x, y) = Place(w, h);
        var info = new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul);
        using (var bitmap = new SKBitmap(info))
        {
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                font.PaintGlyph(canvas, c, PixelSize, -left, -top);
            }
            var src = bitmap.GetPixelSpan();
            var dst = tex.Pixels;
            for (var row = 0; row < h; row++)
                src.Slice(row * bitmap.RowBytes, w).CopyTo(dst.AsSpan((y + row) * pageSize + x, w));
        }
        tex.MarkChanged(x, y, w, h);
        return Placed(tex, x, y, w, h, new Vector2(left, -(top + h)));
    }

    private static AtlasGlyph Placed(Texture page, int x, int y, int w, int h, Vector2 offset)
    {
        var size = new Vector2(page.Width, page.Height);
        return new AtlasGlyph(page, new Vector2(x, y) / size, new Vector2(x + w, y + h) / size, offset, new Vector2(w, h));
    }

    /// <summary>Shelf packing: left to right in rows, the page growing to take them, a new page when it is full.</summary>
    private (Texture Page, int X, int Y) Place(int w, int h)
    {
        if (page != null && penX + w > pageSize)
        {
            penX = 0;
            penY += rowHeight;
            rowHeight = 0;
        }
        if (page is null || penY + h > pageSize)
        {
            page = NewPage(Math.Max(1, pageSize / FirstHeightPart), ++PageCount);
            penX = penY = rowHeight = 0;
        }
        while (penY + h > page.Height)
            Grow();
        var at = (page, penX, penY);
        penX += w;
        rowHeight = Math.Max(rowHeight, h);
        return at;
    }

    /// <summary>Doubles the page's height: its glyphs keep their pixels and get their places in the taller page.</summary>
    private void Grow()
    {
        var old = page!;
        var grown = NewPage(Math.Min(old.Height * 2, pageSize), PageCount);
        old.Pixels.CopyTo(grown.Pixels, 0);
        grown.MarkChanged();
        var moving = glyphs.Where(p => p.Value.Texture == old).ToList();
        foreach (var (c, g) in moving)
        {
            var at = g.UvMin * new Vector2(old.Width, old.Height);
            glyphs[c] = Placed(grown, (int)MathF.Round(at.X), (int)MathF.Round(at.Y), (int)g.Size.X, (int)g.Size.Y, g.Offset);
        }
        page = grown;
    }

    private Texture NewPage(int height, int number) =>
        new(pageSize, height, new byte[pageSize * height], $"glyphs/{font.Name}/{PixelSize}/{number}", TextureFormat.Alpha8);
}

/// <summary>A font read from a file on the system; a missing bold weight is drawn thicker.</summary>
internal sealed class TypefaceFont : Font
{
    private const float MeasureSize = 256f;
    private const float SyntheticBoldStroke = 0.045f;
    private readonly SKTypeface typeface;
    private readonly SKFont measure;
    private readonly bool synthesizeBold;

    public TypefaceFont(SKTypeface typeface, string name, bool synthesizeBold) : base(name)
    {
        this.typeface = typeface;
        this.synthesizeBold = synthesizeBold;
        measure = Make(MeasureSize);
        var m = measure.Metrics;
        Ascent = -m.Ascent / MeasureSize;
        Descent = m.Descent / MeasureSize;
        LineHeight = (m.Descent - m.Ascent + Math.Max(0, m.Leading)) / MeasureSize;
    }

    public override float Ascent { get; }
    public override float Descent { get; }
    public override float LineHeight { get; }

    public override bool HasGlyph(char c) => measure.GetGlyph(c) != 0;

    protected override float MeasureAdvance(char c)
    {
        Span<ushort> glyph = [measure.GetGlyph(c)];
        Span<float> width = [0f];
        measure.GetGlyphWidths(glyph, width, Span<SKRect>.Empty);
        return width[0] / MeasureSize + (synthesizeBold ? SyntheticBoldStroke * 0.5f : 0f);
    }

    protected internal override SKRect GlyphBounds(char c, float pixelSize)
    {
        using var font = Make(pixelSize);
        using var path = font.GetGlyphPath(font.GetGlyph(c));
        if (path is null || path.IsEmpty)
            return SKRect.Empty;
        var b = path.Bounds;
        if (synthesizeBold)
            b.Inflate(pixelSize * SyntheticBoldStroke * 0.5f, pixelSize * SyntheticBoldStroke * 0.5f);
        return b;
    }

    protected internal override void PaintGlyph(SKCanvas canvas, char c, float pixelSize, float x, float baseline)
    {
        using var font = Make(pixelSize);
        using var path = font.GetGlyphPath(font.GetGlyph(c));
        if (path is null)
            return;
        path.Offset(x, baseline);
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = synthesizeBold ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = synthesizeBold ? pixelSize * SyntheticBoldStroke : 0,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
    }

    private SKFont Make(float size) => new(typeface, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };
}
