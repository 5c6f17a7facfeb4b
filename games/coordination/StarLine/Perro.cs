/*
 * Builds the dog once as a drawn figure and a set of motions, and hands out characters made from
 * them. BuildDesign paints the parts and names the two faces; BuildKind poses those parts by the
 * same path constants, so a path has to match in both. A character idles in a loop until "win" is
 * played, which runs the leap once and then the hopping loop, and no motion here leads back to
 * idling.
 */
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;
using SkiaSharp;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Games.Coordination.StarLine;

/// <summary>
/// The star line game's dog: a sandy puppy with floppy brown ears and a red collar with a star tag, sitting
/// beside the sky. At rest he wags his tail and blinks; on "win" he leaps with joy, ears flying, and goes on
/// hopping happily until the level is over.
/// </summary>
public static class Perro
{
    public const string Win = "win";

    private const string Shadow = "Shadow";
    /// <summary>
    /// The slashes nest the parts: lifting Rig takes the whole dog along, and turning Head takes
    /// the ears and face. Shadow stays outside Rig, so it remains on the ground during a leap.
    /// </summary>
    private const string Rig = "Rig";
    private const string Tail = "Rig/Tail";
    private const string Body = "Rig/Body";
    private const string Head = "Rig/Head";
    private const string Skull = "Rig/Head/Skull";
    private const string EarLeft = "Rig/Head/EarLeft";
    private const string EarRight = "Rig/Head/EarRight";
    private const string Snout = "Rig/Head/Snout";
    private const string Cheeks = "Rig/Head/Cheeks";
    private const string Eyes = "Rig/Head/Eyes";
    private const string Mouth = "Rig/Head/Mouth";

    private const string Calm = "calm";
    /// <summary>
    /// The name of a face, not of a motion; the hopping motion below is "Joy".
    /// </summary>
    private const string Joy = "joy";

    private const float Width = 240f, Height = 240f;
    private static readonly SKColor Fur = new(0xE8, 0xB9, 0x6E);
    private static readonly SKColor Ears = new(0x9C, 0x5B, 0x32);
    private static readonly SKColor Muzzle = new(0xFF, 0xE0, 0xAE);
    private static readonly SKColor Collar = new(0xE8, 0x47, 0x4C);

    /// <summary>
    /// Has to stay above Kind: static initializers run from top to bottom, and BuildKind reads
    /// Design.
    /// </summary>
    public static CharacterDesign Design { get; } = BuildDesign();

    public static CharacterKind Kind { get; } = BuildKind();

    /// <summary>The dog sitting in <paramref name="parent"/>'s rectangle.</summary>
    public static Character Create(Node parent, string? name = null) => Kind.Create(parent, name ?? "Perro");

    private static CharacterDesign BuildDesign()
    {
        // The leap raises the rig by 72, which takes the top of the skull from y = 32 to y = -40,
        // above the drawing's top edge, hence the headroom.
        var d = new CharacterDesign("Perro", Width, Height, headroom: 70);
        d.Part(Shadow, new SKRect(50, 222, 190, 240), new SKPoint(120, 231), p => FigureShapes.GroundShadow(p, 120, 231, 64, 8));
        d.Group(Rig, 120, 240);
        // The tail wags about its root behind the body.
        d.Part(Tail, new SKRect(150, 130, 216, 214), new SKPoint(160, 204), p =>
            p.Line(Svg("M160 204 C 190 200, 204 176, 200 142"), Fur, 18));
        d.Part(Body, new SKRect(60, 112, 180, 238), new SKPoint(120, 236), p =>
        {
            p.Figure(Svg("M120 116 C 152 116, 172 150, 174 190 C 176 222, 160 236, 120 236 C 80 236, 64 222, 66 190 C 68 150, 88 116, 120 116 Z"), Fur);
            p.Flat(Oval(120, 196, 30, 34), Ink.Lighten(Fur, 0.35f));
            // Front paws, then the collar and its star tag.
            p.Part(Oval(96, 228, 20, 11), Muzzle);
            p.Part(Oval(144, 228, 20, 11), Muzzle);
            p.Line(Svg("M88 134 Q 120 148, 152 134"), Collar, 10);
            using var tag = Draw.Star(120, 152, 11, 5, 5, 1.5f);
            p.Part(tag, Ink.Yellow);
        });
        d.Group(Head, 120, 126);
        d.Part(Skull, new SKRect(60, 30, 180, 146), new SKPoint(120, 126), p =>
        {
            p.Figure(Circle(120, 88, 56), Fur);
            p.Shine(96, 60, 18, 9);
        });
        // Floppy ears hang from the top of the head and swing about where they join it.
        d.Part(EarLeft, new SKRect(44, 40, 96, 130), new SKPoint(80, 52), p =>
            p.Part(Svg("M84 46 C 60 44, 46 66, 50 100 C 52 122, 72 126, 80 110 C 88 92, 94 66, 84 46 Z"), Ears));
        // The left ear mirrored about x = 120: each x is 240 minus its counterpart, so 84 becomes
        // 156. A change to one ear needs the same change in the other.
        d.Part(EarRight, new SKRect(144, 40, 196, 130), new SKPoint(160, 52), p =>
            p.Part(Svg("M156 46 C 180 44, 194 66, 190 100 C 188 122, 168 126, 160 110 C 152 92, 146 66, 156 46 Z"), Ears));
        d.Part(Snout, new SKRect(86, 98, 154, 146), new SKPoint(120, 120), p =>
        {
            p.Part(Oval(120, 122, 32, 22), Muzzle);
            p.Part(Oval(120, 110, 11, 8), Ink.Black);
        });
        d.Cheeks(Cheeks, 120, 114, 78, 11);
        d.Eyes(Eyes, 120, 84, 44, 13, EyeLook.Open, EyeLook.Happy);
        d.Mouth(Mouth, 120, 128, 22, MouthLook.Smile, MouthLook.Grin);
        d.Expression(Calm, (Eyes, CharacterDesign.DefaultLook), (Mouth, CharacterDesign.DefaultLook));
        // Looks are picked by enum name, so each has to be among those given to Eyes and Mouth
        // above.
        d.Expression(Joy, (Eyes, nameof(EyeLook.Happy)), (Mouth, nameof(MouthLook.Grin)));
        return d;
    }

    private static CharacterKind BuildKind()
    {
        var rest = Pose.None;

        // The rig lifted and the shadow shrunk to match: at 72 it has 1 - 72/180 = 0.6 of its
        // size, at 0 all of it.
        Pose Air(float height) => rest.Lift(Rig, height).Scale(Shadow, 1f - height / 180f, 1f - height / 180f);

        // The tail swings over every 0.3 s, with one slow breath and tilt of the head between. The
        // blink's three keys come last though they fall before 2.1 s; they touch only the eyes,
        // which no other key here moves.
        var idle = new Motion("Idle", 2.4f, loop: true)
            .Face(0, Calm)
            .Key(0.3f, rest.Turn(Tail, -16))
            .Key(0.6f, rest.Turn(Tail, 12))
            .Key(0.9f, rest.Turn(Tail, -16))
            .Key(1.2f, rest.Turn(Tail, 12).Scale(Body, 1.02f, 0.98f).Turn(Head, 4))
            .Key(1.5f, rest.Turn(Tail, -16))
            .Key(1.8f, rest.Turn(Tail, 12).Scale(Body, 1f, 1f).Turn(Head, 0))
            .Key(2.1f, rest.Turn(Tail, -10))
            .Key(1.9f, rest.Scale(Eyes, 1, 1)).Key(1.96f, rest.Scale(Eyes, 1, 0.08f)).Key(2.05f, rest.Scale(Eyes, 1, 1));

        // A crouch, a leap with the ears flying up, a bouncy landing.
        var win = new Motion("Win", 1.3f)
            .Face(0, Joy)
            .Key(0.15f, rest.Scale(Body, 1.1f, 0.88f).Lift(Rig, -6).Lift(Head, -8))
            .Key(0.5f, Air(72).Scale(Body, 0.94f, 1.08f).Turn(EarLeft, 38).Turn(EarRight, -38).Turn(Tail, -30))
            .Key(0.85f, Air(0).Scale(Body, 1.08f, 0.92f).Turn(EarLeft, -8).Turn(EarRight, 8).Turn(Tail, 20))
            .Key(1.05f, rest.Scale(Body, 1f, 1f).Turn(EarLeft, 0).Turn(EarRight, 0).Turn(Tail, -20))
            .Key(1.3f, rest.Turn(Tail, 0));

        // Two hops to a loop, peaking at 0.2 s and 0.6 s, with the head tilted the other way on
        // the second.
        var joy = new Motion("Joy", 0.8f, loop: true)
            .Face(0, Joy)
            .Key(0.2f, Air(16).Turn(Tail, -26).Turn(Head, 6).Turn(EarLeft, 14).Turn(EarRight, -14))
            .Key(0.4f, Air(0).Turn(Tail, 24).Turn(Head, 0).Turn(EarLeft, 0).Turn(EarRight, 0))
            .Key(0.6f, Air(16).Turn(Tail, -26).Turn(Head, -6).Turn(EarLeft, 14).Turn(EarRight, -14));

        // The leap refers to its follower by name, and Then supplies the motion itself.
        return new CharacterKind(Design, idle)
            .On(Win, win, then: joy.Name)
            .Then(joy);
    }
}
