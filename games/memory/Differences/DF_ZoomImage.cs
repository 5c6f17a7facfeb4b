using System.Numerics;

namespace BrainGames.Games.Memory.Differences;

/// <summary>
/// A two-finger pinch over this picture's frame (on a desktop the wheel or a right-button drag) scales both
/// pictures alike, keeping the point between the fingers where it is.
/// </summary>
public sealed class DF_ZoomImage : Component
{
    /// <summary>Scale change per layout unit of finger distance.</summary>
    public float zoomSpeed = 0.5f;
    public RectTransform thisImage_ = null!, otherImage_ = null!;
    public DF_ScrollRectMove top_SR = null!, bot_SR = null!;
    public bool scrollRectDisabled;
    /// <summary>Whether the game is in play; pinches do nothing otherwise.</summary>
    public Func<bool> isPlaying = () => true;

    protected override void Update()
    {
        if (!isPlaying())
        {
            SetScrolling(true);
            return;
        }
        switch (Input.TouchCount)
        {
            case 2:
                Pinch(Input.GetTouch(0), Input.GetTouch(1));
                break;
            case 0:
                scrollRectDisabled = false;
                SetScrolling(true);
                break;
        }
    }

    private void Pinch(Touch t0, Touch t1)
    {
        SetScrolling(false);
        scrollRectDisabled = true;
        var centre = (t0.Position + t1.Position) * 0.5f;
        if (!Node.Rect.Contains(centre) || thisImage_.Node.GetComponent<DF_Image>() is not { properties_: { } props } image)
            return;
        var from = thisImage_.LocalScale.X;
        var to = Math.Clamp(PinchScale(from, t0, t1, zoomSpeed / DF_ScrollRectMove.CanvasScale(Node)), props.minScale_, props.maxScale_);
        if (to == from)
            return;
        var under = thisImage_.InverseTransformPoint(centre);
        thisImage_.LocalScale = new Vector2(to, to);
        thisImage_.AnchoredPosition = ZoomAbout(thisImage_.AnchoredPosition, under, from, to);
        props.ClampImageRectTransform(thisImage_);
        otherImage_.LocalScale = thisImage_.LocalScale;
        otherImage_.AnchoredPosition = DF_ScrollRectMove.Coupled(thisImage_.AnchoredPosition, image.imagePos_, props.yDiff_);
    }

    private void SetScrolling(bool on)
    {
        top_SR.ScrollRectSetEnabled(on);
        bot_SR.ScrollRectSetEnabled(on);
    }

    /// <summary>The scale after a pinch step: fingers moving apart enlarge, closing shrink.</summary>
    public static float PinchScale(float scale, Touch t0, Touch t1, float speed)
    {
        var before = Vector2.Distance(t0.Position - t0.Delta, t1.Position - t1.Delta);
        var now = Vector2.Distance(t0.Position, t1.Position);
        return scale - (before - now) * speed;
    }

    /// <summary>
    /// The position that keeps the picture's point <paramref name="local"/> (in its own unscaled units) on the
    /// same spot of the screen while the scale goes from <paramref name="from"/> to <paramref name="to"/>.
    /// </summary>
    public static Vector2 ZoomAbout(Vector2 position, Vector2 local, float from, float to) => position - local * (to - from);
}
