using System.Numerics;
using BrainGames.Games;
using BrainGames.Shell.Art.Characters;
using Xunit;

namespace BrainGames.TestKit;

/// <summary>
/// A headless world that plays one game's real scene, on its own or opened from the menu's hub, or the app's
/// opening scenes, driven frame by frame through the engine's real input by a <see cref="Finger"/>. A game's
/// screen is 720 x 1280 pixels, so canvas units are pixels, unless a test opens the game on another shape of screen.
/// </summary>
public sealed class GameWorld
{
    public const float Frame = 1f / 60f;
    public const string MenuScene = GameScenes.MainMenu;

    private GameWorld(World world, Finger finger, IKeyValueStore store, RecordingShell? shell)
    {
        World = world;
        Finger = finger;
        Store = store;
        Shell = shell;
    }

    public World World { get; }
    public Finger Finger { get; }
    public IKeyValueStore Store { get; }
    /// <summary>The recorder in the shell's place, or null when the world plays through the live shell.</summary>
    public RecordingShell? Shell { get; }

    /// <summary>The shape of a game's screen unless a test asks for another (442 x 960 is the narrowest).</summary>
    public static readonly Vector2 DefaultScreen = new(720, 1280);

    /// <summary>A built game's scene played on its own, without the hub, at its manager's level.</summary>
    public static GameWorld Alone(Game game, IKeyValueStore? store = null, int seed = 1, bool recordShell = false, Vector2? screen = null) =>
        Alone(GameScenes.Of(game), BuiltGames.Builders[game], store, seed, recordShell, screen: screen);

    /// <summary>Any scene on its own (a test's own game, say), beside an empty menu scene.</summary>
    public static GameWorld Alone(string scene, Action<World> build, IKeyValueStore? store = null, int seed = 1,
        bool recordShell = false, IResources? resources = null, Vector2? screen = null)
    {
        var game = Make(scenes => Register(scenes, scene, build, withHub: false), store, seed, recordShell, resources, screen: screen);
        game.World.Scenes.LoadNow(scene);
        game.Run(1);
        return game;
    }

    /// <summary>A built game opened from the menu's hub with a stored level, as the player opens it.</summary>
    public static GameWorld FromHub(Game game, int storedLevel = 0, IKeyValueStore? store = null, int seed = 1, bool recordShell = false,
        Vector2? screen = null)
    {
        var world = Make(scenes => Register(scenes, GameScenes.Of(game), BuiltGames.Builders[game], withHub: true), store, seed,
            recordShell, screen: screen);
        world.World.Scenes.LoadNow(MenuScene);
        world.Run(1);
        var hub = Hublo_GameManager.Instance!;
        world.Store.SetInt(hub.LevelKey(game), storedLevel);
        hub.OpenTargetGame(game);
        world.Run(2);
        return world;
    }

    /// <summary>
    /// The app's opening scenes: the splash, the main menu (which makes the hub) and every game's "coming soon"
    /// scene, on the window's default screen. Nothing is loaded yet.
    /// </summary>
    public static GameWorld Opening(IKeyValueStore? store = null, string language = "EN") =>
        Make(scenes =>
        {
            scenes.Register(SplashScene.Name, SplashScene.Build);
            scenes.Register(MainMenuScene.Name, MainMenuScene.Build);
            foreach (var game in Enum.GetValues<Game>())
                scenes.Register(GameScenes.Of(game), ComingSoonScene.For(game), placeholder: true);
        }, store, seed: null, recordShell: false, language: language, gameScreen: false);

    /// <summary>Drives a world built elsewhere (the app's own, say) with a finger of its own.</summary>
    public static GameWorld Drive(World world)
    {
        var finger = new Finger();
        world.Input.Source = finger;
        return new GameWorld(world, finger, world.Services.Store, null);
    }

    private static void Register(SceneRegistry scenes, string scene, Action<World> build, bool withHub)
    {
        scenes.Register(MenuScene, w =>
        {
            if (withHub)
                HubSetup.Create(w);
        });
        scenes.Register(scene, build);
    }

    /// <summary>A world of the scenes <paramref name="register"/> gives; a null seed leaves the random numbers as they are.</summary>
    internal static GameWorld Make(Action<SceneRegistry> register, IKeyValueStore? store, int? seed, bool recordShell,
        IResources? resources = null, string language = "EN", bool gameScreen = true, IUrlOpener? urls = null, Vector2? screen = null)
    {
        if (seed is { } value)
        {
            Rand.Seed(value);
            EnumUtil.Seed(value);
        }
        var scenes = new SceneRegistry();
        register(scenes);
        store ??= new MemoryStore();
        var services = PlatformServices.CreateForTests(language) with { Store = store };
        if (resources != null)
            services = services with { Resources = resources };
        if (urls != null)
            services = services with { Urls = urls };
        var world = new World(scenes, services);
        if (gameScreen)
        {
            var size = screen ?? DefaultScreen;
            world.Screen.SetSize((int)size.X, (int)size.Y);
        }
        var game = Drive(world);
        if (recordShell)
        {
            var shell = new RecordingShell();
            GameShell.Use(world, shell);
            return new GameWorld(world, game.Finger, store, shell);
        }
        return game;
    }

    /// <summary>A store in which the game's tutorial has been seen; so its level opens at once; an empty one for a game that has no tutorial to see.</summary>
    public static MemoryStore TutorialSeen(Game game) =>
        GameCatalogue.Of(game).TutorialKey is { } key ? TutorialSeen(key) : new MemoryStore();

    public static MemoryStore TutorialSeen(string key)
    {
        var store = new MemoryStore();
        store.SetInt(key, 1);
        return store;
    }

    public LevelOutcome Outcome => VictoryController.HasInstance ? VictoryController.Instance.Outcome : LevelOutcome.None;

    public string Scene => World.Scenes.ActiveScene;

    public Hublo_GameManager Hub => Hublo_GameManager.Instance ?? throw new InvalidOperationException("No hub.");

    public MenuController Menu => MenuController.Instance ?? throw new InvalidOperationException("No menu.");

    public T Find<T>() where T : class => World.FindComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name}.");

    public void Run(int frames)
    {
        World.MakeCurrent();
        for (var i = 0; i < frames; i++)
            World.RunFrame(Frame);
    }

    public void RunFor(float seconds) => Run((int)MathF.Ceiling(seconds / Frame - 1e-4f));

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="seconds"/>; true when it held.</summary>
    public bool RunUntil(Func<bool> done, float seconds = 20f)
    {
        for (var i = 0; i < seconds / Frame; i++)
        {
            if (done())
                return true;
            Run(1);
        }
        return done();
    }

    /// <summary>The middle of a node's rectangle, in screen pixels.</summary>
    public static Vector2 CentreOf(Node node)
    {
        var corners = new Vector2[4];
        node.Rect.GetWorldCorners(corners);
        return (corners[0] + corners[2]) / 2;
    }

    /// <summary>A node's box on screen: its lower left and upper right corners, in screen pixels.</summary>
    public static (Vector2 Min, Vector2 Max) BoxOf(Node node)
    {
        var corners = new Vector2[4];
        node.Rect.GetWorldCorners(corners);
        return (Vector2.Min(corners[0], corners[2]), Vector2.Max(corners[0], corners[2]));
    }

    /// <summary>Presses and releases the finger on the middle of a node, as the player taps it.</summary>
    public void Tap(Node node) => TapAt(CentreOf(node));

    public void TapAt(Vector2 at)
    {
        Press(at);
        Release();
    }

    /// <summary>Puts the finger down at a point and runs a frame.</summary>
    public void Press(Vector2 at)
    {
        Finger.At = at;
        Finger.Down = true;
        Run(1);
    }

    /// <summary>Moves the held finger to a point in even steps, a frame each.</summary>
    public void MoveTo(Vector2 to, int steps = 6)
    {
        var from = Finger.At;
        for (var i = 1; i <= steps; i++)
        {
            Finger.At = Vector2.Lerp(from, to, i / (float)steps);
            Run(1);
        }
    }

    /// <summary>Lifts the finger where it is and runs a frame.</summary>
    public void Release()
    {
        Finger.Down = false;
        Run(1);
    }

    /// <summary>Presses at one point, drags to another and lifts there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Press(from);
        MoveTo(to, steps);
        Release();
    }

    /// <summary>Holds the finger on a node for some seconds, then lifts it.</summary>
    public void Hold(Node node, float seconds)
    {
        Press(CentreOf(node));
        RunFor(seconds);
        Release();
    }

    /// <summary>Presses the back key for one frame, then runs one more.</summary>
    public void PressBack()
    {
        Finger.Back = true;
        Run(2);
    }

    /// <summary>Presses a key for one frame, then runs one more.</summary>
    public void PressKey(Key key)
    {
        Finger.Keys.Add(key);
        Run(2);
    }

    /// <summary>Clicks the button on the node of that name, then lets the click take effect.</summary>
    public void Click(string node)
    {
        var button = World.FindNode(node)?.GetComponent<Button>() ?? throw new InvalidOperationException($"No button '{node}'.");
        button.Click();
        Run(2);
    }

    /// <summary>Starts at the splash and runs until the menu (or the onboarding) is uncovered.</summary>
    public void StartAtSplash()
    {
        World.Scenes.LoadNow(SplashScene.Name);
        RunFor(1.5f);
        Assert.Equal(MainMenuScene.Name, Scene);
        // Music renders on a worker thread, as slow as the machine's load makes it; the panel waits for it
        // before its own few seconds, so the wait is bounded by the clock, generously, not by frames.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (World.FindNode("SplashPanel") != null && waited.Elapsed < TimeSpan.FromMinutes(2))
        {
            RunFor(0.1f);
            if (BackgroundWork.Pending)
                Thread.Sleep(5);
        }
        Assert.Null(World.FindNode("SplashPanel"));
    }

    /// <summary>
    /// Stops game time for a moment, as a help panel that pauses a level does, and tells whether the
    /// character's motion went on meanwhile; game time runs again afterwards.
    /// </summary>
    public bool GoesOnWhileTimeStands(Character character, float seconds = 0.25f)
    {
        var before = character.Animator.CurrentState;
        World.Time.TimeScale = 0f;
        RunFor(seconds);
        var after = character.Animator.CurrentState;
        World.Time.TimeScale = 1f;
        return after.Name != before.Name || after.NormalizedTime > before.NormalizedTime;
    }
}
