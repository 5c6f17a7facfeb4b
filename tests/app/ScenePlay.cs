using BrainGames.Engine;
using BrainGames.Shell;

namespace BrainGames.App.Tests;

/// <summary>
/// Plays one scene the way the app reaches it, in one language at one screen size, with seeded random
/// input, and lists what a player would see go wrong: a missing text, an error, a text off the screen.
/// Each fault names the scene, the language and the text.
/// </summary>
internal static class ScenePlay
{
    public const float Step = 1f / 60f;
    /// <summary>A text may slide through the edge; staying out longer than this is a fault.</summary>
    public const int OffScreenFrames = 45;

    public static IReadOnlyCollection<string> Faults(SceneRegistry scenes, string name, Texts.LanguageCode language, int width, float seconds, int seed)
    {
        var store = new MemoryStore();
        store.SetInt(Hublo_GameManager.LangKey, (int)language);
        var world = new World(scenes, PlatformServices.CreateForTests(language.ToString()) with { Store = store }, ErrorMode.Collect);
        world.Screen.SetSize(width, 960);
        var where = $"{name} [{language}, {width}x960]";
        var faults = new SortedSet<string>(StringComparer.Ordinal);
        try
        {
            Open(world, name);
        }
        catch (Exception e)
        {
            faults.Add($"{where}: the scene does not build: {SmokeRunner.Describe(e)}");
            return faults;
        }
        world.Input.Source = new SmokeInput(world, seed);
        var outside = new Dictionary<(Node, string), int>();
        var frames = (int)MathF.Ceiling(seconds / Step);
        for (var f = 0; f < frames && world.Errors.Count == 0; f++)
        {
            world.RunFrame(Step);
            CheckTexts(world, where, outside, faults);
        }
        if (world.Errors.Count > 0)
            faults.Add($"{where}: error in {world.Scenes.ActiveScene}: {SmokeRunner.Describe(world.Errors[0])}");
        return faults;
    }

    // The app's own road: the splash and the menu start without a hub; every other scene is reached
    // with the hub living, a game through the hub's way into it.
    private static void Open(World world, string name)
    {
        if (name is SplashScene.Name or MainMenuScene.Name)
        {
            world.Scenes.LoadNow(name);
            return;
        }
        var hub = HubSetup.Create(world);
        world.RunFrame(Step);
        if (GameScenes.GameOf(name) is { } game)
        {
            hub.OpenTargetGame(game);
            world.RunFrame(Step);
        }
        else
            world.Scenes.LoadNow(name);
    }

    private static void CheckTexts(World world, string where, Dictionary<(Node, string), int> outside, SortedSet<string> faults)
    {
        var screen = new Rect(0, 0, world.Screen.Width, world.Screen.Height);
        var scene = world.Scenes.ActiveScene;
        var seen = new HashSet<(Node, string)>();
        foreach (var r in world.Drawing.Records)
        {
            if (r.Kind != DrawKind.Text || string.IsNullOrWhiteSpace(r.Text))
                continue;
            if (r.Text.Contains(Texts.KeyNotFound, StringComparison.Ordinal) || r.Text == Texts.NoTextFound)
                faults.Add($"{where}: {scene} shows '{r.Text}' ({r.Node.Name}).");
            if (r.Color.A < 0.05f || !MostlyOutside(r.ScreenBounds, screen))
                continue;
            var key = (r.Node, r.Text);
            seen.Add(key);
            outside[key] = outside.GetValueOrDefault(key) + 1;
            if (outside[key] == OffScreenFrames)
                faults.Add($"{where}: {scene} draws '{r.Text}' ({r.Node.Name}) off the screen at {r.ScreenBounds}.");
        }
        foreach (var key in outside.Keys.Where(k => !seen.Contains(k)).ToList())
            outside.Remove(key);
    }

    private static bool MostlyOutside(Rect bounds, Rect screen)
    {
        var area = bounds.Width * bounds.Height;
        if (area <= 0)
            return false;
        var w = MathF.Min(bounds.XMax, screen.XMax) - MathF.Max(bounds.XMin, screen.XMin);
        var h = MathF.Min(bounds.YMax, screen.YMax) - MathF.Max(bounds.YMin, screen.YMin);
        return MathF.Max(0, w) * MathF.Max(0, h) < area * 0.5f;
    }
}
