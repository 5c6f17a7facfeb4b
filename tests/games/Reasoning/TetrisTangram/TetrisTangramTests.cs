/*
 * Plays the tangram's real scene through the finger and checks what the manager, the board and the
 * recorded shell show afterwards. Most tests open a level with TangramPlay.Alone, lay pieces from
 * a solver's fill, then run the world on, because the bounce, the reveal and the victory call
 * happen over later frames. The status goes from Playing to Finished, then to RevealImage when the
 * score earns it, and then to EndAnimation. The demonstration test needs no scene: it lays the
 * tutorial's pieces on a bare board and reads its animation clip.
 */
using System.Numerics;
using BrainGames.Frame;
using BrainGames.Games.Reasoning.TetrisTangram;

namespace BrainGames.Games.Tests.Reasoning.TetrisTangram;

public class TetrisTangramTests
{
    /// <summary>
    /// Follows one quick win through each status in turn. The order of the checks matters, since
    /// every RunFor or RunUntil moves the scene on and an earlier state can't be looked at again.
    /// </summary>
    [Fact]
    public void Laying_every_piece_quickly_reveals_the_picture_cell_by_cell_and_wins_once()
    {
        var play = TangramPlay.Alone(level: 2);
        var m = play.Manager;
        var level = m.currentLevel_!;
        play.Solve();
        Assert.Equal(level.pieces_.Length, m.placedPieces_);
        Assert.Equal(100, m.score_);
        Assert.Equal(TT_InGameStatus.Finished, m.inGameStatus_);
        // The last piece finishes the level, but the shell must not hear of a victory until the
        // animations have had their time.
        Assert.Empty(play.Game.Shell!.Ends);
        Assert.True(play.Game.RunUntil(() => m.inGameStatus_ == TT_InGameStatus.RevealImage, 2f), "the bounce never ended");
        // Row by row, about ten cells a second, each taking the picture's colour.
        play.Game.RunFor(0.45f);
        var shape = m.blocksToReveal_;
        // 0.45 seconds at about ten cells a second is four or five cells; the range allows a frame
        // or so either way at the start.
        Assert.InRange(m.nextRevealBlockIndex_, 3, 5);
        var revealed = shape[0];
        Assert.Equal(level.finalColors_[revealed.row_][revealed.col_], m.blocks_[revealed.row_][revealed.col_].blockImage_.Color);
        // The last cell in reveal order must still lack its final colour, which shows that the
        // picture is not coloured all at once. This needs a level with more cells than the few
        // revealed so far.
        var waiting = shape[^1];
        Assert.NotEqual(level.finalColors_[waiting.row_][waiting.col_], m.blocks_[waiting.row_][waiting.col_].blockImage_.Color);
        // The time limit grows with the picture, a tenth of a second per cell and one second to
        // spare, so a larger level does not break the test.
        Assert.True(play.Game.RunUntil(() => m.inGameStatus_ == TT_InGameStatus.EndAnimation, shape.Count * 0.1f + 1f));
        Assert.All(shape, c => Assert.Equal(level.finalColors_[c.row_][c.col_], m.blocks_[c.row_][c.col_].blockImage_.Color));
        Assert.True(m.victoryEffect!.ActiveSelf);
        play.Game.RunFor(3f);
        // Comparing the whole list, after three more seconds, also catches a second victory or any
        // other ending.
        Assert.Equal(["victory 1.5"], play.Game.Shell.Ends);
        Assert.Single(play.Game.Shell.Calls, c => c == "positive");
    }

    [Fact]
    public void A_slow_fill_ends_without_the_reveal()
    {
        var play = TangramPlay.Alone();
        var m = play.Manager;
        // Waiting 1.6 times the level's time caps the score at 100 * (2 - 1.6) = 40. The dragging
        // in Solve takes a little more time, hence the range of 35 to 40 below.
        play.Game.RunFor(m.currentLevel_!.time_ * 1.6f);
        play.Solve();
        Assert.InRange(m.score_, 35, 40);
        play.Game.RunFor(1f);
        Assert.Equal(TT_InGameStatus.EndAnimation, m.inGameStatus_);
        // The index never left zero, so the level reached EndAnimation without revealing a single
        // cell.
        Assert.Equal(0, m.nextRevealBlockIndex_);
        play.Game.RunFor(2f);
        Assert.Equal(["victory 1.5"], play.Game.Shell!.Ends);
    }

    [Fact]
    public void A_piece_let_go_off_the_picture_goes_back_to_the_panel()
    {
        var play = TangramPlay.Alone();
        var m = play.Manager;
        var grab = TangramPlay.FirstCell(play.Board.pieces[0]);
        // The panel's own block stays where it is during a drag and only changes colour; a
        // separate dragged piece follows the finger.
        var block = m.pieces_[0].blocks_[grab.row_][grab.col_];
        play.Game.Press(play.PanelBlock(0, grab.row_, grab.col_));
        play.Game.MoveTo(play.PanelBlock(0, grab.row_, grab.col_) + new Vector2(0, 300));
        Assert.True(m.draggingPieceScript_!.Node.ActiveSelf);
        Assert.Equal(TT_Art.AwayPiece, block.blockImage_.Color);
        // The grabbed block is under the finger.
        var dragged = m.draggingPieceScript_.blocks_[grab.row_][grab.col_];
        Assert.InRange(Vector2.Distance(GameWorld.CentreOf(dragged.Node), play.Game.Finger.At), 0f, 1f);
        play.Game.Release();
        Assert.False(m.draggingPieceScript_.Node.ActiveSelf);
        Assert.True(play.Board.inPanel[0]);
        Assert.Equal(Color.White, block.blockImage_.Color);
        Assert.Equal(0, m.placedPieces_);
    }

    [Fact]
    public void A_placed_piece_taken_back_to_the_panel_no_longer_counts_and_one_grabbed_again_snaps_back_with_its_sound()
    {
        var play = TangramPlay.Alone(level: 2);
        var m = play.Manager;
        var fill = TT_Solver.Solve(m.currentLevel_!)!;
        // Lays all but the last piece, so that fill[0] can be taken back while the level is still
        // being played.
        foreach (var placement in fill[..^1])
            play.Place(placement);
        var (piece, top, left) = fill[0];
        var grab = TangramPlay.FirstCell(play.Board.pieces[piece]);
        var cell = play.Cell(top + grab.row_, left + grab.col_);
        // Counted after the pieces are laid, so that only the sound of the coming grab and snap
        // makes the difference.
        var sounds = play.Game.Shell!.Calls.Count(c => c == "sound");
        play.Game.Press(cell);
        // Twelve pixels is a small enough move for the piece to stay snapped to the place it was
        // taken from.
        play.Game.MoveTo(cell + new Vector2(12, 0), steps: 2);
        Assert.Equal(sounds + 1, play.Game.Shell.Calls.Count(c => c == "sound"));
        Assert.True(m.draggingPieceScript_!.drag.isSnapped_);
        // The grabbed block lies on its cell and not under the finger, which is now twelve pixels
        // away: the snap decides the position.
        Assert.InRange(Vector2.Distance(GameWorld.CentreOf(m.draggingPieceScript_.blocks_[grab.row_][grab.col_].Node), cell), 0f, 1f);
        play.Game.MoveTo(play.PanelBlock(piece, grab.row_, grab.col_));
        play.Game.Release();
        Assert.True(play.Board.inPanel[piece]);
        // All but one piece had been laid and one has come back. With a fill of four the count
        // goes 3, 2, then 3 with the last piece and 4 with the first one again.
        Assert.Equal(fill.Length - 2, m.placedPieces_);
        // The last piece now leaves the picture unfinished.
        play.Place(fill[^1]);
        Assert.Equal(TT_InGameStatus.Playing, m.inGameStatus_);
        play.Place(fill[0]);
        Assert.Equal(TT_InGameStatus.Finished, m.inGameStatus_);
    }

    [Fact]
    public void Help_pauses_the_clock_and_the_pieces_and_the_back_key_puts_the_level_back()
    {
        var play = TangramPlay.Alone();
        var m = play.Manager;
        play.Game.RunFor(2f);
        play.Game.Tap(play.Game.World.FindNode("HelpButton")!);
        Assert.Equal(TT_InGameStatus.TutorialOpened, m.inGameStatus_);
        // Long enough to show in PlayTime and to spoil a quick score if the clock ran on behind
        // the help.
        play.Game.RunFor(20f);
        var fill = TT_Solver.Solve(m.currentLevel_!)!;
        play.Place(fill[0]);
        // The same drag that lays a piece during play has no effect while the help is open.
        Assert.Equal(0, m.placedPieces_);
        play.Game.PressBack();
        Assert.Equal(TT_InGameStatus.Playing, m.inGameStatus_);
        Assert.Equal(Layer.Game, m.activeLayer_);
        // Only the two seconds before the help count, plus a few frames; the twenty seconds spent
        // in it are left out.
        Assert.InRange(m.PlayTime, 2f, 2.5f);
        play.Solve();
        Assert.Equal(100, m.score_);
        // The back key closed the help and must not have been taken as a wish to leave for the
        // menu as well.
        Assert.DoesNotContain("menu", play.Game.Shell!.Ends);
    }

    [Fact]
    public void A_picture_left_untouched_is_never_won()
    {
        var play = TangramPlay.Alone();
        // Time passing must not finish the level by itself, nor make the shell hear of any ending.
        play.Game.RunFor(60f);
        Assert.Equal(TT_InGameStatus.Playing, play.Manager.inGameStatus_);
        Assert.Empty(play.Game.Shell!.Ends);
    }

    [Fact]
    public void Play_allocates_nothing_per_frame_held_or_not()
    {
        var play = TangramPlay.Alone(level: 5);
        var world = play.Game;
        // Lets the scene run a little first, so that the work of opening the level stays out of
        // the measurement.
        world.RunFor(0.5f);
        Assert.Equal(0, AllocationMeter.LeastOf(5, () => world.RunFor(0.25f)));
        var grab = TangramPlay.FirstCell(play.Board.pieces[0]);
        world.Press(play.PanelBlock(0, grab.row_, grab.col_));
        // The second measurement is taken with a piece held over the picture, where the drag and
        // its snap have work to do in each frame.
        world.MoveTo(play.Cell(1, 1));
        Assert.Equal(0, AllocationMeter.LeastOf(5, () => world.RunFor(0.25f)));
    }

    [Fact]
    public void The_hardest_level_is_laid_through_the_finger_with_its_cells_in_plain_sight()
    {
        // Takes the last level of the shipped table; the check on MaxSize below fails if that is
        // no longer one of the largest size. The screen of 442 by 960 has an aspect of about 0.46.
        var play = TangramPlay.Alone(level: ShippedData.Load<TT_LevelLoader, TT_Level>().Count - 1, screen: new Vector2(442, 960));
        var m = play.Manager;
        Assert.Equal(TT_Rules.MaxSize, m.currentLevel_!.size_);
        // On the narrowest screen a cell of the picture is at least 20 pixels wide and one of the panel at least 14.
        var (min, max) = GameWorld.BoxOf(m.blocks_[0][0].Node);
        var (panelMin, panelMax) = GameWorld.BoxOf(m.pieces_[0].blocks_[0][0].Node);
        Assert.True(max.X - min.X >= 20f && panelMax.X - panelMin.X >= 14f, $"cells of {max.X - min.X} and {panelMax.X - panelMin.X} pixels");
        play.Solve();
        Assert.Equal(TT_InGameStatus.Finished, m.inGameStatus_);
    }

    [Fact]
    public void The_demonstration_carries_each_piece_of_its_house_to_where_the_snap_lets_it_lie()
    {
        var level = TT_Demo.Level();
        var board = new TT_Board(level);
        for (var k = 0; k < level.pieces_.Length; k++)
        {
            // Each piece is tested against the board as the earlier ones left it and is then
            // placed, so two pieces sent to the same cells would fail here.
            var (top, left) = TT_Demo.TopLeft(level, k);
            Assert.True(board.Fits(level.pieces_[k], top, left), $"piece {k} does not fit where the hand puts it");
            var (covered, places) = TT_Board.Cover(level.pieces_[k], top, left);
            board.PlacePiece(k, covered, places);
        }
        // The shape's cells are ones, so their sum is the number of cells to fill; it must equal
        // the occupied cells of the 4 by 4 board, leaving no gap in the house.
        Assert.Equal(level.imageShape_.Sum(r => r.Sum()), Enumerable.Range(0, 4).Sum(r => Enumerable.Range(0, 4).Count(c => board.PieceAt(new(r, c)) != TT_Board.Free)));
        var clip = TT_Demo.Clip();
        Assert.Equal(level.pieces_.Length, clip.Events.Count(e => e.Method == nameof(TutorialScript.HandFingerDown)));
        for (var k = 0; k < level.pieces_.Length; k++)
        {
            // Single fails if a piece has no horizontal track or more than one. The curve's value
            // at the clip's end must be the piece's resting place, or the animation would disagree
            // with the board.
            var x = clip.Tracks.Single(t => t.Path == TutorialPanel.InDemo(TT_Demo.PieceName(k)) && t.Property == AnimProperty.PositionX);
            Assert.Equal(TT_Demo.PlaceOf(level, k).X, x.Curve.Evaluate(clip.Length), 2);
        }
    }
}
