/*
 * Checks the hub's handling of levels: saving and loading them, taking procedural games down,
 * opening a game's scene and working out its share of the maximum. The level lives in two places,
 * the store under the game's key and the hub's targetLevel, and many tests check that they agree.
 * SaveLvl and LoadLvlNum work on currentGame, so a test sets it or opens a game first. In the
 * stored keys, game9 is TapColors and game11 is RushHour.
 */
namespace BrainGames.Shell.Tests;

public class ProgressTests
{
    /// <summary>
    /// SaveLvl keeps no best level: saving 7 over 10 stores 7. Only negative values are changed, so
    /// -1 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(4, 5, 5)]    // a victory raises the level
    [InlineData(4, 4, 4)]    // the same level stays
    [InlineData(10, 7, 7)]   // a lower value is stored as it is
    [InlineData(2, -1, 0)]   // never below 0
    [InlineData(0, -3, 0)]
    public void SaveLvl_stores_the_value_never_below_zero(int stored, int saved, int expected)
    {
        var world = ShellWorld.Create();
        var hub = ShellWorld.Hub;
        hub.currentGame = Game.TapColors;
        world.Services.Store.SetInt("game9", stored);

        hub.SaveLvl(saved);

        // The default of -99 is no possible result, so a missing key cannot pass for a stored 0.
        Assert.Equal(expected, world.Services.Store.GetInt("game9", -99));
        Assert.Equal(expected, hub.targetLevel);
        Assert.Equal(expected, hub.LoadLvlNum());
    }

    [Fact]
    public void SaveLvl_logs_the_new_and_stored_level_run_together()
    {
        var world = ShellWorld.Create();
        var hub = ShellWorld.Hub;
        hub.currentGame = Game.TapColors;
        world.Services.Store.SetInt("game9", 4);
        var lines = new List<string>();
        // The log's sink and verbosity are static and shared with other tests, so they are kept
        // here and put back in the finally block even when a call throws.
        var (sink, verbose) = (Log.Sink, Log.Verbose);
        Log.Sink = lines.Add;
        Log.Verbose = true;
        try
        {
            // Brings targetLevel to the stored 4, so that the next line saves 5 and the log line
            // ends in the new level followed by the old one.
            hub.LoadLvlNum();
            hub.SaveLvl(hub.targetLevel + 1);
        }
        finally
        {
            (Log.Sink, Log.Verbose) = (sink, verbose);
        }
        Assert.Contains(lines, l => l.EndsWith("5>4", StringComparison.Ordinal));
        Assert.Equal(5, world.Services.Store.GetInt("game9"));
    }

    [Fact]
    public void A_game_never_played_is_at_level_zero()
    {
        ShellWorld.Create();
        var hub = ShellWorld.Hub;
        // A level left over from another game; loading a game without a stored level must replace
        // it with 0.
        hub.targetLevel = 12;
        hub.currentGame = Game.Mosaic;

        Assert.Equal(0, hub.LoadLvlNum());
        Assert.Equal(0, hub.targetLevel);
    }

    [Fact]
    public void Opening_a_procedural_game_takes_its_own_level_down_once_per_run()
    {
        var world = ShellWorld.Create();
        var hub = ShellWorld.Hub;
        var store = world.Services.Store;
        store.SetInt("game9", 10);   // TapColors, procedural
        store.SetInt("game11", 20);  // RushHour, played before
        // Leaves targetLevel at 20 from another game. The takedown must start from the opened
        // game's own 10 and give 7; starting from the leftover 20 would give 17.
        hub.currentGame = Game.RushHour;
        hub.LoadLvlNum();

        hub.OpenTargetGame(Game.TapColors);
        Assert.Equal(7, store.GetInt("game9"));
        Assert.Equal(7, hub.targetLevel);

        // The second opening in the same run must leave the level at 7, not take it to 4.
        hub.OpenTargetGame(Game.TapColors);
        Assert.Equal(7, store.GetInt("game9"));
    }

    /// <summary>
    /// Unlike the takedown on opening, the one after a defeat repeats within a run. Each takes 3
    /// levels: 4 becomes 1, then 1 stops at 0 instead of -2, and 0 stays.
    /// </summary>
    [Fact]
    public void Each_defeat_of_a_procedural_game_takes_it_down_until_zero()
    {
        var world = ShellWorld.Create();
        var hub = ShellWorld.Hub;
        var store = world.Services.Store;
        store.SetInt("game9", 7);
        hub.OpenTargetGame(Game.TapColors);   // 4 after the opening downgrade
        var levels = new List<int>();
        for (var defeat = 0; defeat < 3; defeat++)
        {
            // Loads the stored level into targetLevel before each defeat, so that every round
            // starts with the two in agreement.
            hub.LoadLvlNum();
            hub.ReajusteLvl(true);
            levels.Add(store.GetInt("game9"));
        }
        Assert.Equal(new[] { 1, 0, 0 }, levels);
    }

    /// <summary>
    /// Both ways of calling ReajusteLvl are tried, after a defeat and otherwise, and opening the
    /// game must not lower the level either.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_that_is_not_procedural_is_never_taken_down(bool fromfail)
    {
        var world = ShellWorld.Create();
        var hub = ShellWorld.Hub;
        world.Services.Store.SetInt("game11", 12);   // RushHour
        hub.OpenTargetGame(Game.RushHour);
        hub.LoadLvlNum();

        hub.ReajusteLvl(fromfail);

        Assert.Equal(12, world.Services.Store.GetInt("game11"));
    }

    [Fact]
    public void A_game_without_a_record_is_not_opened_and_game_zero_is_left_alone()
    {
        var world = ShellWorld.Create();
        var hub = ShellWorld.Hub;
        hub.gamesData.RemoveAll(d => d.GameName == Game.Domino);
        hub.currentGame = Game.Mosaic;
        // A level above 0, so that a takedown falling on game 0 by mistake would show.
        world.Services.Store.SetInt("game0", 6);

        hub.OpenTargetGame(Game.Domino);
        // A scene asked for by OpenTargetGame becomes active once a frame has run. Without this
        // frame the check for the main menu would pass even if a load were waiting.
        world.RunFrame(ShellWorld.Frame);

        Assert.Equal(GameScenes.MainMenu, world.Scenes.ActiveScene);
        Assert.Equal(Game.Mosaic, hub.currentGame);
        Assert.Equal(6, world.Services.Store.GetInt("game0"));
    }

    [Theory]
    [InlineData(Game.TowerOfColors, "TorreColores", Category.Memory)]
    [InlineData(Game.FreeDraw, "PaintGame", Category.Creativity)]
    [InlineData(Game.Conecta4, "JuegoConecta4", Category.Strategy)]
    public void OpenTargetGame_sets_the_game_and_loads_its_scene(Game game, string scene, Category category)
    {
        var world = ShellWorld.Create();
        var hub = ShellWorld.Hub;

        hub.OpenTargetGame(game);
        world.RunFrame(ShellWorld.Frame);

        Assert.Equal(scene, world.Scenes.ActiveScene);
        Assert.Equal(game, hub.currentGame);
        Assert.Equal(category, hub.category);
        // The hub has to outlive the scene change, since it carries the current game and category
        // into the new scene.
        Assert.Same(hub, Hublo_GameManager.Instance);
    }

    [Fact]
    public void A_value_outside_the_games_changes_nothing()
    {
        var world = ShellWorld.Create();
        var hub = ShellWorld.Hub;
        hub.currentGame = Game.Sumon;

        // C# lets any integer be cast to an enum, so the hub has to cope with a value that names
        // no game.
        hub.OpenTargetGame((Game)41);
        world.RunFrame(ShellWorld.Frame);

        Assert.Equal(Game.Sumon, hub.currentGame);
        Assert.Equal(GameScenes.MainMenu, world.Scenes.ActiveScene);
    }

    /// <summary>
    /// The maximum is 30, and the result is not capped: 45 gives 1.5. The cap at 1 seen on the
    /// menu's bars is applied after this.
    /// </summary>
    [Theory]
    [InlineData(15, 0.5f)]
    [InlineData(45, 1.5f)]
    [InlineData(0, 0f)]
    public void GetPercentageGame_is_the_stored_level_over_its_maximum(int stored, float expected)
    {
        var world = ShellWorld.Create();
        world.Services.Store.SetInt("game9", stored);

        Assert.Equal(expected, ShellWorld.Hub.GetPercentageGame(Game.TapColors), 4);
    }

    [Fact]
    public void GetPercentageGame_of_a_game_without_a_record_is_minus_one()
    {
        ShellWorld.Create();
        ShellWorld.Hub.gamesData.RemoveAll(d => d.GameName == Game.Mosaic);

        // -1 cannot be a real share, so a caller can tell a game without a record from one at
        // level 0.
        Assert.Equal(-1f, ShellWorld.Hub.GetPercentageGame(Game.Mosaic));
    }
}
