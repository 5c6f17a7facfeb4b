/*
 * Runs single steps of gravity on small boards written as text and checks where tiles end up, what
 * the board reports to its events and how many moves it counts. BlocksPositionDown settles the
 * cells at once, while the tiles stay in the Move state, so moveCount stands for falls still under
 * way. The tests go from a plain fall to a blocked column, a fall that is extended, and a board at
 * rest.
 */
using BrainGames.Games.Reasoning.Match3;

namespace BrainGames.Games.Tests.Reasoning.Match3;

public class GravityTests
{
    /// <summary>
    /// The recorder is attached after the layout, so it holds just what the test's own steps cause.
    /// The fixed seed makes the dealt colours repeat.
    /// </summary>
    private static (MatchBoard Board, RecordingEvents Events) Make(params string[] rows)
    {
        var board = BoardText.Make(new Rng(3), rows);
        var events = new RecordingEvents();
        board.Events = events;
        return (board, events);
    }

    [Fact]
    public void Tiles_sink_into_holes_and_the_holes_are_dealt_again_above_the_board_in_line()
    {
        var (board, events) = Make("R G B", "G . Y", "B . R", "Y B G");
        // The blocks are taken before the step because the indexer gives whatever sits in a cell
        // now. The two holes' own blocks come back as the new tiles.
        var (green, upperHole, lowerHole, blue) = (board[0, 1], board[1, 1], board[2, 1], board[3, 1]);
        board.BlocksPositionDown();
        Assert.Same(green, board[2, 1]);
        Assert.Same(blue, board[3, 1]);
        Assert.Same(upperHole, board[0, 1]);
        Assert.Same(lowerHole, board[1, 1]);
        // Two new tiles, each two rows above its cell, so that they fall together.
        Assert.Equal([(upperHole, -2, 1), (lowerHole, -1, 1)], events.Placed);
        Assert.Equal([green, upperHole, lowerHole], events.Moved);
        Assert.Equal(3, board.moveCount);
        Assert.All(events.Moved, b => Assert.Equal(Block.State.Move, b.state));
        Assert.Equal(Block.State.Idle, blue.state);
    }

    [Fact]
    public void A_tile_being_destroyed_holds_up_its_column_until_it_has_gone()
    {
        var (board, events) = Make("R Y G", "G B R", "B R G", ". G B");
        var (red, dying, blue) = (board[0, 0], board[1, 0], board[2, 0]);
        dying.SetState(Block.State.Action);
        board.BlocksPositionDown();
        // Below it the blue tile sinks and the hole waits under it; nothing above moves and nothing is dealt.
        Assert.Same(blue, board[3, 0]);
        // The hole stays empty because the dying tile above cuts it off from the top.
        Assert.Equal(Block.State.Empty, board[2, 0].state);
        Assert.Same(dying, board[1, 0]);
        Assert.Equal([blue], events.Moved);
        Assert.Empty(events.Placed);

        dying.Empty();
        board.BlocksPositionDown();
        Assert.Same(red, board[2, 0]);
        Assert.Equal(2, events.Placed.Count);
        // One fall from the first step, then red and the two dealt tiles.
        Assert.Equal(1 + 3, board.moveCount);
    }

    [Fact]
    public void A_falling_tile_whose_cell_drops_further_is_sent_on_and_counted_once()
    {
        var (board, events) = Make("R Y G", ". B R", "G R B", "Y G R");
        var red = board[0, 0];
        board.BlocksPositionDown();
        Assert.Equal(2, board.moveCount);
        // Column 0 now reads new, red, green, hole, so each of its tiles has one more row to drop.
        board[3, 0].Empty();
        events.Moved.Clear();
        board.BlocksPositionDown();
        Assert.Same(red, board[2, 0]);
        Assert.Contains(red, events.Moved);
        // The green tile starts to fall and one more tile is dealt; the two already falling are not counted again.
        Assert.Equal(4, board.moveCount);
    }

    [Fact]
    public void A_still_board_allocates_nothing_in_a_step_of_gravity()
    {
        var board = new MatchBoard(15, 11, new Rng(2));
        board.ResetAllBlockTypeRandom_R();
        // A step outside the measurement keeps one-off work of the first call out of the count.
        board.BlocksPositionDown();
        Assert.Equal(0, AllocationMeter.LeastOf(5, () =>
        {
            for (var i = 0; i < 60; i++)
            {
                board.BlocksPositionDown();
                board.EndCascadeIfSettled(out _);
                board.Score.TickComboClock(1 / 60f);
            }
        }));
    }
}
