/*
 * Checks how note names and pattern text become numbered notes, and how a song built from them is
 * rendered as a loop. The tests go up in layers: Pitch turns names into MIDI numbers, Pattern
 * places them on steps, Song repeats a lane over its bars, and SongRenderer makes the samples.
 * Expected values are worked out by hand.
 */
using BrainGames.Engine;

namespace BrainGames.Engine.Tests.Audio;

public class MusicPatternTests
{
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#3", 54)]
    [InlineData("Bb5", 82)]
    [InlineData("C-1", 0)]
    [InlineData("B#3", 60)]
    public void NoteNamesAreMidiNumbers(string name, int midi)
    {
        // The octave belongs to the letter, before the sharp is applied: B3 is 59, so B#3 is 60,
        // the same as C4.
        Assert.Equal(midi, Pitch.Parse(name));
        Assert.Equal(440.0 * Math.Pow(2, (midi - 69) / 12.0), Pitch.Frequency(midi), 6);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C10")]
    [InlineData("x4")]
    public void BadNoteNamesAreRefused(string name) => Assert.Throws<FormatException>(() => Pitch.Parse(name));

    [Fact]
    public void PatternReadsNotesChordsHoldsRestsAndHits()
    {
        // The bar line takes no step, while a hold and a rest take one each, so "C4 -" is one note
        // of length 2 and the chord lands on step 2.
        var notes = Pattern.Parse("C4 - E4+G4! . | x - o A3?", out var steps);
        Assert.Equal(8, steps);
        Assert.Equal(
            [
                new NoteEvent(0, 2, 60, Pattern.Normal),
                new NoteEvent(2, 1, 64, Pattern.Accent),
                new NoteEvent(2, 1, 67, Pattern.Accent),
                new NoteEvent(4, 2, Pattern.HitPitch, Pattern.Normal),
                new NoteEvent(6, 1, Pattern.HitPitch, Pattern.Ghost),
            ],
            notes.Take(5));
        Assert.Equal(new NoteEvent(7, 1, 57, Pattern.Soft), notes[^1]);
    }

    [Theory]
    [InlineData("C4 D4 | E4")]
    [InlineData("C4 D4 | E4 F4 G4 | A4 B4")]
    [InlineData("C4 Q4")]
    public void MalformedPatternsAreRefused(string pattern) => Assert.Throws<FormatException>(() => Pattern.Parse(pattern, out _));

    [Fact]
    public void ShortLaneRepeatsOverTheSongAndOddLanesAreRefused()
    {
        var tone = new PatchInstrument(new Patch());
        var song = new Song("s", 120, 4, 4, 2).Lane(tone, 1, "C4 . . . . . . .");
        // Four bars of eight steps make 32, so the 8-step lane plays four times; three steps do
        // not divide 32.
        Assert.Equal([0, 8, 16, 24], song.Tracks[0].Notes.Select(n => n.Step));
        Assert.Throws<FormatException>(() => song.Lane(tone, 1, "C4 . ."));
    }

    [Fact]
    public void LoopIsWholeBarsAndCarriesItsTailRoundWithoutAClick()
    {
        // A long note on the last step rings past the end of the loop.
        var bell = new PatchInstrument(new Patch { Partials = [new(1f, 1f, 2f)], Envelope = Adsr.Struck(1.5f) });
        var song = new Song("tail", 100, 2, 4, 2).Lane(bell, 1, "C5 . . . . . . . | . . . . . . . E5");
        var clip = SongRenderer.RenderLoop(song);
        var bar = SongRenderer.SamplesPerStep(song) * song.StepsPerBar;
        Assert.Equal(2 * bar, clip.Samples.Length);
        Assert.Equal(13230, bar / 8); // 100 bpm in eighths: 0.3 s a step, a whole number of samples
        var s = clip.Samples;
        // The seam is judged against the music's own steepest step between neighbouring samples,
        // with one percent to spare.
        var largestStep = Enumerable.Range(1, s.Length - 1).Max(i => Math.Abs(s[i] - s[i - 1]));
        Assert.True(Math.Abs(s[0] - s[^1]) <= largestStep * 1.01f, "the seam jumps more than the music does");
        // The E5 still rings under the first C5: without the wrap the start would be the C5's silent onset.
        Assert.True(Math.Abs(s[0]) > 0.01f || Math.Abs(s[1]) > 0.01f);
    }
}
