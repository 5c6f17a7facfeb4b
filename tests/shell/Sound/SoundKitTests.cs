/*
 * Tests the sounds the kit renders: effects, music, instrument notes and drum hits, and the voice
 * clips loaded from the data folder. Most tests fetch a clip from SoundKit and measure its samples
 * for peak level, quiet ends, a smooth loop seam, length or pitch. SoundKit is static and keeps
 * clips between tests, so the RenderedKit fixture can fill it before a class runs. The melody
 * tests look at the composed notes instead of the samples, and the fingerprint tests compare clips
 * with stored figures.
 */
using BrainGames.Engine;
using BrainGames.Shell.Sound;

namespace BrainGames.Shell.Tests.Sound;

/// <summary>Renders the whole kit once, on several cores, before the tests look at its clips.</summary>
public sealed class RenderedKit
{
    /// <summary>
    /// xUnit builds a class fixture once for each test class that asks for it, not once for each
    /// test.
    /// </summary>
    public RenderedKit() => SoundKit.RenderAll();
}

public class SoundKitTests : IClassFixture<RenderedKit>
{
    /// <summary>
    /// These effects are tested for their seam and left out of the clean-ends test, since a loop
    /// may start and stop in mid-wave. A new looping effect has to be added here, or it will be
    /// held to quiet ends.
    /// </summary>
    private static readonly string[] Loops = [Sfx.EngineLoop, Sfx.ElectricLoop, Sfx.PencilLoop];

    public static TheoryData<string> EffectNames => new(SoundKit.EffectNames.Except(Loops));
    public static TheoryData<string> LoopEffects => new(Loops);
    public static TheoryData<string> MusicLoops => new(Music.LoopNames);

    private static void AssertAudible(AudioClip clip)
    {
        Assert.Equal(AudioClip.DefaultSampleRate, clip.SampleRate);
        Assert.InRange(Samples.Peak(clip.Samples), 0.2f, 1f); // audible, and never past full scale
    }

    /// <summary>
    /// A clip that begins or ends far from zero makes a sudden jump against the silence around it,
    /// which is heard as a click.
    /// </summary>
    private static void AssertCleanEnds(AudioClip clip)
    {
        Assert.InRange(Math.Abs(clip.Samples[0]), 0f, 0.01f);
        Assert.InRange(Math.Abs(clip.Samples[^1]), 0f, 0.01f);
    }

    // The seam of a loop must jump no more than the sound itself does from one sample to the next.
    private static void AssertSeamless(float[] s)
    {
        // Holds the differences between neighbouring samples, one fewer than there are samples, so
        // the clip needs at least two.
        var steps = new float[s.Length - 1];
        for (var i = 1; i < s.Length; i++)
            steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        // Takes the step at 99.9% of the sorted list instead of the largest, so a few extreme
        // jumps can't excuse a bad seam. With 10,000 steps that is index 9990, with nine steps
        // above it. The 0.002 added below leaves room for very smooth sounds.
        var typical = steps[(int)(steps.Length * 0.999)];
        Assert.True(Math.Abs(s[0] - s[^1]) <= typical + 0.002f, $"seam {Math.Abs(s[0] - s[^1])} against {typical}");
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void EveryEffectIsAudibleAndStartsAndStopsCleanly(string name)
    {
        var clip = SoundKit.Effect(name);
        AssertAudible(clip);
        AssertCleanEnds(clip);
        Assert.InRange(clip.Length, 0.02f, 4.5f);
    }

    [Theory]
    [MemberData(nameof(LoopEffects))]
    public void LoopingEffectsJoinWithoutASeam(string name)
    {
        var clip = SoundKit.Effect(name);
        AssertAudible(clip);
        AssertSeamless(clip.Samples);
    }

    [Fact]
    public void UnknownNamesAreAClearError()
    {
        // The message must contain the name that was asked for, so a mistyped name can be found
        // from the error.
        Assert.Contains("nope", Assert.Throws<KeyNotFoundException>(() => SoundKit.Effect("nope")).Message);
        Assert.Contains("Nope", Assert.Throws<KeyNotFoundException>(() => SoundKit.Music("Nope")).Message);
    }

    [Fact]
    public void ClipsAreRenderedOnceAndKept() => Assert.Same(SoundKit.Effect(Sfx.Click), SoundKit.Effect(Sfx.Click));

    // Rendered alone after it was let go, a piece is the one rendered with all the others.
    [Fact]
    public void APieceLetGoIsRenderedAgainTheSame()
    {
        // The first clip is held here so that it can still be compared after the kit has dropped
        // it. The new clip must be another object with exactly equal samples, which requires
        // rendering to give the same result each time.
        var kept = SoundKit.Music(Music.Defeat);
        SoundKit.ForgetMusic(Music.Defeat);
        Assert.False(SoundKit.IsMusicReady(Music.Defeat));
        var again = SoundKit.Music(Music.Defeat);
        Assert.NotSame(kept, again);
        Assert.Equal(kept.Samples, again.Samples);
    }

    // The kit lets a taken piece go at once: taken twice, it is two renderings of the same sound.
    [Fact]
    public void APieceTakenIsNotKeptByTheKit()
    {
        var first = SoundKit.TakeMusic(Music.Victory);
        var second = SoundKit.TakeMusic(Music.Victory);
        Assert.NotSame(first, second);
        Assert.Equal(first.Samples, second.Samples);
    }

    [Theory]
    [MemberData(nameof(MusicLoops))]
    public void EveryMusicLoopIsWholeBarsAndSeamless(string name)
    {
        var clip = SoundKit.Music(name);
        AssertAudible(clip);
        var song = Music.Song(name);
        var bar = SongRenderer.SamplesPerStep(song) * song.StepsPerBar;
        // The length must be exactly the bars' worth of samples: even one sample more would shift
        // the beat at each repeat.
        Assert.Equal(bar * song.Bars, clip.Samples.Length);
        Assert.InRange(clip.Length, 6f, 40f);
        AssertSeamless(clip.Samples);
    }

    [Fact]
    public void SplashThemePlaysOnceWithCleanEnds()
    {
        var clip = SoundKit.Music(Music.Splash);
        AssertAudible(clip);
        AssertCleanEnds(clip);
        Assert.False(Music.Loops(Music.Splash));
    }

    [Fact]
    public void EveryGameHasItsOwnLoop()
    {
        // The comparison follows the order too, so adding, removing or moving a game's tune means
        // changing this list.
        string[] games = ["CorrectSide", "FindIntruder", "CambioCarr", "FuegoPeligr", "DrawGame", "MusicTiles", "IzdaDcha",
            "WordsAndColors", "RiskyRoad", "TapColors", "ColorMaster", "RushHour", "Conecta4", "FillTheLine", "Symmetry",
            "TetrisTangram", "PairOfCards", "FindNew", "WordSearch", "TowerOfColors", "StarLine", "MazePaint", "WhackAMole",
            "Imposter", "Laberinto", "CutTheRope", "Sumon", "LondonTower", "Domino", "FreeDraw", "ShoppingList", "PizzaGame",
            "Xilofono", "ShinnigCells", "Puzzles", "Match3", "Differences", "FindFigures", "PlaneOperations", "Mosaic", "Shapeline"];
        Assert.Equal(games, Music.GameNames);
        // No two games share a character: style, key and tempo together differ.
        var characters = Music.GameTunes.Select(t => (t.Style.Name, t.Key, t.Tempo)).ToList();
        Assert.Equal(characters.Count, characters.Distinct().Count());
        Assert.Equal(Music.GameTunes.Count, Music.GameTunes.Select(t => t.Seed).Distinct().Count());
    }

    public static TheoryData<string> GameTuneNames => new(Music.GameNames);

    [Theory]
    [MemberData(nameof(GameTuneNames))]
    public void GameMelodiesAreDiatonicAndCloseOnTheirChord(string name)
    {
        var tune = Music.GameTunes.Single(t => t.Name == name);
        var song = Composer.Compose(tune);
        // Reduces the seven notes of the key to pitch classes from 0 to 11, so that notes of
        // different octaves compare equal. C major would give 0, 2, 4, 5, 7, 9 and 11.
        var scale = Enumerable.Range(0, 7).Select(d => tune.Key.Note(d) % 12).ToHashSet();
        var melody = song.Tracks[0].Notes;
        Assert.NotEmpty(melody);
        // Covers the first three tracks, of which track 0 is the melody; later tracks are not held
        // to the scale.
        Assert.All(song.Tracks.Take(3).SelectMany(t => t.Notes), n => Assert.Contains(n.Midi % 12, scale));
        // The progression repeats over the bars: with 8 bars and 4 chords the last bar has index 7
        // % 4 = 3, the fourth chord. The note that starts last must be the root of that chord, in
        // whatever octave.
        var lastChordRoot = tune.Key.Note(tune.Progression[(tune.Bars - 1) % tune.Progression.Length]) % 12;
        Assert.Equal(lastChordRoot, melody.MaxBy(n => n.Step).Midi % 12);
        // Melodies move mostly by step: a random walk over the whole range would not.
        var leaps = melody.Zip(melody.Skip(1)).Count(p => Math.Abs(p.First.Midi - p.Second.Midi) > 7);
        Assert.True(leaps <= melody.Count / 5, $"{leaps} leaps in {melody.Count} notes");
        // The second half opens with the first phrase again.
        var half = tune.Bars / 2 * song.StepsPerBar;
        var opening = melody.Where(n => n.Step < 2 * song.StepsPerBar).Select(n => (n.Step, n.Midi));
        var reprise = melody.Where(n => n.Step >= half && n.Step < half + 2 * song.StepsPerBar).Select(n => (n.Step - half, n.Midi));
        Assert.Equal(opening, reprise);
    }
}

public class InstrumentTests
{
    // Energy at one frequency (Goertzel over a Hann window) of a stretch of a clip.
    private static double Energy(float[] s, double hz, int start, int length)
    {
        var w = 2 * Math.PI * hz / AudioClip.DefaultSampleRate;
        double c = 2 * Math.Cos(w), s1 = 0, s2 = 0;
        // Cuts the stretch to what is left of the clip, so a caller may pass the full length along
        // with a later start.
        length = Math.Min(length, s.Length - start);
        for (var i = 0; i < length; i++)
        {
            // The window fades the stretch in and out, which keeps a strong tone from spilling
            // over into the frequencies next to it.
            var hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / length);
            var s0 = s[start + i] * hann + c * s1 - s2;
            s2 = s1;
            s1 = s0;
        }
        // Gives the squared magnitude at the chosen frequency. It grows with the length of the
        // stretch, so compare values taken over the same length.
        return s1 * s1 + s2 * s2 - c * s1 * s2;
    }

    public static TheoryData<Instrument, int> Notes()
    {
        var data = new TheoryData<Instrument, int>();
        foreach (var instrument in Instruments.All)
        {
            // Three notes for each instrument, near the bottom, in the middle and near the top,
            // since a pitch error may show in just one part of the range.
            var (low, high) = Instruments.Range(instrument);
            data.Add(instrument, low + 5);
            data.Add(instrument, (low + high) / 2);
            data.Add(instrument, high - 3);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Notes))]
    public void NotesSoundAtTheirPitch(Instrument instrument, int midi)
    {
        var clip = SoundKit.Note(instrument, midi);
        Assert.InRange(Samples.Peak(clip.Samples), 0.2f, 1f);
        Assert.InRange(Math.Abs(clip.Samples[0]), 0f, 0.01f);
        Assert.InRange(Math.Abs(clip.Samples[^1]), 0f, 0.01f);
        // Of the quarter tones within three semitones, the note's own pitch is the loudest.
        var f = Pitch.Frequency(midi);
        // Starts a fiftieth of a second, 20 ms, into the clip, after the onset of the note.
        var start = AudioClip.DefaultSampleRate / 50;
        // Tries 13 pitches, q from -6 to 6, each a quarter tone apart: q = 2 is a semitone up, and
        // q = 6 multiplies the frequency by about 1.19. The winner must be 0, the written pitch.
        var loudest = Enumerable.Range(-6, 13).MaxBy(q => Energy(clip.Samples, f * Math.Pow(2, q / 24.0), start, clip.Samples.Length));
        Assert.Equal(0, loudest);
    }

    [Fact]
    public void XylophoneKeysAreAScaleInItsRange()
    {
        var (low, high) = Instruments.Range(Instrument.Xylophone);
        Assert.True(SoundKit.XylophoneKeys.Count >= 8);
        Assert.All(SoundKit.XylophoneKeys, k => Assert.InRange(k, low, high));
        // Comparing the keys with their sorted copy shows that they are listed from low to high.
        Assert.Equal(SoundKit.XylophoneKeys.Order(), SoundKit.XylophoneKeys);
        Assert.Equal(8, SoundKit.SequencerNotes.Distinct().Count());
    }

    public static TheoryData<DrumKit, DrumPiece> DrumHits()
    {
        var data = new TheoryData<DrumKit, DrumPiece>();
        foreach (var kit in Drums.Kits)
            foreach (var piece in Drums.Pieces)
                data.Add(kit, piece);
        return data;
    }

    [Theory]
    [MemberData(nameof(DrumHits))]
    public void EveryDrumHitIsShortAudibleAndClean(DrumKit kit, DrumPiece piece)
    {
        var clip = SoundKit.Drum(kit, piece);
        // The peak must lie within 1% of the level set for the piece, which keeps the balance
        // between drums. The start is not tested for quiet, as a hit may begin abruptly.
        Assert.InRange(Samples.Peak(clip.Samples), Drums.Level(piece) * 0.99f, Drums.Level(piece) * 1.01f);
        Assert.InRange(Math.Abs(clip.Samples[^1]), 0f, 0.01f);
        Assert.InRange(clip.Length, 0.03f, 1.2f);
    }

    [Theory]
    [InlineData(DrumKit.Acoustic)]
    [InlineData(DrumKit.Electronic)]
    public void KicksAreLowAndHatsAreHigh(DrumKit kit)
    {
        var kick = SoundKit.Drum(kit, DrumPiece.Kick).Samples;
        var hat = SoundKit.Drum(kit, DrumPiece.HiHatClosed).Samples;
        var n = 1024;
        // Energy is a squared magnitude, so a factor of 10 means 10 dB between the low and the
        // high frequency.
        Assert.True(Energy(kick, 60, 0, n) > 10 * Energy(kick, 6000, 0, n));
        Assert.True(Energy(hat, 9000, 0, n) > 10 * Energy(hat, 100, 0, n));
    }
}

/// <summary>
/// Loudness and brightness of a few clips as they sounded when first tuned by ear: faster rendering
/// must leave them as they were (only rounding may move them).
/// </summary>
public class SoundKitFingerprintTests : IClassFixture<RenderedKit>
{
    /// <summary>
    /// Each row holds a key, the number of samples, the RMS level and the RMS of the differences
    /// between neighbouring samples. The last figure rises with brightness: for the snare it is
    /// about a fifth of the level, for the bass about a twenty-third. Changing a sound on purpose
    /// means measuring its row again.
    /// </summary>
    public static TheoryData<string, int, double, double> Clips => new()
    {
        { "music:Menu", 881984, 0.08372111024266492, 0.007016797091079249 },
        { "music:Conecta4", 846720, 0.09124843769020693, 0.0070990530288584965 },
        { "music:Symmetry", 661488, 0.10933596825761113, 0.010824273082990476 },
        { "music:Splash", 349497, 0.10418450319093475, 0.010063470927475919 },
        { "note:Piano", 27825, 0.1670076585568368, 0.008313652930548166 },
        { "note:Pad", 45606, 0.18619266799224413, 0.009842483566698187 },
        { "note:Pluck", 24162, 0.1388297948376965, 0.009213984952499086 },
        { "note:Bass", 24537, 0.1962764915906882, 0.008461117017628684 },
        { "sfx:" + Sfx.Coin, 15146, 0.1548238221570768, 0.028194727833793315 },
        { "sfx:" + Sfx.WinJingle, 143006, 0.08562919871357533, 0.00917227454176837 },
        { "drum:Snare", 6359, 0.07839708581581856, 0.01608571943213489 },
    };

    private static AudioClip Clip(string key)
    {
        // Splits the key at its first colon: "note:Piano" gives the kind "note" and the name
        // "Piano". A key without a colon would throw at the slice below, and an unlisted kind such
        // as "sfx" is taken as an effect.
        var name = key[(key.IndexOf(':') + 1)..];
        return key[..key.IndexOf(':')] switch
        {
            "music" => SoundKit.Music(name),
            "note" => SoundKit.Note(Enum.Parse<Instrument>(name), 60),
            "drum" => SoundKit.Drum(DrumKit.Acoustic, Enum.Parse<DrumPiece>(name)),
            _ => SoundKit.Effect(name),
        };
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void ClipsSoundAsTheyWereTuned(string key, int length, double rms, double differenceRms)
    {
        var s = Clip(key).Samples;
        // Sums in double, because adding up hundreds of thousands of float products could lose
        // more than the tolerance of 1e-5 allows.
        double energy = 0, change = 0;
        for (var i = 0; i < s.Length; i++)
        {
            energy += s[i] * (double)s[i];
            if (i > 0)
                change += (s[i] - s[i - 1]) * (double)(s[i] - s[i - 1]);
        }
        Assert.Equal(length, s.Length);
        Assert.Equal(rms, Math.Sqrt(energy / s.Length), rms * 1e-5);
        // There is one difference fewer than there are samples, yet the sum is divided by the full
        // length, as the stored figures expect. For the 6359 samples of the snare the other
        // divisor would shift the result by about 8e-5, well past the tolerance.
        Assert.Equal(differenceRms, Math.Sqrt(change / s.Length), differenceRms * 1e-5);
    }
}

public class VoiceClipTests
{
    [Theory]
    [InlineData("_Kez_voices/Positive")]
    [InlineData("_Kez_voices/Negative")]
    public void ShippedVoiceClipsLoad(string folder)
    {
        // Reads the real data folder, so the test fails when the voice files are missing or don't
        // load.
        var resources = new FolderResources(DataFolder.Locate());
        var clips = resources.LoadClips(folder);
        Assert.True(clips.Count >= 6, $"{clips.Count} clips in {folder}");
        Assert.All(clips, c =>
        {
            Assert.Equal(AudioClip.DefaultSampleRate, c.SampleRate);
            Assert.InRange(c.Length, 0.2f, 2.5f);
            Assert.True(Samples.Peak(c.Samples) > 0.5f, $"{c} is too quiet");
        });
    }
}
