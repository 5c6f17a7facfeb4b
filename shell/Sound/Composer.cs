/*
 * Composes a song from a tune by laying melody, chords, bass and drums on one grid of steps, Beats
 * times StepsPerBeat to the bar. Compose first works out one root degree per bar and gives the
 * same array to Melody, Chords and BassTrack, which keeps the parts in harmony. Pitches are
 * handled as scale degrees until Key turns them into MIDI numbers. Chance enters only through the
 * generator seeded from the tune, so the order of its draws is part of the result: an extra draw
 * changes the melody from there on.
 */
using BrainGames.Engine;

namespace BrainGames.Shell.Sound;

/// <summary>
/// A piece to compose: a style, a key, a tempo, a chord progression (one scale degree per bar, repeated)
/// and a seed. The melody is composed from the seed unless one is written out in the pattern language.
/// </summary>
public sealed record Tune(string Name, Style Style, Key Key, float Tempo, int[] Progression, int Seed, int Bars = 8, string? Melody = null);

/// <summary>
/// Turns a tune into a song: a diatonic melody in two-bar phrases that repeat and answer each other and
/// close on the tonic, over the chords, a bass line and a drum groove in the style's manner.
/// </summary>
public static class Composer
{
    /// <summary>
    /// The first two are MIDI numbers that set the register of chords and bass. The other two are
    /// scale degrees with 0 as the tonic; -3 to 10 is 14 degrees, so each of the seven scale notes
    /// occurs twice in the melody's range.
    /// </summary>
    private const int ChordLow = 55, BassLow = 36, LowestDegree = -3, HighestDegree = 10;

    public static Song Compose(Tune tune)
    {
        var style = tune.Style;
        var song = new Song(tune.Name, tune.Tempo, tune.Bars, style.Beats, style.StepsPerBeat) { Swing = style.Swing, Reverb = style.Reverb };
        // The progression starts over when it runs out: four degrees over eight bars are played
        // twice. It needs at least one degree, since its length is the divisor.
        var roots = Enumerable.Range(0, tune.Bars).Select(b => tune.Progression[b % tune.Progression.Length]).ToArray();
        var lead = Instruments.Voice(style.Lead);
        if (tune.Melody != null)
            song.Lane(lead, style.LeadVolume, tune.Melody);
        else
            song.Add(Melody(tune, roots, lead, new Rng(tune.Seed)));
        song.Add(Chords(tune, roots));
        song.Add(BassTrack(tune, roots));
        // A groove without lanes leaves the song without drums.
        foreach (var (piece, pattern) in GrooveLanes(style))
            song.Lane(SoundKit.DrumVoice(style.Kit, piece), style.DrumVolume, pattern);
        return song;
    }

    // Rhythms of one bar: 'x' starts a note, '-' holds it, '.' rests.
    private static readonly string[] BusyEight = ["x-x-x-x-", "x-xxx-x-", "x--xx-x-", "xxx-x-x-", "x-x-xxx-", "x--x--x-"];
    /// <summary>
    /// A rhythm must be exactly as long as its bar, or its notes would spill into the next one or
    /// leave a gap. Each one opens with 'x', so a bar always has a melody note on its first step.
    /// </summary>
    private static readonly string[] CalmEight = ["x---x---", "x-x-x---", "x---x-x-", "x--x----", "x-----x-"];
    private static readonly string[] BusySix = ["x-x-x-", "x-xxx-", "x--x-x", "xxx-x-", "x-x--x"];
    private static readonly string[] CalmSix = ["x---x-", "x-----", "x--x--", "x-x---"];

    private static Track Melody(Tune tune, int[] roots, IInstrument lead, Rng rng)
    {
        var style = tune.Style;
        var stepsPerBar = style.Beats * style.StepsPerBeat;
        // Any bar that is not eight steps long takes the six-step rhythms: four beats of two steps
        // give 8, three beats of two give 6.
        var cells = stepsPerBar == 8 ? (style.Sparse ? CalmEight : BusyEight) : (style.Sparse ? CalmSix : BusySix);
        var key = LeadKey(tune.Key);
        var track = new Track(lead, style.LeadVolume);
        // The walk starts on the third or the fifth of the tonic chord.
        var degree = rng.NextInt(0, 2) == 0 ? 2 : 4;
        // Where the melody stood at the end of each bar, so that a copied bar can hand on the same
        // degree as its model.
        var lastDegree = new int[tune.Bars];
        for (var bar = 0; bar < tune.Bars; bar++)
        {
            var start = bar * stepsPerBar;
            var half = tune.Bars / 2;
            // The second half opens by repeating the first phrase: the ear hears a tune, not a walk.
            if (bar >= half && bar < half + 2 && tune.Bars >= 8)
            {
                // With eight bars, bars 4 and 5 copy bars 0 and 1, moved on by 4 * 8 = 32 steps.
                // ToList takes the matches out first, because the loop adds to the very list it
                // searches.
                foreach (var n in track.Notes.Where(n => n.Step / stepsPerBar == bar - half).ToList())
                    track.Notes.Add(n with { Step = n.Step + half * stepsPerBar });
                degree = lastDegree[bar] = lastDegree[bar - half];
                continue;
            }
            var closing = bar == tune.Bars - 1;
            var halfClose = bar == half - 1;
            // The last bar and the one before the middle get a fixed rhythm whose final note is
            // held for four steps, so both phrases come to rest. No random number is drawn for
            // them.
            var cell = closing || halfClose ? (stepsPerBar == 8 ? "x-x-x---" : "x-x---") : cells[rng.NextInt(0, cells.Length)];
            var onsets = Onsets(cell);
            for (var i = 0; i < onsets.Count; i++)
            {
                var (step, length) = onsets[i];
                // Notes on a beat jump by up to two degrees and then settle on the nearest chord
                // note. Notes between beats move one degree either way, and at the ends of the
                // range only inwards, so 10 goes to 9 and -3 to -2.
                var strong = step % style.StepsPerBeat == 0;
                var last = i == onsets.Count - 1;
                // The final note is the root of the last bar's chord, which is the tonic only if
                // the progression puts degree 0 there. Adding 7 before the second remainder is
                // needed because C# gives negative remainders: -3 % 7 is -3, and becomes 4.
                if (closing && last)
                    degree = Nearest(degree, d => ((d - roots[bar]) % 7 + 7) % 7 == 0);
                else if (halfClose && last)
                    degree = Nearest(degree, d => Key.InTriad(d, roots[bar]) && ((d % 7) + 7) % 7 != 0);
                else if (strong)
                    degree = Nearest(degree + rng.NextInt(-2, 3), d => Key.InTriad(d, roots[bar]));
                else
                    degree += degree >= HighestDegree ? -1 : degree <= LowestDegree ? 1 : rng.NextInt(0, 2) == 0 ? -1 : 1;
                var velocity = strong ? Pattern.Normal : 0.62f;
                track.Notes.Add(new NoteEvent(start + step, length, key.Note(degree), velocity));
            }
            lastDegree[bar] = degree;
        }
        return track;
    }

    /// <summary>
    /// Each 'x' takes in the '-' signs right after it: "x--xx-x-" gives (0, 3), (3, 1), (4, 2) and
    /// (6, 2).
    /// </summary>
    private static List<(int Step, int Length)> Onsets(string cell)
    {
        var result = new List<(int, int)>();
        for (var i = 0; i < cell.Length; i++)
        {
            if (cell[i] != 'x')
                continue;
            var length = 1;
            while (i + length < cell.Length && cell[i + length] == '-')
                length++;
            result.Add((i, length));
        }
        return result;
    }

    // The nearest degree within the melody's range that fits.
    private static int Nearest(int around, Func<int, bool> fits)
    {
        // A jump may point past the range, so 12 is searched from 10.
        around = Math.Clamp(around, LowestDegree, HighestDegree);
        // The lower side is tried first and wins a tie: from 3, with 2 and 4 both fitting, the
        // result is 2. Six steps either way are enough for a test that repeats every seven
        // degrees, because the range always has six more degrees on at least one side.
        for (var distance = 0; distance < 7; distance++)
        {
            if (around - distance >= LowestDegree && fits(around - distance))
                return around - distance;
            if (around + distance <= HighestDegree && fits(around + distance))
                return around + distance;
        }
        return around;
    }

    // The melody sits an octave or so above middle C, whatever the key.
    private static Key LeadKey(Key key) => key with { Tonic = Key.Wrap(key.Tonic, 67) };

    private static Track Chords(Tune tune, int[] roots)
    {
        var style = tune.Style;
        var spb = style.StepsPerBeat;
        var stepsPerBar = style.Beats * spb;
        var track = new Track(Instruments.Voice(style.Chords), style.ChordVolume);
        for (var bar = 0; bar < roots.Length; bar++)
        {
            // Sorted by pitch, because the Arpeggio and Alberti figures below take t[0] as the
            // lowest note and t[2] as the highest.
            var t = tune.Key.Triad(roots[bar], ChordLow).Order().ToArray();
            var start = bar * stepsPerBar;
            void Chord(int step, int length, float velocity)
            {
                foreach (var midi in t)
                    track.Notes.Add(new NoteEvent(start + step, length, midi, velocity));
            }
            void One(int step, int length, int midi, float velocity) => track.Notes.Add(new NoteEvent(start + step, length, midi, velocity));
            switch (style.Comp)
            {
                case Comp.Block:
                    Chord(0, stepsPerBar, 0.6f);
                    break;
                case Comp.Pulse:
                    for (var beat = 0; beat < style.Beats; beat++)
                        Chord(beat * spb, 1, beat == 0 ? 0.6f : 0.48f);
                    break;
                // With two steps to a beat the chords fall on steps 1, 3, 5 and 7. The division is
                // whole, so one step to a beat would put them on the beat itself.
                case Comp.Offbeat:
                    for (var beat = 0; beat < style.Beats; beat++)
                        Chord(beat * spb + spb / 2, 1, 0.5f);
                    break;
                // Beat 0 is left out, which leaves the first beat of the bar to the bass.
                case Comp.Waltz:
                    for (var beat = 1; beat < style.Beats; beat++)
                        Chord(beat * spb, 1, 0.45f);
                    break;
                case Comp.Arpeggio:
                    // The figure starts afresh in each bar, so eight steps play all six notes and
                    // then the first two again. Every note lasts two steps and overlaps the next,
                    // and the bar's last one rings a step past the bar line.
                    int[] up = [t[0], t[1], t[2], t[0] + 12, t[2], t[1]];
                    for (var step = 0; step < stepsPerBar; step++)
                        One(step, 2, up[step % up.Length], step == 0 ? 0.6f : 0.45f);
                    break;
                case Comp.Alberti:
                    int[] figure = [t[0], t[2], t[1], t[2]];
                    for (var step = 0; step < stepsPerBar; step++)
                        One(step, 1, figure[step % figure.Length], step == 0 ? 0.55f : 0.4f);
                    break;
            }
        }
        return track;
    }

    private static Track BassTrack(Tune tune, int[] roots)
    {
        var style = tune.Style;
        var spb = style.StepsPerBeat;
        var stepsPerBar = style.Beats * spb;
        var track = new Track(Instruments.Voice(style.Bass), style.BassVolume);
        for (var bar = 0; bar < roots.Length; bar++)
        {
            var root = Key.Wrap(tune.Key.Note(roots[bar]), BassLow);
            // Four scale steps above the root is the chord's fifth. Root and fifth are wrapped
            // separately, so do not count on the fifth being the higher one.
            var fifth = Key.Wrap(tune.Key.Note(roots[bar] + 4), BassLow);
            var start = bar * stepsPerBar;
            void Note(int step, int length, int midi, float velocity) => track.Notes.Add(new NoteEvent(start + step, length, midi, velocity));
            switch (style.BassLine)
            {
                case BassLine.Root:
                    Note(0, stepsPerBar, root, 0.7f);
                    break;
                case BassLine.RootFifth:
                    Note(0, stepsPerBar / 2, root, 0.75f);
                    Note(stepsPerBar / 2, stepsPerBar / 2, fifth, 0.6f);
                    break;
                case BassLine.Walking:
                    // The last beat steps into the next bar's root from the scale note beside it.
                    var nextRoot = roots[(bar + 1) % roots.Length];
                    // The bar after the last is taken to be the first, so the line leads back to
                    // the beginning.
                    var next = Key.Wrap(tune.Key.Note(nextRoot), BassLow);
                    // If the next root lies above the fifth, the note played just before, the
                    // approach comes from the scale note below that root; otherwise from the one
                    // above.
                    var approach = Key.Wrap(tune.Key.Note(nextRoot + (next > fifth ? -1 : 1)), BassLow);
                    // One note per beat: root, third, fifth, approach. A bar of three beats stops
                    // at the fifth and never plays the approach.
                    int[] walk = [root, Key.Wrap(tune.Key.Note(roots[bar] + 2), BassLow), fifth, approach];
                    for (var beat = 0; beat < style.Beats; beat++)
                        Note(beat * spb, spb, walk[beat % walk.Length], beat == 0 ? 0.75f : 0.6f);
                    break;
                case BassLine.Octave:
                    // Every second step sounds, low on steps 0 and 4 and an octave (12 semitones)
                    // higher on 2 and 6.
                    for (var step = 0; step < stepsPerBar; step += 2)
                        Note(step, 1, step % 4 == 0 ? root : root + 12, step == 0 ? 0.7f : 0.55f);
                    break;
                case BassLine.Waltz:
                    Note(0, spb, root, 0.7f);
                    break;
            }
        }
        return track;
    }

    private static IEnumerable<(DrumPiece Piece, string Pattern)> GrooveLanes(Style style)
    {
        // SixEight and Waltz are written for six steps and yield no drums in any other bar; the
        // remaining patterns are eight steps long and are not checked against the bar.
        var six = style.Beats * style.StepsPerBeat == 6;
        return style.Groove switch
        {
            Groove.Soft => [(DrumPiece.Kick, "x . . . . . . ."), (DrumPiece.HiHatClosed, ". . o . . . o .")],
            Groove.Pop => [(DrumPiece.Kick, "x . . . x . . ."), (DrumPiece.Snare, ". . x . . . x ."), (DrumPiece.HiHatClosed, "o o o o o o o o")],
            Groove.Bossa => [(DrumPiece.Kick, "x . . x x . . x"), (DrumPiece.Snare, "o . . o . . o ."), (DrumPiece.HiHatClosed, "o o o o o o o o")],
            Groove.Tick => [(DrumPiece.Kick, "o . . . o . . ."), (DrumPiece.Snare, "o . o . o . o .")],
            Groove.Brush => [(DrumPiece.Kick, "o . . . o . . ."), (DrumPiece.HiHatClosed, "o o x o o o x o")],
            Groove.SixEight when six => [(DrumPiece.Kick, "x . . x . ."), (DrumPiece.Snare, ". . . o . ."), (DrumPiece.HiHatClosed, "o o o o o o")],
            Groove.Waltz when six => [(DrumPiece.Kick, "o . . . . ."), (DrumPiece.HiHatClosed, ". . o . o .")],
            _ => [],
        };
    }
}
