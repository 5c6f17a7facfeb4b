namespace BrainGames.Engine;

/// <summary>
/// The typed values of a key-value store. A value read as the wrong type gives the default, as an
/// absent one does. Writes report whether anything changed.
/// </summary>
internal sealed class StoreValues
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public IEnumerable<KeyValuePair<string, object>> Entries => values;
    public int Count => values.Count;

    public T Get<T>(string key, T defaultValue) where T : notnull =>
        values.TryGetValue(key, out var v) && v is T typed ? typed : defaultValue;

    public bool Set(string key, object value)
    {
        if (values.TryGetValue(key, out var old) && old.Equals(value))
            return false;
        values[key] = value;
        return true;
    }

    public bool Has(string key) => values.ContainsKey(key);
    public bool Remove(string key) => values.Remove(key);

    public bool Clear()
    {
        if (values.Count == 0)
            return false;
        values.Clear();
        return true;
    }
}
