using System.Numerics;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Coordination.PlaneOperations;

/// <summary>
/// The plane game: a target from 0 to 10 at the top, clouds with sums and differences falling down the sky,
/// and a plane the finger steers. A cloud whose result is the target fills the bar by a step and draws a new
/// target; any other takes a step back. The level is won when the bar is full; it cannot be lost.
/// </summary>
public sealed class PO_GameManager : FreeGame
{
    public const float VictoryDelay = 1.5f;
    /// <summary>The plane's engine hums under the music.</summary>
    public const float PlaneVolume = 0.35f;
    /// <summary>The target display's triggers: a right cloud and a wrong one.</summary>
    public const string PointTrigger = "point", FailTrigger = "fail";

    private static readonly InstanceSlot<PO_GameManager> Slot = new();
    public static PO_GameManager? Instance => Slot.Value;

    /// <summary>The play canvas: its width bounds where clouds come down.</summary>
    public Node CanvasSize = null!;
    public Label targetText = null!;
    public int target;
    public float timeBetweenCorrect;
    public float timeLastCorrect;
    /// <summary>World units a second; 0 until a level starts, so the sky stands still.</summary>
    public float nubeSpeed;
    public float timeBetweenNubes;
    /// <summary>Never yet: the first cloud of a level comes at once.</summary>
    public float timeLastNube = float.NegativeInfinity;
    public int neededScore = 10;
    public int currentScore;
    public Node nubesSpawnPoint = null!;
    public Func<Node, PO_Piece> nubePf = null!;
    public Animator? cameraShake;
    public bool gameStarted;
    public readonly string PP_TUT = GameCatalogue.Of(Game.PlaneOperations).TutorialKey!;
    public int lvlNumber;
    public Image scoreImage = null!;
    public Node? victoryEffect, failEffect;
    public Animator? targetTrigger;
    public AudioClip? musicLoopClip, correctClip, correctLongClip, wrongClip, thunderClip, planeSound;
    public AudioSource? aS;
    public bool win;
    /// <summary>The sky's world, whose units the falling speed is counted in.</summary>
    public WorldView world = null!;
    public PO_Player player = null!;
    /// <summary>Lays the scene's pieces out for the play area's size.</summary>
    public Action<PO_GameManager>? layOut;

    private readonly List<PO_Piece> clouds = new();

    protected override string TutorialKey => PP_TUT;
    protected override Node? LayoutArea => playArea;
    protected override bool HelpStopsTime => true;

    /// <summary>The clouds still falling, lowest first once they have fallen a while.</summary>
    public IReadOnlyList<PO_Piece> Clouds => clouds;

    private static float Now => Time.GameTime;

    protected override void Awake() => Slot.Set(this);

    protected override void OnDestroy()
    {
        Slot.Clear(this);
        StopEngine();
    }

    protected override void Start() => Begin(musicLoopClip, banner: true);

    /// <summary>Starts a level: the engine's hum, a first target and the pace of the level's index.</summary>
    public override void LoadGame()
    {
        lvlNumber = ReadLevel(lvlNumber);
        if (planeSound != null)
            aS = AudioManager.Instance.PlayLoopingSound(planeSound, PlaneVolume);
        ChangeTarget();
        var pace = PO_Level.For(lvlNumber);
        timeBetweenNubes = pace.timeBetweenNubes;
        timeBetweenCorrect = pace.timeBetweenCorrect;
        nubeSpeed = pace.nubeSpeed;
        neededScore = pace.neededScore;
        gameStarted = true;
        timeLastCorrect = Now;
    }

    protected override void LayOut() => layOut?.Invoke(this);

    /// <summary>A new target, 0 to 10, shown at the top.</summary>
    public void ChangeTarget()
    {
        target = PO_Rules.DrawTarget(Rand.Shared);
        targetText.Text = PO_Rules.Written(target);
    }

    protected override void Update()
    {
        base.Update();
        if (win)
            return;
        scoreImage.FillAmount = currentScore / (float)neededScore;
        if (gameStarted && Now - timeLastNube > timeBetweenNubes)
            MakeCloud();
    }

    /// <summary>A cloud at the top: one with the target's result when none has come for too long, any other otherwise.</summary>
    private void MakeCloud()
    {
        PO_Cloud cloud;
        if (Now - timeLastCorrect > timeBetweenCorrect)
        {
            timeLastCorrect = timeLastNube = Now;
            cloud = PO_Rules.Forced(target, Rand.Shared);
        }
        else
        {
            timeLastNube = Now;
            cloud = PO_Rules.Random(Rand.Shared);
            if (cloud.Value == target)
                timeLastCorrect = Now;
        }
        var piece = nubePf(nubesSpawnPoint);
        piece.Set(cloud);
        var half = (CanvasSize.Rect.Size.X - piece.Rect.Size.X) / 2f;
        piece.Rect.AnchoredPosition = new Vector2(Rand.Range(-half, half), 0f);
        clouds.Add(piece);
    }

    /// <summary>The plane met a cloud: a step up or back, and the cloud is gone.</summary>
    public void Contact(PO_Piece cloud)
    {
        if (win)
            return;
        if (cloud.value == target)
        {
            player.character?.SetTrigger(PO_Plane.Point);
            Correct();
        }
        else
        {
            player.character?.SetTrigger(PO_Plane.Wrong);
            Wrong();
        }
        Remove(cloud);
    }

    /// <summary>Takes a cloud out of play, whether the plane met it or it fell below the sky.</summary>
    public void Remove(PO_Piece cloud)
    {
        clouds.Remove(cloud);
        cloud.Node.Destroy();
    }

    public void Correct()
    {
        targetTrigger?.SetTrigger(PointTrigger);
        ChangeTarget();
        currentScore++;
        Play(correctClip);
        Play(correctLongClip);
        if (currentScore < neededScore)
            return;
        scoreImage.FillAmount = currentScore / (float)neededScore;
        StopEngine();
        win = true;
        Shell.PlayFeedback(true);
        victoryEffect?.SetActive(true);
        Shell.LoadVictoryInSeconds(VictoryDelay);
    }

    public void Wrong()
    {
        targetTrigger?.SetTrigger(FailTrigger);
        failEffect?.SetActive(true);
        Play(wrongClip);
        Play(thunderClip);
        Shell.PlayFeedback(false);
        cameraShake?.SetTrigger(CameraShake.Trigger);
        currentScore = PO_Rules.AfterWrong(currentScore);
    }

    private void Play(AudioClip? clip)
    {
        if (clip != null)
            Shell.PlaySound(clip);
    }

    private void StopEngine()
    {
        if (aS != null && AudioManager.HasInstance)
            AudioManager.Instance.StopSound(aS);
        aS = null;
    }
}
