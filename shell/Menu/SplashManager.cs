using System.Collections;

namespace BrainGames.Shell;

/// <summary>
/// The opening screen: it plays the logo sound and loads the configured scene in the background, letting
/// it take over once the load is nine tenths done. Its timeline calls <see cref="PlayMusicota"/> and
/// <see cref="LoadScene"/> at set points, as an animation's events would.
/// </summary>
public sealed class SplashManager : Component
{
    public const float ActivationProgress = 0.9f;

    /// <summary>The scene that follows the splash.</summary>
    public string scename = GameScenes.MainMenu;
    public AudioClip? sonido;
    public AudioClip? musica;
    /// <summary>Seconds from the start to the logo sound and to the start of the load.</summary>
    public float soundAt = 0.15f, loadAt = 1.3f;

    /// <summary>The two clips being rendered on a worker; the timeline takes them before its first sound.</summary>
    public Task<(AudioClip Sonido, AudioClip Musica)>? preparing;

    /// <summary>The background load once started.</summary>
    public SceneLoad? Load { get; private set; }

    protected override void Start()
    {
        StartRoutine(SoundAtItsTime());
        StartRoutine(LoadAtItsTime());
    }

    // The sound waits for its clips; the load never waits for the sound.
    private IEnumerator SoundAtItsTime()
    {
        yield return Wait.Seconds(soundAt);
        if (preparing != null)
        {
            while (!preparing.IsCompleted)
                yield return null;
            if (preparing.IsCompletedSuccessfully)
                (sonido, musica) = preparing.Result;
        }
        PlayMusicota();
    }

    private IEnumerator LoadAtItsTime()
    {
        yield return Wait.Seconds(loadAt);
        LoadScene();
    }

    /// <summary>Starts the background load with its activation held back and watches it.</summary>
    public void LoadScene()
    {
        if (Load != null)
            return;
        if (!World.Scenes.Registry.Contains(scename))
        {
            Log.Error($"Splash: no scene '{scename}' is registered.");
            return;
        }
        Load = World.Scenes.LoadInBackground(scename);
        Load.AllowActivation = false;
        StartRoutine(Watch(Load));
    }

    public void PlayMusicota()
    {
        Log.Debug("AA");
        AudioManager.Instance.PlaySound(sonido, 1f);
        AudioManager.Instance.PlaySound(musica, 1f);
    }

    // The first frame at nine tenths lets the scene take over on the next.
    private static IEnumerator Watch(SceneLoad load)
    {
        while (load.Progress < ActivationProgress)
            yield return null;
        load.AllowActivation = true;
    }
}
