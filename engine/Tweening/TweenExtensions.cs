using System.Numerics;

namespace BrainGames.Engine;

/// <summary>
/// Starts tweens on engine objects; each plays at once from the current value to the given end:
/// <list type="bullet">
/// <item><c>transform.MoveTo(world, s)</c>, <c>LocalMoveTo(local, s)</c>, <c>ScaleTo(vector or uniform, s)</c>,
/// <c>RotateTo(degrees, s)</c> (world z), <c>LocalRotateTo(degrees, s)</c>;</item>
/// <item><c>rect.AnchoredMoveTo(position, s)</c>, <c>rect.SizeTo(sizeDelta, s)</c>;</item>
/// <item><c>colored.ColorTo(color, s)</c>, <c>colored.FadeTo(alpha, s)</c> (images, sprites, labels: anything
/// <see cref="IColored"/>); <c>group.FadeTo(alpha, s)</c> (<see cref="CanvasGroup"/>);
/// <c>fillable.FillTo(amount, s)</c> (<see cref="IFillable"/>);</item>
/// <item>any real: <see cref="Tweens.To"/>.</item>
/// </list>
/// Chain the settings of <see cref="TweenSettings"/>, for example
/// <c>transform.LocalMoveTo(p, 0.2f).SetEase(Ease.OutSine).OnComplete(Done)</c>; <c>.From(value)</c> sets the
/// start instead of the current value. Rotations are not wrapped: 0 to 360 turns once round.
/// </summary>
public static class TweenExtensions
{
    public static Tweener MoveTo(this Transform transform, Vector2 position, float duration) =>
        Start(TweenProperty.Position, transform, Tweener.Pack(position), duration);

    public static Tweener LocalMoveTo(this Transform transform, Vector2 localPosition, float duration) =>
        Start(TweenProperty.LocalPosition, transform, Tweener.Pack(localPosition), duration);

    public static Tweener ScaleTo(this Transform transform, Vector2 scale, float duration) =>
        Start(TweenProperty.LocalScale, transform, Tweener.Pack(scale), duration);

    public static Tweener ScaleTo(this Transform transform, float uniformScale, float duration) =>
        transform.ScaleTo(new Vector2(uniformScale), duration);

    public static Tweener RotateTo(this Transform transform, float degrees, float duration) =>
        Start(TweenProperty.Rotation, transform, Tweener.Pack(degrees), duration);

    public static Tweener LocalRotateTo(this Transform transform, float degrees, float duration) =>
        Start(TweenProperty.LocalRotation, transform, Tweener.Pack(degrees), duration);

    public static Tweener AnchoredMoveTo(this RectTransform rect, Vector2 anchoredPosition, float duration) =>
        Start(TweenProperty.AnchoredPosition, rect, Tweener.Pack(anchoredPosition), duration);

    public static Tweener SizeTo(this RectTransform rect, Vector2 sizeDelta, float duration) =>
        Start(TweenProperty.SizeDelta, rect, Tweener.Pack(sizeDelta), duration);

    public static Tweener ColorTo(this IColored colored, Color color, float duration) =>
        Start(TweenProperty.Color, colored, Tweener.Pack(color), duration);

    /// <summary>Tweens only the alpha of the colour.</summary>
    public static Tweener FadeTo(this IColored colored, float alpha, float duration) =>
        Start(TweenProperty.Alpha, colored, Tweener.Pack(alpha), duration);

    public static Tweener FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Start(TweenProperty.GroupAlpha, group, Tweener.Pack(alpha), duration);

    public static Tweener FillTo(this IFillable fillable, float amount, float duration) =>
        Start(TweenProperty.Fill, fillable, Tweener.Pack(amount), duration);

    private static Tweener Start(TweenProperty property, object target, Vector4 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Tweens.Start(new Tweener(property, target, end, duration));
    }
}

/// <summary>
/// Fluent settings of any tween: <c>SetEase</c> (OutQuad unless set; a sequence runs linear),
/// <c>SetDelay</c> (seconds before the first round), <c>SetLoops(count, LoopType.Restart or Yoyo)</c> (count of
/// rounds, −1 for ever; a yoyo of 2 goes there and back), <c>SetUpdate(realTime)</c> / <c>UseRealTime()</c>,
/// <c>OnComplete</c>, <c>OnStep</c> (after each change), <c>SetTarget</c> (what per-target queries match).
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = MathF.Max(0f, seconds);
        return tween;
    }

    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        if (count < -1)
            throw new ArgumentOutOfRangeException(nameof(count), count, "Loops are −1 (for ever) or a count.");
        if (count < 0 && tween.Parent != null)
            throw new InvalidOperationException("A tween inside a sequence cannot loop for ever.");
        tween.Loops = count == 0 ? 1 : count;
        tween.LoopType = type;
        return tween;
    }

    /// <summary>True plays on real time, so a time scale of 0 (a pause) does not stop it.</summary>
    public static T SetUpdate<T>(this T tween, bool realTime) where T : Tween
    {
        tween.UsesRealTime = realTime;
        return tween;
    }

    public static T UseRealTime<T>(this T tween) where T : Tween => tween.SetUpdate(true);

    /// <summary>Adds a call made when the tween reaches its end (not when it is killed without completing).</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.Completed += callback;
        return tween;
    }

    public static T OnStep<T>(this T tween, Action callback) where T : Tween
    {
        tween.Stepped += callback;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }
}
