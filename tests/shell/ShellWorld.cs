/*
 * Builds the game world that shell tests run against and gives access to its hub and store. Create
 * registers the scenes, puts the given parts into the test services, loads the menu and runs one
 * frame, so the test begins with a hub in place. Hub throws when there is none, so Create comes
 * first.
 */
namespace BrainGames.Shell.Tests;

/// <summary>A world with the menu scene (which makes the hub), a scene per game (empty unless given) and test services.</summary>
internal static class ShellWorld
{
    public const float Frame = 1f / 60f;

    public static World Create(string language = "EN", MemoryStore? store = null, Action<World>? menuExtra = null,
        Action<World>? gameScene = null, IUrlOpener? urls = null)
    {
        var scenes = new SceneRegistry();
        scenes.Register(GameScenes.MainMenu, w =>
        {
            HubSetup.Create(w);
            menuExtra?.Invoke(w);
        });
        foreach (var game in Enum.GetValues<Game>())
            scenes.Register(GameScenes.Of(game), gameScene ?? (_ => { }));
        var tests = PlatformServices.CreateForTests(language);
        var services = tests with { Store = store ?? new MemoryStore(), Urls = urls ?? tests.Urls };
        var world = new World(scenes, services);
        world.Scenes.LoadNow(GameScenes.MainMenu);
        world.RunFrame(Frame);
        return world;
    }

    public static Hublo_GameManager Hub => Hublo_GameManager.Instance ?? throw new InvalidOperationException("No hub.");

    /// <summary>
    /// The cast holds for worlds from Create, which puts a MemoryStore into the services.
    /// </summary>
    public static MemoryStore Store(World world) => (MemoryStore)world.Services.Store;

    /// <summary>Runs frames of <paramref name="gameSecondsPerFrame"/> seconds of game time each.</summary>
    public static void PlayFor(World world, float seconds, float gameSecondsPerFrame)
    {
        var previous = world.Time.TimeScale;
        // Frames stay 0.1 seconds long and the time scale stretches them: 10 seconds at 0.5 per
        // frame gives a scale of 5 and 20 frames.
        world.Time.TimeScale = gameSecondsPerFrame / 0.1f;
        var frames = (int)MathF.Round(seconds / gameSecondsPerFrame);
        for (var i = 0; i < frames; i++)
            world.RunFrame(0.1f);
        world.Time.TimeScale = previous;
    }
}
