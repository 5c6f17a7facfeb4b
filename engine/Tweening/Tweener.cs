/*
 * Animates one value of a target object, or one reached through a getter and setter, by carrying
 * every kind of value in a Vector4 so that a single interpolation serves them all. The constructor
 * stores the end value; the base class then calls Begin once when the delay is over and Evaluate
 * at each step, which eases the fraction and passes the mix to Write. Read and Write choose by the
 * same property and cast Target, so Target must keep the type that property expects.
 */
using System.Numerics;

namespace BrainGames.Engine;

/// <summary>The one value a <see cref="Tweener"/> changes.</summary>
internal enum TweenProperty
{
    LocalPosition,
    Position,
    LocalScale,
    LocalRotation,
    Rotation,
    Color,
    Alpha,
    GroupAlpha,
    Fill,
    AnchoredPosition,
    SizeDelta,
    /// <summary>
    /// Handled by the default arms of Read and Write, which need both delegates to be non-null;
    /// Tweens.To checks them.
    /// </summary>
    Custom,
}

/// <summary>
/// A tween of one value from its start (read when the delay is over, or set with <c>From</c>) to an end value.
/// Values pass the end on overshooting curves (Back, Elastic).
/// </summary>
public sealed class Tweener : Tween
{
    private readonly TweenProperty property;
    private readonly Func<float>? getter;
    private readonly Action<float>? setter;
    private readonly Vector4 to;
    private Vector4 from;
    private bool hasFrom;

    internal Tweener(TweenProperty property, object target, Vector4 to, float duration,
        Func<float>? getter = null, Action<float>? setter = null) : base(duration)
    {
        this.property = property;
        this.to = to;
        this.getter = getter;
        this.setter = setter;
        Target = target;
        // Tweens.Start picks the world from this node, and its destruction ends the tween. Other
        // targets, such as the bare setter Tweens.To falls back on, give null and play in the
        // current world.
        OwnerNode = target switch
        {
            Node node => node,
            Component component => component.Node,
            Transform transform => transform.Node,
            _ => null,
        };
    }

    /// <summary>Starts from this value instead of the current one, and shows it at once.</summary>
    public Tweener From(float value) => SetFrom(Pack(value));

    public Tweener From(Vector2 value) => SetFrom(Pack(value));

    public Tweener From(Color value) => SetFrom(Pack(value));

    private Tweener SetFrom(Vector4 value)
    {
        // Written at once, so the value shows even during a delay; hasFrom then keeps Begin from
        // replacing it.
        from = value;
        hasFrom = true;
        Write(value);
        return this;
    }

    protected override void Begin()
    {
        // Reading this late picks up what earlier tweens did to the target. Later rounds and
        // rewinds reuse the same start.
        if (!hasFrom)
            from = Read();
    }

    internal override void Evaluate(int round, float fraction, bool backward)
    {
        // GoTo has already mirrored the fraction of a yoyo's return round, so backward is not
        // needed here. From 10 to 20, an eased 0.5 gives 15 and an overshooting 1.1 gives 21.
        var eased = Easing.Evaluate(Ease, fraction);
        // The ends are written as given, free of rounding.
        Write(eased == 1f ? to : eased == 0f ? from : from + (to - from) * eased);
    }

    private Vector4 Read() => property switch
    {
        TweenProperty.LocalPosition => Pack(((Transform)Target!).LocalPosition),
        TweenProperty.Position => Pack(((Transform)Target!).Position),
        TweenProperty.LocalScale => Pack(((Transform)Target!).LocalScale),
        TweenProperty.LocalRotation => Pack(((Transform)Target!).LocalRotation),
        TweenProperty.Rotation => Pack(((Transform)Target!).Rotation),
        TweenProperty.Color => Pack(((IColored)Target!).Color),
        TweenProperty.Alpha => Pack(((IColored)Target!).Color.A),
        TweenProperty.GroupAlpha => Pack(((CanvasGroup)Target!).Alpha),
        TweenProperty.Fill => Pack(((IFillable)Target!).FillAmount),
        TweenProperty.AnchoredPosition => Pack(((RectTransform)Target!).AnchoredPosition),
        TweenProperty.SizeDelta => Pack(((RectTransform)Target!).SizeDelta),
        _ => Pack(getter!()),
    };

    private void Write(Vector4 v)
    {
        var xy = new Vector2(v.X, v.Y);
        switch (property)
        {
            case TweenProperty.LocalPosition: ((Transform)Target!).LocalPosition = xy; break;
            case TweenProperty.Position: ((Transform)Target!).Position = xy; break;
            case TweenProperty.LocalScale: ((Transform)Target!).LocalScale = xy; break;
            case TweenProperty.LocalRotation: ((Transform)Target!).LocalRotation = v.X; break;
            case TweenProperty.Rotation: ((Transform)Target!).Rotation = v.X; break;
            case TweenProperty.Color: ((IColored)Target!).Color = new Color(v.X, v.Y, v.Z, v.W); break;
            case TweenProperty.Alpha:
                // The colour is read afresh at each step, so changes made meanwhile to red, green
                // and blue are kept.
                var colored = (IColored)Target!;
                colored.Color = colored.Color.WithAlpha(v.X);
                break;
            case TweenProperty.GroupAlpha: ((CanvasGroup)Target!).Alpha = v.X; break;
            case TweenProperty.Fill: ((IFillable)Target!).FillAmount = v.X; break;
            case TweenProperty.AnchoredPosition: ((RectTransform)Target!).AnchoredPosition = xy; break;
            case TweenProperty.SizeDelta: ((RectTransform)Target!).SizeDelta = xy; break;
            default: setter!(v.X); break;
        }
    }

    internal static Vector4 Pack(float value) => new(value, 0, 0, 0);
    internal static Vector4 Pack(Vector2 value) => new(value, 0, 0);
    /// <summary>
    /// The order must match the Color built in Write.
    /// </summary>
    internal static Vector4 Pack(Color value) => new(value.R, value.G, value.B, value.A);
}
