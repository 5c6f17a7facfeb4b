using BrainGames.Shell.Sound;

namespace BrainGames.Shell.Tests.Menu;

/// <summary>Tests that read which pieces the sound kit holds: they run alone, as other tests fill it too.</summary>
[CollectionDefinition(nameof(SoundKitHoldings), DisableParallelization = true)]
public sealed class SoundKitHoldings;

[Collection(nameof(SoundKitHoldings))]
public class MenuMusicTests
{
    private static void AwaitBackgroundWork() =>
        Assert.True(SpinWait.SpinUntil(() => !BackgroundWork.Pending, TimeSpan.FromMinutes(1)));

    // Let go once played, the splash theme made again on a later visit would stay for the rest of the run.
    [Fact]
    public void A_later_visit_of_the_menu_does_not_make_the_splash_theme_again()
    {
        var app = GameWorld.Opening();
        app.StartAtSplash();
        Assert.True(app.Hub.splash);
        AwaitBackgroundWork();
        SoundKit.ForgetMusic(Music.Splash);

        app.World.Scenes.LoadNow(MainMenuScene.Name);
        AwaitBackgroundWork();
        Assert.False(SoundKit.IsMusicReady(Music.Splash));
        Assert.True(SoundKit.IsMusicReady(Music.Menu));
    }
}
