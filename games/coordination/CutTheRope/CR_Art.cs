using BrainGames.Shell.Art;
using SkiaSharp;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Games.Coordination.CutTheRope;

/// <summary>
/// The rope game's pieces, painted with the characters' pen: the ball with its face, a rope's link, the anchor's
/// pin, the goal's star, the coin, a row of spikes, a wooden plank and a round bumper.
/// </summary>
public static class CR_Art
{
    /// <summary>A spike's width on the sheet; a row has as many spikes as its length holds.</summary>
    public const float ToothWidth = 40f, ToothHeight = 50f;
    /// <summary>The plank's sheet and the part of each end that keeps its shape when the plank is stretched.</summary>
    public const float PlankWidth = 120f, PlankHeight = 40f, PlankEnd = 18f;

    private static readonly SKColor Rope = new(0xD9, 0xA8, 0x62);
    private static readonly SKColor Steel = new(0xB6, 0xBE, 0xCC);

    /// <summary>The ball: a round red candy with a face, looking up at its ropes.</summary>
    public static Sprite Ball() =>
        ArtSprites.Pen("cr/ball", 100, 100, p =>
        {
            using (var body = Circle(50, 50, 44))
                p.Body(body, Ink.Tomato);
            p.Eyes(50, 42, 30, 7);
            p.Smile(50, 62, 24);
            p.Shine(32, 28, 12, 7);
        });

    /// <summary>A link of rope: a short twisted strand, its top at the sheet's top.</summary>
    public static Sprite Link() =>
        ArtSprites.Pen("cr/link", 24, 100, p =>
        {
            using (var strand = RRect(3, 0, 18, 100, 9))
                p.Part(strand, Rope);
            for (var y = 12f; y < 100; y += 22)
                p.Line(5, y, 19, y + 10, Ink.Darken(Rope, 0.25f), 3, outline: false);
        });

    /// <summary>The anchor: a steel pin in a ring.</summary>
    public static Sprite Anchor() =>
        ArtSprites.Pen("cr/anchor", 80, 80, p =>
        {
            using (var ring = Ring(40, 40, 34, 20))
                p.Part(ring, Ink.Charcoal);
            using (var pin = Circle(40, 40, 14))
                p.Body(pin, Steel);
            p.Shine(33, 32, 5, 3);
        });

    /// <summary>A goal: a gold star on a soft ring of light.</summary>
    public static Sprite Goal() =>
        ArtSprites.Pen("cr/goal", 100, 100, p =>
        {
            using (var glow = Circle(50, 50, 48))
                p.Flat(glow, Ink.Lemon.WithAlpha(90));
            using (var star = Star(50, 52, 42, 19))
                p.Body(star, Ink.Gold);
            p.Shine(40, 36, 8, 5);
        });

    /// <summary>A coin: a gold disc with its rim and a little star.</summary>
    public static Sprite Coin() =>
        ArtSprites.Pen("cr/coin", 80, 80, p =>
        {
            using (var disc = Circle(40, 40, 36))
                p.Body(disc, Ink.Yellow);
            using (var rim = Ring(40, 40, 28, 24))
                p.Flat(rim, Ink.Darken(Ink.Yellow, 0.18f));
            using (var star = Star(40, 41, 14, 6))
                p.Flat(star, Ink.Darken(Ink.Yellow, 0.25f));
            p.Shine(28, 24, 8, 5);
        });

    /// <summary>A row of <paramref name="teeth"/> steel spikes on a dark base, the points up.</summary>
    public static Sprite Spikes(int teeth) =>
        ArtSprites.Pen("cr/spikes/" + teeth, teeth * ToothWidth, ToothHeight, p =>
        {
            for (var i = 0; i < teeth; i++)
            {
                var x = i * ToothWidth;
                using var tooth = Poly(x + 2, ToothHeight - 8, x + ToothWidth / 2, 2, x + ToothWidth - 2, ToothHeight - 8);
                p.Part(tooth, Steel);
            }
            using var foot = RRect(0, ToothHeight - 12, teeth * ToothWidth, 12, 5);
            p.Part(foot, Ink.Charcoal);
        });

    /// <summary>A wooden plank, stretched to its box between its rounded ends.</summary>
    public static Sprite Plank() =>
        ArtSprites.Pen("cr/plank", PlankWidth, PlankHeight, p =>
        {
            using (var board = RRect(2, 2, PlankWidth - 4, PlankHeight - 4, 14))
                p.Figure(board, Ink.Wood);
            p.Line(PlankEnd, 15, PlankWidth - PlankEnd, 15, Ink.Darken(Ink.Wood, 0.2f), 3, outline: false);
            p.Line(PlankEnd + 10, 26, PlankWidth - PlankEnd - 20, 26, Ink.Darken(Ink.Wood, 0.15f), 2.5f, outline: false);
        });

    /// <summary>A round bumper the ball bounces off.</summary>
    public static Sprite Peg() =>
        ArtSprites.Pen("cr/peg", 80, 80, p =>
        {
            using (var outer = Circle(40, 40, 36))
                p.Body(outer, Ink.Teal);
            using (var inner = Circle(40, 40, 20))
                p.Flat(inner, Ink.Lighten(Ink.Teal, 0.35f));
            p.Shine(28, 26, 9, 5);
        });

    /// <summary>How many spikes a row of a length and a height shows, so its spikes keep their shape.</summary>
    public static int TeethFor(float length, float height) =>
        Math.Max(1, (int)MathF.Round(length / height * ToothHeight / ToothWidth));
}
