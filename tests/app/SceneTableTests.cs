/*
 * Checks that the scene table, the game catalogue and the set of built games agree with one
 * another. A game with a builder must have a real scene and one without must have a placeholder.
 * The last test plays the placeholder's whole path, from the menu into the scene and back to the
 * list.
 */
using BrainGames.App;
using BrainGames.Shell;

namespace BrainGames.App.Tests;

public class SceneTableTests
{
    [Fact]
    public void The_app_starts_at_the_splash_and_every_game_has_a_scene()
    {
        var scenes = SceneTable.Create();

        Assert.Equal(SplashScene.Name, Program.FirstScene);
        Assert.False(scenes.Get(SplashScene.Name).Placeholder);
        Assert.False(scenes.Get(MainMenuScene.Name).Placeholder);
        // Walks the enum itself, so a newly added value fails here until a scene is registered for
        // it.
        foreach (var game in Enum.GetValues<Game>())
            Assert.True(scenes.Contains(GameScenes.Of(game)), $"{game} has no scene.");
    }

    [Fact]
    public void The_games_registered_are_the_built_ones_under_their_catalogue_scene_and_the_rest_are_coming_soon()
    {
        var scenes = SceneTable.Create();
        // GameOf gives null for scenes that belong to no game, such as the menu, and those drop
        // out before the comparison.
        var gameScenes = scenes.Names.Where(n => GameScenes.GameOf(n) != null).ToList();
        Assert.Equal(GameCatalogue.All.Select(e => e.Scene).Order(), gameScenes.Order());
        // The flag must match in both directions: a built game still marked as a placeholder fails
        // just like an unbuilt one that is not.
        foreach (var entry in GameCatalogue.All)
            Assert.Equal(!Games.BuiltGames.Builders.ContainsKey(entry.Game), scenes.Get(entry.Scene).Placeholder);
    }

    [Fact]
    public void A_game_without_its_own_scene_says_it_is_coming_and_leads_back_to_the_list_it_came_from()
    {
        var scenes = SceneTable.Create();
        // Every game has a scene of its own now: one stands in for a game still to come.
        var game = Enum.GetValues<Game>()[0];
        scenes.Register(GameScenes.Of(game), ComingSoonScene.For(game), placeholder: true);
        var world = new BrainGames.Engine.World(scenes, BrainGames.Engine.PlatformServices.CreateForTests("ES"));
        world.Scenes.LoadNow(MainMenuScene.Name);
        // One frame runs before the hub is used, since its Instance is read on the next line.
        world.RunFrame(1f / 60f);
        Hublo_GameManager.Instance!.OpenTargetGame(game);
        world.RunFor(0.1f);

        var labels = world.FindComponents<BrainGames.Engine.Label>().Select(l => l.Text).ToList();
        Assert.Contains(GameTextsContainer.Text(TextCodes.ComingSoon), labels);
        Assert.Contains(GameTextsContainer.Text(TextCodes.GameName(game)), labels);

        world.FindNode("BackButton")!.GetComponent<BrainGames.Engine.Button>()!.Click();
        world.RunFor(0.1f);
        Assert.Equal(MainMenuScene.Name, world.Scenes.ActiveScene);
        // Reaching the menu scene is not enough: the view on show must be the game list.
        Assert.Equal(MenuController.Instance!.GameList!.Node, MenuController.Instance.CurrentView);
    }
}
