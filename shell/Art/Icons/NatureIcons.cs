/*
 * Draws the sky, weather, plant and landscape icons, with a table linking each enum value to a
 * painting that issues calls on an IconPen. Simple pictures are inline lambdas and longer ones are
 * methods below. Paint order is depth: later calls cover earlier ones, so joins and cut ends are
 * hidden by what follows. Coordinates are laid out around a centre of (128, 128) with y growing
 * downwards. Part tags are a contract with LookAlikes, which edits "trunk", "green-band" and
 * "snow" by name.
 */
using SkiaSharp;
using static BrainGames.Shell.Art.Ink;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Shell.Art;

/// <summary>
/// The names reach other code as keys such as "nature/tree" and "nature/rainbow" in LookAlikes, so
/// a rename has to be followed there.
/// </summary>
public enum Nature { Sun, Moon, Cloud, Star, Tree, PineTree, PalmTree, Leaf, Rainbow, Raindrop, Snowflake, Mountain, Shell, Cactus, Lightning, Acorn }

/// <summary>Sky, weather, plants and landscape marks.</summary>
internal static class NatureIcons
{
    /// <summary>
    /// The moon is a disc of radius 90 with a disc of radius 76, shifted up and right, cut away.
    /// Its craters sit in the crescent that is left, so moving the cut means checking them again.
    /// </summary>
    public static readonly IconSet Set = IconSet.Of<Nature>("nature", new()
    {
        [Nature.Sun] = Sun,
        [Nature.Moon] = p => { p.Body(Minus(Circle(120, 128, 90), Circle(166, 100, 76)), Lemon); p.Flat(Circle(76, 150, 10), Ink.Darken(Lemon, 0.1f), "craters"); p.Flat(Circle(96, 196, 7), Ink.Darken(Lemon, 0.1f), "craters"); },
        [Nature.Cloud] = p => { p.Body(Puff(80, 150, 44, 128, 118, 58, 178, 146, 46, 130, 168, 42), White); p.Shine(110, 96, 20, 8, -10); },
        [Nature.Star] = p => { p.Body(Star(128, 134, 100, 44), Gold); p.Shine(108, 114, 8, 18, -30); },
        [Nature.Tree] = Tree,
        [Nature.PineTree] = PineTree,
        [Nature.PalmTree] = PalmTree,
        [Nature.Leaf] = p => { p.Body(Leaf(36, 208, 240, 70, -45), Orange); p.Line(48, 198, 196, 52, Ink.Darken(Orange, 0.25f), 5, "vein", false); },
        [Nature.Rainbow] = Rainbow,
        [Nature.Raindrop] = p => { p.Body(Svg("M128 24 C 150 70, 194 110, 194 156 C 194 196, 164 226, 128 226 C 92 226, 62 196, 62 156 C 62 110, 106 70, 128 24 Z"), Sky); p.Shine(100, 160, 9, 24, -10); },
        [Nature.Snowflake] = Snowflake,
        [Nature.Mountain] = Mountain,
        [Nature.Shell] = Shell,
        [Nature.Cactus] = Cactus,
        [Nature.Lightning] = p => p.Body(Poly(146, 20, 60, 140, 120, 140, 100, 236, 196, 104, 136, 104, 170, 20), Yellow),
        [Nature.Acorn] = Acorn,
    });

    private static void Sun(IconPen p)
    {
        for (var i = 0; i < 10; i++)
        {
            // Ten rays, 36 degrees apart. The first points right and the rest follow clockwise,
            // because y grows downwards.
            var a = i * MathF.Tau / 10;
            // The rays run from radius 74 to 104, starting 12 units outside the disc of radius 62
            // painted next.
            p.Line(128 + MathF.Cos(a) * 74, 128 + MathF.Sin(a) * 74, 128 + MathF.Cos(a) * 104, 128 + MathF.Sin(a) * 104, Orange, 12, "rays");
        }
        p.Body(Circle(128, 128, 62), Yellow);
        p.Eyes(128, 120, 40, 8);
        p.Smile(128, 146, 30);
    }

    public static void Tree(IconPen p)
    {
        // The trunk reaches up to y 140 and is painted first, so the canopy, which comes down to
        // about y 184, hides its top.
        p.Body(Svg("M112 230 L 116 140 L 140 140 L 144 230 Z"), Brown, "trunk");
        p.Body(Puff(128, 96, 62, 80, 130, 46, 176, 130, 46, 128, 140, 44), Green);
        foreach (var (x, y) in new[] { (96, 100), (150, 84), (168, 132), (110, 146) })
            p.Flat(Circle(x, y, 9), Red, "apples");
    }

    public static void PineTree(IconPen p)
    {
        // Painted from the bottom up so that each tier overlaps the one below: the middle tier's
        // base at y 150 covers the lowest tier's tip at y 100, and the top tier's base at y 100
        // covers the middle tip at y 62.
        p.Body(RRect(114, 196, 28, 36, 4), Brown, "trunk");
        p.Body(Poly(128, 100, 210, 204, 46, 204), Forest);
        p.Body(Poly(128, 62, 196, 150, 60, 150), Forest, "middle");
        p.Body(Poly(128, 22, 180, 100, 76, 100), Forest, "top");
    }

    private static void PalmTree(IconPen p)
    {
        // The curve ends at (134, 100), the point the fronds grow from; move one and the other
        // must follow.
        p.Line(Svg("M120 232 C 124 180, 116 140, 134 100"), Wood, 16, "trunk");
        // The angles mirror each other about -90, which is straight up. The upright frond comes
        // last so that it lies over the others where they meet.
        foreach (var d in new[] { -170f, -130f, -50f, -10f, -90f })
            p.Part(Leaf(134, 100, 84, 20, d), Foliage, "fronds");
        // The coconuts are painted after the fronds to cover the point where these join the trunk.
        p.Part(Circle(124, 110, 12), Brown, "coconuts");
        p.Part(Circle(146, 112, 12), Brown, "coconuts");
    }

    private static void Rainbow(IconPen p)
    {
        // Ordered from the outermost band inwards. The tag below goes by position, so reordering
        // the colours moves "green-band" to another colour.
        SKColor[] bands = [Red, Orange, Yellow, Green, Blue, Purple];
        for (var i = 0; i < bands.Length; i++)
        {
            using var arc = new SKPath();
            // The radius shrinks by 14, which is also the stroke width, so neighbouring bands
            // touch without a gap. The fourth band has radius 62 and fills 55 to 69.
            var r = 104 - i * 14f;
            // Starting at 180 degrees and sweeping 180 draws the upper half of the circle, from
            // left over the top to right, ending level at y 176.
            arc.AddArc(new SKRect(128 - r, 176 - r, 128 + r, 176 + r), 180, 180);
            p.Line(arc, bands[i], 14, i == 3 ? "green-band" : null, false);
        }
        // The clouds must come last, since they cover the cut ends of the arcs.
        p.Body(Puff(40, 180, 26, 72, 184, 22), White, "clouds");
        p.Body(Puff(216, 180, 26, 184, 184, 22), White, "clouds");
    }

    private static void Snowflake(IconPen p)
    {
        for (var i = 0; i < 6; i++)
        {
            // Each arm is drawn pointing up on a turned canvas. Without the Save and Restore the
            // turns would add up: the third arm would land at 0 + 60 + 120 = 180 degrees instead
            // of 120.
            p.Canvas.Save();
            p.Canvas.RotateDegrees(i * 60, 128, 128);
            p.Line(128, 128, 128, 28, Sky, 12, "arms");
            p.Line(128, 66, 104, 46, Sky, 9, "twigs");
            p.Line(128, 66, 152, 46, Sky, 9, "twigs");
            p.Canvas.Restore();
        }
        // Covers the spot where the six arms meet.
        p.Part(Ngon(128, 128, 20, 6), White, "centre");
    }

    private static void Mountain(IconPen p)
    {
        // The farther peak goes first so that the main one overlaps it.
        p.Body(Poly(20, 210, 86, 110, 150, 210), Ink.Lighten(Navy, 0.2f), "back-peak");
        p.Body(Poly(60, 210, 150, 50, 236, 210), Navy);
        // The snow starts at the main peak's tip (150, 50) and its outer corners follow the slopes
        // to within a few units, so reshaping the peak means reshaping the snow.
        p.Flat(Poly(150, 50, 178, 98, 162, 92, 150, 104, 136, 90, 122, 98), White, "snow");
    }

    private static void Shell(IconPen p)
    {
        var pink = new SKColor(0xF8, 0xB8, 0xA8);
        p.Body(Svg("M128 220 L 100 200 C 40 190, 24 130, 40 100 C 60 56, 100 36, 128 36 C 156 36, 196 56, 216 100 C 232 130, 216 190, 156 200 Z"), pink);
        // The ridges fan out from (128, 206). Their tips drop by half the sideways distance, from
        // y 52 in the middle to y 88 at 72 units out, to follow the rounded rim.
        foreach (var x in new[] { -72f, -36f, 0f, 36f, 72f })
            p.Line(128, 206, 128 + x, 52 + Math.Abs(x) * 0.5f, Ink.Darken(pink, 0.2f), 4, "ridges", false);
        // Painted over the ridges to hide the point where they converge.
        p.Part(RRect(98, 196, 60, 28, 10), Ink.Darken(pink, 0.1f), "hinge");
    }

    private static void Cactus(IconPen p)
    {
        var green = new SKColor(0x5C, 0xAE, 0x5A);
        p.Body(Svg("M60 70 C 60 56, 84 56, 84 70 L 84 120 L 100 120 L 100 60 C 100 30, 156 30, 156 60 L 156 100 L 172 100 L 172 60 C 172 46, 196 46, 196 60 L 196 112 C 196 124, 188 130, 176 130 L 156 130 L 156 200 L 100 200 L 100 150 L 80 150 C 68 150, 60 142, 60 130 Z"), green);
        // The pot's rim at y 196 overlaps the plant, which ends at y 200, so no gap shows between
        // them.
        p.Body(Svg("M76 196 L 180 196 L 170 236 L 86 236 Z"), Wood, "pot");
        p.Part(Circle(128, 34, 12), Pink, "flower");
        // These points are the middles of short level strokes, 8 units long.
        foreach (var (x, y) in new[] { (118, 80), (138, 110), (118, 150), (138, 176) })
            p.Line(x - 4, y, x + 4, y, Ink.Lighten(green, 0.5f), 3, "spines", false);
    }

    private static void Acorn(IconPen p)
    {
        p.Body(Svg("M70 120 L 186 120 C 190 170, 160 220, 128 226 C 96 220, 66 170, 70 120 Z"), Wood);
        // The cap reaches down to y 122, just past the nut's top edge at y 120, and is painted
        // second to hide that edge.
        p.Body(Svg("M56 122 C 56 80, 90 64, 128 64 C 166 64, 200 80, 200 122 Z"), Brown, "cap");
        p.Line(128, 66, 136, 40, Brown, 8, "stem");
        p.Shine(96, 160, 8, 22, -10);
    }
}
