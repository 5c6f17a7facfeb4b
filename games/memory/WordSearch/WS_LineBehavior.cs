/*
 * Keeps the two end cells of a selection band and the direction between them, which the game
 * manager uses to draw the band and read its letters.
 */
namespace BrainGames.Games.Memory.WordSearch;

/// <summary>A selection band from its first cell to its last.</summary>
public sealed class WS_LineBehavior : Component
{
    public Image line_ = null!;
    public WS_RowCol startPointPosition_ = new(0, 0);
    public WS_RowCol? endPointPosition_;
    public WS_Directions lineDirection_;

    /// <summary>
    /// The end is stored first because the direction is worked out from it.
    /// </summary>
    public void SetEndPos(int row, int col)
    {
        endPointPosition_ = new WS_RowCol(row, col);
        lineDirection_ = GetWordDirection();
    }

    /// <summary>
    /// Rows grow downward, so (4, 5) to (2, 3) is LEFT_UP. A band on a single cell counts as LEFT,
    /// and a line off all eight directions as RIGHT.
    /// </summary>
    public WS_Directions GetWordDirection()
    {
        var s = startPointPosition_;
        var e = endPointPosition_ ?? s;
        if (s.row_ == e.row_)
            return s.col_ >= e.col_ ? WS_Directions.LEFT : WS_Directions.RIGHT;
        if (s.col_ == e.col_)
            return s.row_ >= e.row_ ? WS_Directions.UP : WS_Directions.DOWN;
        if (s.row_ - e.row_ == s.col_ - e.col_)
            return s.row_ >= e.row_ ? WS_Directions.LEFT_UP : WS_Directions.RIGHT_DOWN;
        if (s.row_ - e.row_ == -(s.col_ - e.col_))
            return s.row_ < e.row_ ? WS_Directions.LEFT_DOWN : WS_Directions.RIGHT_UP;
        return WS_Directions.RIGHT;
    }
}
