using Raylib_cs;

namespace BrainGames.Engine;

/// <summary>
/// Feeds the mixer's samples to the sound device through a stream refilled from the main thread. The
/// frames' samples wait in a short queue; when the queue runs dry the device gets silence, and when it
/// grows long the oldest samples go, so sound never lags behind the game.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput
{
    private const int ChunkSamples = 1024;
    private const int MaxQueued = ChunkSamples * 4;

    private readonly float[] queue = new float[MaxQueued * 2];
    private readonly float[] chunk = new float[ChunkSamples];
    private int queued;
    private AudioStream stream;
    private bool open;

    private RaylibAudioOutput()
    {
        Raylib.SetAudioStreamBufferSizeDefault(ChunkSamples);
        stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, 1);
        Raylib.PlayAudioStream(stream);
        open = true;
    }

    /// <summary>The sound device's output, or a silent one when no device opens (a normal case).</summary>
    public static IAudioOutput Open()
    {
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady())
                return new RaylibAudioOutput();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"Sound library unavailable ({e.Message}).");
        }
        Log.Info("No sound device could be opened; running silent.");
        return new HeadlessAudioOutput();
    }

    public bool WantsSamples => open;

    public void Submit(ReadOnlySpan<float> samples)
    {
        Enqueue(samples);
        while (Raylib.IsAudioStreamProcessed(stream))
            Feed();
    }

    public void Played(AudioClip clip, float volume, double realTime) { }

    private void Enqueue(ReadOnlySpan<float> samples)
    {
        if (samples.Length >= MaxQueued)
            samples = samples[^MaxQueued..];
        var overflow = queued + samples.Length - MaxQueued;
        if (overflow > 0)
            Drop(overflow);
        samples.CopyTo(queue.AsSpan(queued));
        queued += samples.Length;
    }

    private unsafe void Feed()
    {
        var take = Math.Min(queued, ChunkSamples);
        queue.AsSpan(0, take).CopyTo(chunk);
        chunk.AsSpan(take).Clear();
        Drop(take);
        fixed (float* data = chunk)
            Raylib.UpdateAudioStream(stream, data, ChunkSamples);
    }

    private void Drop(int count)
    {
        queue.AsSpan(count, queued - count).CopyTo(queue);
        queued -= count;
    }

    public void Dispose()
    {
        if (!open)
            return;
        open = false;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
