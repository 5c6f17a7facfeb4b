namespace BrainGames.Shell.Tests.Menu;

/// <summary>A back key the test presses by hand.</summary>
internal sealed class BackKey : IInputSource
{
    public bool Pressed;

    public void Poll(ref RawInput input)
    {
        input.BackPressed = Pressed;
        Pressed = false;
    }
}

/// <summary>The app's opening scenes and a stand-in scene for every game, over the store given.</summary>
internal sealed class MenuWorld
{
    public const float Frame = 1f / 60f;

    public MenuWorld(IKeyValueStore store, string language = "EN")
    {
        var scenes = new SceneRegistry();
        scenes.Register(SplashScene.Name, SplashScene.Build);
        scenes.Register(MainMenuScene.Name, MainMenuScene.Build);
        foreach (var game in Enum.GetValues<Game>())
            scenes.Register(GameScenes.Of(game), ComingSoonScene.For(game), placeholder: true);
        World = new World(scenes, PlatformServices.CreateForTests(language) with { Store = store });
        World.Input.Source = Back;
    }

    public World World { get; }
    public BackKey Back { get; } = new();
    public string Scene => World.Scenes.ActiveScene;
    public Hublo_GameManager Hub => Hublo_GameManager.Instance ?? throw new InvalidOperationException("No hub.");
    public MenuController Menu => MenuController.Instance ?? throw new InvalidOperationException("No menu.");

    public T Find<T>() where T : class => World.FindComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name}.");

    public void Run(float seconds) => World.RunFor(seconds, Frame);

    public void PressBack()
    {
        Back.Pressed = true;
        World.RunFrame(Frame);
        World.RunFrame(Frame);
    }

    /// <summary>Clicks the button on the node of that name, then lets the click take effect.</summary>
    public void Click(string node)
    {
        var button = World.FindNode(node)?.GetComponent<Button>() ?? throw new InvalidOperationException($"No button '{node}'.");
        button.Click();
        World.RunFrame(Frame);
        World.RunFrame(Frame);
    }

    /// <summary>Starts at the splash and runs until the menu (or the onboarding) is uncovered.</summary>
    public void StartAtSplash()
    {
        World.Scenes.LoadNow(SplashScene.Name);
        Run(1.5f);
        Assert.Equal(MainMenuScene.Name, Scene);
        // Music renders on a worker thread; the panel waits for it before its own few seconds.
        for (var i = 0; i < 600 && World.FindNode("SplashPanel") != null; i++)
            Run(0.1f);
        Assert.Null(World.FindNode("SplashPanel"));
    }
}
