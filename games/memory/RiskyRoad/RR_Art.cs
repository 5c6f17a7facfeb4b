/*
 * Paints the road game's artwork with Skia and hands it out as sprites through SpriteCache under
 * "road/" keys. The square pictures go through Get, which scales the canvas before calling a
 * painter; Board and Hills call the cache themselves because they need other sizes, and Board also
 * needs stretch borders. Painters work from back to front: shadow, then body, then details and
 * rim, so the order of their draw calls matters. They share the Fill, Stroke and Gradient brushes,
 * whose paints the calling painter disposes. A sprite is kept by key, so whatever changes a
 * picture must be part of its key.
 */
using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Memory.RiskyRoad;

/// <summary>
/// The road game's pictures, painted once and cached: meadow tiles, the asphalt a road leaves, its lane
/// markings, the car, the traffic cone and the garage. Drawn in a 100-unit box at 256 pixels.
/// </summary>
public static class RR_Art
{
    /// <summary>
    /// Get scales by Size / 100, or 2.56, so 50 in a painter lands on pixel 128. Changing Size
    /// alters the sharpness and leaves the painters' coordinates valid.
    /// </summary>
    public const int Size = 256;
    /// <summary>
    /// Variants run from 0 to 2, matching the switch in PaintGround: 0 has only grass tufts, 1 adds
    /// flowers, 2 adds stones and a flower.
    /// </summary>
    public const int GroundVariants = 3;

    public static readonly Color Grass = Color.FromHex("#7ED36A");
    public static readonly Color GrassDark = Color.FromHex("#5BB853");
    public static readonly Color Asphalt = Color.FromHex("#6E6A86");
    public static readonly Color Marking = Color.FromHex("#FFE14D");
    public static readonly Color CarPaint = Palette.Festive[0];
    public static readonly Color ConeOrange = Palette.Festive[1];

    /// <summary>
    /// The variant is in the key as well as in the painter; without it the variants would share one
    /// cached picture.
    /// </summary>
    public static Sprite Ground(int variant) => Get("road/ground-" + variant, c => PaintGround(c, variant));

    /// <summary>A cell that is part of the road.</summary>
    public static Sprite Road() => Get("road/asphalt", c => Tile(c, Asphalt, 0f));

    /// <summary>A road cell that holds an obstacle.</summary>
    public static Sprite Error() => Get("road/error", c => Tile(c, Palette.Failure, 0f));

    /// <summary>The end piece pointing right, the straight piece left to right, and the corner from top to right.</summary>
    public static Sprite Line(RoadPiece piece) => Get("road/line-" + piece.ToString().ToLowerInvariant(), c => PaintLine(c, piece));

    /// <summary>The car seen from above, facing up.</summary>
    public static Sprite Car() => Get("road/car", PaintCar);

    public static Sprite Cone() => Get("road/cone", PaintCone);

    public static Sprite Garage() => Get("road/garage", PaintGarage);

    /// <summary>The garage's door on its own, so that it can roll up.</summary>
    public static Sprite GarageDoor() => Get("road/garage-door", PaintDoor);

    /// <summary>The board under the grid: a soft rounded panel a little darker than the meadow.</summary>
    public static Sprite Board() => SpriteCache.Get("road/board", () => new Sprite(
        Painter.Paint(192, 192, c => RoundedFace(c, new SKRect(8, 4, 184, 180), 40, Color.FromHex("#4E9E48"), 1.6f), "road/board"),
        pixelsPerUnit: ArtStyle.PixelsPerUnit, border: new Borders(48, 48, 48, 48), key: "road/board"));

    /// <summary>Rolling meadow hills with trees for the foot of the screen, in one picture; stretches in width.</summary>
    public static Sprite Hills() => SpriteCache.Get("road/hills", () => new Sprite(Painter.Paint(1024, 400, c =>
    {
        // The 1024 by 400 pixels become 512 by 200 units, and the shift down leaves y from -40 to
        // 160. That headroom is needed: the first pine stands at y 80 and its tip reaches 80 - 88
        // * 1.1, about -17.
        c.Scale(2f);
        c.Translate(0, 40);
        // The far hill and its trees come before the near hill, which must cover them where they
        // overlap.
        Hill(c, Palette.Lighten(GrassDark, 0.1f), GrassDark, 20, 70, (120, 10, 220, 20, 330, 60), (400, 85, 460, 40, 512, 50));
        Pine(c, 44, 80, 1.1f);
        Round(c, 468, 72, 1.05f);
        Hill(c, Grass, Palette.Darken(Grass, 0.1f), 60, 110, (100, 70, 200, 80, 280, 105), (360, 125, 440, 70, 512, 95));
        Round(c, 100, 128, 0.8f);
        Pine(c, 396, 138, 0.75f);
    }, "road/hills"), pixelsPerUnit: ArtStyle.PixelsPerUnit, key: "road/hills"));

    /// <summary>A hill across the strip: its crest runs from the left edge through two curves to the right edge.</summary>
    private static void Hill(SKCanvas c, Color top, Color bottom, float shadeFrom, float leftY,
        (float, float, float, float, float, float) first, (float, float, float, float, float, float) second)
    {
        // The shading runs from shadeFrom down to 160, the foot of the picture, whatever the
        // height of the crest.
        using var paint = Gradient(top, bottom, shadeFrom, 160);
        using var hill = new SKPath();
        hill.MoveTo(0, leftY);
        // Each tuple holds two control points and an end point. The second curve has to end at x
        // 512, or the side down to the corner would slant.
        foreach (var (x1, y1, x2, y2, x3, y3) in new[] { first, second })
            hill.CubicTo(x1, y1, x2, y2, x3, y3);
        hill.LineTo(512, 160);
        hill.LineTo(0, 160);
        hill.Close();
        c.DrawPath(hill, paint);
    }

    private static readonly Color Bark = Color.FromHex("#8A5A3C");
    private static readonly Color Pines = Color.FromHex("#2F8F5B");

    /// <summary>A pine standing on (x, y), three tiers over a short trunk.</summary>
    private static void Pine(SKCanvas c, float x, float y, float size)
    {
        using var trunk = Fill(Bark);
        c.DrawRect(x - 5 * size, y - 16 * size, 10 * size, 16 * size, trunk);
        for (var tier = 0; tier < 3; tier++)
        {
            // Tiers start 14, 34 and 54 above the ground with half widths 30, 23 and 16, all times
            // size. Each is 34 tall, so it overlaps the next by 14, and the lowest hides the top 2
            // units of the trunk.
            var bottom = y - (14 + tier * 20) * size;
            var half = (30 - tier * 7) * size;
            using var path = new SKPath();
            path.MoveTo(x - half, bottom);
            path.LineTo(x, bottom - 34 * size);
            path.LineTo(x + half, bottom);
            path.Close();
            using var needles = Gradient(Palette.Lighten(Pines, 0.15f), Pines, bottom - 34 * size, bottom);
            // Rounds the triangle's sharp points, which a plain fill would leave pointed.
            using var corners = SKPathEffect.CreateCorner(3);
            needles.PathEffect = corners;
            c.DrawPath(path, needles);
        }
    }

    /// <summary>A round apple tree standing on (x, y).</summary>
    private static void Round(SKCanvas c, float x, float y, float size)
    {
        using var trunk = Fill(Bark);
        c.DrawRect(x - 5 * size, y - 26 * size, 10 * size, 26 * size, trunk);
        // The crown's centre is 52 up with radius 30, so its underside is 22 up and covers the top
        // 4 units of the 26 unit trunk, leaving no gap.
        var crown = new SKPoint(x, y - 52 * size);
        using var leaves = Gradient(Palette.Lighten(Grass, 0.1f), Palette.Darken(Grass, 0.15f), crown.Y - 30 * size, crown.Y + 30 * size);
        c.DrawCircle(crown, 30 * size, leaves);
        using var apple = Fill(Palette.Festive[0]);
        // Offsets from the crown's centre, scaled with the tree. The farthest, (10, -16), is about
        // 19 out, so with its radius of 3.6 the apple stays inside the leaves.
        foreach (var (dx, dy) in new[] { (-14f, -8f), (10f, -16f), (14f, 8f), (-6f, 12f) })
            c.DrawCircle(crown.X + dx * size, crown.Y + dy * size, 3.6f * size, apple);
    }

    /// <summary>
    /// The painter runs inside the cache's factory, so it must depend only on what the key tells
    /// apart.
    /// </summary>
    private static Sprite Get(string key, Action<SKCanvas> paint) => SpriteCache.Get(key, () => new Sprite(
        Painter.Paint(Size, Size, c =>
        {
            c.Scale(Size / 100f);
            paint(c);
        }, key), pixelsPerUnit: ArtStyle.PixelsPerUnit, key: key));

    // ---- tiles ------------------------------------------------------------------------------

    private static void Tile(SKCanvas c, Color colour, float inset)
    {
        // With inset 0 the tile spans 2 to 98. The margin leaves room for the rim, which straddles
        // the edge and reaches 0.75 outside it.
        var rect = new SKRect(2 + inset, 2 + inset, 98 - inset, 98 - inset);
        using var face = Gradient(Palette.Lighten(colour, 0.16f), Palette.Darken(colour, 0.08f), rect.Top, rect.Bottom);
        c.DrawRoundRect(rect, 20, 20, face);
        using var rim = Stroke(Palette.Darken(colour, 0.18f), 1.5f);
        c.DrawRoundRect(rect, 20, 20, rim);
    }

    private static void PaintGround(SKCanvas c, int variant)
    {
        Tile(c, Grass, 0f);
        // The seed follows from the variant, 17, 48 and 79 for 0 to 2, so a variant's tufts fall
        // in the same places whenever it is painted. Adding or reordering draws from rng moves the
        // tufts.
        var rng = new Rng(17 + variant * 31);
        using var tuft = Stroke(GrassDark, 2.2f);
        for (var i = 0; i < 5; i++)
        {
            // The foot of a tuft. The ranges keep its blades, which rise 6.5 and spread 2.5,
            // within the tile: the highest tip is at 18 - 6.5 = 11.5.
            float x = rng.Range(16f, 84f), y = rng.Range(18f, 86f);
            c.DrawLine(x, y, x - 2.5f, y - 5, tuft);
            c.DrawLine(x, y, x, y - 6.5f, tuft);
            c.DrawLine(x, y, x + 2.5f, y - 5, tuft);
        }
        // Variant 0 matches no case and stays plain grass.
        switch (variant)
        {
            case 1:
                Flower(c, 28, 66, Palette.Festive[2]);
                Flower(c, 70, 30, Palette.White);
                break;
            case 2:
                using (var stone = Fill(Palette.Cloud))
                {
                    c.DrawOval(30, 34, 5, 3.5f, stone);
                    c.DrawOval(66, 70, 4, 3f, stone);
                }
                Flower(c, 72, 40, Palette.Festive[6]);
                break;
        }
    }

    private static void Flower(SKCanvas c, float x, float y, Color petals)
    {
        using var petal = Fill(petals);
        for (var i = 0; i < 5; i++)
        {
            // Petals sit 72 degrees apart. Their centres are about 3.8 from each other and their
            // radius is 2.6, so neighbours overlap into one bloom; the heart, drawn last, closes
            // the small gap in the middle.
            var a = i * MathF.Tau / 5;
            c.DrawCircle(x + 3.2f * MathF.Cos(a), y + 3.2f * MathF.Sin(a), 2.6f, petal);
        }
        using var heart = Fill(Palette.Festive[1]);
        c.DrawCircle(x, y, 2f, heart);
    }

    private static void PaintLine(SKCanvas c, RoadPiece piece)
    {
        using var paint = Stroke(Marking, 7f);
        // Dashes of 9 and gaps of 8 repeat every 17, starting 2 into a dash. A straight piece is
        // 100 long, and 2 + 100 = 6 * 17, so it ends on a whole gap and the next cell opens with a
        // dash. The round caps add 3.5 to both ends of a dash, so the visible gap is only about 1.
        paint.PathEffect = SKPathEffect.CreateDash([9f, 8f], 2f);
        using var path = new SKPath();
        switch (piece)
        {
            case RoadPiece.End:
                path.MoveTo(50, 50);
                path.LineTo(100, 50);
                break;
            case RoadPiece.Straight:
                path.MoveTo(0, 50);
                path.LineTo(100, 50);
                break;
            // Any other piece is the corner. Its circle has centre (100, 0) and radius 50: 180
            // degrees is (50, 0), and sweeping back by 90 ends at (100, 50), where the straight
            // piece also meets the side.
            default:
                // A quarter circle about the top right corner, from the top side's middle to the right side's.
                path.AddArc(new SKRect(50, -50, 150, 50), 180, -90);
                break;
        }
        c.DrawPath(path, paint);
        // The dot uses a separate filled paint, as the line's paint is dashed and only strokes. It
        // covers the line's start at the cell's centre.
        if (piece == RoadPiece.End)
        {
            using var dot = Fill(Marking);
            c.DrawCircle(50, 50, 7f, dot);
        }
    }

    // ---- the car, the cone and the garage ---------------------------------------------------

    private static void PaintCar(SKCanvas c)
    {
        var body = new SKRect(26, 10, 74, 90);
        // The shadow takes the body's own rectangle and goes down first, so that only its soft
        // edge shows.
        Shadow(c, p => c.DrawRoundRect(body, 16, 16, p));
        using var wheel = Fill(Palette.Ink);
        // Wheels are 8 wide and start 4 outside the body, at 22 against 26. The body is painted
        // over them, leaving 4 units visible on either side.
        foreach (var (x, y) in new[] { (22f, 22f), (70f, 22f), (22f, 64f), (70f, 64f) })
            c.DrawRoundRect(new SKRect(x, y, x + 8, y + 15), 3, 3, wheel);
        using var paint = Gradient(Palette.Lighten(CarPaint, 0.18f), CarPaint, body.Top, body.Bottom);
        c.DrawRoundRect(body, 16, 16, paint);
        using var rim = Stroke(Palette.Darken(CarPaint, 0.22f), 1.6f);
        c.DrawRoundRect(body, 16, 16, rim);
        using var glass = Fill(Color.FromHex("#BFE6FF"));
        using var windscreen = new SKPath();
        // The windscreen bows towards the bonnet at the top and narrows towards the roof; the
        // plain strip near the bottom is the rear window.
        windscreen.MoveTo(32, 38);
        windscreen.QuadTo(50, 30, 68, 38);
        windscreen.LineTo(65, 48);
        windscreen.QuadTo(50, 45, 35, 48);
        windscreen.Close();
        c.DrawPath(windscreen, glass);
        c.DrawRoundRect(new SKRect(35, 68, 65, 76), 3, 3, glass);
        using var roof = Fill(Palette.Lighten(CarPaint, 0.3f));
        c.DrawRoundRect(new SKRect(35, 50, 65, 66), 5, 5, roof);
        using var lamp = Fill(Palette.Festive[2]);
        c.DrawOval(34, 14, 5, 3, lamp);
        c.DrawOval(66, 14, 5, 3, lamp);
    }

    private static void PaintCone(SKCanvas c)
    {
        Shadow(c, p => c.DrawRoundRect(new SKRect(16, 74, 84, 90), 6, 6, p));
        using var basePaint = Fill(Palette.Darken(ConeOrange, 0.2f));
        // The foot comes before the cone, whose lower edge at 80 overlaps it from 74 down.
        c.DrawRoundRect(new SKRect(16, 74, 84, 90), 6, 6, basePaint);
        using var cone = new SKPath();
        cone.MoveTo(44, 10);
        cone.LineTo(56, 10);
        cone.LineTo(74, 80);
        cone.LineTo(26, 80);
        cone.Close();
        using var face = Gradient(Palette.Lighten(ConeOrange, 0.2f), ConeOrange, 10, 80);
        c.DrawPath(cone, face);
        // The stripes are full-width bars cut to the cone's slanted sides by the clip. Restore
        // must come before the rim, or the clip would cut off the outer half of its stroke.
        c.Save();
        c.ClipPath(cone, SKClipOperation.Intersect, true);
        using var stripe = Fill(Palette.White);
        c.DrawRect(0, 30, 100, 10, stripe);
        c.DrawRect(0, 54, 100, 10, stripe);
        c.Restore();
        using var rim = Stroke(Palette.Darken(ConeOrange, 0.25f), 1.6f);
        c.DrawPath(cone, rim);
    }

    /// <summary>
    /// The opening in the garage's 100-unit box, 48 wide and 40 high. It is private, so code that
    /// places the door must carry matching numbers of its own.
    /// </summary>
    private static readonly SKRect Doorway = new(26, 50, 74, 90);

    private static void PaintGarage(SKCanvas c)
    {
        var wall = new SKRect(16, 42, 84, 92);
        Shadow(c, p => c.DrawRect(wall, p));
        using var walls = Gradient(Palette.Paper, Palette.Mist, wall.Top, wall.Bottom);
        c.DrawRect(wall, walls);
        using var roof = new SKPath();
        // The roof is drawn over the wall, covering its top from 42 to 46, and its eaves reach 8
        // past the wall on both sides.
        roof.MoveTo(8, 46);
        roof.LineTo(50, 12);
        roof.LineTo(92, 46);
        roof.Close();
        var roofColour = Palette.Category(6);
        using var roofPaint = Gradient(Palette.Lighten(roofColour, 0.18f), roofColour, 12, 46);
        using var corners = SKPathEffect.CreateCorner(4);
        roofPaint.PathEffect = corners;
        c.DrawPath(roof, roofPaint);
        using var inside = Fill(Palette.Night);
        c.DrawRect(Doorway, inside);
        using var flag = Fill(Palette.Gold);
        c.DrawCircle(50, 32, 5.5f, flag);
        using var rim = Stroke(Palette.Cloud, 1.4f);
        c.DrawRect(wall, rim);
    }

    private static void PaintDoor(SKCanvas c)
    {
        // The whole picture is the door: the garage places it over its doorway.
        var door = Palette.Category(7);
        using var face = Gradient(Palette.Lighten(door, 0.18f), door, 0, 100);
        c.DrawRect(0, 0, 100, 100, face);
        using var slat = Stroke(Palette.Darken(door, 0.2f), 3f);
        // Slats fall at 20, 40, 60 and 80, dividing the door into five equal panels.
        for (var y = 20f; y < 100f; y += 20f)
            c.DrawLine(4, y, 96, y, slat);
    }

    // ---- brushes ----------------------------------------------------------------------------

    private static void RoundedFace(SKCanvas c, SKRect rect, float radius, Color colour, float shadowScale)
    {
        // The board passes 1.6, giving a drop of 3.2 pixels. Its face ends at 180 of 192, which
        // leaves room for the shadow underneath.
        Shadow(c, p => c.DrawRoundRect(rect, radius, radius, p), shadowScale);
        using var face = Gradient(Palette.Lighten(colour, 0.1f), colour, rect.Top, rect.Bottom);
        c.DrawRoundRect(rect, radius, radius, face);
    }

    private static SKPaint Fill(Color colour) => new() { IsAntialias = true, Color = colour.ToSk() };

    /// <summary>
    /// Round caps and joins shape the ends of the tufts and slats as well as the road's dashes.
    /// </summary>
    private static SKPaint Stroke(Color colour, float width) => new()
    {
        IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = colour.ToSk(),
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// A vertical blend between y0 and y1, in the canvas units in force when it is drawn. Clamp
    /// keeps the end colours beyond that range.
    /// </summary>
    private static SKPaint Gradient(Color top, Color bottom, float y0, float y1) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), [top.ToSk(), bottom.ToSk()], SKShaderTileMode.Clamp),
    };

    /// <summary>The house shadow: straight down and soft, as a blurred mask under the shape.</summary>
    private static void Shadow(SKCanvas c, Action<SKPaint> shape, float scale = 0.6f)
    {
        // One scale sets both blur and drop: the default 0.6 gives 1.2 each. Save and Restore keep
        // the shift from moving whatever is painted next.
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2f * scale);
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.Shadow.ToSk(), MaskFilter = blur };
        c.Save();
        c.Translate(0, 2f * scale);
        shape(paint);
        c.Restore();
    }
}
