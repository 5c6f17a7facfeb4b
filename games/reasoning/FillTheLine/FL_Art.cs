using BrainGames.Engine;
using BrainGames.Shell;
using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Reasoning.FillTheLine;

/// <summary>
/// The line game's pieces: white cells, the golden band of the path, the snail that heads it, the four toys
/// a panel can send flying and the background colours of its themes. Painted once and cached.
/// </summary>
public static class FL_Art
{
    private const int BridgePixels = 128, SnailPixels = 256;

    /// <summary>
    /// Where a cell's centre lies in a bridge square (a bridge is 1.195 cells long, centred on the side the
    /// two cells share): 0.5 ∓ 0.5 / 1.195 of its length.
    /// </summary>
    public const float CentreShare = 0.5f - 0.5f / FL_Rules.BridgeGrowthFactor;

    /// <summary>The band's width as a share of a bridge square: its round ends, centred on the two cells'
    /// centres, just fit, so two bands meeting at a turn make one round joint.</summary>
    public const float BandShare = 2f * CentreShare;

    public static readonly Color Band = Palette.Gold;

    /// <summary>The toys a panel may hand out, one a panel.</summary>
    public static IReadOnlyList<Toy> Toys { get; } = [Toy.Ball, Toy.RubberDuck, Toy.Teddy, Toy.Robot];

    private static readonly Color Category = Palette.Category((int)GameCatalogue.Of(Game.FillTheLine).Category);

    /// <summary>Backgrounds of the themes: deep tones of the game's category colour and its neighbours, which white cells stand out on.</summary>
    public static IReadOnlyList<Color> ThemeColors { get; } =
    [
        Palette.Darken(Category, 0.1f), Palette.Darken(Color.Lerp(Category, Palette.Reasoning, 0.5f), 0.15f),
        Palette.Darken(Color.Lerp(Category, Palette.Visuospatial, 0.5f), 0.2f), Palette.Darken(Color.Lerp(Category, Palette.Memory, 0.5f), 0.15f),
    ];

    /// <summary>A toy target that is not the panel's.</summary>
    public static readonly Color FadedToy = Color.White.WithAlpha(0.4f);

    public static Sprite Cell() => GameArt.Square(Palette.White);

    /// <summary>The slot a toy target sits on: gold for the panel's own.</summary>
    public static Sprite Slot(bool current) => UiArt.Button(ButtonShape.Square, current ? Palette.Gold : Palette.Mist);

    public static Sprite ToySprite(int index) => Icons.Get(Toys[index]);

    /// <summary>A bridge square with the path's band from one cell's centre to the other's, top to bottom or left to right.</summary>
    public static Sprite Bridge(bool vertical) => ArtSprites.Get(vertical ? "fl/bridge-v" : "fl/bridge-h", BridgePixels, BridgePixels, c =>
    {
        if (!vertical)
            c.RotateDegrees(90, BridgePixels / 2f, BridgePixels / 2f);
        var mid = BridgePixels / 2f;
        var half = BridgePixels * BandShare / 2f;
        var ends = BridgePixels * CentreShare;
        using var band = Draw.Stroke(Band, 2f * half);
        c.DrawLine(mid, ends, mid, BridgePixels - ends, band);
        // A shine along the band, the same wherever two bands overlap.
        using var shine = Draw.Stroke(Palette.Lighten(Band, 0.45f), half * 0.6f);
        c.DrawLine(mid - half * 0.25f, ends, mid - half * 0.25f, BridgePixels - ends, shine);
    });

    /// <summary>The snail that heads the path, in the icon kit's manner, facing right or, mirrored, left.</summary>
    public static Sprite Caracol(bool facingLeft = false) => ArtSprites.Get(facingLeft ? "fl/snail-left" : "fl/snail", SnailPixels, SnailPixels, c =>
    {
        if (facingLeft)
            c.Scale(-1, 1, SnailPixels / 2f, 0);
        var body = Of(Ink.Lime);
        var shell = Of(Ink.Orange);
        using var shadow = Draw.Fill(Palette.Shadow);
        c.DrawOval(new SKRect(34, 206, 226, 226), shadow);
        using (var slug = new SKPath())
        {
            slug.AddRoundRect(new SKRect(30, 172, 222, 216), 22, 22);
            slug.AddCircle(200, 150, 32);
            Outlined(c, slug, body);
        }
        // Eye stalks, then the eyes looking ahead.
        using (var stalk = Draw.Stroke(Deep(body), 9))
        {
            c.DrawLine(190, 128, 180, 84, stalk);
            c.DrawLine(212, 126, 226, 86, stalk);
        }
        foreach (var (x, y) in new[] { (180f, 80f), (226f, 82f) })
        {
            using var white = Draw.Fill(Palette.White);
            c.DrawCircle(x, y, 15, white);
            using var rim = Draw.Stroke(Deep(body), 4);
            c.DrawCircle(x, y, 15, rim);
            using var pupil = Draw.Fill(Palette.Ink);
            c.DrawCircle(x + 5, y + 1, 7, pupil);
        }
        using (var smile = Draw.Stroke(Deep(body), 5))
        {
            using var mouth = new SKPath();
            mouth.AddArc(new SKRect(194, 146, 222, 170), 20, 120);
            c.DrawPath(mouth, smile);
        }
        using (var cheek = Draw.Fill(Palette.Festive[6].WithAlpha(0.6f)))
            c.DrawCircle(214, 164, 6, cheek);
        using (var house = new SKPath())
        {
            house.AddCircle(104, 134, 66);
            Outlined(c, house, shell);
        }
        using var spiral = Draw.Stroke(Deep(shell), 8);
        using var curl = new SKPath();
        for (var step = 0; step <= 60; step++)
        {
            var a = step / 60f * MathF.PI * 3.4f;
            var r = 8f + 15f * a / MathF.PI;
            var p = new SKPoint(104 + r * MathF.Cos(a + 2.2f), 134 + r * MathF.Sin(a + 2.2f));
            if (step == 0) curl.MoveTo(p); else curl.LineTo(p);
        }
        c.DrawPath(curl, spiral);
        using var shine = Draw.Fill(Palette.White.WithAlpha(0.4f));
        c.DrawOval(new SKRect(62, 86, 96, 104), shine);
    });

    /// <summary>A shape with the kit's top-lit gradient and an outline in a deeper shade of its own colour.</summary>
    private static void Outlined(SKCanvas c, SKPath path, Color colour)
    {
        var b = path.Bounds;
        using var face = Draw.Vertical(Palette.Lighten(colour, 0.25f), colour, b.Top, b.Bottom);
        c.DrawPath(path, face);
        using var rim = Draw.Stroke(Deep(colour), 6);
        c.DrawPath(path, rim);
    }

    /// <summary>The icon kit's outline shade of a colour.</summary>
    private static Color Deep(Color colour) => Of(Ink.Outline(colour.ToSk()));

    private static Color Of(SKColor c) => Color.FromBytes(c.Red, c.Green, c.Blue, c.Alpha);
}
