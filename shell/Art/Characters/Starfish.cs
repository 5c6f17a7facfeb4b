/*
 * Draws a five-armed star with a face and defines its idle, winning and failing motions.
 * BuildDesign sets up the node tree, painters and expressions; BuildKind animates the same paths
 * and ties the motions to the two public triggers, each running on into a loop of its own. Design
 * is declared before Kind because static initialisers run in order and the kind needs the finished
 * design.
 */
using BrainGames.Engine;
using SkiaSharp;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Shell.Art.Characters;

/// <summary>
/// The starfish of the colour-sequence game: a coral star with a face, standing on two of its arms. It spins
/// with joy on "Win" and droops on "Fail", then stays glum until the level is over.
/// </summary>
public static class Starfish
{
    public const string Win = "Win";
    public const string Fail = "Fail";

    private const string Shadow = "Shadow";
    private const string Rig = "Rig";
    private const string Body = "Rig/Body";
    private const string Skin = "Rig/Body/Skin";
    private const string Face = "Rig/Body/Face";
    private const string Cheeks = "Rig/Body/Face/Cheeks";
    private const string Eyes = "Rig/Body/Face/Eyes";
    private const string Mouth = "Rig/Body/Face/Mouth";

    private const string Calm = "calm";
    private const string Joy = "joy";
    private const string Shock = "shock";
    private const string Glum = "glum";

    private static readonly SKColor Coral = new(0xFF, 0x7A, 0x4D);

    public static CharacterDesign Design { get; } = BuildDesign();

    public static CharacterKind Kind { get; } = BuildKind();

    /// <summary>A starfish standing in <paramref name="parent"/>'s rectangle.</summary>
    public static Character Create(Node parent, string? name = null) => Kind.Create(parent, name);

    private static CharacterDesign BuildDesign()
    {
        var d = new CharacterDesign("Starfish", 250, 250, headroom: 40);
        d.Part(Shadow, new SKRect(45, 226, 205, 246), new SKPoint(125, 236), p => FigureShapes.GroundShadow(p, 125, 236, 72, 9));
        d.Group(Rig, 125, 250);
        // The pivot lies near the star's middle, not at its feet, so it can spin in place. The
        // price is that squashing also pulls the lower arms up, which the poses make good by
        // moving Rig.
        d.Group(Body, 125, 136);
        d.Part(Skin, new SKRect(12, 20, 238, 240), new SKPoint(125, 136), p =>
        {
            using var star = Draw.Star(125, 140, 112, 54, 5, 26);
            p.Figure(star, Coral);
            var spot = Ink.Lighten(Coral, 0.45f);
            for (var arm = 0; arm < 5; arm++)
            {
                // Arm 0 points straight up at -90 degrees, as y grows downwards on the canvas, and
                // each next arm is a fifth of a turn further. Its two spots land at (125, 78) and
                // (125, 58), the smaller one nearer the tip.
                var a = (-90f + arm * 72f) * MathF.PI / 180f;
                foreach (var (reach, r) in new[] { (62f, 7f), (82f, 5f) })
                    p.Flat(Circle(125 + MathF.Cos(a) * reach, 140 + MathF.Sin(a) * reach, r), spot);
            }
            p.Shine(86, 104, 18, 8, -35);
        });
        d.Group(Face, 125, 140);
        d.Cheeks(Cheeks, 125, 160, 76, 12);
        d.Eyes(Eyes, 125, 130, 46, 19, EyeLook.Open, EyeLook.Happy, EyeLook.Wide, EyeLook.Sad);
        d.Mouth(Mouth, 125, 160, 28, MouthLook.Smile, MouthLook.Grin, MouthLook.Open, MouthLook.Frown);
        d.Expression(Calm, (Eyes, CharacterDesign.DefaultLook), (Mouth, CharacterDesign.DefaultLook));
        d.Expression(Joy, (Eyes, nameof(EyeLook.Happy)), (Mouth, nameof(MouthLook.Grin)));
        d.Expression(Shock, (Eyes, nameof(EyeLook.Wide)), (Mouth, nameof(MouthLook.Open)));
        d.Expression(Glum, (Eyes, nameof(EyeLook.Sad)), (Mouth, nameof(MouthLook.Frown)));
        return d;
    }

    private static CharacterKind BuildKind()
    {
        var rest = Pose.None;
        // Rig goes down by 8 because the squash about the middle lifts the standing arms off the
        // ground.
        var squash = rest.Scale(Body, 1.12f, 0.86f).Lift(Rig, -8);
        // The lower tips lie about 95 below the pivot, so a height of 0.9 raises them by some 9.5;
        // lowering Rig by 10 sets them down again.
        var drooped = rest.Scale(Body, 1.05f, 0.9f).Lift(Rig, -10).Turn(Body, 9).Move(Face, 0, -9);

        // Ties the shadow to the height: Air(70) leaves it 1 - 70/160, about 0.56 of its size, and
        // Air(0) restores it in full.
        Pose Air(float height) => rest.Lift(Rig, height).Scale(Shadow, 1f - height / 160f, 1f - height / 160f);

        // The blink times lie between the sway keys at 1.6 and 2.4, and as they name only the eyes
        // the body swings on undisturbed.
        var idle = new Motion("Idle", 3.2f, loop: true)
            .Face(0, Calm)
            .Key(0.8f, rest.Turn(Body, 5).Scale(Body, 0.99f, 1.02f))
            .Key(1.6f, rest.Turn(Body, 0).Scale(Body, 1f, 1f))
            .Key(2.4f, rest.Turn(Body, -5).Scale(Body, 0.99f, 1.02f))
            .Key(1.9f, rest.Scale(Eyes, 1, 1)).Key(1.96f, rest.Scale(Eyes, 1, 0.08f)).Key(2.05f, rest.Scale(Eyes, 1, 1));

        // A full turn ends where it began, so the next state takes over without a jump.
        var win = new Motion("Win", 1.5f)
            .Face(0, Joy)
            .Key(0.15f, squash.Turn(Body, 0))
            .Key(0.5f, Air(70).Scale(Body, 0.92f, 1.1f).Turn(Body, 180), KeyInterpolation.Linear)
            .Key(0.85f, Air(0).Scale(Body, 1.1f, 0.9f).Turn(Body, 360))
            .Key(1.05f, rest.Scale(Body, 1f, 1f))
            .Key(1.5f, Air(0).Turn(Body, 360));

        // Two hops that tilt 6 degrees to either side. The turn passes through 0 and not 360,
        // which looks the same as the end of the win spin.
        var joy = new Motion("Joy", 0.9f, loop: true)
            .Face(0, Joy)
            .Key(0.2f, Air(18).Scale(Body, 0.96f, 1.05f).Turn(Body, 6))
            .Key(0.45f, Air(0).Scale(Body, 1.06f, 0.95f).Turn(Body, 0))
            .Key(0.65f, Air(18).Scale(Body, 0.96f, 1.05f).Turn(Body, -6));

        // After the shock the star sags, then trembles sideways by 5, 5, 4 and 3 until it stands
        // still at 1.0. Shift sets only the horizontal offset, so the -10 that drooped gives Rig
        // stays in force.
        var fail = new Motion("Fail", 1.6f)
            .Face(0, Shock)
            .Key(0.1f, rest.Scale(Body, 0.9f, 1.12f).Lift(Rig, 6))
            .Key(0.35f, drooped)
            .Face(0.35f, Glum)
            .Key(0.5f, drooped.Shift(Rig, -5))
            .Key(0.62f, drooped.Shift(Rig, 5))
            .Key(0.74f, drooped.Shift(Rig, -4))
            .Key(0.86f, drooped.Shift(Rig, 3))
            .Key(1.0f, drooped.Shift(Rig, 0))
            .Key(1.6f, drooped.Shift(Rig, 0));

        // Takes over in the pose where fail stops. By 2.2 the body is back in drooped, so the last
        // two blink keys build on rest and name only the eyes.
        var glum = new Motion("Glum", 3.0f, loop: true)
            .Face(0, Glum)
            .Key(0, drooped.Shift(Rig, 0))
            .Key(1.5f, drooped.Turn(Body, 5).Scale(Body, 1.05f, 0.88f).Shift(Rig, 0))
            .Key(2.2f, drooped.Shift(Rig, 0).Scale(Eyes, 1, 1))
            .Key(2.26f, rest.Scale(Eyes, 1, 0.1f))
            .Key(2.36f, rest.Scale(Eyes, 1, 1));

        return new CharacterKind(Design, idle)
            .On(Win, win, then: joy.Name)
            .Then(joy)
            .On(Fail, fail, then: glum.Name)
            .Then(glum);
    }
}
