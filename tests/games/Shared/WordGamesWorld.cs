/*
 * Builds a world that tests can drive frame by frame without a screen, with a shell that writes
 * down what it is asked and a pointer that tests set by hand. Create wires these together, loads
 * the scene and runs one frame; the test then changes the PointerScript, runs frames and reads the
 * ShellRecorder. The shell is installed in the static ShellLink.Current, so each Create replaces
 * the one before it.
 */
using System.Numerics;
using BrainGames.Frame;

namespace BrainGames.Games.Tests.Shared;

/// <summary>A headless world over the shipped data, with a recording shell and a scripted pointer.</summary>
internal static class WordGamesWorld
{
    public const float Step = 1f / 60f;

    /// <summary>
    /// Without a hubGame no hub node is made and storedLevel is ignored.
    /// </summary>
    public static World Create(string scene, Func<World, object> build, MemoryStore store, out ShellRecorder shell, out PointerScript pointer,
        Game? hubGame = null, int storedLevel = 0)
    {
        shell = new ShellRecorder();
        ShellLink.Current = shell;
        var scenes = new SceneRegistry();
        scenes.Register(scene, w => build(w));
        // An empty main menu is registered so that the name exists should a game go back to it.
        scenes.Register(GameScenes.MainMenu, _ => { });
        var services = PlatformServices.CreateForTests() with { Store = store };
        var world = new World(scenes, services);
        pointer = new PointerScript();
        world.Input.Source = pointer;
        if (hubGame is { } game)
        {
            // The stored level and the hub must be in place before LoadNow, so that the scene can
            // find them while it is being built.
            store.SetInt("game" + ((int)game).ToString(System.Globalization.CultureInfo.InvariantCulture), storedLevel);
            var hub = new Node("Hub").AddComponent<Hublo_GameManager>();
            hub.currentGame = game;
        }
        world.Scenes.LoadNow(scene);
        world.RunFrame(Step);
        return world;
    }

    /// <summary>
    /// A tutorial not seen, or a negative language, leaves its key out of the store instead of
    /// writing a value; language 0 is written like any other.
    /// </summary>
    public static MemoryStore Store(string tutorialKey, bool seen, int language = -1)
    {
        var store = new MemoryStore();
        if (seen)
            store.SetInt(tutorialKey, 1);
        if (language >= 0)
            store.SetInt("Lang", language);
        return store;
    }

    /// <summary>The centre of a UI element in screen pixels.</summary>
    public static Vector2 Centre(RectTransform rect)
    {
        // Corners 0 and 2 lie opposite each other, so their average is the centre.
        var corners = new Vector2[4];
        rect.GetWorldCorners(corners);
        return (corners[0] + corners[2]) / 2;
    }
}

/// <summary>What the games asked of the shell, in order.</summary>
internal sealed class ShellRecorder : IFrameShell
{
    public List<string> Calls { get; } = new();

    public void PlayMusic(AudioClip clip) => Calls.Add("music");
    public void PlaySound(AudioClip clip, float volume) => Calls.Add("sound");
    public void PlayFeedback(bool positive) => Calls.Add(positive ? "positive" : "negative");
    /// <summary>
    /// The invariant culture keeps the point in "victory 1.5" on machines that write decimals with
    /// a comma.
    /// </summary>
    public void LoadVictoryInSeconds(float seconds) => Calls.Add($"victory {seconds.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)}");
    public void LoadDefeatInSeconds(float seconds) => Calls.Add($"defeat {seconds.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)}");
    public void LoadMainMenu() => Calls.Add("menu");

    /// <summary>
    /// Filtered afresh from Calls at each read, in call order and with repeats kept, so a game that
    /// ends twice shows two entries.
    /// </summary>
    public List<string> Ends => Calls.Where(c => c.StartsWith("victory", StringComparison.Ordinal)
        || c.StartsWith("defeat", StringComparison.Ordinal) || c == "menu").ToList();
}

/// <summary>One finger and the back key, moved by the test between frames.</summary>
internal sealed class PointerScript : IInputSource
{
    public Vector2 At;
    public bool Down;
    public bool Back;

    public void Poll(ref RawInput input)
    {
        input.Pointer = At;
        input.PointerDown = Down;
        input.BackPressed = Back;
        // A back press lasts for one poll, while At and Down hold until the test changes them.
        Back = false;
    }
}
