using System.Numerics;

namespace BrainGames.Games;

/// <summary>
/// What the games outside the level-game frame share: the tutorial gate, the start of the scene (banner,
/// music, tutorial or game), the way back to the menu and a layout that follows the screen's size. A game
/// without a tutorial-seen key (the free toys) starts at once, and its panel is only the help.
/// </summary>
public abstract class FreeGame : Component
{
    public Node? Tutorial;
    /// <summary>The play area, which leaves room at the bottom when the hub shows a banner.</summary>
    public Node? playArea;

    private TutorialGate? gate;
    private Vector2 laidOutSize;

    /// <summary>The tutorial-seen flag; null for a game that never opens its panel by itself.</summary>
    public TutorialGate? Gate => TutorialKey is { } key ? gate ??= new TutorialGate(key) : null;

    /// <summary>The shell as this scene's world carries it.</summary>
    protected IGameShell Shell => GameShell.Of(World);

    protected abstract string? TutorialKey { get; }

    private bool TutorialSeen => Gate?.Seen ?? true;

    /// <summary>The rectangle whose size the game's layout follows.</summary>
    protected abstract Node? LayoutArea { get; }

    /// <summary>Whether closing the first tutorial clicks too (it always does when the help is closed).</summary>
    protected virtual bool ClickOnFirstClose => false;

    /// <summary>Whether game time stands still while the help is open, so nothing of the game moves behind it.</summary>
    protected virtual bool HelpStopsTime => false;

    public abstract void LoadGame();

    /// <summary>Places the pieces for the layout area's current size.</summary>
    protected abstract void LayOut();

    /// <summary>Starts the scene: the banner where the game shows one, its music, then the tutorial or the game.</summary>
    protected void Begin(AudioClip? music, bool banner)
    {
        Shell.PlayMusic(music);
        Begin(banner);
    }

    /// <summary>Starts the scene of a game whose music one of its own components asks for, so that only one request is made.</summary>
    protected void Begin(bool banner)
    {
        if (banner && Hublo_GameManager.Instance != null)
            BannerRoom.ShowBanner(playArea);
        if (TutorialSeen)
            LoadGame();
        else
            OpenTutorial();
    }

    protected override void Update()
    {
        if (Input.BackPressed)
        {
            LeaveToMenu();
            return;
        }
        if (LayoutArea != null && LayoutArea.Rect.Size != laidOutSize)
            Relayout();
    }

    /// <summary>The home button and the back key: game time runs again and the shell takes the player back to the menu.</summary>
    public void LeaveToMenu()
    {
        Time.TimeScale = 1f;
        Shell.LoadMainMenu();
    }

    protected void Relayout()
    {
        if (LayoutArea is null)
            return;
        laidOutSize = LayoutArea.Rect.Size;
        LayOut();
    }

    public void OpenTutorial()
    {
        if (Tutorial is { ActiveSelf: true })
            return;
        Tutorial?.SetActive(true);
        if (!TutorialSeen)
            return;
        Shell.Click();
        if (HelpStopsTime)
            Time.TimeScale = 0f;
    }

    /// <summary>The first close stores the flag and starts the level; a close of the help only hides it.</summary>
    public void CloseTutorial()
    {
        var first = !TutorialSeen;
        if (!first || ClickOnFirstClose)
            Shell.Click();
        if (first)
        {
            Gate!.MarkSeen();
            LoadGame();
        }
        else if (HelpStopsTime)
            Time.TimeScale = 1f;
        Tutorial?.SetActive(false);
    }
}
