namespace BrainGames.Engine;

/// <summary>
/// Plays a clip on its node. Sounds run on real time, so a paused game (time scale 0) still finishes
/// its clicks. Hiding or destroying the node stops the sound.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private float pitch = 1f;

    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1; changes apply to the sound that is playing.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Playback speed: 2 is an octave up and half as long.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) && value > 0 ? Math.Min(value, 8f) : 1f;
    }

    public bool Loop { get; set; }

    /// <summary>Whether the clip or a one-shot of this source is sounding (a paused one is not).</summary>
    public bool IsPlaying => !IsPaused && Mixer.HasVoices(this);

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip that the main sound has reached.</summary>
    public float Time
    {
        get => Mixer.MainPosition(this);
        set => Mixer.Seek(this, value);
    }

    private AudioMixer Mixer => AudioMixer.Of(World);

    /// <summary>Starts the clip from the beginning, replacing this source's previous main sound.</summary>
    public void Play()
    {
        IsPaused = false;
        if (Clip is null || !IsActiveAndEnabled)
            return;
        Mixer.StartMain(this, Clip);
    }

    /// <summary>Plays a clip over whatever this source is playing, at a share of its volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled)
            return;
        IsPaused = false;
        Mixer.StartOneShot(this, clip, Math.Clamp(volumeScale, 0f, 1f));
    }

    public void Stop()
    {
        IsPaused = false;
        if (World.FindSystem<AudioMixer>() is { } mixer)
            mixer.StopAll(this);
    }

    public void Pause() => IsPaused = Mixer.HasVoices(this);

    public void UnPause() => IsPaused = false;

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();
}
