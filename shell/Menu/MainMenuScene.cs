using System.Collections;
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
        var show = Environment.GetEnvironmentVariable(ShowVariable) ?? "";
        if (show.Length > 0)
            Preview(hub, show);
        hub.buttonClip ??= SoundKit.Effect(Sfx.Click);
        MenuSounds.Prepare(splashToCome: !hub.splash);
        new Node("Camera").AddComponent<Camera>().Background = Palette.Menu.Top;

        var canvas = Ui.Canvas("Menu");
        canvas.AddComponent<ScreenLayout>();
        var menu = canvas.AddComponent<MenuController>();
        menu.SettingsFactory = () => SettingsWindow.Build(canvas).Node;
        menu.ShowSettingsOnOpen = show == "settings";
        var root = Ui.Group(canvas, "MainMenu");
        MenuStyle.Background(root, Palette.Menu).RaycastTarget = false;
        root.SetActive(false);
        var panel = BuildSplashPanel(canvas);
        MenuArt.Warm();
        var onboarding = OnboardingController.IsDue(world.Services.Store) || show == "onboarding";
        if (hub.splash)
            BuildMenu(canvas, menu, root, panel, onboarding);
        else
            // The first frame shows the splash panel alone; the menu is built under it on the next.
            menu.StartRoutine(BuildNextFrame(canvas, menu, root, panel, onboarding));
    }

    private static IEnumerator BuildNextFrame(Node canvas, MenuController menu, Node root, SplashMainMenuManager panel, bool onboarding)
    {
        yield return null;
        BuildMenu(canvas, menu, root, panel, onboarding);
    }

    private static void BuildMenu(Node canvas, MenuController menu, Node root, SplashMainMenuManager panel, bool withOnboarding)
    {
        menu.CategoryView = CategoryView.Build(root, menu).Node;
        menu.CategoryView.SetActive(false);
        menu.GameList = GameListView.Build(root, menu);
        panel.MainMenu = root;
        if (withOnboarding)
        {
            var onboarding = OnboardingView.Build(canvas, root);
            onboarding.Node.SetActive(false);
            // Under the splash panel, which uncovers it.
            onboarding.Node.SiblingIndex = panel.Node.SiblingIndex;
            menu.Onboarding = onboarding.Node;
            panel.MainMenu = onboarding.Node;
        }
        canvas.RequireComponent<ScreenLayout>().Apply();
        menu.Open();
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

    private static SplashMainMenuManager BuildSplashPanel(Node canvas)
    {
        var panel = Ui.Group(canvas, "SplashPanel");
        MenuStyle.Background(panel, Palette.Menu).RaycastTarget = true;
        Logo.Build(panel);
        var hint = MenuStyle.Text(panel, TextCodes.MenuTapToStart, 32, Palette.White.WithAlpha(0.8f), name: "Hint");
        hint.Rect.StretchWidth(60, 110, anchorY: 0, margin: 40);
        hint.FadeTo(0.35f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var manager = panel.AddComponent<SplashMainMenuManager>();
        manager.group = panel.AddComponent<CanvasGroup>();
        return manager;
    }
}
