namespace BrainGames.Games.Reasoning.Laberinto.MazeGeneration;

/// <summary>The walls still standing around a maze cell, plus the mark the carving leaves.</summary>
[Flags]
public enum CellState
{
    /// <summary>The wall towards the row above (y − 1).</summary>
    Top = 1,
    /// <summary>The wall towards the next column (x + 1).</summary>
    Right = 2,
    /// <summary>The wall towards the row below (y + 1).</summary>
    Bottom = 4,
    /// <summary>The wall towards the previous column (x − 1).</summary>
    Left = 8,
    /// <summary>The carving has reached the cell.</summary>
    Visited = 128,
    /// <summary>All four walls.</summary>
    Initial = Top | Right | Bottom | Left,
}
