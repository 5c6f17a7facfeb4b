/*
 * Tests the board's rules without a scene, from the choice of a target to the result of each tap.
 * The broad tests play whole levels over many seeds through PlayToTheEnd, which looks for a
 * selection that makes each target. The others use Laid to fix the tile values, so that the target
 * and every sum can be checked by hand. Tiles are given row by row, and a single value fills the
 * grid.
 */
using BrainGames.Games.Reasoning.Sumon;
using static BrainGames.Games.Tests.Reasoning.Sumon.SumonPlay;

namespace BrainGames.Games.Tests.Reasoning.Sumon;

public class SU_BoardTests
{
    public static TheoryData<int, int, int, int> Grids => new()
    {
        // A range topped below 10 is where a lone first tile used to become the whole target.
        { 2, 2, 2, 5 }, { 3, 3, 2, 4 }, { 2, 3, 5, 9 }, { 4, 4, 3, 8 }, { 5, 5, 10, 16 }, { 10, 10, 25, 40 }, { 1, 1, 2, 9 },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void Every_target_can_be_reached_with_the_tiles_left_until_the_level_is_won(int rows, int cols, int min, int max)
    {
        // Fixed seeds make the draws repeatable, and the failure message names the seed to replay.
        for (var seed = 1; seed <= 300; seed++)
        {
            var board = new SU_Board(new Rng(seed));
            board.Start(Level(rows, cols, min, max));
            PlayToTheEnd(board, $"seed {seed}");
        }
    }

    [Fact]
    public void Every_target_of_every_shipped_level_can_be_reached()
    {
        foreach (var level in SU_LevelTests.LoadShipped())
            for (var seed = 1; seed <= 40; seed++)
            {
                var board = new SU_Board(new Rng(seed));
                board.Start(level);
                PlayToTheEnd(board, $"level {level.code_}, seed {seed}");
            }
    }

    private static void PlayToTheEnd(SU_Board board, string run)
    {
        var tiles = board.numbersLeft;
        for (var round = 1; ; round++)
        {
            // Selection gives null when no tiles left can make the target, which is the failure
            // this test looks for.
            var selection = Selection(board);
            Assert.True(selection != null, $"{run}: the target {board.target} cannot be made from [{string.Join(",", Left(board))}]");
            // Tile values are positive, so the sum stays below the target until the last tile, and
            // each earlier tap can only select.
            for (var i = 0; i < selection.Count - 1; i++)
                Assert.Equal(SU_ClickResult.Selected, board.ClickOnNumber(selection[i]));
            var result = board.ClickOnNumber(selection[^1]);
            if (result == SU_ClickResult.Won)
            {
                // Each round clears one target, so the board's count of operations must equal the
                // number of rounds.
                Assert.Equal(round, board.operationsAmount);
                Assert.DoesNotContain(board.numbers.SelectMany(r => r), t => t.isActive);
                return;
            }
            Assert.Equal(SU_ClickResult.Cleared, result);
            // A cleared target takes at least one tile, so a level cannot need more rounds than it
            // has tiles. This also keeps the loop from running on if the board stops emptying.
            Assert.True(round < tiles, $"{run}: more targets than tiles");
        }
    }

    private static IEnumerable<int> Left(SU_Board board) => board.numbers.SelectMany(r => r).Where(t => t.isActive).Select(t => t.value);

    [Fact]
    public void Tiles_that_reach_the_top_of_the_range_alone_never_become_a_one_tile_target()
    {
        for (var seed = 1; seed <= 200; seed++)
        {
            // Each 9 alone is already above the range of 2 to 5. With four tiles left a target
            // takes exactly two, hence 18.
            var board = Laid(seed, 2, 2, 2, 5, 9);
            // No single 9 can be selected on its own while others remain, and only two make 18.
            Assert.Equal(18, board.target);
        }
    }

    [Theory]
    [InlineData(4, 2, 2)]
    [InlineData(5, 2, 2)]
    [InlineData(6, 2, 3)]
    [InlineData(7, 2, 3)]
    [InlineData(8, 2, 4)]
    [InlineData(9, 2, 4)]
    [InlineData(10, 2, 5)]
    [InlineData(14, 2, 5)]
    public void A_target_takes_two_tiles_to_half_of_those_left_and_never_more_than_five(int tiles, int fewest, int most)
    {
        // With every tile a 1 and a wide range, a target is its number of tiles.
        var seen = new SortedSet<int>();
        // Two hundred seeds are enough for each allowed number to turn up. The set must equal the
        // full range, so a number that is missing fails as well as one too many: 7 tiles must give
        // both 2 and 3, and 14 stop at 5 although half is 7.
        for (var seed = 1; seed <= 200; seed++)
            seen.Add(Laid(seed, 1, tiles, 1, 100, 1).target);
        Assert.Equal(Enumerable.Range(fewest, most - fewest + 1), seen);
    }

    [Theory]
    [InlineData(new[] { 4, 2, 3 }, 9)]
    [InlineData(new[] { 6, 8 }, 14)]
    [InlineData(new[] { 7 }, 7)]
    public void With_fewer_than_four_tiles_left_the_target_is_all_of_them(int[] values, int target)
    {
        // The range of 20 to 30 is out of reach for these values, which shows that it does not
        // matter for the last few tiles.
        var board = Laid(3, 1, values.Length, 20, 30, values);
        Assert.Equal(target, board.target);
        Assert.Equal(values.Length, board.numbersLeft);
    }

    [Fact]
    public void The_last_tile_drawn_brings_the_sum_into_the_range_when_one_can()
    {
        // Targets here take two tiles, and each value has one partner that makes 5: 1 with 4 and 2
        // with 3. Whichever is drawn first, the second must be its partner.
        for (var seed = 1; seed <= 200; seed++)
            Assert.Equal(5, Laid(seed, 2, 2, 5, 5, 1, 2, 3, 4).target);
    }

    [Fact]
    public void Tapping_below_the_target_selects_and_tapping_again_lets_go()
    {
        var board = Laid(1, 2, 2, 5, 5, 1, 2, 3, 4);
        var one = board.numbers[0][0];
        Assert.Equal(SU_ClickResult.Selected, board.ClickOnNumber(one));
        Assert.Equal((1, true), (board.totalSum, one.isSelected));
        // A second tap takes the value back out of the sum, so it is neither a miss nor an
        // operation.
        Assert.Equal(SU_ClickResult.Deselected, board.ClickOnNumber(one));
        Assert.Equal((0, false), (board.totalSum, one.isSelected));
        Assert.Empty(board.selectedNumbers);
    }

    [Fact]
    public void Making_the_target_with_two_tiles_clears_them_and_sets_the_next_target()
    {
        var board = Laid(1, 2, 2, 5, 5, 1, 2, 3, 4);
        var (one, four) = (board.numbers[0][0], board.numbers[1][1]);
        board.ClickOnNumber(one);
        Assert.Equal(SU_ClickResult.Cleared, board.ClickOnNumber(four));
        Assert.False(one.isActive || four.isActive || one.isSelected || four.isSelected);
        // The tiles left are 2 and 3. Being fewer than four, they are all used for the next
        // target, which is again 5.
        Assert.Equal((1, 2, 0, 5), (board.operationsAmount, board.numbersLeft, board.totalSum, board.target));
        Assert.Equal(SU_ClickResult.Ignored, board.ClickOnNumber(one));
    }

    [Fact]
    public void One_tile_that_equals_the_target_while_others_remain_is_a_miss()
    {
        var board = Laid(1, 2, 2, 5, 5, 5, 1, 4, 2);
        // The target is set by hand, because the one drawn at the start is made of two tiles and
        // need not equal a single one.
        board.target = 5;
        var five = board.numbers[0][0];
        // The sum is right, but a single tile counts only when it is the last. The miss clears the
        // selection and adds no operation.
        Assert.Equal(SU_ClickResult.Missed, board.ClickOnNumber(five));
        Assert.True(five.isActive);
        Assert.False(five.isSelected);
        Assert.Equal((0, 0), (board.totalSum, board.operationsAmount));
    }

    [Fact]
    public void Passing_the_target_drops_the_whole_selection()
    {
        var board = Laid(1, 2, 2, 5, 5, 1, 2, 3, 4);
        board.ClickOnNumber(board.numbers[0][1]);
        // 2 and 4 make 6, one over the target. Both tiles are let go, not just the one tapped
        // last, and both stay on the board.
        Assert.Equal(SU_ClickResult.Missed, board.ClickOnNumber(board.numbers[1][1]));
        Assert.All(board.numbers.SelectMany(r => r), t => Assert.True(t.isActive && !t.isSelected));
        Assert.Empty(board.selectedNumbers);
    }

    [Fact]
    public void The_last_tile_alone_wins()
    {
        var board = Laid(1, 1, 1, 20, 30, 6);
        Assert.Equal(6, board.target);
        // No other tile remains, so the rule against one-tile targets does not apply.
        Assert.Equal(SU_ClickResult.Won, board.ClickOnNumber(board.numbers[0][0]));
        Assert.Equal((0, 1), (board.numbersLeft, board.operationsAmount));
    }

    [Fact]
    public void Taps_are_ignored_until_a_target_is_set()
    {
        var board = Laid(1, 2, 2, 5, 5, 1, 2, 3, 4);
        board.isInteractable = false;
        // The tile itself could be selected; only the board's flag turns the tap away, and the sum
        // stays untouched.
        Assert.Equal(SU_ClickResult.Ignored, board.ClickOnNumber(board.numbers[0][0]));
        Assert.Equal(0, board.totalSum);
    }

    [Fact]
    public void A_new_grid_holds_digits_one_to_nine()
    {
        var board = new SU_Board(new Rng(5));
        board.Start(Level(10, 10, 20, 30));
        var values = board.numbers.SelectMany(r => r).Select(t => t.value).ToHashSet();
        // Equality with the full range checks both ways: no value lies outside 1 to 9, and with
        // this seed each digit occurs among the 100 tiles.
        Assert.Equal(Enumerable.Range(1, 9), values.Order());
        Assert.Equal((100, 0, 0, true), (board.numbersLeft, board.operationsAmount, board.totalSum, board.isInteractable));
    }
}
