/*
 * Draws the ball once as a layered 200 by 200 design and gives it motions that answer the triggers
 * in BallTriggers. The design nests the face inside the body and keeps the shadow beside it, so a
 * motion can squash or turn the whole ball while the shadow stays on the ground. Every ball made
 * by Create comes from the one shared Kind, which is built on the shared Design. The game sets a
 * direction trigger as a roll begins, the idle one as the ball arrives, and the win one after a
 * short pause on the goal.
 */
using BrainGames.Engine;
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;
using SkiaSharp;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Games.Reasoning.Laberinto;

/// <summary>
/// The maze's ball, seen from above: a coral ball with a face. It stretches along its way as a roll stops
/// ("vertical", "right", "left"), settles back ("idle") and spins with joy on the goal ("win"), then beams
/// until the level is over.
/// </summary>
public static class MazeBall
{
    /// <summary>
    /// The slashes give the nesting: moving Body/Face carries cheeks, eyes and mouth together, and
    /// scaling Body carries the skin too.
    /// </summary>
    private const string Shadow = "Shadow";
    private const string Body = "Body";
    private const string Skin = "Body/Skin";
    private const string Face = "Body/Face";
    private const string Cheeks = "Body/Face/Cheeks";
    private const string Eyes = "Body/Face/Eyes";
    private const string Mouth = "Body/Face/Mouth";

    private const string Calm = "calm";
    private const string Whee = "whee";
    private const string Joy = "joy";

    private const float Side = 200f;
    private const float Middle = Side / 2;

    /// <summary>
    /// Must stay above Kind: static initialisers run in textual order, and BuildKind reads Design.
    /// </summary>
    public static CharacterDesign Design { get; } = BuildDesign();

    public static CharacterKind Kind { get; } = BuildKind();

    /// <summary>A ball filling <paramref name="parent"/>'s rectangle.</summary>
    public static Character Create(Node parent, string? name = null) => Kind.Create(parent, name);

    private static CharacterDesign BuildDesign()
    {
        var colour = LB_Art.BallColour.ToSk();
        var d = new CharacterDesign("MazeBall", Side, Side);
        // Seen from above, the ball's shadow falls a little below it.
        d.Part(Shadow, new SKRect(0, 12, Side, Side + 16), new SKPoint(Middle, 110), p =>
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x1B, 0x18, 0x30, 56), MaskFilter = blur };
            // The same radius as the skin but centred 10 units lower, so a thin crescent shows
            // below the resting ball.
            p.Canvas.DrawCircle(Middle, 110, 88, paint);
        });
        d.Group(Body, Middle, Middle);
        d.Part(Skin, new SKRect(6, 6, 194, 194), new SKPoint(Middle, Middle), p =>
        {
            p.Figure(Circle(Middle, Middle, 88), colour);
            p.Shine(66, 58, 26, 14);
        });
        d.Group(Face, Middle, 104);
        d.Cheeks(Cheeks, Middle, 122, 96, 13);
        d.Eyes(Eyes, Middle, 92, 58, 22, EyeLook.Open, EyeLook.Wide, EyeLook.Happy);
        d.Mouth(Mouth, Middle, 128, 34, MouthLook.Smile, MouthLook.Open, MouthLook.Grin);
        // An expression sets eyes and mouth together; the motions pick one by name through Face.
        d.Expression(Calm, (Eyes, CharacterDesign.DefaultLook), (Mouth, CharacterDesign.DefaultLook));
        d.Expression(Whee, (Eyes, nameof(EyeLook.Wide)), (Mouth, nameof(MouthLook.Open)));
        d.Expression(Joy, (Eyes, nameof(EyeLook.Happy)), (Mouth, nameof(MouthLook.Grin)));
        return d;
    }

    private static CharacterKind BuildKind()
    {
        var rest = Pose.None;

        // The body swells until halfway through the loop; the blink runs from 2.0 to 2.15, with
        // the eyes at 8% of their height at 2.06.
        var idle = new Motion("Idle", 2.8f, loop: true)
            .Face(0, Calm)
            .Key(1.4f, rest.Scale(Body, 1.03f, 0.97f))
            .Key(2.0f, rest.Scale(Eyes, 1, 1)).Key(2.06f, rest.Scale(Eyes, 1, 0.08f)).Key(2.15f, rest.Scale(Eyes, 1, 1));

        // Stretched along the way it rolls, then squashed as it stops.
        var vertical = new Motion("Vertical", 0.5f)
            .Face(0, Whee)
            .Key(0.12f, rest.Scale(Body, 0.86f, 1.14f))
            .Key(0.32f, rest.Scale(Body, 1.08f, 0.92f))
            .Face(0.4f, Calm)
            .Key(0.5f, rest.Scale(Body, 1, 1));

        // The side is 1 for right and -1 for left, mirroring turn and face shift: right gives a
        // turn of -14 and a shift of 12, then a rebound of 4 and -3. The last key zeroes both.
        Motion Sideways(string name, float side) => new Motion(name, 0.5f)
            .Face(0, Whee)
            .Key(0.12f, rest.Scale(Body, 1.14f, 0.86f).Turn(Body, -side * 14).Move(Face, side * 12, 0))
            .Key(0.32f, rest.Scale(Body, 0.92f, 1.08f).Turn(Body, side * 4).Move(Face, -side * 3, 0))
            .Face(0.4f, Calm)
            .Key(0.5f, rest.Scale(Body, 1, 1).Turn(Body, 0).Move(Face, 0, 0));

        // A full turn ends where it began, so the joy after it starts without a jump.
        var win = new Motion("Win", 1.2f)
            .Face(0, Joy)
            .Key(0.15f, rest.Scale(Body, 1.12f, 0.88f))
            .Key(0.55f, rest.Scale(Body, 0.94f, 1.06f).Turn(Body, 180).Scale(Shadow, 0.85f, 0.85f), KeyInterpolation.Linear)
            .Key(0.95f, rest.Scale(Body, 1.08f, 0.92f).Turn(Body, 360).Scale(Shadow, 1, 1))
            .Key(1.2f, rest.Scale(Body, 1, 1).Turn(Body, 360));

        // Rocks between 6 and -6 degrees about upright, which is where the win's 360 degree turn
        // leaves the body.
        var joy = new Motion("Joy", 0.8f, loop: true)
            .Face(0, Joy)
            .Key(0.2f, rest.Scale(Body, 1.06f, 1.06f).Turn(Body, 6))
            .Key(0.4f, rest.Scale(Body, 1, 1).Turn(Body, 0))
            .Key(0.6f, rest.Scale(Body, 1.06f, 1.06f).Turn(Body, -6));

        // Idle is the motion given to the constructor, so it has no On entry; joy has no trigger
        // and follows win by name.
        return new CharacterKind(Design, idle)
            .On(BallTriggers.Vertical, vertical)
            .On(BallTriggers.Right, Sideways("Right", 1))
            .On(BallTriggers.Left, Sideways("Left", -1))
            .On(BallTriggers.Win, win, then: joy.Name)
            .Then(joy);
    }
}
