/*
 * Drives the player's hand with a simulated finger, frame by frame, and checks how presses become
 * taps, drags, flights and returns. HandFixture joins hand, board and mover without a round:
 * laying a tile adds it to the chain, logs the play and starts the flight, and the log then
 * receives the clack and the landing in order. Press and Release each run one frame, so the frame
 * counts in the tests include them. Frames last a sixtieth of a second.
 */
using System.Numerics;
using BrainGames.Games.Strategy.Domino;

namespace BrainGames.Games.Tests.Strategy.Domino;

public class HandTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void A_release_before_a_tenth_of_a_second_is_a_tap_that_lays_the_opening_tile(int framesHeld)
    {
        // Press already runs one frame, so the hold lasts framesHeld frames in all. Five frames
        // are about 0.083 seconds, just under the tenth that separates a tap from a hold.
        var f = new HandFixture("3-5 0-1");
        f.Press(f.Tile("3-5").Transform.Position);
        f.Run(framesHeld - 1);
        f.Release();
        Assert.Equal(["play 3-5 FIRST"], f.Events);
        f.Run(60);
        Assert.Equal(["play 3-5 FIRST", "clack", "landed"], f.Events);
        Assert.Single(f.Hand.Pieces);
    }

    [Fact]
    public void A_hold_of_a_tenth_of_a_second_makes_a_drag_and_a_drop_on_the_hand_flies_back()
    {
        var f = new HandFixture("3-5 0-1");
        var tile = f.Tile("3-5");
        var home = tile.Transform.Position;
        f.Press(home);
        // With the frame run by Press this makes six frames, 0.1 seconds. The tile is still only
        // pressed; the drag shows once the finger has moved.
        f.Run(5);
        Assert.Equal(MyPiece.State.PRESSED, tile.state_);
        f.MoveTo(home + new Vector2(0, 60), 3);
        Assert.Equal(MyPiece.State.DRAGGING, tile.state_);
        f.Release();
        // The finger is still over the hand, 60 units up, so the drop lays nothing and the tile
        // goes home.
        Assert.Empty(f.Events);
        Assert.Equal(DraggingPieceTransform.DraggingPieceState.RETURNING, f.Mover.state_);

        // The hand takes no press until the tile is home, two frames on.
        f.Press(f.Tile("0-1").Transform.Position);
        Assert.NotEqual(MyPiece.State.PRESSED, f.Tile("0-1").state_);
        f.Release();
        f.Run(1);
        Assert.Equal(DraggingPieceTransform.DraggingPieceState.NONE, f.Mover.state_);
        Assert.True(f.Hand.IsInteractable);
        Assert.Null(f.Mover.draggingPiece);
        Assert.Equal(1f, tile.Face.pointsA_CG.Alpha);
        // Pressing the other tile again proves that the hand was given back, not just that the
        // mover is idle.
        f.Press(f.Tile("0-1").Transform.Position);
        Assert.Equal(MyPiece.State.PRESSED, f.Tile("0-1").state_);
    }

    [Fact]
    public void A_tile_dragged_over_the_board_lights_the_nearer_end_and_is_laid_there()
    {
        // Ends 3 (the opening tile's left half) and 6 (the tile at x 200): 3-6 fits both.
        var f = new HandFixture("3-6 0-0", "3-5, 5-6 R");
        f.Press(f.Tile("3-6").Transform.Position);
        var right = f.Board.ViewOf(f.Board.Chain.EndPiece(1)).Transform.Position;
        // The finger goes to the x of the right end tile at a height over the board. The extra
        // frames after the move let the dragged tile and the marks settle before they are read.
        f.MoveTo(new Vector2(right.X, f.OverBoard(0, 0.55f).Y), 20);
        f.Run(20);
        var marks = f.Board.Node.Children.Where(n => n.Name.EndsWith("Mark")).ToDictionary(n => n.Name, n => n);
        Assert.True(marks["LeftMark"].ActiveSelf && marks["RightMark"].ActiveSelf);
        Assert.Equal(DominoBoard.MarkGreen, marks["RightMark"].GetComponent<Image>()!.Color);
        // Both marks are shown because 3-6 fits both ends; only the colour tells which end a
        // release would choose.
        Assert.Equal(Color.White, marks["LeftMark"].GetComponent<Image>()!.Color);

        // The lifted tile never rises above the top line, lowered by its own half length.
        var dragged = f.Mover.draggingPiece!.Transform;
        Assert.True(dragged.Position.Y <= f.TopGuide.Position.Y - 100 * dragged.LocalScale.X + 0.5f);
        Assert.Equal(BoardFit.pieceMaxScale, dragged.LocalScale.X, 2);

        f.Release();
        Assert.Equal(["play 3-6 RIGHT"], f.Events);
        Assert.False(marks["RightMark"].ActiveSelf);
    }

    [Fact]
    public void The_flight_lands_on_the_table_tile_which_shows_then_and_the_turn_goes_on_a_frame_later()
    {
        // Chain 1-2 has ends 1 and 2, so 1-4 fits the left end alone and a tap is enough to lay
        // it.
        var f = new HandFixture("1-4 0-0", "1-2");
        f.Press(f.Tile("1-4").Transform.Position);
        f.Release();
        Assert.Equal(["play 1-4 LEFT"], f.Events);
        var laid = f.Board.Chain.Pieces[^1];
        var table = f.Board.ViewOf(laid);
        var flyer = f.Mover.draggingPiece!.Transform;
        // The chain holds the new tile from the release on, but its table view stays invisible
        // while the flyer is on its way; otherwise the tile would be seen twice.
        Assert.Equal(0f, table.CG.Alpha);
        while (!f.Events.Contains("clack"))
        {
            Assert.Equal(0f, table.CG.Alpha);
            f.Run(1);
        }
        Assert.Equal(1f, table.CG.Alpha);
        // Position, turn and scale of the flyer must match the table tile at the moment of the
        // swap, or the tile would visibly jump.
        Assert.True(Vector2.Distance(table.Transform.Position, flyer.Position) < 0.5f);
        Assert.Equal(TileFlight.ShortTurn(laid.Rotation), flyer.LocalRotation, 3);
        Assert.Equal(table.Transform.Parent!.LocalScale.X, flyer.LocalScale.X, 3);
        Assert.DoesNotContain("landed", f.Events);
        f.Run(1);
        Assert.Equal(["play 1-4 LEFT", "clack", "landed"], f.Events);
    }

    /// <summary>
    /// Angles a full turn apart mean the same pose, so 270 becomes -90 and 450 becomes 90. Both
    /// half turns give 180, which leaves one answer for that case.
    /// </summary>
    [Theory]
    [InlineData(270f, -90f)]
    [InlineData(-90f, -90f)]
    [InlineData(180f, 180f)]
    [InlineData(-180f, 180f)]
    [InlineData(90f, 90f)]
    [InlineData(450f, 90f)]
    public void A_flying_tile_turns_the_short_way(float needed, float made) =>
        Assert.Equal(made, TileFlight.ShortTurn(needed));

    /// <summary>
    /// The ends are 3 and 6 and the tile fits both. A tap does not say which end is meant, so
    /// nothing is laid and the hand is free again within three frames.
    /// </summary>
    [Fact]
    public void A_tile_that_fits_both_ends_of_a_longer_chain_flies_back_from_a_tap()
    {
        var f = new HandFixture("3-6", "3-5, 5-6 R");
        var tile = f.Tile("3-6");
        f.Press(tile.Transform.Position);
        f.Release();
        Assert.Empty(f.Events);
        f.Run(3);
        Assert.True(f.Hand.IsInteractable);
        Assert.Equal(1f, tile.Face.pointsA_CG.Alpha);
    }

    [Fact]
    public void Tiles_that_fit_no_end_are_greyed_and_take_no_press()
    {
        var f = new HandFixture("0-1 5-6", "3-5");
        // The chain 3-5 takes 5-6 but not 0-1. Passing false greys the tiles that do not fit;
        // passing true later brings the full alpha back.
        f.Hand.SetPiecesStatus(false);
        f.Run(1);
        Assert.Equal(0.5f, f.Tile("0-1").Face.CG.Alpha);
        f.Press(f.Tile("0-1").Transform.Position);
        Assert.Equal(MyPiece.State.NONE, f.Tile("0-1").state_);
        f.Release();
        f.Hand.SetPiecesStatus(true);
        f.Run(1);
        Assert.Equal(1f, f.Tile("0-1").Face.CG.Alpha);
    }

    [Fact]
    public void Dragging_a_tile_over_the_board_allocates_nothing_from_frame_to_frame()
    {
        var f = new HandFixture("3-6 0-0", "3-5, 5-6 R");
        f.Press(f.Tile("3-6").Transform.Position);
        f.MoveTo(f.OverBoard(0, 0.55f), 10);
        // These frames let one-time work finish, so that the measurement sees only the steady cost
        // of a drag.
        f.Run(30);
        var step = new Vector2(1, 0);
        Assert.Equal(0, AllocationMeter.LeastOf(5, () =>
        {
            // The finger swings 40 units to and fro around the same place, so the tile keeps
            // moving without leaving the board.
            step = -step;
            f.Finger.At += step * 40;
            f.Run(1);
        }));
    }
}
