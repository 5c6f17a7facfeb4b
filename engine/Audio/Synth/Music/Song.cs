using System.Collections.Concurrent;

namespace BrainGames.Engine;

/// <summary>Something that plays notes: a synthesized voice, a drum, a sampled sound.</summary>
public interface IInstrument
{
    /// <summary>
    /// The samples of one note at full strength (release included) held for <paramref name="gate"/>
    /// seconds. The array may be shared between calls: read it, never change it.
    /// </summary>
    float[] Render(int midi, float gate);
}

/// <summary>
/// An instrument made of a patch: each note is the patch at the note's pitch. While notes are kept (see
/// <see cref="KeepNotes"/>) a note is rendered once: a struck patch that rings the same however long it is
/// held keeps one note per pitch, other patches keep the longest tone of each pitch and cut every length
/// of the note from it, so a pitch played at many lengths runs its oscillators once (render the longest
/// first). A mellow patch (nothing much above 8 kHz) may render at half the rate and be drawn up to full
/// rate, for half the work.
/// </summary>
public sealed class PatchInstrument(Patch patch, bool halfRate = false) : IInstrument
{
    private static readonly Lock Gate = new();
    private static readonly HashSet<PatchInstrument> Keeping = new();
    private static int keepers;

    private readonly ConcurrentDictionary<(int Midi, int GateMs), Lazy<float[]>> notes = new();
    private readonly ConcurrentDictionary<int, float[]> tones = new();
    private readonly bool gateFree = patch.Envelope.Sustain <= 0 && patch.Envelope.Release >= patch.Envelope.Decay;
    private readonly int rate = halfRate ? AudioClip.DefaultSampleRate / 2 : AudioClip.DefaultSampleRate;

    public Patch Patch { get; } = patch;

    /// <summary>
    /// Instruments keep the notes they render until the last of these is disposed, so that songs
    /// rendered side by side share them; then every note goes, and only the clips made of them stay.
    /// Outside, a note is rendered afresh each time, the same sound.
    /// </summary>
    public static NoteKeeping KeepNotes()
    {
        lock (Gate)
            keepers++;
        return new NoteKeeping();
    }

    /// <summary>Ends one <see cref="KeepNotes"/>; the last to end lets the notes go.</summary>
    public readonly struct NoteKeeping : IDisposable
    {
        public void Dispose()
        {
            lock (Gate)
            {
                if (--keepers > 0)
                    return;
                foreach (var instrument in Keeping)
                {
                    instrument.notes.Clear();
                    instrument.tones.Clear();
                }
                Keeping.Clear();
            }
        }
    }

    private static bool Keeps(PatchInstrument instrument)
    {
        lock (Gate)
        {
            if (keepers == 0)
                return false;
            Keeping.Add(instrument);
            return true;
        }
    }

    // The last stretch of a ringing note, 50 dB down, is dropped: inaudible under music, and costly to mix.
    private float[] Note(int midi, float gate, bool keep)
    {
        var frequency = Pitch.Frequency(midi);
        var length = Patch.Length(gate, rate);
        var samples = gateFree || !keep ? Patch.Tone(frequency, length, rate) : Tone(midi, length)[..length];
        Patch.Shape(samples, frequency, gate, 1f, rate);
        if (halfRate)
            samples = Samples.UpsampleTwice(samples);
        var trimmed = Samples.TrimTail(samples, Samples.Peak(samples) * 0.003f, AudioClip.DefaultSampleRate / 200);
        Samples.FadeEnds(trimmed, 0, AudioClip.DefaultSampleRate / 200);
        return trimmed;
    }

    // Two workers asking for one pitch at once may both render it; the longer tone is kept.
    private float[] Tone(int midi, int length)
    {
        if (tones.TryGetValue(midi, out var kept) && kept.Length >= length)
            return kept;
        var tone = Patch.Tone(Pitch.Frequency(midi), length, rate);
        tones.AddOrUpdate(midi, tone, (_, old) => old.Length >= tone.Length ? old : tone);
        return tone;
    }

    public float[] Render(int midi, float gate)
    {
        var gateMs = gateFree ? 0 : (int)MathF.Round(gate * 1000);
        if (!Keeps(this))
            return Note(midi, gateMs / 1000f, keep: false);
        // Lazy: songs rendered side by side that need the same note wait for one rendering of it.
        return notes.GetOrAdd((midi, gateMs), key => new Lazy<float[]>(() => Note(key.Midi, key.GateMs / 1000f, keep: true))).Value;
    }
}

/// <summary>A note on the step grid: where it starts, how many steps it lasts, its pitch and strength.</summary>
public readonly record struct NoteEvent(int Step, int Length, int Midi, float Velocity);

/// <summary>The notes one instrument plays in a song, at a volume.</summary>
public sealed class Track(IInstrument instrument, float volume)
{
    public IInstrument Instrument { get; } = instrument;
    public float Volume { get; } = volume;
    public List<NoteEvent> Notes { get; } = new();
}

/// <summary>
/// A piece of music on a step grid: a tempo in beats per minute, beats per bar, steps per beat and a
/// number of bars, with tracks of notes. Lanes are written in the pattern language of
/// <see cref="Pattern"/>; a lane shorter than the song repeats.
/// </summary>
public sealed class Song
{
    public Song(string name, float tempo, int bars, int beatsPerBar = 4, int stepsPerBeat = 2)
    {
        if (tempo <= 0 || bars <= 0 || beatsPerBar <= 0 || stepsPerBeat <= 0)
            throw new ArgumentOutOfRangeException(nameof(tempo), "Tempo, bars, beats and steps must be positive.");
        Name = name;
        Tempo = tempo;
        Bars = bars;
        BeatsPerBar = beatsPerBar;
        StepsPerBeat = stepsPerBeat;
    }

    public string Name { get; }
    public float Tempo { get; }
    public int Bars { get; }
    public int BeatsPerBar { get; }
    public int StepsPerBeat { get; }
    /// <summary>0 = straight; 0.33 delays every second step by a third of a step (a gentle swing).</summary>
    public float Swing { get; init; }
    /// <summary>How much room the loop is played in (0 = dry, 0.3 = a soft hall).</summary>
    public float Reverb { get; init; }
    public List<Track> Tracks { get; } = new();

    public int StepsPerBar => BeatsPerBar * StepsPerBeat;
    public int TotalSteps => StepsPerBar * Bars;

    /// <summary>Adds a lane written as a pattern, repeated to fill the song.</summary>
    public Song Lane(IInstrument instrument, float volume, string pattern)
    {
        var track = new Track(instrument, volume);
        var notes = Pattern.Parse(pattern, out var steps);
        if (steps == 0 || TotalSteps % steps != 0 || steps % StepsPerBar != 0)
            throw new FormatException($"Song '{Name}': a lane of {steps} steps does not fill whole bars of {StepsPerBar} steps in {TotalSteps}.");
        for (var start = 0; start < TotalSteps; start += steps)
            foreach (var n in notes)
                track.Notes.Add(n with { Step = n.Step + start });
        Tracks.Add(track);
        return this;
    }

    /// <summary>Adds a track of notes made in code.</summary>
    public Song Add(Track track)
    {
        Tracks.Add(track);
        return this;
    }
}
