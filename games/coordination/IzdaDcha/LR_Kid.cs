/*
 * Builds two cartoon figures from one shared drawing and one shared set of motions; a small record
 * of colours and two flags carries what differs. BuildDesign lays out the tree of named parts,
 * mirroring its coordinates for the child that faces left, and BuildKind adds the motions, with
 * turns signed to match. Drawing and motion meet in the path constants: a pose reaches a part by
 * the path under which it was added. Both kinds are built once, in static initialisation, and the
 * two create methods make characters from them.
 */
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;
using SkiaSharp;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Games.Coordination.IzdaDcha;

/// <summary>
/// The two children of the halves: a girl with bunches on the left and a boy in a cap on the right, each turned to
/// the column between them. They breathe and blink at rest; "point" makes one hop and point up at the column
/// when a card is done on their side (both for a card tapped or let pass).
/// </summary>
public static class LR_Kid
{
    /// <summary>
    /// BuildKind ties the motion to this trigger name, and the game manager and the tutorial fire
    /// it through the same constant.
    /// </summary>
    public const string Point = "point";

    private const float Width = 220f, Height = 300f;
    /// <summary>
    /// Slashes give the nesting, so a pose on Body carries the arms and the head along. Shadow
    /// stays outside Rig, which lets a hop lift the figure while its shadow keeps to the ground.
    /// </summary>
    private const string Shadow = "Shadow", Rig = "Rig", LegNear = "Rig/LegNear", LegFar = "Rig/LegFar", Body = "Rig/Body",
        ArmFar = "Rig/Body/ArmFar", Shirt = "Rig/Body/Shirt", ArmNear = "Rig/Body/ArmNear", Head = "Rig/Body/Head",
        Skin = "Rig/Body/Head/Skin", Hair = "Rig/Body/Head/Hair", Cheeks = "Rig/Body/Head/Cheeks", Eyes = "Rig/Body/Head/Eyes",
        Mouth = "Rig/Body/Head/Mouth";
    private const string Calm = "calm", Joy = "joy";

    /// <summary>What tells one child from the other.</summary>
    private sealed record Look(string Name, SKColor Shirt, SKColor Trousers, SKColor Hair, SKColor Accent, bool Girl, bool FacesRight);

    /// <summary>
    /// Both looks must stand above Girl and Boy: static initialisers run in textual order, and
    /// BuildKind would otherwise be handed null.
    /// </summary>
    private static readonly Look GirlLook = new("KidLeft", new SKColor(0xFF, 0xCE, 0x3A), new SKColor(0x4A, 0x6F, 0xD8),
        new SKColor(0x6B, 0x3E, 0x22), Ink.Rose, Girl: true, FacesRight: true);
    private static readonly Look BoyLook = new("KidRight", new SKColor(0x3D, 0xC4, 0x8E), new SKColor(0x3A, 0x3F, 0x58),
        new SKColor(0x2E, 0x2A, 0x45), new SKColor(0xE8, 0x47, 0x4C), Girl: false, FacesRight: false);

    public static CharacterKind Girl { get; } = BuildKind(GirlLook);

    public static CharacterKind Boy { get; } = BuildKind(BoyLook);

    /// <summary>The child of the left half, in <paramref name="parent"/>'s rectangle.</summary>
    public static Character CreateLeft(Node parent, string? name = null) => Girl.Create(parent, name);

    /// <summary>The child of the right half.</summary>
    public static Character CreateRight(Node parent, string? name = null) => Boy.Create(parent, name);

    private static CharacterDesign BuildDesign(Look look)
    {
        // Drawn facing right; the other child is the mirror image of every shape, box and pivot.
        float X(float x) => look.FacesRight ? x : Width - x;
        // Mirroring also swaps the two edges, so that left stays less than right: Box(124, 150,
        // 190, 250) runs from 30 to 96 across for the boy.
        SKRect Box(float l, float t, float r, float b) => look.FacesRight ? new SKRect(l, t, r, b) : new SKRect(Width - r, t, Width - l, b);
        SKPoint Pin(float x, float y) => new(X(x), y);
        SKPath M(SKPath path)
        {
            // Flips the path in place about x = 110, the middle of the width, in step with X: a
            // point at 144 lands on 76.
            if (!look.FacesRight)
                path.Transform(SKMatrix.CreateScale(-1, 1, Width / 2, 0));
            return path;
        }

        var d = new CharacterDesign(look.Name, Width, Height);
        d.Part(Shadow, Box(40, 278, 180, 298), Pin(110, 288), p => FigureShapes.GroundShadow(p, 110, 288, 62, 8));
        d.Group(Rig, 110, Height);
        foreach (var (path, x) in new[] { (LegFar, 92f), (LegNear, 128f) })
            d.Part(path, Box(x - 22, 226, x + 27, 298), Pin(x, 232), p =>
            {
                p.Figure(M(RRect(x - 12, 226, 24, 52, 10)), look.Trousers);
                p.Figure(M(Oval(x + 5, 286, 19, 10)), Ink.Charcoal);
            });
        // The pivot is at the hips and the legs are outside this group, so breathing stretches the
        // trunk and leaves the feet still.
        d.Group(Body, 110, 240);
        d.Part(ArmFar, Box(40, 150, 96, 250), Pin(76, 164), p => Arm(p, M(FigureShapes.Limb(76, 164, 70, 220, 24, 12)), M(Circle(69, 234, 11)), look));
        d.Part(Shirt, Box(56, 140, 166, 250), Pin(110, 240), p =>
        {
            p.Figure(M(Svg("M66 244 C 60 198, 70 150, 110 146 C 150 150, 160 198, 154 244 Z")), look.Shirt);
            if (look.Girl)
                p.Part(M(Star(110, 190, 16, 7)), Ink.White);
            else
                p.Line(M(Open(70, 200, 150, 200)), Ink.White, 8, outline: false);
        });
        // This arm is on the column's side for both children, its shoulder at x 144 for the girl
        // and 76 for the boy, so it is the one that points.
        d.Part(ArmNear, Box(124, 150, 190, 250), Pin(144, 164), p => Arm(p, M(FigureShapes.Limb(144, 164, 150, 220, 24, 12)), M(Circle(151, 234, 11)), look));
        d.Group(Head, 110, 150);
        d.Part(Skin, Box(36, 20, 184, 156), Pin(110, 150), p =>
        {
            // The bunches are drawn before the face, which then covers their inner edges: they
            // reach in to 68 and 152, while the face spans 56 to 164.
            if (look.Girl)
                foreach (var side in new[] { -1f, 1f })
                    p.Figure(M(Oval(110 + side * 62, 100, 20, 30)), look.Hair);
            p.Figure(M(Oval(110, 96, 54, 52)), Ink.Skin);
            p.Part(M(Oval(112, 112, 8, 6)), Ink.Darken(Ink.Skin, 0.06f));
        });
        d.Part(Hair, Box(44, 14, 200, 92), Pin(110, 90), p =>
        {
            if (look.Girl)
            {
                p.Figure(M(Svg("M58 92 C 54 44, 86 28, 112 30 C 142 30, 168 48, 164 92 C 150 70, 128 62, 104 66 C 84 70, 68 78, 58 92 Z")), look.Hair);
                foreach (var side in new[] { -1f, 1f })
                    p.Part(M(Star(110 + side * 60, 70, 14, 7, 4, 45)), look.Accent);
            }
            else
            {
                p.Figure(M(Svg("M56 78 C 56 38, 86 24, 112 24 C 142 24, 166 40, 166 78 Z")), look.Accent);
                p.Figure(M(Svg("M150 70 C 172 68, 192 72, 196 82 C 178 86, 160 84, 148 80 Z")), look.Accent);
                p.Part(M(Svg("M60 80 C 66 88, 74 90, 80 84 L 72 76 Z")), look.Hair);
            }
        });
        d.Cheeks(Cheeks, X(112), 112, 64, 9);
        d.Eyes(Eyes, X(114), 92, 36, 12, EyeLook.Open, EyeLook.Happy);
        d.Mouth(Mouth, X(114), 128, 20, MouthLook.Smile, MouthLook.Grin);
        d.Expression(Calm, (Eyes, CharacterDesign.DefaultLook), (Mouth, CharacterDesign.DefaultLook));
        d.Expression(Joy, (Eyes, nameof(EyeLook.Happy)), (Mouth, nameof(MouthLook.Grin)));
        return d;
    }

    // A sleeve in the shirt's colour with a hand at its end.
    private static void Arm(IconPen p, SKPath sleeve, SKPath hand, Look look)
    {
        // Both paths are disposed once drawn, so the caller must build fresh ones for each
        // drawing, as the part lambdas do.
        using (hand)
            p.Figure(hand, Ink.Skin);
        using (sleeve)
            p.Figure(sleeve, look.Shirt);
    }

    private static CharacterKind BuildKind(Look look)
    {
        var rest = Pose.None;
        // Turns take the opposite sign on the mirrored child; lifts and scales need no change.
        var side = look.FacesRight ? 1f : -1f;
        var blinkOpen = rest.Scale(Eyes, 1, 1);
        var blinkShut = rest.Scale(Eyes, 1, 0.08f);

        // The blink moves only the eyes, over the breathing: it runs from 1.9 to 2.05, so 0.15 of
        // each 2.8 seconds.
        var idle = new Motion("Idle", 2.8f, loop: true)
            .Face(0, Calm)
            .Key(0.7f, rest.Scale(Body, 1.01f, 1.025f).Turn(Head, 2 * side))
            .Key(1.4f, rest.Scale(Body, 1f, 1f).Turn(Head, 0))
            .Key(2.1f, rest.Scale(Body, 1.01f, 1.025f).Turn(Head, -2 * side))
            .Key(1.9f, blinkOpen).Key(1.96f, blinkShut).Key(2.05f, blinkOpen);

        // The near arm swings up towards the column; a small hop, and back to rest.
        var point = new Motion("Point", 0.9f)
            .Face(0, Joy)
            .Key(0.12f, rest.Scale(Body, 1.05f, 0.95f).Turn(ArmNear, 70 * side))
            .Key(0.3f, rest.Lift(Rig, 22).Turn(ArmNear, 150 * side).Turn(ArmFar, -20 * side).Turn(Head, 6 * side).Scale(Shadow, 0.8f, 0.8f))
            .Key(0.5f, rest.Lift(Rig, 0).Turn(ArmNear, 140 * side).Turn(ArmFar, -10 * side).Turn(Head, 4 * side).Scale(Shadow, 1f, 1f))
            .Key(0.7f, rest.Turn(ArmNear, 145 * side).Turn(Head, 2 * side))
            .Face(0.8f, Calm)
            .Rest(0.9f);

        return new CharacterKind(BuildDesign(look), idle).On(Point, point);
    }
}
