using System.Collections.Concurrent;

namespace BrainGames.Engine;

/// <summary>
/// Renders a song. Every step starts on a whole sample, so a bar is an exact number of samples. A loop
/// is rendered with the tails of its last notes wrapped onto its start, so played over and over it
/// sounds as one continuous performance with no seam.
/// </summary>
public static class SongRenderer
{
    public const float MusicPeak = 0.7f;

    public static int SamplesPerStep(Song song, int sampleRate = AudioClip.DefaultSampleRate) =>
        (int)Math.Round(sampleRate * 60.0 / (song.Tempo * song.StepsPerBeat));

    /// <summary>A clip of exactly the song's bars that loops without a click.</summary>
    public static AudioClip RenderLoop(Song song, int sampleRate = AudioClip.DefaultSampleRate)
    {
        var buffer = new float[SamplesPerStep(song, sampleRate) * song.TotalSteps];
        Render(song, sampleRate, (note, offset, gain) => Samples.MixWrapped(buffer, note, offset, gain));
        Engine.Reverb.ApplyLooped(buffer, song.Reverb);
        Samples.Normalize(buffer, MusicPeak);
        return new AudioClip(song.Name, buffer, sampleRate);
    }

    /// <summary>A clip that plays the song once and lets its last notes ring out.</summary>
    public static AudioClip RenderOnce(Song song, int sampleRate = AudioClip.DefaultSampleRate)
    {
        var builder = new ClipBuilder((float)SamplesPerStep(song, sampleRate) * song.TotalSteps / sampleRate, sampleRate);
        Render(song, sampleRate, (note, offset, gain) => builder.Add(note, (float)offset / sampleRate, gain));
        return builder.Build(song.Name, MusicPeak);
    }

    // Each distinct note is rendered once, all of them in parallel, then laid on the timeline in order.
    private static void Render(Song song, int sampleRate, Action<float[], int, float> place)
    {
        var stepSamples = SamplesPerStep(song, sampleRate);
        var swingSamples = (int)(song.Swing * stepSamples);
        var distinct = song.Tracks
            .SelectMany(t => t.Notes.Select(n => (t.Instrument, n.Midi, n.Length)))
            .Distinct()
            .ToArray();
        var rendered = new ConcurrentDictionary<(IInstrument, int, int), float[]>();
        Parallel.ForEach(distinct, key =>
            rendered[key] = key.Instrument.Render(key.Midi, (float)key.Length * stepSamples / sampleRate));
        foreach (var track in song.Tracks)
        {
            foreach (var note in track.Notes)
            {
                var offset = note.Step * stepSamples + (note.Step % 2 == 1 ? swingSamples : 0);
                place(rendered[(track.Instrument, note.Midi, note.Length)], offset, track.Volume * note.Velocity);
            }
        }
    }
}
