using System.Text;
using SkiaSharp;

namespace BrainGames.Shell.Art;

/// <summary>Paints one icon on a 256-unit canvas; shadows and shines are left out for silhouettes, a twin edit changes one part.</summary>
internal delegate void IconPainting(SKCanvas canvas, bool lighting, TwinEdit? edit);

/// <summary>One family of icons: its name, its icon names in enum order and how each is painted.</summary>
internal sealed class IconSet
{
    private readonly IconPainting[] paintings;

    public IconSet(string family, Type? enumType, IReadOnlyList<string> names, IconPainting[] paintings)
    {
        if (names.Count != paintings.Length)
            throw new ArgumentException($"Icon family '{family}' has {names.Count} names and {paintings.Length} paintings.");
        Family = family;
        EnumType = enumType;
        Names = names;
        this.paintings = paintings;
    }

    public string Family { get; }
    public Type? EnumType { get; }
    public IReadOnlyList<string> Names { get; }

    /// <summary>A family named by an enum; every member must have a drawing.</summary>
    public static IconSet Of<T>(string family, Dictionary<T, Action<IconPen>> drawings) where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        var paintings = new IconPainting[values.Length];
        for (var i = 0; i < values.Length; i++)
        {
            if (!drawings.TryGetValue(values[i], out var draw))
                throw new InvalidOperationException($"Icon '{family}/{values[i]}' has no drawing.");
            paintings[i] = (canvas, lighting, edit) => draw(new IconPen(canvas, lighting, edit));
        }
        return new IconSet(family, typeof(T), values.Select(v => Kebab(v.ToString())).ToArray(), paintings);
    }

    public void Paint(int index, SKCanvas canvas, bool lighting, TwinEdit? edit = null) => paintings[index](canvas, lighting, edit);

    /// <summary>"RedPepper" becomes "red-pepper".</summary>
    public static string Kebab(string name)
    {
        var sb = new StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            if (char.IsUpper(c) && i > 0)
                sb.Append('-');
            sb.Append(char.ToLowerInvariant(c));
        }
        return sb.ToString();
    }
}
