/*
 * Plays the maze scene end to end in a simulated world: pointer input goes in, and the manager's
 * state, the ball, the store and the recorded shell calls are read back. Open brings a test to a
 * carved maze, Solution searches the swipes to the goal on trial plays, and Swipe or Solve
 * performs them on screen. Swipe waits for the roll to finish, so tests that look at the moment of
 * the win drag the last swipe themselves.
 */
using System.Numerics;
using BrainGames.Games.Reasoning.Laberinto;
using BrainGames.Games.Reasoning.Laberinto.MazeGeneration;

namespace BrainGames.Games.Tests.Reasoning.Laberinto;

public class LaberintoTests
{
    /// <summary>Screen pixels per world unit of the test world's camera: its 1280 pixels are 10 units tall.</summary>
    private const float Unit = 128f;
    private static readonly Vector2 Middle = new(360, 640);

    /// <summary>
    /// Without the stored flag the tutorial opens first and play stays null until it is closed, so
    /// Open would have no maze to hand over.
    /// </summary>
    private static MemoryStore Seen() => GameWorld.TutorialSeen(Game.Laberinto);

    /// <summary>
    /// Read anew at each use, so after a reload or in a second world it gives the current manager.
    /// A test that needs the earlier one has to keep it in a variable.
    /// </summary>
    private static LB_GameManager Maze => LB_GameManager.Instance!;

    /// <summary>The scene with its tutorial seen, the ball in place.</summary>
    private static GameWorld Open(int? storedLevel = null, bool record = true, IKeyValueStore? store = null, int seed = 1)
    {
        store ??= Seen();
        // A stored level goes in through the hub; without one the scene starts alone. Tests that
        // read Shell.Calls need record left on, while those that follow the hub's outcome or scene
        // pass false.
        var game = storedLevel is { } level
            ? GameWorld.FromHub(Game.Laberinto, level, store, seed, recordShell: record)
            : GameWorld.Alone(Game.Laberinto, store, seed, recordShell: record);
        game.Run(2);
        Assert.True(Maze.isGameLoaded);
        return game;
    }

    /// <summary>A swipe from the middle of the screen, lifted at its end; the roll it starts runs to its end.</summary>
    private static void Swipe(GameWorld game, CellState side, float units = 2.5f)
    {
        // The default 2.5 units are 320 pixels, past the two units a swipe needs. A refused swipe
        // never sets isMoving, so the wait below ends at once and Swipe also serves for swipes
        // that must do nothing.
        game.Drag(Middle, Middle + HintArrows.Way(side) * units * Unit);
        Assert.True(game.RunUntil(() => !Maze.isMoving, 5f));
    }

    /// <summary>The swipes that take the ball to the goal: a search over the cells the ball can stop on.</summary>
    private static List<CellState> Solution(LB_Level play)
    {
        // Maps each resting cell to the cell and swipe that first reached it, and so doubles as
        // the visited set. The ball's own cell is kept out because it is the root of the path.
        // Breadth first order makes the path the one with the fewest swipes.
        var from = new Dictionary<Point, (Point Cell, CellState Side)>();
        var open = new Queue<Point>([play.Ball]);
        while (open.Count > 0 && !from.ContainsKey(play.Goal))
        {
            var at = open.Dequeue();
            foreach (var side in HintArrows.Order)
            {
                // A new play for each try leaves the ball on screen untouched.
                var move = new LB_Level(play.Maze, at, play.Goal).Move(side);
                if (move.Refused || move.To == play.Ball || !from.TryAdd(move.To, (at, side)))
                    continue;
                open.Enqueue(move.To);
            }
        }
        var path = new List<CellState>();
        // Walks back from the goal, inserting at the front to get playing order. A goal that was
        // not reached has no entry, so the lookup throws.
        for (var at = play.Goal; at != play.Ball; at = from[at].Cell)
            path.Insert(0, from[at].Side);
        return path;
    }

    private static void Solve(GameWorld game)
    {
        // The path is worked out once, before the first swipe moves the ball, so the maze must be
        // carved and the ball at rest.
        foreach (var side in Solution(Maze.play!))
            Swipe(game, side);
    }

    [Fact]
    public void The_tutorials_maze_is_perfect_and_its_swipes_roll_the_ball_through_a_corridor_onto_the_star()
    {
        var play = LaberintoScene.DemoPlay();
        var (maze, cells) = (play.Maze, play.Maze.Width * play.Maze.Height);
        // A passage is open from both of its cells, so a tree with cells - 1 passages counts 2 x
        // (cells - 1) open sides. Extensions is named because side tests written as cell.HasFlag
        // would bind to the enum's own method.
        var open = Enumerable.Range(0, cells).Sum(i => HintArrows.Order.Count(side => !Extensions.HasFlag(maze[i % maze.Width, i / maze.Width], side)));
        Assert.Equal(2 * (cells - 1), open);
        Assert.Equal(cells, MazeGenerationTests.Reachable(maze, play.Start));
        // ToList plays the swipes once and in order; a lazy query would move the ball again at
        // each later check.
        var moves = LaberintoScene.DemoSwipes.Select(play.Move).ToList();
        Assert.All(moves, m => Assert.False(m.Refused));
        // More than one cell apart means the roll passes through at least one cell on its way.
        Assert.All(moves, m => Assert.True(Math.Abs(m.To.X - m.From.X) + Math.Abs(m.To.Y - m.From.Y) > 1));
        Assert.True(moves[^1].ReachesGoal);
    }

    [Fact]
    public void The_first_play_shows_the_tutorial_and_closing_it_stores_the_flag_and_carves_the_maze()
    {
        var game = GameWorld.Alone(Game.Laberinto, recordShell: true);
        Assert.True(Maze.Tutorial!.ActiveSelf);
        Assert.Null(Maze.play);
        game.Tap(Maze.Tutorial.FindDeep("PlayButton")!);
        game.Run(2);
        Assert.False(Maze.Tutorial.ActiveSelf);
        Assert.Equal(1, game.Store.GetInt("TestLab"));
        Assert.Equal(6, Maze.play!.Maze.Height);
        Assert.Equal(Maze.startingRows * Maze.startingColums, Maze.glg!.ChildCount);
        Assert.Equal(GameWorld.CentreOf(Maze.CellAt(Maze.play.Start).Node), GameWorld.CentreOf(Maze.bolaInst!.Node));
        // The first close does not click; a later visit opens the maze at once.
        Assert.DoesNotContain("click", game.Shell!.Calls);
        Open(store: game.Store);
        Assert.False(Maze.Tutorial.ActiveSelf);
    }

    [Fact]
    public void The_goal_reached_wins_once_and_the_hub_stores_the_next_level()
    {
        // The maze's level goes back three at its first opening in a run.
        var game = Open(storedLevel: 6, record: false);
        Assert.Equal((3, 8), (Maze.lvlNumber, Maze.play!.Maze.Height));
        Solve(game);
        Assert.True(Maze.isWin);
        Assert.Equal(LevelOutcome.Victory, game.Outcome);
        // Level 6 was stored but 3 was played, and the win stores the level after the one played:
        // 4, not 7.
        Assert.Equal(4, game.Store.GetInt(Hublo_GameManager.Instance!.LevelKey(Game.Laberinto)));
        Assert.True(Maze.endCell!.winParticle!.ActiveSelf);
        Assert.Equal("Win", Maze.bolaInst!.State);
        // The level is over: the ball stays on the goal and takes no more swipes.
        foreach (var side in HintArrows.Order)
            Swipe(game, side);
        Assert.Equal(Maze.play.Goal, Maze.play.Ball);
        game.RunFor(1f);
        Assert.Equal("Joy", Maze.bolaInst.State);
    }

    [Fact]
    public void The_win_is_handed_over_with_praise_as_the_ball_enters_the_goal()
    {
        var game = Open();
        var path = Solution(Maze.play!);
        foreach (var side in path.Take(path.Count - 1))
            Swipe(game, side);
        game.Drag(Middle, Middle + HintArrows.Way(path[^1]) * 2.5f * Unit);
        // The roll is still on its way when the level is decided.
        Assert.True(Maze.isMoving);
        // The filter keeps order and repeats, so the praise must come first and each call must
        // come exactly once.
        Assert.Equal(["positive", "victory 1.5"], game.Shell!.Calls.Where(c => c is "positive" or "victory 1.5"));
    }

    /// <summary>
    /// The level played is three below the stored one, but a stored 0 stays 0. The trail is checked
    /// in pixels: 0.35 units are 44.8.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 6, 0.5f)]
    [InlineData(33, 30, 21, 0.35f)]
    [InlineData(63, 60, 25, 0.2f)]
    [InlineData(503, 500, 25, 0.2f)]
    public void The_level_played_sets_the_rows_and_the_trail(int stored, int played, int rows, float trail)
    {
        Open(storedLevel: stored);
        Assert.Equal((played, rows), (Maze.lvlNumber, Maze.play!.Maze.Height));
        Assert.Equal(trail * Unit, Maze.bolaInst!.trail!.StartWidth, 2);
    }

    [Fact]
    public void A_swipe_into_a_wall_plays_nothing_and_needs_a_new_press()
    {
        var game = Open();
        var start = Maze.play!.Ball;
        // The start lies in the top row, whose border is a wall.
        game.Press(Middle);
        game.MoveTo(Middle + HintArrows.Way(CellState.Top) * 2.5f * Unit);
        var open = HintArrows.Order.First(side => !Extensions.HasFlag(Maze.play.Maze[start], side));
        // The finger is still down from the refused swipe, so even four units towards an open side
        // must not start a roll. Only the fresh press in Swipe below does.
        game.MoveTo(Middle + HintArrows.Way(open) * 4f * Unit, steps: 12);
        game.Release();
        game.RunFor(0.5f);
        Assert.Equal(start, Maze.play.Ball);
        Assert.DoesNotContain("sound", game.Shell!.Calls);
        Swipe(game, open);
        Assert.NotEqual(start, Maze.play.Ball);
        Assert.Equal(2, game.Shell.Calls.Count(c => c == "sound"));
    }

    [Fact]
    public void A_swipe_counts_once_the_finger_is_two_units_from_where_it_pressed()
    {
        var game = Open();
        var open = HintArrows.Order.First(side => !Extensions.HasFlag(Maze.play!.Maze[Maze.play.Ball], side));
        game.Press(Middle);
        game.MoveTo(Middle + HintArrows.Way(open) * 1.9f * Unit);
        game.RunFor(0.2f);
        Assert.False(Maze.isMoving);
        // The distance counts from the press, not from the last position: this step adds only 0.15
        // units but brings the total from 1.9 to 2.05, and the roll starts within it.
        game.MoveTo(Middle + HintArrows.Way(open) * 2.05f * Unit, steps: 1);
        Assert.True(Maze.isMoving);
        game.Release();
    }

    [Fact]
    public void The_hints_point_at_the_open_sides_of_the_balls_cell()
    {
        var game = Open();
        for (var round = 0; round < 3; round++)
        {
            // Read again each round, since the swipe below takes the ball to another cell with
            // other open sides.
            var cell = Maze.play!.Maze[Maze.play.Ball];
            Assert.True(Maze.dirs!.ActiveSelf);
            for (var i = 0; i < 4; i++)
                Assert.Equal(HintArrows.IsShown(cell, i), Maze.dirs.GetChild(i).ActiveSelf);
            Swipe(game, HintArrows.Order.First(side => !Extensions.HasFlag(cell, side)));
        }
    }

    [Fact]
    public void Swipes_on_the_reopened_tutorial_leave_the_ball_where_it_is()
    {
        var game = Open();
        var start = Maze.play!.Ball;
        game.Tap(Maze.Node.FindDeep("Help")!);
        Assert.True(Maze.Tutorial!.ActiveSelf);
        foreach (var side in HintArrows.Order)
            Swipe(game, side);
        Assert.Equal(start, Maze.play.Ball);
        game.Tap(Maze.Tutorial.FindDeep("PlayButton")!);
        Assert.False(Maze.Tutorial.ActiveSelf);
        // The taps on Help and PlayButton make two clicks together, whereas closing the tutorial
        // on a first visit makes none.
        Assert.Equal(2, game.Shell!.Calls.Count(c => c == "click"));
        Swipe(game, HintArrows.Order.First(side => !Extensions.HasFlag(Maze.play.Maze[start], side)));
        Assert.NotEqual(start, Maze.play.Ball);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_returns_to_the_menu_from_the_maze_and_from_the_tutorial(bool tutorial)
    {
        var game = tutorial ? GameWorld.Alone(Game.Laberinto) : Open(record: false);
        game.PressBack();
        Assert.Equal(GameScenes.MainMenu, game.Scene);
        // Leaving from the first tutorial does not count as having seen it.
        Assert.Equal(tutorial ? 0 : 1, game.Store.GetInt("TestLab"));
    }

    [Fact]
    public void A_maze_left_alone_for_a_minute_is_not_won()
    {
        var game = Open();
        game.RunFor(60f);
        Assert.False(Maze.isWin);
        Assert.Empty(game.Shell!.Ends);
    }

    [Fact]
    public void A_fault_at_the_levels_end_is_not_swallowed()
    {
        var game = Open(record: false);
        // Swapped in after the scene has opened, so that the failure comes from the call made at
        // the win. That call happens during the last drag, which is why the exception must surface
        // from Drag itself.
        GameShell.Use(game.World, new FailingShell());
        var path = Solution(Maze.play!);
        foreach (var side in path.Take(path.Count - 1))
            Swipe(game, side);
        Assert.Throws<InvalidOperationException>(() => game.Drag(Middle, Middle + HintArrows.Way(path[^1]) * 2.5f * Unit));
    }

    [Fact]
    public void A_reloaded_scene_plays_its_own_maze()
    {
        var game = Open();
        // Kept because Maze points to the new manager after the reload.
        var first = Maze;
        game.World.Scenes.LoadNow(GameScenes.Of(Game.Laberinto));
        game.Run(3);
        Assert.NotSame(first, Maze);
        Assert.True(first.IsDestroyed);
        Solve(game);
        Assert.True(Maze.isWin);
    }

    [Fact]
    public void A_resting_ball_allocates_nothing_from_frame_to_frame()
    {
        var game = Open();
        // A finished roll and a second's wait come first, so the measured frames hold neither the
        // opening of the scene nor a moving ball.
        Swipe(game, HintArrows.Order.First(side => !Extensions.HasFlag(Maze.play!.Maze[Maze.play.Ball], side)));
        game.RunFor(1f);
        Assert.Equal(0, AllocationMeter.LeastOf(5, () => game.RunFor(0.25f)));
    }
}
