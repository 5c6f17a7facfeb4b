/*
 * Draws the plane as a tree of named parts and gives it three motions: an idle loop, a roll and a
 * jolt. BuildDesign lays out the parts and the expressions, BuildKind keys motions on those same
 * part paths, and Create puts a character of that kind under a node. Design and Kind are built
 * once and shared by the player's plane and the tutorial's. PO_GameManager.Contact picks the
 * motion by setting Point or Wrong on the character.
 */
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;
using SkiaSharp;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Games.Coordination.PlaneOperations;

/// <summary>
/// The plane the finger steers, seen from above with its nose up: a red body with yellow wings and a face on
/// its nose, its propeller always turning. A right cloud makes it roll with joy ("point"); a wrong one jolts
/// it about with a wince ("wrong").
/// </summary>
public static class PO_Plane
{
    /// <summary>
    /// These triggers go to the plane's character; the badge has its own pair in PO_GameManager,
    /// where a miss is "fail" and not "wrong".
    /// </summary>
    public const string Point = "point";
    public const string Wrong = "wrong";

    /// <summary>
    /// Each path starts with its parent's, so a pose on Rig or Body carries everything beneath it.
    /// Shadow stands outside Rig and stays on the ground when the plane lifts.
    /// </summary>
    private const string Shadow = "Shadow";
    private const string Rig = "Rig";
    private const string Body = "Rig/Body";
    private const string Tail = "Rig/Body/Tail";
    private const string Wings = "Rig/Body/Wings";
    private const string Hull = "Rig/Body/Hull";
    private const string Propeller = "Rig/Body/Propeller";
    private const string Face = "Rig/Body/Face";
    private const string Cheeks = "Rig/Body/Face/Cheeks";
    private const string Eyes = "Rig/Body/Face/Eyes";
    private const string Mouth = "Rig/Body/Face/Mouth";

    private const string Calm = "calm";
    private const string Joy = "joy";
    private const string Ouch = "ouch";

    /// <summary>Seconds of one half turn of the propeller.</summary>
    private const float HalfTurn = 0.07f;

    /// <summary>
    /// Static fields are set in the order they are written: BuildDesign reads Paint and Trim, and
    /// BuildKind reads Design, so the colours must stay above Design, and Design above Kind.
    /// </summary>
    private static readonly SKColor Paint = Ink.Tomato;
    private static readonly SKColor Trim = Ink.Yellow;

    public static CharacterDesign Design { get; } = BuildDesign();

    public static CharacterKind Kind { get; } = BuildKind();

    /// <summary>A plane flying in <paramref name="parent"/>'s rectangle.</summary>
    public static Character Create(Node parent, string? name = null) => Kind.Create(parent, name);

    private static CharacterDesign BuildDesign()
    {
        // The canvas is 240 wide and the plane is drawn evenly about x = 120, so that Body scaled
        // by -1 in the roll covers the same outline.
        var d = new CharacterDesign("Plane", 240, 250, headroom: 20);
        d.Part(Shadow, new SKRect(50, 226, 190, 248), new SKPoint(120, 237), p => FigureShapes.GroundShadow(p, 120, 237, 62, 8));
        d.Group(Rig, 120, 250);
        d.Group(Body, 120, 128);
        // The rectangle given to a part encloses all its lambda paints: here the tail fills x 68
        // to 172 inside 66 to 174. Widen it along with the shape.
        d.Part(Tail, new SKRect(66, 188, 174, 226), new SKPoint(120, 206), p =>
        {
            p.Figure(RRect(68, 194, 104, 26, 13), Trim);
            p.Flat(RRect(110, 190, 20, 34, 8), Ink.Darken(Trim, 0.12f));
        });
        d.Part(Wings, new SKRect(8, 100, 232, 160), new SKPoint(120, 128), p =>
        {
            p.Figure(RRect(10, 106, 220, 44, 22), Trim);
            // The stripes mirror each other about x = 120: 30 to 46 on the left, 194 to 210 on the
            // right.
            foreach (var x in new[] { 30f, 194f })
                p.Flat(RRect(x, 110, 16, 36, 8), Paint);
            p.Shine(60, 116, 22, 5, 0);
        });
        d.Part(Hull, new SKRect(84, 30, 156, 236), new SKPoint(120, 128), p =>
        {
            p.Figure(RRect(88, 36, 64, 196, 32), Paint);
            p.Flat(RRect(112, 150, 16, 70, 8), Ink.Lighten(Paint, 0.35f));
            p.Part(Oval(120, 140, 20, 14), Ink.Glass);
            p.Shine(104, 70, 8, 20, 0);
        });
        // The point (120, 36) is the middle of both blade and hub, so Spinning's flips leave the
        // propeller in place.
        d.Part(Propeller, new SKRect(70, 22, 170, 50), new SKPoint(120, 36), p =>
        {
            p.Part(RRect(74, 31, 92, 10, 5), Ink.Charcoal);
            p.Part(Circle(120, 36, 9), Ink.Silver);
        });
        d.Group(Face, 120, 88);
        d.Cheeks(Cheeks, 120, 102, 46, 8);
        d.Eyes(Eyes, 120, 80, 30, 11, EyeLook.Up, EyeLook.Happy, EyeLook.Wide);
        d.Mouth(Mouth, 120, 104, 18, MouthLook.Smile, MouthLook.Grin, MouthLook.Open);
        // The motions switch faces by these names; Happy, Wide, Grin and Open are among the looks
        // listed for the eyes and mouth just above.
        d.Expression(Calm, (Eyes, CharacterDesign.DefaultLook), (Mouth, CharacterDesign.DefaultLook));
        d.Expression(Joy, (Eyes, nameof(EyeLook.Happy)), (Mouth, nameof(MouthLook.Grin)));
        d.Expression(Ouch, (Eyes, nameof(EyeLook.Wide)), (Mouth, nameof(MouthLook.Open)));
        return d;
    }

    /// <summary>The propeller turning for the whole of a motion: its blade seen edge-on and back at every half turn.</summary>
    private static Motion Spinning(Motion motion)
    {
        var rest = Pose.None;
        // Rounded to whole half turns, then stretched so the last key falls exactly on the
        // motion's end. 2.24 seconds give 32 and 0.98 give 14; both are even, so the blade ends at
        // scale 1 as it began. An odd count would end mirrored, and a length that rounds to 0
        // would divide by zero.
        var halves = (int)MathF.Round(motion.Length / HalfTurn);
        var step = motion.Length / halves;
        for (var i = 0; i <= halves; i++)
            motion.Key(i * step, rest.Scale(Propeller, i % 2 == 0 ? 1f : -1f, 1f), KeyInterpolation.Linear);
        return motion;
    }

    private static CharacterKind BuildKind()
    {
        var rest = Pose.None;

        // The last three keys are a blink from 1.3 to 1.44 seconds. They touch only Eyes, so they
        // may overlap the sway of Rig and Body.
        var idle = Spinning(new Motion("Idle", 2.24f, loop: true)
            .Face(0, Calm)
            .Key(0.56f, rest.Lift(Rig, 4).Turn(Body, 3))
            .Key(1.12f, rest.Lift(Rig, 0).Turn(Body, 0))
            .Key(1.68f, rest.Lift(Rig, 4).Turn(Body, -3))
            .Key(1.3f, rest.Scale(Eyes, 1, 1)).Key(1.36f, rest.Scale(Eyes, 1, 0.1f)).Key(1.44f, rest.Scale(Eyes, 1, 1)));

        // A barrel roll: the body narrows to its edge and back, lifted clear of its shadow.
        var point = Spinning(new Motion("Point", 0.98f)
            .Face(0, Joy)
            .Key(0.14f, rest.Lift(Rig, 18).Scale(Body, 0.6f, 1.05f).Scale(Shadow, 0.8f, 0.8f))
            .Key(0.35f, rest.Lift(Rig, 26).Scale(Body, -1f, 1.08f).Scale(Shadow, 0.75f, 0.75f))
            .Key(0.56f, rest.Lift(Rig, 18).Scale(Body, 0.6f, 1.05f).Scale(Shadow, 0.8f, 0.8f))
            .Key(0.77f, rest.Lift(Rig, 4).Scale(Body, 1f, 1f).Scale(Shadow, 1f, 1f))
            .Face(0.84f, Calm)
            .Rest(0.98f));

        // Swings to alternate sides that shrink from 12 to 4 and are still by 0.7 seconds; the
        // wince holds until 0.84.
        var wrong = Spinning(new Motion("Wrong", 0.98f)
            .Face(0, Ouch)
            .Key(0.1f, rest.Shift(Rig, -12).Turn(Body, 14))
            .Key(0.24f, rest.Shift(Rig, 10).Turn(Body, -12))
            .Key(0.38f, rest.Shift(Rig, -7).Turn(Body, 8))
            .Key(0.52f, rest.Shift(Rig, 4).Turn(Body, -4))
            .Key(0.7f, rest.Shift(Rig, 0).Turn(Body, 0))
            .Face(0.84f, Calm)
            .Rest(0.98f));

        // Idle is what plays without a trigger; each On ties a trigger to its motion.
        return new CharacterKind(Design, idle)
            .On(Point, point)
            .On(Wrong, wrong);
    }
}
