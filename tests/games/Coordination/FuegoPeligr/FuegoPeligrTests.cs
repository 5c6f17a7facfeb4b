/*
 * Plays the firefighter scene by moving a simulated finger over many frames, then checks what the
 * game manager, its pieces, the store and the shell are left with. Open brings a scene to the
 * point where drags count; DragTo then steers the character by positions read anew each frame, and
 * the tests end the drag with a condition on the game's own state. The helpers reach the game
 * through the static FR_GameManager.Instance, so a world has to be opened before one of them is
 * used.
 */
using System.Numerics;
using BrainGames.Games.Coordination.FuegoPeligr;

namespace BrainGames.Games.Tests.Coordination.FuegoPeligr;

/// <summary>The game's real scene, the firefighter dragged by the finger.</summary>
public class FuegoPeligrTests
{
    private static FR_GameManager Game => FR_GameManager.Instance!;

    /// <summary>
    /// A null level opens the scene alone, while 0 is a real stored level and goes through the hub.
    /// Tests that read Outcome or the level stored after play pass record as false; those that read
    /// Shell.Ends keep it true.
    /// </summary>
    private static GameWorld Open(int? storedLevel = null, bool record = true)
    {
        var store = GameWorld.TutorialSeen(BrainGames.Shell.Game.FuegoPeligr);
        var game = storedLevel is { } level
            ? GameWorld.FromHub(BrainGames.Shell.Game.FuegoPeligr, level, store, recordShell: record)
            : GameWorld.Alone(BrainGames.Shell.Game.FuegoPeligr, store, recordShell: record);
        // DragTo needs a game that already takes drags, so opening fails here if that takes longer
        // than 3 seconds.
        Assert.True(game.RunUntil(() => Game.TakesDrags, 3f));
        game.RunFor(0.5f);
        return game;
    }

    /// <summary>
    /// Distances on screen are measured between the pictures, which are nodes apart from the bodies
    /// that carry the game's components.
    /// </summary>
    private static Node PictureOf(Node body) => body.GetComponent<FR_Mirror>()!.picture!;

    /// <summary>
    /// The query runs again at each use, so it follows the field as drops go; a destroyed node may
    /// still be among the children and is left out.
    /// </summary>
    private static IEnumerable<FR_numero> Drops => Game.nodoObjetos.Children.Select(c => c.GetComponent<FR_numero>()).OfType<FR_numero>()
        .Where(d => !d.Node.IsDestroyed);

    private static IEnumerable<FR_maloSol> Flames => Game.nodoObjetos.Children.Select(c => c.GetComponent<FR_maloSol>()).OfType<FR_maloSol>();

    /// <summary>
    /// Single throws when the number is gone or there twice, so a drop has to be looked up before
    /// it is taken.
    /// </summary>
    private static FR_numero Drop(int number) => Drops.Single(d => d.sTexto == number.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Drags the character toward a piece, the finger moving a little each frame and taking a fresh hold in the
    /// field's middle when it nears the field's edge, until <paramref name="done"/> holds; false when it never did.
    /// </summary>
    private static bool DragTo(GameWorld game, Func<Node?> piece, Func<bool> done, float seconds = 20f)
    {
        var (min, max) = GameWorld.BoxOf(Game.screen);
        var middle = (min + max) / 2;
        game.Press(middle);
        // The time limit is counted in frames at 60 a second, so 20 seconds are 1200 turns; a turn
        // spent on a fresh hold counts too.
        for (var frame = 0; frame < seconds * 60 && !done(); frame++)
        {
            // A piece that is gone ends the drag early, and the result then rests on done alone.
            if (piece() is not { IsDestroyed: false } target)
                break;
            // The gap between the two pictures, cut to 8 units a frame: a gap of (30, 40) is 50
            // long and gives (4.8, 6.4). A shorter gap is taken whole, which also keeps a zero
            // vector away from Normalize.
            var step = GameWorld.CentreOf(PictureOf(target)) - GameWorld.CentreOf(PictureOf(Game.player.Node));
            if (step.Length() > 8f)
                step = Vector2.Normalize(step) * 8f;
            // The finger moves by the step the character should make and not to the piece itself,
            // so it may be anywhere on the field.
            var to = game.Finger.At + step;
            if (to.X < min.X || to.X > max.X || to.Y < min.Y || to.Y > max.Y)
            {
                // This turn's step is dropped; the next turn measures it again from the new hold.
                game.Release();
                game.Press(middle);
                continue;
            }
            game.MoveTo(to, 1);
        }
        // Reached after a break as well, so no finger stays down for the next drag.
        game.Release();
        return done();
    }

    /// <summary>
    /// Without a store that has the tutorial seen, the panel opens first and the field stays empty
    /// until it is closed.
    /// </summary>
    [Fact]
    public void The_first_play_shows_the_tutorial_and_closing_it_stores_the_flag_and_lays_the_field()
    {
        var game = GameWorld.Alone(BrainGames.Shell.Game.FuegoPeligr, recordShell: true);
        Assert.True(Game.Tutorial.ActiveSelf);
        Assert.Empty(Drops);
        game.Tap(Game.Tutorial.FindDeep("PlayButton")!);
        Assert.Equal(1, game.Store.GetInt(Game.PP_RiskyFire));
        Assert.True(game.RunUntil(() => Game.TakesDrags, 3f));
        var level = Game.currentLevel_!;
        Assert.Equal(level.numItems_, Drops.Count());
        Assert.Equal(level.numLlamas_, Flames.Count());
        Assert.True(Game.campoFuerza.ActiveSelf);
        Assert.Equal(Game.posIniPlayer, Game.player.Node.Transform.LocalPosition);
    }

    [Fact]
    public void Touching_the_drops_in_order_bursts_the_bubble_and_wins_the_level_once()
    {
        // The hub has to be real here, because the raised level is read back from its store.
        var game = Open(storedLevel: 0, record: false);
        var key = game.Hub.LevelKey(BrainGames.Shell.Game.FuegoPeligr);
        var drops = Game.currentLevel_!.numItems_;
        for (var n = 1; n <= drops; n++)
        {
            // The lambda captures this copy; the loop's own variable is a single one shared by all
            // turns.
            var number = n;
            // The node is kept from before the drag, since looking the drop up again after it is
            // taken would throw.
            var drop = Drop(number).Node;
            // The level's end is accepted as well as a higher number, so the last drop does not
            // depend on the counter moving on.
            Assert.True(DragTo(game, () => drop, () => Game.numeroToca > number || Game.LevelEnded));
            Assert.False(Game.campoFuerza.ActiveSelf);
        }
        Assert.True(Game.LevelEnded);
        Assert.True(Game.victoryEffect!.ActiveSelf);
        Assert.Empty(Drops);
        Assert.False(Game.player.Node.ActiveSelf);
        Assert.True(game.RunUntil(() => game.Outcome == LevelOutcome.Victory, 3f));
        // Started from 0, the stored level is exactly 1, so the win was counted once.
        Assert.Equal(1, game.Store.GetInt(key));
    }

    [Fact]
    public void A_drop_touched_out_of_its_turn_stays_where_it_is()
    {
        var game = Open();
        var second = Drop(2);
        // Fails only if the character got to the second drop and the drop is gone; running out of
        // time on the way is no failure here.
        Assert.False(DragTo(game, () => second.Node,
            () => Vector2.Distance(Game.player.Node.Transform.LocalPosition, second.Node.Transform.LocalPosition) < FR_Rules.PlayerRadius, 10f)
            && second.Node.IsDestroyed);
        Assert.False(second.Node.IsDestroyed);
        // Still 1, so the first drop was not picked up on the way either.
        Assert.Equal(1, Game.numeroToca);
    }

    [Fact]
    public void Running_into_the_flames_marks_each_burn_and_the_fourth_loses()
    {
        // Ten drops: chasing flames about the field never happens to gather them all in order.
        var game = Open(storedLevel: 20);
        var marks = new List<int>();
        // One burn more than there are lives, the last of which must end the level.
        for (var burns = 1; burns <= FR_Rules.Lives + 1; burns++)
        {
            var wanted = burns;
            // The condition is "at least", so the drag stops even if burns come too fast; the
            // equality after it then demands exactly one more.
            Assert.True(DragTo(game, () => Flames.FirstOrDefault()?.Node, () => Game.numQuemaduras >= wanted, 30f));
            Assert.Equal(wanted, Game.numQuemaduras);
            if (wanted <= FR_Rules.Lives)
                marks.Add(Array.FindIndex([Game.player.hit1, Game.player.hit2, Game.player.hit3], m => m.ActiveSelf) + 1);
            // Right after a burn the character is safe for a moment: no second burn from the same flame.
            game.RunFor(FR_Rules.InvSeconds / 2);
            Assert.Equal(wanted, Game.numQuemaduras);
        }
        Assert.Equal([1, 2, 3], marks);
        Assert.True(Game.LevelEnded);
        Assert.True(Game.defeatEffect!.ActiveSelf);
        Assert.Empty(Flames);
        // Time enough for the end to be reported, and for a second report to show up if there were
        // one.
        game.RunFor(2f);
        Assert.Equal(["defeat 1.5"], game.Shell!.Ends);
    }

    [Fact]
    public void The_field_shaken_by_a_burn_settles_back_where_it_stood()
    {
        var game = Open(storedLevel: 20);
        var before = GameWorld.BoxOf(Game.screen);
        Assert.True(DragTo(game, () => Flames.FirstOrDefault()?.Node, () => Game.numQuemaduras >= 1, 30f));
        game.RunFor(1f);
        var after = GameWorld.BoxOf(Game.screen);
        // The last argument is a float and so a tolerance: the edges may differ by up to 1 unit,
        // not by a number of decimals.
        Assert.Equal(before.Min.Y, after.Min.Y, 1f);
        Assert.Equal(before.Max.Y, after.Max.Y, 1f);
    }

    [Fact]
    public void A_lost_level_from_the_hub_is_not_raised()
    {
        var game = Open(storedLevel: 23, record: false);
        var key = game.Hub.LevelKey(BrainGames.Shell.Game.FuegoPeligr);
        // A procedural game goes back three levels at its first opening in a run.
        Assert.Equal(20, game.Store.GetInt(key));
        // One drag has to gather all the burns that lose the level, hence the longer limit.
        Assert.True(DragTo(game, () => Flames.FirstOrDefault()?.Node, () => Game.LevelEnded, 60f));
        Assert.True(game.RunUntil(() => game.Outcome == LevelOutcome.Defeat, 3f));
        // The step back was made on opening, so the loss must leave 20 as it is, neither raised
        // nor lowered again.
        Assert.Equal(20, game.Store.GetInt(key));
    }

    [Fact]
    public void A_field_left_untouched_for_a_minute_is_neither_won_nor_lost_and_the_flames_keep_their_speed()
    {
        var game = Open(storedLevel: 20);
        game.RunFor(1f);
        // Each flame's own cruising speed is noted after a second of play, to be compared with its
        // real velocity a minute later.
        var cruise = Flames.ToDictionary(f => f, f => f.velLinear);
        Assert.All(cruise.Values, v => Assert.True(v > 0f));
        game.RunFor(60f);
        Assert.False(Game.LevelEnded);
        Assert.Equal(0, Game.numQuemaduras);
        Assert.True(Game.campoFuerza.ActiveSelf);
        Assert.Empty(game.Shell!.Ends);
        // The field is centred on the origin, so a side of 10 would run from -5 to 5.
        var (min, max) = (-FR_Rules.Field / 2, FR_Rules.Field / 2);
        foreach (var (flame, speed) in cruise)
        {
            // A flame may lose 1 percent of its speed and gain half: a speed of 2 has to stay
            // between 1.98 and 3.
            Assert.InRange(flame.body.Velocity.Length(), speed * 0.99f, speed * 1.5f);
            var at = flame.Node.Transform.LocalPosition;
            Assert.InRange(at.X, min.X, max.X);
            Assert.InRange(at.Y, min.Y, max.Y);
        }
    }

    [Fact]
    public void The_help_stands_the_flames_still_and_every_way_out_of_it_sets_time_going()
    {
        var game = Open();
        var flame = Flames.First();
        game.Tap(game.World.FindNode("HelpButton")!);
        Assert.Equal(0f, Time.TimeScale);
        var at = flame.Node.Transform.LocalPosition;
        // Frames still run while the time scale is 0, so a flame that ignored it would have moved
        // by now.
        game.RunFor(2f);
        Assert.Equal(at, flame.Node.Transform.LocalPosition);
        // A drag under the panel leaves the character in its bubble.
        game.Drag(GameWorld.CentreOf(Game.screen), GameWorld.CentreOf(Game.screen) + new Vector2(200, 200));
        Assert.Equal(Game.posIniPlayer, Game.player.Node.Transform.LocalPosition);
        game.Tap(Game.Tutorial.FindDeep("PlayButton")!);
        Assert.Equal(1f, Time.TimeScale);
        game.RunFor(0.5f);
        Assert.NotEqual(at, flame.Node.Transform.LocalPosition);

        game.Tap(game.World.FindNode("HelpButton")!);
        // The first press of back only closes the panel; the second one leaves for the menu, and
        // is the only end recorded.
        game.PressBack();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Game.Tutorial.ActiveSelf);
        game.PressBack();
        Assert.Equal(["menu"], game.Shell!.Ends);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_character_waiting_in_its_bubble_allocates_nothing()
    {
        var game = Open();
        Assert.Equal(0, AllocationMeter.LeastOf(5, () => game.RunFor(0.5f)));
        // The bubble still being up shows that what was measured was the waiting and not play.
        Assert.True(Game.campoFuerza.ActiveSelf);
    }

    /// <summary>
    /// Each pair is the stored level and the one played three below it, as 8 gives 5; the table
    /// answers while it has such a row, and the generator beyond it.
    /// </summary>
    [Theory]
    [InlineData(8, 5)]
    [InlineData(45, 42)]
    [InlineData(90, 87)]
    public void The_level_from_the_hub_is_read_and_past_the_table_generated(int stored, int played)
    {
        var table = ShippedData.Load<FR_LevelLoader, FR_Level>();
        Open(storedLevel: stored);
        // A procedural game goes back three levels at its first opening in a run.
        var expected = played < table.Count ? table[played] : FR_Level.Generated(played);
        Assert.Equal(expected.numItems_, Drops.Count());
        Assert.Equal(expected.numLlamas_, Flames.Count());
    }
}
