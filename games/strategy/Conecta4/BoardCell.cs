namespace BrainGames.Games.Strategy.Conecta4;

/// <summary>A cell of the board: its column from the left and its row from the bottom.</summary>
public readonly record struct BoardCell(int X, int Y);
