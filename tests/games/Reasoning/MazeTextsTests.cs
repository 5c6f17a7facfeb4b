using BrainGames.Games.Reasoning.Laberinto;
using BrainGames.Games.Reasoning.MazePaint;

namespace BrainGames.Games.Tests.Reasoning;

public class MazeTextsTests
{
    private static readonly IEnumerable<string> Codes = LB_TextCodes.All.Concat(PM_TextCodes.All);

    [Fact]
    public void Every_text_of_the_maze_games_is_in_all_six_languages() => Assert.Empty(ShippedData.MissingTexts(Codes));

    [Fact]
    public void French_texts_keep_a_no_break_space_before_double_punctuation()
    {
        var texts = new Texts(PlatformServices.CreateForTests().Resources.LoadText(GameTextsContainer.ResourcePath));
        foreach (var code in Codes)
        {
            var french = texts.GetText(Texts.LanguageCode.FR, code);
            for (var i = 1; i < french.Length; i++)
                if ("!?:;".Contains(french[i]))
                    Assert.True(french[i - 1] == '\u00A0', $"{code}: '{french}'");
        }
    }
}
