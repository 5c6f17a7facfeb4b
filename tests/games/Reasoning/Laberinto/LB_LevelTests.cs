/*
 * Pins down how the ball of the maze game moves, on the play object alone, without a scene. Exact
 * stops are checked on the drawn 4 x 4 maze of MazePicture.Sample, while mazes from
 * LB_Level.Create are checked over many seeds for what must hold however they are carved. Move
 * changes the ball of the play it is called on, so chained swipes depend on their order, and the
 * search builds a fresh play for each try.
 */
using BrainGames.Games.Reasoning.Laberinto;
using BrainGames.Games.Reasoning.Laberinto.MazeGeneration;

namespace BrainGames.Games.Tests.Reasoning.Laberinto;

public class LB_LevelTests
{
    /// <summary>
    /// Points are (column, row) with row 0 at the top, the start before the goal.
    /// </summary>
    private static LB_Level At(int x, int y, int goalX, int goalY) =>
        new(MazePicture.Sample(), new Point(x, y), new Point(goalX, goalY));

    /// <summary>
    /// From (0, 0) to the right the ball passes (1, 0), open only to the left and right, and stops
    /// at (2, 0), where the way turns down. With the goal at (0, 2) the roll down the left side
    /// ends there, one cell short of the turn at (0, 3).
    /// </summary>
    [Theory]
    // The outer border refuses a swipe like any wall: the ball stays and nothing rolls.
    [InlineData(0, 0, CellState.Top, 3, 3, true, 0, 0, false)]
    [InlineData(0, 0, CellState.Left, 3, 3, true, 0, 0, false)]
    [InlineData(3, 2, CellState.Right, 3, 3, true, 3, 2, false)]
    // An inner wall beside the ball.
    [InlineData(1, 1, CellState.Top, 3, 3, true, 1, 1, false)]
    [InlineData(2, 0, CellState.Right, 3, 3, true, 2, 0, false)]
    // Through a corridor to the first cell that is not one: a turn, a junction, a dead end.
    [InlineData(0, 0, CellState.Right, 3, 3, false, 2, 0, false)]
    [InlineData(0, 0, CellState.Bottom, 3, 3, false, 0, 3, false)]
    [InlineData(3, 0, CellState.Bottom, 3, 3, false, 3, 2, false)]
    [InlineData(1, 2, CellState.Top, 3, 3, false, 1, 1, false)]
    [InlineData(0, 3, CellState.Right, 0, 0, false, 3, 3, false)]
    // The goal stops the ball wherever it lies on the way, in the middle of a corridor too.
    [InlineData(0, 3, CellState.Right, 2, 3, false, 2, 3, true)]
    [InlineData(0, 0, CellState.Bottom, 0, 3, false, 0, 3, true)]
    [InlineData(0, 0, CellState.Bottom, 0, 2, false, 0, 2, true)]
    public void A_swipe_rolls_to_the_next_stop(int x, int y, CellState direction, int goalX, int goalY,
        bool refused, int toX, int toY, bool won)
    {
        var play = At(x, y, goalX, goalY);
        var move = play.Move(direction);
        Assert.Equal((refused, new Point(toX, toY), won), (move.Refused, move.To, move.ReachesGoal));
        Assert.Equal(new Point(toX, toY), play.Ball);
        Assert.Equal(won, play.IsWon);
        // A refused swipe has to carry null, not the trigger of the direction tried.
        Assert.Equal(refused ? null : BallTriggers.ForDirection(direction), move.Trigger);
    }

    [Fact]
    public void A_won_play_refuses_every_swipe()
    {
        var play = At(0, 3, goalX: 1, goalY: 3);
        Assert.True(play.Move(CellState.Right).ReachesGoal);
        // (1, 3) is open to the left and right, so at least those two refusals come from the win
        // and not from a wall.
        foreach (var direction in HintArrows.Order)
            Assert.True(play.Move(direction).Refused);
        Assert.Equal(new Point(1, 3), play.Ball);
    }

    [Fact]
    public void Swipes_chain_from_where_the_ball_stopped()
    {
        var play = At(3, 0, goalX: 0, goalY: 3);
        Assert.Equal(new Point(3, 2), play.Move(CellState.Bottom).To);
        Assert.Equal(new Point(1, 2), play.Move(CellState.Left).To);
        // The wall left of (1, 2) refuses this swipe; the ball has to stay there for the next one
        // to end at (1, 1).
        Assert.True(play.Move(CellState.Left).Refused);
        Assert.Equal(new Point(1, 1), play.Move(CellState.Top).To);
    }

    [Fact]
    public void A_new_play_starts_in_the_top_row_and_aims_at_the_bottom_row()
    {
        var starts = new HashSet<int>();
        var goals = new HashSet<int>();
        // Sixty seeds give each of the 5 columns room to turn up both as start and as goal, which
        // the two counts at the end demand.
        for (var seed = 0; seed < 60; seed++)
        {
            var play = LB_Level.Create(5, 8, new Rng(seed));
            Assert.Equal((5, 8), (play.Maze.Width, play.Maze.Height));
            Assert.Equal((0, 7), (play.Start.Y, play.Goal.Y));
            Assert.Equal(play.Start, play.Ball);
            Assert.False(play.IsWon);
            starts.Add(play.Start.X);
            goals.Add(play.Goal.X);
        }
        Assert.Equal(5, starts.Count);
        Assert.Equal(5, goals.Count);
    }

    [Fact]
    public void Every_new_play_can_be_won_by_swipes()
    {
        for (var seed = 0; seed < 30; seed++)
        {
            var play = LB_Level.Create(6, 10, new Rng(seed));
            Assert.True(ReachesGoal(play), $"seed {seed}");
        }
    }

    /// <summary>Tries every swipe from every resting cell, breadth first, on copies of the play.</summary>
    private static bool ReachesGoal(LB_Level play)
    {
        var seen = new HashSet<Point> { play.Start };
        var queue = new Queue<Point>([play.Start]);
        while (queue.Count > 0)
        {
            var from = queue.Dequeue();
            foreach (var direction in HintArrows.Order)
            {
                var move = new LB_Level(play.Maze, from, play.Goal).Move(direction);
                if (move.ReachesGoal)
                    return true;
                // A refused move ends on the cell it began from, which is already in seen, so the
                // queue runs dry once no new resting cell turns up.
                if (seen.Add(move.To))
                    queue.Enqueue(move.To);
            }
        }
        return false;
    }

    [Fact]
    public void The_hints_point_at_the_open_sides_in_the_arrows_order()
    {
        // Walls on top and left leave right and bottom open, so arrows 0 and 1 stand for those two
        // sides. Visited is no wall and must not change the answer.
        var open = Enumerable.Range(0, 4).Select(i => HintArrows.IsShown(CellState.Top | CellState.Left | CellState.Visited, i));
        Assert.Equal([true, true, false, false], open);
    }
}
