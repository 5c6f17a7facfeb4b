using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Shell;

/// <summary>
/// The menu scene. It makes the persistent hub with the shared clips, then the menu: the category view
/// and the game lists, the settings window, the onboarding of the first run, and the splash panel of
/// the first visit in a run, which uncovers the onboarding or the menu.
/// </summary>
public static class MainMenuScene
{
    public const string Name = GameScenes.MainMenu;

    /// <summary>Set to "onboarding", "settings" or a category's name to open the menu there at once (screenshots).</summary>
    public const string ShowVariable = "BRAINGAMES_MENU_SHOW";

    public static void Build(World world)
    {
        var hub = HubSetup.Create(world);
        var show = Environment.GetEnvironmentVariable(ShowVariable);
        if (!string.IsNullOrEmpty(show))
            Preview(hub, show);
        hub.buttonClip ??= SoundKit.Effect(Sfx.Click);
        MenuSounds.Prepare();
        new Node("Camera").AddComponent<Camera>().Background = Palette.Menu.Top;

        var canvas = Ui.Canvas("Menu");
        canvas.AddComponent<ScreenLayout>();
        var menu = canvas.AddComponent<MenuController>();
        var root = Ui.Group(canvas, "MainMenu");
        MenuStyle.Background(root, Palette.Menu).RaycastTarget = false;
        menu.CategoryView = CategoryView.Build(root, menu).Node;
        menu.GameList = GameListView.Build(root, menu);
        menu.CategoryView.SetActive(false);

        var settings = SettingsWindow.Build(canvas);
        menu.CanvasSettings = settings.Node;

        Node uncovered = root;
        if (show == "settings")
            settings.Node.SetActive(true);
        if (OnboardingController.IsDue(world.Services.Store) || show == "onboarding")
        {
            var onboarding = OnboardingView.Build(canvas, root);
            onboarding.Node.SetActive(false);
            menu.Onboarding = onboarding.Node;
            uncovered = onboarding.Node;
        }
        root.SetActive(false);
        BuildSplashPanel(canvas, uncovered);
    }

    // Skips the splash panel and, for a category, opens its list as a game's way back would.
    private static void Preview(Hublo_GameManager hub, string show)
    {
        hub.splash = true;
        if (Enum.TryParse<Category>(show, out var category))
        {
            hub.category = category;
            hub.toCategory = true;
        }
    }

    private static void BuildSplashPanel(Node canvas, Node uncovered)
    {
        var panel = Ui.Group(canvas, "SplashPanel");
        MenuStyle.Background(panel, Palette.Menu).RaycastTarget = true;
        Logo.Build(panel);
        var hint = MenuStyle.Text(panel, TextCodes.MenuTapToStart, 32, Palette.White.WithAlpha(0.8f), name: "Hint");
        hint.Rect.StretchWidth(60, 110, anchorY: 0, margin: 40);
        hint.FadeTo(0.35f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var manager = panel.AddComponent<SplashMainMenuManager>();
        manager.MainMenu = uncovered;
        manager.group = panel.AddComponent<CanvasGroup>();
    }
}
