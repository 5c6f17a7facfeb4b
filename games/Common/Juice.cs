using System.Numerics;

namespace BrainGames.Games;

/// <summary>Small motions the memory games share: a shake on a miss, a pop on a tap, a pop-in on appearing.</summary>
public static class Juice
{
    /// <summary>Shakes a rectangle side to side around where it rests.</summary>
    public static void Shake(RectTransform rect, float amplitude = 18f, float duration = 0.32f)
    {
        Tweens.Kill(rect, complete: true);
        var rest = rect.AnchoredPosition;
        var step = duration / 6f;
        var sequence = Tweens.Sequence();
        for (var i = 0; i < 5; i++)
        {
            var side = (i % 2 == 0 ? 1f : -1f) * amplitude * (1f - i / 5f);
            sequence.Append(rect.AnchoredMoveTo(rest + new Vector2(side, 0), step).SetEase(Ease.InOutSine));
        }
        sequence.Append(rect.AnchoredMoveTo(rest, step));
        sequence.SetTarget(rect);
    }

    /// <summary>A quick squash and back, for a tapped piece.</summary>
    public static void Pop(Transform transform, float scale = 0.9f)
    {
        Tweens.Kill(transform, complete: true);
        var sequence = Tweens.Sequence()
            .Append(transform.ScaleTo(scale, 0.08f).SetEase(Ease.OutQuad))
            .Append(transform.ScaleTo(1f, 0.22f).SetEase(Ease.OutBack));
        sequence.SetTarget(transform);
    }

    /// <summary>Grows a piece from nothing to its size after a delay.</summary>
    public static void PopIn(Transform transform, float delay, float scale = 1f)
    {
        Tweens.Kill(transform);
        // Not quite zero: a rectangle of no size cannot be hit-tested reliably.
        transform.LocalScale = new Vector2(0.01f);
        transform.ScaleTo(scale, 0.3f).SetEase(Ease.OutBack).SetDelay(delay);
    }

    /// <summary>Shows a mark or effect with a springy pop.</summary>
    public static void Show(Node node, float scale = 1f)
    {
        node.SetActive(true);
        PopIn(node.Transform, 0f, scale);
    }
}
