namespace BrainGames.Games.Memory.WordSearch;

/// <summary>A row and a column of the screen's grid.</summary>
public sealed class WS_RowCol(int row, int col)
{
    public int row_ = row;
    public int col_ = col;
}
