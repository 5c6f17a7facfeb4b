namespace BrainGames.Engine;

/// <summary>Where the mixed sound goes: a sound device, or nowhere (headless runs and tests).</summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>Whether the mixer should render samples for this output at all.</summary>
    bool WantsSamples { get; }

    /// <summary>The frame's mixed mono samples at <see cref="AudioMixer.SampleRate"/>.</summary>
    void Submit(ReadOnlySpan<float> samples);

    /// <summary>Told of every sound that starts.</summary>
    void Played(AudioClip clip, float volume, double realTime);
}

/// <summary>
/// Advances every sounding source by the frame's real time and mixes them: volume, pitch by linear
/// resampling, loops that wrap between samples so they do not click, and a clamp to -1..1.
/// </summary>
public sealed class AudioMixer : IWorldSystem
{
    public const int SampleRate = AudioClip.DefaultSampleRate;

    private readonly World world;
    private readonly List<Voice> voices = new();
    private float[] scratch = new float[2048];
    private double pendingFrames;

    private AudioMixer(World world) => this.world = world;

    /// <summary>The world's mixer, made on first use with a silent output.</summary>
    public static AudioMixer Of(World world) => world.GetSystem(static w => new AudioMixer(w));

    public IAudioOutput Output { get; set; } = new HeadlessAudioOutput();

    public int VoiceCount => voices.Count;

    void IWorldSystem.Update()
    {
        pendingFrames += world.Time.UnscaledDeltaTime * (double)SampleRate;
        var count = (int)pendingFrames;
        pendingFrames -= count;
        if (count == 0)
            return;
        if (!Output.WantsSamples)
        {
            Render(Span<float>.Empty, count);
            return;
        }
        if (scratch.Length < count)
            scratch = new float[Math.Max(count, scratch.Length * 2)];
        var span = scratch.AsSpan(0, count);
        Mix(span);
        Output.Submit(span);
    }

    /// <summary>Fills the buffer with the next samples of every sounding source, advancing them.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        Render(buffer, buffer.Length);
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] = Math.Clamp(buffer[i], -1f, 1f);
    }

    /// <summary>Advances every voice by a number of output samples, adding into the buffer when given.</summary>
    private void Render(Span<float> buffer, int count)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.Source.IsPaused)
                continue;
            if (!v.Advance(buffer, count))
                voices.RemoveAt(i);
        }
    }

    /// <summary>Whether a clip of that name is sounding on any source that is not paused.</summary>
    public bool IsPlaying(string clipName)
    {
        foreach (var v in voices)
            if (v.Clip.Name == clipName && !v.Source.IsPaused)
                return true;
        return false;
    }

    internal bool HasVoices(AudioSource source)
    {
        foreach (var v in voices)
            if (v.Source == source)
                return true;
        return false;
    }

    internal float MainPosition(AudioSource source) => FindMain(source) is { } v ? v.Seconds : 0f;

    internal void Seek(AudioSource source, float seconds)
    {
        if (FindMain(source) is { } v)
            v.Seconds = seconds;
    }

    internal void StartMain(AudioSource source, AudioClip clip)
    {
        voices.RemoveAll(v => v.Source == source && !v.OneShot);
        Start(new Voice(source, clip, oneShot: false, volumeScale: 1f), source.Volume);
    }

    internal void StartOneShot(AudioSource source, AudioClip clip, float volumeScale) =>
        Start(new Voice(source, clip, oneShot: true, volumeScale), source.Volume * volumeScale);

    internal void StopAll(AudioSource source) => voices.RemoveAll(v => v.Source == source);

    private void Start(Voice voice, float volume)
    {
        if (voice.Clip.Samples.Length > 0)
            voices.Add(voice);
        Output.Played(voice.Clip, volume, world.Time.RealTime);
    }

    private Voice? FindMain(AudioSource source)
    {
        foreach (var v in voices)
            if (v.Source == source && !v.OneShot)
                return v;
        return null;
    }

    /// <summary>One sounding clip of a source: a read position in clip samples.</summary>
    private sealed class Voice(AudioSource source, AudioClip clip, bool oneShot, float volumeScale)
    {
        private double position;

        public AudioSource Source { get; } = source;
        public AudioClip Clip { get; } = clip;
        public bool OneShot { get; } = oneShot;

        public float Seconds
        {
            get => (float)(position / Clip.SampleRate);
            set => position = Math.Clamp(value, 0f, Clip.Length) * (double)Clip.SampleRate;
        }

        /// <summary>Returns false once a clip that does not loop has ended.</summary>
        public bool Advance(Span<float> buffer, int count)
        {
            var samples = Clip.Samples;
            var length = samples.Length;
            var loop = Source.Loop && !OneShot;
            var step = Source.Pitch * Clip.SampleRate / (double)SampleRate;
            if (buffer.IsEmpty)
            {
                position += step * count;
                if (position < length)
                    return true;
                if (!loop)
                    return false;
                position %= length;
                return true;
            }
            var gain = Source.Volume * volumeScale;
            for (var i = 0; i < count; i++)
            {
                if (position >= length)
                {
                    if (!loop)
                        return false;
                    position %= length;
                }
                var index = (int)position;
                var frac = (float)(position - index);
                var next = index + 1 < length ? samples[index + 1] : loop ? samples[0] : 0f;
                buffer[i] += (samples[index] + (next - samples[index]) * frac) * gain;
                position += step;
            }
            return position < length || loop;
        }
    }
}

/// <summary>A play the mixer was asked for, with the real time it started at.</summary>
public readonly record struct AudioPlay(string ClipName, float Volume, double RealTime);

/// <summary>No sound device: nothing is heard, every play is recorded for queries.</summary>
public sealed class HeadlessAudioOutput : IAudioOutput
{
    private readonly List<AudioPlay> plays = new();

    public bool WantsSamples => false;

    public IReadOnlyList<AudioPlay> Plays => plays;

    public bool WasPlayed(string clipName) => plays.Exists(p => p.ClipName == clipName);

    public void Submit(ReadOnlySpan<float> samples) { }

    public void Played(AudioClip clip, float volume, double realTime) => plays.Add(new AudioPlay(clip.Name, volume, realTime));

    public void Dispose() { }
}
