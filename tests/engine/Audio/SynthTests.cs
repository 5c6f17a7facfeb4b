/*
 * Tests the sound building blocks from single oscillators up to whole clips, mostly by measuring
 * the samples they give. Pitch is measured by counting rising zero crossings, loudness by peak or
 * RMS, and the filters by the gain of a sine sent through them. Later tests compare arrays
 * exactly, where shared notes or reverbs run side by side must equal work done alone. Oscillators,
 * filters, noise and envelopes hold state from sample to sample, so a fresh one is made for each
 * case.
 */
using BrainGames.Engine;

namespace BrainGames.Engine.Tests.Audio;

public class SynthTests
{
    /// <summary>
    /// A buffer of this many samples lasts one second, so its count of crossings is its frequency
    /// in hertz.
    /// </summary>
    private const int Rate = AudioClip.DefaultSampleRate;

    /// <summary>
    /// Counts steps from below zero to zero or above, which a plain wave makes once a cycle: -0.1,
    /// 0, 0.2 counts once. A buffer that starts at zero gets no count for its start.
    /// </summary>
    private static int RisingCrossings(float[] s)
    {
        var count = 0;
        for (var i = 1; i < s.Length; i++)
            if (s[i - 1] < 0 && s[i] >= 0)
                count++;
        return count;
    }

    [Theory]
    [InlineData(Waveform.Sine, 220)]
    [InlineData(Waveform.Sine, 1000)]
    [InlineData(Waveform.Square, 440)]
    [InlineData(Waveform.Triangle, 330)]
    [InlineData(Waveform.Saw, 440)]
    public void OscillatorRunsAtItsFrequency(Waveform wave, int hz)
    {
        var osc = new Oscillator(wave, startPhase: 0.1);
        var samples = new float[Rate];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = osc.Next((double)hz / Rate);
        // The second may begin and end partway through a cycle, so the count may be one off either
        // way.
        Assert.InRange(RisingCrossings(samples), hz - 1, hz + 1);
        Assert.InRange(Samples.Peak(samples), 0.9f, 1.1f);
    }

    [Fact]
    public void NoiseIsRepeatableBySeedAndCentred()
    {
        // A new generator for each run makes the sequence depend on the seed alone, not on numbers
        // drawn before.
        float[] Run(uint seed)
        {
            var n = new Noise(seed);
            return Enumerable.Range(0, 10000).Select(_ => n.Next()).ToArray();
        }
        Assert.Equal(Run(3), Run(3));
        Assert.NotEqual(Run(3), Run(4));
        var s = Run(3);
        Assert.All(s, v => Assert.InRange(v, -1f, 1f));
        Assert.InRange(s.Average(), -0.03, 0.03);
    }

    [Fact]
    public void EnvelopeRisesHoldsAndFallsToSilence()
    {
        var shape = new Adsr(0.01f, 0.05f, 0.5f, 0.1f);
        var env = new EnvelopeGenerator(shape, 0.2f, Rate);
        // The array covers the whole envelope: 0.2 s held plus 0.1 s of release. The attack ends
        // at 0.01 s and the decay at 0.06 s, so the sample at 0.15 s lies on the 0.5 sustain and
        // the last one at the end of the release.
        var levels = Enumerable.Range(0, (int)(shape.Length(0.2f) * Rate)).Select(_ => env.Next()).ToArray();
        Assert.InRange(levels[0], 0f, 0.01f);
        Assert.InRange(levels[(int)(0.01 * Rate) - 1], 0.99f, 1.0f);
        Assert.InRange(levels[(int)(0.15 * Rate)], 0.49f, 0.51f);
        Assert.InRange(levels[^1], 0f, 0.001f);
        Assert.Equal(0.3f, shape.Length(0.2f), 3);
    }

    [Theory]
    [InlineData(FilterMode.LowPass, 100, true)]
    [InlineData(FilterMode.LowPass, 8000, false)]
    [InlineData(FilterMode.HighPass, 100, false)]
    [InlineData(FilterMode.HighPass, 8000, true)]
    [InlineData(FilterMode.BandPass, 1000, true)]
    [InlineData(FilterMode.BandPass, 9000, false)]
    public void StateVariableFilterPassesItsBand(FilterMode mode, int hz, bool passes)
    {
        var filter = new StateVariableFilter(mode, 1000, 0.3f, Rate);
        var osc = new Oscillator(Waveform.Sine);
        var output = new float[Rate / 2];
        for (var i = 0; i < output.Length; i++)
            output[i] = filter.Process(osc.Next((double)hz / Rate));
        // Only the second half of the buffer is measured, which leaves the filter a quarter of a
        // second to settle. A full-scale sine has an RMS of the square root of 0.5, so dividing by
        // that gives the gain.
        var gain = Samples.Rms(output.AsSpan(Rate / 4)) / (float)Math.Sqrt(0.5);
        // A gain between 0.15 and 0.7 fails in both cases, so a filter that merely turns
        // everything down a little cannot pass.
        if (passes)
            Assert.True(gain > 0.7f, $"gain {gain}");
        else
            Assert.True(gain < 0.15f, $"gain {gain}");
    }

    [Theory]
    [InlineData(false, 100, true)]
    [InlineData(false, 10000, false)]
    [InlineData(true, 10000, true)]
    [InlineData(true, 30, false)]
    public void OnePoleSeparatesLowFromHigh(bool highPass, int hz, bool passes)
    {
        // The cutoffs differ so that the stopped tone lies far beyond them: 10000 Hz against 500,
        // and 30 Hz against 2000. A one-pole slope is gentle and needs that distance to fall below
        // 0.2.
        var filter = new OnePole(highPass ? 2000 : 500, Rate, highPass);
        var osc = new Oscillator(Waveform.Sine);
        var output = new float[Rate / 2];
        for (var i = 0; i < output.Length; i++)
            output[i] = filter.Process(osc.Next((double)hz / Rate));
        var gain = Samples.Rms(output.AsSpan(Rate / 4)) / (float)Math.Sqrt(0.5);
        Assert.True(passes ? gain > 0.8f : gain < 0.2f, $"gain {gain}");
    }

    [Fact]
    public void SlideGlidesIntoTheNote()
    {
        var samples = new Patch { Envelope = new Adsr(0.001f, 0.1f, 1f, 0.01f), Slide = 12, SlideTime = 0.25f }.Render(200, 1f);
        // An octave above at first, the note itself once the slide is over.
        Assert.InRange(RisingCrossings(samples[..(Rate / 20)]), 18, 21);
        // From 0.5 s to 1 s the slide is long over, so 200 Hz gives 100 crossings. In the first
        // twentieth of a second a steady 400 Hz would give 20, and the glide downwards takes a
        // little off that.
        Assert.InRange(RisingCrossings(samples[(Rate / 2)..Rate]), 99, 101);
    }

    [Fact]
    public void MixWrappedCarriesTheTailRoundToTheStart()
    {
        var target = new float[10];
        // Mixing starts at index 8 of 10 at half level: 0.5 and 1 fill the last two places, then
        // 1.5 and 2 go on from index 0.
        Samples.MixWrapped(target, [1, 2, 3, 4], 8, 0.5f);
        Assert.Equal([1.5f, 2f, 0, 0, 0, 0, 0, 0, 0.5f, 1f], target);
    }

    [Fact]
    public void MakeLoopJoinsEndToStartSmoothly()
    {
        // A ramp that would jump from 1 back to 0 if cut plainly.
        var ramp = Enumerable.Range(0, 1000).Select(i => i / 1000f).ToArray();
        // The 200 samples of overlap are used up in the join, so 1000 samples give a loop of 800.
        var loop = Samples.MakeLoop(ramp, 200);
        Assert.Equal(800, loop.Length);
        // The index wraps, so the last pass compares sample 799 with sample 0, the seam itself.
        for (var i = 0; i < loop.Length; i++)
            Assert.True(Math.Abs(loop[(i + 1) % loop.Length] - loop[i]) < 0.02f, $"jump at {i}");
    }

    [Fact]
    public void ClipBuilderFinishesCleanly()
    {
        // The envelope has no attack and no release, so the square wave does not fade by its own
        // shape; the finished clip must still begin and end near zero.
        var clip = new ClipBuilder(0.2f)
            .Add(new Patch { Wave = Waveform.Square, Envelope = new Adsr(0, 0.1f, 1f, 0f) }.Render(300, 0.2f), 0f, 3f)
            .Build("loud", 0.8f);
        // The peak is tied to the 0.8 given to Build, with hardly any room above it.
        Assert.InRange(Samples.Peak(clip.Samples), 0.79f, 0.801f);
        Assert.InRange(Math.Abs(clip.Samples[0]), 0f, 0.01f);
        Assert.InRange(Math.Abs(clip.Samples[^1]), 0f, 0.01f);
    }

    [Fact]
    public void ResampleKeepsPitchAndDuration()
    {
        var osc = new Oscillator(Waveform.Sine);
        // One second at 22050 Hz. Resampled to twice the rate it must have twice the samples and
        // still 440 crossings; samples merely relabelled would fail one or the other.
        var low = Enumerable.Range(0, 22050).Select(_ => osc.Next(440.0 / 22050)).ToArray();
        var high = Samples.Resample(low, 22050, Rate);
        Assert.Equal(Rate, high.Length);
        Assert.InRange(RisingCrossings(high), 439, 441);
    }

    [Fact]
    public void ClipCacheRendersOncePerName()
    {
        var cache = new ClipCache();
        var renders = 0;
        // The counter shows whether the cache called back, and Assert.Same that the second caller
        // got the very same clip.
        AudioClip Render() { renders++; return new AudioClip("a", [0f]); }
        var first = cache.Get("a", Render);
        Assert.Same(first, cache.Get("a", Render));
        Assert.Equal(1, renders);
        Assert.True(cache.Contains("a"));
        Assert.False(cache.Contains("b"));
    }

    /// <summary>
    /// Each row holds a name for the failure message, a patch, and whether the instrument runs at
    /// half rate.
    /// </summary>
    public static TheoryData<string, Patch, bool> SharedTonePatches => new()
    {
        { "fixed filter, vibrato", new Patch { Wave = Waveform.Triangle, Envelope = new Adsr(0.05f, 0.25f, 0.8f, 0.14f), Cutoff = 2200f, KeyTrack = 0.5f, VibratoCents = 14f, NoiseLevel = 0.06f, NoiseDecay = 8f }, true },
        { "filter following the envelope", new Patch { Wave = Waveform.Saw, Envelope = new Adsr(0.002f, 1.2f, 0f, 0.15f), Cutoff = 500f, CutoffEnvelope = 5f, HighPass = 80f }, false },
        { "held partials", new Patch { Partials = [new(1f, 1f, 0.8f), new(2f, 0.4f, 2.5f)], Envelope = new Adsr(0.006f, 0.9f, 0.45f, 0.09f) }, false },
        { "detuned unison", new Patch { Wave = Waveform.Square, PulseWidth = 0.3f, Unison = 2, DetuneCents = 7f, Envelope = new Adsr(0.025f, 0.2f, 0.75f, 0.1f), Cutoff = 1600f }, true },
    };

    // An instrument cuts every length of a pitch from the tone of the longest: that must not change a note.
    [Theory]
    [MemberData(nameof(SharedTonePatches))]
    public void NotesCutFromALongerToneEqualNotesRenderedAlone(string what, Patch patch, bool halfRate)
    {
        var shared = new PatchInstrument(patch, halfRate);
        // Keeping must be in force before the long note is rendered, or there would be no tone
        // left to cut the shorter ones from.
        using var keeping = PatchInstrument.KeepNotes();
        shared.Render(60, 1.5f);
        // The comparison is exact, sample for sample, against a new instrument that has not itself
        // rendered the longer note.
        foreach (var gate in new[] { 0.2f, 0.7f })
            Assert.True(shared.Render(60, gate).SequenceEqual(new PatchInstrument(patch, halfRate).Render(60, gate)), $"{what}, held {gate} s");
    }

    // Notes are shared while any keeping lasts, nested or side by side, and all let go when the last ends.
    [Fact]
    public void NotesAreKeptUntilTheLastKeepingEndsAndSoundTheSameAfter()
    {
        var piano = new PatchInstrument(new Patch { Wave = Waveform.Saw, Envelope = new Adsr(0.01f, 0.3f, 0.6f, 0.1f), Cutoff = 1800f });
        var outer = PatchInstrument.KeepNotes();
        var first = piano.Render(64, 0.4f);
        var inner = PatchInstrument.KeepNotes();
        Assert.Same(first, piano.Render(64, 0.4f));
        // Ending the inner keeping while the outer one lasts must not drop the note, so the next
        // render still returns the first array.
        inner.Dispose();
        Assert.Same(first, piano.Render(64, 0.4f));
        outer.Dispose();
        var afresh = piano.Render(64, 0.4f);
        Assert.NotSame(first, afresh);
        // With no keeping left, two renders in a row give separate arrays, though their samples
        // are equal.
        Assert.NotSame(afresh, piano.Render(64, 0.4f));
        Assert.True(first.SequenceEqual(afresh));
    }

    [Fact]
    public void LoopsInRoomsSideBySideSoundAsEachInARoomAlone()
    {
        var rng = new Random(7);
        // Lengths: one shorter than the room's warm-up, one odd, and more loops than a vector has lanes.
        var lengths = new[] { 30000, 100001, 88200 }.Concat(Enumerable.Range(0, Reverb.Lanes).Select(i => 40000 + 1000 * i)).ToArray();
        var loops = lengths.Select(n => Enumerable.Range(0, n).Select(_ => (float)rng.NextDouble() - 0.5f).ToArray()).ToArray();
        // Loop 2 gets no reverb at all, so the batch mixes a dry loop in among wet ones.
        var wets = lengths.Select((_, i) => i == 2 ? 0f : 0.1f + 0.05f * i).ToArray();
        // ApplyLooped changes its arrays in place, so both copies must be taken before either
        // call: one to stay dry, one to be processed singly.
        var dry = loops.Select(l => l.ToArray()).ToArray();
        var alone = loops.Select(l => l.ToArray()).ToArray();
        for (var i = 0; i < alone.Length; i++)
            Reverb.ApplyLooped(alone[i], wets[i]);
        Reverb.ApplyLooped(loops, wets);
        for (var i = 0; i < loops.Length; i++)
            Assert.True(loops[i].SequenceEqual(alone[i]), $"loop {i}");
        Assert.True(loops[2].SequenceEqual(dry[2]), "a dry loop is left alone");
        // Without this check the test would also pass if neither form of ApplyLooped did anything.
        Assert.False(loops[1].SequenceEqual(dry[1]), "a wet loop gets its room");
    }
}
