using BrainGames.Games.Reasoning.Match3;

namespace BrainGames.Games.Tests.Reasoning.Match3;

/// <summary>The seven combinations, each fired by dragging the left tile of a pair in row 2 (or row 0) onto the right one.</summary>
public class CombinationTests
{
    private static Match3Game Fire(int row, string left, string right, out Block dragged, out Block other)
    {
        var game = new Match3Game();
        var board = (string[])SwapTests.Still.Clone();
        var cells = board[row].Split(' ');
        (cells[2], cells[3]) = (left, right);
        board[row] = string.Join(' ', cells);
        game.Apply(board);
        (dragged, other) = (game.Board[row, 2], game.Board[row, 3]);
        game.Drag(row, 2, 0, 1);
        // The swap takes 0.2 seconds; the combination starts, and counts its combo, on the frame it ends.
        RunUntil(game, () => game.Score.combo > 0);
        return game;
    }

    private static void RunUntil(Match3Game game, Func<bool> done)
    {
        for (var i = 0; i < 600 && !done(); i++)
            game.Frame();
        Assert.True(done());
    }

    // Tiles being destroyed, the pair left out.
    private static int Busy(Match3Game game, Block a, Block b)
    {
        var count = 0;
        foreach (var t in game.Board.blocks)
            if (t != a && t != b && t.state == Block.State.Action)
                count++;
        return count;
    }

    private static int Destroyed(MatchScore s) => s.destroyedRed + s.destroyedGreen + s.destroyedBlue + s.destroyedYellow;

    [Theory]
    // Two line tiles: the dragged tile's column and row, the pair left out.
    [InlineData(2, "B-", "R|", 9, true)]
    // A line and a square tile: the three rows about the dragged tile at once, its three columns 0.3 seconds later;
    // on the top row only two rows exist.
    [InlineData(2, "B#", "R-", 16, true)]
    [InlineData(0, "R#", "B-", 10, true)]
    // Two square tiles: the 5 x 5 square about the dragged tile, without stopping the board.
    [InlineData(2, "B#", "R#", 23, false)]
    public void Area_combinations_take_their_area_at_once(int row, string left, string right, int taken, bool holdsBoard)
    {
        var game = Fire(row, left, right, out var a, out var b);
        Assert.Equal(taken, Busy(game, a, b));
        Assert.Equal(holdsBoard, game.Board.IsStopped);
        Assert.Equal(1, game.Score.combo);
        Assert.Equal(100 * taken, game.Score.curScore);
        game.UntilCalm();
        AssertCalm(game);
    }

    [Fact]
    public void A_line_and_a_square_tile_take_the_three_columns_after_the_rows()
    {
        var game = Fire(2, "B#", "R-", out var a, out var b);
        game.Seconds(0.31f);
        // Rows 1 to 3 are gone by now; columns 2 to 4 take the other three rows of theirs.
        Assert.Equal(16 + 9, Destroyed(game.Score));
        game.UntilCalm();
        AssertCalm(game);
    }

    [Fact]
    public void A_colour_bomb_and_a_plain_tile_destroy_that_colour_one_by_one_and_spare_other_bombs()
    {
        var board = (string[])SwapTests.Still.Clone();
        board[4] = "R* B R B R B";
        var game = new Match3Game();
        game.Apply(board);
        var otherBomb = game.Board[4, 0];
        var (a, b) = (game.Board[2, 2], game.Board[2, 3]);
        BoardText.Apply(game.Board, Replace(board, 2, "B*", "R"));
        game.Frame();
        game.Drag(2, 2, 0, 1);
        RunUntil(game, () => game.Score.destroyedRed == 1);
        // Red tiles: three of row 0, two of row 4 (the bomb among them is spared) and two of row 2; the red tile of
        // the pair refuses, in its turn, and still takes its tenth of a second.
        var seen = new List<int>();
        for (var i = 0; i < 9; i++)
        {
            seen.Add(game.Score.destroyedRed);
            game.Seconds(0.1f);
        }
        Assert.Equal([1, 2, 3, 4, 4, 5, 6, 7, 7], seen);
        Assert.True(game.Board.IsStopped);
        game.UntilCalm();
        Assert.Equal(ItemType.Ultimate, otherBomb.item);
        Assert.NotEqual(Block.State.Empty, otherBomb.state);
        AssertCalm(game);
    }

    [Fact]
    public void A_colour_bomb_and_a_line_tile_turn_that_colour_into_line_tiles_that_all_fire()
    {
        var game = Fire(2, "B*", "R-", out var a, out var b);
        var reds = new List<Block>();
        game.Board.GetBlocksUltimate(BlockType.Red, reds);
        reds.Remove(b);
        game.Seconds(0.1f * reds.Count + 0.05f);
        Assert.All(reds, t => Assert.Contains(t.item, new[] { ItemType.Horizontal, ItemType.Vertical }));
        game.Seconds(1.5f);
        Assert.True(Destroyed(game.Score) > reds.Count);
        game.UntilCalm();
        AssertCalm(game);
    }

    [Fact]
    public void A_colour_bomb_and_a_square_tile_turn_that_colour_into_square_tiles()
    {
        var game = Fire(2, "B*", "R#", out var a, out var b);
        var reds = new List<Block>();
        game.Board.GetBlocksUltimate(BlockType.Red, reds);
        reds.Remove(b);
        game.Seconds(0.1f * reds.Count + 0.05f);
        Assert.All(reds, t => Assert.Equal(ItemType.Box, t.item));
        game.UntilCalm();
        AssertCalm(game);
    }

    [Fact]
    public void Two_colour_bombs_destroy_every_other_tile_a_tenth_of_a_second_apart()
    {
        var game = Fire(2, "B*", "R*", out var a, out var b);
        game.Seconds(3.3f);
        Assert.Equal(34, Destroyed(game.Score));
        Assert.Equal(3400, game.Score.curScore);
        game.UntilCalm();
        AssertCalm(game);
    }

    private static string[] Replace(string[] board, int row, string left, string right)
    {
        var copy = (string[])board.Clone();
        var cells = copy[row].Split(' ');
        (cells[2], cells[3]) = (left, right);
        copy[row] = string.Join(' ', cells);
        return copy;
    }

    private static void AssertCalm(Match3Game game)
    {
        Assert.Empty(game.Board.matchList);
        Assert.Equal(0, game.Board.containerStopCount);
        Assert.Equal(0, game.Board.moveCount);
        Assert.Empty(BoardText.Lines(game.Board));
        Assert.True(game.Board.CheckDragAble());
        Assert.Equal(1, game.Score.combo);
    }
}
