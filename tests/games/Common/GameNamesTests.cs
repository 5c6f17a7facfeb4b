using System.Text.RegularExpressions;

namespace BrainGames.Games.Tests.Common;

public class GameNamesTests
{
    /// <summary>The names the README's list of built games gives, each line up to its colon.</summary>
    private static List<string> ReadmeNames()
    {
        var readme = File.ReadAllText(Path.Combine(DataFolder.Locate(), "..", "README.md"));
        var section = readme[readme.IndexOf("## What you can play today", StringComparison.Ordinal)..];
        section = section[..section.IndexOf("\n## ", 5, StringComparison.Ordinal)];
        var items = Regex.Split(section, @"\n- ").Skip(1).Select(i => Regex.Replace(i, @"\s+", " ").Split(':')[0]);
        // Only a line that lists several names joins its last with "and"; a single name may hold the word.
        return [.. items.SelectMany(i => i.Contains(", ", StringComparison.Ordinal) ? Regex.Split(i, ", | and ") : [i]).Select(n => n.Trim())];
    }

    [Fact]
    public void The_readme_and_the_menu_name_the_built_games_alike()
    {
        var menu = BuiltGames.Builders.Keys.Select(g => new Texts(PlatformServices.CreateForTests().Resources.LoadText(GameTextsContainer.ResourcePath))
            .GetText(Texts.LanguageCode.EN, GameCatalogue.Of(g).NameCode)).Order().ToList();
        Assert.Equal(menu, ReadmeNames().Order().ToList());
    }
}
