/*
 * Checks that ad placeholders appear and vanish on the drawn frame. Each test builds a fresh
 * world, makes requests through its ad service, runs frames and then looks for the placeholder's
 * text.
 */
using BrainGames.App;
using BrainGames.Engine;

namespace BrainGames.App.Tests;

public class AdPlaceholderTests
{
    private static World WorldWithPlaceholders()
    {
        // Only the ad service is swapped; the other test services stay as created.
        var services = PlatformServices.CreateForTests() with { Ads = new RecordingAds(showPlaceholders: true) };
        var world = new World(services: services);
        AdPlaceholders.Install(world);
        return world;
    }

    [Fact]
    public void The_banner_box_follows_the_banner_requests()
    {
        var world = WorldWithPlaceholders();
        world.RunFrame(1 / 60f);
        Assert.False(world.Drawing.ShowsText("Ad banner"));
        world.Services.Ads.ShowBanner();
        // The drawing is checked only after a frame has run, so the request can reach it.
        world.RunFrame(1 / 60f);
        Assert.True(world.Drawing.ShowsText("Ad banner"));
        world.Services.Ads.HideBanner();
        world.RunFrame(1 / 60f);
        Assert.False(world.Drawing.ShowsText("Ad banner"));
    }

    [Fact]
    public void An_interstitial_shows_for_a_while_even_when_the_game_is_paused()
    {
        var world = WorldWithPlaceholders();
        // With game time stopped, the ad can only go away if its countdown ignores the time scale.
        world.Time.TimeScale = 0;
        world.Services.Ads.ShowInterstitial();
        world.RunFrame(1 / 60f);
        Assert.True(world.Drawing.ShowsText("Interstitial ad"));
        // One frame has already run, so the total passes the ad's duration by 1/60 of a second.
        world.RunFor(AdPlaceholders.InterstitialSeconds);
        Assert.False(world.Drawing.ShowsText("Interstitial ad"));
    }
}
