/*
 * Draws one chef from vector parts and gives him five triggerable motions, counting idle, and a
 * hidden state, all built once and shared by the copies made from them. BuildDesign paints the
 * parts and names the expressions, then BuildKind writes poses against the same part paths and
 * ties the motions to triggers. The string constants link the two halves. Create hands over to the
 * shared kind, which builds the nodes and an animator for each copy. Paths and expressions used by
 * the motions are checked when the kind's controller is first read, not when the motions are
 * written.
 */
using BrainGames.Engine;
using SkiaSharp;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Shell.Art.Characters;

/// <summary>
/// The pizza chef, the example a game's own character follows: a design of parts, its expressions and its
/// motions behind the triggers the game sets. He talks while he gives his order ("talk", until another trigger),
/// waves and walks off when it is given ("leave", then he is gone until shown again), and beams or sighs at
/// the pizza ("happy", "sad").
/// </summary>
public static class Chef
{
    public const string Talk = "talk";
    public const string Leave = "leave";
    public const string Happy = "happy";
    public const string Sad = "sad";

    /// <summary>
    /// A path names its parents, so moving Rig carries legs, body and head along. Shadow lies
    /// outside Rig: a jump leaves it on the ground, and a walk has to shift it separately. A motion
    /// that keys a path the design lacks makes the controller's build throw.
    /// </summary>
    private const string Shadow = "Shadow";
    private const string Rig = "Rig";
    private const string LegL = "Rig/LegL";
    private const string LegR = "Rig/LegR";
    private const string Body = "Rig/Body";
    private const string ArmL = "Rig/Body/ArmL";
    private const string ArmR = "Rig/Body/ArmR";
    private const string Jacket = "Rig/Body/Jacket";
    private const string Head = "Rig/Body/Head";
    private const string Skin = "Rig/Body/Head/Skin";
    private const string Cheeks = "Rig/Body/Head/Cheeks";
    private const string Eyes = "Rig/Body/Head/Eyes";
    private const string Mouth = "Rig/Body/Head/Mouth";
    private const string Moustache = "Rig/Body/Head/Moustache";
    private const string Hat = "Rig/Body/Head/Hat";

    private const string Calm = "calm";
    private const string Speak = "speak";
    private const string Joy = "joy";
    private const string Sigh = "sigh";

    private static readonly SKColor Whites = Ink.White;
    private static readonly SKColor Trousers = new(0x3A, 0x3F, 0x58);
    private static readonly SKColor Scarf = Ink.Red;
    private static readonly SKColor Hair = new(0x5A, 0x3A, 0x26);

    /// <summary>
    /// Static initializers run in the order they are written, and BuildKind reads Design, so this
    /// property must stay above Kind or the kind would be given null.
    /// </summary>
    public static CharacterDesign Design { get; } = BuildDesign();

    public static CharacterKind Kind { get; } = BuildKind();

    /// <summary>A chef standing in <paramref name="parent"/>'s rectangle.</summary>
    public static Character Create(Node parent, string? name = null) => Kind.Create(parent, name);

    private static CharacterDesign BuildDesign()
    {
        var d = new CharacterDesign("Chef", 240, 330);
        d.Part(Shadow, new SKRect(40, 306, 200, 326), new SKPoint(120, 316), p => FigureShapes.GroundShadow(p, 120, 316, 70, 9));
        d.Group(Rig, 120, 330);
        foreach (var (path, x) in new[] { (LegL, 98f), (LegR, 142f) })
            d.Part(path, new SKRect(x - 26, 262, x + 26, 326), new SKPoint(x, 270), p =>
            {
                p.Figure(RRect(x - 14, 262, 28, 50, 10), Trousers);
                // The shoe sits 4 units outward from its leg: 98 gives 94 on the left, 142 gives
                // 146 on the right.
                p.Figure(Oval(x + (x < 120 ? -4 : 4), 314, 22, 11), Ink.Charcoal);
            });
        d.Group(Body, 120, 282);
        d.Part(ArmL, new SKRect(16, 180, 84, 290), new SKPoint(64, 194), p => Arm(p, 64, 194, -1));
        d.Part(ArmR, new SKRect(156, 180, 224, 290), new SKPoint(176, 194), p => Arm(p, 176, 194, 1));
        d.Part(Jacket, new SKRect(52, 168, 188, 290), new SKPoint(120, 282), p =>
        {
            p.Figure(Svg("M64 286 C 58 232, 66 184, 120 178 C 174 184, 182 232, 176 286 Z"), Whites);
            p.Line(Open(120, 196, 120, 280), Ink.Silver, 3, outline: false);
            foreach (var y in new[] { 214f, 240f, 266f })
            {
                p.Part(Circle(104, y, 5), Ink.Silver);
                p.Part(Circle(136, y, 5), Ink.Silver);
            }
            p.Part(Svg("M92 178 L 148 178 L 132 206 L 120 198 L 108 206 Z"), Scarf);
        });
        d.Group(Head, 120, 178);
        d.Part(Skin, new SKRect(58, 82, 182, 186), new SKPoint(120, 178), p =>
        {
            p.Part(Oval(66, 136, 10, 14), Ink.Skin);
            p.Part(Oval(174, 136, 10, 14), Ink.Skin);
            p.Figure(Oval(120, 132, 54, 50), Ink.Skin);
            p.Part(Svg("M70 118 C 66 96, 84 90, 96 96 L 92 120 Z"), Hair);
            p.Part(Svg("M170 118 C 174 96, 156 90, 144 96 L 148 120 Z"), Hair);
            p.Part(Oval(120, 146, 10, 8), Ink.Darken(Ink.Skin, 0.06f));
        });
        d.Cheeks(Cheeks, 120, 150, 70, 10);
        // The first look is the part's own and is reached as DefaultLook; the others are stored
        // under their enum names, which is why the expressions below refer to them with nameof.
        d.Eyes(Eyes, 120, 126, 40, 13, EyeLook.Open, EyeLook.Happy, EyeLook.Closed, EyeLook.Sad);
        d.Mouth(Mouth, 120, 168, 22, MouthLook.Smile, MouthLook.Open, MouthLook.Grin, MouthLook.Frown);
        d.Part(Moustache, new SKRect(84, 146, 156, 172), new SKPoint(120, 156), p =>
            p.Figure(Svg("M120 154 C 110 146, 92 148, 88 160 C 96 166, 110 164, 120 158 C 130 164, 144 166, 152 160 C 148 148, 130 146, 120 154 Z"), Hair));
        d.Part(Hat, new SKRect(62, 4, 178, 104), new SKPoint(120, 100), p =>
        {
            p.Figure(Puff(92, 48, 28, 120, 34, 34, 148, 48, 28), Whites);
            p.Figure(RRect(80, 52, 80, 48, 10), Whites);
            p.Line(Open(104, 66, 104, 92), Ink.Silver, 3, outline: false);
            p.Line(Open(136, 66, 136, 92), Ink.Silver, 3, outline: false);
        });
        // Each expression sets both eyes and mouth, so none depends on the face shown before it.
        d.Expression(Calm, (Eyes, CharacterDesign.DefaultLook), (Mouth, CharacterDesign.DefaultLook));
        d.Expression(Speak, (Eyes, CharacterDesign.DefaultLook), (Mouth, nameof(MouthLook.Open)));
        d.Expression(Joy, (Eyes, nameof(EyeLook.Happy)), (Mouth, nameof(MouthLook.Grin)));
        d.Expression(Sigh, (Eyes, nameof(EyeLook.Sad)), (Mouth, nameof(MouthLook.Frown)));
        return d;
    }

    // A white sleeve with a hand at its end.
    private static void Arm(IconPen p, float x, float y, float side)
    {
        using var sleeve = FigureShapes.Limb(x, y, x + side * 11, y + 48, 30, 15);
        // The hand goes first so that the sleeve covers its top edge. For the left arm the sleeve
        // ends around y 257 and the hand starts at 251, an overlap of 6 units.
        p.Figure(Circle(x + side * 14, y + 70, 13), Ink.Skin);
        p.Figure(sleeve, Whites);
    }

    private static CharacterKind BuildKind()
    {
        var rest = Pose.None;
        // The open pose is keyed right before and after the shut one. Without the key at 2.3 s the
        // eyes would start at rest at 0 and close slowly over 2.36 s instead of in 0.06 s.
        var blinkOpen = rest.Scale(Eyes, 1, 1);
        var blinkShut = rest.Scale(Eyes, 1, 0.08f);
        var gesture = rest.Turn(ArmR, 118).Turn(Head, -4);

        // The calm face at 0 also clears the joy or sigh that a finished motion leaves behind.
        // Keys may be written out of time order, as the blink is, because the curve sorts them.
        var idle = new Motion("Idle", 3.4f, loop: true)
            .Face(0, Calm)
            .Key(0.85f, rest.Scale(Body, 1.01f, 1.02f).Turn(Hat, 3).Scale(Moustache, 1.04f, 1f))
            .Key(1.7f, rest.Scale(Body, 1f, 1f).Turn(Hat, 0).Scale(Moustache, 1f, 1f))
            .Key(2.55f, rest.Scale(Body, 1.01f, 1.02f).Turn(Hat, -3).Scale(Moustache, 1.04f, 1f))
            .Key(2.3f, blinkOpen).Key(2.36f, blinkShut).Key(2.45f, blinkOpen);

        // The raised arm is keyed at 0 because a loop copies its start to its end; without that
        // key the arm would drop to rest at every 1.2 s turn. ArmL has no key there, so it does
        // start and end at rest.
        var talk = new Motion("Talk", 1.2f, loop: true)
            .Face(0, Speak).Face(0.18f, Calm).Face(0.34f, Speak).Face(0.56f, Calm).Face(0.76f, Speak).Face(0.98f, Calm)
            .Key(0, gesture.Scale(Moustache, 1, 1))
            .Key(0.3f, gesture.Turn(ArmR, 132).Turn(Head, 3).Scale(Moustache, 1.08f, 0.92f).Turn(ArmL, -14))
            .Key(0.6f, gesture.Scale(Moustache, 1, 1).Turn(ArmL, 0))
            .Key(0.9f, gesture.Turn(ArmR, 128).Turn(Head, 2).Scale(Moustache, 1.06f, 0.94f).Turn(ArmL, -8));

        // The bob lifts Rig but not the shadow. A step raises one leg as far as it lowers the
        // other, so 8 and then -8 swap the feet.
        Pose Walk(float x, float bob, float step) =>
            rest.Shift(Rig, x).Shift(Shadow, x).Lift(Rig, bob).Lift(LegL, step).Lift(LegR, -step);

        // Walk(0, 0, 0) at 0.6 s holds him in place while he waves; otherwise he would drift from
        // 0 s toward the 40 of the next step. Likewise the scale of 1 at 1.4 s keeps the shrinking
        // to the last 0.4 s. The end matches the hidden state that follows, so nothing jumps.
        var leave = new Motion("Leave", 1.8f)
            .Face(0, Joy)
            .Key(0.15f, rest.Turn(ArmR, 150).Turn(Head, -5))
            .Key(0.3f, rest.Turn(ArmR, 120))
            .Key(0.45f, rest.Turn(ArmR, 150))
            .Key(0.6f, Walk(0, 0, 0).Turn(ArmR, 120).Turn(Head, -5))
            .Face(0.7f, Calm)
            .Key(0.8f, Walk(40, 10, 8).Turn(ArmR, 20).Turn(Head, 0))
            .Key(1.0f, Walk(90, 0, 0).Turn(Body, -4))
            .Key(1.2f, Walk(140, 10, -8).Turn(Body, 0))
            .Key(1.4f, Walk(190, 0, 0).Turn(Body, -4).Scale(Rig, 1, 1).Scale(Shadow, 1, 1))
            .Key(1.8f, Walk(260, 0, 0).Scale(Rig, 0, 0).Scale(Shadow, 0, 0));

        // Out of sight until the game shows him again, which starts him from idle.
        var gone = new Motion("Gone", 1f, loop: true)
            .Key(0, rest.Scale(Rig, 0, 0).Shift(Rig, 260).Scale(Shadow, 0, 0));

        // A motion that does not loop gets no end key by itself, so Rest brings the arms back from
        // 110 degrees before idle takes over at 1.3 s.
        var happy = new Motion("Happy", 1.3f)
            .Face(0, Joy)
            .Key(0.15f, rest.Scale(Body, 1.06f, 0.94f))
            .Key(0.4f, rest.Lift(Rig, 30).Scale(Body, 0.96f, 1.05f).Turn(ArmL, -140).Turn(ArmR, 140).Lift(Hat, 22).Turn(Hat, -10))
            .Key(0.65f, rest.Lift(Rig, 0).Scale(Body, 1.05f, 0.95f).Turn(ArmL, -120).Turn(ArmR, 120).Lift(Hat, 0).Turn(Hat, 6))
            .Key(0.9f, rest.Scale(Body, 1f, 1f).Turn(ArmL, -110).Turn(ArmR, 110).Turn(Hat, 0))
            .Rest(1.3f);

        // A joint skipped by a key glides between its neighbours: Body, keyed just at 0.3 s, takes
        // the remaining 1.3 s to straighten, while the head stays lowered from 0.3 to 1.2 s.
        var sad = new Motion("Sad", 1.6f)
            .Face(0, Sigh)
            .Key(0.3f, rest.Turn(Head, 8).Scale(Body, 1.03f, 0.95f).Turn(ArmL, 8).Turn(ArmR, -8).Turn(Hat, 10).Move(Head, 0, -6))
            .Key(0.6f, rest.Turn(Head, -8))
            .Key(0.9f, rest.Turn(Head, 8))
            .Key(1.2f, rest.Turn(Head, -4).Move(Head, 0, -6).Turn(Hat, 8))
            .Rest(1.6f);

        // Leave may name the hidden state before it is added, since transitions are wired after
        // all states exist. That state loops and has no trigger, so he stays there until another
        // trigger is set. Happy and sad name no follower and return to idle.
        return new CharacterKind(Design, idle)
            .On(Talk, talk)
            .On(Leave, leave, then: gone.Name)
            .Then(gone)
            .On(Happy, happy)
            .On(Sad, sad);
    }
}
