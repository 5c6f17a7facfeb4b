using System.Numerics;

namespace BrainGames.Games.Coordination.DrawGame;

/// <summary>How a trial of a level ended.</summary>
public enum TrialOutcome { Won, Lost, Undecided }

/// <summary>
/// Plays one level of a level list through the game's real scene, headless and silent, at a fixed step: the finger
/// presses at the stroke's first point and draws it a point a frame, as a player's finger would, lifts, and the
/// level runs until it ends or the time is up. The same stroke on the same level always ends the same way.
/// </summary>
public static class LevelTrial
{
    public const float Frame = 1f / 60f;
    /// <summary>How long the balls are given once the stroke is down.</summary>
    public const float Seconds = 12f;
    public static readonly Vector2 Screen = new(720, 1280);

    /// <summary>Draws <paramref name="stroke"/> on level <paramref name="levelNumber"/>; an empty stroke draws nothing.</summary>
    public static TrialOutcome Play(IReadOnlyList<LevelData> levels, int levelNumber, IReadOnlyList<Vector2> stroke, float seconds = Seconds)
    {
        var (world, game, finger) = Open(levels, levelNumber);
        Draw(world, finger, stroke);
        for (var t = 0f; t < seconds && !game.IsOver; t += Frame)
            world.RunFrame(Frame);
        return game.win ? TrialOutcome.Won : game.gameOver ? TrialOutcome.Lost : TrialOutcome.Undecided;
    }

    /// <summary>Level <paramref name="levelNumber"/> built in a world of its own, its tutorial seen, ready for the finger.</summary>
    public static (World World, GameManager Game, TrialFinger Finger) Open(IReadOnlyList<LevelData> levels, int levelNumber)
    {
        var scene = GameScenes.Of(Game.DrawGame);
        var scenes = new SceneRegistry();
        scenes.Register(scene, Builder(levels, levelNumber));
        var store = new MemoryStore();
        store.SetInt(GameCatalogue.Of(Game.DrawGame).TutorialKey!, 1);
        var world = new World(scenes, PlatformServices.CreateForTests() with { Store = store });
        world.Screen.SetSize((int)Screen.X, (int)Screen.Y);
        GameShell.Use(world, new QuietShell());
        var finger = new TrialFinger();
        world.Input.Source = finger;
        world.Scenes.LoadNow(scene);
        world.RunFrame(Frame);
        world.RunFrame(Frame);
        return (world, world.FindComponent<GameManager>()!, finger);
    }

    /// <summary>The game's scene playing level <paramref name="levelNumber"/> of <paramref name="levels"/>, whatever the hub holds.</summary>
    public static Action<World> Builder(IReadOnlyList<LevelData> levels, int levelNumber) => w =>
    {
        DrawGameScene.Build(w);
        var built = w.FindComponent<GameManager>()!;
        (built.levels, built.lvlNumber, built.testmode) = (levels, levelNumber, true);
    };

    /// <summary>Presses at the first point, moves through each point a frame at a time, and lifts.</summary>
    public static void Draw(World world, TrialFinger finger, IReadOnlyList<Vector2> stroke)
    {
        if (stroke.Count == 0)
            return;
        var camera = Camera.Main!;
        finger.At = camera.WorldToScreen(stroke[0]);
        finger.Down = true;
        world.RunFrame(Frame);
        foreach (var p in stroke)
        {
            finger.At = camera.WorldToScreen(p);
            world.RunFrame(Frame);
        }
        finger.Down = false;
        world.RunFrame(Frame);
    }

    /// <summary>The trial's finger, as the window would report it.</summary>
    public sealed class TrialFinger : IInputSource
    {
        public Vector2 At = new(-50, -50);
        public bool Down;

        public void Poll(ref RawInput input)
        {
            input.Pointer = At;
            input.PointerDown = Down;
        }
    }

    // Trials are played in silence, with nothing to hand an ending to.
    private sealed class QuietShell : IGameShell
    {
        public void PlayMusic(AudioClip? clip, float volume = 1f) { }
        public void StopMusic() { }
        public void PlaySound(AudioClip clip, float volume = 1f) { }
        public void PlayFeedback(bool positive) { }
        public void Click() { }
        public void LoadVictoryInSeconds(float seconds) { }
        public void LoadDefeatInSeconds(float seconds) { }
        public void LoadMainMenu() { }
    }
}
