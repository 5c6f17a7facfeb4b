/*
 * Checks the rules of the painting board without a scene. Layout parses a drawn maze, PaintBoard
 * holds the ball and the painted tiles, and Roll moves the ball and returns where it stopped, how
 * far it went, what it painted and whether it won. Cells are x then y from the top left, counting
 * from 0 with the rock border included.
 */
using BrainGames.Games.Reasoning.MazePaint;

namespace BrainGames.Games.Tests.Reasoning.MazePaint;

public class PaintBoardTests
{
    /// <summary>A small layout: a loop round a pillar.</summary>
    internal const string Loop =
        "paint #FF5A5F\n" +
        "######\n" +
        "#@...#\n" +
        "#.##.#\n" +
        "#....#\n" +
        "######\n";

    internal static PM_Layout Layout(string text) => PM_LayoutFormat.Parse("test", text);

    [Fact]
    public void The_tile_under_the_ball_is_painted_before_any_roll()
    {
        var board = new PaintBoard(Layout(Loop));
        Assert.True(board.IsPainted(new Cell(1, 1)));
        Assert.Equal(1, board.PaintedCount);
        Assert.False(board.IsWon);
    }

    /// <summary>
    /// Right from (1,1) crosses (2,1), (3,1) and (4,1), so 3 tiles are painted. Up and Left meet
    /// rock at once: the roll has not moved and the count stays at the 1 painted at the start.
    /// </summary>
    [Theory]
    [InlineData(SwipeDirection.Right, 4, 1, 3)]
    [InlineData(SwipeDirection.Down, 1, 3, 2)]
    [InlineData(SwipeDirection.Up, 1, 1, 0)]
    [InlineData(SwipeDirection.Left, 1, 1, 0)]
    public void A_roll_stops_on_the_last_tile_before_an_obstacle(SwipeDirection direction, int x, int y, int painted)
    {
        var board = new PaintBoard(Layout(Loop));
        var roll = board.Roll(direction);
        Assert.Equal((new Cell(x, y), painted, painted > 0), (roll.To, roll.NewlyPainted, roll.Moved));
        Assert.Equal(new Cell(x, y), board.Ball);
        Assert.Equal(1 + painted, board.PaintedCount);
        Assert.True(board.IsPainted(roll.To));
    }

    /// <summary>
    /// Rolling right paints three tiles on top of the first. The way back covers the same three, so
    /// the count stays at 4.
    /// </summary>
    [Fact]
    public void Tiles_already_painted_are_crossed_without_counting_again()
    {
        var board = new PaintBoard(Layout(Loop));
        board.Roll(SwipeDirection.Right);
        var back = board.Roll(SwipeDirection.Left);
        Assert.Equal((new Cell(1, 1), 0), (back.To, back.NewlyPainted));
        Assert.Equal(4, board.PaintedCount);
    }

    /// <summary>
    /// This maze has no rock on the right of its middle row or below its left column, so the rolls
    /// must stop at x = 4 and y = 2, the last cells of the grid.
    /// </summary>
    [Fact]
    public void The_grid_edge_stops_a_roll_where_no_obstacle_closes_the_maze()
    {
        var board = new PaintBoard(Layout("paint #FF5A5F\n#####\n#@...\n#.###\n"));
        Assert.Equal(new Cell(4, 1), board.Roll(SwipeDirection.Right).To);
        Assert.Equal(new Cell(1, 1), board.Roll(SwipeDirection.Left).To);
        Assert.Equal(new Cell(1, 2), board.Roll(SwipeDirection.Down).To);
    }

    [Fact]
    public void The_level_is_won_the_moment_the_last_tile_is_painted_even_mid_roll()
    {
        var board = new PaintBoard(Layout(
            "paint #3DD68C\n" +
            "#####\n" +
            "#@..#\n" +
            "#.###\n" +
            "#####\n"));
        Assert.False(board.Roll(SwipeDirection.Down).Wins);
        Assert.Equal(new Cell(1, 1), board.Roll(SwipeDirection.Up).To);
        var last = board.Roll(SwipeDirection.Right);
        Assert.True(last.Wins);
        // WinningStep counts from 1. This roll crosses two tiles and the second is the last bare
        // one, so the step equals the length.
        Assert.Equal((2, 2), (last.WinningStep, last.Length));
        Assert.True(board.IsWon);

        // Round a loop from the middle of its top: the last bare tile is the first of the last roll.
        var mid = new PaintBoard(Layout(
            "paint #3DD68C\n" +
            "######\n" +
            "#.@..#\n" +
            "#.##.#\n" +
            "#....#\n" +
            "######\n"));
        // These four rolls paint 9 of the 10 floor tiles and leave (3,1). The roll left from (4,1)
        // paints it on step 1 and still runs 3 tiles to (1,1).
        foreach (var roll in new[] { SwipeDirection.Left, SwipeDirection.Down, SwipeDirection.Right, SwipeDirection.Up })
            Assert.False(mid.Roll(roll).Wins);
        var across = mid.Roll(SwipeDirection.Left);
        Assert.Equal((3, 1), (across.Length, across.WinningStep));
    }

    /// <summary>
    /// With two floor tiles, one roll wins. The way back is open, so a ball that stays at (2,0) is
    /// held by the win and not by a wall.
    /// </summary>
    [Fact]
    public void A_won_board_rolls_no_more()
    {
        var board = new PaintBoard(Layout("paint #3DD68C\n#@.#\n"));
        Assert.True(board.Roll(SwipeDirection.Right).Wins);
        var after = board.Roll(SwipeDirection.Left);
        Assert.False(after.Moved);
        Assert.Equal(new Cell(2, 0), board.Ball);
    }
}
