/*
 * Draws and animates the figure in code. BuildDesign lays out a tree of named parts with their
 * turning points, then names the expressions that pair an eye look with a mouth look. BuildKind
 * writes motions that address those parts and expressions by name, and ties the burn motions to
 * the pose names that HitPose returns. Both run once, when the class is first initialised, and
 * Create makes each figure from the shared result.
 */
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;
using SkiaSharp;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Games.Coordination.FuegoPeligr;

/// <summary>
/// The fire game's character: a little firefighter in a red helmet and a yellow coat with silver bands. Each
/// burn plays its own pose, "hit1" to "hit3" worse each time, and "hit4", the burn that ends the level, knocks
/// it flat; between burns it stands ready.
/// </summary>
public static class FR_Bombero
{
    /// <summary>
    /// HitPose picks among these and BuildKind registers a motion under each, so the two must
    /// agree. A count of 0 gives "hit1" just as 1 does; 4 and above give "hit4", the count at which
    /// FR_Rules.Burnt turns true.
    /// </summary>
    public const string Hit1 = "hit1", Hit2 = "hit2", Hit3 = "hit3", Hit4 = "hit4";

    /// <summary>
    /// Kept outside Rig, so lifting or shifting the figure leaves the shadow on the ground.
    /// </summary>
    private const string Shadow = "Shadow";
    private const string Rig = "Rig";
    /// <summary>
    /// A path begins with its parent's path: squashing or turning Body carries the arms, coat and
    /// head with it.
    /// </summary>
    private const string Body = "Rig/Body";
    private const string ArmL = "Rig/Body/ArmL";
    private const string ArmR = "Rig/Body/ArmR";
    private const string Coat = "Rig/Body/Coat";
    private const string Head = "Rig/Body/Head";
    private const string HeadSkin = "Rig/Body/Head/Skin";
    private const string Face = "Rig/Body/Head/Face";
    private const string Cheeks = "Rig/Body/Head/Face/Cheeks";
    private const string Eyes = "Rig/Body/Head/Face/Eyes";
    private const string Mouth = "Rig/Body/Head/Face/Mouth";
    private const string Helmet = "Rig/Body/Head/Helmet";

    private const string Calm = "calm", Ouch = "ouch", Dizzy = "dizzy", Down = "down";

    private static readonly SKColor CoatColour = Ink.Yellow;
    private static readonly SKColor HelmetColour = Ink.Red;

    public static CharacterDesign Design { get; } = BuildDesign();

    /// <summary>
    /// Must stay below Design: static initialisers run in textual order, and BuildKind reads
    /// Design, which would still be null.
    /// </summary>
    public static CharacterKind Kind { get; } = BuildKind();

    /// <summary>The firefighter in <paramref name="parent"/>'s rectangle.</summary>
    public static Character Create(Node parent, string? name = null) => Kind.Create(parent, name);

    /// <summary>The pose of a burn: the first three, then the one that ends the level.</summary>
    public static string HitPose(int burns) => burns switch { <= 1 => Hit1, 2 => Hit2, 3 => Hit3, _ => Hit4 };

    private static CharacterDesign BuildDesign()
    {
        var d = new CharacterDesign("Bombero", 200, 230, headroom: 30);
        d.Part(Shadow, new SKRect(36, 210, 164, 228), new SKPoint(100, 219), p => FigureShapes.GroundShadow(p, 100, 219, 58, 8));
        d.Group(Rig, 100, 230);
        // The pivot at y 214 is the coat's bottom edge (118 + 96), so a squash or a sway keeps the
        // base planted.
        d.Group(Body, 100, 214);
        // The pivot is the limb's own starting point, (58, 134), so a turn swings the arm from the
        // shoulder. The right arm mirrors it about x = 100.
        d.Part(ArmL, new SKRect(14, 120, 70, 196), new SKPoint(58, 134), p => p.Figure(FigureShapes.Limb(58, 134, 30, 180, 20, 13), CoatColour));
        d.Part(ArmR, new SKRect(130, 120, 186, 196), new SKPoint(142, 134), p => p.Figure(FigureShapes.Limb(142, 134, 170, 180, 20, 13), CoatColour));
        d.Part(Coat, new SKRect(44, 112, 156, 218), new SKPoint(100, 214), p =>
        {
            p.Figure(RRect(50, 118, 100, 96, 40), CoatColour);
            p.Flat(RRect(54, 166, 92, 10, 5), Ink.Silver);
            p.Flat(RRect(54, 186, 92, 10, 5), Ink.Silver);
            p.Flat(RRect(97, 122, 6, 88, 3), Ink.Darken(CoatColour, 0.2f));
            p.Shine(74, 138, 12, 6, -30);
        });
        d.Group(Head, 100, 122);
        d.Part(HeadSkin, new SKRect(48, 36, 152, 134), new SKPoint(100, 122), p => p.Figure(Circle(100, 88, 46), Ink.Skin));
        d.Group(Face, 100, 96);
        d.Cheeks(Cheeks, 100, 108, 56, 9);
        d.Eyes(Eyes, 100, 92, 36, 12, EyeLook.Open, EyeLook.Wide, EyeLook.Closed, EyeLook.Sad);
        d.Mouth(Mouth, 100, 112, 20, MouthLook.Smile, MouthLook.Open, MouthLook.Hmm, MouthLook.Frown);
        d.Part(Helmet, new SKRect(40, 18, 160, 84), new SKPoint(100, 66), p =>
        {
            // The dome's base runs from 54 to 146, the full width of the head circle (100 ± 46).
            p.Figure(Svg("M54 70 C 54 40, 74 24, 100 24 C 126 24, 146 40, 146 70 Z"), HelmetColour);
            p.Part(RRect(42, 64, 116, 14, 7), Ink.Darken(HelmetColour, 0.15f));
            p.Part(Circle(100, 50, 11), Ink.Gold);
            p.Shine(78, 38, 12, 6, -30);
        });
        // Each expression sets both eyes and mouth, so nothing of the previous face lingers. A
        // look named here has to be among those given to d.Eyes and d.Mouth.
        d.Expression(Calm, (Eyes, CharacterDesign.DefaultLook), (Mouth, CharacterDesign.DefaultLook));
        d.Expression(Ouch, (Eyes, nameof(EyeLook.Wide)), (Mouth, nameof(MouthLook.Open)));
        d.Expression(Dizzy, (Eyes, nameof(EyeLook.Closed)), (Mouth, nameof(MouthLook.Hmm)));
        d.Expression(Down, (Eyes, nameof(EyeLook.Sad)), (Mouth, nameof(MouthLook.Frown)));
        return d;
    }

    private static CharacterKind BuildKind()
    {
        var rest = Pose.None;
        var armsUp = rest.Turn(ArmL, -70).Turn(ArmR, 70);

        // Two breaths fill the loop, peaking at 0.65 and 1.95; the last key brings body and head
        // back to neutral so the repeat has no jump. The blink keys come last though they fall at
        // 1.6 to 1.75: the first holds the eyes open until then.
        var idle = new Motion("Ready", 2.6f, loop: true)
            .Face(0, Calm)
            .Key(0.65f, rest.Scale(Body, 1.02f, 0.98f).Turn(ArmL, 6).Turn(ArmR, -6))
            .Key(1.3f, rest.Scale(Body, 1f, 1f).Turn(ArmL, 0).Turn(ArmR, 0))
            .Key(1.95f, rest.Scale(Body, 1.02f, 0.98f).Turn(Head, 4))
            .Key(2.6f, rest.Scale(Body, 1f, 1f).Turn(Head, 0))
            .Key(1.6f, rest.Scale(Eyes, 1, 1)).Key(1.66f, rest.Scale(Eyes, 1, 0.1f)).Key(1.75f, rest.Scale(Eyes, 1, 1));

        var hit1 = new Motion("Hit1", 0.6f)
            .Face(0, Ouch)
            .Key(0.08f, rest.Scale(Body, 1.1f, 0.88f).And(armsUp))
            .Key(0.3f, rest.Scale(Body, 0.97f, 1.04f).Turn(ArmL, -30).Turn(ArmR, 30))
            .Face(0.45f, Calm)
            .Rest(0.6f);

        // A hop: at 0.26 the rig is 26 up and the shadow, which does not follow it, is shrunk to
        // 0.8 by hand; both return at 0.44, before the sideways shake.
        var hit2 = new Motion("Hit2", 0.8f)
            .Face(0, Ouch)
            .Key(0.08f, rest.Scale(Body, 1.12f, 0.86f).And(armsUp))
            .Key(0.26f, rest.Lift(Rig, 26).Scale(Body, 0.94f, 1.08f).And(armsUp).Scale(Shadow, 0.8f, 0.8f))
            .Key(0.44f, rest.Lift(Rig, 0).Scale(Body, 1.1f, 0.9f).Scale(Shadow, 1f, 1f))
            .Key(0.56f, rest.Shift(Rig, -6))
            .Key(0.66f, rest.Shift(Rig, 5))
            .Face(0.65f, Calm)
            .Rest(0.8f);

        // The sway shrinks from 12 to 9 to 4 degrees, changing side each time, and the calm face
        // returns only once it is nearly over.
        var hit3 = new Motion("Hit3", 1.2f)
            .Face(0, Ouch)
            .Key(0.08f, rest.Scale(Body, 1.12f, 0.86f).And(armsUp))
            .Face(0.2f, Dizzy)
            .Key(0.3f, rest.Turn(Body, 12).Turn(Head, 8))
            .Key(0.55f, rest.Turn(Body, -12).Turn(Head, -8))
            .Key(0.8f, rest.Turn(Body, 9).Turn(Head, 6))
            .Key(1.0f, rest.Turn(Body, -4).Turn(Head, 0))
            .Face(1.05f, Calm)
            .Rest(1.2f);

        // Shared by hit4 and down, so the fall ends in the very pose the loop starts from.
        var slumped = rest.Scale(Body, 1.16f, 0.72f).Lift(Rig, -8).Turn(ArmL, 40).Turn(ArmR, -40).Turn(Head, 10);
        // Unlike the other hits it has no closing Rest: the slump is keyed at 0.45 and again at
        // 0.7 to hold it, and the Down face stays on.
        var hit4 = new Motion("Hit4", 0.7f)
            .Face(0, Ouch)
            .Key(0.1f, rest.Scale(Body, 1.12f, 0.86f).And(armsUp))
            .Face(0.3f, Down)
            .Key(0.45f, slumped)
            .Key(0.7f, slumped);

        var down = new Motion("Down", 2f, loop: true).Face(0, Down).Key(0f, slumped).Key(1f, slumped.Turn(Head, 14)).Key(2f, slumped);

        // Hit4 hands over to the looping motion by its name, so that motion has to be added to the
        // kind as well.
        return new CharacterKind(Design, idle)
            .On(Hit1, hit1)
            .On(Hit2, hit2)
            .On(Hit3, hit3)
            .On(Hit4, hit4, then: down.Name)
            .Then(down);
    }
}
