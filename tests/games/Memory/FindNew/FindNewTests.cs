/*
 * Plays the new-picture scene frame by frame. A sequence first shows some pictures, then a blue
 * fade leads to a panel that mixes them with new ones, and the player must tap the new ones.
 * RunUntilPlaying carries a test over the show and the fade, and Sequence then solves or fails the
 * panel. State is read from the current FN_GameManager through M, so a world must be started
 * before M is used.
 */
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
        // Taps go through the finger, so it waits for the fade to leave the screen as well as for
        // the manager to accept cards. The limit of 1200 frames, 20 seconds, keeps a stuck game
        // from hanging the test.
        for (var i = 0; i < 60 * 20 && !(M.AcceptsCards && !M.BlueFade_!.Node.ActiveSelf); i++)
            game.Run(1);
        Assert.True(M.AcceptsCards);
    }

    private static void Sequence(GameWorld game, bool solve)
    {
        RunUntilPlaying(game);
        // Solving taps the cards not shown before, failing taps the shown ones. The list is copied
        // because the manager empties its own between sequences, and AcceptsCards is asked before
        // each tap because a sequence can fail before the shown cards run out.
        foreach (var card in M.cardsInGame_.Where(c => c.isShown_ != solve).ToList())
            if (M.AcceptsCards)
                game.Tap(card.Node);
    }

    [Fact]
    public void The_narrator_starts_each_show_from_rest_and_ends_it_as_the_blue_fade_comes()
    {
        var game = Start();
        var kez = M.Kezanimation!;
        for (var sequence = 0; sequence < 2; sequence++)
        {
            // Hidden and shown again as the show begins, it stands at rest for a frame, then starts.
            Assert.True(game.RunUntil(() => M.showTime_!.Node.ActiveSelf, 3f));
            Assert.Equal(FN_InGameStatus.ShowTime, M.inGameStatus_);
            Assert.Equal("Idle", kez.State);
            Assert.InRange(kez.Animator.CurrentState.NormalizedTime, 0f, 0.01f);
            game.Run(1);
            Assert.Equal("Start", kez.State);
            // Stops a tenth of a second before the show is due to end: the fade must not be there
            // yet, but must come with the narrator's End state within the next 0.2 seconds.
            game.RunFor(M.currentLevel_!.showTime_ - 0.1f);
            Assert.False(M.BlueFade_!.Node.ActiveSelf);
            Assert.True(game.GoesOnWhileTimeStands(kez));
            Assert.True(game.RunUntil(() => kez.State == "End", 0.2f));
            Assert.True(M.BlueFade_.Node.ActiveSelf);
            Sequence(game, solve: true);
            // Whatever it does meanwhile, the next show starts it from rest.
            kez.SetTrigger(Shell.Art.Characters.Narrator.Win);
        }
    }

    // Level 0 shows two pictures in one row, level 4 four in two rows.
    [Theory]
    [InlineData(0, 442, 960)]
    [InlineData(0, 720, 960)]
    [InlineData(4, 442, 960)]
    [InlineData(4, 720, 960)]
    public void The_narrator_stands_just_over_one_row_of_shown_pictures_and_over_the_whole_area_for_more(int level, int width, int height)
    {
        // The level number is set after the scene is built but before the first frame runs, so the
        // manager starts on that level.
        var game = GameWorld.Alone(GameScenes.Of(Game.FindNew), w =>
        {
            FindNewScene.Build(w);
            FN_GameManager.Instance!.lvlNumber = level;
        }, GameWorld.TutorialSeen(Game.FindNew), seed: 8, screen: new System.Numerics.Vector2(width, height));
        Assert.True(game.RunUntil(() => M.showTime_!.Node.ActiveSelf, 3f));
        game.RunFor(0.5f);
        var shown = game.World.FindComponents<FN_Card>().Select(c => GameWorld.BoxOf(c.Node)).ToList();
        Assert.Equal(M.currentLevel_!.shownCards_, shown.Count);
        // Cards in one row share a top edge; rounding keeps tiny differences in position from
        // counting as further rows.
        var rows = shown.Select(b => MathF.Round(b.Max.Y)).Distinct().Count();
        var feet = GameWorld.BoxOf(M.Kezanimation!.Node).Min.Y;
        var gap = feet - shown.Max(b => b.Max.Y);
        var unit = game.World.FindComponent<Canvas>()!.ScaleFactor;
        // Y grows upwards, so the gap runs from the top of the highest picture to the narrator's
        // feet. One row allows up to 40 canvas units, scaled to screen pixels; with more rows the
        // feet must be above the whole card area.
        if (rows == 1)
            Assert.InRange(gap, 0f, 40f * unit);
        else
            Assert.InRange(feet, GameWorld.BoxOf(M.cardArea_).Max.Y, height);
    }

    [Fact]
    public void The_play_panel_holds_the_shown_pictures_and_the_new_ones()
    {
        var game = Start();
        for (var i = 0; i < 60 * 3 && !M.showTime_!.Node.ActiveSelf; i++)
            game.Run(1);
        // The shown pictures are the first ones in the list, and they are noted during the show to
        // be compared with the panel that follows it.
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
        // Five is the least a level takes: it ends at the first solved sequence from the fifth on.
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
        // The fifth sequence is solved, so the level ends there, with one solved out of five, too
        // few to win.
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
        // Goes straight to the manager, past the finger, so the manager itself must turn the press
        // down and not merely the screen.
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
        // Back is pressed right after the last new picture, while the next sequence is still to
        // come.
        game.PressBack();
        Assert.Equal(GameScenes.MainMenu, game.World.Scenes.ActiveScene);
    }
}
