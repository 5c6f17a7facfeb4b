/*
 * Draws prepared food and packaged goods, and lists the drawings in an IconSet keyed by the enum.
 * Each method paints back to front on the given pen: the main shape, then parts that cover its
 * edges, then small flat marks and highlights. The drawing methods are public because GroceryIcons
 * puts many of them in its own table, so a change here shows in both sets. Sack and the small
 * Strawberry take parameters and serve as building blocks for other entries.
 */
using SkiaSharp;
using static BrainGames.Shell.Art.Ink;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Shell.Art;

/// <summary>
/// The first fourteen members, Bread to CookedHam, also appear as groceries drawn by the same
/// methods; Cake onwards appear only in this set.
/// </summary>
public enum Food
{
    Bread, Cheese, Meat, Fish, Eggs, Milk, Yogurt, Oil, Flour, Coffee, Biscuits, Bacon, CuredHam, CookedHam, Cake,
    Cupcake, Donut, IceCream, PizzaSlice, Sandwich,
}

/// <summary>Prepared food and packaged goods, shared with the grocery family.</summary>
internal static class FoodIcons
{
    /// <summary>
    /// Static fields are initialised in textual order, so these shared colours are ready before Set
    /// below is built.
    /// </summary>
    private static readonly SKColor Crust = new(0xDE, 0x9A, 0x4E);
    private static readonly SKColor Cheddar = new(0xFF, 0xC8, 0x3D);
    private static readonly SKColor Ham = new(0xF4, 0x9A, 0xA0);
    private static readonly SKColor RawMeat = new(0xD8, 0x4A, 0x4E);

    public static readonly IconSet Set = IconSet.Of<Food>("food", new()
    {
        [Food.Bread] = Bread,
        [Food.Cheese] = Cheese,
        [Food.Meat] = Meat,
        [Food.Fish] = Fish,
        [Food.Eggs] = Eggs,
        [Food.Milk] = Milk,
        [Food.Yogurt] = Yogurt,
        [Food.Oil] = Oil,
        [Food.Flour] = p => Sack(p, new SKColor(0xF3, 0xE6, 0xCC), Tan, "wheat"),
        [Food.Coffee] = p => Sack(p, new SKColor(0x8A, 0x56, 0x34), Cream, "bean"),
        [Food.Biscuits] = Biscuits,
        [Food.Bacon] = Bacon,
        [Food.CuredHam] = CuredHam,
        [Food.CookedHam] = CookedHam,
        [Food.Cake] = Cake,
        [Food.Cupcake] = Cupcake,
        [Food.Donut] = Donut,
        [Food.IceCream] = IceCream,
        [Food.PizzaSlice] = PizzaSlice,
        [Food.Sandwich] = Sandwich,
    });

    public static void Bread(IconPen p)
    {
        // The top edge has control points at y 84 but rises only to about 97, because such a curve
        // covers three quarters of the distance: 136 - 0.75 * 52.
        p.Body(Svg("M36 136 C 30 84, 226 84, 220 136 C 218 150, 210 154, 208 160 L 208 202 C 208 212, 200 216, 192 216 L 64 216 C 56 216, 48 212, 48 202 L 48 160 C 46 154, 38 150, 36 136 Z"), Crust);
        var cut = Ink.Lighten(Crust, 0.45f);
        foreach (var x in new[] { 88f, 128f, 168f })
            p.Line(x - 12, 132, x + 12, 104, cut, 7, "cuts", false);
        p.Shine(70, 116, 8, 16, -50);
    }

    public static void Cheese(IconPen p)
    {
        // The front face and the lighter top share the edge at y 128, so moving one means moving
        // the other.
        p.Body(Poly(36, 128, 220, 128, 220, 204, 36, 204), Cheddar);
        p.Part(Poly(36, 128, 184, 60, 220, 128), Ink.Lighten(Cheddar, 0.3f), "top");
        var hole = Ink.Darken(Cheddar, 0.18f);
        foreach (var (x, y, r) in new[] { (76, 160, 12f), (130, 178, 9f), (176, 152, 14f), (104, 196, 6f) })
            p.Flat(Circle(x, y, r), hole, "holes");
        // This hole lies on the top face, so it is a flattened oval rather than a circle like
        // those on the front.
        p.Flat(Oval(150, 104, 8, 5), hole, "holes");
    }

    public static void Meat(IconPen p)
    {
        // The cream shape is the rim of fat: the lean is painted inside it and leaves a cream
        // border showing.
        p.Body(Svg("M60 96 C 90 52, 186 50, 210 100 C 228 140, 200 196, 150 204 C 110 212, 90 190, 70 178 C 40 160, 38 124, 60 96 Z"), Cream);
        p.Part(Svg("M74 104 C 100 70, 180 68, 198 106 C 212 138, 190 184, 148 190 C 116 194, 98 176, 82 166 C 58 150, 58 124, 74 104 Z"), RawMeat, "lean");
        p.Line(Svg("M96 130 C 120 120, 150 140, 176 128"), Ink.Lighten(RawMeat, 0.45f), 5, "marbling", false);
        p.Part(Circle(112, 150, 16), Cream, "bone");
    }

    public static void Fish(IconPen p)
    {
        var silver = new SKColor(0x7F, 0xAE, 0xD6);
        // The tail goes first and runs to x 60, while the body starts at 44, so the body covers
        // the joint.
        p.Body(Poly(60, 128, 20, 90, 28, 128, 20, 166), Ink.Darken(silver, 0.1f), "tail");
        p.Body(Svg("M44 128 C 80 72, 170 64, 222 122 C 226 126, 226 130, 222 134 C 170 192, 80 184, 44 128 Z"), silver);
        p.Part(Svg("M120 90 C 130 70, 160 72, 168 86 Z"), Ink.Darken(silver, 0.1f), "fin");
        p.Line(Svg("M168 100 C 156 116, 156 140, 168 156"), Ink.Darken(silver, 0.25f), 4, "gill", false);
        p.Eyes(192, 116, 0, 8);
        p.Shine(120, 110, 24, 6, -8);
    }

    public static void Eggs(IconPen p)
    {
        // Each egg is turned about its own centre, which tilts it without moving it. The second
        // overlaps the first, so the highlights wait until both are down.
        p.Body(Rotated(Oval(96, 140, 52, 66), -12, 96, 140), new SKColor(0xF2, 0xD6, 0xB4));
        p.Body(Rotated(Oval(158, 150, 52, 66), 10, 158, 150), new SKColor(0xFD, 0xF8, 0xF0), "white-egg");
        p.Shine(78, 112, 9, 18, -20);
        p.Shine(140, 122, 9, 18, -10);
    }

    public static void Milk(IconPen p)
    {
        p.Body(Poly(64, 96, 168, 96, 168, 226, 64, 226), White);
        // The side panel is the front's right edge pushed 32 across and 16 up (96 to 80, 226 to
        // 210), which gives the carton its depth. The gable reuses the same corners.
        p.Part(Poly(168, 96, 200, 80, 200, 210, 168, 226), Silver, "side");
        p.Part(Poly(64, 96, 96, 50, 200, 50, 200, 80, 168, 96), new SKColor(0xE6, 0xEC, 0xF4), "gable");
        p.Part(RRect(96, 38, 80, 16, 4), Blue, "cap");
        p.Part(RRect(76, 130, 80, 64, 12), Blue, "label");
        p.Flat(Svg("M116 144 C 106 160, 104 170, 116 178 C 128 170, 126 160, 116 144 Z"), White, "drop");
    }

    public static void Yogurt(IconPen p)
    {
        p.Body(Svg("M60 92 L 196 92 L 178 218 C 176 224, 170 228, 164 228 L 92 228 C 86 228, 80 224, 78 218 Z"), White);
        p.Part(Svg("M68 140 L 188 140 L 182 188 L 74 188 Z"), Pink, "band");
        // At scale 0.3 the berry reaches only 12 below its centre, to y 176, and so stays inside
        // the band that ends at 188.
        Strawberry(p, 128, 164, 0.3f);
        // The lid is painted last and is wider than the cup (48 to 208 against 60 to 196), so it
        // hides the cup's straight top edge.
        p.Part(Oval(128, 88, 80, 18), Silver, "lid");
    }

    public static void Oil(IconPen p)
    {
        var oil = new SKColor(0xF1, 0xC2, 0x28);
        p.Body(Svg("M108 34 L 148 34 L 148 66 C 176 82, 184 104, 184 126 L 184 208 C 184 220, 176 228, 164 228 L 92 228 C 80 228, 72 220, 72 208 L 72 126 C 72 104, 80 82, 108 66 Z"), oil);
        p.Part(RRect(104, 22, 48, 22, 6), Forest, "cap");
        p.Part(RRect(84, 130, 88, 60, 10), Foliage, "label");
        p.Part(Oval(128, 160, 14, 18), Olive, "olive");
        p.Shine(94, 150, 7, 30, 0);
    }

    /// <summary>A paper sack with a printed symbol: flour or coffee.</summary>
    public static void Sack(IconPen p, SKColor bag, SKColor print, string symbol)
    {
        // The fold and the bean's crease take their colours from bag, so a new bag colour carries
        // through the whole drawing. The fold shares the edge at y 70 with the body.
        p.Body(Svg("M62 70 L 194 70 L 204 214 C 204 222, 198 228, 190 228 L 66 228 C 58 228, 52 222, 52 214 Z"), bag);
        p.Part(Svg("M62 70 L 80 44 L 176 44 L 194 70 Z"), Ink.Darken(bag, 0.12f), "fold");
        // Only the exact text "wheat" selects the ear; any other value, including "bean", draws
        // the bean.
        if (symbol == "wheat")
        {
            p.Line(128, 200, 128, 110, print, 6, "symbol");
            // Four pairs of grains sit at y 180, 160, 140 and 120, mirrored about the stalk by the
            // angles -140 and -40. They are Gold whatever print is, which here colours just the
            // stalk.
            for (var i = 0; i < 4; i++)
            {
                p.Part(Leaf(128, 180 - i * 20, 30, 9, -140), Gold, "symbol");
                p.Part(Leaf(128, 180 - i * 20, 30, 9, -40), Gold, "symbol");
            }
        }
        else
        {
            p.Part(Rotated(Oval(128, 150, 32, 44), 20, 128, 150), print, "symbol");
            // Drawn in the bag's colour, the crease looks like a split through which the sack
            // shows.
            p.Line(Svg("M118 112 C 140 136, 114 164, 138 188"), bag, 6, "symbol", false);
        }
    }

    public static void Biscuits(IconPen p)
    {
        var dough = new SKColor(0xE3, 0xAE, 0x62);
        p.Body(Circle(100, 150, 66), Ink.Darken(dough, 0.08f), "back");
        p.Body(Circle(152, 118, 66), dough);
        // All six chips belong to the front biscuit: the farthest, at (156, 164), is about 46 from
        // its centre, within the radius of 66.
        foreach (var (x, y) in new[] { (128, 96), (170, 90), (184, 130), (140, 140), (118, 124), (156, 164) })
            p.Flat(Oval(x, y, 8, 6), Brown, "chips");
    }

    public static void Bacon(IconPen p)
    {
        for (var k = 0; k < 2; k++)
        {
            var y = 70 + k * 66f;
            // The lower edge is the upper edge traced backwards with 44 added to each y, which
            // keeps the strip evenly thick. Strips are 66 apart, leaving a gap of 22. Change the
            // points of both edges together.
            p.Body(Svg($"M30 {y + 30} C 70 {y - 10}, 100 {y + 60}, 140 {y + 20} C 170 {y - 10}, 196 {y + 10}, 226 {y} L 226 {y + 44} C 196 {y + 54}, 170 {y + 34}, 140 {y + 64} C 100 {y + 104}, 70 {y + 34}, 30 {y + 74} Z"), RawMeat, k == 1 ? "strip" : null);
            p.Line(Svg($"M34 {y + 52} C 70 {y + 14}, 100 {y + 82}, 140 {y + 42} C 170 {y + 12}, 196 {y + 32}, 222 {y + 22}"), Cream, 9, k == 1 ? "fat" : null, false);
        }
    }

    public static void CuredHam(IconPen p)
    {
        p.Body(Svg("M196 60 C 214 44, 232 62, 218 78 L 178 120 C 176 180, 120 226, 70 214 C 30 204, 26 150, 60 118 C 90 90, 140 84, 170 88 Z"), new SKColor(0xA8, 0x3A, 0x3A));
        p.Part(Svg("M60 170 C 60 136, 100 110, 142 118 C 120 140, 100 170, 96 204 C 76 200, 62 190, 60 170 Z"), new SKColor(0xE0, 0x6A, 0x64), "cut");
        p.Line(Svg("M62 160 C 80 130, 110 118, 140 118"), Cream, 6, "fat", false);
        p.Part(Circle(206, 66, 16), Cream, "bone");
    }

    public static void CookedHam(IconPen p)
    {
        // The back slice is darker and painted first. The pale centre of the front slice shares
        // its middle point and is smaller by 18 and 14, which leaves a rim.
        p.Body(Oval(120, 164, 88, 50), Ink.Darken(Ham, 0.08f), "back");
        p.Body(Oval(136, 120, 88, 54), Ham);
        p.Part(Oval(136, 120, 70, 40), Ink.Lighten(Ham, 0.25f), "centre");
        p.Shine(104, 104, 16, 6, -10);
    }

    public static void Cake(IconPen p)
    {
        var sponge = new SKColor(0xF6, 0xD2, 0x8E);
        p.Body(Poly(40, 130, 200, 90, 216, 126, 216, 206, 40, 206), sponge);
        p.Part(Poly(40, 158, 216, 158, 216, 174, 40, 174), Pink, "filling");
        // The icing is painted after the sponge and covers its slanted top edge; its wavy lower
        // edge forms the drips.
        p.Part(Svg("M34 130 L 200 86 L 222 124 C 200 130, 196 144, 184 132 C 170 146, 158 140, 150 134 C 136 150, 124 140, 116 134 C 104 150, 92 140, 84 134 C 70 150, 56 140, 34 130 Z"), Pink, "icing");
        p.Part(Circle(190, 80, 16), Red, "cherry");
    }

    public static void Cupcake(IconPen p)
    {
        // The pleats below darken this same colour but spell it out again, so a new case colour
        // has to be changed in both places.
        p.Body(Svg("M64 140 L 192 140 L 174 222 L 82 222 Z"), new SKColor(0x6A, 0xB8, 0xE8));
        // Pleats lean inwards by a tenth of their distance from x 128, following the taper of the
        // case: 96 ends at 99.2, 160 at 156.8, and 128 stays upright.
        foreach (var x in new[] { 96f, 128f, 160f })
            p.Line(x, 148, x - (x - 128) * 0.1f, 216, Ink.Darken(new SKColor(0x6A, 0xB8, 0xE8), 0.2f), 4, "pleats", false);
        p.Part(Puff(128, 110, 56, 80, 132, 30, 176, 132, 30, 128, 70, 34), Pink, "frosting");
        p.Part(Circle(128, 44, 14), Red, "cherry");
        // The sprinkle's x doubles as its angle in degrees, giving a scattered look that stays the
        // same on each drawing.
        foreach (var (x, y, c) in new[] { (100, 100, Yellow), (150, 96, Teal), (122, 128, Purple), (166, 124, Yellow) })
            p.Flat(Rotated(RRect(x - 7, y - 2.5f, 14, 5, 2.5f), x, x, y), c, "sprinkles");
    }

    public static void Donut(IconPen p)
    {
        p.Body(Ring(128, 132, 90, 30), Crust);
        // With the even-odd rule, the area inside both the icing outline and the added circle is
        // left unfilled, which makes the hole. Its radius is 32 against 30 for the dough, so a
        // thin rim of crust shows. AddPath copies the circle, so it can be disposed at once.
        p.Part(Svg("M50 122 C 50 70, 206 70, 206 122 C 206 150, 190 140, 180 160 C 168 176, 150 150, 140 164 C 128 176, 110 150, 96 166 C 80 176, 70 150, 56 150 C 50 144, 50 130, 50 122 Z").Also(s => { using var hole = Circle(128, 132, 32); s.AddPath(hole); s.FillType = SKPathFillType.EvenOdd; }), Pink, "icing");
        foreach (var (x, y, c) in new[] { (90, 100, Yellow), (160, 92, Teal), (176, 128, White), (100, 138, Purple), (128, 84, White) })
            p.Flat(Rotated(RRect(x - 8, y - 3, 16, 6, 3), x * 3, x, y), c, "sprinkles");
    }

    public static void IceCream(IconPen p)
    {
        p.Body(Poly(82, 128, 174, 128, 128, 232), Tan);
        var line = Ink.Darken(Tan, 0.2f);
        p.Line(98, 150, 150, 198, line, 3, "waffle", false);
        p.Line(158, 150, 112, 196, line, 3, "waffle", false);
        // The scoops come after the cone to hide its flat rim at y 128, and the lower scoop comes
        // after the top one so that it overlaps it.
        p.Body(Circle(128, 88, 44), Pink, "top-scoop");
        p.Body(Puff(100, 126, 28, 156, 126, 28, 128, 118, 34), new SKColor(0xFF, 0xF0, 0xC8));
        p.Part(Circle(128, 42, 12), Red, "cherry");
    }

    public static void PizzaSlice(IconPen p)
    {
        p.Body(Svg("M40 64 C 100 36, 160 36, 218 64 L 128 230 Z"), Cheddar);
        // The crust goes over the cheese and hides its upper edge; painted first, it would be
        // partly covered.
        p.Part(Svg("M34 60 C 100 28, 160 28, 224 60 L 218 76 C 160 48, 100 48, 40 76 Z"), Crust, "crust");
        foreach (var (x, y) in new[] { (100, 90), (156, 88), (128, 140), (120, 186) })
            p.Part(Circle(x, y, 14), new SKColor(0xC8, 0x32, 0x3C), "pepperoni");
    }

    public static void Sandwich(IconPen p)
    {
        // Layers are stacked from the bottom up and each overlaps the one below, so no gap shows:
        // the ham ends at 130 where the cheese starts at 128, and the top bread ends at 114 over
        // ham starting at 112.
        p.Body(RRect(36, 150, 184, 46, 18), Crust);
        p.Part(Svg("M32 146 C 50 126, 70 160, 90 140 C 110 124, 130 160, 150 140 C 170 124, 190 160, 224 142 L 224 156 L 32 156 Z"), Foliage, "lettuce");
        p.Part(RRect(40, 128, 176, 18, 6), Cheddar, "cheese");
        p.Part(RRect(44, 112, 168, 18, 6), Ham, "ham");
        p.Part(Svg("M36 114 C 36 60, 220 60, 220 114 Z"), Crust, "top");
        foreach (var (x, y) in new[] { (96, 86), (128, 78), (160, 88) })
            p.Flat(Oval(x, y, 5, 3), Cream, "seeds");
    }

    /// <summary>
    /// Each offset is multiplied by s, so the berry grows about (cx, cy) and can sit on a label, as
    /// Yogurt does. FruitIcons has a separate, full-size Strawberry that shares no code with this
    /// one.
    /// </summary>
    public static void Strawberry(IconPen p, float cx, float cy, float s)
    {
        p.Part(Svg($"M{cx} {cy + 40 * s} C {cx - 40 * s} {cy + 16 * s}, {cx - 50 * s} {cy - 30 * s}, {cx} {cy - 24 * s} C {cx + 50 * s} {cy - 30 * s}, {cx + 40 * s} {cy + 16 * s}, {cx} {cy + 40 * s} Z"), Red, "fruit");
        p.Part(Star(cx, cy - 26 * s, 22 * s, 8 * s, 5), Foliage, "fruit");
    }
}
