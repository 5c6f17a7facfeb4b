using BrainGames.Frame;
using BrainGames.Games.Memory.TapColors;

namespace BrainGames.Games.Tests.Memory;

public class TapColorsRulesTests
{
    [Theory]
    [InlineData(0, 16)]
    [InlineData(29, 16)]
    [InlineData(30, 16)]
    [InlineData(59, 16)]
    [InlineData(60, TC_Rules.MaxGeneratedPhase)]
    [InlineData(90, TC_Rules.MaxGeneratedPhase)]
    [InlineData(100000, TC_Rules.MaxGeneratedPhase)]
    public void Generated_levels_grow_from_sixteen_colours_and_stop_at_the_cap(int level, int phase)
    {
        var generated = TC_Level.Generated(level);
        Assert.Equal(phase, generated.maxPhase_);
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), generated.code_);
        Assert.Equal(8, generated.colors_.Length);
    }

    [Theory]
    [InlineData(1, 1, 100)]
    [InlineData(0, 5, 0)]
    [InlineData(35, 10, 63)] // lost at the last tap of round 8: 28 + 7 right of 55
    [InlineData(55, 10, 100)]
    [InlineData(0, 0, 0)]
    public void The_score_is_the_share_of_right_taps_in_a_full_game(int correct, int maxPhase, int score) =>
        Assert.Equal(score, TC_Rules.Score(correct, maxPhase));

    [Fact]
    public void Repeated_colours_count_for_the_position_they_match()
    {
        TC_GameColors[] sequence = [TC_GameColors.Red, TC_GameColors.Red, TC_GameColors.Blue];
        Assert.Equal(TC_TapResult.RoundRepeated, TC_Rules.Judge(sequence, 0, 0, 3, TC_GameColors.Red));
        Assert.Equal(TC_TapResult.RoundGoesOn, TC_Rules.Judge(sequence, 0, 1, 3, TC_GameColors.Red));
        Assert.Equal(TC_TapResult.RoundRepeated, TC_Rules.Judge(sequence, 1, 1, 3, TC_GameColors.Red));
        Assert.Equal(TC_TapResult.WrongColor, TC_Rules.Judge(sequence, 2, 2, 3, TC_GameColors.Red));
        Assert.Equal(TC_TapResult.LevelWon, TC_Rules.Judge(sequence, 2, 2, 3, TC_GameColors.Blue));
    }

    [Fact]
    public void Sequences_draw_only_the_panels_colours_and_the_light_show_of_an_unknown_panel_is_empty()
    {
        Rand.Seed(4);
        var level = new TC_Level("1", TC_PanelModes.PANEL_6, 200, LevelStatus.Locked, 0);
        level.CreateSequence();
        Assert.Equal(200, level.sequence_.Count);
        Assert.Equal(level.colors_.Order(), level.sequence_.Distinct().Order());
        Assert.Equal(TC_Rules.ColorsOf(TC_PanelModes.PANEL_4), TC_Rules.ColorsOf((TC_PanelModes)5));
        Assert.Empty(TC_Rules.DiscoColorsOf((TC_PanelModes)5));
    }

    [Fact]
    public void The_shipped_table_loads_and_gets_harder_row_by_row()
    {
        var levels = ShippedData.Load<TC_LevelLoader, TC_Level>();
        Assert.Equal(30, levels.Count);
        for (var i = 1; i < levels.Count; i++)
        {
            Assert.True(Enum.IsDefined(levels[i].panelMode_));
            Assert.True(levels[i].panelMode_ >= levels[i - 1].panelMode_);
            var sameMode = levels[i].panelMode_ == levels[i - 1].panelMode_;
            Assert.True(!sameMode || levels[i].maxPhase_ >= levels[i - 1].maxPhase_, $"row {i + 1}");
        }
        Assert.True(levels[^1].maxPhase_ < TC_Rules.GeneratedPhase(levels.Count));
        Assert.Empty(ShippedData.MissingTexts(TC_TextCodes.All));
    }
}

public class TapColorsSceneTests
{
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
        for (var i = 0; i <= M.currentSequenceMax_; i++)
        {
            var colour = sequence[i];
            if (i == wrongAt)
                colour = M.currentLevel_.colors_.First(c => c != colour);
            TapColour(game, colour);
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
        for (var round = 0; round < M.currentLevel_!.maxPhase_; round++)
            PlayRound(game);
        Assert.Equal(TC_InGameStatus.EndAnimation, M.inGameStatus_);
        Assert.Equal(100, M.score_);
        game.RunFor(0.5f);
        Assert.Contains(M.Panel!.availableColors_, c => M.Panel.ButtonOf(c)!.IsLit);
        game.RunFor(2f);
        Assert.Equal(LevelOutcome.Victory, game.Outcome);
    }

    [Fact]
    public void A_wrong_tap_loses_at_once_and_later_taps_and_the_help_change_nothing()
    {
        var game = Start();
        PlayRound(game);
        PlayRound(game, wrongAt: 1);
        Assert.Equal(TC_InGameStatus.EndAnimation, M.inGameStatus_);
        Assert.Equal(100 * 2 / 6, M.score_); // two right taps of the six a 3-colour game needs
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
        game.PressBack();
        Assert.Equal(Layer.Game, M.activeLayer_);
        Assert.Equal(TC_InGameStatus.Playing, M.inGameStatus_);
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
        Assert.InRange(Time.GameTime - started, 2.95f, 3.1f);
        var colour = M.currentLevel_!.sequence_[0];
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
        game.PressBack();
        Assert.Equal(GameScenes.MainMenu, game.World.Scenes.ActiveScene);
    }
}
