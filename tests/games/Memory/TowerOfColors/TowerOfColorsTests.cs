using BrainGames.Games.Memory.TowerOfColors;

namespace BrainGames.Games.Tests.Memory;

public class TowerRulesTests
{
    [Theory]
    [InlineData(0, 3, 4, 0.829f)]
    [InlineData(2, 3, 4, 0.829f)]
    [InlineData(3, 4, 5, 0.771f)]
    [InlineData(6, 5, 6, 0.714f)]
    [InlineData(9, 5, 6, 0.714f)]
    [InlineData(10, 6, 7, 0.657f)]
    [InlineData(12, 6, 7, 0.657f)]
    [InlineData(13, 7, 8, 0.6f)]
    [InlineData(40, 7, 8, 0.6f)]
    public void A_level_sets_colours_options_and_the_sample_scale(int level, int colours, int options, float scale)
    {
        var size = TowerRules.SizeFor(level);
        Assert.Equal((colours, options), (size.Colours, size.Options));
        Assert.Equal(scale, size.SampleScale, 3);
    }

    [Fact]
    public void Three_nested_squares_lose_six_units_each()
    {
        Assert.Equal([300 / 3f - 6, 2 * 300 / 3f - 6, 300 - 6], Enumerable.Range(0, 3).Select(i => TowerRules.SquareSide(300, i, 3)));
    }

    [Theory]
    [InlineData(700, 600, 4, 2, 289)]   // two rows share the height
    [InlineData(300, 900, 4, 2, 139)]   // a narrow area shares its width between two columns
    [InlineData(783, 595, 8, 3, 183.67f)] // many options on a wide screen take a third column
    public void Option_cells_take_the_largest_square_that_fits(float width, float height, int options, int columns, float side)
    {
        var grid = TowerRules.Grid(width, height, options, 22);
        Assert.Equal(columns, grid.Columns);
        Assert.Equal(side, grid.Side, 1);
        Assert.True(grid.Columns * grid.Rows >= options);
    }

    [Fact]
    public void Deals_hold_one_right_option_at_every_place_and_wrong_ones_that_differ()
    {
        var shuffle = new Rng(7);
        var draw = new Rng(8);
        var pool = Enumerable.Range(0, 8).ToList();
        var places = new HashSet<int>();
        for (var i = 0; i < 1500; i++)
        {
            var size = TowerRules.SizeFor(i % 15);
            var deal = TowerRules.Deal(pool, size, shuffle, draw);
            places.Add(deal.RightIndex + 10 * size.Options);
            Assert.Equal(size.Colours, deal.Solution.Distinct().Count());
            Assert.Equal(size.Options, deal.Options.Count);
            Assert.Equal(1, deal.Options.Count(o => o.SequenceEqual(deal.Solution)));
            Assert.Equal(deal.Solution, deal.Options[deal.RightIndex]);
        }
        // Every place of every option count, the last ones too, held the right option.
        foreach (var options in new[] { 4, 5, 6, 7, 8 })
            Assert.All(Enumerable.Range(0, options), r => Assert.Contains(r + 10 * options, places));
    }

    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 })]         // fewer ids than the largest tower
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 5, 6 })]   // a repeated id
    public void A_pool_that_cannot_deal_every_level_is_refused(int[] pool)
    {
        Assert.Throws<ArgumentException>(() => TowerRules.Validate(pool, TowerRules.MaxColours));
    }

    [Theory]
    [InlineData("RRRR", TowerStep.Won, 0)]
    [InlineData("RRRWR", TowerStep.Won, 1)]   // a miss in the fourth brings a fifth sequence
    [InlineData("WWRR", TowerStep.Won, 2)]
    [InlineData("WWWR", TowerStep.Lost, 3)]
    [InlineData("RRRWWWR", TowerStep.Lost, 3)]
    public void A_level_ends_at_the_first_right_answer_from_the_fourth_on(string answers, TowerStep end, int errors)
    {
        var level = new TowerLevel();
        for (var i = 0; i < answers.Length - 1; i++)
            Assert.Equal(TowerStep.NextSequence, level.Answer(answers[i] == 'R'));
        Assert.Equal(end, level.Answer(answers[^1] == 'R'));
        Assert.Equal(errors, level.Errors);
        Assert.True(level.Ended);
    }
}

public class TowerOfColorsSceneTests
{
    private static GameWorld Alone(MemoryStore? store = null) => GameWorld.Alone(Game.TowerOfColors, store);

    private static MemoryStore Seen() => GameWorld.TutorialSeen("PP_TORRECOLORESTUT");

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
        Assert.Equal((5, 4, 5), (manager.lvlNumber, manager.numeroDeColores, manager.numeroOpciones));
        for (var i = 0; i < 3; i++)
            Answer(game, true);
        game.Tap(manager.Options.First(o => o.isCorrect).Node);
        Assert.Equal(LevelOutcome.Victory, game.Outcome);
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
        game.Tap(manager.Options.First(o => o.isCorrect).Node);
        Assert.Equal((3, 1), (manager.secuenceNum, manager.errores));
        game.RunFor(CT_GameManager.NextSequenceDelay);
        Assert.False(manager.blocker!.ActiveSelf);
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
        store.SetInt("Lang", stored);
        GameWorld.Alone(Game.TowerOfColors, store);
        Assert.Equal(title, CT_GameManager.Instance!.Node.FindDeep("Title")!.RequireComponent<Label>().Text);
    }
}
