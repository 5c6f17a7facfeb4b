/*
 * Pins the plain rules of the tower game by calling CT_Rules and CT_Level directly, with no scene
 * or simulated world. A level number first becomes a size, and that size then drives the deal of
 * one solution and its wrong options. CT_Level is checked apart from this, as a counter that is
 * fed right and wrong answers. Only the deal test draws random numbers, from two generators with
 * fixed seeds, so a failure repeats.
 */
using BrainGames.Games.Memory.TowerOfColors;

namespace BrainGames.Games.Tests.Memory.TowerOfColors;

public class CT_RulesTests
{
    [Theory]
    [InlineData(0, 3, 4, 0.829f)]
    [InlineData(2, 3, 4, 0.829f)]
    [InlineData(3, 4, 5, 0.771f)]
    [InlineData(6, 5, 6, 0.714f)]
    [InlineData(9, 5, 6, 0.714f)]
    [InlineData(10, 6, 7, 0.657f)]
    [InlineData(12, 6, 7, 0.657f)]
    [InlineData(13, 7, 8, 0.6f)]
    [InlineData(40, 7, 8, 0.6f)]
    public void A_level_sets_colours_options_and_the_sample_scale(int level, int colours, int options, float scale)
    {
        var size = CT_Rules.SizeFor(level);
        Assert.Equal((colours, options), (size.Colours, size.Options));
        Assert.Equal(scale, size.SampleScale, 3);
    }

    [Fact]
    public void Three_nested_squares_lose_six_units_each()
    {
        // Index 0 is the innermost square: for an outer side of 300 the three sides are 94, 194
        // and 294.
        Assert.Equal([300 / 3f - 6, 2 * 300 / 3f - 6, 300 - 6], Enumerable.Range(0, 3).Select(i => CT_Rules.SquareSide(300, i, 3)));
    }

    [Theory]
    [InlineData(700, 600, 4, 2, 289)]   // two rows share the height
    [InlineData(300, 900, 4, 2, 139)]   // a narrow area shares its width between two columns
    [InlineData(783, 595, 8, 3, 183.67f)] // many options on a wide screen take a third column
    public void Option_cells_take_the_largest_square_that_fits(float width, float height, int options, int columns, float side)
    {
        var grid = CT_Rules.Grid(width, height, options, 22);
        Assert.Equal(columns, grid.Columns);
        // With 8 options in 783 by 595 and gaps of 22, three columns need three rows, so height
        // decides: (595 - 44) / 3 = 183.67. Four columns would give only (783 - 66) / 4 = 179.25.
        Assert.Equal(side, grid.Side, 1);
        Assert.True(grid.Columns * grid.Rows >= options);
    }

    [Fact]
    public void Deals_hold_one_right_option_at_every_place_and_wrong_ones_that_differ()
    {
        var shuffle = new Rng(7);
        var draw = new Rng(8);
        var pool = Enumerable.Range(0, 8).ToList();
        var places = new HashSet<int>();
        for (var i = 0; i < 1500; i++)
        {
            var size = CT_Rules.SizeFor(i % 15);
            var deal = CT_Rules.Deal(pool, size, shuffle, draw);
            // Packs place and option count into one number, such as 87 for place 7 of 8. Places
            // stay below 10, so two pairs cannot collide.
            places.Add(deal.RightIndex + 10 * size.Options);
            Assert.Equal(size.Colours, deal.Solution.Distinct().Count());
            Assert.Equal(size.Options, deal.Options.Count);
            Assert.Equal(1, deal.Options.Count(o => o.SequenceEqual(deal.Solution)));
            Assert.Equal(deal.Solution, deal.Options[deal.RightIndex]);
        }
        // Every place of every option count, the last ones too, held the right option.
        foreach (var options in new[] { 4, 5, 6, 7, 8 })
            Assert.All(Enumerable.Range(0, options), r => Assert.Contains(r + 10 * options, places));
    }

    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 })]         // fewer ids than the largest tower
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 5, 6 })]   // a repeated id
    public void A_pool_that_cannot_deal_every_level_is_refused(int[] pool)
    {
        Assert.Throws<ArgumentException>(() => CT_Rules.Validate(pool, CT_Rules.MaxColours));
    }

    [Theory]
    [InlineData("RRRR", CT_Step.Won, 0)]
    [InlineData("RRRWR", CT_Step.Won, 1)]   // a miss in the fourth brings a fifth sequence
    [InlineData("WWRR", CT_Step.Won, 2)]
    [InlineData("WWWR", CT_Step.Lost, 3)]
    [InlineData("RRRWWWR", CT_Step.Lost, 3)]
    public void A_level_ends_at_the_first_right_answer_from_the_fourth_on(string answers, CT_Step end, int errors)
    {
        var level = new CT_Level();
        // Every answer before the last must leave the level open, which also proves it did not end
        // early. Two errors still win and three lose, but the verdict waits for a right answer at
        // the fourth sequence or later.
        for (var i = 0; i < answers.Length - 1; i++)
            Assert.Equal(CT_Step.NextSequence, level.Answer(answers[i] == 'R'));
        Assert.Equal(end, level.Answer(answers[^1] == 'R'));
        Assert.Equal(errors, level.Errors);
        Assert.True(level.Ended);
    }
}
