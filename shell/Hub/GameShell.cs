namespace BrainGames.Shell;

/// <summary>The shell's services as a game uses them: music and sounds, spoken feedback, the click, and the end of a level.</summary>
public interface IGameShell
{
    void PlayMusic(AudioClip? clip, float volume = 1f);
    /// <summary>Fades the music out, and no music follows until the next request.</summary>
    void StopMusic();
    void PlaySound(AudioClip clip, float volume = 1f);
    /// <summary>Plays an effect over and over until the effects are stopped.</summary>
    void PlayLoopingSound(AudioClip clip, float volume = 1f) { }
    /// <summary>Stops every effect that plays, loops as well; the music goes on.</summary>
    void StopAllSounds() { }
    void PlayFeedback(bool positive);
    /// <summary>The hub's button click, when a hub lives.</summary>
    void Click();
    void LoadVictoryInSeconds(float seconds);
    void LoadDefeatInSeconds(float seconds);
    void LoadMainMenu();
}

/// <summary>The one way from a game to the shell. Each world carries its own, the live shell unless a test puts a recorder in.</summary>
public static class GameShell
{
    /// <summary>The running world's shell.</summary>
    public static IGameShell Current => Of(World.Current);

    public static IGameShell Of(World world) => world.Extension<IGameShell>(static _ => LiveGameShell.Instance);

    /// <summary>Puts <paramref name="shell"/> in place of the world's shell (a test's recorder).</summary>
    public static void Use(World world, IGameShell shell) => world.SetExtension(shell);
}

/// <summary>The shell's own audio service, spoken feedback and end-of-level controller.</summary>
internal sealed class LiveGameShell : IGameShell
{
    public static readonly LiveGameShell Instance = new();

    public void PlayMusic(AudioClip? clip, float volume = 1f) => AudioManager.Instance.PlayMusic(clip, volume);

    public void StopMusic() => AudioManager.Instance.StopMusic(true);

    public void PlaySound(AudioClip clip, float volume = 1f) => AudioManager.Instance.PlaySound(clip, volume);

    public void PlayLoopingSound(AudioClip clip, float volume = 1f) => AudioManager.Instance.PlayLoopingSound(clip, volume);

    public void StopAllSounds() => AudioManager.Instance.StopAllSounds();

    public void PlayFeedback(bool positive)
    {
        if (positive)
            FeedbackAudios.Instance.PlayPositiveFeedback();
        else
            FeedbackAudios.Instance.PlayNegativeFeedback();
    }

    public void Click()
    {
        if (Hublo_GameManager.Instance?.buttonClip is { } clip)
            PlaySound(clip);
    }

    public void LoadVictoryInSeconds(float seconds) => VictoryController.Instance.LoadVictoryInSeconds(seconds);

    public void LoadDefeatInSeconds(float seconds) => VictoryController.Instance.LoadDefeatInSeconds(seconds);

    public void LoadMainMenu() => VictoryController.Instance.LoadMainMenu();
}
