/*
 * Checks how stored levels turn into the progress bars, percentages and level names on the menu's
 * category and game buttons. Each test writes levels under the games' store keys, builds a button
 * on an inactive node, and then activates the node, which is when the button reads its progress.
 * The hub's game records decide which games count and what the maximum level is, so tests change
 * them before the button is shown.
 */
namespace BrainGames.Shell.Tests.Menu;

public class MenuProgressTests
{
    private static GameData Record(Game game, Category category, bool counted = true) =>
        new() { GameName = game, category = category, MaxLevelNUM = 30, countToTotal = counted };

    /// <summary>
    /// Each game's share is its level over 30, capped at 1, and the category takes the mean. For 15
    /// and 45 that is (0.5 + 1) / 2 = 0.75; without the cap it would be (0.5 + 1.5) / 2 = 1.
    /// </summary>
    [Theory]
    [InlineData(15, 45, "75", 0.75f)]   // a game played past its table fills its own share only
    [InlineData(15, 0, "25", 0.25f)]
    [InlineData(30, 30, "100", 1f)]
    [InlineData(0, 0, "0", 0f)]
    public void A_category_shows_the_mean_of_its_counted_games(int first, int second, string label, float bar)
    {
        var world = ShellWorld.Create();
        var hub = ShellWorld.Hub;
        // A third game that does not count would pull the mean down if it did.
        hub.gamesData = [Record(Game.TapColors, Category.Memory), Record(Game.RiskyRoad, Category.Memory),
            Record(Game.PairOfCards, Category.Memory, counted: false), Record(Game.RushHour, Category.Reasoning)];
        world.Services.Store.SetInt("game9", first);
        world.Services.Store.SetInt("game8", second);
        // A full level in another category: if Reasoning leaked into the Memory mean, the case 0
        // and 0 would no longer show 0.
        world.Services.Store.SetInt("game11", 30);

        var (setter, text, fill) = CategoryButton(Category.Memory);

        Assert.Equal(label, text.Text);
        Assert.Equal(bar, fill.FillAmount, 3);
        Assert.Equal(bar, setter.total, 3);
    }

    /// <summary>
    /// With no counted game there is nothing to divide by, so this pins the result to a plain 0
    /// instead of NaN.
    /// </summary>
    [Fact]
    public void A_category_without_counted_games_shows_zero_and_an_empty_bar()
    {
        ShellWorld.Create();
        ShellWorld.Hub.gamesData = [Record(Game.Domino, Category.Strategy, counted: false)];

        var (setter, text, fill) = CategoryButton(Category.Strategy);

        Assert.Equal("0", text.Text);
        Assert.Equal(0f, fill.FillAmount);
        Assert.Equal(0f, setter.total);
    }

    [Theory]
    [InlineData(0, true, 0f)]
    [InlineData(12, true, 0.4f)]
    [InlineData(45, true, 1f)]
    [InlineData(12, false, 0.5f)]   // a game without a record leaves the bar as it was
    public void A_game_button_fills_its_bar_with_the_game_progress(int stored, bool recorded, float expected)
    {
        var world = ShellWorld.Create();
        // Removing the record takes away the maximum level, so no share can be worked out for the
        // game.
        if (!recorded)
            ShellWorld.Hub.gamesData.RemoveAll(d => d.GameName == Game.TapColors);
        world.Services.Store.SetInt("game9", stored);
        var node = Ui.Group(Ui.Canvas("Canvas"), "Button");
        node.SetActive(false);
        var fill = Ui.Image(node, null);
        // The bar starts at a value that no recorded case expects, so an untouched bar can be told
        // from one set to 0.
        fill.FillAmount = 0.5f;
        var setter = node.AddComponent<GameButtonSetter>();
        setter.game = Game.TapColors;
        setter.bar = fill;

        node.SetActive(true);

        Assert.Equal(expected, fill.FillAmount, 3);
    }

    /// <summary>
    /// Stored levels count from 0 and labels from 1. A procedural game loses 3 levels at its first
    /// opening in a run, so 10 becomes 7 and shows as Level 8, while 1 stops at 0 and shows as
    /// Level 1. The other cases pin the limits: a negative level reads as 0, and a huge one shows
    /// as 100000.
    /// </summary>
    [Theory]
    [InlineData(Game.TapColors, 1, false, "Level 1")]     // procedural: its first opening in a run takes it down
    [InlineData(Game.TapColors, 10, false, "Level 8")]
    [InlineData(Game.TapColors, 10, true, "Level 11")]    // already opened in this run
    [InlineData(Game.RushHour, 10, false, "Level 11")]
    [InlineData(Game.RushHour, int.MaxValue, false, "Level 100000")]
    [InlineData(Game.RushHour, -7, false, "Level 1")]
    public void A_game_card_names_the_level_that_opening_the_game_plays(Game game, int stored, bool openedBefore, string label)
    {
        var world = ShellWorld.Create();
        var hub = ShellWorld.Hub;
        // Marks the takedown of this run as already done, so the stored 10 stays and the card
        // shows Level 11.
        if (openedBefore)
            hub.FindGame(game)!.hasBeenReajusted = true;
        world.Services.Store.SetInt(hub.LevelKey(game), stored);
        var node = Ui.Group(Ui.Canvas("Canvas"), "Button");
        node.SetActive(false);
        var setter = node.AddComponent<GameButtonSetter>();
        setter.game = game;
        setter.levelLabel = Ui.Label(node, "");

        // The card is shown before the game is opened, so the label has to foresee the takedown.
        // The last assertion then compares it with the level the hub really loads.
        node.SetActive(true);
        hub.OpenTargetGame(game);

        Assert.Equal(label, setter.levelLabel.Text);
        Assert.Equal(label, "Level " + (hub.LoadLvlNum() + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Progress_is_read_again_each_time_the_button_is_shown()
    {
        var world = ShellWorld.Create();
        var (setter, text, _) = CategoryButton(Category.Memory);
        var before = text.Text;
        foreach (var data in ShellWorld.Hub.gamesData.Where(d => d.category == Category.Memory))
            world.Services.Store.SetInt(ShellWorld.Hub.LevelKey(data.GameName), 30);
        // Writing to the store alone does not touch a button already on screen; hiding and showing
        // it makes it read again.
        Assert.Equal(before, text.Text);

        setter.Node.SetActive(false);
        setter.Node.SetActive(true);

        Assert.Equal("100", text.Text);
    }

    private static (CategoryButtonSetter Setter, Label Text, Image Fill) CategoryButton(Category category)
    {
        var node = Ui.Group(Ui.Canvas("Canvas"), "Button");
        // The node stays inactive until the fields are assigned, because activating it makes the
        // setter read its category and write to the label and the bar.
        node.SetActive(false);
        var text = Ui.Label(node, "");
        var fill = Ui.Image(node, null);
        var setter = node.AddComponent<CategoryButtonSetter>();
        setter.cat = category;
        setter.generalProggress = text;
        setter.bar = fill;
        node.SetActive(true);
        return (setter, text, fill);
    }
}
