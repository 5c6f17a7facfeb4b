/*
 * Draws the vegetables on an IconPen and registers them by Vegetable value in one icon set. The
 * drawing methods are public within the assembly so that other icon code can call them; some also
 * take a colour, tilt, centre or scale, and the set passes the values for the plain icon. Shapes
 * are painted back to front, with stalks, roots and caps ordered so that overlaps hide their
 * joints. Tilted vegetables turn the body path itself and then turn the canvas by the same angle
 * for surface details.
 */
using SkiaSharp;
using static BrainGames.Shell.Art.Ink;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Shell.Art;

/// <summary>
/// Each value has an entry in VegetableIcons.Set, so a new vegetable has to be added in both
/// places.
/// </summary>
public enum Vegetable
{
    Lettuce, Tomato, Potato, Onion, Carrot, RedPepper, GreenPepper, YellowPepper, Artichoke, Broccoli, Aubergine,
    Corn, Mushroom, Cucumber, Rocket, Garlic,
}

/// <summary>Vegetables, shared with the grocery family.</summary>
internal static class VegetableIcons
{
    /// <summary>
    /// Lambdas fill in the extra arguments: a centre of 128 and scale of 1 for the onion and
    /// artichoke, no added tilt for the potato, and one pepper drawing in three colours.
    /// </summary>
    public static readonly IconSet Set = IconSet.Of<Vegetable>("vegetable", new()
    {
        [Vegetable.Lettuce] = Lettuce,
        [Vegetable.Tomato] = Tomato,
        [Vegetable.Potato] = p => Potato(p, 0),
        [Vegetable.Onion] = p => Onion(p, 128, 1f),
        [Vegetable.Carrot] = Carrot,
        [Vegetable.RedPepper] = p => Pepper(p, new SKColor(0xE8, 0x33, 0x3A)),
        [Vegetable.GreenPepper] = p => Pepper(p, new SKColor(0x4C, 0xAE, 0x3E)),
        [Vegetable.YellowPepper] = p => Pepper(p, new SKColor(0xFF, 0xC8, 0x2A)),
        [Vegetable.Artichoke] = p => Artichoke(p, 128, 1f),
        [Vegetable.Broccoli] = Broccoli,
        [Vegetable.Aubergine] = Aubergine,
        [Vegetable.Corn] = Corn,
        [Vegetable.Mushroom] = Mushroom,
        [Vegetable.Cucumber] = Cucumber,
        [Vegetable.Rocket] = Rocket,
        [Vegetable.Garlic] = Garlic,
    });

    public static void Lettuce(IconPen p)
    {
        // Eight x, y, radius groups merged into one outline, so no circle edges show inside the
        // leaf.
        p.Body(Puff(128, 140, 80, 72, 110, 48, 184, 110, 48, 96, 80, 44, 160, 80, 44, 128, 70, 44, 80, 176, 44, 176, 176, 44), new SKColor(0x7C, 0xC4, 0x4C));
        p.Part(Puff(128, 150, 56, 100, 118, 34, 156, 118, 34, 128, 104, 36), new SKColor(0xB4, 0xE0, 0x6A), "heart");
        var rib = new SKColor(0xE6, 0xF5, 0xC0);
        // The three ribs fan out from the same foot at (128, 210); move them together.
        p.Line(Svg("M128 210 C 124 170, 120 140, 110 116"), rib, 5, "ribs", false);
        p.Line(Svg("M128 210 C 140 176, 152 152, 170 136"), rib, 5, "ribs", false);
        p.Line(Svg("M128 210 C 110 190, 90 176, 70 168"), rib, 5, "ribs", false);
    }

    public static void Tomato(IconPen p)
    {
        // The colour needs its Ink prefix because plain Tomato means this method inside the class.
        p.Body(Svg("M128 76 C 70 66, 38 104, 40 146 C 42 196, 84 220, 128 220 C 172 220, 214 196, 216 146 C 218 104, 186 66, 128 76 Z"), Ink.Tomato);
        p.Part(Star(128, 80, 44, 14, 5), Foliage, "calyx");
        p.Line(128, 78, 130, 52, Forest, 7, "stem");
        p.Shine(82, 118, 13, 24);
    }

    /// <summary>
    /// Despite its name, dx is added to the rotation in degrees and doesn't shift the potato
    /// sideways. With 0 the outline turns 14 degrees anticlockwise, with 10 only 4. The eyes and
    /// the shine keep their positions whatever dx is.
    /// </summary>
    public static void Potato(IconPen p, float dx)
    {
        var skin = new SKColor(0xD8, 0xA8, 0x62);
        p.Body(Rotated(Svg("M44 128 C 44 86, 92 70, 132 72 C 180 74, 214 96, 214 134 C 214 176, 176 192, 130 190 C 82 188, 44 170, 44 128 Z"), -14 + dx, 128, 130), skin);
        foreach (var (x, y) in new[] { (88, 116), (150, 102), (170, 150), (112, 160) })
            p.Flat(Oval(x, y, 6, 4), Ink.Darken(skin, 0.3f), "eyes");
        p.Shine(92, 100, 10, 20, -60);
    }

    public static void Onion(IconPen p, float cx, float s)
    {
        var skin = new SKColor(0xD9, 0x9A, 0x52);
        using var body = Svg("M128 36 C 136 72, 204 96, 204 156 C 204 202, 166 224, 128 224 C 90 224, 52 202, 52 156 C 52 96, 120 72, 128 36 Z");
        // Scales about the foot at (128, 224), then slides to cx, so the onion stands on the same
        // ground line at any size. With s = 0.5 the tip drops from y = 36 to 130 while the base
        // stays at 224.
        body.Transform(SKMatrix.CreateScale(s, s, 128, 224).PostConcat(SKMatrix.CreateTranslation(cx - 128, 0)));
        // The roots keep their y values because the base never moves; only their spread scales.
        // With cx = 100 and s = 0.5 this one runs from x = 93 to x = 90.
        p.Line(Open(cx - 14 * s, 226, cx - 20 * s, 236), Tan, 4, "roots", false);
        p.Line(Open(cx + 14 * s, 226, cx + 20 * s, 236), Tan, 4, "roots", false);
        p.Body(body, skin);
        var line = Ink.Darken(skin, 0.25f);
        p.Line(Svg($"M{cx} {60} C {cx - 50 * s} 110, {cx - 50 * s} 190, {cx - 10 * s} 220"), line, 3, "lines", false);
        p.Line(Svg($"M{cx} {60} C {cx + 50 * s} 110, {cx + 50 * s} 190, {cx + 10 * s} 220"), line, 3, "lines", false);
        p.Shine(cx - 40 * s, 150, 9 * s, 22 * s, -10);
    }

    public static void Carrot(IconPen p)
    {
        // The three leaves fan from nearly upright at -80 degrees to nearly level at -10. They
        // come before the root so that it lies on top wherever they overlap.
        p.Part(Leaf(176, 78, 60, 14, -80), Foliage, "tops");
        p.Part(Leaf(180, 80, 62, 14, -40), Forest, "tops");
        p.Part(Leaf(182, 84, 58, 14, -10), Foliage, "tops");
        p.Body(Svg("M56 214 C 50 208, 130 110, 160 88 C 178 74, 204 98, 190 118 C 168 148, 64 222, 56 214 Z"), new SKColor(0xF5, 0x84, 0x1F));
        var line = new SKColor(0xC9, 0x5E, 0x10);
        p.Line(118, 150, 134, 162, line, 4, "lines", false);
        p.Line(96, 178, 108, 188, line, 4, "lines", false);
        p.Line(148, 116, 164, 130, line, 4, "lines", false);
        p.Shine(140, 116, 6, 22, 45);
    }

    /// <summary>
    /// The crease is a darker shade worked out from skin, so a new pepper colour needs only that
    /// one argument.
    /// </summary>
    public static void Pepper(IconPen p, SKColor skin)
    {
        p.Body(Svg("M128 76 C 100 60, 56 72, 58 132 C 60 192, 90 226, 112 216 C 120 212, 136 212, 144 216 C 166 226, 196 192, 198 132 C 200 72, 156 60, 128 76 Z"), skin);
        p.Line(Svg("M128 84 C 124 140, 124 180, 128 212"), Ink.Darken(skin, 0.18f), 4, "crease", false);
        // Covers both the dip in the body's top edge and the upper end of the crease, which starts
        // at y = 84. The stem follows because it grows out of the cap.
        p.Part(Svg("M100 80 C 110 62, 146 62, 156 80 C 146 90, 110 90, 100 80 Z"), Forest, "cap");
        p.Line(Svg("M128 70 C 128 56, 134 46, 146 40"), Forest, 9, "stem");
        p.Shine(86, 118, 9, 26, -10);
    }

    /// <summary>
    /// Draws an artichoke centred on cx, with widths and row spacing multiplied by s. The body's
    /// centre stays at y = 140 at any scale.
    /// </summary>
    public static void Artichoke(IconPen p, float cx, float s)
    {
        var green = new SKColor(0x7F, 0xA8, 0x4A);
        p.Line(cx, 214 - 20 * (1 - s), cx, 232, Olive, 12 * s, "stem");
        p.Body(Oval(cx, 140, 70 * s, 80 * s), green);
        for (var row = 0; row < 3; row++)
            for (var k = -row; k <= row; k += 2)
            {
                var x = cx + k * 24 * s;
                // The last term moves the rows down by half of the height lost to scaling, which
                // keeps them centred on the body. With s = 1 the rows are at 90, 120 and 150; with
                // s = 0.5 they are at 122.5, 137.5 and 152.5.
                var y = 90 + row * 30 * s + (220 - 90) * (1 - s) / 2;
                p.Part(Svg($"M{x - 26 * s} {y + 34 * s} C {x - 24 * s} {y}, {x} {y - 12 * s}, {x} {y - 12 * s} C {x} {y - 12 * s}, {x + 24 * s} {y}, {x + 26 * s} {y + 34 * s} Z"),
                    row % 2 == 0 ? green : Ink.Lighten(green, 0.2f), "scales");
            }
        // A crescent drawn after the scales so that it covers the lower ends of the bottom row.
        p.Part(Svg($"M{cx - 60 * s} {150} C {cx - 50 * s} {220 - 30 * (1 - s)}, {cx + 50 * s} {220 - 30 * (1 - s)}, {cx + 60 * s} 150 C {cx + 30 * s} 176, {cx - 30 * s} 176, {cx - 60 * s} 150 Z"), Ink.Darken(green, 0.1f), "base");
    }

    public static void Broccoli(IconPen p)
    {
        // The stalk's flat top at y = 140 is hidden by the crown, whose middle circle reaches down
        // to 150, so the stalk must be painted first.
        p.Body(Svg("M108 140 L 148 140 L 156 222 C 140 230, 116 230, 100 222 Z"), new SKColor(0xA8, 0xCF, 0x6A));
        p.Body(Puff(128, 104, 46, 80, 124, 36, 176, 124, 36, 92, 82, 34, 164, 82, 34), new SKColor(0x3F, 0x93, 0x3E));
        foreach (var (x, y) in new[] { (98, 96), (140, 78), (168, 116), (112, 128), (78, 124) })
            p.Flat(Circle(x, y, 9), new SKColor(0x5C, 0xB2, 0x4E), "buds");
    }

    public static void Aubergine(IconPen p)
    {
        p.Body(Svg("M160 62 C 190 70, 200 110, 186 150 C 168 200, 118 230, 76 212 C 42 196, 48 150, 82 130 C 110 114, 120 74, 160 62 Z"), new SKColor(0x6E, 0x3B, 0x8F));
        p.Part(Svg("M142 64 C 150 44, 190 48, 196 78 C 180 74, 170 86, 160 96 C 156 80, 148 74, 142 64 Z"), Foliage, "cap");
        p.Line(176, 54, 188, 32, Forest, 8, "stem");
        p.Shine(88, 170, 9, 22, 40);
    }

    public static void Corn(IconPen p)
    {
        p.Body(Rotated(Oval(128, 120, 40, 86), 25, 128, 128), Yellow);
        p.Canvas.Save();
        // Repeats the cob's 25 degree turn so the kernels can be laid out on an upright grid:
        // columns at x = 108, 128 and 148, rows from y = 58 to 184. Restore must come before the
        // husks, whose coordinates are already final.
        p.Canvas.RotateDegrees(25, 128, 128);
        for (var r = 0; r < 8; r++)
            for (var c = -1; c <= 1; c++)
                p.Flat(Oval(128 + c * 20, 58 + r * 18, 7, 6), Ink.Lighten(Yellow, 0.4f), "kernels");
        p.Canvas.Restore();
        p.Part(Svg("M88 220 C 70 170, 84 130, 118 110 C 110 150, 118 190, 128 214 Z"), Foliage, "husk");
        p.Part(Svg("M124 224 C 150 190, 178 170, 200 166 C 192 190, 168 212, 124 224 Z"), Forest, "husk");
    }

    public static void Mushroom(IconPen p)
    {
        p.Body(Svg("M100 140 L 156 140 C 160 180, 166 206, 160 216 C 146 226, 110 226, 96 216 C 90 206, 96 180, 100 140 Z"), Cream);
        // The cap goes over the stalk because its lower edge sags to about y = 153, hiding the
        // stalk's top at 140.
        p.Body(Svg("M40 146 C 36 86, 80 50, 128 50 C 176 50, 220 86, 216 146 C 190 156, 66 156, 40 146 Z"), new SKColor(0xE5, 0x3B, 0x3B));
        foreach (var (x, y, r) in new[] { (92, 96, 13f), (140, 76, 11f), (174, 112, 12f), (124, 122, 9f), (64, 128, 7f) })
            p.Flat(Circle(x, y, r), White, "spots");
    }

    public static void Cucumber(IconPen p)
    {
        p.Body(Rotated(RRect(36, 96, 184, 64, 32), -30, 128, 128), new SKColor(0x4E, 0x9E, 0x3A));
        p.Canvas.Save();
        p.Canvas.RotateDegrees(-30, 128, 128);
        // The remainder of i by 2 switches between two rows, y = 114 and 140, while x steps by 22
        // from 64 to 196. The canvas turn matches the body's, so the staggered bumps stay on the
        // skin.
        for (var i = 0; i < 7; i++)
            p.Flat(Circle(64 + i * 22, 114 + (i % 2) * 26, 3.5f), Ink.Lighten(Lime, 0.3f), "bumps");
        p.Canvas.Restore();
        p.Shine(110, 108, 6, 40, 60);
    }

    public static void Rocket(IconPen p)
    {
        // Each leaf has its own stem and differs in foot position, angle and green. The upright
        // one comes first so that the two side leaves overlap it.
        foreach (var (x, deg, c) in new[] { (128f, -90f, Foliage), (118f, -120f, Forest), (138f, -60f, Forest) })
        {
            p.Line(128, 226, x, 150, Olive, 6, "stems");
            // The leaf is drawn lying along the x axis with its foot at the origin, turned there,
            // and only then moved to (x, 216). Moving it first would make the rotation swing it
            // about the canvas corner. Also keeps this in one expression, since Offset returns
            // nothing.
            p.Body(Rotated(Svg("M0 0 C 10 -22, 30 -14, 36 -30 C 50 -20, 62 -34, 76 -24 C 88 -36, 104 -22, 120 -18 C 130 -8, 130 8, 120 18 C 104 22, 88 36, 76 24 C 62 34, 50 20, 36 30 C 30 14, 10 22, 0 0 Z"), deg, 0, 0).Also(path => path.Offset(x, 216)), c);
        }
    }

    public static void Garlic(IconPen p)
    {
        var white = new SKColor(0xF4, 0xEE, 0xE4);
        p.Body(Svg("M128 44 C 132 70, 150 80, 176 100 C 206 124, 210 176, 184 204 C 162 226, 94 226, 72 204 C 46 176, 50 124, 80 100 C 106 80, 124 70, 128 44 Z"), white);
        var line = new SKColor(0xD0, 0xC0, 0xB0);
        // This line and the next mirror each other about x = 128, like the bulb itself, so edit
        // them as a pair.
        p.Line(Svg("M128 70 C 100 110, 100 180, 112 220"), line, 3.5f, "cloves", false);
        p.Line(Svg("M128 70 C 156 110, 156 180, 144 220"), line, 3.5f, "cloves", false);
        p.Shine(92, 140, 9, 26, -10);
    }
}

internal static class PathExtensions
{
    /// <summary>
    /// Runs change on the path and returns that same path, not a copy, so a step that returns
    /// nothing can sit inside a chain of calls.
    /// </summary>
    public static SKPath Also(this SKPath path, Action<SKPath> change)
    {
        change(path);
        return path;
    }
}
