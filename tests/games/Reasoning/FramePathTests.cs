using System.Globalization;
using BrainGames.Frame;
using BrainGames.Games.Reasoning.ColorMaster;
using BrainGames.Games.Reasoning.RushHour;
using BrainGames.Games.Tests.Reasoning.ColorMaster;
using BrainGames.Games.Tests.Reasoning.RushHour;

namespace BrainGames.Games.Tests.Reasoning;

/// <summary>The sliding-car and code-breaking games on the frame: the tutorial gate, the back key, and their levels from the hub.</summary>
public class FramePathTests
{
    private static readonly Dictionary<Game, Func<Level?>> Played = new()
    {
        [Game.RushHour] = () => RH_GameManager.Instance?.currentLevel_,
        [Game.ColorMaster] = () => MM_GameManager.Instance?.currentLevel_,
    };

    private static string Key(Game game) => GameCatalogue.Of(game).TutorialKey!;

    [Theory]
    [InlineData(Game.RushHour, "RushHpurTut")]
    [InlineData(Game.ColorMaster, "LeftRightTut")]
    public void The_first_play_shows_the_tutorial_whose_play_button_stores_the_flag_and_opens_the_first_level(Game game, string key)
    {
        var store = new MemoryStore();
        var world = GameWorld.FromHub(game, 0, store);
        var play = world.World.FindComponents<Button>().Single(b => b.Node.Name == "PlayButton");
        Assert.True(play.Node.ActiveInHierarchy);
        Assert.Null(Played[game]());
        world.Tap(play.Node);
        Assert.Equal(1, store.GetInt(key));
        world.RunFor(1f);
        Assert.Equal("1", Played[game]()!.code_);
        Assert.False(play.Node.ActiveInHierarchy);

        // The next visit opens the level at once.
        var again = GameWorld.FromHub(game, 0, store);
        again.RunFor(1f);
        Assert.DoesNotContain(again.World.FindComponents<Button>(), b => b.Node.Name == "PlayButton" && b.Node.ActiveInHierarchy);
        Assert.Equal("1", Played[game]()!.code_);
    }

    [Theory]
    [InlineData(Game.RushHour)]
    [InlineData(Game.ColorMaster)]
    public void The_back_key_closes_the_first_tutorial_into_the_level_and_then_leaves_for_the_menu(Game game)
    {
        var world = GameWorld.Alone(game, new MemoryStore(), recordShell: true);
        world.PressBack();
        Assert.Equal(1, world.Store.GetInt(Key(game)));
        world.RunFor(1f);
        Assert.NotNull(Played[game]());
        Assert.Empty(world.Shell!.Ends);
        world.PressBack();
        Assert.Equal(["menu"], world.Shell.Ends);
    }

    [Theory]
    [InlineData(Game.RushHour, 12)]
    [InlineData(Game.ColorMaster, 12)]
    [InlineData(Game.ColorMaster, 29)]
    public void The_stored_level_is_the_row_played(Game game, int stored)
    {
        var world = GameWorld.FromHub(game, stored, GameWorld.TutorialSeen(game));
        world.RunFor(1f);
        Assert.Equal((stored + 1).ToString(CultureInfo.InvariantCulture), Played[game]()!.code_);
    }

    [Fact]
    public void Past_its_table_the_sliding_car_game_plays_a_row_from_the_twenty_first_on()
    {
        var rows = ShippedData.Load<RH_LevelLoader, RH_Level>().Count;
        var codes = new HashSet<int>();
        for (var seed = 1; seed <= 8; seed++)
        {
            var world = GameWorld.FromHub(Game.RushHour, rows + 40, GameWorld.TutorialSeen(Game.RushHour), seed);
            world.RunFor(1f);
            codes.Add(int.Parse(Played[Game.RushHour]()!.code_, CultureInfo.InvariantCulture));
        }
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
        Assert.Equal(rows - 1, store.GetInt(Hublo_GameManager.Instance!.LevelKey(Game.ColorMaster)));
    }

    [Fact]
    public void A_solved_board_raises_the_stored_level()
    {
        var store = GameWorld.TutorialSeen(Game.RushHour);
        var play = new RushPlay(GameWorld.FromHub(Game.RushHour, 4, store)).Opened();
        play.Solve();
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
        if (win)
            foreach (var guess in MM_Solver.Solve(play.Manager.deck.Palette, play.Board.secret))
                play.Guess(guess);
        else
            for (var row = 0; row < MM_Rules.Chances; row++)
                play.Guess(play.Shifted());
        play.Game.RunFor(1.2f);
        Assert.Equal(win ? LevelOutcome.Victory : LevelOutcome.Defeat, play.Game.Outcome);
        Assert.Equal(held, store.GetInt(Hublo_GameManager.Instance!.LevelKey(Game.ColorMaster)));
    }
}
