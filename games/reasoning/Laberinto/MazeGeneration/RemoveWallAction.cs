namespace BrainGames.Games.Reasoning.Laberinto.MazeGeneration;

/// <summary>A neighbour of the cell being carved, and the cell's own wall that faces it.</summary>
public readonly record struct RemoveWallAction(Point Neighbour, CellState Wall);
