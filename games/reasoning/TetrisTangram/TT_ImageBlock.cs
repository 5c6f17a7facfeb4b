using Cell = BrainGames.Games.Reasoning.TetrisTangram.TT_DraggingPiece.RowCol;

namespace BrainGames.Games.Reasoning.TetrisTangram;

/// <summary>
/// One cell of the picture: the pointer's target while a piece is dragged over the picture, and the handle by
/// which a piece lying on the picture is grabbed again. What lies on it is the board's; this shows it.
/// </summary>
public sealed class TT_ImageBlock : Component, IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IEndDragHandler
{
    public Image blockImage_ = null!;
    public int row_, col_;

    public Cell Coords => new(row_, col_);

    private static TT_GameManager? Manager => TT_GameManager.Instance;

    public void OnPointerEnter(PointerEventData e) => Manager?.EnterCell(Coords);

    public void OnPointerExit(PointerEventData e) => Manager?.ExitCell(Coords);

    public void OnBeginDrag(PointerEventData e) => Manager?.GrabFromImage(Coords);

    public void OnEndDrag(PointerEventData e) => Manager?.DropPiece();
}
