/*
 * Fixes the rules that the rest of the game builds on: where grid numbers stand on the board,
 * which level a stored number plays, how an edge is coloured by its passes, and how difficulty is
 * counted. They are called directly, without a scene.
 */
using System.Numerics;
using BrainGames.Games.Coordination.StarLine;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Tests.Coordination.StarLine;

public class ST_RulesTests
{
    [Theory]
    [InlineData(1, -2f, 3.7f)]
    [InlineData(2, -4f / 3f, 3.7f)]
    [InlineData(9, 10f / 3f, 3.7f)]
    [InlineData(10, -8f / 3f, 3.7f)]
    [InlineData(11, -2f, 3.7f - 0.46667f)]
    [InlineData(20, -8f / 3f, 3.7f - 0.46667f)]
    [InlineData(35, 2f / 3f, 3.7f - 3 * 0.46667f)]
    public void Grid_numbers_stand_ten_to_a_row_with_the_tenth_left_of_the_first(int grid, float x, float y)
    {
        // A column is 2/3 wide and a row 0.46667 high, with column 0 at x = -8/3. Grid 35 is
        // column 5 of row 3, so x = -8/3 + 10/3 = 2/3 and y = 3.7 - 3 * 0.46667.
        var at = GridManager.GetGridManger().GetPosForGrid(grid);
        Assert.Equal(x, at.X, 4);
        Assert.Equal(y, at.Y, 4);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 0)]
    [InlineData(35, 3)]
    [InlineData(86, 8)]
    public void Grid_at_undoes_the_mapping(int grid, int row)
    {
        Assert.Equal(row, GridManager.RowOf(grid));
        // The tenth number is the awkward one: 10 has column 0 but belongs to row 0, so column 0
        // of row 0 must give back 10 and not 0.
        Assert.Equal(grid, GridManager.GridAt(GridManager.ColumnOf(grid), row));
    }

    [Fact]
    public void The_grid_manager_is_one_instance()
    {
        Assert.Same(GridManager.GetGridManger(), GridManager.GetGridManger());
    }

    /// <summary>
    /// Stored numbers count from 0: 123 = 2 * 50 + 23 is the 24th level of the third package. A
    /// negative number plays the first level.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(49, 1, 50)]
    [InlineData(50, 2, 1)]
    [InlineData(123, 3, 24)]
    [InlineData(299, 6, 50)]
    [InlineData(-4, 1, 1)]
    public void A_stored_level_plays_its_package_and_level_in_order(int stored, int package, int level)
    {
        var choice = ST_Rules.LevelFor(stored, new Rng(1));
        Assert.Equal((package, level), (choice.FilePackage, choice.FileLevel));
        Assert.Equal($"Package_{package}/level_{level}", ST_LevelLoader.PathOf(choice));
    }

    [Fact]
    public void Past_the_last_level_a_level_of_package_5_or_6_is_drawn_and_both_are_drawn()
    {
        // One Rng serves the whole loop, so the draws differ from each other.
        var rng = new Rng(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            var choice = ST_Rules.LevelFor(300 + i * 37, rng);
            Assert.InRange(choice.FilePackage, 5, 6);
            Assert.InRange(choice.FileLevel, 1, 50);
            seen.Add(choice.FilePackage);
        }
        // The range check above lets in 5 and 6 alone, so two distinct values mean that both came
        // up.
        Assert.Equal(2, seen.Count);
    }

    /// <summary>
    /// Alpha starts at 0.6 and gains 0.2 a pass up to 1: three passes of five would give 1.2 and
    /// stay at 1. The last pass needed switches to the theme's colour.
    /// </summary>
    public static TheoryData<int, int, float?> Colours => new()
    {
        // (passes made, passes needed, red's alpha; null: the theme's done colour)
        { 0, 3, 0.6f }, { 1, 3, 0.8f }, { 2, 3, 1f }, { 3, 3, null },
        { 0, 2, 0.6f }, { 1, 2, 0.8f }, { 2, 2, null },
        { 0, 5, 0.6f }, { 3, 5, 1f }, { 4, 5, 1f },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void A_multi_pass_edge_goes_from_faint_red_to_the_themes_colour(int passes, int needed, float? alpha)
    {
        var colour = ST_Rules.LineColour(passes, needed, Palette.Gold);
        Assert.Equal(alpha is null ? Palette.Gold : Palette.Failure.WithAlpha(alpha.Value), colour);
    }

    /// <summary>
    /// Tags 0 and 1 both stand for a single pass, so they must colour alike.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_one_pass_edge_is_grey_until_travelled(int pathTag)
    {
        Assert.Equal(ST_Rules.PendingLine, ST_Rules.LineColour(0, pathTag, Palette.Gold));
        Assert.Equal(Palette.Gold, ST_Rules.LineColour(1, pathTag, Palette.Gold));
    }

    [Fact]
    public void Difficulty_counts_every_pass_and_every_edge_with_a_rule_of_its_own()
    {
        Assert.Equal(3, ST_Rules.Difficulty(Constellations.Parse("1-2 2-3 3-1")));
        // 2 + 1 for the double edge, 1 + 1 for the one-way one.
        Assert.Equal(5, ST_Rules.Difficulty(Constellations.Parse("1-2*2 2>3")));
    }
}
