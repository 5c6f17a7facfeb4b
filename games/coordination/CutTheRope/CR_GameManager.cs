using System.Numerics;

namespace BrainGames.Games.Coordination.CutTheRope;

/// <summary>
/// The rope game: the stored level's layout hangs its ball from ropes; a touch or a swipe across a rope cuts it,
/// and the ball must reach every goal. Spikes or a fall below the world lose the level. The level is decided
/// once: whatever the ball meets after the win or the loss counts for nothing.
/// </summary>
public sealed class CR_GameManager : FreeGame, ICR_Referee
{
    public const float VictoryDelay = 1.5f, DefeatDelay = 1f;

    private static readonly InstanceSlot<CR_GameManager> Slot = new();
    public static CR_GameManager? Instance => Slot.Value;

    public AudioClip? musicLoopClip, cutSound, morirBolaClip, golpearboloClip, coinClip;
    public Node? VictoryEffect;
    public readonly string PP_LeftRight = GameCatalogue.Of(Game.CutTheRope).TutorialKey!;
    public int lvlNumber;
    public CR_Layout? loadedLevel;
    /// <summary>The board the level is shown on; it turns the pointer into the level's world.</summary>
    public CR_LevelView? sceneLoadPoint;
    /// <summary>The room the board may take.</summary>
    public Node? area;
    public List<CT_Win> cttargetWinList = new();
    public bool isWin;
    /// <summary>The effects at a loss and at a goal, made at the ball.</summary>
    public Action<Vector2>? dieParticles, boloParticles;

    /// <summary>The level as placed in the physics, once loaded.</summary>
    public CR_PlacedLevel? Level { get; private set; }

    public bool Ended { get; private set; }

    /// <summary>Whether a finger on a rope cuts it: the level is in play and the help is closed.</summary>
    public bool AcceptsCuts => Level is { Started: true } && !Ended && Tutorial is not { ActiveSelf: true };

    protected override string TutorialKey => PP_LeftRight;
    protected override Node? LayoutArea => area;
    protected override bool HelpStopsTime => true;

    protected override void Awake() => Slot.Set(this);

    protected override void OnDestroy()
    {
        Level?.Node.Destroy();
        Slot.Clear(this);
    }

    protected override void Start() => Begin(musicLoopClip, banner: true);

    /// <summary>Places the stored level's layout; past the prepared ones, one of the last twenty, drawn anew each visit.</summary>
    public override void LoadGame()
    {
        if (Level != null)
            return;
        if (Hublo_GameManager.Instance is { } hub)
        {
            BannerRoom.ShowBanner(playArea);
            lvlNumber = hub.LoadLvlNum();
        }
        var (layout, number) = CR_LayoutLoader.LoadFor(Platform.Resources, lvlNumber, Rand.Shared);
        (loadedLevel, lvlNumber) = (layout, number);
        Level = CR_PlacedLevel.Place(layout, this);
        cttargetWinList = Level.goals;
        sceneLoadPoint!.Show(Level);
        Relayout();
    }

    protected override void LayOut()
    {
        var room = area!.Rect.Size;
        var scale = MathF.Min(room.X / CR_Rules.FrameSize.X, room.Y / CR_Rules.FrameSize.Y);
        var board = sceneLoadPoint!.Node.Parent!;
        board.Rect.Place(Anchors.Center, CR_Rules.FrameSize * scale);
        sceneLoadPoint.Fit(CR_Rules.FrameSize * scale);
    }

    /// <summary>A goal was reached: the level is won once every goal has been, and only once.</summary>
    public void Win()
    {
        if (Ended || !CR_Rules.AllReached(cttargetWinList))
            return;
        (Ended, isWin) = (true, true);
        Shell.PlayFeedback(true);
        VictoryEffect?.SetActive(true);
        Shell.LoadVictoryInSeconds(VictoryDelay);
    }

    public void Lose()
    {
        if (Ended)
            return;
        Ended = true;
        Shell.PlayFeedback(false);
        Shell.LoadDefeatInSeconds(DefeatDelay);
    }

    /// <summary>The sound of a moment, and at a goal or a spike its burst at the ball.</summary>
    public void Show(CR_Moment moment, Vector2 at)
    {
        (AudioClip? clip, Action<Vector2>? burst) = moment switch
        {
            CR_Moment.Cut => (cutSound, null),
            CR_Moment.Goal => (golpearboloClip, boloParticles),
            CR_Moment.Coin => (coinClip, null),
            CR_Moment.Spiked => (morirBolaClip, dieParticles),
            _ => (morirBolaClip, (Action<Vector2>?)null),
        };
        if (clip != null)
            Shell.PlaySound(clip);
        burst?.Invoke(sceneLoadPoint!.BoardAt(at));
    }
}
