namespace BrainGames.Engine;

/// <summary>
/// Plays one-off clips by name on its node, one at a time (events and all). A clip is bound when added, so add
/// the components its events call first. Hiding the node stops playback; the pose stays as it was.
/// </summary>
public sealed class ClipPlayer : Component, IAnimationDriver
{
    private readonly List<AnimationClip> clips = new();
    private readonly Dictionary<string, BoundClip> bound = new();
    private readonly ClipPlayback playback = new();

    /// <summary>Plays on real time, so it goes on while the time scale is 0.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>True while a clip plays: a looping one until stopped, another until its end.</summary>
    public bool IsPlaying => playback.Clip != null && !playback.HasEnded;

    /// <summary>The clip playing or last played, or null.</summary>
    public string? CurrentClip => playback.Clip?.Clip.Name;

    public ClipPlayer AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        clips.RemoveAll(c => c.Name == clip.Name);
        clips.Add(clip);
        if (IsAttached)
            bound[clip.Name] = BoundClip.Bind(clip, Node);
        return this;
    }

    public bool HasClip(string name) => clips.Exists(c => c.Name == name);

    public float GetClipLength(string name) => Clip(name).Length;

    /// <summary>Plays the clip from its start, replacing the one playing.</summary>
    public void Play(string name)
    {
        var clip = Clip(name);
        if (!bound.TryGetValue(name, out var binding))
            bound[name] = binding = BoundClip.Bind(clip, Node);
        playback.Start(binding, 0f);
    }

    public bool IsPlayingClip(string name) => IsPlaying && CurrentClip == name;

    public void Stop() => playback.Stop();

    protected override void Awake()
    {
        foreach (var clip in clips)
            if (!bound.ContainsKey(clip.Name))
                bound[clip.Name] = BoundClip.Bind(clip, Node);
    }

    protected override void OnEnable() => AnimatorSystem.Of(World).Add(this);

    protected override void OnDisable()
    {
        AnimatorSystem.Of(World).Remove(this);
        playback.Stop();
    }

    protected override void OnDestroy() => AnimatorSystem.Of(World).Remove(this);

    void IAnimationDriver.Step()
    {
        if (IsPlaying)
            playback.Advance(UnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime);
    }

    private AnimationClip Clip(string name) =>
        clips.Find(c => c.Name == name) ?? throw new ArgumentException($"Clip player '{Name}' has no clip '{name}'.", nameof(name));
}
