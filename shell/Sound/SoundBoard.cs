/*
 * Builds a screen of buttons for hearing the kit. Build lays out the top bar and a scroll list,
 * then calls Section once per group of sounds, and each button's action goes to the one
 * SoundBoardPlayer on the canvas. Kit sounds are asked of SoundKit when a button is pressed, while
 * voice clips are loaded during the build. The player divides playback among three sources, so
 * one-shots can overlap while a new loop or music piece takes the place of the last.
 */
using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Shell.Sound;

/// <summary>
/// The scene "SoundBoard": a scrolling list of buttons that play every effect, note, drum hit, music
/// piece and voice clip of the kit, to hear the whole kit in one place.
/// </summary>
public static class SoundBoard
{
    public const string Name = "SoundBoard";
    private const int Columns = 3;
    private const float Gap = 10;
    /// <summary>
    /// Three columns and two gaps take 3 × 218 + 2 × 10 = 674 units, which must fit the list's
    /// width.
    /// </summary>
    private static readonly Vector2 Cell = new(218, 76);
    private static readonly Color Background = new(0.96f, 0.95f, 0.92f);
    private static readonly Color Ink = new(0.2f, 0.22f, 0.3f);

    public static void Build(World world)
    {
        var canvas = Ui.Canvas(Name);
        Ui.Fill(canvas, Background, "Background");
        // Added before any button, because the actions below capture it.
        var player = canvas.AddComponent<SoundBoardPlayer>();

        var top = Node.CreateUI("Top", canvas);
        top.Rect.StretchWidth(120, anchorY: 1f);
        top.Rect.Pivot = new Vector2(0.5f, 1f);
        // The 240 inset keeps the title clear of the Stop button, which is 200 wide and set 24 in
        // from the right.
        Ui.Label(top, "Sound board", 48, Ink, Alignment.MiddleLeft, bold: true).Rect.Stretch(24, 0, 240, 0);
        Ui.Button(top, "Stop", player.StopAll, new Vector2(200, 84), new Color(0.85f, 0.35f, 0.3f), name: "Stop")
            .Rect.Place(Anchors.Right, new Vector2(200, 84), new Vector2(-24, 0));

        var area = Node.CreateUI("Area", canvas);
        // The 130 inset leaves 10 units under the top bar, which is 120 high.
        area.Rect.Stretch(12, 12, 12, 130);
        var list = Ui.ScrollList(area, spacing: 10);
        var content = list.Content!.Node;

        // The "-loop" ending alone decides which source plays an effect, so a looping effect needs
        // that ending in its name.
        Section(content, "Effects", SoundKit.EffectNames.Order(StringComparer.Ordinal)
            .Select(n => (n, (Action)(() => player.Effect(SoundKit.Effect(n), n.EndsWith("-loop", StringComparison.Ordinal))))));
        Section(content, "Music", SoundKit.MusicNames.Select(n => (n, (Action)(() => player.Music(n)))));
        Section(content, "Xylophone", SoundKit.XylophoneKeys.Select(m => Note(player, Instrument.Xylophone, m)));
        foreach (var instrument in Instruments.All)
            Section(content, instrument.ToString(), SoundKit.SequencerNotes.Select(m => Note(player, instrument, m)));
        foreach (var kit in Drums.Kits)
            Section(content, $"{kit} drums", Drums.Pieces.Select(p => (p.ToString(), (Action)(() => player.Effect(SoundKit.Drum(kit, p), false)))));
        foreach (var folder in new[] { "_Kez_voices/Positive", "_Kez_voices/Negative" })
        {
            // Loaded now because the labels come from the clips' own names, cut down to the last
            // part of the path.
            var clips = world.Services.Resources.LoadClips(folder);
            Section(content, folder, clips.Select(c => (Path.GetFileName(c.Name), (Action)(() => player.Effect(c, false)))));
        }
    }

    private static (string, Action) Note(SoundBoardPlayer player, Instrument instrument, int midi) =>
        (Pitch.Name(midi), () => player.Effect(SoundKit.Note(instrument, midi), false));

    private static void Section(Node content, string title, IEnumerable<(string Label, Action Play)> buttons)
    {
        // The items are counted for the height and then walked for the buttons; the list keeps the
        // lazy query from running twice.
        var items = buttons.ToList();
        var header = Node.CreateUI(title + " title", content);
        header.Rect.SizeDelta = new Vector2(0, 56);
        Ui.Label(header, title, 34, Ink, Alignment.MiddleLeft, bold: true).Rect.Stretch(8, 0, 8, 0);
        var grid = Node.CreateUI(title, content);
        grid.AddComponent<DrawsWithinRect>();
        // Rounds up so a part-filled row counts: 8 items give (8 + 2) / 3 = 4 rows.
        var rows = (items.Count + Columns - 1) / Columns;
        // Each row brings a gap except the last, so the 15 xylophone keys in 5 rows need 5 × 86 -
        // 10 = 420 units.
        grid.Rect.SizeDelta = new Vector2(0, rows * (Cell.Y + Gap) - Gap);
        var layout = grid.AddComponent<GridLayout>();
        layout.CellSize = Cell;
        layout.Spacing = new Vector2(Gap, Gap);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = Columns;
        layout.ChildAlignment = Alignment.UpperCenter;
        foreach (var (label, play) in items)
            Ui.Button(grid, label, play, Cell, textSize: 28, name: label);
    }
}

/// <summary>The sound board's sources: one for effects and notes, one for loops, one for music.</summary>
public sealed class SoundBoardPlayer : Component
{
    /// <summary>
    /// Filled in Awake, which must run before any of the play or stop methods.
    /// </summary>
    private AudioSource effects = null!, loops = null!, music = null!;

    protected override void Awake()
    {
        effects = Node.AddComponent<AudioSource>();
        loops = Node.AddComponent<AudioSource>();
        loops.Loop = true;
        music = Node.AddComponent<AudioSource>();
    }

    public void Effect(AudioClip clip, bool loop)
    {
        if (!loop)
        {
            // A one-shot plays over those already sounding, so quick presses do not cut each other
            // off.
            effects.PlayOneShot(clip);
            return;
        }
        loops.Clip = clip;
        loops.Play();
    }

    /// <summary>Renders the piece off the main thread when it is not ready yet, then plays it.</summary>
    public void Music(string name)
    {
        // Drops a wait still pending, so only the latest choice starts. The earlier render is not
        // cancelled; its clip still ends up in the kit's cache.
        StopAllRoutines();
        StartRoutine(PlayWhenReady(name));
    }

    private System.Collections.IEnumerator PlayWhenReady(string name)
    {
        var render = SoundKit.Prepare(name);
        // Checks the task between frames instead of blocking on it. A failed render also counts as
        // completed, and reading Result then throws.
        yield return Wait.Until(() => render.IsCompleted);
        music.Clip = render.Result;
        music.Loop = Sound.Music.Loops(name);
        music.Play();
    }

    public void StopAll()
    {
        // The routines go first, or a piece still being rendered would start playing after the
        // stop.
        StopAllRoutines();
        effects.Stop();
        loops.Stop();
        music.Stop();
    }
}
