/*
 * Draws fourteen flower icons and publishes them in one IconSet that maps each enum member to a
 * drawing delegate. Eight entries are just different arguments to Petals; the other six have
 * methods of their own, though Daffodil builds on Petals too. Paint order does the layering: stems
 * go down first, then the head, then centres and details over it. No state is kept between
 * drawings, as each delegate works only on the pen it is handed.
 */
using SkiaSharp;
using static BrainGames.Shell.Art.Ink;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Shell.Art;

public enum Flower { Daisy, Tulip, Rose, Sunflower, Poppy, Lavender, Daffodil, Bluebell, CherryBlossom, Violet, Cornflower, Lily, Hibiscus, Marigold }

/// <summary>Flowers on short stems, each told apart by petal shape first and colour second.</summary>
internal static class FlowerIcons
{
    /// <summary>
    /// Ink.Rose needs its prefix in this table because plain Rose means the drawing method of this
    /// class.
    /// </summary>
    public static readonly IconSet Set = IconSet.Of<Flower>("flower", new()
    {
        [Flower.Daisy] = p => Petals(p, 14, 70, 16, White, Yellow, 26),
        [Flower.Tulip] = Tulip,
        [Flower.Rose] = Rose,
        [Flower.Sunflower] = p => Petals(p, 18, 76, 16, Gold, Brown, 38),
        [Flower.Poppy] = p => Petals(p, 5, 58, 40, new SKColor(0xE8, 0x2E, 0x2E), Black, 18),
        [Flower.Lavender] = Lavender,
        [Flower.Daffodil] = Daffodil,
        [Flower.Bluebell] = Bluebell,
        [Flower.CherryBlossom] = p => Petals(p, 5, 56, 30, new SKColor(0xFF, 0xC4, 0xD8), new SKColor(0xE0, 0x4F, 0x8E), 14, true),
        [Flower.Violet] = p => Petals(p, 5, 54, 26, Purple, Yellow, 14),
        [Flower.Cornflower] = p => Petals(p, 10, 66, 12, Blue, Navy, 18, true),
        [Flower.Lily] = p => Petals(p, 6, 74, 22, new SKColor(0xFF, 0x9E, 0x6A), Gold, 14),
        [Flower.Hibiscus] = p => Petals(p, 5, 70, 40, Ink.Rose, Gold, 12),
        [Flower.Marigold] = Marigold,
    });

    /// <summary>
    /// Callers paint this before the flower head, so top has to lie inside the head for the join to
    /// be hidden: Tulip passes 130 and its head reaches down to 150.
    /// </summary>
    private static void Stem(IconPen p, float top)
    {
        p.Line(128, top, 128, 236, Foliage, 9, "stem");
        p.Part(Leaf(128, 212, 54, 18, -30), Foliage, "leaf");
        p.Part(Leaf(128, 196, 46, 15, -150), Foliage, "second-leaf");
    }

    private static void Petals(IconPen p, int count, float length, float width, SKColor petal, SKColor centre, float centreR, bool notched = false)
    {
        Stem(p, 110);
        const float cx = 128, cy = 100;
        for (var i = 0; i < count; i++)
        {
            // Subtracting 90 makes the first petal point straight up, as y grows downwards. With 5
            // petals the angles run -90, -18, 54, 126, 198.
            var deg = i * 360f / count - 90;
            // A notched petal is a leaf with a bite out of its tip. For CherryBlossom the biting
            // circle sits 58 from the centre with radius 13.5, so it cuts from 44.5 out to the tip
            // at 56.
            using var leaf = notched
                ? Minus(Leaf(cx, cy, length, width, deg), Circle(cx + MathF.Cos(deg * MathF.PI / 180) * (length + 2), cy + MathF.Sin(deg * MathF.PI / 180) * (length + 2), width * 0.45f))
                : PetalShape(cx, cy, length, width, deg);
            p.Part(leaf, petal, i == 0 ? "first-petal" : "petals");
        }
        p.Body(Circle(cx, cy, centreR), centre, "centre");
        // Only centres wider than 24 get seeds, so Daisy (26) and Sunflower (38) do and Daffodil
        // (exactly 24) does not. The angle i is in radians, which spaces the eight dots unevenly
        // around the ring.
        if (centreR > 24)
            for (var i = 0; i < 8; i++)
                p.Flat(Circle(cx + MathF.Cos(i) * centreR * 0.5f, cy + MathF.Sin(i) * centreR * 0.5f, 3), Ink.Darken(centre, 0.3f), "seeds");
    }

    /// <summary>A rounded petal: wider near its tip than a leaf.</summary>
    private static SKPath PetalShape(float x, float y, float length, float width, float degrees)
    {
        // The petal is built along the x axis from the origin and is widest about 63% of the way
        // out. The caller owns the returned path; Petals disposes it after each pass.
        var p = new SKPath();
        p.MoveTo(0, 0);
        p.CubicTo(length * 0.3f, -width * 1.1f, length * 1.05f, -width, length, 0);
        p.CubicTo(length * 1.05f, width, length * 0.3f, width * 1.1f, 0, 0);
        p.Close();
        // Rotation has to come before translation; the other way round the petal would swing about
        // the canvas origin instead of its own base.
        p.Transform(SKMatrix.CreateRotationDegrees(degrees).PostConcat(SKMatrix.CreateTranslation(x, y)));
        return p;
    }

    private static void Tulip(IconPen p)
    {
        Stem(p, 130);
        var red = new SKColor(0xEE, 0x40, 0x5A);
        p.Body(Svg("M70 56 L 98 80 L 128 44 L 158 80 L 186 56 C 192 110, 176 150, 128 150 C 80 150, 64 110, 70 56 Z"), red);
        p.Part(Svg("M128 44 C 110 70, 104 110, 128 150 C 152 110, 146 70, 128 44 Z"), Ink.Lighten(red, 0.2f), "middle-petal");
    }

    private static void Rose(IconPen p)
    {
        Stem(p, 130);
        var red = new SKColor(0xD8, 0x24, 0x3C);
        p.Body(Circle(128, 100, 66), red);
        // Each arc is a half circle, its radius half the step across (8 for 16, 18 for 36), so the
        // ends join into one widening spiral.
        p.Line(Svg("M128 100 m -8 0 a 8 8 0 1 1 16 0 a 18 18 0 1 1 -36 0 a 28 28 0 1 1 56 0 a 40 40 0 1 1 -80 0"), Ink.Darken(red, 0.3f), 5, "swirl", false);
    }

    private static void Lavender(IconPen p)
    {
        foreach (var (x, lean) in new[] { (104f, -14f), (128f, 0f), (152f, 14f) })
        {
            p.Line(x, 236, x + lean, 110, Olive, 6, "stems");
            // Buds climb from y 112 to 37, alternating 7 left and right, while the lean shrinks
            // from its full value to 0.375 of it, bending the spike back towards upright.
            for (var i = 0; i < 6; i++)
                p.Part(Oval(x + lean * (1 - i / 8f) + (i % 2 == 0 ? -7 : 7), 112 - i * 15, 9, 12), new SKColor(0x9C, 0x7A, 0xD8), x == 128 ? "middle-spike" : "buds");
        }
    }

    private static void Daffodil(IconPen p)
    {
        Petals(p, 6, 66, 24, Lemon, Orange, 24);
        p.Part(Svg("M104 96 L 152 96 L 158 120 C 140 130, 116 130, 98 120 Z"), Orange, "trumpet");
    }

    private static void Bluebell(IconPen p)
    {
        p.Line(Svg("M110 236 C 110 150, 130 70, 176 44"), Foliage, 7, "stem");
        foreach (var (x, y) in new[] { (124f, 88f), (160f, 72f), (110f, 140f) })
        {
            // The pedicel ends at y - 14, below the bell's top at y - 22, so the bell painted next
            // hides its end.
            p.Line(x + 10, y - 26, x + 4, y - 14, Foliage, 4, "pedicels", false);
            p.Body(Svg($"M{x - 22} {y + 22} C {x - 22} {y - 10}, {x - 12} {y - 22}, {x} {y - 22} C {x + 12} {y - 22}, {x + 22} {y - 10}, {x + 22} {y + 22} L {x + 14} {y + 16} L {x + 7} {y + 24} L {x} {y + 16} L {x - 7} {y + 24} L {x - 14} {y + 16} Z"), new SKColor(0x6A, 0x7E, 0xE8), x == 110 ? "low-bell" : "bells");
        }
        p.Part(Leaf(110, 226, 80, 16, -70), Foliage, "leaf");
    }

    private static void Marigold(IconPen p)
    {
        Stem(p, 120);
        var orange = new SKColor(0xFF, 0x9A, 0x1A);
        // Rings go from the outside in, at radii 54, 36 and 18, so inner frills overlap outer
        // ones. The half step turns the middle ring by 15 degrees to fill the gaps.
        for (var ring = 0; ring < 3; ring++)
            for (var i = 0; i < 12; i++)
            {
                var a = (i + ring * 0.5f) * MathF.Tau / 12;
                var r = 54 - ring * 18;
                p.Part(Circle(128 + MathF.Cos(a) * r, 100 + MathF.Sin(a) * r, 20 - ring * 3), ring % 2 == 0 ? orange : Ink.Lighten(orange, 0.25f), "frills");
            }
    }
}
