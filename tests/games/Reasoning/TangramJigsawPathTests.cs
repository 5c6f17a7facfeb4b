/*
 * Checks how the tangram and the jigsaw start, end and choose their level, leaving the solving to
 * TangramPlay and JigsawPlay. A store without the tutorial flag opens the tutorial first, and the
 * level appears once that is closed; GameWorld.TutorialSeen supplies a store that skips this gate.
 * The back key tests run a scene alone with a recording shell, while the tests of stored levels go
 * through the hub.
 */
using System.Globalization;
using BrainGames.Frame;
using BrainGames.Games.Reasoning.Puzzles;
using BrainGames.Games.Reasoning.TetrisTangram;
using BrainGames.Games.Tests.Reasoning.Puzzles;
using BrainGames.Games.Tests.Reasoning.TetrisTangram;

namespace BrainGames.Games.Tests.Reasoning;

/// <summary>The tangram and the jigsaw on the frame: the tutorial gate, the back key and their levels from the hub.</summary>
public class TangramJigsawPathTests
{
    /// <summary>
    /// Holds functions and not levels, so that a call reads the manager of that moment. The result
    /// is null while there is no manager or it has no level yet, which the tutorial test relies on.
    /// </summary>
    private static readonly Dictionary<Game, Func<Level?>> Played = new()
    {
        [Game.TetrisTangram] = () => TT_GameManager.Instance?.currentLevel_,
        [Game.Puzzles] = () => PZ_GameManager.Instance?.currentLevel_,
    };

    [Theory]
    [InlineData(Game.TetrisTangram, "TetrisTT")]
    [InlineData(Game.Puzzles, "PZTUT")]
    public void The_first_play_shows_the_tutorial_whose_play_button_stores_the_flag_and_opens_the_first_level(Game game, string key)
    {
        var store = new MemoryStore();
        var world = GameWorld.FromHub(game, 0, store);
        var play = world.World.FindComponents<Button>().Single(b => b.Node.Name == "PlayButton");
        Assert.True(play.Node.ActiveInHierarchy);
        // Three seconds with the tutorial open show that the level waits for the button and not
        // for a timer.
        world.RunFor(3f);
        Assert.Null(Played[game]());
        world.Tap(play.Node);
        Assert.Equal(1, store.GetInt(key));
        world.RunFor(1f);
        Assert.Equal("1", Played[game]()!.code_);
        Assert.False(play.Node.ActiveInHierarchy);

        // The same store now holds the flag, so a second opening goes straight to level 1 with no
        // active play button.
        var again = GameWorld.FromHub(game, 0, store);
        again.RunFor(1f);
        Assert.DoesNotContain(again.World.FindComponents<Button>(), b => b.Node.Name == "PlayButton" && b.Node.ActiveInHierarchy);
        Assert.Equal("1", Played[game]()!.code_);
    }

    [Fact]
    public void The_tangrams_back_key_closes_the_first_tutorial_into_the_level_and_then_leaves_for_the_menu()
    {
        var world = GameWorld.Alone(Game.TetrisTangram, new MemoryStore(), recordShell: true);
        world.PressBack();
        Assert.Equal(1, world.Store.GetInt("TetrisTT"));
        world.RunFor(1f);
        Assert.NotNull(Played[Game.TetrisTangram]());
        Assert.Empty(world.Shell!.Ends);
        world.PressBack();
        Assert.Equal(["menu"], world.Shell.Ends);
    }

    [Fact]
    public void The_jigsaws_back_key_waits_for_the_first_tutorials_button_and_in_the_level_leaves_for_the_menu()
    {
        var world = GameWorld.Alone(Game.Puzzles, new MemoryStore(), recordShell: true);
        // Unlike in the tangram, the key here neither stores the flag nor ends the game; the
        // button has to be tapped.
        world.PressBack();
        Assert.Equal(0, world.Store.GetInt("PZTUT"));
        Assert.Empty(world.Shell!.Ends);
        world.Tap(world.World.FindNode("PlayButton")!);
        world.RunFor(0.5f);
        world.PressBack();
        Assert.Equal(["menu"], world.Shell.Ends);
    }

    [Theory]
    [InlineData(Game.TetrisTangram, 12)]
    [InlineData(Game.Puzzles, 17)]
    public void The_stored_level_is_the_row_played(Game game, int stored)
    {
        var world = GameWorld.FromHub(game, stored, GameWorld.TutorialSeen(game));
        world.RunFor(1f);
        // The store holds an index from 0 and codes count from 1, so 12 plays code 13 and 17 plays
        // code 18.
        Assert.Equal((stored + 1).ToString(CultureInfo.InvariantCulture), Played[game]()!.code_);
    }

    [Theory]
    [InlineData(Game.TetrisTangram)]
    [InlineData(Game.Puzzles)]
    public void Past_its_table_a_game_plays_a_row_from_the_twenty_first_on(Game game)
    {
        var codes = new HashSet<int>();
        for (var seed = 1; seed <= 8; seed++)
        {
            // Index 500 lies past the table, where the row depends on the seed; eight seeds must
            // give at least two different codes.
            var world = GameWorld.FromHub(game, 500, GameWorld.TutorialSeen(game), seed);
            world.RunFor(1f);
            codes.Add(int.Parse(Played[game]()!.code_, CultureInfo.InvariantCulture));
        }
        Assert.All(codes, code => Assert.InRange(code, 21, 30));
        Assert.True(codes.Count > 1, "past the table the same row always plays");
    }

    [Fact]
    public void A_filled_picture_raises_the_stored_level()
    {
        var store = GameWorld.TutorialSeen(Game.TetrisTangram);
        var play = new TangramPlay(GameWorld.FromHub(Game.TetrisTangram, 4, store)).Opened();
        play.Solve();
        Assert.True(play.Game.RunUntil(() => play.Game.Outcome == LevelOutcome.Victory, 10f));
        // Index 4 was played, so the win stores 5. The outcome is awaited first, because the level
        // is checked as a result of the victory.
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
        Assert.Equal(5, store.GetInt(Hublo_GameManager.Instance!.LevelKey(Game.Puzzles)));
    }
}
