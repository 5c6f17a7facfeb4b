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

    private static void Render(Song song, int sampleRate, Action<float[], int, float> place)
    {
        var stepSamples = SamplesPerStep(song, sampleRate);
        var swingSamples = (int)(song.Swing * stepSamples);
        foreach (var track in song.Tracks)
        {
            foreach (var note in track.Notes)
            {
                var samples = track.Instrument.Render(note.Midi, (float)note.Length * stepSamples / sampleRate);
                var offset = note.Step * stepSamples + (note.Step % 2 == 1 ? swingSamples : 0);
                place(samples, offset, track.Volume * note.Velocity);
            }
        }
    }
}
