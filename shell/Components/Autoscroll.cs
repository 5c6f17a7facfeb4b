using System.Numerics;

namespace BrainGames.Shell;

/// <summary>Slides its panel in from above: it starts 342 units up and moves down to its place.</summary>
public sealed class Autoscroll : Component
{
    public const float StartHeight = 342f;

    /// <summary>Units per second of game time.</summary>
    public float speed = 10f;
    public bool stop;

    protected override void Start() => Rect.AnchoredPosition = new Vector2(0, StartHeight);

    protected override void Update()
    {
        if (stop)
            return;
        var rect = Rect;
        rect.AnchoredPosition = MoveTowards(rect.AnchoredPosition, Vector2.Zero, speed * Time.DeltaTime);
        if (rect.AnchoredPosition.Y == 0)
            stop = true;
    }

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var delta = to - from;
        var distance = delta.Length();
        return distance <= maxStep || distance == 0 ? to : from + delta / distance * maxStep;
    }
}
