using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Coordination.WordsAndColors;

/// <summary>The words-and-colours pictures: the outlined button of the easy levels, the white button the others paint, and the word's card.</summary>
public static class WC_Art
{
    /// <summary>An empty rounded button: a white rim round a faint veil; it stretches in width and height.</summary>
    public static Sprite TransparentButton() => ArtSprites.Get("wc/button-clear", 192, 112, c =>
    {
        var rect = new SKRect(8, 8, 184, 104);
        using (var veil = Draw.Fill(Palette.White.WithAlpha(0.16f)))
            c.DrawRoundRect(rect, 28, 28, veil);
        using var rim = Draw.Stroke(Palette.White, 6f);
        c.DrawRoundRect(rect, 28, 28, rim);
    }, new Borders(40, 40, 40, 40));

    /// <summary>A white button with its lip, for the game to paint in a colour of the palette.</summary>
    public static Sprite ColorButton() => UiArt.Button(ButtonShape.RoundedRect, Palette.White);

    /// <summary>The card the word is written on: white, for the game to paint.</summary>
    public static Sprite Card() => UiArt.Panel(PanelStyle.Shadow, Palette.White);
}
