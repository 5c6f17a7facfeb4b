namespace BrainGames.Games.Memory.Differences;

/// <summary>
/// Taps on a picture: a tap on a spot finds it, a tap anywhere else is a miss; drags and pinches are neither.
/// </summary>
public sealed class DF_FailClick : Component, IPointerDownHandler, IPointerUpHandler
{
    private readonly DF_TapTracker tracker = new();

    public void OnPointerDown(PointerEventData e) => tracker.Press(e.Position);

    protected override void Update()
    {
        if (Input.PointerHeld || Input.TouchCount > 0)
            tracker.Track(Input.PointerPosition, Input.TouchCount);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!tracker.Release(e.Position) || !Node.Rect.Contains(e.Position))
            return;
        foreach (var child in Node.Children)
            if (child.ActiveSelf && child.GetComponent<DF_DiffScript>() is { } spot && child.Rect.Contains(e.Position))
            {
                spot.OnPress();
                return;
            }
        PressOnImage();
    }

    public void PressOnImage()
    {
        if (DF_GameManager.Instance is { inGameStatus_: DF_InGameStatus.Playing } manager)
            manager.FailClick();
    }
}
