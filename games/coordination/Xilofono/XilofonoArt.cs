using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Coordination.Xilofono;

/// <summary>The xylophone's pictures: bright bars with a nail at each end, the wooden frame they rest on, and the notes that fly up.</summary>
public static class XilofonoArt
{
    private const int BarWidth = 96, BarHeight = 320, BarEnd = 64;
    private static readonly Color Wood = Color.FromHex("#C98645");

    /// <summary>The bars' colours, low to high, round the rainbow.</summary>
    public static IReadOnlyList<Color> BarColours { get; } =
    [
        Palette.Festive[0], Palette.Flexible, Palette.Festive[1], Palette.Festive[3], Palette.Festive[7], Palette.Festive[4],
        Palette.Festive[5], Palette.Festive[6],
    ];

    /// <summary>A bar that stretches to any length: its rounded ends, with their nails, stay as painted.</summary>
    public static Sprite Bar(Color colour) =>
        ArtSprites.Get($"xi/bar/{Draw.Hex(colour)}", BarWidth, BarHeight, c =>
        {
            var face = new SKRect(8, 6, BarWidth - 8, BarHeight - 14);
            Draw.Shadow(c, p => c.DrawRoundRect(face, 22, 22, p), 0.8f);
            using (var lip = Draw.Fill(Palette.Darken(colour, 0.22f)))
                c.DrawRoundRect(new SKRect(face.Left, face.Top + 8, face.Right, face.Bottom + 8), 22, 22, lip);
            using (var fill = Draw.Face(colour, face.Top, face.Bottom))
                c.DrawRoundRect(face, 22, 22, fill);
            using (var gloss = Draw.Fill(Palette.White.WithAlpha(0.28f)))
                c.DrawRoundRect(new SKRect(face.Left + 10, face.Top + 8, face.Left + 24, face.Bottom - 8), 7, 7, gloss);
            using var nail = Draw.Fill(Palette.Mist);
            using var rim = Draw.Stroke(Palette.Slate, 3);
            foreach (var y in new[] { face.Top + BarEnd / 2f, face.Bottom - BarEnd / 2f })
            {
                c.DrawCircle(BarWidth / 2f, y, 9, nail);
                c.DrawCircle(BarWidth / 2f, y, 9, rim);
            }
        }, new Borders(30, BarEnd + 10, 30, BarEnd + 10));

    /// <summary>How far a bar's nails sit inside its ends, in canvas units (the sprite is painted at two pixels a unit).</summary>
    public const float NailInset = (6 + BarEnd / 2f) / 2f;

    public const float RailThickness = 34f;

    /// <summary>A wooden rail that the bars rest on, stretching in length.</summary>
    public static Sprite Rail() =>
        ArtSprites.Get("xi/rail", 128, 48, c =>
        {
            var rail = new SKRect(4, 6, 124, 38);
            Draw.Shadow(c, p => c.DrawRoundRect(rail, 14, 14, p), 0.8f);
            using var fill = Draw.Face(Wood, rail.Top, rail.Bottom);
            c.DrawRoundRect(rail, 14, 14, fill);
            using var grain = Draw.Stroke(Palette.Darken(Wood, 0.15f), 2);
            c.DrawLine(20, 18, 108, 18, grain);
            c.DrawLine(30, 27, 96, 27, grain);
            using var edge = Draw.Stroke(Palette.Darken(Wood, 0.3f), 3);
            c.DrawRoundRect(rail, 14, 14, edge);
        }, new Borders(24, 22, 24, 22));
}
