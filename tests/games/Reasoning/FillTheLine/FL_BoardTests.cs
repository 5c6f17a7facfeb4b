/*
 * Tests the path drawing of FL_Board on one small ring of eight cells round a hole. A stroke is a
 * press on the start, a run of entered cells and a release; Armed performs the first two, and the
 * tests then read the road, the bridges and the looks of the cells. The release decides the
 * result: solved when the path holds every cell, failed when it is shorter, and none when it never
 * left the start or no stroke was begun.
 */
using BrainGames.Games.Reasoning.FillTheLine;
using static BrainGames.Games.Tests.Reasoning.FillTheLine.FillPanels;

namespace BrainGames.Games.Tests.Reasoning.FillTheLine;

public class FL_BoardTests
{
    // S o o
    // o . o
    // o o o
    private static FL_Board Ring() => new(Parse("Soo", "o.o", "ooo"));

    /// <summary>
    /// The road leaves out the start and must go from neighbour to neighbour, since the result of
    /// each step is not checked here.
    /// </summary>
    private static FL_Board Armed(params FL_RowCol[] road)
    {
        var board = Ring();
        Assert.True(board.PointerDown(board.Start));
        foreach (var rc in road)
            board.PointerEnter(rc);
        return board;
    }

    /// <summary>
    /// Row and column entered, expected result, then the length of the road afterwards. It starts
    /// at 2, so extending gives 3, stepping back gives 1 and a refused move leaves 2.
    /// </summary>
    public static TheoryData<int, int, FL_DragResult, int> Moves => new()
    {
        // From the head (0, 1) with the path (0, 0) (0, 1):
        { 0, 2, FL_DragResult.Extended, 3 },     // a free neighbour
        { 0, 0, FL_DragResult.Backtracked, 1 },  // the cell before the head
        { 1, 2, FL_DragResult.None, 2 },         // diagonal to the head
        { 2, 1, FL_DragResult.None, 2 },         // two steps away
        { 1, 1, FL_DragResult.None, 2 },         // not playable
        { 0, 1, FL_DragResult.None, 2 },         // the head itself
        { -1, 1, FL_DragResult.None, 2 },        // off the panel
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_held_finger_extends_the_path_to_a_side_neighbour_or_takes_back_the_last_cell(int row, int col, FL_DragResult expected, int length)
    {
        var board = Armed(RC(0, 1));
        Assert.Equal(expected, board.PointerEnter(RC(row, col)));
        Assert.Equal(length, board.Road.Count);
    }

    [Fact]
    public void A_cell_already_on_the_path_other_than_the_last_changes_nothing()
    {
        // This goes round the whole ring the other way, so the head (0, 1) ends beside the start.
        // The step to (0, 0) is therefore refused only because that cell is on the path and is not
        // the one before the head.
        var board = Armed(RC(1, 0), RC(2, 0), RC(2, 1), RC(2, 2), RC(1, 2), RC(0, 2), RC(0, 1));
        Assert.Equal(FL_DragResult.None, board.PointerEnter(RC(0, 0)));
        Assert.Equal(RC(0, 1), board.Head);
    }

    [Fact]
    public void Bridges_join_each_cell_to_the_next_and_the_head_has_none()
    {
        var board = Armed(RC(0, 1), RC(0, 2), RC(1, 2));
        Assert.Equal(
            [FL_BridgePosition.RIGHT, FL_BridgePosition.RIGHT, FL_BridgePosition.BOT, FL_BridgePosition.NONE],
            board.Road.Select(board.BridgeOf));
        // Going back to (0, 2) drops (1, 2) from the road. A bridge belongs to the cell it leaves,
        // so the new head loses its own as well.
        board.PointerEnter(RC(0, 2));
        Assert.Equal(FL_BridgePosition.NONE, board.BridgeOf(RC(0, 2)));
        Assert.Equal(FL_BridgePosition.NONE, board.BridgeOf(RC(1, 2)));
        Assert.Equal((FL_CellLook.Head, FL_CellLook.Free, FL_CellLook.Path, FL_CellLook.Hidden),
            (board.LookOf(RC(0, 2)), board.LookOf(RC(1, 2)), board.LookOf(RC(0, 0)), board.LookOf(RC(1, 1))));
    }

    [Fact]
    public void Releasing_with_every_cell_on_the_path_solves_the_panel()
    {
        var board = Ring();
        Assert.Equal(FL_ReleaseResult.Solved,
            Trace(board, [RC(0, 0), RC(0, 1), RC(0, 2), RC(1, 2), RC(2, 2), RC(2, 1), RC(2, 0), RC(1, 0)]));
        Assert.Equal((8, false), (board.Road.Count, board.isDragging));
    }

    [Fact]
    public void Releasing_early_takes_the_path_back_to_the_start_and_shows_every_toy_again()
    {
        var board = Armed(RC(0, 1), RC(0, 2), RC(1, 2));
        Assert.Equal(FL_ReleaseResult.Failed, board.PointerUp());
        Assert.Equal([board.Start], board.Road);
        Assert.False(board.isDragging);
        foreach (var rc in new[] { RC(0, 1), RC(0, 2), RC(1, 2) })
            Assert.Equal((FL_CellLook.Free, FL_BridgePosition.NONE), (board.LookOf(rc), board.BridgeOf(rc)));
        // The start never leaves the road, so after a failure it looks like the head, not like a
        // free cell.
        Assert.Equal((FL_CellLook.Head, FL_BridgePosition.NONE), (board.LookOf(board.Start), board.BridgeOf(board.Start)));
    }

    [Fact]
    public void A_release_that_never_left_the_start_ends_the_stroke_so_a_free_finger_draws_nothing()
    {
        var board = Armed();
        Assert.Equal(FL_ReleaseResult.None, board.PointerUp());
        Assert.False(board.isDragging);
        // (0, 1) would extend an armed path, so None here shows that the release has ended the
        // stroke.
        Assert.Equal(FL_DragResult.None, board.PointerEnter(RC(0, 1)));
        Assert.Single(board.Road);
    }

    [Fact]
    public void Only_a_press_on_the_start_arms_a_stroke()
    {
        var board = Ring();
        Assert.False(board.PointerDown(RC(0, 1)));
        Assert.Equal(FL_DragResult.None, board.PointerEnter(RC(0, 1)));
        Assert.Equal(FL_ReleaseResult.None, board.PointerUp());
    }

    [Fact]
    public void The_playable_cells_and_the_start_are_the_cells_to_fill()
    {
        // Nine cells less the hole in the middle make 8, the start included. The second panel has
        // two starts, which the constructor refuses.
        Assert.Equal(8, Ring().cellsToFill);
        Assert.Throws<ArgumentException>(() => new FL_Board(Parse("So", "oS")));
    }

    /// <summary>
    /// The reference time is 5 x 10 = 50 seconds. Below it the score is full, 75 lies halfway to
    /// twice the reference and gives 50, and from 100 seconds on it stays at 0.
    /// </summary>
    [Theory]
    [InlineData(49f, 100)]
    [InlineData(75f, 50)]
    [InlineData(100f, 0)]
    [InlineData(101f, 0)]
    public void Five_panels_at_ten_seconds_each_score_by_the_time_taken(float seconds, int score) =>
        Assert.Equal(score, BrainGames.Frame.FrameScores.AgainstTarget(seconds, new FL_Level { time_ = 10 }.ReferenceTime));
}
