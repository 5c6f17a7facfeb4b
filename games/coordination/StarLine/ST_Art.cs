using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Coordination.StarLine;

/// <summary>
/// The star line game's pieces: the night sky the constellations are drawn on and its drifting stars, the dots
/// of the themes (white, tinted by the theme's colour), the marker's halo, the red arrow of a one-way edge and
/// the colours of the themes. Painted once and cached.
/// </summary>
public static class ST_Art
{
    private const int DotPixels = 96, HaloPixels = 128, ArrowPixels = 96, SkyPixels = 192, FieldPixels = 256;
    // The sky's room for its shadow, and its corners.
    private const float SkyMargin = 16f, SkyRadius = ArtStyle.PanelRadius;
    private const float SkyBorder = SkyMargin + SkyRadius + 4;

    /// <summary>The sky's deep blue running into the category's green at its foot.</summary>
    public static readonly Gradient SkyColours = new(Color.FromHex("#15204A"), Color.FromHex("#0C4A45"));

    /// <summary>The one-way arrows, red like every rule the player must keep in mind.</summary>
    public static readonly Color ArrowColour = Palette.Failure;

    public enum DotShape { Star, Sparkle, Flower, Diamond }

    /// <summary>
    /// The themes, one drawn for each visit: dots, the rubber line and done edges share a colour family that
    /// stands out on the sky and is far from both the grey of an edge to travel and the red of one to travel again.
    /// </summary>
    public static IReadOnlyList<Theme> Themes { get; } =
    [
        new(Dot(DotShape.Star), Palette.Gold, Color.FromHex("#FFF1B8"), Palette.Gold),
        new(Dot(DotShape.Sparkle), Color.FromHex("#5CE1FF"), Color.FromHex("#D4F6FF"), Color.FromHex("#22CFD6")),
        new(Dot(DotShape.Flower), Color.FromHex("#7CF29A"), Color.FromHex("#D9FFE2"), Color.FromHex("#3DD68C")),
        new(Dot(DotShape.Diamond), Color.FromHex("#C9B3FF"), Color.FromHex("#EDE4FF"), Color.FromHex("#B79CFF")),
    ];

    /// <summary>A white dot of one shape with a soft glow behind it, tinted by its theme.</summary>
    public static Sprite Dot(DotShape shape) => ArtSprites.Get($"st/dot/{shape}", DotPixels, DotPixels, c =>
    {
        const float mid = DotPixels / 2f;
        using (var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(mid, mid), mid,
                [Palette.White.WithAlpha(0.55f).ToSk(), Palette.White.WithAlpha(0f).ToSk()], SKShaderTileMode.Clamp),
        })
            c.DrawCircle(mid, mid, mid, glow);
        using var body = shape switch
        {
            DotShape.Star => Draw.Star(mid, mid + 3, 44, 20, 5, 4),
            DotShape.Sparkle => Draw.Star(mid, mid, 45, 15, 4, 3),
            DotShape.Flower => Draw.Star(mid, mid, 40, 28, 6, 10),
            _ => Draw.Rounded(Draw.Polygon(new(mid, mid - 42), new(mid + 32, mid), new(mid, mid + 42), new(mid - 32, mid)), 5),
        };
        using var fill = Draw.Radial(Palette.White, Palette.Cloud, new SKPoint(mid - 10, mid - 12), 52);
        c.DrawPath(body, fill);
        using var rim = Draw.Stroke(Palette.Slate.WithAlpha(0.5f), 3f);
        c.DrawPath(body, rim);
        using var shine = Draw.Fill(Palette.White);
        c.DrawCircle(mid - 8, mid - 9, 6, shine);
    });

    /// <summary>The marker and the burst of a won level: a glowing ring that grows and fades.</summary>
    public static Sprite Halo() => ArtSprites.Get("st/halo", HaloPixels, HaloPixels, c =>
    {
        const float mid = HaloPixels / 2f;
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(mid, mid), mid,
                [Palette.White.WithAlpha(0f).ToSk(), Palette.White.WithAlpha(0.35f).ToSk(), Palette.White.WithAlpha(0f).ToSk()],
                [0.45f, 0.8f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(mid, mid, mid, glow);
        using var ring = Draw.Stroke(Palette.White, 7);
        c.DrawCircle(mid, mid, mid * 0.72f, ring);
    });

    /// <summary>The one-way arrow, pointing along +x: a red chevron with a white rim that reads on lines of every colour.</summary>
    public static Sprite Arrow() => ArtSprites.Get("st/arrow", ArrowPixels, ArrowPixels, c =>
    {
        using var head = Draw.Rounded(Draw.Polygon(new(78, 48), new(28, 16), new(40, 48), new(28, 80)), 5);
        using var rim = Draw.Stroke(Palette.White, 9);
        c.DrawPath(head, rim);
        using var fill = Draw.Face(ArrowColour, 16, 80);
        c.DrawPath(head, fill);
    });

    /// <summary>The night sky the constellation is drawn on: a rounded panel with the house shadow; it stretches.</summary>
    public static Sprite Sky() => ArtSprites.Get("st/sky", SkyPixels, SkyPixels, c =>
    {
        var rect = new SKRect(SkyMargin, SkyMargin, SkyPixels - SkyMargin, SkyPixels - SkyMargin - ArtStyle.ShadowOffset);
        Draw.Shadow(c, p => c.DrawRoundRect(rect, SkyRadius, SkyRadius, p), 1.6f);
        using var fill = Draw.Vertical(SkyColours.Top, SkyColours.Bottom, rect.Top, rect.Bottom);
        c.DrawRoundRect(rect, SkyRadius, SkyRadius, fill);
        using var edge = Draw.Stroke(Palette.White.WithAlpha(0.18f), 3f);
        rect.Inflate(-1.5f, -1.5f);
        c.DrawRoundRect(rect, SkyRadius - 1.5f, SkyRadius - 1.5f, edge);
    }, new Borders(SkyBorder, SkyBorder + ArtStyle.ShadowOffset, SkyBorder, SkyBorder));

    /// <summary>How far inside the sky's rectangle its stars may drift without showing past the round corners, in canvas units.</summary>
    public const float SkyInset = (SkyMargin + SkyRadius * 0.4f) / 2f;

    /// <summary>Faint stars on nothing, in a square that repeats seamlessly in both directions.</summary>
    public static Sprite StarField() => ArtSprites.Get("st/star-field", FieldPixels, FieldPixels, c =>
    {
        var rng = new Rng(20);
        using var paint = Draw.Fill(Palette.White);
        for (var i = 0; i < 70; i++)
        {
            var (x, y) = (rng.Range(0f, FieldPixels), rng.Range(0f, FieldPixels));
            var radius = rng.Range(0.8f, 2.6f);
            paint.Color = Palette.White.WithAlpha(rng.Range(0.15f, 0.55f)).ToSk();
            // Each star is drawn again across the edges it overlaps, so the tile joins without a seam.
            for (var dx = -1; dx <= 1; dx++)
                for (var dy = -1; dy <= 1; dy++)
                    c.DrawCircle(x + dx * FieldPixels, y + dy * FieldPixels, radius, paint);
        }
    });
}
