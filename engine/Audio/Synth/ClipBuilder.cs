namespace BrainGames.Engine;

/// <summary>
/// Lays sounds on a timeline and finishes them into a clip: normalised, with clean ends and the
/// quiet tail trimmed. Effects are written as a few <see cref="Add"/> calls.
/// </summary>
public sealed class ClipBuilder
{
    private float[] buffer;

    public ClipBuilder(float seconds, int sampleRate = AudioClip.DefaultSampleRate)
    {
        SampleRate = sampleRate;
        buffer = new float[Math.Max(1, (int)(seconds * sampleRate))];
    }

    public int SampleRate { get; }
    public float[] Buffer => buffer;

    /// <summary>Mixes samples in at a time; the timeline grows to hold them.</summary>
    public ClipBuilder Add(float[] samples, float atSeconds = 0f, float gain = 1f)
    {
        var offset = (int)(atSeconds * SampleRate);
        if (offset + samples.Length > buffer.Length)
            Array.Resize(ref buffer, offset + samples.Length);
        Samples.MixInto(buffer, samples, offset, gain);
        return this;
    }

    /// <summary>Mixes in one note of a patch.</summary>
    public ClipBuilder Add(Patch patch, double frequency, float gate, float atSeconds = 0f, float gain = 1f) =>
        Add(patch.Render(frequency, gate, 1f, SampleRate), atSeconds, gain);

    /// <summary>Runs every sample through a function (a filter, a tremolo...); it gets the time in seconds.</summary>
    public ClipBuilder Apply(Func<float, float, float> process)
    {
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] = process(buffer[i], (float)i / SampleRate);
        return this;
    }

    /// <summary>The finished clip: peak at <paramref name="peak"/>, soft-clipped, faded at both ends.</summary>
    public AudioClip Build(string name, float peak = 0.8f, float fadeInMs = 1.5f, float fadeOutMs = 8f)
    {
        var samples = Samples.TrimTail(buffer, Samples.Peak(buffer) * 0.001f, SampleRate / 100);
        Samples.Normalize(samples, peak);
        Samples.SoftClip(samples);
        Samples.Normalize(samples, peak);
        Samples.FadeEnds(samples, (int)(fadeInMs * SampleRate / 1000), (int)(fadeOutMs * SampleRate / 1000));
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>A clip that loops: the end is crossfaded into the start over <paramref name="crossfadeSeconds"/>.</summary>
    public AudioClip BuildLoop(string name, float peak = 0.6f, float crossfadeSeconds = 0.1f)
    {
        // The first and last moments hold the envelope's rise and fall; the loop is cut from the steady middle.
        var edge = Math.Min(SampleRate / 16, buffer.Length / 4);
        var samples = Samples.MakeLoop(buffer[edge..^edge], (int)(crossfadeSeconds * SampleRate));
        Samples.Normalize(samples, peak);
        return new AudioClip(name, samples, SampleRate);
    }
}
