global using FR_Action = BrainGames.Frame.LevelAction;
global using FR_Layer = BrainGames.Frame.Layer;
global using FR_LevelStatus = BrainGames.Frame.LevelStatus;
using System.Globalization;
using System.Numerics;

namespace BrainGames.Games.Coordination.FuegoPeligr;

public enum FR_InGameStatus { Countdown = 0, Playing = 1, Finished = 2, EndAnimation = 3, TutorialOpened = 4 }

/// <summary>
/// The fire game: the player drags a firefighter out of its bubble and touches the numbered drops 1, 2, 3 ...
/// in order while flames bounce about the field. The fourth burn loses the level; the last drop wins it.
/// There is no clock and no score. Flames and contacts are the engine's physics, on a copy of the field in
/// the physics' units; the pictures on the screen follow their bodies.
/// </summary>
public sealed class FR_GameManager : LevelGameManager<FR_GameManager, FR_Level, FR_LevelLoader, FR_InGameStatus>
{
    public const string WinAnimationReset = "FR_WinAnimationReset";
    public const string BubbleTag = "FR_campoFuerza";
    /// <summary>The layer of drops and flames; flames pass through one another on it.</summary>
    public const int PiecesLayer = 8;

    public readonly string PP_RiskyFire = GameCatalogue.Of(BrainGames.Shell.Game.FuegoPeligr).TutorialKey!;
    public AudioClip? musicLoopClip, pompaClip, golpeClip, gotaClip;
    public Node? victoryEffect, defeatEffect;
    public Animator? cameraShake;
    public FR_player player = null!;
    /// <summary>Where the character stands when the scene is made: in the bubble.</summary>
    public Vector2 posIniPlayer;
    public Node campoFuerza = null!;
    public Func<Node, FR_numero> tokenTemplate = null!;
    public Func<Node, FR_maloSol> flameTemplate = null!;
    /// <summary>The drops and flames of the level in play.</summary>
    public Node nodoObjetos = null!;
    /// <summary>The play area on the screen, in the field's units.</summary>
    public Node screen = null!;
    public HitFlash frameRojo = null!;
    public Action<Vector2>? particulasNum, particulasBurbuja;
    public List<Vector2> lPositionsNum = new();
    public float velFrameRojo = 2f;
    public int numeroToca = 1;
    public int numQuemaduras;
    public ClipPlayer? gameAnimation_;

    private bool flamesCollided = true;

    protected override string TutorialKey => PP_RiskyFire;
    public override FrameProfile Profile => FrameProfiles.FR;

    /// <summary>Whether a drag moves the character: a level in play, no help over it.</summary>
    public bool TakesDrags => isGameRunning && !LevelEnded && inGameStatus_ == FR_InGameStatus.Playing;

    protected override void Awake()
    {
        posIniPlayer = player.Node.Transform.LocalPosition;
        frameRojo.fadeRate = velFrameRojo;
        var physics = PhysicsWorld.For(World);
        flamesCollided = physics.GetLayerCollision(PiecesLayer, PiecesLayer);
        physics.SetLayerCollision(PiecesLayer, PiecesLayer, false);
        base.Awake();
    }

    protected override void OnDestroy()
    {
        PhysicsWorld.For(World).SetLayerCollision(PiecesLayer, PiecesLayer, flamesCollided);
        base.OnDestroy();
    }

    protected override FR_Level? MakeGeneratedLevel(int index) => FR_Level.Generated(index);

    public override void InitGame()
    {
        gameAnimation_?.Play(WinAnimationReset);
        isGameRunning = true;
        inGameStatus_ = FR_InGameStatus.Playing;
        storedTime_ = 0;
        GenerateNextPanel();
        startTime_ = Now;
    }

    public override void StartPlaying()
    {
        isGameRunning = true;
        inGameStatus_ = FR_InGameStatus.Playing;
    }

    /// <summary>The level's field: the character back in its bubble, the drops in order, then the flames.</summary>
    public void GenerateNextPanel()
    {
        nodoObjetos.DestroyChildren();
        player.Node.Transform.LocalPosition = posIniPlayer;
        campoFuerza.SetActive(true);
        player.Node.SetActive(true);
        player.dragging = false;
        player.gameManager = this;
        player.colision = 0;
        player.ShowMark(0);
        lPositionsNum = new List<Vector2>();
        numQuemaduras = 0;
        numeroToca = 1;
        var level = currentLevel_!;
        for (var i = 1; i <= level.numItems_; i++)
            CreateToken(i);
        for (var i = 0; i < level.numLlamas_; i++)
            CreateFlame();
    }

    private void CreateToken(int number)
    {
        var spot = FR_Rules.PlaceToken(Rand.Shared, FR_Rules.Field, lPositionsNum);
        if (spot.Forced)
            Log.Warn("Intentos > 1000!!!!!");
        var token = tokenTemplate(nodoObjetos);
        Place(token.Node, spot.Point);
        token.Iniciar(number.ToString(CultureInfo.InvariantCulture));
        lPositionsNum.Add(spot.Point);
    }

    private void CreateFlame()
    {
        var spot = FR_Rules.PlaceFlame(Rand.Shared, FR_Rules.Field);
        var flame = flameTemplate(nodoObjetos);
        Place(flame.Node, spot.Point);
        flame.Iniciar(1f);
    }

    private static void Place(Node piece, Vector2 point)
    {
        piece.Layer = PiecesLayer;
        piece.Transform.LocalScale = Vector2.One;
        piece.Transform.LocalPosition = point;
    }

    protected override void GameUpdate()
    {
        var room = screen.Parent!.Rect.Size;
        var scale = MathF.Max(0f, MathF.Min(room.X / FR_Rules.Field.X, room.Y / FR_Rules.Field.Y)) * FR_Rules.FieldFill;
        if (screen.Transform.LocalScale.X != scale)
            screen.Transform.LocalScale = new Vector2(scale);
    }

    /// <summary>The character touched a drop: collected when it is the next number, left where it is otherwise.</summary>
    public void ContactoNumero(Node objNumero)
    {
        if (objNumero.GetComponent<FR_numero>() is { } token && token.sTexto == numeroToca.ToString(CultureInfo.InvariantCulture))
            NumeroCorrecto(objNumero);
    }

    public void NumeroCorrecto(Node objNumero)
    {
        Play(gotaClip);
        particulasNum?.Invoke(objNumero.Transform.LocalPosition);
        objNumero.Destroy();
        numeroToca++;
        if (numeroToca > currentLevel_!.numItems_)
            EndLevel();
    }

    /// <summary>A burn: its sound, the count that loses at the fourth, the red frame and the shake.</summary>
    public void ImpactoLlama(Node objLlama)
    {
        Play(golpeClip);
        numQuemaduras++;
        if (FR_Rules.Burnt(numQuemaduras))
            EndLevel();
        frameRojo.Flash();
        cameraShake?.SetTrigger(CameraShake.Trigger);
    }

    /// <summary>The character left the bubble: it bursts, and the play clock starts.</summary>
    public void SalirCampoFuerza()
    {
        if (!campoFuerza.ActiveSelf || LevelEnded)
            return;
        Play(pompaClip);
        startTime_ = Now;
        particulasBurbuja?.Invoke(campoFuerza.Transform.LocalPosition);
        campoFuerza.SetActive(false);
    }

    /// <summary>Decides the level once, then clears the field of drops and flames and hides the character.</summary>
    public void EndLevel()
    {
        if (LevelEnded)
            return;
        ChecKScoreAndEndAnimation();
        nodoObjetos.DestroyChildren();
        player.Node.SetActive(false);
    }

    protected override bool LevelWon() => numeroToca > currentLevel_!.numItems_;

    public override void EndAnimation()
    {
        inGameStatus_ = FR_InGameStatus.EndAnimation;
        var won = LevelWon();
        (won ? victoryEffect : defeatEffect)?.SetActive(true);
        EndLevel(won);
    }

    private void Play(AudioClip? clip)
    {
        if (clip != null)
            Shell.PlaySound(clip);
    }
}
