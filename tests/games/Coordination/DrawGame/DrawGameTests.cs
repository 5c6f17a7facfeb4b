/*
 * Plays the line-drawing scene through press, move and release, and follows each stroke from the
 * first point to the win or loss handed to the shell. A test opens a GameWorld first, since Game,
 * Built and Screen all read static state that the running scene sets up. The balls hang still as
 * kinematic bodies until a stroke lets them go. Wins are drawn with the level's own reference
 * stroke and losses with LevelProver.IdleStroke, so most tests need no coordinates of their own.
 */
using System.Numerics;
using BrainGames.Games.Coordination.DrawGame;

namespace BrainGames.Games.Tests.Coordination.DrawGame;

/// <summary>The line-drawing game's real scene, played through the finger.</summary>
public class DrawGameTests
{
    private const BrainGames.Shell.Game DG = BrainGames.Shell.Game.DrawGame;

    private static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// Leaves record at true for tests that read Shell; the end-of-level test passes false, because
    /// it waits for the hub's outcome and reads the stored level. The tutorial counts as seen, so
    /// the level is built within the single frame run here.
    /// </summary>
    private static GameWorld Open(int? storedLevel = null, bool record = true)
    {
        var store = GameWorld.TutorialSeen(DG);
        var game = storedLevel is { } level ? GameWorld.FromHub(DG, level, store, recordShell: record) : GameWorld.Alone(DG, store, recordShell: record);
        game.Run(1);
        return game;
    }

    /// <summary>
    /// Uses the main camera of the running scene, so it can be called only after the game has
    /// opened.
    /// </summary>
    private static Vector2 Screen(Vector2 world) => Camera.Main!.WorldToScreen(world);

    /// <summary>The finger draws through the world points, a frame each, and lifts.</summary>
    private static void Draw(GameWorld game, IReadOnlyList<Vector2> stroke)
    {
        // The stroke must hold at least one point. The loop below visits the first point again, so
        // the finger rests there for a frame before it moves.
        game.Press(Screen(stroke[0]));
        foreach (var p in stroke)
            game.MoveTo(Screen(p), steps: 1);
        game.Release();
    }

    /// <summary>
    /// Null while the first tutorial is open, so that test checks Game.levelData itself until the
    /// tutorial is closed.
    /// </summary>
    private static LevelData Built => Game.levelData!;

    [Fact]
    public void The_first_play_shows_the_tutorial_and_builds_the_level_only_once_it_is_closed_storing_the_flag()
    {
        // Without a store that holds the tutorial flag, the game counts as played for the first
        // time.
        var game = GameWorld.Alone(DG, recordShell: true);
        Assert.True(Game.Tutorial!.ActiveSelf);
        Assert.Null(Game.levelData);
        Assert.Equal(GameState.Prepare, Game.GameState);
        game.Tap(Game.Tutorial.FindDeep("PlayButton")!);
        Assert.Equal(1, game.Store.GetInt("PP_DrawGameTut"));
        Assert.False(Game.Tutorial.ActiveSelf);
        Assert.Equal(1, Built.levelNumber);
        Assert.Equal(GameState.Playing, Game.GameState);
        // Closing the tutorial builds the level but must not drop the balls; only a stroke does
        // that.
        Assert.True(Game.pinkBallRigid!.IsKinematic && Game.blueBallRigid!.IsKinematic);
        Assert.Contains("click", game.Shell!.Calls);
    }

    [Fact]
    public void The_levels_stroke_drawn_by_the_finger_wins_once_and_records_the_level_solved()
    {
        var game = Open(storedLevel: 4);
        // The stored 4 is a zero-based index, so level number 5 is built, and 5 is also what the
        // solved record holds.
        Assert.Equal(5, Built.levelNumber);
        Draw(game, Built.referenceStroke);
        Assert.Single(Game.listLine);
        Assert.True(game.RunUntil(() => Game.win, 12f));
        Assert.Equal(["victory 1.5"], game.Shell!.Ends);
        Assert.Equal("5", game.Store.GetString(LevelManager.PP_LevelSolved, ""));
        // The balls stay frozen together: no loss follows, and the victory is handed over once.
        game.RunFor(1.4f);
        Assert.False(Game.gameOver);
        Assert.Single(game.Shell.Ends);
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 4)]
    public void The_end_of_level_flow_raises_the_stored_level_on_a_win_and_keeps_it_on_a_loss(bool win, int stored)
    {
        // Runs with the hub's real flow instead of a recording shell, because the stored level has
        // to change: index 4 becomes 5 on a win and stays 4 on a loss.
        var game = Open(storedLevel: 4, record: false);
        Draw(game, win ? Built.referenceStroke : LevelProver.IdleStroke);
        Assert.True(game.RunUntil(() => game.Outcome == (win ? LevelOutcome.Victory : LevelOutcome.Defeat), 15f));
        Assert.Equal(stored, game.Store.GetInt(game.Hub.LevelKey(DG)));
    }

    [Fact]
    public void Balls_let_go_with_no_help_burst_and_the_level_is_lost_once()
    {
        var game = Open(storedLevel: 20);
        Draw(game, LevelProver.IdleStroke);
        Assert.True(game.RunUntil(() => Game.gameOver, 12f));
        Assert.Equal(GameState.GameOver, Game.GameState);
        Assert.False(Game.win);
        game.RunFor(1f);
        Assert.Equal(["defeat 1.5"], game.Shell!.Ends);
        Assert.Equal("", game.Store.GetString(LevelManager.PP_LevelSolved, ""));
        // Once lost, a stroke draws nothing.
        Draw(game, Built.referenceStroke);
        // The one line is the idle stroke's; a second would mean that input still draws after the
        // loss.
        Assert.Single(Game.listLine);
    }

    [Fact]
    public void A_tap_lets_nothing_go_and_leaves_no_line_and_a_level_left_alone_for_a_minute_is_neither_won_nor_lost()
    {
        var game = Open();
        game.TapAt(Screen(new Vector2(0, 4)));
        Assert.Empty(Game.listLine);
        // Checked apart from the list, since a line could be gone from the list and still have its
        // node in the scene.
        Assert.Null(World.Current.FindNode("Line"));
        game.RunFor(60f);
        Assert.True(Game.pinkBallRigid!.IsKinematic && Game.blueBallRigid!.IsKinematic);
        // Exact equality is meant: a kinematic ball that drifts even slightly in the minute would
        // fail.
        Assert.Equal(Built.pinkBallPosition, Game.pinkBallRigid.Node.Transform.Position);
        Assert.Empty(game.Shell!.Ends);
    }

    [Fact]
    public void A_stroke_that_runs_into_a_ledge_ends_before_it_and_moving_on_adds_nothing_until_the_next_press()
    {
        var game = Open();
        var ledge = Game.obstacles[0].Transform.Position;
        game.Press(Screen(ledge + new Vector2(0, 1.2f)));
        // The finger goes from above the ledge to below it in steps of 0.1, straight through, so
        // the stroke has to be stopped by the ledge and not by the finger.
        for (var y = 1.1f; y > -1.2f; y -= 0.1f)
            game.MoveTo(Screen(ledge + new Vector2(0, y)), steps: 1);
        var line = Assert.Single(Game.listLine);
        Assert.True(Game.stopHolding);
        Assert.All(Game.listPoint, p => Assert.True(p.Y > ledge.Y + 0.1f, $"a point at {p} is past the ledge's top"));
        // The finger is still down here. Hitting the ledge alone has ended the stroke, let the
        // balls go and made the line a falling body.
        Assert.False(Game.pinkBallRigid!.IsKinematic);
        var body = line.GetComponent<Rigidbody2D>()!;
        Assert.Equal(RigidbodyType2D.Dynamic, body.BodyType);
        var points = line.GetComponent<LineRenderer>()!.PositionCount;
        // Moves the held finger to open space, where a stroke still in progress would add points.
        game.MoveTo(Screen(new Vector2(2, 3)), steps: 4);
        game.Release();
        Assert.Equal(points, line.GetComponent<LineRenderer>()!.PositionCount);
        Assert.Single(Game.listLine);
    }

    [Fact]
    public void A_stroke_that_crosses_itself_goes_on_since_its_own_line_never_stops_it()
    {
        var game = Open();
        // The first and the third side cross at (0, 3.5), so the finger has to pass over its own
        // line.
        Vector2[] loop = [new(-1f, 4f), new(1f, 3f), new(1f, 4f), new(-1f, 3f)];
        game.Press(Screen(loop[0]));
        foreach (var corner in loop.Skip(1))
            game.MoveTo(Screen(corner), steps: 12);
        game.Release();
        var line = Assert.Single(Game.listLine);
        Assert.False(Game.stopHolding);
        Assert.Equal(Game.listPoint.Count, line.GetComponent<LineRenderer>()!.PositionCount);
        // The last point lies at the last corner, which shows that the stroke was not cut short at
        // the crossing.
        Assert.True(Vector2.Distance(loop[^1], Game.listPoint[^1]) < 0.01f);
    }

    [Fact]
    public void A_press_on_the_restart_button_draws_nothing_and_starts_the_level_again()
    {
        var game = Open();
        var restart = Game.Node.FindDeep("Restart")!;
        game.Tap(restart);
        // Checked before the level restarts, while a line drawn by the press would still be in the
        // list.
        Assert.Empty(Game.listLine);
        game.Run(2);
        Assert.Equal(1, Built.levelNumber);
        Assert.Contains("click", game.Shell!.Calls);
    }

    [Fact]
    public void The_help_stops_the_balls_and_its_strokes_are_its_own_and_the_back_key_closes_it()
    {
        var game = Open();
        // The balls must be let go first; hanging balls stand still anyway, and the check on the
        // pause would prove nothing.
        Draw(game, LevelProver.IdleStroke);
        game.Tap(Game.Node.FindDeep("HelpButton")!);
        Assert.Equal(0f, Time.TimeScale);
        var pink = Game.pinkBallRigid!.Node.Transform.Position;
        game.RunFor(2f);
        Assert.Equal(pink, Game.pinkBallRigid.Node.Transform.Position);
        Draw(game, Built.referenceStroke);
        // The line is the idle stroke from before, so the one drawn over the help has not reached
        // the level.
        Assert.Single(Game.listLine);
        game.PressBack();
        Assert.False(Game.Tutorial!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        // The same key leaves for the menu when no help is open, so here it must be used up by
        // closing it.
        Assert.DoesNotContain("menu", game.Shell!.Calls);
        // The loss still arrives, which shows that the level goes on from where it was paused.
        Assert.True(game.RunUntil(() => Game.gameOver, 12f));
    }

    [Fact]
    public void The_back_key_leaves_for_the_menu()
    {
        var game = Open();
        game.PressBack();
        Assert.Equal(["menu"], game.Shell!.Calls.Where(c => c == "menu"));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(83, 84)]
    public void The_hubs_level_index_builds_the_next_level(int stored, int built)
    {
        Open(storedLevel: stored);
        Assert.Equal(built, Built.levelNumber);
    }

    [Fact]
    public void Past_the_last_level_the_hub_gets_a_level_from_thirty_to_the_last()
    {
        // As a zero-based index this number is already one past the last level.
        var last = GameCatalogue.Of(DG).MaxLevelNUM;
        var seen = new HashSet<int>();
        // Each seed opens a new world, and Built then reads the level of the newest one. Six draws
        // may repeat, so the test asks for two different levels and no more.
        for (var seed = 1; seed <= 6; seed++)
        {
            var game = GameWorld.FromHub(DG, last, GameWorld.TutorialSeen(DG), seed: seed);
            game.Run(1);
            seen.Add(Built.levelNumber);
        }
        Assert.All(seen, n => Assert.InRange(n, 30, last));
        Assert.True(seen.Count > 1);
    }

    [Fact]
    public void A_quick_stroke_starts_where_the_finger_went_down()
    {
        var game = Open();
        var (min, max) = (DrawGameRules.FieldMin, DrawGameRules.FieldMax);
        // Lies a tenth of the field's height below its top edge, and the stroke keeps 1 away from
        // either side.
        var y = max.Y - (max.Y - min.Y) * 0.1f;
        var (from, to) = (new Vector2(min.X + 1f, y), new Vector2(max.X - 1f, y));
        // The finger is already on its way in the frame after it went down.
        game.Press(Screen(from));
        // With two steps the finger covers the whole width in two frames, so a line begun from the
        // first move instead of the press would start far from it.
        game.MoveTo(Screen(to), steps: 2);
        game.Release();
        var line = Assert.Single(Game.listLine).GetComponent<LineRenderer>()!;
        Assert.True(Vector2.Distance(from, line.GetPosition(0)) < 0.05f, $"the line starts at {line.GetPosition(0)}, not at {from}");
    }
}
