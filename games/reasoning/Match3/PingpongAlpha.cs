using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.Match3;

/// <summary>Swings an image's transparency from one value to another and back for as long as its object is shown.</summary>
public sealed class PingpongAlpha : Component
{
    private Tweener? loop;

    public float from;
    public float to = 1f;
    public float duration = 0.5f;
    public Ease easeType = Ease.InOutSine;
    public Image? mImage;

    protected override void Awake() => mImage ??= GetComponent<Image>();

    protected override void OnEnable()
    {
        if (mImage != null)
            loop = mImage.FadeTo(to, duration).From(from).SetEase(easeType).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => loop?.Kill();
}
