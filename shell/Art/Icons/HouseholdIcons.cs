/*
 * Draws household objects as vector icons on a 256-unit square and binds them to enum members. The
 * set hands its drawing methods to IconSet.Of, which wraps them so that a paint request builds an
 * IconPen over the target canvas and passes it to the chosen method. The methods keep no state:
 * they issue pen calls from back to front, so a later shape covers an earlier one and the call
 * order is part of the picture. The string in a call is a tag; a twin edit naming it drops or
 * recolours the calls that carry it, while untagged shapes stay unchanged.
 */
using SkiaSharp;
using static BrainGames.Shell.Art.Ink;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Shell.Art;

/// <summary>
/// Member names become icon keys through IconSet.Kebab, so LightBulb is found as
/// "household/light-bulb" and renaming a member changes its key.
/// </summary>
public enum Household
{
    Lamp, Chair, Cup, Teapot, Clock, Key, Umbrella, Scissors, Toothbrush, Bucket, Book, Pencil, Candle, LightBulb,
    Sofa, ToiletPaper, Batteries, ScouringPad, WateringCan, Spoon,
}

/// <summary>Everyday things around the house.</summary>
internal static class HouseholdIcons
{
    /// <summary>
    /// IconSet.Of walks the enum's values and throws if one has no entry, so a new member needs its
    /// drawing here before the set can be built. Entry order is free, since drawings are looked up
    /// by member.
    /// </summary>
    public static readonly IconSet Set = IconSet.Of<Household>("household", new()
    {
        [Household.Lamp] = Lamp,
        [Household.Chair] = Chair,
        [Household.Cup] = Cup,
        [Household.Teapot] = Teapot,
        [Household.Clock] = Clock,
        [Household.Key] = Key,
        [Household.Umbrella] = Umbrella,
        [Household.Scissors] = Scissors,
        [Household.Toothbrush] = Toothbrush,
        [Household.Bucket] = Bucket,
        [Household.Book] = Book,
        [Household.Pencil] = Pencil,
        [Household.Candle] = Candle,
        [Household.LightBulb] = LightBulb,
        [Household.Sofa] = Sofa,
        [Household.ToiletPaper] = ToiletPaper,
        [Household.Batteries] = Batteries,
        [Household.ScouringPad] = ScouringPad,
        [Household.WateringCan] = WateringCan,
        [Household.Spoon] = Spoon,
    });

    private static void Lamp(IconPen p)
    {
        p.Body(Oval(128, 218, 54, 14), Charcoal, "base");
        p.Line(128, 120, 128, 212, Silver, 10, "pole");
        // Drawn after the pole, whose top at y 120 disappears behind the shade's lower edge at
        // 126.
        p.Body(Svg("M88 40 L 168 40 L 200 126 L 56 126 Z"), Yellow, "shade");
        p.Flat(RRect(60, 104, 136, 10, 4), Ink.Darken(Yellow, 0.12f), "trim");
    }

    private static void Chair(IconPen p)
    {
        // Both legs share a tag, so an edit changes the pair. Their tops at y 150 are hidden later
        // by the seat, which spans 130 to 160.
        p.Line(74, 150, 70, 226, Brown, 12, "legs");
        p.Line(182, 150, 186, 226, Brown, 12, "legs");
        p.Body(RRect(70, 28, 116, 110, 18), Wood, "back");
        p.Flat(RRect(92, 50, 72, 66, 10), Ink.Lighten(Wood, 0.25f), "panel");
        p.Body(RRect(54, 130, 148, 30, 10), Wood);
    }

    private static void Cup(IconPen p)
    {
        // The handle goes first so that the body covers its two ends and it seems to grow out of
        // the side.
        p.Line(Svg("M178 110 C 226 104, 226 178, 170 176"), Rose, 14, "handle");
        p.Body(Svg("M50 84 L 190 84 L 178 196 C 176 210, 164 218, 150 218 L 90 218 C 76 218, 64 210, 62 196 Z"), Rose);
        p.Flat(Oval(120, 88, 68, 8), Ink.Darken(Rose, 0.25f), "rim");
        p.Flat(Heart(120, 152, 56), White, "heart");
        // Passing false skips the darker under-stroke, leaving a thin 5-unit wisp.
        p.Line(Svg("M100 68 C 90 54, 110 44, 100 28"), Silver, 5, "steam", false);
        p.Line(Svg("M136 68 C 126 54, 146 44, 136 28"), Silver, 5, "steam", false);
    }

    private static void Teapot(IconPen p)
    {
        p.Line(Svg("M182 110 C 230 110, 224 180, 180 180"), Teal, 14, "handle");
        p.Body(Svg("M70 138 L 30 96 L 40 90 L 84 118 Z"), Teal, "spout");
        p.Body(Oval(128, 152, 70, 62), Teal);
        p.Part(Svg("M80 100 C 90 70, 166 70, 176 100 Z"), Ink.Lighten(Teal, 0.2f), "lid");
        p.Part(Circle(128, 66, 12), Gold, "knob");
        p.Flat(RRect(62, 150, 132, 12, 6), White, "band");
        // The pen skips shines when lighting is off, so silhouettes lack this highlight.
        p.Shine(92, 132, 9, 20, -20);
    }

    private static void Clock(IconPen p)
    {
        p.Line(70, 48, 52, 36, Red, 16, "bells");
        p.Line(186, 48, 204, 36, Red, 16, "bells");
        p.Line(80, 200, 62, 226, Charcoal, 10, "feet");
        p.Line(176, 200, 194, 226, Charcoal, 10, "feet");
        p.Body(Circle(128, 134, 86), Red);
        p.Part(Circle(128, 134, 68), White, "face");
        for (var i = 0; i < 12; i++)
        {
            // Angles start at three o'clock and run clockwise because y grows downwards: i = 0
            // lands at (184, 134), i = 3 at (128, 190). Multiples of three get the larger dot.
            var a = i * MathF.Tau / 12;
            p.Flat(Circle(128 + MathF.Cos(a) * 56, 134 + MathF.Sin(a) * 56, i % 3 == 0 ? 5 : 3), Charcoal, "ticks");
        }
        p.Line(128, 134, 128, 92, Black, 8, "hands", false);
        p.Line(128, 134, 160, 150, Black, 7, "hands", false);
        // Comes last to cover the point where the two hands meet.
        p.Flat(Circle(128, 134, 7), Red, "pin");
    }

    private static void Key(IconPen p)
    {
        p.Body(Svg("M114 128 L 224 128 L 224 148 L 206 148 L 206 170 L 186 170 L 186 148 L 170 148 L 170 162 L 150 162 L 150 148 L 114 148 Z"), Gold);
        p.Body(Ring(82, 138, 50, 20), Gold, "bow");
    }

    private static void Umbrella(IconPen p)
    {
        p.Line(Svg("M128 120 L 128 206 C 128 228, 100 228, 100 208"), Brown, 9, "handle");
        // The lower edge runs back from x 228 to 28 in four scallops, meeting at y 126 every 50
        // units. It hides the top of the stick, which starts at y 120.
        p.Body(Svg("M28 126 C 32 64, 80 36, 128 36 C 176 36, 224 64, 228 126 C 212 112, 194 112, 178 126 C 162 112, 144 112, 128 126 C 112 112, 94 112, 78 126 C 62 112, 44 112, 28 126 Z"), Purple);
        p.Flat(Svg("M128 40 C 108 60, 100 90, 104 118 C 112 114, 120 116, 128 124 Z"), Ink.Lighten(Purple, 0.3f), "panel");
        p.Part(Circle(128, 32, 7), Gold, "tip");
    }

    private static void Scissors(IconPen p)
    {
        // The blades mirror each other about x 128, but only this one is tagged, so an edit can
        // make the pair differ. The same holds for the two handles.
        p.Body(Svg("M120 126 L 212 36 L 222 46 L 140 138 Z"), Silver, "blade");
        p.Body(Svg("M136 126 L 44 36 L 34 46 L 116 138 Z"), Silver);
        p.Body(Ring(90, 184, 34, 18), Red, "left-handle");
        p.Body(Ring(166, 184, 34, 18), Red);
        p.Flat(Circle(128, 132, 7), Charcoal, "pin");
    }

    private static void Toothbrush(IconPen p)
    {
        p.Body(Rotated(RRect(40, 142, 190, 26, 13), -30, 128, 128), Teal);
        p.Canvas.Save();
        // Turns the canvas by the angle and pivot used for the handle, so the bristles can be laid
        // out upright, standing on its top edge at y 142. They start at x 168, 177 and so on to
        // 213, 7 wide with gaps of 2.
        p.Canvas.RotateDegrees(-30, 128, 128);
        for (var i = 0; i < 6; i++)
            p.Part(RRect(168 + i * 9, 108, 7, 34, 3), i % 2 == 0 ? White : Sky, "bristles");
        // The paste below is given in unrotated coordinates, so the turn must end first.
        p.Canvas.Restore();
        p.Part(Svg("M150 40 C 170 30, 196 40, 204 60 C 190 70, 160 62, 150 40 Z"), White, "paste");
    }

    private static void Bucket(IconPen p)
    {
        p.Line(Svg("M52 96 C 52 20, 204 20, 204 96"), Charcoal, 8, "handle");
        p.Body(Svg("M44 92 L 212 92 L 190 222 L 66 222 Z"), Blue);
        p.Flat(RRect(54, 140, 148, 14, 6), Ink.Lighten(Blue, 0.3f), "band");
        // Painted last to cover the handle's ends at y 96; the oval reaches from y 78 to 106.
        p.Part(Oval(128, 92, 84, 14), Ink.Darken(Blue, 0.2f), "rim");
    }

    private static void Book(IconPen p)
    {
        p.Body(Svg("M40 64 C 80 52, 110 56, 128 72 C 146 56, 176 52, 216 64 L 216 206 C 176 194, 146 198, 128 212 C 110 198, 80 194, 40 206 Z"), Green);
        p.Part(Svg("M52 70 C 84 62, 108 66, 124 80 L 124 198 C 108 186, 84 184, 52 192 Z"), White, "left-page");
        p.Part(Svg("M204 70 C 172 62, 148 66, 132 80 L 132 198 C 148 186, 172 184, 204 192 Z"), White, "right-page");
        foreach (var y in new[] { 104f, 126f, 148f })
        {
            // The left line drops 4 units towards the spine and the right one mirrors it about x
            // 128, following the slant of the pages.
            p.Line(68, y, 108, y + 4, Silver, 4, "lines", false);
            p.Line(148, y + 4, 188, y, Silver, 4, "lines", false);
        }
    }

    private static void Pencil(IconPen p)
    {
        p.Canvas.Save();
        // The pencil is laid out horizontally and turned as a whole, which brings the tip from
        // (218, 128) to about (192, 64), at the upper right.
        p.Canvas.RotateDegrees(-45, 128, 128);
        p.Body(RRect(48, 108, 130, 40, 4), Yellow);
        p.Part(Poly(178, 108, 218, 128, 178, 148), Tan, "tip");
        // Fits the tip's taper exactly: 12 units from the point, the tip is 12 high, from y 122 to
        // 134.
        p.Part(Poly(206, 122, 218, 128, 206, 134), Charcoal, "lead");
        p.Part(RRect(26, 108, 26, 40, 10), Pink, "eraser");
        // Follows the eraser and the shaft because it hides their overlap between x 48 and 52.
        p.Part(RRect(46, 106, 14, 44, 2), Silver, "ferrule");
        p.Flat(RRect(64, 123, 110, 10, 4), Ink.Darken(Yellow, 0.12f), "stripe");
        p.Canvas.Restore();
    }

    private static void Candle(IconPen p)
    {
        p.Body(Oval(128, 214, 70, 16), Gold, "dish");
        p.Body(RRect(92, 86, 72, 128, 12), Cream);
        p.Flat(Svg("M92 100 C 104 120, 112 96, 122 116 C 128 100, 134 100, 140 110 L 140 86 L 92 86 Z"), White, "drip");
        p.Line(128, 86, 128, 70, Charcoal, 4, "wick", false);
        // Covers the upper end of the wick, so only the part below y 74 shows.
        p.Part(Svg("M128 26 C 150 50, 146 72, 128 74 C 110 72, 106 50, 128 26 Z"), Orange, "flame");
        p.Flat(Svg("M128 44 C 138 58, 136 68, 128 70 C 120 68, 118 58, 128 44 Z"), Yellow, "flame-core");
    }

    private static void LightBulb(IconPen p)
    {
        p.Body(RRect(100, 170, 56, 44, 8), Silver, "base");
        p.Line(102, 184, 154, 184, Grey, 4, "thread", false);
        p.Line(102, 198, 154, 198, Grey, 4, "thread", false);
        p.Body(Svg("M128 26 C 178 26, 206 64, 200 104 C 196 132, 170 146, 164 172 L 92 172 C 86 146, 60 132, 56 104 C 50 64, 78 26, 128 26 Z"), Lemon);
        // Must follow the glass, which is an opaque fill and would hide it.
        p.Line(Svg("M110 170 L 110 128 L 120 116 L 128 128 L 136 116 L 146 128 L 146 170"), Orange, 4, "filament", false);
        p.Shine(92, 78, 10, 24, 20);
    }

    private static void Sofa(IconPen p)
    {
        p.Line(56, 200, 56, 220, Brown, 10, "legs");
        p.Line(200, 200, 200, 220, Brown, 10, "legs");
        p.Body(RRect(46, 70, 164, 90, 24), Rose);
        p.Part(RRect(28, 112, 200, 90, 20), Rose);
        // The arms overlap the ends of the seat, and the slightly darker shade sets them apart
        // from it.
        p.Part(RRect(22, 102, 40, 98, 18), Ink.Darken(Rose, 0.08f), "arm");
        p.Part(RRect(194, 102, 40, 98, 18), Ink.Darken(Rose, 0.08f), "arm");
        p.Line(128, 118, 128, 176, Ink.Darken(Rose, 0.25f), 4, "seam", false);
    }

    public static void ToiletPaper(IconPen p)
    {
        p.Body(Svg("M168 96 L 214 112 L 214 224 L 168 206 Z"), White, "sheet");
        p.Line(170, 160, 212, 174, Silver, 3, "perforation", false);
        // The arc closes the roll with the lower half of an ellipse, down to y 218. Its radii of
        // 60 and 22 match the top oval, so change them together.
        p.Body(Svg("M48 72 L 48 196 A 60 22 0 0 0 168 196 L 168 72 Z"), White);
        p.Part(Oval(108, 72, 60, 22), new SKColor(0xF0, 0xF2, 0xF8), "top");
        p.Part(Oval(108, 72, 20, 8), Tan, "tube");
        p.Flat(RRect(60, 120, 96, 10, 5), Sky, "stripe");
    }

    public static void Batteries(IconPen p)
    {
        // Only the first casing carries a tag of its own; terminals, caps and plus signs share
        // theirs across both batteries, so an edit to those changes the pair.
        foreach (var (x, tag) in new[] { (60f, "left"), (136f, (string?)null) })
        {
            p.Part(RRect(x + 22, 38, 16, 16, 3), Silver, "terminal");
            p.Body(RRect(x, 50, 60, 170, 12), Charcoal, tag);
            p.Part(RRect(x, 50, 60, 60, 12), Orange, "cap");
            p.Line(x + 30, 140, x + 30, 180, White, 6, "plus", false);
            p.Line(x + 10, 160, x + 50, 160, White, 6, "plus", false);
        }
    }

    public static void ScouringPad(IconPen p)
    {
        p.Body(Rotated(RRect(44, 120, 168, 80, 18), -10, 128, 160), new SKColor(0xF6, 0xD3, 0x4A));
        p.Part(Rotated(RRect(44, 86, 168, 44, 16), -10, 128, 108), new SKColor(0x3F, 0xA3, 0x4D), "scourer");
        p.Canvas.Save();
        p.Canvas.RotateDegrees(-10, 128, 140);
        for (var i = 0; i < 10; i++)
            p.Flat(Circle(64 + i * 15, 166 + (i % 3) * 9, 4), new SKColor(0xE0, 0xB0, 0x2A), "pores");
        p.Canvas.Restore();
        p.Flat(Circle(190, 60, 14), new SKColor(0xD8, 0xF0, 0xFF, 220), "bubbles");
        p.Flat(Circle(212, 84, 8), new SKColor(0xD8, 0xF0, 0xFF, 220), "bubbles");
    }

    private static void WateringCan(IconPen p)
    {
        p.Line(Svg("M74 100 C 74 40, 170 40, 170 100"), Ink.Darken(Green, 0.1f), 12, "handle");
        // The spout's root lies inside the can's right edge at x 190, so the can is drawn
        // afterwards to hide the joint.
        p.Body(Svg("M176 130 L 226 74 L 236 84 L 190 156 Z"), Green, "spout");
        p.Body(RRect(50, 96, 140, 118, 20), Green);
        p.Flat(Circle(120, 154, 22), Ink.Lighten(Green, 0.35f), "flower");
        p.Shine(72, 130, 7, 20, 0);
    }

    private static void Spoon(IconPen p)
    {
        p.Body(Rotated(RRect(120, 110, 18, 126, 9), 35, 128, 128), Silver, "handle");
        // The bowl shares the handle's turn and pivot, so the two stay in line, and it covers the
        // handle's top end.
        p.Body(Rotated(Oval(128, 70, 38, 52), 35, 128, 128), Silver);
        // Turned by the same 35 degrees, but about its own centre, so its position is given in
        // final picture coordinates.
        p.Shine(150, 70, 8, 20, 35);
    }
}
