/*
 * Checks the pizza game's rules as plain functions: the score, the win, the verdict on each
 * topping laid, whether another round follows and how a table is drawn. A table holds a type and a
 * needed amount for each tile, where an amount of zero marks a decoy. Tables are drawn from seeded
 * chance, and one drawn order is laid piece by piece through the verdicts to show that it can be
 * completed.
 */
using BrainGames.Games.Coordination.PizzaGame;

namespace BrainGames.Games.Tests.Coordination.PizzaGame;

public class CP_RulesTests
{
    /// <summary>
    /// The share is cut off, not rounded: 15 of 19 is 78.9 and gives 78, and 2 of 3 is 66.7 and
    /// gives 66.
    /// </summary>
    [Theory]
    [InlineData(15, 19, 78)]   // a round failed after 2 of 6, then rounds of 8 and 5 completed
    [InlineData(19, 19, 100)]
    [InlineData(0, 19, 0)]
    [InlineData(1, 2, 50)]
    [InlineData(51, 100, 51)]
    [InlineData(2, 3, 66)]
    public void The_score_is_the_truncated_share_of_correct_placements(int correct, int ordered, int score) =>
        Assert.Equal(score, CP_Rules.Score(correct, ordered));

    /// <summary>
    /// Exactly half is a loss; 51 is the lowest score that wins.
    /// </summary>
    [Theory]
    [InlineData(50, false)]
    [InlineData(51, true)]
    [InlineData(100, true)]
    public void Only_a_score_above_half_wins(int score, bool won) => Assert.Equal(won, CP_Rules.Won(score));

    /// <summary>
    /// The use count includes the topping just laid, but the count of correct ones does not. With 4
    /// correct before and 5 ordered, this one is the fifth and completes the round.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 5, CP_Placement.Failed)]     // a decoy fails at its first placement
    [InlineData(3, 2, 2, 6, CP_Placement.Failed)]     // one more than ordered
    [InlineData(2, 2, 1, 6, CP_Placement.Correct)]
    [InlineData(1, 3, 4, 5, CP_Placement.Completed)]  // the last ordered topping
    [InlineData(4, 4, 0, 1, CP_Placement.Completed)]
    public void A_placement_counts_fails_or_completes_the_round(int timesUsed, int needed, int correctBefore, int total, CP_Placement expected) =>
        Assert.Equal(expected, CP_Rules.Judge(timesUsed, needed, correctBefore, total));

    /// <summary>
    /// Rounds count from 1. A completed second round is followed by another and a completed third
    /// is not, while a failed one is followed by another whatever its number.
    /// </summary>
    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(false, 2, true)]
    [InlineData(false, 3, false)]
    [InlineData(true, 3, true)]    // a failed third round is followed by a fourth
    [InlineData(true, 7, true)]
    [InlineData(false, 5, false)]
    public void A_level_ends_only_with_a_completed_round_from_the_third_on(bool failed, int round, bool another) =>
        Assert.Equal(another, CP_Rules.AnotherRound(failed, round, CP_Rules.Rounds));

    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 8)]
    [InlineData(5, 12)]
    [InlineData(24, 24)]
    public void A_table_holds_distinct_toppings_and_orders_as_many_as_the_level_asks_one_to_four_times_each(int use, int tiles)
    {
        var level = new CP_Level { ingredientsToUse_ = use, ingredientsInTable_ = tiles };
        var all = CP_Rules.AllIngredients();
        // One generator and one list of toppings serve all forty draws, so a draw that used the
        // list up would spoil the later ones; the count of types after the loop checks for that.
        var rng = new Rng(5);
        var places = new HashSet<int>();
        for (var round = 0; round < 40; round++)
        {
            var table = CP_Rules.DrawTable(level, all, rng);
            Assert.Equal(tiles, table.Types.Length);
            Assert.Equal(tiles, table.Types.Distinct().Count());
            // Exactly as many tiles as the level asks have an amount above zero, and the rest are
            // decoys with zero.
            Assert.Equal(use, table.Needed.Count(n => n > 0));
            Assert.All(table.Needed, n => Assert.InRange(n, 0, CP_Rules.MaxAmount));
            Assert.Equal(table.Needed.Sum(), table.Total);
            places.Add(table.OrderedTile(0));
        }
        Assert.Equal(CP_Rules.IngredientTypes, all.Distinct().Count());
        // The ordered toppings lie anywhere on the table, not always first.
        Assert.True(tiles == use || places.Count > 1);
    }

    [Fact]
    public void The_order_is_told_in_table_order_and_ends_after_the_last_ordered_tile()
    {
        // Tiles 1 and 3 are the ordered ones. Asking for a third gives -1, which ends the telling
        // of the order.
        var table = new CP_Table([CP_Ingredients.QUESO, CP_Ingredients.ATUN, CP_Ingredients.PIÑA, CP_Ingredients.BACON], [0, 2, 0, 3]);
        Assert.Equal([1, 3, -1], [table.OrderedTile(0), table.OrderedTile(1), table.OrderedTile(2)]);
    }

    [Fact]
    public void Every_draw_of_a_level_is_won_by_laying_each_topping_as_often_as_ordered()
    {
        var level = new CP_Level { ingredientsToUse_ = 4, ingredientsInTable_ = 10 };
        var table = CP_Rules.DrawTable(level, CP_Rules.AllIngredients(), new Rng(9));
        var laid = 0;
        var outcomes = new List<CP_Placement>();
        for (var tile = 0; tile < table.Needed.Length; tile++)
            for (var k = 1; k <= table.Needed[tile]; k++)
                outcomes.Add(CP_Rules.Judge(k, table.Needed[tile], laid++, table.Total));
        // Only the very last topping may complete the round; an earlier completion would end it
        // with toppings still to lay.
        Assert.Equal(CP_Placement.Completed, outcomes[^1]);
        Assert.All(outcomes[..^1], o => Assert.Equal(CP_Placement.Correct, o));
    }
}
