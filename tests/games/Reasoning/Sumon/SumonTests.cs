/*
 * Plays whole levels in a simulated game world and checks status, score, stored progress and the
 * calls recorded by the shell. Playing opens a world with the tutorial already seen and runs past
 * the fade; the tests then tap the nodes of tiles that SumonPlay picks from the live board. M
 * reads the manager's static Instance at each use, so it is meaningful only once a test has made
 * its world. Time moves through RunFor and RunUntil, which lets waits and animations be checked at
 * chosen moments.
 */
using System.Globalization;
using System.Numerics;
using BrainGames.Frame;
using BrainGames.Games.Reasoning.Sumon;

namespace BrainGames.Games.Tests.Reasoning.Sumon;

/// <summary>The number-sum scene played through the test kit's finger, alone or from the menu's hub.</summary>
public class SumonTests
{
    private static SU_GameManager M => SU_GameManager.Instance!;

    private static GameWorld Playing(int seed = 1)
    {
        var game = GameWorld.Alone(Game.Sumon, GameWorld.TutorialSeen(Game.Sumon), seed, recordShell: true);
        // The extra tenth of a second steps past the end of the fade, so the level is in play
        // before a test taps.
        game.RunFor(FrameScene.FadeLength + 0.1f);
        Assert.Equal(SU_InGameStatus.Playing, M.inGameStatus_);
        return game;
    }

    private static Node NodeOf(SU_Tile tile) => M.numbers[tile.Row][tile.Col].Node;

    /// <summary>
    /// The order of the tiles is kept, which matters for a miss: its largest tile has to come last.
    /// </summary>
    private static void TapAll(GameWorld game, IEnumerable<SU_Tile> tiles)
    {
        foreach (var tile in tiles)
            game.Tap(NodeOf(tile));
    }

    /// <summary>Clears every target by tapping tiles that make it, as a careful player would.</summary>
    private static void ClearAll(GameWorld game)
    {
        // The selection is worked out again on each pass, because clearing a target takes its
        // tiles out of play and the next target differs. A null ends the test at once with a
        // message.
        while (M.board.numbersLeft > 0)
            TapAll(game, SumonPlay.Selection(M.board) ?? throw new InvalidOperationException("A target the tiles left cannot make."));
    }

    [Fact]
    public void The_first_play_shows_the_tutorial_whose_close_stores_the_flag_and_opens_a_grid_with_its_target()
    {
        var store = new MemoryStore();
        var game = GameWorld.Alone(Game.Sumon, store, recordShell: true);
        Assert.True(M.Tutorial.ActiveSelf);
        // Tile nodes are made when the level opens, so none may exist behind the tutorial.
        Assert.DoesNotContain(game.World.AllNodes(), n => n.Name.StartsWith("Number_", StringComparison.Ordinal));
        game.Tap(game.World.FindNode("PlayButton")!);
        Assert.Equal(1, store.GetInt("SUTUT"));
        game.RunFor(FrameScene.FadeLength + 0.1f);
        Assert.False(M.Tutorial.ActiveInHierarchy);
        Assert.Equal(SU_InGameStatus.Playing, M.inGameStatus_);
        // Inactive nodes are left out, so the count is of tiles that are really shown.
        Assert.Equal(M.currentLevel_!.Tiles, game.World.AllNodes().Count(n => n.Name.StartsWith("Number_", StringComparison.Ordinal) && n.ActiveInHierarchy));
        Assert.Equal(M.board.target.ToString(CultureInfo.InvariantCulture), M.targetText.Text);

        // A later visit opens its level at once.
        var again = GameWorld.Alone(Game.Sumon, store, recordShell: true);
        Assert.False(M.Tutorial.ActiveSelf);
        again.RunFor(FrameScene.FadeLength + 0.1f);
        Assert.Equal(SU_InGameStatus.Playing, M.inGameStatus_);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Clearing_every_target_wins_and_the_pill_fills_to_the_score(int seed)
    {
        var game = Playing(seed);
        ClearAll(game);
        Assert.True(M.LevelEnded);
        Assert.Equal(100, M.score_);
        Assert.True(M.victoryeffect!.ActiveSelf);
        Assert.Equal(["victory 1.5"], game.Shell!.Ends);
        // Each cleared target gives one positive call, so the count has to match the board's
        // number of operations.
        Assert.Equal(M.board.operationsAmount, game.Shell.Calls.Count(c => c == "positive"));
        // The status turns to EndAnimation when the pill starts, and the extra 0.05 seconds steps
        // over that moment.
        game.RunFor(SumonScene.PillStart + 0.05f);
        Assert.Equal(SU_InGameStatus.EndAnimation, M.inGameStatus_);
        game.RunFor(M.pill.percentageAnimDuration + 0.1f);
        Assert.True(M.pill.percentageAnimFinished);
        Assert.Equal("100%", M.pill.endPillText.Text);
        Assert.Equal(1f, M.pill.endPillBack.FillAmount, 2);
    }

    [Fact]
    public void Passing_the_target_drops_the_selection_with_a_shake_that_comes_back_to_rest()
    {
        var game = Playing();
        var shaker = game.World.FindNode("Shaker")!;
        var miss = SumonPlay.Miss(M.board)!;
        // Read before the taps, so the later comparison proves that a miss leaves the target as it
        // was.
        var target = M.board.target;
        TapAll(game, miss);
        // Tile taps record "sound" calls as well, so the filter picks out the last verdict alone.
        Assert.Equal("negative", game.Shell!.Calls.Last(c => c is "positive" or "negative"));
        Assert.All(M.board.numbers.SelectMany(r => r), t => Assert.False(t.isSelected));
        Assert.Equal(0, M.board.totalSum);
        Assert.Equal(target, M.board.target);
        game.RunFor(0.08f);
        Assert.True(shaker.Transform.LocalPosition.Length() > 4f, "a shake the player can see");
        game.RunFor(0.5f);
        Assert.Equal(Vector2.Zero, shaker.Transform.LocalPosition);
        Assert.Equal(SU_InGameStatus.Playing, M.inGameStatus_);
    }

    [Fact]
    public void A_selected_tile_tapped_again_is_let_go()
    {
        var game = Playing();
        var tile = SumonPlay.Selection(M.board)![0];
        game.Tap(NodeOf(tile));
        Assert.True(tile.isSelected);
        game.Tap(NodeOf(tile));
        Assert.False(tile.isSelected);
        Assert.Equal(0, M.board.totalSum);
        Assert.Equal(2, game.Shell!.Calls.Count(c => c == "sound"));
    }

    [Theory]
    [InlineData(true, 100)]     // the help panel's minute is left out of the play time
    [InlineData(false, 0)]      // a minute of play is far past twice the seconds the targets are worth
    public void A_minute_with_the_help_panel_open_costs_no_score(bool help, int score)
    {
        var game = Playing();
        if (help)
        {
            game.Tap(game.World.FindNode("HelpButton")!);
            Assert.Equal(SU_InGameStatus.TutorialOpened, M.inGameStatus_);
            // The help panel is open over the grid, so this tap must not select the tile and the
            // sum stays 0.
            game.Tap(game.World.FindNode("Number_0")!);
            Assert.Equal(0, M.board.totalSum);
        }
        game.RunFor(60f);
        if (help)
        {
            // The button that closes the first tutorial also closes the help panel and resumes
            // play.
            game.Tap(game.World.FindNode("PlayButton")!);
            Assert.Equal(SU_InGameStatus.Playing, M.inGameStatus_);
        }
        ClearAll(game);
        Assert.Equal(score, M.score_);
    }

    [Fact]
    public void A_level_left_untouched_for_a_minute_is_still_in_play_and_allocates_nothing_from_frame_to_frame()
    {
        var game = Playing();
        // One tile is left selected, so the frames measured below include a tile in its selected
        // state.
        game.Tap(NodeOf(SumonPlay.Selection(M.board)![0]));
        game.RunFor(60f);
        Assert.False(M.LevelEnded);
        Assert.Equal(SU_InGameStatus.Playing, M.inGameStatus_);
        Assert.Empty(game.Shell!.Ends);
        // Taking the least of five runs keeps a stray allocation in one of them from failing the
        // test.
        Assert.Equal(0, AllocationMeter.LeastOf(5, () => game.RunFor(0.25f)));
    }

    [Fact]
    public void The_back_key_leaves_for_the_menu_from_the_first_tutorial_and_from_play()
    {
        var first = GameWorld.Alone(Game.Sumon, new MemoryStore(), recordShell: true);
        first.PressBack();
        Assert.Equal(["menu"], first.Shell!.Ends);

        var game = Playing();
        game.PressBack();
        Assert.Equal(["menu"], game.Shell!.Ends);
    }

    [Theory]
    [InlineData(5, null)]   // the row after the held level
    [InlineData(80, "30")]  // past the table: the last row
    public void From_the_hub_the_held_level_is_played_and_past_the_table_the_last_row(int stored, string? code)
    {
        var store = GameWorld.TutorialSeen(Game.Sumon);
        GameWorld.FromHub(Game.Sumon, stored, store).RunFor(FrameScene.FadeLength + 0.1f);
        var held = store.GetInt(Hublo_GameManager.Instance!.LevelKey(Game.Sumon));
        // The expected code is one above the stored number: with 5 held, the row coded 6 is
        // played.
        Assert.Equal(code ?? (held + 1).ToString(CultureInfo.InvariantCulture), M.currentLevel_!.code_);
    }

    [Theory]
    [InlineData(442, 960)]
    [InlineData(720, 960)]
    public void The_largest_grid_fits_under_its_target_on_the_narrowest_and_widest_screens(int width, int height)
    {
        var game = GameWorld.FromHub(Game.Sumon, 80, GameWorld.TutorialSeen(Game.Sumon));
        // The size is set before the frames in which the level opens, so the grid has to be laid
        // out for it.
        game.World.Screen.SetSize(width, height);
        game.RunFor(FrameScene.FadeLength + 0.1f);
        Assert.Equal(100, M.currentLevel_!.Tiles);
        var card = UiStage.BoundsOf(M.targetText.Node.Parent!);
        foreach (var tile in M.numbers.SelectMany(r => r))
        {
            var box = UiStage.BoundsOf(tile.Node);
            // Y grows upwards here, so a tile's top edge must stay below the bottom edge of the
            // target's card.
            Assert.True(box.Min.X >= 0 && box.Max.X <= width && box.Min.Y >= 0 && box.Max.Y < card.Min.Y, $"{tile.Node.Name} at {box.Min}-{box.Max}");
            Assert.True(box.Max.X - box.Min.X >= 34f, $"tiles {box.Max.X - box.Min.X:0} pixels wide");
        }
    }

    [Fact]
    public void A_won_level_from_the_hub_stores_the_next_one_and_its_pill_is_full_before_the_victory_screen()
    {
        var store = GameWorld.TutorialSeen(Game.Sumon);
        var game = GameWorld.FromHub(Game.Sumon, 3, store);
        game.RunFor(FrameScene.FadeLength + 0.1f);
        var key = Hublo_GameManager.Instance!.LevelKey(Game.Sumon);
        var held = store.GetInt(key);
        ClearAll(game);
        Assert.True(game.RunUntil(() => game.Outcome == LevelOutcome.Victory, 5f));
        Assert.Equal(held + 1, store.GetInt(key));
        // RunUntil returns once the victory node is active, so the pill text read next is what
        // stands there as that screen appears.
        Assert.True(game.RunUntil(() => game.World.AllNodes().Any(n => n.Name.StartsWith("Victory", StringComparison.Ordinal)
            && n.Parent?.Name == "EndOfLevel" && n.ActiveInHierarchy), 10f));
        Assert.Equal("100%", M.pill.endPillText.Text);
    }
}
