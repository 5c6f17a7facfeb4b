/*
 * Builds the step sequencer's node tree in code and wires it to the game manager. Build hands
 * Setup and the help's builder and clip to FreeScene. Setup first fills the manager's lists of
 * sounds, animals and sprites, then makes the board and stores the nodes in the manager's fields.
 * The animal boxes, grids and marker get no measures here; MT_Layout computes those. The help is a
 * separate small picture, and its clip finds nodes by name, so BuildDemo and DemoClip must agree
 * on names and positions.
 */
using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Coordination.MusicTiles;

/// <summary>
/// The step sequencer's scene: the melody animal, the narrator and the drummer at the top with the switchers
/// under the animals, the melody grid and the drum grid with the step marker, and the play button and tempo
/// slider at the bottom. The help shows tiles tapped on and the loop started.
/// </summary>
public static class MusicTilesScene
{
    /// <summary>The melody instruments, in the order of the melody animals.</summary>
    public static IReadOnlyList<Instrument> Instruments { get; } = [Instrument.Piano, Instrument.Marimba, Instrument.SquareLead, Instrument.Flute];

    /// <summary>Each kit's left and right drum, in the order of the drummers.</summary>
    public static IReadOnlyList<(DrumKit Kit, DrumPiece Left, DrumPiece Right)> Kits { get; } =
    [
        (DrumKit.Acoustic, DrumPiece.Kick, DrumPiece.Snare),
        (DrumKit.Electronic, DrumPiece.Kick, DrumPiece.Clap),
        (DrumKit.Percussion, DrumPiece.Tom, DrumPiece.Snare),
    ];

    private const float PopTime = 0.2f;
    /// <summary>
    /// One controller serves all the tiles, while each tile has its own Animator.
    /// </summary>
    private static readonly AnimatorController TileController = BuildTileController();

    /// <summary>
    /// Setup and BuildDemo are passed as methods, but DemoClip runs before FreeScene.Build is
    /// entered, so the clip can refer to the demo's nodes by path alone.
    /// </summary>
    public static void Build(World world) =>
        FreeScene.Build<MT_GameManager>(Game.MusicTiles, MT_TextCodes.Help, Setup, BuildDemo, DemoClip());

    private static void Setup(MT_GameManager game, FreeSceneParts parts)
    {
        foreach (var instrument in Instruments)
            game.instrumentos.Add(new Instrumentos(instrument.ToString(),
                SoundKit.SequencerNotes.Select(midi => SoundKit.Note(instrument, midi)).ToList()));
        // The left drum goes first because MT_Rules.DrumNote gives 0 for the first drum row and 1
        // for the second, and MusicTile takes note 0 as the left drum.
        foreach (var (kit, left, right) in Kits)
            game.percusiones.Add(new Instrumentos(kit.ToString(), [SoundKit.Drum(kit, left), SoundKit.Drum(kit, right)]));
        // The count comes from MT_Animals, not from Instruments or Kits, so a new sound needs an
        // animal at the same position, and the other way round.
        game.instrumentTemplates.AddRange(Enumerable.Range(0, MT_Animals.Players.Count).Select(MT_Animals.PlayerKind));
        game.percusionTemplates.AddRange(Enumerable.Range(0, MT_Animals.Drummers.Count).Select(MT_Animals.DrummerKind));
        game.activeSprites.AddRange(MT_Art.RowColours.Select(MT_Art.Tile));
        game.inactiveSprites.AddRange(MT_Art.OffShades.Select(MT_Art.Tile));
        game.activeTamborSp.AddRange(MT_Art.DrumColours.Select(MT_Art.DrumTile));
        game.inactiveTambor.AddRange(MT_Art.OffShades.Select(MT_Art.DrumTile));

        var board = Node.CreateUI("Board", parts.Play);
        board.Rect.Stretch();
        game.board = board;
        var arrows = Palette.Darken(parts.Accent, 0.18f);
        game.instrumentSpawn = AnimalBox(board, "Instrument", arrows, game.CambioNotasIzda, game.CambioNotasDcha);
        game.percusionSpawn = AnimalBox(board, "Drummer", arrows, game.CambioPercIzda, game.CambioPercDcha);
        var stage = Node.CreateUI("NarratorBox", board);
        game.narrator = Narrator.Create(stage);
        var marker = Ui.Image(board, MT_Art.Marker(), name: "NotePointer");
        marker.Type = ImageType.Sliced;
        // The marker lies across the tiles it points at, so it must not catch their taps.
        marker.RaycastTarget = false;
        game.notePointer = marker.Node;
        game.panelTilesMusica = Panel(board, "Melody", MT_Rules.MelodyRows);
        game.panelTilesTambor = Panel(board, "Drums", MT_Rules.DrumRows);
        Controls(game, board);
    }

    // A box the animal stands in, with the switchers at its lower corners.
    private static Node AnimalBox(Node board, string name, Color arrows, Action previous, Action next)
    {
        // The caller gets the inner spawn node, inset 30 at each side, not the box; the box is its
        // parent.
        var box = Node.CreateUI(name + "Box", board);
        var spawn = Node.CreateUI(name + "Spawn", box);
        spawn.Rect.Stretch(30, 0, 30, 0);
        foreach (var (icon, anchor, x, action) in new[] { (UiIcon.Back, Anchors.BottomLeft, 34f, previous), (UiIcon.Next, Anchors.BottomRight, -34f, next) })
        {
            var arrow = Ui.Image(box, UiArt.IconButton(icon, arrows), name: name + icon);
            arrow.Rect.Place(anchor, new Vector2(64, 68), new Vector2(x, 34));
            // With the pivot in the middle, the offset names the arrow's centre: 34 in with a
            // width of 64 spans 2 to 66, and 34 up with a height of 68 rests on the box's bottom
            // edge.
            arrow.Rect.Pivot = Anchors.Center;
            arrow.Node.AddComponent<Button>().OnClick += action;
        }
        return spawn;
    }

    /// <summary>
    /// Makes one child per step, in step order, each holding its rows from the top: 64 tiles for
    /// the melody, 16 for the drums. Step 0 is the first child although MT_Layout.StepX puts it at
    /// the right.
    /// </summary>
    private static Node Panel(Node board, string name, int rows)
    {
        var panel = Node.CreateUI(name, board);
        for (var s = 0; s < MT_Rules.Steps; s++)
        {
            var step = Node.CreateUI("Step_" + s, panel);
            for (var r = 0; r < rows; r++)
                Tile(step, $"Tile_{s}_{r}");
        }
        return panel;
    }

    /// <summary>
    /// The tile is bare until MusicTile.Initialize gives it sprites and a note. Initialize writes
    /// to the image, and sounding a tile needs the animator, so both are set here. Taps do nothing
    /// yet, as enableStop starts true.
    /// </summary>
    private static MusicTile Tile(Node step, string name)
    {
        var image = Ui.Image(step, null, name: name);
        var tile = image.Node.AddComponent<MusicTile>();
        tile.image = image;
        image.Node.AddComponent<Button>().OnClick += tile.SwapStatus;
        var animator = image.Node.AddComponent<Animator>();
        animator.Controller = TileController;
        tile.animator = animator;
        return tile;
    }

    /// <summary>
    /// The slider ends 8 + 170 + 38 = 216 units short of the right edge, which leaves the tempo its
    /// 170.
    /// </summary>
    private const float BpmWidth = 170f, BpmInset = 8f, KnobOverhang = 38f;

    private static void Controls(MT_GameManager game, Node board)
    {
        var controls = Node.CreateUI("Controls", board);
        var play = Ui.Image(controls, UiArt.IconButton(UiIcon.Play, Palette.Success), name: "PlayButton");
        play.Rect.Place(Anchors.Left, new Vector2(100, 106), new Vector2(10, 0));
        play.Node.AddComponent<Button>().OnClick += game.PlayPause;
        var stop = Ui.Image(controls, UiArt.Button(ButtonShape.Circle, Palette.Failure), name: "StopButton");
        stop.Rect.Place(Anchors.Left, new Vector2(100, 106), new Vector2(10, 0));
        stop.Node.AddComponent<Button>().OnClick += game.PlayPause;
        var glyph = Ui.Image(stop.Node, MT_Art.StopGlyph(), size: new Vector2(40, 40), name: "Glyph");
        glyph.RaycastTarget = false;
        glyph.Rect.Place(Anchors.Center, new Vector2(40, 40), new Vector2(0, 3));
        // Play and stop share one rectangle and one handler, so one of them has to start hidden.
        stop.Node.SetActive(false);
        (game.PlayButton, game.StopButton) = (play.Node, stop.Node);
        var slider = Ui.Slider(controls, 0f, 1f, MT_GameManager.StartSlider, track: Palette.White.WithAlpha(0.45f), fill: Palette.Gold, name: "Tempo");
        // The knob overhangs the track's end by half its width; the track stops short so it never covers the tempo.
        slider.Rect.Stretch(150, 41, BpmInset + BpmWidth + KnobOverhang, 41);
        // Attached after the slider has its start value, so creating it cannot call bpmChange.
        slider.OnValueChanged += game.bpmChange;
        game.scrollbar = slider;
        var label = Ui.Label(controls, "", 40, Palette.TextLight, bold: true, name: "Bpm");
        label.Rect.Place(Anchors.Right, new Vector2(BpmWidth, 70), new Vector2(-BpmInset, 0));
        // Without wrapping, a long text shrinks from 40 towards 24 to fit the width.
        label.AutoSize = true;
        label.MaxSize = 40;
        label.MinSize = 24;
        label.Wrap = false;
        label.Shadow = new TextShadow(Palette.Night.WithAlpha(0.3f), new Vector2(0, -2));
        game.bpmText = label;
    }

    private static AnimatorController BuildTileController()
    {
        var controller = new AnimatorController().AddTrigger(MusicTile.Trigger);
        controller.AddState("Idle", new AnimationClip("Idle", 0f));
        // The scale peaks at 1.14 after 0.07 seconds and is back at 1 after 0.2.
        var pop = new AnimationClip("Pop", PopTime)
            .Curve("", AnimProperty.Scale, new Keyframe(0f, 1f), new Keyframe(PopTime * 0.35f, 1.14f), new Keyframe(PopTime, 1f));
        controller.AddState(pop.Name, pop);
        // AllowSelf lets the pop restart midway, as when the loop reaches a tile just after a tap
        // previewed it.
        controller.AddAnyStateTransition(pop.Name).OnTrigger(MusicTile.Trigger).AllowSelf();
        controller.AddTransition(pop.Name, "Idle").AfterExitTime(1f);
        return controller;
    }

    // The help: four steps of three notes; the hand turns two tiles on and presses play, and the marker sweeps over the steps.
    private const int DemoSteps = 4, DemoRows = 3;
    // The grid sits high and the play button under it high enough that the hand pressing it stays in the demonstration.
    private const float DemoCell = 72f, DemoMiddle = 95f;
    /// <summary>
    /// Shared by the button's place and the hand's tap, so the two move together.
    /// </summary>
    private static readonly Vector2 DemoPlay = new(0, -80);

    /// <summary>
    /// Centres the grid on x = 0 and y = DemoMiddle. Steps 0 to 3 stand at x = -108, -36, 36 and
    /// 108, rows 0 to 2 at y = 167, 95 and 23. Unlike on the real board, step 0 is at the left.
    /// </summary>
    private static Vector2 DemoTileAt(int step, int row) =>
        new((step - (DemoSteps - 1) / 2f) * DemoCell, DemoMiddle - (row - (DemoRows - 1) / 2f) * DemoCell);

    private static void BuildDemo(Node demo)
    {
        var marker = Ui.Image(demo, MT_Art.Marker(), name: "DemoMarker");
        marker.Type = ImageType.Sliced;
        marker.RaycastTarget = false;
        marker.Rect.Place(Anchors.Center, new Vector2(DemoCell + 8, DemoCell * DemoRows + 12), new Vector2(DemoTileAt(0, 0).X, DemoMiddle));
        for (var s = 0; s < DemoSteps; s++)
            for (var r = 0; r < DemoRows; r++)
            {
                // DemoClip looks this name up, so a change here must be made there too.
                var off = Ui.Image(demo, MT_Art.Tile(MT_Art.OffShades[s % 2]), name: $"DemoTile_{s}_{r}");
                off.RaycastTarget = false;
                off.Rect.Place(Anchors.Center, new Vector2(DemoCell - 6), DemoTileAt(s, r));
                // Takes colours 0, 3 and 6 so the three rows differ clearly; RowColours needs at
                // least seven entries.
                var on = Ui.Image(off.Node, MT_Art.Tile(MT_Art.RowColours[r * 3]), name: "On");
                on.RaycastTarget = false;
                on.Rect.Stretch();
                on.Node.SetActive(false);
            }
        var play = Ui.Image(demo, UiArt.IconButton(UiIcon.Play, Palette.Success), name: "DemoPlay");
        play.RaycastTarget = false;
        play.Rect.Place(Anchors.Center, new Vector2(80, 85), DemoPlay);
    }

    /// <summary>
    /// The bottom tile of the first step, then the top tile of the third; each entry adds one
    /// second before play is pressed.
    /// </summary>
    private static readonly (int Step, int Row)[] DemoOn = [(0, 2), (2, 0)];

    private static AnimationClip DemoClip()
    {
        // The taps fall at 0.8 and 1.8 seconds and play at 2.8. The sweep starts at 3.4 and takes
        // eight beats of 0.5, so end is 7.4.
        const float first = 0.8f, gap = 1f, sweep = 0.5f;
        var taps = DemoOn.Select((t, i) => new DemoTap(first + i * gap, DemoTileAt(t.Step, t.Row), Pops: $"DemoTile_{t.Step}_{t.Row}",
            Mark: $"DemoTile_{t.Step}_{t.Row}/On")).ToList();
        var start = first + DemoOn.Length * gap;
        taps.Add(new DemoTap(start, DemoPlay, Pops: "DemoPlay"));
        var end = start + 0.6f + sweep * DemoSteps * 2;
        var clip = TutorialClips.Taps(end + 0.4f, taps.ToArray());
        // Constant keys make the marker jump from step to step instead of sliding. This first one
        // holds it on step 0 until the sweep.
        var keys = new List<Vector2Key> { new(0f, new Vector2(DemoTileAt(0, 0).X, DemoMiddle), KeyInterpolation.Constant) };
        // The remainder wraps the beats, giving two passes over the four steps; the last key, at
        // 6.9 seconds, leaves the marker on step 3.
        for (var beat = 0; beat < DemoSteps * 2; beat++)
            keys.Add(new Vector2Key(start + 0.6f + beat * sweep, new Vector2(DemoTileAt(beat % DemoSteps, 0).X, DemoMiddle), KeyInterpolation.Constant));
        return clip.Position(TutorialPanel.InDemo("DemoMarker"), keys.ToArray());
    }
}
