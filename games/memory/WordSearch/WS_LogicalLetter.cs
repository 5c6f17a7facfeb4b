/*
 * Holds a cell's letter with its fixed position, and whether a letter has been set yet.
 */
namespace BrainGames.Games.Memory.WordSearch;

/// <summary>One cell of a generated grid.</summary>
public sealed class WS_LogicalLetter
{
    public char letter_;
    public readonly int row_;
    public readonly int col_;
    /// <summary>
    /// Set only through SetLetter; while false, letter_ holds no real letter.
    /// </summary>
    public bool gotLetter;

    public WS_LogicalLetter(char letter, int row, int col) : this(row, col) => SetLetter(letter);

    public WS_LogicalLetter(int row, int col)
    {
        row_ = row;
        col_ = col;
    }

    public void SetLetter(char letter)
    {
        letter_ = letter;
        gotLetter = true;
    }

    public char GetLetter() => letter_;
}
