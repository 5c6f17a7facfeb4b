using BrainGames.Engine;

namespace BrainGames.StoreWriter;

/// <summary>
/// The state the store's crash test writes and checks: every value follows from one count, so a reader
/// can tell a whole state from a torn one.
/// </summary>
internal static class StoreWriterState
{
    public const string CountKey = "count";
    public const string PayloadKey = "payload";
    public const string HalfKey = "half";

    public static void Write(IKeyValueStore store, int count)
    {
        store.SetInt(CountKey, count);
        store.SetString(PayloadKey, Payload(count));
        store.SetFloat(HalfKey, count / 2f);
    }

    /// <summary>Whether the store holds a whole state; the count is 0 for an empty store.</summary>
    public static bool IsWhole(IKeyValueStore store, out int count)
    {
        count = store.GetInt(CountKey);
        if (count == 0)
            return !store.HasKey(PayloadKey) && !store.HasKey(HalfKey);
        return store.GetString(PayloadKey) == Payload(count) && store.GetFloat(HalfKey, -1f) == count / 2f;
    }

    private static string Payload(int count) => new((char)('a' + count % 26), count % 4096 * 8);
}
