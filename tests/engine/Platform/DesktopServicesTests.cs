/*
 * Creates the desktop services on a temporary folder and checks that the folder, language and
 * advert flag given to CreateDesktop take effect, and that quitting and opening addresses behave
 * as expected.
 */
namespace BrainGames.Engine.Tests.Platform;

public class DesktopServicesTests
{
    [Fact]
    public void The_desktop_services_store_in_the_data_dir_and_take_the_flags()
    {
        using var folder = new TempFolder();
        var services = PlatformServices.CreateDesktop(folder.Path, langOverride: "it", adPlaceholders: true);

        services.Store.SetInt("game3", 2);
        services.Store.Save();

        // A second store on the same folder has to read the value from disk.
        Assert.Equal(2, new JsonFileStore(folder.Path).GetInt("game3"));
        Assert.Equal("IT", services.Language.Code);
        Assert.True(services.Ads.ShowPlaceholders);
        Assert.False(services.Quit.QuitRequested);
        services.Quit.Quit();
        Assert.True(services.Quit.QuitRequested);
        Assert.False(services.Urls.Open("file:///etc/passwd"));
        Assert.False(PlatformServices.CreateForTests().Ads.ShowPlaceholders);
    }
}
