using System.Collections;
using System.Numerics;

namespace BrainGames.Games.Memory.CorrectSide;

/// <summary>A queue item: its picture and side, the move it is making, and the front item's glow and growth.</summary>
public sealed class CS_Item : Component
{
    public const float QueueScale = 0.55f, FrontScale = 0.9f, SmoothTime = 0.2f;

    public CS_Side side_;
    public int index_;
    public Image renderer_ = null!;
    public Vector2 startScale_, startPosition_, targetScale_, targetPosition_;
    public bool failed_;
    public float targetScaleSelected;
    public Node? brillo;
    public Vector2 speed;
    public bool makeBigBool;
    private Routine? grow;

    protected override void OnEnable()
    {
        if (makeBigBool)
            MakeBig();
    }

    /// <summary>Makes this the front item; one grow routine at a time, however often it is called.</summary>
    public void MakeBig()
    {
        makeBigBool = true;
        targetScaleSelected = FrontScale;
        if (Node.ActiveInHierarchy && grow is not { IsDone: false })
            grow = StartRoutine(MakeBigCo());
    }

    private IEnumerator MakeBigCo()
    {
        brillo?.SetActive(true);
        yield return null;
        var target = new Vector2(targetScaleSelected, targetScaleSelected);
        // Until the spring has settled on the front scale; then it stays there.
        while (Vector2.Distance(Transform.LocalScale, target) > 0.002f || speed.Length() > 0.01f)
        {
            Transform.LocalScale = MathUtil.SmoothDamp(Transform.LocalScale, target, ref speed, SmoothTime, float.PositiveInfinity, Time.DeltaTime);
            yield return null;
        }
        Transform.LocalScale = target;
        speed = Vector2.Zero;
    }

    /// <summary>Sent to the wrong side: it drops away, turning and fading, and is gone.</summary>
    public void Fall()
    {
        failed_ = true;
        brillo?.SetActive(false);
        var rect = Node.Rect;
        rect.AnchoredMoveTo(rect.AnchoredPosition + new Vector2(0, -700), 0.8f).SetEase(Ease.InQuad).OnComplete(Node.Destroy);
        Transform.LocalRotateTo(Rand.Range(0, 2) == 0 ? 80f : -80f, 0.8f);
        renderer_.FadeTo(0f, 0.8f).SetEase(Ease.InQuad);
    }
}
