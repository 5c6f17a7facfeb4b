/*
 * Builds one icon for every combination of shape and colour. Build runs once, when the class is
 * initialised, and walks both enums to fill matching lists of names and paintings. A painting
 * later calls Draw, which gets the outline from PathOf and fills it with the chosen colour. Key
 * composes the full name for callers, and Build reuses it so that the two cannot drift apart.
 */
using BrainGames.Engine;
using SkiaSharp;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Shell.Art;

/// <summary>
/// A new shape needs a case in PathOf as well; without one, Build still succeeds and the exception
/// comes when the icon is painted.
/// </summary>
public enum Shape { Circle, Square, Triangle, Star, Heart, Hexagon, Diamond, Pentagon, Cross, Crescent, Drop, Ring, Oval, Arrow }

/// <summary>White is for tinting at run time; the rest are finished colours.</summary>
public enum ShapeColor { White, Red, Orange, Yellow, Green, Blue, Purple, Pink, Cyan, Brown }

/// <summary>Geometric shapes in every colour, keyed "shape/star-red".</summary>
internal static class ShapeIcons
{
    // The kit's festive set, in the same order as the colour names.
    private static readonly SKColor[] Colors =
    [
        Palette.White.ToSk(), .. Palette.Festive.Select(c => c.ToSk()), Ink.Brown,
    ];

    /// <summary>
    /// Must stay below Colors: static fields are set in order from the top, and Build reads that
    /// array.
    /// </summary>
    public static readonly IconSet Set = Build();

    public static string Key(Shape shape, ShapeColor color) =>
        "shape/" + IconSet.Kebab(shape.ToString()) + "-" + IconSet.Kebab(color.ToString());

    private static IconSet Build()
    {
        var names = new List<string>();
        var paintings = new List<IconPainting>();
        foreach (var shape in Enum.GetValues<Shape>())
            foreach (var color in Enum.GetValues<ShapeColor>())
            {
                // The set is given its "shape" prefix separately, so the prefix is cut off here:
                // "shape/star-red" is added as "star-red".
                names.Add(Key(shape, color)["shape/".Length..]);
                // The enum value is the array index, so both orders must match. White is 0 and
                // Brown is 9, which requires exactly eight festive colours between them.
                var c = Colors[(int)color];
                var s = shape;
                // The lambda runs later, so it captures this pass's own shape and colour.
                paintings.Add((canvas, lighting, edit) => Draw(new IconPen(canvas, lighting, edit), s, c));
            }
        return new IconSet("shape", null, names, [.. paintings]);
    }

    /// <summary>
    /// Returns a path that the caller must dispose of, as Draw does; handing out a shared one would
    /// break the next use.
    /// </summary>
    public static SKPath PathOf(Shape shape) => shape switch
    {
        Shape.Circle => Circle(128, 128, 96),
        Shape.Square => RRect(38, 38, 180, 180, 22),
        Shape.Triangle => Poly(128, 28, 226, 206, 30, 206),
        Shape.Star => Star(128, 136, 108, 46),
        Shape.Heart => Heart(128, 140, 196),
        Shape.Hexagon => Ngon(128, 128, 100, 6, 0),
        Shape.Diamond => Poly(128, 20, 212, 128, 128, 236, 44, 128),
        Shape.Pentagon => Ngon(128, 136, 102, 5),
        Shape.Cross => Union(RRect(96, 30, 64, 196, 12), RRect(30, 96, 196, 64, 12)),
        Shape.Crescent => Minus(Circle(118, 128, 96), Circle(168, 104, 80)),
        Shape.Drop => Svg("M128 20 C 154 70, 200 114, 200 160 C 200 204, 168 234, 128 234 C 88 234, 56 204, 56 160 C 56 114, 102 70, 128 20 Z"),
        Shape.Ring => Ring(128, 128, 96, 52),
        Shape.Oval => Oval(128, 128, 108, 70),
        Shape.Arrow => Poly(26, 100, 136, 100, 136, 46, 232, 128, 136, 210, 136, 156, 26, 156),
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    private static void Draw(IconPen p, Shape shape, SKColor color)
    {
        // Disposed of after painting, since a path holds native Skia memory.
        using var path = PathOf(shape);
        p.Body(path, color);
    }
}
