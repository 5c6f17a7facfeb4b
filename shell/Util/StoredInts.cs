using System.Globalization;

namespace BrainGames.Shell;

/// <summary>
/// Stored ints that have a range (a level, a switch, a timer). A value outside it, from an old or
/// damaged store, is logged and put right in the store as well, so the next save writes it back.
/// </summary>
public static class StoredInts
{
    /// <summary>The stored value, or <paramref name="defaultValue"/> when it is outside <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static int ReadWithin(this IKeyValueStore store, string key, int defaultValue, int min, int max)
    {
        var value = store.GetInt(key, defaultValue);
        return value >= min && value <= max ? value : Mend(store, key, value, min, max, defaultValue);
    }

    /// <summary>The stored value, or the nearer end of <paramref name="min"/> to <paramref name="max"/> when it is outside.</summary>
    public static int ReadClamped(this IKeyValueStore store, string key, int defaultValue, int min, int max)
    {
        var value = store.GetInt(key, defaultValue);
        return value >= min && value <= max ? value : Mend(store, key, value, min, max, Math.Clamp(value, min, max));
    }

    private static int Mend(IKeyValueStore store, string key, int value, int min, int max, int mended)
    {
        Log.Warn(string.Create(CultureInfo.InvariantCulture,
            $"Stored '{key}' is {value}, outside {min} to {max}; {mended} is taken and stored."));
        store.SetInt(key, mended);
        return mended;
    }
}
