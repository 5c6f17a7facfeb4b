using System.Numerics;
using BrainGames.Games;

namespace BrainGames.TestKit;

/// <summary>
/// A headless world that plays one game's real scene, on its own or opened from the menu's hub, driven frame by
/// frame through the engine's real input by a <see cref="Finger"/>. The screen is 720 x 1280 pixels, so canvas
/// units are pixels, unless a test opens the game on another shape of screen.
/// </summary>
public sealed class GameWorld
{
    public const float Frame = 1f / 60f;
    public const string MenuScene = GameScenes.MainMenu;

    private GameWorld(World world, Finger finger, MemoryStore store, RecordingShell? shell)
    {
        World = world;
        Finger = finger;
        Store = store;
        Shell = shell;
    }

    public World World { get; }
    public Finger Finger { get; }
    public MemoryStore Store { get; }
    /// <summary>The recorder in the shell's place, or null when the world plays through the live shell.</summary>
    public RecordingShell? Shell { get; }

    /// <summary>A built game's scene played on its own, without the hub, at its manager's level.</summary>
    public static GameWorld Alone(Game game, MemoryStore? store = null, int seed = 1, bool recordShell = false, Vector2? screen = null) =>
        Alone(GameScenes.Of(game), BuiltGames.Builders[game], store, seed, recordShell, screen: screen);

    /// <summary>The shape of screen the worlds are made with; the scene is laid out for it.</summary>
    public static readonly Vector2 DefaultScreen = new(720, 1280);

    /// <summary>Any scene on its own (a test's own game, say), beside an empty menu scene.</summary>
    public static GameWorld Alone(string scene, Action<World> build, MemoryStore? store = null, int seed = 1,
        bool recordShell = false, IResources? resources = null, Vector2? screen = null)
    {
        var game = Make(scene, build, store, seed, recordShell, withHub: false, resources, screen);
        game.World.Scenes.LoadNow(scene);
        game.Run(1);
        return game;
    }

    /// <summary>
    /// A built game opened from the menu's hub with a stored level, as the player opens it, on a screen of
    /// <paramref name="screen"/> pixels (<see cref="DefaultScreen"/> unless given).
    /// </summary>
    public static GameWorld FromHub(Game game, int storedLevel = 0, MemoryStore? store = null, int seed = 1, bool recordShell = false,
        Vector2? screen = null)
    {
        var world = Make(GameScenes.Of(game), BuiltGames.Builders[game], store, seed, recordShell, withHub: true, resources: null, screen);
        world.World.Scenes.LoadNow(MenuScene);
        world.Run(1);
        var hub = Hublo_GameManager.Instance!;
        world.Store.SetInt(hub.LevelKey(game), storedLevel);
        hub.OpenTargetGame(game);
        world.Run(2);
        return world;
    }

    private static GameWorld Make(string scene, Action<World> build, MemoryStore? store, int seed, bool recordShell, bool withHub,
        IResources? resources, Vector2? screen)
    {
        Rand.Seed(seed);
        EnumUtil.Seed(seed);
        var scenes = new SceneRegistry();
        scenes.Register(MenuScene, w =>
        {
            if (withHub)
                HubSetup.Create(w);
        });
        scenes.Register(scene, build);
        store ??= new MemoryStore();
        var services = PlatformServices.CreateForTests() with { Store = store };
        if (resources != null)
            services = services with { Resources = resources };
        var world = new World(scenes, services);
        var size = screen ?? DefaultScreen;
        world.Screen.SetSize((int)size.X, (int)size.Y);
        var finger = new Finger();
        world.Input.Source = finger;
        RecordingShell? shell = null;
        if (recordShell)
        {
            shell = new RecordingShell();
            GameShell.Use(world, shell);
        }
        return new GameWorld(world, finger, store, shell);
    }

    /// <summary>A store in which the game's tutorial has been seen, so its level opens at once.</summary>
    public static MemoryStore TutorialSeen(Game game) => TutorialSeen(GameCatalogue.Of(game).TutorialKey!);

    public static MemoryStore TutorialSeen(string key)
    {
        var store = new MemoryStore();
        store.SetInt(key, 1);
        return store;
    }

    public LevelOutcome Outcome => VictoryController.HasInstance ? VictoryController.Instance.Outcome : LevelOutcome.None;

    public string Scene => World.Scenes.ActiveScene;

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
}
