/*
 * Draws wrapped presents and lists them in an IconSet keyed by the enum. Twelve of the fourteen
 * entries come from Box, which takes position, size, colours and a paper pattern; Round and Bag
 * have shapes of their own. Box clips the canvas while it paints the pattern and restores it
 * before adding ribbon, lid and bow.
 */
using SkiaSharp;
using static BrainGames.Shell.Art.Ink;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Shell.Art;

public enum Gift { Red, Blue, Green, Purple, Yellow, Pink, Striped, Dotted, Starry, Tall, Flat, Round, Stack, Bag }

/// <summary>Wrapped presents: box shape, paper, pattern and ribbon tell them apart.</summary>
internal static class GiftIcons
{
    /// <summary>
    /// Plain has no case in Box's switch, so nothing is drawn over the paper.
    /// </summary>
    private enum Paper { Plain, Stripes, Dots, Stars }

    /// <summary>
    /// Stack draws the lower box first, so the upper one covers most of the lower bow.
    /// </summary>
    public static readonly IconSet Set = IconSet.Of<Gift>("gift", new()
    {
        [Gift.Red] = p => Box(p, 48, 96, 160, 130, Ink.Red, Gold, Paper.Plain),
        [Gift.Blue] = p => Box(p, 48, 96, 160, 130, Blue, White, Paper.Plain),
        [Gift.Green] = p => Box(p, 48, 96, 160, 130, Green, Ink.Red, Paper.Plain),
        [Gift.Purple] = p => Box(p, 48, 96, 160, 130, Ink.Purple, Pink, Paper.Plain),
        [Gift.Yellow] = p => Box(p, 48, 96, 160, 130, Ink.Yellow, Blue, Paper.Plain),
        [Gift.Pink] = p => Box(p, 48, 96, 160, 130, Ink.Pink, Teal, Paper.Plain),
        [Gift.Striped] = p => Box(p, 48, 96, 160, 130, Teal, Ink.Yellow, Paper.Stripes),
        [Gift.Dotted] = p => Box(p, 48, 96, 160, 130, Orange, Ink.Purple, Paper.Dots),
        [Gift.Starry] = p => Box(p, 48, 96, 160, 130, Navy, Gold, Paper.Stars),
        [Gift.Tall] = p => Box(p, 76, 64, 104, 166, Ink.Red, Green, Paper.Dots),
        [Gift.Flat] = p => Box(p, 28, 100, 200, 80, Ink.Purple, Ink.Yellow, Paper.Stripes),
        [Gift.Round] = Round,
        [Gift.Stack] = p => { Box(p, 40, 140, 176, 90, Blue, Ink.Red, Paper.Plain); Box(p, 76, 56, 104, 80, Ink.Pink, Ink.Yellow, Paper.Dots); },
        [Gift.Bag] = Bag,
    });

    private static void Box(IconPen p, float x, float y, float w, float h, SKColor paper, SKColor ribbon, Paper pattern)
    {
        // The lid is 28% of the height but at most 30: a height of 80 gives 22.4, while 130 would
        // give 36.4 and is held to 30.
        var lidH = Math.Min(30, h * 0.28f);
        // The body starts 4 above the lid's lower edge so that no gap shows between them. The clip
        // below repeats this rectangle and has to follow any change to it.
        p.Body(RRect(x + 8, y + lidH - 4, w - 16, h - lidH + 4, 8), paper);
        using (var clip = RRect(x + 8, y + lidH - 4, w - 16, h - lidH + 4, 8))
        {
            p.Canvas.Save();
            p.Canvas.ClipPath(clip, antialias: true);
            var ink = Ink.Lighten(paper, 0.35f);
            switch (pattern)
            {
                case Paper.Stripes:
                    // Each stripe runs h across and h up, so it slants at 45 degrees. Starting at
                    // -6 fills the left corner, and the last stripe starts at x + 234, past the
                    // widest box of 200.
                    for (var i = -6; i < 10; i++)
                        p.Line(x + i * 26, y + h, x + i * 26 + h, y, ink, 9, "pattern", false);
                    break;
                case Paper.Dots:
                    // For a height of 130 the last row is centred at y + 129.7, so the clip cuts
                    // those dots at the bottom edge.
                    for (var i = 0; i < 5; i++)
                        for (var j = 0; j < 4; j++)
                            p.Flat(Circle(x + 20 + i * (w - 30) / 4, y + lidH + 14 + j * (h - lidH) / 3.5f, 6), ink, "pattern");
                    break;
                case Paper.Stars:
                    foreach (var (sx, sy) in new[] { (0.2f, 0.45f), (0.75f, 0.4f), (0.3f, 0.85f), (0.8f, 0.8f) })
                        p.Flat(Star(x + w * sx, y + h * sy, 12, 5), ink, "pattern");
                    break;
            }
            p.Canvas.Restore();
        }
        // The ribbon is painted in two pieces because the lid goes on between them and would cover
        // a single strip.
        p.Flat(RRect(x + w / 2 - 12, y + lidH, 24, h - lidH, 0), ribbon, "ribbon");
        p.Part(RRect(x, y, w, lidH, 8), Ink.Darken(paper, 0.06f), "lid");
        p.Flat(RRect(x + w / 2 - 12, y, 24, lidH, 0), ribbon, "ribbon");
        p.Part(Leaf(x + w / 2, y, 40, 16, -150), ribbon, "bow");
        p.Part(Leaf(x + w / 2, y, 40, 16, -30), ribbon, "bow");
        p.Part(Circle(x + w / 2, y, 8), ribbon, "knot");
    }

    private static void Round(IconPen p)
    {
        p.Body(Svg("M48 110 L 48 200 C 48 232, 208 232, 208 200 L 208 110 Z"), Ink.Pink);
        p.Flat(RRect(48, 150, 160, 18, 0), White, "ribbon");
        // The lid is 4 wider than the drum on each side and hides its straight top edge.
        p.Part(Oval(128, 110, 84, 26), Ink.Darken(Ink.Pink, 0.08f), "lid");
        p.Part(Leaf(128, 104, 44, 18, -150), White, "bow");
        p.Part(Leaf(128, 104, 44, 18, -30), White, "bow");
        p.Part(Circle(128, 104, 9), White, "knot");
    }

    private static void Bag(IconPen p)
    {
        p.Line(Svg("M96 92 C 96 40, 160 40, 160 92"), Gold, 8, "handles");
        p.Body(Svg("M56 88 L 200 88 L 214 226 L 42 226 Z"), Teal);
        p.Flat(Heart(128, 156, 70), Ink.Lighten(Teal, 0.4f), "heart");
        p.Part(Svg("M96 88 C 90 60, 110 50, 118 70 L 122 88 Z"), Ink.Pink, "tissue");
        // This is the first tissue mirrored about x 128, each x becoming 256 - x.
        p.Part(Svg("M160 88 C 166 60, 146 50, 138 70 L 134 88 Z"), Ink.Pink, "tissue");
    }
}
