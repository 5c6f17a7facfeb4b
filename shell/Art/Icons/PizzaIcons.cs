/*
 * Draws pizza toppings as loose pieces spread over the icon. Most table entries pass Scatter a
 * count and a small lambda, and Scatter calls it once per place with the pen, a centre and a turn
 * in degrees. The lambda writes its shapes relative to that centre and usually rotates them about
 * it, so a piece turns without moving. Tomato, pepperoni and cured ham use larger fixed layouts of
 * their own instead. No random numbers are involved, so a topping is laid out the same way each
 * time.
 */
using SkiaSharp;
using static BrainGames.Shell.Art.Ink;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Shell.Art;

/// <summary>Pizza toppings as they lie on the pizza, in the pizza game's own order.</summary>
public enum PizzaTopping
{
    /// <summary>
    /// The values are implicit, so inserting or moving a name renumbers those after it. The table
    /// below holds a painting for each.
    /// </summary>
    Tomato, Pepperoni, CookedHam, CuredHam, Olives, Cheese, RedPepper, GreenPepper, YellowPepper, Mushrooms, Onion,
    Pineapple, Tuna, Meat, Artichoke, Rocket, Oregano, Basil, Prawns, Sausages, Chicken, Bacon, Anchovies, Aubergine,
}

/// <summary>Toppings seen from above: slices, rings, flakes and leaves.</summary>
internal static class PizzaIcons
{
    /// <summary>
    /// In the lambdas q is the pen, x and y the piece's centre and a its turn. Round pieces such as
    /// olives ignore a, as turning them would change nothing.
    /// </summary>
    public static readonly IconSet Set = IconSet.Of<PizzaTopping>("pizza", new()
    {
        [PizzaTopping.Tomato] = TomatoSlice,
        [PizzaTopping.Pepperoni] = Pepperoni,
        [PizzaTopping.CookedHam] = p => Scatter(p, 3, (q, x, y, a) => q.Body(Rotated(RRect(x - 36, y - 30, 72, 60, 10), a, x, y), new SKColor(0xF4, 0x9A, 0xA0))),
        [PizzaTopping.CuredHam] = CuredHam,
        [PizzaTopping.Olives] = p => Scatter(p, 4, (q, x, y, a) => q.Body(Ring(x, y, 30, 12), Black)),
        [PizzaTopping.Cheese] = p => Scatter(p, 5, (q, x, y, a) => q.Body(Rotated(Puff(x - 10, y, 20, x + 12, y - 4, 22, x, y + 12, 18), a, x, y), new SKColor(0xFF, 0xE0, 0x7A))),
        [PizzaTopping.RedPepper] = p => PepperStrips(p, new SKColor(0xE8, 0x33, 0x3A)),
        [PizzaTopping.GreenPepper] = p => PepperStrips(p, new SKColor(0x4C, 0xAE, 0x3E)),
        [PizzaTopping.YellowPepper] = p => PepperStrips(p, new SKColor(0xFF, 0xC8, 0x2A)),
        [PizzaTopping.Mushrooms] = p => Scatter(p, 3, (q, x, y, a) => MushroomSlice(q, x, y, a)),
        [PizzaTopping.Onion] = p => Scatter(p, 3, (q, x, y, a) =>
        {
            // The outer ring spans radius 28 to 38 and the inner one 16 to 24, leaving a 4 unit
            // gap that reads as separate onion layers.
            q.Body(Ring(x, y, 38, 28), new SKColor(0xB9, 0x6C, 0xC0));
            q.Part(Ring(x, y, 24, 16), new SKColor(0xE8, 0xCF, 0xEA));
        }),
        [PizzaTopping.Pineapple] = p => Scatter(p, 3, (q, x, y, a) => q.Body(Rotated(Svg($"M{x - 34} {y + 26} L {x + 34} {y + 26} L {x + 22} {y - 30} L {x - 22} {y - 30} Z"), a, x, y), new SKColor(0xFF, 0xD3, 0x4A))),
        [PizzaTopping.Tuna] = p => Scatter(p, 5, (q, x, y, a) => q.Body(Rotated(Svg($"M{x - 26} {y} C {x - 20} {y - 24}, {x + 20} {y - 20}, {x + 26} {y - 4} C {x + 20} {y + 18}, {x - 16} {y + 20}, {x - 26} {y} Z"), a, x, y), new SKColor(0xE8, 0xA8, 0x9C))),
        [PizzaTopping.Meat] = p => Scatter(p, 7, (q, x, y, a) => q.Body(Rotated(Puff(x - 6, y, 13, x + 7, y + 3, 12, x, y - 8, 11), a, x, y), new SKColor(0x8C, 0x4A, 0x30))),
        [PizzaTopping.Artichoke] = p => Scatter(p, 3, (q, x, y, a) =>
        {
            q.Body(Rotated(Svg($"M{x} {y + 34} C {x - 40} {y + 10}, {x - 30} {y - 34}, {x} {y - 34} C {x + 30} {y - 34}, {x + 40} {y + 10}, {x} {y + 34} Z"), a, x, y), new SKColor(0x9C, 0xB8, 0x5A));
            // The oval sits 6 units below the centre but turns about (x, y), the same pivot as the
            // leaf, so it keeps its place inside the leaf at any turn.
            q.Flat(Rotated(Oval(x, y + 6, 12, 18), a, x, y), new SKColor(0xE4, 0xE8, 0xB0));
        }),
        [PizzaTopping.Rocket] = p => Scatter(p, 3, (q, x, y, a) => q.Body(Rotated(Svg($"M{x - 40} {y} C {x - 30} {y - 16}, {x - 20} {y - 4}, {x - 12} {y - 18} C {x - 2} {y - 6}, {x + 8} {y - 20}, {x + 18} {y - 10} C {x + 30} {y - 14}, {x + 40} {y - 4}, {x + 42} {y} C {x + 30} {y + 10}, {x + 18} {y + 6}, {x + 8} {y + 16} C {x - 4} {y + 6}, {x - 14} {y + 16}, {x - 22} {y + 6} C {x - 30} {y + 12}, {x - 36} {y + 4}, {x - 40} {y} Z"), a, x, y), Foliage)),
        [PizzaTopping.Oregano] = p => Scatter(p, 14, (q, x, y, a) => q.Body(Leaf(x - 12, y, 26, 9, a), Olive)),
        [PizzaTopping.Basil] = p => Scatter(p, 2, (q, x, y, a) =>
        {
            // Just 0.3 of the turn is used, so the two long leaves stay nearly level: -30 becomes
            // -9 degrees and 17 becomes 5.1.
            q.Body(Leaf(x - 50, y, 100, 34, a * 0.3f), new SKColor(0x3A, 0xB0, 0x48));
            // A leaf 1 unit wide with the same start, length and angle collapses to the midline of
            // the big one, which gives the vein without separate geometry.
            using var vein = Leaf(x - 50, y, 100, 1, a * 0.3f);
            q.Line(vein, new SKColor(0x2A, 0x80, 0x38), 3, null, false);
        }),
        [PizzaTopping.Prawns] = p => Scatter(p, 2, (q, x, y, a) => Prawn(q, x, y, a)),
        [PizzaTopping.Sausages] = p => Scatter(p, 4, (q, x, y, a) =>
        {
            // Painted from the outside in: a rim 7 units wide is left around the inner disc, and
            // the specks go on top.
            q.Body(Circle(x, y, 28), new SKColor(0xB8, 0x5C, 0x3C));
            q.Part(Circle(x, y, 21), new SKColor(0xE8, 0x9A, 0x84));
            q.Flat(Circle(x - 6, y - 4, 3), Cream);
            q.Flat(Circle(x + 7, y + 5, 3), Cream);
        }),
        [PizzaTopping.Chicken] = p => Scatter(p, 3, (q, x, y, a) =>
        {
            q.Body(Rotated(RRect(x - 42, y - 16, 84, 32, 14), a, x, y), new SKColor(0xF2, 0xD9, 0xAE));
            // Both grill marks are rotated about the piece's centre, not their own, so they stay
            // on the fillet however it is turned.
            using var grill = Rotated(Open(x - 16, y - 14, x - 24, y + 14), a, x, y);
            q.Line(grill, new SKColor(0xA0, 0x6A, 0x3A), 4, null, false);
            using var grill2 = Rotated(Open(x + 12, y - 14, x + 4, y + 14), a, x, y);
            q.Line(grill2, new SKColor(0xA0, 0x6A, 0x3A), 4, null, false);
        }),
        [PizzaTopping.Bacon] = p => Scatter(p, 3, (q, x, y, a) =>
        {
            q.Body(Rotated(RRect(x - 44, y - 14, 88, 28, 8), a, x, y), new SKColor(0xD8, 0x4A, 0x4E));
            // The fat line stops 6 units short of each end of the 88 unit strip and shares its
            // pivot.
            using var fat = Rotated(Open(x - 38, y, x + 38, y), a, x, y);
            q.Line(fat, Cream, 7, null, false);
        }),
        [PizzaTopping.Anchovies] = p => Scatter(p, 3, (q, x, y, a) =>
        {
            q.Body(Rotated(Svg($"M{x - 50} {y} C {x - 30} {y - 12}, {x + 30} {y - 12}, {x + 44} {y} L {x + 54} {y - 8} L {x + 54} {y + 8} L {x + 44} {y} C {x + 30} {y + 12}, {x - 30} {y + 12}, {x - 50} {y} Z"), a, x, y), new SKColor(0x8E, 0x86, 0x80));
            // The spine stops 4 units before the point where the tail fin begins at x + 44, and 10
            // units behind the nose.
            using var spine = Rotated(Open(x - 40, y, x + 40, y), a, x, y);
            q.Line(spine, new SKColor(0xC8, 0xBE, 0xB4), 3, null, false);
        }),
        [PizzaTopping.Aubergine] = p => Scatter(p, 3, (q, x, y, a) =>
        {
            q.Body(Circle(x, y, 36), new SKColor(0x6E, 0x3B, 0x8F));
            q.Part(Circle(x, y, 28), new SKColor(0xF0, 0xE4, 0xB8));
            // Six seeds one radian apart on a circle of radius 14. The last gap is about 1.28
            // radians, so the spacing is close to even, and a merely moves the starting point.
            for (var i = 0; i < 6; i++)
                q.Flat(Circle(x + MathF.Cos(i + a) * 14, y + MathF.Sin(i + a) * 14, 3), Brown);
        }),
    });

    /// <summary>A fixed scatter of pieces filling the icon: places each piece with its own turn.</summary>
    private static void Scatter(IconPen p, int count, Action<IconPen, float, float, float> piece)
    {
        // Hand-placed centres for the listed counts; other counts, such as the 14 of oregano, fall
        // through to Grid. Changing a topping's count therefore switches to a different
        // arrangement and does not just add a piece to the old one.
        ReadOnlySpan<(float X, float Y)> layout = count switch
        {
            1 => [(128, 128)],
            2 => [(100, 104), (156, 156)],
            3 => [(90, 96), (168, 108), (120, 172)],
            4 => [(88, 92), (166, 90), (92, 166), (168, 166)],
            5 => [(84, 88), (170, 86), (128, 130), (86, 174), (172, 172)],
            7 => [(80, 84), (128, 70), (178, 92), (100, 132), (160, 144), (80, 184), (140, 192)],
            _ => Grid(count),
        };
        // The turn steps by 47 degrees, wraps at 90 and is shifted by -30, so it stays from -30 up
        // to but not including 60. The first five turns are -30, 17, -26, 21 and -22, which looks
        // irregular yet never changes.
        for (var i = 0; i < layout.Length; i++)
            piece(p, layout[i].X, layout[i].Y, i * 47f % 90f - 30f);
    }

    /// <summary>
    /// Spreads the pieces over a near-square grid, filling row by row. The count must be at least
    /// 1, because zero gives zero columns and the integer division for the rows would throw.
    /// </summary>
    private static (float, float)[] Grid(int count)
    {
        // The square root is rounded up, and the rows are then an integer division rounded up: 14
        // pieces give 4 columns and (14 + 3) / 4 = 4 rows, the last holding two.
        var cols = (int)MathF.Ceiling(MathF.Sqrt(count));
        var rows = (count + cols - 1) / cols;
        var result = new (float, float)[count];
        // Centres run from 64 to 192, with odd rows pushed 10 to the right to break up the
        // columns. With 14 pieces, index 5 is column 1 of row 1, at about (116.7, 106.7). Math.Max
        // avoids dividing by zero when there is a single row or column.
        for (var i = 0; i < count; i++)
            result[i] = (64 + (i % cols) * 128f / Math.Max(1, cols - 1) + (i / cols % 2) * 10, 64 + (i / cols) * 128f / Math.Max(1, rows - 1));
        return result;
    }

    private static void TomatoSlice(IconPen p)
    {
        p.Body(Circle(128, 128, 92), Ink.Tomato);
        p.Part(Circle(128, 128, 76), new SKColor(0xF7, 0x7B, 0x62), "flesh");
        for (var i = 0; i < 5; i++)
        {
            // Begins at the top and steps by 72 degrees.
            var a = -MathF.PI / 2 + i * MathF.Tau / 5;
            var x = 128 + MathF.Cos(a) * 40;
            var y = 128 + MathF.Sin(a) * 40;
            // The oval is taller than wide, so adding 90 degrees points its long side along the
            // radius: the top chamber, at -90, gets no turn and stands upright. Rotated takes
            // degrees, hence the conversion from radians.
            p.Flat(Rotated(Oval(x, y, 18, 26), a * 180 / MathF.PI + 90, x, y), new SKColor(0xE0, 0x3E, 0x32), "chambers");
            p.Flat(Circle(x, y, 4), new SKColor(0xFF, 0xE2, 0x9A), "seeds");
        }
        p.Flat(Circle(128, 128, 12), new SKColor(0xFF, 0xB0, 0x98), "core");
    }

    private static void Pepperoni(IconPen p)
    {
        var red = new SKColor(0xB8, 0x2E, 0x35);
        foreach (var (x, y, r) in new[] { (92f, 96f, 52f), (168f, 110f, 46f), (116f, 172f, 50f) })
        {
            // The slices differ in size and are given as centre and radius.
            p.Body(Circle(x, y, r), red);
            // The speck offsets are written for a radius of 50 and scaled to the slice: -16
            // becomes -14.72 at radius 46. The specks themselves keep their size of 4.5.
            foreach (var (dx, dy) in new[] { (-16, -12), (14, -18), (18, 12), (-10, 18), (2, 0) })
                p.Flat(Circle(x + dx * r / 50, y + dy * r / 50, 4.5f), new SKColor(0xF0, 0x9A, 0x8E), "fat");
        }
    }

    private static void CuredHam(IconPen p)
    {
        var red = new SKColor(0xB8, 0x3C, 0x44);
        // Each pair is a strip's height and its turn. The outline is written relative to y, so one
        // drawing serves both strips.
        foreach (var (y, a) in new[] { (86f, -10f), (150f, 8f) })
        {
            p.Body(Rotated(Svg($"M28 {y} C 60 {y - 30}, 90 {y + 20}, 128 {y - 10} C 160 {y - 34}, 200 {y + 10}, 228 {y - 8} L 228 {y + 34} C 200 {y + 52}, 160 {y + 10}, 128 {y + 36} C 90 {y + 66}, 60 {y + 16}, 28 {y + 40} Z"), a, 128, y), red);
            // The fat follows the strip's wave and turns about the same point, (128, y), which
            // keeps it inside the meat.
            using var fat = Rotated(Svg($"M34 {y + 26} C 64 {y + 2}, 94 {y + 40}, 128 {y + 16} C 160 {y - 6}, 200 {y + 28}, 222 {y + 18}"), a, 128, y);
            p.Line(fat, new SKColor(0xF6, 0xD8, 0xD0), 6, "fat", false);
        }
    }

    /// <summary>
    /// Shared by the three pepper colours, so a change of shape here alters them together.
    /// </summary>
    private static void PepperStrips(IconPen p, SKColor skin)
    {
        Scatter(p, 3, (q, x, y, a) =>
        {
            using var arc = new SKPath();
            // The box is 80 by 80, so the arc is part of a circle and can be turned by shifting
            // its start angle, with no call to Rotated. At a = 0 it runs from 200 to 340 degrees,
            // an arch centred on the top.
            arc.AddArc(new SKRect(x - 40, y - 36, x + 40, y + 44), 200 + a, 140);
            q.Line(arc, skin, 16, null);
        });
    }

    private static void MushroomSlice(IconPen p, float x, float y, float a)
    {
        p.Body(Rotated(Svg($"M{x - 38} {y} C {x - 38} {y - 36}, {x + 38} {y - 36}, {x + 38} {y} C {x + 38} {y + 8}, {x + 14} {y + 6}, {x + 12} {y + 10} L {x + 14} {y + 36} L {x - 14} {y + 36} L {x - 12} {y + 10} C {x - 14} {y + 6}, {x - 38} {y + 8}, {x - 38} {y} Z"), a, x, y), new SKColor(0xE8, 0xD2, 0xB0));
        // The gill line repeats the curve of the cap about 10 units inside it, with the same
        // pivot.
        using var gill = Rotated(Svg($"M{x - 28} {y - 2} C {x - 20} {y - 24}, {x + 20} {y - 24}, {x + 28} {y - 2}"), a, x, y);
        p.Line(gill, new SKColor(0xA8, 0x84, 0x60), 5, null, false);
    }

    private static void Prawn(IconPen p, float x, float y, float a)
    {
        var shell = new SKColor(0xFF, 0x8A, 0x5C);
        using var body = new SKPath();
        // The body is a thick stroke along 250 degrees of a circle of radius 44, leaving a 110
        // degree opening. At width 30 it covers radius 29 to 59.
        body.AddArc(new SKRect(x - 44, y - 44, x + 44, y + 44), 150 + a, 250);
        p.Line(body, shell, 30, "body");
        for (var i = 0; i < 4; i++)
        {
            // Bands fall 50, 100, 150 and 200 degrees into the 250 degree sweep, which keeps both
            // ends clear. Running from radius 32 to 56, they stay within the body's stroke.
            var t = (150 + a + 50 + i * 50) * MathF.PI / 180;
            p.Line(x + MathF.Cos(t) * 32, y + MathF.Sin(t) * 32, x + MathF.Cos(t) * 56, y + MathF.Sin(t) * 56, Ink.Lighten(shell, 0.45f), 3, "bands", false);
        }
        // The tail sits where the body's arc starts. With a = -30 that is 120 degrees, about 22
        // left of and 38 below the centre. It is painted last to cover the stroke's end.
        var tail = (150 + a) * MathF.PI / 180;
        var tx = x + MathF.Cos(tail) * 44;
        var ty = y + MathF.Sin(tail) * 44;
        p.Part(Star(tx, ty, 20, 8, 3, a), new SKColor(0xF2, 0x5E, 0x3C), "tail");
    }
}
