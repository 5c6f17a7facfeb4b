using BrainGames.Games.Reasoning.Laberinto;
using BrainGames.Games.Reasoning.Laberinto.MazeGeneration;

namespace BrainGames.Games.Tests.Reasoning.Laberinto;

/// <summary>
/// Builds a maze from a drawing: "+--+" marks a wall above or below a cell, '|' a wall beside it, each
/// cell three characters wide ("+--" or "|  ") and one line tall between wall lines.
/// </summary>
internal static class MazePicture
{
    public static Maze Parse(params string[] lines)
    {
        var width = (lines[0].Length - 1) / 3;
        var height = (lines.Length - 1) / 2;
        var maze = new Maze(width, height, new Rng(0));
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
            {
                var cell = CellState.Visited;
                if (lines[2 * y][3 * x + 1] == '-') cell |= CellState.Top;
                if (lines[2 * y + 2][3 * x + 1] == '-') cell |= CellState.Bottom;
                if (lines[2 * y + 1][3 * x] == '|') cell |= CellState.Left;
                if (lines[2 * y + 1][3 * x + 3] == '|') cell |= CellState.Right;
                maze[x, y] = cell;
            }
        return maze;
    }

    /// <summary>
    /// A 4 x 4 maze: a corridor down the left side to a turn, a long corridor along the top with a side
    /// opening at (2, 0), and the bottom row open from side to side.
    /// </summary>
    public static Maze Sample() => Parse(
        "+--+--+--+--+",
        "|        |  |",
        "+  +--+  +  +",
        "|  |  |  |  |",
        "+  +  +--+  +",
        "|  |        |",
        "+  +--+--+--+",
        "|           |",
        "+--+--+--+--+");
}
