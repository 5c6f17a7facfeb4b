using BrainGames.Games.Memory.FindNew;

namespace BrainGames.Games.Tests.Memory.FindNew;

public class FindNewTests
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
