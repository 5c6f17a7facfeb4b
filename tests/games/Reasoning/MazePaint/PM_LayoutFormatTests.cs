/*
 * Checks the text format of a maze layout in both directions. Parse takes a name and a text whose
 * settings, paint and an optional solution, come before a grid of # for rock, . for floor and @
 * for the ball. Format must give back the same text, and a flawed text must raise a
 * PM_LayoutException that carries the layout's name and the line.
 */
using BrainGames.Games.Reasoning.MazePaint;

namespace BrainGames.Games.Tests.Reasoning.MazePaint;

public class PM_LayoutFormatTests
{
    /// <summary>
    /// The ball's own tile counts as floor: 3 in the second row, 1 in the third and 3 in the fourth
    /// make 7. A cell outside the grid, such as x = -1, reads as no floor instead of failing.
    /// </summary>
    [Fact]
    public void A_layout_reads_its_grid_paint_and_solution_and_writes_them_back()
    {
        const string text = "paint #3DD68C\nsolution RDL\n#####\n#@..#\n###.#\n#...#\n#####\n";
        var layout = PM_LayoutFormat.Parse("PM_Levels/LevelPM_3", text);
        Assert.Equal((5, 5, new Cell(1, 1), 7), (layout.Width, layout.Height, layout.Start, layout.FloorCount));
        Assert.Equal(Color.FromHex("#3DD68C"), layout.Paint);
        Assert.Equal([SwipeDirection.Right, SwipeDirection.Down, SwipeDirection.Left], layout.Solution);
        Assert.True(layout.IsFloor(new Cell(3, 2)));
        Assert.False(layout.IsFloor(new Cell(2, 2)));
        Assert.False(layout.IsFloor(new Cell(-1, 1)));
        Assert.Equal(text, PM_LayoutFormat.Format(layout));
    }

    [Fact]
    public void Windows_line_ends_and_blank_lines_read_the_same()
    {
        var layout = PM_LayoutFormat.Parse("x", "paint #3DD68C\r\n\r\n#@.#\r\n#..#\r\n");
        Assert.Equal((4, 2, 4), (layout.Width, layout.Height, layout.FloorCount));
        Assert.Empty(layout.Solution);
    }

    [Theory]
    [InlineData("#@.#\n", 0, "the paint colour is missing")]
    [InlineData("paint blue\n#@.#\n", 1, "'blue' is not a colour")]
    [InlineData("paint #12345G\n#@.#\n", 1, "not a colour")]
    [InlineData("paint #123456\npaint #123456\n#@.#\n", 2, "given twice")]
    [InlineData("paint #123456\ncolour #123456\n#@.#\n", 2, "'colour' is not a setting")]
    [InlineData("paint #123456\n#@.#\nsolution R\n", 3, "settings come before the grid")]
    [InlineData("paint #123456\nsolution RX\n#@.#\n", 2, "'X' is not a roll")]
    [InlineData("paint #123456\n", 0, "the grid is missing")]
    [InlineData("paint #123456\n#@.#\n#..\n", 3, "3 squares where the first has 4")]
    [InlineData("paint #123456\n#@o#\n", 2, "'o' is not")]
    [InlineData("paint #123456\n#@@#\n", 2, "a second ball")]
    [InlineData("paint #123456\n#..#\n", 0, "the ball '@' is missing")]
    [InlineData("paint #123456\n#@##\n", 0, "at least one more floor tile")]
    public void A_flawed_layout_is_refused_with_its_name_and_line(string text, int line, string reason)
    {
        var error = Assert.Throws<PM_LayoutException>(() => PM_LayoutFormat.Parse("PM_Levels/LevelPM_9", text));
        Assert.Equal(("PM_Levels/LevelPM_9", line), (error.Layout, error.Line));
        Assert.StartsWith(line > 0 ? $"PM_Levels/LevelPM_9, line {line}: " : "PM_Levels/LevelPM_9: ", error.Message);
        Assert.Contains(reason, error.Message);
    }
}
