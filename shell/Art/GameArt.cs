using BrainGames.Engine;
using SkiaSharp;

namespace BrainGames.Shell.Art;

/// <summary>Pieces many games share: colour tiles, cards and answer badges.</summary>
public static class GameArt
{
    private const int SquareSide = 128;
    private const int BadgeSide = 128;

    /// <summary>A flat rounded tile of colour with a darker rim; it stretches to any size.</summary>
    public static Sprite Square(Color color) =>
        ArtSprites.Get($"art/memory/square/{Draw.Hex(color)}", SquareSide, SquareSide, c => PaintSquare(c, color),
            new Borders(34, 34, 34, 34));

    private static void PaintSquare(SKCanvas c, Color color)
    {
        var rect = new SKRect(4, 4, SquareSide - 4, SquareSide - 4);
        const float r = 24f;
        using (var fill = Draw.Vertical(Palette.Lighten(color, 0.16f), Palette.Darken(color, 0.08f), rect.Top, rect.Bottom))
            c.DrawRoundRect(rect, r, r, fill);
        using var edge = Draw.Stroke(Palette.Darken(color, 0.18f), 4f);
        rect.Inflate(-2, -2);
        c.DrawRoundRect(rect, r - 2, r - 2, edge);
    }

    /// <summary>A white playing card with a soft shadow; it stretches both ways.</summary>
    public static Sprite Card() => UiArt.Panel(PanelStyle.Shadow, Palette.White);

    /// <summary>A round green tick or red cross badge marking an answer.</summary>
    public static Sprite Badge(bool right)
    {
        var colour = right ? Palette.Success : Palette.Failure;
        return ArtSprites.Get($"art/memory/badge/{right}", BadgeSide, BadgeSide, c =>
        {
            var centre = new SKPoint(BadgeSide / 2f, BadgeSide / 2f - 3);
            const float radius = BadgeSide / 2f - 14;
            Draw.Shadow(c, p => c.DrawCircle(centre, radius, p), 0.8f);
            using (var ring = Draw.Fill(Palette.White))
                c.DrawCircle(centre, radius, ring);
            using (var face = Draw.Face(colour, centre.Y - radius, centre.Y + radius))
                c.DrawCircle(centre, radius - 6, face);
            var side = radius * 1.25f;
            Draw.Sprite(c, UiIcons.Get(right ? UiIcon.Tick : UiIcon.Cross),
                SKRect.Create(centre.X - side / 2, centre.Y - side / 2, side, side));
        });
    }
}
