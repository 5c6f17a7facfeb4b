using System.Collections;
using BrainGames.Shell.Sound;

namespace BrainGames.Shell;

/// <summary>
/// The menu's music, rendered on a worker thread so that no frame waits for it: a piece is played as soon
/// as it is ready, and kept on the hub for later visits.
/// </summary>
public static class MenuSounds
{
    /// <summary>
    /// Starts rendering the menu's pieces in the background: the splash theme only while it is still to
    /// play in this run, since once played it is let go.
    /// </summary>
    public static void Prepare(bool splashToCome = true)
    {
        if (splashToCome)
            _ = SoundKit.Prepare(Music.Splash);
        _ = SoundKit.Prepare(Music.Menu);
    }

    /// <summary>The splash music played once, as soon as it is ready.</summary>
    public static IEnumerator PlaySplashMusic(Hublo_GameManager hub) =>
        WhenReady(hub.splashMusic, Music.Splash, clip =>
        {
            hub.splashMusic = clip;
            AudioManager.Instance.PlayMusicOnce(clip, 1f);
        });

    /// <summary>
    /// Starts the menu's looping music on <paramref name="host"/>'s routines, as soon as it is ready. The
    /// splash theme, which plays once a run, is let go then.
    /// </summary>
    public static void PlayMenuMusic(Component host)
    {
        if (Hublo_GameManager.Instance is not { } hub)
            return;
        host.StartRoutine(WhenReady(hub.MainMenuMusic, Music.Menu, clip =>
        {
            hub.MainMenuMusic = clip;
            AudioManager.Instance.PlayMusic(clip, 1f);
            hub.splashMusic = null;
            SoundKit.ForgetMusic(Music.Splash);
        }));
    }

    private static IEnumerator WhenReady(AudioClip? clip, string name, Action<AudioClip> play)
    {
        if (clip is null && SoundKit.IsMusicReady(name))
            clip = SoundKit.Music(name);
        if (clip is null)
        {
            var task = SoundKit.Prepare(name);
            while (!task.IsCompleted)
                yield return null;
            clip = task.Result;
        }
        play(clip);
    }
}
