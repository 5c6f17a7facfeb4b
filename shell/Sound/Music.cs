/*
 * Maps piece names to songs and rendered clips. Music finds a name's Song, either the hand-written
 * lanes of the splash or a Tune handed to Composer.Compose, and SongRenderer turns it into a loop
 * or a clip played once. RenderAll is the bulk path, which prepares the notes of all the songs
 * before it renders them. Jingles stands apart from the name table: it writes two-bar songs under
 * whatever name the caller gives and renders them once. Static initializers run from top to
 * bottom, so progressions must stay above the tunes, and the tunes above the name lists built from
 * them.
 */
using BrainGames.Engine;

namespace BrainGames.Shell.Sound;

/// <summary>
/// The music of the app: the splash theme (plays once), the menu, victory and defeat loops, and one loop
/// per game keyed by the game's name. Game loops are composed from a few styles, each with its own key,
/// tempo, progression and seed.
/// </summary>
public static class Music
{
    /// <summary>
    /// These names are matched before the game tunes in Song, so a game tune with one of them could
    /// not be reached, and the repeated key would make RenderAll throw.
    /// </summary>
    public const string Splash = "Splash", Menu = "Menu", Victory = "Victory", Defeat = "Defeat";

    /// <summary>
    /// The tonic is placed in octave 4, so "Bb" is parsed as "Bb4"; the flag is false for major and
    /// true for minor.
    /// </summary>
    private static Key Major(string tonic) => new(Pitch.Parse(tonic + "4"), false);
    private static Key Minor(string tonic) => new(Pitch.Parse(tonic + "4"), true);

    // Progressions as scale degrees, one chord a bar (0 = I, 3 = IV, 4 = V, 5 = vi...).
    private static readonly int[] Pop = [0, 4, 5, 3], Doo = [0, 5, 3, 4], Plagal = [0, 3, 0, 4], Rise = [0, 2, 3, 4],
        Turn = [0, 5, 1, 4], Sad = [5, 3, 0, 4], Lift = [3, 4, 0, 0];
    /// <summary>
    /// Degrees count from the tune's own tonic, so [0, 5, 2, 6] puts its four bars on the first,
    /// sixth, third and seventh degrees of the minor key.
    /// </summary>
    private static readonly int[] Aeolian = [0, 5, 2, 6], Dorian = [0, 3, 6, 2], Lament = [0, 5, 3, 4], Drift = [0, 6, 5, 6];

    /// <summary>
    /// A row added here also enters GameNames, LoopNames and Names. The name must be unique and
    /// spelled just as callers ask for it. Seeds run from 11 to 51 without a repeat, so tunes that
    /// share a style and progression still differ in seed.
    /// </summary>
    internal static readonly IReadOnlyList<Tune> GameTunes =
    [
        new("CorrectSide", Style.Playful, Major("G"), 104, Pop, 11),
        new("FindIntruder", Style.Space, Minor("A"), 84, Aeolian, 12),
        new("CambioCarr", Style.Chip, Major("D"), 116, Doo, 13),
        new("FuegoPeligr", Style.Chip, Minor("E"), 110, Drift, 14),
        new("DrawGame", Style.Lullaby, Major("F"), 80, Plagal, 15),
        new("MusicTiles", Style.Ambient, Major("C"), 70, Rise, 16),
        new("IzdaDcha", Style.Playful, Major("A"), 108, Doo, 17),
        new("WordsAndColors", Style.Jazzy, Major("Bb"), 92, Turn, 18),
        new("RiskyRoad", Style.Playful, Major("F"), 100, Plagal, 19),
        new("TapColors", Style.Lullaby, Major("G"), 84, Pop, 20),
        new("ColorMaster", Style.Ambient, Minor("E"), 72, Dorian, 21),
        new("RushHour", Style.Machine, Major("C"), 108, Pop, 22),
        new("Conecta4", Style.Bossa, Major("G"), 100, Turn, 23),
        new("FillTheLine", Style.Chip, Major("F"), 110, Rise, 24),
        new("Symmetry", Style.WaltzStyle, Major("D"), 96, Plagal, 25),
        new("TetrisTangram", Style.Machine, Minor("A"), 104, Lament, 26),
        new("PairOfCards", Style.WaltzStyle, Major("G"), 92, Doo, 27),
        new("FindNew", Style.Space, Minor("D"), 86, Dorian, 28),
        new("WordSearch", Style.Ambient, Major("F"), 68, Sad, 29),
        new("TowerOfColors", Style.Playful, Major("D"), 106, Rise, 30),
        new("StarLine", Style.Space, Minor("C"), 82, Drift, 31),
        new("MazePaint", Style.Chip, Major("G"), 114, Pop, 32),
        new("WhackAMole", Style.Playful, Major("C"), 112, Plagal, 33),
        new("Imposter", Style.Jazzy, Major("F"), 90, Turn, 34),
        new("Laberinto", Style.Lullaby, Major("A"), 78, Doo, 35),
        new("CutTheRope", Style.Bossa, Major("F"), 98, Pop, 36),
        new("Sumon", Style.Machine, Major("G"), 106, Doo, 37),
        new("LondonTower", Style.Ambient, Minor("A"), 70, Aeolian, 38),
        new("Domino", Style.Bossa, Major("C"), 96, Plagal, 39),
        new("FreeDraw", Style.Lullaby, Major("C"), 76, Lift, 40),
        new("ShoppingList", Style.Machine, Major("F"), 110, Plagal, 41),
        new("PizzaGame", Style.Tarantella, Minor("D"), 104, Lament, 42),
        new("Xilofono", Style.Lullaby, Major("E"), 80, Rise, 43),
        new("ShinnigCells", Style.Space, Minor("G"), 88, Aeolian, 44),
        new("Puzzles", Style.WaltzStyle, Major("F"), 90, Pop, 45),
        new("Match3", Style.Chip, Major("C"), 112, Doo, 46),
        new("Differences", Style.Jazzy, Major("G"), 94, Pop, 47),
        new("FindFigures", Style.Playful, Major("E"), 104, Sad, 48),
        new("PlaneOperations", Style.Tarantella, Major("G"), 96, Plagal, 49),
        new("Mosaic", Style.Ambient, Major("D"), 72, Lift, 50),
        new("Shapeline", Style.WaltzStyle, Minor("A"), 94, Lament, 51),
    ];

    /// <summary>
    /// Playful has 4 beats of 2 steps, so each bar between the "|" marks has eight slots. The eight
    /// bars span the four-chord progression twice.
    /// </summary>
    private static readonly Tune MenuTune = new(Menu, Style.Playful, Major("F"), 96, [0, 5, 3, 4], 1, Melody:
        "A5 - C6 - A5 G5 F5 - | D5 - F5 - A5 - G5 F5 | F5 - D5 F5 Bb5 - A5 G5 | G5 - E5 - C5 - - - | " +
        "A5 - C6 - A5 G5 F5 - | D5 - F5 - A5 - D6 C6 | Bb5 - A5 G5 F5 - D5 - | E5 - D5 - C5 - - -");

    /// <summary>
    /// Bars is 4 to match the four written bars, which go through the four chords once.
    /// </summary>
    private static readonly Tune VictoryTune = new(Victory, Style.Pop, Major("C"), 112, [0, 3, 4, 0], 2, Bars: 4, Melody:
        "E5 G5 C6 - G5 - E5 G5 | A5 - C6 - A5 - F5 - | G5 - B5 - D6 - B5 G5 | C6 - G5 - E5 - C5 -");

    /// <summary>
    /// Lullaby has 3 beats of 2 steps, so a bar here has six slots, not eight. A change to a
    /// four-beat style would need the melody rewritten to fit.
    /// </summary>
    private static readonly Tune DefeatTune = new(Defeat, Style.Lullaby, Minor("A"), 76, [0, 5, 3, 4], 3, Bars: 4, Melody:
        "E5 - - - C5 - | F5 - - - E5 - | C5 - - - A4 - | B4 - - - - -");

    /// <summary>Names of every loop: the menu, victory and defeat loops and the games' loops.</summary>
    public static IReadOnlyList<string> LoopNames { get; } =
        new[] { Menu, Victory, Defeat }.Concat(GameTunes.Select(t => t.Name)).ToArray();

    /// <summary>Every piece: the splash theme and the loops.</summary>
    public static IReadOnlyList<string> Names { get; } = new[] { Splash }.Concat(LoopNames).ToArray();

    public static IReadOnlyList<string> GameNames { get; } = GameTunes.Select(t => t.Name).ToArray();

    /// <summary>
    /// Case matters: "Menu" exists and "menu" does not. Song throws on an unknown name, so this is
    /// the way to ask first.
    /// </summary>
    public static bool Exists(string name) => Names.Contains(name, StringComparer.Ordinal);

    /// <summary>
    /// True for unknown names too, since it only rules out the splash; it does not show that a
    /// piece exists.
    /// </summary>
    public static bool Loops(string name) => name != Splash;

    /// <summary>The song behind a name, for rendering or inspection.</summary>
    public static Song Song(string name) => name switch
    {
        Splash => SplashSong(),
        Menu => Composer.Compose(MenuTune),
        Victory => Composer.Compose(VictoryTune),
        Defeat => Composer.Compose(DefeatTune),
        _ => Composer.Compose(GameTunes.FirstOrDefault(t => t.Name == name)
            ?? throw new KeyNotFoundException($"No music is named '{name}'.")),
    };

    /// <summary>
    /// Composes and renders anew on each call; SoundKit.Music is the cached way in. An unknown name
    /// counts as a loop here, then Song throws KeyNotFoundException before anything is rendered.
    /// </summary>
    public static AudioClip Render(string name) =>
        Loops(name) ? SongRenderer.RenderLoop(Song(name)) : SongRenderer.RenderOnce(Song(name));

    /// <summary>Every piece at once, each song composed once; the loops' rooms run side by side.</summary>
    public static IReadOnlyDictionary<string, AudioClip> RenderAll()
    {
        // The using declaration holds this scope open until the method returns, so it spans the
        // note preparation, the loops and the splash.
        using var notes = PatchInstrument.KeepNotes();
        // Songs may finish in any order because they are collected by name.
        // WithDegreeOfParallelism rejects values below 1, so the workers' limit must be a real
        // count and not the -1 that means unlimited.
        var songs = Names.AsParallel().WithDegreeOfParallelism(SongRenderer.Workers.MaxDegreeOfParallelism)
            .Select(n => (Name: n, Song: Song(n))).ToDictionary(p => p.Name, p => p.Song, StringComparer.Ordinal);
        // Notes first, each once: songs rendered side by side would otherwise wait on each other's notes.
        SongRenderer.PrepareNotes(songs.Values);
        // The clips are paired with LoopNames by position, so the songs must be passed in that
        // same order.
        var loops = SongRenderer.RenderLoops(LoopNames.Select(n => songs[n]).ToArray());
        var clips = LoopNames.Zip(loops).ToDictionary(p => p.First, p => p.Second, StringComparer.Ordinal);
        // The splash is not in LoopNames, so it is rendered separately, without looping; the
        // result then has one clip for each entry of Names.
        clips[Splash] = SongRenderer.RenderOnce(songs[Splash]);
        return clips;
    }

    /// <summary>
    /// The 3 matches the three bars in each lane, with eight slots to a bar. "+" stacks notes into
    /// a chord. The lanes move together from C through F and G, and all begin the closing C harmony
    /// on the first slot of bar three.
    /// </summary>
    private static Song SplashSong() => new Song(Splash, 96, 3)
        .Lane(Instruments.Voice(Instrument.Bells), 0.6f, "C5 E5 G5 E5 C6 - B5 G5 | A5 - F5 A5 G5 - E5 - | C6 - - - - - - -")
        .Lane(Instruments.Voice(Instrument.Pad), 0.35f, "C4+E4+G4 - - - - - - - | F3+A3+C4 - - - G3+B3+D4 - - - | C4+E4+G4 - - - - - - -")
        .Lane(Instruments.Voice(Instrument.Bass), 0.5f, "C3 - - - - - - - | F2 - - - G2 - - - | C3 - - - - - - -")
        .Lane(Instruments.Voice(Instrument.Marimba), 0.3f, ". G4 C5 E5 . G4 C5 E5 | . A4 C5 F5 . B4 D5 G5 | C5+E5+G5 - - - - - - -");
}

/// <summary>The short tunes played once as effects: the win and lose jingles and the logo sting.</summary>
internal static class Jingles
{
    /// <summary>
    /// The accented C6, the piano chord and the low C2 share the seventh slot, so the lanes must
    /// stay aligned for the final hit to land together.
    /// </summary>
    public static AudioClip Win(string name) => SongRenderer.RenderOnce(new Song(name, 150, 2)
        .Lane(Instruments.Voice(Instrument.Bells), 0.6f, "C5 E5 G5 C6 . G5 C6! - | - - - - - - - -")
        .Lane(Instruments.Voice(Instrument.Piano), 0.4f, ". . . . . . C4+E4+G4+C5 - | - - - - - - - -")
        .Lane(Instruments.Voice(Instrument.Bass), 0.5f, "C3 - - - . . C2 - | - - - - - - - -"));

    /// <summary>
    /// The lead steps down by semitones from G4 to E4, and the A minor chord and its bass enter on
    /// the seventh slot, with that E4.
    /// </summary>
    public static AudioClip Lose(string name) => SongRenderer.RenderOnce(new Song(name, 100, 2)
        .Lane(Instruments.Voice(Instrument.Marimba), 0.6f, "G4 - F#4 - F4 - E4 - | - - - - - - - -")
        .Lane(Instruments.Voice(Instrument.Pad), 0.3f, ". . . . . . A3+C4+E4 - | - - - - . . . .")
        .Lane(Instruments.Voice(Instrument.Bass), 0.5f, ". . . . . . A2 - | - - - - . . . ."));

    /// <summary>
    /// The bells climb a C major arpeggio to C7 over a chord that starts with them; the pad's part
    /// ends halfway through bar two.
    /// </summary>
    public static AudioClip Logo(string name) => SongRenderer.RenderOnce(new Song(name, 120, 2)
        .Lane(Instruments.Voice(Instrument.Bells), 0.5f, "G5 C6 E6 G6 C7 - - - | - - - - - - - -")
        .Lane(Instruments.Voice(Instrument.Pad), 0.4f, "C4+G4+E5 - - - - - - - | - - - - . . . ."));
}
