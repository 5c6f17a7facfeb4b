/*
 * Draws a family of butterflies that share one outline and differ in wing colour, marking colour,
 * marking pattern and optional tails. Set binds those choices for each Butterfly, and Draw paints
 * the wings twice, mirroring the canvas for the left side, before adding the antennae and body
 * once. Markings runs inside the mirrored state, so wing shapes and patterns are written for the
 * right half only.
 */
using SkiaSharp;
using static BrainGames.Shell.Art.Ink;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Shell.Art;

public enum Butterfly { Monarch, Azure, Lemon, Rose, Peacock, Swallowtail, Emerald, Violet, Snow, Lagoon, Rainbow, Midnight }

/// <summary>Butterflies from one body and wing shape, told apart by colours and markings.</summary>
internal static class ButterflyIcons
{
    /// <summary>
    /// Chooses the pattern in Markings, separately from the colours, so several butterflies can
    /// share one pattern.
    /// </summary>
    private enum Mark { Veins, Dots, Eyes, Stripes, Band, Rainbow }

    /// <summary>
    /// The arguments after the pen are wing colour, marking colour, pattern and whether the lower
    /// wings have tails. A new butterfly using an existing pattern needs only an enum member and a
    /// line here.
    /// </summary>
    public static readonly IconSet Set = IconSet.Of<Butterfly>("butterfly", new()
    {
        [Butterfly.Monarch] = p => Draw(p, Orange, Black, Mark.Veins, false),
        [Butterfly.Azure] = p => Draw(p, Blue, White, Mark.Dots, false),
        [Butterfly.Lemon] = p => Draw(p, Ink.Lemon, Orange, Mark.Dots, false),
        [Butterfly.Rose] = p => Draw(p, Pink, Ink.Rose, Mark.Band, false),
        [Butterfly.Peacock] = p => Draw(p, new SKColor(0xC8, 0x34, 0x3A), Blue, Mark.Eyes, false),
        [Butterfly.Swallowtail] = p => Draw(p, Lemon, Black, Mark.Stripes, true),
        [Butterfly.Emerald] = p => Draw(p, Green, Lime, Mark.Band, true),
        [Butterfly.Violet] = p => Draw(p, Purple, Pink, Mark.Eyes, false),
        [Butterfly.Snow] = p => Draw(p, White, Charcoal, Mark.Dots, false),
        [Butterfly.Lagoon] = p => Draw(p, Teal, Yellow, Mark.Stripes, false),
        [Butterfly.Rainbow] = p => Draw(p, Red, Yellow, Mark.Rainbow, false),
        [Butterfly.Midnight] = p => Draw(p, Navy, Sky, Mark.Band, true),
    });

    private static void Draw(IconPen p, SKColor wing, SKColor mark, Mark kind, bool tails)
    {
        // The scale maps x to 128 + side * (x - 128): at -1 a point at x 224 lands on 32, at 1 it
        // stays put.
        foreach (var side in new[] { -1f, 1f })
        {
            // Save and Restore must stay paired. Without the Restore, the flip from the first pass
            // would persist, and the second pass, scaling by 1, would paint over the left wings
            // again.
            p.Canvas.Save();
            p.Canvas.Scale(side, 1, 128, 128);
            if (tails)
                p.Body(Svg("M150 170 C 170 200, 176 220, 168 236 C 156 222, 146 200, 140 178 Z"), wing, "tails");
            p.Body(Svg("M132 138 C 150 150, 200 150, 214 176 C 222 200, 196 222, 170 214 C 150 206, 136 178, 132 138 Z"), Ink.Darken(wing, 0.08f), "lower-wings");
            p.Body(Svg("M132 122 C 150 80, 190 34, 224 44 C 246 52, 240 100, 224 120 C 204 140, 160 142, 132 132 Z"), wing);
            Markings(p, wing, mark, kind);
            p.Canvas.Restore();
        }
        p.Line(122, 78, 104, 40, Black, 4, "antennae", false);
        p.Line(134, 78, 152, 40, Black, 4, "antennae", false);
        p.Flat(Circle(104, 40, 6), Black, "antennae");
        p.Flat(Circle(152, 40, 6), Black, "antennae");
        // Drawn last, covering x 118 to 138, so it hides the wing roots at x 132 and 124 and the
        // bases of the antennae.
        p.Body(RRect(118, 74, 20, 134, 10), Charcoal);
    }

    /// <summary>
    /// Draws on top of the wings just painted. A Mark value without a case here leaves them plain,
    /// with no error.
    /// </summary>
    private static void Markings(IconPen p, SKColor wing, SKColor mark, Mark kind)
    {
        switch (kind)
        {
            case Mark.Veins:
                p.Line(Svg("M136 128 C 170 110, 196 80, 220 56"), mark, 5, "markings", false);
                p.Line(Svg("M140 130 C 180 126, 210 116, 232 96"), mark, 5, "markings", false);
                p.Flat(Circle(226, 58, 5), White, "markings");
                p.Flat(Circle(234, 86, 5), White, "markings");
                p.Line(Svg("M140 150 C 170 164, 190 180, 200 206"), mark, 5, "markings", false);
                break;
            case Mark.Dots:
                foreach (var (x, y, r) in new[] { (196, 70, 12f), (220, 96, 9f), (176, 106, 8f), (186, 180, 10f) })
                    p.Flat(Circle(x, y, r), mark, "markings");
                break;
            case Mark.Eyes:
                // Concentric circles go from largest to smallest; any other order would hide the
                // inner rings.
                p.Part(Circle(196, 84, 22), Yellow, "markings");
                p.Flat(Circle(196, 84, 14), mark, "markings");
                p.Flat(Circle(196, 84, 6), Black, "markings");
                p.Flat(Circle(182, 186, 10), mark, "markings");
                break;
            case Mark.Stripes:
                // Each stripe moves 26 right and 4 up: they start at (150, 118), (176, 114) and
                // (202, 110).
                for (var i = 0; i < 3; i++)
                    p.Line(150 + i * 26, 118 - i * 4, 170 + i * 26, 60 - i * 4, mark, 8, "markings", false);
                p.Flat(Circle(184, 190, 9), Blue, "markings");
                break;
            case Mark.Band:
                p.Line(Svg("M150 120 C 180 100, 210 80, 230 70"), mark, 14, "markings", false);
                p.Flat(Circle(180, 186, 11), mark, "markings");
                break;
            case Mark.Rainbow:
                // The marking colour supplies just one of the four bands here; orange, blue and
                // green are fixed.
                p.Line(Svg("M150 124 C 180 110, 210 90, 230 80"), Orange, 10, "markings", false);
                p.Line(Svg("M156 108 C 182 92, 204 72, 220 58"), mark, 10, "markings", false);
                p.Line(Svg("M146 156 C 170 170, 190 186, 200 200"), Blue, 10, "markings", false);
                p.Line(Svg("M140 144 C 166 150, 190 158, 206 170"), Green, 10, "markings", false);
                break;
        }
    }
}
