using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.FillTheLine;

/// <summary>
/// A flying toy: it glides from the cell that released it to its target on critically damped springs
/// (position, size, scale and turn, each with its own velocity), and arrives once it is within
/// <see cref="ArrivalDistance"/> of the target. Should its target be gone it just lands, unseen. Either way it
/// goes back to its zone, which counts it and, for an arrival, lets the game react.
/// </summary>
public sealed class MoveToPoint : Component
{
    public const float SmoothTime = 0.5f;
    /// <summary>In the zone's units (canvas units): a hundredth of the screen's height.</summary>
    public const float ArrivalDistance = 12.8f;

    public RectTransform rectTransform = null!;
    public Image image = null!;
    public RectTransform? target;
    public Vector2 targetSizeDelta;
    private Vector2 speed, speedSD, speedSl;
    private float speedRot;
    private FL_ToyZone? zone;

    public bool InFlight { get; private set; }

    /// <summary>Starts a flight from a world position at a size toward the target, with the target's sprite.</summary>
    public void InitializeItem(Sprite sp, Vector2 sizeDelta, Vector2 transformStartPos, RectTransform targetI, FL_ToyZone? owner = null)
    {
        zone = owner;
        rectTransform = Rect;
        rectTransform.Anchor(Anchors.Center);
        rectTransform.SizeDelta = sizeDelta;
        Transform.Position = transformStartPos;
        Transform.LocalScale = Vector2.One;
        image.Sprite = sp;
        target = targetI;
        targetSizeDelta = targetI.Size;
        speed = speedSD = speedSl = Vector2.Zero;
        speedRot = 0f;
        InFlight = true;
        Node.SetActive(true);
    }

    protected override void Update()
    {
        if (!InFlight)
            return;
        if (target is null || target.Node.IsDestroyed || !target.Node.ActiveInHierarchy)
        {
            Land();
            return;
        }
        var aim = target;
        var goal = Transform.Parent!.InverseTransformPoint(CentreOf(aim));
        var at = MathUtil.SmoothDamp(Transform.LocalPosition, goal, ref speed, SmoothTime);
        Transform.LocalPosition = at;
        rectTransform.SizeDelta = MathUtil.SmoothDamp(rectTransform.SizeDelta, targetSizeDelta, ref speedSD, SmoothTime);
        Transform.LocalScale = MathUtil.SmoothDamp(Transform.LocalScale, Vector2.One, ref speedSl, SmoothTime);
        Transform.Rotation = MathUtil.SmoothDampAngle(Transform.Rotation, aim.Rotation, ref speedRot, SmoothTime);
        if (Vector2.Distance(at, goal) <= ArrivalDistance)
            Land(aim);
    }

    /// <summary>Ends the flight where it is: the toy leaves the screen and goes back to its zone.</summary>
    public void Land() => Land(null);

    private void Land(RectTransform? arrivedAt)
    {
        if (!InFlight)
            return;
        InFlight = false;
        target = null;
        Node.SetActive(false);
        zone?.OnToyLanded(this, arrivedAt);
    }

    private static Vector2 CentreOf(RectTransform rect) => rect.TransformPoint(rect.Rect.Center);
}
