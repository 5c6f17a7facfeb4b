/*
 * Draws text without a font file by stroking polylines kept in a table of grid points. Base turns
 * a character into its table key, and HasGlyph, GlyphBounds and PaintGlyph look it up through that
 * same key, so they agree on what can be drawn. Sizes are fractions of the pixel size, scaled up
 * when bounds or ink are asked for. An instance adds only its weight, which thickens the stroke
 * but leaves the advances alone.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace BrainGames.Engine;

/// <summary>
/// A plain built-in face of straight strokes for when the system has no usable font: capitals, digits and
/// common marks on a 4 x 6 grid. Small letters are drawn as capitals and accented letters as their base
/// letter, so Latin text stays readable.
/// </summary>
internal sealed class StrokeFont : Font
{
    private const float CapHeight = 0.7f;
    /// <summary>
    /// Six grid steps make the capital height: at 60 pixels a step is 60 * 0.7 / 6 = 7 pixels.
    /// </summary>
    private const float Unit = CapHeight / 6f;
    /// <summary>
    /// The grid is 4 steps wide, so 1.5 steps stay between neighbours, less the stroke's own width.
    /// </summary>
    private const float LetterAdvance = 5.5f * Unit;
    private const float SpaceAdvance = 3.5f * Unit;

    // Each glyph: polylines separated by '|', points as two grid digits "xy", y up from the baseline.
    private static readonly Dictionary<char, string> Strokes = new()
    {
        ['A'] = "00 26 40|13 33", ['B'] = "00 06 36 45 44 33 03|33 42 41 30 00", ['C'] = "45 36 16 05 01 10 30 41",
        ['D'] = "00 06 26 44 42 20 00", ['E'] = "40 00 06 46|03 33", ['F'] = "00 06 46|03 33",
        ['G'] = "45 36 16 05 01 10 30 41 43 23", ['H'] = "00 06|40 46|03 43", ['I'] = "10 30|20 26|16 36",
        ['J'] = "46 41 30 10 01", ['K'] = "00 06|46 03 40", ['L'] = "06 00 40", ['M'] = "00 06 23 46 40",
        ['N'] = "00 06 40 46", ['O'] = "10 01 05 16 36 45 41 30 10", ['P'] = "00 06 36 45 44 33 03",
        ['Q'] = "10 01 05 16 36 45 41 30 10|22 40", ['R'] = "00 06 36 45 44 33 03|23 40",
        ['S'] = "45 36 16 05 04 13 33 42 41 30 10 01", ['T'] = "06 46|20 26", ['U'] = "06 01 10 30 41 46",
        ['V'] = "06 20 46", ['W'] = "06 10 23 30 46", ['X'] = "00 46|06 40", ['Y'] = "06 23 46|23 20",
        ['Z'] = "06 46 00 40",
        ['0'] = "10 01 05 16 36 45 41 30 10|41 05", ['1'] = "14 26 20|10 30", ['2'] = "05 16 36 45 44 00 40",
        ['3'] = "05 16 36 45 44 33 13|33 42 41 30 10 01", ['4'] = "30 36 02 42", ['5'] = "46 06 04 34 43 41 30 10 01",
        ['6'] = "45 36 16 05 01 10 30 41 42 33 03", ['7'] = "06 46 10",
        ['8'] = "13 04 05 16 36 45 44 33 13 02 01 10 30 41 42 33", ['9'] = "01 10 30 41 45 36 16 05 04 13 43",
        ['.'] = "20 21", [','] = "21 10", [':'] = "20 21|24 25", [';'] = "21 10|24 25", ['!'] = "20 21|23 26",
        ['?'] = "05 16 36 45 44 23 22|20 21", ['-'] = "13 33", ['+'] = "13 33|22 24", ['\''] = "26 24",
        ['"'] = "16 14|36 34", ['('] = "36 25 21 30", [')'] = "16 25 21 10", ['/'] = "00 46", ['%'] = "06 05|00 46|41 40",
        ['='] = "12 32|14 34", ['_'] = "00 40", ['*'] = "13 35|15 33|22 24", ['<'] = "35 13 31", ['>'] = "15 33 11",
    };

    private readonly bool bold;

    public StrokeFont(bool bold) : base(bold ? "built-in bold" : "built-in") => this.bold = bold;

    public override bool IsFallback => true;
    /// <summary>
    /// Bold ink reaches about 0.75 above the baseline and 0.05 below it, half a stroke past the
    /// grid, so it stays within ascent and descent.
    /// </summary>
    public override float Ascent => 0.8f;
    public override float Descent => 0.2f;
    public override float LineHeight => 1.2f;

    /// <summary>
    /// False for a space, which has no strokes, though MeasureAdvance still gives it a width.
    /// </summary>
    public override bool HasGlyph(char c) => Strokes.ContainsKey(Base(c));

    protected override float MeasureAdvance(char c) => c is ' ' or '\u00A0' ? SpaceAdvance : LetterAdvance;

    private float StrokeWidth(float pixelSize) => pixelSize * Unit * (bold ? 0.9f : 0.55f);

    protected internal override SKRect GlyphBounds(char c, float pixelSize)
    {
        if (!Strokes.ContainsKey(Base(c)))
            return SKRect.Empty;
        var half = StrokeWidth(pixelSize) * 0.5f;
        var u = pixelSize * Unit;
        // The box covers the whole grid whatever the glyph, plus half a stroke on each side; y is
        // negative above the baseline. Regular at 60 pixels has a half of 1.925, so x runs from
        // -1.925 to 29.925 and y from -43.925 to 1.925.
        return new SKRect(-half, -6 * u - half, 4 * u + half, half);
    }

    protected internal override void PaintGlyph(SKCanvas canvas, char c, float pixelSize, float x, float baseline)
    {
        if (!Strokes.TryGetValue(Base(c), out var strokes))
            return;
        var u = pixelSize * Unit;
        using var path = new SKPath();
        foreach (var line in strokes.Split('|'))
        {
            var points = line.Split(' ');
            for (var i = 0; i < points.Length; i++)
            {
                // The canvas has y down, so grid height is subtracted: at 60 pixels "46" lies 28
                // right of x and 42 above the baseline.
                var p = new SKPoint(x + (points[i][0] - '0') * u, baseline - (points[i][1] - '0') * u);
                // Starting each polyline with a move keeps it from being joined to the one before.
                if (i == 0)
                    path.MoveTo(p);
                else
                    path.LineTo(p);
            }
        }
        // Round caps and joins reach half a stroke past a point, the margin GlyphBounds allows;
        // mitred corners could stick out further.
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = StrokeWidth(pixelSize),
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>The capital without accents: 'é' draws as 'E'.</summary>
    private static char Base(char c)
    {
        if (c < 128)
            return char.ToUpperInvariant(c);
        // Form D puts the base letter first and its marks after it, so 'ñ' gives 'N'. 'ß' does not
        // split and comes back unchanged; it has no strokes, so nothing is drawn.
        var decomposed = c.ToString().Normalize(NormalizationForm.FormD);
        var first = decomposed[0];
        return first < 128 && CharUnicodeInfo.GetUnicodeCategory(first) != UnicodeCategory.OtherSymbol
            ? char.ToUpperInvariant(first)
            : c;
    }
}
