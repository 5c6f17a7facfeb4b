/*
 * Plays whole symmetry games by tapping nodes, then checks the manager's state, the saved flag and
 * level, the recorded shell calls and the layout. Tests open the scene alone through Playing, with
 * a shell that records calls, or through FromHubAt when the level index matters. Both run past the
 * opening fade, because cells take answers once the status is Playing. From there SolvePanel
 * answers one panel and waits for the next, and SY_Rules.SequenceLength panels make a level. State
 * is read through the manager's static instance, so a game must be open before anything is
 * checked.
 */
using BrainGames.Frame;
using BrainGames.Games.Reasoning.Symmetry;

namespace BrainGames.Games.Tests.Reasoning.Symmetry;

/// <summary>The symmetry scene played through the test kit's finger, alone or from the menu's hub.</summary>
public class SymmetryTests
{
    private static SY_GameManager M => SY_GameManager.Instance!;

    /// <summary>Levels the hub takes off a procedural game when it opens it.</summary>
    private const int Downgrade = 3;

    private static GameWorld Playing(int seed = 1)
    {
        var game = GameWorld.Alone(Game.Symmetry, GameWorld.TutorialSeen(Game.Symmetry), seed, recordShell: true);
        // The extra 0.1 seconds carry the run past the end of the fade; stopping short of it could
        // leave the status before Playing.
        game.RunFor(FrameScene.FadeLength + 0.1f);
        Assert.Equal(SY_InGameStatus.Playing, M.inGameStatus_);
        return game;
    }

    /// <summary>The scene opened from the hub at a level index, once the hub's opening downgrade has taken its levels off.</summary>
    private static GameWorld FromHubAt(int index, MemoryStore? store = null, int width = 0)
    {
        // The downgrade is added first so that it cancels out: for index 9 the hub opens at 12,
        // takes off 3, and lvlNumber is 9 again.
        var game = GameWorld.FromHub(Game.Symmetry, index + Downgrade, store ?? GameWorld.TutorialSeen(Game.Symmetry));
        // Width 0 leaves the kit's screen as it is; any positive width comes with a height of 960.
        if (width > 0)
            game.World.Screen.SetSize(width, 960);
        game.RunFor(FrameScene.FadeLength + 0.1f);
        Assert.Equal((index, SY_InGameStatus.Playing), (M.lvlNumber, M.inGameStatus_));
        return game;
    }

    /// <summary>Taps each cell of the empty half up to its answer; unless the level ends, waits for the next panel.</summary>
    private static void SolvePanel(GameWorld game)
    {
        // Editable cells start at index 0 and a tap adds one, so correctIndex_ taps give the
        // answer: 2 needs two taps, 0 needs none. ToList fixes the cells before the first tap,
        // because the last right answer sets off the change of panel.
        foreach (var cell in M.shapes_.Where(s => s.properties_.isInteractable_).ToList())
            for (var tap = 0; tap < cell.properties_.correctIndex_; tap++)
                game.Tap(cell.Node);
        // No panel follows the last one, so waiting for Playing after it would use up the 5
        // seconds and fail.
        if (!M.LevelEnded)
            Assert.True(game.RunUntil(() => M.inGameStatus_ == SY_InGameStatus.Playing, 5f));
    }

    private static SY_Shape FirstEditable(Func<SY_Shape, bool> where) => M.shapes_.First(s => s.properties_.isInteractable_ && where(s));

    [Fact]
    public void The_first_play_shows_the_tutorial_whose_close_stores_the_flag_and_opens_the_first_panel()
    {
        var store = new MemoryStore();
        var game = GameWorld.Alone(Game.Symmetry, store, recordShell: true);
        Assert.True(M.Tutorial.ActiveSelf);
        game.Tap(game.World.FindNode("PlayButton")!);
        Assert.Equal(1, store.GetInt("PP_SYMTUT"));
        game.RunFor(FrameScene.FadeLength + 0.1f);
        Assert.Equal((SY_InGameStatus.Playing, 1, "1"), (M.inGameStatus_, M.sequenceIndex_, M.currentLevel_!.code_));
        // Half counts the cells of one side, so the panel holds the model and the empty half
        // together.
        Assert.Equal(2 * M.currentLevel_.Half, M.panel_.ChildCount);
        Assert.True(M.H_Line.ActiveSelf);
        Assert.False(M.V_Line.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void Five_solved_panels_win_the_level_with_the_narrators_bow_and_a_score_by_the_time(int seed)
    {
        var game = Playing(seed);
        for (var p = 1; p <= SY_Rules.SequenceLength; p++)
        {
            // The index counts from 1, and SolvePanel has already waited for the next panel when
            // the loop comes back here.
            Assert.Equal(p, M.sequenceIndex_);
            SolvePanel(game);
        }
        Assert.True(M.LevelEnded);
        Assert.Equal(SY_InGameStatus.EndAnimation, M.inGameStatus_);
        Assert.Equal(100, M.score_);
        Assert.Equal(["victory 1.5"], game.Shell!.Ends);
        // The last panel earns its positive call as well, on top of the victory.
        Assert.Equal(SY_Rules.SequenceLength, game.Shell.Calls.Count(c => c == "positive"));
        Assert.True(M.victoryEffect!.ActiveSelf);
        Assert.Equal("100/100", M.scoreText_!.Text);
        game.Run(2);
        Assert.Equal("End", M.Kezanimator!.State);
    }

    [Fact]
    public void A_tap_on_the_model_or_during_the_change_only_bounces_and_sounds()
    {
        var game = Playing();
        // A filled model cell is chosen, so it has a figure that a wrongly accepted tap would
        // change.
        var model = M.shapes_.First(s => !s.properties_.isInteractable_ && s.properties_.index_ != 0);
        var before = model.properties_;
        var sounds = game.Shell!.Calls.Count(c => c == "sound");
        game.Tap(model.Node);
        Assert.Equal(before, model.properties_);
        Assert.Equal(sounds + 1, game.Shell.Calls.Count(c => c == "sound"));
        Assert.Equal(SY_Shape.TapState, model.anim_.CurrentState.Name);

        // These are SolvePanel's taps without its wait, because the next checks need the
        // ChangingPuzzle state that the wait would run past.
        foreach (var cell in M.shapes_.Where(s => s.properties_.isInteractable_).ToList())
            for (var tap = 0; tap < cell.properties_.correctIndex_; tap++)
                game.Tap(cell.Node);
        Assert.Equal(SY_InGameStatus.ChangingPuzzle, M.inGameStatus_);
        var solved = FirstEditable(_ => true);
        var value = solved.properties_.index_;
        game.Tap(solved.Node);
        Assert.Equal(value, solved.properties_.index_);
        Assert.True(game.RunUntil(() => M.inGameStatus_ == SY_InGameStatus.Playing, 3f));
        Assert.Equal(2, M.sequenceIndex_);
        // The second panel starts with its editable half empty, so no answer is carried over from
        // the first.
        Assert.All(M.shapes_.Where(s => s.properties_.isInteractable_), s => Assert.Equal(0, s.properties_.index_));
    }

    /// <summary>
    /// An editable cell has options_ + 1 states, the empty one included. With 3 options it runs 0,
    /// 1, 2, 3 and then back to 0.
    /// </summary>
    [Fact]
    public void A_cell_that_must_stay_empty_holds_the_panel_until_it_goes_round_to_empty_again()
    {
        var game = Playing();
        var options = M.currentLevel_!.options_;
        var target = FirstEditable(s => s.properties_.correctIndex_ == 0);
        game.Tap(target.Node);
        Assert.Equal((1, true), (target.properties_.index_, target.shapeImg_.Node.ActiveSelf));
        foreach (var cell in M.shapes_.Where(s => s.properties_.isInteractable_ && s != target).ToList())
            for (var tap = 0; tap < cell.properties_.correctIndex_; tap++)
                game.Tap(cell.Node);
        // One tap is already spent, so options - 1 more reach the last figure: with 3 options the
        // index goes from 1 to 2 to 3.
        for (var tap = 1; tap < options; tap++)
            game.Tap(target.Node);
        // The other cells are all right by now, so this one alone keeps the panel on Playing.
        Assert.Equal((options, SY_InGameStatus.Playing, 1), (target.properties_.index_, M.inGameStatus_, M.sequenceIndex_));
        game.Tap(target.Node);
        Assert.Equal((0, false), (target.properties_.index_, target.shapeImg_.Node.ActiveSelf));
        Assert.Equal(SY_InGameStatus.ChangingPuzzle, M.inGameStatus_);
    }

    [Fact]
    public void A_level_left_untouched_for_a_minute_stays_on_its_first_panel()
    {
        var game = Playing();
        game.RunFor(60f);
        Assert.False(M.LevelEnded);
        Assert.Equal((SY_InGameStatus.Playing, 1), (M.inGameStatus_, M.sequenceIndex_));
        Assert.Empty(game.Shell!.Ends);
    }

    [Theory]
    [InlineData(true, 100, 100)]   // the help panel's two minutes are left out of the time
    [InlineData(false, 0, 60)]     // two minutes against an allowance of 10 x 7 seconds
    public void Two_minutes_with_the_help_panel_open_cost_no_score(bool help, int least, int most)
    {
        var game = Playing();
        if (help)
        {
            game.Tap(game.World.FindNode("HelpButton")!);
            Assert.Equal(SY_InGameStatus.TutorialOpened, M.inGameStatus_);
            var cell = FirstEditable(_ => true);
            game.Tap(cell.Node);
            Assert.Equal(0, cell.properties_.index_);
        }
        // Both cases run the same 120 seconds and differ only in status, TutorialOpened or
        // Playing, so the gap in score comes from the pause.
        game.RunFor(120f);
        if (help)
        {
            game.PressBack();
            Assert.Equal(SY_InGameStatus.Playing, M.inGameStatus_);
            // The back key was used up by closing the help; had it left the game, the shell would
            // have recorded an end.
            Assert.Empty(game.Shell!.Ends);
        }
        for (var p = 0; p < SY_Rules.SequenceLength; p++)
            SolvePanel(game);
        Assert.InRange(M.score_, least, most);
    }

    [Fact]
    public void The_back_key_closes_the_first_tutorial_and_leaves_a_panel_for_the_menu()
    {
        var store = new MemoryStore();
        var game = GameWorld.Alone(Game.Symmetry, store, recordShell: true);
        // With the first tutorial open, the key does the work of the play button: it stores the
        // flag and leads on to the panel.
        game.PressBack();
        Assert.Equal(1, store.GetInt("PP_SYMTUT"));
        Assert.Empty(game.Shell!.Ends);
        game.RunFor(FrameScene.FadeLength + 0.1f);
        Assert.Equal(SY_InGameStatus.Playing, M.inGameStatus_);
        game.PressBack();
        Assert.Equal(["menu"], game.Shell.Ends);
    }

    [Fact]
    public void From_the_hub_the_stored_level_is_played_and_a_win_stores_the_next()
    {
        var store = GameWorld.TutorialSeen(Game.Symmetry);
        var game = FromHubAt(9, store);
        // Codes count from 1 and indexes from 0, so index 9 plays code 10. A HORIZONTAL level sets
        // its halves side by side, hence the upright line.
        Assert.Equal(("10", SY_Orientation.HORIZONTAL), (M.currentLevel_!.code_, M.currentLevel_.orientation_));
        Assert.True(M.V_Line.ActiveSelf);
        Assert.False(M.H_Line.ActiveSelf);
        for (var p = 0; p < SY_Rules.SequenceLength; p++)
            SolvePanel(game);
        Assert.True(game.RunUntil(() => game.Outcome == LevelOutcome.Victory, 5f));
        // The win stores one more than the index played, 9 + 1, and not one more than the 12 the
        // hub was opened with.
        Assert.Equal(10, store.GetInt(Hublo_GameManager.Instance!.LevelKey(Game.Symmetry)));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(75)]
    public void Past_the_table_the_hub_plays_the_generated_level_of_halves_4_by_8(int index)
    {
        FromHubAt(index);
        var level = M.currentLevel_!;
        // Both indexes end at code 30. A half has 4 x 8 = 32 cells, so the two halves make the 64
        // children counted next.
        Assert.Equal(("30", 4, 8, 20, 3), (level.code_, level.cols_, level.rows_, level.elements_, level.options_));
        Assert.Equal(64, M.panel_.ChildCount);
        Assert.Equal(20, M.shapes_.Count(s => !s.properties_.isInteractable_ && s.properties_.index_ != 0));
    }

    [Theory]
    [InlineData(442, 960, 30)]
    [InlineData(720, 960, 30)]
    [InlineData(442, 960, 27)]
    [InlineData(720, 960, 19)]
    public void Every_cell_of_a_large_panel_shows_under_the_narrator_on_narrow_and_wide_screens(int width, int height, int code)
    {
        var game = FromHubAt(code - 1, width: width);
        // FromHubAt has set the height itself, so the height in the test data only confirms it.
        Assert.Equal(height, game.World.Screen.Height);
        var narrator = UiStage.BoundsOf(game.World.FindNode("Kez")!);
        var line = UiStage.BoundsOf(M.currentLevel_!.orientation_ == SY_Orientation.VERTICAL ? M.H_Line : M.V_Line);
        foreach (var cell in M.shapes_)
        {
            var box = UiStage.BoundsOf(cell.Node);
            // Y grows upwards, so a cell lies under the narrator when its top edge is below the
            // narrator's bottom edge.
            Assert.True(box.Min.X >= 0 && box.Max.X <= width && box.Min.Y >= 0 && box.Max.Y < narrator.Min.Y, $"{cell.Node.Name} at {box.Min}-{box.Max}");
            Assert.True(box.Max.X - box.Min.X >= 36f, $"cells {box.Max.X - box.Min.X:0} pixels wide");
        }
        // The line runs between the halves: the model's cells on one side of it, the editable ones on the other.
        foreach (var cell in M.shapes_)
        {
            var centre = GameWorld.CentreOf(cell.Node);
            // A VERTICAL level has the model above a flat line, a HORIZONTAL one has it left of an
            // upright line. The centre must clear the line's full thickness to count as the
            // model's side.
            var before = M.currentLevel_.orientation_ == SY_Orientation.VERTICAL ? centre.Y > line.Max.Y : centre.X < line.Min.X;
            Assert.Equal(!cell.properties_.isInteractable_, before);
        }
    }
}
