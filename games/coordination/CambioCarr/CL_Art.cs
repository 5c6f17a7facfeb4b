using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Coordination.CambioCarr;

/// <summary>The lane-change game's own pictures: the two roads, the coins that carry a runner's shape, the barriers.</summary>
public static class CL_Art
{
    /// <summary>Where each of the four lanes runs, as a share of the strip's width from its left edge.</summary>
    public static readonly float[] LaneCentres = [0.145f, 0.355f, 0.645f, 0.855f];

    /// <summary>World units one copy of the roads' picture covers down the screen.</summary>
    public const float RoadTile = 4f;

    /// <summary>The shapes the runners may wear, in the order the level's shape count takes them.</summary>
    public static readonly Shape[] Shapes = [Shape.Star, Shape.Heart, Shape.Circle, Shape.Triangle, Shape.Diamond, Shape.Square];

    /// <summary>The roads' colour pairs: the left road takes the first of a pair, the right road the second.</summary>
    public static readonly Color[] ColourPairs =
    [
        Color.FromHex("#FF5A5F"), Color.FromHex("#3BA6FF"),
        Color.FromHex("#9B6BFF"), Color.FromHex("#FFB020"),
        Color.FromHex("#FF6FB5"), Color.FromHex("#22CFD6"),
    ];

    /// <summary>The shape of a runner's shape index; levels offering more shapes than are painted take them round again.</summary>
    public static Shape ShapeOf(int index) => Shapes[index % Shapes.Length];

    /// <summary>A runner's shape in white, to be tinted with its road's colour.</summary>
    public static Sprite ShapeSprite(int index) => Icons.Get(ShapeOf(index), ShapeColor.White);

    private const int Side = 256;
    private const float RoadLeft = 0.035f, RoadRight = 0.465f;
    private static readonly Color Verge = Color.FromHex("#4CC38A");
    private static readonly Color Asphalt = Color.FromHex("#5D6475");

    /// <summary>
    /// One tile of the two roads side by side, grass on both sides and between them, a dashed line between
    /// each road's two lanes; it repeats seamlessly down the screen.
    /// </summary>
    public static Sprite Roads() =>
        ArtSprites.Get("art/cl/roads", Side, Side, c =>
        {
            using (var grass = Draw.Fill(Verge))
                c.DrawRect(0, 0, Side, Side, grass);
            using var tufts = Draw.Fill(Palette.Lighten(Verge, 0.18f));
            foreach (var (x, y) in new[] { (4f, 40f), (124f, 168f), (250f, 96f), (131f, 20f), (2f, 210f), (252f, 230f) })
                c.DrawOval(x, y, 3, 6, tufts);
            foreach (var left in new[] { RoadLeft, 0.5f + RoadLeft })
            {
                var x0 = left * Side;
                var x1 = (left + RoadRight - RoadLeft) * Side;
                using (var road = Draw.Fill(Asphalt))
                    c.DrawRect(x0, 0, x1 - x0, Side, road);
                using var edge = Draw.Fill(Palette.White.WithAlpha(0.85f));
                c.DrawRect(x0 + 3, 0, 4, Side, edge);
                c.DrawRect(x1 - 7, 0, 4, Side, edge);
                var middle = (x0 + x1) / 2f;
                using var dash = Draw.Fill(Palette.White.WithAlpha(0.75f));
                for (var y = 16f; y < Side; y += 128f)
                    c.DrawRoundRect(middle - 3, y, 6, 64, 3, 3, dash);
            }
        });

    /// <summary>A gold coin with a runner's shape on it in its road's colour: the road's runner collects it.</summary>
    public static Sprite Coin(Shape shape, Color colour) =>
        ArtSprites.Get($"art/cl/coin/{shape}/{Draw.Hex(colour)}", 128, 128, c =>
        {
            var centre = new SKPoint(64, 62);
            Draw.Shadow(c, p => c.DrawCircle(centre, 52, p), 0.8f);
            using (var rim = Draw.Fill(Palette.Darken(Palette.Gold, 0.18f)))
                c.DrawCircle(centre, 54, rim);
            using (var face = Draw.Radial(Palette.Lighten(Palette.Gold, 0.45f), Palette.Gold, new SKPoint(50, 46), 56))
                c.DrawCircle(centre, 47, face);
            using (var disc = Draw.Fill(Palette.White))
                c.DrawCircle(centre, 34, disc);
            // The white shape, coloured in a layer of its own so the disc under it stays white.
            c.SaveLayer();
            Draw.Sprite(c, Icons.Get(shape, ShapeColor.White), new SKRect(38, 36, 90, 88));
            using (var tint = new SKPaint { Color = colour.ToSk(), BlendMode = SKBlendMode.SrcIn })
                c.DrawRect(0, 0, 128, 128, tint);
            c.Restore();
        });

    /// <summary>A red and white striped barrier on two legs: the runner must dodge it.</summary>
    public static Sprite Obstacle() =>
        ArtSprites.Get("art/cl/obstacle", 160, 112, c =>
        {
            var board = new SKRect(10, 22, 150, 70);
            Draw.Shadow(c, p => c.DrawRoundRect(board, 12, 12, p), 0.8f);
            using (var legs = Draw.Fill(Palette.Ink))
            {
                c.DrawRoundRect(28, 64, 14, 40, 5, 5, legs);
                c.DrawRoundRect(118, 64, 14, 40, 5, 5, legs);
            }
            using (var white = Draw.Fill(Palette.White))
                c.DrawRoundRect(board, 12, 12, white);
            c.Save();
            using var clip = new SKPath();
            clip.AddRoundRect(board, 12, 12);
            c.ClipPath(clip, antialias: true);
            using var red = Draw.Fill(Palette.Failure);
            for (var x = -20f; x < 170f; x += 44f)
            {
                using var stripe = Draw.Polygon(new(x, 70), new(x + 22, 70), new(x + 50, 22), new(x + 28, 22));
                c.DrawPath(stripe, red);
            }
            c.Restore();
            using var rim = Draw.Stroke(Palette.Darken(Palette.Failure, 0.3f), 4);
            c.DrawRoundRect(board, 12, 12, rim);
        });
}
