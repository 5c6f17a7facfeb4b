/*
 * Paints the narrator and names its expressions, holding what Narrator animates. Build adds the
 * parts from back to front, each with its bounds, pivot and painter, then pairs eye and mouth
 * looks under the names in NarratorFaces. Narrator imports the path constants and reads Design
 * when it builds its kind, so paths and expression names are shared by both and have to change
 * together.
 */
using SkiaSharp;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Shell.Art.Characters;

/// <summary>
/// The narrator's look: a round, sunny little creature with big eyes, stubby arms and a star on a springy
/// stalk. Yellow with a warm outline reads on every category's colours; the star's blue answers the yellow.
/// </summary>
internal static class NarratorArt
{
    public const string Shadow = "Shadow";
    public const string Rig = "Rig";
    public const string FootL = "Rig/FootL";
    public const string FootR = "Rig/FootR";
    public const string Body = "Rig/Body";
    public const string Antenna = "Rig/Body/Antenna";
    public const string ArmL = "Rig/Body/ArmL";
    public const string ArmR = "Rig/Body/ArmR";
    public const string Skin = "Rig/Body/Skin";
    public const string Face = "Rig/Body/Face";
    public const string Cheeks = "Rig/Body/Face/Cheeks";
    public const string Eyes = "Rig/Body/Face/Eyes";
    public const string Mouth = "Rig/Body/Face/Mouth";

    private static readonly SKColor Sun = Ink.Yellow;
    private static readonly SKColor Toes = Ink.Orange;
    private static readonly SKColor Spark = Ink.Blue;

    /// <summary>
    /// Built once, on first use of the class's static data, and shared by the narrators made from
    /// it.
    /// </summary>
    public static CharacterDesign Design { get; } = Build();

    private static CharacterDesign Build()
    {
        var d = new CharacterDesign("Narrator", 240, 290, headroom: 50);
        d.Part(Shadow, new SKRect(50, 266, 190, 286), new SKPoint(120, 276), p => FigureShapes.GroundShadow(p, 120, 276, 64, 9));
        d.Group(Rig, 120, 290);
        foreach (var (path, x) in new[] { (FootL, 90f), (FootR, 150f) })
            d.Part(path, new SKRect(x - 24, 256, x + 24, 284), new SKPoint(x, 266), p => p.Figure(Oval(x, 270, 23, 13), Toes));
        d.Group(Body, 120, 268);
        // The stalk starts at y 92, below the top of the body at 80. Skin is added later and
        // covers that root, so the antenna seems to grow out of the head even when it swings.
        d.Part(Antenna, new SKRect(100, 0, 170, 92), new SKPoint(122, 86), p =>
        {
            p.Line(Svg("M122 92 C 118 70, 136 58, 136 36"), Toes, 7);
            p.Body(Star(137, 30, 25, 12), Spark);
            p.Shine(130, 23, 7, 3);
        });
        // The shoulders at 42 and 198 mirror each other about the middle, 120. As they come before
        // Skin, the body hides their inner ends.
        d.Part(ArmL, new SKRect(2, 146, 58, 236), new SKPoint(42, 160), p => Arm(p, 42, 160, -1));
        d.Part(ArmR, new SKRect(182, 146, 238, 236), new SKPoint(198, 160), p => Arm(p, 198, 160, 1));
        d.Part(Skin, new SKRect(26, 78, 214, 270), new SKPoint(120, 268), p =>
        {
            // The same outline serves twice, as the filled shape and as the clip for the belly, so
            // it is kept in a variable and disposed when the painter ends.
            using var body = Svg("M120 80 C 180 80, 212 124, 212 184 C 212 238, 176 268, 120 268 C 64 268, 28 238, 28 184 C 28 124, 60 80, 120 80 Z");
            p.Figure(body, Sun);
            p.Canvas.Save();
            // The belly oval reaches down to 238 + 44 = 282, past the body's lower edge at 268,
            // and the clip cuts off the rest. Restore lifts the clip again before the shine.
            p.Canvas.ClipPath(body, antialias: true);
            p.Flat(Oval(120, 238, 62, 44), Ink.Lighten(Ink.Cream, 0.2f));
            p.Canvas.Restore();
            p.Shine(78, 118, 22, 11, -40);
        });
        d.Group(Face, 120, 162);
        d.Cheeks(Cheeks, 120, 190, 108, 16);
        d.Eyes(Eyes, 120, 154, 58, 25,
            EyeLook.Open, EyeLook.Wide, EyeLook.Down, EyeLook.Side, EyeLook.Happy, EyeLook.Closed, EyeLook.Sad);
        d.Mouth(Mouth, 120, 196, 34, MouthLook.Smile, MouthLook.Grin, MouthLook.Open, MouthLook.Frown, MouthLook.Hmm);

        // A look named here has to be among those given to Eyes or Mouth above. Joy and Eager
        // share the grin and differ only in the eyes.
        d.Expression(NarratorFaces.Calm, (Eyes, CharacterDesign.DefaultLook), (Mouth, CharacterDesign.DefaultLook));
        d.Expression(NarratorFaces.Look, (Eyes, nameof(EyeLook.Wide)), (Mouth, nameof(MouthLook.Open)));
        d.Expression(NarratorFaces.Watch, (Eyes, nameof(EyeLook.Down)), (Mouth, CharacterDesign.DefaultLook));
        d.Expression(NarratorFaces.Joy, (Eyes, nameof(EyeLook.Happy)), (Mouth, nameof(MouthLook.Grin)));
        d.Expression(NarratorFaces.Proud, (Eyes, nameof(EyeLook.Closed)), (Mouth, CharacterDesign.DefaultLook));
        d.Expression(NarratorFaces.Eager, (Eyes, nameof(EyeLook.Wide)), (Mouth, nameof(MouthLook.Grin)));
        d.Expression(NarratorFaces.Think, (Eyes, nameof(EyeLook.Side)), (Mouth, nameof(MouthLook.Hmm)));
        d.Expression(NarratorFaces.Sad, (Eyes, nameof(EyeLook.Sad)), (Mouth, nameof(MouthLook.Frown)));
        return d;
    }

    // A stubby arm hanging from the shoulder, a little away from the body, with a round hand.
    private static void Arm(IconPen p, float x, float y, float side)
    {
        // side is -1 or 1 and picks the direction: the left arm runs from (42, 160) to (24, 214),
        // the right from (198, 160) to (216, 214).
        using var arm = FigureShapes.Limb(x, y, x + side * 18, y + 54, 24, 14);
        p.Figure(arm, Sun);
    }
}

/// <summary>The narrator's expressions, by name.</summary>
internal static class NarratorFaces
{
    /// <summary>
    /// These strings are the keys under which Build registers expressions and by which the motions
    /// ask for them.
    /// </summary>
    public const string Calm = "calm";
    public const string Look = "look";
    public const string Watch = "watch";
    public const string Joy = "joy";
    public const string Proud = "proud";
    public const string Eager = "eager";
    public const string Think = "think";
    public const string Sad = "sad";
}
