/*
 * Checks the new-picture game's rules: when a level ends and is won, when a sequence fails, and
 * the shape of the panels and the table. Play feeds a string of outcomes to LevelEnds one by one
 * and asks Won only once the level is over, as these rules leave the counting of solved sequences
 * to the caller.
 */
using BrainGames.Games.Memory.FindNew;

namespace BrainGames.Games.Tests.Memory.FindNew;

public class FN_RulesTests
{
    /// <summary>Plays sequences by the rules: S solved, F failed; returns how many were played and whether it is won.</summary>
    private static (int Played, bool Won) Play(string outcomes)
    {
        var passed = 0;
        for (var n = 0; n < outcomes.Length; n++)
        {
            var solved = outcomes[n] == 'S';
            passed += solved ? 1 : 0;
            // The index starts at 0, so n = 4 is the fifth sequence. SFFFFS fails there, goes on,
            // and ends at n = 5 with two solved, which wins; FFFFS ends at n = 4 with one, which
            // loses.
            if (FN_Rules.LevelEnds(n, 4, solved))
                return (n + 1, FN_Rules.Won(passed, 4));
        }
        // Reached only if the outcomes run out before the level ends; no expected result has -1,
        // so such a row fails.
        return (-1, false);
    }

    [Theory]
    [InlineData("SSSSS", 5, true)]
    [InlineData("FFFFS", 5, false)]
    [InlineData("SFFFFS", 6, true)]
    [InlineData("FFFSFS", 6, true)]
    [InlineData("FFFFFFFFFFFFF", 13, false)] // failing for ever still ends
    public void Sequences_run_until_a_solved_one_from_the_fifth_on(string outcomes, int played, bool won) =>
        Assert.Equal((played, won), Play(outcomes));

    [Theory]
    [InlineData(2, 3, false)]
    [InlineData(3, 3, true)]
    [InlineData(1, 1, true)]
    public void A_sequence_fails_when_the_wrong_taps_reach_the_new_pictures(int errors, int toSolve, bool failed) =>
        Assert.Equal(failed, FN_Rules.SequenceFailed(errors, toSolve));

    [Theory]
    [InlineData(2, 2)]
    [InlineData(12, 3)]
    [InlineData(24, 4)]
    [InlineData(7, 7)]
    public void Panels_have_their_column_count(int cards, int cols) => Assert.Equal(cols, FN_Level.GetColumnAmount(cards));

    [Fact]
    public void The_shipped_table_loads_within_the_pictures_and_gets_harder()
    {
        var levels = ShippedData.Load<FN_LevelLoader, FN_Level>();
        Assert.Equal(FN_Art.Pictures.Count, FN_Art.Pictures.Distinct().Count());
        for (var i = 0; i < levels.Count; i++)
        {
            var l = levels[i];
            // Fewer shown than dealt leaves at least one new picture to find, and a panel no
            // larger than the picture list can be filled without repeats.
            Assert.True(l.shownCards_ < l.cardAmount_ && l.cardAmount_ <= FN_Art.Pictures.Count, $"row {i + 1}");
            if (i > 0)
                Assert.True(l.cardAmount_ >= levels[i - 1].cardAmount_, $"row {i + 1}");
        }
        Assert.Empty(ShippedData.MissingTexts(FN_TextCodes.All));
    }
}
