/*
 * Plays whack-a-mole in its real scene, by taps and simulated time, and reads the results from the
 * game manager, the store and the shell. Open starts a world with the tutorial already seen, Up
 * lists the pop-ups that can be hit, and Whack waits for one and taps it. The manager is reached
 * through its static instance, so a world must be opened before Game is read. Tests that look at
 * the shell's calls or ends need it recorded.
 */
using BrainGames.Games.Coordination.WhackAMole;

namespace BrainGames.Games.Tests.Coordination.WhackAMole;

/// <summary>The game's real scene, played through the finger.</summary>
public class WhackAMoleTests
{
    private static WH_GameManager Game => WH_GameManager.Instance!;

    /// <summary>
    /// Opens the game through the hub when a stored level is given and alone otherwise. With the
    /// tutorial flag already in the store, one frame is enough for play to be on, which the
    /// assertion confirms before a test goes further.
    /// </summary>
    private static GameWorld Open(int? storedLevel = null, bool record = true)
    {
        var store = GameWorld.TutorialSeen(BrainGames.Shell.Game.WhackAMole);
        var game = storedLevel is { } level
            ? GameWorld.FromHub(BrainGames.Shell.Game.WhackAMole, level, store, recordShell: record)
            : GameWorld.Alone(BrainGames.Shell.Game.WhackAMole, store, recordShell: record);
        game.Run(1);
        Assert.True(Game.startGame);
        return game;
    }

    /// <summary>
    /// A hole counts as up only if it is in play, takes touches and has its pop-up in sight. The
    /// flag then picks stumps or moles.
    /// </summary>
    private static IEnumerable<WH_HoleController> Up(bool stumps) =>
        Game.holes.Where(h => h.Node.ActiveSelf && h.touchable && h.InSight && h.isTocon == stumps);

    /// <summary>Waits for a pop-up of the kind and taps it; false when none came up in time.</summary>
    private static bool Whack(GameWorld game, bool stump = false, float seconds = 20f)
    {
        if (!game.RunUntil(() => Up(stump).Any(), seconds))
            return false;
        // Up is evaluated afresh here, in the same frame that ended the wait, so the pop-up found
        // is still there to be tapped.
        game.Tap(Up(stump).First().Node);
        return true;
    }

    [Fact]
    public void The_first_play_shows_the_tutorial_and_closing_it_stores_the_flag_and_starts_the_pop_ups_three_seconds_later()
    {
        var game = GameWorld.Alone(BrainGames.Shell.Game.WhackAMole, recordShell: true);
        Assert.True(Game.Tutorial!.ActiveSelf);
        // Five seconds is longer than the three-second start delay, so a countdown running behind
        // the tutorial would show up here.
        game.RunFor(5f);
        Assert.False(Game.startGame);
        game.Tap(Game.Tutorial.FindDeep("PlayButton")!);
        Assert.Equal(1, game.Store.GetInt("TUTWHACK"));
        Assert.False(Game.Tutorial.ActiveSelf);
        Assert.Equal(3, Game.holes.Count(h => h.Node.ActiveSelf));
        Assert.Equal("12", Game.total!.Text);
        // The two waits bracket the delay: nothing may be taken at 2.9 seconds, and a hole must be
        // in use by 3.2.
        game.RunFor(2.9f);
        Assert.All(Game.holes, h => Assert.True(h.canBeUsed));
        Assert.True(game.RunUntil(() => Game.holes.Any(h => !h.canBeUsed), 0.3f));
    }

    [Fact]
    public void Moles_hit_up_to_the_target_win_once_and_taps_after_it_count_for_nothing()
    {
        var game = Open(storedLevel: 0, record: false);
        var key = game.Hub.LevelKey(BrainGames.Shell.Game.WhackAMole);
        // Only moles are asked for, since a stump would reset the count and the loop would have to
        // start over.
        while (Game.aciertos < Game.level.numToposAcertar)
            Assert.True(Whack(game));
        Assert.Equal("12", Game.logrado!.Text);
        Assert.True(game.RunUntil(() => !Game.startGame, 3f));
        // The last pop-ups go down unhit: taps count for nothing now.
        for (var i = 0; i < 20 && Game.holes.Any(h => h.InSight); i++)
            game.Tap(Game.holes.First(h => h.InSight).Node);
        Assert.Equal(12, Game.aciertos);
        Assert.True(game.RunUntil(() => game.Outcome == LevelOutcome.Victory, 5f));
        Assert.True(Game.VictoryEffect!.ActiveSelf);
        // The store held level 0 before the win, so 1 shows that the victory moved it on by one
        // level.
        Assert.Equal(1, game.Store.GetInt(key));
    }

    [Fact]
    public void A_stump_hit_at_eleven_of_twelve_wipes_the_count_out_and_shakes_the_field()
    {
        var game = Open();
        while (Game.aciertos < 11)
            Assert.True(Whack(game));
        // Stumps come up less often than moles, 13 draws in 36 at level 0, so this wait is longer
        // than the usual 20 seconds.
        Assert.True(Whack(game, stump: true, seconds: 60f));
        Assert.Equal(0, Game.aciertos);
        Assert.Equal(CameraShake.StateName, Game.cameraShake!.CurrentState.Name);
        // The count is already 0 after the tap, but the label and the bar are read only after one
        // more frame.
        game.Run(1);
        Assert.Equal("0", Game.logrado!.Text);
        Assert.Equal(0f, ((IFillable)Game.bar!).FillAmount);
        Assert.Empty(game.Shell!.Ends);
    }

    [Fact]
    public void A_field_left_untouched_for_a_minute_goes_on_popping_up_and_never_ends()
    {
        var game = Open();
        var popped = 0;
        for (var i = 0; i < 60 * 60; i++)
        {
            game.Run(1);
            // A pop-up is counted in the frame whose clock equals its start time. This needs steps
            // of one frame, as a longer run would skip over starts.
            popped += Game.holes.Count(h => h.itemStarTime == Time.GameTime);
        }
        Assert.True(popped > 25, $"only {popped} pop-ups");
        Assert.True(Game.startGame);
        Assert.Empty(game.Shell!.Ends);
    }

    [Fact]
    public void A_tap_on_a_mound_whose_pop_up_is_back_in_the_ground_counts_nothing()
    {
        var game = Open();
        Assert.True(game.RunUntil(() => Up(false).Any()));
        var hole = Up(false).First();
        Assert.True(game.RunUntil(() => !hole.InSight, 5f));
        // The hole still takes touches, so the tap below can only be ignored because the pop-up is
        // out of sight.
        Assert.True(hole.touchable);
        game.Tap(hole.Node);
        Assert.Equal(0, Game.aciertos);
        Assert.DoesNotContain("sound", game.Shell!.Calls);
    }

    [Fact]
    public void The_help_stops_the_game_and_every_way_out_of_it_starts_the_clock_again()
    {
        var game = Open();
        Assert.True(game.RunUntil(() => Up(false).Any()));
        var hole = Up(false).First();
        var started = hole.itemStarTime;
        game.Tap(Game.Node.FindDeep("Help")!);
        Assert.Equal(0f, Time.TimeScale);
        game.RunFor(4f);
        Assert.True(hole.InSight);
        // Four seconds of running leave the pop-up in sight with its start time unchanged, because
        // the game clock stands still at a time scale of 0.
        Assert.Equal(started, hole.itemStarTime);
        // The help covers the field: a tap there is the panel's.
        game.Tap(hole.Node);
        Assert.Equal(0, Game.aciertos);
        game.Tap(Game.Tutorial!.FindDeep("PlayButton")!);
        Assert.Equal(1f, Time.TimeScale);
        // Once the clock runs again the same pop-up finishes its turn and frees its hole, so the
        // pause did not leave it stuck.
        Assert.True(game.RunUntil(() => hole.canBeUsed, 3f));
        game.Tap(Game.Node.FindDeep("Help")!);
        game.PressBack();
        // Leaving by the back key with the help open must restore the time scale too, or the menu
        // would be entered with the clock stopped.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Contains("menu", game.Shell!.Calls);
    }

    [Fact]
    public void The_back_key_leaves_for_the_menu()
    {
        var game = Open();
        game.PressBack();
        Assert.Equal(["menu"], game.Shell!.Calls.Where(c => c == "menu"));
    }

    [Theory]
    [InlineData(8, 5, 8)]
    [InlineData(75, 72, 9)]
    public void The_level_opened_from_the_hub_sets_the_holes_in_play(int stored, int played, int holes)
    {
        // The returned world is not needed, since the checks read the manager through its static
        // instance.
        Open(storedLevel: stored);
        // A procedural game goes back three levels at its first opening in a run.
        Assert.Equal(played, Game.lvlNumber);
        // Stored level 8 is played as 5, which has 8 holes; 75 is played as 72, where the number
        // has levelled off at 9.
        Assert.Equal(holes, Game.holes.Count(h => h.Node.ActiveSelf));
        Assert.Equal(WH_Level.For(played), Game.level);
    }
}
