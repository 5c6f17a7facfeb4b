using BrainGames.Engine;
using BrainGames.Shell;
using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Reasoning.Laberinto;

/// <summary>
/// The maze game's pictures in the kit's style: walls in a deep shade of the game's category colour on a
/// white board, the gold goal the ball rolls to, the ball's fading trail and the arrows that hint at the
/// open ways.
/// </summary>
public static class LB_Art
{
    public static readonly Color WallColour = Palette.Darken(Palette.Category((int)GameCatalogue.Of(Game.Laberinto).Category), 0.35f);
    public static readonly Color BallColour = Palette.Festive[0];
    private const int WallSide = 40, WallRadius = 10;

    /// <summary>The board the maze lies on.</summary>
    public static Sprite Board() => UiArt.Panel(PanelStyle.Shadow, Palette.White);

    /// <summary>
    /// A wall: a bar with rounded ends that stretches to any length and to thicknesses from 10 canvas
    /// units, so walls meeting at a corner join smoothly. It is one flat colour, as the walls along a
    /// corridor overlap end to end and any shading along them would show where they meet.
    /// </summary>
    public static Sprite Wall() =>
        ArtSprites.Get("lb/wall", WallSide, WallSide, c =>
        {
            var bar = new SKRect(0, 0, WallSide, WallSide);
            using var face = Draw.Fill(WallColour);
            c.DrawRoundRect(bar, WallRadius, WallRadius, face);
        }, Borders.All(WallRadius));

    /// <summary>The goal's mark: a gold star on a glowing pad, readable even in the smallest cells.</summary>
    public static Sprite Goal() =>
        ArtSprites.Get("lb/goal", 256, 256, c =>
        {
            var centre = new SKPoint(128, 128);
            using (var glow = Draw.Radial(Palette.Gold.WithAlpha(0.55f), Palette.Gold.WithAlpha(0f), centre, 124))
                c.DrawCircle(centre, 124, glow);
            using (var pad = Draw.Fill(Palette.Lighten(Palette.Gold, 0.6f)))
                c.DrawCircle(centre, 92, pad);
            using (var ring = Draw.Stroke(Palette.Gold, 8))
                c.DrawCircle(centre, 88, ring);
            using var star = Draw.Star(128, 134, 70, 32, 5, 9);
            Draw.Shadow(c, p => c.DrawPath(star, p));
            using (var fill = Draw.Vertical(Palette.Lighten(Palette.Gold, 0.3f), Palette.Darken(Palette.Gold, 0.05f), 64, 196))
                c.DrawPath(star, fill);
            using var rim = Draw.Stroke(Palette.Darken(Palette.Gold, 0.25f), 5);
            c.DrawPath(star, rim);
        });

    /// <summary>
    /// The trail's ribbon: white, so the trail's colours tint it, opaque along its middle and soft at its
    /// edges (its height runs across the ribbon).
    /// </summary>
    public static Sprite Trail() =>
        ArtSprites.Get("lb/trail", 16, 64, c =>
        {
            using var band = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 64),
                    [SKColors.Transparent, SKColors.White, SKColors.White, SKColors.Transparent], [0f, 0.3f, 0.7f, 1f],
                    SKShaderTileMode.Clamp),
            };
            c.DrawRect(0, 0, 16, 64, band);
        });

    /// <summary>The colours of the trail from the ball back to its faded end.</summary>
    public static (Color Start, Color End) TrailColours => (BallColour.WithAlpha(0.6f), BallColour.WithAlpha(0f));

    /// <summary>A hint arrow pointing right; the other three are it turned.</summary>
    public static Sprite HintArrow() =>
        ArtSprites.Get("lb/hint-arrow", 128, 128, c =>
        {
            using var chevron = new SKPath();
            chevron.MoveTo(46, 26);
            chevron.LineTo(86, 64);
            chevron.LineTo(46, 102);
            Draw.Shadow(c, p =>
            {
                p.Style = SKPaintStyle.Stroke;
                p.StrokeWidth = 24;
                p.StrokeCap = SKStrokeCap.Round;
                p.StrokeJoin = SKStrokeJoin.Round;
                c.DrawPath(chevron, p);
            }, 0.8f);
            using var pen = Draw.Stroke(BallColour, 24);
            c.DrawPath(chevron, pen);
        });
}
