using System.Numerics;

namespace BrainGames.Games.Coordination.FreeDraw;

/// <summary>The six brushes, in the order of their buttons.</summary>
public enum PaintBrush { Pen, Marker, Spray, Rainbow, Glitter, Stars }

/// <summary>
/// How each brush lays paint: dabs along the stroke, spaced by the brush's size, so a quick stroke is as whole
/// as a slow one. Every brush follows the chosen size; the rainbow keeps its own colours.
/// </summary>
public static class PaintBrushes
{
    public const int Count = 6;
    /// <summary>The sizes of the size panel, as scales; the middle one is where painting starts.</summary>
    public static readonly float[] Sizes = [0.05f, 0.1f, 0.18f];
    public const float DefaultSize = 0.1f;
    /// <summary>Paper pixels of a dab's radius at scale 1.</summary>
    public const float RadiusPerScale = 160f;

    public static float Radius(float size) => Math.Max(1.5f, size * RadiusPerScale);

    /// <summary>The distance between two dabs of a brush.</summary>
    public static float Spacing(PaintBrush brush, float radius) => brush switch
    {
        PaintBrush.Stars => radius * 2.6f,
        PaintBrush.Spray => radius * 0.8f,
        _ => Math.Max(1f, radius * 0.3f),
    };

    /// <summary>Whether the brush paints in the chosen colour.</summary>
    public static bool TakesColour(PaintBrush brush) => brush != PaintBrush.Rainbow;

    /// <summary>One dab at <paramref name="at"/> (paper pixels), <paramref name="along"/> pixels into its stroke.</summary>
    public static void Dab(PaintSurface surface, PaintBrush brush, Vector2 at, float radius, Color colour, float along, Rng rng)
    {
        switch (brush)
        {
            case PaintBrush.Pen:
                Disc(surface, at, radius, colour, soft: false);
                break;
            case PaintBrush.Marker:
                Disc(surface, at, radius * 1.3f, colour.WithAlpha(0.5f), soft: true, even: true);
                break;
            case PaintBrush.Spray:
                for (var i = 0; i < 14; i++)
                {
                    var angle = rng.Range(0f, MathF.Tau);
                    var reach = MathF.Sqrt(rng.NextFloat()) * radius * 1.8f;
                    Disc(surface, at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach, Math.Max(1f, radius * 0.12f), colour, soft: false);
                }
                break;
            case PaintBrush.Rainbow:
                Disc(surface, at, radius, Hue(along / (radius * 12f)), soft: false);
                break;
            case PaintBrush.Glitter:
                Disc(surface, at, radius, colour, soft: false);
                for (var i = 0; i < 3; i++)
                {
                    var spark = at + new Vector2(rng.Range(-radius, radius), rng.Range(-radius, radius)) * 0.8f;
                    Disc(surface, spark, Math.Max(1f, radius * 0.14f), Color.Lerp(colour, Color.White, 0.7f), soft: false);
                }
                break;
            case PaintBrush.Stars:
                Star(surface, at, radius * rng.Range(0.8f, 1.25f), rng.Range(0f, 72f), colour);
                break;
        }
    }

    /// <summary>A full-strength colour of the wheel; the rainbow runs through it along its stroke.</summary>
    public static Color Hue(float turns)
    {
        var h = (turns % 1f + 1f) % 1f * 6f;
        var x = 1f - MathF.Abs(h % 2f - 1f);
        return (int)h switch
        {
            0 => new Color(1, x, 0),
            1 => new Color(x, 1, 0),
            2 => new Color(0, 1, x),
            3 => new Color(0, x, 1),
            4 => new Color(x, 0, 1),
            _ => new Color(1, 0, x),
        };
    }

    private static void Disc(PaintSurface surface, Vector2 at, float radius, Color colour, bool soft, bool even = false)
    {
        var x0 = (int)MathF.Floor(at.X - radius);
        var x1 = (int)MathF.Ceiling(at.X + radius);
        var y0 = (int)MathF.Floor(at.Y - radius);
        var y1 = (int)MathF.Ceiling(at.Y + radius);
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), at);
                // A pixel's worth of edge keeps hard dabs smooth; a soft one fades over its outer third.
                var coverage = soft ? Math.Clamp((radius - d) / (radius * 0.35f), 0f, 1f) : Math.Clamp(radius - d + 0.5f, 0f, 1f);
                if (even)
                    surface.Raise(x, y, colour, coverage);
                else
                    surface.Blend(x, y, colour, coverage);
            }
    }

    private static void Star(PaintSurface surface, Vector2 at, float radius, float turn, Color colour)
    {
        var x0 = (int)MathF.Floor(at.X - radius);
        var y0 = (int)MathF.Floor(at.Y - radius);
        var side = (int)MathF.Ceiling(radius * 2) + 1;
        for (var y = y0; y <= y0 + side; y++)
            for (var x = x0; x <= x0 + side; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) - at;
                var d = p.Length();
                var angle = MathF.Atan2(p.Y, p.X) * 180f / MathF.PI - turn;
                // The edge of a five-point star in polar form: it swings between the tips and the inner corners.
                var wedge = MathF.Abs((angle % 72f + 72f) % 72f - 36f) / 36f;
                var edge = radius * (0.45f + 0.55f * wedge * wedge);
                surface.Blend(x, y, colour, Math.Clamp(edge - d + 0.5f, 0f, 1f));
            }
    }
}
