/*
 * Paints the celebration sprites in code instead of loading pictures. Each public sprite method
 * hands ArtSprites.Get a key, a pixel size and a callback that draws on the canvas it receives.
 * Whatever the picture varies by, such as shape, colour or earned state, is spelled into the key,
 * so a new parameter has to go there too. Shapes are laid down back to front, so the order of the
 * draw calls is the layering. Several sprites are plain white so that a tint can colour them
 * later.
 */
using BrainGames.Engine;
using SkiaSharp;

namespace BrainGames.Shell.Art;

/// <summary>
/// The member's name becomes part of the sprite key in Confetti, and a new member needs its own
/// case in the switch there, since an unhandled one throws.
/// </summary>
public enum ConfettiShape { Strip, Circle, Triangle, Squiggle, Star }

/// <summary>Celebration art: balloons, confetti, stars and sparkles.</summary>
public static class FxArt
{
    /// <summary>
    /// Balloon wraps its index by this same length, so indexes from 0 to one less than this cover
    /// each palette entry once.
    /// </summary>
    public static int BalloonColourCount => Palette.Festive.Length;

    /// <summary>A glossy balloon on a string in one of the festive colours (index wraps).</summary>
    public static Sprite Balloon(int colourIndex)
    {
        var n = Palette.Festive.Length;
        // In C# the remainder keeps the sign of the left operand, so n is added and the remainder
        // taken again. With six colours, -1 gives -1, then 5, then 5; 7 gives 1, then 7, then 1.
        // An empty palette would divide by zero.
        var colour = Palette.Festive[((colourIndex % n) + n) % n];
        return ArtSprites.Get($"art/fx/balloon/{Draw.Hex(colour)}", 160, 256, c => PaintBalloon(c, colour));
    }

    private static void PaintBalloon(SKCanvas c, Color colour)
    {
        using var body = new SKPath();
        // The outline runs clockwise from the top, and its left half mirrors the right about x =
        // 80 (152 pairs with 8, 112 with 48), so an edit to one side needs its twin.
        body.MoveTo(80, 8);
        body.CubicTo(128, 8, 152, 46, 152, 84);
        body.CubicTo(152, 126, 112, 160, 80, 170);
        body.CubicTo(48, 160, 8, 126, 8, 84);
        body.CubicTo(8, 46, 32, 8, 80, 8);
        body.Close();
        using var str = Draw.Stroke(Palette.Slate, 3);
        using var line = new SKPath();
        // The string goes down first. It starts at y 176, behind the knot (166 to 182), and the
        // knot's tip is covered in turn by the body, which ends at 170, so neither join shows.
        line.MoveTo(80, 176); line.CubicTo(64, 196, 96, 214, 78, 250);
        c.DrawPath(line, str);
        using var knot = Draw.Rounded(Draw.Polygon(new(80, 166), new(92, 182), new(68, 182)), 3);
        using var knotFill = Draw.Fill(Palette.Darken(colour, 0.15f));
        c.DrawPath(knot, knotFill);
        using (var fill = Draw.Radial(Palette.Lighten(colour, 0.3f), Palette.Darken(colour, 0.12f), new SKPoint(58, 56), 130))
        {
            Draw.Shadow(c, p => c.DrawPath(body, p), 0.8f);
            c.DrawPath(body, fill);
        }
        using var gloss = Draw.Fill(Palette.White.WithAlpha(0.55f));
        c.Save();
        // The pivot is within a pixel of the oval's own centre, so the gloss tilts in place;
        // Restore keeps the tilt from moving the dot drawn next.
        c.RotateDegrees(-28, 46, 56);
        c.DrawOval(new SKRect(34, 36, 58, 78), gloss);
        c.Restore();
        using var dot = Draw.Fill(Palette.White.WithAlpha(0.5f));
        c.DrawCircle(60, 92, 5, dot);
    }

    /// <summary>A confetti piece; paint it white and tint it, or give it its colour here.</summary>
    public static Sprite Confetti(ConfettiShape shape, Color colour) =>
        ArtSprites.Get($"art/fx/confetti/{shape}/{Draw.Hex(colour)}", 48, 48, c =>
        {
            using var fill = Draw.Face(colour, 4, 44);
            switch (shape)
            {
                case ConfettiShape.Strip:
                    c.DrawRoundRect(new SKRect(4, 16, 44, 32), 4, 4, fill);
                    break;
                case ConfettiShape.Circle:
                    c.DrawCircle(24, 24, 16, fill);
                    break;
                case ConfettiShape.Triangle:
                {
                    using var tri = Draw.Rounded(Draw.Polygon(new(24, 6), new(43, 40), new(5, 40)), 4);
                    c.DrawPath(tri, fill);
                    break;
                }
                case ConfettiShape.Squiggle:
                {
                    // The wave is an open curve, so it is stroked in the flat colour and leaves
                    // the shared gradient fill unused.
                    using var pen = Draw.Stroke(colour, 7);
                    using var wave = new SKPath();
                    wave.MoveTo(6, 30); wave.CubicTo(14, 8, 20, 8, 24, 24); wave.CubicTo(28, 40, 34, 40, 42, 18);
                    c.DrawPath(wave, pen);
                    break;
                }
                case ConfettiShape.Star:
                {
                    using var star = Draw.Star(24, 26, 21, 9, 5, 2);
                    c.DrawPath(star, fill);
                    break;
                }
                default:
                    // The throw sits inside the paint callback, so an undefined shape surfaces
                    // when the sprite is painted.
                    throw new ArgumentOutOfRangeException(nameof(shape), shape, null);
            }
        });

    /// <summary>A reward star: gold when earned, a soft grey socket when not.</summary>
    public static Sprite Star(bool earned) =>
        ArtSprites.Get($"art/fx/star/{(earned ? "gold" : "empty")}", 128, 128, c =>
        {
            // Both states use this one outline, so a gold star covers an empty socket of the same
            // size exactly. Centre y 68 less the outer radius 56 gives 12, where the gold gradient
            // starts.
            using var star = Draw.Star(64, 68, 56, 26, 5, 8);
            if (earned)
            {
                Draw.Shadow(c, p => c.DrawPath(star, p));
                using var fill = Draw.Vertical(Palette.Lighten(Palette.Gold, 0.3f), Palette.Darken(Palette.Gold, 0.05f), 12, 120);
                c.DrawPath(star, fill);
                using var rim = Draw.Stroke(Palette.Darken(Palette.Gold, 0.25f), 4);
                c.DrawPath(star, rim);
                using var shine = Draw.Star(54, 52, 16, 7, 5, 2);
                using var white = Draw.Fill(Palette.White.WithAlpha(0.5f));
                c.DrawPath(shine, white);
            }
            else
            {
                using var fill = Draw.Fill(Palette.Night.WithAlpha(0.2f));
                c.DrawPath(star, fill);
                using var rim = Draw.Stroke(Palette.White.WithAlpha(0.6f), 4);
                c.DrawPath(star, rim);
            }
        });

    /// <summary>A four-pointed white twinkle for bursts and shine.</summary>
    public static Sprite Sparkle() =>
        ArtSprites.Get("art/fx/sparkle", 96, 96, c =>
        {
            using var path = new SKPath();
            path.MoveTo(48, 2);
            // The control points lie close to the centre (48, 48), which pulls the sides inwards:
            // the first curve passes its midpoint at (61.5, 34.5), well inside the straight line
            // between the two tips.
            path.QuadTo(52, 44, 94, 48); path.QuadTo(52, 52, 48, 94);
            path.QuadTo(44, 52, 2, 48); path.QuadTo(44, 44, 48, 2);
            path.Close();
            // The gradient reaches zero alpha at radius 30, the radius of the circle it fills, so
            // the glow has no visible rim.
            using var glow = Draw.Radial(Palette.White.WithAlpha(0.6f), Palette.White.WithAlpha(0), new SKPoint(48, 48), 30);
            c.DrawCircle(48, 48, 30, glow);
            using var fill = Draw.Fill(Palette.White);
            c.DrawPath(path, fill);
        });

    /// <summary>
    /// A white glow round the edges of a frame that fades to nothing towards the middle, tinted at run time: the
    /// red frame of a burn or a crash. It stretches over the whole screen, the middle left clear.
    /// </summary>
    public static Sprite EdgeGlow() =>
        ArtSprites.Get("art/fx/edge-glow", 192, 192, c =>
        {
            // The band must stay narrower than the 88-pixel borders passed below. The whole fade
            // then lies inside the borders, and the 16 pixels left between them (192 - 2 * 88) are
            // fully clear.
            const float band = 80f;
            using var paint = new SKPaint { IsAntialias = true };
            // Each tuple holds the gradient's start on the outer edge, its end one band further
            // in, then the strip's x, y, width and height. Strips overlap in the corners, where
            // two layers of 0.9 alpha build up to 0.99.
            foreach (var (from, to, x, y, w, h) in new (SKPoint, SKPoint, float, float, float, float)[]
            {
                (new(0, 0), new(0, band), 0, 0, 192, band),
                (new(0, 192), new(0, 192 - band), 0, 192 - band, 192, band),
                (new(0, 0), new(band, 0), 0, 0, band, 192),
                (new(192, 0), new(192 - band, 0), 192 - band, 0, band, 192),
            })
            {
                using var shader = SKShader.CreateLinearGradient(from, to,
                    [Palette.White.WithAlpha(0.9f).ToSk(), Palette.White.WithAlpha(0.35f).ToSk(), Palette.White.WithAlpha(0f).ToSk()],
                    [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
                paint.Shader = shader;
                c.DrawRect(x, y, w, h, paint);
            }
        }, new Borders(88, 88, 88, 88));

    /// <summary>A white quaver for bursts of music, tinted by the effect.</summary>
    public static Sprite MusicNote() =>
        ArtSprites.Get("art/fx/music-note", 64, 64, c =>
        {
            using var ink = Draw.Fill(Palette.White);
            c.Save();
            // The pivot is the oval's own centre, so the note head tilts without shifting, and
            // Restore lets the stem stand upright.
            c.RotateDegrees(-20, 24, 48);
            c.DrawOval(24, 48, 13, 10, ink);
            c.Restore();
            c.DrawRect(33, 10, 6, 38, ink);
            using var flag = new SKPath();
            flag.MoveTo(36, 10);
            flag.CubicTo(48, 16, 56, 24, 50, 38);
            flag.CubicTo(50, 28, 44, 24, 36, 22);
            flag.Close();
            c.DrawPath(flag, ink);
        });

    /// <summary>The burst left by a popped balloon: a white splash of rays and drops, tinted by the effect.</summary>
    public static Sprite Burst() =>
        ArtSprites.Get("art/fx/burst", 192, 192, c =>
        {
            using var fill = Draw.Fill(Palette.White);
            const int rays = 10;
            for (var i = 0; i < rays; i++)
            {
                c.Save();
                // Rays are 36 degrees apart, and odd ones turn 8 more, so the gaps alternate
                // between 44 and 28 degrees: 0, 44, 72, 116 and so on.
                c.RotateDegrees(360f / rays * i + (i % 2) * 8, 96, 96);
                var length = i % 2 == 0 ? 80f : 62f;
                using var ray = Draw.Rounded(Draw.Polygon(new(90, 96 - 34), new(96, 96 - length), new(102, 96 - 34)), 3);
                c.DrawPath(ray, fill);
                // The drop sits 8 pixels beyond the ray's tip. For a long ray that is y = 96 - 80
                // - 8 = 8 with radius 6, so it reaches y 2; a longer ray would soon be cut off by
                // the canvas.
                c.DrawCircle(96, 96 - length - 8, i % 2 == 0 ? 6 : 4, fill);
                c.Restore();
            }
            // A radius of 26 with a 10-pixel stroke covers 21 to 31 from the centre, just short of
            // the rays, which start at 34.
            using var ring = Draw.Stroke(Palette.White, 10);
            c.DrawCircle(96, 96, 26, ring);
        });

    /// <summary>The trophy of the victory screens: a gold cup on a plinth.</summary>
    public static Sprite Trophy() =>
        ArtSprites.Get("art/fx/trophy", 256, 256, c => Draw.InBox(c, new SKRect(16, 12, 240, 244), box =>
        {
            var gold = Palette.Gold;
            var deep = Palette.Darken(gold, 0.22f);
            using var cup = new SKPath();
            cup.MoveTo(24, 10); cup.LineTo(76, 10); cup.CubicTo(76, 44, 66, 58, 50, 62); cup.CubicTo(34, 58, 24, 44, 24, 10);
            cup.Close();
            using var handles = Draw.Stroke(deep, 6);
            // Skia measures angles clockwise from the right, so 90 with a sweep of 180 draws the
            // left half of this oval, and -90 below draws the right half of the other.
            box.DrawArc(new SKRect(10, 14, 32, 40), 90, 180, false, handles);
            box.DrawArc(new SKRect(68, 14, 90, 40), -90, 180, false, handles);
            Draw.Shadow(box, p => box.DrawPath(cup, p), 0.3f);
            using (var fill = Draw.Vertical(Palette.Lighten(gold, 0.35f), Palette.Darken(gold, 0.08f), 10, 62))
                box.DrawPath(cup, fill);
            using var stem = Draw.Fill(deep);
            box.DrawRect(45, 60, 10, 14, stem);
            using var plinth = Draw.Fill(Palette.Ink);
            box.DrawRoundRect(new SKRect(28, 74, 72, 90), 4, 4, plinth);
            // Drawn after the plinth and in the stem's colour, this collar hides the seam where
            // the stem ends and the plinth begins, both at y 74.
            box.DrawRoundRect(new SKRect(34, 70, 66, 78), 3, 3, stem);
            using var plate = Draw.Fill(gold);
            box.DrawRoundRect(new SKRect(40, 79, 60, 85), 2, 2, plate);
            using var star = Draw.Star(50, 32, 11, 5, 5, 1.5f);
            using var white = Draw.Fill(Palette.White.WithAlpha(0.9f));
            box.DrawPath(star, white);
            using var shine = Draw.Fill(Palette.White.WithAlpha(0.45f));
            box.DrawRoundRect(new SKRect(30, 14, 35, 40), 2.5f, 2.5f, shine);
        }));
}
