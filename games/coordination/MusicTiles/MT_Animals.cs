/*
 * Builds the animated figures for the music game out of painted vector shapes and timed poses, and
 * hands them out as CharacterKind templates. A request through PlayerKind or DrummerKind looks the
 * animal up by name in one shared cache and builds it only on a miss. Building starts in Figure,
 * which gives both sorts the same body, face and expressions; BuildPlayer then adds an instrument
 * and one bobbing motion, BuildDrummer two drums and three strikes, and both rest in Idle. The
 * motions address parts by the path constants, so a pose and the part it moves have to use the
 * same path.
 */
using BrainGames.Engine;
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;
using SkiaSharp;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Games.Coordination.MusicTiles;

/// <summary>
/// The two animals that play along: one per melody instrument, each behind its own instrument (a cat at the
/// piano, a frog at the marimba, a mouse with a game console, a rabbit with a pan flute), and one drummer per
/// drum kit behind two drums. The melody animal bobs and plays on "Play"; the drummer strikes on "Play" with
/// the float "LeftRight": −1 the left drum, 1 the right one, 0 both.
/// </summary>
public static class MT_Animals
{
    public const string Play = "Play";
    public const string LeftRight = "LeftRight";

    /// <summary>
    /// Bumps has no case of its own in PaintEars: the default branch draws it, and would also draw
    /// a value added here without a case.
    /// </summary>
    public enum Ears { Pointed, Round, Long, Bumps }

    /// <summary>A melody animal and the instrument it plays.</summary>
    public sealed record Player(string Name, SKColor Fur, Ears Ears, Action<IconPen> Prop);

    /// <summary>A drummer.</summary>
    public sealed record Drummer(string Name, SKColor Fur, Ears Ears);

    /// <summary>
    /// The slashes give the nesting. The instrument and the drums hang on Rig and not on Body, so
    /// the bobs and leans applied to Body leave them standing still, while arms, ears and face go
    /// along with it.
    /// </summary>
    private const string Shadow = "Shadow";
    private const string Rig = "Rig";
    private const string Body = "Rig/Body";
    private const string EarsPart = "Rig/Body/Ears";
    private const string ArmL = "Rig/Body/ArmL";
    private const string ArmR = "Rig/Body/ArmR";
    private const string Skin = "Rig/Body/Skin";
    private const string Face = "Rig/Body/Face";
    private const string Cheeks = "Rig/Body/Face/Cheeks";
    private const string Eyes = "Rig/Body/Face/Eyes";
    private const string Mouth = "Rig/Body/Face/Mouth";
    private const string Prop = "Rig/Prop";
    private const string DrumL = "Rig/DrumL";
    private const string DrumR = "Rig/DrumR";

    /// <summary>
    /// Figure defines an expression under each of these names and the motions call them up by the
    /// same name.
    /// </summary>
    private const string Calm = "calm";
    private const string Joy = "joy";

    /// <summary>
    /// The figure's middle is x = 120, half of Width, but the shapes below use literal coordinates,
    /// so a new Width alone would not re-centre them.
    /// </summary>
    private const float Width = 240f, Height = 250f;
    private static readonly SKColor Metal = new(0xC8, 0xCE, 0xD8);

    /// <summary>
    /// MT_GameManager reads its melody templates and its sound sets with one index, so a template
    /// list made from these has to keep the order of the sound sets.
    /// </summary>
    public static IReadOnlyList<Player> Players { get; } =
    [
        new("Cat", new SKColor(0xF2, 0x9B, 0x4B), Ears.Pointed, Piano),
        new("Frog", Ink.Green, Ears.Bumps, Marimba),
        new("Mouse", new SKColor(0xA9, 0xA4, 0xC2), Ears.Round, Console),
        new("Rabbit", new SKColor(0xF3, 0xE9, 0xE1), Ears.Long, PanFlute),
    ];

    public static IReadOnlyList<Drummer> Drummers { get; } =
    [
        new("Bear", new SKColor(0xA8, 0x75, 0x4F), Ears.Round),
        new("Fox", new SKColor(0xEE, 0x7A, 0x3A), Ears.Pointed),
        new("Koala", new SKColor(0x9C, 0xA3, 0xAF), Ears.Round),
    ];

    /// <summary>
    /// Keyed by name alone and shared by players and drummers, so a name must be unique across both
    /// lists; a drummer called "Cat" would get whichever of the two was built first.
    /// </summary>
    private static readonly Dictionary<string, CharacterKind> Kinds = new();

    public static CharacterKind PlayerKind(int index) => Kind(Players[index].Name, () => BuildPlayer(Players[index]));

    public static CharacterKind DrummerKind(int index) => Kind(Drummers[index].Name, () => BuildDrummer(Drummers[index]));

    /// <summary>
    /// The lock is held while building, so two threads asking for the same name cannot both build
    /// it. If the build throws, nothing is stored and the next request tries again.
    /// </summary>
    private static CharacterKind Kind(string name, Func<CharacterKind> build)
    {
        lock (Kinds)
        {
            if (!Kinds.TryGetValue(name, out var kind))
                Kinds[name] = kind = build();
            return kind;
        }
    }

    // The figure both kinds share: a round body with its head, ears, a face and two short arms.
    private static CharacterDesign Figure(string name, SKColor fur, Ears ears, bool sticks)
    {
        var d = new CharacterDesign(name, Width, Height, headroom: 30);
        d.Part(Shadow, new SKRect(40, 232, 200, 250), new SKPoint(120, 241), p => FigureShapes.GroundShadow(p, 120, 241, 74, 8));
        d.Group(Rig, 120, 250);
        d.Group(Body, 120, 236);
        d.Part(EarsPart, new SKRect(20, 0, 220, 110), new SKPoint(120, 90), p => PaintEars(p, fur, ears));
        // The shoulder (62, 140) is given twice, to the part and to Arm, and the two must move
        // together; the right arm mirrors it at 178, as 120 ± 58.
        d.Part(ArmL, new SKRect(14, 120, 90, 210), new SKPoint(62, 140), p => Arm(p, fur, 62, 140, -1, sticks));
        d.Part(ArmR, new SKRect(150, 120, 226, 210), new SKPoint(178, 140), p => Arm(p, fur, 178, 140, 1, sticks));
        d.Part(Skin, new SKRect(44, 44, 196, 238), new SKPoint(120, 236), p =>
        {
            p.Figure(Svg("M120 46 C 168 46, 194 82, 192 126 C 190 176, 196 236, 120 236 C 44 236, 50 176, 48 126 C 46 82, 72 46, 120 46 Z"), fur);
            p.Flat(Oval(120, 190, 44, 40), Ink.Lighten(fur, 0.45f));
            p.Shine(86, 78, 22, 11);
        });
        d.Group(Face, 120, 112);
        d.Cheeks(Cheeks, 120, 128, 86, 12);
        d.Eyes(Eyes, 120, 104, 50, 16, EyeLook.Open, EyeLook.Happy);
        d.Mouth(Mouth, 120, 134, 26, MouthLook.Smile, MouthLook.Grin);
        d.Expression(Calm, (Eyes, CharacterDesign.DefaultLook), (Mouth, CharacterDesign.DefaultLook));
        // Looks are found by name, so these must be among the ones handed to the Eyes and Mouth
        // calls above.
        d.Expression(Joy, (Eyes, nameof(EyeLook.Happy)), (Mouth, nameof(MouthLook.Grin)));
        return d;
    }

    private static CharacterKind BuildPlayer(Player look)
    {
        var d = Figure(look.Name, look.Fur, look.Ears, sticks: false);
        d.Part(Prop, new SKRect(30, 176, 210, 250), new SKPoint(120, 250), look.Prop);
        var rest = Pose.None;
        // A squash (1.06 wide, 0.94 high), a stretch, then level again. The calm face returns at
        // 0.42, just before the end at 0.45, so the joy does not outlast the motion.
        var play = new Motion("Play", 0.45f)
            .Face(0, Joy)
            .Key(0.08f, rest.Lift(Body, -8).Scale(Body, 1.06f, 0.94f).Turn(ArmL, 14).Turn(ArmR, -14))
            .Key(0.22f, rest.Lift(Body, 10).Scale(Body, 0.97f, 1.04f).Turn(ArmL, -6).Turn(ArmR, 6).Turn(EarsPart, 4))
            .Key(0.34f, rest.Lift(Body, 0).Scale(Body, 1f, 1f).Turn(EarsPart, -3))
            .Rest(0.45f)
            .Face(0.42f, Calm);
        return new CharacterKind(d, Idle()).On(Play, play);
    }

    private static CharacterKind BuildDrummer(Drummer look)
    {
        var d = Figure(look.Name, look.Fur, look.Ears, sticks: true);
        d.Part(DrumL, new SKRect(14, 180, 110, 250), new SKPoint(62, 214), p => Drum(p, 62));
        d.Part(DrumR, new SKRect(130, 180, 226, 250), new SKPoint(178, 214), p => Drum(p, 178));
        var rest = Pose.None;
        Motion Strike(string name, bool left, bool right)
        {
            var down = rest.Lift(Body, -4);
            if (left)
                down = down.Turn(ArmL, -34).Scale(DrumL, 1.08f, 0.9f);
            if (right)
                down = down.Turn(ArmR, 34).Scale(DrumR, 1.08f, 0.9f);
            // A single strike leans the body 5 degrees to its own side, negative for left;
            // striking both gives 0, which keeps it upright.
            var lean = left && !right ? -5f : right && !left ? 5f : 0f;
            return new Motion(name, 0.4f)
                .Face(0, Joy)
                .Key(0.06f, rest.Turn(ArmL, left ? 16 : 0).Turn(ArmR, right ? -16 : 0).Turn(Body, lean))
                .Key(0.14f, down.Turn(Body, lean))
                .Key(0.26f, rest.Turn(Body, lean * 0.5f))
                .Rest(0.4f)
                .Face(0.38f, Calm);
        }
        // Each number is the upper bound of its motion's range: −1 falls under −0.5 and plays
        // left, 0 under 0.5 and plays both, and 1 is left to the open-ended last entry, so the
        // order must stay ascending.
        return new CharacterKind(d, Idle()).On(Play, LeftRight,
            (-0.5f, Strike("PlayLeft", left: true, right: false)),
            (0.5f, Strike("PlayBoth", left: true, right: true)),
            (float.PositiveInfinity, Strike("PlayRight", left: false, right: true)));
    }

    private static Motion Idle()
    {
        var rest = Pose.None;
        // Two breaths per loop, at 0.7 and 2.1, with the ears tipping opposite ways. The last
        // three keys are a blink that falls between 1.8 and 1.95, earlier than the key written
        // before it.
        return new Motion("Idle", 2.8f, loop: true)
            .Face(0, Calm)
            .Key(0.7f, rest.Scale(Body, 0.99f, 1.025f).Turn(EarsPart, 3))
            .Key(1.4f, rest.Scale(Body, 1f, 1f).Turn(EarsPart, 0))
            .Key(2.1f, rest.Scale(Body, 0.99f, 1.025f).Turn(EarsPart, -3))
            .Key(1.8f, rest.Scale(Eyes, 1, 1)).Key(1.86f, rest.Scale(Eyes, 1, 0.08f)).Key(1.95f, rest.Scale(Eyes, 1, 1));
    }

    private static void PaintEars(IconPen p, SKColor fur, Ears ears)
    {
        var inner = Ink.Lighten(Ink.Pink, 0.2f);
        foreach (var side in new[] { -1f, 1f })
        {
            // Side mirrors everything about the middle: x is 74 or 166, and offsets multiplied by
            // side point outward when added and inward when subtracted.
            var x = 120 + side * 46;
            switch (ears)
            {
                case Ears.Pointed:
                    p.Figure(Poly(x - side * 26, 78, x + side * 16, 18, x + side * 30, 88), fur);
                    p.Flat(Poly(x - side * 12, 74, x + side * 12, 36, x + side * 20, 80), inner);
                    break;
                case Ears.Round:
                    p.Figure(Circle(x + side * 8, 56, 30), fur);
                    p.Flat(Circle(x + side * 8, 58, 16), inner);
                    break;
                case Ears.Long:
                    p.Figure(Rotated(Oval(x - side * 8, 38, 16, 40), side * 10, x - side * 8, 38), fur);
                    p.Flat(Rotated(Oval(x - side * 8, 42, 7, 28), side * 10, x - side * 8, 42), inner);
                    break;
                default:
                    p.Figure(Circle(x - side * 14, 64, 24), fur);
                    p.Part(Circle(x - side * 14, 62, 15), Ink.White);
                    break;
            }
        }
    }

    /// <summary>
    /// Side is −1 for the left arm and 1 for the right. The left stick runs from the paw at (56,
    /// 188) to (78, 204), level with the drum head, and is painted first so that the paw covers its
    /// end.
    /// </summary>
    private static void Arm(IconPen p, SKColor fur, float x, float y, float side, bool stick)
    {
        // A drumstick points from the paw in toward the middle of its drum.
        if (stick)
            p.Line(x + side * 6, y + 48, x - side * 16, y + 64, Ink.Wood, 6);
        using var arm = FigureShapes.Limb(x, y, x + side * 6, y + 48, 20, 12);
        p.Figure(arm, Ink.Darken(fur, 0.06f));
    }

    /// <summary>
    /// The cords slant inward because their lower ends use 0.8 of the offset: for x = 62 the outer
    /// left one goes from 34 to 39.6. The head comes last to cover their upper ends.
    /// </summary>
    private static void Drum(IconPen p, float x)
    {
        p.Figure(RRect(x - 42, 204, 84, 42, 10), Ink.Red);
        foreach (var dx in new[] { -28f, -9f, 9f, 28f })
            p.Line(x + dx, 212, x + dx * 0.8f, 240, Ink.Cream, 3, outline: false);
        p.Part(Oval(x, 204, 42, 13), Ink.Cream);
    }

    private static void Piano(IconPen p)
    {
        p.Figure(RRect(36, 186, 168, 60, 12), Ink.Charcoal);
        p.Part(RRect(46, 200, 148, 40, 6), Ink.White);
        // Seven lines split the 148 wide keyboard into eight white keys of 18.5 each.
        for (var i = 1; i < 8; i++)
            p.Line(46 + i * 18.5f, 202, 46 + i * 18.5f, 238, Ink.Silver, 2, outline: false);
        // Black keys sit on the gaps between white ones; gaps 3 and 7 stay empty, as between E and
        // F and between B and C in an octave starting on C.
        foreach (var i in new[] { 1, 2, 4, 5, 6 })
            p.Flat(RRect(46 + i * 18.5f - 5, 200, 10, 22, 2), Ink.Black);
    }

    private static void Marimba(IconPen p)
    {
        p.Figure(RRect(34, 222, 172, 16, 6), Ink.Wood);
        SKColor[] colours = [Ink.Red, Ink.Orange, Ink.Yellow, Ink.Green, Ink.Blue, Ink.Purple];
        // Each bar starts 3 lower and is 3 shorter than the one before, so the tops step down
        // while every bar ends at 234.
        for (var i = 0; i < colours.Length; i++)
            p.Part(RRect(40 + i * 27, 188 + i * 3, 22, 46 - i * 3, 6), colours[i]);
    }

    /// <summary>
    /// Inside this class the name Console means this painter and hides System.Console.
    /// </summary>
    private static void Console(IconPen p)
    {
        p.Figure(RRect(52, 180, 136, 66, 14), Ink.Silver);
        p.Part(RRect(92, 188, 56, 30, 5), Ink.Teal);
        p.Flat(RRect(66, 208, 18, 6, 2), Ink.Charcoal);
        p.Flat(RRect(72, 202, 6, 18, 2), Ink.Charcoal);
        p.Part(Circle(164, 214, 7), Ink.Red);
        p.Part(Circle(176, 202, 7), Ink.Red);
    }

    private static void PanFlute(IconPen p)
    {
        // The pipes share their top at 182 and shorten by 6 each, from 62 to 26; the shortest ends
        // at 208, still behind the band that is painted last from 200 to 212.
        for (var i = 0; i < 7; i++)
            p.Part(RRect(52 + i * 19, 182, 17, 62 - i * 6, 7), Ink.Tan);
        p.Figure(RRect(46, 200, 142, 12, 5), Ink.Wood);
    }
}
