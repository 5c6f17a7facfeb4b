/*
 * Checks the figure-finding rules without a scene: the layout a level gets, the level played past
 * the table, the deal, and when taps win or lose. The static FF_Rules draws from an Rng passed in,
 * so a fixed seed repeats the same draws. FF_Level keeps its state from one tap to the next.
 */
using BrainGames.Games.Memory.FindFigures;

namespace BrainGames.Games.Tests.Memory.FindFigures;

public class FF_RulesTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(19, 1)]
    [InlineData(39, 3)]
    [InlineData(45, 3)]   // a fifth layout is asked for past the table; the last one there is serves
    public void The_layout_grows_every_ten_levels(int level, int layout)
    {
        Assert.Equal(layout, FF_Rules.LayoutIndex(level, FF_Rules.CardCounts.Count));
    }

    [Fact]
    public void Levels_past_the_table_replay_one_of_the_last_ten()
    {
        var rng = new Rng(3);
        // Level 57 is past the last one, 39, so it draws from 30 to 39; 200 draws must meet all
        // ten.
        var played = Enumerable.Range(0, 200).Select(_ => FF_Rules.PlayedLevel(57, rng)).ToHashSet();
        Assert.Equal(Enumerable.Range(30, 10).ToHashSet(), played);
        Assert.Equal(39, FF_Rules.PlayedLevel(39, rng));
    }

    [Fact]
    public void Deals_put_distinct_figures_on_the_cards_and_the_targets_anywhere()
    {
        var rng = new Rng(11);
        var targetPlaces = new HashSet<int>();
        for (var i = 0; i < 300; i++)
        {
            var deal = FF_Rules.Deal(17, 16, rng);
            Assert.Equal(16, deal.Cards.Distinct().Count());
            Assert.Equal(2, deal.Targets.Distinct().Count());
            Assert.All(deal.Targets, t => Assert.Contains(t, deal.Cards));
            // The cards are distinct, so IndexOf gives a target's only place; 600 places must
            // cover all 16.
            foreach (var t in deal.Targets)
                targetPlaces.Add(deal.Cards.ToList().IndexOf(t));
        }
        Assert.Equal(16, targetPlaces.Count);
    }

    [Fact]
    public void Too_few_figures_for_the_cards_are_refused()
    {
        // One figure more than the cards is the least accepted: 17 pass in the test above, 16
        // throw here.
        Assert.Throws<ArgumentException>(() => FF_Rules.Deal(16, 16, new Rng(1)));
    }

    [Theory]
    [InlineData("WTT", FF_Step.Won)]
    [InlineData("TWT", FF_Step.Won)]
    [InlineData("WW", FF_Step.Lost)]
    [InlineData("TWW", FF_Step.Lost)]
    public void Both_targets_win_and_a_second_miss_loses(string taps, FF_Step end)
    {
        var level = new FF_Level([1, 2]);
        var targets = new Queue<int>([1, 2]);
        var wrong = 10;
        FF_Step step = FF_Step.Ignored;
        // Wrong ids count up from 10, so no miss repeats a card: TWW taps 1, 10 and 11 and leaves
        // target 2 for the tap after the end.
        foreach (var tap in taps)
            step = level.Tap(tap == 'T' ? targets.Dequeue() : wrong++);
        Assert.Equal(end, step);
        // After the end nothing counts, a target included.
        Assert.Equal(FF_Step.Ignored, level.Tap(targets.Count > 0 ? targets.Peek() : 99));
    }
}
