using System.Runtime.CompilerServices;

namespace BrainGames.Engine;

/// <summary>Sprites decoded from PNG resources, kept per resource set and path.</summary>
public static class ResourceSprites
{
    private static readonly ConditionalWeakTable<IResources, Dictionary<string, Sprite>> Caches = new();

    /// <summary>
    /// The sprite of a PNG resource ("Cards/back" finds "Cards/back.png"); a missing resource is an
    /// error naming the path, an undecodable one an error naming it too.
    /// </summary>
    public static Sprite LoadSprite(this IResources resources, string path, float pixelsPerUnit = 100f)
    {
        var cache = Caches.GetOrCreateValue(resources);
        var key = pixelsPerUnit == 100f ? path : $"{path}@{pixelsPerUnit.ToString(System.Globalization.CultureInfo.InvariantCulture)}";
        lock (cache)
        {
            if (cache.TryGetValue(key, out var sprite))
                return sprite;
            var file = resources.Exists(path + ".png") ? path + ".png" : path;
            var texture = Painter.Decode(resources.LoadBytes(file), path);
            sprite = new Sprite(texture, pixelsPerUnit: pixelsPerUnit, key: path);
            cache[key] = sprite;
            return sprite;
        }
    }
}
