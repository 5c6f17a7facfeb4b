/*
 * Draws the puppy as a tree of vector parts and gives it three motions: a resting loop, a one-off
 * celebration and a joyful loop. The path constants tie the two halves together: BuildDesign
 * registers parts, groups and expressions under them, and BuildKind poses the same paths over
 * time. Both results are built once, when the static class initialises, and Create makes a figure
 * from the shared Kind. FI_GameManager then sets the Win trigger on that figure when a level is
 * won.
 */
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;
using SkiaSharp;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Games.Memory.FindIntruder;

/// <summary>
/// The odd-one-out game's mascot: a white puppy with caramel ears and a patch over one eye, sitting in a blue
/// collar. At rest it wags and looks about; a won level makes it leap, bark twice ("win") and go on wagging
/// with joy until the level is over.
/// </summary>
public static class FI_Dog
{
    /// <summary>
    /// Trigger name that starts the celebration; it is separate from the motion's own name, "Win",
    /// which differs in case.
    /// </summary>
    public const string Win = "win";

    /// <summary>
    /// Each path spells out its parents, so turning Head carries ears, face and skin along. Shadow
    /// stands outside Rig so that lifting the rig leaves it on the ground.
    /// </summary>
    private const string Shadow = "Shadow";
    private const string Rig = "Rig";
    private const string Tail = "Rig/Tail";
    private const string Body = "Rig/Body";
    private const string Skin = "Rig/Body/Skin";
    private const string Collar = "Rig/Body/Collar";
    private const string Head = "Rig/Body/Head";
    private const string EarL = "Rig/Body/Head/EarL";
    private const string EarR = "Rig/Body/Head/EarR";
    private const string HeadSkin = "Rig/Body/Head/Skin";
    private const string Face = "Rig/Body/Head/Face";
    private const string Cheeks = "Rig/Body/Head/Face/Cheeks";
    private const string Eyes = "Rig/Body/Head/Face/Eyes";
    private const string Muzzle = "Rig/Body/Head/Face/Muzzle";
    private const string Mouth = "Rig/Body/Head/Face/Mouth";

    /// <summary>
    /// Expression names: BuildDesign defines them and the motions' Face calls refer to them, so
    /// both sides must use these constants.
    /// </summary>
    private const string Calm = "calm";
    private const string Joy = "joy";
    private const string Bark = "bark";

    // White reads on every category's colours; the caramel and the blue collar give it its face and its colour.
    private static readonly SKColor Fur = Ink.White;
    /// <summary>
    /// The colours must stay above Design, because static initialisers run in textual order and
    /// BuildDesign reads them.
    /// </summary>
    private static readonly SKColor Caramel = Ink.Wood;
    private static readonly SKColor Band = Ink.Blue;

    public static CharacterDesign Design { get; } = BuildDesign();

    /// <summary>
    /// Must stay below Design: BuildKind passes Design on, and it would still be null if this ran
    /// first.
    /// </summary>
    public static CharacterKind Kind { get; } = BuildKind();

    /// <summary>A puppy sitting in <paramref name="parent"/>'s rectangle.</summary>
    public static Character Create(Node parent, string? name = null) => Kind.Create(parent, name);

    private static CharacterDesign BuildDesign()
    {
        // All coordinates below share this 260 by 270 space, with x = 130 as the middle line that
        // the paired shapes mirror about.
        var d = new CharacterDesign("Dog", 260, 270, headroom: 60);
        d.Part(Shadow, new SKRect(46, 250, 214, 268), new SKPoint(130, 259), p => FigureShapes.GroundShadow(p, 130, 259, 80, 9));
        d.Group(Rig, 130, 270);
        // Behind the body, wagging about its root.
        d.Part(Tail, new SKRect(160, 136, 246, 252), new SKPoint(176, 236), p =>
        {
            using var tail = Svg("M172 240 C 196 232, 214 206, 222 160 C 226 148, 238 150, 236 164 C 230 214, 210 246, 180 252 Z");
            p.Figure(tail, Fur);
            p.Part(Circle(229, 158, 10), Caramel);
        });
        d.Group(Body, 130, 262);
        d.Part(Skin, new SKRect(62, 140, 198, 266), new SKPoint(130, 262), p =>
        {
            p.Figure(Svg("M130 142 C 170 142, 192 188, 194 232 C 196 256, 180 264, 130 264 C 80 264, 64 256, 66 232 C 68 188, 90 142, 130 142 Z"), Fur);
            p.Flat(Oval(168, 214, 18, 26), Ink.Lighten(Caramel, 0.35f));
            // The two front legs, 24 either side of the middle. For x = 106 the leg spans 91 to
            // 121 and its toe lines fall at 101 and 111.
            foreach (var x in new[] { 106f, 154f })
            {
                p.Part(RRect(x - 15, 206, 30, 54, 14), Fur);
                p.Line(x - 5, 252, x - 5, 262, Ink.Silver, 3, outline: false);
                p.Line(x + 5, 252, x + 5, 262, Ink.Silver, 3, outline: false);
            }
            p.Shine(100, 176, 14, 8, -40);
        });
        d.Part(Collar, new SKRect(78, 148, 182, 190), new SKPoint(130, 166), p =>
        {
            p.Part(Svg("M84 156 C 112 170, 148 170, 176 156 L 178 170 C 148 184, 112 184, 82 170 Z"), Band);
            p.Part(Circle(130, 182, 9), Ink.Gold);
        });
        d.Group(Head, 130, 160);
        // Floppy ears hang from the top of the head and flap about their roots.
        d.Part(EarL, new SKRect(22, 44, 96, 152), new SKPoint(76, 56), p =>
            p.Figure(Rotated(Oval(56, 98, 24, 46), 16, 56, 98), Caramel));
        // Mirrors the left ear: centres 56 and 204 both lie 74 from x = 130, and tilt and pivot
        // are mirrored too. A matching ear movement therefore needs opposite signs, as in earsUp.
        d.Part(EarR, new SKRect(164, 44, 238, 152), new SKPoint(184, 56), p =>
            p.Figure(Rotated(Oval(204, 98, 24, 46), -16, 204, 98), Caramel));
        d.Part(HeadSkin, new SKRect(48, 30, 212, 172), new SKPoint(130, 160), p =>
        {
            p.Figure(Oval(130, 100, 80, 68), Fur);
            p.Flat(Oval(162, 86, 27, 25), Ink.Lighten(Caramel, 0.2f));
            p.Shine(92, 64, 18, 9, -35);
        });
        d.Group(Face, 130, 104);
        d.Cheeks(Cheeks, 130, 122, 104, 11);
        d.Eyes(Eyes, 130, 90, 58, 17, EyeLook.Open, EyeLook.Happy, EyeLook.Wide);
        d.Part(Muzzle, new SKRect(88, 104, 172, 156), new SKPoint(130, 124), p =>
        {
            p.Part(Oval(130, 128, 36, 24), Ink.Cream);
            p.Part(Oval(130, 114, 14, 10), Ink.Black);
            p.Flat(Oval(126, 111, 5, 3), SKColors.White.WithAlpha(200));
        });
        d.Mouth(Mouth, 130, 136, 28, MouthLook.Smile, MouthLook.Grin, MouthLook.Open);
        d.Expression(Calm, (Eyes, CharacterDesign.DefaultLook), (Mouth, CharacterDesign.DefaultLook));
        // Looks are chosen by name, so nameof keeps these strings in step with the enum values
        // handed to Eyes and Mouth above.
        d.Expression(Joy, (Eyes, nameof(EyeLook.Happy)), (Mouth, nameof(MouthLook.Grin)));
        d.Expression(Bark, (Eyes, nameof(EyeLook.Wide)), (Mouth, nameof(MouthLook.Open)));
        return d;
    }

    private static CharacterKind BuildKind()
    {
        var rest = Pose.None;
        // An explicit open pose, not plain rest, so that the blink has eye keys on both sides of
        // the shut one.
        var blinkOpen = rest.Scale(Eyes, 1, 1);
        var blinkShut = rest.Scale(Eyes, 1, 0.08f);
        var squash = rest.Scale(Body, 1.08f, 0.9f);
        var earsUp = rest.Turn(EarL, -38).Turn(EarR, 38);

        // Lifts the rig and shrinks the shadow with height: 60 gives 1 - 60/150 = 0.6, and 0
        // brings it back to full size. Keep heights below 150, where the scale reaches zero.
        Pose Air(float height) => rest.Lift(Rig, height).Scale(Shadow, 1f - height / 150f, 1f - height / 150f);

        // The tail swings between 14 and -6 while the body breathes by two percent. The blink keys
        // come last although their times fall earlier; they touch Eyes alone, so they don't
        // disturb the other tracks.
        var idle = new Motion("Idle", 3.0f, loop: true)
            .Face(0, Calm)
            .Key(0.5f, rest.Turn(Tail, 14).Scale(Body, 1f, 1.02f))
            .Key(1.0f, rest.Turn(Tail, -6).Scale(Body, 1f, 1f).Turn(Head, 0))
            .Key(1.5f, rest.Turn(Tail, 14).Turn(Head, 5).Scale(Body, 1f, 1.02f))
            .Key(2.0f, rest.Turn(Tail, -6).Turn(EarR, 0).Scale(Body, 1f, 1f))
            .Key(2.2f, rest.Turn(EarR, 12))
            .Key(2.4f, rest.Turn(EarR, 0).Turn(Head, 0))
            .Key(2.5f, rest.Turn(Tail, 14))
            .Key(1.2f, blinkOpen).Key(1.26f, blinkShut).Key(1.35f, blinkOpen);

        // Crouch, high leap, landing, then a lower hop of 26. The bark face is held from 0.3 to
        // 0.55 and from 0.98 to 1.2, around the two peaks at 0.38 and 1.05. The last key returns
        // body, ears and tail to neutral before the wagging takes over.
        var win = new Motion("Win", 1.6f)
            .Face(0, Joy)
            .Key(0.12f, squash.Turn(Tail, 10))
            .Key(0.38f, Air(60).Scale(Body, 0.94f, 1.07f).And(earsUp).Turn(Tail, 34).Turn(Head, -4))
            .Face(0.3f, Bark)
            .Face(0.55f, Joy)
            .Key(0.62f, Air(0).And(squash).Turn(EarL, 8).Turn(EarR, -8).Turn(Tail, -20).Turn(Head, 0))
            .Key(0.82f, rest.Scale(Body, 1f, 1f).Turn(EarL, 0).Turn(EarR, 0).Turn(Tail, 24))
            .Key(1.05f, Air(26).Scale(Body, 0.97f, 1.04f).Turn(EarL, -24).Turn(EarR, 24).Turn(Tail, -20).Turn(Head, 5))
            .Face(0.98f, Bark)
            .Face(1.2f, Joy)
            .Key(1.28f, Air(0).Scale(Body, 1.05f, 0.95f).Turn(EarL, 4).Turn(EarR, -4).Turn(Tail, 24).Turn(Head, 0))
            .Key(1.6f, rest.Scale(Body, 1f, 1f).Turn(EarL, 0).Turn(EarR, 0).Turn(Tail, 0));

        // Two small hops per 0.8 second loop, with the head and the stronger ear flap changing
        // sides between them.
        var wag = new Motion("Wag", 0.8f, loop: true)
            .Face(0, Joy)
            .Key(0.2f, Air(10).Turn(Tail, 30).Turn(Head, 4).Turn(EarL, -10).Turn(EarR, 4))
            .Key(0.4f, Air(0).Turn(Tail, -22).Turn(Head, 0).Turn(EarL, 0).Turn(EarR, 0))
            .Key(0.6f, Air(10).Turn(Tail, 30).Turn(Head, -4).Turn(EarL, -4).Turn(EarR, 10));

        // Idle is the resting motion. The Win trigger plays the leap once and then moves to Wag by
        // name, so Wag has to be registered here as well.
        return new CharacterKind(Design, idle)
            .On(Win, win, then: wag.Name)
            .Then(wag);
    }
}
