using BrainGames.Engine;
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;
using SkiaSharp;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Games.Coordination.WhackAMole;

/// <summary>
/// The mole that pops out of the holes: a round brown mole with a pink nose and two front teeth, its paws on
/// the rim. It looks about while it is up ("idle") and screws its eyes shut with a bonk when it is hit ("hit").
/// It plays on the game's time, so a help panel that stops the game stops it too.
/// </summary>
public static class WH_Mole
{
    public const string Hit = "hit";
    public const string Idle = CharacterKind.IdleTrigger;

    private const string Rig = "Rig";
    private const string Body = "Rig/Body";
    private const string Skin = "Rig/Body/Skin";
    private const string Face = "Rig/Body/Face";
    private const string Cheeks = "Rig/Body/Face/Cheeks";
    private const string Eyes = "Rig/Body/Face/Eyes";
    private const string Snout = "Rig/Body/Face/Snout";
    private const string Mouth = "Rig/Body/Face/Mouth";
    private const string PawL = "Rig/PawL";
    private const string PawR = "Rig/PawR";

    private const string Calm = "calm";
    private const string Bonked = "bonked";

    public const float Width = 200f, Height = 230f;
    public static readonly SKColor Fur = new(0xA8, 0x75, 0x4F);
    private static readonly SKColor Belly = new(0xF2, 0xC9, 0xA8);

    public static CharacterDesign Design { get; } = BuildDesign();

    public static CharacterKind Kind { get; } = BuildKind();

    /// <summary>A mole standing in <paramref name="parent"/>'s rectangle, on the game's time.</summary>
    public static Character Create(Node parent, string? name = null)
    {
        var mole = Kind.Create(parent, name);
        mole.RealTime = false;
        return mole;
    }

    private static CharacterDesign BuildDesign()
    {
        var d = new CharacterDesign("Mole", Width, Height);
        d.Group(Rig, 100, 230);
        d.Group(Body, 100, 230);
        d.Part(Skin, new SKRect(22, 14, 178, 230), new SKPoint(100, 230), p =>
        {
            p.Figure(RRect(24, 16, 152, 240, 76), Fur);
            p.Flat(Oval(100, 196, 52, 60), Belly.WithAlpha(150));
            // Little round ears on the sides of the head.
            p.Part(Circle(34, 58, 13), Ink.Darken(Fur, 0.08f));
            p.Part(Circle(166, 58, 13), Ink.Darken(Fur, 0.08f));
            p.Shine(62, 46, 22, 11);
        });
        d.Group(Face, 100, 90);
        d.Cheeks(Cheeks, 100, 112, 92, 12);
        d.Eyes(Eyes, 100, 78, 56, 17, EyeLook.Open, EyeLook.Closed, EyeLook.Side);
        d.Part(Snout, new SKRect(62, 92, 138, 150), new SKPoint(100, 112), p =>
        {
            p.Part(Oval(100, 120, 34, 25), Belly);
            p.Part(Oval(100, 106, 15, 11), Ink.Pink);
            // Whiskers either side of the snout.
            foreach (var side in new[] { -1f, 1f })
            {
                p.Line(100 + side * 22, 118, 100 + side * 36, 113, Ink.Charcoal, 2.5f, outline: false);
                p.Line(100 + side * 22, 125, 100 + side * 37, 127, Ink.Charcoal, 2.5f, outline: false);
            }
        });
        d.Mouth(Mouth, 100, 132, 24, MouthLook.Smile, MouthLook.Open);
        foreach (var (path, x) in new[] { (PawL, 62f), (PawR, 138f) })
            d.Part(path, new SKRect(x - 26, 168, x + 26, 206), new SKPoint(x, 190), p =>
            {
                p.Figure(Oval(x, 188, 22, 14), Ink.Darken(Fur, 0.1f));
                for (var claw = -1; claw <= 1; claw++)
                    p.Flat(Oval(x + claw * 9, 198, 3.5f, 5), Ink.Cream);
            });
        d.Expression(Calm, (Eyes, CharacterDesign.DefaultLook), (Mouth, CharacterDesign.DefaultLook));
        d.Expression(Bonked, (Eyes, nameof(EyeLook.Closed)), (Mouth, nameof(MouthLook.Open)));
        return d;
    }

    private static CharacterKind BuildKind()
    {
        var rest = Pose.None;
        var idle = new Motion("Idle", 1.6f, loop: true)
            .Face(0, Calm)
            .Key(0.4f, rest.Move(Face, -6, 0).Turn(Body, 3))
            .Key(0.8f, rest.Move(Face, 0, 1).Turn(Body, 0))
            .Key(1.2f, rest.Move(Face, 6, 0).Turn(Body, -3))
            .Key(0.9f, rest.Scale(Eyes, 1, 1)).Key(0.95f, rest.Scale(Eyes, 1, 0.1f)).Key(1.02f, rest.Scale(Eyes, 1, 1));

        var hit = new Motion("Hit", 0.5f)
            .Face(0, Bonked)
            .Key(0.06f, rest.Scale(Body, 1.18f, 0.8f).Lift(PawL, -6).Lift(PawR, -6))
            .Key(0.2f, rest.Scale(Body, 0.95f, 1.05f).Turn(Body, 6))
            .Key(0.35f, rest.Scale(Body, 1.02f, 0.98f).Turn(Body, -5))
            .Rest(0.5f);

        return new CharacterKind(Design, idle).On(Hit, hit);
    }
}
