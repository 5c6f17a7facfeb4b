using System.Numerics;

namespace BrainGames.Engine;

/// <summary>A thin line around each glyph, for titles over busy backgrounds.</summary>
public readonly record struct TextOutline(Color Color, float Width);

/// <summary>A copy of the text drawn behind it, moved by an offset in canvas units.</summary>
public readonly record struct TextShadow(Color Color, Vector2 Offset);

/// <summary>
/// Text in a UI rectangle: size in canvas units, nine alignments, word wrap, auto-size, colour tags.
/// Glyphs come from the atlas nearest above the size on screen, so text stays crisp at any scale. The
/// layout is kept until the text, size, rectangle or font changes.
/// </summary>
public sealed class Label : Graphic, ILayoutSize
{
    private static readonly Vector2[] OutlineDirections =
        [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f)];

    private readonly TextLayout layout = new();
    private readonly TextLayout measuring = new();
    private readonly List<char> plainChars = new();
    private readonly List<int> colorIndex = new();
    private readonly List<Color> palette = new();
    private char[] plain = [];
    private string text = "";
    private string plainText = "";
    private bool parsed;
    private LayoutKey built;
    private LayoutKey preferredWidthKey;
    private LayoutKey preferredHeightKey;
    private float preferredWidth;
    private float preferredHeight;
    private float resolvedSize;

    public Label() => RaycastTarget = false;

    /// <summary>The text, with optional colour tags.</summary>
    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (ReferenceEquals(value, text) || value == text)
                return;
            text = value;
            parsed = false;
        }
    }

    /// <summary>The text as shown, without tags.</summary>
    public string PlainText
    {
        get
        {
            EnsureParsed();
            return plainText;
        }
    }

    /// <summary>Size in canvas units (the em height).</summary>
    public float FontSize { get; set; } = 36f;
    public bool Bold { get; set; }
    public Alignment Alignment { get; set; } = Alignment.MiddleCenter;
    public bool Wrap { get; set; } = true;

    /// <summary>Uses the largest size from <see cref="MinSize"/> to <see cref="MaxSize"/> at which the text fits.</summary>
    public bool AutoSize { get; set; }
    public float MinSize { get; set; } = 12f;
    public float MaxSize { get; set; } = 72f;
    public float LineSpacing { get; set; } = 1f;
    public TextOutline? Outline { get; set; }
    public TextShadow? Shadow { get; set; }

    /// <summary>A font of one's own; by default the system font in the regular or bold weight.</summary>
    public Font? Font { get; set; }

    /// <summary>Metrics used to lay the text out; the drawing font's unless set (tests, custom faces).</summary>
    public IFontMetrics? Metrics { get; set; }

    public Font DrawFont => Font ?? Fonts.Get(Bold);

    private IFontMetrics LayoutMetrics => Metrics ?? DrawFont;

    /// <summary>The size the text is drawn at, after auto-size.</summary>
    public float ResolvedFontSize
    {
        get
        {
            EnsureLayout();
            return resolvedSize;
        }
    }

    /// <summary>The layout as last drawn (or measured now).</summary>
    public TextLayout Layout
    {
        get
        {
            EnsureLayout();
            return layout;
        }
    }

    /// <summary>Width of the longest line at <see cref="FontSize"/>, without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            EnsureParsed();
            var key = new LayoutKey(plain, LayoutMetrics, default, FontSize, false, Alignment.UpperLeft, LineSpacing, false, 0, 0);
            if (key != preferredWidthKey)
            {
                preferredWidthKey = key;
                measuring.Build(plain, LayoutMetrics, FontSize, default, wrap: false, Alignment.UpperLeft, LineSpacing);
                preferredWidth = measuring.Width;
            }
            return preferredWidth;
        }
    }

    /// <summary>Height of the text at <see cref="FontSize"/>, wrapped to the rectangle's width when wrapping.</summary>
    public float PreferredHeight
    {
        get
        {
            EnsureParsed();
            var width = Wrap ? Rect.Width : 0;
            var key = new LayoutKey(plain, LayoutMetrics, new Rect(0, 0, width, 0), FontSize, Wrap, Alignment.UpperLeft, LineSpacing, false, 0, 0);
            if (key != preferredHeightKey)
            {
                preferredHeightKey = key;
                measuring.Build(plain, LayoutMetrics, FontSize, new Rect(0, 0, width, 0), Wrap, Alignment.UpperLeft, LineSpacing);
                preferredHeight = measuring.Height;
            }
            return preferredHeight;
        }
    }

    protected override void DrawGraphic(DrawContext context)
    {
        EnsureLayout();
        var font = DrawFont;
        var screenPixels = resolvedSize * MathF.Abs(Transform.LossyScale.Y);
        if (context.Canvas is null && Camera.Main is { } cam)
            screenPixels *= cam.PixelsPerUnit;
        var atlas = font.AtlasFor(screenPixels);
        var k = resolvedSize / atlas.PixelSize;
        if (!context.ClipsAway(Transform, InkReach()))
        {
            var alpha = Color.A * StateTint.A;
            if (Shadow is { } shadow)
                DrawGlyphs(context, atlas, k, shadow.Offset, shadow.Color with { A = shadow.Color.A * alpha }, single: true);
            if (Outline is { Width: > 0 } outline)
                foreach (var d in OutlineDirections)
                    DrawGlyphs(context, atlas, k, d * outline.Width, outline.Color with { A = outline.Color.A * alpha }, single: true);
            DrawGlyphs(context, atlas, k, Vector2.Zero, DrawColor, single: false);
        }
        RecordLocal(context, DrawKind.Text, plainText, null, layout.Bounds);
    }

    /// <summary>Where ink may fall: the laid-out lines with room for overhanging glyphs, the outline and the shadow.</summary>
    private Rect InkReach()
    {
        var b = layout.Bounds;
        var shadow = Shadow?.Offset ?? Vector2.Zero;
        var margin = 2f * resolvedSize + (Outline?.Width ?? 0f) + MathF.Max(MathF.Abs(shadow.X), MathF.Abs(shadow.Y));
        return new Rect(b.XMin - margin, b.YMin - margin, b.Width + 2 * margin, b.Height + 2 * margin);
    }

    private void DrawGlyphs(DrawContext context, GlyphAtlas atlas, float k, Vector2 offset, Color color, bool single)
    {
        var glyphs = layout.Glyphs;
        for (var i = 0; i < glyphs.Length; i++)
        {
            var g = glyphs[i];
            var ag = atlas.Get(g.Char);
            if (!ag.HasInk)
                continue;
            var c = color;
            if (!single && colorIndex[g.Source] is var ci and >= 0)
                c = (palette[ci] * StateTint) with { A = palette[ci].A * color.A };
            var min = new Vector2(g.X, g.Baseline) + ag.Offset * k + offset;
            SpriteMesh.Quad(context, Transform, ag.Texture, new Rect(min, ag.Size * k), ag.UvMin, ag.UvMax, c);
        }
    }

    private void EnsureParsed()
    {
        if (parsed)
            return;
        parsed = true;
        RichText.Parse(text, plainChars, colorIndex, palette);
        plain = plainChars.ToArray();
        plainText = palette.Count == 0 && plain.Length == text.Length ? text : new string(plain);
        built = preferredWidthKey = preferredHeightKey = default;
    }

    private void EnsureLayout()
    {
        EnsureParsed();
        var key = new LayoutKey(plain, LayoutMetrics, Rect.Rect, FontSize, Wrap, Alignment, LineSpacing, AutoSize, MinSize, MaxSize);
        if (key == built)
            return;
        built = key;
        var rect = Rect.Rect;
        resolvedSize = AutoSize ? FitSize(rect) : FontSize;
        layout.Build(plain, LayoutMetrics, resolvedSize, rect, Wrap, Alignment, LineSpacing);
    }

    /// <summary>The largest size that fits, by bisection; the minimum when even that overflows.</summary>
    private float FitSize(Rect rect)
    {
        float lo = Math.Min(MinSize, MaxSize), hi = Math.Max(MinSize, MaxSize);
        if (Fits(hi, rect))
            return hi;
        for (var i = 0; i < 14 && hi - lo > 0.05f; i++)
        {
            var mid = (lo + hi) * 0.5f;
            if (Fits(mid, rect))
                lo = mid;
            else
                hi = mid;
        }
        return lo;
    }

    private bool Fits(float size, Rect rect)
    {
        measuring.Build(plain, LayoutMetrics, size, rect, Wrap, Alignment, LineSpacing);
        return measuring.Width <= rect.Width + 1e-3f && measuring.Height <= rect.Height + 1e-3f;
    }

    private readonly record struct LayoutKey(char[]? Text, IFontMetrics? Font, Rect Bounds, float FontSize, bool Wrap,
        Alignment Alignment, float LineSpacing, bool AutoSize, float MinSize, float MaxSize);
}
