using BrainGames.Shell.Art;
using SkiaSharp;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Games.Coordination.WhackAMole;

/// <summary>
/// The field's props beside the mole, painted with the characters' pen: the dirt mound round each hole with
/// its dark mouth, the front lip of the mound that the pop-ups rise behind, the tree stump, the chips that fly
/// off a stump that is hit, and the mole's head that marks the hits counted.
/// </summary>
public static class WH_Art
{
    /// <summary>The mound's sheet: the hole's width and the mound's height, in sheet units.</summary>
    public const float MoundWidth = 200f, MoundHeight = 92f;
    /// <summary>The dark mouth inside the mound, about the sheet's middle.</summary>
    public const float MouthRadiusX = 72f, MouthRadiusY = 24f;

    private static readonly SKColor Dirt = new(0x8A, 0x5A, 0x36);
    private static readonly SKColor Hollow = new(0x3A, 0x24, 0x18);
    private static readonly SKColor Bark = new(0x7A, 0x4E, 0x2C);
    private static readonly SKColor Heart = new(0xE9, 0xC2, 0x8A);

    private static float MidX => MoundWidth / 2;
    private static float MidY => MoundHeight / 2;

    /// <summary>The whole mound with its dark mouth, drawn behind the pop-up.</summary>
    public static Sprite Mound() =>
        ArtSprites.Pen("wh/mound", MoundWidth, MoundHeight, p =>
        {
            using (var mound = MoundShape())
                p.Figure(mound, Dirt);
            using (var mouth = Oval(MidX, MidY, MouthRadiusX, MouthRadiusY))
                p.Flat(mouth, Hollow);
            // The far wall of the hole catches a little light.
            using var wall = Oval(MidX, MidY - MouthRadiusY * 0.45f, MouthRadiusX * 0.82f, MouthRadiusY * 0.5f);
            p.Flat(wall, Ink.Darken(Dirt, 0.42f));
            using var floor = Oval(MidX, MidY + MouthRadiusY * 0.2f, MouthRadiusX * 0.86f, MouthRadiusY * 0.62f);
            p.Flat(floor, Hollow);
        });

    /// <summary>The mound below the mouth's middle, drawn over the pop-up so that it rises out of the ground.</summary>
    public static Sprite Lip() =>
        ArtSprites.Pen("wh/lip", MoundWidth, MoundHeight, p =>
        {
            using var mound = MoundShape();
            using var mouth = Oval(MidX, MidY, MouthRadiusX, MouthRadiusY);
            using var below = new SKPath();
            below.AddRect(new SKRect(0, MidY, MoundWidth, MoundHeight));
            using var ring = mound.Op(mouth, SKPathOp.Difference) ?? new SKPath();
            using var front = ring.Op(below, SKPathOp.Intersect) ?? new SKPath();
            p.Part(front, Dirt);
            // Pebbles in the dirt.
            foreach (var (x, y, r) in new[] { (34f, 66f, 5f), (150f, 74f, 4f), (112f, 82f, 3.5f), (66f, 80f, 3f) })
                p.Flat(Circle(x, y, r), Ink.Lighten(Dirt, 0.25f));
        });

    // A low heap of earth, a little wider at its foot.
    private static SKPath MoundShape() =>
        Svg("M8 58 C 8 26, 48 10, 100 10 C 152 10, 192 26, 192 58 C 192 80, 160 90, 100 90 C 40 90, 8 80, 8 58 Z");

    /// <summary>The tree stump's sheet, the size of the mole's.</summary>
    public const float StumpWidth = WH_Mole.Width, StumpHeight = WH_Mole.Height;

    /// <summary>A tree stump: bark round its side, rings on its cut top, a sprout beside it.</summary>
    public static Sprite Stump() =>
        ArtSprites.Pen("wh/stump", StumpWidth, StumpHeight, p =>
        {
            using (var side = Svg("M30 76 L 30 232 L 170 232 L 170 76 Z"))
                p.Figure(side, Bark);
            // Grooves down the bark.
            foreach (var x in new[] { 52f, 80f, 112f, 146f })
                p.Line(x, 104, x + 4, 222, Ink.Darken(Bark, 0.22f), 5, outline: false);
            using (var top = Oval(100, 76, 70, 26))
                p.Part(top, Heart);
            foreach (var (rx, ry) in new[] { (52f, 19f), (34f, 12.5f), (16f, 6f) })
            {
                using var ring = Oval(100, 76, rx, ry);
                p.Outline(ring, Ink.Darken(Heart, 0.08f));
            }
            p.Line(100, 76, 140, 64, Ink.Darken(Heart, 0.3f), 3, outline: false);
            using (var leaf = Leaf(168, 96, 40, 18, -40))
                p.Part(leaf, Ink.Green);
            p.Line(166, 98, 176, 116, Ink.Forest, 4, outline: false);
            p.Shine(60, 68, 20, 7, -8);
        });

    /// <summary>A wood chip, for the burst off a stump that is hit.</summary>
    public static Sprite Chip() =>
        ArtSprites.Pen("wh/chip", 40, 40, p =>
        {
            using var chip = Poly(6, 20, 16, 6, 34, 12, 30, 30, 12, 34);
            p.Part(chip, Heart);
        });

    /// <summary>The mole's head beside the count of hits.</summary>
    public static Sprite MoleHead() =>
        ArtSprites.Pen("wh/mole-head", 120, 110, p =>
        {
            using (var head = RRect(14, 10, 92, 120, 46))
                p.Figure(head, WH_Mole.Fur);
            p.Eyes(60, 46, 30, 8);
            p.Part(Oval(60, 72, 20, 14), new SKColor(0xF2, 0xC9, 0xA8));
            p.Part(Oval(60, 64, 9, 6.5f), Ink.Pink);
            p.Shine(38, 28, 12, 6);
        });
}
