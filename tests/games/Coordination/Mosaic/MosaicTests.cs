/*
 * Plays the mosaic in its built scene by pressing, dragging and tapping at screen positions, then
 * reads the result from the manager, the slots and the recorded shell calls. Tests open the scene
 * through one helper that skips the tutorial, except the one about the first play. A drag leaves
 * tiles in flight, and a flying tile can't be picked up, so each move has to settle before the
 * next begins.
 */
using System.Numerics;
using BrainGames.Games.Coordination.Mosaic;

namespace BrainGames.Games.Tests.Coordination.Mosaic;

/// <summary>The mosaic's real scene, played through the finger.</summary>
public class MosaicTests
{
    /// <summary>
    /// Read afresh at each use, so the helpers below follow the scene that was opened last.
    /// </summary>
    private static MosaicMiniGameManager Game => MosaicMiniGameManager.Instance!;

    /// <summary>
    /// Without a stored level the scene starts alone; with one it is entered through the hub, which
    /// hands the level over. Recording lets a test read the shell's calls and ends, and the test
    /// that needs the hub to store a new level turns it off.
    /// </summary>
    private static GameWorld Open(int? storedLevel = null, bool record = true, int seed = 1)
    {
        var store = GameWorld.TutorialSeen(BrainGames.Shell.Game.Mosaic);
        var game = storedLevel is { } level
            ? GameWorld.FromHub(BrainGames.Shell.Game.Mosaic, level, store, seed, recordShell: record)
            : GameWorld.Alone(BrainGames.Shell.Game.Mosaic, store, seed, recordShell: record);
        // The game starts in the first frame, not while the scene is being built.
        game.Run(1);
        Assert.True(Game.gameStarted);
        return game;
    }

    private static Vector2 SlotOnScreen(int slot) => GameWorld.CentreOf(Game.SpotAt(slot).Node);

    /// <summary>
    /// Looks a tile up by where it lies now; its id tells which part of the picture it shows.
    /// </summary>
    private static MosaicPieceController TileOn(int slot) => Game.SpotAt(slot).tiedPiece!;

    /// <summary>
    /// The index is the slot and the value is the part lying there, so a solved board reads 0 to 5
    /// in order.
    /// </summary>
    private static int[] Layout() => Enumerable.Range(0, MosaicRules.Parts).Select(s => TileOn(s).id).ToArray();

    private static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 0.5f, $"{actual} is not at {expected}");

    private static bool Flying => Game.Pieces.Any(p => p.moveToTarget);

    /// <summary>Drags the tile on one slot to another and lets every tile settle.</summary>
    private static void Move(GameWorld game, int from, int to)
    {
        game.Drag(SlotOnScreen(from), SlotOnScreen(to));
        // One second is the limit for both tiles to arrive; a longer flight fails the test here
        // and not in some later step.
        Assert.True(game.RunUntil(() => !Flying, 1f));
    }

    private static void Solve(GameWorld game)
    {
        // Fills the slots in order. The part looked for can't lie in a slot already filled, so a
        // swap never disturbs finished ones. From 2, 0, 1 the first swap gives 0, 2, 1 and the
        // second 0, 1, 2.
        for (var part = 0; part < MosaicRules.Parts; part++)
        {
            var from = Enumerable.Range(0, MosaicRules.Parts).First(s => TileOn(s).id == part);
            if (from != part)
                Move(game, from, part);
        }
    }

    [Fact]
    public void The_first_play_shows_the_tutorial_and_closing_it_stores_the_flag_and_deals_the_tiles_out_of_order()
    {
        // No store with the tutorial flag is passed, so this counts as a first play.
        var game = GameWorld.Alone(BrainGames.Shell.Game.Mosaic, recordShell: true);
        Assert.True(Game.Tutorial!.ActiveSelf);
        Assert.False(Game.gameStarted);
        game.Tap(Game.Tutorial.FindDeep("PlayButton")!);
        Assert.Equal(1, game.Store.GetInt("TUTMOS"));
        Assert.False(Game.Tutorial.ActiveSelf);
        Assert.True(Game.gameStarted);
        // Sorted, the layout must hold each part once, which a check for disorder alone would not
        // show.
        Assert.Equal(Enumerable.Range(0, 6), Layout().Order());
        Assert.False(MosaicRules.IsSolved(Layout()));
        Assert.Equal(0, Game.spriteID);
        Assert.Equal(Enumerable.Range(0, 6).Select(i => "Hueco " + i), Enumerable.Range(0, 6).Select(i => Game.SpotAt(i).Node.Name));
    }

    [Fact]
    public void A_tile_dropped_on_another_slot_swaps_with_the_tile_there()
    {
        var game = Open();
        var before = Layout();
        var (moved, other) = (TileOn(0), TileOn(3));
        Move(game, 0, 3);
        // The slots' records are compared first and the tiles' places on screen further down,
        // since either could change without the other.
        Assert.Same(moved, TileOn(3));
        Assert.Same(other, TileOn(0));
        Assert.Equal(before[3], Layout()[0]);
        Near(SlotOnScreen(3), GameWorld.CentreOf(moved.Node));
        Near(SlotOnScreen(0), GameWorld.CentreOf(other.Node));
        Assert.Contains("sound", game.Shell!.Calls);
    }

    [Fact]
    public void A_tile_dropped_on_its_own_slot_or_between_slots_goes_back_and_changes_nothing()
    {
        var game = Open();
        var before = Layout();
        var tile = TileOn(2);
        // Thirty pixels off on each axis is still within reach of the tile's own slot, so it
        // settles where it was.
        game.Drag(SlotOnScreen(2), SlotOnScreen(2) + new Vector2(30, 30));
        Assert.True(game.RunUntil(() => !Flying, 1f));
        Assert.Equal(before, Layout());
        // The mean of the four lower slots is the point where their corners meet, out of reach of
        // them all. The tile must be seen flying first, or a drag that never picked it up would
        // pass as well.
        game.Drag(SlotOnScreen(2), (SlotOnScreen(2) + SlotOnScreen(3) + SlotOnScreen(4) + SlotOnScreen(5)) / 4);
        Assert.True(Flying);
        Assert.True(game.RunUntil(() => !Flying, 1f));
        Assert.Equal(before, Layout());
        Near(SlotOnScreen(2), GameWorld.CentreOf(tile.Node));
    }

    [Fact]
    public void A_tile_still_flying_cannot_be_picked_up()
    {
        var game = Open();
        var bouncing = TileOn(5);
        // The swap sends the tile of slot 5 to slot 0 across the whole board, which leaves time to
        // press on it in flight.
        game.Drag(SlotOnScreen(0), SlotOnScreen(5));
        Assert.True(bouncing.moveToTarget);
        // The finger lands on it on its way to the top left and tries to carry it off.
        game.Press(GameWorld.CentreOf(bouncing.Node));
        game.MoveTo(SlotOnScreen(3), steps: 1);
        Assert.False(bouncing.dragging);
        game.Release();
        Assert.True(game.RunUntil(() => !Flying, 1f));
        Assert.Same(bouncing, TileOn(0));
    }

    [Fact]
    public void Setting_every_tile_in_place_wins_once_and_the_hub_raises_the_level()
    {
        var game = Open(storedLevel: 4, record: false);
        Assert.Equal(4, Game.spriteID);
        Solve(game);
        Assert.False(Game.gameStarted);
        Assert.True(Game.victoryEffect!.ActiveSelf);
        // No tile can be picked up once the picture is whole.
        var tile = TileOn(0);
        game.Press(SlotOnScreen(0));
        game.MoveTo(SlotOnScreen(1));
        Assert.False(tile.dragging);
        game.Release();
        // The win is handed over only after its delay, and the spare seconds let the hub store
        // level 5 in place of 4.
        game.RunFor(MosaicMiniGameManager.VictoryDelay + 3f);
        Assert.Equal(5, game.Store.GetInt(game.Hub.LevelKey(BrainGames.Shell.Game.Mosaic)));
    }

    [Fact]
    public void A_win_is_handed_over_after_its_delay_with_the_sound_and_the_praise()
    {
        var game = Open();
        Solve(game);
        // The swaps made sounds of their own, so only the last three calls belong to the win. The
        // end is recorded at once with its delay beside it, and the five seconds below must not
        // add a second one.
        Assert.Equal(["sound", "positive", "victory 2.5"], game.Shell!.Calls.TakeLast(3));
        Assert.Single(game.Shell.Ends);
        game.RunFor(5f);
        Assert.Single(game.Shell.Ends);
    }

    [Fact]
    public void A_board_left_untouched_is_never_won_while_the_picture_behind_grows_clear_over_ninety_seconds()
    {
        var game = Open();
        Assert.Equal(0.1f, Game.fondo!.Color.A, 2);
        game.RunFor(45f);
        // The clearness runs evenly from 0.1 to 1 in 90 seconds, so halfway it is 0.1 + 0.9 / 2 =
        // 0.55. After 105 seconds it must rest at exactly 1.
        Assert.Equal(0.55f, Game.fondo.Color.A, 1);
        game.RunFor(60f);
        Assert.Equal(1f, Game.fondo.Color.A);
        Assert.True(Game.gameStarted);
        Assert.Empty(game.Shell!.Ends);
    }

    [Fact]
    public void A_level_past_the_pictures_draws_one_at_random()
    {
        var seen = new HashSet<int>();
        // One game could not tell a draw from a fixed choice, so four seeds have to give at least
        // two different pictures.
        for (var seed = 1; seed <= 4; seed++)
        {
            Open(storedLevel: 30, seed: seed);
            seen.Add(Game.spriteID);
            Assert.InRange(Game.spriteID, 0, Game.sprites.Count - 1);
        }
        Assert.True(seen.Count > 1);
    }

    [Fact]
    public void The_help_shows_the_tutorial_over_the_board_and_its_button_closes_it_with_the_game_going_on()
    {
        var game = Open();
        game.Tap(game.World.FindNode("Help")!);
        Assert.True(Game.Tutorial!.ActiveSelf);
        // The dim takes the finger: the tiles stay where they are.
        var before = Layout();
        game.Drag(SlotOnScreen(0), SlotOnScreen(1));
        game.Tap(Game.Tutorial.FindDeep("PlayButton")!);
        Assert.False(Game.Tutorial.ActiveSelf);
        Assert.Equal(before, Layout());
        // The same kind of drag must work again now, which shows that the tutorial was what held
        // the tiles.
        Move(game, 0, 1);
        Assert.NotEqual(before, Layout());
    }

    [Fact]
    public void The_back_key_leaves_for_the_menu()
    {
        var game = Open();
        game.PressBack();
        Assert.Equal(["menu"], game.Shell!.Ends);
    }
}
