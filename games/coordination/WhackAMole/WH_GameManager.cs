using System.Collections;
using System.Numerics;

namespace BrainGames.Games.Coordination.WhackAMole;

/// <summary>
/// Whack-a-mole: moles and tree stumps pop up from the holes in play; a mole hit adds one to the count, a
/// stump hit wipes it out. The level is won once the count reaches the level's target: from then on taps
/// count for nothing, the last pop-ups go down, and the victory follows. There is no defeat: missed moles
/// cost nothing. All timing runs on the game's clock, so the help stops it.
/// </summary>
public sealed class WH_GameManager : FreeGame
{
    public const float VictoryDelay = 1.5f;
    /// <summary>The field's rows of holes are at most this many holes wide.</summary>
    public const int Columns = 3;

    private static readonly InstanceSlot<WH_GameManager> Slot = new();
    public static WH_GameManager? Instance => Slot.Value;

    public AudioClip? musicLoop, bonkTopo, bonkMadera;
    public bool startGame;
    public List<WH_HoleController> holes = new();
    public WH_Level level = WH_Level.For(0);
    public int lvlNumber;
    public float timeForNextItem;
    public float timeforStart = 3f;
    public float startTime, lastStartTime;
    public Label? logrado, total;
    public int aciertos;
    public readonly string PP_CorrectSide = GameCatalogue.Of(Game.WhackAMole).TutorialKey!;
    public Animator? cameraShake;
    public Node? VictoryEffect;
    public IFillable? bar;
    /// <summary>The rectangle the holes in play are spread over.</summary>
    public Node? holesArea;

    private bool ended;
    private int shownHits = -1;

    protected override string TutorialKey => PP_CorrectSide;
    protected override Node? LayoutArea => holesArea;
    protected override bool HelpStopsTime => true;

    /// <summary>Taps count while pop-ups are being made and the help is closed.</summary>
    public bool AcceptsTaps => startGame && Tutorial is not { ActiveSelf: true };

    protected override void Awake() => Slot.Set(this);

    protected override void OnDestroy() => Slot.Clear(this);

    protected override void Start()
    {
        // The target shows behind the first tutorial already.
        ReadLevel();
        Begin(musicLoop, banner: true);
    }

    private void ReadLevel()
    {
        if (Hublo_GameManager.Instance is { } hub)
            lvlNumber = hub.LoadLvlNum();
        level = WH_Level.For(lvlNumber);
        total!.Text = level.numToposAcertar.ToString(System.Globalization.CultureInfo.InvariantCulture);
        logrado!.Text = "0";
    }

    public override void LoadGame()
    {
        ReadLevel();
        for (var i = 0; i < holes.Count; i++)
            holes[i].Node.SetActive(i < level.numAgujeros);
        Relayout();
        startGame = true;
        timeForNextItem = Rand.Range(level.tiempoEntreToposMin, level.tiempoEntreToposMax);
        startTime = Time.GameTime;
    }

    protected override void LayOut()
    {
        var area = holesArea!.Rect.Size;
        var rows = WH_Rules.Rows(level.numAgujeros);
        var places = WH_Rules.Places(rows, area, WH_HoleController.Size);
        var scale = WH_Rules.Scale(area, WH_HoleController.Size);
        for (var i = 0; i < places.Count; i++)
        {
            var hole = holes[i];
            hole.Rect.Place(Anchors.Center, WH_HoleController.Size, places[i]);
            hole.Transform.LocalScale = new Vector2(scale);
        }
    }

    protected override void Update()
    {
        base.Update();
        if (aciertos != shownHits)
        {
            shownHits = aciertos;
            logrado!.Text = aciertos.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (!startGame)
            return;
        bar!.FillAmount = aciertos / (float)level.numToposAcertar;
        var now = Time.GameTime;
        if (now - startTime < timeforStart || now - lastStartTime <= timeForNextItem)
            return;
        if (aciertos >= level.numToposAcertar)
        {
            EndGame();
            return;
        }
        var hole = holes[Rand.Range(0, level.numAgujeros)];
        if (!hole.canBeUsed)
            return;
        var mole = level.IsMole(Rand.Range(0, level.DrawRange));
        var time = Rand.Range(level.tiempoElemPantallaMin, level.tiempoElemPantallaMax);
        if (mole)
            hole.ShowTopo(time);
        else
            hole.ShowTocon(time);
        timeForNextItem = Rand.Range(level.tiempoEntreToposMin, level.tiempoEntreToposMax);
        lastStartTime = now;
    }

    /// <summary>A hole reports a hit: a stump wipes the count out and shakes the field, a mole adds one.</summary>
    public void TouchItem(bool isTocon)
    {
        if (isTocon)
        {
            aciertos = 0;
            Shell.PlaySound(bonkMadera!);
            cameraShake?.SetTrigger(CameraShake.Trigger);
        }
        else
        {
            aciertos++;
            Shell.PlaySound(bonkTopo!);
        }
    }

    /// <summary>The target is reached: no more pop-ups and no more taps; the end follows once the holes are clear.</summary>
    public void EndGame()
    {
        if (ended)
            return;
        ended = true;
        startGame = false;
        bar!.FillAmount = 1f;
        StartRoutine(EndGameCo());
    }

    private IEnumerator EndGameCo()
    {
        yield return null;
        while (HoleInPlayBusy())
            yield return null;
        VictoryEffect?.SetActive(true);
        Shell.PlayFeedback(true);
        Shell.LoadVictoryInSeconds(VictoryDelay);
    }

    private bool HoleInPlayBusy()
    {
        for (var i = 0; i < level.numAgujeros; i++)
            if (!holes[i].canBeUsed)
                return true;
        return false;
    }
}
