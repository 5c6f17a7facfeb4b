using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.Match3;

/// <summary>Swings an image's transparency from one value to another and back for as long as its object is shown.</summary>
public sealed class PingpongAlpha : Component
{
    private double shownAt;

    public float from;
    public float to = 1f;
    public float duration = 0.5f;
    public Ease easeType = Ease.InOutSine;
    public Image? mImage;

    protected override void Awake() => mImage ??= GetComponent<Image>();

    protected override void OnEnable()
    {
        shownAt = World.Time.GameTime;
        Show(from);
    }

    protected override void Update() => Show(from + (to - from) * Glide.PingPong(World.Time.GameTime - shownAt, duration, easeType));

    private void Show(float alpha) => mImage?.SetAlpha(alpha);
}
