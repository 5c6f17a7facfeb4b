using System.Collections;

namespace BrainGames.Shell;

/// <summary>
/// The splash panel of the menu scene. On the first visit of a run it plays the splash music and stays up
/// until its timeline ends with <see cref="Disable"/> (a tap ends it early); later visits show the menu
/// and its music at once.
/// </summary>
public sealed class SplashMainMenuManager : Component, IPointerClickHandler
{
    public const float FadeSeconds = 0.35f;

    /// <summary>What the panel uncovers: the menu, or the onboarding that leads to it.</summary>
    public Node? MainMenu;
    /// <summary>Seconds the panel stays before it fades away.</summary>
    public float showSeconds = 2.2f;
    /// <summary>Fades the panel out at its end; optional.</summary>
    public CanvasGroup? group;
    private bool ending;

    protected override void Start()
    {
        var hub = Hublo_GameManager.Instance;
        if (hub is { splash: false })
        {
            StartRoutine(Timeline(hub));
            return;
        }
        Node.SetActive(false);
        MainMenu?.SetActive(true);
        PlayMenuMusic();
    }

    // The menu plays the music: this panel's own routines end with it.
    private static void PlayMenuMusic()
    {
        if (Hublo_GameManager.Instance is { } hub)
            MenuSounds.PlayMenuMusic((Component?)MenuController.Instance ?? hub);
    }

    private IEnumerator Timeline(Hublo_GameManager hub)
    {
        yield return MenuSounds.PlaySplashMusic(hub);
        yield return Wait.Seconds(showSeconds);
        yield return FadeOut();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!ending)
            StartRoutine(FadeOut());
    }

    private IEnumerator FadeOut()
    {
        if (ending)
            yield break;
        ending = true;
        MainMenu?.SetActive(true);
        if (group != null)
        {
            var fade = group.FadeTo(0f, FadeSeconds).SetEase(Ease.InQuad);
            yield return Wait.Until(() => !fade.IsActive);
        }
        Disable();
    }

    /// <summary>Hides the panel, shows the menu with its music, and marks the splash as shown for this run.</summary>
    public void Disable()
    {
        MainMenu?.SetActive(true);
        if (Hublo_GameManager.Instance is { } hub)
            hub.splash = true;
        PlayMenuMusic();
        Node.SetActive(false);
    }
}
