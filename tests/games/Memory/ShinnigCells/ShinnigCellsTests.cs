/*
 * Plays the lit-cells game in a headless world, from the show of the cells to the outcome of the
 * level. Start opens it with the tutorial already seen and a fixed seed; PlayRound waits until
 * cells can be tapped, then taps as many as shone, right or wrong as asked. The manager is reached
 * through its static instance, so Start has to come before any use of M. The score is ready at the
 * last tap, while the outcome is read after running some seconds more.
 */
using BrainGames.Games.Memory.ShinnigCells;

namespace BrainGames.Games.Tests.Memory.ShinnigCells;

public class ShinnigCellsTests
{
    private static SC_GameManager M => SC_GameManager.Instance!;

    private static GameWorld Start()
    {
        var store = GameWorld.TutorialSeen("SCT");
        return GameWorld.Alone(Game.ShinnigCells, store, seed: 5);
    }

    private static void RunUntilPlaying(GameWorld game)
    {
        // The limit of 1200 frames makes a game that never opens fail the assertion below instead
        // of hanging the test.
        for (var i = 0; i < 60 * 20 && !M.AcceptsCells; i++)
            game.Run(1);
        Assert.True(M.AcceptsCells);
    }

    /// <summary>Taps as many cells as shone: the dark ones first when <paramref name="wrong"/> is given.</summary>
    private static void PlayRound(GameWorld game, int wrong = 0, bool lastWrong = false)
    {
        RunUntilPlaying(game);
        // Read only once play is open, because the cells that shone belong to the current round.
        var lit = M.cellsInGame_.Where(c => c.value_).ToList();
        var dark = M.cellsInGame_.Where(c => !c.value_).ToList();
        var n = M.currentLevel_!.litCells_;
        // The number of taps stays n: with 4 lit and 3 wrong, three dark cells are tapped and then
        // one lit. The wrong ones go first, so the last tap is right as long as wrong is below n.
        var taps = dark.Take(wrong).Concat(lit.Take(n - wrong)).ToList();
        if (lastWrong)
            taps = lit.Take(n - 1).Append(dark[0]).ToList();
        // Real taps on the nodes, so the game's own input handling decides whether they count.
        foreach (var cell in taps)
            game.Tap(cell.Node);
    }

    [Fact]
    public void Four_rounds_of_right_taps_win()
    {
        var game = Start();
        for (var round = 0; round < 4; round++)
            PlayRound(game);
        Assert.Equal(100, M.score_);
        game.RunFor(2f);
        Assert.Equal(LevelOutcome.Victory, game.Outcome);
    }

    [Fact]
    public void The_narrator_starts_with_each_show_finishes_as_the_cells_go_dark_and_again_at_the_end()
    {
        var game = Start();
        var kez = M._Kezanimator!;
        Assert.True(game.RunUntil(() => kez.State == "Start", 3f));
        Assert.Equal(SC_InGameStatus.Starting, M.inGameStatus_);
        Assert.True(game.RunUntil(() => M.inGameStatus_ == SC_InGameStatus.Playing, M.currentLevel_!.showTime_ + 1f));
        Assert.Equal("Finish", kez.State);
        // One wrong tap fewer than the lit cells leaves the last tap right; a wrong one in round
        // four would bring a fifth round.
        for (var round = 0; round < 3; round++)
            PlayRound(game, wrong: M.currentLevel_.litCells_ - 1);
        RunUntilPlaying(game);
        Assert.True(game.RunUntil(() => kez.State == "Idle", 2f));
        // A lost level: the last round's last tap sees the narrator finish once more.
        PlayRound(game, wrong: M.currentLevel_.litCells_ - 1);
        Assert.True(M.LevelEnded);
        Assert.Equal("Finish", kez.State);
        Assert.True(game.GoesOnWhileTimeStands(kez));
        game.RunFor(2f);
        Assert.Equal(LevelOutcome.Defeat, game.Outcome);
    }

    [Fact]
    public void A_wrong_last_tap_of_round_four_plays_a_fifth_round_that_counts()
    {
        var game = Start();
        for (var round = 0; round < 3; round++)
            PlayRound(game);
        // All right but the last tap, which alone calls for the extra round.
        PlayRound(game, lastWrong: true);
        Assert.Equal(LevelOutcome.None, game.Outcome);
        game.RunFor(1.6f);
        Assert.Equal(5, M.rondaAct);
        PlayRound(game);
        var lit = M.currentLevel_!.litCells_;
        // The fifth round adds to the total instead of replacing round four. With 3 lit cells that
        // is 14 right of 15, and whole-number division gives 93.
        Assert.Equal((5 * lit - 1) * 100 / (5 * lit), M.score_);
    }

    [Fact]
    public void Taps_on_the_same_cell_count_once_and_taps_during_the_show_are_ignored()
    {
        var game = Start();
        for (var i = 0; i < 60 * 5 && M.inGameStatus_ != SC_InGameStatus.ShowTime; i++)
            game.Run(1);
        game.Tap(M.cellsInGame_[0].Node);
        Assert.Equal(0, M.pressedCells_);
        RunUntilPlaying(game);
        var cell = M.cellsInGame_.First(c => c.value_);
        game.Tap(cell.Node);
        // The cell has been judged already, so the second tap must leave the count at 1.
        game.Tap(cell.Node);
        Assert.Equal(1, M.pressedCells_);
        Assert.Equal(SC_Look.Green, cell.look_);
    }

    [Fact]
    public void Mostly_wrong_taps_lose()
    {
        var game = Start();
        for (var round = 0; round < 4; round++)
            PlayRound(game, wrong: M.currentLevel_!.litCells_ - 1);
        // Only one tap per round is right: with 3 lit cells, 4 of 12 or 33.
        Assert.True(M.score_ <= SC_Rules.WinningScore);
        game.RunFor(2f);
        Assert.Equal(LevelOutcome.Defeat, game.Outcome);
    }

    [Fact]
    public void The_help_pause_takes_no_taps_and_gives_the_round_back()
    {
        var game = Start();
        RunUntilPlaying(game);
        M.PressTutorialButton();
        game.Tap(M.cellsInGame_[0].Node);
        Assert.Equal(0, M.pressedCells_);
        M.PressCloseTutorialButton();
        // No frame runs after closing, so the round must be open again at once.
        Assert.True(M.AcceptsCells);
    }
}
