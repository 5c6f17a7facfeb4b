/*
 * Plays the tower game in a simulated world by tapping nodes and letting time run, then reads the
 * manager's counters, the stored values and the level outcome. A world is opened either alone or
 * from the hub, and the manager is then fetched through its static Instance, so it has to be read
 * after the opening. Most tests start from a store that marks the tutorial as seen, because
 * without that flag no options are dealt until the tutorial is closed.
 */
using BrainGames.Games.Memory.TowerOfColors;

namespace BrainGames.Games.Tests.Memory.TowerOfColors;

public class TowerOfColorsTests
{
    private static GameWorld Alone(IKeyValueStore? store = null) => GameWorld.Alone(Game.TowerOfColors, store);

    /// <summary>
    /// With this flag already stored the game deals at once instead of waiting for a tap on
    /// PlayButton.
    /// </summary>
    private static MemoryStore Seen() => GameWorld.TutorialSeen("PP_TORRECOLORESTUT");

    /// <summary>
    /// Looks the option up afresh on each call, because the options are replaced between sequences.
    /// It then runs 0.6 seconds past the delay, so the next call finds taps accepted again. The
    /// answer that ends a level is tapped directly instead.
    /// </summary>
    private static void Answer(GameWorld game, bool right)
    {
        var manager = CT_GameManager.Instance!;
        game.Tap(manager.Options.First(o => o.isCorrect == right).Node);
        game.RunFor(CT_GameManager.NextSequenceDelay + 0.6f);
    }

    [Fact]
    public void The_first_play_shows_the_tutorial_and_closing_it_stores_the_flag_and_deals()
    {
        var game = Alone();
        var manager = CT_GameManager.Instance!;
        Assert.True(manager.Tutorial!.ActiveSelf);
        Assert.Empty(manager.Options);
        game.Tap(manager.Tutorial.FindDeep("PlayButton")!);
        Assert.False(manager.Tutorial.ActiveSelf);
        Assert.Equal(1, game.Store.GetInt("PP_TORRECOLORESTUT"));
        Assert.Equal(4, manager.Options.Count);

        // The second world shares the first one's store, so only the saved flag can keep its
        // tutorial closed.
        var again = Alone(game.Store);
        Assert.False(CT_GameManager.Instance!.Tutorial!.ActiveSelf);
        Assert.Equal(4, CT_GameManager.Instance.Options.Count);
    }

    [Fact]
    public void Help_reopens_the_tutorial_without_restarting_the_level()
    {
        var game = Alone(Seen());
        var manager = CT_GameManager.Instance!;
        Answer(game, true);
        game.Tap(manager.Canvas().FindDeep("Help")!);
        // The counter runs down from 4, so 3 means one answer was given. A restart would put it
        // back to 4.
        Assert.Equal(3, manager.secuenceNum);
        Assert.True(manager.Tutorial!.ActiveSelf);
        game.Tap(manager.Tutorial.FindDeep("PlayButton")!);
        Assert.Equal(3, manager.secuenceNum);
    }

    [Fact]
    public void Four_right_answers_win_once_and_later_taps_change_nothing()
    {
        var game = GameWorld.FromHub(Game.TowerOfColors, storedLevel: 8, store: Seen());
        // Opening a procedural game takes it back three levels once per run.
        var manager = CT_GameManager.Instance!;
        // Stored level 8 less three gives 5, which lies in the band of levels with 4 colours and 5
        // options.
        Assert.Equal((5, 4, 5), (manager.lvlNumber, manager.numeroDeColores, manager.numeroOpciones));
        for (var i = 0; i < 3; i++)
            Answer(game, true);
        game.Tap(manager.Options.First(o => o.isCorrect).Node);
        Assert.Equal(LevelOutcome.Victory, game.Outcome);
        // Winning level 5 stores 6, the next level to play, although 8 was stored before.
        Assert.Equal(6, game.Store.GetInt(Hublo_GameManager.Instance!.LevelKey(Game.TowerOfColors)));
        // The level is over: the options stay as they were and no second end is asked for.
        game.Tap(manager.Options.First(o => !o.isCorrect).Node);
        game.RunFor(1.2f);
        Assert.Equal(0, manager.errores);
        Assert.Equal(6, game.Store.GetInt(Hublo_GameManager.Instance!.LevelKey(Game.TowerOfColors)));
    }

    [Fact]
    public void Three_wrong_answers_and_then_a_right_one_lose()
    {
        var game = Alone(Seen());
        var manager = CT_GameManager.Instance!;
        for (var i = 0; i < 3; i++)
            Answer(game, false);
        // The third error does not end the level by itself: one sequence is left and the outcome
        // is still open. The loss comes only with the right answer that follows.
        Assert.Equal((1, 3), (manager.secuenceNum, manager.errores));
        Assert.Equal(LevelOutcome.None, game.Outcome);
        game.Tap(manager.Options.First(o => o.isCorrect).Node);
        Assert.Equal(LevelOutcome.Defeat, game.Outcome);
    }

    [Fact]
    public void Taps_are_ignored_until_the_next_sequence_is_shown()
    {
        var game = Alone(Seen());
        var manager = CT_GameManager.Instance!;
        var first = manager.Options.First(o => !o.isCorrect);
        game.Tap(first.Node);
        // This tap falls inside the delay after the first one. Had it counted, the pair below
        // would be (2, 1).
        game.Tap(manager.Options.First(o => o.isCorrect).Node);
        Assert.Equal((3, 1), (manager.secuenceNum, manager.errores));
        game.RunFor(CT_GameManager.NextSequenceDelay);
        Assert.False(manager.blocker!.ActiveSelf);
        // The next sequence brings new option objects, so a reference kept from the sequence
        // before is stale.
        Assert.DoesNotContain(first, manager.Options);
    }

    [Fact]
    public void The_back_key_returns_to_the_menu()
    {
        var game = Alone(Seen());
        game.PressBack();
        Assert.Equal(GameScenes.MainMenu, game.World.Scenes.ActiveScene);
    }
}

internal static class ManagerNodes
{
    /// <summary>
    /// Returns the component's own node without searching for a canvas. Tests use it as the root
    /// from which FindDeep reaches the Help button.
    /// </summary>
    public static Node Canvas(this Component component) => component.Node;
}

public class StandaloneLanguageTests
{
    [Theory]
    [InlineData(5, "Цветная башня")]
    [InlineData(-1, "Tower of Colours")]   // nothing stored: English
    [InlineData(42, "Tower of Colours")]   // a stored value that is no language: English
    public void A_game_played_without_the_hub_speaks_the_stored_language(int stored, string title)
    {
        var store = GameWorld.TutorialSeen("PP_TORRECOLORESTUT");
        // The value has to be in the store before the world opens, because the title is read
        // straight after opening with no later change of language. The -1 case is really written
        // too.
        store.SetInt("Lang", stored);
        GameWorld.Alone(Game.TowerOfColors, store);
        Assert.Equal(title, CT_GameManager.Instance!.Node.FindDeep("Title")!.RequireComponent<Label>().Text);
    }
}
