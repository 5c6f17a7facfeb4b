/*
 * Holds the presets that give a piece its metre, instruments, part patterns and mix. Each Tune in
 * Music pairs one preset with a key, tempo, progression and seed, and Composer.Compose receives it
 * through the tune. The enums name the pattern choices for chords, bass and drums. The presets are
 * shared instances, so changing one alters every tune that uses it.
 */
using BrainGames.Engine;

namespace BrainGames.Shell.Sound;

/// <summary>
/// Chooses how the chord part plays its bar; BassLine and Groove do the same for the bass and the
/// drums.
/// </summary>
public enum Comp { Block, Pulse, Offbeat, Arpeggio, Waltz, Alberti }
public enum BassLine { Root, RootFifth, Walking, Octave, Waltz }
public enum Groove { None, Soft, Pop, Bossa, SixEight, Tick, Brush, Waltz }

/// <summary>The character of a piece: metre, instruments and the way each part plays.</summary>
public sealed record Style(
    string Name, int Beats, int StepsPerBeat,
    Instrument Lead, Instrument Chords, Instrument Bass, DrumKit Kit,
    Comp Comp, BassLine BassLine, Groove Groove,
    float Swing = 0f, float LeadVolume = 0.55f, float ChordVolume = 0.35f, float BassVolume = 0.5f, float DrumVolume = 0.45f,
    bool Sparse = false, float Reverb = 0.25f)
{
    /// <summary>
    /// Beats times StepsPerBeat gives the slots in a bar, here 4 × 2 = 8, and a tune's written
    /// melody has to follow that count. Volumes not named keep the record's defaults.
    /// </summary>
    public static readonly Style Playful = new("Playful", 4, 2, Instrument.Marimba, Instrument.ElectricPiano, Instrument.Bass, DrumKit.Percussion, Comp.Offbeat, BassLine.RootFifth, Groove.Soft);
    /// <summary>
    /// Three beats of two steps make six slots a bar. Groove is None, so DrumVolume is left at its
    /// default.
    /// </summary>
    public static readonly Style Lullaby = new("Lullaby", 3, 2, Instrument.Bells, Instrument.Pluck, Instrument.Bass, DrumKit.Percussion, Comp.Arpeggio, BassLine.Waltz, Groove.None, LeadVolume: 0.5f, ChordVolume: 0.4f, Sparse: true, Reverb: 0.4f);
    public static readonly Style Ambient = new("Ambient", 4, 2, Instrument.Flute, Instrument.Pad, Instrument.Bass, DrumKit.Percussion, Comp.Block, BassLine.Root, Groove.None, LeadVolume: 0.45f, ChordVolume: 0.4f, BassVolume: 0.4f, Sparse: true, Reverb: 0.45f);
    public static readonly Style Bossa = new("Bossa", 4, 2, Instrument.Pluck, Instrument.ElectricPiano, Instrument.Bass, DrumKit.Percussion, Comp.Offbeat, BassLine.RootFifth, Groove.Bossa, LeadVolume: 0.6f);
    public static readonly Style Chip = new("Chip", 4, 2, Instrument.SquareLead, Instrument.Pluck, Instrument.Bass, DrumKit.Electronic, Comp.Pulse, BassLine.Octave, Groove.Pop, LeadVolume: 0.45f, DrumVolume: 0.35f);
    public static readonly Style Space = new("Space", 4, 2, Instrument.Bells, Instrument.Pad, Instrument.Bass, DrumKit.Electronic, Comp.Block, BassLine.Root, Groove.Soft, LeadVolume: 0.5f, DrumVolume: 0.35f, Sparse: true, Reverb: 0.45f);
    /// <summary>
    /// Also six slots a bar, but as two beats of three steps, which goes with the SixEight groove.
    /// </summary>
    public static readonly Style Tarantella = new("Tarantella", 2, 3, Instrument.Pluck, Instrument.Reed, Instrument.Bass, DrumKit.Percussion, Comp.Pulse, BassLine.Root, Groove.SixEight, LeadVolume: 0.6f, ChordVolume: 0.25f);
    /// <summary>
    /// The one preset with swing; the others keep the default of 0.
    /// </summary>
    public static readonly Style Jazzy = new("Jazzy", 4, 2, Instrument.Marimba, Instrument.Piano, Instrument.Bass, DrumKit.Percussion, Comp.Pulse, BassLine.Walking, Groove.Brush, Swing: 0.3f, ChordVolume: 0.3f);
    public static readonly Style Machine = new("Machine", 4, 2, Instrument.Xylophone, Instrument.Piano, Instrument.Bass, DrumKit.Percussion, Comp.Alberti, BassLine.Octave, Groove.Tick, ChordVolume: 0.3f, BassVolume: 0.4f);
    /// <summary>
    /// Lead and chords share the piano, so the volumes, 0.55 against 0.3, help the melody stand
    /// out.
    /// </summary>
    public static readonly Style WaltzStyle = new("Waltz", 3, 2, Instrument.Piano, Instrument.Piano, Instrument.Bass, DrumKit.Acoustic, Comp.Waltz, BassLine.Waltz, Groove.Waltz, ChordVolume: 0.3f, DrumVolume: 0.25f);
    /// <summary>
    /// Separate from the Pop progression in Music, which is paired there with other styles.
    /// </summary>
    public static readonly Style Pop = new("Pop", 4, 2, Instrument.Piano, Instrument.Pad, Instrument.Bass, DrumKit.Acoustic, Comp.Block, BassLine.RootFifth, Groove.Pop, ChordVolume: 0.3f, DrumVolume: 0.4f);
}
