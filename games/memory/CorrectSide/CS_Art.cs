using System.Collections;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Memory.CorrectSide;

/// <summary>The seven sorting families, painted from the icon kit only when a level draws them.</summary>
public static class CS_Art
{
    public const int PicturesPerFamily = 9;

    private static readonly ShapeColor[] Colours =
        [ShapeColor.Red, ShapeColor.Orange, ShapeColor.Yellow, ShapeColor.Green, ShapeColor.Blue, ShapeColor.Purple, ShapeColor.Pink, ShapeColor.Cyan, ShapeColor.Brown];

    /// <summary>The families; the shapes family shows <paramref name="shapes"/> when there are enough of them.</summary>
    public static CS_Familiy[] All(IReadOnlyList<Sprite> shapes) =>
    [
        Family(CS_Families.Objects, "household"),
        Family(CS_Families.Butterflies, "butterfly"),
        Family(CS_Families.Animals, "animal"),
        shapes.Count >= 8
            ? new CS_Familiy(CS_Families.Shapes, shapes, shapes, Tints(shapes.Count))
            : Family(CS_Families.Shapes, PicturesPerFamily, i => Icons.Get(Enum.GetValues<Shape>()[i], Colours[i])),
        Family(CS_Families.Colors, Colours.Length, i => Icons.Get(Shape.Circle, Colours[i])),
        Family(CS_Families.Fruits, "fruit"),
        Family(CS_Families.Food, "food"),
    ];

    private static CS_Familiy Family(CS_Families family, string iconFamily)
    {
        var keys = Icons.KeysOf(iconFamily).Take(PicturesPerFamily).ToArray();
        return Family(family, keys.Length, i => Icons.Get(keys[i]));
    }

    private static CS_Familiy Family(CS_Families family, int count, Func<int, Sprite> paint)
    {
        var sprites = new LazySprites(count, paint);
        return new CS_Familiy(family, sprites, sprites, Tints(count));
    }

    private static Color[] Tints(int count) => [.. Enumerable.Range(0, count).Select(i => Palette.Festive[i % Palette.Festive.Length])];

    /// <summary>Pictures painted the first time they are asked for (the kit keeps them after that).</summary>
    private sealed class LazySprites(int count, Func<int, Sprite> paint) : IReadOnlyList<Sprite>
    {
        public Sprite this[int index] => paint(index);
        public int Count => count;
        public IEnumerator<Sprite> GetEnumerator() => Enumerable.Range(0, count).Select(paint).GetEnumerator();
        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
