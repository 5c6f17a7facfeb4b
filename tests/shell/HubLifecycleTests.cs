/*
 * Covers what the hub does when it starts and when its scene is loaded again. ShellWorld.Create
 * opens the menu scene, which builds a hub; loading that scene a second time builds another, which
 * must give way to the first. The tests compare the surviving hub, the store and the ads request
 * log after these loads.
 */
namespace BrainGames.Shell.Tests;

public class HubLifecycleTests
{
    [Theory]
    [InlineData("FR", -1, Texts.LanguageCode.FR)]
    [InlineData("PT", -1, Texts.LanguageCode.PT)]
    [InlineData("RU", -1, Texts.LanguageCode.EN)]
    [InlineData("DE", -1, Texts.LanguageCode.EN)]
    [InlineData("FR", 1, Texts.LanguageCode.ES)]   // a later start ignores the device
    [InlineData("IT", 5, Texts.LanguageCode.RU)]
    [InlineData("IT", 42, Texts.LanguageCode.IT)]  // an unknown stored value counts as unset
    public void The_language_comes_from_the_store_or_else_the_device(string device, int stored, Texts.LanguageCode expected)
    {
        var store = new MemoryStore();
        // Here -1 means nothing stored: the key is left out altogether rather than written as a
        // number.
        if (stored != -1)
            store.SetInt("Lang", stored);

        ShellWorld.Create(device, store);

        Assert.Equal(expected, ShellWorld.Hub.language_);
        // The choice is written back even when it came from the device or replaced an unknown
        // number such as 42.
        Assert.Equal((int)expected, store.GetInt("Lang"));
    }

    [Fact]
    public void A_second_hub_removes_itself_and_the_first_keeps_its_state()
    {
        var world = ShellWorld.Create();
        var hub = ShellWorld.Hub;
        // Gives the first hub values a new one would not have, so that a swap or a reset would
        // show.
        hub.OpenTargetGame(Game.ShoppingList);
        world.RunFrame(ShellWorld.Frame);
        hub.LoadLvlNum();
        hub.targetLevel = 3;
        hub.splash = true;

        world.Scenes.Load(GameScenes.MainMenu);
        world.RunFrame(ShellWorld.Frame);
        world.RunFrame(ShellWorld.Frame);

        Assert.Same(hub, Hublo_GameManager.Instance);
        Assert.Equal(Game.ShoppingList, hub.currentGame);
        Assert.Equal(3, hub.targetLevel);
        Assert.True(hub.splash);
        // Inactive nodes are searched too, so a second hub that was only switched off would be
        // found.
        Assert.Single(world.FindComponents<Hublo_GameManager>(includeInactive: true));
        Assert.Single(world.FindComponents<GameTextsContainer>(includeInactive: true));
    }

    [Fact]
    public void The_hub_starts_the_ads_runtime_once_and_withdraws_consent()
    {
        var world = ShellWorld.Create();
        world.Scenes.Load(GameScenes.MainMenu);
        world.RunFrame(ShellWorld.Frame);

        var requests = world.Services.Ads.Requests;
        // The menu has been loaded twice by now, yet each request may appear only once.
        Assert.Equal(1, requests.Count(r => r == "runtime start"));
        Assert.Equal(1, requests.Count(r => r == "consent withdraw"));
    }

    [Fact]
    public void The_hub_loads_the_shipped_registry()
    {
        ShellWorld.Create();

        Assert.Equal(Enum.GetValues<Game>().Length, ShellWorld.Hub.gamesData.Count);
    }
}
