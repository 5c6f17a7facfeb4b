using System.Numerics;

namespace BrainGames.Games.Strategy.Conecta4;

/// <summary>
/// The band over the board where the finger plays. It takes only presses that land on it, so a tap on a
/// button or on the tutorial over it never moves or drops a disc; it keeps the finger until it lifts.
/// </summary>
public sealed class C4_BoardTouch : Component, IPointerDownHandler, IPointerUpHandler
{
    private long releasedFrame = -1;

    /// <summary>A finger pressed on the band is down.</summary>
    public bool Held { get; private set; }

    /// <summary>The finger that pressed on the band lifted this frame.</summary>
    public bool ReleasedNow => releasedFrame == Time.FrameCount;

    public void OnPointerDown(PointerEventData e) => Held = true;

    public void OnPointerUp(PointerEventData e)
    {
        Held = false;
        releasedFrame = Time.FrameCount;
    }

    protected override void OnDisable() => Held = false;

    /// <summary>Whether a screen point is level with the band, its top and bottom edges included.</summary>
    public bool InBand(Vector2 screen)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Rect.GetWorldCorners(corners);
        return screen.Y >= corners[0].Y && screen.Y <= corners[2].Y;
    }
}
