/*
 * Plays the colour sequence game in a headless world by tapping the panel's buttons. Start opens
 * the game, RunUntil runs frames until a condition holds, and PlayRound waits for the player's
 * turn and then repeats the sequence, with one mistake if asked. The tests follow the status from
 * the get-ready dial through the shown sequence and the player's turn to the end animation. As M
 * reads the manager's static instance, Start must run before it is used.
 */
using BrainGames.Frame;
using BrainGames.Games.Memory.TapColors;

namespace BrainGames.Games.Tests.Memory.TapColors;

public class TapColorsTests
{
    /// <summary>
    /// Without the stored flag the game opens on its tutorial, which has to be closed before a
    /// round can begin.
    /// </summary>
    private static GameWorld Start(bool tutorialSeen = true)
    {
        var store = new MemoryStore();
        if (tutorialSeen)
            store.SetInt("PP_TapColTut", 1);
        return GameWorld.Alone(Game.TapColors, store, seed: 7);
    }

    private static TC_GameManager M => TC_GameManager.Instance!;

    private static void RunUntil(GameWorld game, Func<bool> condition, float seconds = 30f)
    {
        // The condition is tested before each frame, so nothing runs if it holds already. The time
        // limit turns an endless wait into a failed assertion.
        for (var t = 0f; t < seconds && !condition(); t += GameWorld.Frame)
            game.Run(1);
        Assert.True(condition());
    }

    private static void TapColour(GameWorld game, TC_GameColors color) => game.Tap(M.Panel!.ButtonOf(color)!.Node);

    /// <summary>Repeats the current round; a wrong colour at position <paramref name="wrongAt"/> when given.</summary>
    private static void PlayRound(GameWorld game, int wrongAt = -1)
    {
        RunUntil(game, () => M.inGameStatus_ == TC_InGameStatus.Playing);
        var sequence = M.currentLevel_!.sequence_;
        // The limit is the last position, not a count: 0 in the first round means one tap.
        for (var i = 0; i <= M.currentSequenceMax_; i++)
        {
            var colour = sequence[i];
            // The first panel colour that differs from the right one is a sure mistake, even when
            // colours repeat in the sequence.
            if (i == wrongAt)
                colour = M.currentLevel_.colors_.First(c => c != colour);
            TapColour(game, colour);
            // A wrong tap ends the level, so the rest of the sequence is left alone.
            if (i == wrongAt)
                return;
        }
    }

    [Fact]
    public void A_first_play_shows_the_tutorial_and_closing_it_stores_the_flag_and_opens_level_one()
    {
        var game = Start(tutorialSeen: false);
        Assert.True(M.Tutorial.ActiveSelf);
        M.CloseTutorial();
        Assert.Equal(1, game.Store.GetInt("PP_TapColTut"));
        game.RunFor(1f);
        Assert.Equal("1", M.currentLevel_!.code_);
        Assert.Equal(Layer.Game, M.activeLayer_);
    }

    [Fact]
    public void Repeating_every_round_wins_with_the_light_show_and_a_full_score()
    {
        var game = Start();
        // Each round adds one colour, so a full game takes as many rounds as the level's longest
        // phase.
        for (var round = 0; round < M.currentLevel_!.maxPhase_; round++)
            PlayRound(game);
        Assert.Equal(TC_InGameStatus.EndAnimation, M.inGameStatus_);
        Assert.Equal(100, M.score_);
        game.RunFor(0.5f);
        // Half a second into the end animation at least one button is lit, and the victory comes
        // only after the show.
        Assert.Contains(M.Panel!.availableColors_, c => M.Panel.ButtonOf(c)!.IsLit);
        game.RunFor(2f);
        Assert.Equal(LevelOutcome.Victory, game.Outcome);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_starfish_spins_at_the_tap_that_wins_and_droops_at_the_one_that_loses(bool fail)
    {
        var game = Start();
        var starfish = M.starfishAnim!;
        // Counting from 1 stops one round short, so the tap that decides the level is left for the
        // call after the loop.
        for (var round = 1; round < M.currentLevel_!.maxPhase_; round++)
        {
            PlayRound(game);
            Assert.Equal("Idle", starfish.State);
        }
        PlayRound(game, wrongAt: fail ? 0 : -1);
        Assert.Equal(TC_InGameStatus.EndAnimation, M.inGameStatus_);
        Assert.Equal(fail ? "Fail" : "Win", starfish.State);
        Assert.True(game.GoesOnWhileTimeStands(starfish));
        game.RunFor(1.5f);
        // The reaction to the tap gives way to a lasting mood: Fail to Glum, Win to Joy.
        Assert.Equal(fail ? "Glum" : "Joy", starfish.State);
        Assert.Equal(fail ? LevelOutcome.Defeat : LevelOutcome.Victory, game.Outcome);
    }

    [Fact]
    public void A_wrong_tap_loses_at_once_and_later_taps_and_the_help_change_nothing()
    {
        var game = Start();
        PlayRound(game);
        PlayRound(game, wrongAt: 1);
        Assert.Equal(TC_InGameStatus.EndAnimation, M.inGameStatus_);
        // One right tap in round one and one in round two before the mistake give 200 / 6, cut to
        // 33.
        Assert.Equal(100 * 2 / 6, M.score_); // two right taps of the six a 3-colour game needs
        // Closing the help normally hands the turn back; after the end it must not bring the level
        // back to life.
        M.PressTutorialButton();
        M.CloseTutorial();
        Assert.Equal(TC_InGameStatus.EndAnimation, M.inGameStatus_);
        TapColour(game, M.currentLevel_!.sequence_[0]);
        Assert.Equal(2, M.correctTaps_);
        game.RunFor(2f);
        Assert.Equal(LevelOutcome.Defeat, game.Outcome);
    }

    [Fact]
    public void Taps_while_a_round_is_shown_are_ignored_and_help_is_refused_then()
    {
        var game = Start();
        RunUntil(game, () => M.inGameStatus_ == TC_InGameStatus.ModelSequence);
        // Two different colours cannot both be right for the first position. If taps were taken
        // now, one would count or the level would be lost, and the assertions below would notice.
        TapColour(game, TC_GameColors.Green);
        TapColour(game, TC_GameColors.Red);
        M.PressTutorialButton();
        Assert.False(M.HelpOpen);
        Assert.Equal(0, M.correctTaps_);
        Assert.Equal(LevelOutcome.None, game.Outcome);
    }

    [Fact]
    public void The_help_pauses_the_players_turn_and_closing_it_gives_the_turn_back()
    {
        var game = Start();
        RunUntil(game, () => M.inGameStatus_ == TC_InGameStatus.Playing);
        M.PressTutorialButton();
        Assert.Equal(Layer.Tutorial, M.activeLayer_);
        TapColour(game, M.currentLevel_!.sequence_[0]);
        Assert.Equal(0, M.correctTaps_);
        // With the help open the back key closes it and stays in the game.
        game.PressBack();
        Assert.Equal(Layer.Game, M.activeLayer_);
        Assert.Equal(TC_InGameStatus.Playing, M.inGameStatus_);
        // The tap made under the help did not move the position, so the round is still repeated
        // from its first colour.
        PlayRound(game);
        Assert.Equal(1, M.correctTaps_);
    }

    [Fact]
    public void The_get_ready_dial_runs_three_seconds_and_the_first_colour_lights_a_second_later()
    {
        var game = Start();
        RunUntil(game, () => M.CountdownTimer_!.Node.ActiveSelf, 2f);
        var started = M.startTime_;
        RunUntil(game, () => M.inGameStatus_ == TC_InGameStatus.ModelSequence, 5f);
        // Frames come in steps, so the three seconds are checked with a small margin.
        Assert.InRange(Time.GameTime - started, 2.95f, 3.1f);
        var colour = M.currentLevel_!.sequence_[0];
        // Dark after 0.9 seconds and lit after 1.1 puts the first light at about one second into
        // the shown sequence.
        game.RunFor(0.9f);
        Assert.False(M.Panel!.ButtonOf(colour)!.IsLit);
        game.RunFor(0.2f);
        Assert.True(M.Panel.ButtonOf(colour)!.IsLit);
    }

    [Fact]
    public void The_back_key_leaves_for_the_menu()
    {
        var game = Start();
        game.RunFor(1f);
        // With no help open, the same key leaves the game for the menu scene.
        game.PressBack();
        Assert.Equal(GameScenes.MainMenu, game.World.Scenes.ActiveScene);
    }
}
