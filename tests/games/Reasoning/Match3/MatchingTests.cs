/*
 * Pins the matching rules on boards written as text, in three layers. GetMatchType judges one cell
 * by the lengths of its vertical and horizontal lines, isMatch floods from a tile to fill
 * matchList and mark special tiles through afterDestroyItem, and Combine says what two swapped
 * items make together. The grant of an item depends on the tile the search starts from, so the
 * tests choose that tile with care.
 */
using BrainGames.Games.Reasoning.Match3;
using MatchType = BrainGames.Games.Reasoning.Match3.MatchType;

namespace BrainGames.Games.Tests.Reasoning.Match3;

public class MatchingTests
{
    /// <summary>
    /// When several kinds fit, the longest line decides: five down with three across is Match5,
    /// although two lines cross there, while four across with three down is MatchBoth.
    /// </summary>
    [Theory]
    [InlineData(MatchType.None, "R R G Y", "G B R B", "B Y G R")]
    [InlineData(MatchType.Match3Horizontal, "R R R Y", "G B G B", "B Y B R")]
    [InlineData(MatchType.Match4Horizontal, "R R R R", "G B G B", "B Y B Y")]
    [InlineData(MatchType.Match3Vertical, "R G B Y", "R B G B", "R Y B R")]
    [InlineData(MatchType.Match4Vertical, "R G B", "R B G", "R Y B", "R G Y")]
    // An L, a T and a cross of two lines of three or four
    [InlineData(MatchType.MatchBoth, "R R R", "R B G", "R Y B")]
    [InlineData(MatchType.MatchBoth, "R R R R", "R B G B", "R Y B Y")]
    [InlineData(MatchType.Match5, "R R R R R", "G B G B G", "B Y B Y B")]
    [InlineData(MatchType.Match5, "R R R", "R B G", "R Y B", "R G Y", "R B G")]
    // A colour bomb or a hole ends a run, whatever colour it hides
    [InlineData(MatchType.None, "R R R* G", "G B G B", "B Y B R")]
    [InlineData(MatchType.None, "R R . G", "G B G B", "B Y B R")]
    public void The_match_of_the_top_left_cell_follows_its_two_lines(MatchType expected, params string[] rows)
    {
        var board = BoardText.Make(rows);
        Assert.Equal(expected, board.GetMatchType(0, 0));
    }

    [Theory]
    // A horizontal four earns a column tile, a vertical four a row tile, two crossing lines a square tile,
    // five in a line a colour bomb; the tile the search starts from takes it.
    [InlineData(ItemType.Vertical, 4, "R R R R", "G B G B", "B Y B Y")]
    [InlineData(ItemType.Horizontal, 4, "R G B", "R B G", "R Y B", "R G Y")]
    [InlineData(ItemType.Box, 5, "R R R", "R B G", "R Y B")]
    [InlineData(ItemType.Ultimate, 5, "R R R R R", "G B G B G", "B Y B Y B")]
    [InlineData(ItemType.None, 3, "R R R Y", "G B G B", "B Y B R")]
    public void A_search_lists_the_group_and_grants_one_special_tile_to_where_it_starts(ItemType earned, int group, params string[] rows)
    {
        var board = BoardText.Make(rows);
        Assert.True(board.isMatch(board[0, 0]));
        // Crossing lines share their corner, so an L of three and three holds 3 + 3 - 1 = 5 tiles.
        Assert.Equal(group, board.matchList.Count);
        Assert.Equal(earned, board[0, 0].afterDestroyItem);
        // Counts over the whole group, so that a second tile marked by mistake fails the test even
        // when the starting tile is right.
        Assert.Equal(earned == ItemType.None ? 0 : 1, board.matchList.Count(b => b.afterDestroyItem != ItemType.None));
    }

    [Fact]
    public void One_search_grants_a_higher_kind_after_a_lower_one_but_never_the_same_kind_twice()
    {
        // From the top of a vertical four (a row tile), the flood reaches the corner of an L (a square tile);
        // the second vertical four further on earns nothing more.
        var board = BoardText.Make(
            "R G B G",
            "R B G B",
            "R Y B Y",
            "R R R Y",
            "G B R B",
            "B Y R G",
            "Y G R B");
        Assert.True(board.isMatch(board[0, 0]));
        Assert.Equal(ItemType.Horizontal, board[0, 0].afterDestroyItem);
        // This corner has four down and three across, which makes a Box, a kind above the
        // Horizontal already granted.
        Assert.Equal(ItemType.Box, board[3, 0].afterDestroyItem);
        // This cell is a corner too, three across and four down, but Box has been given; the foot
        // of its column would earn Horizontal, given as well.
        Assert.Equal(ItemType.None, board[3, 2].afterDestroyItem);
        Assert.Equal(ItemType.None, board[6, 2].afterDestroyItem);
        // Four in the first column, two more along row 3 and three more down column 2.
        Assert.Equal(9, board.matchList.Count);
    }

    [Fact]
    public void Without_items_lines_of_four_or_more_earn_nothing()
    {
        var board = BoardText.Make("R R R R R", "G B G B G", "B Y B Y B");
        // With items on, the same row of five would earn an Ultimate.
        board.useItems = false;
        Assert.True(board.isMatch(board[0, 2]));
        Assert.All(board.matchList, b => Assert.Equal(ItemType.None, b.afterDestroyItem));
    }

    [Fact]
    public void Busy_tiles_and_colour_bombs_never_join_the_list()
    {
        var board = BoardText.Make("R R R R*", "G B G B", "B Y B Y");
        board[0, 1].SetState(Block.State.Action);
        Assert.False(board.isMatch(board[0, 1]));
        // The busy tile is left out of the list yet still bridges the line: without it the red
        // tiles at columns 0 and 2 would not add up to three.
        Assert.True(board.isMatch(board[0, 0]));
        Assert.Equal([board[0, 0], board[0, 2]], board.matchList);
    }

    [Fact]
    public void The_combination_of_two_items_does_not_depend_on_which_was_dragged()
    {
        // Each pair is written in one order, and a pair that is missing is expected to give None,
        // such as a plain tile with a Horizontal.
        var expected = new Dictionary<(ItemType, ItemType), ItemCombineType>
        {
            [(ItemType.None, ItemType.Ultimate)] = ItemCombineType.Ultimate,
            [(ItemType.Horizontal, ItemType.Horizontal)] = ItemCombineType.Both,
            [(ItemType.Horizontal, ItemType.Vertical)] = ItemCombineType.Both,
            [(ItemType.Vertical, ItemType.Vertical)] = ItemCombineType.Both,
            [(ItemType.Horizontal, ItemType.Box)] = ItemCombineType.BoxAndBoth,
            [(ItemType.Vertical, ItemType.Box)] = ItemCombineType.BoxAndBoth,
            [(ItemType.Box, ItemType.Box)] = ItemCombineType.BoxAndBox,
            [(ItemType.Horizontal, ItemType.Ultimate)] = ItemCombineType.UltimateAndBoth,
            [(ItemType.Vertical, ItemType.Ultimate)] = ItemCombineType.UltimateAndBoth,
            [(ItemType.Box, ItemType.Ultimate)] = ItemCombineType.UltimateAndBox,
            [(ItemType.Ultimate, ItemType.Ultimate)] = ItemCombineType.UltimateAndUltimate,
        };
        // Going through the enum's values covers each ordered pair, so a new item must combine to
        // None until it is entered above.
        foreach (var a in Enum.GetValues<ItemType>())
            foreach (var b in Enum.GetValues<ItemType>())
            {
                // Looks up the pair as given, then reversed, then falls back to None: (Ultimate,
                // Box) is not listed, but (Box, Ultimate) is and gives UltimateAndBox.
                var want = expected.GetValueOrDefault((a, b), expected.GetValueOrDefault((b, a), ItemCombineType.None));
                Assert.Equal(want, MatchBoard.Combine(a, b));
            }
    }
}
