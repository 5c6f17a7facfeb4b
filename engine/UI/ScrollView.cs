using System.Numerics;

namespace BrainGames.Engine;

/// <summary>
/// Drags a content rectangle inside a viewport (this node unless set; give it a <see cref="RectClip"/>
/// and a graphic to catch drags). It glides on after a fling and springs back when pulled past an edge.
/// The content should be a child of the viewport.
/// </summary>
public sealed class ScrollView : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private RectTransform? viewport;
    private bool dragging;
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 lastPosition;
    private Vector2 springVelocity;

    public RectTransform? Content { get; set; }
    public RectTransform Viewport { get => viewport ?? Rect; set => viewport = value; }
    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }
    public bool Inertia { get; set; } = true;

    /// <summary>The share of the speed left after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>About how many seconds the spring takes back from past an edge.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity { get; private set; }

    public bool IsDragging => dragging;

    /// <summary>0 to 1 on each axis: x 0 shows the left end, y 1 shows the top.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content is null)
                return Vector2.Zero;
            var (min, max) = ContentBounds();
            var view = Viewport.Rect;
            return new Vector2(Normalized(view.XMin, min.X, max.X - min.X, view.Width),
                Normalized(view.YMin, min.Y, max.Y - min.Y, view.Height));
        }
        set
        {
            if (Content is null)
                return;
            var (min, max) = ContentBounds();
            var view = Viewport.Rect;
            var target = new Vector2(view.XMin - Math.Clamp(value.X, 0, 1) * Math.Max(0, max.X - min.X - view.Width),
                view.YMin - Math.Clamp(value.Y, 0, 1) * Math.Max(0, max.Y - min.Y - view.Height));
            var delta = Mask(target - min);
            Content.LocalPosition += delta;
            Velocity = Vector2.Zero;
        }
    }

    public void OnPointerDown(PointerEventData e) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (Content is null)
            return;
        dragging = true;
        pointerStart = Viewport.InverseTransformPoint(e.Position);
        contentStart = Content.LocalPosition;
        lastPosition = contentStart;
        Velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || Content is null)
            return;
        var pointer = Viewport.InverseTransformPoint(e.Position);
        var position = contentStart + Mask(pointer - pointerStart);
        Content.LocalPosition = position;
        // Past an edge the content follows the finger less and less.
        var over = Offset();
        var size = Viewport.Rect.Size;
        if (over != Vector2.Zero)
            Content.LocalPosition = position + over - new Vector2(Rubber(over.X, size.X), Rubber(over.Y, size.Y));
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    protected override void OnDisable()
    {
        dragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content is null)
            return;
        var dt = World.Time.UnscaledDeltaTime;
        if (dt <= 0)
            return;
        var position = Content.LocalPosition;
        if (dragging)
        {
            if (Inertia)
                Velocity = Vector2.Lerp(Velocity, (position - lastPosition) / dt, Math.Min(1f, dt * 10f));
            lastPosition = position;
            return;
        }
        var offset = Offset();
        var velocity = Velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            if (offset[axis] != 0)
            {
                var v = springVelocity[axis];
                var moved = SmoothDamp(position[axis], position[axis] + offset[axis], ref v, Elasticity, dt);
                springVelocity = Set(springVelocity, axis, v);
                position = Set(position, axis, moved);
                velocity = Set(velocity, axis, 0);
            }
            else if (Inertia && velocity[axis] != 0)
            {
                position = Set(position, axis, position[axis] + velocity[axis] * dt);
                var slowed = velocity[axis] * MathF.Pow(DecelerationRate, dt);
                velocity = Set(velocity, axis, MathF.Abs(slowed) < 1f ? 0 : slowed);
            }
        }
        Velocity = velocity;
        if (position != Content.LocalPosition)
            Content.LocalPosition = position;
    }

    /// <summary>How far the content must move to come back within the viewport (zero when it is).</summary>
    private Vector2 Offset()
    {
        var (min, max) = ContentBounds();
        var view = Viewport.Rect;
        var size = max - min;
        // Content smaller than the view keeps to the view's top-left.
        if (size.X < view.Width)
            max.X = min.X + view.Width;
        if (size.Y < view.Height)
            min.Y = max.Y - view.Height;
        var offset = Vector2.Zero;
        if (Horizontal)
            offset.X = min.X > view.XMin + 1e-3f ? view.XMin - min.X : max.X < view.XMax - 1e-3f ? view.XMax - max.X : 0;
        if (Vertical)
            offset.Y = max.Y < view.YMax - 1e-3f ? view.YMax - max.Y : min.Y > view.YMin + 1e-3f ? view.YMin - min.Y : 0;
        return offset;
    }

    /// <summary>The content's corners in the viewport's coordinates.</summary>
    private (Vector2 Min, Vector2 Max) ContentBounds()
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Content!.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Viewport.InverseTransformPoint(c);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    private static float Normalized(float viewMin, float contentMin, float contentSize, float viewSize)
    {
        var range = contentSize - viewSize;
        return range <= 1e-3f ? 0f : Math.Clamp((viewMin - contentMin) / range, 0f, 1f);
    }

    private static float Rubber(float over, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(over) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(over);

    private static Vector2 Set(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };

    /// <summary>A critically damped spring towards a target.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = Math.Max(1e-4f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        if (MathF.Abs(result - target) < 0.01f)
        {
            velocity = 0;
            return target;
        }
        return result;
    }
}
