/*
 * Draws whole and cut fruit and lists the drawings in an IconSet keyed by the enum. Stems are
 * usually painted before the body so that it hides their lower ends, with leaves, seeds and
 * highlights added later. The methods are public because GroceryIcons reuses several of them,
 * sometimes shrunk and drawn twice. Apple and Citrus take the skin colour from the caller; the
 * others fix their own colours.
 */
using SkiaSharp;
using static BrainGames.Shell.Art.Ink;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Shell.Art;

public enum Fruit { Apple, Pear, Banana, Orange, Lemon, Grapes, Watermelon, Strawberry, Cherries, Pineapple, Peach, Plum, Kiwi, Avocado }

/// <summary>Whole fruit and cut slices, shared with the grocery family.</summary>
internal static class FruitIcons
{
    /// <summary>
    /// Apple and Citrus are wrapped in lambdas because they need a colour as well as the pen; the
    /// rest already match the delegate.
    /// </summary>
    public static readonly IconSet Set = IconSet.Of<Fruit>("fruit", new()
    {
        [Fruit.Apple] = p => Apple(p, Red),
        [Fruit.Pear] = Pear,
        [Fruit.Banana] = Banana,
        [Fruit.Orange] = p => Citrus(p, Orange),
        [Fruit.Lemon] = Lemon,
        [Fruit.Grapes] = Grapes,
        [Fruit.Watermelon] = Watermelon,
        [Fruit.Strawberry] = Strawberry,
        [Fruit.Cherries] = Cherries,
        [Fruit.Pineapple] = Pineapple,
        [Fruit.Peach] = Peach,
        [Fruit.Plum] = Plum,
        [Fruit.Kiwi] = Kiwi,
        [Fruit.Avocado] = Avocado,
    });

    public static void Apple(IconPen p, SKColor skin)
    {
        // The stem starts at y 84, just under the notch at 82, so the body painted next hides its
        // lower end.
        p.Line(Svg("M128 84 C 128 66, 132 54, 140 42"), Brown, 9, "stem");
        p.Body(Svg("M128 82 C 100 60, 44 68, 46 132 C 48 192, 92 224, 128 208 C 164 224, 208 192, 210 132 C 212 68, 156 60, 128 82 Z"), skin);
        p.Part(Leaf(140, 58, 56, 20, -24), Foliage, "leaf");
        p.Shine(86, 116, 13, 26);
    }

    public static void Pear(IconPen p)
    {
        p.Line(Svg("M128 58 C 128 46, 132 38, 140 30"), Brown, 8, "stem");
        p.Body(Svg("M128 52 C 106 52, 102 82, 100 102 C 96 124, 58 142, 60 182 C 62 214, 98 228, 128 228 C 158 228, 194 214, 196 182 C 198 142, 160 124, 156 102 C 154 82, 150 52, 128 52 Z"), new SKColor(0xC8, 0xD8, 0x48));
        p.Part(Leaf(136, 44, 48, 16, -14), Foliage, "leaf");
        p.Shine(90, 170, 11, 24, -20);
    }

    public static void Banana(IconPen p)
    {
        var yellow = new SKColor(0xFF, 0xD8, 0x3C);
        // A slightly darker copy lies behind the main shape and shows as the shaded side. The
        // stalk goes on after both and covers their cut ends near y 60.
        p.Body(Svg("M70 62 C 50 140, 100 214, 206 196 C 222 192, 222 176, 208 172 C 132 176, 96 130, 94 64 Z"), Ink.Darken(yellow, 0.06f), "back");
        p.Body(Svg("M78 60 C 70 150, 128 206, 214 176 C 228 170, 224 156, 210 156 C 142 166, 108 122, 104 60 Z"), yellow);
        p.Part(RRect(76, 40, 26, 26, 6), Olive, "stalk");
        p.Flat(Circle(214, 166, 6), Brown, "tip");
        p.Shine(104, 132, 7, 30, -30);
    }

    public static void Citrus(IconPen p, SKColor skin)
    {
        p.Body(Circle(128, 138, 84), skin);
        for (var i = 0; i < 9; i++)
        {
            // Steps of 0.7 radian with a growing radius lay the dimples along a spiral. The last,
            // at 5.6 radians, stops short of a full turn (about 6.28) and is still well inside the
            // fruit.
            var a = i * 0.7f;
            p.Flat(Circle(128 + MathF.Cos(a) * (30 + i * 5), 150 + MathF.Sin(a) * (22 + i * 4), 3.5f), Ink.Darken(skin, 0.12f), "dimples");
        }
        p.Part(Leaf(132, 58, 54, 18, -30), Foliage, "leaf");
        p.Flat(Circle(126, 58, 7), Olive, "navel");
        p.Shine(92, 104, 16, 26);
    }

    public static void Lemon(IconPen p)
    {
        // The prefix in Ink.Lemon is required, since plain Lemon names this method.
        p.Body(Svg("M30 136 C 30 126, 40 120, 46 116 C 62 74, 110 62, 146 68 C 182 74, 208 96, 214 118 C 222 122, 228 132, 224 140 C 218 150, 210 150, 206 154 C 188 190, 140 204, 106 198 C 72 192, 48 170, 44 156 C 36 152, 30 146, 30 136 Z"), Ink.Lemon);
        p.Part(Leaf(150, 72, 52, 16, -40), Foliage, "leaf");
        p.Shine(88, 110, 12, 26, -60);
    }

    public static void Grapes(IconPen p)
    {
        var grape = new SKColor(0x8E, 0x4F, 0xC0);
        p.Line(Svg("M128 60 C 128 42, 136 32, 150 24"), Brown, 8, "stem");
        // The array holds x, y pairs, so its length has to stay even. Each y is lowered by 14 when
        // drawn, which puts the last grape at 212 rather than 226.
        float[] xy = [88, 92, 128, 88, 168, 92, 108, 126, 148, 126, 72, 128, 184, 128, 88, 162, 128, 162, 168, 162, 108, 196, 148, 196, 128, 226];
        for (var i = 0; i < xy.Length; i += 2)
        {
            // Index 20 is the pair (108, 196), and that grape alone is given a name. Inserting or
            // reordering pairs before it hands the name to another grape.
            p.Body(Circle(xy[i], xy[i + 1] - 14, 24), grape, i == 20 ? "grape" : null);
            p.Shine(xy[i] - 8, xy[i + 1] - 22, 5, 8);
        }
        p.Part(Leaf(138, 52, 62, 24, -20), Foliage, "leaf");
    }

    public static void Watermelon(IconPen p)
    {
        // The three half discs share the centre (128, 84) with radii 100, 86 and 74, each painted
        // over the last, which leaves bands of 14 and 12. The chord is twice the radius, so a new
        // radius needs new end points.
        p.Body(Svg("M28 84 A 100 100 0 0 0 228 84 Z"), Forest);
        p.Part(Svg("M42 84 A 86 86 0 0 0 214 84 Z"), new SKColor(0xE9, 0xF6, 0xC8), "rind");
        p.Part(Svg("M54 84 A 74 74 0 0 0 202 84 Z"), new SKColor(0xF2, 0x4E, 0x5A), "flesh");
        // These are x, y pairs too. The tilt 20 - i * 4 runs 20, 12, 4, -4, -12, -20 across the
        // six seeds.
        float[] seeds = [90, 108, 128, 118, 166, 108, 108, 138, 148, 138, 128, 160];
        for (var i = 0; i < seeds.Length; i += 2)
            p.Flat(Rotated(Oval(seeds[i], seeds[i + 1], 5, 8), 20 - i * 4, seeds[i], seeds[i + 1]), Black, "seeds");
    }

    public static void Strawberry(IconPen p)
    {
        p.Body(Svg("M128 222 C 78 196, 46 138, 60 104 C 74 76, 108 80, 128 88 C 148 80, 182 76, 196 104 C 210 138, 178 196, 128 222 Z"), new SKColor(0xEE, 0x3B, 0x4B));
        float[] seeds = [96, 112, 128, 110, 160, 112, 84, 140, 112, 140, 144, 140, 172, 140, 100, 168, 128, 170, 156, 168, 114, 194, 142, 194];
        for (var i = 0; i < seeds.Length; i += 2)
            p.Flat(Oval(seeds[i], seeds[i + 1], 3.5f, 5), new SKColor(0xFF, 0xE0, 0x7A), "seeds");
        // The calyx covers the dip in the fruit's top at y 88. Unlike the other stems, this one is
        // painted last, over the calyx.
        p.Part(Star(128, 86, 46, 16, 6), Foliage, "calyx");
        p.Line(128, 76, 132, 50, Foliage, 8, "stem");
        p.Shine(86, 122, 9, 20, -25);
    }

    public static void Cherries(IconPen p)
    {
        // Both stems meet at (150, 46), where the leaf also starts. Their lower ends fall inside
        // the cherries, which are painted afterwards and cover them.
        p.Line(Svg("M90 168 C 100 120, 120 80, 150 46"), Olive, 7, "stems");
        p.Line(Svg("M168 160 C 162 120, 158 80, 150 46"), Olive, 7, "stems");
        p.Part(Leaf(150, 48, 60, 20, -10), Foliage, "leaf");
        p.Body(Circle(88, 184, 38), new SKColor(0xD7, 0x26, 0x3D), "left");
        p.Body(Circle(170, 176, 38), new SKColor(0xD7, 0x26, 0x3D));
        p.Shine(74, 170, 8, 14);
        p.Shine(156, 162, 8, 14);
    }

    public static void Pineapple(IconPen p)
    {
        // The crown leaves start at y 94 to 98, below the body's top at 88, so the body hides
        // their bases.
        p.Part(Leaf(128, 94, 70, 14, -90), Foliage, "crown");
        p.Part(Leaf(124, 96, 60, 13, -120), Forest, "crown");
        p.Part(Leaf(132, 96, 60, 13, -60), Forest, "crown");
        p.Part(Leaf(120, 98, 50, 11, -150), Foliage, "crown");
        p.Part(Leaf(136, 98, 50, 11, -30), Foliage, "crown");
        p.Body(Oval(128, 160, 60, 72), new SKColor(0xF5, 0xB5, 0x33));
        // The clip repeats the body's oval, so the two have to change together. It keeps the
        // criss-cross lines, which run far past both sides, within the fruit.
        using (var clip = Oval(128, 160, 60, 72))
        {
            p.Canvas.Save();
            p.Canvas.ClipPath(clip, antialias: true);
            var line = new SKColor(0xB8, 0x74, 0x1C);
            for (var k = -4; k <= 4; k++)
            {
                p.Line(68 + k * 28, 90, 188 + k * 28, 230, line, 3.5f, "pattern", false);
                p.Line(188 + k * 28, 90, 68 + k * 28, 230, line, 3.5f, "pattern", false);
            }
            // Restore lifts the clip again. It has to match the Save above, or later drawing stays
            // clipped and the Save made by GroceryIcons.Two is no longer the one its own Restore
            // undoes.
            p.Canvas.Restore();
        }
        p.Shine(98, 136, 9, 24, -15);
    }

    public static void Peach(IconPen p)
    {
        p.Body(Svg("M128 70 C 80 56, 44 96, 48 146 C 52 200, 98 224, 128 218 C 158 224, 204 200, 208 146 C 212 96, 176 56, 128 70 Z"), new SKColor(0xFF, 0x9E, 0x6E));
        p.Line(Svg("M128 76 C 112 110, 112 170, 128 214"), new SKColor(0xEE, 0x7A, 0x55), 4, "crease", false);
        p.Part(Leaf(128, 70, 56, 20, -40), Foliage, "leaf");
        p.Shine(84, 120, 13, 26);
    }

    public static void Plum(IconPen p)
    {
        p.Line(132, 64, 144, 38, Brown, 7, "stem");
        // Ink.Plum is written in full because Plum alone is this method. The body's top at y 58
        // covers the stem's start at 64.
        p.Body(Oval(128, 142, 74, 84), Ink.Plum);
        p.Line(Svg("M124 64 C 150 100, 150 180, 126 222"), Ink.Lighten(Ink.Plum, 0.2f), 4, "crease", false);
        p.Shine(94, 112, 12, 26);
    }

    public static void Kiwi(IconPen p)
    {
        p.Body(Circle(128, 132, 90), new SKColor(0x8D, 0x6A, 0x3C));
        p.Part(Circle(128, 132, 74), new SKColor(0x8C, 0xC6, 0x3F), "flesh");
        p.Flat(Oval(128, 132, 26, 20), new SKColor(0xF3, 0xF6, 0xD8), "core");
        for (var i = 0; i < 14; i++)
        {
            // Fourteen even steps of about 25.7 degrees put the seeds on an oval of 40 by 36,
            // clear of the core, which measures 26 by 20.
            var a = i * MathF.Tau / 14;
            p.Flat(Oval(128 + MathF.Cos(a) * 40, 132 + MathF.Sin(a) * 36, 3.5f, 6), Black, "seeds");
        }
    }

    public static void Avocado(IconPen p)
    {
        // Skin, flesh and pit are nested from largest to smallest, so their order has to stay.
        p.Body(Svg("M128 30 C 102 30, 92 72, 80 104 C 62 140, 52 168, 66 196 C 82 226, 174 226, 190 196 C 204 168, 194 140, 176 104 C 164 72, 154 30, 128 30 Z"), Forest);
        p.Part(Svg("M128 46 C 108 46, 102 80, 92 108 C 78 140, 70 166, 80 188 C 94 212, 162 212, 176 188 C 186 166, 178 140, 164 108 C 154 80, 148 46, 128 46 Z"), new SKColor(0xD9, 0xEA, 0x8A), "flesh");
        p.Part(Circle(128, 160, 32), Brown, "pit");
        p.Shine(118, 148, 8, 12);
    }
}
