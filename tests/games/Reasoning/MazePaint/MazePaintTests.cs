/*
 * Plays the maze painting scene from touch to stored result. Open starts it from the hub at a
 * stored level or on its own, and OpenWith starts it with a layout supplied by the test. Swipe and
 * Solve then drive the ball by screen drags, and tests read the manager, the ball, the logical
 * board, the store and the calls recorded by the shell. Paint and Ball look up the static manager
 * on each use, so they follow whichever scene was opened last, and a world must be open before
 * they are read.
 */
using System.Numerics;
using BrainGames.Games.Reasoning.MazePaint;

namespace BrainGames.Games.Tests.Reasoning.MazePaint;

public class MazePaintTests
{
    private static readonly Vector2 Middle = new(360, 640);

    private static MemoryStore Seen() => GameWorld.TutorialSeen(Game.MazePaint);

    private static PM_GameManager Paint => PM_GameManager.Instance!;

    private static PlayerController Ball => Paint.ball!;

    /// <summary>
    /// A stored level goes through the hub, and without one the scene runs alone from its first
    /// level. Tests that inspect game.Shell keep record on, while those that follow a win into the
    /// store or the back key to the menu turn it off. The two frames let the scene start before
    /// anything is read.
    /// </summary>
    private static GameWorld Open(int? storedLevel = null, bool record = true, IKeyValueStore? store = null)
    {
        var game = storedLevel is { } level
            ? GameWorld.FromHub(Game.MazePaint, level, store ?? Seen(), recordShell: record)
            : GameWorld.Alone(Game.MazePaint, store ?? Seen(), recordShell: record);
        game.Run(2);
        return game;
    }

    /// <summary>The scene on its own, its level 0 a layout of the test's.</summary>
    private static GameWorld OpenWith(string layout) => OpenWith(r => r.Layouts.Add(PM_LayoutLoader.PathOf(0), layout));

    /// <summary>
    /// The resources are edited before the scene is built, because the level's layout is looked up
    /// as the scene starts.
    /// </summary>
    private static GameWorld OpenWith(Action<Overlay> edit)
    {
        var resources = new Overlay(PlatformServices.CreateForTests().Resources);
        edit(resources);
        var game = GameWorld.Alone(GameScenes.Of(Game.MazePaint), BuiltGames.Builders[Game.MazePaint], Seen(),
            recordShell: true, resources: resources);
        game.Run(2);
        return game;
    }

    /// <summary>Screen pixels per tile of the layout on screen: the ball's unit.</summary>
    private static float Tile => Paint.TileSize * Ball.Transform.Parent!.LossyScale.X;

    /// <summary>
    /// Screen y grows upwards, so Up is positive here, while a layout's y grows downwards: a Down
    /// roll raises the cell's y.
    /// </summary>
    private static Vector2 Way(SwipeDirection direction) => direction switch
    {
        SwipeDirection.Up => Vector2.UnitY,
        SwipeDirection.Down => -Vector2.UnitY,
        SwipeDirection.Right => Vector2.UnitX,
        _ => -Vector2.UnitX,
    };

    /// <summary>A swipe of a tile and a half from the middle of the screen, lifted at its end; the roll runs out.</summary>
    private static void Swipe(GameWorld game, SwipeDirection direction)
    {
        game.Drag(Middle, Middle + Way(direction) * 1.5f * Tile);
        Assert.True(game.RunUntil(() => !Ball.isItMoving, 5f));
    }

    /// <summary>
    /// Replays the rolls stored with the loaded layout, each waiting for the last to stop, and so
    /// ends on the win.
    /// </summary>
    private static void Solve(GameWorld game)
    {
        foreach (var roll in Paint.loadedLevel!.Solution)
            Swipe(game, roll);
    }

    /// <summary>
    /// The block array has null entries where there is no floor tile, and the pattern passes over
    /// them.
    /// </summary>
    private static int PaintedTiles => Ball.CalculateAllGroundBlocks.Count(t => t is { ColoredBlock: true });

    /// <summary>
    /// Each demonstration roll must cross at least two tiles, and the solver must find no shorter
    /// way than the number of rolls shown.
    /// </summary>
    [Fact]
    public void The_tutorials_rolls_are_the_fewest_that_paint_its_maze()
    {
        var board = new PaintBoard(MazePaintScene.DemoLayout);
        foreach (var direction in MazePaintScene.DemoRolls)
            Assert.True(board.Roll(direction).Length > 1);
        Assert.True(board.IsWon);
        Assert.Equal(MazePaintScene.DemoRolls.Count, PaintSolver.Solve(MazePaintScene.DemoLayout)!.Count);
    }

    /// <summary>
    /// No store is passed, so the tutorial flag is unset and no level is loaded until the tutorial
    /// closes. Opening a second world on the same store shows that the flag outlives the scene.
    /// </summary>
    [Fact]
    public void The_first_play_shows_the_tutorial_and_closing_it_stores_the_flag_and_builds_the_first_layout()
    {
        var game = GameWorld.Alone(Game.MazePaint, recordShell: true);
        Assert.True(Paint.Tutorial!.ActiveSelf);
        Assert.Null(Paint.loadedLevel);
        game.Tap(Paint.Tutorial.FindDeep("PlayButton")!);
        Assert.False(Paint.Tutorial.ActiveSelf);
        Assert.Equal(1, game.Store.GetInt("PaintMazeTut"));
        Assert.Equal((0, PM_LayoutLoader.PathOf(0)), (Paint.lvlNumber, Paint.loadedLevel!.Name));
        Assert.Equal(Paint.loadedLevel.FloorCount, Ball.CalculateAllGroundBlocks.Count(t => t != null));
        // The tile under the ball is painted before any roll.
        Assert.Equal(1, PaintedTiles);
        Open(store: game.Store);
        Assert.False(Paint.Tutorial.ActiveSelf);
        Assert.Equal(PM_LayoutLoader.PathOf(0), Paint.loadedLevel!.Name);
    }

    /// <summary>
    /// Starting from 12, the hub must store 13. Afterwards all four directions are tried, since a
    /// single one might be blocked by a wall and prove nothing.
    /// </summary>
    [Fact]
    public void Painting_every_tile_wins_once_and_the_hub_stores_the_next_level()
    {
        var game = Open(storedLevel: 12, record: false);
        Assert.Equal(PM_LayoutLoader.PathOf(12), Paint.loadedLevel!.Name);
        Solve(game);
        Assert.Equal(Paint.loadedLevel.FloorCount, PaintedTiles);
        Assert.Equal(LevelOutcome.Victory, game.Outcome);
        Assert.Equal(13, game.Store.GetInt(Hublo_GameManager.Instance!.LevelKey(Game.MazePaint)));
        Assert.True(Paint.VictoryEffect!.ActiveSelf);
        // The level is over: the ball takes no more swipes and the jelly rests.
        var at = Paint.board!.Ball;
        foreach (var direction in Enum.GetValues<SwipeDirection>())
            Swipe(game, direction);
        Assert.Equal(at, Paint.board.Ball);
        Assert.Equal("Idle", Ball.jellyAnimator!.State);
    }

    /// <summary>
    /// RandomTo is exclusive and InRange is not, hence the minus one. The stored number goes from
    /// 85 to 86, counted from the player's level and not from the layout that was drawn in its
    /// place.
    /// </summary>
    [Fact]
    public void Past_the_prepared_layouts_one_of_the_last_twenty_plays_and_its_win_counts_on()
    {
        var game = Open(storedLevel: 85, record: false);
        Assert.InRange(Paint.lvlNumber, PM_LayoutLoader.RandomFrom, PM_LayoutLoader.RandomTo - 1);
        Assert.Equal(PM_LayoutLoader.PathOf(Paint.lvlNumber), Paint.loadedLevel!.Name);
        Solve(game);
        Assert.Equal(86, game.Store.GetInt(Hublo_GameManager.Instance!.LevelKey(Game.MazePaint)));
    }

    /// <summary>
    /// Loop has ten floor tiles. The start and the rolls right, down and left paint 1 + 3 + 2 + 3 =
    /// 9, so the roll up paints the last on its first step and still has one tile to go. The win
    /// must be reported while the ball is moving.
    /// </summary>
    [Fact]
    public void The_last_tile_wins_at_once_though_the_ball_rolls_on()
    {
        // Up from the bottom left corner paints the last tile on the way to the top.
        var game = OpenWith(PaintBoardTests.Loop);
        foreach (var direction in new[] { SwipeDirection.Right, SwipeDirection.Down, SwipeDirection.Left })
            Swipe(game, direction);
        Assert.Empty(game.Shell!.Ends);
        game.Drag(Middle, Middle + Way(SwipeDirection.Up) * 1.5f * Tile);
        game.RunUntil(() => game.Shell.Ends.Count > 0, 2f);
        Assert.True(Ball.isItMoving);
        Assert.Equal(["positive", "victory 1.5"], game.Shell.Calls.Where(c => c is "positive" or "victory 1.5"));
    }

    /// <summary>
    /// The failing shell is put in after the scene has opened, so the fault comes from the winning
    /// roll. Drag steps frames itself, and the exception has to come out through it.
    /// </summary>
    [Fact]
    public void A_fault_at_the_levels_end_is_not_swallowed()
    {
        var game = OpenWith(PaintBoardTests.Loop);
        GameShell.Use(game.World, new FailingShell());
        foreach (var direction in new[] { SwipeDirection.Right, SwipeDirection.Down, SwipeDirection.Left })
            Swipe(game, direction);
        Assert.Throws<InvalidOperationException>(() => game.Drag(Middle, Middle + Way(SwipeDirection.Up) * 1.5f * Tile));
    }

    /// <summary>
    /// The threshold for a swipe is one tile of finger travel: 0.9 starts nothing and 1.05 starts
    /// the roll. The finger is not lifted, so the second swipe is measured from where the first one
    /// took effect.
    /// </summary>
    [Fact]
    public void A_roll_sloshes_the_jelly_plays_its_sound_and_settles_at_the_wall()
    {
        var game = OpenWith(PaintBoardTests.Loop);
        game.Press(Middle);
        game.MoveTo(Middle + Way(SwipeDirection.Right) * 0.9f * Tile);
        Assert.False(Ball.isItMoving);
        game.MoveTo(Middle + Way(SwipeDirection.Right) * 1.05f * Tile, steps: 1);
        Assert.True(Ball.isItMoving);
        Assert.Equal("Horizontal", Ball.jellyAnimator!.State);
        game.RunUntil(() => !Ball.isItMoving, 2f);
        Assert.Equal("Idle", Ball.jellyAnimator.State);
        Assert.Equal(new Cell(4, 1), Paint.board!.Ball);
        // The tile's node is found by the cell's index in the layout, so this ties the ball's
        // place on screen to the board's cell.
        Assert.Equal(GameWorld.CentreOf(Paint.sceneLoadPoint!.GetChild(Paint.loadedLevel!.Index(new Cell(4, 1)))), GameWorld.CentreOf(Ball.Node));
        // The finger still held swipes on from where it is: down the right side.
        game.MoveTo(Middle + Way(SwipeDirection.Right) * 1.05f * Tile + Way(SwipeDirection.Down) * 1.1f * Tile);
        Assert.True(game.RunUntil(() => Paint.board.Ball == new Cell(4, 3), 2f));
        game.Release();
        // The rolling sound of the first roll still played as the second began.
        Assert.Single(game.Shell!.Calls, c => c == "sound");
    }

    /// <summary>
    /// The ball starts in the top left corner of the loop, with rock above and to the left. Neither
    /// swipe may play the rolling sound or paint a tile.
    /// </summary>
    [Fact]
    public void A_swipe_against_a_wall_beside_the_ball_moves_nothing()
    {
        var game = OpenWith(PaintBoardTests.Loop);
        Swipe(game, SwipeDirection.Up);
        Swipe(game, SwipeDirection.Left);
        Assert.Equal(new Cell(1, 1), Paint.board!.Ball);
        Assert.DoesNotContain("sound", game.Shell!.Calls);
        Assert.Equal(1, PaintedTiles);
    }

    /// <summary>
    /// Right and Down are both open from the start cell, so an unmoved ball means the swipes were
    /// ignored. The roll after closing shows that input comes back.
    /// </summary>
    [Fact]
    public void Swipes_on_the_reopened_tutorial_leave_the_ball_where_it_is()
    {
        var game = OpenWith(PaintBoardTests.Loop);
        game.Tap(Paint.Node.FindDeep("Help")!);
        Assert.True(Paint.Tutorial!.ActiveSelf);
        foreach (var direction in Enum.GetValues<SwipeDirection>())
            Swipe(game, direction);
        Assert.Equal(new Cell(1, 1), Paint.board!.Ball);
        game.Tap(Paint.Tutorial.FindDeep("PlayButton")!);
        Swipe(game, SwipeDirection.Right);
        Assert.Equal(new Cell(4, 1), Paint.board.Ball);
    }

    /// <summary>
    /// Hiding the first layout makes the loader fall back to its random range, and the manager must
    /// report the number that really plays.
    /// </summary>
    [Fact]
    public void A_missing_layout_plays_one_of_the_last_twenty_instead()
    {
        OpenWith(r => r.Hidden.Add(PM_LayoutLoader.PathOf(0)));
        Assert.InRange(Paint.lvlNumber, PM_LayoutLoader.RandomFrom, PM_LayoutLoader.RandomTo - 1);
        Assert.Equal(PM_LayoutLoader.PathOf(Paint.lvlNumber), Paint.loadedLevel!.Name);
    }

    /// <summary>
    /// The tutorial case starts with an empty store, and its flag must still be 0 afterwards:
    /// leaving by the back key does not count as having seen the tutorial.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_returns_to_the_menu_from_the_level_and_from_the_tutorial(bool tutorial)
    {
        var game = tutorial ? GameWorld.Alone(Game.MazePaint) : Open(record: false);
        game.PressBack();
        Assert.Equal(GameScenes.MainMenu, game.Scene);
        Assert.Equal(tutorial ? 0 : 1, game.Store.GetInt("PaintMazeTut"));
    }

    [Fact]
    public void A_level_left_alone_for_a_minute_is_not_won()
    {
        var game = Open();
        game.RunFor(60f);
        Assert.False(Ball.win);
        Assert.Empty(game.Shell!.Ends);
    }

    /// <summary>
    /// The old manager and ball are kept in locals, because Paint and Ball answer with the new ones
    /// after the reload. The final swipe shows that input reaches the new ball.
    /// </summary>
    [Fact]
    public void A_reloaded_scene_has_its_own_manager_and_ball()
    {
        var game = OpenWith(PaintBoardTests.Loop);
        var (manager, ball) = (Paint, Ball);
        game.World.Scenes.LoadNow(GameScenes.Of(Game.MazePaint));
        game.Run(2);
        Assert.NotSame(manager, Paint);
        Assert.NotSame(ball, Ball);
        Assert.True(ball.IsDestroyed);
        Swipe(game, SwipeDirection.Right);
        Assert.Equal(new Cell(4, 1), Paint.board!.Ball);
    }

    /// <summary>
    /// The roll and a full second of rest come first, so that what they allocate stays out of the
    /// measured frames.
    /// </summary>
    [Fact]
    public void A_ball_at_rest_allocates_nothing_from_frame_to_frame()
    {
        var game = OpenWith(PaintBoardTests.Loop);
        Swipe(game, SwipeDirection.Right);
        game.RunFor(1f);
        Assert.Equal(0, AllocationMeter.LeastOf(5, () => game.RunFor(0.25f)));
    }

    /// <summary>The shipped resources, with layouts of the test's own laid over them and some hidden.</summary>
    private sealed class Overlay(IResources shipped) : IResources
    {
        public MemoryResources Layouts { get; } = new();
        public HashSet<string> Hidden { get; } = new();

        /// <summary>
        /// A layout added by the test wins even over a hidden path. Hiding works through this
        /// answer alone: LoadText does not look at Hidden, so a caller has to ask Exists first.
        /// </summary>
        public bool Exists(string path) => Layouts.Exists(path) || (!Hidden.Contains(path) && shipped.Exists(path));
        public string LoadText(string path) => Layouts.Exists(path) ? Layouts.LoadText(path) : shipped.LoadText(path);
        public byte[] LoadBytes(string path) => Layouts.Exists(path) ? Layouts.LoadBytes(path) : shipped.LoadBytes(path);
        public IReadOnlyList<string> List(string folder) => shipped.List(folder);
    }
}
