using System.Numerics;
using BrainGames.Games.Reasoning.Laberinto;
using BrainGames.Games.Reasoning.Laberinto.MazeGeneration;

namespace BrainGames.Games.Tests.Reasoning.Laberinto;

public class MazeWallsTests
{
    private static readonly Vector2 Cell = new(100, 80);

    private static MazeWalls Walls(Maze maze, float thickness = 20)
    {
        _ = new World();
        var walls = LaberintoScene.Walls(Ui.Canvas("Test"));
        walls.Build(maze, Cell, thickness);
        return walls;
    }

    /// <summary>The middle of a cell's side, from the middle of the maze, y up.</summary>
    private static Vector2 SideOf(Maze maze, int x, int y, CellState side)
    {
        var centre = new Vector2((x + 0.5f - maze.Width / 2f) * Cell.X, (maze.Height / 2f - y - 0.5f) * Cell.Y);
        return centre + HintArrows.Way(side) * Cell / 2;
    }

    [Fact]
    public void Every_wall_lies_under_exactly_one_bar_and_every_opening_under_none()
    {
        var maze = MazePicture.Sample();
        var walls = Walls(maze);
        for (var x = 0; x < maze.Width; x++)
            for (var y = 0; y < maze.Height; y++)
                foreach (var side in HintArrows.Order)
                {
                    var covering = walls.Bars.Count(b => b.Contains(SideOf(maze, x, y, side)));
                    Assert.True(covering == (Extensions.HasFlag(maze[x, y], side) ? 1 : 0), $"({x},{y}) {side}: {covering} bars");
                }
    }

    [Fact]
    public void Walls_in_a_row_make_one_bar_that_reaches_half_its_thickness_past_each_end()
    {
        var walls = Walls(new Maze(1, 1, new Rng(1)), thickness: 20);
        // A lone cell: four bars, one a side, each overlapping the ones it meets.
        Assert.Equal(4, walls.Bars.Count);
        Assert.Contains(new Rect(-60, 30, 120, 20), walls.Bars);
        Assert.Contains(new Rect(-60, -50, 20, 100), walls.Bars);
        // The border of the sample's 4 x 4 maze is four bars.
        var border = Walls(MazePicture.Sample()).Bars.Count(b => b.Width >= 4 * Cell.X || b.Height >= 4 * Cell.Y);
        Assert.Equal(4, border);
    }
}
