/*
 * Holds the traceable pictures as data: an outline of x, y pairs on the 256-unit square (y down),
 * a body colour and a callback that paints the details. A level finds its picture by position,
 * level k taking index k − 1, so the order of the list is the order of play. SH_Picture.Paint
 * clips to the outline, lays down the body and then runs the callback, while
 * SH_LevelTable.Problems compares the markers got from the painted picture with these corners.
 * Most outlines are typed in by hand; stars and the cog come from StarPoints and Gear, which run
 * while the list is built.
 */
using BrainGames.Shell.Art;
using SkiaSharp;
using static BrainGames.Shell.Art.Ink;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Games.Reasoning.Shapeline;

/// <summary>
/// The pictures to trace, one a level, from three corners up to twenty: a new picture never has fewer
/// markers than the one before it.
/// </summary>
public static class SH_Pictures
{
    /// <summary>
    /// Inserting or moving an entry shifts the level of those after it, and the new neighbours must
    /// still not drop in marker count. An outline must not repeat its first corner at the end,
    /// since Corners is half the array's length: mountain's 6 numbers are 3 corners. A corner
    /// nearly in line with its neighbours would be dropped by the reduction and reported as a
    /// mismatch. With at most SH_Rules.MaxMarkers allowed, cog and rook, at 20 corners, already
    /// stand at the limit.
    /// </summary>
    public static IReadOnlyList<SH_Picture> All { get; } =
    [
        new("mountain", [20, 212, 236, 212, 128, 40], Grey, p =>
        {
            // The cap stays just inside the slopes: at y 96 the right slope is at x 128 + 108 × 56
            // / 172, about 163, and the cap ends at 160.
            p.Part(Poly(128, 44, 160, 96, 142, 88, 128, 102, 112, 88, 96, 96), White);
            p.Flat(Poly(40, 208, 92, 150, 120, 208), Darken(Grey, 0.12f));
            p.Shine(104, 110, 10, 26, 30);
        }),
        new("cheese", [24, 200, 232, 200, 24, 72], Yellow, p =>
        {
            p.Flat(Poly(28, 78, 226, 196, 28, 196), Lighten(Yellow, 0.15f));
            // The holes are flattened to 0.8 of their width, so the first is 14 by 11.2 in radius.
            foreach (var (x, y, r) in new[] { (60f, 150f, 14f), (104f, 176f, 10f), (140f, 170f, 12f), (52f, 106f, 8f), (92f, 134f, 8f) })
                p.Flat(Oval(x, y, r, r * 0.8f), Darken(Yellow, 0.18f));
        }),
        new("pizza", [36, 44, 220, 44, 128, 228], Tan, p =>
        {
            // The inset leaves the Tan body showing as a border, about 7 units wide at the top
            // left (x 47 against 54 at y 66).
            p.Part(Poly(54, 66, 202, 66, 128, 212), Lemon);
            // The last slice, at (118, 180), lies about 12.5 from the left edge with a radius of
            // 13, so the clip shaves it there.
            foreach (var (x, y) in new[] { (104f, 92f), (152f, 96f), (128f, 140f), (118f, 180f) })
                p.Part(Circle(x, y, 13), Tomato);
            p.Flat(Circle(150, 148, 5), Forest);
            p.Flat(Circle(96, 122, 5), Forest);
        }),
        new("gift", [40, 80, 216, 80, 216, 224, 40, 224], Rose, p =>
        {
            p.Part(RRect(40, 80, 176, 34, 4), Lighten(Rose, 0.12f));
            p.Flat(RRect(114, 80, 28, 144, 0), Gold);
            p.Flat(RRect(40, 88, 176, 16, 0), Gold);
            // The loops and then the knot are centred on y 96, the middle of the band from 88 to
            // 104, and go on last to cover the crossing.
            p.Part(Oval(104, 96, 22, 10), Yellow);
            p.Part(Oval(152, 96, 22, 10), Yellow);
            p.Part(Circle(128, 96, 10), Gold);
        }),
        new("kite", [128, 24, 204, 108, 128, 234, 52, 108], Sky, p =>
        {
            // Two opposite quarters are lightened and the other two keep the body colour; the
            // spars follow, to cover the seams between them.
            p.Flat(Poly(128, 30, 198, 108, 128, 108), Lighten(Sky, 0.25f));
            p.Flat(Poly(128, 108, 128, 226, 58, 108), Lighten(Sky, 0.25f));
            p.Line(128, 34, 128, 224, Wood, 5, outline: false);
            p.Line(60, 108, 196, 108, Wood, 5, outline: false);
            p.Part(Poly(120, 200, 136, 200, 128, 216), Red);
        }),
        new("envelope", [24, 64, 232, 64, 232, 196, 24, 196], Cream, p =>
        {
            p.Line(Open(30, 70, 128, 140, 226, 70), Darken(Cream, 0.2f), 5, outline: false);
            p.Line(Open(30, 190, 100, 124), Darken(Cream, 0.12f), 4, outline: false);
            p.Line(Open(226, 190, 156, 124), Darken(Cream, 0.12f), 4, outline: false);
            // Painted after the creases because it covers the point where the flap's two lines
            // meet, (128, 140).
            p.Part(Circle(128, 140, 16), Red);
        }),
        new("house", [40, 216, 216, 216, 216, 112, 128, 36, 40, 112], Cream, p =>
        {
            p.Part(Poly(128, 40, 212, 112, 44, 112), Red);
            // The door's bottom is 150 + 66 = 216, the house's ground line.
            p.Part(RRect(108, 150, 40, 66, 6), Wood);
            p.Part(RRect(60, 134, 34, 30, 4), Glass);
            p.Part(RRect(162, 134, 34, 30, 4), Glass);
            p.Flat(Circle(140, 186, 4), Gold);
        }),
        new("gem", [68, 60, 188, 60, 232, 112, 128, 226, 24, 112], Teal, p =>
        {
            p.Flat(Poly(72, 64, 184, 64, 160, 112, 96, 112), Lighten(Teal, 0.35f));
            p.Flat(Poly(96, 112, 160, 112, 128, 214), Lighten(Teal, 0.18f));
            p.Line(Open(30, 112, 226, 112), Darken(Teal, 0.2f), 3, outline: false);
            p.Shine(92, 84, 8, 16, 40);
        }),
        new("pencil", [24, 96, 172, 96, 236, 128, 172, 160, 24, 160], Yellow, p =>
        {
            p.Part(Poly(172, 98, 232, 128, 172, 158), Tan);
            // The lead continues the cone's edge: at x 214 that edge is at y 98 + 30 × 42 / 60 =
            // 119, where this triangle starts.
            p.Part(Poly(214, 119, 232, 128, 214, 137), Charcoal);
            p.Part(RRect(24, 96, 34, 64, 8), Pink);
            p.Flat(RRect(58, 96, 12, 64, 0), Silver);
            p.Line(Open(74, 116, 168, 116), Darken(Yellow, 0.15f), 4, outline: false);
            p.Line(Open(74, 140, 168, 140), Darken(Yellow, 0.15f), 4, outline: false);
        }),
        new("bolt", [152, 20, 58, 142, 118, 142, 96, 236, 198, 104, 136, 104], Gold, p =>
        {
            p.Flat(Poly(146, 36, 76, 132, 104, 132), Lighten(Gold, 0.35f));
            p.Shine(128, 70, 6, 18, 35);
        }),
        new("carton", [64, 236, 192, 236, 192, 96, 160, 40, 96, 40, 64, 96], White, p =>
        {
            p.Flat(Poly(68, 96, 188, 96, 158, 44, 98, 44), Sky);
            p.Part(RRect(84, 128, 88, 72, 10), Blue);
            p.Part(Oval(128, 164, 26, 20), White);
            p.Flat(Oval(120, 160, 6, 5), Black);
            p.Flat(Oval(138, 160, 6, 5), Black);
        }),
        new("fish", [232, 128, 140, 60, 84, 108, 24, 64, 24, 192, 84, 148, 140, 196], Orange, p =>
        {
            p.Flat(Poly(30, 80, 80, 116, 80, 140, 30, 176), Darken(Orange, 0.12f));
            p.Line(Open(120, 88, 108, 128, 120, 168), Darken(Orange, 0.18f), 5, outline: false);
            p.Part(Circle(190, 116, 12), White);
            p.Flat(Circle(193, 116, 6), Black);
            p.Line(Open(206, 148, 220, 140), Darken(Orange, 0.3f), 4, outline: false);
        }),
        new("arrow", [24, 100, 140, 100, 140, 40, 236, 128, 140, 216, 140, 156, 24, 156], Green, p =>
        {
            p.Flat(Poly(30, 106, 146, 106, 146, 56, 222, 126, 146, 126, 30, 126), Lighten(Green, 0.2f));
        }),
        new("flag", [32, 236, 32, 24, 216, 24, 176, 80, 216, 136, 64, 136, 64, 236], Red, p =>
        {
            // The pole is painted over the Red body, because one outline covers cloth and pole
            // together; its x from 32 to 64 matches the outline's lower part.
            p.Part(RRect(32, 24, 32, 212, 4), Wood);
            p.Part(Star(120, 80, 30, 13), Yellow);
        }),
        new("boat", [56, 220, 200, 220, 240, 160, 200, 160, 124, 24, 60, 160, 16, 160], White, p =>
        {
            p.Part(Poly(18, 162, 238, 162, 200, 218, 56, 218), Blue);
            p.Flat(RRect(40, 176, 176, 10, 0), White);
            p.Line(124, 30, 124, 160, Wood, 6, outline: false);
            p.Flat(Poly(130, 52, 194, 154, 130, 154), Lighten(Sky, 0.5f));
            p.Part(Circle(90, 198, 8), Glass);
            p.Part(Circle(166, 198, 8), Glass);
        }),
        new("crown", [40, 212, 216, 212, 232, 72, 184, 128, 128, 48, 72, 128, 24, 72], Gold, p =>
        {
            p.Part(RRect(40, 168, 176, 44, 6), Darken(Gold, 0.1f));
            p.Part(Circle(128, 190, 12), Red);
            p.Part(Circle(80, 190, 9), Blue);
            p.Part(Circle(176, 190, 9), Green);
            p.Shine(110, 110, 8, 20, 20);
        }),
        new("bell", [56, 196, 200, 196, 176, 160, 168, 80, 128, 36, 88, 80, 80, 160], Gold, p =>
        {
            // The band is wider than the bell at its top, where the left side is at x 69 and the
            // band starts at 62; the clip trims the overhang to the slope.
            p.Part(RRect(62, 176, 132, 18, 6), Darken(Gold, 0.1f));
            p.Part(Circle(128, 184, 12), Wood);
            p.Shine(106, 96, 8, 30, 15);
        }),
        new("bottle", [104, 24, 152, 24, 152, 80, 192, 120, 192, 236, 64, 236, 64, 120, 104, 80], Green, p =>
        {
            p.Part(RRect(104, 24, 48, 22, 4), Red);
            p.Part(RRect(72, 140, 112, 60, 8), Cream);
            p.Part(Star(128, 170, 18, 8), Gold);
            p.Shine(86, 134, 7, 40, 0);
        }),
        new("hammer", [40, 40, 216, 40, 216, 100, 152, 100, 152, 236, 104, 236, 104, 100, 40, 100], Silver, p =>
        {
            // Covers the handle's part of the outline exactly, x 104 to 152 and y 100 to 236, so
            // Silver remains for the head. The rounding does not blunt the traced corners, since
            // the body beneath fills them.
            p.Part(RRect(104, 100, 48, 136, 8), Wood);
            p.Flat(RRect(40, 40, 176, 14, 0), Lighten(Silver, 0.3f));
            p.Line(Open(118, 120, 118, 220), Darken(Wood, 0.15f), 4, outline: false);
        }),
        new("cat", [48, 208, 208, 208, 228, 148, 216, 40, 160, 84, 96, 84, 40, 40, 28, 148], Orange, p =>
        {
            p.Flat(Poly(52, 62, 88, 88, 58, 112), Pink);
            p.Flat(Poly(204, 62, 168, 88, 198, 112), Pink);
            p.Eyes(128, 132, 64, 11);
            p.Part(Poly(118, 154, 138, 154, 128, 166), Pink);
            p.Smile(128, 172, 30);
            foreach (var y in new[] { 160f, 174f })
            {
                // The right whisker mirrors the left about x 128 (60 becomes 196, 100 becomes
                // 156), both dropping 2 units towards the nose.
                p.Line(Open(60, y, 100, y + 2), Darken(Orange, 0.35f), 3, outline: false);
                p.Line(Open(156, y + 2, 196, y), Darken(Orange, 0.35f), 3, outline: false);
            }
        }),
        new("ufo", [56, 180, 200, 180, 240, 150, 168, 150, 152, 106, 104, 106, 88, 150, 16, 150], Silver, p =>
        {
            // The dome reuses four outline corners as they stand, so a change to those corners
            // must be made here too.
            p.Part(Poly(88, 150, 104, 106, 152, 106, 168, 150), Glass);
            p.Eyes(128, 132, 22, 6);
            foreach (var x in new[] { 56f, 92f, 128f, 164f, 200f })
                p.Part(Circle(x, 166, 7), Yellow);
            // Comes after the dome to cover its foot. At y 156 the saucer's left edge is at x 24,
            // so the clip cuts the strip that begins at 20.
            p.Flat(RRect(20, 150, 216, 6, 0), Darken(Silver, 0.12f));
        }),
        new("rocket", [128, 16, 164, 76, 164, 168, 212, 228, 148, 204, 108, 204, 44, 228, 92, 168, 92, 76], White, p =>
        {
            p.Part(Poly(128, 20, 160, 74, 96, 74), Red);
            p.Part(Poly(164, 170, 206, 224, 148, 202, 164, 202), Red);
            p.Part(Poly(92, 170, 50, 224, 108, 202, 92, 202), Red);
            p.Part(Circle(128, 116, 20), Sky);
            p.Flat(Circle(122, 110, 6), White);
            p.Flat(RRect(108, 188, 40, 12, 4), Silver);
        }),
        new("star", StarPoints(128, 138, 112, 50, 5), Yellow, p =>
        {
            p.Eyes(128, 128, 30, 7);
            p.Smile(128, 150, 24);
            p.Shine(96, 110, 6, 18, 30);
        }),
        new("heart", [128, 224, 24, 120, 24, 72, 64, 40, 100, 40, 128, 72, 156, 40, 192, 40, 232, 72, 232, 120], Rose, p =>
        {
            p.Flat(Poly(30, 78, 66, 48, 98, 48, 124, 78, 124, 100, 30, 100), Lighten(Rose, 0.2f));
            p.Shine(70, 76, 8, 18, 50);
        }),
        new("train", [24, 208, 236, 208, 236, 132, 192, 132, 192, 88, 164, 88, 164, 132, 104, 132, 104, 64, 24, 64], Red, p =>
        {
            p.Part(RRect(40, 80, 48, 40, 6), Glass);
            p.Flat(RRect(24, 150, 212, 12, 0), Gold);
            foreach (var x in new[] { 64f, 128f, 192f })
            {
                // The tyre reaches y 190 + 17 = 207, one unit above the bottom edge; the hub must
                // follow it or be hidden.
                p.Part(Circle(x, 190, 17), Charcoal);
                p.Part(Circle(x, 190, 7), Silver);
            }
            p.Part(RRect(164, 88, 28, 10, 3), Charcoal);
        }),
        new("shirt", [100, 36, 128, 64, 156, 36, 216, 60, 240, 112, 200, 128, 196, 228, 60, 228, 56, 128, 16, 112, 40, 60], Blue, p =>
        {
            p.Flat(Poly(204, 124, 236, 110, 226, 92, 200, 104), Lighten(Blue, 0.2f));
            // The other sleeve's points mirrored about x 128: 204 becomes 52 and 236 becomes 20.
            p.Flat(Poly(52, 124, 20, 110, 30, 92, 56, 104), Lighten(Blue, 0.2f));
            p.Part(Star(128, 150, 26, 11), White);
        }),
        new("cross", [96, 24, 160, 24, 160, 96, 232, 96, 232, 160, 160, 160, 160, 232, 96, 232, 96, 160, 24, 160, 24, 96, 96, 96], Red, p =>
        {
            p.Flat(Poly(100, 30, 156, 30, 156, 100, 226, 100, 226, 126, 100, 126), Lighten(Red, 0.15f));
            p.Part(Circle(128, 128, 20), White);
        }),
        new("robot", [56, 236, 200, 236, 200, 140, 164, 140, 164, 110, 192, 110, 192, 36, 64, 36, 64, 110, 92, 110, 92, 140, 56, 140], Silver, p =>
        {
            p.Part(RRect(80, 54, 96, 40, 10), Charcoal);
            p.Part(Circle(106, 74, 9), Lemon);
            p.Part(Circle(150, 74, 9), Lemon);
            p.Part(RRect(92, 110, 72, 30, 0), Grey);
            p.Part(RRect(80, 160, 96, 56, 10), Sky);
            foreach (var (x, c) in new[] { (104f, Red), (128f, Yellow), (152f, Green) })
                p.Part(Circle(x, 188, 8), c);
        }),
        new("pine", [104, 236, 152, 236, 152, 204, 222, 204, 162, 150, 204, 150, 150, 96, 190, 96, 128, 22, 66, 96, 106, 96, 52, 150, 94, 150, 34, 204, 104, 204], Foliage, p =>
        {
            p.Part(RRect(104, 204, 48, 32, 4), Wood);
            p.Part(Star(128, 52, 14, 6), Gold);
            // The Pink ball at (110, 96) is 4 units from the notch corner (106, 96) with a radius
            // of 8. Unclipped it would fill part of the notch and disturb the corner that the
            // outline must yield.
            foreach (var (x, y, c) in new[] { (96f, 180f, Red), (160f, 176f, Sky), (128f, 130f, Yellow), (110f, 96f, Pink) })
                p.Part(Circle(x, y, 8), c);
        }),
        new("plane", [128, 12, 146, 60, 236, 124, 236, 150, 146, 142, 146, 196, 192, 212, 192, 240, 64, 240, 64, 212, 110, 196, 110, 142, 20, 150, 20, 124, 110, 60], Silver, p =>
        {
            p.Part(RRect(110, 40, 36, 180, 16), White);
            p.Part(Oval(128, 52, 10, 14), Sky);
            p.Flat(Poly(150, 128, 230, 132, 230, 146, 150, 138), Red);
            p.Flat(Poly(106, 128, 26, 132, 26, 146, 106, 138), Red);
        }),
        new("castle", [24, 236, 24, 48, 52, 48, 52, 76, 80, 76, 80, 48, 108, 48, 108, 112, 148, 112, 148, 48, 176, 48, 176, 76, 204, 76, 204, 48, 232, 48, 232, 236], Silver, p =>
        {
            // The arch peaks at y 161, not at its control points' 156: halfway along the curve the
            // height is a quarter of 176 plus three quarters of 156.
            p.Part(Svg("M108 236 L 108 176 C 108 156, 148 156, 148 176 L 148 236 Z"), Wood);
            p.Part(RRect(52, 120, 28, 40, 12), Charcoal);
            p.Part(RRect(176, 120, 28, 40, 12), Charcoal);
            // The two courses stop at x 108 and resume at 148, leaving the gate between them
            // uncrossed.
            p.Flat(RRect(24, 200, 84, 6, 0), Darken(Silver, 0.1f));
            p.Flat(RRect(148, 200, 84, 6, 0), Darken(Silver, 0.1f));
        }),
        new("sun", StarPoints(128, 128, 114, 66, 8), Yellow, p =>
        {
            // The disc's radius of 54 is below the star's inner 66, so it reaches none of the
            // inner corners.
            p.Part(Circle(128, 128, 54), Orange);
            p.Eyes(128, 118, 38, 8);
            p.Smile(128, 140, 34);
        }),
        new("flower", StarPoints(128, 128, 112, 70, 9), Yellow, p =>
        {
            p.Part(Circle(128, 128, 56), Brown);
            foreach (var (x, y) in new[] { (112f, 112f), (144f, 112f), (128f, 140f), (104f, 144f), (152f, 144f), (128f, 110f) })
                p.Flat(Circle(x, y, 5), Darken(Brown, 0.3f));
        }),
        new("cog", Gear(128, 128, 114, 76, 5), Silver, p =>
        {
            p.Part(Circle(128, 128, 48), Grey);
            p.Part(Circle(128, 128, 20), Charcoal);
            p.Shine(104, 100, 8, 20, 40);
        }),
        new("rook", [52, 236, 204, 236, 204, 200, 172, 200, 164, 108, 196, 96, 196, 40, 168, 40, 168, 66, 142, 66, 142, 40, 114, 40, 114, 66, 88, 66, 88, 40, 60, 40, 60, 96, 92, 108, 84, 200, 52, 200], Wood, p =>
        {
            p.Part(RRect(52, 200, 152, 36, 4), Darken(Wood, 0.1f));
            p.Part(RRect(114, 130, 28, 40, 12), Darken(Wood, 0.35f));
            p.Flat(RRect(60, 88, 136, 8, 0), Darken(Wood, 0.15f));
        }),
    ];

    /// <summary>The index of the picture of that name.</summary>
    public static int Index(string name)
    {
        // The match is exact, case included, and the first of equal names wins. The result counts
        // from 0: "cheese" gives 1, which is level 2.
        for (var i = 0; i < All.Count; i++)
            if (All[i].Name == name)
                return i;
        // Throws instead of returning −1, so a misspelt name cannot travel on as an index.
        throw new KeyNotFoundException($"No picture '{name}'.");
    }

    /// <summary>A star's corners, outer and inner in turn, its first point at <paramref name="degrees"/>.</summary>
    public static float[] StarPoints(float cx, float cy, float outer, float inner, int points, float degrees = -90f) =>
        [.. Enumerable.Range(0, points * 2).SelectMany(i =>
        {
            // Corners are half a point's pitch apart, and with y down a growing angle turns
            // clockwise as seen. For the "star" picture the step is 36°: corner 0 at −90° is (128,
            // 26), corner 1 at −54° on the inner radius is about (157.4, 97.5).
            var a = (degrees + i * 180f / points) * MathF.PI / 180f;
            // Even steps are tips and odd ones valleys, giving two corners a point: 5 points make
            // 10 corners, 9 make 18.
            var r = i % 2 == 0 ? outer : inner;
            return new[] { cx + r * MathF.Cos(a), cy + r * MathF.Sin(a) };
        })];

    /// <summary>A cog's corners: each tooth rises from the root circle to the tip circle and back, half its pitch wide.</summary>
    public static float[] Gear(float cx, float cy, float tip, float root, int teeth)
    {
        var pitch = 360f / teeth;
        var corners = new List<float>();
        for (var t = 0; t < teeth; t++)
        {
            // The first tooth begins its rise at the top, and later ones follow clockwise as seen.
            var start = -90f + t * pitch;
            // With 5 teeth the pitch is 72°, so a tooth's corners lie 0°, 8.64°, 34.56° and 43.2°
            // past its start. The remaining 28.8° is the gap, a straight edge to the next tooth's
            // first corner. The fractions must keep rising and stay below 1, or the outline would
            // cross itself.
            foreach (var (degrees, r) in new[] { (start, root), (start + pitch * 0.12f, tip), (start + pitch * 0.48f, tip), (start + pitch * 0.6f, root) })
            {
                var a = degrees * MathF.PI / 180f;
                corners.Add(cx + r * MathF.Cos(a));
                corners.Add(cy + r * MathF.Sin(a));
            }
        }
        // Four corners a tooth make 8 numbers, so 5 teeth give 40 numbers and 20 corners; a sixth
        // tooth would exceed SH_Rules.MaxMarkers. The gap after the last tooth is closed by the
        // polygon itself, with no repeated corner.
        return [.. corners];
    }
}
