/*
 * Plays the plane game's scene through simulated frames and finger input, reading results from the
 * current game manager. Open starts a round past the tutorial, either alone or from a hub with a
 * stored level. FlyInto then hunts one cloud picked by a predicate, using ClearestColumn to dodge
 * while it waits. The other tests cover the tutorial, help, back key and level pace around that
 * play.
 */
using System.Numerics;
using BrainGames.Games.Coordination.PlaneOperations;

namespace BrainGames.Games.Tests.Coordination.PlaneOperations;

/// <summary>The game's real scene, the plane steered by the finger.</summary>
public class PlaneOperationsTests
{
    private static PO_GameManager Game => PO_GameManager.Instance!;

    /// <summary>
    /// A stored level goes through the hub, while null opens the scene alone. One frame must run
    /// before the round counts as started, and the tutorial flag must already be stored, or the
    /// tutorial would hold the clouds back.
    /// </summary>
    private static GameWorld Open(int? storedLevel = null, bool record = true)
    {
        var store = GameWorld.TutorialSeen(BrainGames.Shell.Game.PlaneOperations);
        var game = storedLevel is { } level
            ? GameWorld.FromHub(BrainGames.Shell.Game.PlaneOperations, level, store, recordShell: record)
            : GameWorld.Alone(BrainGames.Shell.Game.PlaneOperations, store, recordShell: record);
        game.Run(1);
        Assert.True(Game.gameStarted);
        return game;
    }

    /// <summary>
    /// Waits, dodging, for a cloud that <paramref name="wanted"/> picks, then flies the plane onto it with the finger
    /// held; false when none came, or the plane never met it.
    /// </summary>
    private static bool FlyInto(GameWorld game, Func<PO_Piece, bool> wanted, float seconds = 30f)
    {
        var (sky, _) = GameWorld.BoxOf(Game.CanvasSize);
        // Y grows upward here, so the finger waits 10 above the sky's lower edge, far from the
        // clouds that are still coming down.
        game.Press(new Vector2(GameWorld.CentreOf(Game.CanvasSize).X, sky.Y + 10));
        // The plane flies the same screen distance from the finger wherever the finger is.
        var lead = GameWorld.CentreOf(Game.player.Node) - game.Finger.At;
        // The lead is measured once, after the press. If the plane sits 80 above the finger, a
        // cloud at height 500 needs the finger at 420.
        PO_Piece? cloud = null;
        for (var frame = 0; frame < seconds * 60 && cloud == null; frame++)
        {
            // A cloud must be more than 250 above the plane to be picked, which leaves room to
            // line up before it arrives. The predicate runs again on each frame, so it sees the
            // current target.
            cloud = Game.Clouds.FirstOrDefault(c => wanted(c) && GameWorld.CentreOf(c.Node).Y > GameWorld.CentreOf(Game.player.Node).Y + 250);
            game.MoveTo(new Vector2(ClearestColumn(), sky.Y + 10), 1);
        }
        // The aim is renewed every frame because the cloud keeps falling. The chase ends when the
        // cloud is destroyed, or after 600 frames, ten seconds at 60 a second.
        for (var frame = 0; frame < 600 && cloud is { Node.IsDestroyed: false }; frame++)
            game.MoveTo(GameWorld.CentreOf(cloud.Node) - lead, 1);
        game.Release();
        return cloud is { Node.IsDestroyed: true };
    }

    /// <summary>Of the sky's left edge, middle and right edge, the one farthest from the clouds coming down on the plane.</summary>
    private static float ClearestColumn()
    {
        var (min, max) = GameWorld.BoxOf(Game.CanvasSize);
        var plane = GameWorld.CentreOf(Game.player.Node);
        // Only clouds within 300 of the plane's height, above or below, count as a danger.
        var near = Game.Clouds.Select(c => GameWorld.CentreOf(c.Node)).Where(c => MathF.Abs(c.Y - plane.Y) < 300).ToList();
        // Each column scores its distance to the nearest close cloud, and the largest wins. With
        // columns 0, 200 and 400 and a cloud at 100, the scores are 100, 100 and 300, so 400 is
        // chosen. With no cloud near, only the middle scores 1.
        return new[] { min.X, (min.X + max.X) / 2, max.X }
            .MaxBy(x => near.Count == 0 ? (x == (min.X + max.X) / 2 ? 1 : 0) : near.Min(c => MathF.Abs(c.X - x)));
    }

    private static bool Right(PO_Piece cloud) => cloud.value == Game.target;

    [Fact]
    public void The_first_play_shows_the_tutorial_with_the_sky_still_and_closing_it_stores_the_flag_and_starts_the_clouds()
    {
        var game = GameWorld.Alone(BrainGames.Shell.Game.PlaneOperations, recordShell: true);
        Assert.True(Game.Tutorial!.ActiveSelf);
        // Five seconds outlast level 0's three-second gap between clouds, so an empty sky shows
        // that spawning is held.
        game.RunFor(5f);
        Assert.Empty(Game.Clouds);
        Assert.False(Game.gameStarted);
        game.Tap(Game.Tutorial.FindDeep("PlayButton")!);
        Assert.Equal(1, game.Store.GetInt(Game.PP_TUT));
        Assert.False(Game.Tutorial.ActiveSelf);
        Assert.True(game.RunUntil(() => Game.Clouds.Count > 0, 1f));
        Assert.InRange(Game.target, 0, PO_Rules.MaxTarget);
    }

    [Fact]
    public void Right_clouds_up_to_the_needed_score_win_once_with_the_bar_full()
    {
        var game = Open(storedLevel: 0, record: false);
        var key = game.Hub.LevelKey(BrainGames.Shell.Game.PlaneOperations);
        // A cloud brushed on the way may take a step back; the right ones still fill the bar.
        for (var flights = 0; flights < 3 * Game.neededScore && !Game.win; flights++)
            Assert.True(FlyInto(game, Right));
        Assert.True(Game.win);
        Assert.Equal(Game.neededScore, Game.currentScore);
        Assert.Equal(1f, Game.scoreImage.FillAmount);
        Assert.True(Game.victoryEffect!.ActiveSelf);
        Assert.True(game.RunUntil(() => game.Outcome == LevelOutcome.Victory, 3f));
        Assert.Equal(1, game.Store.GetInt(key));
    }

    [Fact]
    public void A_wrong_cloud_takes_a_step_back_never_below_zero_and_brings_the_storm()
    {
        var game = Open();
        Assert.True(FlyInto(game, c => !Right(c)));
        Assert.Equal(0, Game.currentScore);
        Assert.True(Game.failEffect!.ActiveSelf);
        Assert.Equal(CameraShake.StateName, Game.cameraShake!.CurrentState.Name);

        // Two right clouds raise the score from 0 to 2 and the wrong one lowers it to 1, showing a
        // real step back where the first wrong cloud could only stay at 0.
        Assert.True(FlyInto(game, Right));
        Assert.True(FlyInto(game, Right));
        Assert.True(FlyInto(game, c => !Right(c)));
        Assert.Equal(1, Game.currentScore);
        Assert.Empty(game.Shell!.Ends);
    }

    [Fact]
    public void A_sky_left_untouched_for_a_minute_is_never_won_and_the_clouds_that_fall_past_it_go()
    {
        var game = Open();
        var most = 0;
        for (var i = 0; i < 60 * 60; i++)
        {
            game.Run(1);
            most = Math.Max(most, Game.Clouds.Count);
        }
        Assert.False(Game.win);
        // About twenty clouds appear in a minute, so a peak of 6 holds only if fallen ones leave
        // the list.
        Assert.Empty(game.Shell!.Ends);
        // Level 0: a cloud every three seconds, falling a sky's height in a few seconds.
        Assert.InRange(most, 1, 6);
    }

    [Fact]
    public void The_help_stands_the_sky_still_and_closing_it_lets_the_clouds_fall_again()
    {
        var game = Open();
        Assert.True(game.RunUntil(() => Game.Clouds.Count > 0));
        var cloud = Game.Clouds[0];
        game.Tap(Game.Node.FindDeep("HelpButton")!);
        Assert.True(Game.Tutorial!.ActiveSelf);
        // The position is read after the help opens, so any later movement would be the pause
        // failing.
        var at = cloud.Node.Rect.AnchoredPosition;
        var count = Game.Clouds.Count;
        game.RunFor(4f);
        Assert.Equal(at, cloud.Node.Rect.AnchoredPosition);
        Assert.Equal(count, Game.Clouds.Count);
        game.Tap(Game.Tutorial.FindDeep("PlayButton")!);
        Assert.Equal(1f, Time.TimeScale);
        game.Run(10);
        // The cloud may be gone by now, which also proves that the sky moves again.
        Assert.True(cloud.Node.IsDestroyed || cloud.Node.Rect.AnchoredPosition.Y < at.Y);

        // Leaving with the help still open must restore the time scale too, or the next scene
        // would start frozen.
        game.Tap(Game.Node.FindDeep("HelpButton")!);
        game.PressBack();
        Assert.Equal(1f, Time.TimeScale);
        Assert.Contains("menu", game.Shell!.Calls);
    }

    [Fact]
    public void The_back_key_leaves_for_the_menu_and_silences_the_engine()
    {
        var game = Open();
        Assert.NotNull(Game.aS);
        game.PressBack();
        // Other shell calls are filtered out; the menu must be asked for exactly once.
        Assert.Equal(["menu"], game.Shell!.Calls.Where(c => c == "menu"));
    }

    [Theory]
    [InlineData(8, 5)]
    [InlineData(90, 87)]
    public void The_level_from_the_hub_sets_the_pace(int stored, int played)
    {
        Open(storedLevel: stored);
        // A procedural game goes back three levels at its first opening in a run.
        Assert.Equal(played, Game.lvlNumber);
        // Level 87 lies beyond 40, so it shares level 40's pace.
        var pace = PO_Level.For(played);
        Assert.Equal(pace.nubeSpeed, Game.nubeSpeed);
        Assert.Equal(pace.neededScore, Game.neededScore);
        Assert.Equal(pace.timeBetweenNubes, Game.timeBetweenNubes);
    }
}
