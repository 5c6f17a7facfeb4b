/*
 * Checks the shipped text table for the codes of both strategy games: one test sweeps for missing
 * texts, the other formats the moves counter in each language.
 */
using BrainGames.Games.Strategy.Conecta4;
using BrainGames.Games.Strategy.LondonTower;

namespace BrainGames.Games.Tests.Strategy;

public class TextTests
{
    [Fact]
    public void Every_text_of_both_games_reads_in_all_six_languages() =>
        Assert.Empty(ShippedData.MissingTexts(C4_TextCodes.All.Concat(LT_TextCodes.All)));

    [Fact]
    public void The_tutorial_counter_takes_both_numbers_in_every_language()
    {
        var texts = new Texts(PlatformServices.CreateForTests().Resources.LoadText(GameTextsContainer.ResourcePath));
        foreach (var language in Enum.GetValues<Texts.LanguageCode>())
        {
            var shown = string.Format(System.Globalization.CultureInfo.InvariantCulture, texts.GetText(language, LT_TextCodes.Moves), 1, 2);
            // With 1 and 2 the text must end in "1 / 2": words may stand before the counter, but
            // nothing after it.
            Assert.Matches(@"\b1 / 2$", shown);
        }
    }
}
