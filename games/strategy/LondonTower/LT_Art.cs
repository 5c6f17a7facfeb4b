using BrainGames.Engine;
using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Strategy.LondonTower;

/// <summary>
/// The tower's pieces in the kit's style, painted once and cached: glossy balls in the theme's colours,
/// the ring that marks a previewed ball, the three pegs and the plate they stand in.
/// </summary>
public static class LT_Art
{
    /// <summary>One slot of a peg, in canvas units: a ball fills it.</summary>
    public const float SlotPitch = 110f;
    private const int BallPixels = 220;
    private const int RodPixels = 56;
    private const int RodCap = 28;

    /// <summary>The ball colours of the theme; each level shows three of them in a new order.</summary>
    public static readonly Color[] BallColours =
        [Palette.Festive[0], Palette.Festive[3], Palette.Festive[4], Palette.Festive[1], Palette.Festive[5]];

    public static readonly Color RodColour = Palette.Lighten(Palette.Strategy, 0.2f);

    public static Sprite Ball(int colour) => ArtSprites.Get($"lt/ball/{colour}", BallPixels, BallPixels, c => PaintBall(c, BallColours[colour]));

    /// <summary>The ring over the ball previewed where the dragged one would go.</summary>
    public static Sprite Selected() => ArtSprites.Get("lt/selected", BallPixels, BallPixels, c =>
    {
        using var ring = Draw.Stroke(Palette.White, 12f);
        c.DrawCircle(BallPixels / 2f, BallPixels / 2f, BallPixels / 2f - 10, ring);
        using var halo = Draw.Stroke(Palette.Gold.WithAlpha(0.6f), 6f);
        c.DrawCircle(BallPixels / 2f, BallPixels / 2f, BallPixels / 2f - 22, halo);
    });

    /// <summary>The rod of a peg that holds <paramref name="slots"/> balls; its rounded top is a little above the last slot.</summary>
    public static Sprite Peg(int slots)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(slots, 1);
        var height = (int)(slots * SlotPitch * 2) + RodCap;
        return ArtSprites.Get($"lt/peg/{slots}", RodPixels, height, c =>
        {
            var rod = new SKRect(14, 6, RodPixels - 14, height);
            Draw.Shadow(c, p => c.DrawRoundRect(rod, 14, 14, p), 0.6f);
            using var fill = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(rod.Left, 0), new SKPoint(rod.Right, 0),
                    [Palette.Lighten(RodColour, 0.3f).ToSk(), Palette.Darken(RodColour, 0.15f).ToSk()], SKShaderTileMode.Clamp),
            };
            c.DrawRoundRect(rod, 14, 14, fill);
        });
    }

    /// <summary>The plate the pegs stand in; it stretches in length.</summary>
    public static Sprite Base() => ArtSprites.Get("lt/base", 192, 72, c =>
    {
        var plate = new SKRect(8, 8, 184, 56);
        Draw.Shadow(c, p => c.DrawRoundRect(plate, 24, 24, p), 0.8f);
        using (var fill = Draw.Face(Palette.Strategy, plate.Top, plate.Bottom))
            c.DrawRoundRect(plate, 24, 24, fill);
        using var top = Draw.Fill(Palette.Lighten(Palette.Strategy, 0.3f));
        c.DrawRoundRect(new SKRect(plate.Left + 6, plate.Top + 4, plate.Right - 6, plate.Top + 14), 5, 5, top);
    }, new Borders(40, 36, 40, 36));

    private static void PaintBall(SKCanvas c, Color colour)
    {
        var centre = new SKPoint(BallPixels / 2f, BallPixels / 2f - 3);
        var radius = BallPixels / 2f - 14;
        Draw.Shadow(c, p => c.DrawCircle(centre, radius, p), 1f);
        using (var fill = Draw.Radial(Palette.Lighten(colour, 0.35f), Palette.Darken(colour, 0.15f),
                   new SKPoint(centre.X - radius * 0.35f, centre.Y - radius * 0.4f), radius * 1.6f))
            c.DrawCircle(centre, radius, fill);
        using var rim = Draw.Stroke(Palette.Darken(colour, 0.22f), 3f);
        c.DrawCircle(centre, radius - 1.5f, rim);
        using var gloss = Draw.Fill(Palette.White.WithAlpha(0.6f));
        c.Save();
        c.RotateDegrees(-35, centre.X - radius * 0.4f, centre.Y - radius * 0.45f);
        c.DrawOval(SKRect.Create(centre.X - radius * 0.62f, centre.Y - radius * 0.62f, radius * 0.42f, radius * 0.26f), gloss);
        c.Restore();
    }
}
