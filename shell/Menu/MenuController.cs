namespace BrainGames.Shell;

/// <summary>
/// The main menu: the category view, each category's list of games, and the settings window. A game that
/// sends the player back (the hub's <c>toCategory</c>) reopens the list of the category it was opened from.
/// The back key closes the settings, or leaves a game list for the categories.
/// </summary>
public sealed class MenuController : Component
{
    /// <summary>How far a view slides in from the side, in canvas units.</summary>
    public const float SlideDistance = 120f;

    private static readonly InstanceSlot<MenuController> Slot = new();

    /// <summary>The menu of the running scene, set when its scene starts.</summary>
    public static MenuController? Instance => Slot.Value;

    /// <summary>The settings window, once built.</summary>
    public Node? CanvasSettings;
    /// <summary>Builds the settings window when it is first opened.</summary>
    public Func<Node>? SettingsFactory;
    /// <summary>Opens the settings as soon as the menu opens (screenshots).</summary>
    public bool ShowSettingsOnOpen;
    public Node? CategoryView;
    public GameListView? GameList;
    /// <summary>The onboarding while it is shown; the back key waits for it.</summary>
    public Node? Onboarding;

    /// <summary>The view shown: the categories, or a category's games.</summary>
    public Node? CurrentView { get; private set; }

    protected override void Start()
    {
        Slot.Set(this);
        var ads = World.Services.Ads;
        if (ads.RuntimeStarted)
            ads.DestroyBanner();
    }

    /// <summary>Shows the first view once the views are built: a category's list after a game that asked for it, else the categories.</summary>
    public void Open()
    {
        if (Hublo_GameManager.Instance is { toCategory: true } hub)
        {
            hub.toCategory = false;
            ShowCategory(hub.category, animate: false);
        }
        else if (CategoryView != null)
        {
            MenuStyle.ShowAt(null, CategoryView);
            CurrentView = CategoryView;
        }
        if (ShowSettingsOnOpen)
            OpenSettings();
    }

    protected override void OnDestroy() => Slot.Clear(this);

    protected override void Update()
    {
        if (!World.Input.BackPressed)
            return;
        if (CanvasSettings is { ActiveSelf: true } && CanvasSettings.GetComponent<SettingsController>() is { } settings)
            settings.CloseSettings();
        else if (Onboarding is { ActiveInHierarchy: true })
            return;
        else if (GameList != null && CurrentView == GameList.Node)
        {
            MenuStyle.Click();
            ShowCategories();
        }
    }

    public void OpenSettings()
    {
        MenuStyle.Click();
        if (CanvasSettings is null && SettingsFactory != null)
        {
            CanvasSettings = SettingsFactory();
            GetComponent<ScreenLayout>()?.Apply();
        }
        CanvasSettings?.SetActive(true);
    }

    /// <summary>Opens the list of a category's games.</summary>
    public void ShowCategory(Category category, bool animate = true)
    {
        if (GameList is null)
            return;
        if (Hublo_GameManager.Instance is { } hub)
            hub.category = category;
        GameList.Show(category);
        Switch(GameList.Node, animate ? SlideDistance : 0f, animate);
    }

    /// <summary>Back to the category view.</summary>
    public void ShowCategories(bool animate = true)
    {
        if (CategoryView != null)
            Switch(CategoryView, -SlideDistance, animate);
    }

    private void Switch(Node view, float fromX, bool animate)
    {
        if (animate)
            MenuStyle.Transition(CurrentView, view, fromX);
        else
            MenuStyle.ShowAt(CurrentView, view);
        CurrentView = view;
    }

    /// <summary>
    /// Opens the game at an index of the hub's current category by a fixed table, without changing the
    /// category; an index the table lacks only clicks. The game buttons open games through the hub instead.
    /// </summary>
    public void OpenTargetGame(int i)
    {
        MenuStyle.Click();
        if (Hublo_GameManager.Instance is not { } hub || ByIndex(hub.category, i) is not { } game)
            return;
        var scene = GameScenes.Of(game);
        if (!World.Scenes.Registry.Contains(scene))
        {
            Log.Error($"OpenTargetGame: no scene '{scene}' is registered.");
            return;
        }
        hub.currentGame = game;
        // The downgrade counts from the opened game's own level.
        hub.targetLevel = hub.StoredLevel(game);
        hub.ReajusteLvl(false);
        World.Scenes.Load(scene);
    }

    /// <summary>The game of the fixed table at a category and an index, or null.</summary>
    public static Game? ByIndex(Category category, int i)
    {
        Game[] row = category switch
        {
            Category.Memory => [Game.TapColors, Game.RiskyRoad, Game.PairOfCards],
            Category.Reasoning => [Game.ColorMaster, Game.RushHour],
            Category.Flexible => [Game.IzdaDcha, Game.WordsAndColors],
            Category.Focus => [Game.FindIntruder, Game.CorrectSide],
            Category.Coordination => [Game.CambioCarr, Game.FuegoPeligr],
            Category.Creativity => [Game.MusicTiles, Game.DrawGame],
            Category.Strategy => [Game.Conecta4, Game.FillTheLine],
            Category.Visuospatial => [Game.Symmetry, Game.TetrisTangram],
            _ => [],
        };
        return i >= 0 && i < row.Length ? row[i] : null;
    }
}
