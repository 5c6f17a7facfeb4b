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
