using BrainGames.Engine;

namespace BrainGames.Shell.Sound;

/// <summary>The melodic instruments of the kit.</summary>
public enum Instrument { Piano, ElectricPiano, Marimba, Xylophone, Bells, Pluck, Flute, Reed, SquareLead, Bass, Pad }

/// <summary>The patch of each instrument, tuned so that the notes of a chord sit at similar loudness.</summary>
public static class Instruments
{
    public static IReadOnlyList<Instrument> All { get; } = Enum.GetValues<Instrument>();

    /// <summary>The range each instrument sounds good in (lowest and highest MIDI note).</summary>
    public static (int Low, int High) Range(Instrument instrument) => instrument switch
    {
        Instrument.Xylophone => (65, 96),
        Instrument.Bells => (67, 100),
        Instrument.Marimba => (45, 84),
        Instrument.Flute => (60, 96),
        Instrument.Bass => (28, 55),
        Instrument.Pad => (40, 84),
        _ => (36, 96),
    };

    public static Patch Patch(Instrument instrument) => instrument switch
    {
        Instrument.Piano => Piano,
        Instrument.ElectricPiano => ElectricPiano,
        Instrument.Marimba => Marimba,
        Instrument.Xylophone => Xylophone,
        Instrument.Bells => Bells,
        Instrument.Pluck => Pluck,
        Instrument.Flute => Flute,
        Instrument.Reed => Reed,
        Instrument.SquareLead => SquareLead,
        Instrument.Bass => Bass,
        _ => Pad,
    };

    /// <summary>The instrument as a voice for songs; one per instrument, so its notes are rendered once.</summary>
    public static IInstrument Voice(Instrument instrument) => Voices[(int)instrument];

    // Slightly stretched harmonics dying faster as they rise, a felt hammer, a damper on release.
    private static readonly Patch Piano = new()
    {
        Partials = [new(1f, 1f, 1.1f), new(2.002f, 0.45f, 1.9f), new(3.006f, 0.22f, 2.8f), new(4.012f, 0.12f, 4f), new(5.02f, 0.06f, 6f), new(6.03f, 0.03f, 8f)],
        Envelope = new Adsr(0.004f, 2.4f, 0f, 0.28f),
        NoiseLevel = 0.05f, NoiseDecay = 160f,
        Gain = 0.5f,
    };

    private static readonly Patch ElectricPiano = new()
    {
        FmRatio = 1f, FmIndex = 0.28f, FmDecay = 2.5f,
        Envelope = new Adsr(0.003f, 1.8f, 0f, 0.3f),
        Gain = 0.55f,
    };

    // Marimba bars are tuned so their overtones sit at 4 and 10 times the fundamental.
    private static readonly Patch Marimba = new()
    {
        Partials = [new(1f, 1f, 3.2f), new(3.99f, 0.22f, 11f), new(9.9f, 0.05f, 28f)],
        Envelope = Adsr.Struck(1.1f, 0.002f),
        NoiseLevel = 0.03f, NoiseDecay = 300f,
        Gain = 0.6f,
    };

    // Xylophone bars ring brighter and shorter, with the overtone a twelfth up.
    private static readonly Patch Xylophone = new()
    {
        Partials = [new(1f, 1f, 5f), new(3f, 0.32f, 11f), new(6.1f, 0.1f, 22f)],
        Envelope = Adsr.Struck(0.75f, 0.0015f),
        NoiseLevel = 0.05f, NoiseDecay = 400f,
        Gain = 0.6f,
    };

    private static readonly Patch Bells = new()
    {
        Partials = [new(1f, 1f, 1.4f), new(2.76f, 0.35f, 3.2f), new(5.4f, 0.14f, 6f), new(8.93f, 0.06f, 9f)],
        Envelope = Adsr.Struck(1.8f, 0.002f),
        Gain = 0.45f,
    };

    // A string plucked: bright at first, the filter closing as it rings.
    private static readonly Patch Pluck = new()
    {
        Wave = Waveform.Saw,
        Envelope = new Adsr(0.002f, 1.2f, 0f, 0.15f),
        Cutoff = 500f, CutoffEnvelope = 5f, KeyTrack = 0.6f,
        Gain = 0.4f,
    };

    private static readonly Patch Flute = new()
    {
        Wave = Waveform.Triangle,
        Envelope = new Adsr(0.05f, 0.25f, 0.8f, 0.14f),
        Cutoff = 2200f, KeyTrack = 0.5f,
        VibratoRate = 5f, VibratoCents = 14f, VibratoDelay = 0.25f,
        NoiseLevel = 0.06f, NoiseDecay = 8f,
        Gain = 0.45f,
    };

    // Two detuned reeds: an accordion-like wheeze.
    private static readonly Patch Reed = new()
    {
        Wave = Waveform.Square, PulseWidth = 0.3f,
        Unison = 2, DetuneCents = 7f,
        Envelope = new Adsr(0.025f, 0.2f, 0.75f, 0.1f),
        Cutoff = 1600f, KeyTrack = 0.4f,
        Gain = 0.3f,
    };

    private static readonly Patch SquareLead = new()
    {
        Wave = Waveform.Square, PulseWidth = 0.4f,
        Envelope = new Adsr(0.008f, 0.3f, 0.55f, 0.1f),
        Cutoff = 1400f, CutoffEnvelope = 1.2f, KeyTrack = 0.5f,
        VibratoRate = 5.5f, VibratoCents = 8f, VibratoDelay = 0.2f,
        Gain = 0.3f,
    };

    private static readonly Patch Bass = new()
    {
        Partials = [new(1f, 1f, 0.8f), new(2f, 0.4f, 2.5f), new(3f, 0.15f, 4f)],
        Envelope = new Adsr(0.006f, 0.9f, 0.45f, 0.09f),
        Gain = 0.8f,
    };

    private static readonly Patch Pad = new()
    {
        Wave = Waveform.Saw,
        Unison = 2, DetuneCents = 9f,
        Envelope = new Adsr(0.35f, 0.6f, 0.8f, 0.7f),
        Cutoff = 900f, Resonance = 0.1f, KeyTrack = 0.3f,
        Gain = 0.28f,
    };

    // Declared after the patches: static fields start in the order they are written.
    private static readonly IInstrument[] Voices = Enum.GetValues<Instrument>()
        .Select(i => (IInstrument)new PatchInstrument(Patch(i), halfRate: Mellow(i))).ToArray();

    // Filtered or low voices, with nothing that the half rate would lose.
    private static bool Mellow(Instrument instrument) =>
        instrument is Instrument.Pad or Instrument.Bass or Instrument.Flute or Instrument.Reed or Instrument.SquareLead or Instrument.Pluck;
}
