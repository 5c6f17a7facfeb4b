global using LR_Action = BrainGames.Frame.LevelAction;
global using LR_Layer = BrainGames.Frame.Layer;
global using LR_LevelStatus = BrainGames.Frame.LevelStatus;
using System.Collections;
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Coordination.IzdaDcha;

public enum LR_InGameStatus
{
    Countdown = 0,
    Playing = 1,
    Finished = 2,
    EndAnimation = 3,
    TutorialOpened = 4,
    IntersectialTutorial = 5,
}

/// <summary>
/// The left-right cards: two halves of their own colours with a child each, and a column of cards coming down the
/// middle. The bottom card's order must be carried out before its time runs out: let it pass, tap a side, tap the
/// card, tap a side twice or tap both. From time to time the halves change colours and the cards with them.
/// </summary>
public sealed class LR_GameManager : LevelGameManager<LR_GameManager, LR_Level, LR_LevelLoader, LR_InGameStatus>
{
    public string PP_LeftRight = GameCatalogue.Of(BrainGames.Shell.Game.IzdaDcha).TutorialKey!;

    public AudioClip? acertarRegaloNiños, fallarRegalo;
    public Node victoryEffect = null!, correctEffect = null!;
    public Animator? cameraShake;
    /// <summary>The children of the two halves.</summary>
    public Character ninIzq = null!, ninDcha = null!;
    public Image fIzq = null!, fDer = null!;
    public Func<Node, LR_Orden> objOrden = null!;
    public Node nodoBotones = null!;
    public Image frameRojo = null!;
    public RoundBadge cardBadge = null!;

    /// <summary>The kinds of card, by kind: picture, order id and colour side.</summary>
    public readonly List<Sprite?> lSpritesOrdenes = new();
    public readonly List<int> lIdsOrdenes = new();
    public readonly List<int> lColorIzq = new();
    /// <summary>The colour pairs: elements 2k and 2k+1 form pair k, the cards' colours and the halves' backgrounds.</summary>
    public readonly List<Color> lColores = new();
    public readonly List<Sprite> lBgColoresSp = new();

    public readonly List<LR_Orden> lOrdenes = new();
    public Color colorIzq, colorDer;
    public Sprite? spColorIzq, spColorDer;
    public int indexColorAct = -1;
    public float tiempoPartida;
    public bool playing;
    public float nextColorChangeT = -1f;
    public double nextTurnoT = -1;
    public int aciertos, fallos;
    public bool primeraOrden;

    public float velFrameRojo = 6f, baseTurnoT = LR_Rules.BaseTurnoT, distOrdenes = 2.5f, baseCambioColorT = LR_Rules.BaseCambioColorT,
        minEspera = LR_Rules.MinEspera, posYIni = -1.5f;

    /// <summary>Whether the help paused a level that was playing.</summary>
    private bool pausedPlaying;

    protected override string TutorialKey => PP_LeftRight;
    public override FrameProfile Profile => FrameProfiles.LR;

    protected override LR_Level? MakeGeneratedLevel(int index) => LR_Level.Generated(index);

    // ---- opening a level --------------------------------------------------------------------

    public override void InitGame() => OpenLevelContent();

    public override void StartPlaying() => OpenLevelContent();

    /// <summary>The level starts at the fade's middle: the column is built and the cards run at once.</summary>
    protected override void OpenLevelContent()
    {
        isGameRunning = true;
        inGameStatus_ = LR_InGameStatus.Playing;
        storedTime_ = 0;
        GenerateNextPanel();
        startTime_ = Now;
    }

    /// <summary>A new column of the level's cards, from the bottom place upwards, in fresh colours.</summary>
    public void GenerateNextPanel()
    {
        GameHud.RemoveChildren(nodoBotones);
        frameRojo.Color = new Color(1, 0, 0, 0);
        lOrdenes.Clear();
        CambiarColor();
        fallos = aciertos = 0;
        tiempoPartida = 0;
        nextTurnoT = -1;
        primeraOrden = true;
        var level = currentLevel_!;
        for (var i = 0; i < level.numOrdenes_; i++)
        {
            var card = CrearOrdenAleatoria(level.numOrdenesDesbloqueadas_);
            card.Node.Layer = IzdaDchaScene.CardLayer;
            card.Transform.LocalScale = new System.Numerics.Vector2(0.7f, 0.7f);
            card.Height = posYIni + distOrdenes * i;
            card.posYObj = card.Height;
            lOrdenes.Add(card);
        }
        MarcarPrimeraOrden();
        playing = true;
    }

    /// <summary>A card of a random kind among the first <paramref name="maxOrden"/>, in its half's colour.</summary>
    public LR_Orden CrearOrdenAleatoria(int maxOrden)
    {
        var kind = LR_Rules.DrawKind(maxOrden, primeraOrden, Rand.Shared);
        primeraOrden = false;
        var left = LR_Rules.PaintedLeft((LR_ColorSide)lColorIzq[kind], Rand.Shared);
        var card = objOrden(nodoBotones);
        card.Setup(lIdsOrdenes[kind], lSpritesOrdenes[kind], left ? colorIzq : colorDer, left, Node);
        return card;
    }

    /// <summary>The bottom card becomes the active one; a card to let pass has the shorter time.</summary>
    public void MarcarPrimeraOrden()
    {
        var first = lOrdenes[0];
        first.animator.SetTrigger(LR_Orden.Agrandar);
        if (first.orden == LR_Rules.LetPass)
            nextTurnoT = tiempoPartida + LR_Rules.TurnTime(currentLevel_!.velocidad_, letPass: true);
        cardBadge.Show(aciertos + fallos + 1, currentLevel_!.numOrdenes_);
    }

    // ---- each frame -------------------------------------------------------------------------

    protected override void GameUpdate()
    {
        if (playing)
        {
            tiempoPartida += Time.DeltaTime;
            if (nextColorChangeT > 0 && nextColorChangeT <= tiempoPartida)
                CambiarColor();
            if (nextTurnoT > 0 && tiempoPartida >= nextTurnoT)
                AvanzarTurno();
        }
        var alpha = frameRojo.Color.A;
        if (alpha > 0f)
            frameRojo.Color = new Color(1, 0, 0, Math.Max(0f, alpha - Time.DeltaTime * velFrameRojo));
    }

    /// <summary>New colours for the halves, in either order; every card keeps its side and takes that side's colour.</summary>
    public void CambiarColor()
    {
        Log.Info("||CAMBIO COLOR||");
        indexColorAct = Rand.Range(0, lColores.Count / 2);
        var (left, right) = Rand.Range(0, 100) <= 50 ? (2 * indexColorAct, 2 * indexColorAct + 1) : (2 * indexColorAct + 1, 2 * indexColorAct);
        (colorIzq, spColorIzq, colorDer, spColorDer) = (lColores[left], lBgColoresSp[left], lColores[right], lBgColoresSp[right]);
        nextColorChangeT = currentLevel_ is { } level ? LR_Rules.NextColorChange(tiempoPartida, level.cambioColor_, Rand.Shared) : -1f;
        ActualizarColores();
        foreach (var card in lOrdenes)
            card.actualizarColores(colorIzq, colorDer);
    }

    public void ActualizarColores()
    {
        fIzq.Sprite = spColorIzq;
        fDer.Sprite = spColorDer;
    }

    // ---- taps -------------------------------------------------------------------------------

    public void ClickLadoIzq()
    {
        if (playing)
            ProcesarAccion(LR_Rules.Left);
    }

    public void ClickLadoDer()
    {
        if (playing)
            ProcesarAccion(LR_Rules.Right);
    }

    public void ClickOrden()
    {
        if (playing)
            ProcesarAccion(LR_Rules.Card);
    }

    /// <summary>A tap on the bottom card's order: ignored while it still slides, else it does, halves or fails the order.</summary>
    public void ProcesarAccion(int iOrden)
    {
        if (lOrdenes.Count == 0)
            return;
        var card = lOrdenes[0];
        if (card.Height > posYIni + 0.1f)
            return;
        var (result, order) = LR_Rules.Tap(card.orden, iOrden);
        switch (result)
        {
            case LR_TapResult.Done:
                OrdenCorrecta(iOrden);
                break;
            case LR_TapResult.Halfway:
                card.orden = order;
                break;
            default:
                OrdenIncorrecta();
                break;
        }
    }

    /// <summary>The bottom card's time ran out: a card to let pass is done, any other failed.</summary>
    public void AvanzarTurno()
    {
        nextTurnoT = -1;
        if (LR_Rules.DoneWhenTimeRunsOut(lOrdenes[0].orden))
            OrdenCorrecta(LR_Rules.LetPass);
        else
            OrdenIncorrecta();
    }

    public void OrdenCorrecta(int iOrden)
    {
        var (left, right) = LR_Rules.KidsWhoPoint(iOrden);
        if (left)
            ninIzq.SetTrigger(LR_Kid.Point);
        if (right)
            ninDcha.SetTrigger(LR_Kid.Point);
        nextTurnoT = -1;
        if (acertarRegaloNiños != null)
            Shell.PlaySound(acertarRegaloNiños, 1f);
        var card = lOrdenes[0];
        Sparkles.Burst(nodoBotones, card.Rect.AnchoredPosition, Palette.Gold, 12, 110f);
        lOrdenes.RemoveAt(0);
        aciertos++;
        if (lOrdenes.Count > 0)
            RealizarAvance();
        else
            EndLevel();
        card.fadeOut();
        card.Node.AddComponent<DestroyInSeconds>().duration = 1f;
    }

    public void OrdenIncorrecta()
    {
        cameraShake?.SetTrigger(CameraShake.Trigger);
        nextTurnoT = -1;
        if (fallarRegalo != null)
            Shell.PlaySound(fallarRegalo, 1f);
        var card = lOrdenes[0];
        card.animator.SetTrigger(LR_Orden.Choque);
        lOrdenes.RemoveAt(0);
        StartRoutine(RealizarEmpujeRetardado(card));
        frameRojo.Color = new Color(1, 0, 0, 1);
        fallos++;
        if (lOrdenes.Count > 0)
            StartRoutine(RealizarAvanceRetardado());
        else
            EndLevel();
    }

    private static IEnumerator RealizarEmpujeRetardado(LR_Orden card)
    {
        card.pushed = true;
        yield return Wait.Seconds(0.5f);
        if (card.IsAlive)
            card.AddComponent<LR_PushOff>();
    }

    private IEnumerator RealizarAvanceRetardado()
    {
        yield return Wait.Seconds(1.35f);
        RealizarAvance();
    }

    /// <summary>The column slides down one place, and the new bottom card's time starts.</summary>
    public void RealizarAvance()
    {
        nextTurnoT = tiempoPartida + LR_Rules.TurnTime(currentLevel_!.velocidad_, letPass: false);
        foreach (var card in lOrdenes)
            card.posYObj = card.Height - distOrdenes;
        MarcarPrimeraOrden();
    }

    // ---- the end ----------------------------------------------------------------------------

    /// <summary>The column is empty: the level ends.</summary>
    public void EndLevel()
    {
        frameRojo.Color = new Color(1, 0, 0, 0);
        playing = false;
        ChecKScoreAndEndAnimation();
    }

    public override void ComputeFinalScore() => score_ = LR_Rules.Score(aciertos, fallos);

    protected override bool LevelWon() => LR_Rules.Won(fallos, currentLevel_!.numOrdenes_);

    public override void EndAnimation()
    {
        inGameStatus_ = LR_InGameStatus.EndAnimation;
        var won = LevelWon();
        if (won)
        {
            correctEffect.SetActive(true);
            victoryEffect.SetActive(true);
        }
        EndLevel(won);
    }

    // ---- the help pause ---------------------------------------------------------------------

    protected override void OnHelpPaused()
    {
        pausedPlaying = playing;
        playing = false;
    }

    protected override void OnHelpResumed() => playing = pausedPlaying;
}
