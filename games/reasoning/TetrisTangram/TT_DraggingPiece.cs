using System.Numerics;

namespace BrainGames.Games.Reasoning.TetrisTangram;

/// <summary>
/// The piece under the finger, one object reused for every drag: blocks at the picture's cell size, its
/// grabbed block kept under the finger, or on the cell it snapped to. It lets the pointer through, so the
/// picture's cells and the panel keep seeing the finger.
/// </summary>
public sealed class TT_DraggingPiece : Component
{
    /// <summary>A cell of the picture or of a piece's matrix.</summary>
    public readonly record struct RowCol(int row_, int col_);

    public readonly TT_Drag drag = new();
    /// <summary>The blocks' parent, centred on the piece's bounding box.</summary>
    public Node piecePanel_ = null!;
    public Image[][] blocks_ = [];
    /// <summary>From the piece's middle to the grabbed block, in screen pixels.</summary>
    public Vector2 offset_;
    /// <summary>The middle of the cell the piece snapped to, in screen pixels.</summary>
    public Vector2 snappedPosition_;

    /// <summary>The finger enters the panel: a piece taken from the picture and let go here goes back to the panel.</summary>
    public void EnterPieceArea() => drag.OverPanel(true);

    public void ExitPieceArea() => drag.OverPanel(false);

    /// <summary>Where the piece stands for the finger now.</summary>
    public Vector2 Target(Vector2 pointer) => (drag.isSnapped_ ? snappedPosition_ : pointer) - offset_;

    protected override void Update()
    {
        if (drag.isActive_ && TT_GameManager.Instance is { isDraggingPiece_: true })
            Transform.Position = Target(Input.PointerPosition);
    }
}
