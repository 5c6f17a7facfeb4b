/*
 * Checks the plane game's number and pace rules on their own, with no scene. Clouds and targets
 * are sampled by the thousand from seeded generators, and Shown works out each cloud's text again
 * so that text and value are compared independently. The level and score rules are plain
 * functions, checked against tables of cases.
 */
using System.Globalization;
using BrainGames.Games.Coordination.PlaneOperations;

namespace BrainGames.Games.Tests.Coordination.PlaneOperations;

public class PO_RulesTests
{
    /// <summary>What a cloud's text says, worked out from the text alone.</summary>
    private static int Shown(string text)
    {
        // The search starts at index 1, so at least one character must stand before the operator:
        // "13-3" splits at index 2 into 13 and 3, giving 10.
        var op = text.IndexOfAny(['+', '-'], 1);
        Assert.True(op > 0, $"'{text}' has no sum or difference");
        // NumberStyles.None admits digits only, so a signed or spaced number throws and fails the
        // test.
        var a = int.Parse(text[..op], NumberStyles.None, CultureInfo.InvariantCulture);
        var b = int.Parse(text[(op + 1)..], NumberStyles.None, CultureInfo.InvariantCulture);
        return text[op] == '+' ? a + b : a - b;
    }

    [Fact]
    public void Every_cloud_shows_a_sum_or_difference_of_positive_numbers_that_equals_its_value()
    {
        for (var seed = 1; seed <= 200; seed++)
        {
            var rng = new Rng(seed);
            for (var i = 0; i < 50; i++)
            {
                var random = PO_Rules.Random(rng);
                Assert.Equal(random.Value, Shown(random.Text));
                Assert.InRange(random.Value, 1, PO_Rules.MaxTarget);
                var target = PO_Rules.DrawTarget(rng);
                var forced = PO_Rules.Forced(target, rng);
                Assert.Equal(target, forced.Value);
                Assert.Equal(target, Shown(forced.Text));
            }
        }
    }

    [Fact]
    public void Random_clouds_range_over_every_result_the_rules_allow_and_no_other()
    {
        var rng = new Rng(5);
        var sums = new HashSet<int>();
        var differences = new HashSet<int>();
        for (var i = 0; i < 20000; i++)
        {
            var cloud = PO_Rules.Random(rng);
            (cloud.Text.Contains('+') ? sums : differences).Add(cloud.Value);
        }
        // Range takes a start and a count: sums must cover 2 to 10, since two positive numbers
        // make at least 2, and differences 1 to 9.
        Assert.Equal(Enumerable.Range(2, 9), sums.Order());
        Assert.Equal(Enumerable.Range(1, 9), differences.Order());
        // A target of 0 comes only from a forced cloud, a number less itself.
        Assert.DoesNotContain(0, sums.Concat(differences));
    }

    [Fact]
    public void Forced_clouds_for_a_target_are_sums_only_when_the_first_number_fits_under_it()
    {
        var rng = new Rng(3);
        var texts = new HashSet<string>();
        for (var i = 0; i < 4000; i++)
            texts.Add(PO_Rules.Forced(0, rng).Text);
        // The backreference demands the same number on both sides, as in 7-7.
        Assert.All(texts, t => Assert.Matches(@"^(\d+)-\1$", t));
        for (var i = 0; i < 4000; i++)
            texts.Add(PO_Rules.Forced(10, rng).Text);
        // The set still holds the texts for 0, but none of them can equal these three, which all
        // come to 10.
        Assert.Contains("4+6", texts);
        Assert.Contains("13-3", texts);
        Assert.Contains("20-10", texts);
    }

    [Fact]
    public void Targets_run_from_0_to_10_both_included()
    {
        var rng = new Rng(8);
        var seen = Enumerable.Range(0, 2000).Select(_ => PO_Rules.DrawTarget(rng)).ToHashSet();
        Assert.Equal(Enumerable.Range(0, 11), seen.Order());
    }

    [Theory]
    [InlineData(0, 3f, 5f, 1f, 10)]
    [InlineData(20, 2f, 3.5f, 2f, 25)]
    [InlineData(30, 1.5f, 2.75f, 2.5f, 32)]
    [InlineData(40, 1f, 2f, 3f, 40)]
    [InlineData(95, 1f, 2f, 3f, 40)]
    public void The_pace_rises_with_the_level_up_to_40_and_holds_there(int level, float between, float forced, float speed, int needed)
    {
        // Level 95 must give the same pace as level 40.
        var pace = PO_Level.For(level);
        Assert.Equal((between, forced, speed, needed),
            (pace.timeBetweenNubes, pace.timeBetweenCorrect, pace.nubeSpeed, pace.neededScore));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(7, 6)]
    public void A_wrong_cloud_takes_a_step_back_but_never_below_empty(int score, int after) =>
        Assert.Equal(after, PO_Rules.AfterWrong(score));
}
