/*
 * Holds the icon colours and derives lighter, darker and outline shades from them. IconPen calls
 * these helpers for gradients and strokes, so a change to a formula alters the look of icons
 * throughout the kit. Lighten and Darken both go through Mix, while Outline works in hue,
 * saturation and lightness.
 */
using BrainGames.Engine;
using SkiaSharp;

namespace BrainGames.Shell.Art;

/// <summary>The icon kit's colours (the shared palette where it has the colour) and the shade rules every part follows.</summary>
public static class Ink
{
    public static readonly SKColor Red = new(0xE8, 0x47, 0x4C);
    public static readonly SKColor Tomato = new(0xF2, 0x55, 0x3D);
    public static readonly SKColor Orange = new(0xF7, 0x93, 0x1E);
    public static readonly SKColor Yellow = new(0xFF, 0xCF, 0x3A);
    public static readonly SKColor Lemon = new(0xFF, 0xE4, 0x5C);
    public static readonly SKColor Lime = new(0xA6, 0xD6, 0x4E);
    public static readonly SKColor Green = new(0x5C, 0xB8, 0x4E);
    public static readonly SKColor Foliage = new(0x3F, 0xA3, 0x4D);
    public static readonly SKColor Forest = new(0x2C, 0x7A, 0x46);
    public static readonly SKColor Olive = new(0x8A, 0x9A, 0x3B);
    public static readonly SKColor Teal = new(0x1F, 0xAD, 0xB0);
    public static readonly SKColor Sky = new(0x7C, 0xC6, 0xF2);
    public static readonly SKColor Blue = new(0x3E, 0x8E, 0xE6);
    public static readonly SKColor Navy = new(0x33, 0x4C, 0x8C);
    public static readonly SKColor Purple = new(0x8E, 0x5B, 0xE8);
    public static readonly SKColor Plum = new(0x74, 0x3A, 0x8F);
    public static readonly SKColor Pink = new(0xF4, 0x8F, 0xB9);
    public static readonly SKColor Rose = new(0xE0, 0x4F, 0x8E);
    public static readonly SKColor Brown = new(0x9C, 0x5B, 0x32);
    public static readonly SKColor Wood = new(0xC9, 0x86, 0x45);
    public static readonly SKColor Tan = new(0xE6, 0xB8, 0x7C);
    public static readonly SKColor Cream = new(0xFF, 0xF1, 0xD0);
    public static readonly SKColor White = new(0xFB, 0xFB, 0xFD);
    public static readonly SKColor Silver = new(0xC8, 0xCE, 0xD8);
    public static readonly SKColor Grey = new(0x8E, 0x98, 0xA6);
    public static readonly SKColor Charcoal = new(0x4A, 0x50, 0x5E);
    /// <summary>
    /// Converted from the shared palette, so this colour follows changes made there.
    /// </summary>
    public static readonly SKColor Black = Palette.Ink.ToSk();
    public static readonly SKColor Skin = Palette.Skin.ToSk();
    public static readonly SKColor Gold = new(0xFF, 0xC1, 0x2E);
    public static readonly SKColor Glass = new(0xD4, 0xEE, 0xFB);

    public static SKColor Lighten(SKColor c, float t) => Mix(c, SKColors.White, t);

    /// <summary>
    /// Blends towards a very dark violet instead of pure black, so t = 1 gives (20, 12, 30).
    /// </summary>
    public static SKColor Darken(SKColor c, float t) => Mix(c, new SKColor(20, 12, 30), t);

    /// <summary>The outline of a part: its own hue, darker and a little richer.</summary>
    public static SKColor Outline(SKColor c)
    {
        c.ToHsl(out var h, out var s, out var l);
        // Very light colours such as White and Cream get a fixed blue-grey, keeping their edge
        // visible on a pale ground.
        if (l > 88f)
            return SKColor.FromHsl(228f, 16f, 62f, c.Alpha);
        // Near-greys gain only 6 points of saturation, so they stay muted; otherwise 50 becomes
        // 53. Lightness falls to about half.
        return SKColor.FromHsl(h, s < 12f ? s + 6f : Math.Min(100f, s * 0.9f + 8f), l * 0.52f, c.Alpha);
    }

    /// <summary>
    /// Expects t from 0 to 1, keeps the alpha of the first colour and drops fractions: 58 mixed a
    /// quarter of the way to 255 gives 107.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), a.Alpha);
}
