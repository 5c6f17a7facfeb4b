using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Coordination.MusicTiles;

/// <summary>
/// The sequencer's tiles and controls: a bright tile per melody row when it is on, round the rainbow from the
/// high notes at the top; a drum-head tile per drum row; soft grey tiles when off, a shade lighter on every other
/// step; the marker over the step that sounds, and the stop button's square.
/// </summary>
public static class MT_Art
{
    private const int Side = 96, Radius = 20;

    public static IReadOnlyList<Color> RowColours { get; } =
    [
        Palette.Festive[6], Palette.Festive[5], Palette.Festive[4], Palette.Festive[7], Palette.Festive[3],
        Palette.Festive[2], Palette.Festive[1], Palette.Festive[0],
    ];

    public static IReadOnlyList<Color> DrumColours { get; } = [Palette.Darken(Palette.Flexible, 0.05f), Palette.Reasoning];

    public static IReadOnlyList<Color> OffShades { get; } = [Palette.White.WithAlpha(0.55f), Palette.White.WithAlpha(0.38f)];

    public static Sprite Tile(Color colour) =>
        ArtSprites.Get($"mt/tile/{Draw.Hex(colour)}", Side, Side, c =>
        {
            var face = new SKRect(6, 4, Side - 6, Side - 10);
            if (colour.A >= 0.99f)
                Draw.Shadow(c, p => c.DrawRoundRect(face, Radius, Radius, p), 0.8f);
            using (var lip = Draw.Fill(Palette.Darken(colour, 0.22f)))
                c.DrawRoundRect(new SKRect(face.Left, face.Top + 6, face.Right, face.Bottom + 6), Radius, Radius, lip);
            using (var fill = Draw.Face(colour, face.Top, face.Bottom))
                c.DrawRoundRect(face, Radius, Radius, fill);
            using var gloss = Draw.Fill(Palette.White.WithAlpha(colour.A >= 0.99f ? 0.3f : 0.15f));
            c.DrawRoundRect(new SKRect(face.Left + 10, face.Top + 6, face.Right - 10, face.Top + 18), 6, 6, gloss);
        });

    /// <summary>A drum tile: the tile with a drum head on it.</summary>
    public static Sprite DrumTile(Color colour) =>
        ArtSprites.Get($"mt/drum/{Draw.Hex(colour)}", Side, Side, c =>
        {
            Draw.Sprite(c, Tile(colour), new SKRect(0, 0, Side, Side));
            using var head = Draw.Fill(Palette.White.WithAlpha(colour.A >= 0.99f ? 0.9f : 0.5f));
            c.DrawOval(Side / 2f, Side / 2f - 4, 24, 16, head);
            using var rim = Draw.Stroke(Palette.Darken(colour, 0.25f).WithAlpha(colour.A), 4);
            c.DrawOval(Side / 2f, Side / 2f - 4, 24, 16, rim);
        });

    /// <summary>The marker: a glowing column over the step that sounds, stretching to any height.</summary>
    public static Sprite Marker() =>
        ArtSprites.Get("mt/marker", 96, 96, c =>
        {
            var r = new SKRect(4, 4, 92, 92);
            using var fill = Draw.Fill(Palette.White.WithAlpha(0.28f));
            c.DrawRoundRect(r, 24, 24, fill);
            using var edge = Draw.Stroke(Palette.White, 5);
            c.DrawRoundRect(r, 24, 24, edge);
        }, Borders.All(30));

    /// <summary>The stop glyph: a white rounded square.</summary>
    public static Sprite StopGlyph() =>
        ArtSprites.Get("mt/stop", 64, 64, c =>
        {
            using var fill = Draw.Fill(Palette.White);
            c.DrawRoundRect(new SKRect(10, 10, 54, 54), 8, 8, fill);
        });
}
