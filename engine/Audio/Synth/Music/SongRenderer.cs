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

    /// <summary>
    /// Renders every distinct note of these songs, side by side on all cores, so that rendering the
    /// songs afterwards only mixes (instruments that keep their notes, such as <see cref="PatchInstrument"/>).
    /// </summary>
    public static void PrepareNotes(IEnumerable<Song> songs, int sampleRate = AudioClip.DefaultSampleRate)
    {
        // One worker per instrument and pitch: an instrument may keep one rendering for several lengths,
        // and two workers asking for it at once would only wait on each other. Half the cores: rendering
        // is bound by memory as much as by arithmetic, and more threads only queue.
        var pitches = songs
            .SelectMany(song => song.Tracks.SelectMany(track => track.Notes.Select(note =>
                (track.Instrument, note.Midi, Gate: (float)note.Length * SamplesPerStep(song, sampleRate) / sampleRate))))
            .Distinct()
            .GroupBy(n => (n.Instrument, n.Midi))
            .ToArray();
        Parallel.ForEach(pitches, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount / 2 + 1 }, pitch =>
        {
            foreach (var n in pitch)
                n.Instrument.Render(n.Midi, n.Gate);
        });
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
