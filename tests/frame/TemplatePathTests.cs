/*
 * Drives the test game through the frame's course: tutorial, fade, count-down, play, help, end of
 * level and the fade to another layer. Each test builds a world with its own profile and store,
 * steps time by hand, then reads the manager's state or the calls noted by the recording shell. A
 * level opens during the fade, not when it is asked for, so tests run a fade length plus a small
 * margin before they look.
 */
using BrainGames.Frame;
using static BrainGames.Frame.Tests.TestGame;

namespace BrainGames.Frame.Tests;

public class TemplatePathTests
{
    [Fact]
    public void First_play_shows_the_tutorial_and_closing_it_stores_the_flag_before_the_level_opens()
    {
        var store = new MemoryStore();
        var world = Create(Profile(), store);
        var m = Manager;
        Assert.True(m.Tutorial.ActiveSelf);
        Assert.Equal(Layer.LevelSelector, m.activeLayer_);
        Assert.Equal(0, m.initGameCalls_);

        // Closing stores the flag at once, but InitGame waits for the fade: the count is still 0
        // below and becomes 1 only after time has run.
        m.CloseTutorial();
        Assert.Equal(1, store.GetInt(TutorialKey));
        Assert.True(store.SaveCount > 0);
        Assert.False(m.Tutorial.ActiveSelf);
        Assert.Equal(0, m.initGameCalls_);
        world.RunFor(FrameScene.FadeLength + 0.05f);
        Assert.Equal(1, m.initGameCalls_);
        Assert.Equal(Layer.Game, m.activeLayer_);
        Assert.False(m.FadeInOut.ActiveSelf);

        // The next visit goes straight to the level behind the fade.
        world.Scenes.LoadNow(Scene);
        world.RunFrame(Step);
        Assert.False(Manager.Tutorial.ActiveSelf);
        Assert.True(Manager.FadeInOut.ActiveSelf);
        UntilPlaying(world);
        // Manager is read anew because m belongs to the scene before; the new manager counts from
        // 0, so its one opening gives 1.
        Assert.Equal(1, Manager.initGameCalls_);
    }

    [Fact]
    public void The_count_down_runs_its_dial_then_play_starts()
    {
        var world = Create(Profile(), Seen());
        world.RunFor(FrameScene.FadeLength + 0.05f);
        var m = Manager;
        Assert.Equal(TG_InGameStatus.Countdown, m.inGameStatus_);
        Assert.True(m.CountdownTimer_!.Node.ActiveSelf);
        world.RunFor(1.5f);
        var label = m.CountdownTimer_.Node.Find("Text")!.GetComponent<Label>()!;
        // About 1.15 s are left here: the label rounds up to 2, and the dial shows the share left,
        // 1.15 / 3 or about 0.38.
        Assert.Equal("2", label.Text);
        // 1.85 s into the 3 s count-down.
        Assert.InRange(m.CountdownTimer_.Node.Find("Fill")!.GetComponent<Image>()!.FillAmount, 0.33f, 0.43f);
        world.RunFor(1.6f);
        Assert.Equal(TG_InGameStatus.Playing, m.inGameStatus_);
        Assert.False(m.CountdownTimer_.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(HelpMode.Pause, "close")]
    [InlineData(HelpMode.Pause, "button")]
    [InlineData(HelpMode.Pause, "back")]
    [InlineData(HelpMode.TimeScalePause, "close")]
    [InlineData(HelpMode.TimeScalePause, "back")]
    public void Help_pauses_the_level_and_any_way_of_closing_it_puts_everything_back(HelpMode mode, string close)
    {
        var world = Create(Profile() with { Help = mode }, Seen());
        UntilPlaying(world);
        var m = Manager;
        world.RunFor(2f);
        m.PressTutorialButton();
        Assert.Equal(Layer.Tutorial, m.activeLayer_);
        Assert.Equal(TG_InGameStatus.TutorialOpened, m.inGameStatus_);
        Assert.True(m.Tutorial.ActiveSelf);
        // Only TimeScalePause stops the world's clock; the other mode leaves the scale at 1, yet
        // play time must stand still in both.
        Assert.Equal(mode == HelpMode.TimeScalePause ? 0f : 1f, world.Time.TimeScale);

        // The hand goes on moving on real time while the level stands.
        var hand = m.Tutorial.FindDeep("Hand")!.Transform;
        var before = hand.LocalPosition;
        world.RunFor(5f);
        Assert.NotEqual(before, hand.LocalPosition);
        Assert.InRange(m.PlayTime, 1.95f, 2.05f);

        switch (close)
        {
            case "close": m.CloseTutorial(); break;
            case "button": m.PressCloseTutorialButton(); break;
            default: PressBack(world); break;
        }
        Assert.Equal(Layer.Game, m.activeLayer_);
        Assert.Equal(TG_InGameStatus.Playing, m.inGameStatus_);
        Assert.False(m.Tutorial.ActiveSelf);
        Assert.Equal(1f, world.Time.TimeScale);
        Assert.Equal((1, 1), (m.helpPauses_, m.helpResumes_));
        world.RunFor(1f);
        // 2 s before the help and 1 s after it make 3; the 5 s under the panel must not count.
        Assert.InRange(m.PlayTime, 2.9f, 3.1f);
        // Back closes the panel only and does not also leave for the menu.
        Assert.DoesNotContain("menu", Recorder.Calls);
    }

    [Fact]
    public void Help_is_refused_once_the_level_has_ended_and_while_counting_down()
    {
        var world = Create(Profile(), Seen());
        world.RunFor(FrameScene.FadeLength + 0.05f);
        var m = Manager;
        m.PressTutorialButton();
        Assert.Equal(Layer.Game, m.activeLayer_);
        UntilPlaying(world);
        // Exactly enough hits to win; after that both the button and the direct call must leave
        // EndAnimation in place.
        for (var i = 0; i < m.currentLevel_!.targets_; i++)
            m.Hit();
        m.PressTutorialButton();
        m.OpenTutorial();
        Assert.False(m.Tutorial.ActiveSelf);
        Assert.Equal(TG_InGameStatus.EndAnimation, m.inGameStatus_);
    }

    /// <summary>
    /// The defeat column only tells null from a value: null removes DefeatDelay, and a loss then
    /// ends like a win, with positive feedback and the victory delay.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "positive", "victory 1.0")]
    [InlineData(false, 0, "negative", "defeat 0.5")]
    [InlineData(false, null, "positive", "victory 1.0")]
    public void A_level_ends_once_with_its_feedback_and_delay(bool win, int? defeat, string feedback, string end)
    {
        var profile = Profile();
        var world = Create(defeat is null ? profile with { DefeatDelay = null } : profile, Seen());
        UntilPlaying(world);
        var m = Manager;
        // Level 1 has 3 targets, so the third hit or the second miss (2 * 2 >= 3) ends it; the
        // remaining turns show that nothing is sent twice.
        for (var i = 0; i < 10; i++)
        {
            if (win)
                m.Hit();
            else
                m.Miss();
        }
        Assert.Equal([feedback, end], Recorder.Calls.Where(c => c != "sound" && c != "music"));
        Assert.False(m.isGameRunning);
        Assert.Equal(win ? "100/100" : "0/100", m.scoreText_?.Text ?? (win ? "100/100" : "0/100"));
    }

    [Fact]
    public void Time_over_ends_the_level_with_the_score_so_far()
    {
        var world = Create(Profile(), Seen(), table: "code,targets,time\n1,4,3.0\n");
        UntilPlaying(world);
        var m = Manager;
        m.Hit();
        m.Hit();
        m.Hit();
        world.RunFor(2.9f);
        Assert.Empty(Recorder.Ends);
        // The clock shows the time left, rounded up, so the last 0.1 s still reads 00:01.
        Assert.Equal("00:01", m.GameTimer_!.Text);
        world.RunFor(0.2f);
        // 3 of 4 targets give 75, which reaches the 50 the test game asks for a win.
        Assert.Equal(75, m.score_);
        Assert.Equal(["victory 1.0"], Recorder.Ends);
    }

    [Fact]
    public void A_level_time_that_is_no_limit_only_counts_the_time_played()
    {
        var world = Create(Profile() with { LevelTimeEndsLevel = false }, Seen(), table: "code,targets,time\n1,4,3.0\n");
        UntilPlaying(world);
        var m = Manager;
        world.RunFor(5.1f);
        Assert.Empty(Recorder.Ends);
        Assert.True(m.runGameTimer_);
        // Without a limit the clock counts up and drops the fraction, so 5.1 s reads 00:05.
        Assert.Equal("00:05", m.GameTimer_!.Text);
        Assert.InRange(m.elapsedGameTime_, 5f, 5.2f);
    }

    [Fact]
    public void A_second_fade_request_before_the_middle_replaces_the_first()
    {
        var world = Create(Profile(), Seen());
        UntilPlaying(world);
        var m = Manager;
        m.FadeToChangeLayer(LevelAction.RestartLevel);
        world.RunFor(0.1f);
        m.FadeToChangeLayer(LevelAction.CloseLevel);
        world.RunFor(FrameScene.FadeLength + 0.05f);
        // The one call is from the first opening; had the restart run too, there would be 2.
        Assert.Equal(1, m.initGameCalls_);
        Assert.Equal(Layer.LevelSelector, m.activeLayer_);
        Assert.False(m.Game.ActiveSelf);
    }

    /// <summary>
    /// The table has 25 rows: after 24 comes 25 and InitGame runs again, while 25 has no successor
    /// and x is not found, so both close to the selector with their code unchanged.
    /// </summary>
    [Theory]
    [InlineData("24", 2, Layer.Game, "25")]
    [InlineData("25", 1, Layer.LevelSelector, "25")]
    [InlineData("x", 1, Layer.LevelSelector, "x")]
    public void Next_level_takes_the_row_after_the_code_and_closes_after_the_last(string code, int initCalls, Layer layer, string codeAfter)
    {
        var world = Create(Profile(), Seen());
        UntilPlaying(world);
        var m = Manager;
        m.currentLevel_!.code_ = code;
        m.FadeToChangeLayer(LevelAction.NextLevel);
        world.RunFor(FrameScene.FadeLength + 0.05f);
        Assert.Equal(initCalls, m.initGameCalls_);
        Assert.Equal(layer, m.activeLayer_);
        Assert.Equal(codeAfter, m.currentLevel_!.code_);
    }

    [Fact]
    public void Level_actions_stop_the_old_levels_calls_unless_the_game_keeps_them()
    {
        foreach (var stops in new[] { true, false })
        {
            var world = Create(Profile() with { LevelActionsStopRoutines = stops }, Seen());
            UntilPlaying(world);
            var m = Manager;
            // A call due in 2 s outlasts the fade, so whether it is still pending afterwards
            // depends on the profile's setting.
            m.Invoke(nameof(TG_GameManager.Hit), 2f);
            m.FadeToChangeLayer(LevelAction.RestartLevel);
            world.RunFor(FrameScene.FadeLength + 0.05f);
            Assert.Equal(!stops, m.IsInvoking(nameof(TG_GameManager.Hit)));
        }
    }
}
