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
        var button = world.Drawing.FindText(t => t == later)!.Value.ScreenBounds.Center;

        player.TapAt(button);

        Assert.False(ShellWorld.Hub.Rate!.ActiveSelf);
        Assert.False(world.Drawing.ShowsText(rate));
        Assert.Empty(((RecordingUrlOpener)world.Services.Urls).Opened);
    }
}
