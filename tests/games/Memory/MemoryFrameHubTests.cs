/*
 * Starts four memory games through the menu's hub with a level number in the store, and checks
 * which level is then played. A table keyed by short codes gives each game's id, tutorial flag and
 * a way to read its current level; `Open` uses it to return the level played beside the number the
 * hub holds. The remaining tests cover play beyond the level tables, the first-play tutorial, and
 * a won level moving the stored number on.
 */
using BrainGames.Frame;
using BrainGames.Games.Memory.FindNew;
using BrainGames.Games.Memory.PairOfCards;
using BrainGames.Games.Memory.ShinnigCells;
using BrainGames.Games.Memory.TapColors;

namespace BrainGames.Games.Tests.Memory;

/// <summary>The four frame games opened from the menu's hub: the stored level is the one played, and past the table each rule holds.</summary>
public class MemoryFrameHubTests
{
    /// <summary>
    /// Level is a function because the manager's Instance exists only once a scene is running; it
    /// must be called after the world is started, and gives null when there is no manager.
    /// </summary>
    private static readonly Dictionary<string, (Game Game, Action<World> Build, string TutorialKey, Func<Level?> Level)> Games = new()
    {
        ["TC"] = (Game.TapColors, TapColorsScene.Build, "PP_TapColTut", () => TC_GameManager.Instance?.currentLevel_),
        ["PC"] = (Game.PairOfCards, PairOfCardsScene.Build, "ColorTutu", () => PC_GameManager.Instance?.currentLevel_),
        ["SC"] = (Game.ShinnigCells, ShinnigCellsScene.Build, "SCT", () => SC_GameManager.Instance?.currentLevel_),
        ["FN"] = (Game.FindNew, FindNewScene.Build, "TUTFINDNEW", () => FN_GameManager.Instance?.currentLevel_),
    };

    /// <summary>Opens a game from the hub with a stored level; gives the level played and the level the hub holds after its own adjustment.</summary>
    private static (Level? Played, int Held) Open(string game, int stored)
    {
        var (id, build, key, level) = Games[game];
        var store = GameWorld.TutorialSeen(key);
        // The held number is read back from the store after the run, since the hub may have
        // changed the one passed in; expectations are built on that value and not on `stored`.
        var world = GameWorld.FromHub(id, stored, store, seed: 3);
        world.RunFor(1f);
        return (level(), store.GetInt(Hublo_GameManager.Instance!.LevelKey(id)));
    }

    [Theory]
    [InlineData("TC", 9)]
    [InlineData("PC", 9)]
    [InlineData("SC", 9)]
    [InlineData("FN", 9)]
    public void The_level_the_hub_holds_is_the_row_played(string game, int stored)
    {
        // Held levels count from 0 and row codes from 1, so a held 9 must play the row coded "10".
        var (played, held) = Open(game, stored);
        Assert.Equal((held + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), played!.code_);
    }

    [Theory]
    [InlineData("TC", 80, null)] // generated, numbered from 0 by the held level
    [InlineData("PC", 80, "30")] // the last row
    [InlineData("FN", 80, "20")] // the last row
    public void Past_the_table_each_games_rule_holds(string game, int stored, string? code)
    {
        // A null code means that the expected code is the held number itself, without the + 1 used
        // inside the table.
        var (played, held) = Open(game, stored);
        Assert.Equal(code ?? held.ToString(System.Globalization.CultureInfo.InvariantCulture), played!.code_);
    }

    [Theory]
    [InlineData("TC")]
    [InlineData("PC")]
    [InlineData("SC")]
    [InlineData("FN")]
    public void The_first_play_shows_the_tutorial_and_its_close_stores_the_flag_and_opens_the_level(string game)
    {
        var (id, build, key, level) = Games[game];
        var store = new MemoryStore();
        var world = GameWorld.FromHub(id, 0, store, seed: 3);
        var play = world.World.FindComponents<Button>().Single(b => b.Node.Name == "PlayButton");
        Assert.True(play.Node.ActiveInHierarchy);
        world.Tap(play.Node);
        // The flag must be stored by the tap itself, before more time runs; the level needs the
        // following second to open.
        Assert.Equal(1, store.GetInt(key));
        world.RunFor(1f);
        Assert.Equal("1", level()!.code_);
        Assert.False(play.Node.ActiveInHierarchy);
    }

    [Fact]
    public void Past_its_table_the_shining_cells_game_plays_a_row_from_the_twenty_first_on()
    {
        var code = int.Parse(Open("SC", 200).Played!.code_, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(code, 21, ShippedData.Load<SC_LevelLoader, SC_Level>().Count);
    }

    [Fact]
    public void A_won_level_stores_the_next_one()
    {
        var store = GameWorld.TutorialSeen("PP_TapColTut");
        var game = GameWorld.FromHub(Game.TapColors, 6, store, seed: 3);
        var key = Hublo_GameManager.Instance!.LevelKey(Game.TapColors);
        // Read before play, because the win overwrites this same key.
        var held = store.GetInt(key);
        var m = TC_GameManager.Instance!;
        // The bounds turn a stuck game into a failed assertion instead of an endless loop: at most
        // 40 rounds, each waiting up to 1800 single steps for play to begin.
        for (var round = 0; round < 40 && !m.LevelEnded; round++)
        {
            for (var i = 0; i < 60 * 30 && m.inGameStatus_ != TC_InGameStatus.Playing && !m.LevelEnded; i++)
                game.Run(1);
            // currentSequenceMax_ is the last index to tap, hence the <=: a value of 2 means three
            // taps, at 0, 1 and 2. The end of the level is checked before each tap so that none
            // follows it.
            for (var i = 0; i <= m.currentSequenceMax_ && !m.LevelEnded; i++)
                game.Tap(m.Panel!.ButtonOf(m.currentLevel_!.sequence_[i])!.Node);
        }
        Assert.Equal(LevelOutcome.Victory, game.Outcome);
        Assert.Equal(held + 1, store.GetInt(key));
    }
}
