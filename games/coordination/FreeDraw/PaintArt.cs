/*
 * Makes the painting game's colours and pictures in code. An outline starts as an icon's pixels:
 * InkLines marks where Differs finds a plain step between neighbours, then turns the marks into
 * thick, soft-edged ink on a clear ground. Brush glyphs are drawn directly as Skia shapes. Both
 * kinds are fetched through a cache under a text key, so a picture's key must change with whatever
 * changes its look. The order of the arrays matters, since outlines and palette colours are chosen
 * by index.
 */
using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Coordination.FreeDraw;

/// <summary>
/// The painting game's pictures: twenty outlines to colour, drawn as a colouring book's ink lines from the art
/// kit's icons, the brushes' buttons on the kit's buttons.
/// </summary>
public static class PaintArt
{
    /// <summary>
    /// Side of the square outline; InkLines takes its source to be this size with four bytes a
    /// pixel, 640 * 640 * 4 in all.
    /// </summary>
    public const int OutlinePixels = 640;
    private const int ButtonPixels = 128;

    public static readonly string[] OutlineIcons =
    [
        "nature/sun", "nature/tree", "flower/sunflower", "animal/goldfish", "animal/cat", "vehicle/car", "vehicle/sailboat",
        "butterfly/azure", "nature/star", "fruit/apple", "vehicle/rocket", "toy/balloon", "animal/owl", "toy/teddy",
        "animal/frog", "household/umbrella", "toy/robot", "animal/rabbit", "vehicle/train", "household/teapot",
    ];

    public static int OutlineCount => OutlineIcons.Length;

    /// <summary>The paper's colour, a warm white.</summary>
    public static readonly Color Paper = Color.FromHex("#FFFDF7");
    /// <summary>
    /// Only red, green and blue are used for outlines; InkLines works out the alpha itself.
    /// </summary>
    public static readonly Color InkLine = Palette.Ink;

    /// <summary>The palette, in the order of its buttons; the first is chosen at the start.</summary>
    public static readonly Color[] Colours =
    [
        Color.FromHex("#E8474C"), Color.FromHex("#F7931E"), Color.FromHex("#FFCF3A"), Color.FromHex("#7CC44C"),
        Color.FromHex("#2C9A4E"), Color.FromHex("#4FC3F7"), Color.FromHex("#3E6FE6"), Color.FromHex("#8E5BE8"),
        Color.FromHex("#F48FB9"), Color.FromHex("#9C5B32"), Color.FromHex("#2E2A45"), Color.FromHex("#FFFFFF"),
    ];

    /// <summary>Outline <paramref name="index"/>: ink where the icon's shapes meet, clear inside them, so paint under it shows.</summary>
    public static Sprite Outline(int index) => SpriteCache.Get("paint/outline/" + index, () =>
    {
        // The index is not wrapped here, so callers keep it from 0 to OutlineCount - 1.
        var key = OutlineIcons[index];
        // Lighting is off because shading would add colour steps that Differs could take for
        // edges.
        return new Sprite(new Texture(OutlinePixels, OutlinePixels, () => InkLines(Icons.Paint(key, OutlinePixels, lighting: false).Pixels), "paint/outline/" + index));
    });

    /// <summary>Ink on every pixel whose neighbour differs plainly in colour or cover; a second pass thickens the line.</summary>
    private static byte[] InkLines(byte[] src)
    {
        const int n = OutlinePixels;
        var edge = new bool[n * n];
        // Each pixel is compared with its right and lower neighbours, so the last column and row
        // are left out. Pixel (3, 2) starts at byte (2 * 640 + 3) * 4 = 5132, its neighbours at
        // 5136 and 7692.
        for (var y = 0; y < n - 1; y++)
            for (var x = 0; x < n - 1; x++)
            {
                var i = (y * n + x) * 4;
                if (Differs(src, i, i + 4) || Differs(src, i, i + n * 4))
                    edge[y * n + x] = true;
            }
        var ink = new byte[n * n * 4];
        // Colour channels run from 0 to 1, and the casts drop the fraction.
        var (r, g, b) = ((byte)(InkLine.R * 255), (byte)(InkLine.G * 255), (byte)(InkLine.B * 255));
        // Skipping the border keeps the 3 by 3 window inside the array; the outermost pixels stay
        // clear.
        for (var y = 1; y < n - 1; y++)
            for (var x = 1; x < n - 1; x++)
            {
                var hits = 0;
                for (var dy = -1; dy <= 1; dy++)
                    for (var dx = -1; dx <= 1; dx++)
                        if (edge[(y + dy) * n + x + dx])
                            hits++;
                if (hits == 0)
                    continue;
                var o = (y * n + x) * 4;
                ink[o] = r;
                ink[o + 1] = g;
                ink[o + 2] = b;
                // More marked pixels in the window give denser ink: one gives 165, two 210, three
                // 255. Without the cap, four would make 300, which wraps to 44 as a byte and
                // leaves holes in the line.
                ink[o + 3] = (byte)Math.Min(255, 120 + hits * 45);
            }
        return ink;
    }

    private static bool Differs(byte[] px, int a, int b)
    {
        // a and b are byte offsets of two pixels' red channels, with alpha three bytes on. An
        // alpha of 96 or less counts as clear, so a clear pixel beside a covered one is an edge
        // whatever their colours.
        int aa = px[a + 3], ab = px[b + 3];
        if ((aa > 96) != (ab > 96))
            return true;
        // Both are clear here, and colour nobody sees must not draw a line.
        if (aa <= 96)
            return false;
        // The three channel differences are summed: 30 in each makes 90 and is no edge, 91 is.
        return Math.Abs(px[a] - px[b]) + Math.Abs(px[a + 1] - px[b + 1]) + Math.Abs(px[a + 2] - px[b + 2]) > 90;
    }

    /// <summary>The glyph of a brush's button, in ink on clear.</summary>
    public static Sprite Brush(PaintBrush brush) => ArtSprites.Get("paint/brush/" + brush, ButtonPixels, ButtonPixels, c =>
    {
        const float m = ButtonPixels / 2f;
        // A brush with no case here draws nothing, so a new one needs its own glyph.
        switch (brush)
        {
            case PaintBrush.Pen:
                using (var p = Draw.Stroke(Palette.Ink, 14f))
                {
                    p.StrokeCap = SKStrokeCap.Round;
                    c.DrawLine(30, 96, 98, 32, p);
                }
                break;
            case PaintBrush.Marker:
                using (var p = Draw.Stroke(Palette.Ink.WithAlpha(0.45f), 30f))
                {
                    p.StrokeCap = SKStrokeCap.Round;
                    c.DrawLine(34, 94, 94, 34, p);
                }
                break;
            case PaintBrush.Spray:
                using (var p = Draw.Fill(Palette.Ink))
                {
                    // The fixed seed gives the same dots whenever the glyph is drawn.
                    var rng = new Rng(5);
                    for (var i = 0; i < 40; i++)
                    {
                        var a = rng.Range(0f, MathF.Tau);
                        // The square root spreads dots evenly over the disc: a draw of 0.25 lands
                        // at radius 21, so a quarter of them fall in the inner quarter of the
                        // area. The farthest dot reaches 45.5 from the centre, within the 64
                        // available.
                        var d = MathF.Sqrt(rng.NextFloat()) * 42f;
                        c.DrawCircle(m + MathF.Cos(a) * d, m + MathF.Sin(a) * d, 3.5f, p);
                    }
                }
                break;
            case PaintBrush.Rainbow:
                for (var i = 0; i < 5; i++)
                    using (var p = Draw.Stroke(PaintBrushes.Hue(i / 6f), 9f))
                        c.DrawArc(new SKRect(18 + i * 9, 34 + i * 9, 110 - i * 9, 126 - i * 9), 180, 180, false, p);
                break;
            case PaintBrush.Glitter:
                using (var p = Draw.Fill(Palette.Gold))
                {
                    c.DrawPath(Draw.Star(54, 58, 30, 9, 4), p);
                    c.DrawPath(Draw.Star(92, 36, 16, 5, 4), p);
                    c.DrawPath(Draw.Star(90, 92, 14, 4, 4), p);
                }
                break;
            case PaintBrush.Stars:
                using (var p = Draw.Fill(Palette.Creativity))
                {
                    c.DrawPath(Draw.Star(m, m + 4, 46, 20, 5, 0.2f), p);
                }
                break;
        }
    });
}
