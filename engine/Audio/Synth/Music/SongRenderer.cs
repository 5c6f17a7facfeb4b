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

    /// <summary>
    /// Half the cores: rendering is bound by memory as much as by arithmetic, and more threads only queue.
    /// </summary>
    public static ParallelOptions Workers => new() { MaxDegreeOfParallelism = Environment.ProcessorCount / 2 + 1 };

    /// <summary>A clip of exactly the song's bars that loops without a click.</summary>
    public static AudioClip RenderLoop(Song song, int sampleRate = AudioClip.DefaultSampleRate)
    {
        using var notes = PatchInstrument.KeepNotes();
        var buffer = MixLoop(song, sampleRate);
        Engine.Reverb.ApplyLooped(buffer, song.Reverb);
        return FinishLoop(song, buffer, sampleRate);
    }

    /// <summary>
    /// As <see cref="RenderLoop"/> for several songs, on <see cref="Workers"/>; their rooms run side by
    /// side (see <see cref="Engine.Reverb.ApplyLooped(IReadOnlyList{float[]}, IReadOnlyList{float})"/>).
    /// </summary>
    public static AudioClip[] RenderLoops(IReadOnlyList<Song> songs, int sampleRate = AudioClip.DefaultSampleRate)
    {
        using var notes = PatchInstrument.KeepNotes();
        var buffers = new float[songs.Count][];
        Parallel.For(0, songs.Count, Workers, i => buffers[i] = MixLoop(songs[i], sampleRate));
        var rooms = Enumerable.Range(0, songs.Count).Where(i => songs[i].Reverb > 0).Chunk(Engine.Reverb.Lanes).ToArray();
        Parallel.ForEach(rooms, Workers, batch =>
            Engine.Reverb.ApplyLooped(batch.Select(i => buffers[i]).ToArray(), batch.Select(i => songs[i].Reverb).ToArray()));
        var clips = new AudioClip[songs.Count];
        Parallel.For(0, songs.Count, Workers, i => clips[i] = FinishLoop(songs[i], buffers[i], sampleRate));
        return clips;
    }

    private static float[] MixLoop(Song song, int sampleRate)
    {
        var buffer = new float[SamplesPerStep(song, sampleRate) * song.TotalSteps];
        Render(song, sampleRate, (note, offset, gain) => Samples.MixWrapped(buffer, note, offset, gain));
        return buffer;
    }

    private static AudioClip FinishLoop(Song song, float[] buffer, int sampleRate)
    {
        Samples.Normalize(buffer, MusicPeak);
        return new AudioClip(song.Name, buffer, sampleRate);
    }

    /// <summary>A clip that plays the song once and lets its last notes ring out.</summary>
    public static AudioClip RenderOnce(Song song, int sampleRate = AudioClip.DefaultSampleRate)
    {
        using var notes = PatchInstrument.KeepNotes();
        var builder = new ClipBuilder((float)SamplesPerStep(song, sampleRate) * song.TotalSteps / sampleRate, sampleRate);
        Render(song, sampleRate, (note, offset, gain) => builder.Add(note, (float)offset / sampleRate, gain));
        return builder.Build(song.Name, MusicPeak);
    }

    /// <summary>
    /// Renders every distinct note of these songs, side by side on all cores, so that rendering the
    /// songs afterwards only mixes: call it while notes are kept (<see cref="PatchInstrument.KeepNotes"/>),
    /// and render the songs before that ends.
    /// </summary>
    public static void PrepareNotes(IEnumerable<Song> songs, int sampleRate = AudioClip.DefaultSampleRate)
    {
        // One worker per instrument and pitch: an instrument may keep one rendering for several lengths,
        // and two workers asking for it at once would only wait on each other.
        var pitches = songs
            .SelectMany(song => song.Tracks.SelectMany(track => track.Notes.Select(note =>
                (track.Instrument, note.Midi, Gate: (float)note.Length * SamplesPerStep(song, sampleRate) / sampleRate))))
            .Distinct()
            .GroupBy(n => (n.Instrument, n.Midi))
            .ToArray();
        Parallel.ForEach(pitches, Workers, pitch =>
        {
            // Longest first: an instrument cuts the shorter notes of a pitch from the longest one's tone.
            foreach (var n in pitch.OrderByDescending(n => n.Gate))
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
