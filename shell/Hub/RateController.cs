namespace BrainGames.Shell;

/// <summary>The buttons of the rating window.</summary>
public sealed class RateController : Component
{
    /// <summary>Closes the window and opens the app's store page.</summary>
    public void RateApp()
    {
        CloseRate();
        var links = LinkSettings.Load(World.Services.Resources);
        World.Services.Urls.Open(links.RatingAddress);
    }

    public void CloseRate() => Hublo_GameManager.Instance?.CloseRate();
}
