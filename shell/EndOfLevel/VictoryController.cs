using System.Collections;

namespace BrainGames.Shell;

/// <summary>
/// The end of a level in a game scene: it plays a jingle, stores the progress, shows a victory screen
/// with rising balloons or the defeat screen, and a few seconds later reloads the scene for the next
/// level or another try. A level ends once: the first outcome of a scene is taken and later ones are
/// ignored until the scene reloads. The controller created last is the live one; a scene without one
/// gets the standard overlay on first use.
/// </summary>
public sealed class VictoryController : Component
{
    public const string MainMenuScene = "MainMenu";
    public const float VictoryScreenDelay = 2f;
    public const float VictoryScreenSeconds = 6f;
    public const float DefeatScreenSeconds = 5f;

    private static readonly InstanceSlot<VictoryController> Slot = new();

    public AudioClip? victoryClip, defeatClip, victoryScreenClip, defeatScreenClip, balloonPopClip;
    public readonly List<Node> VictoryScreen = new();
    public Node? DefeatScreen;
    public Node? zonaGlobos;
    /// <summary>Fills the clips when first needed, so that a scene can start before its sounds are ready.</summary>
    public Action<VictoryController>? LoadClips;
    /// <summary>
    /// Starts the music of the screen that follows an outcome when the level ends, and gives the call that
    /// takes it when the screen shows; without it the screen clips stay as they are.
    /// </summary>
    public Func<LevelOutcome, Func<AudioClip>>? ScreenMusic;

    public static VictoryController Instance => Slot.Value ?? EndOfLevelOverlay.Build();

    public static bool HasInstance => Slot.HasValue;

    /// <summary>The outcome taken for this scene, if any.</summary>
    public LevelOutcome Outcome { get; private set; }

    /// <summary>The victory screen shown, once one is.</summary>
    public Node? ShownScreen { get; private set; }

    /// <summary>The level index the outcome was for, taken from the hub before a victory stores the next; null without the hub.</summary>
    public int? PlayedLevel { get; private set; }

    protected override void Awake() => Slot.Set(this);

    protected override void OnDestroy() => Slot.Clear(this);

    /// <summary>The level is won: the next level is stored at once, the screen follows after the delay plus two seconds.</summary>
    public void LoadVictoryInSeconds(float seconds)
    {
        if (!TakeOutcome(LevelOutcome.Victory))
            return;
        EnsureClips();
        Log.Debug("Victoria");
        AudioManager.Instance.PlayMusicOnce(victoryClip, 1f);
        if (Hublo_GameManager.Instance is { } hub)
            hub.SaveLvl(hub.targetLevel + 1);
        StartRoutine(VictorySequence(seconds, ScreenMusic?.Invoke(LevelOutcome.Victory)));
    }

    /// <summary>The level is lost: the defeat screen follows after the delay, and another try five seconds later.</summary>
    public void LoadDefeatInSeconds(float seconds)
    {
        if (!TakeOutcome(LevelOutcome.Defeat))
            return;
        EnsureClips();
        AudioManager.Instance.PlayMusicOnce(defeatClip, 1f);
        StartRoutine(DefeatSequence(seconds, ScreenMusic?.Invoke(LevelOutcome.Defeat)));
    }

    /// <summary>With the hub, an interstitial and a click; then the scene again, which plays the stored next level.</summary>
    public void LoaNextLevel()
    {
        if (Hublo_GameManager.Instance is { } hub)
        {
            Platform.Ads.ShowInterstitial();
            AudioManager.Instance.PlaySound(hub.buttonClip, 1f);
        }
        World.Scenes.Reload();
    }

    /// <summary>Stops the effects; with the hub, an interstitial and the downgrade of a procedural game; then the scene again.</summary>
    public void ReloadThisLevel()
    {
        AudioManager.Instance.StopAllSounds();
        if (Hublo_GameManager.Instance is { } hub)
        {
            Platform.Ads.ShowInterstitial();
            hub.ReajusteLvl(true);
        }
        World.Scenes.Reload();
    }

    /// <summary>Back to the menu, opened at the categories; an interstitial is prepared for later.</summary>
    public void LoadMainMenu()
    {
        AudioManager.Instance.StopAllSounds();
        if (Hublo_GameManager.Instance is { } hub)
            hub.toCategory = true;
        if (World.Scenes.Registry.Contains(MainMenuScene))
            World.Scenes.Load(MainMenuScene);
        else
            Log.Error($"LoadMainMenu: no scene '{MainMenuScene}' is registered.");
        Platform.Ads.PrepareInterstitial();
    }

    public void EnsureClips()
    {
        var load = LoadClips;
        LoadClips = null;
        load?.Invoke(this);
    }

    private bool TakeOutcome(LevelOutcome outcome)
    {
        if (Outcome != LevelOutcome.None)
        {
            Log.Warn($"The level has already ended ({Outcome}); {outcome} is ignored.");
            return false;
        }
        Outcome = outcome;
        PlayedLevel = Hublo_GameManager.Instance?.targetLevel;
        return true;
    }

    private IEnumerator VictorySequence(float seconds, Func<AudioClip>? music)
    {
        yield return Wait.Seconds(seconds + VictoryScreenDelay);
        victoryScreenClip = music?.Invoke() ?? victoryScreenClip;
        zonaGlobos?.SetActive(true);
        var hub = Hublo_GameManager.Instance;
        if (hub != null)
        {
            AudioManager.Instance.StopAllSounds();
            AudioManager.Instance.PlayMusic(victoryScreenClip, 1f);
        }
        if (VictoryScreen.Count > 0)
        {
            ShownScreen = VictoryScreen[Rand.Range(0, VictoryScreen.Count)];
            ShownScreen.SetActive(true);
        }
        if (hub is { IsRatePromptDue: true })
            hub.OpenRateWindow();
        yield return Wait.Seconds(VictoryScreenSeconds);
        // The next level waits for the player to answer the rating prompt rather than start beneath it.
        yield return Wait.While(() => Hublo_GameManager.Instance?.Rate is { ActiveInHierarchy: true });
        LoaNextLevel();
    }

    private IEnumerator DefeatSequence(float seconds, Func<AudioClip>? music)
    {
        yield return Wait.Seconds(seconds);
        defeatScreenClip = music?.Invoke() ?? defeatScreenClip;
        if (Hublo_GameManager.Instance != null)
        {
            AudioManager.Instance.StopAllSounds();
            AudioManager.Instance.PlayMusicOnce(defeatScreenClip, 1f);
        }
        DefeatScreen?.SetActive(true);
        yield return Wait.Seconds(DefeatScreenSeconds);
        ReloadThisLevel();
    }
}

public enum LevelOutcome { None, Victory, Defeat }
