using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>The line above which a dragged tile is over the board: it keeps to the height of its guide.</summary>
public sealed class DraggingThreshold : Component
{
    public Transform? draggingThresholdAuxRT;

    protected override void Update()
    {
        if (draggingThresholdAuxRT != null)
            AtHeight(Transform, draggingThresholdAuxRT.Position.Y);
    }

    /// <summary>Puts a node at a world height, centred across its parent.</summary>
    internal static void AtHeight(Transform node, float worldY)
    {
        node.Position = new Vector2(node.Position.X, worldY);
        node.LocalPosition = new Vector2(0f, node.LocalPosition.Y);
    }
}

/// <summary>
/// The line a dragged tile never rises above: while a tile is dragged it stands at its guide's height,
/// lowered by the dragged tile's half length.
/// </summary>
public sealed class DraggingThresholdLimit : Component
{
    public Transform? draggingThresholdAuxRT;
    public DraggingPieceTransform? mover;

    protected override void Update()
    {
        if (mover is not { IsDragging: true, draggingPiece: { } dragged } || draggingThresholdAuxRT is null)
            return;
        DraggingThreshold.AtHeight(Transform, draggingThresholdAuxRT.Position.Y);
        Transform.LocalPosition -= new Vector2(0f, 100f * dragged.Transform.LocalScale.X);
    }
}

/// <summary>A turn mark at the left edge of its reference rectangle.</summary>
public sealed class TurnMark : Component
{
    public RectTransform? referenceRT;

    protected override void Update()
    {
        if (referenceRT != null)
            Transform.LocalPosition = new Vector2(-0.5f * referenceRT.Width, 0f);
    }
}
