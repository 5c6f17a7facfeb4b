/*
 * Walks through the ways into a game: splash, onboarding pages, menu and the choice of a game by
 * its index. Scene changes and music are checked by stepping frames and then looking at the active
 * scene, the nodes present and the music source. The onboarding tests set the page directly, send
 * drags or clicks, and read the page and the visible node back. What lasts between visits lives in
 * the store or in the hub, so those are prepared before the step under test.
 */
namespace BrainGames.Shell.Tests.Menu;

public class MenuFlowTests
{
    [Fact]
    public void The_splash_lets_the_scene_take_over_on_the_frame_after_the_load_reaches_nine_tenths()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Splash", _ => new Node("Splash").AddComponent<SplashManager>().scename = "Next");
        scenes.Register("Next", _ => { });
        var world = new World(scenes);
        world.Scenes.LoadNow("Splash");
        var splash = world.FindComponent<SplashManager>()!;
        splash.LoadScene();
        var load = splash.Load!;

        var frames = 0;
        // Until the threshold is reached the splash must hold the new scene back, which is checked
        // on each pass.
        while (load.Progress < SplashManager.ActivationProgress)
        {
            Assert.False(load.AllowActivation);
            world.RunFrame(ShellWorld.Frame);
            frames++;
        }
        // The load has reached the threshold, but the splash only acts on it in the next frame, so
        // the old scene is still active.
        Assert.Equal("Splash", world.Scenes.ActiveScene);
        world.RunFrame(ShellWorld.Frame);

        Assert.Equal("Next", world.Scenes.ActiveScene);
        Assert.True(load.IsDone);
        // Guards the loop above: a load that was ready at once would have left nothing checked.
        Assert.True(frames > 1);
    }

    [Fact]
    public void The_first_menu_of_a_run_plays_the_splash_music_and_later_visits_go_straight_to_the_menu()
    {
        var store = new MemoryStore();
        // Marks the onboarding as already seen, so that it does not come up in place of the menu.
        store.SetInt(OnboardingController.PP_Onboarding, 1);
        var app = GameWorld.Opening(store);
        app.World.Scenes.LoadNow(MainMenuScene.Name);
        var hub = app.Hub;
        // The clips are put in before any frame runs, and ten seconds of splash music outlast the
        // half second stepped below.
        hub.splashMusic = new AudioClip("splash", new float[44100 * 10]);
        hub.MainMenuMusic = new AudioClip("menu", new float[44100]);
        app.RunFor(0.5f);
        Assert.Same(hub.splashMusic, AudioManager.Instance.MusicSource.Clip);
        Assert.Null(app.World.FindNode("MainMenu"));

        // Ends the splash by hand instead of waiting for it.
        app.World.FindComponent<SplashMainMenuManager>()!.Disable();
        app.RunFor(0.5f);
        Assert.True(hub.splash);
        Assert.NotNull(app.World.FindNode("MainMenu"));
        Assert.Same(hub.MainMenuMusic, AudioManager.Instance.MusicSource.Clip);
        // The splash theme plays once a run: it is let go once the menu's music plays.
        Assert.Null(hub.splashMusic);

        // Silence first, so that the menu music found afterwards must have been started by this
        // second visit.
        AudioManager.Instance.StopMusic(false);
        app.World.Scenes.LoadNow(MainMenuScene.Name);
        app.World.RunFrame(GameWorld.Frame);
        Assert.Null(app.World.FindNode("SplashPanel"));
        Assert.NotNull(app.World.FindNode("MainMenu"));
        Assert.Same(hub.MainMenuMusic, AudioManager.Instance.MusicSource.Clip);
        Assert.True(AudioManager.Instance.MusicSource.Loop);
    }

    [Theory]
    [InlineData(0, 50f, 0)]     // to the right on the first page stays there
    [InlineData(1, 50f, 0)]     // to the right goes back
    [InlineData(0, 0f, 1)]      // a drag of no length goes forward
    [InlineData(1, -80f, 2)]
    public void A_drag_turns_the_page(int page, float dx, int expected)
    {
        var onboarding = BuildOnboarding(out _);
        onboarding.status = page;

        onboarding.BeginDrag(new System.Numerics.Vector2(100, 0));
        // Only the difference between start and end counts. A positive one goes back a page,
        // stopping at 0; zero or a negative one goes forward, so -80 takes page 1 to 2.
        onboarding.EndDrag(new System.Numerics.Vector2(100 + dx, 0));

        Assert.Equal(expected, onboarding.status);
        Assert.False(onboarding.dragging);
        Assert.Equal(System.Numerics.Vector2.Zero, onboarding.speed);
    }

    [Fact]
    public void Leaving_the_last_page_shows_the_menu_and_the_onboarding_is_not_shown_again()
    {
        var onboarding = BuildOnboarding(out var menu);
        var store = onboarding.World.Services.Store;
        Assert.True(OnboardingController.IsDue(store));
        // Page 2 is the last one, so going forward from here leaves the onboarding.
        onboarding.status = 2;

        onboarding.BeginDrag(System.Numerics.Vector2.Zero);
        onboarding.Click();   // ignored while a drag runs
        Assert.True(onboarding.Node.ActiveSelf);
        onboarding.EndDrag(new System.Numerics.Vector2(-30, 0));

        Assert.False(onboarding.Node.ActiveSelf);
        Assert.True(menu.ActiveSelf);
        // The page number does not run past the last page when the onboarding closes.
        Assert.Equal(2, onboarding.status);
        Assert.False(OnboardingController.IsDue(store));
    }

    [Fact]
    public void A_click_on_the_last_page_shows_the_menu()
    {
        var onboarding = BuildOnboarding(out var menu);
        onboarding.status = 2;

        onboarding.Click();

        Assert.False(onboarding.Node.ActiveSelf);
        Assert.True(menu.ActiveSelf);
    }

    [Fact]
    public void The_pages_slide_to_the_page_shown()
    {
        var onboarding = BuildOnboarding(out _);
        var world = onboarding.World;
        onboarding.Click();
        world.RunFor(1.5f, ShellWorld.Frame);

        // The click moved from page 0 to page 1, so the content lies one page distance to the
        // left, compared to one decimal after 1.5 seconds of sliding.
        Assert.Equal(-onboarding.pageDistance, onboarding.content!.AnchoredPosition.X, 1);
        Assert.Equal(onboarding.activo, onboarding.puntos[1].Color);
        Assert.Equal(onboarding.inactivo, onboarding.puntos[0].Color);
    }

    [Theory]
    [InlineData(Category.Memory, 2, "PairsOfCards", Game.PairOfCards)]
    [InlineData(Category.Reasoning, 1, "RushHour", Game.RushHour)]
    public void OpenTargetGame_by_index_loads_the_game_of_the_table(Category category, int index, string scene, Game game)
    {
        var world = ShellWorld.Create(menuExtra: _ => new Node("Menu").AddComponent<MenuController>());
        world.RunFrame(ShellWorld.Frame);
        var hub = ShellWorld.Hub;
        // The index counts within the hub's category, so the category has to be set before the
        // call.
        hub.category = category;

        MenuController.Instance!.OpenTargetGame(index);
        world.RunFrame(ShellWorld.Frame);

        Assert.Equal(scene, world.Scenes.ActiveScene);
        Assert.Equal(game, hub.currentGame);
        Assert.Equal(category, hub.category);
    }

    [Fact]
    public void OpenTargetGame_by_an_index_the_table_lacks_only_clicks()
    {
        var world = ShellWorld.Create(menuExtra: _ => new Node("Menu").AddComponent<MenuController>());
        world.RunFrame(ShellWorld.Frame);
        var hub = ShellWorld.Hub;
        // Reasoning has a game at index 1, as the test above shows, but none at 2.
        hub.category = Category.Reasoning;
        hub.currentGame = Game.TapColors;
        hub.buttonClip = new AudioClip("click", new float[100]);
        // Taken before the call, so that the click shows as exactly one more effect source.
        var effects = AudioManager.Instance.fxSources_.Count;

        MenuController.Instance!.OpenTargetGame(2);
        world.RunFrame(ShellWorld.Frame);

        Assert.Equal(GameScenes.MainMenu, world.Scenes.ActiveScene);
        Assert.Equal(Game.TapColors, hub.currentGame);
        Assert.Equal(effects + 1, AudioManager.Instance.fxSources_.Count);
    }

    /// <summary>
    /// Builds the onboarding beside a menu that starts hidden, so a test can see it being shown.
    /// The locals are needed because a lambda cannot assign an out parameter; they are filled while
    /// ShellWorld.Create runs the menu builder, before the method returns.
    /// </summary>
    private static OnboardingController BuildOnboarding(out Node menu)
    {
        Node? built = null;
        OnboardingController? onboarding = null;
        ShellWorld.Create(menuExtra: _ =>
        {
            var canvas = Ui.Canvas("Canvas");
            built = Ui.Group(canvas, "MainMenu");
            built.SetActive(false);
            onboarding = OnboardingView.Build(canvas, built);
        });
        menu = built!;
        return onboarding!;
    }
}
