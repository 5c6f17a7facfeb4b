/*
 * Plays the sandbox level from its outcome to the reload and checks what the player sees and
 * hears, what is stored and which ads are requested. Start builds a world with an in-memory store
 * and opens either the menu, which creates the hub, or the sandbox alone; OpenSandbox then enters
 * the level through the hub. Tests call Win or Lose and step the clock to just before and just
 * after each expected moment. Hub, store, ads and audio log all belong to the one world that Road
 * wraps, so the order of steps matters.
 */
using BrainGames.Shell.Sound;

namespace BrainGames.Shell.Tests.EndOfLevel;

/// <summary>A level of the sandbox played from its end to the reload, with and without the hub.</summary>
public class RoadOfOneLevelTests
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// The store key of the TapColors level; the tests write the starting level here and read the
    /// result back.
    /// </summary>
    private const string TapColorsKey = "game9";

    /// <summary>
    /// Bundles a running world with what the tests read from it. Game is searched for at each
    /// access because a reload replaces it; a test that wants to see the old one destroyed must
    /// keep it in a local first.
    /// </summary>
    private sealed class Road
    {
        public required World World { get; init; }
        public required MemoryStore Store { get; init; }
        /// <summary>
        /// Counted from the first scene on, so tests compare it with a value taken earlier rather
        /// than with zero.
        /// </summary>
        public int Loads { get; set; }
        public Hublo_GameManager Hub => Hublo_GameManager.Instance ?? throw new InvalidOperationException("No hub.");
        public SandboxGame Game => World.FindComponent<SandboxGame>() ?? throw new InvalidOperationException("No sandbox.");
        public IReadOnlyList<string> Ads => World.Services.Ads.Requests;
        public int AdCount(string request) => Ads.Count(r => r == request);
        public IReadOnlyList<AudioPlay> Plays => ((HeadlessAudioOutput)AudioMixer.Of(World).Output).Plays;

        public void Run(float seconds) => World.RunFor(seconds, Frame);

        /// <summary>Opens the sandbox as the given game, as the menu's game button would.</summary>
        public void OpenSandbox(Game game = Shell.Game.TapColors)
        {
            // The game must be chosen before the scene loads, because the sandbox takes its level
            // from the hub's current game.
            Hub.currentGame = game;
            World.Scenes.Load(SandboxScene.Name);
            // Load only asks for the change, which happens as frames run; the second frame lets
            // the new scene settle.
            World.RunFrame(Frame);
            World.RunFrame(Frame);
        }
    }

    /// <summary>The music playing, or the one that follows the running fade (a jingle may still be sounding).</summary>
    private static AudioClip? MusicAsked() => AudioManager.Instance.NextMusicClip ?? AudioManager.Instance.MusicSource.Clip;

    /// <summary>
    /// The stored callback fills the store before the world exists, so the hub finds the values
    /// when it starts. Without the hub the sandbox is the opening scene and Road.Hub would throw.
    /// </summary>
    private static Road Start(bool withHub = true, Action<MemoryStore>? stored = null)
    {
        Rand.Seed(5);
        var store = new MemoryStore();
        stored?.Invoke(store);
        var scenes = new SceneRegistry();
        scenes.Register(VictoryController.MainMenuScene, w => HubSetup.Create(w));
        scenes.Register(SandboxScene.Name, SandboxScene.Build);
        var world = new World(scenes, PlatformServices.CreateForTests() with { Store = store });
        var road = new Road { World = world, Store = store };
        // Subscribed before LoadNow, so the opening scene is counted as well.
        world.Scenes.Loaded += _ => road.Loads++;
        world.Scenes.LoadNow(withHub ? VictoryController.MainMenuScene : SandboxScene.Name);
        world.RunFrame(Frame);
        world.RunFrame(Frame);
        return road;
    }

    [Fact]
    public void A_victory_stores_the_next_level_once_shows_a_screen_at_three_seconds_and_reloads_at_nine()
    {
        var road = Start(stored: s => s.SetInt(TapColorsKey, 4));
        road.OpenSandbox();
        // A clip with a known name lets the button sound be found in the play log later.
        road.Hub.buttonClip = new AudioClip("click", new float[100]);
        var game = road.Game;
        Assert.Equal(4, game.Level);
        var loads = road.Loads;

        game.Win();
        // A level ends once: later outcomes of the same scene change nothing.
        VictoryController.Instance.LoadVictoryInSeconds(1f);
        VictoryController.Instance.LoadDefeatInSeconds(1f);
        // The new level is stored at once, before any frame runs, and the two later calls neither
        // raise it again nor turn the outcome into a defeat.
        Assert.Equal(5, road.Store.GetInt(TapColorsKey));
        var controller = VictoryController.Instance;
        Assert.Equal(LevelOutcome.Victory, controller.Outcome);

        // The clock reaches 2.95 seconds here and 3.05 after the next step, on either side of the
        // screen's appearance.
        road.Run(2.95f);
        Assert.Null(controller.ShownScreen);
        Assert.False(controller.zonaGlobos!.ActiveSelf);
        road.Run(0.1f);
        Assert.True(controller.ShownScreen is { ActiveInHierarchy: true });
        Assert.True(controller.zonaGlobos.ActiveInHierarchy);
        Assert.Same(controller.victoryScreenClip, MusicAsked());
        Assert.False(controller.DefeatScreen!.ActiveSelf);

        // From 3.05 the clock goes to 8.95 and then to 9.05 seconds; the ad and the reload both
        // fall between the two.
        road.Run(5.9f);
        Assert.True(game.IsAlive);
        Assert.Equal(0, road.AdCount("interstitial show"));
        road.Run(0.1f);
        Assert.True(game.IsDestroyed);
        Assert.Equal(loads + 1, road.Loads);
        Assert.Equal(1, road.AdCount("interstitial show"));
        Assert.Contains(road.Plays, p => p.ClipName == "click");

        // The reloaded sandbox must start at 5, the level stored at the win, and must not set off
        // another reload.
        road.Run(2 * Frame);
        Assert.Equal(5, road.Game.Level);
        Assert.Equal(5, road.Store.GetInt(TapColorsKey));
        Assert.Equal(loads + 1, road.Loads);
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 7)]
    public void A_defeat_shows_its_screen_after_the_delay_and_reloads_five_seconds_later(bool procedural, int levelAfter)
    {
        var road = Start(stored: s => s.SetInt(TapColorsKey, 7));
        // Changes the record the hub itself holds, before the level that will use it is opened.
        road.Hub.FindGame(Game.TapColors)!.isProcedural = procedural;
        road.OpenSandbox();
        var game = road.Game;
        var controller = VictoryController.Instance;

        game.Lose();
        road.Run(0.95f);
        Assert.False(controller.DefeatScreen!.ActiveSelf);
        road.Run(0.1f);
        Assert.True(controller.DefeatScreen.ActiveInHierarchy);
        Assert.Same(controller.defeatScreenClip, MusicAsked());
        // The screen is up but the level is untouched; a procedural game's drop is stored only
        // later, by the time of the reload.
        Assert.Equal(7, road.Store.GetInt(TapColorsKey));

        // The checks fall at 5.95 and 6.05 seconds after the loss: a delay of one second and five
        // more for the screen.
        road.Run(4.9f);
        Assert.True(game.IsAlive);
        road.Run(0.1f);
        Assert.True(game.IsDestroyed);
        Assert.Equal(1, road.AdCount("interstitial show"));
        Assert.Equal(levelAfter, road.Store.GetInt(TapColorsKey));
        road.Run(2 * Frame);
        Assert.Equal(levelAfter, road.Game.Level);
    }

    /// <summary>The screen's music is made when the level ends, not held all through the level.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_screen_music_is_made_when_the_level_ends_and_plays_with_the_screen(bool win)
    {
        var road = Start();
        road.OpenSandbox();
        var controller = VictoryController.Instance;
        // A function rather than a value, because the controller's clip is null at first and has
        // to be read again after each step.
        AudioClip? ScreenClip() => win ? controller.victoryScreenClip : controller.defeatScreenClip;
        road.Run(1f);
        Assert.Null(ScreenClip());

        if (win)
            road.Game.Win();
        else
            road.Game.Lose();
        road.Run(Frame);
        // One frame after the outcome there is still no clip; it has to be there by the time the
        // screen shows.
        Assert.Null(ScreenClip());
        // A victory screen is due at three seconds and a defeat screen at one; 0.05 is added to be
        // past it.
        road.Run(win ? 3.05f : 1.05f);
        Assert.Equal(win ? Music.Victory : Music.Defeat, ScreenClip()?.Name);
        Assert.Same(ScreenClip(), MusicAsked());
    }

    [Fact]
    public void A_due_rating_prompt_opens_with_the_victory_screen_and_the_next_level_waits_for_it()
    {
        var road = Start(stored: s => s.SetInt("TimeToRate", 5));
        // With 5 stored under TimeToRate, these 10.1 seconds in the menu are enough to make the
        // prompt due.
        road.Run(10.1f);
        Assert.True(road.Hub.IsRatePromptDue);
        road.OpenSandbox();
        var game = road.Game;

        game.Win();
        road.Run(3.05f);
        Assert.True(road.Hub.Rate!.ActiveInHierarchy);
        // Showing the prompt uses it up: it is recorded in the store and is no longer due, even
        // before the player closes it.
        Assert.Equal(1, road.Store.GetInt("RateShown"));
        Assert.False(road.Hub.IsRatePromptDue);

        // The clock is now at 10.05 seconds, past the usual reload at nine, yet the old scene
        // lives on until the prompt is closed.
        road.Run(7f);
        Assert.True(game.IsAlive);
        road.Hub.CloseRate();
        road.Run(2 * Frame);
        Assert.True(game.IsDestroyed);
    }

    [Fact]
    public void Without_the_hub_the_screens_and_reload_run_but_nothing_is_stored_or_advertised()
    {
        var road = Start(withHub: false);
        var game = road.Game;
        // With no hub to supply a level, the sandbox starts at 0.
        Assert.Equal(0, game.Level);
        var controller = VictoryController.Instance;

        game.Win();
        road.Run(3.05f);
        Assert.NotNull(controller.ShownScreen);
        // The screen is shown, but its music is not asked for when there is no hub.
        Assert.NotSame(controller.victoryScreenClip, MusicAsked());
        road.Run(6f);

        Assert.True(game.IsDestroyed);
        Assert.Empty(road.Ads);
        Assert.False(road.Store.HasKey(TapColorsKey));
    }

    [Fact]
    public void Back_to_the_menu_stops_the_effects_opens_the_categories_and_prepares_an_interstitial()
    {
        var road = Start();
        road.OpenSandbox();
        // A looping sound does not end by itself, so finding it silent later means the return to
        // the menu stopped it.
        var effect = AudioManager.Instance.PlayLoopingSound(new AudioClip("loop", new float[44100]), 1f);

        VictoryController.Instance.LoadMainMenu();
        road.Run(Frame);

        Assert.Equal(VictoryController.MainMenuScene, road.World.Scenes.ActiveScene);
        Assert.True(road.Hub.toCategory);
        Assert.False(effect.IsPlaying);
        Assert.Equal(1, road.AdCount("interstitial prepare"));
    }

    [Fact]
    public void The_screens_speak_the_players_language_and_name_the_level()
    {
        var road = Start(stored: s =>
        {
            s.SetInt("Lang", (int)Texts.LanguageCode.RU);
            s.SetInt(TapColorsKey, 7);
        });
        road.OpenSandbox();
        var controller = VictoryController.Instance;

        road.Game.Lose();
        road.Run(1.05f);

        var screen = controller.DefeatScreen!.GetComponent<EndScreen>()!;
        Assert.Equal("Почти получилось!", screen.Title!.Text);
        // Levels are stored from zero and shown from one, so the stored 7 reads as 8.
        Assert.Equal("Уровень 8", screen.LevelLabel!.Text);
        Assert.True(road.World.Drawing.ShowsText("Почти получилось!"));
        // Looks through all drawn texts for the two markers of a missing translation, one of which
        // may follow other text.
        Assert.DoesNotContain(road.World.Drawing.Texts, t => t.EndsWith(Texts.KeyNotFound, StringComparison.Ordinal) || t == Texts.NoTextFound);
    }
}
