using System.Globalization;
using BrainGames.Engine;
using SkiaSharp;

namespace BrainGames.Shell.Art;

/// <summary>
/// Every icon of the kit by key "family/name", painted at 256 px when first drawn or read and cached,
/// with flat-colour silhouettes and greyscale variants. A game may ask for many and show a few: an icon
/// never shown is never painted.
/// </summary>
public static class Icons
{
    public const int Pixels = 256;

    private static readonly Lazy<Registry> All = new(() => new Registry(
    [
        FruitIcons.Set, VegetableIcons.Set, FoodIcons.Set, GroceryIcons.Set, PizzaIcons.Set, AnimalIcons.Set,
        VehicleIcons.Set, HouseholdIcons.Set, ToyIcons.Set, ClothesIcons.Set, NatureIcons.Set, FlowerIcons.Set,
        ButterflyIcons.Set, ProfessionIcons.Set, GiftIcons.Set, ShapeIcons.Set, LookAlikes.Set,


    ]));

    public static IReadOnlyList<string> Families => All.Value.Families;

    public static IEnumerable<string> AllKeys => All.Value.Sets.SelectMany(s => s.Names.Select(n => s.Family + "/" + n));

    public static IReadOnlyList<string> KeysOf(string family) =>
        All.Value.SetOf(family).Names.Select(n => family + "/" + n).ToArray();

    /// <summary>The key of an icon named by a family enum, such as <c>Fruit.Apple</c> to "fruit/apple".</summary>
    public static string Key<T>(T icon) where T : struct, Enum =>
        All.Value.SetOf(typeof(T)).Family + "/" + IconSet.Kebab(icon.ToString());

    public static Sprite Get<T>(T icon) where T : struct, Enum => Get(Key(icon));

    public static Sprite Get(string key) => SpriteCache.Get(key, () => new Sprite(Later(key, true), key: key));

    /// <summary>The icon in one flat colour, its alpha kept (the shapes carry the find-the-figure games).</summary>
    public static Sprite Silhouette(string key, Color color)
    {
        var cacheKey = key + "#silhouette-" + color.ToRgba32().ToString("X8", CultureInfo.InvariantCulture);
        return SpriteCache.Get(cacheKey, () =>
        {
            var unlit = Painting(key, lighting: false);
            var c = color.ToSk();
            return new Sprite(new Texture(Pixels, Pixels, () =>
            {
                var px = Painter.Paint(Pixels, Pixels, unlit, cacheKey).Pixels;
                for (var i = 0; i < px.Length; i += 4)
                {
                    px[i] = c.Red;
                    px[i + 1] = c.Green;
                    px[i + 2] = c.Blue;
                    px[i + 3] = (byte)(px[i + 3] * c.Alpha / 255);
                }
                return px;
            }, cacheKey), key: cacheKey);
        });
    }

    public static Sprite Greyscale(string key)
    {
        var cacheKey = key + "#grey";
        return SpriteCache.Get(cacheKey, () =>
        {
            var source = Get(key).Texture;
            return new Sprite(new Texture(source.Width, source.Height, () =>
            {
                var px = (byte[])source.Pixels.Clone();
                for (var i = 0; i < px.Length; i += 4)
                {
                    var y = (byte)Math.Clamp(0.299f * px[i] + 0.587f * px[i + 1] + 0.114f * px[i + 2] + 0.5f, 0, 255);
                    px[i] = px[i + 1] = px[i + 2] = y;
                }
                return px;
            }, cacheKey), key: cacheKey);
        });
    }

    /// <summary>Paints an icon afresh, uncached; without lighting it has no shadows or shines (silhouettes).</summary>
    public static Texture Paint(string key, bool lighting = true) => Painter.Paint(Pixels, Pixels, Painting(key, lighting), key);

    /// <summary>As <see cref="Paint(string, bool)"/>, at another size (a full-screen picture drawn from an icon).</summary>
    public static Texture Paint(string key, int pixels, bool lighting)
    {
        var paint = Painting(key, lighting);
        return Painter.Paint(pixels, pixels, canvas =>
        {
            canvas.Scale(pixels / (float)Pixels);
            paint(canvas);
        }, key + "@" + pixels.ToString(CultureInfo.InvariantCulture));
    }

    // Painted when first drawn or read; the key alone says what it shows, so it can be painted again.
    private static Texture Later(string key, bool lighting) => Painter.PaintLater(Pixels, Pixels, Painting(key, lighting), key);

    // A key that names no icon fails here, when the icon is asked for, not when it is drawn.
    private static Action<SKCanvas> Painting(string key, bool lighting)
    {
        var (set, index) = All.Value.Find(key);
        return canvas => set.Paint(index, canvas, lighting);
    }

    internal static void PaintInto(SKCanvas canvas, string key, bool lighting, TwinEdit? edit)
    {
        var (set, index) = All.Value.Find(key);
        set.Paint(index, canvas, lighting, edit);
    }

    public static Sprite Get(Shape shape, ShapeColor color) => Get(ShapeIcons.Key(shape, color));

    private sealed class Registry
    {
        private readonly Dictionary<string, IconSet> byFamily = new(StringComparer.Ordinal);
        private readonly Dictionary<Type, IconSet> byType = [];
        private readonly Dictionary<string, (IconSet, int)> byKey = new(StringComparer.Ordinal);

        public Registry(IconSet[] sets)
        {
            Sets = sets;
            Families = sets.Select(s => s.Family).ToArray();
            foreach (var s in sets)
            {
                byFamily.Add(s.Family, s);
                if (s.EnumType is { } t)
                    byType.Add(t, s);
                for (var i = 0; i < s.Names.Count; i++)
                    byKey.Add(s.Family + "/" + s.Names[i], (s, i));
            }
        }

        public IconSet[] Sets { get; }
        public string[] Families { get; }

        public IconSet SetOf(string family) =>
            byFamily.TryGetValue(family, out var s) ? s : throw new KeyNotFoundException($"No icon family '{family}'.");

        public IconSet SetOf(Type type) =>
            byType.TryGetValue(type, out var s) ? s : throw new KeyNotFoundException($"No icon family for {type.Name}.");

        public (IconSet, int) Find(string key) =>
            byKey.TryGetValue(key, out var found) ? found : throw new KeyNotFoundException($"No icon '{key}'.");
    }
}
