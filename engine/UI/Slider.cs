/*
 * Turns pointer positions or assigned numbers into a value held between two bounds, and moves the
 * fill and handle to match. Presses and drags become a fraction of the rectangle, which goes
 * through NormalizedValue and Value to SetValue. Changes made that way raise the event; moving a
 * bound does not.
 */
using System.Numerics;

namespace BrainGames.Engine;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/> set by tapping or dragging along the node's
/// rectangle (left to right, or bottom to top). The fill stretches to the value and the handle sits on it.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler
{
    private float value;
    private float min;
    private float max = 1f;
    private RectTransform? fill;
    private RectTransform? handle;

    public event Action<float>? OnValueChanged;

    /// <summary>
    /// Clamps the current value again at once, so set both bounds before the value: 50 assigned
    /// while max is still 1 is stored as 1.
    /// </summary>
    public float Min { get => min; set { min = value; SetValue(this.value, notify: false); } }
    public float Max { get => max; set { max = value; SetValue(this.value, notify: false); } }
    public bool WholeNumbers { get; set; }
    public bool Vertical { get; set; }
    public bool Interactable { get; set; } = true;
    public RectTransform? FillRect { get => fill; set { fill = value; UpdateVisuals(); } }
    public RectTransform? HandleRect { get => handle; set { handle = value; UpdateVisuals(); } }

    public float Value
    {
        get => value;
        set => SetValue(value, notify: true);
    }

    public float NormalizedValue
    {
        // Reversed bounds work: min 10, max 0 and value 7.5 give 0.25. Equal bounds give 0 rather
        // than a division by zero.
        get => Math.Abs(max - min) < 1e-6f ? 0f : (value - min) / (max - min);
        set => Value = min + (max - min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float v) => SetValue(v, notify: false);

    protected override void Awake() => UpdateVisuals();

    public void OnPointerDown(PointerEventData e) => FollowPointer(e.Position);
    public void OnBeginDrag(PointerEventData e) => FollowPointer(e.Position);
    public void OnDrag(PointerEventData e) => FollowPointer(e.Position);

    private void FollowPointer(Vector2 screen)
    {
        if (!Interactable)
            return;
        var r = Rect.Rect;
        var local = Transform.InverseTransformPoint(screen);
        // With XMin -240 and width 480, a local x of 120 gives 0.75.
        var t = Vertical ? (local.Y - r.YMin) / Math.Max(1e-3f, r.Height) : (local.X - r.XMin) / Math.Max(1e-3f, r.Width);
        NormalizedValue = t;
    }

    private void SetValue(float v, bool notify)
    {
        var lo = Math.Min(min, max);
        var hi = Math.Max(min, max);
        // Math.Clamp would let NaN through, so the lower bound replaces it first.
        v = Math.Clamp(float.IsNaN(v) ? lo : v, lo, hi);
        if (WholeNumbers)
            v = MathF.Round(v);
        // Compared after rounding, so dragging within one whole step raises no event.
        var changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify)
            OnValueChanged?.Invoke(v);
    }

    private void UpdateVisuals()
    {
        var t = Math.Clamp(NormalizedValue, 0f, 1f);
        if (fill != null)
        {
            fill.AnchorMin = Vector2.Zero;
            fill.AnchorMax = Vertical ? new Vector2(1, t) : new Vector2(t, 1);
        }
        if (handle != null)
        {
            // Both anchors share t along the slider's axis and span the full breadth across it.
            handle.AnchorMin = Vertical ? new Vector2(0, t) : new Vector2(t, 0);
            handle.AnchorMax = Vertical ? new Vector2(1, t) : new Vector2(t, 1);
        }
    }
}
