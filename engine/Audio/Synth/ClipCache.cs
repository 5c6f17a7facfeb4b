using System.Collections.Concurrent;

namespace BrainGames.Engine;

/// <summary>Clips rendered once on first use and kept by name; safe to use from several threads.</summary>
public sealed class ClipCache
{
    private readonly ConcurrentDictionary<string, Lazy<AudioClip>> clips = new(StringComparer.Ordinal);

    public AudioClip Get(string name, Func<AudioClip> render) =>
        clips.GetOrAdd(name, _ => new Lazy<AudioClip>(render, LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    public bool Contains(string name) => clips.TryGetValue(name, out var lazy) && lazy.IsValueCreated;

    /// <summary>Lets a clip go; asked for again, it is rendered again.</summary>
    public void Forget(string name) => clips.TryRemove(name, out _);

    public int Count => clips.Count;

    public void Clear() => clips.Clear();
}
