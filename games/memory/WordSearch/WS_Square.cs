/*
 * Holds a row and a column, and numbers cells row by row: (2, 3) on a side of 8 is 19.
 */
namespace BrainGames.Games.Memory.WordSearch;

/// <summary>A position on the grid.</summary>
public sealed class WS_Square
{
    public int row_;
    public int col_;

    public WS_Square() { }

    public WS_Square(int row, int col)
    {
        row_ = row;
        col_ = col;
    }

    public int GetIndex(int gridSize) => col_ + gridSize * row_;
}
