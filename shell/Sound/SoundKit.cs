using System.Collections.Concurrent;
using System.Diagnostics;
using BrainGames.Engine;

namespace BrainGames.Shell.Sound;

/// <summary>
/// Every sound of the app by name: effects, instrument notes, drum hits and music. Each clip is rendered
/// on first use and kept. Music renders in a few milliseconds on the calling thread; <see cref="Prepare"/>
/// renders a piece in the background ahead of time when a caller wants to be sure never to wait.
/// Clips are 44100 Hz mono; effects peak near 0.8, notes and drums lower, music at 0.7, so that a few
/// sounds together stay clear of clipping.
/// </summary>
public static class SoundKit
{
    public const float NotePeak = 0.6f;
    private static readonly ClipCache Cache = new();

    public static IReadOnlyCollection<string> EffectNames => Effects.Names;
    public static IReadOnlyList<string> MusicNames => Sound.Music.Names;

    public static AudioClip Effect(string name) => Cache.Get("sfx:" + name, () => Effects.Render(name));

    /// <summary>One note of an instrument, held for <paramref name="gate"/> seconds (struck instruments ring on).</summary>
    public static AudioClip Note(Instrument instrument, int midi, float gate = 0.5f)
    {
        var name = $"{instrument} {Pitch.Name(midi)} {gate.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)}";
        return Cache.Get("note:" + name, () =>
        {
            var builder = new ClipBuilder(gate).Add(Instruments.Voice(instrument).Render(midi, gate));
            return builder.Build(name, NotePeak, fadeInMs: 0.5f, fadeOutMs: 10f);
        });
    }

    public static AudioClip Drum(DrumKit kit, DrumPiece piece) =>
        Cache.Get($"drum:{kit} {piece}", () => Drums.Clip(kit, piece, $"{kit} {piece}"));

    /// <summary>A drum piece as an instrument for songs.</summary>
    public static IInstrument DrumVoice(DrumKit kit, DrumPiece piece) => new CachedHit(Drum(kit, piece).Samples);

    /// <summary>A music piece by name: "Splash" (plays once), "Menu", "Victory", "Defeat" or a game's name (loops).</summary>
    public static AudioClip Music(string name) => Cache.Get(MusicKey(name), () => Sound.Music.Render(name));

    public static bool IsMusicReady(string name) => Cache.Contains(MusicKey(name));

    private static string MusicKey(string name) => "music:" + name;

    /// <summary>Lets a piece go once it has played, such as the splash theme; asked for again, it is rendered again.</summary>
    public static void ForgetMusic(string name)
    {
        Cache.Forget(MusicKey(name));
        MemoryTrim.Request();
    }

    /// <summary>
    /// A piece handed over for the caller to hold: the kit forgets it, so it goes once the caller lets it
    /// go, and asked for again it is rendered again.
    /// </summary>
    public static AudioClip TakeMusic(string name)
    {
        var clip = Music(name);
        Cache.Forget(MusicKey(name));
        return clip;
    }

    /// <summary>Renders a piece on a worker thread; <see cref="Music"/> then returns it at once.</summary>
    public static Task<AudioClip> Prepare(string name) => BackgroundWork.Run(() => Music(name));

    /// <summary>The xylophone keys: the C major scale from C5 over two octaves (15 bars).</summary>
    public static IReadOnlyList<int> XylophoneKeys { get; } = [72, 74, 76, 77, 79, 81, 83, 84, 86, 88, 89, 91, 93, 95, 96];

    /// <summary>Eight notes of a major pentatonic scale over C4, low to high, for the step sequencer's rows.</summary>
    public static IReadOnlyList<int> SequencerNotes { get; } = [60, 62, 64, 67, 69, 72, 74, 76];

    /// <summary>Renders every clip of the kit in parallel and returns the time it took.</summary>
    public static TimeSpan RenderAll()
    {
        var watch = Stopwatch.StartNew();
        if (!MusicNames.All(IsMusicReady))
        {
            foreach (var (name, clip) in Sound.Music.RenderAll())
                Cache.Get(MusicKey(name), () => clip);
        }
        var jobs = new List<Action>();
        jobs.AddRange(EffectNames.Select(n => (Action)(() => Effect(n))));
        foreach (var kit in Drums.Kits)
            foreach (var piece in Drums.Pieces)
                jobs.Add(() => Drum(kit, piece));
        foreach (var midi in XylophoneKeys)
            jobs.Add(() => Note(Instrument.Xylophone, midi));
        foreach (var instrument in Instruments.All)
            foreach (var midi in SequencerNotes)
                jobs.Add(() => Note(instrument, midi));
        Parallel.ForEach(Partitioner.Create(jobs, loadBalance: true), SongRenderer.Workers, job => job());
        return watch.Elapsed;
    }

    private sealed class CachedHit(float[] hit) : IInstrument
    {
        public float[] Render(int midi, float gate) => hit;
    }
}
