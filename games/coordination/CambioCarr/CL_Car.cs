using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;
using SkiaSharp;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Games.Coordination.CambioCarr;

/// <summary>
/// The runners of the lane-change game: little cars seen from above, nose up the road, a face on the bonnet
/// and a badge of their shape on the roof. The body is painted white and takes its road's colour at run time.
/// They lean into a lane change ("left", "right"), hop at a coin ("point"), jolt at an obstacle ("hit"), and at
/// the end bounce with joy ("Win") or sag ("Lose") until "Normal" sets them going again.
/// </summary>
public static class CL_Car
{
    public const string Left = "left", Right = "right", Hit = "hit", Point = "point";
    public const string Normal = "Normal", Win = "Win", Lose = "Lose";

    /// <summary>The part tinted with the road's colour, and the badge that shows the runner's shape.</summary>
    public const string Paint = "Rig/Body/Paint", Badge = "Rig/Body/Badge";

    private const string Shadow = "Shadow";
    private const string Rig = "Rig";
    private const string Body = "Rig/Body";
    private const string Wheels = "Rig/Body/Wheels";
    private const string Glass = "Rig/Body/Glass";
    private const string Face = "Rig/Body/Face";
    private const string Cheeks = "Rig/Body/Face/Cheeks";
    private const string Eyes = "Rig/Body/Face/Eyes";
    private const string Mouth = "Rig/Body/Face/Mouth";

    private const string Calm = "calm", Joy = "joy", Ouch = "ouch", Glum = "glum";

    public static CharacterDesign Design { get; } = BuildDesign();

    public static CharacterKind Kind { get; } = BuildKind();

    /// <summary>A car in <paramref name="parent"/>'s rectangle.</summary>
    public static Character Create(Node parent, string? name = null) => Kind.Create(parent, name);

    private static CharacterDesign BuildDesign()
    {
        var d = new CharacterDesign("Car", 200, 250, headroom: 30);
        d.Part(Shadow, new SKRect(30, 226, 170, 248), new SKPoint(100, 237), p => FigureShapes.GroundShadow(p, 100, 237, 64, 9));
        d.Group(Rig, 100, 250);
        d.Group(Body, 100, 132);
        d.Part(Wheels, new SKRect(22, 40, 178, 226), new SKPoint(100, 132), p =>
        {
            foreach (var (x, y) in new[] { (30f, 64f), (148f, 64f), (30f, 172f), (148f, 172f) })
                p.Part(RRect(x, y, 22, 44, 10), Ink.Charcoal);
        });
        // White, so the road's colour tints it; its shading stays.
        d.Part(Paint, new SKRect(36, 20, 164, 234), new SKPoint(100, 132), p =>
        {
            p.Figure(RRect(40, 24, 120, 206, 44), Ink.White);
            p.Flat(RRect(56, 32, 88, 20, 10), SKColors.White.WithAlpha(150));
        });
        d.Part(Glass, new SKRect(52, 60, 148, 170), new SKPoint(100, 116), p =>
        {
            p.Part(RRect(58, 96, 84, 40, 16), Ink.Glass);
            p.Part(RRect(62, 152, 76, 14, 7), Ink.Glass);
        });
        d.Part(Badge, new SKRect(64, 126, 136, 198), new SKPoint(100, 162), p =>
            p.Part(Circle(100, 162, 28), Ink.White));
        d.Group(Face, 100, 66);
        d.Cheeks(Cheeks, 100, 80, 70, 9);
        d.Eyes(Eyes, 100, 58, 40, 13, EyeLook.Up, EyeLook.Happy, EyeLook.Wide, EyeLook.Sad);
        d.Mouth(Mouth, 100, 84, 22, MouthLook.Smile, MouthLook.Grin, MouthLook.Open, MouthLook.Frown);
        d.Expression(Calm, (Eyes, CharacterDesign.DefaultLook), (Mouth, CharacterDesign.DefaultLook));
        d.Expression(Joy, (Eyes, nameof(EyeLook.Happy)), (Mouth, nameof(MouthLook.Grin)));
        d.Expression(Ouch, (Eyes, nameof(EyeLook.Wide)), (Mouth, nameof(MouthLook.Open)));
        d.Expression(Glum, (Eyes, nameof(EyeLook.Sad)), (Mouth, nameof(MouthLook.Frown)));
        return d;
    }

    private static CharacterKind BuildKind()
    {
        var rest = Pose.None;
        var squash = rest.Scale(Body, 1.06f, 0.94f);

        // Driving: the engine's shiver and the wheels' beat.
        var idle = new Motion("Drive", 0.6f, loop: true)
            .Face(0, Calm)
            .Key(0.15f, rest.Lift(Rig, 2).Scale(Wheels, 1f, 0.96f))
            .Key(0.3f, rest.Lift(Rig, 0).Scale(Wheels, 1f, 1f))
            .Key(0.45f, rest.Lift(Rig, 2).Scale(Wheels, 1f, 0.96f));

        Motion Lean(string name, float side) => new Motion(name, 0.35f)
            .Key(0.1f, rest.Turn(Body, 14 * side).Shift(Rig, -4 * side))
            .Key(0.35f, rest.Turn(Body, 0).Shift(Rig, 0));

        var point = new Motion("Point", 0.5f)
            .Face(0, Joy)
            .Key(0.08f, squash)
            .Key(0.22f, rest.Lift(Rig, 22).Scale(Body, 0.96f, 1.06f).Scale(Shadow, 0.8f, 0.8f))
            .Key(0.38f, rest.Lift(Rig, 0).And(squash).Scale(Shadow, 1f, 1f))
            .Key(0.5f, rest.Scale(Body, 1f, 1f))
            .Face(0.45f, Calm);

        var hit = new Motion("Hit", 0.6f)
            .Face(0, Ouch)
            .Key(0.06f, rest.Shift(Rig, -10).Turn(Body, 12))
            .Key(0.16f, rest.Shift(Rig, 9).Turn(Body, -10))
            .Key(0.26f, rest.Shift(Rig, -6).Turn(Body, 6))
            .Key(0.36f, rest.Shift(Rig, 3).Turn(Body, -3))
            .Key(0.48f, rest.Shift(Rig, 0).Turn(Body, 0))
            .Face(0.55f, Calm);

        var ready = new Motion("Ready", 0.3f).Face(0, Calm).Rest(0.3f);

        var win = new Motion("Win", 0.7f, loop: true)
            .Face(0, Joy)
            .Key(0.12f, squash)
            .Key(0.32f, rest.Lift(Rig, 26).Scale(Body, 0.95f, 1.06f).Scale(Shadow, 0.78f, 0.78f).Turn(Body, 6))
            .Key(0.52f, rest.Lift(Rig, 0).And(squash).Scale(Shadow, 1f, 1f).Turn(Body, 0));

        var lose = new Motion("Lose", 2.4f, loop: true)
            .Face(0, Glum)
            .Key(0.4f, rest.Scale(Body, 1.04f, 0.92f).Lift(Rig, -4).Turn(Body, -4))
            .Key(1.6f, rest.Scale(Body, 1.05f, 0.9f).Lift(Rig, -5).Turn(Body, 4))
            .Key(2.4f, rest.Scale(Body, 1.04f, 0.92f).Lift(Rig, -4).Turn(Body, -4));

        return new CharacterKind(Design, idle)
            .On(Left, Lean("Left", 1))
            .On(Right, Lean("Right", -1))
            .On(Point, point)
            .On(Hit, hit)
            .On(Normal, ready)
            .On(Win, win)
            .On(Lose, lose);
    }
}
