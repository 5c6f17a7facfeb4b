/*
 * Locates the data folder and serves files from it by extensionless path. Reads go through Require
 * and Resolve to a real file, and both Resolve and List first pass the path through Inside, which
 * confines it to the root.
 */
namespace BrainGames.Engine;

/// <summary>Finds the data folder: beside the binaries, or the repository's data/ while developing.</summary>
public static class DataFolder
{
    /// <summary>
    /// With no folder found, the path beside the binaries is returned although it does not exist,
    /// so the result is not null.
    /// </summary>
    public static string Locate()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "data");
        if (Directory.Exists(beside))
            return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            // The props file must sit next to the folder, so an unrelated "data" folder higher up
            // is not taken.
            var candidate = Path.Combine(dir.FullName, "data");
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "Directory.Build.props")))
                return candidate;
        }
        return beside;
    }
}

/// <summary>
/// Resources in a folder. A path names a file without its extension ("Texts" is "Texts.csv"); a path
/// that leaves the folder is refused.
/// </summary>
public sealed class FolderResources : IResources
{
    private readonly string root;

    public FolderResources(string root) => this.root = Path.GetFullPath(root);

    public string Root => root;

    public bool Exists(string path) => Resolve(path) != null;

    public string LoadText(string path) => File.ReadAllText(Require(path));

    public byte[] LoadBytes(string path) => File.ReadAllBytes(Require(path));

    public IReadOnlyList<string> List(string folder)
    {
        var dir = Inside(folder);
        if (!Directory.Exists(dir))
            return Array.Empty<string>();
        // Results keep the folder prefix, so they can be passed back to the load methods. "a.png"
        // and "a.json" merge into one entry.
        var prefix = folder.TrimEnd('/');
        return Directory.GetFiles(dir)
            .Select(f => prefix.Length == 0 ? Path.GetFileNameWithoutExtension(f) : prefix + "/" + Path.GetFileNameWithoutExtension(f))
            .Distinct()
            .OrderBy(p => p, StringComparer.Ordinal)
            .ToList();
    }

    private string Require(string path) => Resolve(path)
        ?? throw new FileNotFoundException($"Resource '{path}' was not found in '{root}'.", path);

    /// <summary>
    /// An exact file name wins; otherwise the first match in ordinal order does, so "Texts" picks
    /// Texts.csv before Texts.json.
    /// </summary>
    private string? Resolve(string path)
    {
        var full = Inside(path);
        if (File.Exists(full))
            return full;
        var dir = Path.GetDirectoryName(full);
        if (dir == null || !Directory.Exists(dir))
            return null;
        var name = Path.GetFileName(full);
        // The pattern "back.*" also finds "back.old.png"; comparing the name without its extension
        // rejects it.
        foreach (var f in Directory.GetFiles(dir, name + ".*").OrderBy(f => f, StringComparer.Ordinal))
            if (Path.GetFileNameWithoutExtension(f) == name)
                return f;
        return null;
    }

    private string Inside(string path)
    {
        var full = Path.GetFullPath(Path.Combine(root, path));
        // The separator is part of the prefix so that a sibling such as "data2" does not pass as
        // being inside "data".
        if (full != root && !full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"Resource path '{path}' leaves the data folder.", nameof(path));
        return full;
    }
}
