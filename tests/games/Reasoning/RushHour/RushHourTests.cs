/*
 * Plays the real scene by finger and checks what the manager, the board and the recorded shell
 * show afterwards. Each test opens its own scene through RushPlay.Alone, which returns once the
 * level is open and the fade is gone. Drags are given in screen positions taken from the squares,
 * so input, board rules and drawn pieces are tested together. The last test checks the tutorial's
 * plan and clip without opening the game.
 */
using System.Numerics;
using BrainGames.Frame;
using BrainGames.Games.Reasoning.RushHour;

namespace BrainGames.Games.Tests.Reasoning.RushHour;

public class RushHourTests
{
    [Fact]
    public void Solving_the_board_by_drags_drives_the_car_past_the_board_and_wins_once()
    {
        var play = RushPlay.Alone();
        var m = play.Manager;
        play.Solve();
        Assert.Equal(RH_InGameStatus.EndAnimation, m.inGameStatus_);
        // The score stays at 100 until the level's time is used up, and these drags finish well
        // within it.
        Assert.Equal(100, m.score_);
        Assert.Equal(["victory 1.5"], play.Game.Shell!.Ends);
        Assert.Contains("positive", play.Game.Shell.Calls);
        Assert.True(m.victoryEffects!.ActiveSelf);
        // The drive off the board must be over before the car's box is measured, as until then it
        // may still overlap the board.
        play.Game.RunFor(1.1f);
        Assert.True(m.exitRun.playerOutIsFinished);
        var car = m.movingPieces[m.board!.PlayerIndex].Node;
        Assert.True(GameWorld.BoxOf(car).Min.X > GameWorld.BoxOf(m.boardImage!.Node).Max.X, "the car stops on the board");

        // Drags after the win move nothing and end nothing again.
        var squares = m.board.squares.Select(r => r.ToArray()).ToArray();
        // From any anchor, at least one of these targets pulls along the piece's own line: a piece
        // lying across at column 0 gets nothing from the first but is pulled right by the last.
        var other = m.board.pieces.First(p => p.type_ != RH_PieceType.PLAYER);
        foreach (var to in new[] { new RH_RowCol(other.row_, 0), new RH_RowCol(0, other.col_), new RH_RowCol(5, 5) })
            play.Drag(other.Anchor, to);
        Assert.Equal(squares, m.board.squares);
        Assert.Equal(["victory 1.5"], play.Game.Shell.Ends);
    }

    [Fact]
    public void A_piece_follows_the_finger_along_its_line_only_and_stops_at_the_next_piece_or_wall()
    {
        var play = RushPlay.Alone();
        var m = play.Manager;
        var board = play.Board;
        var (index, piece) = board.pieces.Select((p, i) => (i, p)).First(x => x.p.IsAcross && Run(board, x.i) > 0);
        board.FreeRun(index, out var minRC, out var maxRC);
        // The target is the edge of the board, not the end of the run, so the piece has to be
        // stopped by the board's rules and not by the finger. Right is preferred; left is taken
        // only when there is no room on the right.
        var far = maxRC.col_ > piece.col_ ? new RH_RowCol(piece.row_, 5) : new RH_RowCol(piece.row_, 0);
        var node = m.movingPieces[index].Node;
        var rest = GameWorld.CentreOf(node);
        // Held half way across the board and down it: the piece keeps its row and stays inside its run.
        play.Game.Press(play.Square(piece.TopLeft));
        // The 200 units downwards must not show in the piece's position.
        play.Game.MoveTo((play.Square(piece.TopLeft) + play.Square(far)) / 2 + new Vector2(0, -200));
        var held = GameWorld.CentreOf(node);
        Assert.Equal(rest.Y, held.Y, 2);
        Assert.NotEqual(rest.X, held.X, 2);
        // The finger goes 400 units past the edge square, so an unclamped piece would leave the
        // board.
        play.Game.MoveTo(play.Square(far) + new Vector2(far.col_ == 0 ? -400 : 400, 0));
        play.Game.Release();
        // FreeRun gives its limits as anchor squares, so they compare directly with the anchor
        // after the release.
        var end = far.col_ == 0 ? minRC : maxRC;
        Assert.Equal(end, board.pieces[index].Anchor);
        Assert.Equal(play.Square(end).X, m.movingPieces[index].Position.X, 2);
        Assert.Empty(play.Game.Shell!.Ends);
    }

    [Fact]
    public void A_drag_from_a_free_square_only_sounds()
    {
        var play = RushPlay.Alone();
        var board = play.Board;
        // Squares are searched row by row: 8 becomes row 1, column 2.
        var free = Enumerable.Range(0, 36).Select(i => new RH_RowCol(i / 6, i % 6)).First(s => board.At(s) == RH_Board.Free);
        var squares = board.squares.Select(r => r.ToArray()).ToArray();
        // Counted beforehand because opening the scene may have made sounds too; only the
        // difference belongs to the drag.
        var sounds = play.Game.Shell!.Calls.Count(c => c == "sound");
        play.Game.Drag(play.Square(free), play.Square(free) + new Vector2(150, 0));
        Assert.Equal(squares, board.squares);
        Assert.Equal(sounds + 1, play.Game.Shell.Calls.Count(c => c == "sound"));
        Assert.False(play.Manager.drag.IsDragging);
    }

    [Fact]
    public void Help_stops_the_clock_and_the_board_until_it_closes()
    {
        var play = RushPlay.Alone();
        var m = play.Manager;
        var board = play.Board;
        var index = Enumerable.Range(0, board.pieces.Length).First(i => Run(board, i) > 0);
        board.FreeRun(index, out var minRC, out var maxRC);
        // Takes whichever end of the run the piece is not on. The run is longer than 0, so the
        // target always differs from the starting anchor and an ignored drag can be told from one
        // that worked.
        var target = minRC == board.pieces[index].Anchor ? maxRC : minRC;
        var before = board.pieces[index].Anchor;
        play.Game.RunFor(2f);
        play.Game.Tap(play.Game.World.FindNode("HelpButton")!);
        Assert.Equal(RH_InGameStatus.TutorialOpened, m.inGameStatus_);
        play.Game.RunFor(10f);
        play.Drag(before, target);
        Assert.Equal(before, board.pieces[index].Anchor);
        play.Game.PressBack();
        Assert.Equal(RH_InGameStatus.Playing, m.inGameStatus_);
        // Two seconds passed before help opened, and the taps add a few frames. Had the clock run
        // during the ten seconds of help, the time would be above 12.
        Assert.InRange(m.PlayTime, 2f, 3f);
        // The same drag as before now succeeds, which proves that help blocked it and not the
        // layout.
        play.Drag(before, target);
        Assert.Equal(target, board.pieces[index].Anchor);
        Assert.Empty(play.Game.Shell!.Ends);
    }

    [Fact]
    public void A_board_left_untouched_is_never_won()
    {
        var play = RushPlay.Alone();
        play.Game.RunFor(60f);
        Assert.Equal(RH_InGameStatus.Playing, play.Manager.inGameStatus_);
        Assert.Empty(play.Game.Shell!.Ends);
    }

    [Fact]
    public void In_every_theme_each_piece_is_drawn_over_the_squares_it_covers()
    {
        var themes = new HashSet<int>();
        // The theme follows from the seed, so seeds are tried until each theme has come up; a
        // theme already checked is skipped. If 39 seeds do not reach them all, the final count
        // fails.
        for (var seed = 1; themes.Count < RH_Art.Themes.Count && seed < 40; seed++)
        {
            var play = RushPlay.Alone(seed);
            var m = play.Manager;
            if (!themes.Add(m.currentThemeIndex))
                continue;
            // The first level authors pieces at each of their ends; the authored theme turns those pictures round.
            play.Game.RunFor(0.1f);
            foreach (var piece in m.board!.pieces)
            {
                var (min, max) = GameWorld.BoxOf(m.movingPieces[piece.index_].Node);
                for (var k = 0; k < piece.Length; k++)
                {
                    // The centre of each covered square must lie strictly inside the picture's
                    // box. A picture turned about the wrong point would cover the anchor but miss
                    // the other squares.
                    var centre = play.Square(piece.Square(k));
                    Assert.True(centre.X > min.X && centre.X < max.X && centre.Y > min.Y && centre.Y < max.Y,
                        $"theme {m.currentThemeIndex}: {piece} is not drawn over its square {piece.Square(k)}");
                }
            }
        }
        Assert.Equal(RH_Art.Themes.Count, themes.Count);
    }

    [Fact]
    public void Play_allocates_nothing_per_frame_held_or_not()
    {
        var play = RushPlay.Alone();
        var world = play.Game;
        // Half a second runs first, so that work done once at the start stays out of the
        // measurement.
        world.RunFor(0.5f);
        Assert.Equal(0, AllocationMeter.LeastOf(5, () => world.RunFor(0.25f)));
        var board = play.Board;
        var index = Enumerable.Range(0, board.pieces.Length).First(i => Run(board, i) > 0);
        // The press and the move happen outside the measured part and the finger is never lifted,
        // so the second measurement covers frames with a piece held.
        world.Press(play.Square(board.pieces[index].TopLeft));
        world.MoveTo(play.Square(board.pieces[index].TopLeft) + new Vector2(30, 30));
        Assert.Equal(0, AllocationMeter.LeastOf(5, () => world.RunFor(0.25f)));
    }

    [Fact]
    public void The_tutorial_plays_a_shortest_solution_of_its_board_through_the_games_own_drags()
    {
        var (pieces, moves) = RushHourScene.DemoPlan();
        Assert.Equal(RH_Solver.FewestMoves(pieces), moves.Count);
        Assert.True(moves.Count >= 2, "the demonstration wins without moving anything out of the way");
        // Played with the authored anchors kept; a move that the board refused would leave the car
        // short of the exit.
        Assert.True(RushBoards.Play(new RH_Board(pieces, reanchor: false), moves)?.Won);
        var clip = RushHourScene.TutorialClip();
        // Each move needs one press, so the clip must hold as many finger-down events as the plan
        // has moves.
        Assert.Equal(moves.Count, clip.Events.Count(e => e.Method == nameof(TutorialScript.HandFingerDown)));
    }

    /// <summary>How many squares a piece can slide, both ways together.</summary>
    private static int Run(RH_Board board, int index)
    {
        board.FreeRun(index, out var minRC, out var maxRC);
        // A piece slides along one line, so one of the two differences is 0: limits (0, 1) and (0,
        // 5) give 0 + 4 = 4.
        return Math.Abs(maxRC.row_ - minRC.row_) + Math.Abs(maxRC.col_ - minRC.col_);
    }
}
