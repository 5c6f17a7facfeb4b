/*
 * Plays full levels the way a finger would and checks status, score, animation and stored
 * progress. Playing opens the game with its tutorial already seen and runs past the opening fade;
 * Solution then asks FL_PathSolver for a road through the current panel, Stroke performs it, and
 * SolvePanel adds the wait for the next panel. All of these read the game through the static
 * FL_GameManager.Instance, so a world has to be started before any of them is used.
 */
using System.Globalization;
using System.Numerics;
using BrainGames.Frame;
using BrainGames.Games.Reasoning.FillTheLine;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Tests.Reasoning.FillTheLine;

/// <summary>The line-filling scene played through the test kit's finger, alone or from the menu's hub.</summary>
public class FillTheLineTests
{
    private static FL_GameManager M => FL_GameManager.Instance!;

    private static GameWorld Playing(int seed = 1)
    {
        var game = GameWorld.Alone(Game.FillTheLine, GameWorld.TutorialSeen(Game.FillTheLine), seed, recordShell: true);
        game.RunFor(FrameScene.FadeLength + 0.1f);
        // Asserted here so that a scene not yet taking strokes fails at the start and not in the
        // middle of a test.
        Assert.Equal(FL_InGameStatus.Playing, M.inGameStatus_);
        return game;
    }

    private static Vector2 At(FL_RowCol rc) => GameWorld.CentreOf(M.squares[rc.row_, rc.col_].Node);

    /// <summary>A press on the road's first cell, the held finger through the others, a cell or two a frame, and the release.</summary>
    private static void Stroke(GameWorld game, IEnumerable<FL_RowCol> road)
    {
        var cells = road.ToList();
        game.Press(At(cells[0]));
        foreach (var rc in cells.Skip(1))
            game.MoveTo(At(rc), steps: 2);
        game.Release();
    }

    /// <summary>
    /// Solved afresh for the panel at sequenceIndex, so a road kept from before a panel change no
    /// longer applies. The null-forgiving mark relies on each panel having a path.
    /// </summary>
    private static IReadOnlyList<FL_RowCol> Solution() => FL_PathSolver.FindPath(M.currentLevel_!.Panel(M.sequenceIndex))!;

    /// <summary>Solves the panel on screen with one stroke, then waits until the next one takes strokes.</summary>
    private static void SolvePanel(GameWorld game)
    {
        Stroke(game, Solution());
        // After the last panel the status does not return to Playing, so the wait is skipped. The
        // limit of 10 seconds turns a stuck panel change into a failed assertion instead of an
        // endless run.
        if (!M.LevelEnded)
            Assert.True(game.RunUntil(() => M.inGameStatus_ == FL_InGameStatus.Playing, 10f));
    }

    /// <summary>
    /// Counts the start too: 1 means that nothing is drawn.
    /// </summary>
    private static int Road => M.board!.Road.Count;

    [Fact]
    public void The_first_play_shows_the_tutorial_whose_close_stores_the_flag_and_opens_the_first_panel()
    {
        var store = new MemoryStore();
        var game = GameWorld.Alone(Game.FillTheLine, store, recordShell: true);
        Assert.True(M.Tutorial.ActiveSelf);
        game.Tap(game.World.FindNode("PlayButton")!);
        Assert.Equal(1, store.GetInt("FillDeLineTut"));
        game.RunFor(FrameScene.FadeLength + 0.1f);
        Assert.Equal(FL_InGameStatus.Playing, M.inGameStatus_);
        // Panels are counted from 0, while level codes begin at "1".
        Assert.Equal((0, "1"), (M.sequenceIndex, M.currentLevel_!.code_));
        var n = M.currentLevel_.size_;
        // Cells that are not played get a child as well, so the count is the full square.
        Assert.Equal(n * n, M.squaresContainer.ChildCount);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Five_solved_panels_win_the_level_scored_by_their_time(int seed)
    {
        var game = Playing(seed);
        for (var p = 0; p < FL_Level.PanelCount; p++)
        {
            Assert.Equal(p, M.sequenceIndex);
            SolvePanel(game);
        }
        Assert.True(M.LevelEnded);
        Assert.Equal(FL_InGameStatus.EndAnimation, M.inGameStatus_);
        Assert.Equal(100, M.score_);
        Assert.True(M.victoryEffect!.ActiveSelf);
        Assert.Equal(["victory 1.5"], game.Shell!.Ends);
        game.Run(2);
        Assert.Equal("Win", M.kezAnim!.State);
        Assert.Equal($"{M.score_}/100", M.scoreText_!.Text);
        // One "positive" call for each solved panel, with none added for the level itself.
        Assert.Equal(FL_Level.PanelCount, game.Shell.Calls.Count(c => c == "positive"));
    }

    [Fact]
    public void The_next_panel_comes_only_once_every_toy_has_landed_and_each_landing_makes_the_narrator_point()
    {
        var game = Playing();
        var road = Solution();
        Stroke(game, road);
        Assert.Equal(FL_InGameStatus.ChangingPanel, M.inGameStatus_);
        Assert.True(M.zonaPanel.InFlight > 0);
        var landings = 0;
        var pointing = false;
        while (M.zonaPanel.InFlight > 0)
        {
            // Tested before every frame, so the panel change may not begin while a toy is still in
            // the air.
            Assert.NotEqual(FL_GameManager.ChangePanel, M.gameAnimation_.CurrentState.Name);
            var before = M.zonaPanel.InFlight;
            game.Run(1);
            // The stroke is over and launches no more toys, so each drop in the count is a
            // landing: 4 before and 2 after the frame adds 2.
            landings += before - M.zonaPanel.InFlight;
            // Latched, because the narrator may have left the pose again by the time the loop
            // ends.
            pointing |= M.kezAnim!.State == "Point";
        }
        // The start cell gives no toy, so a road of 8 cells makes 7 landings.
        Assert.Equal(road.Count - 1, landings);
        Assert.True(pointing);
        Assert.True(M.impactParticle[M.toyToGet].IsPlaying);
        game.Run(1);
        Assert.Equal(FL_GameManager.ChangePanel, M.gameAnimation_.CurrentState.Name);
        Assert.True(game.RunUntil(() => M.inGameStatus_ == FL_InGameStatus.Playing, 3f));
        Assert.Equal(1, M.sequenceIndex);
        // The panel must come to rest exactly at its origin, or the cells of the next panel would
        // be displaced.
        Assert.Equal(Vector2.Zero, M.gameAnimation_.Transform.LocalPosition);
    }

    [Fact]
    public void A_stroke_released_short_shakes_the_panel_and_puts_the_path_back_at_the_start()
    {
        var game = Playing();
        var road = Solution();
        Stroke(game, road.Take(3));
        Assert.Equal(1, Road);
        // The shell records other calls too, such as "sound", so only the two verdicts are
        // compared.
        Assert.Equal("negative", game.Shell!.Calls.Last(c => c is "positive" or "negative"));
        Assert.Equal(FL_GameManager.ShakePanel, M.gameAnimation_.CurrentState.Name);
        Assert.All(road.Skip(1), rc => Assert.True(M.squares[rc.row_, rc.col_].itemImage.Node.ActiveSelf));
        // Long enough for the shake to end. The panel must then be back at its origin and still be
        // solvable.
        game.RunFor(0.6f);
        Assert.Equal(Vector2.Zero, M.gameAnimation_.Transform.LocalPosition);
        Assert.Equal(FL_InGameStatus.Playing, M.inGameStatus_);
        SolvePanel(game);
        Assert.Equal(1, M.sequenceIndex);
    }

    [Fact]
    public void Only_a_finger_held_since_its_press_on_the_start_draws()
    {
        var game = Playing();
        var road = Solution();
        // Hovering over the cells.
        game.Finger.At = At(road[0]);
        game.MoveTo(At(road[1]));
        game.MoveTo(At(road[2]));
        Assert.Equal(1, Road);
        // A tap on the start, then a drag that begins beside it.
        game.Tap(M.squares[road[0].row_, road[0].col_].Node);
        // Skipping the first cell makes the press land beside the start, so the moves after it
        // must draw nothing.
        Stroke(game, road.Skip(1).Take(3));
        Assert.Equal(1, Road);
        Assert.DoesNotContain(game.Shell!.Calls, c => c is "negative" or "sound");
        // Going back a cell takes the head back.
        game.Press(At(road[0]));
        game.MoveTo(At(road[1]), 2);
        game.MoveTo(At(road[2]), 2);
        game.MoveTo(At(road[1]), 2);
        // The road had reached three cells; stepping back to the second leaves the start and that
        // cell.
        Assert.Equal(2, Road);
        game.Release();
    }

    [Theory]
    [InlineData(true, 100, 100)]    // the help panel's minute is left out of the panels' time
    [InlineData(false, 1, 40)]      // a minute and a little on the panels, against 5 x 7 s
    public void A_minute_with_the_help_panel_open_costs_no_score(bool help, int least, int most)
    {
        var game = Playing();
        if (help)
        {
            game.Tap(game.World.FindNode("HelpButton")!);
            Assert.Equal(FL_InGameStatus.TutorialOpened, M.inGameStatus_);
        }
        // The same minute passes in both cases; only the open help panel differs, so the gap in
        // score comes from the clock being paused or not.
        game.RunFor(60f);
        if (help)
        {
            game.PressBack();
            Assert.Equal(FL_InGameStatus.Playing, M.inGameStatus_);
            Assert.Empty(game.Shell!.Ends);
        }
        for (var p = 0; p < FL_Level.PanelCount; p++)
            SolvePanel(game);
        Assert.InRange(M.score_, least, most);
    }

    [Fact]
    public void A_level_left_untouched_for_a_minute_is_still_on_its_first_panel()
    {
        var game = Playing();
        game.RunFor(60f);
        Assert.False(M.LevelEnded);
        Assert.Equal((FL_InGameStatus.Playing, 0), (M.inGameStatus_, M.sequenceIndex));
        Assert.Empty(game.Shell!.Ends);
    }

    [Fact]
    public void A_held_stroke_with_toys_in_flight_allocates_nothing_from_frame_to_frame()
    {
        var game = Playing(seed: 3);
        var road = Solution();
        game.Press(At(road[0]));
        // Leaves out the start, already pressed, and the last cell, so the panel stays unsolved
        // and the stroke stays held. A road of 8 cells gives 6 moves.
        foreach (var rc in road.Skip(1).Take(road.Count - 2))
            game.MoveTo(At(rc), steps: 1);
        Assert.True(M.zonaPanel.InFlight > 0);
        Assert.Equal(0, AllocationMeter.LeastOf(5, () => game.Run(3)));
        // Toys must be flying before and after the measurement, otherwise it could have covered
        // idle frames only.
        Assert.True(M.zonaPanel.InFlight > 0);
    }

    [Fact]
    public void The_back_key_closes_the_first_tutorial_and_leaves_a_panel_for_the_menu()
    {
        var store = new MemoryStore();
        var game = GameWorld.Alone(Game.FillTheLine, store, recordShell: true);
        game.PressBack();
        Assert.Equal(1, store.GetInt("FillDeLineTut"));
        Assert.Empty(game.Shell!.Ends);
        game.RunFor(FrameScene.FadeLength + 0.1f);
        Assert.Equal(FL_InGameStatus.Playing, M.inGameStatus_);
        // The same key now finds no tutorial to close, so it ends the game with "menu".
        game.PressBack();
        Assert.Equal(["menu"], game.Shell.Ends);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(80)]
    public void From_the_hub_the_held_level_is_played_and_past_the_table_a_row_from_the_twenty_first(int stored)
    {
        var store = GameWorld.TutorialSeen(Game.FillTheLine);
        GameWorld.FromHub(Game.FillTheLine, stored, store, seed: 2).RunFor(FrameScene.FadeLength + 0.1f);
        var code = int.Parse(M.currentLevel_!.code_, CultureInfo.InvariantCulture);
        // The stored number counts from 0 and codes from 1, so 5 plays code 6. A stored 80 lies
        // past the table, where the row is drawn from codes 21 to 40.
        if (stored < ShippedData.Load<FL_LevelLoader, FL_Level>().Count)
            Assert.Equal(stored + 1, code);
        else
            Assert.InRange(code, 21, 40);
    }

    [Theory]
    [InlineData(442, 960)]
    [InlineData(720, 960)]
    public void The_largest_panel_fits_under_the_toy_shelf_on_the_narrowest_and_widest_screens(int width, int height)
    {
        // Stored 39 plays code 40, whose panel has 8 cells a side.
        var game = GameWorld.FromHub(Game.FillTheLine, 39, GameWorld.TutorialSeen(Game.FillTheLine));
        // Resized after the scene is built but before the fade runs, so the layout has to follow
        // the new size.
        game.World.Screen.SetSize(width, height);
        game.RunFor(FrameScene.FadeLength + 0.1f);
        Assert.Equal(8, M.currentLevel_!.size_);
        var shelf = UiStage.BoundsOf(game.World.FindNode("ToyShelf")!);
        Assert.True(shelf.Min.X >= 0 && shelf.Max.X <= width, "the shelf leaves the screen");
        foreach (var target in M.itemsTarget)
            Assert.True(UiStage.BoundsOf(target.Node).Max.X <= shelf.Max.X, "a toy target leaves its shelf");
        foreach (var square in M.squares)
        {
            var box = UiStage.BoundsOf(square.Node);
            // Screen y grows upwards: a cell's top edge must stay below the shelf's bottom edge.
            Assert.True(box.Min.X >= 0 && box.Max.X <= width && box.Min.Y >= 0 && box.Max.Y < shelf.Min.Y, $"{square.Node.Name} at {box.Min}-{box.Max}");
            Assert.True(box.Max.X - box.Min.X >= 40f, $"cells {box.Max.X - box.Min.X:0} pixels wide");
        }
    }

    [Fact]
    public void A_won_level_from_the_hub_stores_the_next_one()
    {
        var store = GameWorld.TutorialSeen(Game.FillTheLine);
        var game = GameWorld.FromHub(Game.FillTheLine, 2, store);
        game.RunFor(FrameScene.FadeLength + 0.1f);
        var key = Hublo_GameManager.Instance!.LevelKey(Game.FillTheLine);
        for (var p = 0; p < FL_Level.PanelCount; p++)
            SolvePanel(game);
        // The outcome reaches the hub some time after the last stroke, and the stored level is
        // read only then.
        Assert.True(game.RunUntil(() => game.Outcome == LevelOutcome.Victory, 5f));
        Assert.Equal(3, store.GetInt(key));
    }
}
