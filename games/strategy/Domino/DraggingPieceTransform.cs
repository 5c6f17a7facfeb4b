using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>
/// The drag container's mover, on a child of the play area: it carries the lifted tile after the finger, back
/// to its hand place, or onto the table. Exactly one dragged tile exists from a press to the end of its
/// return or flight.
/// </summary>
public sealed class DraggingPieceTransform : Component
{
    public enum DraggingPieceState { NONE = 0, DRAGGING = 1, RETURNING = 2, PLACING_IN_BOARD = 3 }

    public AnimationCurve placeAnimCurve = TileFlight.DefaultCurve();
    public float timeToPlace = TileFlight.DefaultTime;
    /// <summary>Share of the remaining way covered each frame while dragging or returning.</summary>
    public float repositionSpeed = 0.7f;
    public float pieceMaxScale = BoardFit.pieceMaxScale;
    /// <summary>The hand row: its scale is the scale of a tile in the hand.</summary>
    public Transform? myPiecesScale;
    /// <summary>The line above which a dragged tile is over the board.</summary>
    public Transform? draggingThreshold;
    /// <summary>The line the dragged tile never rises above.</summary>
    public Transform? draggingThresholdTop;

    public Vector2 targetPosition;
    public float returnedThreshold;
    private bool returnStartedAtGoal;
    private Action? returned;

    public DraggingPieceState state_ { get; private set; }
    public DraggingPiece? draggingPiece { get; private set; }
    public MyPiece? myPiece_ { get; private set; }
    public Transform? targetPlacedPieceRT { get; private set; }
    /// <summary>The pointer was above the threshold line when last followed.</summary>
    public bool overBoard { get; private set; }

    public bool IsDragging => state_ == DraggingPieceState.DRAGGING;
    public float HandScale => myPiecesScale?.LocalScale.X ?? 1f;

    /// <summary>Lifts a hand tile: a face-up copy at its place and its scale starts rising towards the finger's goal.</summary>
    public DraggingPiece Lift(MyPiece piece)
    {
        if (draggingPiece is { IsAlive: true })
            throw new InvalidOperationException("A tile is already lifted.");
        Transform.Position = piece.Transform.Position;
        Transform.LocalRotation = 0f;
        targetPosition = Transform.LocalPosition;
        var dragged = DraggingPiece.Build(this, piece.values_);
        dragged.Transform.LocalScale = new Vector2(HandScale, HandScale);
        (draggingPiece, myPiece_) = (dragged, piece);
        state_ = DraggingPieceState.DRAGGING;
        dragged.Initialize();
        return dragged;
    }

    /// <summary>
    /// Sets the goal from the pointer, in the play area's frame centred on its middle: kept inside the area by
    /// half a tile at the sides and below, and over the board when above the threshold line.
    /// </summary>
    public void Follow(Vector2 pointerScreen)
    {
        if (Node.Parent?.Transform is not RectTransform area || draggingPiece is null)
            return;
        var centre = area.Rect.Center;
        var p = area.InverseTransformPoint(pointerScreen) - centre;
        var (w, h) = (area.Width, area.Height);
        var half = 50f * draggingPiece.Transform.LocalScale.X;
        targetPosition = centre + new Vector2(Math.Clamp(p.X, half - w / 2, Math.Max(half - w / 2, w / 2 - half)),
            Math.Clamp(p.Y, -h / 2 - half, h / 2));
        overBoard = draggingThreshold is { } line && p.Y > area.InverseTransformPoint(line.Position).Y - centre.Y;
    }

    /// <summary>Sends the tile back to its hand place; the hand tile shows again once it arrives.</summary>
    public void SetReturning(Vector2 targetPos, Action whenReturned)
    {
        targetPosition = targetPos;
        returnedThreshold = 0.2f * Vector2.DistanceSquared(Transform.Position, targetPos);
        returnStartedAtGoal = returnedThreshold <= 0f;
        returned = whenReturned;
        draggingPiece?.SetDragging(false, false);
        state_ = DraggingPieceState.RETURNING;
    }

    /// <summary>
    /// Flies the tile onto its table tile: <paramref name="arrived"/> when it is there (the table tile shows
    /// then), <paramref name="landed"/> a frame later.
    /// </summary>
    public void SetPlacing(Transform targetRT, Action arrived, Action landed)
    {
        var dragged = draggingPiece ?? throw new InvalidOperationException("No tile is lifted.");
        targetPlacedPieceRT = targetRT;
        dragged.SetDragging(false, true);
        state_ = DraggingPieceState.PLACING_IN_BOARD;
        StartRoutine(TileFlight.Run(Transform, dragged.Transform, targetRT, placeAnimCurve, timeToPlace, () =>
        {
            state_ = DraggingPieceState.NONE;
            (draggingPiece, myPiece_) = (null, null);
            arrived();
        }, landed));
    }

    protected override void Update()
    {
        switch (state_)
        {
            case DraggingPieceState.DRAGGING:
                Transform.LocalPosition += (targetPosition - Transform.LocalPosition) * repositionSpeed;
                break;
            case DraggingPieceState.RETURNING:
                var d = targetPosition - Transform.Position;
                if (d.LengthSquared() < returnedThreshold || returnStartedAtGoal)
                {
                    myPiece_?.Show();
                    state_ = DraggingPieceState.NONE;
                    DropCopy();
                    var then = returned;
                    returned = null;
                    then?.Invoke();
                }
                else
                    Transform.Position += d * repositionSpeed;
                break;
        }
    }

    private void DropCopy()
    {
        draggingPiece?.Node.Destroy();
        (draggingPiece, myPiece_) = (null, null);
    }
}
