namespace BrainGames.Frame;

/// <summary>What the frame's small components need of a scene's manager, whatever the game.</summary>
public interface ILevelGameManager
{
    void ChangeLayerFromFade();
}

/// <summary>The static instance of each game's manager type, released when its scene goes.</summary>
public static class FrameInstance<T> where T : Component
{
    internal static readonly InstanceSlot<T> Slot = new();

    public static T? Value => Slot.Value;
}

/// <summary>
/// The manager of a frame game's scene: the tutorial gate, the level from the hub and the table, the fade and
/// its pending action, the help pause, the clocks, the end of a level and the back key. A game derives
/// XX_GameManager from it, gives its profile, <see cref="InitGame"/> and <see cref="StartPlaying"/>, and
/// overrides the hooks its rules need. The scene builder sets the panels before the node is shown.
/// </summary>
public abstract partial class LevelGameManager<TSelf, TLevel, TLoader, TStatus> : Component, ILevelGameManager, IFrameSceneTarget
    where TSelf : LevelGameManager<TSelf, TLevel, TLoader, TStatus>
    where TLevel : Level
    where TLoader : LevelLoader<TLevel>, new()
    where TStatus : struct, Enum
{
    public static TSelf? Instance => FrameInstance<TSelf>.Value;

    /// <summary>The 0-based level to play: from the hub when one lives, otherwise as the scene sets it.</summary>
    public int lvlNumber;
    public TLoader? levelLoader_;
    public TLevel? currentLevel_;

    /// <summary>The tutorial panel, the game panel and the full-screen fade.</summary>
    public Node Tutorial = null!, Game = null!, FadeInOut = null!;

    public LevelAction action_;
    public TStatus inGameStatus_ = FrameStatus<TStatus>.Initial;
    public TStatus savedStatus_;
    public bool isGameRunning;
    public float storedTime_, startTime_;
    public int score_;
    public AudioClip? musicLoop;

    /// <summary>Seconds of the get-ready count-down.</summary>
    public float getReadyTime_ = 3f;
    /// <summary>The count-down dial.</summary>
    public Dial? CountdownTimer_;
    public Node? getReadyText_;
    /// <summary>The play clock: while set, play time counts and shows in <see cref="GameTimer_"/>.</summary>
    public bool runGameTimer_;
    public float elapsedGameTime_;
    /// <summary>Seconds a level may last (0 for no limit), or its reference time where the profile says it is no limit.</summary>
    public float levelTime_;
    public Label? GameTimer_;
    public Label? finalTimeText_, scoreText_;

    /// <summary>The layer value; the panels follow it.</summary>
    public Layer activeLayer_ { get; set; }

    /// <summary>The variants of the template for this game.</summary>
    public abstract FrameProfile Profile { get; }

    /// <summary>The shell as this scene's world carries it.</summary>
    protected IGameShell Shell => GameShell.Of(World);

    /// <summary>The store key of the tutorial-seen flag; a game returns its own key field.</summary>
    protected virtual string TutorialKey => Profile.TutorialKey;

    /// <summary>Seconds of game time now (stands still while the time scale is 0).</summary>
    protected static float Now => Time.GameTime;

    /// <summary>Play time of the level, pauses left out.</summary>
    public float PlayTime => isGameRunning ? storedTime_ + (Now - startTime_) : storedTime_;

    /// <summary>True once the level's win or loss has been handed over.</summary>
    public bool LevelEnded { get; private set; }

    protected List<TLevel> Levels => levelLoader_?.levels_ ?? [];

    // ---- the game's own ---------------------------------------------------------------------

    /// <summary>Sets up <see cref="currentLevel_"/> on the game panel.</summary>
    public abstract void InitGame();

    /// <summary>The start of play.</summary>
    public abstract void StartPlaying();

    /// <summary>The level a "generated" game plays past its table; status and score are set by the frame.</summary>
    protected virtual TLevel? MakeGeneratedLevel(int index) => null;

    /// <summary>The bound of a game whose bound is its number of pictures.</summary>
    protected virtual int PictureCount => 0;

    /// <summary>The game's own set-up after the table is read in <see cref="Initialize"/>.</summary>
    protected virtual void InitializeExtras(bool fromFade) { }

    /// <summary>The game's own scene-start work, before the tutorial gate.</summary>
    protected virtual void OnSceneStart() { }

    /// <summary>The game's per-frame work, before the frame's clocks and the back key.</summary>
    protected virtual void GameUpdate() { }

    /// <summary>Called when the help panel pauses a running level, and when it resumes it.</summary>
    protected virtual void OnHelpPaused() { }
    protected virtual void OnHelpResumed() { }

    /// <summary>Whether the level just finished is won; games without a defeat never lose.</summary>
    protected virtual bool LevelWon() => Profile.DefeatDelay is null || score_ > 0;

    // ---- step 1 to 5: creation, set-up, scene start, the level, the fade --------------------

    protected override void Awake()
    {
        FrameInstance<TSelf>.Slot.Set((TSelf)this);
        activeLayer_ = Profile.InitialLayer;
        Initialize(false);
    }

    protected override void OnDestroy() => FrameInstance<TSelf>.Slot.Clear((TSelf)this);

    protected override void Start()
    {
        if (musicLoop is null && Profile.Game is { } game)
            musicLoop = GameSounds.Music(game);
        if (Profile.PlaysMusicAtStart && musicLoop != null)
            Shell.PlayMusic(musicLoop);
        if (Profile.Banner == BannerMode.Always || (Profile.Banner == BannerMode.HubOnly && Hublo_GameManager.Instance != null))
            BannerRoom.ShowBanner(content);
        OnSceneStart();
        if (TutorialSeen)
            LoadGame();
        else
            OpenTutorial();
    }

    private TutorialGate? gate;
    /// <summary>The game's area under the top band, which keeps clear of the banner.</summary>
    private Node? content;

    private TutorialGate Gate => gate ??= new TutorialGate(TutorialKey);

    private bool TutorialSeen => Gate.Seen;

    /// <summary>Reads the table (once per loader, again on later calls) and puts the panels as before a level.</summary>
    public virtual void Initialize(bool fromFade)
    {
        if (levelLoader_ is null)
            levelLoader_ = Node.AddComponent<TLoader>();
        else
            levelLoader_.ReloadLevels();
        if (!fromFade)
            FadeInOut.SetActive(false);
        Game.SetActive(Profile.GameShownBeforeLevel);
        if (help is null)
            Tutorial.SetActive(false);
        activeLayer_ = Profile.InitialLayer;
        InitializeExtras(fromFade);
    }

    /// <summary>Chooses the level to play and opens it.</summary>
    public virtual void LoadGame()
    {
        var hub = Hublo_GameManager.Instance;
        if (hub != null)
            lvlNumber = hub.LoadLvlNum();
        currentLevel_ = hub != null ? ChooseWithHub(hub) : ChooseWithoutHub();
        if (currentLevel_ is null)
        {
            Log.Error($"{Profile.TableName}: no level to play at {lvlNumber}; back to the menu.");
            LeaveToMenu();
            return;
        }
        switch (Profile.Open)
        {
            case OpenMode.Direct:
                StopLevelRoutines();
                Game.SetActive(true);
                InitGame();
                activeLayer_ = Layer.Game;
                break;
            case OpenMode.DirectAndStart:
                Game.SetActive(true);
                InitGame();
                StartPlaying();
                activeLayer_ = Layer.Game;
                break;
            default:
                FadeToChangeLayer(LevelAction.OpenLevel);
                break;
        }
    }

    /// <summary>The bound past which the game's rule applies.</summary>
    public int Bound => Profile.Bound switch
    {
        BoundKind.Fixed => Profile.FixedBound,
        BoundKind.Pictures => PictureCount,
        _ => Levels.Count,
    };

    private TLevel? ChooseWithHub(Hublo_GameManager hub)
    {
        var levels = Levels;
        if (levels.Count == 0 && Profile.PastTable != PastTableRule.Generated)
            return null;
        if (lvlNumber < Bound)
            return RowOrLast(lvlNumber);
        switch (Profile.PastTable)
        {
            case PastTableRule.RandomFrom20:
                lvlNumber = Rand.Range(Math.Min(20, levels.Count - 1), levels.Count);
                return levels[lvlNumber];
            case PastTableRule.RandomBelowBound:
                lvlNumber = Rand.Range(0, Math.Min(Bound, levels.Count));
                return levels[lvlNumber];
            case PastTableRule.LastRow:
                return levels[^1];
            case PastTableRule.LastRowRandomNumber:
                lvlNumber = Rand.Range(40, 60);
                return levels[^1];
            case PastTableRule.LastRowStored:
                lvlNumber = levels.Count - 1;
                hub.SaveLvl(lvlNumber);
                return levels[^1];
            default:
                return Generated();
        }
    }

    private TLevel? ChooseWithoutHub()
    {
        if (lvlNumber >= 0 && lvlNumber < Levels.Count)
            return Levels[lvlNumber];
        if (Profile.GeneratesWithoutHub)
            return Generated();
        return Levels.Count == 0 ? null : RowOrLast(lvlNumber);
    }

    private TLevel? RowOrLast(int index)
    {
        var levels = Levels;
        if (index >= 0 && index < levels.Count)
            return levels[index];
        // A table shorter than its rule needs: play what there is rather than fail.
        Log.Warn($"{Profile.TableName}: level {index} is past its {levels.Count} rows; the nearest row plays.");
        return levels.Count == 0 ? null : levels[Math.Clamp(index, 0, levels.Count - 1)];
    }

    private TLevel? Generated()
    {
        var level = MakeGeneratedLevel(lvlNumber) ?? (Levels.Count > 0 ? Levels[^1] : null);
        if (level != null && !Levels.Contains(level))
        {
            level.status_ = LevelStatus.Unlocked;
            level.score_ = 0;
        }
        return level;
    }

    /// <summary>Opens a given level behind the fade.</summary>
    public void OpenLevel(TLevel levelInfo)
    {
        currentLevel_ = levelInfo;
        FadeToChangeLayer(LevelAction.OpenLevel);
    }

    /// <summary>Keeps the action for the fade's middle and plays the fade (a fade under way goes on).</summary>
    public void FadeToChangeLayer(LevelAction action)
    {
        action_ = action;
        FadeInOut.SetActive(true);
    }

    /// <summary>The fade's middle: carries out the pending action.</summary>
    public virtual void ChangeLayerFromFade()
    {
        switch (action_)
        {
            case LevelAction.OpenLevel:
                StopLevelRoutines();
                Game.SetActive(true);
                ResetLevelState();
                OpenLevelContent();
                activeLayer_ = Layer.Game;
                break;
            case LevelAction.CloseLevel:
                StopLevelRoutines();
                CloseLevelState();
                break;
            case LevelAction.RestartLevel:
                StopLevelRoutines();
                ResetLevelState();
                OpenLevelContent();
                activeLayer_ = Layer.Game;
                break;
            case LevelAction.NextLevel:
                StopLevelRoutines();
                if (NextRow() is { } next)
                {
                    currentLevel_ = next;
                    ResetLevelState();
                    OpenLevelContent();
                    activeLayer_ = Layer.Game;
                }
                else
                    CloseLevelState();
                break;
            case LevelAction.OpenTutorial:
                OpenHelp(hideGame: true);
                break;
            case LevelAction.CloseTutorial:
                CloseHelp();
                break;
        }
    }

    /// <summary>Sets the level up, by InitGame or StartPlaying as the game's profile says.</summary>
    protected virtual void OpenLevelContent()
    {
        if (Profile.OpenCall == OpenCall.StartPlaying)
            StartPlaying();
        else
            InitGame();
    }

    /// <summary>The row after the current one (codes count from 1), or null after the last or for a code that is no number.</summary>
    private TLevel? NextRow()
    {
        if (currentLevel_ is null || !int.TryParse(currentLevel_.code_, System.Globalization.NumberStyles.Integer,
                System.Globalization.CultureInfo.InvariantCulture, out var n) || n < 0 || n >= Levels.Count)
        {
            if (currentLevel_ != null && !int.TryParse(currentLevel_.code_, out _))
                Log.Warn($"{Profile.TableName}: level code '{currentLevel_.code_}' is not a number; the level closes.");
            return null;
        }
        return Levels[n];
    }

    private void CloseLevelState()
    {
        isGameRunning = false;
        Initialize(true);
        activeLayer_ = Layer.LevelSelector;
    }

    private void ResetLevelState()
    {
        LevelEnded = false;
        score_ = 0;
        storedTime_ = 0;
    }

    /// <summary>Stops the manager's routines and its calls by name, so nothing of the old level runs on.</summary>
    protected void StopLevelRoutines()
    {
        if (!Profile.LevelActionsStopRoutines)
            return;
        StopAllRoutines();
        CancelInvoke();
    }
}
