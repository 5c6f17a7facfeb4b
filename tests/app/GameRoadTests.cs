using System.Numerics;
using BrainGames.Engine;
using BrainGames.Shell;

namespace BrainGames.App.Tests;

/// <summary>
/// The road a player takes: from the menu into each built game, back to that game's category list with
/// the back key, and a later start of the app that finds the level and the language where they were left.
/// </summary>
public class GameRoadTests
{
    /// <summary>The back key closes a tutorial or a panel before it leaves; a few presses always do.</summary>
    private const int MaxBackPresses = 6;
    private const int StoredLevel = 7;

    public static TheoryData<Game> BuiltGames()
    {
        var scenes = SceneTable.Create();
        var data = new TheoryData<Game>();
        foreach (var game in Enum.GetValues<Game>())
            if (GameScenes.IsGame(game) && !scenes.Get(GameScenes.Of(game)).Placeholder)
                data.Add(game);
        return data;
    }

    [Theory]
    [MemberData(nameof(BuiltGames))]
    public void Back_from_a_game_reaches_its_category_and_a_restart_keeps_level_and_language(Game game)
    {
        var folder = Directory.CreateTempSubdirectory("braingames-road-");
        try
        {
            // First run: the player has chosen French, reached a level of this game and seen the onboarding.
            var first = Start(folder.FullName, "FR", store =>
            {
                store.SetInt(OnboardingController.PP_Onboarding, 1);
                store.SetInt("game" + ((int)game).ToString(System.Globalization.CultureInfo.InvariantCulture), StoredLevel);
            });
            var hub = Hublo_GameManager.Instance!;
            var category = hub.FindGame(game)!.category;
            Assert.Equal(Texts.LanguageCode.FR, hub.language_);

            hub.OpenTargetGame(game);
            first.RunFor(1.5f);
            Assert.Equal(GameScenes.Of(game), first.World.Scenes.ActiveScene);
            // Some games give the key no meaning on the first-play tutorial; there the player taps Play.
            for (var i = 0; i < MaxBackPresses && first.World.Scenes.ActiveScene != MainMenuScene.Name; i++)
            {
                first.PressBack();
                first.RunFor(1f);
                if (first.World.Scenes.ActiveScene != MainMenuScene.Name && TutorialPlay(first.World) is { } play)
                {
                    play.Click();
                    first.RunFor(1.5f);
                }
            }
            Assert.True(first.World.Scenes.ActiveScene == MainMenuScene.Name,
                $"{game}: {MaxBackPresses} presses of the back key leave {first.World.Scenes.ActiveScene} on screen.");
            first.RunFor(0.5f);
            var menu = MenuController.Instance!;
            Assert.Equal(menu.GameList!.Node, menu.CurrentView);
            Assert.Equal(category, menu.GameList.Category);
            Assert.Contains(menu.GameList.Buttons, b => b.game == game);
            Assert.Empty(first.World.Errors);
            var level = hub.StoredLevel(game);
            Assert.InRange(level, 1, StoredLevel);

            // Second run over the same folder, with no language asked for: the stored choices hold.
            var second = Start(folder.FullName, null, _ => { });
            var again = Hublo_GameManager.Instance!;
            Assert.NotSame(hub, again);
            Assert.Equal(Texts.LanguageCode.FR, again.language_);
            Assert.Equal(level, again.StoredLevel(game));
            Assert.Empty(second.World.Errors);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static Button? TutorialPlay(World world) =>
        world.FindNode("Tutorial") is { ActiveInHierarchy: true } tutorial
            && tutorial.FindDeep("PlayButton") is { ActiveInHierarchy: true } node ? node.GetComponent<Button>() : null;

    /// <summary>A start of the app on the menu over a data folder; the splash panel is tapped away.</summary>
    private static GameWorld Start(string folder, string? language, Action<IKeyValueStore> before)
    {
        var options = new AppOptions { Language = language, Seed = 3 };
        var world = new AppWorldFactory(SceneTable.Create(), options).Create(folder);
        before(world.Services.Store);
        world.Services.Store.Save();
        var player = GameWorld.Drive(world);
        world.Scenes.LoadNow(MainMenuScene.Name);
        player.RunFor(0.2f);
        player.TapAt(new Vector2(world.Screen.Width / 2f, world.Screen.Height / 2f));
        player.RunFor(1f);
        Assert.False(world.FindNode("SplashPanel")?.ActiveInHierarchy ?? false, "The splash panel stays up after a tap.");
        return player;
    }
}
