using BrainGames.Games.Memory.FindFigures;

namespace BrainGames.Games.Tests.Memory.FindFigures;

public class FindFiguresTests
{
    private static MemoryStore Seen() => GameWorld.TutorialSeen("FFTUT");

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
        Assert.Equal(9, manager.Cards.Count);
        game.Run(40);
        game.Tap(Card(false).Node);
        game.Tap(Card(false).Node);
        Assert.Equal(LevelOutcome.Defeat, game.Outcome);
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
        game.Tap(miss.Node);
        Assert.Equal(1, manager.errors);
        game.Tap(Card(true).Node);
        game.Tap(Card(true).Node);
        Assert.Equal(LevelOutcome.Victory, game.Outcome);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(15, 0)]
    [InlineData(25, 1)]
    [InlineData(35, 0)]
    [InlineData(35, 1)]
    public void The_cards_fill_their_area_leaving_no_empty_band(int level, int which)
    {
        var game = GameWorld.FromHub(Game.FindFigures, level, Seen(), screen: which == 0 ? GameWorld.Narrow : GameWorld.Wide);
        var manager = FF_GameManager.Instance!;
        game.RunFor(1f);
        Assert.Equal(level / 10, manager.optionModeTarget);
        var area = GameWorld.RectOf(manager.botonera!);
        var boxes = manager.Cards.Select(c => GameWorld.RectOf(c.Node)).ToList();
        var (top, bottom) = (boxes.Max(b => b.YMax), boxes.Min(b => b.YMin));
        var (left, right) = (boxes.Min(b => b.XMin), boxes.Max(b => b.XMax));
        Assert.True(top <= area.YMax + 0.5f && bottom >= area.YMin - 0.5f && left >= area.XMin - 0.5f && right <= area.XMax + 0.5f,
            "the cards leave their area");
        // They fill it in one direction at least, and leave no band of more than a sixth of it empty.
        Assert.True((top - bottom) / area.Height > 0.9f || (right - left) / area.Width > 0.9f, "the cards fill neither the height nor the width");
        Assert.True(bottom - area.YMin < area.Height / 6 && area.YMax - top < area.Height / 6,
            $"{(bottom - area.YMin) / area.Height:P0} of the area is left empty below the cards");
    }

    [Fact]
    public void The_back_key_returns_to_the_menu()
    {
        var game = GameWorld.Alone(Game.FindFigures, Seen());
        game.PressBack();
        Assert.Equal(GameScenes.MainMenu, game.World.Scenes.ActiveScene);
    }
}
