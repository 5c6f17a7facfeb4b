using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Reasoning.Shapeline;

/// <summary>
/// The outline game's sprites: each picture painted at twice the icon kit's size, its silhouette (its outline
/// filled in white), and the numbered marker with its reached face. Painted once and cached.
/// </summary>
public static class SH_Art
{
    public const int PicturePixels = 2 * (int)IconPen.Size;
    private const int MarkerPixels = 128;

    /// <summary>How opaque a pixel must be to lie inside a picture's outline.</summary>
    public const float AlphaThreshold = 0.5f;

    /// <summary>The silhouette under the markers: a pale shade of the picture, before it shows in colour.</summary>
    public static readonly Color Tint = Palette.White.WithAlpha(0.32f);
    /// <summary>The silhouette on the tutorial's light stage.</summary>
    public static readonly Color DemoTint = Palette.Darken(Palette.Visuospatial, 0.1f).WithAlpha(0.3f);
    /// <summary>The loose line under the finger, and a segment fixed between two markers.</summary>
    public static readonly Color BaseLine = Palette.White.WithAlpha(0.9f), CorrectLine = Palette.Gold;
    /// <summary>The marker's number, and the rim of its disc.</summary>
    public static readonly Color MarkerInk = Palette.Ink, MarkerRim = Palette.Darken(Palette.Visuospatial, 0.25f);

    public static int PictureCount => SH_Pictures.All.Count;

    public static Sprite Picture(int index)
    {
        var picture = SH_Pictures.All[index];
        return ArtSprites.Get("sh/picture/" + picture.Name, PicturePixels, PicturePixels, c =>
        {
            c.Scale(PicturePixels / IconPen.Size);
            picture.Paint(IconPen.For(c));
        });
    }

    /// <summary>The picture's outline filled in white, the shape its markers go round, for tinting.</summary>
    public static Sprite Silhouette(int index)
    {
        var picture = SH_Pictures.All[index];
        return ArtSprites.Get("sh/silhouette/" + picture.Name, PicturePixels, PicturePixels, c =>
        {
            c.Scale(PicturePixels / IconPen.Size);
            using var shape = Shapes.Poly(picture.Outline);
            using var white = Draw.Fill(Palette.White);
            c.DrawPath(shape, white);
        });
    }

    /// <summary>A marker's disc: white with a deep rim, or, once reached, gold.</summary>
    public static Sprite Marker(bool reached) => ArtSprites.Get(reached ? "sh/marker-reached" : "sh/marker", MarkerPixels, MarkerPixels, c =>
    {
        var centre = new SKPoint(MarkerPixels / 2f, MarkerPixels / 2f - 2);
        const float radius = MarkerPixels / 2f - 5;
        Draw.Shadow(c, p => c.DrawCircle(centre, radius, p), 0.4f);
        using (var rim = Draw.Fill(reached ? Palette.Darken(Palette.Gold, 0.3f) : MarkerRim))
            c.DrawCircle(centre, radius, rim);
        using var face = Draw.Face(reached ? Palette.Gold : Palette.White, centre.Y - radius, centre.Y + radius);
        c.DrawCircle(centre, radius - 8, face);
    });
}
