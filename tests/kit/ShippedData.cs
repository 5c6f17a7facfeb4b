using BrainGames.Frame;
using Xunit;

namespace BrainGames.TestKit;

/// <summary>The shipped data as the games read it: the text table and each game's level table through its loader.</summary>
public static class ShippedData
{
    /// <summary>Loads a shipped level table through a game's own loader in a fresh world, failing on any flaw.</summary>
    public static List<TLevel> Load<TLoader, TLevel>() where TLoader : LevelLoader<TLevel>, new() where TLevel : Level
    {
        _ = new World();
        var loader = new Node("Loader").AddComponent<TLoader>();
        Assert.Null(loader.LoadError);
        Assert.NotEmpty(loader.levels_);
        return loader.levels_;
    }

    /// <summary>The codes that have no text in some language.</summary>
    public static List<string> MissingTexts(IEnumerable<string> codes)
    {
        var resources = PlatformServices.CreateForTests().Resources;
        var texts = new Texts(resources.LoadText(GameTextsContainer.ResourcePath));
        var missing = new List<string>();
        foreach (var code in codes)
            foreach (var language in Enum.GetValues<Texts.LanguageCode>())
            {
                var text = texts.GetText(language, code);
                if (text.EndsWith(Texts.KeyNotFound, StringComparison.Ordinal) || text == Texts.NoTextFound)
                    missing.Add($"{code} {language}");
            }
        return missing;
    }

    /// <summary>The codes whose French text has a ! ? : or ; without a no-break space before it.</summary>
    public static List<string> FrenchWithoutNoBreakSpace(IEnumerable<string> codes)
    {
        var texts = new Texts(PlatformServices.CreateForTests().Resources.LoadText(GameTextsContainer.ResourcePath));
        var wrong = new List<string>();
        foreach (var code in codes)
        {
            var french = texts.GetText(Texts.LanguageCode.FR, code);
            for (var i = 1; i < french.Length; i++)
                if ("!?:;".Contains(french[i]) && french[i - 1] != '\u00A0')
                {
                    wrong.Add($"{code}: '{french}'");
                    break;
                }
        }
        return wrong;
    }
}
