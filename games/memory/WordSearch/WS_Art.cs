using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Memory.WordSearch;

/// <summary>The word search's own pieces in the kit's style: the rounded band of a selection and the strike of a found word.</summary>
public static class WS_Art
{
    /// <summary>The colours of the found lines in turn; the tenth word starts them again.</summary>
    public static readonly Color[] LineColors =
    [
        Color.FromHex("#FF5A5F"), Color.FromHex("#3BA6FF"), Color.FromHex("#3DD68C"), Color.FromHex("#FFB020"),
        Color.FromHex("#9B6BFF"), Color.FromHex("#FF6FB5"), Color.FromHex("#22CFD6"), Color.FromHex("#F28A2E"),
        Color.FromHex("#7BC043"),
    ];

    /// <summary>A white capsule whose round ends keep their shape however long the band is drawn.</summary>
    public static Sprite Band() =>
        SpriteCache.Get("ws/band", () => new Sprite(Painter.Paint(96, 96, c =>
        {
            using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
            c.DrawRoundRect(new SKRect(2, 2, 94, 94), 46, 46, fill);
        }, "ws/band"), pixelsPerUnit: 100f, border: new Borders(47, 47, 47, 47), key: "ws/band"));

    public static Color Translucent(Color c) => c.WithAlpha(0.55f);

    public static Sprite Board() => UiArt.Panel(PanelStyle.Shadow, Palette.White);
}
