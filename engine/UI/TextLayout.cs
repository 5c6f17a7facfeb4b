namespace BrainGames.Engine;

/// <summary>Nine positions in a rectangle, for text and for children of layouts.</summary>
public enum Alignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>A character placed by a layout: its pen position on the baseline and its index in the text.</summary>
public struct PlacedGlyph
{
    public char Char;
    public float X;
    public float Baseline;
    public int Source;
}

/// <summary>
/// Lines and glyph positions of a text in a rectangle: greedy word wrap (long words break anywhere),
/// hard breaks at '\n', nine alignments. Pure arithmetic on the font's metrics; buffers are reused.
/// </summary>
public sealed class TextLayout
{
    private PlacedGlyph[] glyphs = new PlacedGlyph[32];
    private (int Start, int End, float Width)[] lines = new (int, int, float)[4];

    public int GlyphCount { get; private set; }
    public ReadOnlySpan<PlacedGlyph> Glyphs => glyphs.AsSpan(0, GlyphCount);
    public int LineCount { get; private set; }

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Lines times the line height.</summary>
    public float Height { get; private set; }

    /// <summary>The text block in the rectangle's coordinates.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>The characters of line <paramref name="index"/> (trailing spaces left out).</summary>
    public (int Start, int End) Line(int index) => (lines[index].Start, lines[index].End);

    public float LineWidth(int index) => lines[index].Width;

    public void Build(ReadOnlySpan<char> text, IFontMetrics font, float size, Rect rect, bool wrap,
        Alignment alignment, float lineSpacing = 1f)
    {
        BreakLines(text, font, size, wrap ? rect.Width : float.PositiveInfinity);
        Place(text, font, size, rect, alignment, lineSpacing);
    }

    private void BreakLines(ReadOnlySpan<char> text, IFontMetrics font, float size, float maxWidth)
    {
        LineCount = 0;
        var lineStart = 0;
        var width = 0f;
        var lastSpace = -1;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                AddLine(text, font, size, lineStart, i);
                lineStart = i + 1;
                width = 0;
                lastSpace = -1;
                continue;
            }
            var advance = font.Advance(c) * size;
            if (c != ' ' && i > lineStart && width + advance > maxWidth + 1e-3f)
            {
                if (lastSpace >= lineStart)
                {
                    AddLine(text, font, size, lineStart, lastSpace);
                    lineStart = lastSpace + 1;
                }
                else
                {
                    // One word wider than the line: break inside it.
                    AddLine(text, font, size, lineStart, i);
                    lineStart = i;
                }
                lastSpace = -1;
                width = Measure(text[lineStart..i], font, size);
            }
            if (c == ' ')
                lastSpace = i;
            width += advance;
        }
        AddLine(text, font, size, lineStart, text.Length);
    }

    private void AddLine(ReadOnlySpan<char> text, IFontMetrics font, float size, int start, int end)
    {
        while (end > start && text[end - 1] == ' ')
            end--;
        if (LineCount == lines.Length)
            Array.Resize(ref lines, lines.Length * 2);
        lines[LineCount++] = (start, end, Measure(text[start..end], font, size));
    }

    private static float Measure(ReadOnlySpan<char> run, IFontMetrics font, float size)
    {
        var w = 0f;
        foreach (var c in run)
            w += font.Advance(c);
        return w * size;
    }

    private void Place(ReadOnlySpan<char> text, IFontMetrics font, float size, Rect rect, Alignment alignment, float lineSpacing)
    {
        var lineHeight = font.LineHeight * size * lineSpacing;
        Height = LineCount * lineHeight;
        var row = (int)alignment / 3;
        var column = (int)alignment % 3;
        var top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + Height * 0.5f,
            _ => rect.YMin + Height,
        };
        // Each line's ascent and descent sit centred in its line height.
        var firstBaseline = top - (lineHeight - (font.Ascent + font.Descent) * size) * 0.5f - font.Ascent * size;
        GlyphCount = 0;
        Width = 0;
        var left = float.MaxValue;
        for (var l = 0; l < LineCount; l++)
        {
            var (start, end, width) = lines[l];
            Width = Math.Max(Width, width);
            var x = column switch
            {
                0 => rect.XMin,
                1 => rect.Center.X - width * 0.5f,
                _ => rect.XMax - width,
            };
            left = Math.Min(left, x);
            var baseline = firstBaseline - l * lineHeight;
            for (var i = start; i < end; i++)
            {
                var c = text[i];
                if (c != ' ')
                {
                    if (GlyphCount == glyphs.Length)
                        Array.Resize(ref glyphs, glyphs.Length * 2);
                    glyphs[GlyphCount++] = new PlacedGlyph { Char = c, X = x, Baseline = baseline, Source = i };
                }
                x += font.Advance(c) * size;
            }
        }
        Bounds = LineCount == 0 ? new Rect(rect.Center, default) : new Rect(left, top - Height, Width, Height);
    }
}
