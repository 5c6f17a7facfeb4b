/*
 * Keeps typed values in one in-memory table and mirrors them to a JSON file with a section each
 * for ints, floats and strings. The constructor creates the folder and loads the file; after that,
 * getters and setters touch memory only. Setters and deletes raise the dirty flag when the table
 * reports true, and nothing reaches the disk until Save is called. Loading tolerates damage at two
 * levels: a bad entry or section is skipped, while an unreadable file is moved away whole.
 */
using System.Globalization;
using System.Text.Json;

namespace BrainGames.Engine;

/// <summary>
/// The key-value store kept in a JSON file. Values live in memory; <see cref="Save"/> writes them to a
/// temporary file in the same folder, flushes it to the disk and renames it over the old file, so a
/// crash at any moment leaves either the old or the new file whole. A file that cannot be read is set
/// aside and the store starts from its defaults; a folder that cannot be written leaves the store
/// working in memory.
/// </summary>
public sealed class JsonFileStore : IKeyValueStore
{
    public const string DefaultFileName = "store.json";

    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";
    private const string StringsSection = "strings";

    private readonly StoreValues values = new();
    /// <summary>
    /// True while memory may differ from the file. Save does nothing without it, and a failed write
    /// leaves it set so that the next Save tries again.
    /// </summary>
    private bool dirty;
    /// <summary>
    /// Limits write failures to one warning per store. It does not stop later attempts to save.
    /// </summary>
    private bool writeWarned;

    public JsonFileStore(string folder, string fileName = DefaultFileName)
    {
        FilePath = Path.Combine(Path.GetFullPath(folder), fileName);
        try
        {
            // The folder must exist before Save can create its temporary file. On failure the
            // constructor returns without loading, and the store starts empty.
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Progress cannot be stored in '{folder}' ({e.Message}); it is kept for this run only.");
            writeWarned = true;
            return;
        }
        Load();
    }

    public string FilePath { get; }

    private string TempPath => FilePath + ".tmp";

    public int GetInt(string key, int defaultValue = 0) => values.Get(key, defaultValue);
    public void SetInt(string key, int value) => dirty |= values.Set(key, value);
    public float GetFloat(string key, float defaultValue = 0f) => values.Get(key, defaultValue);
    public void SetFloat(string key, float value) => dirty |= values.Set(key, value);
    public string GetString(string key, string defaultValue = "") => values.Get(key, defaultValue);
    public void SetString(string key, string value) => dirty |= values.Set(key, value ?? "");
    public bool HasKey(string key) => values.Has(key);
    public void DeleteKey(string key) => dirty |= values.Remove(key);
    public void DeleteAll() => dirty |= values.Clear();

    public void Save()
    {
        if (!dirty)
            return;
        try
        {
            // Serialising comes first, so the temporary file is opened only once the complete
            // content is ready.
            var bytes = Serialize();
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                // The data must be on the disk before the rename; otherwise a power loss could
                // leave the new name pointing at incomplete content.
                stream.Flush(flushToDisk: true);
            }
            File.Move(TempPath, FilePath, overwrite: true);
            // Cleared only after the rename has succeeded, so an exception in any earlier step
            // keeps the changes pending.
            dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!writeWarned)
                Log.Warn($"Progress could not be written to '{FilePath}' ({e.Message}); it is kept for this run only.");
            writeWarned = true;
            TryDelete(TempPath);
        }
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
            return;
        try
        {
            // The file is read whole and closed before parsing, so this method holds no handle on
            // it when SetAside moves it.
            using var document = JsonDocument.Parse(File.ReadAllBytes(FilePath));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("The top level is not an object.");
            ReadSection(document.RootElement, IntsSection, ReadInt);
            ReadSection(document.RootElement, FloatsSection, ReadFloat);
            ReadSection(document.RootElement, StringsSection, ReadString);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // Anything read before the failure is dropped, so the store does not run on half a
            // file. With dirty cleared, Save writes nothing until a value changes.
            values.Clear();
            dirty = false;
            SetAside(e.Message);
        }
    }

    /// <summary>
    /// Copies one section into the table, using read to convert each entry; a null from read means
    /// the wrong type. A missing section is accepted silently.
    /// </summary>
    private void ReadSection(JsonElement root, string name, Func<JsonElement, object?> read)
    {
        if (!root.TryGetProperty(name, out var section))
            return;
        if (section.ValueKind != JsonValueKind.Object)
        {
            Log.Warn($"Stored '{name}' in '{FilePath}' is not a table; its values start from their defaults.");
            // Marks the store as changed so that the next Save replaces the malformed section with
            // a proper table.
            dirty = true;
            return;
        }
        foreach (var entry in section.EnumerateObject())
        {
            var value = read(entry.Value);
            if (value != null)
            {
                values.Set(entry.Name, value);
                continue;
            }
            // Treated as absent, and left out of the next save.
            Log.Warn($"Stored value '{entry.Name}' in '{FilePath}' is not one of the {name}; it reads as its default.");
            // An earlier section or a repeated name may already have set this key, so skipping the
            // entry would not be enough to make it absent.
            values.Remove(entry.Name);
            dirty = true;
        }
    }

    /// <summary>
    /// Numbers that do not fit an int give null: both 1.5 and 3000000000 are rejected.
    /// </summary>
    private static object? ReadInt(JsonElement e) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var i) ? i : null;

    private static object? ReadFloat(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Number when e.TryGetSingle(out var f) => f,
        // Non-finite floats are written as their invariant names.
        JsonValueKind.String when float.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) => f,
        _ => null,
    };

    private static object? ReadString(JsonElement e) => e.ValueKind == JsonValueKind.String ? e.GetString() : null;

    private byte[] Serialize()
    {
        // Ordinal order makes the output independent of the order in which keys were set.
        var sorted = values.Entries.OrderBy(p => p.Key, StringComparer.Ordinal).ToList();
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            WriteSection<int>(writer, IntsSection, sorted, (w, v) => w.WriteNumberValue(v));
            WriteSection<float>(writer, FloatsSection, sorted, WriteFloat);
            WriteSection<string>(writer, StringsSection, sorted, (w, v) => w.WriteStringValue(v));
            writer.WriteEndObject();
        }
        // The writer has been disposed by now, which flushed its last bytes into the buffer;
        // reading the buffer inside that block could miss them.
        return buffer.ToArray();
    }

    /// <summary>
    /// Receives the entries of all types and picks its own by the runtime type of the boxed value.
    /// An int 3 therefore goes to "ints" and is passed over by the float section.
    /// </summary>
    private static void WriteSection<T>(Utf8JsonWriter writer, string name, List<KeyValuePair<string, object>> entries,
        Action<Utf8JsonWriter, T> write)
    {
        writer.WriteStartObject(name);
        foreach (var (key, value) in entries)
        {
            if (value is not T typed)
                continue;
            writer.WritePropertyName(key);
            write(writer, typed);
        }
        writer.WriteEndObject();
    }

    private static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        // JSON has no numbers for NaN or the infinities, and the writer throws on them, so they
        // are stored as strings that ReadFloat parses back.
        if (float.IsFinite(value))
            writer.WriteNumberValue(value);
        else
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Keeps the damaged file under a new name instead of letting the next Save overwrite it. The
    /// stamp is accurate to a second, so a name already taken gets "-2", then "-3". If the move
    /// fails, the file stays where it is and loading still ends normally.
    /// </summary>
    private void SetAside(string reason)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = FilePath + ".damaged-" + stamp;
        for (var n = 2; File.Exists(target); n++)
            target = FilePath + ".damaged-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            File.Move(FilePath, target);
            Log.Warn($"The stored progress in '{FilePath}' could not be read ({reason}); it was moved to '{target}' and progress starts afresh.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The stored progress in '{FilePath}' could not be read ({reason}) nor set aside ({e.Message}); progress starts afresh.");
        }
    }

    /// <summary>
    /// Runs inside Save's error handling, so a failed clean-up is only logged at debug level and
    /// does not escape to the caller.
    /// </summary>
    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"Could not remove '{path}': {e.Message}");
        }
    }
}
