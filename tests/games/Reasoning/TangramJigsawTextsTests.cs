/*
 * Checks the texts of both games together over their joined code lists; each helper returns the
 * offending texts, so an empty result is a pass.
 */
using BrainGames.Games.Reasoning.Puzzles;
using BrainGames.Games.Reasoning.TetrisTangram;

namespace BrainGames.Games.Tests.Reasoning;

public class TangramJigsawTextsTests
{
    private static readonly IEnumerable<string> Codes = TT_TextCodes.All.Concat(PZ_TextCodes.All);

    [Fact]
    public void Every_text_of_the_tangram_and_the_jigsaw_is_in_all_six_languages() => Assert.Empty(ShippedData.MissingTexts(Codes));

    [Fact]
    public void French_texts_keep_a_no_break_space_before_double_punctuation() =>
        Assert.Empty(ShippedData.FrenchWithoutNoBreakSpace(Codes));
}
