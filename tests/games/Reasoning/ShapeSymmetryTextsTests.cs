/*
 * Passes the codes of both games' texts to the shared checks, which return the offending ones, so
 * an empty result is a pass and a failure lists the culprits.
 */
using BrainGames.Games.Reasoning.Shapeline;
using BrainGames.Games.Reasoning.Symmetry;

namespace BrainGames.Games.Tests.Reasoning;

public class ShapeSymmetryTextsTests
{
    private static readonly IEnumerable<string> Codes = SH_TextCodes.All.Concat(SY_TextCodes.All);

    [Fact]
    public void Every_text_of_the_outline_and_symmetry_games_is_in_all_six_languages() => Assert.Empty(ShippedData.MissingTexts(Codes));

    [Fact]
    public void French_texts_keep_a_no_break_space_before_double_punctuation() =>
        Assert.Empty(ShippedData.FrenchWithoutNoBreakSpace(Codes));
}
