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
            var options = new AppOptions { Language = flag, DataDir = folder };
            new AppWorldFactory(new SceneRegistry(), options).Create(null);
            // A later run without the flag reads it back from the same folder.
            var later = new AppWorldFactory(new SceneRegistry(), new AppOptions { DataDir = folder }).Create(null);
            Assert.Equal((int)expected, later.Services.Store.GetInt(Hublo_GameManager.LangKey, -1));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
