/*
 * Plays the lane game in its built scene, through taps and keys, from the tutorial to victory,
 * defeat or the menu. Open starts a world with the tutorial already seen and waits for play to
 * begin; Drive then steers both cars frame by frame, asking WantsOtherLane for each. Tests that
 * record the shell read its list of ends, while those that do not let the hub handle the outcome
 * and read the stored level. Game is a static instance, so a test must open its world before it
 * uses it.
 */
using System.Numerics;
using BrainGames.Games.Coordination.CambioCarr;

namespace BrainGames.Games.Tests.Coordination.CambioCarr;

/// <summary>The game's real scene, the cars moved by taps on the two halves of the screen.</summary>
public class CambioCarrTests
{
    private static CL_GameManager Game => CL_GameManager.Instance!;

    /// <summary>
    /// Without a stored level the game runs alone; with one it goes through the hub, which may move
    /// the level back first. The tutorial is marked as seen because an open one keeps play from
    /// starting, and the wait would then fail.
    /// </summary>
    private static GameWorld Open(int? storedLevel = null, bool record = true)
    {
        var store = GameWorld.TutorialSeen(BrainGames.Shell.Game.CambioCarr);
        var game = storedLevel is { } level
            ? GameWorld.FromHub(BrainGames.Shell.Game.CambioCarr, level, store, recordShell: record)
            : GameWorld.Alone(BrainGames.Shell.Game.CambioCarr, store, recordShell: record);
        Assert.True(game.RunUntil(() => Game.playing, 3f));
        return game;
    }

    private static Vector2 HalfOf(bool left)
    {
        var (min, max) = GameWorld.BoxOf(Game.World.FindNode(left ? "LeftHalf" : "RightHalf")!);
        return new Vector2((min.X + max.X) / 2, min.Y + (max.Y - min.Y) * 0.6f);
    }

    /// <summary>
    /// Drives both cars until the level ends, by taps on the halves: toward the next coin of each road and away
    /// from its next barrier, or, with <paramref name="badly"/>, the other way round.
    /// </summary>
    private static void Drive(GameWorld game, bool badly = false, float seconds = 240f)
    {
        // One frame is run for each decision, so a tap that switches a lane is taken into account
        // at the next one. The time limit ends the loop if the level does not.
        for (var frame = 0; frame < seconds * 60 && Game.playing; frame++)
        {
            foreach (var runner in new[] { Game.playerIzq, Game.playerDer })
            {
                // A tap toggles the lane, so it is sent only when the answer calls for it. With
                // badly the answer is turned round, and a false for an empty road then brings a
                // tap too.
                if (WantsOtherLane(runner) != badly)
                    game.TapAt(HalfOf(runner == Game.playerIzq));
            }
            game.Run(1);
        }
    }

    /// <summary>Whether the next item coming at the runner's road calls for the other lane: a coin there, or a barrier here.</summary>
    private static bool WantsOtherLane(CL_player runner)
    {
        // Both lanes of this runner's road are searched; items already Reach.Y or more below the
        // runner are behind it and left out, and the lowest of the rest is the one that comes
        // next.
        var next = Game.lObjetos
            .Where(i => i.Node.Parent == runner.objCarrilIzq || i.Node.Parent == runner.objCarrilDer)
            .Where(i => CL_GameManager.WorldY(i) > Game.runnerY - CL_GameManager.Reach.Y)
            .MinBy(CL_GameManager.WorldY);
        if (next == null)
            return false;
        var mine = (next.Node.Parent == runner.objCarrilIzq) == runner.carrilIzq;
        // Equal flags mean a move: a barrier (true) in the car's own lane (true), or a coin
        // (false) in the other lane (false). A coin in its own lane gives false against true, so
        // the car stays.
        return next.obstaculo_ == mine;
    }

    [Fact]
    public void The_first_play_shows_the_tutorial_with_the_roads_empty_and_closing_it_stores_the_flag_and_fills_them()
    {
        var game = GameWorld.Alone(BrainGames.Shell.Game.CambioCarr, recordShell: true);
        Assert.True(Game.Tutorial!.ActiveSelf);
        game.RunFor(3f);
        Assert.Empty(Game.lObjetos);
        game.Tap(Game.Tutorial.FindDeep("PlayButton")!);
        Assert.Equal(1, game.Store.GetInt(Game.PP_CambioCarril));
        Assert.True(game.RunUntil(() => Game.playing, 3f));
        game.Run(1);
        var level = Game.currentLevel_!;
        Assert.Equal(2 * CL_Rules.ItemsPerRoad(level), Game.lObjetos.Count);
        Assert.Equal(CL_Rules.Needed(level).ToString(System.Globalization.CultureInfo.InvariantCulture), Game.objectiveText.Text);
    }

    [Fact]
    public void A_tap_on_a_half_moves_only_that_halfs_car_to_its_other_lane()
    {
        var game = Open();
        game.RunFor(1f);
        var (left, right) = (Game.playerIzq.carrilIzq, Game.playerDer.carrilIzq);
        var rightX = Game.playerDer.Node.Rect.AnchoredPosition.X;
        game.TapAt(HalfOf(left: true));
        game.RunFor(0.5f);
        Assert.NotEqual(left, Game.playerIzq.carrilIzq);
        Assert.Equal(right, Game.playerDer.carrilIzq);
        Assert.Equal(rightX, Game.playerDer.Node.Rect.AnchoredPosition.X);
        // The lane is picked by the flag after it has turned, so the car must have arrived at its
        // new lane within the half second.
        var lane = Game.playerIzq.carrilIzq ? Game.playerIzq.objCarrilIzq : Game.playerIzq.objCarrilDer;
        Assert.Equal(lane.Rect.AnchoredPosition.X, Game.playerIzq.Node.Rect.AnchoredPosition.X, 3);
        game.PressKey(Key.Right);
        Assert.NotEqual(right, Game.playerDer.carrilIzq);
    }

    [Fact]
    public void Catching_the_coins_and_dodging_the_barriers_wins_the_level_once()
    {
        // The shell is not recorded here, so the hub stores the result and the key can rise from 0
        // to 1.
        var game = Open(storedLevel: 0, record: false);
        var key = game.Hub.LevelKey(BrainGames.Shell.Game.CambioCarr);
        Drive(game);
        Assert.False(Game.playing);
        Assert.True(CL_Rules.Won(Game.aciertosRecogidos, Game.currentLevel_!));
        Assert.Equal(0, Game.fallosRecogidos);
        Assert.True(Game.victoryEffect!.ActiveSelf);
        Assert.True(game.RunUntil(() => game.Outcome == LevelOutcome.Victory, 3f));
        Assert.Equal(1, game.Store.GetInt(key));
    }

    [Fact]
    public void Driving_into_the_barriers_loses_the_level_with_the_count_never_below_zero()
    {
        var game = Open();
        var lowest = 0;
        var flashed = false;
        for (var frame = 0; frame < 240 * 60 && Game.playing; frame++)
        {
            // A limit of 1/60 s lets Drive run a single frame, so the count and the red frame are
            // sampled after each one and a brief flash is not missed.
            Drive(game, badly: true, seconds: 1f / 60);
            lowest = Math.Min(lowest, Game.aciertosRecogidos);
            flashed |= Game.frameRojo.Alpha > 0.5f;
        }
        Assert.False(Game.playing);
        Assert.True(Game.fallosRecogidos > 0);
        Assert.Equal(0, lowest);
        Assert.True(flashed);
        Assert.Equal(["defeat 1.0"], game.Shell!.Ends);
    }

    // Seeds whose roads bring each car enough coins in the lane it starts in.
    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    public void A_level_left_untouched_is_lost_even_when_the_cars_alone_catch_enough_coins(int seed)
    {
        var store = GameWorld.TutorialSeen(BrainGames.Shell.Game.CambioCarr);
        var game = GameWorld.FromHub(BrainGames.Shell.Game.CambioCarr, 0, store, seed: seed, recordShell: true);
        Assert.True(game.RunUntil(() => Game.playing, 3f));
        game.RunFor(240f);
        Assert.False(Game.playing);
        // The catches alone satisfy the winning rule, which shows that the defeat below comes from
        // the missing touches and not from too few coins.
        Assert.True(CL_Rules.Won(Game.aciertosRecogidos, Game.currentLevel_!));
        Assert.Equal(["defeat 1.0"], game.Shell!.Ends);
        Assert.Equal(0, game.Store.GetInt(game.Hub.LevelKey(BrainGames.Shell.Game.CambioCarr)));
    }

    [Fact]
    public void The_road_shaken_by_a_barrier_settles_back_where_it_stood()
    {
        // Opened from the hub, as the player opens it: the frame lays the content out again once the game is built.
        var game = Open(storedLevel: 0);
        var before = GameWorld.BoxOf(Game.World.FindNode("LeftHalf")!);
        for (var frame = 0; frame < 60 * 60 && Game.fallosRecogidos == 0; frame++)
            Drive(game, badly: true, seconds: 1f / 60);
        // The loop stops at the first hit, so only one shake has to settle in the second that
        // follows.
        Assert.Equal(1, Game.fallosRecogidos);
        game.RunFor(1f);
        var after = GameWorld.BoxOf(Game.World.FindNode("LeftHalf")!);
        Assert.Equal(before.Min.Y, after.Min.Y, 1f);
        Assert.Equal(before.Max.Y, after.Max.Y, 1f);
    }

    [Fact]
    public void A_lost_level_from_the_hub_is_not_raised()
    {
        var game = Open(storedLevel: 6, record: false);
        var key = game.Hub.LevelKey(BrainGames.Shell.Game.CambioCarr);
        // A procedural game goes back three levels at its first opening in a run.
        Assert.Equal(3, game.Store.GetInt(key));
        Drive(game, badly: true);
        Assert.True(game.RunUntil(() => game.Outcome == LevelOutcome.Defeat, 3f));
        Assert.Equal(3, game.Store.GetInt(key));
    }

    [Fact]
    public void The_help_stands_the_items_and_the_road_still_and_closing_it_sets_them_going()
    {
        var game = Open();
        game.RunFor(1f);
        var item = Game.lObjetos[0];
        game.Tap(game.World.FindNode("HelpButton")!);
        // Positions are taken once the help is open, as frames may pass during the tap; they must
        // then match exactly three seconds later.
        var at = item.Node.Rect.AnchoredPosition;
        var road = Game.roadController.Node.Rect.AnchoredPosition;
        game.RunFor(3f);
        Assert.Equal(at, item.Node.Rect.AnchoredPosition);
        Assert.Equal(road, Game.roadController.Node.Rect.AnchoredPosition);
        game.Tap(Game.Tutorial!.FindDeep("PlayButton")!);
        Assert.Equal(1f, Time.TimeScale);
        game.RunFor(0.5f);
        Assert.True(item.Node.Rect.AnchoredPosition.Y < at.Y);
        Assert.Equal(-Game.FallSpeed, Game.roadController.speed);
    }

    [Fact]
    public void The_back_key_leaves_for_the_menu()
    {
        var game = Open();
        game.PressBack();
        Assert.Equal(["menu"], game.Shell!.Ends);
    }

    /// <summary>
    /// Stored 8 plays row 5 of the table; 45 plays 42, generated with 100 coins; 90 plays 87,
    /// beyond the step at 60, with 150 coins and speed 5.
    /// </summary>
    [Theory]
    [InlineData(8, 5)]
    [InlineData(45, 42)]
    [InlineData(90, 87)]
    public void The_level_from_the_hub_is_read_and_past_the_table_generated(int stored, int played)
    {
        var table = ShippedData.Load<CL_LevelLoader, CL_Level>();
        Open(storedLevel: stored);
        // A procedural game goes back three levels at its first opening in a run.
        var expected = played < table.Count ? table[played] : CL_Level.Generated(played)!;
        Assert.Equal(expected.numRecoger_, Game.currentLevel_!.numRecoger_);
        Assert.Equal(expected.velocidad_, Game.velocidad);
        Assert.Equal(2 * CL_Rules.ItemsPerRoad(expected), Game.lObjetos.Count);
    }
}
