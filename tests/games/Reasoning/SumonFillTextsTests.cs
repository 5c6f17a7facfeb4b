/*
 * Checks the text codes of both games together; the ShippedData helpers return the entries at
 * fault, so an empty result passes and a failure shows what was returned.
 */
using BrainGames.Games.Reasoning.FillTheLine;
using BrainGames.Games.Reasoning.Sumon;

namespace BrainGames.Games.Tests.Reasoning;

public class SumonFillTextsTests
{
    private static readonly IEnumerable<string> Codes = SU_TextCodes.All.Concat(FL_TextCodes.All);

    [Fact]
    public void Every_text_of_the_number_and_line_games_is_in_all_six_languages() => Assert.Empty(ShippedData.MissingTexts(Codes));

    [Fact]
    public void French_texts_keep_a_no_break_space_before_double_punctuation() =>
        Assert.Empty(ShippedData.FrenchWithoutNoBreakSpace(Codes));
}
