/*
 * Joins the text codes of both maze games into one list and requires ShippedData to report no
 * missing translation and no badly spaced French text among them.
 */
using BrainGames.Games.Reasoning.Laberinto;
using BrainGames.Games.Reasoning.MazePaint;

namespace BrainGames.Games.Tests.Reasoning;

public class MazeTextsTests
{
    private static readonly IEnumerable<string> Codes = LB_TextCodes.All.Concat(PM_TextCodes.All);

    [Fact]
    public void Every_text_of_the_maze_games_is_in_all_six_languages() => Assert.Empty(ShippedData.MissingTexts(Codes));

    [Fact]
    public void French_texts_keep_a_no_break_space_before_double_punctuation() =>
        Assert.Empty(ShippedData.FrenchWithoutNoBreakSpace(Codes));
}
