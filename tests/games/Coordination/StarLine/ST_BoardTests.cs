using System.Numerics;
using BrainGames.Games.Coordination.StarLine;
using static BrainGames.Games.Tests.Coordination.StarLine.Constellations;

namespace BrainGames.Games.Tests.Coordination.StarLine;

public class ST_BoardTests
{
    private static (ST_Board Board, BoardLog Log) Board(string edges)
    {
        var log = new BoardLog();
        return (new ST_Board(Parse(edges), log), log);
    }

    private static int[] Passes(ST_Board board) => board.Edges.Select(e => e.connectTime).ToArray();

    [Fact]
    public void A_stroke_along_every_edge_wins_once_and_then_the_board_is_still()
    {
        var (board, log) = Board("1-2 2-12 12-1");
        Stroke(board, 1, 2, 12, 1);
        Assert.True(board.IsWon);
        Assert.Equal(1, log.Wins);
        Assert.Equal([new ST_Dot(0, 1), new ST_Dot(1, 1), new ST_Dot(2, 1)], log.Travels);
        // Once won, undo and presses change nothing, so the win cannot be handed over again.
        Assert.False(board.revertConnection());
        Assert.False(board.Press(At(2)));
        Assert.Equal(1, log.Wins);
        Assert.Equal([1, 1, 1], Passes(board));
    }

    [Fact]
    public void A_one_way_edge_is_entered_only_at_its_start()
    {
        var (board, _) = Board("1>2 2-3");
        board.Press(At(2));
        Assert.Equal([new ST_Dot(1, 1)], board.targetColliders);
        board.Hold(At(1));
        Assert.Equal([0, 0], Passes(board));
        board.Release();

        var (fresh, _) = Board("1>2 2-3");
        Stroke(fresh, 1, 2, 3);
        Assert.True(fresh.IsWon);
    }

    [Fact]
    public void An_edge_of_three_passes_counts_each_and_offers_nothing_once_done()
    {
        var (board, _) = Board("1-2*3 2-3");
        Stroke(board, 1, 2, 1, 2);
        Assert.True(board.Edges[0].isConnected);
        Assert.Equal(3, board.Edges[0].connectTime);
        // From 2 only the edge to 3 is left to go.
        Assert.Equal([new ST_Dot(1, 1)], board.targetColliders);
        Assert.False(board.IsWon);
    }

    [Fact]
    public void After_the_first_pass_a_press_far_from_the_paths_end_does_nothing()
    {
        var (board, log) = Board("1-2 3-4 2-3");
        Stroke(board, 1, 2);
        var clicks = log.Clicks.Count;
        Assert.False(board.Press(At(4)));
        Assert.False(board.isLineStarted);
        Assert.Equal(clicks, log.Clicks.Count);
        // Near the end, within reach of the marker, it starts again.
        Assert.True(board.Press(At(2) + new Vector2(0.2f, 0f)));
        Assert.Equal(At(2), board.LineStart);
    }

    [Fact]
    public void A_stroke_near_the_paths_end_never_starts_at_another_dot()
    {
        // 11 lies 0.47 below 1: a press 0.29 from 1 toward 11 is near enough the path's end (1) to start a
        // stroke, but it touches only 11, whose edge does not meet the path. The path must go on from 1.
        var (board, _) = Board("2-1 1-3 11-12");
        Stroke(board, 2, 1);
        Assert.False(board.Press(At(1) + new Vector2(0f, -0.29f)));
        Assert.True(board.Press(At(1) + new Vector2(0f, -0.2f)));
        Assert.Equal(At(1), board.LineStart);
        Assert.Equal([new ST_Dot(1, 1)], board.targetColliders);
    }

    [Fact]
    public void A_tap_on_a_dot_offered_by_the_last_stroke_travels_its_edge()
    {
        var (board, log) = Board("1-2 2-3");
        board.Press(At(1));
        board.Release();
        Assert.True(board.Press(At(2)));
        Assert.Equal([new ST_Dot(0, 1)], log.Travels);
        Assert.Equal(At(2), board.Marker);
        Assert.True(board.MarkerShown);
    }

    [Fact]
    public void The_finger_reaches_the_offered_dot_nearest_it()
    {
        // From 13 both 2 and 12 are offered, 12 right under 2: a finger just above 12 is within reach of both.
        var (board, log) = Board("13-2 13-12");
        board.Press(At(13));
        board.Hold(At(12) + new Vector2(0f, 0.22f));
        Assert.Equal([new ST_Dot(1, 1)], log.Travels);
    }

    [Fact]
    public void Undo_takes_back_one_pass_at_a_time_and_the_marker_with_it()
    {
        var (board, log) = Board("1-2*2 2-3");
        Stroke(board, 1, 2, 1);
        Assert.True(board.Edges[0].isConnected);
        Assert.True(board.revertConnection());
        Assert.False(board.Edges[0].isConnected);
        Assert.Equal(1, board.Edges[0].connectTime);
        Assert.Equal(At(2), board.Marker);
        Assert.Equal((0, At(2), true), log.Undos[^1]);
        // The end's offers are ready for a tap: back along the red edge, or on to 3.
        Assert.Equal([new ST_Dot(0, 0), new ST_Dot(1, 1)], board.targetColliders);
        Assert.False(board.isLineStarted);
    }

    [Fact]
    public void Undoing_every_pass_lets_a_stroke_start_at_any_dot_again()
    {
        var (board, log) = Board("1-2 2-3 3-13");
        Stroke(board, 1, 2, 3);
        while (board.revertConnection())
        {
        }
        Assert.Equal([0, 0, 0], Passes(board));
        Assert.False(board.isStarted);
        Assert.Equal((Vector2.Zero, false), (board.Marker, board.MarkerShown));
        Assert.Equal((0, Vector2.Zero, false), log.Undos[^1]);
        Assert.Empty(board.targetColliders);
        Stroke(board, 13, 3, 2, 1);
        Assert.True(board.IsWon);
    }

    [Fact]
    public void Undo_with_nothing_travelled_does_nothing()
    {
        var (board, log) = Board("1-2");
        Assert.False(board.revertConnection());
        Assert.Empty(log.Undos);
    }

    [Fact]
    public void A_press_where_edges_meet_offers_the_far_end_of_each_that_is_not_done()
    {
        var (board, log) = Board("2-1 2-3 2-12 12-3");
        Stroke(board, 12, 2);
        log.Clicks.Clear();
        board.Press(At(2));
        // Every edge meeting at 2 has a dot there, and each is touched; the one just travelled is done.
        Assert.Equal([new ST_Dot(0, 0), new ST_Dot(1, 0), new ST_Dot(2, 0)], log.Clicks);
        Assert.Equal([new ST_Dot(0, 1), new ST_Dot(1, 1)], board.targetColliders);
    }

    [Fact]
    public void A_constellation_needs_an_edge()
    {
        Assert.Throws<ArgumentException>(() => new ST_Board([]));
    }
}
