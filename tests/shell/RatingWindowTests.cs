/*
 * Tests the rating window as the player meets it: texts are looked up in what was drawn, and input
 * goes through a driver that taps the screen and presses the back key. ShellWorld builds the
 * world, GameWorld.Drive wraps it, and the hub opens the window. A frame must run after opening
 * before the window can be found or tapped.
 */
namespace BrainGames.Shell.Tests;

public class RatingWindowTests
{
    [Theory]
    [InlineData("EN", "Not now", "Rate now")]
    [InlineData("ES", "Ahora no", "Valorar ahora")]
    public void The_open_window_shows_in_the_hub_language_and_closes_from_its_button(string language, string later, string rate)
    {
        var world = ShellWorld.Create(language);
        var player = GameWorld.Drive(world);
        ShellWorld.Hub.OpenRateWindow();
        world.RunFrame(ShellWorld.Frame);
        Assert.True(world.Drawing.ShowsText(rate));
        // The tap goes to the place where the text was drawn, so it also proves that the button
        // can be reached there.
        var button = world.Drawing.FindText(t => t == later)!.Value.ScreenBounds.Center;

        player.TapAt(button);

        Assert.False(ShellWorld.Hub.Rate!.ActiveSelf);
        Assert.False(world.Drawing.ShowsText(rate));
        // Declining must only close the window, without opening the store page.
        Assert.Empty(((RecordingUrlOpener)world.Services.Urls).Opened);
    }

    /// <summary>A game whose back key leads to the menu, as most games' does.</summary>
    private sealed class LeavesOnBack : Component
    {
        protected override void Update()
        {
            // Asks for the back key in each frame, so it would leave at the first press if the
            // open window did not keep that press from it.
            if (Input.BackPressed)
                VictoryController.Instance.LoadMainMenu();
        }
    }

    [Fact]
    public void The_back_key_closes_the_open_window_first_and_only_then_leaves_the_game()
    {
        var world = ShellWorld.Create(gameScene: _ => new Node("Game").AddComponent<LeavesOnBack>());
        var player = GameWorld.Drive(world);
        world.Scenes.LoadNow(GameScenes.Of(Game.TapColors));
        player.Run(1);
        ShellWorld.Hub.OpenRateWindow();
        player.Run(1);

        player.PressBack();
        Assert.False(ShellWorld.Hub.Rate!.ActiveSelf);
        // Still in the game: one press must not both close the window and leave. With the window
        // gone, the second press reaches the game.
        Assert.Equal(GameScenes.Of(Game.TapColors), world.Scenes.ActiveScene);

        player.PressBack();
        Assert.Equal(GameScenes.MainMenu, world.Scenes.ActiveScene);
    }
}
