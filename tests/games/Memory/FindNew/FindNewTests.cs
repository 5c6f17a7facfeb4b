using BrainGames.Frame;
using BrainGames.Games.Memory.FindNew;

namespace BrainGames.Games.Tests.Memory;

public class FindNewRulesTests
{
    /// <summary>Plays sequences by the rules: S solved, F failed; returns how many were played and whether it is won.</summary>
    private static (int Played, bool Won) Play(string outcomes)
    {
        var passed = 0;
        for (var n = 0; n < outcomes.Length; n++)
        {
            var solved = outcomes[n] == 'S';
            passed += solved ? 1 : 0;
            if (FN_Rules.LevelEnds(n, 4, solved))
                return (n + 1, FN_Rules.Won(passed, 4));
        }
        return (-1, false);
    }

    [Theory]
    [InlineData("SSSSS", 5, true)]
    [InlineData("FFFFS", 5, false)]
    [InlineData("SFFFFS", 6, true)]
    [InlineData("FFFSFS", 6, true)]
    [InlineData("FFFFFFFFFFFFF", 13, false)] // failing for ever still ends
    public void Sequences_run_until_a_solved_one_from_the_fifth_on(string outcomes, int played, bool won) =>
        Assert.Equal((played, won), Play(outcomes));

    [Theory]
    [InlineData(2, 3, false)]
    [InlineData(3, 3, true)]
    [InlineData(1, 1, true)]
    public void A_sequence_fails_when_the_wrong_taps_reach_the_new_pictures(int errors, int toSolve, bool failed) =>
        Assert.Equal(failed, FN_Rules.SequenceFailed(errors, toSolve));

    [Theory]
    [InlineData(2, 2)]
    [InlineData(12, 3)]
    [InlineData(24, 4)]
    [InlineData(7, 7)]
    public void Panels_have_their_column_count(int cards, int cols) => Assert.Equal(cols, FN_Level.GetColumnAmount(cards));

    [Fact]
    public void The_shipped_table_loads_within_the_pictures_and_gets_harder()
    {
        var levels = ShippedData.Load<FN_LevelLoader, FN_Level>();
        Assert.Equal(FN_Pictures.All.Count, FN_Pictures.All.Distinct().Count());
        for (var i = 0; i < levels.Count; i++)
        {
            var l = levels[i];
            Assert.True(l.shownCards_ < l.cardAmount_ && l.cardAmount_ <= FN_Pictures.All.Count, $"row {i + 1}");
            if (i > 0)
                Assert.True(l.cardAmount_ >= levels[i - 1].cardAmount_, $"row {i + 1}");
        }
        Assert.Empty(ShippedData.MissingTexts(FN_TextCodes.All));
    }
}

public class FindNewSceneTests
{
    private static FN_GameManager M => FN_GameManager.Instance!;

    private static GameWorld Start()
    {
        var store = GameWorld.TutorialSeen("TUTFINDNEW");
        return GameWorld.Alone(Game.FindNew, store, seed: 8);
    }

    private static void RunUntilPlaying(GameWorld game)
    {
        for (var i = 0; i < 60 * 20 && !(M.AcceptsCards && !M.BlueFade_!.Node.ActiveSelf); i++)
            game.Run(1);
        Assert.True(M.AcceptsCards);
    }

    private static void Sequence(GameWorld game, bool solve)
    {
        RunUntilPlaying(game);
        foreach (var card in M.cardsInGame_.Where(c => c.isShown_ != solve).ToList())
            if (M.AcceptsCards)
                game.Tap(card.Node);
    }

    [Fact]
    public void The_play_panel_holds_the_shown_pictures_and_the_new_ones()
    {
        var game = Start();
        for (var i = 0; i < 60 * 3 && !M.showTime_!.Node.ActiveSelf; i++)
            game.Run(1);
        var shown = M.cardSprites_.Take(M.currentLevel_!.shownCards_).ToHashSet();
        RunUntilPlaying(game);
        Assert.Equal(M.currentLevel_.cardAmount_, M.cardsInGame_.Count);
        Assert.Equal(shown, M.cardsInGame_.Where(c => c.isShown_).Select(c => c.image_.Sprite!.Key).ToHashSet());
        Assert.Equal(M.cardsToSolve_, M.cardsInGame_.Count(c => !c.isShown_));
    }

    [Fact]
    public void Five_solved_sequences_win()
    {
        var game = Start();
        for (var n = 0; n < 5; n++)
            Sequence(game, solve: true);
        Assert.Equal(5, M.secuencesPassed);
        game.RunFor(2f);
        Assert.Equal(LevelOutcome.Victory, game.Outcome);
    }

    [Fact]
    public void Failed_sequences_then_one_solved_lose()
    {
        var game = Start();
        for (var n = 0; n < 4; n++)
            Sequence(game, solve: false);
        Sequence(game, solve: true);
        Assert.Equal(1, M.secuencesPassed);
        game.RunFor(1f);
        Assert.Equal(LevelOutcome.Defeat, game.Outcome);
    }

    [Fact]
    public void Taps_between_the_show_and_the_play_panel_reach_no_card()
    {
        var game = Start();
        Sequence(game, solve: true);
        // The next sequence's pictures are on show: the old panel's cards are gone and none takes a tap.
        for (var i = 0; i < 60 * 3 && !M.showTime_!.Node.ActiveSelf; i++)
            game.Run(1);
        Assert.Empty(M.cardsInGame_);
        var shownCard = game.World.FindComponents<FN_Card>().First();
        game.Tap(shownCard.Node);
        M.PressCard(0);
        Assert.Equal(0, M.errors);
        Assert.Equal(1, M.secuencesPassed);
    }

    [Fact]
    public void Leaving_for_the_menu_between_sequences_cancels_the_next_one()
    {
        var game = Start();
        RunUntilPlaying(game);
        foreach (var card in M.cardsInGame_.Where(c => !c.isShown_).ToList())
            game.Tap(card.Node);
        game.PressBack();
        Assert.Equal(GameScenes.MainMenu, game.World.Scenes.ActiveScene);
    }
}
