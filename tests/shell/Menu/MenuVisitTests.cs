/*
 * Plays one long visit of the menu through its buttons and the back key: onboarding, a category, a
 * game and back, then the settings. It then opens a second app over the same folder to see what
 * was kept. The steps build on each other, since each click needs the view that the step before
 * left on screen. The file store is what links the two runs.
 */
namespace BrainGames.Shell.Tests.Menu;

public class MenuVisitTests
{
    [Fact]
    public void A_whole_visit_keeps_language_and_sound_across_a_restart()
    {
        // A folder of its own on disk, so that the second run can only learn the settings from
        // what the first one wrote there.
        var folder = Directory.CreateTempSubdirectory("menu-visit").FullName;
        try
        {
            var app = GameWorld.Opening(new JsonFileStore(folder));
            app.StartAtSplash();

            // The first run goes through the onboarding, three pages forward.
            Assert.True(app.World.FindNode("Onboarding") is { ActiveInHierarchy: true });
            for (var page = 0; page < OnboardingController.PageCount; page++)
                app.Click("NextButton");
            Assert.Null(app.World.FindNode("Onboarding"));
            Assert.True(app.World.FindNode("Categories") is { ActiveInHierarchy: true });

            app.Click("Category_Reasoning");
            app.RunFor(0.5f);
            // The list must be the menu's current view and not merely exist, and the categories
            // must no longer be found beside it.
            Assert.Same(app.Find<GameListView>().Node, app.Menu.CurrentView);
            Assert.Equal(Category.Reasoning, app.Find<GameListView>().Category);
            Assert.Null(app.World.FindNode("Categories"));

            app.Click("Game_RushHour");
            Assert.Equal(GameScenes.Of(Game.RushHour), app.Scene);
            Assert.Equal(Game.RushHour, app.Hub.currentGame);
            Assert.NotNull(app.World.FindNode("ComingSoon"));

            // Back from a game: the list of the category it was opened from.
            app.PressBack();
            app.RunFor(0.5f);
            Assert.Equal(MainMenuScene.Name, app.Scene);
            // Coming back from a game must not play the splash again over the menu.
            Assert.Null(app.World.FindNode("SplashPanel"));
            Assert.Equal(Category.Reasoning, app.Find<GameListView>().Category);
            Assert.Same(app.Find<GameListView>().Node, app.Menu.CurrentView);

            // Back from the list: the categories.
            app.PressBack();
            app.RunFor(0.5f);
            Assert.True(app.World.FindNode("Categories") is { ActiveInHierarchy: true });
            Assert.Null(app.World.FindNode("Games"));

            app.Click("SettingsButton");
            // Two steps forward end on FR, a language other than the one the run began with, so
            // the check after the restart cannot pass by default.
            app.Click("NextLang");
            app.Click("NextLang");
            app.Click("AudioOn");
            Assert.Equal(Texts.LanguageCode.FR, app.Hub.language_);
            Assert.False(AudioManager.Instance.GetVolume());
            app.RunFor(0.2f);
            // Reads the title on screen, which shows that the open window was translated at once
            // and not just the hub's setting changed.
            Assert.Equal("Paramètres", app.World.FindNode("Settings")!.FindDeep("Title")!.GetComponent<Label>()!.Text);
            app.PressBack();
            app.RunFor(0.5f);
            Assert.False(app.Menu.CanvasSettings!.ActiveSelf);

            // A new run over the same folder: no onboarding, the language and the sound switch as left.
            var again = GameWorld.Opening(new JsonFileStore(folder));
            again.StartAtSplash();
            Assert.Null(again.World.FindNode("Onboarding"));
            Assert.Equal(Texts.LanguageCode.FR, again.Hub.language_);
            Assert.False(AudioManager.Instance.GetVolume());
            // The switch must also reach the music source; a stored setting alone would still let
            // the music be heard.
            Assert.Equal(0f, AudioManager.Instance.MusicSource.Volume);
        }
        finally
        {
            // Runs after a failed assertion too, so no folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
