using System.Collections;
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Strategy.Conecta4;

/// <summary>Where a match stands.</summary>
public enum C4_InGameStatus { Starting, PlayerTurn, Falling, HandOver, ComputerTurn, Ended }

/// <summary>
/// One match of four in a row against Mr.Row: who opens, the turns and their pace, the player's drops from
/// the board's band, the computer's moves, and the end with its faces, marks and hand-over. The strength
/// the computer plays at follows the player's results from match to match.
/// </summary>
public sealed class Ctrl_Game : FreeGame
{
    private static readonly InstanceSlot<Ctrl_Game> Slot = new();
    public static Ctrl_Game? Instance => Slot.Value;

    public readonly string PP_TutorialVisto = GameCatalogue.Of(BrainGames.Shell.Game.Conecta4).TutorialKey!;

    public AudioClip? musicaLoop, seleccionarClip, colocarClip, cambiarTurnoClip;
    public Ctrl_Caja ctrlCaja = null!;
    /// <summary>The band where the finger plays: over the board and the hovering disc's row.</summary>
    public C4_BoardTouch zonaJuego = null!;
    public Ctrl_FichaActual fichaAct = null!;
    /// <summary>The disc view the hovering disc carries, in the colour of the side to play.</summary>
    public CtrlFicha ctrFichaSiguiente = null!;
    public Ctrl_CasillaSelect casillaSelect = null!;
    public Label? txtTurno;
    public int turnoPlayerI = C4_Board.Player;
    public bool iniciado = true;
    public C4_InGameStatus inGameStatus_;
    public Node? victoryEffect, defeatEffect;
    /// <summary>Makes a landing's dust at a point of the board.</summary>
    public Action<System.Numerics.Vector2>? pfPolvoFicha;
    public Node? imgTurnoHumano, imgTurnoCPU;
    public Button? botRestart, botTuto;
    public Animator? yourTurnAnim, aiTurnAnim;
    public Character? kezAnimator, mrRow;
    public Ctrl_IA4Raya ctrlIA = null!;
    /// <summary>The rectangle the board and the turn strip share.</summary>
    public Node zonaTablero = null!;
    public C4_Layout layout = null!;

    private bool started;

    protected override string TutorialKey => PP_TutorialVisto;
    protected override Node? LayoutArea => zonaTablero;
    protected override bool HelpStopsTime => true;

    protected override void Awake() => Slot.Set(this);

    protected override void OnDestroy() => Slot.Clear(this);

    protected override void Start()
    {
        ctrlIA = new Ctrl_IA4Raya(Platform.Store, Rand.Shared);
        fichaAct.Node.SetActive(false);
        botRestart?.Node.SetActive(true);
        Begin(musicaLoop, banner: false);
    }

    /// <summary>The match starts once: at once, or when the first tutorial closes.</summary>
    public override void LoadGame()
    {
        if (started)
            return;
        started = true;
        StartRoutine(EsperarYPrepararTurno1());
    }

    protected override void LayOut() => layout.Apply(zonaTablero.Rect.Size);

    protected override void Update()
    {
        base.Update();
        if (!iniciado || turnoPlayerI != C4_Board.Player)
            return;
        var released = zonaJuego.ReleasedNow;
        if (!zonaJuego.Held && !released || !zonaJuego.InBand(Input.PointerPosition))
            return;
        var column = ctrlCaja.ObtColumnaCLickMasCercana();
        fichaAct.posXObj = ctrlCaja.ObtPosXColumna(column);
        casillaSelect.SetCasillaPosY(ctrlCaja.BuscarPosLibreColumna(column));
        if (!released || !fichaAct.ready)
            return;
        fichaAct.ColocarInsta();
        if (!ctrlCaja.ClickPantalla())
            return;
        iniciado = false;
        inGameStatus_ = C4_InGameStatus.Falling;
        fichaAct.Node.SetActive(false);
    }

    public void PlaySound(AudioClip? clip)
    {
        if (clip != null)
            Shell.PlaySound(clip);
    }

    private IEnumerator EsperarYPrepararTurno1()
    {
        yield return Wait.Seconds(C4_Level.FirstTurnDelay);
        PrepararPrimerTurno();
        ActualizarIndicadoresTurno();
        StartRoutine(ActivarTurnoAct());
        if (turnoPlayerI == C4_Board.Computer)
            StartRoutine(EsperarMovIA());
    }

    public void PrepararPrimerTurno()
    {
        turnoPlayerI = C4_Rules.PrimerTurno(Rand.Range(0, 100));
        iniciado = turnoPlayerI == C4_Board.Player;
        inGameStatus_ = iniciado ? C4_InGameStatus.PlayerTurn : C4_InGameStatus.ComputerTurn;
    }

    /// <summary>The turn-change sound, the side's indicator and marker, the narrator turning to it, and the hovering disc's colour.</summary>
    public void ActualizarIndicadoresTurno()
    {
        PlaySound(cambiarTurnoClip);
        var player = turnoPlayerI == C4_Board.Player;
        var (shown, leaving) = player ? (yourTurnAnim, aiTurnAnim) : (aiTurnAnim, yourTurnAnim);
        shown?.Node.SetActive(true);
        leaving?.SetTrigger(C4_TurnPlate.Turn);
        kezAnimator?.SetTrigger(player ? Narrator.You : Narrator.Their);
        mrRow?.SetTrigger(player ? CharacterKind.IdleTrigger : MrRow.Think);
        if (!player && txtTurno != null)
            txtTurno.Text = GameTextsContainer.Text(C4_TextCodes.Opponent);
        imgTurnoHumano?.SetActive(player);
        imgTurnoCPU?.SetActive(!player);
        ctrFichaSiguiente.SetJugador(turnoPlayerI);
        casillaSelect.SetColor(Palette.Lighten(player ? C4_Art.PlayerColour : C4_Art.ComputerColour, 0.35f));
    }

    private IEnumerator ActivarTurnoAct()
    {
        yield return Wait.Seconds(C4_Level.HoverShowDelay);
        fichaAct.Node.SetActive(true);
    }

    private IEnumerator CambiarTurno()
    {
        inGameStatus_ = C4_InGameStatus.HandOver;
        fichaAct.Node.SetActive(false);
        yield return Wait.Seconds(C4_Level.HandOverWait);
        turnoPlayerI = C4_Board.Player + C4_Board.Computer - turnoPlayerI;
        ActualizarIndicadoresTurno();
        StartRoutine(ActivarTurnoAct());
        if (turnoPlayerI == C4_Board.Computer)
            StartRoutine(EsperarMovIA());
        fichaAct.posXObj = ctrlCaja.ObtPosXColumna(C4_Board.numPosicionesX / 2);
        fichaAct.ColocarInsta();
        casillaSelect.SetCasillaPosY(ctrlCaja.BuscarPosLibreColumna(C4_Board.numPosicionesX / 2));
        yield return Wait.Seconds(C4_Level.HandOverSettle);
        iniciado = turnoPlayerI == C4_Board.Player;
        if (iniciado)
            inGameStatus_ = C4_InGameStatus.PlayerTurn;
    }

    private IEnumerator EsperarMovIA()
    {
        inGameStatus_ = C4_InGameStatus.ComputerTurn;
        yield return Wait.Seconds(C4_Level.ComputerThinks);
        var column = ctrlIA.CalcularMovIa(ctrlCaja.mPosicionesEstado).iColumna;
        fichaAct.posXObj = ctrlCaja.ObtPosXColumna(column);
        casillaSelect.SetCasillaPosY(ctrlCaja.BuscarPosLibreColumna(column));
        yield return Wait.Seconds(C4_Level.ComputerGlides);
        fichaAct.ColocarInsta();
        ctrlCaja.CrearFichaColumna(column, C4_Board.Computer);
        inGameStatus_ = C4_InGameStatus.Falling;
        fichaAct.Node.SetActive(false);
    }

    /// <summary>A disc has landed: its thunk and dust, then the check. A disc reports its landing once.</summary>
    public void FichaColocada(CtrlFicha ficha)
    {
        if (ficha.fichaUsada)
            return;
        ficha.fichaUsada = true;
        PlaySound(colocarClip);
        HumoFicha(ficha);
        ComprobarEstado();
    }

    public void HumoFicha(CtrlFicha ficha) => pfPolvoFicha?.Invoke(ficha.Position);

    /// <summary>Play goes on with the other side, or the match ends: dimmed discs, the marks, faces, and the hand-over.</summary>
    public void ComprobarEstado()
    {
        var result = ctrlCaja.Comprobar4Raya();
        if (C4_Rules.EndOf(result) is not { } end)
        {
            fichaAct.Node.SetActive(false);
            StartRoutine(CambiarTurno());
            return;
        }
        DesactivarCasillas();
        ctrlCaja.Marcar4Raya();
        ActualizarCarasFin(result);
        iniciado = false;
        inGameStatus_ = C4_InGameStatus.Ended;
        casillaSelect.SetCasillaPosY(-1);
        (end.Victory ? victoryEffect : defeatEffect)?.SetActive(true);
        kezAnimator?.SetTrigger(end.Victory ? Narrator.Happy : Narrator.Sad);
        C4_Rules.HandOver(end, ctrlIA, Shell);
    }

    /// <summary>Dims every disc on the board.</summary>
    public void DesactivarCasillas()
    {
        foreach (var ficha in ctrlCaja.Fichas())
            ficha.Desactivar(true);
    }

    /// <summary>The winner's discs smile and the loser's frown, and so do Mr.Row's; a draw changes no face.</summary>
    public void ActualizarCarasFin(int resultado)
    {
        if (resultado is not (C4_Board.PlayerWins or C4_Board.ComputerWins))
            return;
        foreach (var ficha in ctrlCaja.Fichas())
        {
            if (ficha.iJugador == resultado)
                ficha.SetCaraFeliz();
            else
                ficha.SetCaraTriste();
        }
        mrRow?.SetTrigger(resultado == C4_Board.ComputerWins ? MrRow.Happy : MrRow.Sad);
    }

    /// <summary>The restart button: a fresh match at the same strength.</summary>
    public void ClickRestart()
    {
        Shell.Click();
        World.Scenes.Load(GameScenes.Of(BrainGames.Shell.Game.Conecta4));
    }
}
