using BrainGames.Games.Memory.FindFigures;

namespace BrainGames.Games.Tests.Memory;

public class FiguresRulesTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(19, 1)]
    [InlineData(39, 3)]
    [InlineData(45, 3)]   // a fifth layout is asked for past the table; the last one there is serves
    public void The_layout_grows_every_ten_levels(int level, int layout)
    {
        Assert.Equal(layout, FiguresRules.LayoutIndex(level, FF_Layouts.CardCounts.Count));
    }

    [Fact]
    public void Levels_past_the_table_replay_one_of_the_last_ten()
    {
        var rng = new Rng(3);
        var played = Enumerable.Range(0, 200).Select(_ => FiguresRules.PlayedLevel(57, rng)).ToHashSet();
        Assert.Equal(Enumerable.Range(30, 10).ToHashSet(), played);
        Assert.Equal(39, FiguresRules.PlayedLevel(39, rng));
    }

    [Fact]
    public void Deals_put_distinct_figures_on_the_cards_and_the_targets_anywhere()
    {
        var rng = new Rng(11);
        var targetPlaces = new HashSet<int>();
        for (var i = 0; i < 300; i++)
        {
            var deal = FiguresRules.Deal(17, 16, rng);
            Assert.Equal(16, deal.Cards.Distinct().Count());
            Assert.Equal(2, deal.Targets.Distinct().Count());
            Assert.All(deal.Targets, t => Assert.Contains(t, deal.Cards));
            foreach (var t in deal.Targets)
                targetPlaces.Add(deal.Cards.ToList().IndexOf(t));
        }
        Assert.Equal(16, targetPlaces.Count);
    }

    [Fact]
    public void Too_few_figures_for_the_cards_are_refused()
    {
        Assert.Throws<ArgumentException>(() => FiguresRules.Deal(16, 16, new Rng(1)));
    }

    [Theory]
    [InlineData("WTT", FiguresStep.Won)]
    [InlineData("TWT", FiguresStep.Won)]
    [InlineData("WW", FiguresStep.Lost)]
    [InlineData("TWW", FiguresStep.Lost)]
    public void Both_targets_win_and_a_second_miss_loses(string taps, FiguresStep end)
    {
        var level = new FiguresLevel([1, 2]);
        var targets = new Queue<int>([1, 2]);
        var wrong = 10;
        FiguresStep step = FiguresStep.Ignored;
        foreach (var tap in taps)
            step = level.Tap(tap == 'T' ? targets.Dequeue() : wrong++);
        Assert.Equal(end, step);
        // After the end nothing counts, a target included.
        Assert.Equal(FiguresStep.Ignored, level.Tap(targets.Count > 0 ? targets.Peek() : 99));
    }
}

public class FindFiguresSceneTests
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

    [Fact]
    public void The_back_key_returns_to_the_menu()
    {
        var game = GameWorld.Alone(Game.FindFigures, Seen());
        game.PressBack();
        Assert.Equal(GameScenes.MainMenu, game.World.Scenes.ActiveScene);
    }
}
