using System.Numerics;
using BrainGames.Engine;
using SkiaSharp;

namespace BrainGames.Shell.Art;

public enum PanelStyle { Plain, Header, Shadow }

public enum ButtonShape { Pill, RoundedRect, Circle, Square }

public enum ButtonState { Normal, Pressed, Disabled }

/// <summary>Panels, buttons and bars. Stretchable pieces carry nine-slice borders.</summary>
public static class UiArt
{
    private const int PanelSize = 192;
    private const float PanelMargin = 16f;   // room for the shadow
    public const float HeaderHeight = 72f;

    /// <summary>A rounded panel; <paramref name="color"/> fills a plain or shadowed panel, or the header band.</summary>
    public static Sprite Panel(PanelStyle style, Color color)
    {
        var margin = style == PanelStyle.Plain ? 0f : PanelMargin;
        var top = style == PanelStyle.Header ? margin + HeaderHeight + 8 : margin + ArtStyle.PanelRadius + 4;
        var side = margin + ArtStyle.PanelRadius + 4;
        var bottom = side + (style == PanelStyle.Plain ? 0 : ArtStyle.ShadowOffset);
        return ArtSprites.Get($"art/panel/{style}/{Draw.Hex(color)}", PanelSize, PanelSize,
            c => PaintPanel(c, style, color, margin), new Borders(side, bottom, side, top));
    }

    private static void PaintPanel(SKCanvas c, PanelStyle style, Color color, float margin)
    {
        var rect = new SKRect(margin, margin, PanelSize - margin, PanelSize - margin - (margin > 0 ? ArtStyle.ShadowOffset : 0));
        var r = ArtStyle.PanelRadius;
        var body = style == PanelStyle.Header ? Palette.White : color;
        if (style != PanelStyle.Plain)
            Draw.Shadow(c, p => c.DrawRoundRect(rect, r, r, p), 1.6f);
        using (var fill = Draw.Fill(body))
            c.DrawRoundRect(rect, r, r, fill);
        if (style == PanelStyle.Header)
        {
            c.Save();
            using var clip = new SKRoundRect(rect, r, r);
            c.ClipRoundRect(clip, antialias: true);
            using var band = Draw.Face(color, rect.Top, rect.Top + HeaderHeight);
            c.DrawRect(new SKRect(rect.Left, rect.Top, rect.Right, rect.Top + HeaderHeight), band);
            c.Restore();
        }
        using var edge = Draw.Stroke(Palette.Darken(body, 0.08f).WithAlpha(0.6f), 2f);
        rect.Inflate(-1, -1);
        c.DrawRoundRect(rect, r - 1, r - 1, edge);
    }

    /// <summary>A button face with a darker lip below it; pressed sinks onto the lip, disabled goes grey and flat.</summary>
    public static Sprite Button(ButtonShape shape, Color color, ButtonState state = ButtonState.Normal)
    {
        var (w, h) = shape switch
        {
            ButtonShape.Pill or ButtonShape.RoundedRect => (192, 112),
            _ => (128, 136),
        };
        const float m = 10f;
        var radius = shape switch
        {
            ButtonShape.Pill => (h - 2 * m - ArtStyle.ButtonLip) / 2f,
            ButtonShape.RoundedRect => ArtStyle.ButtonRadius,
            ButtonShape.Square => ArtStyle.ButtonRadius,
            _ => 0f,
        };
        var border = shape == ButtonShape.Circle ? default : ButtonBorders(w, h, m, radius);
        return ArtSprites.Get($"art/button/{shape}/{state}/{Draw.Hex(color)}", w, h,
            c => PaintButton(c, shape, state == ButtonState.Disabled ? Palette.Disabled : color, state, w, h, m, radius,
                border.Top),
            border);
    }

    /// <summary>A round button with a white icon on its face, in one sprite (home, back, settings and the like).</summary>
    public static Sprite IconButton(UiIcon icon, Color color, ButtonState state = ButtonState.Normal)
    {
        var button = Button(ButtonShape.Circle, color, state);
        var (w, h) = ((int)button.Width, (int)button.Height);
        return ArtSprites.Get($"art/iconbutton/{icon}/{state}/{Draw.Hex(color)}", w, h, c =>
        {
            Draw.Sprite(c, button, new SKRect(0, 0, w, h));
            var sink = state == ButtonState.Pressed ? ArtStyle.ButtonLip * 0.75f : 0f;
            var centre = new SKPoint(w / 2f, (h - ArtStyle.ButtonLip) / 2f + sink);
            var side = w * 0.56f;
            Draw.Sprite(c, UiIcons.Get(icon), SKRect.Create(centre.X - side / 2, centre.Y - side / 2, side, side));
        });
    }

    /// <summary>
    /// Borders that leave only straight edges, clear of the corners' shadow, in the stretched bands. A pill's
    /// round ends fill its height, so it stretches in width only: its top and bottom borders meet.
    /// </summary>
    private static Borders ButtonBorders(int w, int h, float m, float radius)
    {
        const float shadowScale = 0.8f;
        var reach = ArtStyle.ShadowReach(shadowScale);
        var side = m + radius + reach;
        var top = m + ArtStyle.ButtonLip + radius + ArtStyle.ShadowOffset * shadowScale + reach;
        var bottom = m + ArtStyle.ButtonLip + radius;
        if (top + bottom >= h)
            (top, bottom) = (h / 2f, h / 2f);
        return new Borders(side, bottom, side, top);
    }

    private static void PaintButton(SKCanvas c, ButtonShape shape, Color color, ButtonState state, int w, int h,
        float m, float radius, float topBorder)
    {
        var lip = ArtStyle.ButtonLip;
        var sink = state == ButtonState.Pressed ? lip * 0.75f : 0f;
        var baseRect = new SKRect(m, m + lip, w - m, h - m);
        var face = new SKRect(m, m + sink, w - m, h - m - lip + sink);
        void Shape(SKRect r, SKPaint p)
        {
            if (shape == ButtonShape.Circle)
                c.DrawOval(r, p);
            else
                c.DrawRoundRect(r, radius, radius, p);
        }
        if (state == ButtonState.Normal)
            Draw.Shadow(c, p => Shape(baseRect, p), 0.8f);
        using (var under = Draw.Fill(Palette.Darken(color, 0.22f)))
            Shape(baseRect, under);
        var top = state == ButtonState.Pressed ? Palette.Darken(color, 0.06f) : color;
        using (var fill = Draw.Face(top, face.Top, face.Bottom))
            Shape(face, fill);
        // A soft highlight across the upper part of the face.
        if (state != ButtonState.Disabled)
        {
            // Kept inside the top border so that stretching never bends it.
            var glossBottom = topBorder > 0 ? Math.Min(face.MidY, topBorder - 2) : face.MidY;
            var gloss = new SKRect(face.Left + 6, face.Top + 4, face.Right - 6, glossBottom);
            using var shine = Draw.Vertical(Palette.White.WithAlpha(0.28f), Palette.White.WithAlpha(0f), gloss.Top, gloss.Bottom);
            if (shape == ButtonShape.Circle)
                c.DrawOval(gloss, shine);
            else
                c.DrawRoundRect(gloss, Math.Max(radius - 6, 4), Math.Max(radius - 6, 4), shine);
        }
    }

    /// <summary>The empty part of a progress bar: a recessed pill.</summary>
    public static Sprite ProgressTrack() =>
        ArtSprites.Get("art/progress/track", 96, 48, c =>
        {
            var r = new SKRect(2, 2, 94, 46);
            using var fill = Draw.Vertical(Palette.Night.WithAlpha(0.28f), Palette.Night.WithAlpha(0.16f), r.Top, r.Bottom);
            c.DrawRoundRect(r, 22, 22, fill);
        }, BarBorders);

    /// <summary>The filled part of a progress bar: a glossy pill in the given colour.</summary>
    public static Sprite ProgressFill(Color color) =>
        ArtSprites.Get($"art/progress/fill/{Draw.Hex(color)}", 96, 48, c =>
        {
            var r = new SKRect(2, 2, 94, 46);
            using var fill = Draw.Face(color, r.Top, r.Bottom);
            c.DrawRoundRect(r, 22, 22, fill);
            using var shine = Draw.Fill(Palette.White.WithAlpha(0.35f));
            c.DrawRoundRect(new SKRect(14, 8, 82, 18), 5, 5, shine);
        }, BarBorders);

    // Bars are pills: they stretch in length only.
    private static readonly Borders BarBorders = new(26, 24, 26, 24);

    /// <summary>A language badge: a rounded colour tile with the two-letter code.</summary>
    public static Sprite LanguageBadge(string code)
    {
        var upper = code.ToUpperInvariant();
        if (!LanguageCodes.Contains(upper))
            throw new ArgumentException($"'{code}' is not a language code the badges know.", nameof(code));
        return ArtSprites.Get($"art/lang/{upper}", 160, 120, c =>
        {
            var colour = LanguageColour(upper);
            var r = new SKRect(8, 6, 152, 108);
            Draw.Shadow(c, p => c.DrawRoundRect(r, 26, 26, p), 0.8f);
            using (var fill = Draw.Face(colour, r.Top, r.Bottom))
                c.DrawRoundRect(r, 26, 26, fill);
            using var letters = StrokeFont.Text(upper, new SKRect(30, 28, 130, 86));
            using var pen = Draw.Stroke(Palette.White, 11);
            c.DrawPath(letters, pen);
        });
    }

    public static readonly string[] LanguageCodes = ["EN", "ES", "FR", "PT", "IT", "RU"];

    private static Color LanguageColour(string code) => code switch
    {
        "EN" => Palette.Strategy,
        "ES" => Palette.Focus,
        "FR" => Palette.Reasoning,
        "PT" => Palette.Coordination,
        "IT" => Palette.Flexible,
        "RU" => Palette.Memory,
        _ => Palette.Visuospatial,
    };

    /// <summary>A count-down digit: white with a dark rim, so it reads on any background.</summary>
    public static Sprite Digit(int digit)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(digit);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(digit, 9);
        return ArtSprites.Get($"art/digit/{digit}", 120, 176, c =>
        {
            using var glyph = StrokeFont.Text(digit.ToString(System.Globalization.CultureInfo.InvariantCulture),
                new SKRect(24, 24, 96, 146));
            using var rim = Draw.Stroke(Palette.Ink, 34);
            Draw.Shadow(c, p =>
            {
                p.Style = SKPaintStyle.Stroke;
                p.StrokeWidth = rim.StrokeWidth;
                p.StrokeCap = SKStrokeCap.Round;
                p.StrokeJoin = SKStrokeJoin.Round;
                c.DrawPath(glyph, p);
            }, 1.4f);
            c.DrawPath(glyph, rim);
            using var pen = Draw.Stroke(Palette.White, 18);
            c.DrawPath(glyph, pen);
        });
    }

    private const int DialSize = 256;

    /// <summary>The count-down dial's ring: a translucent track with a white rim.</summary>
    public static Sprite DialRing() =>
        ArtSprites.Get("art/dial/ring", DialSize, DialSize, c =>
        {
            Draw.Shadow(c, p => c.DrawCircle(128, 124, 108, p), 1.4f);
            using var disc = Draw.Fill(Palette.Night.WithAlpha(0.25f));
            c.DrawCircle(128, 124, 108, disc);
            using var rim = Draw.Stroke(Palette.White, 8);
            c.DrawCircle(128, 124, 108, rim);
            using var track = Draw.Stroke(Palette.White.WithAlpha(0.3f), 22);
            c.DrawCircle(128, 124, 86, track);
        });

    /// <summary>The dial's fill: a white ring matching the track, for a radial 360 fill tinted as needed.</summary>
    public static Sprite DialFill() =>
        ArtSprites.Get("art/dial/fill", DialSize, DialSize, c =>
        {
            using var ring = Draw.Stroke(Palette.White, 22);
            ring.StrokeCap = SKStrokeCap.Butt;
            c.DrawCircle(128, 124, 86, ring);
        });

    /// <summary>A soft white glow that fades to nothing at the rim.</summary>
    public static Sprite Glow() =>
        ArtSprites.Get("art/fx/glow", 128, 128, c =>
        {
            using var p = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(64, 64), 64,
                    [Palette.White.ToSk(), Palette.White.WithAlpha(0.45f).ToSk(), Palette.White.WithAlpha(0).ToSk()],
                    [0f, 0.35f, 1f], SKShaderTileMode.Clamp),
            };
            c.DrawCircle(64, 64, 64, p);
        });

    /// <summary>The tap mark: a white ring that an effect grows and fades.</summary>
    public static Sprite TapRing() =>
        ArtSprites.Get("art/fx/tap", 128, 128, c =>
        {
            using var halo = Draw.Stroke(Palette.White.WithAlpha(0.35f), 18);
            c.DrawCircle(64, 64, 50, halo);
            using var ring = Draw.Stroke(Palette.White, 8);
            c.DrawCircle(64, 64, 50, ring);
        });

    /// <summary>A background gradient: a thin vertical strip meant to be stretched over the screen.</summary>
    public static Sprite Background(Gradient gradient) =>
        ArtSprites.Get($"art/background/{Draw.Hex(gradient.Top)}/{Draw.Hex(gradient.Bottom)}", 4, 256, c =>
        {
            using var fill = Draw.Vertical(gradient.Top, gradient.Bottom, 0, 256);
            c.DrawRect(0, 0, 4, 256, fill);
        });

    /// <summary>A ribbon banner for headlines, folded tails at both ends; it stretches in length.</summary>
    public static Sprite Ribbon(Color color) =>
        ArtSprites.Get($"art/ribbon/{Draw.Hex(color)}", 256, 96, c =>
        {
            var deep = Palette.Darken(color, 0.3f);
            using var tails = Draw.Fill(Palette.Darken(color, 0.15f));
            using var left = Draw.Polygon(new(4, 30), new(44, 30), new(44, 86), new(4, 86), new(18, 58));
            using var right = Draw.Polygon(new(252, 30), new(212, 30), new(212, 86), new(252, 86), new(238, 58));
            c.DrawPath(left, tails);
            c.DrawPath(right, tails);
            using var folds = Draw.Fill(deep);
            using var foldLeft = Draw.Polygon(new(32, 74), new(44, 86), new(44, 74));
            using var foldRight = Draw.Polygon(new(224, 74), new(212, 86), new(212, 74));
            c.DrawPath(foldLeft, folds);
            c.DrawPath(foldRight, folds);
            var band = new SKRect(32, 12, 224, 74);
            Draw.Shadow(c, p => c.DrawRoundRect(band, 8, 8, p), 0.6f);
            using var face = Draw.Face(color, band.Top, band.Bottom);
            c.DrawRoundRect(band, 8, 8, face);
        }, new Borders(48, 48, 48, 48));

    /// <summary>A small white dot to tint: page markers and bullets.</summary>
    public static Sprite Dot() =>
        ArtSprites.Get("art/dot", 32, 32, c =>
        {
            using var fill = Draw.Fill(Palette.White);
            c.DrawCircle(16, 16, 14, fill);
        });
}
