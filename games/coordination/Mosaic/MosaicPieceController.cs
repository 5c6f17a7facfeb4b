/*
 * Moves one tile between following the pointer and flying to its slot. BeginDrag and EndDrag
 * switch the flags that Update acts on each frame. On release the manager may change the target,
 * and it reads correctSpot to detect the win.
 */
using System.Globalization;
using System.Numerics;

namespace BrainGames.Games.Coordination.Mosaic;

/// <summary>
/// A tile: a square crop of the picture. It follows the finger while dragged and otherwise flies to its slot
/// at a speed per second, so a swap takes as long at any frame rate.
/// </summary>
public sealed class MosaicPieceController : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Image? img;
    public MosaicSpotController? target;
    public int id;
    public bool dragging, moveToTarget, correctSpot;

    private static MosaicMiniGameManager? Manager => MosaicMiniGameManager.Instance;

    public void Initialize(MosaicSpotController targetIn, int idIn, Texture picture)
    {
        target = targetIn;
        Transform.LocalPosition = targetIn.Position;
        id = idIn;
        Node.Name = idIn.ToString(CultureInfo.InvariantCulture);
        img!.Sprite = new Sprite(picture, MosaicRules.PartRegion(idIn, picture.Width, picture.Height), key: picture.Key + "/" + Node.Name);
    }

    protected override void Update()
    {
        if (!dragging && moveToTarget && target != null)
        {
            // At 7680 units a second and 60 frames a second, the 434 units to the next column take
            // four frames; the flight ends only on an exact landing.
            var at = MosaicRules.Fly(Transform.LocalPosition, target.Position, Time.DeltaTime);
            Transform.LocalPosition = at;
            if (at == target.Position)
                moveToTarget = false;
        }
        // Compares ids, not positions, so it turns true once the right slot is the target, even in
        // mid-flight.
        correctSpot = target != null && target.id == id;
    }

    void IBeginDragHandler.OnBeginDrag(PointerEventData e) => BeginDrag(e.Position);

    void IDragHandler.OnDrag(PointerEventData e)
    {
        if (dragging)
            Follow(e.Position);
    }

    void IEndDragHandler.OnEndDrag(PointerEventData e) => EndDrag();

    public void BeginDrag(Vector2 pointer)
    {
        // A tile still in flight cannot be picked up, nor any tile before the deal or after the
        // win.
        if (moveToTarget || Manager is not { gameStarted: true } manager)
            return;
        manager.PlayPick();
        dragging = true;
        Node.SetAsLastSibling();
        Follow(pointer);
    }

    public void EndDrag()
    {
        if (moveToTarget || !dragging)
            return;
        dragging = false;
        if (Manager is { } manager)
        {
            manager.PlayRelease();
            manager.CheckIfCloseToGap(this);
        }
        // Needed with or without a swap: target is now either the new slot or still the old one.
        moveToTarget = true;
    }

    /// <summary>Sends the tile to another slot; it flies there.</summary>
    public void MoveToNewTarget(MosaicSpotController newTarget)
    {
        target = newTarget;
        moveToTarget = true;
    }

    public void Check() { }

    /// <summary>
    /// Converts into the parent's space, because the board is scaled to the play area.
    /// </summary>
    private void Follow(Vector2 pointer) => Transform.LocalPosition = Transform.Parent!.InverseTransformPoint(pointer);
}
