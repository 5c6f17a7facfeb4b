/*
 * Checks what the world factory makes of the options: the language flag is written to the data
 * folder, and links go to the system only in a player's run. The tests build real worlds over
 * temporary folders, which are deleted even when an assertion fails.
 */
using BrainGames.App;
using BrainGames.Engine;
using BrainGames.Shell;

namespace BrainGames.App.Tests;

public class WorldFactoryTests
{
    [Theory]
    [InlineData("RU", Texts.LanguageCode.RU)]
    [InlineData("ES", Texts.LanguageCode.ES)]
    public void The_language_flag_becomes_the_chosen_language_of_the_data_folder(string flag, Texts.LanguageCode expected)
    {
        var folder = Directory.CreateTempSubdirectory("bg-lang-").FullName;
        try
        {
            // The folder comes in through the options and Create gets null, so this also covers
            // the fallback to DataDir.
            var options = new AppOptions { Language = flag, DataDir = folder };
            new AppWorldFactory(new SceneRegistry(), options).Create(null);
            // A later run without the flag reads it back from the same folder.
            var later = new AppWorldFactory(new SceneRegistry(), new AppOptions { DataDir = folder }).Create(null);
            // The default of -1 keeps a missing entry from passing as a stored language.
            Assert.Equal((int)expected, later.Services.Store.GetInt(Hublo_GameManager.LangKey, -1));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Any one of --headless, --smoke or --bench is enough to turn links off.
    /// </summary>
    [Theory]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "--headless" }, false)]
    [InlineData(new[] { "--smoke" }, false)]
    [InlineData(new[] { "--smoke", "--headless" }, false)]
    [InlineData(new[] { "--bench" }, false)]
    public void Only_a_players_run_hands_links_to_the_system(string[] args, bool opens)
    {
        var options = OptionsParser.Parse(args);
        Assert.Equal(opens, options.OpensLinks);
        var folder = Directory.CreateTempSubdirectory("bg-links-").FullName;
        try
        {
            // The third argument decides which opener the world gets; leaving it out, as below,
            // gives the recording one even when the options would allow links.
            var world = new AppWorldFactory(new SceneRegistry(), options, options.OpensLinks).Create(folder);
            Assert.Equal(opens, world.Services.Urls is SystemUrlOpener);
            // A factory not told otherwise, as the tests make them, only records.
            Assert.IsType<RecordingUrlOpener>(new AppWorldFactory(new SceneRegistry(), options).Create(folder).Services.Urls);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
