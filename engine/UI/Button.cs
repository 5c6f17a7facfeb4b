namespace BrainGames.Engine;

/// <summary>
/// A tappable control on a node with a <see cref="Graphic"/>. It clicks when released over itself after
/// being pressed on; while held over it is slightly darker and smaller. Not interactable, it shows dimmed.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IPointerStayHandler
{
    public static readonly Color PressedTint = new(0.85f, 0.85f, 0.85f);
    public static readonly Color DisabledTint = new(0.8f, 0.8f, 0.8f, 0.5f);
    public const float PressedScale = 0.95f;

    private bool interactable = true;
    private bool pressed;
    private bool over;
    private bool shrunk;
    private System.Numerics.Vector2 restScale;

    public event Action? OnClick;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value)
                pressed = over = false;
            Refresh();
        }
    }

    /// <summary>The graphic tinted by the button's state; the node's own graphic by default.</summary>
    public Graphic? TargetGraphic { get; set; }

    public bool IsPressed => pressed && over;

    protected override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        Refresh();
    }

    protected override void OnDisable()
    {
        pressed = over = false;
        Refresh();
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!interactable)
            return;
        pressed = over = true;
        Refresh();
    }

    public void OnPointerEnter(PointerEventData e)
    {
        over = pressed;
        Refresh();
    }

    public void OnPointerExit(PointerEventData e)
    {
        over = false;
        Refresh();
    }

    /// <summary>Once a scroll view around it takes the drag, the press is over.</summary>
    public void OnPointerStay(PointerEventData e)
    {
        if (pressed && e.Dragging)
        {
            pressed = over = false;
            Refresh();
        }
    }

    public void OnPointerUp(PointerEventData e)
    {
        pressed = over = false;
        Refresh();
    }

    public void OnPointerClick(PointerEventData e)
    {
        // A press that turned into a drag (of a scroll view around it) is not a tap.
        if (!interactable || e.Dragging)
            return;
        OnClick?.Invoke();
    }

    /// <summary>Clicks as a tap would (keyboard shortcuts, tests of scenes).</summary>
    public void Click()
    {
        if (interactable && IsActiveAndEnabled)
            OnClick?.Invoke();
    }

    private void Refresh()
    {
        if (TargetGraphic != null)
            TargetGraphic.StateTint = !interactable ? DisabledTint : IsPressed ? PressedTint : Color.White;
        if (IsPressed && !shrunk)
        {
            restScale = Transform.LocalScale;
            Transform.LocalScale = restScale * PressedScale;
            shrunk = true;
        }
        else if (!IsPressed && shrunk)
        {
            Transform.LocalScale = restScale;
            shrunk = false;
        }
    }
}
