using System.Numerics;

namespace BrainGames.Engine;

/// <summary>What a pointer handler is told.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen pixels, y up.</summary>
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The pointer in world units of the main camera.</summary>
    public Vector2 WorldPosition => Camera.Main?.ScreenToWorld(Position) ?? Position;
    /// <summary>The element that took the press.</summary>
    public Node? PointerPress { get; internal set; }
    /// <summary>The element being dragged.</summary>
    public Node? PointerDrag { get; internal set; }
    /// <summary>The topmost element under the pointer.</summary>
    public Node? PointerCurrent { get; internal set; }
    public bool Dragging { get; internal set; }
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
/// <summary>Entered while the pointer is held (never on hover).</summary>
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
public interface IDropHandler { void OnDrop(PointerEventData e); }
/// <summary>Told every frame the held pointer stays over it.</summary>
public interface IPointerStayHandler { void OnPointerStay(PointerEventData e); }

/// <summary>Finds pointer targets outside the user interface, such as world colliders.</summary>
public interface IPointerRaycaster
{
    /// <summary>The topmost node under a screen point, or null.</summary>
    Node? Raycast(Vector2 screenPoint);
}

/// <summary>
/// Sends pointer events to the topmost element that takes them. The pressed element keeps the pointer:
/// it gets the drag and the release wherever the pointer goes; enter and exit happen only while held.
/// </summary>
public sealed class EventSystem
{
    /// <summary>Pixels the pointer moves before a press becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly World world;
    private readonly PointerEventData data = new();
    private readonly List<Node> hovered = new();
    private readonly List<Node> newHover = new();
    private readonly List<IPointerRaycaster> raycasters = new();
    private Node? clickTarget;
    private Node? dragTarget;
    private bool pressed;

    internal EventSystem(World world) => this.world = world;

    /// <summary>The element holding the pointer, if any.</summary>
    public Node? Captured => data.PointerPress ?? data.PointerDrag;

    public void AddRaycaster(IPointerRaycaster r) => raycasters.Add(r);
    public void RemoveRaycaster(IPointerRaycaster r) => raycasters.Remove(r);

    /// <summary>The topmost element under a screen point: the user interface first, then the world.</summary>
    public Node? Raycast(Vector2 screen)
    {
        var hits = world.Drawing.HitTargets;
        for (var i = 0; i < hits.Count; i++)
        {
            var h = hits[i];
            if (h.Node.ActiveInHierarchy && h.Target.IsActiveAndEnabled && h.Contains(screen))
                return h.Interactable ? h.Node : null;
        }
        for (var i = raycasters.Count - 1; i >= 0; i--)
            if (raycasters[i].Raycast(screen) is { } n)
                return n;
        return null;
    }

    internal void Reset()
    {
        hovered.Clear();
        clickTarget = dragTarget = null;
        pressed = false;
        data.PointerPress = data.PointerDrag = data.PointerCurrent = null;
        data.Dragging = false;
    }

    internal void Dispatch()
    {
        var input = world.Input;
        data.Delta = input.PointerDelta;
        data.Position = input.PointerPosition;
        if (input.PointerPressed)
            Press();
        else if (pressed && input.PointerHeld)
            Hold();
        if (pressed && !input.PointerHeld)
            Release();
    }

    private void Press()
    {
        pressed = true;
        data.PressPosition = data.Position;
        data.Dragging = false;
        var hit = Raycast(data.Position);
        data.PointerCurrent = hit;
        UpdateHover(hit);
        var down = Execute<IPointerDownHandler>(hit, static (h, e) => h.OnPointerDown(e));
        clickTarget = FindHandler<IPointerClickHandler>(hit);
        data.PointerPress = down ?? clickTarget;
        dragTarget = FindHandler<IDragHandler>(hit) ?? FindHandler<IBeginDragHandler>(hit);
        data.PointerDrag = dragTarget;
    }

    private void Hold()
    {
        var hit = Raycast(data.Position);
        data.PointerCurrent = hit;
        UpdateHover(hit);
        foreach (var n in hovered)
            Send<IPointerStayHandler>(n, static (h, e) => h.OnPointerStay(e));
        if (dragTarget is { } drag && drag.IsAlive)
        {
            if (!data.Dragging && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold)
            {
                data.Dragging = true;
                Send<IBeginDragHandler>(drag, static (h, e) => h.OnBeginDrag(e));
            }
            if (data.Dragging && data.Delta != Vector2.Zero)
                Send<IDragHandler>(drag, static (h, e) => h.OnDrag(e));
        }
    }

    private void Release()
    {
        pressed = false;
        var hit = Raycast(data.Position);
        data.PointerCurrent = hit;
        if (data.PointerPress is { IsAlive: true } press)
            Send<IPointerUpHandler>(press, static (h, e) => h.OnPointerUp(e));
        if (clickTarget is { IsAlive: true } click && FindHandler<IPointerClickHandler>(hit) == click)
            Send<IPointerClickHandler>(click, static (h, e) => h.OnPointerClick(e));
        if (data.Dragging)
        {
            Execute<IDropHandler>(hit, static (h, e) => h.OnDrop(e));
            if (dragTarget is { IsAlive: true } drag)
                Send<IEndDragHandler>(drag, static (h, e) => h.OnEndDrag(e));
        }
        UpdateHover(null);
        data.Dragging = false;
        data.PointerPress = data.PointerDrag = null;
        clickTarget = dragTarget = null;
    }

    /// <summary>Exits the elements no longer under the held pointer and enters the new ones.</summary>
    private void UpdateHover(Node? hit)
    {
        newHover.Clear();
        for (var n = hit; n != null; n = n.Parent)
            newHover.Add(n);
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            var n = hovered[i];
            if (!newHover.Contains(n) && n.IsAlive)
                Send<IPointerExitHandler>(n, static (h, e) => h.OnPointerExit(e));
        }
        for (var i = newHover.Count - 1; i >= 0; i--)
        {
            var n = newHover[i];
            if (!hovered.Contains(n))
                Send<IPointerEnterHandler>(n, static (h, e) => h.OnPointerEnter(e));
        }
        hovered.Clear();
        hovered.AddRange(newHover);
    }

    private static Node? FindHandler<T>(Node? from) where T : class
    {
        for (var n = from; n != null; n = n.Parent)
            if (HasHandler<T>(n))
                return n;
        return null;
    }

    private static bool HasHandler<T>(Node n) where T : class
    {
        foreach (var c in n.ComponentList)
            if (c is T && c.IsActiveAndEnabled)
                return true;
        return false;
    }

    /// <summary>Sends to the first node up the chain that handles it; returns that node.</summary>
    private Node? Execute<T>(Node? from, Action<T, PointerEventData> call) where T : class
    {
        var target = FindHandler<T>(from);
        if (target != null)
            Send(target, call);
        return target;
    }

    private void Send<T>(Node node, Action<T, PointerEventData> call) where T : class
    {
        var list = node.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not T handler || !list[i].IsActiveAndEnabled)
                continue;
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                world.ReportError(e);
            }
        }
    }
}
