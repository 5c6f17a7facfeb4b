namespace BrainGames.Shell;

/// <summary>
/// Plays every sound of the app: one music source whose clip changes after a short fade-out, effect
/// sources that are freed the frame after they stop, and sources that callers keep. It holds the sound
/// switch, stored under "Soniditos". The first manager of a run lives across scene loads; callers never
/// test for it, since <see cref="Instance"/> makes one when none lives.
/// </summary>
public sealed class AudioManager : Component
{
    public const string PP_Sound = "Soniditos";
    public const float fadeTimeInSeconds_ = 0.3f;

    private static readonly InstanceSlot<AudioManager> Slot = new();

    public readonly List<AudioSource> fxSources_ = new();
    public readonly List<AudioSource> fxSourcesManual_ = new();
    // The volume each source was asked for, so that the switch brings back what was asked.
    private readonly Dictionary<AudioSource, float> requested = new();
    private AudioSource? musicSource_;
    private AudioClip? nextMusicClip_;
    private bool changingMusic_;
    private double startTime_;
    private float fadeFrom_ = 1f;
    private bool volume_ = true;
    private float currentMusicVolume_ = 1f;
    private float nextMusicVolume_ = 1f;
    private bool idle;

    /// <summary>The live manager; a persistent one is made on first use when none lives.</summary>
    public static AudioManager Instance => Slot.Value ?? Create();

    public static bool HasInstance => Slot.HasValue;

    /// <summary>A manager on a node of its own that survives scene loads.</summary>
    public static AudioManager Create()
    {
        var node = new Node("Audio");
        node.KeepAcrossScenes();
        return node.AddComponent<AudioManager>();
    }

    public AudioSource MusicSource => musicSource_ ?? throw new InvalidOperationException("This audio manager is idle.");
    public bool IsChangingMusic => changingMusic_;
    public AudioClip? NextMusicClip => nextMusicClip_;
    public float CurrentMusicVolume => currentMusicVolume_;

    protected override void Awake()
    {
        if (!Slot.TrySetFirst(this))
        {
            // A later manager leaves the live one in place and does nothing.
            idle = true;
            return;
        }
        // Read from the store itself: the switch must hold however the scene's objects were ordered.
        volume_ = Platform.Store.ReadWithin(PP_Sound, 1, 0, 1) == 1;
        musicSource_ = AddComponent<AudioSource>();
        musicSource_.Loop = true;
    }

    protected override void OnDestroy() => Slot.Clear(this);

    protected override void Update()
    {
        if (idle)
            return;
        FreeFinishedSources();
        if (changingMusic_)
            StepFade();
    }

    public AudioSource PlaySound(AudioClip? clip, float playVolume) => StartEffect(clip, playVolume, loop: false);

    public AudioSource PlayLoopingSound(AudioClip? clip, float playVolume) => StartEffect(clip, playVolume, loop: true);

    /// <summary>Stops an effect source; it is freed on the next frame. False when it is not one of the effects.</summary>
    public bool StopSound(AudioSource? source)
    {
        if (source is null || !fxSources_.Contains(source))
            return false;
        source.Stop();
        return true;
    }

    /// <summary>Stops every effect, looping ones too; kept sources and the music go on.</summary>
    public void StopAllSounds()
    {
        foreach (var source in fxSources_)
            source.Stop();
    }

    /// <summary>Music that loops; a different clip replaces the playing one after its fade-out.</summary>
    public void PlayMusic(AudioClip? clip, float playVolume) => RequestMusic(clip, playVolume, loop: true);

    /// <summary>Music that plays once; a request for the clip already playing changes nothing.</summary>
    public void PlayMusicOnce(AudioClip? clip, float playVolume) => RequestMusic(clip, playVolume, loop: false);

    /// <summary>Stops the music at once, or after a fade-out with nothing to follow.</summary>
    public void StopMusic(bool withFade)
    {
        var music = MusicSource;
        if (withFade)
        {
            if (!changingMusic_)
                BeginFade();
            nextMusicClip_ = null;
            return;
        }
        changingMusic_ = false;
        nextMusicClip_ = null;
        music.Stop();
    }

    public bool IsMusicPlaying() => MusicSource.IsPlaying;

    /// <summary>Flips the sound switch and stores it.</summary>
    public void ToggleVolume() => SetVolume(!volume_);

    /// <summary>Sets the sound switch and stores it; on, every source gets back the volume it was asked for.</summary>
    public void SetVolume(bool opt)
    {
        volume_ = opt;
        ApplyVolumes(opt);
        Platform.Store.SetInt(PP_Sound, opt ? 1 : 0);
        Platform.Store.Save();
    }

    public bool GetVolume() => volume_;

    /// <summary>Silences every source without touching the switch or the store.</summary>
    public void MuteAll() => ApplyVolumes(false);

    /// <summary>Undoes <see cref="MuteAll"/>; with the switch off everything stays silent.</summary>
    public void UnMuteAll() => ApplyVolumes(volume_);

    /// <summary>
    /// Plays on a source the caller keeps: a new one when <paramref name="source"/> is null, or that source
    /// when it is one of the kept ones. Any other source plays nothing and null is returned.
    /// </summary>
    public AudioSource? PlayManualSound(AudioClip? clip, AudioSource? source, float playVolume)
    {
        if (source is null)
        {
            source = AddComponent<AudioSource>();
            fxSourcesManual_.Add(source);
        }
        else if (!fxSourcesManual_.Contains(source))
            return null;
        source.Clip = clip;
        Play(source, playVolume);
        return source;
    }

    public bool IsManualSoundPlaying(AudioSource? source) =>
        source != null && fxSourcesManual_.Contains(source) && source.IsPlaying;

    public bool DeleteManualAudioSource(AudioSource? source)
    {
        if (source is null || !fxSourcesManual_.Remove(source))
            return false;
        requested.Remove(source);
        source.Destroy();
        return true;
    }

    private AudioSource StartEffect(AudioClip? clip, float playVolume, bool loop)
    {
        var source = AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        fxSources_.Add(source);
        Play(source, playVolume);
        return source;
    }

    private void Play(AudioSource source, float playVolume)
    {
        requested[source] = playVolume;
        source.Volume = volume_ ? playVolume : 0f;
        source.Play();
    }

    private void FreeFinishedSources()
    {
        for (var i = fxSources_.Count - 1; i >= 0; i--)
        {
            var source = fxSources_[i];
            if (source.IsAlive && source.IsPlaying)
                continue;
            fxSources_.RemoveAt(i);
            requested.Remove(source);
            if (source.IsAlive)
                source.Destroy();
        }
    }

    private void RequestMusic(AudioClip? clip, float playVolume, bool loop)
    {
        var music = MusicSource;
        if (!music.IsPlaying)
        {
            // Nothing sounds: the clip starts at once, and whatever fade was pending is over.
            changingMusic_ = false;
            nextMusicClip_ = null;
            music.Loop = loop;
            StartMusic(clip, playVolume);
            return;
        }
        if (clip == music.Clip)
        {
            // The same clip goes on without a break; asked for again while it fades out, it stays.
            if (loop)
                music.Loop = true;
            if (changingMusic_)
                CancelFade();
            return;
        }
        music.Loop = loop;
        nextMusicClip_ = clip;
        nextMusicVolume_ = playVolume;
        BeginFade();
    }

    private void StartMusic(AudioClip? clip, float playVolume)
    {
        var music = MusicSource;
        currentMusicVolume_ = playVolume;
        music.Clip = clip;
        music.Volume = volume_ ? playVolume : 0f;
        music.Play();
    }

    private void BeginFade()
    {
        changingMusic_ = true;
        startTime_ = World.Time.RealTime;
        fadeFrom_ = currentMusicVolume_;
    }

    private void CancelFade()
    {
        changingMusic_ = false;
        nextMusicClip_ = null;
        MusicSource.Volume = volume_ ? currentMusicVolume_ : 0f;
    }

    // Real time, like the sources themselves, so a paused game still changes its music.
    private void StepFade()
    {
        var music = MusicSource;
        if (volume_)
            music.Volume = FadeVolume();
        if (FadeProgress() < 1f - 1e-4f)
            return;
        changingMusic_ = false;
        music.Stop();
        if (nextMusicClip_ is { } next)
        {
            nextMusicClip_ = null;
            StartMusic(next, nextMusicVolume_);
        }
    }

    private void ApplyVolumes(bool audible)
    {
        foreach (var source in fxSources_)
            source.Volume = audible ? RequestedVolume(source) : 0f;
        foreach (var source in fxSourcesManual_)
            source.Volume = audible ? RequestedVolume(source) : 0f;
        if (musicSource_ != null)
            musicSource_.Volume = audible ? MusicVolumeNow() : 0f;
    }

    private float RequestedVolume(AudioSource source) => requested.GetValueOrDefault(source, 1f);

    private float MusicVolumeNow() => changingMusic_ ? FadeVolume() : currentMusicVolume_;

    private float FadeProgress() => (float)((World.Time.RealTime - startTime_) / fadeTimeInSeconds_);

    // The fade runs down from the volume the fading music was asked for.
    private float FadeVolume() => fadeFrom_ * (1f - Math.Clamp(FadeProgress(), 0f, 1f));
}
