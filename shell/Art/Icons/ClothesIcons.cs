/*
 * Draws garments as layered vector shapes and publishes them as an icon set keyed by the Clothes
 * enum. Each entry in Set leads to a method that paints the main cloth shape and then trims such
 * as cuffs, belts and soles, which cover its raw edges. The T-shirt and jumper share Top; the
 * other garments have their own methods. Nothing is kept between calls, but many trims repeat
 * coordinates of the cloth beneath, so reshaping a garment means moving its trims too.
 */
using SkiaSharp;
using static BrainGames.Shell.Art.Ink;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Shell.Art;

public enum Clothes { TShirt, Trousers, Dress, Sock, Sneaker, SunHat, Cap, Scarf, Mitten, Boot, Skirt, Jumper, Tie, Sunglasses, Shorts }

/// <summary>Clothes laid flat.</summary>
internal static class ClothesIcons
{
    /// <summary>
    /// Top needs a colour and a sleeve choice, so its two entries are lambdas; the rest pass their
    /// method directly.
    /// </summary>
    public static readonly IconSet Set = IconSet.Of<Clothes>("clothes", new()
    {
        [Clothes.TShirt] = p => Top(p, Red, false),
        [Clothes.Trousers] = Trousers,
        [Clothes.Dress] = Dress,
        [Clothes.Sock] = Sock,
        [Clothes.Sneaker] = Sneaker,
        [Clothes.SunHat] = SunHat,
        [Clothes.Cap] = Cap,
        [Clothes.Scarf] = Scarf,
        [Clothes.Mitten] = Mitten,
        [Clothes.Boot] = Boot,
        [Clothes.Skirt] = Skirt,
        [Clothes.Jumper] = p => Top(p, Green, true),
        [Clothes.Tie] = Tie,
        [Clothes.Sunglasses] = Sunglasses,
        [Clothes.Shorts] = Shorts,
    });

    /// <summary>
    /// One method serves both garments: the flag selects the outline and the decoration, a hem and
    /// star for long sleeves or a plain round badge for short ones.
    /// </summary>
    private static void Top(IconPen p, SKColor cloth, bool longSleeves)
    {
        var path = longSleeves
            ? "M92 40 C 104 56, 152 56, 164 40 L 200 54 C 218 62, 226 80, 228 100 L 236 196 L 200 200 L 190 116 L 188 222 L 68 222 L 66 116 L 56 200 L 20 196 L 28 100 C 30 80, 38 62, 56 54 Z"
            : "M92 40 C 104 56, 152 56, 164 40 L 200 54 C 216 60, 226 72, 234 90 L 204 120 L 188 106 L 188 222 L 68 222 L 68 106 L 52 120 L 22 90 C 30 72, 40 60, 56 54 Z";
        p.Body(Svg(path), cloth);
        // Starts and ends on the neckline points shared by both outlines but dips lower: at the
        // middle it reaches y 59.5 against the neckline's 52, which leaves a band of cloth between
        // them.
        p.Line(Svg("M92 40 C 104 66, 152 66, 164 40"), Ink.Darken(cloth, 0.2f), 5, "collar", false);
        if (longSleeves)
        {
            p.Flat(RRect(68, 200, 120, 10, 4), Ink.Lighten(cloth, 0.3f), "hem");
            p.Flat(Star(128, 130, 26, 11, 5), White, "badge");
        }
        else
            p.Flat(Circle(128, 130, 22), Yellow, "badge");
    }

    private static void Trousers(IconPen p)
    {
        p.Body(Svg("M62 30 L 194 30 L 214 222 L 146 222 L 128 100 L 110 222 L 42 222 Z"), Navy);
        // Two units wider than the waist on each side, so it covers the top corners. The pocket
        // lines start at y 56, just below its lower edge at y 50.
        p.Part(RRect(60, 26, 136, 24, 6), Ink.Darken(Navy, 0.15f), "belt");
        p.Line(96, 56, 84, 90, Ink.Lighten(Navy, 0.3f), 4, "pockets", false);
        p.Line(160, 56, 172, 90, Ink.Lighten(Navy, 0.3f), 4, "pockets", false);
    }

    private static void Dress(IconPen p)
    {
        p.Body(Svg("M96 30 L 110 30 C 114 46, 142 46, 146 30 L 160 30 L 166 96 C 200 140, 220 190, 226 222 L 30 222 C 36 190, 56 140, 90 96 Z"), Pink);
        p.Part(RRect(86, 92, 84, 16, 6), Purple, "sash");
        // Positions are scattered by hand, all below the sash, which ends at y 108.
        foreach (var (x, y) in new[] { (90, 160), (140, 150), (172, 190), (108, 200), (60, 204) })
            p.Flat(Circle(x, y, 7), White, "dots");
    }

    private static void Sock(IconPen p)
    {
        p.Body(Svg("M86 30 L 160 30 L 160 150 L 200 178 C 222 192, 214 230, 186 228 L 110 210 C 86 204, 78 186, 82 160 Z"), Sky);
        p.Part(RRect(82, 26, 82, 30, 8), White, "cuff");
        // Retraces the foot of the body outline in the opposite direction, from (110, 210) round
        // to (200, 178), with the same control points. If the foot changes, change this path too.
        p.Flat(Svg("M110 210 L 186 228 C 214 230, 222 192, 200 178 L 180 170 C 168 190, 150 200, 110 210 Z"), Blue, "toe");
        p.Flat(RRect(86, 86, 74, 12, 4), White, "stripes");
        p.Flat(RRect(86, 112, 74, 12, 4), White, "stripes");
    }

    private static void Sneaker(IconPen p)
    {
        p.Body(Svg("M30 180 L 32 100 C 60 96, 84 100, 100 84 L 130 110 C 160 130, 200 140, 222 158 C 232 166, 232 180, 226 184 Z"), Red);
        p.Part(Svg("M24 178 L 230 178 C 232 196, 226 204, 214 204 L 36 204 C 26 204, 22 196, 24 178 Z"), White, "sole");
        // Each lace moves 16 right and 10 down to follow the slope of the shoe: they start at
        // (100, 104), (116, 114) and (132, 124).
        for (var i = 0; i < 3; i++)
            p.Line(100 + i * 16, 104 + i * 10, 118 + i * 16, 92 + i * 10, White, 5, "laces", false);
        p.Flat(Svg("M60 140 C 100 150, 140 150, 170 140 L 178 150 C 140 162, 100 162, 56 152 Z"), White, "stripe");
    }

    private static void SunHat(IconPen p)
    {
        var straw = new SKColor(0xF4, 0xD0, 0x80);
        // The brim goes first. The crown's base is at y 156, the brim's centre line, so the front
        // half of the brim stays visible below it.
        p.Body(Oval(128, 156, 110, 40), straw);
        p.Body(Svg("M70 156 C 70 90, 90 62, 128 62 C 166 62, 186 90, 186 156 Z"), straw, "crown");
        p.Part(Svg("M72 130 L 184 130 L 186 152 L 70 152 Z"), Red, "ribbon");
        p.Part(Leaf(180, 140, 34, 12, -30), Red, "bow");
    }

    private static void Cap(IconPen p)
    {
        // Drawn before the crown so that the crown covers its inner end, leaving the peak sticking
        // out to the right.
        p.Body(Svg("M140 150 C 180 146, 220 150, 238 166 C 224 182, 180 182, 130 174 Z"), Ink.Darken(Blue, 0.1f), "peak");
        p.Body(Svg("M30 160 C 30 96, 74 62, 128 62 C 182 62, 210 104, 210 160 Z"), Blue);
        p.Line(Svg("M128 64 C 110 90, 104 130, 106 160"), Ink.Darken(Blue, 0.2f), 4, "seam", false);
        // Sits over the top of the crown and hides the start of the seam.
        p.Part(Circle(128, 62, 10), Red, "button");
        p.Part(RRect(60, 104, 40, 30, 8), White, "badge");
    }

    private static void Scarf(IconPen p)
    {
        p.Body(Svg("M60 60 C 90 40, 166 40, 196 60 C 200 80, 190 100, 180 104 C 150 90, 106 90, 76 104 C 66 100, 56 80, 60 60 Z"), Red);
        p.Body(Svg("M140 96 L 184 100 L 196 212 L 150 216 Z"), Red, "tail");
        p.Flat(RRect(146, 132, 44, 12, 2), White, "stripes");
        p.Flat(RRect(148, 164, 46, 12, 2), White, "stripes");
        // Four strands 12 apart hang from the tail's lower edge, each leaning 2 to the right.
        foreach (var x in new[] { 154f, 166f, 178f, 190f })
            p.Line(x, 216, x + 2, 232, Red, 5, "fringe");
    }

    private static void Mitten(IconPen p)
    {
        p.Body(Svg("M70 212 L 70 110 C 70 60, 100 36, 134 36 C 170 36, 192 64, 192 110 L 192 212 Z"), Purple);
        p.Body(Rotated(Oval(62, 122, 22, 40), -30, 62, 122), Purple, "thumb");
        // Comes last so that it covers the straight bottom edge of the mitten at y 212.
        p.Part(RRect(62, 192, 138, 36, 10), White, "cuff");
        p.Flat(Star(132, 112, 26, 11), White, "star");
    }

    private static void Boot(IconPen p)
    {
        p.Body(Svg("M70 30 L 150 30 L 150 150 C 190 156, 220 170, 222 196 L 222 210 L 66 210 Z"), Brown);
        // The sole and cuff are wider than the boot and overlap its bottom and top edges, so they
        // must follow the body.
        p.Part(RRect(60, 204, 168, 22, 8), Charcoal, "sole");
        p.Part(RRect(66, 26, 88, 26, 8), Tan, "cuff");
        p.Line(96, 80, 124, 80, Tan, 5, "laces", false);
        p.Line(96, 106, 124, 106, Tan, 5, "laces", false);
    }

    private static void Skirt(IconPen p)
    {
        p.Body(Svg("M78 56 L 178 56 L 224 210 C 170 226, 86 226, 32 210 Z"), Teal);
        p.Part(RRect(74, 44, 108, 24, 8), Ink.Darken(Teal, 0.2f), "waistband");
        // Pleats spread with the flare, moving outwards by 0.6 of their distance from the centre:
        // 96 ends at 76.8, 128 stays at 128 and 160 ends at 179.2.
        foreach (var x in new[] { 96f, 128f, 160f })
            p.Line(x, 70, x + (x - 128) * 0.6f, 216, Ink.Darken(Teal, 0.18f), 4, "pleats", false);
    }

    private static void Tie(IconPen p)
    {
        p.Body(Svg("M110 66 L 146 66 L 176 190 L 128 232 L 80 190 Z"), Blue);
        p.Body(Svg("M100 28 L 156 28 L 146 70 L 110 70 Z"), Blue, "knot");
        // The rectangle and its pivot both move down 30 per step, so the four stripes keep the
        // same slant and spacing.
        for (var i = 0; i < 4; i++)
            p.Flat(Rotated(RRect(90, 100 + i * 30, 76, 8, 4), -30, 128, 114 + i * 30), Yellow, "stripes");
    }

    private static void Sunglasses(IconPen p)
    {
        // Arms and bridge are drawn first, with their inner ends inside the lens outlines, so the
        // lenses cover the joins.
        p.Line(Svg("M34 110 L 14 96"), Charcoal, 7, "arms");
        p.Line(Svg("M222 110 L 242 96"), Charcoal, 7, "arms");
        p.Line(Svg("M110 118 C 120 104, 136 104, 146 118"), Charcoal, 7, "bridge");
        p.Body(Svg("M24 104 L 112 104 C 114 150, 96 172, 68 172 C 40 172, 24 150, 24 104 Z"), Black);
        p.Body(Svg("M144 104 L 232 104 C 232 150, 216 172, 188 172 C 160 172, 142 150, 144 104 Z"), Black, "right-lens");
        // Both highlights sit 18 left of their lens centres, 68 and 188, as if lit from one side;
        // they are deliberately not mirrored.
        p.Shine(50, 126, 8, 16, 30);
        p.Shine(170, 126, 8, 16, 30);
    }

    private static void Shorts(IconPen p)
    {
        p.Body(Svg("M52 56 L 204 56 L 222 190 L 144 200 L 128 130 L 112 200 L 34 190 Z"), Orange);
        p.Part(RRect(50, 46, 156, 24, 8), Ink.Darken(Orange, 0.15f), "waistband");
        // Runs from the lower edge of the waistband at y 70 to y 120, 10 short of where the legs
        // divide.
        p.Line(128, 70, 128, 120, Ink.Darken(Orange, 0.2f), 4, "seam", false);
    }
}
