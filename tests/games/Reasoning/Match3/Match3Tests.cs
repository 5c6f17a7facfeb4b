/*
 * Plays the whole scene through GameWorld, which opens it from the hub or alone and moves a finger
 * over it. Most tests wait for a calm board, let MovePicker find a swap that scores, drag it, and
 * then read the score, the stored values or the scene's nodes. Manager and Board look up the
 * current scene through a static instance, so a world must be opened before they are used, and
 * opening another redirects them. Between them the tests cover the tutorial, levels and winning,
 * the help, resizing, reshuffling and leaving.
 */
using System.Numerics;
using BrainGames.Games.Reasoning.Match3;

namespace BrainGames.Games.Tests.Reasoning.Match3;

/// <summary>The match-three scene played as the player plays it: from the menu or on its own, with the finger.</summary>
public class Match3Tests
{
    private const string TutorialKey = "TUT MATCH";

    /// <summary>
    /// A store in which the tutorial counts as seen, so that the board is dealt without a tap on
    /// the play button.
    /// </summary>
    private static MemoryStore Seen() => GameWorld.TutorialSeen(Game.Match3);

    private static Match3GameManager Manager => Match3GameManager.Instance!;

    private static MatchContainer Board => Manager.container!;

    // The game is procedural: its first opening in a run takes the stored level back three.
    private const int TakenBackAtOpening = 3;

    /// <summary>The game opened from the menu with the stored level that plays <paramref name="level"/>.</summary>
    private static GameWorld Playing(int level, Vector2? screen = null) =>
        GameWorld.FromHub(Game.Match3, level + TakenBackAtOpening, Seen(), screen: screen);

    /// <summary>Runs until the board is dealt and at rest.</summary>
    private static void UntilCalm(GameWorld game) =>
        Assert.True(game.RunUntil(() => Board.GameStarted && Board.Board.IsSettled && !Board.IsReshuffling, 60f), "The board never came to rest.");

    /// <summary>Drags, with the finger, the tile of a swap that scores toward its neighbour: the best one, or any.</summary>
    private static void PlayScoringSwap(GameWorld game, Rng? careless = null)
    {
        UntilCalm(game);
        // MovePicker draws random numbers just for a careless player, so the fixed Rng(3) has no
        // effect on the choice of the best swap.
        var move = MovePicker.Pick(Board.Board, careless ?? new Rng(3), careless != null) ?? throw new InvalidOperationException("No swap scores.");
        var from = GameWorld.CentreOf(Board.View(Board.Board[move.From]).Node);
        // Rows count downward but the screen's Y goes up, so the row difference is taken the other
        // way round: from row 2 to row 3 gives -1, a drag down.
        var step = new Vector2(move.To.column - move.From.column, move.From.row - move.To.row);
        game.Drag(from, from + step * 40);
    }

    [Fact]
    public void The_first_play_shows_the_tutorial_and_closing_it_stores_the_flag_and_deals_the_board()
    {
        // With no store passed in, the tutorial flag is not set, and the board must stay unloaded
        // until the tutorial closes.
        var game = GameWorld.Alone(Game.Match3);
        Assert.True(Manager.Tutorial!.ActiveSelf);
        Assert.False(Board.IsLoaded);
        game.Tap(Manager.Tutorial.FindDeep("PlayButton")!);
        Assert.False(Manager.Tutorial.ActiveSelf);
        Assert.Equal(1, game.Store.GetInt(TutorialKey));
        UntilCalm(game);
        Assert.True(Board.Board.checkMatchPossible());

        // A second world on the same store stands for a later visit. Manager and Board now mean
        // the new scene.
        GameWorld.Alone(Game.Match3, game.Store);
        Assert.False(Manager.Tutorial!.ActiveSelf);
        Assert.True(Board.IsLoaded);
    }

    [Fact]
    public void The_tutorial_shows_a_swap_that_lines_up_three_by_the_rules_and_a_fall_that_makes_no_more()
    {
        // ToCharArray copies each row, so the edits below leave the scene's own rows alone.
        var rows = Match3Scene.DemoRows.Select(r => r.ToCharArray()).ToArray();
        static string[] Text(char[][] grid) => [.. grid.Select(r => string.Join(' ', r))];
        Assert.Empty(BoardText.Lines(BoardText.Make(Text(rows))));
        var (from, to) = (Match3Scene.DemoFrom, Match3Scene.DemoTo);
        var board = BoardText.Make(Text(rows));
        board.BlockSwap(from.row, from.column, to.row, to.column);
        var matched = board.isMatch(board[to]);
        // Either end of the swap may complete the line, so both searches must run; |= evaluates
        // its right side even after a match, where || would skip it.
        matched |= board.isMatch(board[from]);
        Assert.True(matched);
        // Compared as sets, since the order in which the search finds tiles does not matter here.
        Assert.Equal(Match3Scene.DemoLine.ToHashSet(), board.matchList.Select(b => b.index).ToHashSet());
        // What the hand's swap leaves once the tiles above the line have fallen and new ones have come in.
        (rows[from.row][from.column], rows[to.row][to.column]) = (rows[to.row][to.column], rows[from.row][from.column]);
        for (var i = 0; i < Match3Scene.DemoLine.Length; i++)
        {
            var cell = Match3Scene.DemoLine[i];
            // Each cleared cell moves its column down by one. For a cell in row 2, row 2 takes row
            // 1 and row 1 takes row 0, before row 0 gets the new tile; going from the top down
            // would copy one tile all the way.
            for (var r = cell.row; r > 0; r--)
                rows[r][cell.column] = rows[r - 1][cell.column];
            rows[0][cell.column] = Match3Scene.DemoNewTiles[i];
        }
        Assert.Empty(BoardText.Lines(BoardText.Make(Text(rows))));
    }

    [Fact]
    public void The_scene_asks_for_its_music_once_while_the_tutorial_shows()
    {
        var game = GameWorld.Alone(Game.Match3, recordShell: true);
        // Several steps are run so that a request repeated on each step would show up as a count
        // above one.
        game.Run(5);
        Assert.Equal(1, game.Shell!.Calls.Count(c => c == "music"));
    }

    [Theory]
    [InlineData(0, 6, 20000)]
    [InlineData(4, 8, 38000)]
    [InlineData(100, 15, 200000)]
    public void The_hub_s_level_sets_the_rows_and_the_target_past_any_table(int level, int rows, int target)
    {
        var game = Playing(level);
        UntilCalm(game);
        Assert.Equal(level, Manager.lvlnum);
        Assert.Equal(rows, Board.Board.rowSize);
        // Single() also fails if the level has more than one objective.
        Assert.Equal(target, Board.Score.lvlObjectives.Single().target);
        Assert.Equal(target.ToString(), Manager.zonaObjetivos!.FindDeep("Total")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Reaching_the_target_wins_once_raises_the_stored_level_and_takes_no_more_swaps()
    {
        var game = Playing(4);
        UntilCalm(game);
        // Left 100 short, so that one scoring swap crosses the target.
        Board.Score.curScore = Match3Level.Target(4) - 100;
        PlayScoringSwap(game);
        game.RunFor(0.5f);
        Assert.True(Manager.blocker!.ActiveSelf);
        Assert.True(Manager.victoryEffect!.ActiveSelf);
        Assert.Equal(LevelOutcome.Victory, game.Outcome);
        var key = Hublo_GameManager.Instance!.LevelKey(Game.Match3);
        // The stored level was 7, went back to 4 at the opening, and the win makes it 5.
        Assert.Equal(5, game.Store.GetInt(key));
        // The blocker takes the finger: the board stays as it was.
        UntilCalm(game);
        var before = BoardText.Show(Board.Board);
        // The picked swap would score if it were let through, so an unchanged board shows that the
        // drag was refused and not merely useless.
        PlayScoringSwap(game);
        game.RunFor(1f);
        Assert.Equal(before, BoardText.Show(Board.Board));
        Assert.Equal(5, game.Store.GetInt(key));
    }

    [Fact]
    public void The_scene_on_its_own_plays_its_manager_s_level_and_a_win_goes_to_the_shell()
    {
        var game = GameWorld.Alone(Game.Match3, Seen(), recordShell: true);
        UntilCalm(game);
        Assert.Equal((0, 6), (Manager.lvlnum, Board.Board.rowSize));
        Board.Score.curScore = Match3Level.Target(0) - 100;
        PlayScoringSwap(game);
        game.RunFor(0.5f);
        // Sound and music calls are left out, as their number depends on the play; what remains is
        // compared in order.
        Assert.Equal(["positive", "victory 1.5"], game.Shell!.Calls.Where(c => c != "sound" && c != "music"));
    }

    // The narrowest screen gives the hardest board (the fewest columns), and from level 40 on the target is the
    // highest. A player who takes any swap that scores, four seconds after the board is calm, wins in minutes.
    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void The_hardest_board_is_won_in_a_few_minutes_by_a_careless_player(int level)
    {
        var game = Playing(level, new Vector2(442, 960));
        var key = Hublo_GameManager.Instance!.LevelKey(Game.Match3);
        // The opening has already taken the stored level back to the one being played, so a higher
        // value means that a win was stored.
        bool Won() => game.Store.GetInt(key) > level;
        Assert.Equal(level, Manager.lvlnum);
        UntilCalm(game);
        // More rows make smaller tiles, so more columns fit the same narrow screen.
        Assert.Equal(level == 0 ? 6 : 9, Board.Board.columnSize);
        var start = game.World.Time.GameTime;
        var rng = new Rng(7);
        // The limit of 240 seconds is in game time, which makes the result independent of how fast
        // the test machine is.
        while (!Won() && game.World.Time.GameTime - start < 240)
        {
            // A win can come in the middle of a cascade, so the wait ends on either event, and a
            // win leaves the loop before another swap is tried.
            game.RunUntil(() => Won() || (Board.Board.IsSettled && !Board.IsReshuffling), 60f);
            if (Won())
                break;
            game.RunFor(4f);
            PlayScoringSwap(game, rng);
        }
        Assert.True(Won(), $"{Board.Score.curScore} of {Board.Score.lvlObjectives[0].target} after {game.World.Time.GameTime - start:0} s");
    }

    [Fact]
    public void A_board_left_untouched_for_a_minute_scores_nothing_and_is_not_won()
    {
        var game = GameWorld.FromHub(Game.Match3, 0, Seen());
        game.RunFor(60f);
        // A deal that left a ready-made line, or a cascade that started by itself, would show here
        // as points.
        Assert.Equal(0, Board.Score.curScore);
        Assert.Equal(LevelOutcome.None, game.Outcome);
    }

    [Fact]
    public void The_help_stops_the_level_and_closing_it_goes_on_where_it_was()
    {
        var game = GameWorld.Alone(Game.Match3, Seen());
        PlayScoringSwap(game);
        // Two steps after the swap the cascade is still unfinished, which is the moment the help
        // has to freeze.
        game.Run(2);
        game.Tap(Manager.Node.FindDeep("Help")!);
        Assert.True(Manager.Tutorial!.ActiveSelf);
        var score = Board.Score.curScore;
        var time = game.World.Time.GameTime;
        // The number of tiles not idle serves as a fingerprint of the halted cascade; it must be
        // the same three seconds later.
        var busy = Board.Board.blocks.Cast<Block>().Count(b => b.state != Block.State.Idle);
        game.RunFor(3f);
        Assert.Equal(time, game.World.Time.GameTime);
        Assert.Equal(busy, Board.Board.blocks.Cast<Block>().Count(b => b.state != Block.State.Idle));
        Assert.Equal(score, Board.Score.curScore);
        game.Tap(Manager.Tutorial.FindDeep("PlayButton")!);
        Assert.False(Manager.Tutorial.ActiveSelf);
        Assert.Equal(1, game.Store.GetInt(TutorialKey));
        UntilCalm(game);
        // No further swap was made, so these points come from the interrupted one, carried on
        // after the help closed.
        Assert.True(Board.Score.curScore > score);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void A_narrower_window_shrinks_the_board_to_fit_and_it_still_plays()
    {
        var game = GameWorld.Alone(Game.Match3, Seen());
        UntilCalm(game);
        var columns = Board.Board.columnSize;
        game.World.Screen.SetSize(442, 960);
        game.Run(2);
        // The upper bound below 1 demands a real shrink, not just a frame that happens to fit.
        Assert.InRange(Manager.boardFrame!.Transform.LocalScale.X, 0.5f, 0.99f);
        var (area, panel) = (new Vector2[4], new Vector2[4]);
        Manager.boardArea!.Rect.GetWorldCorners(area);
        Manager.boardPanel!.Rect.GetWorldCorners(panel);
        // Corner 0 gives the left edge and corner 2 the right, with half a unit of slack for
        // rounding.
        Assert.True(panel[0].X >= area[0].X - 0.5f && panel[2].X <= area[2].X + 0.5f, "the board's panel sticks out of its room");
        // The board is scaled as it stands; a new deal for the narrower room could have changed
        // the columns.
        Assert.Equal(columns, Board.Board.columnSize);
        PlayScoringSwap(game);
        game.RunFor(0.5f);
        Assert.True(Board.Score.curScore > 0);
    }

    [Fact]
    public void A_board_left_without_a_move_says_so_while_it_is_dealt_again()
    {
        var game = GameWorld.Alone(Game.Match3, Seen());
        UntilCalm(game);
        // The fixed layout below is written over the dealt board, so the size it relies on is
        // checked first.
        Assert.Equal((6, 6), (Board.Board.rowSize, Board.Board.columnSize));
        BoardText.Apply(Board.Board, SwapTests.Still);
        Board.ResetAllBlockPosition();
        // As if the last swap's cascade had just settled on this board.
        Board.Score.isMatchDone = false;
        game.Run(2);
        Assert.True(Manager.shuffleNotice!.ActiveSelf);
        UntilCalm(game);
        game.Run(1);
        Assert.False(Manager.shuffleNotice.ActiveSelf);
        Assert.True(Board.Board.checkMatchPossible());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_leaves_for_the_menu_from_the_board_or_the_first_tutorial(bool seen)
    {
        // Without a store the tutorial is open when the key is pressed; with the flag set, the
        // board is.
        var game = GameWorld.Alone(Game.Match3, seen ? Seen() : null);
        game.PressBack();
        Assert.Equal(GameScenes.MainMenu, game.Scene);
    }
}
