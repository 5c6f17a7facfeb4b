using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Coordination.DrawGame;

/// <summary>
/// The line-drawing game's pieces, painted once and cached: the squared paper of the field, the obstacles (grey
/// stone for what stands still, wood for what falls or tips, red and metal for what kills, the conveyor's
/// rubber and the wire's sparks), and the two balls with their faces. World sprites are sized by the game;
/// a stretchable one carries borders so its corners keep their shape.
/// </summary>
public static class DrawGameArt
{
    public static readonly Color Pink = Color.FromHex("#FF6FB5");
    public static readonly Color Blue = Color.FromHex("#3BA6FF");
    /// <summary>The drawn lines: dark ink on the paper.</summary>
    public static readonly Color LineColour = Palette.Ink;
    public static readonly Color Stone = Color.FromHex("#7C7AA0");
    public static readonly Color Wood = Color.FromHex("#C98B4E");
    public static readonly Color Danger = Palette.Failure;
    public static readonly Color Metal = Color.FromHex("#B8BCCB");
    public static readonly Color Rubber = Color.FromHex("#3B3950");
    public static readonly Color Spark = Color.FromHex("#FFE14D");

    /// <summary>Looks of a ball's face.</summary>
    public enum Look { Calm, Happy }

    private const int Tile = 96, Edge = 24;

    /// <summary>The field: warm white paper with round corners; it stretches.</summary>
    public static Sprite Paper() => ArtSprites.Get("dg/paper", 160, 160, c =>
    {
        var rect = new SKRect(12, 12, 148, 146);
        Draw.Shadow(c, p => c.DrawRoundRect(rect, 36, 36, p), 1.6f);
        using var fill = Draw.Vertical(Palette.White, Color.FromHex("#FBF7EE"), rect.Top, rect.Bottom);
        c.DrawRoundRect(rect, 36, 36, fill);
        using var rim = Draw.Stroke(Palette.Cloud, 3f);
        c.DrawRoundRect(rect, 36, 36, rim);
    }, Borders.All(56));

    /// <summary>The faint squares on the paper, one cell that repeats without a seam.</summary>
    public static Sprite Squares() => ArtSprites.Get("dg/squares", 64, 64, c =>
    {
        using var line = Draw.Stroke(Blue.WithAlpha(0.16f), 2f);
        line.StrokeCap = SKStrokeCap.Butt;
        c.DrawLine(0, 1, 64, 1, line);
        c.DrawLine(1, 0, 1, 64, line);
    });

    /// <summary>A stone block that stands still: it stretches.</summary>
    public static Sprite Block() => Slab("dg/block", Stone);

    /// <summary>The lava pool: it stretches.</summary>
    public static Sprite Lava() => ArtSprites.Get("dg/lava", Tile, Tile, c =>
    {
        var rect = new SKRect(2, 2, Tile - 2, Tile - 2);
        using var fill = Draw.Vertical(Color.FromHex("#FFB020"), Color.FromHex("#E8412E"), rect.Top, rect.Bottom);
        c.DrawRoundRect(rect, 18, 18, fill);
        using var crest = Draw.Stroke(Color.FromHex("#FFE14D"), 6f);
        c.DrawLine(16, 10, Tile - 16, 10, crest);
        using var rim = Draw.Stroke(Palette.Darken(Danger, 0.25f), 3f);
        c.DrawRoundRect(rect, 18, 18, rim);
    }, Borders.All(Edge));

    /// <summary>The conveyor's rubber belt: it stretches in length.</summary>
    public static Sprite Belt() => ArtSprites.Get("dg/belt", Tile, 48, c =>
    {
        var rect = new SKRect(2, 2, Tile - 2, 46);
        using var fill = Draw.Face(Rubber, rect.Top, rect.Bottom);
        c.DrawRoundRect(rect, 22, 22, fill);
        using var rim = Draw.Stroke(Palette.Night, 3f);
        c.DrawRoundRect(rect, 22, 22, rim);
    }, new Borders(Edge, 0, Edge, 0));

    /// <summary>The belt's chevrons, pointing along +x, in a cell that repeats along the belt.</summary>
    public static Sprite Chevrons() => ArtSprites.Get("dg/chevrons", 48, 48, c =>
    {
        using var path = new SKPath();
        path.MoveTo(16, 12);
        path.LineTo(30, 24);
        path.LineTo(16, 36);
        using var stroke = Draw.Stroke(Palette.Warning, 6f);
        c.DrawPath(path, stroke);
    });

    /// <summary>A wheel of the conveyor, its spokes showing it turn.</summary>
    public static Sprite Wheel() => ArtSprites.Get("dg/wheel", 64, 64, c =>
    {
        using var fill = Draw.Radial(Palette.Mist, Metal, new SKPoint(26, 24), 34);
        c.DrawCircle(32, 32, 28, fill);
        using var rim = Draw.Stroke(Palette.Slate, 4f);
        c.DrawCircle(32, 32, 28, rim);
        using var spoke = Draw.Stroke(Palette.Slate, 5f);
        c.DrawLine(32, 10, 32, 54, spoke);
        c.DrawLine(10, 32, 54, 32, spoke);
        using var hub = Draw.Fill(Rubber);
        c.DrawCircle(32, 32, 7, hub);
    });

    /// <summary>The ramp: a right triangle of stone, the right angle at its lower left.</summary>
    public static Sprite Ramp() => ArtSprites.Get("dg/ramp", 128, 128, c =>
    {
        using var shape = Draw.Polygon(new(2, 2), new(126, 126), new(2, 126));
        using var fill = Draw.Face(Stone, 2, 126);
        c.DrawPath(shape, fill);
        using var rim = Draw.Stroke(Palette.Darken(Stone, 0.22f), 4f);
        c.DrawPath(shape, rim);
    });

    /// <summary>A round bumper that stands still and bounces what hits it.</summary>
    public static Sprite Disc() => ArtSprites.Get("dg/disc", 128, 128, c =>
    {
        var teal = Palette.Visuospatial;
        using var fill = Draw.Radial(Palette.Lighten(teal, 0.35f), teal, new SKPoint(48, 44), 74);
        c.DrawCircle(64, 64, 60, fill);
        using var ring = Draw.Stroke(Palette.White.WithAlpha(0.85f), 7f);
        c.DrawCircle(64, 64, 38, ring);
        using var rim = Draw.Stroke(Palette.Darken(teal, 0.25f), 4f);
        c.DrawCircle(64, 64, 60, rim);
    });

    /// <summary>One steel spike on a red foot; a row of them makes the spikes.</summary>
    public static Sprite Spike() => ArtSprites.Get("dg/spike", 64, 64, c =>
    {
        using var blade = Draw.Polygon(new(4, 56), new(32, 4), new(60, 56));
        using var steel = Draw.Vertical(Palette.White, Metal, 4, 56);
        c.DrawPath(blade, steel);
        using var edge = Draw.Stroke(Palette.Slate, 3f);
        c.DrawPath(blade, edge);
        using var foot = Draw.Fill(Danger);
        c.DrawRect(new SKRect(0, 52, 64, 64), foot);
    });

    /// <summary>The saw: a steel blade with teeth round a red hub.</summary>
    public static Sprite Saw() => ArtSprites.Get("dg/saw", 128, 128, c =>
    {
        using var teeth = Draw.Star(64, 64, 62, 48, 14);
        using var steel = Draw.Radial(Palette.White, Metal, new SKPoint(50, 46), 80);
        c.DrawPath(teeth, steel);
        using var edge = Draw.Stroke(Palette.Slate, 3f);
        c.DrawPath(teeth, edge);
        using var hub = Draw.Face(Danger, 44, 84);
        c.DrawCircle(64, 64, 18, hub);
        using var bolt = Draw.Fill(Palette.White);
        c.DrawCircle(64, 64, 5, bolt);
    });

    /// <summary>A wooden crate that falls once the first line is down.</summary>
    public static Sprite Crate() => ArtSprites.Get("dg/crate", 128, 128, c =>
    {
        var rect = new SKRect(4, 4, 124, 124);
        using var fill = Draw.Face(Wood, rect.Top, rect.Bottom);
        c.DrawRoundRect(rect, 14, 14, fill);
        var dark = Palette.Darken(Wood, 0.3f);
        using var beam = Draw.Stroke(dark, 7f);
        c.DrawLine(22, 22, 106, 106, beam);
        var inner = new SKRect(16, 16, 112, 112);
        using var frame = Draw.Stroke(dark, 6f);
        c.DrawRect(inner, frame);
        using var rim = Draw.Stroke(dark, 4f);
        c.DrawRoundRect(rect, 14, 14, rim);
    });

    /// <summary>A round rock that rolls once the first line is down.</summary>
    public static Sprite Boulder() => ArtSprites.Get("dg/boulder", 128, 128, c =>
    {
        var rock = Color.FromHex("#9C8F85");
        using var fill = Draw.Radial(Palette.Lighten(rock, 0.35f), rock, new SKPoint(46, 42), 84);
        c.DrawCircle(64, 64, 60, fill);
        using var spot = Draw.Fill(Palette.Darken(rock, 0.18f));
        c.DrawCircle(84, 78, 10, spot);
        c.DrawCircle(46, 90, 7, spot);
        c.DrawCircle(76, 40, 6, spot);
        using var rim = Draw.Stroke(Palette.Darken(rock, 0.3f), 4f);
        c.DrawCircle(64, 64, 60, rim);
    });

    /// <summary>The see-saw's plank of wood: it stretches in length.</summary>
    public static Sprite Plank() => Slab("dg/plank", Wood);

    /// <summary>The see-saw's stand, a wooden triangle with the pin at its top.</summary>
    public static Sprite Stand() => ArtSprites.Get("dg/stand", 96, 96, c =>
    {
        using var shape = Draw.Rounded(Draw.Polygon(new(48, 6), new(90, 92), new(6, 92)), 8);
        using var fill = Draw.Face(Palette.Darken(Wood, 0.15f), 6, 92);
        c.DrawPath(shape, fill);
        using var pin = Draw.Fill(Metal);
        c.DrawCircle(48, 18, 9, pin);
    });

    /// <summary>One of the wire's two sparks: a zig-zag of light between its posts.</summary>
    public static Sprite SparkLine(int variant) => ArtSprites.Get($"dg/spark/{variant}", 256, 48, c =>
    {
        using var path = new SKPath();
        path.MoveTo(0, 24);
        for (var i = 1; i <= 8; i++)
            path.LineTo(i * 32, (i + variant) % 2 == 0 ? 8 : 40);
        using var glow = Draw.Stroke(Spark.WithAlpha(0.35f), 14f);
        c.DrawPath(path, glow);
        using var bolt = Draw.Stroke(Spark, 5f);
        c.DrawPath(path, bolt);
        using var core = Draw.Stroke(Palette.White, 2f);
        c.DrawPath(path, core);
    });

    /// <summary>A post the wire hangs from, striped yellow and dark as a warning.</summary>
    public static Sprite Post() => ArtSprites.Get("dg/post", 48, 96, c =>
    {
        var rect = new SKRect(8, 4, 40, 92);
        using var fill = Draw.Face(Rubber, rect.Top, rect.Bottom);
        c.DrawRoundRect(rect, 10, 10, fill);
        using var band = Draw.Fill(Palette.Warning);
        c.DrawRect(new SKRect(8, 30, 40, 44), band);
        c.DrawRect(new SKRect(8, 60, 40, 74), band);
    });

    /// <summary>The wires' switch: a red button on a grey base.</summary>
    public static Sprite Switch() => ArtSprites.Get("dg/switch", 128, 96, c =>
    {
        using var dome = Draw.Face(Danger, 12, 60);
        c.DrawRoundRect(new SKRect(24, 12, 104, 64), 30, 30, dome);
        using var shine = Draw.Fill(Palette.White.WithAlpha(0.5f));
        c.DrawOval(new SKRect(40, 20, 70, 32), shine);
        using var bolt = Draw.Stroke(Palette.White, 6f);
        using var sign = new SKPath();
        sign.MoveTo(68, 22);
        sign.LineTo(58, 38);
        sign.LineTo(70, 38);
        sign.LineTo(60, 54);
        c.DrawPath(sign, bolt);
        using var base_ = Draw.Face(Metal, 56, 92);
        c.DrawRoundRect(new SKRect(6, 56, 122, 92), 12, 12, base_);
        using var rim = Draw.Stroke(Palette.Slate, 3f);
        c.DrawRoundRect(new SKRect(6, 56, 122, 92), 12, 12, rim);
    });

    /// <summary>A glossy ball of one colour, lit from the upper left.</summary>
    public static Sprite Ball(Color colour) => ArtSprites.Get($"dg/ball/{Draw.Hex(colour)}", 128, 128, c =>
    {
        using var fill = Draw.Radial(Palette.Lighten(colour, 0.45f), colour, new SKPoint(44, 40), 86);
        c.DrawCircle(64, 64, 60, fill);
        using var rim = Draw.Stroke(Palette.Darken(colour, 0.28f), 4f);
        c.DrawCircle(64, 64, 60, rim);
        using var gloss = Draw.Fill(Palette.White.WithAlpha(0.55f));
        c.DrawOval(new SKRect(30, 22, 58, 38), gloss);
    });

    /// <summary>A ball's face, drawn over it and kept upright as the ball rolls: eyes that look along +x, and a smile.</summary>
    public static Sprite Face(Look look) => ArtSprites.Get($"dg/face/{look}", 128, 128, c =>
    {
        using var ink = Draw.Fill(Palette.Ink);
        using var inkLine = Draw.Stroke(Palette.Ink, 6f);
        if (look == Look.Happy)
        {
            foreach (var x in new[] { 48f, 84f })
            {
                using var arc = new SKPath();
                arc.AddArc(new SKRect(x - 12, 46, x + 12, 70), 200, 140);
                c.DrawPath(arc, inkLine);
            }
            using var mouth = new SKPath();
            mouth.MoveTo(50, 80);
            mouth.QuadTo(66, 104, 84, 80);
            mouth.Close();
            c.DrawPath(mouth, ink);
        }
        else
        {
            using var white = Draw.Fill(Palette.White);
            foreach (var x in new[] { 48f, 82f })
            {
                c.DrawOval(new SKRect(x - 12, 44, x + 12, 72), white);
                c.DrawCircle(x + 5, 59, 7, ink);
            }
            using var smile = new SKPath();
            smile.AddArc(new SKRect(54, 72, 80, 90), 20, 140);
            c.DrawPath(smile, inkLine);
        }
        using var cheek = Draw.Fill(Palette.White.WithAlpha(0.35f));
        c.DrawCircle(34, 80, 7, cheek);
        c.DrawCircle(96, 80, 7, cheek);
    });

    // A raised slab of one colour with round corners: it stretches.
    private static Sprite Slab(string key, Color colour) => ArtSprites.Get(key, Tile, Tile, c =>
    {
        var rect = new SKRect(2, 2, Tile - 2, Tile - 2);
        using var fill = Draw.Face(colour, rect.Top, rect.Bottom);
        c.DrawRoundRect(rect, 16, 16, fill);
        using var gloss = Draw.Stroke(Palette.White.WithAlpha(0.3f), 4f);
        c.DrawLine(16, 9, Tile - 16, 9, gloss);
        using var rim = Draw.Stroke(Palette.Darken(colour, 0.22f), 3f);
        c.DrawRoundRect(rect, 16, 16, rim);
    }, Borders.All(Edge));
}
