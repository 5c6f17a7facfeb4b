namespace BrainGames.Games.Reasoning.TetrisTangram;

/// <summary>One cell of a panel piece's bounding box; a drag that begins on one of the piece's own cells takes the piece.</summary>
public sealed class TT_PieceBlock : Component, IBeginDragHandler, IEndDragHandler
{
    public Image blockImage_ = null!;
    public TT_PieceContainer pieceContainerScript_ = null!;
    public int row_, col_;
    /// <summary>True on the piece's cells, false on the empty cells of its bounding box.</summary>
    public bool interactable_;

    public void OnBeginDrag(PointerEventData e)
    {
        if (interactable_)
            TT_GameManager.Instance?.GrabFromPanel(this);
    }

    public void OnEndDrag(PointerEventData e) => TT_GameManager.Instance?.DropPiece();
}
