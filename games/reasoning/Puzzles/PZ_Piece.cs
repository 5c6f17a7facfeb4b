using System.Numerics;

namespace BrainGames.Games.Reasoning.Puzzles;

/// <summary>
/// One piece of the jigsaw: picked up by a press on its shape, dragged under the finger, and snapped into its
/// place when let go close enough to it; a placed piece stays put and no longer answers. Positions are in
/// world units (the screen 10 tall), as the board's fit gives them.
/// </summary>
public sealed class PZ_Piece : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public int col_, row_;
    public PZ_Edges edges_;
    /// <summary>The solved place in the piece container (cells) and in the world.</summary>
    public Vector2 correctPosition_L, correctPosition_G;
    /// <summary>Where the start glide takes the piece; where it rests: its solved place, its start, then wherever it was let go.</summary>
    public Vector2 startPosition_G, originalPosition_G;
    public int indexInList_, renderQueue_;
    public bool isDragging_, placed_;
    /// <summary>From the piece's middle to the finger, in world units.</summary>
    public Vector2 offsetToCenter_;
    /// <summary>The piece's picture: over its shadow while loose, the placed sprite once in its place.</summary>
    public Image image_ = null!;
    public Sprite placedSprite_ = null!;

    private static PZ_GameManager? Manager => PZ_GameManager.Instance;

    /// <summary>The piece's place in its container, in cells.</summary>
    public Vector2 LocalPosition => Transform.LocalPosition;

    /// <summary>Whether a point of the container, in cells, lies on the piece where it stands.</summary>
    public bool Covers(Vector2 local) => !placed_ && PZ_PieceShape.Contains(edges_, local - LocalPosition);

    public void OnPointerDown(PointerEventData e)
    {
        if (Manager is not { } m || m.inGameStatus_ != PZ_InGameStatus.Playing || placed_ || m.isDragging_ || m.LevelEnded)
            return;
        m.PlaySound(m.piecePickedClip);
        m.pieceManager_.PlacePieceOnTop(indexInList_);
        isDragging_ = m.isDragging_ = true;
        m.draggingIndex_ = indexInList_;
        offsetToCenter_ = m.pieceManager_.PointerInWorld() - m.pieceManager_.ToWorld(LocalPosition);
    }

    public void OnDrag(PointerEventData e)
    {
        if (Manager is not { } m || m.inGameStatus_ != PZ_InGameStatus.Playing || placed_ || !isDragging_)
            return;
        originalPosition_G = m.DragTarget(offsetToCenter_);
        Transform.LocalPosition = m.pieceManager_.ToLocal(originalPosition_G);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (Manager is not { } m || m.inGameStatus_ != PZ_InGameStatus.Playing || !isDragging_)
            return;
        m.PlaySound(m.piecePlacedClip_);
        if (PZ_Rules.Snaps(LocalPosition, correctPosition_L, m.snapToPositionOffset_))
            Snap(m);
        isDragging_ = m.isDragging_ = false;
    }

    private void Snap(PZ_GameManager m)
    {
        Transform.LocalPosition = correctPosition_L;
        originalPosition_G = correctPosition_G;
        placed_ = true;
        image_.Sprite = placedSprite_;
        m.pieceManager_.SetPiecesZOrderAndRenderQueue();
        m.placedPieces_++;
        m.CheckFinal();
    }
}
