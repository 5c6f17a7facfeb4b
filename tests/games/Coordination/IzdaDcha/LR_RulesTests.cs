/*
 * Checks the left-right game's rules as plain functions, with no scene: what a tap does to an
 * order, how long a card lasts, when a level is won and how cards are drawn. Outcome plays a
 * series of taps against an order the way the game would, passing on what each tap leaves to do.
 * The random rules are tested over many draws from a generator with a fixed seed, so a run repeats
 * exactly, but a change in how many numbers a rule draws can shift the results.
 */
using BrainGames.Games.Coordination.IzdaDcha;
using static BrainGames.Games.Coordination.IzdaDcha.LR_Rules;

namespace BrainGames.Games.Tests.Coordination.IzdaDcha;

public class LR_RulesTests
{
    /// <summary>The taps given to a card of an order, one after another, until it is done or failed.</summary>
    private static string Outcome(int orden, int[] taps)
    {
        // Stops at the first tap that decides the card; taps after it are not looked at. If none
        // does, the order left over says how the card ends when its time is up.
        foreach (var tap in taps)
        {
            var (result, order) = Tap(orden, tap);
            if (result != LR_TapResult.Halfway)
                return result.ToString();
            orden = order;
        }
        return DoneWhenTimeRunsOut(orden) ? "Done when its time runs out" : "Failed when its time runs out";
    }

    /// <summary>
    /// For Both, either side may come first but the same side twice fails; an order left half done
    /// fails when its time is up.
    /// </summary>
    [Theory]
    [InlineData(LetPass, new int[0], "Done when its time runs out")]
    [InlineData(LetPass, new[] { Left }, "Failed")]
    [InlineData(LetPass, new[] { Card }, "Failed")]
    [InlineData(Left, new[] { Left }, "Done")]
    [InlineData(Left, new[] { Right }, "Failed")]
    [InlineData(Left, new[] { Card }, "Failed")]
    [InlineData(Left, new int[0], "Failed when its time runs out")]
    [InlineData(Right, new[] { Right }, "Done")]
    [InlineData(Card, new[] { Card }, "Done")]
    [InlineData(Card, new[] { Left }, "Failed")]
    [InlineData(LeftTwice, new[] { Left, Left }, "Done")]
    [InlineData(LeftTwice, new[] { Left }, "Failed when its time runs out")]
    [InlineData(LeftTwice, new[] { Left, Right }, "Failed")]
    [InlineData(LeftTwice, new[] { Right }, "Failed")]
    [InlineData(LeftTwice, new[] { Card }, "Failed")]
    [InlineData(RightTwice, new[] { Right, Right }, "Done")]
    [InlineData(RightTwice, new[] { Left }, "Failed")]
    [InlineData(Both, new[] { Left, Right }, "Done")]
    [InlineData(Both, new[] { Right, Left }, "Done")]
    [InlineData(Both, new[] { Left, Left }, "Failed")]
    [InlineData(Both, new[] { Card }, "Failed")]
    [InlineData(Both, new[] { Right }, "Failed when its time runs out")]
    public void Each_order_is_done_by_its_taps_and_failed_by_any_other(int orden, int[] taps, string outcome) =>
        Assert.Equal(outcome, Outcome(orden, taps));

    [Fact]
    public void Every_kind_asks_for_as_many_taps_as_its_order_and_they_do_it()
    {
        foreach (var kind in Kinds)
        {
            // A single tap has the same number as its order, so the last arm can give the order
            // itself; a card to let pass asks for no taps and gives an empty array.
            var taps = Enumerable.Range(0, TapsFor(kind.Order)).Select(i => kind.Order switch
            {
                LeftTwice => Left,
                RightTwice => Right,
                Both => i == 0 ? Left : Right,
                _ => kind.Order,
            }).ToArray();
            // The prefix accepts both ways of succeeding, by a tap and by the time running out.
            Assert.StartsWith("Done", Outcome(kind.Order, taps), StringComparison.Ordinal);
        }
        Assert.True(Kinds.Count >= 11);
        // The orders are the numbers 0 to 6 without a gap, and each is used by at least one kind.
        Assert.Equal(Enumerable.Range(0, 7), Kinds.Select(k => k.Order).Distinct().Order());
    }

    /// <summary>
    /// Won while twice the errors is less than the cards: 2 of 5 gives 4 &lt; 5 and wins, 5 of 10
    /// gives 10 &lt; 10 and loses.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]    // a one-card level is won by the right tap
    [InlineData(1, 1, false)]
    [InlineData(0, 2, true)]
    [InlineData(1, 2, false)]
    [InlineData(1, 3, true)]
    [InlineData(2, 5, true)]
    [InlineData(3, 5, false)]
    [InlineData(4, 10, true)]
    [InlineData(5, 10, false)]
    public void The_level_is_won_while_the_errors_stay_below_half_the_cards(int fallos, int cards, bool won) =>
        Assert.Equal(won, Won(fallos, cards));

    /// <summary>
    /// The time is 0.5 + 2 / pace, or 0.5 + 1 / pace for a card to let pass, so a pace of 3 gives
    /// about 1.17 and 0.83 seconds.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 2.5)]
    [InlineData(1f, true, 1.5)]
    [InlineData(3f, false, 0.5 + 2.0 / 3)]
    [InlineData(3f, true, 0.5 + 1.0 / 3)]
    public void A_card_has_half_a_second_and_the_paces_part(float pace, bool letPass, double seconds) =>
        Assert.Equal(seconds, TurnTime(pace, letPass), 6);

    [Fact]
    public void Past_the_table_level_thirty_has_a_hundred_cards_of_every_kind_at_the_fastest_pace()
    {
        var level = LR_Level.Generated(30);
        // 5 * 30 - 50 gives the 100 cards.
        Assert.Equal(("30", 100, 11, 3f, 3f), (level.code_, level.numOrdenes_, level.numOrdenesDesbloqueadas_, level.velocidad_, level.cambioColor_));
        Assert.Equal(1.17, TurnTime(level.velocidad_, false), 2);
        var rng = new Rng(2);
        // From time 10 with a setting of 3, the next change falls 1 to 2 seconds later; a setting
        // of 0 gives -1, which means no change.
        Assert.All(Enumerable.Range(0, 200), _ => Assert.InRange(NextColorChange(10f, 3f, rng), 11f, 12f));
        Assert.Equal(-1f, NextColorChange(10f, 0f, rng));
    }

    [Fact]
    public void The_first_card_is_never_of_the_kind_at_index_four_and_later_cards_are_of_every_kind()
    {
        var rng = new Rng(4);
        Assert.All(Enumerable.Range(0, 500), _ => Assert.NotEqual(NeverFirst, DrawKind(Kinds.Count, primeraOrden: true, rng)));
        Assert.Equal(Kinds.Count, Enumerable.Range(0, 500).Select(_ => DrawKind(Kinds.Count, false, rng)).Distinct().Count());
        // With only two kinds unlocked index four is out of reach, and the first draw must still
        // stay within 0 and 1.
        Assert.All(Enumerable.Range(0, 50), _ => Assert.InRange(DrawKind(2, true, rng), 0, 1));
    }

    [Fact]
    public void A_card_of_either_side_takes_the_left_colour_about_half_the_time()
    {
        var rng = new Rng(6);
        var left = Enumerable.Range(0, 2000).Count(_ => PaintedLeft(LR_ColorSide.Either, rng));
        // About 1000 of 2000 are expected; the bounds leave room for chance, while a rule that
        // leaned clearly to one side would fall outside them.
        Assert.InRange(left, 900, 1150);
        Assert.True(PaintedLeft(LR_ColorSide.Left, rng));
        Assert.False(PaintedLeft(LR_ColorSide.Right, rng));
    }

    /// <summary>
    /// An order tied to neither side, the card itself or a pass, makes both children point.
    /// </summary>
    [Theory]
    [InlineData(Left, true, false)]
    [InlineData(Right, false, true)]
    [InlineData(Card, true, true)]
    [InlineData(LetPass, true, true)]
    public void The_child_of_a_cards_side_points_and_both_for_the_card_or_a_pass(int order, bool left, bool right) =>
        Assert.Equal((left, right), KidsWhoPoint(order));

    /// <summary>
    /// The share is of the cards decided, so 7 done and 3 failed give 70; with none decided the
    /// score is 0 and nothing is divided by zero.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 70)]
    [InlineData(0, 4, 0)]
    [InlineData(5, 0, 100)]
    [InlineData(0, 0, 0)]
    public void The_score_is_the_share_of_cards_done(int aciertos, int fallos, int score) =>
        Assert.Equal(score, Score(aciertos, fallos));
}
