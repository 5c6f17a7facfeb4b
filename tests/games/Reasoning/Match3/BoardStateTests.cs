/*
 * Drives the board's rules directly, with no screen and no clock: boards come from text, and the
 * tests set tile states and the fall counter by hand. A tile goes from Idle or Move to Action when
 * destroyed, and FinishDestroy then leaves it Idle with a new item or Empty. RecordingEvents
 * stands where the screen would be, so destroyed tiles stay in Action until a test ends them
 * itself.
 */
using BrainGames.Games.Reasoning.Match3;

namespace BrainGames.Games.Tests.Reasoning.Match3;

public class BoardStateTests
{
    [Fact]
    public void The_board_runs_again_only_when_the_last_stop_is_withdrawn()
    {
        var board = BoardText.Make("R G B", "G B Y", "B Y R");
        board.ContainerStop(true);
        board.ContainerStop(true);
        // Stops are counted, not flagged: two were opened, so one withdrawal leaves a count of one
        // and the board still held.
        board.ContainerStop(false);
        Assert.True(board.IsStopped);
        board.ContainerStop(false);
        Assert.Equal(MatchContainer.State.On, board.mState);
        // A withdrawal with no stop open changes nothing.
        board.ContainerStop(false);
        // The count must not drop below zero. At -1, the next stop would only bring it back to 0
        // and the board would go on running.
        Assert.Equal(0, board.containerStopCount);
        board.ContainerStop(true);
        Assert.True(board.IsStopped);
    }

    [Fact]
    public void Only_tiles_that_accept_are_destroyed_counted_and_given_the_cause()
    {
        var board = BoardText.Make("R . R* Y", "G B Y R", "B Y R G");
        var events = new RecordingEvents();
        board.Events = events;
        // This tile is already being destroyed, so the call below has to pass over it although it
        // is in the list.
        board[1, 1].SetState(Block.State.Action);
        var row = new List<Block>();
        board.GetBlocksHorizontal(board[0, 0], row);
        row.Add(board[1, 1]);
        board.DestroyBlockList(row, DestroyType.Horizontal);
        // DestroyBlockList empties the list it is given, so a caller must copy it beforehand to
        // keep the tiles.
        Assert.Empty(row);
        Assert.Equal([board[0, 0], board[0, 2], board[0, 3]], events.Destroyed);
        Assert.All(events.Destroyed, b => Assert.Equal(Block.State.Action, b.state));
        Assert.All(events.Destroyed, b => Assert.Equal(DestroyType.Horizontal, b.destroyType));
        // The hole and the busy tile keep what they had; the bomb counts for no colour.
        Assert.Equal(DestroyType.Normal, board[0, 1].destroyType);
        Assert.Equal(DestroyType.Normal, board[1, 1].destroyType);
        // Red is 1 and not 2: the plain red at column 0 counts, while the bomb at column 2 is
        // destroyed without counting for its hidden red.
        Assert.Equal((1, 0, 0, 1), (board.Score.destroyedRed, board.Score.destroyedGreen, board.Score.destroyedBlue, board.Score.destroyedYellow));
        // The tile is already in Action, so a second request is refused and it cannot score twice.
        Assert.False(board.TryDestroy(board[0, 0]));
    }

    [Fact]
    public void A_destruction_ends_in_the_earned_special_tile_or_in_a_clean_hole()
    {
        var board = BoardText.Make("R- G B", "G B Y", "B Y R");
        var (earner, plain) = (board[1, 1], board[0, 0]);
        // The item to leave behind is set before the destruction, and FinishDestroy reads it,
        // returns it and clears it for the next time.
        earner.SetAfterDestroyItem(ItemType.Box);
        plain.SetAfterDestroyItem(ItemType.None);
        plain.SetDestroyType(DestroyType.Box);
        board.TryDestroy(earner);
        board.TryDestroy(plain);
        Assert.Equal(ItemType.Box, board.FinishDestroy(earner));
        Assert.Equal((Block.State.Idle, ItemType.Box, ItemType.None), (earner.state, earner.item, earner.afterDestroyItem));
        Assert.Equal(ItemType.None, board.FinishDestroy(plain));
        Assert.Equal((Block.State.Empty, ItemType.None, DestroyType.Normal), (plain.state, plain.item, plain.destroyType));
    }

    [Fact]
    public void The_last_fall_to_end_destroys_the_lines_all_the_falls_made()
    {
        var board = BoardText.Make("R G B Y", "G R R Y", "B Y B R");
        var events = new RecordingEvents();
        board.Events = events;
        // The red tile lands beside two reds while another tile is still falling.
        var (lander, other) = (board[1, 3], board[0, 0]);
        // Row 1 now reads G R R R, a line across columns 1 to 3.
        lander.SetType(BlockType.Red);
        foreach (var b in new[] { lander, other })
            b.SetState(Block.State.Move);
        // Has to equal the number of tiles put in Move above, because each EndMove takes one off
        // and lines are looked for when it reaches zero.
        board.moveCount = 2;
        Assert.Equal(0, board.EndMove(lander));
        Assert.Equal(Block.State.Idle, lander.state);
        Assert.Empty(events.Destroyed);
        Assert.Equal(3, board.EndMove(other));
        Assert.Equal([board[1, 1], board[1, 2], lander], events.Destroyed.OrderBy(b => b.column));
        Assert.Equal(0, board.moveCount);
    }

    [Fact]
    public void A_tile_destroyed_as_it_falls_keeps_shrinking_when_its_fall_ends()
    {
        var board = BoardText.Make("R G B", "G B Y", "B Y R");
        var falling = board[0, 0];
        falling.SetState(Block.State.Move);
        board.moveCount = 1;
        // Being destroyed does not lower moveCount. EndMove must still count this fall, or the
        // board would wait for it for ever, yet must not put the tile back to Idle.
        Assert.True(board.TryDestroy(falling));
        Assert.Equal(0, board.EndMove(falling));
        Assert.Equal(Block.State.Action, falling.state);
        Assert.Equal(0, board.moveCount);
    }

    [Fact]
    public void A_cascade_ends_once_the_board_is_calm_and_asks_for_a_new_deal_when_no_move_is_left()
    {
        var board = BoardText.Make("R B R B", "G Y G Y", "B R B R", "Y G Y G");
        board[0, 0].SetState(Block.State.Move);
        Assert.False(board.EndCascadeIfSettled(out _));
        board[0, 0].SetState(Block.State.Idle);
        Assert.True(board.EndCascadeIfSettled(out var noMoves));
        Assert.True(noMoves);
        Assert.True(board.Score.isMatchDone);
        // The first success set isMatchDone, so the end of one cascade is reported once.
        Assert.False(board.EndCascadeIfSettled(out _));
    }
}
