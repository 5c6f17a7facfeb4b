/*
 * Plays the card-pair game from start to finish in a simulated world by tapping card nodes and
 * letting time run. `Start` builds the scene with the tutorial already seen and a chosen level,
 * `RunUntilPlaying` waits until cards may be pressed, and `SolveRound` taps the matching cards of
 * one deal. The tests read the manager's state through `M`, so `Start` has to come first. They
 * cover the narrator's timing, the picture family, winning, losing, wrong pairs and the help
 * pause.
 */
using BrainGames.Games.Memory.PairOfCards;

namespace BrainGames.Games.Tests.Memory.PairOfCards;

public class PairOfCardsTests
{
    /// <summary>
    /// Looked up on every use, so it follows the manager of the game started last.
    /// </summary>
    private static PC_GameManager M => PC_GameManager.Instance!;

    /// <summary>
    /// The level counts from 0: level 1 plays the row coded "2". It is set after Build, which
    /// creates the manager, and before the test lets any time run.
    /// </summary>
    private static GameWorld Start(int level = 0)
    {
        var store = GameWorld.TutorialSeen("ColorTutu");
        var game = GameWorld.Alone(GameScenes.Of(Game.PairOfCards), world =>
        {
            PairOfCardsScene.Build(world);
            PC_GameManager.Instance!.lvlNumber = level;
        }, store, seed: 11);
        return game;
    }

    /// <summary>
    /// Waits for both the Playing status and the permission to press, as taps can be refused while
    /// the status is already Playing. It gives up after 1200 steps, and the assertion then fails.
    /// </summary>
    private static void RunUntilPlaying(GameWorld game)
    {
        for (var i = 0; i < 60 * 20 && !(M.inGameStatus_ == PC_InGameStatus.Playing && M.canPressCard_); i++)
            game.Run(1);
        Assert.True(M.AcceptsCards);
    }

    /// <summary>
    /// Cards with the same picture are tapped one after the other, so each two taps make a pair,
    /// also where a picture lies on four cards. The groups are fixed before the first tap.
    /// </summary>
    private static void SolveRound(GameWorld game)
    {
        RunUntilPlaying(game);
        foreach (var group in M.cardsInGame_.GroupBy(c => c.imageIndex_).ToList())
            foreach (var card in group)
                game.Tap(card.Node);
    }

    [Fact]
    public void The_narrator_starts_as_each_round_is_dealt_and_finishes_as_its_faces_turn_down()
    {
        var game = Start();
        var kez = M.Kez_!;
        for (var round = 1; round <= 2; round++)
        {
            Assert.True(game.RunUntil(() => kez.State == "Start", 3f));
            // The faces turn up half a second after the narrator's start.
            Assert.Equal(PC_InGameStatus.Starting, M.inGameStatus_);
            game.RunFor(0.5f);
            Assert.Equal(PC_InGameStatus.ShowTime, M.inGameStatus_);
            Assert.True(game.RunUntil(() => kez.State == "Watch", 1f));
            Assert.True(game.GoesOnWhileTimeStands(kez));
            Assert.True(game.RunUntil(() => M.inGameStatus_ == PC_InGameStatus.Playing, M.currentLevel_!.showTime_ + 0.1f));
            Assert.Equal("Finish", kez.State);
            SolveRound(game);
        }
    }

    [Fact]
    public void The_level_deals_the_family_its_row_names()
    {
        var game = Start(level: 1);
        game.RunFor(1f);
        Assert.Equal("2", M.currentLevel_!.code_);
        Assert.Equal(PC_Families.Flores, M.currentLevel_!.family_);
        Assert.Equal(PC_Families.Flores, M.dealtFamily_);
        Assert.All(M.cardsInGame_, c => Assert.StartsWith("flower/", c.cardSprite_!.Key));
    }

    [Fact]
    public void Four_clean_rounds_win_with_a_full_score()
    {
        var game = Start();
        for (var round = 1; round <= 4; round++)
        {
            SolveRound(game);
            // The counter moves on with the last pair of a round and stops at 4: after rounds 1 to
            // 4 it reads 2, 3, 4 and 4.
            Assert.Equal(Math.Min(round + 1, 4), M.rondaAct);
        }
        Assert.Equal(100, M.score_);
        game.RunFor(1.5f);
        Assert.Equal(LevelOutcome.Victory, game.Outcome);
    }

    [Fact]
    public void A_wrong_pair_turns_back_and_taps_meanwhile_do_nothing()
    {
        var game = Start();
        RunUntilPlaying(game);
        var first = M.cardsInGame_[0];
        var other = M.cardsInGame_.First(c => c.imageIndex_ != first.imageIndex_);
        // It may share a picture with either card; what matters is that it is a different card,
        // tapped while the wrong pair is still open.
        var third = M.cardsInGame_.First(c => c != first && c != other);
        game.Tap(first.Node);
        game.Tap(other.Node);
        Assert.Equal(1, M.errors_);
        game.Tap(third.Node);
        Assert.Equal(PC_CardStatus.Hidden, third.status_);
        game.RunFor(0.6f);
        Assert.Equal(PC_CardStatus.Hidden, first.status_);
        Assert.Equal(PC_CardStatus.Hidden, other.status_);
        Assert.True(M.AcceptsCards);
    }

    [Fact]
    public void Many_errors_and_slow_play_lose_the_level()
    {
        var game = Start();
        for (var round = 1; round <= 4; round++)
        {
            RunUntilPlaying(game);
            // Two misses in each of four rounds make eight errors. The 0.6 seconds let the pair
            // turn down again, so the next pass finds hidden cards that can be pressed.
            for (var miss = 0; miss < 2; miss++)
            {
                var a = M.cardsInGame_.First(c => c.status_ == PC_CardStatus.Hidden);
                var b = M.cardsInGame_.First(c => c.status_ == PC_CardStatus.Hidden && c.imageIndex_ != a.imageIndex_);
                game.Tap(a.Node);
                game.Tap(b.Node);
                game.RunFor(0.6f);
            }
            // A quarter of the target time in each of four rounds adds up to the whole target, and
            // the waits after the misses push play beyond it.
            game.RunFor(M.currentLevel_!.minTime_ / 4f);
            SolveRound(game);
        }
        Assert.True(M.score_ <= PC_Rules.WinningScore);
        game.RunFor(1f);
        Assert.Equal(LevelOutcome.Defeat, game.Outcome);
    }

    [Fact]
    public void The_help_pause_keeps_its_length_out_of_the_play_time()
    {
        var game = Start();
        RunUntilPlaying(game);
        game.RunFor(1f);
        M.PressTutorialButton();
        Assert.True(M.HelpOpen);
        game.RunFor(30f);
        game.PressBack();
        Assert.False(M.HelpOpen);
        // One second was played before the help opened; had the 30 seconds of help been counted,
        // the value would be above 31.
        Assert.InRange(M.PlayTime, 0.9f, 1.3f);
        Assert.True(M.AcceptsCards);
    }
}
