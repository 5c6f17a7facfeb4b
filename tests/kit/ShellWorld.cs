namespace BrainGames.TestKit;

/// <summary>
/// A world of the shell's own tests: the menu scene (which makes the hub, and whatever the test adds), a scene per
/// game (empty unless given) and test services, with the menu loaded.
/// </summary>
public static class ShellWorld
{
    public const float Frame = GameWorld.Frame;

    public static World Create(string language = "EN", MemoryStore? store = null, Action<World>? menuExtra = null,
        Action<World>? gameScene = null, IUrlOpener? urls = null)
    {
        var world = GameWorld.Make(scenes =>
        {
            scenes.Register(GameScenes.MainMenu, w =>
            {
                HubSetup.Create(w);
                menuExtra?.Invoke(w);
            });
            foreach (var game in Enum.GetValues<Game>())
                scenes.Register(GameScenes.Of(game), gameScene ?? (_ => { }));
        }, store, seed: null, recordShell: false, language: language, gameScreen: false, urls: urls).World;
        world.Scenes.LoadNow(GameScenes.MainMenu);
        world.RunFrame(Frame);
        return world;
    }

    public static Hublo_GameManager Hub => Hublo_GameManager.Instance ?? throw new InvalidOperationException("No hub.");

    public static MemoryStore Store(World world) => (MemoryStore)world.Services.Store;

    /// <summary>Runs frames of <paramref name="gameSecondsPerFrame"/> seconds of game time each.</summary>
    public static void PlayFor(World world, float seconds, float gameSecondsPerFrame)
    {
        var previous = world.Time.TimeScale;
        world.Time.TimeScale = gameSecondsPerFrame / 0.1f;
        var frames = (int)MathF.Round(seconds / gameSecondsPerFrame);
        for (var i = 0; i < frames; i++)
            world.RunFrame(0.1f);
        world.Time.TimeScale = previous;
    }
}
