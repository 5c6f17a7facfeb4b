using BrainGames.Engine;
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;
using SkiaSharp;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Games.Reasoning.MazePaint;

/// <summary>
/// The jelly that rides inside the paint maze's ball: a wobbly lime drop with a face. It sloshes sideways
/// on a roll along a row ("horizontal"), up and down on a roll along a column ("vertical"), and wobbles
/// gently at rest ("idle").
/// </summary>
public static class Jelly
{
    public const string Horizontal = "horizontal";
    public const string Vertical = "vertical";
    public const string Idle = CharacterKind.IdleTrigger;

    private const string Body = "Body";
    private const string Skin = "Body/Skin";
    private const string Face = "Body/Face";
    private const string Cheeks = "Body/Face/Cheeks";
    private const string Eyes = "Body/Face/Eyes";
    private const string Mouth = "Body/Face/Mouth";

    private const string Calm = "calm";
    private const string Whee = "whee";

    private const float Width = 200f, Height = 180f;
    private static readonly SKColor Lime = Ink.Lime;

    public static CharacterDesign Design { get; } = BuildDesign();

    public static CharacterKind Kind { get; } = BuildKind();

    /// <summary>A jelly sitting in <paramref name="parent"/>'s rectangle.</summary>
    public static Character Create(Node parent, string? name = null) => Kind.Create(parent, name);

    private static CharacterDesign BuildDesign()
    {
        var d = new CharacterDesign("Jelly", Width, Height);
        // The body squashes about its base, where it sits in the ball.
        d.Group(Body, Width / 2, Height);
        d.Part(Skin, new SKRect(14, 16, 186, 178), new SKPoint(Width / 2, Height), p =>
        {
            p.Figure(Svg("M100 20 C 150 20, 182 70, 184 126 C 186 164, 160 176, 100 176 C 40 176, 14 164, 16 126 C 18 70, 50 20, 100 20 Z"), Lime);
            // Bubbles held in the jelly.
            var bubble = Ink.Lighten(Lime, 0.5f);
            p.Flat(Circle(146, 132, 9), bubble);
            p.Flat(Circle(160, 108, 5), bubble);
            p.Flat(Circle(44, 146, 6), bubble);
            p.Shine(68, 52, 24, 12);
        });
        d.Group(Face, Width / 2, 104);
        d.Cheeks(Cheeks, Width / 2, 124, 96, 12);
        d.Eyes(Eyes, Width / 2, 96, 56, 20, EyeLook.Open, EyeLook.Wide);
        d.Mouth(Mouth, Width / 2, 128, 30, MouthLook.Smile, MouthLook.Open);
        d.Expression(Calm, (Eyes, CharacterDesign.DefaultLook), (Mouth, CharacterDesign.DefaultLook));
        d.Expression(Whee, (Eyes, nameof(EyeLook.Wide)), (Mouth, nameof(MouthLook.Open)));
        return d;
    }

    private static CharacterKind BuildKind()
    {
        var rest = Pose.None;

        var idle = new Motion("Idle", 2.4f, loop: true)
            .Face(0, Calm)
            .Key(0.6f, rest.Scale(Body, 1.04f, 0.96f))
            .Key(1.2f, rest.Scale(Body, 0.97f, 1.03f))
            .Key(1.8f, rest.Scale(Body, 1.02f, 0.98f))
            .Key(1.5f, rest.Scale(Eyes, 1, 1)).Key(1.56f, rest.Scale(Eyes, 1, 0.08f)).Key(1.65f, rest.Scale(Eyes, 1, 1));

        // While the ball rolls the jelly sloshes on; "idle" settles it when the ball stops.
        var horizontal = new Motion("Horizontal", 0.6f, loop: true)
            .Face(0, Whee)
            .Key(0.15f, rest.Scale(Body, 1.12f, 0.9f).Turn(Body, 10).Move(Face, 10, 0))
            .Key(0.3f, rest.Scale(Body, 0.96f, 1.04f).Turn(Body, 0).Move(Face, 0, 0))
            .Key(0.45f, rest.Scale(Body, 1.12f, 0.9f).Turn(Body, -10).Move(Face, -10, 0));

        var vertical = new Motion("Vertical", 0.6f, loop: true)
            .Face(0, Whee)
            .Key(0.15f, rest.Scale(Body, 0.88f, 1.14f).Move(Face, 0, 8))
            .Key(0.3f, rest.Scale(Body, 1.1f, 0.9f).Move(Face, 0, -6))
            .Key(0.45f, rest.Scale(Body, 0.92f, 1.1f).Move(Face, 0, 6));

        return new CharacterKind(Design, idle)
            .On(Horizontal, horizontal)
            .On(Vertical, vertical);
    }
}
