namespace BrainGames.Games.Reasoning.RushHour;

/// <summary>A square of the board: row 0 at the top, column 0 at the left.</summary>
public readonly record struct RH_RowCol(int row_, int col_);
