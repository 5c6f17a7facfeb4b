using System.Globalization;

namespace BrainGames.Shell;

/// <summary>
/// The persistent hub: the game registry, the game being played and its level, the interface language,
/// the shared clips and the rating prompt. The first hub of a run lives until the app ends; a later copy
/// removes itself when created.
/// </summary>
public sealed class Hublo_GameManager : Component
{
    private static readonly InstanceSlot<Hublo_GameManager> Slot = new();

    /// <summary>The live hub, or null when a game scene runs on its own.</summary>
    public static Hublo_GameManager? Instance => Slot.Value;

    public Texts.LanguageCode language_;
    /// <summary>The registry, one record per game; filled by the hub's set-up.</summary>
    public List<GameData> gamesData = new();
    /// <summary>The category of the game last opened.</summary>
    public Category category;
    public int downgradeLvl = 3;
    /// <summary>
    /// The highest level index kept: far beyond any player's reach, and low enough that the next level,
    /// and its number from 1 as shown, never overflow.
    /// </summary>
    public const int MaxLevel = 99_999;
    /// <summary>The level last read by <see cref="LoadLvlNum"/> or written by <see cref="SaveLvl"/>, 0 to <see cref="MaxLevel"/>.</summary>
    public int targetLevel
    {
        get;
        set => field = Math.Clamp(value, 0, MaxLevel);
    }
    public Game currentGame;
    public readonly string PP_Game = "game";
    /// <summary>The click of buttons, played by the audio service.</summary>
    public AudioClip? buttonClip;
    public AudioClip? MainMenuMusic;
    public AudioClip? splashMusic;
    public readonly string PP_Sound = "Soniditos";
    /// <summary>The store key of the chosen language.</summary>
    public const string LangKey = "Lang";
    public readonly string PP_Lang = LangKey;
    /// <summary>The menu's splash panel has been shown in this run.</summary>
    public bool splash;
    /// <summary>Set when a game returns to the menu, so the menu opens at the categories; the menu clears it.</summary>
    public bool toCategory;

    public readonly string PP_TimeToRate = "TimeToRate";
    public readonly string PP_RateShown = "RateShown";
    public int minutesToPlayToRate_ = 10;
    /// <summary>Seconds of play counted at least before the timer takes a step.</summary>
    public const int RateStepSeconds = 10;
    /// <summary>The rating window; it hangs under the hub's node and so survives scene loads.</summary>
    public Node? Rate;
    private double startTime_;

    public bool rateWindowAlreadyShown_ { get; private set; }
    public bool isRateWindowSystemRunning_ { get; private set; } = true;
    public bool rateWindowReadyToShow_ { get; private set; }
    public int timeToRate_ { get; private set; }

    /// <summary>The rating prompt may open now (ready and never shown).</summary>
    public bool IsRatePromptDue => rateWindowReadyToShow_ && !rateWindowAlreadyShown_;

    private IKeyValueStore Store => World.Services.Store;

    protected override void Awake()
    {
        var ads = World.Services.Ads;
        if (!ads.RuntimeStarted)
            ads.StartRuntime();
        if (!Slot.TrySetFirst(this))
        {
            Node.SetActive(false);
            Node.Destroy();
            return;
        }
        Node.KeepAcrossScenes();
    }

    protected override void Start()
    {
        InitRateSystem();
        InitLanguage();
        World.Services.Ads.WithdrawConsent();
    }

    protected override void Update() => UpdateRateWindowSystem();

    protected override void OnDestroy() => Slot.Clear(this);

    /// <summary>The progress key of a game: "game" followed by its number.</summary>
    public string LevelKey(Game game) => PP_Game + ((int)game).ToString(CultureInfo.InvariantCulture);

    /// <summary>The stored next level of a game, 0 when never played; a stored value out of range is mended.</summary>
    public int StoredLevel(Game game) => Store.ReadClamped(LevelKey(game), 0, 0, MaxLevel);

    /// <summary>
    /// The level a game plays when it is opened now: its stored level, less the downgrade that a
    /// procedural game takes at its first opening in a run.
    /// </summary>
    public int LevelToPlay(Game game)
    {
        var stored = StoredLevel(game);
        return FindGame(game) is { } data && DowngradesAtOpening(data) ? Downgraded(stored) : stored;
    }

    /// <summary>Reads the current game's level into <see cref="targetLevel"/> and returns it.</summary>
    public int LoadLvlNum()
    {
        targetLevel = StoredLevel(currentGame);
        return targetLevel;
    }

    /// <summary>
    /// Stores the current game's level. A higher value raises it; a value at or below the stored one is
    /// stored as it is, never below 0, so a downgrade goes back a few levels rather than to the start.
    /// Nothing above <see cref="MaxLevel"/> is stored.
    /// </summary>
    public void SaveLvl(int lvl)
    {
        var stored = StoredLevel(currentGame);
        Log.Debug($"{lvl}>{stored}");
        var level = Math.Clamp(lvl, 0, MaxLevel);
        if (level != stored)
        {
            Store.SetInt(LevelKey(currentGame), level);
            Store.Save();
        }
        targetLevel = level;
    }

    /// <summary>Takes <see cref="downgradeLvl"/> levels off a procedural game: after each defeat, or once per run at opening.</summary>
    public void ReajusteLvl(bool fromfail)
    {
        foreach (var data in gamesData)
        {
            if (data.GameName != currentGame || !data.isProcedural)
                continue;
            if (!fromfail && !DowngradesAtOpening(data))
                continue;
            data.hasBeenReajusted = true;
            SaveLvl(Downgraded(targetLevel));
        }
    }

    private static bool DowngradesAtOpening(GameData data) => data.isProcedural && !data.hasBeenReajusted;

    private int Downgraded(int level) => Math.Max(0, level - downgradeLvl);

    /// <summary>The registry record of a game, or null.</summary>
    public GameData? FindGame(Game game) => gamesData.Find(d => d.GameName == game);

    /// <summary>The one way into a game: sets the current game, adjusts its level and loads its scene.</summary>
    public void OpenTargetGame(Game game)
    {
        if (!GameScenes.IsGame(game))
        {
            Log.Error($"OpenTargetGame: {(int)game} is not a game.");
            return;
        }
        if (FindGame(game) is not { } data)
        {
            Log.Error($"OpenTargetGame: the registry has no record of {game}; it is not opened.");
            return;
        }
        var scene = GameScenes.Of(game);
        if (!World.Scenes.Registry.Contains(scene))
        {
            Log.Error($"OpenTargetGame: no scene '{scene}' is registered for {game}.");
            return;
        }
        category = data.category;
        currentGame = game;
        targetLevel = StoredLevel(game);
        ReajusteLvl(false);
        World.Scenes.Load(scene);
    }

    /// <summary>The stored level of a game over its <see cref="GameData.MaxLevelNUM"/>, not limited to 1; -1 without a record.</summary>
    public float GetPercentageGame(Game game) =>
        FindGame(game) is { } data ? (float)StoredLevel(game) / data.MaxLevelNUM : -1f;

    public void InitRateSystem()
    {
        rateWindowAlreadyShown_ = Store.ReadWithin(PP_RateShown, 0, 0, 1) == 1;
        rateWindowReadyToShow_ = false;
        isRateWindowSystemRunning_ = !rateWindowAlreadyShown_;
        if (!isRateWindowSystemRunning_)
            return;
        startTime_ = World.Time.GameTime;
        timeToRate_ = Store.ReadWithin(PP_TimeToRate, minutesToPlayToRate_ * 60, 0, minutesToPlayToRate_ * 60);
    }

    /// <summary>One step of the rating timer: counts whole seconds of play once at least ten have passed.</summary>
    public void UpdateRateWindowSystem()
    {
        if (!isRateWindowSystemRunning_)
            return;
        var now = World.Time.GameTime;
        var elapsed = (int)(now - startTime_);
        if (elapsed < RateStepSeconds)
            return;
        timeToRate_ -= elapsed;
        if (timeToRate_ <= 0)
        {
            timeToRate_ = 0;
            isRateWindowSystemRunning_ = false;
            rateWindowReadyToShow_ = true;
        }
        Store.SetInt(PP_TimeToRate, timeToRate_);
        Store.Save();
        startTime_ = now;
    }

    /// <summary>Opens the rating window unless it was ever shown; returns whether it opened.</summary>
    public bool OpenRateWindow()
    {
        if (rateWindowAlreadyShown_)
            return false;
        World.Services.Ads.HideBanner();
        Rate?.SetActive(true);
        rateWindowAlreadyShown_ = true;
        Store.SetInt(PP_RateShown, 1);
        Store.Save();
        return true;
    }

    /// <summary>Hides the rating window; the banner stays hidden until the next scene asks for it.</summary>
    public void CloseRate() => Rate?.SetActive(false);

    private void InitLanguage()
    {
        var stored = Store.GetInt(PP_Lang, -1);
        if (stored != -1 && !Enum.IsDefined((Texts.LanguageCode)stored))
        {
            Log.Warn($"Stored language {stored} is unknown; the system language is taken.");
            stored = -1;
        }
        language_ = stored == -1 ? Texts.GetSystemLanguage() : (Texts.LanguageCode)stored;
        Store.SetInt(PP_Lang, (int)language_);
        Store.Save();
    }
}
