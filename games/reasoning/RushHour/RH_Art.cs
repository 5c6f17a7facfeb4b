using System.Numerics;
using BrainGames.Engine;
using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Reasoning.RushHour;

/// <summary>One look of the board: the player's car, the across and along pieces of lengths 2 and 3, and the colour behind them.</summary>
public readonly record struct RH_ThemeData(Sprite player, Sprite horizontal2, Sprite vertical2, Sprite horizontal3, Sprite vertical3, Color backColor)
{
    public Sprite Picture(RH_Template template) => template switch
    {
        RH_Template.Player => player,
        RH_Template.Horizontal2 => horizontal2,
        RH_Template.Vertical2 => vertical2,
        RH_Template.Horizontal3 => horizontal3,
        _ => vertical3,
    };
}

/// <summary>
/// The sliding-car pictures, painted once and cached: three themes (city traffic, a harbour of boats, toy
/// blocks), the board's squares and the exit. Each piece is painted in a 100-unit box a square, facing right;
/// its along picture is the same turned to face up. The pivot sits on the anchor square: the left end of an
/// across piece, the bottom end of an along one.
/// </summary>
public static class RH_Art
{
    public const int SquarePixels = 128;

    private static readonly Color Asphalt = Color.FromHex("#5E5C7A");
    private static readonly Color Sea = Color.FromHex("#1E5696");
    private static readonly Color Felt = Color.FromHex("#3FA58C");
    private static readonly Color Glass = Color.FromHex("#BFE6FF");
    private static readonly Color Wood = Color.FromHex("#E9B872");
    private static readonly Color DarkWood = Color.FromHex("#C98A4B");
    private static readonly Color PlayerRed = Palette.Festive[0];

    public static IReadOnlyList<RH_ThemeData> Themes { get; } =
    [
        Theme("city", Asphalt, Car(PlayerRed, stripe: true), Car(Palette.Festive[4], stripe: false), Truck),
        Theme("harbour", Sea, Tug, Boat, Barge),
        Theme("blocks", Felt, Block(PlayerRed, star: true), Block(Wood, star: false), Block(DarkWood, star: false)),
    ];

    /// <summary>A square of the board: a soft recess that lets the theme's colour show through.</summary>
    public static Sprite Square() => ArtSprites.Get("rh/square", SquarePixels, SquarePixels, c =>
    {
        c.Scale(SquarePixels / 100f);
        var s = new Sketch(c, Palette.Night);
        s.Box(5, 5, 95, 95, 18, Palette.Night.WithAlpha(0.16f));
        s.Frame(5, 5, 95, 95, 18, 2f, Palette.White.WithAlpha(0.18f));
    });

    /// <summary>The exit square: a gold-rimmed recess with chevrons pointing out to the right.</summary>
    public static Sprite ExitSquare() => ArtSprites.Get("rh/exit-square", SquarePixels, SquarePixels, c =>
    {
        c.Scale(SquarePixels / 100f);
        var s = new Sketch(c, Palette.Night);
        s.Box(5, 5, 95, 95, 18, Palette.Gold.WithAlpha(0.28f));
        s.Frame(5, 5, 95, 95, 18, 4f, Palette.Gold.WithAlpha(0.85f));
        foreach (var x in (ReadOnlySpan<float>)[30f, 56f])
            s.Lines(7f, Palette.Gold.WithAlpha(0.55f), Sketch.P(x, 34), Sketch.P(x + 16, 50), Sketch.P(x, 66));
    });

    /// <summary>The gap in the board's right edge that the car leaves through: an arrow pointing out.</summary>
    public static Sprite Exit() => ArtSprites.Get("rh/exit", SquarePixels, SquarePixels, c =>
    {
        c.Scale(SquarePixels / 100f);
        var s = new Sketch(c, Palette.Gold);
        s.Lifted(() => s.Poly(Palette.Gold, 4f, Sketch.P(24, 22), Sketch.P(78, 50), Sketch.P(24, 78), Sketch.P(38, 50)));
    });

    /// <summary>The board under the squares: a rounded tray a shade darker than the theme's colour.</summary>
    public static Sprite Board(Color backColor) => ArtSprites.Get("rh/board-" + Draw.Hex(backColor), 192, 192, c =>
    {
        var tray = new SKRect(8, 4, 184, 180);
        Draw.Shadow(c, p => c.DrawRoundRect(tray, ArtStyle.PanelRadius, ArtStyle.PanelRadius, p), 1.6f);
        using var face = Draw.Vertical(Palette.Lighten(backColor, 0.08f), Palette.Darken(backColor, 0.12f), tray.Top, tray.Bottom);
        c.DrawRoundRect(tray, ArtStyle.PanelRadius, ArtStyle.PanelRadius, face);
        using var rim = Draw.Stroke(Palette.Darken(backColor, 0.25f), 3f);
        c.DrawRoundRect(tray, ArtStyle.PanelRadius, ArtStyle.PanelRadius, rim);
    }, new Borders(48, 48, 48, 48));

    private static RH_ThemeData Theme(string name, Color back, Action<Sketch, int> player, Action<Sketch, int> shortPiece, Action<Sketch, int> longPiece) => new(
        Piece($"rh/{name}/player", 2, along: false, player),
        Piece($"rh/{name}/across2", 2, along: false, shortPiece),
        Piece($"rh/{name}/along2", 2, along: true, shortPiece),
        Piece($"rh/{name}/across3", 3, along: false, longPiece),
        Piece($"rh/{name}/along3", 3, along: true, longPiece),
        back);

    private static Sprite Piece(string key, int length, bool along, Action<Sketch, int> paint)
    {
        var (width, height) = along ? (SquarePixels, length * SquarePixels) : (length * SquarePixels, SquarePixels);
        var pivot = along ? new Vector2(0.5f, 0.5f / length) : new Vector2(0.5f / length, 0.5f);
        return ArtSprites.Get(key, width, height, c =>
        {
            c.Scale(SquarePixels / 100f);
            // The shadow falls down the screen whichever way the piece lies.
            var body = along ? new SKRect(12, 8, 88, length * 100 - 8) : new SKRect(8, 12, length * 100 - 8, 88);
            Draw.Shadow(c, p => c.DrawRoundRect(body, 20, 20, p), 0.7f);
            if (along)
            {
                c.Translate(0, length * 100);
                c.RotateDegrees(-90);
            }
            paint(new Sketch(c, Palette.Ink), length);
        }, pivot: pivot);
    }

    // ---- city -------------------------------------------------------------------------------

    private static Action<Sketch, int> Car(Color paint, bool stripe) => (s, length) =>
    {
        var end = length * 100f;
        Wheels(s, [28f, end - 40f]);
        s.Box(8, 12, end - 8, 88, 24, Palette.Darken(paint, 0.2f));
        s.Box(8, 12, end - 8, 84, 24, paint);
        s.Box(end - 78, 22, end - 52, 78, 10, Glass);       // windscreen
        s.Box(26, 26, 44, 74, 8, Glass);                    // rear window
        s.Box(46, 24, end - 82, 76, 10, Palette.Lighten(paint, 0.25f));
        if (stripe)
        {
            s.Box(8, 44, end - 8, 56, 2, Palette.White.WithAlpha(0.9f));
            s.Star(end - 118, 50, 11, Palette.Gold);
        }
        Lamps(s, end);
    };

    private static void Truck(Sketch s, int length)
    {
        var end = length * 100f;
        var cab = Palette.Festive[3];
        Wheels(s, [30f, 120f, end - 44f]);
        s.Box(8, 10, end - 86, 90, 10, Palette.Mist);       // cargo box
        for (var x = 30f; x < end - 96; x += 26f)
            s.Line(x, 16, x, 84, 3f, Palette.Cloud);
        s.Box(end - 82, 14, end - 8, 86, 20, Palette.Darken(cab, 0.2f));
        s.Box(end - 82, 14, end - 8, 82, 20, cab);
        s.Box(end - 44, 22, end - 22, 78, 8, Glass);
        Lamps(s, end);
    }

    private static void Wheels(Sketch s, float[] xs)
    {
        foreach (var x in xs)
        {
            s.Box(x, 6, x + 22, 18, 5, Palette.Ink);
            s.Box(x, 82, x + 22, 94, 5, Palette.Ink);
        }
    }

    private static void Lamps(Sketch s, float end)
    {
        s.Oval(end - 16, 20, end - 8, 32, Palette.Festive[2]);
        s.Oval(end - 16, 68, end - 8, 80, Palette.Festive[2]);
    }

    // ---- harbour ----------------------------------------------------------------------------

    /// <summary>A hull whose bow points right, over a thin wake of foam at its stern.</summary>
    private static void Hull(Sketch s, float end, Color colour)
    {
        s.Box(4, 30, 22, 70, 12, Palette.White.WithAlpha(0.55f));
        using var hull = new SKPath();
        hull.MoveTo(14, 20);
        hull.LineTo(end - 44, 14);
        hull.QuadTo(end - 6, 30, end - 6, 50);
        hull.QuadTo(end - 6, 70, end - 44, 86);
        hull.LineTo(14, 80);
        hull.Close();
        s.Fill(hull, Palette.Darken(colour, 0.15f));
        using var deck = new SKPath();
        deck.MoveTo(20, 26);
        deck.LineTo(end - 46, 21);
        deck.QuadTo(end - 16, 34, end - 16, 50);
        deck.QuadTo(end - 16, 66, end - 46, 79);
        deck.LineTo(20, 74);
        deck.Close();
        s.Fill(deck, colour);
    }

    private static void Tug(Sketch s, int length)
    {
        var end = length * 100f;
        Hull(s, end, PlayerRed);
        s.Box(38, 32, 108, 68, 10, Palette.White);          // wheelhouse
        s.Box(90, 38, 104, 62, 4, Glass);
        s.Circle(60, 50, 9, Palette.Darken(PlayerRed, 0.2f));   // funnel
        s.Ring(end - 50, 50, 9, 5f, Palette.Gold);              // lifebuoy
    }

    private static void Boat(Sketch s, int length)
    {
        var end = length * 100f;
        Hull(s, end, Palette.Paper);
        s.Box(44, 34, 110, 66, 12, Palette.Festive[2]);
        s.Box(94, 40, 106, 60, 4, Glass);
        s.Line(36, 50, end - 40, 50, 2f, Palette.Cloud);
    }

    private static void Barge(Sketch s, int length)
    {
        var end = length * 100f;
        Hull(s, end, Palette.Festive[4]);
        Color[] boxes = [Palette.Festive[1], Palette.Festive[3], Palette.Festive[5], Palette.Festive[0]];
        for (var i = 0; i < 4; i++)
        {
            var x = 30f + i * 52f;
            s.Box(x, 28, x + 46, 72, 4, boxes[i]);
            s.Line(x + 15, 32, x + 15, 68, 2f, Palette.Darken(boxes[i], 0.2f));
            s.Line(x + 31, 32, x + 31, 68, 2f, Palette.Darken(boxes[i], 0.2f));
        }
        s.Box(end - 70, 36, end - 44, 64, 6, Palette.White);
    }

    // ---- toy blocks -------------------------------------------------------------------------

    /// <summary>A wooden block with its grain; the same whichever end is turned to the front.</summary>
    private static Action<Sketch, int> Block(Color wood, bool star) => (s, length) =>
    {
        var end = length * 100f;
        s.Box(8, 10, end - 8, 90, 18, Palette.Darken(wood, 0.18f));
        s.Box(8, 10, end - 8, 85, 18, wood);
        s.Box(16, 16, end - 16, 34, 9, Palette.Lighten(wood, 0.22f));
        var grain = Palette.Darken(wood, 0.1f);
        for (var i = 0; i < length; i++)
        {
            var x = 30f + i * 100f;
            s.Line(x, 46, x + 44, 42, 2.4f, grain);
            s.Line(x + 8, 62, x + 58, 66, 2.4f, grain);
        }
        if (star)
        {
            s.Star(end / 2, 52, 22, Palette.White);
            s.Star(end / 2, 52, 12, Palette.Gold);
        }
    };
}
