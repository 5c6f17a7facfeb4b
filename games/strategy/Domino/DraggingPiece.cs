using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>
/// The face-up copy of a lifted hand tile, in the drag container: while dragged it rises above the finger and
/// grows to the largest table scale, never above the top limit line; on its way back it shrinks into the hand;
/// once placed, the flight drives it.
/// </summary>
public sealed class DraggingPiece : Component
{
    /// <summary>Share of the remaining way covered each frame.</summary>
    public const float Ease = 0.2f;

    public Vector2 targetLocalPos;
    public float targetLocalScale = 1f;
    public bool placingInBoard;

    private DraggingPieceTransform mover = null!;

    public TileFace Face { get; private set; } = null!;

    public static DraggingPiece Build(DraggingPieceTransform mover, Tile values)
    {
        var face = TileFace.Build(mover.Node, values, "DraggingPiece " + values);
        face.pieceImage.RaycastTarget = false;
        var piece = face.Node.AddComponent<DraggingPiece>();
        (piece.Face, piece.mover) = (face, mover);
        return piece;
    }

    public void Initialize() => SetDragging(true, false);

    /// <summary>Dragged: up by 150 tile scales at the largest scale. Not dragged: back on the finger at the hand's scale.</summary>
    public void SetDragging(bool opt, bool isPlacing)
    {
        var max = mover.pieceMaxScale;
        targetLocalPos = opt ? new Vector2(0f, 150f * max) : Vector2.Zero;
        targetLocalScale = opt ? max : mover.HandScale;
        placingInBoard = isPlacing;
    }

    protected override void Update()
    {
        if (!mover.IsDragging && placingInBoard)
            return;
        var t = Transform;
        t.LocalPosition += (targetLocalPos - t.LocalPosition) * Ease;
        if (mover.draggingThresholdTop is { } top && t.Position.Y > top.Position.Y)
            t.Position = new Vector2(t.Position.X, top.Position.Y);
        var s = t.LocalScale.X + (targetLocalScale - t.LocalScale.X) * Ease;
        t.LocalScale = new Vector2(s, s);
    }
}
