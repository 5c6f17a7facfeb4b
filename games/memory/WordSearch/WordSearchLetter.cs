using BrainGames.Engine;
using BrainGames.Games.Memory.WordSearch.WS_Dictionaries;

namespace BrainGames.Games.Memory.WordSearch;

/// <summary>A letter cell of the grid: it passes the finger's press, entry and release on to the manager.</summary>
public sealed class WordSearchLetter : Component, IPointerDownHandler, IPointerEnterHandler, IPointerUpHandler
{
    public char letter_;
    public Label? textComponent_;
    public int row_, col_;

    public void Initialize(char letter, int row, int col, WS_Dictionary dictionary)
    {
        textComponent_ = Node.Find("Text")?.GetComponent<Label>();
        row_ = row;
        col_ = col;
        SetLetter(letter, dictionary);
    }

    /// <summary>Shows the letter, or its plain form when the alphabet lacks it; matching keeps the stored letter.</summary>
    public void SetLetter(char letter, WS_Dictionary dictionary)
    {
        letter_ = letter;
        if (textComponent_ != null)
            textComponent_.Text = dictionary.HasLetter(letter) ? letter.ToString() : RemoveDiacritics.Remove(letter.ToString());
    }

    public char GetLetter() => letter_;

    public void OnPointerDown(PointerEventData e) => WS_GameManager.Instance?.PressLetter(row_, col_);

    public void OnPointerEnter(PointerEventData e) => WS_GameManager.Instance?.Drag(row_, col_);

    // The release comes to the pressed cell wherever the finger lifts.
    public void OnPointerUp(PointerEventData e) => WS_GameManager.Instance?.Release(false);
}

/// <summary>A selection band from its first cell to its last.</summary>
public sealed class WS_LineBehavior : Component
{
    public Image line_ = null!;
    public WS_RowCol startPointPosition_ = new(0, 0);
    public WS_RowCol? endPointPosition_;
    public WS_Directions lineDirection_;

    public void SetEndPos(int row, int col)
    {
        endPointPosition_ = new WS_RowCol(row, col);
        lineDirection_ = GetWordDirection();
    }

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
