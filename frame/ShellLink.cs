namespace BrainGames.Frame;

/// <summary>The shell's services as the frame uses them: sounds, spoken feedback, and the end of a level.</summary>
public interface IFrameShell
{
    void PlayMusic(AudioClip clip);
    void PlaySound(AudioClip clip, float volume);
    void PlayFeedback(bool positive);
    void LoadVictoryInSeconds(float seconds);
    void LoadDefeatInSeconds(float seconds);
    void LoadMainMenu();
}

/// <summary>Where the frame reaches the shell; tests put a recorder in its place.</summary>
public static class ShellLink
{
    public static IFrameShell Current { get; set; } = new LiveShell();

    /// <summary>Puts the shell's own services back, after a test's recorder.</summary>
    public static void UseLiveShell() => Current = new LiveShell();

    /// <summary>The hub's click, played only when a hub lives.</summary>
    public static void Click()
    {
        if (Hublo_GameManager.Instance?.buttonClip is { } clip)
            Current.PlaySound(clip, 1f);
    }
}
