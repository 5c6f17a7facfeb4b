/*
 * Draws a set of animal pictures with SkiaSharp and offers them as one icon set keyed by the
 * Animal enum. Set maps each animal to a method that receives an IconPen and issues its shapes
 * from back to front, so a later shape covers an earlier one and the order of calls is part of the
 * picture. The methods share no state; coordinates are absolute and centred on x = 128. In the
 * front views a left shape at x has its partner at 256 - x, with any rotation negated, so edit
 * such pairs together. Several faces take eyes and cheeks from Face, while the others place their
 * own.
 */
using SkiaSharp;
using static BrainGames.Shell.Art.Ink;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Shell.Art;

public enum Animal
{
    Cat, Dog, Rabbit, Bear, Pig, Cow, Chick, Frog, Mouse, Owl, Lion, Fox, Panda, Monkey, Penguin, Sheep, Goldfish,
    Turtle, Elephant, Ladybird,
}

/// <summary>Friendly animals, mostly as round faces so they read at small sizes.</summary>
internal static class AnimalIcons
{
    /// <summary>
    /// Building the set only stores delegates; an icon is drawn when its delegate is given a pen.
    /// The compiler does not check that an enum member has an entry, so a new Animal needs a line
    /// here as well as a drawing method. Bear is wrapped in a lambda because it also needs a fur
    /// colour.
    /// </summary>
    public static readonly IconSet Set = IconSet.Of<Animal>("animal", new()
    {
        [Animal.Cat] = Cat,
        [Animal.Dog] = Dog,
        [Animal.Rabbit] = Rabbit,
        [Animal.Bear] = p => Bear(p, new SKColor(0xB0, 0x74, 0x48)),
        [Animal.Pig] = Pig,
        [Animal.Cow] = Cow,
        [Animal.Chick] = Chick,
        [Animal.Frog] = Frog,
        [Animal.Mouse] = Mouse,
        [Animal.Owl] = Owl,
        [Animal.Lion] = Lion,
        [Animal.Fox] = Fox,
        [Animal.Panda] = Panda,
        [Animal.Monkey] = Monkey,
        [Animal.Penguin] = Penguin,
        [Animal.Sheep] = Sheep,
        [Animal.Goldfish] = Goldfish,
        [Animal.Turtle] = Turtle,
        [Animal.Elephant] = Elephant,
        [Animal.Ladybird] = Ladybird,
    });

    /// <summary>
    /// Adds eyes and blush around a reference height: eyes sit 10 above cy and cheeks 20 below it,
    /// each cheek 18 further out than half the gap. With the defaults that gives eyes at y 130 and
    /// cheeks at (82, 160) and (174, 160). Call it after the head and any patches, or they will
    /// cover it.
    /// </summary>
    private static void Face(IconPen p, float cy = 140, float gap = 56)
    {
        p.Eyes(128, cy - 10, gap, 11);
        // The fourth colour value is alpha, so at 150 of 255 the fur still shows through the
        // blush.
        p.Flat(Oval(128 - gap / 2 - 18, cy + 20, 12, 7), new SKColor(0xFF, 0x8F, 0x9A, 150), "cheeks");
        p.Flat(Oval(128 + gap / 2 + 18, cy + 20, 12, 7), new SKColor(0xFF, 0x8F, 0x9A, 150), "cheeks");
    }

    /// <summary>
    /// Ears and their linings come before the head so that the head oval hides their lower edges.
    /// </summary>
    private static void Cat(IconPen p)
    {
        var fur = new SKColor(0xF2, 0xA6, 0x4B);
        p.Body(Poly(48, 120, 60, 36, 118, 76), fur, "ears");
        p.Body(Poly(208, 120, 196, 36, 138, 76), fur, "ears");
        p.Flat(Poly(66, 96, 70, 58, 100, 80), Pink, "inner-ears");
        p.Flat(Poly(190, 96, 186, 58, 156, 80), Pink, "inner-ears");
        p.Body(Oval(128, 144, 90, 78), fur);
        // The tip of the forehead stripe is at y 66, the top of the head oval (144 - 78); move
        // both together.
        p.Flat(Svg("M128 66 L 116 100 L 140 100 Z"), Ink.Darken(fur, 0.12f), "stripes");
        Face(p);
        p.Part(Poly(118, 150, 138, 150, 128, 162), Pink, "nose");
        p.Smile(128, 168, 22);
        // The sign mirrors the whiskers about x = 128: for 1 they run from x 158 to 206, for -1
        // from 98 to 50.
        foreach (var s in new[] { -1f, 1f })
        {
            p.Line(128 + s * 30, 160, 128 + s * 78, 150, Charcoal, 3, "whiskers", false);
            p.Line(128 + s * 30, 168, 128 + s * 78, 172, Charcoal, 3, "whiskers", false);
        }
    }

    /// <summary>
    /// Unlike the cat's, these ears are drawn after the head, so they hang over its sides.
    /// </summary>
    private static void Dog(IconPen p)
    {
        var fur = new SKColor(0xE8, 0xC4, 0x94);
        p.Body(Oval(128, 140, 80, 76), fur);
        p.Part(Rotated(Oval(56, 130, 26, 56), 20, 56, 130), Brown, "ears");
        p.Part(Rotated(Oval(200, 130, 26, 56), -20, 200, 130), Brown, "ears");
        // Lies behind the right eye, which Face puts at (156, 126), so it has to be drawn before
        // Face.
        p.Flat(Oval(160, 110, 26, 24), Ink.Darken(fur, 0.25f), "patch");
        p.Part(Oval(128, 172, 40, 30), Cream, "muzzle");
        Face(p, 136);
        p.Part(Oval(128, 160, 14, 10), Black, "nose");
        p.Part(Svg("M118 184 C 118 204, 138 204, 138 184 Z"), Rose, "tongue");
    }

    /// <summary>
    /// Each ear turns about its own centre, 10 degrees outwards, and the lining uses the same angle
    /// to stay parallel with it. The head follows and covers the ear roots.
    /// </summary>
    private static void Rabbit(IconPen p)
    {
        var fur = new SKColor(0xF2, 0xEE, 0xF4);
        p.Body(Rotated(Oval(96, 70, 20, 56), -10, 96, 70), fur, "ears");
        p.Body(Rotated(Oval(160, 70, 20, 56), 10, 160, 70), fur, "ears");
        p.Flat(Rotated(Oval(96, 72, 9, 40), -10, 96, 72), Pink, "inner-ears");
        p.Flat(Rotated(Oval(160, 72, 9, 40), 10, 160, 72), Pink, "inner-ears");
        p.Body(Oval(128, 162, 76, 64), fur);
        Face(p, 166, 50);
        p.Part(Oval(128, 176, 9, 7), Pink, "nose");
        p.Part(RRect(120, 186, 16, 16, 3), White, "teeth");
    }

    /// <summary>
    /// Takes the fur colour as a parameter and derives the ear linings and muzzle from it, so a
    /// caller elsewhere in the assembly can draw a bear in another colour without choosing matching
    /// tones.
    /// </summary>
    public static void Bear(IconPen p, SKColor fur)
    {
        p.Body(Circle(66, 78, 30), fur, "ears");
        p.Body(Circle(190, 78, 30), fur, "ears");
        p.Flat(Circle(66, 78, 14), Ink.Lighten(fur, 0.35f), "inner-ears");
        p.Flat(Circle(190, 78, 14), Ink.Lighten(fur, 0.35f), "inner-ears");
        p.Body(Oval(128, 140, 86, 80), fur);
        p.Part(Oval(128, 170, 40, 30), Ink.Lighten(fur, 0.45f), "muzzle");
        // Comes after the muzzle; 134 puts the eyes at y 124, above the muzzle's top edge at y
        // 140.
        Face(p, 134);
        p.Part(Oval(128, 160, 14, 10), Black, "nose");
        p.Smile(128, 178, 20);
    }

    private static void Pig(IconPen p)
    {
        var skin = new SKColor(0xF7, 0xAE, 0xBF);
        p.Body(Poly(56, 98, 62, 44, 110, 72), skin, "ears");
        p.Body(Poly(200, 98, 194, 44, 146, 72), skin, "ears");
        p.Body(Oval(128, 140, 88, 78), skin);
        // The wider gap keeps the blush off the snout: cheeks centred on x 78 and 178 end at 90
        // and 166, while the snout spans 94 to 162.
        Face(p, 126, 64);
        p.Part(Oval(128, 168, 34, 24), Ink.Darken(skin, 0.1f), "snout");
        p.Flat(Oval(116, 168, 6, 9), Rose, "nostrils");
        p.Flat(Oval(140, 168, 6, 9), Rose, "nostrils");
    }

    /// <summary>
    /// Horns and ears go behind the head. The black spots precede Face because the right one,
    /// around (172, 140), lies under the right cheek at (174, 142).
    /// </summary>
    private static void Cow(IconPen p)
    {
        p.Body(Svg("M70 70 C 56 60, 50 40, 58 30 C 70 40, 80 52, 88 62 Z"), Cream, "horns");
        p.Body(Svg("M186 70 C 200 60, 206 40, 198 30 C 186 40, 176 52, 168 62 Z"), Cream, "horns");
        p.Part(Rotated(Oval(44, 104, 30, 15), -20, 44, 104), White, "ears");
        p.Part(Rotated(Oval(212, 104, 30, 15), 20, 212, 104), White, "ears");
        p.Body(Oval(128, 124, 76, 76), White);
        p.Flat(Svg("M90 70 C 120 60, 120 100, 96 110 C 76 116, 66 90, 90 70 Z"), Black, "spots");
        p.Flat(Oval(172, 140, 16, 20), Black, "spots");
        Face(p, 122, 56);
        p.Part(Oval(128, 184, 60, 38), Pink, "snout");
        p.Flat(Oval(108, 184, 7, 11), Rose, "nostrils");
        p.Flat(Oval(148, 184, 7, 11), Rose, "nostrils");
    }

    private static void Chick(IconPen p)
    {
        var down = new SKColor(0xFF, 0xD6, 0x3A);
        // The legs start at y 206, inside the body, which is drawn next and hides their upper
        // ends. Only the part below the body shows.
        p.Line(108, 206, 104, 228, Orange, 7, "legs");
        p.Line(148, 206, 152, 228, Orange, 7, "legs");
        p.Body(Svg("M128 40 C 176 40, 208 90, 208 140 C 208 190, 172 214, 128 214 C 84 214, 48 190, 48 140 C 48 90, 80 40, 128 40 Z"), down);
        p.Part(Svg("M120 40 C 118 26, 128 22, 132 30 C 136 22, 146 26, 140 42 Z"), down, "tuft");
        p.Part(Svg("M60 146 C 40 150, 40 120, 64 116 Z"), Ink.Darken(down, 0.08f), "wings");
        p.Part(Svg("M196 146 C 216 150, 216 120, 192 116 Z"), Ink.Darken(down, 0.08f), "wings");
        Face(p, 116, 52);
        p.Part(Poly(112, 126, 144, 126, 128, 146), Orange, "beak");
    }

    /// <summary>
    /// Does not use Face, because the eyes sit on bumps above the head rather than within it; the
    /// cheeks are therefore placed by hand in the same translucent pink.
    /// </summary>
    private static void Frog(IconPen p)
    {
        var skin = new SKColor(0x6C, 0xC2, 0x4A);
        p.Body(Circle(84, 82, 32), skin, "eye-bumps");
        p.Body(Circle(172, 82, 32), skin, "eye-bumps");
        p.Body(Oval(128, 150, 96, 70), skin);
        // Drawn after the head, whose upper edge overlaps the bumps and would otherwise cut into
        // the whites.
        p.Part(Circle(84, 82, 20), White, "eye-whites");
        p.Part(Circle(172, 82, 20), White, "eye-whites");
        // The gap of 88 is the distance between the centres of the whites, 84 and 172. Change them
        // together.
        p.Eyes(128, 84, 88, 10);
        p.Line(Svg("M76 160 C 100 196, 156 196, 180 160"), Forest, 6, "mouth", false);
        p.Flat(Oval(66, 168, 14, 8), new SKColor(0xFF, 0x8F, 0x9A, 150), "cheeks");
        p.Flat(Oval(190, 168, 14, 8), new SKColor(0xFF, 0x8F, 0x9A, 150), "cheeks");
    }

    /// <summary>
    /// The large ears are drawn first so the head overlaps their inner edges, and the nose sits
    /// below the eye line that Face sets at y 136.
    /// </summary>
    private static void Mouse(IconPen p)
    {
        var fur = new SKColor(0xB4, 0xB8, 0xC4);
        p.Body(Circle(62, 84, 44), fur, "ears");
        p.Body(Circle(194, 84, 44), fur, "ears");
        p.Flat(Circle(62, 84, 28), Pink, "inner-ears");
        p.Flat(Circle(194, 84, 28), Pink, "inner-ears");
        p.Body(Svg("M128 214 C 84 214, 56 170, 60 140 C 64 100, 96 84, 128 84 C 160 84, 192 100, 196 140 C 200 170, 172 214, 128 214 Z"), fur);
        Face(p, 146, 50);
        p.Part(Circle(128, 184, 10), Rose, "nose");
        foreach (var s in new[] { -1f, 1f })
            p.Line(128 + s * 22, 186, 128 + s * 70, 178, Charcoal, 3, "whiskers", false);
    }

    private static void Owl(IconPen p)
    {
        var feathers = new SKColor(0x9C, 0x6B, 0x4A);
        p.Body(Svg("M56 60 L 90 80 C 110 70, 146 70, 166 80 L 200 60 C 206 100, 214 130, 210 160 C 204 206, 170 226, 128 226 C 86 226, 52 206, 46 160 C 42 130, 50 100, 56 60 Z"), feathers);
        p.Part(Oval(128, 180, 50, 40), Tan, "belly");
        // i % 2 lowers the middle mark by 10: the three start at (110, 174), (128, 184) and (146,
        // 174).
        for (var i = 0; i < 3; i++)
            p.Line(110 + i * 18, 174 + (i % 2) * 10, 118 + i * 18, 180 + (i % 2) * 10, Brown, 3, "belly-marks", false);
        p.Part(Circle(96, 120, 32), Cream, "eye-discs");
        p.Part(Circle(160, 120, 32), Cream, "eye-discs");
        // The gap of 64 matches the eye discs at x 96 and 160, so each eye is centred on its disc.
        p.Eyes(128, 120, 64, 14);
        p.Part(Poly(118, 140, 138, 140, 128, 160), Orange, "beak");
    }

    /// <summary>
    /// Layers run mane, ears, face: the ears must follow the mane to be seen against it, and the
    /// face circle then covers their inner edges.
    /// </summary>
    private static void Lion(IconPen p)
    {
        var mane = new SKColor(0xD9, 0x7A, 0x2B);
        p.Body(PuffRing(128, 134, 80, 80, 30, 12), mane, "mane");
        var fur = new SKColor(0xF6, 0xC2, 0x5C);
        p.Part(Circle(80, 80, 18), fur, "ears");
        p.Part(Circle(176, 80, 18), fur, "ears");
        p.Part(Circle(128, 138, 70), fur);
        p.Part(Oval(128, 168, 34, 24), Cream, "muzzle");
        Face(p, 132, 52);
        p.Part(Poly(116, 154, 140, 154, 128, 166), Brown, "nose");
        p.Smile(128, 176, 18);
    }

    /// <summary>
    /// The white cheek shape goes over the fur before the eyes and nose. It replaces the pink
    /// blush, so the eyes are placed directly instead of through Face.
    /// </summary>
    private static void Fox(IconPen p)
    {
        var fur = new SKColor(0xF0, 0x7A, 0x2A);
        p.Body(Poly(40, 120, 54, 30, 112, 78), fur, "ears");
        p.Body(Poly(216, 120, 202, 30, 144, 78), fur, "ears");
        p.Flat(Poly(60, 100, 64, 56, 96, 80), Black, "ear-tips");
        p.Flat(Poly(196, 100, 192, 56, 160, 80), Black, "ear-tips");
        p.Body(Svg("M34 118 C 40 80, 90 70, 128 70 C 166 70, 216 80, 222 118 C 210 160, 160 210, 128 220 C 96 210, 46 160, 34 118 Z"), fur);
        p.Part(Svg("M46 126 C 70 130, 100 150, 128 150 C 156 150, 186 130, 210 126 C 196 160, 156 206, 128 214 C 100 206, 60 160, 46 126 Z"), White, "cheeks-white");
        p.Eyes(128, 124, 60, 10);
        p.Part(Oval(128, 196, 12, 9), Black, "nose");
    }

    /// <summary>
    /// Uses white dots on black patches for eyes, so neither Face nor Eyes is called. The patches
    /// must come before the dots.
    /// </summary>
    private static void Panda(IconPen p)
    {
        p.Body(Circle(66, 76, 30), Black, "ears");
        p.Body(Circle(190, 76, 30), Black, "ears");
        p.Body(Oval(128, 140, 88, 80), White);
        p.Part(Rotated(Oval(94, 128, 22, 28), 30, 94, 128), Black, "eye-patches");
        p.Part(Rotated(Oval(162, 128, 22, 28), -30, 162, 128), Black, "eye-patches");
        // The dots sit at 128 - 32 and 128 + 32, 2 units nearer the middle than the patch centres
        // at 94 and 162.
        p.Flat(Circle(96, 128, 8), White, "eyes");
        p.Flat(Circle(160, 128, 8), White, "eyes");
        p.Part(Oval(128, 166, 13, 9), Black, "nose");
        p.Smile(128, 184, 20);
    }

    /// <summary>
    /// The ears are centred on x 46 and 210, exactly the edges of the head circle (128 - 82 and 128
    /// + 82), so the head drawn over them leaves about the outer half visible.
    /// </summary>
    private static void Monkey(IconPen p)
    {
        var fur = new SKColor(0x8E, 0x5A, 0x36);
        var face = new SKColor(0xF3, 0xC9, 0x9C);
        p.Body(Circle(46, 134, 28), fur, "ears");
        p.Body(Circle(210, 134, 28), fur, "ears");
        p.Flat(Circle(46, 134, 14), face, "inner-ears");
        p.Flat(Circle(210, 134, 14), face, "inner-ears");
        p.Body(Circle(128, 134, 82), fur);
        p.Part(Svg("M128 110 C 140 84, 188 84, 186 124 C 196 150, 186 206, 128 208 C 70 206, 60 150, 70 124 C 68 84, 116 84, 128 110 Z"), face, "face");
        p.Eyes(128, 122, 48, 11);
        p.Flat(Oval(118, 156, 4, 6), Brown, "nostrils");
        p.Flat(Oval(138, 156, 4, 6), Brown, "nostrils");
        p.Smile(128, 178, 36);
    }

    private static void Penguin(IconPen p)
    {
        p.Body(Svg("M128 30 C 180 30, 200 90, 200 150 C 200 200, 170 224, 128 224 C 86 224, 56 200, 56 150 C 56 90, 76 30, 128 30 Z"), new SKColor(0x34, 0x3A, 0x52));
        p.Part(Svg("M128 70 C 164 70, 178 110, 178 150 C 178 190, 158 210, 128 210 C 98 210, 78 190, 78 150 C 78 110, 92 70, 128 70 Z"), White, "belly");
        // The flippers repeat the body's colour literal; change all three together or they will no
        // longer match.
        p.Part(Svg("M58 120 C 34 140, 34 170, 44 184 C 56 170, 62 150, 62 130 Z"), new SKColor(0x34, 0x3A, 0x52), "flippers");
        p.Part(Svg("M198 120 C 222 140, 222 170, 212 184 C 200 170, 194 150, 194 130 Z"), new SKColor(0x34, 0x3A, 0x52), "flippers");
        p.Eyes(128, 100, 40, 9);
        p.Part(Poly(114, 114, 142, 114, 128, 132), Orange, "beak");
        // Drawn after the body and spanning y 218 to 234, so the feet overlap its lower edge at y
        // 224.
        p.Part(Oval(104, 226, 20, 8), Orange, "feet");
        p.Part(Oval(152, 226, 20, 8), Orange, "feet");
    }

    private static void Sheep(IconPen p)
    {
        p.Body(PuffRing(128, 128, 70, 64, 34, 10), White, "wool");
        var face = new SKColor(0x4E, 0x46, 0x58);
        p.Part(Rotated(Oval(74, 124, 24, 12), -20, 74, 124), face, "ears");
        p.Part(Rotated(Oval(182, 124, 24, 12), 20, 182, 124), face, "ears");
        p.Part(Oval(128, 140, 44, 54), face);
        // Follows the face so that the wool falls over its top edge, at y 86.
        p.Part(Puff(108, 88, 20, 128, 82, 22, 148, 88, 20), White, "fringe");
        p.Flat(Circle(110, 134, 8), White, "eyes");
        p.Flat(Circle(146, 134, 8), White, "eyes");
        // Both pupils are shifted 1 right and 1 down from their whites, so the eyes look the same
        // way. Mirroring the offset would make them cross or diverge.
        p.Flat(Circle(111, 135, 4.5f), Black, "eyes");
        p.Flat(Circle(147, 135, 4.5f), Black, "eyes");
        p.Smile(128, 168, 16);
    }

    /// <summary>
    /// A side view, so the mirrored-pair rule does not apply here. The tail goes first and its root
    /// tucks under the body.
    /// </summary>
    private static void Goldfish(IconPen p)
    {
        var scales = new SKColor(0xFF, 0x8A, 0x2A);
        p.Body(Svg("M70 128 C 40 90, 20 80, 24 110 C 26 122, 30 128, 24 146 C 20 176, 40 166, 70 128 Z"), scales, "tail");
        p.Body(Svg("M56 128 C 80 74, 170 66, 214 116 C 220 124, 220 132, 214 140 C 170 190, 80 182, 56 128 Z"), scales);
        p.Part(Svg("M110 82 C 120 52, 150 56, 160 80 Z"), Ink.Lighten(scales, 0.2f), "fin");
        p.Part(Svg("M120 168 C 124 190, 146 194, 150 172 Z"), Ink.Lighten(scales, 0.2f), "fin");
        // A gap of 0 puts both eyes on the same point, which leaves the single eye a side view
        // needs.
        p.Eyes(180, 116, 0, 10);
        p.Flat(Circle(140, 128, 7), Ink.Lighten(scales, 0.4f), "spots");
        p.Flat(Circle(116, 140, 6), Ink.Lighten(scales, 0.4f), "spots");
        p.Flat(Circle(198, 50, 10), new SKColor(0xBF, 0xE6, 0xFA), "bubbles");
        p.Flat(Circle(216, 28, 6), new SKColor(0xBF, 0xE6, 0xFA), "bubbles");
    }

    /// <summary>
    /// Head and legs are drawn before the shell so that it overlaps them. This is a side view with
    /// one eye, placed last on the head at the right.
    /// </summary>
    private static void Turtle(IconPen p)
    {
        var skin = new SKColor(0x9C, 0xCC, 0x5A);
        p.Body(Oval(206, 150, 28, 24), skin, "head");
        p.Body(Oval(78, 196, 18, 16), skin, "legs");
        p.Body(Oval(172, 196, 18, 16), skin, "legs");
        p.Body(Svg("M36 180 C 36 100, 80 70, 128 70 C 176 70, 212 100, 212 180 Z"), new SKColor(0x4E, 0x9A, 0x50));
        var plate = new SKColor(0x7C, 0xB8, 0x5C);
        p.Flat(Ngon(124, 126, 28, 6, 0), plate, "plates");
        p.Flat(Ngon(76, 158, 20, 6, 0), plate, "plates");
        p.Flat(Ngon(172, 158, 20, 6, 0), plate, "plates");
        // The rim spans y 172 to 188, covering both the shell's flat base at y 180 and the tops of
        // the legs, which begin there.
        p.Part(RRect(30, 172, 190, 16, 8), Ink.Darken(plate, 0.1f), "rim");
        p.Flat(Circle(214, 144, 5), Black, "eyes");
    }

    private static void Elephant(IconPen p)
    {
        var skin = new SKColor(0x9A, 0xA8, 0xC2);
        p.Body(Oval(52, 120, 44, 60), skin, "ears");
        p.Body(Oval(204, 120, 44, 60), skin, "ears");
        p.Flat(Oval(56, 122, 28, 42), Pink, "inner-ears");
        p.Flat(Oval(200, 122, 28, 42), Pink, "inner-ears");
        p.Body(Oval(128, 118, 66, 70), skin);
        p.Line(Svg("M128 150 C 128 196, 136 214, 160 214"), skin, 30, "trunk");
        Face(p, 118, 48);
    }

    /// <summary>
    /// Antennae and head come before the red body, which overlaps them from behind the wing line
    /// upwards to y 60.
    /// </summary>
    private static void Ladybird(IconPen p)
    {
        p.Line(Svg("M110 62 C 100 40, 90 34, 80 34"), Black, 4, "antennae", false);
        p.Line(Svg("M146 62 C 156 40, 166 34, 176 34"), Black, 4, "antennae", false);
        p.Body(Oval(128, 78, 40, 30), Black, "head");
        p.Body(Circle(128, 146, 86), Red);
        // Runs from y 62 to 230, stopping 2 units inside the body circle at both ends.
        p.Line(128, 62, 128, 230, Black, 5, "split", false);
        foreach (var (x, y, r) in new[] { (90, 118, 16f), (166, 118, 16f), (80, 170, 14f), (176, 170, 14f), (110, 204, 10f), (146, 204, 10f) })
            p.Flat(Circle(x, y, r), Black, "spots");
        // The eyes at y 70 lie within the red circle, so they are drawn last to stay visible.
        p.Flat(Circle(112, 70, 6), White, "eyes");
        p.Flat(Circle(144, 70, 6), White, "eyes");
    }
}
