using BrainGames.Engine;
using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Reasoning.ColorMaster;

/// <summary>How a guess row's strip looks: the row played, another row, or the row left bare at the end.</summary>
public enum MM_RowLook
{
    Current,
    Other,
    Bare,
}

/// <summary>
/// The code-breaking pictures, painted once and cached: a glossy peg per colour (palette buttons and the
/// secret), the holes of the guess rows empty or painted, the result pegs, the cover over the secret, its
/// wrong mark and the rows' strip. Each colour also carries a small white sign, so colours never rest on hue alone.
/// </summary>
public static class MM_Art
{
    public const int PegPixels = 128, ResultPixels = 48, MarkPixels = 64;

    private static readonly Color[] Colours =
    [
        Palette.Festive[3], Palette.Festive[2], Palette.Festive[5], Palette.Festive[0],
        Palette.Festive[4], Palette.Flexible, Palette.Festive[7], Palette.Festive[6],
    ];

    private static readonly Color Socket = Color.FromHex("#D9D4E8");

    public static Color ColorOf(MM_Color color) => color == MM_Color.NONE
        ? throw new ArgumentOutOfRangeException(nameof(color), "An empty hole has no colour.")
        : Colours[(int)color];

    /// <summary>A palette button or a secret hole: the peg on its own.</summary>
    public static Sprite Peg(MM_Color color) => Square($"mm/peg-{color}", PegPixels, s => PaintPeg(s, color, 50, 40));

    /// <summary>A hole of a guess row, with its peg when painted; <see cref="MM_Color.NONE"/> is the empty hole.</summary>
    public static Sprite Hole(MM_Color color) => Square($"mm/hole-{color}", PegPixels, s =>
    {
        s.Circle(50, 50, 44, Palette.Darken(Socket, 0.1f));
        s.Circle(50, 52, 40, Socket);
        s.Circle(50, 54, 24, Palette.Darken(Socket, 0.22f));
        if (color != MM_Color.NONE)
            PaintPeg(s, color, 48, 34);
    });

    public static Sprite Result(MM_ResultTypes type) => Square($"mm/result-{type}", ResultPixels, s =>
    {
        switch (type)
        {
            case MM_ResultTypes.OK:
                s.Lifted(() => s.Circle(50, 48, 38, Palette.Success));
                s.Lines(14f, Palette.White, Sketch.P(31, 49), Sketch.P(45, 62), Sketch.P(69, 36));
                break;
            case MM_ResultTypes.WRONG:
                s.Lifted(() => s.Circle(50, 48, 38, Palette.White));
                s.Ring(50, 48, 36, 6f, Palette.Warning);
                break;
            default:
                s.Circle(50, 50, 26, Palette.Darken(Socket, 0.2f));
                break;
        }
    });

    /// <summary>The cap over a secret hole until the end shows it.</summary>
    public static Sprite Cover() => Square("mm/cover", PegPixels, s =>
    {
        s.Lifted(() => s.Circle(50, 48, 42, Palette.Slate));
        s.Circle(50, 48, 34, Palette.Lighten(Palette.Slate, 0.12f));
        s.Text("?", new SKRect(34, 24, 66, 72), 9f, Palette.White);
    });

    /// <summary>Over a secret hole that the last row missed.</summary>
    public static Sprite WrongMark() => Square("mm/wrong", MarkPixels, s =>
    {
        s.Lifted(() =>
        {
            s.Line(24, 24, 76, 76, 17f, Palette.Failure);
            s.Line(76, 24, 24, 76, 17f, Palette.Failure);
        });
    });

    /// <summary>Canvas units of the strip's left end (its number) and right end (the well of its pegs).</summary>
    public const float StripLeft = 48f, StripRight = 120f;

    /// <summary>
    /// The strip behind a guess row, its number at the left end and the well of its pegs at the right, both
    /// painted in so that a row draws from few pictures; it stretches in width between them. A bare strip,
    /// for the row that glides under the secret at the end, has neither.
    /// </summary>
    public static Sprite RowStrip(MM_RowLook look, int number) => ArtSprites.Get($"mm/row-{look}-{number}", 400, 136, c =>
    {
        var current = look == MM_RowLook.Current;
        var strip = new SKRect(6, 6, 394, 128);
        var colour = current ? Palette.Lighten(Palette.Reasoning, 0.75f) : Palette.White;
        Draw.Shadow(c, p => c.DrawRoundRect(strip, 56, 56, p), 0.8f);
        using var face = Draw.Vertical(colour, Palette.Darken(colour, 0.04f), strip.Top, strip.Bottom);
        c.DrawRoundRect(strip, 56, 56, face);
        using var rim = Draw.Stroke(current ? Palette.Reasoning : Palette.Cloud, current ? 4f : 2f);
        c.DrawRoundRect(strip, 56, 56, rim);
        if (look == MM_RowLook.Bare)
            return;
        var s = new Sketch(c, Palette.Ink);
        s.Box(176, 22, 382, 114, 40, current ? Palette.White : Palette.Mist);
        var digits = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var width = digits.Length * 30f;
        s.Text(digits, new SKRect(60 - width / 2, 42, 60 + width / 2, 94), 10f, current ? Palette.Reasoning : Palette.TextMuted);
    }, new Borders((int)(StripLeft * 2), 0, (int)(StripRight * 2), 0));

    /// <summary>The board that holds the rows and the secret.</summary>
    public static Sprite Board() => UiArt.Panel(PanelStyle.Shadow, Palette.White);

    /// <summary>The check button of the current row.</summary>
    public static Sprite CheckButton(ButtonState state = ButtonState.Normal) => UiArt.IconButton(UiIcon.Tick, Palette.Success, state);

    private static void PaintPeg(Sketch s, MM_Color color, float y, float radius)
    {
        var colour = ColorOf(color);
        s.Lifted(() => s.Circle(50, y, radius, Palette.Darken(colour, 0.18f)));
        using var face = Draw.Radial(Palette.Lighten(colour, 0.35f), colour, new SKPoint(50 - radius * 0.35f, y - radius * 0.45f), radius * 1.1f);
        s.Canvas.DrawCircle(50, y - radius * 0.06f, radius * 0.92f, face);
        Sign(s, color, 50, y, radius * 0.38f);
    }

    /// <summary>A white sign of its own for each colour.</summary>
    private static void Sign(Sketch s, MM_Color color, float x, float y, float r)
    {
        var ink = Palette.White.WithAlpha(0.8f);
        switch (color)
        {
            case MM_Color.GREEN:
                s.Poly(ink, r * 0.2f, Sketch.P(x, y - r), Sketch.P(x + r, y + r * 0.8f), Sketch.P(x - r, y + r * 0.8f));
                break;
            case MM_Color.YELLOW:
                s.Star(x, y, r * 1.1f, ink);
                break;
            case MM_Color.PURPLE:
                s.Poly(ink, r * 0.15f, Sketch.P(x, y - r * 1.1f), Sketch.P(x + r * 0.8f, y), Sketch.P(x, y + r * 1.1f), Sketch.P(x - r * 0.8f, y));
                break;
            case MM_Color.RED:
                s.Circle(x, y, r * 0.8f, ink);
                break;
            case MM_Color.BLUE:
                s.Box(x - r * 0.75f, y - r * 0.75f, x + r * 0.75f, y + r * 0.75f, r * 0.2f, ink);
                break;
            case MM_Color.ORANGE:
                s.Line(x - r, y, x + r, y, r * 0.6f, ink);
                s.Line(x, y - r, x, y + r, r * 0.6f, ink);
                break;
            case MM_Color.CYAN:
                s.Ring(x, y, r * 0.8f, r * 0.45f, ink);
                break;
            case MM_Color.PINK:
                s.Line(x - r * 0.9f, y - r * 0.5f, x + r * 0.9f, y - r * 0.5f, r * 0.45f, ink);
                s.Line(x - r * 0.9f, y + r * 0.5f, x + r * 0.9f, y + r * 0.5f, r * 0.45f, ink);
                break;
        }
    }

    private static Sprite Square(string key, int pixels, Action<Sketch> paint) => ArtSprites.Get(key, pixels, pixels, c =>
    {
        c.Scale(pixels / 100f);
        paint(new Sketch(c, Palette.Ink));
    });
}
