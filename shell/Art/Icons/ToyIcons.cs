/*
 * Draws the toys on an IconPen and registers each drawing under its Toy value in one icon set.
 * Within a drawing the order of calls is the stacking order: later shapes cover earlier ones, and
 * many joints rely on that to hide loose ends. The strings passed along are part tags, which a
 * TwinEdit can name, and shapes that share a tag form one part. Drawings that clip or turn the
 * canvas wrap the change in Save and Restore so that it doesn't reach later shapes.
 */
using SkiaSharp;
using static BrainGames.Shell.Art.Ink;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Shell.Art;

/// <summary>
/// Each value has an entry in ToyIcons.Set, so a new toy needs both a member here and a drawing
/// there.
/// </summary>
public enum Toy { Ball, Teddy, Kite, YoYo, Blocks, Drum, Robot, SpinningTop, RubberDuck, Balloon, Dice, PuzzlePiece, Pinwheel, Trumpet }

/// <summary>Toys in bright primary colours.</summary>
internal static class ToyIcons
{
    /// <summary>
    /// Teddy has no drawing here: it reuses the bear from the animal icons with a tan coat, through
    /// a lambda because that method takes a colour as well.
    /// </summary>
    public static readonly IconSet Set = IconSet.Of<Toy>("toy", new()
    {
        [Toy.Ball] = Ball,
        [Toy.Teddy] = p => AnimalIcons.Bear(p, new SKColor(0xD9, 0x9A, 0x5E)),
        [Toy.Kite] = Kite,
        [Toy.YoYo] = YoYo,
        [Toy.Blocks] = Blocks,
        [Toy.Drum] = Drum,
        [Toy.Robot] = Robot,
        [Toy.SpinningTop] = SpinningTop,
        [Toy.RubberDuck] = RubberDuck,
        [Toy.Balloon] = Balloon,
        [Toy.Dice] = Dice,
        [Toy.PuzzlePiece] = PuzzlePiece,
        [Toy.Pinwheel] = Pinwheel,
        [Toy.Trumpet] = Trumpet,
    });

    private static void Ball(IconPen p)
    {
        p.Body(Circle(128, 128, 92), White);
        // The bands are loose shapes that reach the corners of the square from 36 to 220, and this
        // circle trims them to the ball. It is kept in a variable because the outline uses it
        // again.
        using var clip = Circle(128, 128, 92);
        p.Canvas.Save();
        p.Canvas.ClipPath(clip, antialias: true);
        p.Flat(Svg("M36 80 C 80 60, 176 60, 220 80 L 220 36 L 36 36 Z"), Red, "band-top");
        p.Flat(Svg("M36 176 C 80 196, 176 196, 220 176 L 220 220 L 36 220 Z"), Blue, "band-bottom");
        p.Flat(RRect(36, 116, 184, 24, 0), Yellow, "band-middle");
        p.Canvas.Restore();
        // Comes after Restore, since the clip would cut away the part of the outline that falls
        // outside the circle. It also has to follow the bands, which would otherwise cover it.
        p.Outline(clip, Silver);
        p.Shine(90, 84, 14, 24);
    }

    private static void Kite(IconPen p)
    {
        // The string and bows go first so that the kite covers their upper ends near (128, 206).
        // Angles of 150 and 30 point the bows down to the left and down to the right.
        p.Line(Svg("M128 200 C 110 214, 140 226, 118 240"), Charcoal, 3, "string", false);
        p.Part(Leaf(128, 206, 20, 8, 150), Red, "bows");
        p.Part(Leaf(128, 206, 20, 8, 30), Red, "bows");
        p.Body(Poly(128, 20, 200, 100, 128, 206, 56, 100), Sky);
        // Only the top right and bottom left quarters are painted; the other two are the sky blue
        // body showing through. The spars then run along the seams, stopping 4 units short of each
        // corner.
        p.Flat(Poly(128, 20, 200, 100, 128, 100), Yellow, "quarter");
        p.Flat(Poly(128, 100, 56, 100, 128, 206), Yellow, "quarter");
        p.Line(128, 24, 128, 202, Navy, 4, "spars", false);
        p.Line(60, 100, 196, 100, Navy, 4, "spars", false);
    }

    private static void YoYo(IconPen p)
    {
        // The string starts near the middle of the toy, and the disc painted over it hides
        // everything below the rim at y = 56.
        p.Line(Svg("M128 128 C 140 90, 120 60, 136 20"), Charcoal, 3, "string", false);
        p.Body(Circle(128, 140, 84), Red);
        p.Part(Circle(128, 140, 56), Ink.Lighten(Red, 0.3f), "ring");
        p.Part(Circle(128, 140, 18), White, "hub");
        p.Shine(90, 102, 12, 22);
    }

    private static void Blocks(IconPen p)
    {
        // Draws one square block with a centred white letter. DrawText takes a baseline, not a top
        // edge, so the letter is set at 0.72 of the side: for s = 88 the text size is 52.8 and the
        // baseline lies about 63 below the block's top.
        void Block(float x, float y, float s, SKColor c, string letter, string? tag)
        {
            p.Body(RRect(x, y, s, s, 12), c, tag);
            using var font = new SKFont(SKTypeface.Default, s * 0.6f) { Embolden = true };
            using var paint = new SKPaint { IsAntialias = true, Color = White };
            p.Canvas.DrawText(letter, x + s / 2, y + s * 0.72f, SKTextAlign.Center, font, paint);
        }
        Block(36, 136, 88, Blue, "A", "left-block");
        Block(132, 136, 88, Green, "B", null);
        // Centred on x = 128, above the gap between the lower two, with its bottom edge at 132,
        // just 4 units over their tops.
        Block(84, 44, 88, Red, "C", "top-block");
    }

    private static void Drum(IconPen p)
    {
        p.Line(160, 40, 200, 16, Wood, 7, "sticks");
        p.Line(96, 40, 56, 16, Wood, 7, "sticks");
        p.Body(Svg("M44 92 L 212 92 L 212 196 C 212 216, 44 216, 44 196 Z"), Red);
        // The middle peak, at y = 110, reaches under the skin, whose lower edge is at 116 there.
        // The skin is therefore drawn last and covers the peak as well as the drum's top edge.
        p.Line(Open(44, 110, 86, 196, 128, 110, 170, 196, 212, 110), Gold, 5, "zigzag", false);
        p.Part(Oval(128, 92, 84, 24), Cream, "skin");
    }

    private static void Robot(IconPen p)
    {
        // The antenna runs down to y = 50, 2 units inside the head, so the head drawn afterwards
        // hides its foot.
        p.Line(128, 50, 128, 26, Charcoal, 5, "antenna");
        p.Part(Circle(128, 24, 10), Red, "antenna-bulb");
        p.Body(RRect(72, 48, 112, 78, 18), Silver, "head");
        p.Part(Circle(104, 84, 14), Sky, "eyes");
        p.Part(Circle(152, 84, 14), Sky, "eyes");
        p.Flat(RRect(104, 106, 48, 8, 4), Charcoal, "mouth");
        // The arms start on the body's side edges, x = 62 and x = 194. Drawing the body after them
        // covers the inner half of each shoulder.
        p.Line(62, 150, 36, 190, Silver, 14, "arms");
        p.Line(194, 150, 220, 190, Silver, 14, "arms");
        p.Body(RRect(62, 132, 132, 92, 16), Blue);
        p.Part(Circle(104, 170, 12), Yellow, "buttons");
        p.Part(Circle(152, 170, 12), Red, "buttons");
    }

    private static void SpinningTop(IconPen p)
    {
        p.Line(128, 30, 128, 76, Wood, 10, "handle");
        p.Body(Svg("M40 120 C 40 86, 216 86, 216 120 C 216 150, 160 200, 128 226 C 96 200, 40 150, 40 120 Z"), Purple);
        p.Flat(Svg("M44 124 C 80 140, 176 140, 212 124 L 206 142 C 170 158, 86 158, 50 142 Z"), Yellow, "stripe");
        p.Shine(84, 106, 10, 18, -60);
    }

    private static void RubberDuck(IconPen p)
    {
        // Shared by the body and head, with the wing derived from it, so a change of colour here
        // keeps all three matched.
        var yellow = new SKColor(0xFF, 0xD4, 0x2A);
        p.Body(Svg("M30 150 C 30 130, 50 124, 70 130 C 90 138, 150 136, 170 120 C 200 110, 226 130, 226 160 C 226 200, 190 220, 130 220 C 70 220, 30 200, 30 150 Z"), yellow);
        p.Body(Circle(166, 92, 46), yellow, "head");
        p.Part(Svg("M206 92 C 226 88, 240 96, 236 106 C 226 112, 212 110, 204 106 Z"), Orange, "beak");
        p.Eyes(176, 84, 0, 9);
        p.Part(Svg("M84 160 C 100 140, 140 144, 146 164 C 130 176, 100 178, 84 160 Z"), Ink.Darken(yellow, 0.08f), "wing");
    }

    private static void Balloon(IconPen p)
    {
        p.Line(Svg("M128 196 C 116 210, 140 222, 124 242"), Charcoal, 3, "string", false);
        // The knot covers the start of the string, and its tip at y = 186 lies under the balloon,
        // which ends at 190. The order string, knot, balloon hides both joints.
        p.Part(Poly(118, 200, 138, 200, 128, 186), Red, "knot");
        p.Body(Svg("M128 24 C 180 24, 206 66, 206 104 C 206 150, 164 190, 128 190 C 92 190, 50 150, 50 104 C 50 66, 76 24, 128 24 Z"), Red);
        p.Shine(94, 78, 12, 26, 25);
    }

    private static void Dice(IconPen p)
    {
        p.Body(Rotated(RRect(52, 52, 152, 152, 28), 10, 128, 128), White);
        p.Canvas.Save();
        // The pips are placed as if the die stood upright, so the canvas gets the same 10 degree
        // turn about the same centre as the body path. The two rotations have to be changed
        // together.
        p.Canvas.RotateDegrees(10, 128, 128);
        // Only the middle pip has x = 128, which is how it gets a tag of its own while the four
        // corner pips share one.
        foreach (var (x, y) in new[] { (88, 88), (168, 88), (128, 128), (88, 168), (168, 168) })
            p.Flat(Circle(x, y, 13), Red, x == 128 ? "centre-pip" : "pips");
        p.Canvas.Restore();
    }

    private static void PuzzlePiece(IconPen p)
    {
        // One closed outline makes the whole piece: tabs bulge out of the top and right sides, and
        // the left side curves inward to x = 86 as a socket.
        p.Body(Svg("M50 80 L 104 80 C 96 50, 104 36, 128 36 C 152 36, 160 50, 152 80 L 206 80 L 206 128 C 236 120, 246 134, 246 150 C 246 166, 236 180, 206 172 L 206 220 L 50 220 L 50 172 C 76 180, 86 166, 86 150 C 86 134, 76 120, 50 128 Z"), Green);
        p.Shine(84, 110, 9, 20, -30);
    }

    private static void Pinwheel(IconPen p)
    {
        p.Line(128, 128, 128, 236, Wood, 8, "stick");
        SKColor[] colors = [Red, Yellow, Blue, Green];
        // A single blade is drawn four times, turned by 0, 90, 180 and 270 degrees about the
        // centre. Save and Restore on each pass keep the turns from adding up; without them the
        // third blade would land at 270 instead of 180.
        for (var i = 0; i < 4; i++)
        {
            p.Canvas.Save();
            p.Canvas.RotateDegrees(i * 90, 128, 128);
            p.Body(Svg("M128 128 L 128 36 C 164 40, 184 72, 128 128 Z"), colors[i], i == 2 ? "blue-blade" : null);
            p.Canvas.Restore();
        }
        // Drawn last to cover the point where the four blades meet.
        p.Part(Circle(128, 128, 10), White, "pin");
    }

    private static void Trumpet(IconPen p)
    {
        p.Body(Svg("M40 110 L 150 110 L 150 146 L 40 146 Z"), Gold);
        p.Body(Svg("M150 100 C 180 100, 200 70, 228 56 L 228 200 C 200 186, 180 156, 150 156 Z"), Gold, "bell");
        p.Body(RRect(24, 114, 24, 28, 6), Gold, "mouthpiece");
        // Each x is a valve's centre, hence the shift by half of its width of 12. The valves end
        // at y = 112, 2 units into the tube, so no gap shows.
        foreach (var x in new[] { 78f, 102f, 126f })
            p.Part(RRect(x - 6, 80, 12, 32, 4), Silver, "valves");
        p.Shine(70, 120, 24, 4, 0);
    }
}
