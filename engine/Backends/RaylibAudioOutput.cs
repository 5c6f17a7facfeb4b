using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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
            QuietSoundLibrary();
            // The device's own complaint would repeat ours below.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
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

    /// <summary>
    /// The Linux sound library prints a page of errors when there is no sound card; a missing card is
    /// normal here and already logged once, so its printer is replaced by one that says nothing.
    /// </summary>
    private static unsafe void QuietSoundLibrary()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
            return;
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&IgnoreSoundLibraryError);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreSoundLibraryError(nint file, int line, nint function, int error, nint format) { }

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
