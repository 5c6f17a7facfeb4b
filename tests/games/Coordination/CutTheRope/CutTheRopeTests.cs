/*
 * Plays the rope-cutting scene from start to end by taps, swipes and keys, and checks what reaches
 * the shell, the hub and the store. A test opens a GameWorld first, because Game and Level read
 * the manager's static instance and have nothing to give before a scene runs. Helpers then turn
 * points of the level into screen points for the finger, and RunUntil or RunFor lets the physics
 * carry the ball to its end. Tests that need a losing cut or an exact step get them from CR_Solver
 * or from the layout's stored solution.
 */
using System.Numerics;
using BrainGames.Games.Coordination.CutTheRope;

namespace BrainGames.Games.Tests.Coordination.CutTheRope;

/// <summary>The game's real scene, played through the finger.</summary>
public class CutTheRopeTests
{
    /// <summary>
    /// Read anew at each use, so after a scene reload it gives the new manager; a test that
    /// compares the two must keep the old one in a local.
    /// </summary>
    private static CR_GameManager Game => CR_GameManager.Instance!;

    private static CR_PlacedLevel Level => Game.Level!;

    /// <summary>
    /// Tests that read Shell leave record at true, while those that wait for Outcome or read the
    /// stored level pass false. With no storedLevel the game starts alone instead of from the hub.
    /// </summary>
    private static GameWorld Open(int? storedLevel = null, bool record = true)
    {
        var store = GameWorld.TutorialSeen(BrainGames.Shell.Game.CutTheRope);
        var game = storedLevel is { } level
            ? GameWorld.FromHub(BrainGames.Shell.Game.CutTheRope, level, store, recordShell: record)
            : GameWorld.Alone(BrainGames.Shell.Game.CutTheRope, store, recordShell: record);
        // The level has to be started before a test touches it, so the frames run here and not in
        // each test.
        game.Run(3);
        Assert.True(Level.Started);
        return game;
    }

    /// <summary>Where a point of the level's world lies on the screen.</summary>
    private static Vector2 ScreenOf(Vector2 world) => Game.sceneLoadPoint!.Transform.TransformPoint(Game.sceneLoadPoint.BoardAt(world));

    /// <summary>
    /// The division drops the remainder: link 2 of 5, link 3 of 6. The rope swings, so the point
    /// holds only for the current frame and must be read just before the tap.
    /// </summary>
    private static Vector2 MiddleOf(HookScript hook) => hook.chain[hook.chain.Count / 2].Transform.Position;

    /// <summary>A swipe across a rope's middle, square to the rope, a finger's width either side.</summary>
    private static void SwipeAcross(GameWorld game, HookScript hook)
    {
        var middle = MiddleOf(hook);
        // Points from the ball to the hook. Turned by a quarter and scaled, a rope hanging
        // straight down gives along (0, 1) and across (-0.8, 0), so the swipe runs from 0.8 right
        // of the middle to 0.8 left of it, in units of the level.
        var along = Vector2.Normalize(hook.Transform.Position - Level.ball!.Position);
        var across = new Vector2(-along.Y, along.X) * 0.8f;
        game.Drag(ScreenOf(middle - across), ScreenOf(middle + across), steps: 4);
    }

    /// <summary>
    /// Runs frames until the next one brings the level's physics to <paramref name="step"/>. The test's frames are
    /// shorter than a physics step: every sixth frame runs none, so the frame after one that ran none, or five
    /// frames after it, is known to run one.
    /// </summary>
    private static void RunToTheFrameBefore(GameWorld game, int step)
    {
        // Holds -1 until a frame without a step has been seen, 0 right after such a frame, and
        // then the number of stepping frames since.
        var sinceIdle = -1;
        // Being one step short is not enough: at a count of 5 the next frame runs no step, and a
        // tap there would come too early. One more frame then leaves Steps as it is and sets the
        // count to 0, and the loop ends.
        while (!(Level.Steps == step - 1 && sinceIdle >= 0 && sinceIdle != StepsPerIdleFrame))
        {
            // Fails instead of looping on when the step passes before an idle frame has shown the
            // rhythm, which can happen for a cut in the first few steps.
            Assert.True(Level.Steps < step, $"step {step} went by");
            var before = Level.Steps;
            game.Run(1);
            sinceIdle = Level.Steps == before ? 0 : sinceIdle < 0 ? -1 : sinceIdle + 1;
        }
    }

    /// <summary>Frames that run a step between two frames that run none.</summary>
    private const int StepsPerIdleFrame = 5;

    /// <summary>The spoken feedback and the hand-overs to the end of the level, in their order.</summary>
    private static IEnumerable<string> Handovers(GameWorld game) => game.Shell!.Calls.Where(c => c is "positive" or "negative"
        || c.StartsWith("victory", StringComparison.Ordinal) || c.StartsWith("defeat", StringComparison.Ordinal));

    /// <summary>
    /// Holds a zero-based index of the level to play next, so a win on a stored 4 leaves 5.
    /// </summary>
    private static int StoredLevel(GameWorld game) => game.Store.GetInt(game.Hub.LevelKey(BrainGames.Shell.Game.CutTheRope));

    /// <summary>The first shipped level and rope that, cut alone at any moment of the first second, loses the level.</summary>
    private static (int Level, int Hook) ALosingCut()
    {
        // The instance is dropped; it is made for its side effect, before Platform.Resources is
        // read.
        _ = new World();
        for (var n = 0; n < CR_Rules.TotalLevels; n++)
        {
            var layout = CR_LayoutLoader.Load(Platform.Resources, n);
            // Each rope is tried at steps 5, 20, 35 and 50 and has to lose at all four, so a test
            // need not know the exact step at which its swipe lands.
            for (var h = 0; h < layout.Hooks.Count; h++)
                if (new[] { 5, 20, 35, 50 }.All(step => CR_Solver.Play(layout, [new CR_Cut(step, h)]).Lost))
                    return (n, h);
        }
        throw new InvalidOperationException("No shipped level is lost by a single cut.");
    }

    [Fact]
    public void The_first_play_shows_the_tutorial_and_closing_it_stores_the_flag_and_places_the_level_once()
    {
        // No store with the tutorial flag is passed in, unlike in Open, so the tutorial comes up.
        var game = GameWorld.Alone(BrainGames.Shell.Game.CutTheRope, recordShell: true);
        game.Run(2);
        Assert.True(Game.Tutorial!.ActiveSelf);
        Assert.Null(Game.Level);
        game.Tap(Game.Tutorial.FindDeep("PlayButton")!);
        Assert.Equal(1, game.Store.GetInt("TUTCUTROPE"));
        Assert.False(Game.Tutorial.ActiveSelf);
        var placed = Game.Level;
        Assert.NotNull(placed);
        game.Tap(Game.Tutorial.Parent!.FindDeep("Help")!);
        Assert.True(Game.Tutorial.ActiveSelf);
        game.Tap(Game.Tutorial.FindDeep("PlayButton")!);
        // Closing the help runs through the same button as the first play, and must not place a
        // second level over the one in progress.
        Assert.Same(placed, Game.Level);
        // Three buttons are tapped in this test, yet two clicks are expected.
        Assert.Equal(["click", "click"], game.Shell!.Calls.Where(c => c == "click"));
    }

    [Fact]
    public void A_tap_on_the_rope_cuts_it_and_the_ball_reaching_the_goal_wins_once_and_the_hub_stores_the_next_level()
    {
        var game = Open(storedLevel: 0, record: false);
        Assert.Equal(CR_LayoutLoader.PathOf(0), Game.loadedLevel!.Name);
        var hook = Level.hooks[0];
        Assert.Single(Level.hooks);
        game.TapAt(ScreenOf(MiddleOf(hook)));
        Assert.True(hook.IsCut);
        Assert.True(game.RunUntil(() => Game.isWin, 4f));
        Assert.True(Game.VictoryEffect!.ActiveSelf);
        Assert.True(game.RunUntil(() => game.Outcome == LevelOutcome.Victory, 3f));
        Assert.Equal(1, StoredLevel(game));
    }

    [Fact]
    public void After_the_win_the_ball_falling_out_of_the_world_hands_over_nothing_more()
    {
        var game = Open();
        game.TapAt(ScreenOf(MiddleOf(Level.hooks[0])));
        Assert.True(game.RunUntil(() => Game.isWin, 4f));
        // Kept in a local, because the wait below must go on asking the same ball, even once it is
        // destroyed.
        var ball = Level.ball!;
        Assert.True(game.RunUntil(() => ball.IsDestroyed || CR_Rules.IsFallen(ball.Position), 5f));
        game.RunFor(1f);
        // The whole sequence is compared, so a defeat after the victory, or a second victory,
        // fails.
        Assert.Equal(["positive", "victory 1.5"], Handovers(game));
    }

    [Fact]
    public void A_swipe_that_cuts_the_wrong_rope_loses_once_and_the_hub_does_not_raise_the_level()
    {
        var (number, rope) = ALosingCut();
        var game = Open(storedLevel: number, record: false);
        Assert.Equal(number, Game.lvlNumber);
        SwipeAcross(game, Level.hooks[rope]);
        Assert.True(Level.hooks[rope].IsCut);
        Assert.Equal(1, Level.hooks.Count(h => h.IsCut));
        Assert.True(game.RunUntil(() => Game.Ended, 8f));
        Assert.False(Game.isWin);
        Assert.True(game.RunUntil(() => game.Outcome == LevelOutcome.Defeat, 3f));
        // Only a rise is refused; the stored index may stay at the level just lost or lie below
        // it.
        Assert.True(StoredLevel(game) <= number);
    }

    [Fact]
    public void A_lost_ball_hands_over_one_defeat_however_long_the_level_runs_on()
    {
        var (number, rope) = ALosingCut();
        var game = Open(storedLevel: number);
        SwipeAcross(game, Level.hooks[rope]);
        Assert.True(game.RunUntil(() => Game.Ended, 8f));
        // Runs on well past the end, so that a loss reported again in a later frame would show up
        // in the list.
        game.RunFor(3f);
        Assert.Equal(["negative", "defeat 1.0"], Handovers(game));
    }

    [Fact]
    public void A_finger_held_on_a_cut_rope_cuts_nothing_more_and_sounds_once()
    {
        var game = Open();
        var link = MiddleOf(Level.hooks[0]);
        game.Press(ScreenOf(link));
        // The finger stays down for many frames where the rope was, so a cut made per frame
        // instead of once would sound again.
        game.RunFor(0.3f);
        game.Release();
        Assert.Single(game.Shell!.Calls, c => c == "sound");
    }

    [Theory]
    [InlineData(20)]
    [InlineData(45)]
    [InlineData(59)]
    public void The_stored_play_of_a_shipped_level_tapped_in_by_the_finger_wins_it(int number)
    {
        var game = Open(storedLevel: number, record: false);
        var play = Game.loadedLevel!.Solution;
        // With at least two cuts, the later one depends on the swing the earlier one left, which
        // makes the timing matter.
        Assert.True(play.Count >= 2);
        foreach (var cut in play)
        {
            // The finger comes down in the frame whose physics reaches the cut's step, as the play was proven.
            RunToTheFrameBefore(game, cut.Step);
            var hook = Level.hooks[cut.Hook];
            game.TapAt(ScreenOf(MiddleOf(hook)));
            // For a cut at step 30 the helper stops at 29, and the finger's frame runs step 30.
            // One step off would give a different swing from the one the solution was proven with.
            Assert.Equal(cut.Step, hook.releasedAt);
        }
        Assert.True(game.RunUntil(() => Game.Ended, 10f));
        Assert.True(Game.isWin);
        Assert.Equal(number + 1, StoredLevel(game));
    }

    [Fact]
    public void Past_the_prepared_layouts_one_of_the_last_twenty_plays()
    {
        Open(storedLevel: 75);
        // InRange includes both ends, so the 1 is taken off because RandomTo itself is not drawn.
        Assert.InRange(Game.lvlNumber, CR_Rules.RandomFrom, CR_Rules.RandomTo - 1);
        Assert.Equal(CR_LayoutLoader.PathOf(Game.lvlNumber), Game.loadedLevel!.Name);
    }

    [Fact]
    public void A_level_left_alone_for_a_minute_is_neither_won_nor_lost()
    {
        var game = Open();
        game.RunFor(60f);
        Assert.False(Game.Ended);
        Assert.Empty(game.Shell!.Ends);
    }

    [Fact]
    public void The_help_stops_the_ball_and_the_cutting_until_it_is_closed()
    {
        var game = Open();
        game.Tap(Game.Tutorial!.Parent!.FindDeep("Help")!);
        Assert.True(Game.Tutorial.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        // Counted after the help has opened, so steps run during the tap on its button do not
        // upset the comparison.
        var steps = Level.Steps;
        game.TapAt(ScreenOf(MiddleOf(Level.hooks[0])));
        game.RunFor(1f);
        Assert.Equal(steps, Level.Steps);
        Assert.False(Level.hooks[0].IsCut);
        game.Tap(Game.Tutorial.FindDeep("PlayButton")!);
        Assert.Equal(1f, Time.TimeScale);
        game.RunFor(0.5f);
        Assert.True(Level.Steps > steps);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_returns_to_the_menu_from_the_level_and_from_the_tutorial(bool tutorial)
    {
        var game = tutorial ? GameWorld.Alone(BrainGames.Shell.Game.CutTheRope, recordShell: true) : Open();
        game.Run(2);
        game.PressBack();
        Assert.Contains("menu", game.Shell!.Calls);
        // The time scale is global, so a 0 left behind by an open tutorial would also stop what
        // comes next.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_reloaded_scene_places_its_own_level_and_the_last_one_goes_with_its_physics()
    {
        var game = Open();
        // Both are taken before the reload, since the properties give the new objects afterwards.
        var (manager, level) = (Game, Level);
        game.World.Scenes.LoadNow(GameScenes.Of(BrainGames.Shell.Game.CutTheRope));
        game.Run(3);
        Assert.NotSame(manager, Game);
        Assert.NotSame(level, Level);
        Assert.True(level.Node.IsDestroyed);
        // Counts one body per link, one more per hook and one for the ball: a single hook with 6
        // links makes 8. Bodies left over from the old level would raise the count.
        Assert.Equal(Level.hooks.Sum(h => h.chain.Count + 1) + 1, game.World.FindComponents<Rigidbody2D>(includeInactive: true).Count);
    }

    [Fact]
    public void A_hanging_ball_allocates_nothing_from_frame_to_frame()
    {
        var game = Open();
        // This second runs outside the meter, so allocations made while the level starts are not
        // counted.
        game.RunFor(1f);
        Assert.Equal(0, AllocationMeter.LeastOf(5, () => game.RunFor(0.25f)));
    }
}
