using System.Numerics;

namespace BrainGames.Games.Tests.Memory;

/// <summary>A finger and a back key the test works by hand.</summary>
internal sealed class TestInput : IInputSource
{
    public Vector2 Pointer;
    public bool Down, Back;

    public void Poll(ref RawInput input)
    {
        input.Pointer = Pointer;
        input.PointerDown = Down;
        input.BackPressed = Back;
    }
}

/// <summary>
/// A headless world with one game scene and a menu scene, with or without the hub, driven frame by frame
/// through a test finger.
/// </summary>
internal sealed class GameWorld
{
    public const float Frame = 1f / 60f;

    private GameWorld(World world, TestInput input)
    {
        World = world;
        Input = input;
    }

    public World World { get; }
    public TestInput Input { get; }
    public MemoryStore Store => (MemoryStore)World.Services.Store;

    /// <summary>The scene played on its own, without the hub, at the manager's level.</summary>
    public static GameWorld Alone(string scene, Action<World> build, MemoryStore? store = null, int seed = 1)
    {
        var game = Make(scene, build, store, seed, withHub: false);
        game.World.Scenes.LoadNow(scene);
        game.Run(1);
        return game;
    }

    /// <summary>The scene opened from the menu's hub with a stored level.</summary>
    public static GameWorld FromHub(Game game, string scene, Action<World> build, int storedLevel = 0, MemoryStore? store = null, int seed = 1)
    {
        var world = Make(scene, build, store, seed, withHub: true);
        world.World.Scenes.LoadNow(GameScenes.MainMenu);
        world.Run(1);
        var hub = Hublo_GameManager.Instance!;
        world.Store.SetInt(hub.LevelKey(game), storedLevel);
        hub.OpenTargetGame(game);
        world.Run(2);
        return world;
    }

    private static GameWorld Make(string scene, Action<World> build, MemoryStore? store, int seed, bool withHub)
    {
        Rand.Seed(seed);
        EnumUtil.Seed(seed);
        var scenes = new SceneRegistry();
        scenes.Register(GameScenes.MainMenu, w =>
        {
            if (withHub)
                HubSetup.Create(w);
        });
        scenes.Register(scene, build);
        var services = PlatformServices.CreateForTests() with { Store = store ?? new MemoryStore() };
        var world = new World(scenes, services);
        world.Screen.SetSize(720, 1280);
        var input = new TestInput();
        world.Input.Source = input;
        return new GameWorld(world, input);
    }

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            World.RunFrame(Frame);
    }

    public void RunFor(float seconds) => Run((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Presses and releases the finger on the centre of a node, as the player would.</summary>
    public void Tap(Node node)
    {
        var rect = node.Rect;
        Input.Pointer = rect.TransformPoint(rect.Rect.Center);
        Input.Down = true;
        Run(1);
        Input.Down = false;
        Run(1);
    }

    public void PressBack()
    {
        Input.Back = true;
        Run(1);
        Input.Back = false;
        Run(1);
    }

    /// <summary>A store in which a game's tutorial has been seen.</summary>
    public static MemoryStore TutorialSeen(string key)
    {
        var store = new MemoryStore();
        store.SetInt(key, 1);
        return store;
    }

    public LevelOutcome Outcome => VictoryController.HasInstance ? VictoryController.Instance.Outcome : LevelOutcome.None;
}
