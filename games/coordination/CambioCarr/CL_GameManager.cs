global using CL_Action = BrainGames.Frame.LevelAction;
global using CL_Layer = BrainGames.Frame.Layer;
global using CL_LevelStatus = BrainGames.Frame.LevelStatus;
using System.Numerics;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Coordination.CambioCarr;

public enum CL_InGameStatus { Countdown = 0, Playing = 1, Finished = 2, EndAnimation = 3, TutorialOpened = 4 }

/// <summary>
/// The lane-change game: two roads side by side, each with two lanes and a runner. Coins and obstacles come
/// down both at one speed; a tap on a half of the screen (or an arrow key) moves that half's runner to its
/// other lane. A coin is a hit, an obstacle takes one back. Once every item is collected or gone, the level
/// is won with hits of at least half the level's coins.
/// </summary>
public sealed class CL_GameManager : LevelGameManager<CL_GameManager, CL_Level, CL_LevelLoader, CL_InGameStatus>
{
    public const string WinAnimationReset = "CL_WinAnimationReset", WinAnimation = "CL_WinAnimation", LoseAnimation = "CL_LoseAnimation";
    /// <summary>World units per lane unit: the gaps between items, 150 to 250 lane units, are 3 to 5 world units.</summary>
    public const float LaneScale = 0.02f;
    /// <summary>Items below this world height have left the screen.</summary>
    public const float Gone = -6f;
    /// <summary>How near, in world units, an item and a runner come before they touch: across and along the road.</summary>
    public static readonly Vector2 Reach = new(0.75f, 0.9f);

    public readonly string PP_CambioCarril = GameCatalogue.Of(BrainGames.Shell.Game.CambioCarr).TutorialKey!;
    public AudioClip? musicaLoop, CoinClip, ObstacleClip, changeCarril;
    public Node? victoryEffect;
    public Animator? cameraAnimator;
    /// <summary>Both runners, for the triggers they play together: "Normal", "Win" and "Lose".</summary>
    public Character[] players = [];
    public RoadController roadController = null!;
    public Label coinsText = null!, objectiveText = null!;
    public float velocidadBase = 2f;
    public float velocidad = 1f;
    public bool playing;
    public List<CL_obstaculo> lObjetos = new();
    public CL_player playerIzq = null!, playerDer = null!;
    public Node lIzq_cIzq = null!, lIzq_cDer = null!, lDer_cIzq = null!, lDer_cDer = null!;
    public Func<Node, CL_obstaculo> itemTemplate = null!;
    public int aciertosRecogidos, fallosRecogidos;
    /// <summary>Lane changes in the level in play: the cars left alone still catch coins, and that alone must not win.</summary>
    public int cambiosCarril;
    public Action<Vector2>? particulasAcierto, particulasFail;
    public HitFlash frameRojo = null!;
    public ClipPlayer? gameAnimation_;
    /// <summary>The runners' shapes and the roads' colours of the level in play.</summary>
    public CL_Looks looks;
    /// <summary>The roads' world: its units are the ones the speeds and heights are counted in.</summary>
    public WorldView world = null!;
    /// <summary>Where the runners drive, and where each lane's items count their height from.</summary>
    public float runnerY = -3.5f;

    private int shownHits = -1, shownNeeded = -1;
    private float laidOutWidth;

    protected override string TutorialKey => PP_CambioCarril;
    public override FrameProfile Profile => FrameProfiles.CL;

    /// <summary>World units a second the items fall at, and the road with them.</summary>
    public float FallSpeed => velocidad * velocidadBase;

    protected override CL_Level? MakeGeneratedLevel(int index) => CL_Level.Generated(index);

    public override void InitGame()
    {
        gameAnimation_?.Play(WinAnimationReset);
        GameTimer_?.Node.SetActive(false);
        StartPlaying();
    }

    public override void StartPlaying()
    {
        isGameRunning = true;
        inGameStatus_ = CL_InGameStatus.Playing;
        storedTime_ = 0;
        GenerateNextPanel();
        getReadyText_?.SetActive(false);
        CountdownTimer_?.Node.SetActive(false);
        GameTimer_?.Node.SetActive(false);
        startTime_ = Now;
    }

    /// <summary>Clears the last level's items and fills both roads with this level's.</summary>
    public void GenerateNextPanel()
    {
        foreach (var item in lObjetos)
            item.Node.Destroy();
        PlayersTrigger(CL_Car.Normal);
        frameRojo.Clear();
        aciertosRecogidos = fallosRecogidos = cambiosCarril = 0;
        playing = true;
        var level = currentLevel_!;
        playerIzq.CL_GameManager_ = playerDer.CL_GameManager_ = this;
        looks = CL_Rules.DrawLooks(level, CL_Art.ColourPairs.Length / 2, Rand.Shared);
        lObjetos = new List<CL_obstaculo>();
        velocidad = level.velocidad_;
        // The road moves with the items from the start, whatever the level holds.
        roadController.speed = -FallSpeed;
        var (coins, obstacles) = CL_Rules.PerRoad(level);
        var (left, right) = (CL_Art.ColourPairs[2 * looks.ColourPair], CL_Art.ColourPairs[2 * looks.ColourPair + 1]);
        playerIzq.Dress(left, CL_Art.ShapeSprite(looks.LeftShape));
        playerDer.Dress(right, CL_Art.ShapeSprite(looks.RightShape));
        GenerarObjetosLado(lIzq_cIzq, lIzq_cDer, left, looks.LeftShape, coins, obstacles);
        GenerarObjetosLado(lDer_cIzq, lDer_cDer, right, looks.RightShape, coins, obstacles);
        playerIzq.Snap();
        playerDer.Snap();
    }

    /// <summary>Fills one road: its coins carry its runner's shape in its colour.</summary>
    public void GenerarObjetosLado(Node carrilIzq, Node carrilDer, Color color, int iFormaRecoger, int coins, int obstacles)
    {
        var face = CL_Art.Coin(CL_Art.ShapeOf(iFormaRecoger), color);
        foreach (var item in CL_Rules.FillRoad(coins, obstacles, velocidad, Rand.Shared))
        {
            var lane = item.Lane == 0 ? carrilIzq : carrilDer;
            if (item.Obstacle)
                CrearObstaculo(item.Height, lane);
            else
                CrearElementoRecoger(item.Height, lane, face);
        }
    }

    public CL_obstaculo CrearElementoRecoger(float alturaAct, Node carril, Sprite face) => Create(alturaAct, carril, face, false);

    public CL_obstaculo CrearObstaculo(float alturaAct, Node carril)
    {
        roadController.speed = -FallSpeed;
        return Create(alturaAct, carril, null, true);
    }

    private CL_obstaculo Create(float height, Node lane, Sprite? face, bool obstacle)
    {
        var item = itemTemplate(lane);
        item.Node.Layer = 8;
        item.Node.Rect.AnchoredPosition = new Vector2(0f, height);
        item.Setup(face!, obstacle);
        item.velocity = -FallSpeed;
        lObjetos.Add(item);
        return item;
    }

    protected override void FixedUpdate()
    {
        if (!playing)
            return;
        var step = Time.FixedDeltaTime;
        for (var i = lObjetos.Count - 1; i >= 0 && playing; i--)
        {
            var item = lObjetos[i];
            item.velocity = isGameRunning ? -FallSpeed : 0f;
            var rect = item.Node.Rect;
            rect.AnchoredPosition += new Vector2(0f, item.velocity * step / LaneScale);
            if (WorldY(item) < Gone)
                Drop(item);
            else if (Touching(item) is { } runner)
                RecogerItem(item, runner);
        }
    }

    /// <summary>An item's height in the world: its lane's plus its own.</summary>
    public static float WorldY(CL_obstaculo item) => item.Node.Parent!.Rect.AnchoredPosition.Y + item.Node.Rect.AnchoredPosition.Y * LaneScale;

    private CL_player? Touching(CL_obstaculo item)
    {
        var lane = item.Node.Parent!;
        var runner = lane == lIzq_cIzq || lane == lIzq_cDer ? playerIzq : playerDer;
        var at = new Vector2(lane.Rect.AnchoredPosition.X, WorldY(item));
        var delta = Vector2.Abs(at - runner.Node.Rect.AnchoredPosition);
        return delta.X < Reach.X && delta.Y < Reach.Y ? runner : null;
    }

    /// <summary>A runner reached an item: a coin is a hit, an obstacle takes one back.</summary>
    public void RecogerItem(CL_obstaculo item, CL_player runner)
    {
        var at = new Vector2(item.Node.Parent!.Rect.AnchoredPosition.X, WorldY(item));
        if (item.obstaculo_)
        {
            Play(ObstacleClip);
            fallosRecogidos++;
            particulasFail?.Invoke(at);
            frameRojo.Flash();
            cameraAnimator?.SetTrigger(CameraShake.Trigger);
            aciertosRecogidos = Math.Max(0, aciertosRecogidos - 1);
        }
        else
        {
            Play(CoinClip);
            aciertosRecogidos++;
            particulasAcierto?.Invoke(at);
        }
        runner.animator.SetTrigger(item.obstaculo_ ? CL_Car.Hit : CL_Car.Point);
        Drop(item);
    }

    /// <summary>Takes an item out of play; the last one ends the level.</summary>
    private void Drop(CL_obstaculo item)
    {
        lObjetos.Remove(item);
        item.Node.Destroy();
        if (lObjetos.Count == 0)
            EndLevel();
    }

    protected override void GameUpdate()
    {
        world.Fit();
        if (world.Width != laidOutWidth)
            LayOutRoads();
        if (activeLayer_ == CL_Layer.Game && inGameStatus_ == CL_InGameStatus.Playing && currentLevel_ != null)
            ShowCount(aciertosRecogidos, CL_Rules.Needed(currentLevel_));
        if (!playing)
            return;
        if (Input.KeyPressed(Key.Left))
            ClickLadoIzq();
        if (Input.KeyPressed(Key.Right))
            ClickLadoDer();
    }

    // Written only when they change: a new text each frame would allocate each frame.
    private void ShowCount(int hits, int needed)
    {
        if (hits != shownHits)
            coinsText.Text = (shownHits = hits).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (needed != shownNeeded)
            objectiveText.Text = (shownNeeded = needed).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The strip over the whole world and the four lanes where its picture draws them.</summary>
    public void LayOutRoads()
    {
        laidOutWidth = world.Width;
        roadController.Node.Rect.Place(Anchors.Center, new Vector2(world.Width, WorldView.ViewHeight));
        roadController.tileSize = new Vector2(world.Width, CL_Art.RoadTile);
        Node[] lanes = [lIzq_cIzq, lIzq_cDer, lDer_cIzq, lDer_cDer];
        for (var i = 0; i < lanes.Length; i++)
            lanes[i].Rect.AnchoredPosition = new Vector2((CL_Art.LaneCentres[i] - 0.5f) * world.Width, runnerY);
        playerIzq.Snap();
        playerDer.Snap();
    }

    /// <summary>A tap on the left half: the left runner to its other lane.</summary>
    public void ClickLadoIzq() => Switch(playerIzq);

    public void ClickLadoDer() => Switch(playerDer);

    private void Switch(CL_player runner)
    {
        if (!playing || !isGameRunning)
            return;
        Play(changeCarril);
        cambiosCarril++;
        runner.ChangeLine();
    }

    /// <summary>Every item is collected or gone: the level is decided.</summary>
    public void EndLevel()
    {
        if (LevelEnded)
            return;
        playing = false;
        ChecKScoreAndEndAnimation();
    }

    protected override bool LevelWon() => cambiosCarril > 0 && CL_Rules.Won(aciertosRecogidos, currentLevel_!);

    public override void EndAnimation()
    {
        inGameStatus_ = CL_InGameStatus.EndAnimation;
        var won = LevelWon();
        gameAnimation_?.Play(won ? WinAnimation : LoseAnimation);
        PlayersTrigger(won ? CL_Car.Win : CL_Car.Lose);
        if (won)
            victoryEffect?.SetActive(true);
        EndLevel(won);
    }

    // The help panel stops the items and the road; its close sets them going again.
    protected override void OnHelpPaused()
    {
        foreach (var item in lObjetos)
            item.velocity = 0f;
        roadController.speed = 0f;
    }

    protected override void OnHelpResumed()
    {
        foreach (var item in lObjetos)
            item.velocity = -FallSpeed;
        roadController.speed = -FallSpeed;
    }

    private void PlayersTrigger(string trigger)
    {
        foreach (var runner in players)
            runner.SetTrigger(trigger);
    }

    private void Play(AudioClip? clip)
    {
        if (clip != null)
            Shell.PlaySound(clip);
    }
}
