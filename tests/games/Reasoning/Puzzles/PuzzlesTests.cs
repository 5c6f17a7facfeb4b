/*
 * Plays the jigsaw's real scene from opening to victory, mostly through JigsawPlay, which turns
 * world positions into presses and drags on screen. The tests read the manager's state, the piece
 * list and the recorded shell calls to see what each gesture did. A level shows its solved picture
 * in Prestart, glides the pieces to the band, runs in Playing and finishes in EndAnimation; help
 * interrupts it with TutorialOpened. A piece has local positions, in cells within its container,
 * and world positions, and the tests must not mix the two. The last test looks at the tutorial's
 * demonstration clip alone, without a scene.
 */
using System.Numerics;
using BrainGames.Frame;
using BrainGames.Games.Reasoning.Puzzles;

namespace BrainGames.Games.Tests.Reasoning.Puzzles;

public class PuzzlesTests
{
    [Fact]
    public void Laying_every_piece_wins_once_and_later_drags_move_nothing()
    {
        var play = JigsawPlay.Alone();
        var m = play.Manager;
        play.Solve();
        Assert.Equal(9, m.placedPieces_);
        Assert.Equal(PZ_InGameStatus.EndAnimation, m.inGameStatus_);
        // The drags take far less than the level's time, so the full score remains.
        Assert.Equal(100, m.score_);
        Assert.Equal(["victory 1.0"], play.Game.Shell!.Ends);
        Assert.Contains("positive", play.Game.Shell.Calls);
        Assert.True(m.correctEffect!.ActiveSelf);
        // Any piece would do here: all are placed, and the game has ended.
        var piece = play.Pieces.pieceList_[4];
        var at = piece.LocalPosition;
        play.Game.Drag(play.Middle(piece), play.Middle(piece) + new Vector2(0, -200));
        Assert.Equal(at, piece.LocalPosition);
        play.Game.RunFor(1f);
        // The extra second gives a repeated victory the chance to show up in the list.
        Assert.Equal(["victory 1.0"], play.Game.Shell.Ends);
    }

    [Fact]
    public void The_solved_picture_shows_a_moment_then_the_pieces_glide_to_a_band_below_the_board()
    {
        // Built without JigsawPlay.Alone, which runs on until Playing and would skip the opening
        // this test watches.
        var game = GameWorld.Alone(Game.Puzzles, GameWorld.TutorialSeen(Game.Puzzles), recordShell: true);
        Assert.True(game.RunUntil(() => PZ_GameManager.Instance is { pieceManager_.pieceList_.Count: > 0 }, 5f));
        var m = PZ_GameManager.Instance!;
        var pieces = m.pieceManager_.pieceList_;
        Assert.Equal(PZ_InGameStatus.Prestart, m.inGameStatus_);
        Assert.All(pieces, p => Assert.Equal(p.correctPosition_L, p.LocalPosition));
        // Just under a second later the picture must still stand; the wait after it allows 2.5 s
        // for the rest of the pause and the glide.
        game.RunFor(0.9f);
        Assert.Equal(PZ_InGameStatus.Prestart, m.inGameStatus_);
        Assert.True(game.RunUntil(() => m.inGameStatus_ == PZ_InGameStatus.Playing, 2.5f));
        // The deal swaps places but keeps the columns, so both sorted lists of x must match;
        // rounding takes out the float noise of the scaling.
        var columns = pieces.Select(p => MathF.Round(p.correctPosition_G.X, 3)).Order().ToList();
        Assert.Equal(columns, pieces.Select(p => MathF.Round(p.startPosition_G.X, 3)).Order().ToList());
        // The band lies on screen, above the bottom of the game's area, and the finger can bring every piece to its place.
        Assert.InRange(m.dragAreaMin_.Y, -PZ_WorldScale.WorldHeight / 2, m.botlimit_ + 1e-3f);
        // With no grab offset DragTarget returns its input unless a limit cuts it, so equality
        // means the place is reachable. The 0.0001 covers the top row, whose places may lie right
        // at the barrier.
        Assert.All(pieces, p => Assert.True(p.correctPosition_G == PZ_Rules.DragTarget(p.correctPosition_G, Vector2.Zero, m.barrier_ + 1e-4f,
            m.dragAreaMin_, m.dragAreaMax_), $"{p.Node.Name}'s place is out of the finger's reach"));
        foreach (var p in pieces)
        {
            Assert.Equal(p.startPosition_G, p.originalPosition_G);
            // Min and Max make the check hold whichever of the two limits is the lower one.
            Assert.InRange(p.startPosition_G.Y, Math.Min(m.botlimit_, m.topLimit_) - 1e-4f, Math.Max(m.botlimit_, m.topLimit_) + 1e-4f);
            Assert.True(p.startPosition_G.Y < pieces.Min(q => q.correctPosition_G.Y), $"{p.Node.Name} starts on the board");
        }
        Assert.NotEqual(pieces.Select(p => p.correctPosition_G), pieces.Select(p => p.startPosition_G));
    }

    [Fact]
    public void A_press_where_pieces_overlap_takes_the_one_drawn_on_top_and_raises_it()
    {
        var play = JigsawPlay.Alone(seed: 3);
        var pieces = play.Pieces;
        // A point on two loose pieces, from the middle of one towards the other.
        var (below, at) = pieces.pieceList_.SelectMany(a => pieces.pieceList_.Where(b => b.indexInList_ > a.indexInList_)
                .SelectMany(b => new[] { 0.3f, 0.5f, 0.7f }.Select(t => (a, b, at: Vector2.Lerp(a.LocalPosition, b.LocalPosition, t)))))
            .Where(x => x.a.Covers(x.at) && x.b.Covers(x.at)).Select(x => (x.a, pieces.ToWorld(x.at))).First();
        // Searched for again because a third piece may cover the same point; the last match in the
        // list is the one drawn on top.
        var drawnAbove = pieces.pieceList_.Last(p => p.Covers(pieces.ToLocal(at)));
        Assert.True(drawnAbove.Node.SiblingIndex > below.Node.SiblingIndex);
        play.Game.Press(play.OnScreen(at));
        Assert.True(drawnAbove.isDragging_);
        Assert.False(below.isDragging_);
        Assert.Same(drawnAbove, pieces.pieceList_[^1]);
        // List order and node order must agree after the raise, as picking goes by the first and
        // drawing by the second.
        Assert.Equal(pieces.pieceList_.Count - 1, drawnAbove.Node.SiblingIndex);
        // Raising the piece changes its index, so the manager must hold the new one and not the
        // one from before the press.
        Assert.Equal(drawnAbove.indexInList_, play.Manager.draggingIndex_);
        play.Game.Release();
        Assert.False(play.Manager.isDragging_);
    }

    [Fact]
    public void A_piece_let_go_beyond_the_snap_distance_stays_there_and_is_taken_again()
    {
        var play = JigsawPlay.Alone();
        var piece = play.Topmost();
        // The snap distance counts in cells while DragTo takes world units, so the offsets below
        // are multiplied by the container's scale.
        var scale = play.Pieces.pieceContainer.Transform.LocalScale.X;
        // Towards the board's middle, where the screen's edge holds nothing back.
        var inwards = piece.correctPosition_G.X > 0 ? -1f : 1f;
        // 0.26 of a cell is beyond the snap distance of 0.2, so the piece must stay where it was
        // dropped.
        var near = piece.correctPosition_G + new Vector2(inwards * 0.26f * scale, 0f);
        play.DragTo(piece, near);
        Assert.False(piece.placed_);
        Assert.InRange(Vector2.Distance(play.Pieces.ToWorld(piece.LocalPosition), near), 0f, 0.01f);
        Assert.Equal(0, play.Manager.placedPieces_);
        // (0.15, -0.05) is about 0.158 of a cell away, within 0.2, so this time the piece snaps.
        play.DragTo(piece, piece.correctPosition_G + new Vector2(inwards * 0.15f * scale, -0.05f * scale));
        Assert.True(piece.placed_);
        Assert.Equal(piece.correctPosition_L, piece.LocalPosition);
        Assert.Same(piece.placedSprite_, piece.image_.Sprite);
        Assert.Equal(1, play.Manager.placedPieces_);
        // Placed, it no longer answers the finger, and lies beneath the loose pieces.
        Assert.Equal(0, piece.Node.SiblingIndex);
        play.Game.Drag(play.Middle(piece), play.Middle(piece) + new Vector2(150, -150));
        Assert.Equal(piece.correctPosition_L, piece.LocalPosition);
    }

    [Fact]
    public void A_piece_dragged_upwards_stops_at_the_barrier_and_follows_the_finger_sideways()
    {
        var play = JigsawPlay.Alone();
        var piece = play.Topmost();
        var start = play.Middle(piece);
        play.Game.Press(start);
        // 4.9 lies above the barrier, so the finger goes on while the piece is held back.
        play.Game.MoveTo(play.OnScreen(new Vector2(0.8f, 4.9f)), steps: 10);
        var world = play.Pieces.ToWorld(piece.LocalPosition);
        Assert.Equal(play.Manager.barrier_, world.Y, 3);
        play.Game.MoveTo(play.OnScreen(new Vector2(-0.6f, 4.9f)), steps: 10);
        Assert.Equal(play.Manager.barrier_, play.Pieces.ToWorld(piece.LocalPosition).Y, 3);
        // The finger moves 1.4 units to the left at the same height; the piece must follow for
        // more than 1 of them although its y is held.
        Assert.True(play.Pieces.ToWorld(piece.LocalPosition).X < world.X - 1f);
        play.Game.Release();
    }

    [Fact]
    public void Help_stops_the_clock_and_the_pieces_until_its_play_button_closes_it()
    {
        var play = JigsawPlay.Alone();
        var m = play.Manager;
        play.Game.RunFor(2f);
        play.Game.Tap(play.Game.World.FindNode("HelpButton")!);
        Assert.Equal(PZ_InGameStatus.TutorialOpened, m.inGameStatus_);
        // Read after the help has opened, so the 30 s that follow can be compared with a clock
        // that should stand still.
        var held = m.PlayTime;
        play.Game.RunFor(30f);
        Assert.Equal(held, m.PlayTime, 3);
        // The level lasts at least 18 s, so about 2 s of play is still within the faint first
        // fifth; had the 30 s counted, the model would have cleared.
        Assert.Equal(PZ_Rules.ModelStartAlpha, m.pieceManager_.modelRenderer!.Color.A, 3);
        // The back key leaves nothing but the level, and not from the help.
        play.Game.PressBack();
        Assert.Empty(play.Game.Shell!.Ends);
        play.Game.Tap(play.Game.World.FindNode("PlayButton")!);
        Assert.Equal(PZ_InGameStatus.Playing, m.inGameStatus_);
        play.Game.RunFor(1f);
        // One second of play adds about one second: the time spent in the help is not made up
        // afterwards. The range leaves room for the frames of the tap.
        Assert.InRange(m.PlayTime, held + 0.9f, held + 1.2f);
        var piece = play.Topmost();
        play.DragTo(piece, piece.correctPosition_G);
        Assert.True(piece.placed_);
        Assert.Empty(play.Game.Shell.Ends);
    }

    [Fact]
    public void A_level_left_alone_is_never_won_and_its_model_clears_by_the_levels_time()
    {
        var play = JigsawPlay.Alone();
        var m = play.Manager;
        play.Game.RunFor(m.levelTime_ / 2);
        // Half the time gone gives an alpha of one half, compared to one decimal because the clock
        // may already have run a few frames.
        Assert.Equal(0.5f, m.pieceManager_.modelRenderer!.Color.A, 1);
        play.Game.RunFor(60f);
        Assert.Equal(1f, m.pieceManager_.modelRenderer.Color.A, 3);
        Assert.Equal(PZ_InGameStatus.Playing, m.inGameStatus_);
        Assert.Empty(play.Game.Shell!.Ends);
        // The clock has to run on past the level's time, since the score keeps falling until twice
        // that time.
        Assert.True(m.runGameTimer_, "the reference time stopped the clock");
    }

    [Fact]
    public void The_back_key_in_the_level_leaves_for_the_menu()
    {
        var play = JigsawPlay.Alone();
        play.Game.PressBack();
        Assert.Equal(["menu"], play.Game.Shell!.Ends);
    }

    [Fact]
    public void A_slow_solve_scores_by_the_clock_as_it_last_read()
    {
        var play = JigsawPlay.Alone();
        var m = play.Manager;
        // One and a half times the level's time is worth 50, and the drags of the solve cost a
        // little more, hence the range of 40 to 50 below.
        play.Game.RunFor(m.levelTime_ * 1.5f);
        play.Solve();
        Assert.InRange(m.score_, 40, 50);
        // Scoring the stored time again must give the same number, which holds only if the clock
        // stopped at the moment of the score.
        Assert.Equal(m.score_, PZ_Rules.Score(m.elapsedGameTime_, m.levelTime_));
        Assert.False(m.runGameTimer_);
        // The shell is told the same victory as after a quick solve; only the game's own score
        // shows the delay.
        Assert.Equal(["victory 1.0"], play.Game.Shell!.Ends);
    }

    [Fact]
    public void The_hardest_level_deals_its_64_pieces_in_sight_and_all_can_be_laid()
    {
        // The last row of the table has 8 pieces a side, and the tall, narrow screen leaves them
        // the least width.
        var play = JigsawPlay.Alone(level: ShippedData.Load<PZ_LevelLoader, PZ_Level>().Count - 1, screen: new Vector2(442, 960));
        var m = play.Manager;
        Assert.Equal(64, m.pieceManager_.pieceList_.Count);
        // Two points one cell apart are taken all the way to the screen, so the difference
        // includes both the container's scale and the screen's.
        var cell = play.OnScreen(m.pieceManager_.ToWorld(Vector2.UnitX)) - play.OnScreen(m.pieceManager_.ToWorld(Vector2.Zero));
        Assert.True(cell.X >= 40f, $"a piece is {cell.X} pixels wide on the narrowest screen");
        foreach (var p in m.pieceManager_.pieceList_)
            Assert.InRange(p.startPosition_G.Y, m.dragAreaMin_.Y - 1e-3f, m.dragAreaMax_.Y);
        // Solve asserts after each drag that the piece snapped, so one piece out of reach fails
        // the test by name.
        play.Solve();
        Assert.Equal(["victory 1.0"], play.Game.Shell!.Ends);
    }

    [Fact]
    public void Play_allocates_nothing_per_frame_held_or_not()
    {
        var play = JigsawPlay.Alone();
        var world = play.Game;
        // Lets the one-off work of the start pass, so that only steady play is measured.
        world.RunFor(0.5f);
        Assert.Equal(0, AllocationMeter.LeastOf(5, () => world.RunFor(0.25f)));
        var piece = play.Topmost();
        world.Press(play.Middle(piece));
        world.MoveTo(play.Middle(piece) + new Vector2(40, 60));
        // Measured again with the finger down and the piece moved, as holding a piece runs the
        // drag code in each frame.
        Assert.Equal(0, AllocationMeter.LeastOf(5, () => world.RunFor(0.25f)));
    }

    [Fact]
    public void Reopening_the_table_keeps_one_loader_and_one_copy_of_its_rows()
    {
        var play = JigsawPlay.Alone();
        var m = play.Manager;
        var rows = m.levelLoader_!.levels_.Count;
        // The level has been opened once already; two more calls would triple the rows if loading
        // added to the list, or leave extra loaders on the node.
        m.Initialize(true);
        m.Initialize(true);
        Assert.Single(m.Node.GetComponents<PZ_LevelLoader>());
        Assert.Equal(rows, m.levelLoader_.levels_.Count);
    }

    [Fact]
    public void The_demonstration_carries_each_loose_piece_of_a_true_cut_onto_its_own_place()
    {
        var clip = PZ_Demo.Clip();
        // Each loose piece needs its own press of the hand, so presses and pieces must be equal in
        // number.
        Assert.Equal(PZ_Demo.Loose.Length, clip.Events.Count(e => e.Method == nameof(TutorialScript.HandFingerDown)));
        foreach (var (col, row, _) in PZ_Demo.Loose)
        {
            // Single also fails when a piece has no track for x, or two that would compete.
            var track = clip.Tracks.Single(t => t.Path == TutorialPanel.InDemo(PZ_Demo.PieceName(col, row)) && t.Property == AnimProperty.PositionX);
            // Evaluated at the clip's end, where the piece has arrived; the place in cells times
            // Cell gives the demonstration's units.
            Assert.Equal(PZ_Rules.CellCentre(col, row, PZ_Demo.Side).X * PZ_Demo.Cell, track.Curve.Evaluate(clip.Length), 2);
        }
        // The demonstration's pieces are those of a cut the game makes: every inner edge a knob against a socket.
        var cut = PZ_Demo.Cut;
        // Stops one column short, as the last piece has no neighbour on its right. Equal edges
        // would mean knob against knob or socket against socket.
        for (var c = 0; c + 1 < PZ_Demo.Side; c++)
            Assert.NotEqual(cut.Of(c, 0).Right, cut.Of(c + 1, 0).Left);
    }
}
