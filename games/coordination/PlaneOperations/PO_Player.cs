using System.Numerics;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Coordination.PlaneOperations;

/// <summary>
/// The plane: while the finger holds on the sky it flies to the finger's point plus <see cref="offset"/>, so the
/// finger never hides it, and wherever it is it meets the clouds that fall onto it.
/// </summary>
public sealed class PO_Player : Component
{
    /// <summary>Added to the finger's point, in the sky's units.</summary>
    public Vector2 offset;
    public Character? character;
    /// <summary>The share of the plane's and a cloud's boxes that counts as touching: their painted shapes, not their corners.</summary>
    public float planeReach = 0.55f, cloudReach = 0.75f;

    /// <summary>Whether the finger has steered the plane yet; until then the layout keeps it at its start.</summary>
    public bool Flown { get; private set; }

    // Only a press that starts on the sky steers: one on the top bar's buttons leaves the plane where it is.
    private bool steering;

    protected override void Update()
    {
        if (PO_GameManager.Instance is not { } manager || manager.win)
            return;
        if (manager.Tutorial is { ActiveSelf: true })
        {
            steering = false;
            return;
        }
        var sky = manager.CanvasSize.Rect;
        if (Input.PointerPressed)
            steering = sky.Contains(Input.PointerPosition);
        if (!Input.PointerHeld)
            steering = false;
        Flown |= steering;
        if (steering)
            Fly(sky.InverseTransformPoint(Input.PointerPosition) + offset, sky.Size);
        Meet(manager);
    }

    // Kept within the sky, so the plane never leaves the screen.
    private void Fly(Vector2 to, Vector2 sky)
    {
        var half = (sky - Node.Rect.Size) / 2f;
        Node.Rect.AnchoredPosition = Vector2.Clamp(to, -half, half);
    }

    private void Meet(PO_GameManager manager)
    {
        var clouds = manager.Clouds;
        for (var i = clouds.Count - 1; i >= 0 && !manager.win; i--)
        {
            var cloud = clouds[i];
            if (Touches(cloud.Node.Rect))
                manager.Contact(cloud);
        }
    }

    private bool Touches(RectTransform cloud)
    {
        var (planeMin, planeMax) = Box(Node.Rect, planeReach);
        var (cloudMin, cloudMax) = Box(cloud, cloudReach);
        return planeMin.X < cloudMax.X && cloudMin.X < planeMax.X && planeMin.Y < cloudMax.Y && cloudMin.Y < planeMax.Y;
    }

    /// <summary>A box round a rectangle's middle, a share of its size, on the screen.</summary>
    private static (Vector2 Min, Vector2 Max) Box(RectTransform rect, float share)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        var min = Vector2.Min(corners[0], corners[2]);
        var max = Vector2.Max(corners[0], corners[2]);
        var middle = (min + max) / 2f;
        var half = (max - min) * (share / 2f);
        return (middle - half, middle + half);
    }
}
