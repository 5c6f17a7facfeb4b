using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.RushHour;

/// <summary>One of the 36 squares of the board. A drag always begins on a square, since the pieces over it let the pointer through.</summary>
public sealed class RH_Square : Component, IBeginDragHandler, IEndDragHandler
{
    public int row_, col_;

    public void OnBeginDrag(PointerEventData e) => RH_GameManager.Instance?.BeginDrag(row_, col_);

    public void OnEndDrag(PointerEventData e) => RH_GameManager.Instance?.EndDrag(row_, col_);
}
