/*
 * Draws a disc-shaped character from layered parts and defines how he moves, as one shared design
 * and one shared kind. BuildDesign lists the node tree with a painter for each drawn part and
 * names the face expressions; BuildKind writes motions as timed poses on the same node paths and
 * ties them to the three public triggers. The path and expression constants link the two builders,
 * so a name changed on one side only would no longer match.
 */
using BrainGames.Engine;
using SkiaSharp;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Shell.Art.Characters;

/// <summary>
/// Mr.Row, the opponent of four in a row: a round disc of the computer's yellow in a black top hat and a red
/// bow tie, on short legs. He scratches his head while he ponders his move ("think", until another trigger),
/// hops and tips his hat when he wins ("happy"), and sags under a slipping hat when he loses ("sad").
/// </summary>
public static class MrRow
{
    public const string Think = "think";
    public const string Happy = "happy";
    public const string Sad = "sad";

    /// <summary>
    /// The slashes give the tree: what stands under Body tilts and squashes with it, while the legs
    /// hang from Rig directly. Shadow lies outside Rig, so it stays on the ground when Rig is
    /// lifted.
    /// </summary>
    private const string Shadow = "Shadow";
    private const string Rig = "Rig";
    private const string LegL = "Rig/LegL";
    private const string LegR = "Rig/LegR";
    private const string Body = "Rig/Body";
    private const string ArmL = "Rig/Body/ArmL";
    private const string ArmR = "Rig/Body/ArmR";
    private const string Skin = "Rig/Body/Skin";
    private const string Tie = "Rig/Body/Tie";
    private const string Hat = "Rig/Body/Hat";
    private const string Face = "Rig/Body/Face";
    private const string Cheeks = "Rig/Body/Face/Cheeks";
    private const string Eyes = "Rig/Body/Face/Eyes";
    private const string Mouth = "Rig/Body/Face/Mouth";

    private const string Calm = "calm";
    private const string Ponder = "ponder";
    private const string Joy = "joy";
    private const string Glum = "glum";
    private const string Shock = "shock";

    /// <summary>The yellow of the computer's discs, so he is plainly the one who plays them.</summary>
    private static readonly SKColor Disc = Palette.Festive[2].ToSk();
    private static readonly SKColor Topper = new(0x2B, 0x28, 0x3C);
    private static readonly SKColor Bow = Ink.Red;

    /// <summary>
    /// Static initialisers run from top to bottom, so Design has to stay above Kind, whose builder
    /// passes it on; the other way round it would still be null there.
    /// </summary>
    public static CharacterDesign Design { get; } = BuildDesign();

    public static CharacterKind Kind { get; } = BuildKind();

    /// <summary>Mr.Row standing in <paramref name="parent"/>'s rectangle.</summary>
    public static Character Create(Node parent, string? name = null) => Kind.Create(parent, name);

    private static CharacterDesign BuildDesign()
    {
        var d = new CharacterDesign("MrRow", 240, 300, headroom: 40);
        d.Part(Shadow, new SKRect(44, 280, 196, 298), new SKPoint(120, 289), p => FigureShapes.GroundShadow(p, 120, 289, 70, 8));
        d.Group(Rig, 120, 300);
        // Each pass of the loop has its own path and x, so each painter keeps the x of its leg.
        // The test against the middle, 120, turns the shoes outwards: for x 98 the shoe is centred
        // on 91, for x 142 on 149.
        foreach (var (path, x) in new[] { (LegL, 98f), (LegR, 142f) })
            d.Part(path, new SKRect(x - 30, 236, x + 30, 300), new SKPoint(x, 246), p =>
            {
                p.Figure(RRect(x - 8, 236, 16, 48, 7), Ink.Charcoal);
                p.Figure(Oval(x + (x < 120 ? -7 : 7), 288, 23, 10), Topper);
            });
        // The point is the lowest spot of the disc, 164 + 92 = 256, so a squashed or tilted body
        // stays on its legs instead of shrinking towards its middle.
        d.Group(Body, 120, 256);
        // Behind the disc, so only the gloved hands show beside it.
        d.Part(ArmL, new SKRect(0, 160, 70, 256), new SKPoint(46, 176), p => Arm(p, 46, 176, -1));
        d.Part(ArmR, new SKRect(170, 160, 240, 256), new SKPoint(194, 176), p => Arm(p, 194, 176, 1));
        d.Part(Skin, new SKRect(26, 70, 214, 258), new SKPoint(120, 256), p =>
        {
            p.Figure(Circle(120, 164, 92), Disc);
            p.Part(Circle(120, 164, 74), Ink.Lighten(Disc, 0.18f));
            using var groove = Ring(120, 164, 64, 60);
            p.Flat(groove, Ink.Darken(Disc, 0.12f));
            p.Shine(76, 112, 20, 10, -40);
        });
        d.Part(Tie, new SKRect(84, 232, 156, 266), new SKPoint(120, 248), p =>
        {
            p.Part(Poly(120, 248, 88, 234, 90, 262), Bow);
            p.Part(Poly(120, 248, 152, 234, 150, 262), Bow);
            p.Part(Circle(120, 248, 8), Ink.Darken(Bow, 0.1f));
        });
        d.Part(Hat, new SKRect(60, 0, 196, 90), new SKPoint(126, 78), p =>
        {
            // Worn a little to one side.
            p.Canvas.Save();
            // The lean is painted in, around the point the part itself turns on, so a pose that
            // turns Hat to 0 still shows it. Save and Restore keep the rotation to the hat.
            p.Canvas.RotateDegrees(-9, 126, 78);
            p.Figure(Oval(126, 76, 58, 11), Topper);
            p.Figure(RRect(92, 12, 68, 64, 10), Topper);
            p.Part(RRect(92, 52, 68, 15, 3), Bow);
            p.Shine(104, 30, 6, 14, 0);
            p.Canvas.Restore();
        });
        d.Group(Face, 120, 164);
        d.Cheeks(Cheeks, 120, 190, 104, 15);
        d.Eyes(Eyes, 120, 152, 60, 24, EyeLook.Open, EyeLook.Side, EyeLook.Happy, EyeLook.Sad, EyeLook.Wide);
        d.Mouth(Mouth, 120, 196, 36, MouthLook.Smile, MouthLook.Hmm, MouthLook.Grin, MouthLook.Frown, MouthLook.Open);
        d.Expression(Calm, (Eyes, CharacterDesign.DefaultLook), (Mouth, CharacterDesign.DefaultLook));
        d.Expression(Ponder, (Eyes, nameof(EyeLook.Side)), (Mouth, nameof(MouthLook.Hmm)));
        d.Expression(Joy, (Eyes, nameof(EyeLook.Happy)), (Mouth, nameof(MouthLook.Grin)));
        d.Expression(Glum, (Eyes, nameof(EyeLook.Sad)), (Mouth, nameof(MouthLook.Frown)));
        d.Expression(Shock, (Eyes, nameof(EyeLook.Wide)), (Mouth, nameof(MouthLook.Open)));
        return d;
    }

    // A thin dark arm with a white glove at its end.
    private static void Arm(IconPen p, float x, float y, float side)
    {
        using var arm = FigureShapes.Limb(x, y, x + side * 24, y + 56, 14, 7);
        p.Figure(arm, Ink.Charcoal);
        p.Figure(Circle(x + side * 26, y + 60, 15), Ink.White);
    }

    private static CharacterKind BuildKind()
    {
        var rest = Pose.None;
        var blinkOpen = rest.Scale(Eyes, 1, 1);
        var blinkShut = rest.Scale(Eyes, 1, 0.08f);
        var squash = rest.Scale(Body, 1.1f, 0.88f);
        // Setting a joint again replaces its value and does not add to it: scratching.Turn(ArmL,
        // -160) below means -160, not -310.
        var scratching = rest.Turn(ArmL, -150).Turn(Body, 5).Move(Face, -4, 2).Turn(Hat, 6);
        var drooped = rest.Scale(Body, 1.05f, 0.92f).Turn(Body, -6).Move(Face, 0, -8).Lift(Hat, -10).Turn(Hat, -14)
            .Turn(ArmL, 8).Turn(ArmR, -8);

        // The shadow shrinks as Rig rises: Air(48) leaves it 1 - 48/150 = 0.68 of its size, and
        // Air(0) restores both. Keep height below 150, where the scale reaches zero.
        Pose Air(float height) => rest.Lift(Rig, height).Scale(Shadow, 1f - height / 150f, 1f - height / 150f);

        // The sway keys fall on quarters of the 3.4 seconds. The blink names only the eyes, so it
        // runs across the sway; its first open key stops the eyes from starting to close long
        // before 2.2.
        var idle = new Motion("Idle", 3.4f, loop: true)
            .Face(0, Calm)
            .Key(0.85f, rest.Scale(Body, 0.99f, 1.025f).Turn(Hat, 3).Turn(ArmL, -4).Turn(ArmR, 4))
            .Key(1.7f, rest.Scale(Body, 1f, 1f).Turn(Hat, 0).Turn(ArmL, 0).Turn(ArmR, 0))
            .Key(2.55f, rest.Scale(Body, 0.99f, 1.025f).Turn(Hat, -3).Turn(ArmL, 4).Turn(ArmR, -4))
            .Key(2.2f, blinkOpen).Key(2.27f, blinkShut).Key(2.36f, blinkOpen);

        // The right foot taps at 0.2 and 0.6 while the hand scratches, then he only tilts further;
        // the key at 1.2 can leave LegR out because it is 0 on both sides. The last pose equals
        // the first, so the loop closes without a jump.
        var think = new Motion("Think", 1.6f, loop: true)
            .Face(0, Ponder)
            .Key(0, scratching.Lift(LegR, 0))
            .Key(0.2f, scratching.Turn(ArmL, -160).Lift(LegR, 8))
            .Key(0.4f, scratching.Turn(ArmL, -146).Lift(LegR, 0))
            .Key(0.6f, scratching.Turn(ArmL, -160).Lift(LegR, 8))
            .Key(0.8f, scratching.Turn(ArmL, -150).Lift(LegR, 0).Move(Face, -5, 3))
            .Key(1.2f, scratching.Turn(Body, 3).Move(Face, -6, 3).Turn(Hat, 9))
            .Key(1.6f, scratching.Lift(LegR, 0));

        // The hat rises 34 off the head at the top of the jump and is back on it by 0.95. The last
        // key leaves the arms at -100 and 100, which is where chuffed begins.
        var happy = new Motion("Happy", 1.3f)
            .Face(0, Joy)
            .Key(0.14f, squash.Turn(ArmL, 10).Turn(ArmR, -10))
            .Key(0.42f, Air(48).Scale(Body, 0.94f, 1.07f).Turn(ArmL, -130).Turn(ArmR, 130).Lift(Hat, 34).Turn(Hat, 16))
            .Key(0.7f, Air(0).Scale(Body, 1.07f, 0.93f).Turn(ArmL, -110).Turn(ArmR, 110).Lift(Hat, 6).Turn(Hat, -6))
            .Key(0.95f, rest.Scale(Body, 1f, 1f).Turn(ArmL, -100).Turn(ArmR, 100).Lift(Hat, 0).Turn(Hat, 0))
            .Key(1.3f, rest.Turn(ArmL, -100).Turn(ArmR, 100));

        var chuffed = new Motion("Chuffed", 0.9f, loop: true)
            .Face(0, Joy)
            .Key(0, rest.Turn(ArmL, -100).Turn(ArmR, 100).And(Air(0)))
            .Key(0.22f, Air(14).Turn(ArmL, -128).Turn(ArmR, 92).Turn(Body, 4).Lift(Hat, 8))
            .Key(0.45f, Air(0).Turn(ArmL, -100).Turn(ArmR, 100).Turn(Body, 0).Lift(Hat, 0))
            .Key(0.67f, Air(14).Turn(ArmL, -92).Turn(ArmR, 128).Turn(Body, -4).Lift(Hat, 8));

        // He starts upwards in surprise before the slump, and the face turns to Glum at 0.4, just
        // as drooped is reached. Move sets both axes, so the head shake repeats the -8; with 0
        // there the face would rise.
        var sad = new Motion("Sad", 1.6f)
            .Face(0, Shock)
            .Key(0.12f, rest.Scale(Body, 0.92f, 1.1f).Lift(Hat, 10))
            .Key(0.4f, drooped)
            .Face(0.4f, Glum)
            .Key(0.6f, drooped.Move(Face, -4, -8))
            .Key(0.85f, drooped.Move(Face, 4, -8))
            .Key(1.1f, drooped)
            .Key(1.6f, drooped);

        // Begins in the pose that sad ends in. Each blink key carries drooped as well, so the
        // posture holds while the eyes close.
        var moping = new Motion("Moping", 3.0f, loop: true)
            .Face(0, Glum)
            .Key(0, drooped)
            .Key(1.5f, drooped.Turn(Body, -3).Scale(Body, 1.06f, 0.9f))
            .Key(2.3f, drooped.Scale(Eyes, 1, 1))
            .Key(2.36f, drooped.Scale(Eyes, 1, 0.1f))
            .Key(2.46f, drooped.Scale(Eyes, 1, 1));

        return new CharacterKind(Design, idle)
            .On(Think, think)
            .On(Happy, happy, then: chuffed.Name)
            .Then(chuffed)
            .On(Sad, sad, then: moping.Name)
            .Then(moping);
    }
}
