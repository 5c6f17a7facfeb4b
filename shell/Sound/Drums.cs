/*
 * Synthesises drum hits as clips, one for each pairing of kit and piece. Clip gets raw samples
 * from Hit, then has a ClipBuilder finish them at the level of the piece, with short fades. Hit
 * picks a recipe, and the helpers below it render engine patches, alone or summed by Mix and
 * Metal. No hit is kept between calls, so Clip synthesises again each time.
 */
using BrainGames.Engine;

namespace BrainGames.Shell.Sound;

/// <summary>An acoustic-like kit, an electronic kit and a hand-percussion kit.</summary>
public enum DrumKit { Acoustic, Electronic, Percussion }

/// <summary>
/// A new piece needs arms in Hit that cover every kit, or Clip throws for it, while Level quietly
/// gives it the default 0.65.
/// </summary>
public enum DrumPiece { Kick, Snare, HiHatClosed, HiHatOpen, Clap, Tom }

/// <summary>The drum sounds: each piece of each kit, at a level that balances the kit.</summary>
public static class Drums
{
    public static IReadOnlyList<DrumKit> Kits { get; } = Enum.GetValues<DrumKit>();
    public static IReadOnlyList<DrumPiece> Pieces { get; } = Enum.GetValues<DrumPiece>();

    /// <summary>The loudest sample of each piece: a hat sits well below a kick.</summary>
    public static float Level(DrumPiece piece) => piece switch
    {
        DrumPiece.Kick => 0.85f,
        DrumPiece.Snare => 0.6f,
        DrumPiece.HiHatClosed => 0.3f,
        DrumPiece.HiHatOpen => 0.3f,
        DrumPiece.Clap => 0.55f,
        _ => 0.65f,
    };

    /// <summary>One hit, finished as a clip.</summary>
    public static AudioClip Clip(DrumKit kit, DrumPiece piece, string name)
    {
        var builder = new ClipBuilder(0.1f).Add(Hit(kit, piece));
        return builder.Build(name, Level(piece), fadeInMs: 0.5f, fadeOutMs: 5f);
    }

    /// <summary>
    /// Clap has one arm for all kits: the electronic kit gets a band of 1500 and a 0.22 s tail, the
    /// others 1100 and 0.15 s. In the percussion kit a woodblock fills the snare slot and shakers
    /// fill the hat slots. A pair that matches no arm throws.
    /// </summary>
    private static float[] Hit(DrumKit kit, DrumPiece piece) => (kit, piece) switch
    {
        (DrumKit.Acoustic, DrumPiece.Kick) => Mix(Tone(52, 0.32f, slide: 17, slideTime: 0.07f), Noise(0.015f, 3000, FilterMode.LowPass, 0.25f)),
        (DrumKit.Acoustic, DrumPiece.Snare) => Mix(Tone(185, 0.1f, slide: 3, slideTime: 0.02f, gain: 0.6f), Noise(0.17f, 4500, FilterMode.LowPass, 0.8f, highPass: 400)),
        (DrumKit.Acoustic, DrumPiece.HiHatClosed) => Noise(0.05f, 8000, FilterMode.HighPass, 1f, resonance: 0.2f),
        (DrumKit.Acoustic, DrumPiece.HiHatOpen) => Noise(0.38f, 7500, FilterMode.HighPass, 1f, resonance: 0.2f),
        (DrumKit.Acoustic, DrumPiece.Tom) => Mix(Tone(115, 0.38f, slide: 5, slideTime: 0.12f), Noise(0.03f, 2000, FilterMode.LowPass, 0.2f)),
        (DrumKit.Electronic, DrumPiece.Kick) => Tone(46, 0.6f, slide: 26, slideTime: 0.045f, gain: 1.2f),
        (DrumKit.Electronic, DrumPiece.Snare) => Mix(Tone(220, 0.07f, wave: Waveform.Triangle, gain: 0.5f), Noise(0.2f, 2200, FilterMode.BandPass, 1.2f, resonance: 0.25f)),
        (DrumKit.Electronic, DrumPiece.HiHatClosed) => Metal(0.045f),
        (DrumKit.Electronic, DrumPiece.HiHatOpen) => Metal(0.3f),
        (DrumKit.Electronic, DrumPiece.Tom) => Tone(150, 0.3f, slide: 12, slideTime: 0.09f),
        (DrumKit.Percussion, DrumPiece.Kick) => Mix(Tone(82, 0.26f, slide: 7, slideTime: 0.03f), Noise(0.02f, 900, FilterMode.LowPass, 0.3f)),
        (DrumKit.Percussion, DrumPiece.Snare) => Woodblock(880),
        (DrumKit.Percussion, DrumPiece.HiHatClosed) => Shaker(0.07f),
        (DrumKit.Percussion, DrumPiece.HiHatOpen) => Shaker(0.28f),
        (DrumKit.Percussion, DrumPiece.Tom) => Mix(Tone(290, 0.18f, slide: 4, slideTime: 0.02f), Noise(0.01f, 3000, FilterMode.BandPass, 0.3f)),
        (_, DrumPiece.Clap) => Clap(kit == DrumKit.Electronic ? 1500 : 1100, kit == DrumKit.Electronic ? 0.22f : 0.15f),
        _ => throw new ArgumentOutOfRangeException(nameof(piece)),
    };

    private static float[] Tone(float hz, float decay, float slide = 0, float slideTime = 0.05f, Waveform wave = Waveform.Sine, float gain = 1f) =>
        new Patch { Wave = wave, Envelope = Adsr.Struck(decay, 0.0008f), Slide = slide, SlideTime = slideTime, Gain = gain }.Render(hz, decay);

    /// <summary>
    /// The pitch passed to Render is a constant 1, so callers colour the noise through the filter
    /// settings.
    /// </summary>
    private static float[] Noise(float decay, float cutoff, FilterMode mode, float gain, float resonance = 0f, float highPass = 0f, float attack = 0.0005f, uint seed = 5) =>
        new Patch { Wave = Waveform.Noise, Envelope = Adsr.Struck(decay, attack), Cutoff = cutoff, FilterMode = mode, Resonance = resonance, HighPass = highPass, Gain = gain, Seed = seed }.Render(1, decay);

    // Six square waves at clashing ratios make the metallic shimmer of an electronic hat.
    private static float[] Metal(float decay)
    {
        float[] ratios = [1f, 1.483f, 1.802f, 2.546f, 2.63f, 3.9f];
        var sum = new float[(int)(decay * AudioClip.DefaultSampleRate) + 1];
        // The squares run from 205 Hz to 205 * 3.9 = 799.5 Hz, far below the 9000 cutoff, so the
        // high-pass leaves mainly their upper harmonics. The 0.3 gain holds down the sum of six
        // layers.
        foreach (var r in ratios)
            Samples.MixInto(sum, new Patch { Wave = Waveform.Square, Envelope = Adsr.Struck(decay, 0.0005f), Cutoff = 9000, FilterMode = FilterMode.HighPass, Resonance = 0.3f }.Render(205 * r, decay), 0, 0.3f);
        return sum;
    }

    /// <summary>
    /// The second partial, about 2394 Hz when hz is 880, starts at half strength and dies faster
    /// than the first (55 against 30).
    /// </summary>
    private static float[] Woodblock(float hz) =>
        new Patch { Partials = [new(1f, 1f, 30f), new(2.72f, 0.5f, 55f)], Envelope = Adsr.Struck(0.09f, 0.0005f), Gain = 0.9f }.Render(hz, 0.09f);

    private static float[] Shaker(float decay) => Noise(decay, 6500, FilterMode.BandPass, 1.4f, resonance: 0.3f, attack: 0.012f, seed: 11);

    // A clap is a few quick bursts and a short tail.
    private static float[] Clap(float band, float tail)
    {
        var b = new ClipBuilder(tail + 0.05f);
        for (var i = 0; i < 3; i++)
            b.Add(Noise(0.012f, band, FilterMode.BandPass, 1.5f, resonance: 0.35f, seed: (uint)(20 + i)), i * 0.011f);
        // The bursts start at 0, 0.011 and 0.022 s, so the tail at 0.033 s lands on the next step
        // of the same rhythm. Each layer has its own seed, so the noises differ.
        b.Add(Noise(tail, band, FilterMode.BandPass, 1.1f, resonance: 0.3f, seed: 30), 0.033f);
        return b.Buffer;
    }

    private static float[] Mix(float[] a, float[] b)
    {
        // The longer input sets the length, so the body of a kick rings on after its short click
        // has ended.
        var sum = new float[Math.Max(a.Length, b.Length)];
        Samples.MixInto(sum, a, 0);
        Samples.MixInto(sum, b, 0);
        return sum;
    }
}
