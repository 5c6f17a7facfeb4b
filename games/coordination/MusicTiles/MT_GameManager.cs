using System.Collections;
using System.Numerics;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Coordination.MusicTiles;

/// <summary>
/// The step sequencer: free creative play with a melody grid of eight notes a step and a drum grid of two drums
/// a step. Tiles are tapped on and off, the instrument, the drum kit and the tempo are chosen, and the loop
/// plays one step a beat, left to right on screen, with the animals and the narrator playing along. There is
/// no level, score or end; the back key and the home button go back to the menu.
/// </summary>
public sealed class MT_GameManager : FreeGame
{
    /// <summary>Taps wait until the grid has been laid out.</summary>
    public const float TapDelay = 0.2f;
    /// <summary>The slider's place when the scene starts: 120 beats a minute.</summary>
    public const float StartSlider = 0.5f;

    private static readonly InstanceSlot<MT_GameManager> Slot = new();
    public static MT_GameManager? Instance => Slot.Value;

    public int currentPercusion;
    public List<Instrumentos> percusiones = new();
    public int currentInstrumento;
    public List<Instrumentos> instrumentos = new();
    public List<Sprite> activeSprites = new(), inactiveSprites = new(), activeTamborSp = new(), inactiveTambor = new();
    /// <summary>One child per step, each holding its tiles; the first step stands at the right, so the loop plays left to right.</summary>
    public Node? panelTilesMusica, panelTilesTambor;
    public int bpm = 60;
    public int counter;
    public bool startCounter, playCounter;
    public Slider? scrollbar;
    public Label? bpmText;
    public Node? notePointer;
    public Node? PlayButton, StopButton;
    public Node? instrumentSpawn, percusionSpawn;
    public List<CharacterKind> instrumentTemplates = new(), percusionTemplates = new();
    public InstrumentAnimalFunctions? instrumentAnim;
    public PercuisionAnimalFunctions? percusionAnim;
    /// <summary>The narrator, who dances to every step that sounds.</summary>
    public Character? narrator;
    /// <summary>The rectangle the grids, the animals and the controls are laid out in.</summary>
    public Node? board;

    private readonly MT_StepClock clock = new();
    private MusicTile[][] melodySteps = [];
    private MusicTile[][] drumSteps = [];
    /// <summary>The step heard last since play was pressed, or -1.</summary>
    private int lastPlayed = -1;
    private float[] stepX = [];

    /// <summary>When the last step was due, in seconds of real time.</summary>
    public double lastNote => clock.LastStep;

    /// <summary>Told of every step as it sounds, with the real time it was due; for the tests.</summary>
    public event Action<int, double>? StepPlayed;

    public int StepCount => melodySteps.Length;
    public int LastStep => StepCount - 1;
    public MusicTile Melody(int step, int row) => melodySteps[step][row];
    public MusicTile Drum(int step, int row) => drumSteps[step][row];

    protected override string? TutorialKey => null;
    protected override Node? LayoutArea => board;

    protected override void Awake() => Slot.Set(this);

    protected override void OnDestroy() => Slot.Clear(this);

    // No music of its own: the menu's fades out.
    protected override void Start() => Begin(null, banner: true);

    public override void LoadGame()
    {
        melodySteps = Steps(panelTilesMusica!);
        drumSteps = Steps(panelTilesTambor!);
        notePointer!.SetActive(false);
        bpmChange(scrollbar!.Value);
        percusionAnim = null;
        instrumentAnim = null;
        Spawn(percusionSpawn!, percusionTemplates[currentPercusion]).AddComponent<PercuisionAnimalFunctions>();
        Spawn(instrumentSpawn!, instrumentTemplates[currentInstrumento]).AddComponent<InstrumentAnimalFunctions>();
        for (var s = 0; s < melodySteps.Length; s++)
            for (var r = 0; r < melodySteps[s].Length; r++)
                melodySteps[s][r].Initialize(activeSprites[r % activeSprites.Count], inactiveSprites[s % inactiveSprites.Count],
                    MT_Rules.MelodyNote(r), false, 0);
        for (var s = 0; s < drumSteps.Length; s++)
            for (var r = 0; r < drumSteps[s].Length; r++)
                drumSteps[s][r].Initialize(activeTamborSp[r], inactiveTambor[s % inactiveTambor.Count], MT_Rules.DrumNote(r), true, 0);
        Relayout();
        MoveMarker(LastStep);
        StartRoutine(DisableHoroziontal());
    }

    private static MusicTile[][] Steps(Node panel)
    {
        var steps = new MusicTile[panel.ChildCount][];
        for (var s = 0; s < steps.Length; s++)
        {
            var step = panel.GetChild(s);
            steps[s] = Enumerable.Range(0, step.ChildCount).Select(i => step.GetChild(i).RequireComponent<MusicTile>()).ToArray();
        }
        return steps;
    }

    private IEnumerator DisableHoroziontal()
    {
        yield return Wait.Seconds(TapDelay);
        foreach (var tile in melodySteps.Concat(drumSteps).SelectMany(s => s))
            tile.enableStop = false;
    }

    protected override void LayOut()
    {
        var layout = MT_Layout.For(board!.Rect.Size, StepCount, MT_Rules.MelodyRows, MT_Rules.DrumRows);
        stepX = layout.StepX;
        PlaceGrid(panelTilesMusica!, melodySteps, layout, layout.MelodyTop);
        PlaceGrid(panelTilesTambor!, drumSteps, layout, layout.DrumTop);
        notePointer!.Rect.Place(Anchors.Center, new Vector2(layout.Cell.X + 10, layout.PointerHeight), new Vector2(0, layout.PointerY));
        MoveMarker(lastPlayed >= 0 ? lastPlayed : LastStep);
        MT_Layout.Place(instrumentSpawn!.Parent!, layout.InstrumentBox);
        MT_Layout.Place(percusionSpawn!.Parent!, layout.DrummerBox);
        MT_Layout.Place(narrator!.Node.Parent!, layout.NarratorBox);
        MT_Layout.Place(PlayButton!.Parent!, layout.Controls);
    }

    private static void PlaceGrid(Node panel, MusicTile[][] steps, MT_Layout layout, float top)
    {
        panel.Rect.Stretch();
        for (var s = 0; s < steps.Length; s++)
        {
            var column = panel.GetChild(s);
            column.Rect.Place(Anchors.Center, new Vector2(layout.Cell.X, layout.Cell.Y * steps[s].Length), new Vector2(layout.StepX[s], top - layout.Cell.Y * steps[s].Length / 2));
            for (var r = 0; r < steps[s].Length; r++)
                steps[s][r].Rect.Place(Anchors.Top, layout.Cell - new Vector2(layout.Gap), new Vector2(0, -layout.Cell.Y * (r + 0.5f)))
                    .Pivot = Anchors.Center;
        }
    }

    private void MoveMarker(int step)
    {
        if (step >= 0 && step < stepX.Length)
            notePointer!.Rect.AnchoredPosition = notePointer.Rect.AnchoredPosition with { X = stepX[step] };
    }

    protected override void Update()
    {
        base.Update();
        var now = World.Time.RealTime;
        if (startCounter)
        {
            notePointer!.SetActive(true);
            counter = LastStep;
            startCounter = false;
            lastPlayed = -1;
            clock.Start(now);
            MoveMarker(LastStep);
        }
        if (!playCounter || !clock.Take(now, MT_Rules.StepSeconds(bpm)))
            return;
        PlayStep(counter);
        StepPlayed?.Invoke(counter, clock.LastStep);
        lastPlayed = counter;
        MoveMarker(counter);
        counter = MT_Rules.Next(counter, StepCount);
    }

    private void PlayStep(int step)
    {
        var melody = false;
        foreach (var tile in melodySteps[step])
            melody |= tile.PlayMusic();
        var drums = drumSteps[step];
        var left = drums[0].PlayMusic();
        var right = drums[1].PlayMusic();
        percusionAnim?.Play(left, right);
        if (melody)
            instrumentAnim?.Play();
        if (melody || left || right)
            narrator?.SetTrigger(Narrator.Dance);
    }

    /// <summary>The play and stop button: a start is taken up by the next frame; a stop sends the loop back to the last step.</summary>
    public void PlayPause()
    {
        if (!playCounter)
        {
            startCounter = true;
            playCounter = true;
            PlayButton!.SetActive(false);
            StopButton!.SetActive(true);
            return;
        }
        PlayButton!.SetActive(true);
        StopButton!.SetActive(false);
        counter = LastStep;
        lastPlayed = -1;
        MoveMarker(LastStep);
        playCounter = false;
    }

    /// <summary>The tempo slider moved: the new tempo rules the next wait.</summary>
    public void bpmChange(float value)
    {
        bpm = MT_Rules.Bpm(value);
        bpmText!.Text = GameTextsContainer.Text(MT_TextCodes.Bpm).Replace("{0}", bpm.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void PlayNote(bool isPercusion, int nota)
    {
        var set = isPercusion ? percusiones[currentPercusion] : instrumentos[currentInstrumento];
        Shell.PlaySound(set.notas_[nota]);
    }

    public void CambioNotasDcha() => SwitchInstrument(+1);

    public void CambioNotasIzda() => SwitchInstrument(-1);

    public void CambioPercDcha() => SwitchKit(+1);

    public void CambioPercIzda() => SwitchKit(-1);

    private void SwitchInstrument(int step)
    {
        Shell.Click();
        currentInstrumento = Wrap(currentInstrumento + step, instrumentos.Count);
        Spawn(instrumentSpawn!, instrumentTemplates[currentInstrumento]).AddComponent<InstrumentAnimalFunctions>();
    }

    private void SwitchKit(int step)
    {
        Shell.Click();
        currentPercusion = Wrap(currentPercusion + step, percusiones.Count);
        Spawn(percusionSpawn!, percusionTemplates[currentPercusion]).AddComponent<PercuisionAnimalFunctions>();
    }

    private static int Wrap(int index, int count) => ((index % count) + count) % count;

    // The animal in a spawn point makes way for a new one of the template.
    private static Node Spawn(Node point, CharacterKind template)
    {
        if (point.ChildCount > 0)
            point.GetChild(0).Destroy();
        var animal = template.Create(point);
        animal.RealTime = false;
        return animal.Node;
    }
}
