using System.Numerics;

namespace BrainGames.Games.Memory.Differences;

/// <summary>
/// Pans its own picture with a drag and keeps the other picture on the same region, one picture height away.
/// </summary>
public sealed class DF_ScrollRectMove : Component, IDragHandler
{
    public RectTransform thisImage_ = null!, otherImage_ = null!;
    /// <summary>Whether a drag moves the picture (off while two fingers pinch).</summary>
    public bool SR_ { get; private set; } = true;

    public void ScrollRectSetEnabled(bool opt) => SR_ = opt;

    public void OnDrag(PointerEventData data)
    {
        if (!SR_ || Input.TouchCount >= 2 || thisImage_.Node.GetComponent<DF_Image>() is not { properties_: { } props } image)
            return;
        thisImage_.AnchoredPosition += data.Delta / CanvasScale(Node);
        // Clamped at once so the other picture follows where this one really is.
        props.ClampImageRectTransform(thisImage_);
        otherImage_.AnchoredPosition = Coupled(thisImage_.AnchoredPosition, image.imagePos_, props.yDiff_);
    }

    /// <summary>Where the other picture sits to show the same region as a picture at <paramref name="position"/>.</summary>
    public static Vector2 Coupled(Vector2 position, DF_ImagePosition which, float yDiff) =>
        new(position.X, which == DF_ImagePosition.TOP ? position.Y - yDiff : position.Y + yDiff);

    internal static float CanvasScale(Node node) => node.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
}
