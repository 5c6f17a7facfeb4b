/*
 * Builds letters, digits and signs as centre lines for a pen to follow, not as shapes to fill.
 * Text works out one scale and starting point for the whole string, then asks Glyph for each
 * character and moves it into its cell; Glyph folds case and turns a missing shape from Build into
 * an exception. Nothing is shared between calls: each returned path is new and the caller's to
 * dispose.
 */
using SkiaSharp;

namespace BrainGames.Shell.Art;

/// <summary>
/// A rounded stroke lettering for the few characters the art needs (digits, language codes, signs, '?'), so badges
/// and dials never depend on fonts installed on the machine. Glyphs live in a 60 x 100 box, y down.
/// </summary>
internal static class StrokeFont
{
    public const float GlyphWidth = 60f;
    public const float GlyphHeight = 100f;
    /// <summary>
    /// Distance between the left edges of neighbouring cells, leaving 18 units between them. All
    /// characters share it, so a narrow 'I' takes as much room as an 'N'.
    /// </summary>
    public const float Advance = 78f;

    public static SKPath Glyph(char c) =>
        Build(char.ToUpperInvariant(c)) ?? throw new ArgumentOutOfRangeException(nameof(c), $"No stroke glyph for '{c}'.");

    /// <summary>The outline of a text centred in a box, scaled to the box height, as a path to stroke.</summary>
    public static SKPath Text(string text, SKRect box)
    {
        var width = (text.Length - 1) * Advance + GlyphWidth;
        // The tighter of height and width wins, so long texts shrink instead of spilling out. "EN"
        // is 138 units wide; in a box 100 by 58 the height decides, with scale 0.58 against 0.72.
        // Only the centre lines are fitted: the pen adds half its width around them.
        var scale = Math.Min(box.Height / GlyphHeight, box.Width / width);
        var left = box.MidX - width * scale / 2;
        var top = box.MidY - GlyphHeight * scale / 2;
        var path = new SKPath();
        for (var i = 0; i < text.Length; i++)
        {
            using var g = Glyph(text[i]);
            // Scales first, then moves, so the offset must already be in box units; that is why
            // the advance is multiplied by scale. At 0.58 the second letter starts 45.24 after the
            // first.
            var m = SKMatrix.CreateScale(scale, scale).PostConcat(SKMatrix.CreateTranslation(left + i * Advance * scale, top));
            // Changes the glyph in place, which is fine because Glyph builds a new path each time.
            g.Transform(m);
            path.AddPath(g);
        }
        return path;
    }

    /// <summary>
    /// Expects an upper-case character and returns null for one it does not know. A new glyph
    /// should keep to the 60 x 100 box, since Text measures by cell and not by the actual shape;
    /// curve control points may lie outside it, as in 'U', whose curve still bottoms out at 96.5.
    /// </summary>
    private static SKPath? Build(char c)
    {
        var p = new SKPath();
        switch (c)
        {
            case 'D':
                p.MoveTo(5, 0); p.LineTo(22, 0); p.CubicTo(66, 0, 66, 100, 22, 100); p.LineTo(5, 100); p.Close();
                break;
            case 'E':
                p.MoveTo(55, 0); p.LineTo(5, 0); p.LineTo(5, 100); p.LineTo(55, 100);
                p.MoveTo(5, 50); p.LineTo(45, 50);
                break;
            case 'F':
                p.MoveTo(55, 0); p.LineTo(5, 0); p.LineTo(5, 100);
                p.MoveTo(5, 50); p.LineTo(45, 50);
                break;
            case 'N':
                p.MoveTo(5, 100); p.LineTo(5, 0); p.LineTo(55, 100); p.LineTo(55, 0);
                break;
            case 'T':
                p.MoveTo(2, 0); p.LineTo(58, 0); p.MoveTo(30, 0); p.LineTo(30, 100);
                break;
            case 'I':
                p.MoveTo(14, 0); p.LineTo(46, 0); p.MoveTo(30, 0); p.LineTo(30, 100); p.MoveTo(14, 100); p.LineTo(46, 100);
                break;
            // Both letters share the stem and bowl; 'R' adds a leg from (30, 52), where the bowl
            // turns back to the stem.
            case 'P' or 'R':
                p.MoveTo(5, 100); p.LineTo(5, 0); p.LineTo(30, 0); p.CubicTo(63, 0, 63, 52, 30, 52); p.LineTo(5, 52);
                if (c == 'R')
                {
                    p.MoveTo(30, 52); p.LineTo(56, 100);
                }
                break;
            case 'U':
                p.MoveTo(5, 0); p.LineTo(5, 65); p.CubicTo(5, 107, 55, 107, 55, 65); p.LineTo(55, 0);
                break;
            case 'S':
                p.MoveTo(54, 14); p.CubicTo(44, -4, 6, -4, 6, 24); p.CubicTo(6, 50, 55, 45, 55, 74);
                p.CubicTo(55, 106, 12, 106, 4, 86);
                break;
            case '0':
                p.AddOval(new SKRect(4, 0, 56, 100));
                break;
            case '1':
                p.MoveTo(14, 20); p.LineTo(36, 0); p.LineTo(36, 100);
                break;
            case '2':
                p.MoveTo(6, 24); p.CubicTo(6, -8, 55, -8, 55, 26); p.CubicTo(55, 52, 6, 70, 5, 100); p.LineTo(56, 100);
                break;
            case '3':
                p.MoveTo(6, 14); p.CubicTo(18, -5, 54, -4, 54, 24); p.CubicTo(54, 42, 40, 48, 24, 48);
                p.CubicTo(44, 48, 57, 58, 57, 74); p.CubicTo(57, 106, 14, 106, 4, 86);
                break;
            case '4':
                // One stroke: up the stem, down the diagonal, then right across the stem at height
                // 68.
                p.MoveTo(42, 100); p.LineTo(42, 0); p.LineTo(3, 68); p.LineTo(58, 68);
                break;
            case '5':
                p.MoveTo(52, 0); p.LineTo(12, 0); p.LineTo(8, 44); p.CubicTo(26, 34, 57, 40, 57, 70);
                p.CubicTo(57, 106, 12, 106, 4, 86);
                break;
            case '6':
                p.MoveTo(50, 6); p.CubicTo(24, -8, 5, 18, 5, 62); p.CubicTo(5, 106, 56, 106, 56, 72);
                p.CubicTo(56, 44, 6, 42, 5, 70);
                break;
            case '7':
                p.MoveTo(4, 0); p.LineTo(56, 0); p.LineTo(22, 100);
                break;
            case '8':
                // The circles touch at y 46 (24 + 22 and 73 - 27), giving the figure its waist.
                p.AddCircle(30, 24, 22); p.AddCircle(30, 73, 27);
                break;
            case '9':
                p.MoveTo(10, 94); p.CubicTo(36, 108, 55, 82, 55, 38); p.CubicTo(55, -6, 4, -6, 4, 28);
                p.CubicTo(4, 56, 54, 58, 55, 30);
                break;
            case '+':
                p.MoveTo(30, 22); p.LineTo(30, 78); p.MoveTo(4, 50); p.LineTo(56, 50);
                break;
            case '-':
                p.MoveTo(8, 50); p.LineTo(52, 50);
                break;
            case '=':
                p.MoveTo(6, 36); p.LineTo(54, 36); p.MoveTo(6, 64); p.LineTo(54, 64);
                break;
            case '?':
                p.MoveTo(8, 24); p.CubicTo(8, -8, 55, -8, 55, 24); p.CubicTo(55, 46, 30, 44, 30, 70);
                // The dot is a line only half a unit long, so its visible size comes from the
                // pen's width and caps.
                p.MoveTo(30, 96); p.LineTo(30, 96.5f);
                break;
            default:
                // No caller will receive this path, so it is freed here.
                p.Dispose();
                return null;
        }
        return p;
    }
}
