using BrainGames.Engine;
using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Reasoning.Sumon;

/// <summary>
/// The number game's pieces: tiles are the kit's square buttons (white at rest, gold and pressed while
/// selected), and the end pill is a glossy bar painted at its drawn shape, since it fills from the left
/// rather than stretching.
/// </summary>
public static class SU_Art
{
    public const int PillWidth = 512, PillHeight = 96;

    public static readonly Color Digit = Palette.Ink;
    public static readonly Color SelectedDigit = Palette.Darken(Palette.Gold, 0.62f);
    /// <summary>The pill's tint at 0 % and at 100 %.</summary>
    public static readonly Color PillFrom = Palette.Failure, PillTo = Palette.Success;

    public static Sprite Tile() => UiArt.Button(ButtonShape.Square, Palette.White);

    public static Sprite SelectedTile() => UiArt.Button(ButtonShape.Square, Palette.Gold, ButtonState.Pressed);

    /// <summary>The empty pill: recessed and translucent.</summary>
    public static Sprite PillTrack() => Pill("su/pill-track", (c, r) =>
    {
        using var fill = Draw.Vertical(Palette.Night.WithAlpha(0.3f), Palette.Night.WithAlpha(0.16f), r.Top, r.Bottom);
        c.DrawRoundRect(r, r.Height / 2, r.Height / 2, fill);
    });

    /// <summary>The pill's face in white, tinted as it fills.</summary>
    public static Sprite PillFace() => Pill("su/pill-face", (c, r) =>
    {
        using var fill = Draw.Vertical(Palette.White, Palette.Mist, r.Top, r.Bottom);
        c.DrawRoundRect(r, r.Height / 2, r.Height / 2, fill);
    });

    /// <summary>A white rim with a gloss along its top, filled together with the face.</summary>
    public static Sprite PillEdge() => Pill("su/pill-edge", (c, r) =>
    {
        using var rim = Draw.Stroke(Palette.White, 6);
        var inner = r;
        inner.Inflate(-3, -3);
        c.DrawRoundRect(inner, inner.Height / 2, inner.Height / 2, rim);
        using var gloss = Draw.Fill(Palette.White.WithAlpha(0.45f));
        var shine = new SKRect(r.Left + r.Height * 0.5f, r.Top + 14, r.Right - r.Height * 0.5f, r.Top + 30);
        c.DrawRoundRect(shine, 8, 8, gloss);
    });

    private static Sprite Pill(string key, Action<SKCanvas, SKRect> paint) =>
        ArtSprites.Get(key, PillWidth, PillHeight, c => paint(c, new SKRect(4, 4, PillWidth - 4, PillHeight - 4)));
}
