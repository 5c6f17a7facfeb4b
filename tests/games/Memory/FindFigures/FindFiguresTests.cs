/*
 * Plays the figure-finding scene through a test finger and checks what the player meets: tutorial,
 * deal, win, loss and the way back to the menu. Each test builds a GameWorld first, which sets up
 * the FF_GameManager instance that the assertions and the Card helper read. Unless the tutorial
 * itself is tested, the store already marks it as seen, so the level is dealt without it.
 */
using BrainGames.Games.Memory.FindFigures;

namespace BrainGames.Games.Tests.Memory.FindFigures;

public class FindFiguresTests
{
    private static MemoryStore Seen() => GameWorld.TutorialSeen("FFTUT");

    /// <summary>
    /// Picks the first card still open to taps that is, or is not, a target. A tapped card drops
    /// out, so two calls in a row give two different cards; First throws when none is left.
    /// </summary>
    private static FF_CardButton Card(bool target) =>
        FF_GameManager.Instance!.Cards.First(c => FF_GameManager.Instance.correctSprites.Contains(c.id) == target && c.button!.Interactable);

    [Fact]
    public void The_first_play_shows_the_tutorial_and_closing_it_deals_the_level()
    {
        var game = GameWorld.Alone(Game.FindFigures);
        var manager = FF_GameManager.Instance!;
        Assert.True(manager.Tutorial!.ActiveSelf);
        game.Tap(manager.Tutorial.FindDeep("PlayButton")!);
        Assert.Equal(1, game.Store.GetInt("FFTUT"));
        Assert.Equal(6, manager.Cards.Count);
        Assert.Equal(2, manager.Silhouettes.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_narrator_cheers_the_moment_both_figures_are_found_and_not_a_loss(bool win)
    {
        var game = GameWorld.Alone(Game.FindFigures, Seen());
        var kez = FF_GameManager.Instance!.Kez!;
        game.Run(40);
        game.Tap(Card(win).Node);
        Assert.Equal("Idle", kez.State);
        // The second tap settles the level: two targets win, two misses lose. The narrator must
        // still be idle after the first tap, and stays idle on a loss.
        game.Tap(Card(win).Node);
        Assert.Equal(win ? LevelOutcome.Victory : LevelOutcome.Defeat, game.Outcome);
        Assert.Equal(win ? "Win" : "Idle", kez.State);
        Assert.True(game.GoesOnWhileTimeStands(kez));
    }

    [Fact]
    public void A_defeat_blocks_the_cards_so_the_level_cannot_then_be_won()
    {
        var game = GameWorld.FromHub(Game.FindFigures, storedLevel: 19, store: Seen());
        var manager = FF_GameManager.Instance!;
        // Level 19 falls in the second block of ten levels, which has nine cards where level 0 has
        // six.
        Assert.Equal(9, manager.Cards.Count);
        game.Run(40);
        game.Tap(Card(false).Node);
        game.Tap(Card(false).Node);
        Assert.Equal(LevelOutcome.Defeat, game.Outcome);
        // The target cards still report themselves interactable after the defeat, or Card would
        // throw; the taps just never reach them, so leftToFind stays at 2.
        game.Tap(Card(true).Node);
        game.Tap(Card(true).Node);
        Assert.Equal(2, manager.leftToFind);
        Assert.Equal(LevelOutcome.Defeat, game.Outcome);
    }

    [Fact]
    public void One_miss_and_both_figures_win_and_a_tapped_card_takes_no_second_tap()
    {
        var game = GameWorld.Alone(Game.FindFigures, Seen());
        var manager = FF_GameManager.Instance!;
        game.Run(40);
        var miss = Card(false);
        game.Tap(miss.Node);
        // The same node is tapped again on purpose: a second count would make two errors and lose
        // the level before the targets are tapped.
        game.Tap(miss.Node);
        Assert.Equal(1, manager.errors);
        game.Tap(Card(true).Node);
        game.Tap(Card(true).Node);
        Assert.Equal(LevelOutcome.Victory, game.Outcome);
    }

    [Fact]
    public void The_back_key_returns_to_the_menu()
    {
        var game = GameWorld.Alone(Game.FindFigures, Seen());
        game.PressBack();
        Assert.Equal(GameScenes.MainMenu, game.World.Scenes.ActiveScene);
    }
}
