using BrainGames.Engine;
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
    public const float CentreShare = 0.5f - 0.5f / FL_GridSizes.BridgeGrowthFactor;

    /// <summary>The band's width as a share of a bridge square: its round ends, centred on the two cells'
    /// centres, just fit, so two bands meeting at a turn make one round joint.</summary>
    public const float BandShare = 2f * CentreShare;

    public static readonly Color Band = Palette.Gold;

    /// <summary>The toys a panel may hand out, one a panel.</summary>
    public static IReadOnlyList<Toy> Toys { get; } = [Toy.Ball, Toy.RubberDuck, Toy.Teddy, Toy.Robot];

    /// <summary>Backgrounds of the themes: deep tones of the strategy family that white cells stand out on.</summary>
    public static IReadOnlyList<Color> ThemeColors { get; } =
    [
        Palette.Darken(Palette.Strategy, 0.1f), Palette.Darken(Palette.Reasoning, 0.2f),
        Palette.Darken(Palette.Visuospatial, 0.25f), Palette.Darken(Palette.Memory, 0.15f),
    ];

    public static Sprite Cell() => MemoryArt.Square(Palette.White);

    public static Sprite ToySprite(int index) => Icons.Get(Toys[index]);

    /// <summary>A bridge square with the path's band from one cell's centre to the other's, top to bottom or left to right.</summary>
    public static Sprite Bridge(bool vertical) => Get(vertical ? "fl/bridge-v" : "fl/bridge-h", BridgePixels, c =>
    {
        if (!vertical)
            c.RotateDegrees(90, BridgePixels / 2f, BridgePixels / 2f);
        var mid = BridgePixels / 2f;
        var half = BridgePixels * BandShare / 2f;
        var ends = BridgePixels * CentreShare;
        using var band = Stroke(Band.ToSk(), 2f * half);
        c.DrawLine(mid, ends, mid, BridgePixels - ends, band);
        // A shine along the band, the same wherever two bands overlap.
        using var shine = Stroke(Palette.Lighten(Band, 0.45f).ToSk(), half * 0.6f);
        c.DrawLine(mid - half * 0.25f, ends, mid - half * 0.25f, BridgePixels - ends, shine);
    });

    /// <summary>The snail that heads the path, facing right, in the icon kit's manner.</summary>
    public static Sprite Caracol() => Get("fl/snail", SnailPixels, c =>
    {
        c.Scale(SnailPixels / 256f);
        var body = Ink.Lime;
        var shell = Ink.Orange;
        using var shadow = Fill(Palette.Shadow);
        c.DrawOval(new SKRect(34, 206, 226, 226), shadow);
        using (var slug = new SKPath())
        {
            slug.AddRoundRect(new SKRect(30, 172, 222, 216), 22, 22);
            slug.AddCircle(200, 150, 32);
            Outlined(c, slug, body);
        }
        // Eye stalks, then the eyes looking ahead.
        using (var stalk = Stroke(Ink.Outline(body), 9))
        {
            c.DrawLine(190, 128, 180, 84, stalk);
            c.DrawLine(212, 126, 226, 86, stalk);
        }
        foreach (var (x, y) in new[] { (180f, 80f), (226f, 82f) })
        {
            using var white = Fill(Palette.White);
            c.DrawCircle(x, y, 15, white);
            using var rim = Stroke(Ink.Outline(body), 4);
            c.DrawCircle(x, y, 15, rim);
            using var pupil = Fill(Palette.Ink);
            c.DrawCircle(x + 5, y + 1, 7, pupil);
        }
        using (var smile = Stroke(Ink.Outline(body), 5))
        {
            using var mouth = new SKPath();
            mouth.AddArc(new SKRect(194, 146, 222, 170), 20, 120);
            c.DrawPath(mouth, smile);
        }
        using (var cheek = Fill(Palette.Festive[6].WithAlpha(0.6f)))
            c.DrawCircle(214, 164, 6, cheek);
        using (var house = new SKPath())
        {
            house.AddCircle(104, 134, 66);
            Outlined(c, house, shell);
        }
        using var spiral = Stroke(Ink.Outline(shell), 8);
        using var curl = new SKPath();
        for (var step = 0; step <= 60; step++)
        {
            var a = step / 60f * MathF.PI * 3.4f;
            var r = 8f + 15f * a / MathF.PI;
            var p = new SKPoint(104 + r * MathF.Cos(a + 2.2f), 134 + r * MathF.Sin(a + 2.2f));
            if (step == 0) curl.MoveTo(p); else curl.LineTo(p);
        }
        c.DrawPath(curl, spiral);
        using var shine = Fill(Palette.White.WithAlpha(0.4f));
        c.DrawOval(new SKRect(62, 86, 96, 104), shine);
    });

    /// <summary>A shape with the kit's top-lit gradient and an outline in a deeper shade of its own colour.</summary>
    private static void Outlined(SKCanvas c, SKPath path, SKColor colour)
    {
        var b = path.Bounds;
        using var face = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                [Ink.Lighten(colour, 0.25f), colour], SKShaderTileMode.Clamp),
        };
        c.DrawPath(path, face);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = Ink.Outline(colour) };
        c.DrawPath(path, rim);
    }

    private static SKPaint Fill(Color colour) => new() { IsAntialias = true, Color = colour.ToSk() };

    private static SKPaint Stroke(SKColor colour, float width) => new()
    {
        IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = colour,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    private static Sprite Get(string key, int pixels, Action<SKCanvas> paint) => SpriteCache.Get(key, () => new Sprite(
        Painter.Paint(pixels, pixels, paint, key), pixelsPerUnit: ArtStyle.PixelsPerUnit, key: key));
}
