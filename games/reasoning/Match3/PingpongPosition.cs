using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.Match3;

/// <summary>Moves its object from one point to another and back for as long as it is shown, in its parent's units or the world's.</summary>
public sealed class PingpongPosition : Component
{
    private Tweener? loop;

    public Vector2 from;
    public Vector2 to;
    public float duration = 0.5f;
    public Ease easeType = Ease.InOutSine;
    public bool isLocal = true;

    protected override void OnEnable()
    {
        var move = isLocal ? Transform.LocalMoveTo(to, duration) : Transform.MoveTo(to, duration);
        loop = move.From(from).SetEase(easeType).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => loop?.Kill();
}
