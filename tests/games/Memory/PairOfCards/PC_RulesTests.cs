using BrainGames.Games.Memory.PairOfCards;

namespace BrainGames.Games.Tests.Memory.PairOfCards;

public class PC_RulesTests
{
    [Theory]
    [InlineData(12, 20, 0, 6)]  // six consecutive pictures, each on two cards
    [InlineData(12, 20, 18, 4)] // 18 and 19, then wraps to 0 to 3
    [InlineData(6, 2, 0, 1)]    // a family smaller than the round: pictures repeat past a pair
    public void A_round_deals_consecutive_pictures_in_pairs_and_moves_the_pointer_on(int cards, int family, int from, int next)
    {
        var pointer = from;
        var values = PC_Rules.Deal(cards, ref pointer, family, new Rng(3));
        Assert.Equal(next, pointer);
        var expected = Enumerable.Range(0, cards / 2).Select(k => (from + k) % family).SelectMany(v => new[] { v, v });
        Assert.Equal(expected.Order(), values.Order());
    }

    [Fact]
    public void Four_rounds_of_twelve_deal_twenty_four_different_pictures()
    {
        var pointer = 0;
        var dealt = Enumerable.Range(0, 4).SelectMany(_ => PC_Rules.Deal(12, ref pointer, 30, new Rng(5)).Distinct()).ToList();
        Assert.Equal(24, dealt.Distinct().Count());
    }

    [Theory]
    [InlineData(0, 60f, 100)]   // no errors, at the target time
    [InlineData(0, 90f, 70)]    // half again the target: the whole time share is lost
    [InlineData(12, 60f, 30)]   // errors on a quarter of all cards dealt: the whole error share is lost
    [InlineData(12, 200f, 0)]
    [InlineData(6, 75f, 50)]    // half of each share: exactly 50, which loses
    public void The_score_can_fall_low_enough_to_lose(int errors, float playTime, int score)
    {
        Assert.Equal(score, PC_Rules.Score(errors, 12, 4, playTime, 60f));
        Assert.Equal(score > PC_Rules.WinningScore, score >= 51);
    }

    [Fact]
    public void Every_family_but_random_has_enough_pictures_for_the_largest_round_and_random_deals_a_real_one()
    {
        var largest = ShippedData.Load<PC_LevelLoader, PC_Level>().Max(l => l.cardAmount_);
        foreach (var family in Enum.GetValues<PC_Families>().Where(f => f != PC_Families.Random))
            Assert.True(PC_Art.LoadAll(PC_Art.Folder + family).Length >= largest / 2, family.ToString());
        Assert.Empty(PC_Art.LoadAll(PC_Art.Folder + "Random"));
        Rand.Seed(2);
        for (var i = 0; i < 20; i++)
            Assert.NotEqual(PC_Families.Random, PC_Rules.FamilyToDeal(PC_Families.Random));
        Assert.Equal(PC_Families.Flores, PC_Rules.FamilyToDeal(PC_Families.Flores));
    }

    [Fact]
    public void The_shipped_table_loads_with_even_counts_that_fit_their_grid_and_rise()
    {
        var levels = ShippedData.Load<PC_LevelLoader, PC_Level>();
        Assert.Equal(30, levels.Count);
        Assert.Contains(levels, l => l.family_ != PC_Families.Comida);
        for (var i = 0; i < levels.Count; i++)
        {
            var l = levels[i];
            Assert.True(l.cardAmount_ % 2 == 0 && l.cardAmount_ <= l.rows_ * l.cols_ && l.minTime_ > 0 && l.showTime_ > 0, $"row {i + 1}");
            if (i > 0)
                Assert.True(l.cardAmount_ >= levels[i - 1].cardAmount_);
        }
        Assert.Empty(ShippedData.MissingTexts(PC_TextCodes.All));
    }
}
