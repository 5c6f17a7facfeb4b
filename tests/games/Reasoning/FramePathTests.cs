/*
 * Puts RushHour, ColorMaster, TetrisTangram and Puzzles through shared checks with the help of two
 * lookup tables: Played reads a game's current level from its own manager, and TableRows counts
 * the rows of its level table. A theory receives a Game, starts a world from the hub or alone,
 * advances simulated time, then compares level codes or stored numbers. The later tests finish
 * whole boards through RushPlay, ColorPlay, TangramPlay and JigsawPlay to see how the stored level
 * changes.
 */
using System.Globalization;
using BrainGames.Frame;
using BrainGames.Games.Reasoning.ColorMaster;
using BrainGames.Games.Reasoning.Puzzles;
using BrainGames.Games.Reasoning.RushHour;
using BrainGames.Games.Reasoning.TetrisTangram;
using BrainGames.Games.Tests.Reasoning.ColorMaster;
using BrainGames.Games.Tests.Reasoning.Puzzles;
using BrainGames.Games.Tests.Reasoning.RushHour;
using BrainGames.Games.Tests.Reasoning.TetrisTangram;

namespace BrainGames.Games.Tests.Reasoning;

/// <summary>The sliding-car, code-breaking, block tangram and jigsaw games on the frame: the tutorial gate, the back key, and their levels from the hub.</summary>
public class FramePathTests
{
    /// <summary>
    /// Functions and not levels, because the manager and its level change with every world started.
    /// They give null while there is no manager or no level yet, which the tutorial test relies on.
    /// </summary>
    private static readonly Dictionary<Game, Func<Level?>> Played = new()
    {
        [Game.RushHour] = () => RH_GameManager.Instance?.currentLevel_,
        [Game.ColorMaster] = () => MM_GameManager.Instance?.currentLevel_,
        [Game.TetrisTangram] = () => TT_GameManager.Instance?.currentLevel_,
        [Game.Puzzles] = () => PZ_GameManager.Instance?.currentLevel_,
    };

    private static string Key(Game game) => GameCatalogue.Of(game).TutorialKey!;

    [Theory]
    [InlineData(Game.RushHour, "RushHpurTut")]
    [InlineData(Game.ColorMaster, "LeftRightTut")]
    [InlineData(Game.TetrisTangram, "TetrisTT")]
    [InlineData(Game.Puzzles, "PZTUT")]
    public void The_first_play_shows_the_tutorial_whose_play_button_stores_the_flag_and_opens_the_first_level(Game game, string key)
    {
        var store = new MemoryStore();
        var world = GameWorld.FromHub(game, 0, store);
        // Single also fails when the scene has no such button or more than one.
        var play = world.World.FindComponents<Button>().Single(b => b.Node.Name == "PlayButton");
        Assert.True(play.Node.ActiveInHierarchy);
        // The tutorial waits for its button.
        world.RunFor(3f);
        // No level may be loaded behind the open tutorial, even after three seconds.
        Assert.Null(Played[game]());
        world.Tap(play.Node);
        Assert.Equal(1, store.GetInt(key));
        world.RunFor(1f);
        Assert.Equal("1", Played[game]()!.code_);
        Assert.False(play.Node.ActiveInHierarchy);

        // The next visit opens the level at once.
        var again = GameWorld.FromHub(game, 0, store);
        // The second world shares the store, so the flag written by the first one must keep the
        // tutorial shut.
        again.RunFor(1f);
        // Passes whether the button is missing or merely hidden.
        Assert.DoesNotContain(again.World.FindComponents<Button>(), b => b.Node.Name == "PlayButton" && b.Node.ActiveInHierarchy);
        Assert.Equal("1", Played[game]()!.code_);
    }

    [Theory]
    [InlineData(Game.RushHour)]
    [InlineData(Game.ColorMaster)]
    [InlineData(Game.TetrisTangram)]
    public void The_back_key_closes_the_first_tutorial_into_the_level_and_then_leaves_for_the_menu(Game game)
    {
        var world = GameWorld.Alone(game, new MemoryStore(), recordShell: true);
        world.PressBack();
        Assert.Equal(1, world.Store.GetInt(Key(game)));
        world.RunFor(1f);
        Assert.NotNull(Played[game]());
        // Checked between the two presses: the first may only close the tutorial, and "menu" may
        // come from the second alone.
        Assert.Empty(world.Shell!.Ends);
        world.PressBack();
        Assert.Equal(["menu"], world.Shell.Ends);
    }

    [Fact]
    public void The_jigsaws_back_key_waits_for_the_first_tutorials_button_and_in_the_level_leaves_for_the_menu()
    {
        var world = GameWorld.Alone(Game.Puzzles, new MemoryStore(), recordShell: true);
        world.PressBack();
        // Zero shows that the back key did not count as finishing the tutorial.
        Assert.Equal(0, world.Store.GetInt("PZTUT"));
        Assert.Empty(world.Shell!.Ends);
        world.Tap(world.World.FindNode("PlayButton")!);
        world.RunFor(0.5f);
        world.PressBack();
        Assert.Equal(["menu"], world.Shell.Ends);
    }

    [Theory]
    [InlineData(Game.RushHour, 12)]
    [InlineData(Game.ColorMaster, 12)]
    [InlineData(Game.ColorMaster, 29)]
    [InlineData(Game.TetrisTangram, 12)]
    [InlineData(Game.Puzzles, 17)]
    public void The_stored_level_is_the_row_played(Game game, int stored)
    {
        var world = GameWorld.FromHub(game, stored, GameWorld.TutorialSeen(game));
        world.RunFor(1f);
        // Stored levels count from 0 and codes from 1, so a stored 12 plays code "13".
        Assert.Equal((stored + 1).ToString(CultureInfo.InvariantCulture), Played[game]()!.code_);
    }

    /// <summary>
    /// ColorMaster is absent because past its table it plays the last row instead of drawing one;
    /// it has its own test below.
    /// </summary>
    private static readonly Dictionary<Game, Func<int>> TableRows = new()
    {
        [Game.RushHour] = () => ShippedData.Load<RH_LevelLoader, RH_Level>().Count,
        [Game.TetrisTangram] = () => ShippedData.Load<TT_LevelLoader, TT_Level>().Count,
        [Game.Puzzles] = () => ShippedData.Load<PZ_LevelLoader, PZ_Level>().Count,
    };

    [Theory]
    [InlineData(Game.RushHour)]
    [InlineData(Game.TetrisTangram)]
    [InlineData(Game.Puzzles)]
    public void Past_its_table_a_game_plays_a_row_from_the_twenty_first_on(Game game)
    {
        var rows = TableRows[game]();
        var codes = new HashSet<int>();
        // Eight seeds give the draw a chance to vary. The set drops repeats, so a game that kept
        // to one row would leave a single code and fail the count below.
        for (var seed = 1; seed <= 8; seed++)
        {
            var world = GameWorld.FromHub(game, rows + 40, GameWorld.TutorialSeen(game), seed);
            world.RunFor(1f);
            codes.Add(int.Parse(Played[game]()!.code_, CultureInfo.InvariantCulture));
        }
        // Codes start at 1, so the highest one equals the number of rows.
        Assert.All(codes, code => Assert.InRange(code, 21, rows));
        Assert.True(codes.Count > 1, "past the table the same row always plays");
    }

    [Fact]
    public void Past_its_table_the_code_breaker_plays_its_last_row_and_the_hub_holds_that_row()
    {
        var rows = ShippedData.Load<MM_LevelLoader, MM_Level>().Count;
        var store = GameWorld.TutorialSeen(Game.ColorMaster);
        var world = GameWorld.FromHub(Game.ColorMaster, rows + 5, store);
        world.RunFor(1f);
        Assert.Equal(rows.ToString(CultureInfo.InvariantCulture), Played[Game.ColorMaster]()!.code_);
        // The hub's number is brought back into the table as well. With 30 rows, a stored 35 plays
        // code "30" and is replaced by 29.
        Assert.Equal(rows - 1, store.GetInt(Hublo_GameManager.Instance!.LevelKey(Game.ColorMaster)));
    }

    [Fact]
    public void A_solved_board_raises_the_stored_level()
    {
        var store = GameWorld.TutorialSeen(Game.RushHour);
        var play = new RushPlay(GameWorld.FromHub(Game.RushHour, 4, store)).Opened();
        play.Solve();
        // Read directly after Solve, with no further time run here, unlike in the tests of the
        // other games below.
        Assert.Equal(LevelOutcome.Victory, play.Game.Outcome);
        Assert.Equal(5, store.GetInt(Hublo_GameManager.Instance!.LevelKey(Game.RushHour)));
    }

    [Theory]
    [InlineData(true, 7)]
    [InlineData(false, 6)]
    public void A_broken_secret_raises_the_stored_level_and_a_lost_one_keeps_it(bool win, int held)
    {
        var store = GameWorld.TutorialSeen(Game.ColorMaster);
        var play = new ColorPlay(GameWorld.FromHub(Game.ColorMaster, 6, store)).Opened();
        // A win replays the solver's guesses against the known secret; a loss spends every chance
        // on a guess from Shifted, asked for anew on each row.
        if (win)
            foreach (var guess in MM_Solver.Solve(play.Manager.deck.Palette, play.Board.secret))
                play.Guess(guess);
        else
            for (var row = 0; row < MM_Rules.Chances; row++)
                play.Guess(play.Shifted());
        // The outcome is not expected at once after the last guess, so time runs on before it is
        // read.
        play.Game.RunFor(1.2f);
        Assert.Equal(win ? LevelOutcome.Victory : LevelOutcome.Defeat, play.Game.Outcome);
        // A win moves the stored 6 to 7, while a defeat leaves it at 6, so the same level comes
        // again.
        Assert.Equal(held, store.GetInt(Hublo_GameManager.Instance!.LevelKey(Game.ColorMaster)));
    }

    [Fact]
    public void A_filled_picture_raises_the_stored_level()
    {
        var store = GameWorld.TutorialSeen(Game.TetrisTangram);
        var play = new TangramPlay(GameWorld.FromHub(Game.TetrisTangram, 4, store)).Opened();
        play.Solve();
        // Waits for the victory itself instead of a fixed time, and fails after 10 seconds without
        // one.
        Assert.True(play.Game.RunUntil(() => play.Game.Outcome == LevelOutcome.Victory, 10f));
        Assert.Equal(5, store.GetInt(Hublo_GameManager.Instance!.LevelKey(Game.TetrisTangram)));
    }

    [Fact]
    public void A_finished_jigsaw_raises_the_stored_level()
    {
        var store = GameWorld.TutorialSeen(Game.Puzzles);
        var play = new JigsawPlay(GameWorld.FromHub(Game.Puzzles, 4, store)).Opened();
        play.Solve();
        play.Game.RunFor(1.2f);
        Assert.Equal(LevelOutcome.Victory, play.Game.Outcome);
        // The stored level rises by exactly one, from 4 to 5.
        Assert.Equal(5, store.GetInt(Hublo_GameManager.Instance!.LevelKey(Game.Puzzles)));
    }
}
