/*
 * Drives the settings window through its controller's methods and checks the effects outside it:
 * the hub's language, the stored values, the button faces and the addresses handed to the URL
 * opener. Open builds a world with the window in its menu, sets the language and shows the window.
 * The tests then call the controller directly, without clicks.
 */
namespace BrainGames.Shell.Tests.Menu;

public class SettingsTests
{
    private static (World World, SettingsController Settings) Open(Texts.LanguageCode language, MemoryStore? store = null)
    {
        // The window is built as part of the menu scene and starts hidden, hence the search below
        // that includes inactive nodes. The language is set before the window is shown, so it
        // opens with that language.
        var world = ShellWorld.Create(store: store, menuExtra: w => SettingsWindow.Build(Ui.Canvas("Canvas")));
        ShellWorld.Hub.language_ = language;
        var settings = world.FindComponent<SettingsController>(includeInactive: true)!;
        settings.Node.SetActive(true);
        world.RunFrame(ShellWorld.Frame);
        return (world, settings);
    }

    /// <summary>
    /// RU and EN are the two ends of the list, so the first two cases wrap around. The FR cases
    /// step to its neighbours, ES before and PT after.
    /// </summary>
    [Theory]
    [InlineData(Texts.LanguageCode.RU, true, Texts.LanguageCode.EN)]
    [InlineData(Texts.LanguageCode.EN, false, Texts.LanguageCode.RU)]
    [InlineData(Texts.LanguageCode.FR, true, Texts.LanguageCode.PT)]
    [InlineData(Texts.LanguageCode.FR, false, Texts.LanguageCode.ES)]
    public void The_language_wraps_both_ways_and_is_stored_at_once(Texts.LanguageCode from, bool next, Texts.LanguageCode expected)
    {
        var (world, settings) = Open(from);
        var store = ShellWorld.Store(world);
        // The count is taken before the step, because the change must also trigger a save and not
        // only set the value in memory.
        var saves = store.SaveCount;

        if (next)
            settings.NextLang();
        else
            settings.PrevLang();

        Assert.Equal(expected, ShellWorld.Hub.language_);
        // The default of -1 matches no language, so a key that was never written fails the check.
        Assert.Equal((int)expected, store.GetInt("Lang", -1));
        Assert.True(store.SaveCount > saves);
        Assert.Equal(GameTextsContainer.Text(TextCodes.LanguageName(expected)), settings.textLang!.Text);
    }

    [Fact]
    public void The_sound_switch_shows_its_face_and_persists()
    {
        var (world, settings) = Open(Texts.LanguageCode.EN);
        Assert.True(settings.audioOnButton!.ActiveSelf);
        Assert.False(settings.audioOffButton!.ActiveSelf);

        settings.AudioOnOFF();
        // Off is stored as 0 and on as 1; the default of -1 tells a missing key from a switch that
        // is off.
        Assert.Equal(0, world.Services.Store.GetInt("Soniditos", -1));
        Assert.False(settings.audioOnButton.ActiveSelf);
        Assert.True(settings.audioOffButton.ActiveSelf);

        settings.AudioOnOFF();
        Assert.Equal(1, world.Services.Store.GetInt("Soniditos", -1));
        Assert.True(settings.audioOnButton.ActiveSelf);
    }

    [Fact]
    public void Rating_from_the_settings_opens_the_store_page_and_leaves_the_prompt_as_it_was()
    {
        var store = new MemoryStore();
        // A countdown in progress, at a value that would show any step or reset caused by rating.
        store.SetInt("TimeToRate", 42);
        var (world, settings) = Open(Texts.LanguageCode.EN, store);
        var hub = ShellWorld.Hub;
        // Taken as a tuple before the call, so that the four prompt fields are compared as one
        // value afterwards.
        var before = (hub.rateWindowAlreadyShown_, hub.rateWindowReadyToShow_, hub.isRateWindowSystemRunning_, hub.timeToRate_);

        settings.RateApp();

        var opened = ((RecordingUrlOpener)world.Services.Urls).Opened;
        // Assert.Single also proves that exactly one address was opened.
        Assert.Equal(LinkSettings.StoreScheme + LinkSettings.Load(world.Services.Resources).AppId, Assert.Single(opened));
        Assert.Equal(before, (hub.rateWindowAlreadyShown_, hub.rateWindowReadyToShow_, hub.isRateWindowSystemRunning_, hub.timeToRate_));
        Assert.False(store.HasKey("RateShown"));
        Assert.Equal(42, store.GetInt("TimeToRate"));
        Assert.False(hub.Rate!.ActiveSelf);
    }

    [Fact]
    public void Each_link_opens_its_configured_address()
    {
        var (world, settings) = Open(Texts.LanguageCode.EN);
        var links = LinkSettings.Load(world.Services.Resources);

        settings.MoreGames();
        settings.OpenTwitter();
        settings.OpenFacebook();
        settings.OpenInstagram();
        settings.OpenVantor();
        settings.OpenPrivacy();

        // The lists are compared in order and length, so the expected addresses follow the calls
        // above; a link opened twice or under the wrong button fails.
        Assert.Equal(
            [links.MoreApps, links.Social["twitter"], links.Social["facebook"], links.Social["instagram"], links.MakerPage, links.PrivacyPolicy],
            ((RecordingUrlOpener)world.Services.Urls).Opened);
    }

    [Fact]
    public void Closing_shrinks_the_window_away_then_hides_it()
    {
        var (world, settings) = Open(Texts.LanguageCode.EN);

        settings.CloseSettings();
        // The node must stay active right after the call, or the shrinking could not be seen. It
        // is hidden only once CloseSeconds have run; the extra 0.1 s keeps the check clear of the
        // last frame.
        Assert.True(settings.Node.ActiveSelf);
        world.RunFor(SettingsController.CloseSeconds + 0.1f, ShellWorld.Frame);

        Assert.False(settings.Node.ActiveSelf);
    }
}
