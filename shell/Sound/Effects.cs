/*
 * Turns the name of a sound effect into a freshly synthesised clip. Render looks the name up in
 * Recipes and runs the recipe found, which passes the same name on to the finished clip. A typical
 * recipe opens a ClipBuilder with New, adds sample arrays from Tone, Noise, Knock or Note at
 * chosen times and gains, and ends with Build, or BuildLoop for a looping sound. Arpeggio, Blip,
 * Sweep, Crackle and Scatter hold shapes that several recipes share, and the jingles are handed to
 * Jingles. Clips are not cached here.
 */
using BrainGames.Engine;

namespace BrainGames.Shell.Sound;

/// <summary>The recipe of every effect: a few tones and noises laid on a timeline.</summary>
internal static class Effects
{
    private const float EffectPeak = 0.8f;

    /// <summary>
    /// Each value is a delegate, so filling the table renders no sound; the work is done when
    /// Render calls one. Keys are compared ordinally, so case matters, and a key written twice
    /// would silently keep the later recipe. In Add, the number after the samples is the start in
    /// seconds and the next one the gain: in Coin the second tone starts at 0.07 s, just as the
    /// length of the first runs out. The loop recipes use sustained sounds with zero attack, so
    /// that no pass begins with a fade-in.
    /// </summary>
    private static readonly Dictionary<string, Func<string, AudioClip>> Recipes = new(StringComparer.Ordinal)
    {
        [Sfx.Click] = n => New(0.05f).Add(Tone(1500, 0.025f, wave: Waveform.Triangle)).Add(Noise(0.006f, 4000, FilterMode.BandPass), 0, 0.4f).Build(n, 0.6f),
        [Sfx.Tick] = n => New(0.06f).Add(Knock(1250, 0.04f)).Build(n, 0.5f),
        [Sfx.Tap] = n => New(0.2f).Add(Note(Instrument.Marimba, 84, 0.1f)).Build(n, 0.55f),
        [Sfx.Correct] = n => Arpeggio(n, Instrument.Bells, [76, 81], 0.09f, 0.5f),
        [Sfx.CorrectLong] = n => Arpeggio(n, Instrument.Bells, [72, 76, 79, 84], 0.08f, 0.9f),
        [Sfx.Wrong] = n => New(0.5f)
            .Add(Tone(330, 0.16f, wave: Waveform.Triangle, slide: 1, cutoff: 1200), 0)
            .Add(Tone(247, 0.3f, wave: Waveform.Triangle, slide: 1, cutoff: 900), 0.13f).Build(n, 0.6f),
        [Sfx.Pop] = n => New(0.1f).Add(Tone(700, 0.07f, slide: -14, slideTime: 0.035f)).Build(n),
        [Sfx.Bubble] = n => New(0.1f).Add(Tone(1100, 0.06f, slide: -12, slideTime: 0.04f)).Build(n, 0.6f),
        [Sfx.Bubbles] = n => Scatter(n, 0.9f, 9, 41, (b, at, r) => b.Add(Tone(700 + 900 * r, 0.05f, slide: -12, slideTime: 0.03f), at, 0.4f + 0.6f * r)),
        [Sfx.Swipe] = n => New(0.3f).Add(Noise(0.22f, 700, FilterMode.LowPass, attack: 0.12f, sweep: 6, resonance: 0.35f)).Build(n, 0.55f),
        [Sfx.Whoosh] = n => New(0.6f).Add(Noise(0.45f, 300, FilterMode.LowPass, attack: 0.22f, sweep: 5, resonance: 0.3f)).Build(n, 0.6f),
        [Sfx.Slide] = n => New(0.35f).Add(Noise(0.3f, 600, FilterMode.LowPass, attack: 0.06f, sweep: 1.5f)).Build(n, 0.45f),
        [Sfx.CardFlip] = n => New(0.15f)
            .Add(Noise(0.03f, 2500, FilterMode.BandPass, resonance: 0.3f)).Add(Noise(0.04f, 1800, FilterMode.BandPass, resonance: 0.3f, seed: 9), 0.05f)
            .Add(Tone(180, 0.05f), 0.05f, 0.3f).Build(n, 0.55f),
        [Sfx.Drop] = n => New(0.25f).Add(Tone(140, 0.16f, slide: 7, slideTime: 0.05f)).Add(Noise(0.03f, 700, FilterMode.LowPass), 0, 0.4f).Build(n),
        [Sfx.Bounce] = n => New(0.15f).Add(Tone(210, 0.1f, slide: 5, slideTime: 0.03f)).Build(n, 0.6f),
        [Sfx.Thunk] = n => New(0.25f).Add(Tone(150, 0.14f, slide: 3, slideTime: 0.03f)).Add(Noise(0.05f, 500, FilterMode.LowPass), 0, 0.5f).Build(n, 0.65f),
        [Sfx.Ding] = n => New(1f).Add(Note(Instrument.Bells, 81, 0.5f)).Build(n, 0.6f),
        [Sfx.WinJingle] = n => Jingles.Win(n),
        [Sfx.LoseJingle] = n => Jingles.Lose(n),
        [Sfx.Logo] = n => Jingles.Logo(n),
        [Sfx.Star] = n => Arpeggio(n, Instrument.Bells, [84, 88, 91, 96], 0.05f, 0.4f),
        [Sfx.Complete] = n => Arpeggio(n, Instrument.Bells, [72, 76, 79, 83, 86], 0.09f, 0.8f),
        [Sfx.Goal] = n => Arpeggio(n, Instrument.Bells, [79, 86], 0.11f, 0.7f),
        [Sfx.Join] = n => Arpeggio(n, Instrument.Marimba, [72, 79], 0.1f, 0.4f),
        [Sfx.RoundEnd] = n => Arpeggio(n, Instrument.Marimba, [67, 72, 76, 79], 0.07f, 0.5f),
        [Sfx.Arrive] = n => Arpeggio(n, Instrument.Marimba, [79, 84], 0.05f, 0.4f),
        [Sfx.Letter] = n => New(0.3f).Add(Note(Instrument.Bells, 88, 0.1f)).Build(n, 0.45f),
        [Sfx.Coin] = n => New(0.5f)
            .Add(Tone(988, 0.07f, wave: Waveform.Square, cutoff: 3500, sustain: true), 0)
            .Add(Tone(1319, 0.3f, wave: Waveform.Square, cutoff: 3500), 0.07f).Build(n, 0.5f),
        [Sfx.Buzz] = n => New(0.4f).Add(Tone(110, 0.35f, wave: Waveform.Square, cutoff: 700, sustain: true, vibrato: 30)).Build(n, 0.55f),
        [Sfx.Select] = n => New(0.25f).Add(Note(Instrument.Marimba, 79, 0.1f)).Add(Tone(1568, 0.03f), 0, 0.2f).Build(n, 0.55f),
        [Sfx.Deselect] = n => New(0.25f).Add(Note(Instrument.Marimba, 72, 0.1f)).Build(n, 0.45f),
        [Sfx.Pick] = n => New(0.12f).Add(Tone(520, 0.07f, slide: -7, slideTime: 0.04f)).Build(n, 0.5f),
        [Sfx.Release] = n => New(0.15f).Add(Tone(300, 0.08f, slide: 4, slideTime: 0.03f)).Add(Noise(0.02f, 900, FilterMode.LowPass), 0, 0.3f).Build(n, 0.5f),
        [Sfx.Snap] = n => New(0.3f).Add(Knock(2200, 0.02f)).Add(Note(Instrument.Marimba, 84, 0.1f), 0.01f, 0.6f).Build(n, 0.6f),
        [Sfx.BalloonPop] = n => New(0.2f).Add(Noise(0.07f, 2500, FilterMode.LowPass)).Add(Tone(160, 0.05f, slide: 6, slideTime: 0.02f), 0, 0.6f).Build(n),
        [Sfx.Countdown] = n => New(0.2f).Add(Tone(880, 0.12f, sustain: true)).Build(n, 0.5f, fadeOutMs: 15),
        [Sfx.Go] = n => New(0.5f).Add(Tone(1760, 0.35f, sustain: true)).Add(Tone(880, 0.35f, sustain: true), 0, 0.5f).Build(n, 0.5f, fadeOutMs: 30),
        [Sfx.Beep] = n => Blip(n, 1047),
        [Sfx.Beep2] = n => Blip(n, 1319),
        [Sfx.Beep3] = n => Blip(n, 1568),
        [Sfx.BeepDown] = n => Sweep(n, 659),
        [Sfx.BeepDown2] = n => Sweep(n, 784),
        [Sfx.Crack] = n => Crackle(n, 13),
        [Sfx.Crack2] = n => Crackle(n, 19),
        [Sfx.Dribble] = n => New(0.5f).Add(Tone(180, 0.08f, slide: 5, slideTime: 0.02f)).Add(Tone(190, 0.07f, slide: 5, slideTime: 0.02f), 0.16f, 0.7f)
            .Add(Tone(200, 0.06f, slide: 5, slideTime: 0.02f), 0.28f, 0.45f).Build(n, 0.6f),
        [Sfx.Roll] = n => New(0.6f).Add(Noise(0.55f, 300, FilterMode.LowPass, attack: 0.1f, sustain: true)).Apply((s, t) => s * (0.75f + 0.25f * MathF.Sin(t * 2 * MathF.PI * 14))).Build(n, 0.5f, fadeOutMs: 80),
        [Sfx.MoleHit] = n => New(0.3f).Add(Tone(150, 0.18f, slide: 17, slideTime: 0.08f)).Add(Noise(0.01f, 3000, FilterMode.LowPass), 0, 0.5f).Build(n),
        [Sfx.WoodHit] = n => New(0.25f).Add(Knock(600, 0.08f)).Add(Tone(200, 0.09f), 0, 0.6f).Add(Noise(0.03f, 1200, FilterMode.BandPass, resonance: 0.3f), 0, 0.5f).Build(n),
        [Sfx.Fire] = n => Scatter(n, 0.9f, 14, 17, (b, at, r) => b.Add(Noise(0.006f + 0.01f * r, 2000 + 2500 * r, FilterMode.BandPass, seed: (uint)(r * 1e5f) + 1), at, 0.3f + 0.5f * r),
            b => b.Add(Noise(0.8f, 500, FilterMode.LowPass, attack: 0.15f, sustain: true), 0, 0.5f)),
        [Sfx.Crash] = n => New(0.8f).Add(Noise(0.6f, 1800, FilterMode.LowPass)).Add(Tone(70, 0.3f, slide: 12, slideTime: 0.05f), 0, 0.8f).Build(n),
        [Sfx.Pour] = n => Scatter(n, 0.9f, 18, 23, (b, at, r) => b.Add(Tone(500 + 500 * r, 0.04f, slide: -7, slideTime: 0.03f), at, 0.25f + 0.3f * r),
            b => b.Add(Noise(0.85f, 900, FilterMode.BandPass, attack: 0.1f, sustain: true, resonance: 0.2f), 0, 0.7f)),
        [Sfx.Chop] = n => New(0.2f).Add(Knock(700, 0.05f)).Add(Noise(0.04f, 2500, FilterMode.HighPass), 0, 0.6f).Build(n, 0.7f),
        [Sfx.PaintSplash] = n => Scatter(n, 0.4f, 6, 29, (b, at, r) => b.Add(Tone(300 + 400 * r, 0.05f, slide: -9, slideTime: 0.03f), at, 0.5f),
            b => b.Add(Noise(0.25f, 1500, FilterMode.LowPass, sweep: 2), 0)),
        [Sfx.RopeCut] = n => New(0.1f).Add(Noise(0.05f, 5000, FilterMode.HighPass)).Build(n, 0.55f),
        [Sfx.Munch] = n => New(0.45f).Add(Noise(0.06f, 1100, FilterMode.LowPass)).Add(Noise(0.06f, 1000, FilterMode.LowPass, seed: 8), 0.13f, 0.85f)
            .Add(Noise(0.07f, 900, FilterMode.LowPass, seed: 12), 0.26f, 0.7f).Build(n, 0.6f),
        [Sfx.Die] = n => New(0.8f).Add(Tone(440, 0.6f, sustain: true, wave: Waveform.Triangle, slide: 12, slideTime: 0.55f, cutoff: 1500)).Add(Noise(0.25f, 800, FilterMode.LowPass), 0.1f, 0.4f).Build(n, 0.6f, fadeOutMs: 60),
        [Sfx.Yelp] = n => New(0.35f).Add(Tone(700, 0.09f, wave: Waveform.Saw, slide: -8, slideTime: 0.06f, cutoff: 2200))
            .Add(Tone(900, 0.12f, wave: Waveform.Saw, slide: -6, slideTime: 0.06f, cutoff: 2600), 0.13f).Build(n, 0.5f),
        [Sfx.Burst] = n => New(0.3f).Add(Noise(0.18f, 1800, FilterMode.LowPass)).Add(Tone(120, 0.1f, slide: 10, slideTime: 0.03f), 0, 0.6f).Build(n),
        [Sfx.Explode] = n => New(0.5f).Add(Noise(0.35f, 900, FilterMode.LowPass, sweep: 1)).Add(Tone(80, 0.2f, slide: 12, slideTime: 0.06f), 0, 0.7f).Build(n, 0.7f),
        [Sfx.Thunder] = n => New(1.8f).Add(Noise(1.6f, 220, FilterMode.LowPass, attack: 0.08f, resonance: 0.2f)).Add(Noise(0.4f, 600, FilterMode.LowPass, seed: 4), 0.05f, 0.5f)
            .Apply((s, t) => s * (0.7f + 0.3f * MathF.Sin(t * 2 * MathF.PI * 3.3f))).Build(n, 0.7f, fadeOutMs: 200),
        [Sfx.Step] = n => New(0.12f).Add(Noise(0.05f, 700, FilterMode.LowPass)).Add(Tone(260, 0.04f), 0, 0.4f).Build(n, 0.5f),
        [Sfx.Bump] = n => New(0.3f).Add(Tone(120, 0.2f, slide: 5, slideTime: 0.04f, vibrato: 60)).Add(Noise(0.04f, 600, FilterMode.LowPass), 0, 0.5f).Build(n),
        [Sfx.Parrot] = n => New(0.45f).Add(Tone(1300, 0.14f, wave: Waveform.Saw, slide: -5, slideTime: 0.05f, cutoff: 2400, resonance: 0.5f, sustain: true))
            .Add(Tone(1100, 0.18f, wave: Waveform.Saw, slide: 4, slideTime: 0.1f, cutoff: 2200, resonance: 0.5f, sustain: true), 0.17f).Build(n, 0.45f, fadeOutMs: 20),
        [Sfx.Clack] = n => New(0.15f).Add(Knock(2400, 0.025f)).Add(Knock(1900, 0.03f), 0.03f, 0.7f).Build(n, 0.6f),
        [Sfx.Hiss] = n => New(0.6f).Add(Noise(0.5f, 3500, FilterMode.HighPass, attack: 0.02f)).Build(n, 0.4f),
        [Sfx.Drip] = n => New(0.15f).Add(Tone(1400, 0.1f, slide: -15, slideTime: 0.05f)).Build(n, 0.6f),
        [Sfx.EngineLoop] = n => New(2.1f).Add(Tone(62, 2.1f, wave: Waveform.Saw, sustain: true, cutoff: 380, vibrato: 25, attack: 0f))
            .Add(Noise(2.1f, 250, FilterMode.LowPass, sustain: true, attack: 0f), 0, 0.4f).BuildLoop(n, 0.45f),
        [Sfx.ElectricLoop] = n => New(1.1f).Add(Tone(60, 1.1f, wave: Waveform.Square, sustain: true, cutoff: 1200, attack: 0f))
            .Add(Noise(1.1f, 3000, FilterMode.BandPass, sustain: true, attack: 0f), 0, 0.3f).BuildLoop(n, 0.3f),
        [Sfx.PencilLoop] = n => New(1.6f).Add(Noise(1.6f, 2500, FilterMode.BandPass, sustain: true, attack: 0f, resonance: 0.2f))
            .Apply((s, t) => s * (0.7f + 0.3f * MathF.Sin(t * 2 * MathF.PI * 2.5f))).BuildLoop(n, 0.3f, 0.2f),
    };

    /// <summary>
    /// This is a live view of the table's keys, and a dictionary promises no order for them, so
    /// sort before relying on one.
    /// </summary>
    public static IReadOnlyCollection<string> Names => Recipes.Keys;

    /// <summary>
    /// Answers from the table without rendering anything. A null name throws instead of giving
    /// false.
    /// </summary>
    public static bool Exists(string name) => Recipes.ContainsKey(name);

    /// <summary>
    /// Every call runs the recipe again, so a caller that wants to replay a clip cheaply has to
    /// keep it. An unknown name throws rather than falling back to silence.
    /// </summary>
    public static AudioClip Render(string name) => Recipes.TryGetValue(name, out var recipe)
        ? recipe(name)
        : throw new KeyNotFoundException($"No sound effect is named '{name}'.");

    private static ClipBuilder New(float seconds) => new(seconds);

    /// <summary>
    /// Makes a pitched sound in one of two shapes: by default it is struck and dies away over its
    /// length, and with sustain it holds until the end. The vibrato argument is a depth in cents,
    /// hundredths of a semitone, so the 30 used by Buzz is a slight wobble; the rate is fixed at 7.
    /// </summary>
    private static float[] Tone(float hz, float length, Waveform wave = Waveform.Sine, float slide = 0, float slideTime = 0.05f,
        float cutoff = 0, float resonance = 0, bool sustain = false, float vibrato = 0, float attack = 0.002f)
    {
        // The held shape settles at 0.85 and has a 0.03 release. Unlike Noise, Tone passes its
        // full length to Render without taking the release off, so leave room for it when choosing
        // the clip length.
        var envelope = sustain ? new Adsr(attack, 0.05f, 0.85f, 0.03f) : Adsr.Struck(length, attack);
        return new Patch
        {
            Wave = wave, Envelope = envelope, Slide = slide, SlideTime = slideTime, Cutoff = cutoff, Resonance = resonance,
            VibratoCents = vibrato, VibratoRate = 7f,
        }.Render(hz, length);
    }

    /// <summary>
    /// Makes filtered noise, with sweep tying the cutoff to the envelope: a slow attack, as in
    /// Swipe, makes the sound brighten as it swells. Layers that share a seed draw on the same
    /// noise, which is why Munch gives its three bites the seeds 7, 8 and 12.
    /// </summary>
    private static float[] Noise(float length, float cutoff, FilterMode mode, float attack = 0.001f, float sweep = 0,
        bool sustain = false, float resonance = 0, uint seed = 7)
    {
        // In the unsustained shape attack and decay add up to length: Swipe has 0.22 with an
        // attack of 0.12, which leaves a decay of 0.10. The 0.005 floor keeps the decay above zero
        // when the attack takes up nearly all of the length.
        var envelope = sustain ? new Adsr(attack, 0.1f, 0.8f, 0.08f) : new Adsr(attack, Math.Max(0.005f, length - attack), 0f, 0.02f);
        // A sustained noise gives up 0.08 of its length to match the release, so Roll at 0.55
        // passes 0.47. Its length must therefore be more than 0.08, or Render would get a zero or
        // negative time.
        return new Patch
        {
            Wave = Waveform.Noise, Envelope = envelope, Cutoff = cutoff, CutoffEnvelope = sweep, FilterMode = mode,
            Resonance = resonance, Seed = seed,
        }.Render(1, sustain ? length - 0.08f : length);
    }

    /// <summary>
    /// The partials' decay rates are divided by the decay time, so a knock keeps its character at
    /// any length: 0.04 gives rates of 75 and 125, and 0.08 gives half of each. The decay must not
    /// be zero. The overtone at 2.7 times the pitch is no whole multiple, which sounds like wood
    /// rather than a musical tone.
    /// </summary>
    private static float[] Knock(float hz, float decay) =>
        new Patch { Partials = [new(1f, 1f, 3f / decay), new(2.7f, 0.45f, 5f / decay)], Envelope = Adsr.Struck(decay, 0.0005f) }.Render(hz, decay);

    /// <summary>
    /// Takes a MIDI number, not a frequency as Tone does: 81 is 880 Hz. The voice is the same
    /// object that songs get from Instruments. The range is not checked here, so keep new notes
    /// within Instruments.Range, for example 67 to 100 for Bells.
    /// </summary>
    private static float[] Note(Instrument instrument, int midi, float gate) => Instruments.Voice(instrument).Render(midi, gate);

    /// <summary>
    /// Plays the notes in array order, starting one every spacing seconds. Each is held for ring
    /// seconds, so when ring is longer than spacing the notes overlap and build into a chord.
    /// </summary>
    private static AudioClip Arpeggio(string name, Instrument instrument, int[] notes, float spacing, float ring)
    {
        // For Star this is 0.05 * 4 + 0.4 = 0.6 s. The last note starts at 0.15 s and is held
        // until 0.55 s, which leaves one spacing spare for its release.
        var b = New(spacing * notes.Length + ring);
        // The last note gets full gain and the earlier ones 0.8, so the figure leans on its
        // ending; a single note would count as the last.
        for (var i = 0; i < notes.Length; i++)
            b.Add(Note(instrument, notes[i], ring), i * spacing, i == notes.Length - 1 ? 1f : 0.8f);
        return b.Build(name, 0.65f);
    }

    /// <summary>
    /// The pitches passed by Beep, Beep2 and Beep3 are close to C6, E6 and G6, so together they
    /// climb a major chord. Keep that relation when changing one of them.
    /// </summary>
    private static AudioClip Blip(string name, float hz) =>
        New(0.12f).Add(Tone(hz, 0.08f, sustain: true, wave: Waveform.Triangle)).Build(name, 0.45f, fadeOutMs: 12);

    /// <summary>
    /// The slide lasts as long as the tone, 0.15 s, so the pitch keeps moving to the end instead of
    /// settling early.
    /// </summary>
    private static AudioClip Sweep(string name, float hz) =>
        New(0.2f).Add(Tone(hz, 0.15f, sustain: true, wave: Waveform.Triangle, slide: 8, slideTime: 0.15f)).Build(name, 0.45f, fadeOutMs: 15);

    /// <summary>
    /// One random r drives length, cutoff and gain together, so louder grains are also longer and
    /// brighter: r = 0.5 gives 0.02 s, 3000 and 0.75. The noise seed comes from the start time, for
    /// example 503 at 0.05 s, so grains at different moments normally differ.
    /// </summary>
    private static AudioClip Crackle(string name, int seed) =>
        Scatter(name, 0.2f, 7, seed, (b, at, r) => b.Add(Noise(0.01f + 0.02f * r, 1500 + 3000 * r, FilterMode.BandPass, resonance: 0.2f, seed: (uint)(at * 1e4f) + 3), at, 0.5f + 0.5f * r));

    // Many small sounds at seeded random times (crackle, bubbles), on an optional bed.
    private static AudioClip Scatter(string name, float seconds, int count, int seed, Action<ClipBuilder, float, float> grain, Action<ClipBuilder>? bed = null)
    {
        var b = New(seconds);
        bed?.Invoke(b);
        // Noise is a generator type here, not the method above. Its fixed seed makes an effect
        // come out the same on every render, and Crack and Crack2 differ only in that seed.
        var rng = new Noise((uint)seed);
        for (var i = 0; i < count; i++)
        {
            // The 0.5 scale and offset map a draw from -1..1 to 0..1. Starts fall within the first
            // 80% of the clip, so a 0.9 s effect has its last possible grain at 0.72 s and room
            // for it to fade. Grains are not placed in time order.
            var at = (rng.Next() * 0.5f + 0.5f) * seconds * 0.8f;
            // This is the second draw for the grain, after the one for its time. Adding, dropping
            // or swapping draws would change every scattered effect, even with the same seeds.
            grain(b, at, rng.Next() * 0.5f + 0.5f);
        }
        return b.Build(name, 0.7f, fadeOutMs: 40);
    }
}
