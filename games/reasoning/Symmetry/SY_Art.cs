using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Reasoning.Symmetry;

/// <summary>
/// The symmetry game's pieces: the kit's shapes (white, to be tinted) and a set of colours far apart from one
/// another, the cell tile in the two tones of the halves, and the mirror line.
/// </summary>
public static class SY_Art
{
    private const int LinePixels = 32;

    /// <summary>Shapes a value can take; entry 0 is never shown, so there is one more than the most values.</summary>
    public static IReadOnlyList<Shape> Shapes { get; } = [Shape.Circle, Shape.Square, Shape.Triangle, Shape.Star, Shape.Heart, Shape.Diamond];

    /// <summary>Colours a value can take: the festive red, orange, yellow, green, blue and purple.</summary>
    public static IReadOnlyList<Color> Colors { get; } = [.. new[] { 0, 1, 2, 3, 4, 5 }.Select(i => Palette.Festive[i])];

    /// <summary>The cells of the half the player fills, and those of the model.</summary>
    public static readonly Color EditableCell = Palette.White, ModelCell = Palette.Mist;

    /// <summary>The board the cells sit on: the category's teal, deepened so both tones of cell stand out.</summary>
    public static readonly Color Board = Palette.Darken(Palette.Visuospatial, 0.3f);

    /// <summary>The mirror line: a gold core in a dark rim, which reads on the board and over the cells' edges alike.</summary>
    public static readonly Color LineColor = Palette.Ink;

    public static Sprite ShapeSprite(Shape shape) => Icons.Get(shape, ShapeColor.White);

    /// <summary>A white rounded tile that takes the tone of its half.</summary>
    public static Sprite Cell() => GameArt.Square(Palette.White);

    /// <summary>The mirror line: a rounded bar with a white core, stretched in length (either way round).</summary>
    public static Sprite Line() => ArtSprites.Get("sy/line", LinePixels, LinePixels, c =>
    {
        var rect = new SKRect(1, 1, LinePixels - 1, LinePixels - 1);
        const float r = (LinePixels - 2) / 2f;
        using (var bar = Draw.Fill(LineColor))
            c.DrawRoundRect(rect, r, r, bar);
        rect.Inflate(-6, -6);
        using var core = Draw.Fill(Palette.Gold);
        c.DrawRoundRect(rect, r - 6, r - 6, core);
    }, new Borders(15, 15, 15, 15));
}
