/*
 * Forwards the frame's requests for sound, spoken feedback and the end of a level to the shell's
 * singletons. It keeps no state and reads Instance anew on every call, so the service in place at
 * that moment answers.
 */
namespace BrainGames.Frame;

/// <summary>The shell's own audio service, spoken feedback and end-of-level controller.</summary>
internal sealed class LiveShell : IFrameShell
{
    /// <summary>
    /// The volume is fixed at 1 here; only PlaySound takes one from its caller.
    /// </summary>
    public void PlayMusic(AudioClip clip) => AudioManager.Instance.PlayMusic(clip, 1f);

    public void PlaySound(AudioClip clip, float volume) => AudioManager.Instance.PlaySound(clip, volume);

    public void PlayFeedback(bool positive)
    {
        if (positive)
            FeedbackAudios.Instance.PlayPositiveFeedback();
        else
            FeedbackAudios.Instance.PlayNegativeFeedback();
    }

    public void LoadVictoryInSeconds(float seconds) => VictoryController.Instance.LoadVictoryInSeconds(seconds);

    public void LoadDefeatInSeconds(float seconds) => VictoryController.Instance.LoadDefeatInSeconds(seconds);

    public void LoadMainMenu() => VictoryController.Instance.LoadMainMenu();
}
