namespace BrainGames.Games.Reasoning.Laberinto;

/// <summary>A maze cell: X the column from the left, Y the row from the top.</summary>
public readonly record struct Point(int X, int Y);
