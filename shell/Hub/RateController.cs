namespace BrainGames.Shell;

/// <summary>The buttons of the rating window; while it is open, the back key means "not now".</summary>
public sealed class RateController : Component, IBackKeyTaker
{
    protected override void OnEnable() => World.Input.AddBackKeyTaker(this);

    protected override void OnDisable() => World.Input.RemoveBackKeyTaker(this);

    public void TakeBackKey() => CloseRate();

    /// <summary>Closes the window and opens the app's store page.</summary>
    public void RateApp()
    {
        CloseRate();
        var links = LinkSettings.Load(World.Services.Resources);
        OutsideLinks.Open(links.RatingAddress);
    }

    public void CloseRate() => Hublo_GameManager.Instance?.CloseRate();
}
