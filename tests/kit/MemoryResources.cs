/*
 * Keeps one path-to-text dictionary behind the resource interface; bytes are that text in UTF-8,
 * and a missing path throws from either load.
 */
namespace BrainGames.TestKit;

/// <summary>Texts and bytes given by the test in place of data/.</summary>
public sealed class MemoryResources : IResources
{
    private readonly Dictionary<string, string> texts;

    public MemoryResources(Dictionary<string, string>? files = null) => texts = files is null ? new() : new(files);

    public void Add(string path, string text) => texts[path] = text;
    public bool Exists(string path) => texts.ContainsKey(path);
    public string LoadText(string path) => texts.TryGetValue(path, out var t) ? t : throw new FileNotFoundException(path);
    public byte[] LoadBytes(string path) => System.Text.Encoding.UTF8.GetBytes(LoadText(path));
    /// <summary>
    /// The added slash keeps "a" from listing "ab/x"; "a" and "a/" list alike, with deeper paths
    /// included.
    /// </summary>
    public IReadOnlyList<string> List(string folder) => texts.Keys.Where(k => k.StartsWith(folder.TrimEnd('/') + "/", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();
}
