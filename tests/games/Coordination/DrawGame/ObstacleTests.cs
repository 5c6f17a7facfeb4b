/*
 * Plays the game's obstacles in levels made of a few pieces each. A test describes its obstacles
 * with Put and hands them to Play, which builds a game around that single level and runs its first
 * frame. LetGo then draws a stroke and lifts the finger, which frees the balls, and the test steps
 * time forward and reads positions, velocities and recorded shell calls. The scene is reached
 * through the shared GameManager.Instance and World.Current, so Play has to come before any look
 * at them.
 */
using System.Numerics;
using BrainGames.Games.Coordination.DrawGame;

namespace BrainGames.Games.Tests.Coordination.DrawGame;

/// <summary>The obstacles at work in small levels of their own, played through the finger.</summary>
public class ObstacleTests
{
    /// <summary>
    /// Looked up again at each use, so it follows the game Play has just started; a reference taken
    /// before Play would belong to no game or to another.
    /// </summary>
    private static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// The defaults give a still obstacle of scale one by one, so a test spells out just what
    /// matters to it; among these tests the conveyors alone are given a speed.
    /// </summary>
    private static ObstacleData Put(string id, float x, float y, float width = 1f, float height = 1f, float speed = 0f,
        RotateDirection way = RotateDirection.Right) =>
        new() { id = id, position = new Vector2(x, y), scale = new Vector2(width, height), rotatingSpeed = speed, rotateDirection = way };

    // The blue ball waits on a block in the upper left, out of the way, unless a test places it.
    private static GameWorld Play(Vector2 pink, params ObstacleData[] obstacles) => Play(pink, new Vector2(-2.3f, 3.9f), obstacles);

    /// <summary>
    /// The waiting block goes into the list first and the test's own obstacles after it, so the
    /// last obstacle a test passes ends up last in the scene too. The block's centre lies 0.5 below
    /// the blue ball's default place; a test that places the blue ball itself still gets the block.
    /// </summary>
    private static GameWorld Play(Vector2 pink, Vector2 blue, params ObstacleData[] obstacles)
    {
        var level = new LevelData { levelNumber = 1, pinkBallPosition = pink, blueBallPosition = blue };
        level.listObstacleData.Add(Put(DrawGameObstacles.Block, -2.3f, 3.4f, 1.2f, 0.3f));
        level.listObstacleData.AddRange(obstacles);
        var game = GameWorld.Alone(GameScenes.Of(BrainGames.Shell.Game.DrawGame), LevelTrial.Builder([level], 1),
            GameWorld.TutorialSeen(BrainGames.Shell.Game.DrawGame), recordShell: true);
        game.Run(1);
        return game;
    }

    private static Vector2 Screen(Vector2 world) => Camera.Main!.WorldToScreen(world);

    /// <summary>
    /// Draws one straight line from the first to the last point of the idle stroke, the same stroke
    /// that loses the shipped levels. Releasing the finger is what sets the balls moving, so
    /// nothing falls before this call.
    /// </summary>
    private static void LetGo(GameWorld game)
    {
        game.Press(Screen(LevelProver.IdleStroke[0]));
        game.MoveTo(Screen(LevelProver.IdleStroke[^1]), steps: 4);
        game.Release();
    }

    [Fact]
    public void A_belt_carries_a_ball_its_way_at_a_fiftieth_of_its_speed_and_turns_its_wheels()
    {
        var game = Play(new Vector2(2.6f, -1.6f), Put(DrawGameObstacles.Conveyor, 0f, -2f, 5.8f, speed: 100f, way: RotateDirection.Left));
        // The conveyor was passed last, so it is the last obstacle, and its first child is a
        // wheel.
        var wheel = Game.obstacles[^1].GetChild(0).Transform;
        LetGo(game);
        game.RunFor(1f);
        var early = Game.pinkBallRigid!.Velocity.X;
        game.RunFor(2f);
        // It nears the belt's speed and is never pushed past it.
        Assert.InRange(early, -1.6f, -0.3f);
        // Speed 100 over fifty is 2 units a second, negative because the belt runs left. After
        // three seconds the ball may be at most 0.05 beyond that.
        Assert.InRange(Game.pinkBallRigid.Velocity.X, -2.05f, -1.4f);
        Assert.True(Game.pinkBallRigid.Velocity.X < early);
        Assert.True(wheel.LocalRotation > 100f, $"the wheel turned {wheel.LocalRotation} degrees");
    }

    [Fact]
    public void The_wires_buzz_until_a_ball_hits_the_switch_which_puts_them_out_and_shrinks_away()
    {
        var game = Play(new Vector2(1.5f, 1.2f), Put(DrawGameObstacles.Wire, 0f, -3f, 5f), Put(DrawGameObstacles.Switch, 1.5f, 0f));
        Assert.Contains("loop", game.Shell!.Calls);
        var wire = World.Current.FindComponent<WireController>()!;
        var sparks = (wire.Node.GetChild(0), wire.Node.GetChild(1));
        Assert.True(sparks.Item1.ActiveSelf && !sparks.Item2.ActiveSelf);
        // One blink and a little more, so the sparks have swapped once and not yet swapped back.
        game.RunFor(WireController.Blink + 0.02f);
        Assert.True(!sparks.Item1.ActiveSelf && sparks.Item2.ActiveSelf);
        LetGo(game);
        var theSwitch = World.Current.FindComponent<WireDestroyer>()!;
        // The flag goes up when the ball strikes. The wires are looked for one frame later, while
        // the switch stays in the world until its shrinking time has run out.
        Assert.True(game.RunUntil(() => theSwitch.isScaled, 2f));
        Assert.Contains("stop sounds", game.Shell.Calls);
        game.Run(1);
        Assert.Null(World.Current.FindComponent<WireController>());
        game.RunFor(WireDestroyer.ShrinkTime + 0.05f);
        Assert.Null(World.Current.FindComponent<WireDestroyer>());
        // With the wires out the ball falls past where they were and is lost off the bottom, not burst by them.
        Assert.True(game.RunUntil(() => Game.gameOver, 5f));
        Assert.True(Game.pinkBallRigid!.Node.Transform.Position.Y < DrawGameRules.FieldMin.Y);
    }

    [Fact]
    public void A_ball_on_stone_only_bounces_while_one_on_spikes_bursts_and_loses_the_level()
    {
        // Both balls start 0.6 above the centre of what lies under them, so the different ends
        // come from the obstacle and not from the drop.
        var game = Play(new Vector2(1.5f, 0.6f), new Vector2(-1.5f, 0.6f), Put(DrawGameObstacles.Block, 1.5f, 0f, 1.2f, 0.3f),
            Put(DrawGameObstacles.Spikes, -1.5f, 0f, 1.2f));
        LetGo(game);
        Assert.True(game.RunUntil(() => Game.gameOver, 3f));
        Assert.Contains("sound", game.Shell!.Calls);
        Assert.True(Game.pinkBallRigid!.Node.FindDeep("Sprite")!.ActiveSelf);
        Assert.False(Game.blueBallRigid!.Node.FindDeep("Sprite")!.ActiveSelf);
        // Looks at the first reported end alone; anything reported after it does not count here.
        Assert.Equal(["defeat 1.5"], game.Shell.Ends.Take(1));
    }

    [Fact]
    public void A_stroke_whose_first_segment_runs_into_a_block_leaves_no_line_and_lets_nothing_go()
    {
        // The block reaches from -0.2 to 0.2 in height. The finger goes down at 0.26, just above
        // it, and jumps to -0.4 in a single step, so the very first segment cuts right through.
        var game = Play(new Vector2(1.5f, 2f), Put(DrawGameObstacles.Block, 0f, 0f, 2f, 0.4f));
        game.Press(Screen(new Vector2(0f, 0.26f)));
        game.MoveTo(Screen(new Vector2(0f, -0.4f)), steps: 1);
        // The finger goes on into open space, which must not begin a line after the first segment
        // was refused.
        game.MoveTo(Screen(new Vector2(1f, 1f)), steps: 3);
        game.Release();
        Assert.Empty(Game.listLine);
        Assert.True(Game.pinkBallRigid!.IsKinematic);
        Assert.Null(World.Current.FindNode("Line"));
    }

    [Fact]
    public void A_level_waiting_for_its_stroke_with_a_turning_belt_and_blinking_wires_allocates_nothing_a_frame()
    {
        var game = Play(new Vector2(1.5f, 1f), Put(DrawGameObstacles.Conveyor, 0f, -2f, 5.8f, speed: 60f),
            Put(DrawGameObstacles.Wire, 0f, -4f, 3f), Put(DrawGameObstacles.Saw, 1.5f, -3f));
        // Half a second of play comes first, so work done once at the start is not measured. The
        // stroke is left undrawn, which keeps the level waiting.
        game.RunFor(0.5f);
        Assert.Equal(0, AllocationMeter.LeastOf(5, () => game.RunFor(0.25f)));
    }
}
