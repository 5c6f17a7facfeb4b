/*
 * Checks the maze carver apart from the game: the shape of what it builds, its repeatability from
 * a seed, its limits and its speed, along with the wall and shuffle helpers. A maze counts as
 * perfect when all cells are connected by exactly one passage fewer than there are cells.
 * Reachable supplies the connection half of that proof by flooding the maze, and the scene's tests
 * use it on the tutorial's maze as well.
 */
using BrainGames.Games.Reasoning.Laberinto;
using BrainGames.Games.Reasoning.Laberinto.MazeGeneration;

namespace BrainGames.Games.Tests.Reasoning.Laberinto;

public class MazeGenerationTests
{
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 6)]
    [InlineData(7, 3)]
    [InlineData(15, 25)]
    [InlineData(40, 25)]
    public void Every_maze_is_perfect_with_its_border_standing(int width, int height)
    {
        for (var seed = 0; seed < 40; seed++)
        {
            var maze = new Maze(width, height, new Rng(seed));
            var context = $"{width} x {height}, seed {seed}";
            var passages = 0;
            for (var x = 0; x < width; x++)
                for (var y = 0; y < height; y++)
                {
                    var cell = maze[x, y];
                    // A cell without Visited was never reached by the carving.
                    Assert.True(cell.HasFlag(CellState.Visited), context);
                    if (x == 0) Assert.True(cell.HasFlag(CellState.Left), context);
                    if (y == 0) Assert.True(cell.HasFlag(CellState.Top), context);
                    if (x == width - 1) Assert.True(cell.HasFlag(CellState.Right), context);
                    if (y == height - 1) Assert.True(cell.HasFlag(CellState.Bottom), context);
                    // Only the right and lower neighbours are looked at, so each inner wall is
                    // compared and counted once. Both cells record the wall they share, and the
                    // two records must agree.
                    if (x < width - 1)
                    {
                        Assert.Equal(cell.HasFlag(CellState.Right), maze[x + 1, y].HasFlag(CellState.Left));
                        passages += cell.HasFlag(CellState.Right) ? 0 : 1;
                    }
                    if (y < height - 1)
                    {
                        Assert.Equal(cell.HasFlag(CellState.Bottom), maze[x, y + 1].HasFlag(CellState.Top));
                        passages += cell.HasFlag(CellState.Bottom) ? 0 : 1;
                    }
                }
            // Connected with one passage fewer than cells: a tree, so one path joins any two cells.
            Assert.Equal(width * height - 1, passages);
            Assert.Equal(width * height, Reachable(maze, new Point(0, 0)));
        }
    }

    /// <summary>Cells reached from a start through open sides.</summary>
    internal static int Reachable(Maze maze, Point from)
    {
        // Cells are marked when queued, not when taken out, so none enters the queue twice even if
        // the maze has loops.
        var seen = new HashSet<Point> { from };
        var queue = new Queue<Point>([from]);
        while (queue.Count > 0)
        {
            var p = queue.Dequeue();
            // The wall is the side of p that faces the neighbour, so it is tested on p's own cell.
            foreach (var (neighbour, wall) in maze.GetNeighbours(p))
                if (!maze[p].HasFlag(wall) && seen.Add(neighbour))
                    queue.Enqueue(neighbour);
        }
        return seen.Count;
    }

    [Fact]
    public void A_single_cell_keeps_all_four_walls()
    {
        // With no neighbour there is nothing to open, so only Visited is added to the initial
        // walls.
        var maze = new Maze(1, 1, new Rng(3));
        Assert.Equal(CellState.Initial | CellState.Visited, maze[0, 0]);
    }

    [Fact]
    public void A_seed_gives_the_same_maze_and_seeds_differ()
    {
        // Lists the cells row by row as numbers, so two mazes give the same text only if all their
        // cells match.
        static string Walls(Maze m) => string.Join(",", Enumerable.Range(0, m.Width * m.Height).Select(i => (int)m[i % m.Width, i / m.Width]));
        Assert.Equal(Walls(new Maze(9, 12, new Rng(42))), Walls(new Maze(9, 12, new Rng(42))));
        var distinct = Enumerable.Range(0, 20).Select(s => Walls(new Maze(9, 12, new Rng(s)))).Distinct().Count();
        Assert.Equal(20, distinct);
    }

    [Fact]
    public void A_maze_far_larger_than_any_level_carves_without_deep_recursion()
    {
        // With 160,000 cells, one nested call per cell could overflow the stack, which would end
        // the whole test process instead of failing one test.
        var maze = new Maze(400, 400, new Rng(1));
        Assert.Equal(400 * 400, Reachable(maze, new Point(399, 0)));
    }

    /// <summary>
    /// Zero is refused in either direction, and so is a negative width.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(5, 0)]
    [InlineData(-1, 3)]
    public void A_maze_needs_a_row_and_a_column(int width, int height) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Maze(width, height, new Rng(1)));

    /// <summary>
    /// The wall to the right of a cell is the left wall of its neighbour; the four cases cover both
    /// directions of both pairs.
    /// </summary>
    [Theory]
    [InlineData(CellState.Top, CellState.Bottom)]
    [InlineData(CellState.Bottom, CellState.Top)]
    [InlineData(CellState.Left, CellState.Right)]
    [InlineData(CellState.Right, CellState.Left)]
    public void The_opposite_wall_faces_back(CellState wall, CellState opposite) =>
        Assert.Equal(opposite, Extensions.OppositeWall(wall));

    [Fact]
    public void The_shuffle_gives_each_order_of_its_source()
    {
        var orders = new HashSet<string>();
        // One generator serves all 200 draws; a new one with the same seed each time would repeat
        // a single order.
        var rng = new Rng(7);
        for (var i = 0; i < 200; i++)
        {
            var order = Extensions.Shuffle(new[] { 'a', 'b', 'c' }, rng).ToArray();
            // Sorting back to "abc" shows that no letter was lost or doubled. Three letters have 3
            // x 2 x 1 = 6 orders, the count expected at the end.
            Assert.Equal("abc", new string(order.Order().ToArray()));
            orders.Add(new string(order));
        }
        Assert.Equal(6, orders.Count);
    }

    [Fact]
    public void The_largest_maze_of_a_level_carves_well_within_a_move()
    {
        var quickest = TimeSpan.MaxValue;
        for (var run = 0; run < 5; run++)
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            _ = new Maze(LB_Rules.Columns(LB_Rules.MaxRows, 1f, 1f), LB_Rules.MaxRows, new Rng(run));
            // The quickest of five runs is kept, so start-up compilation or a busy machine in one
            // run does not decide the result. Ticks are compared because Math.Min takes no
            // TimeSpan.
            quickest = TimeSpan.FromTicks(Math.Min(quickest.Ticks, clock.Elapsed.Ticks));
        }
        Assert.True(quickest < TimeSpan.FromMilliseconds(20), $"carving took {quickest.TotalMilliseconds} ms");
    }
}
