using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.Match3;

/// <summary>Moves its object from one point to another and back for as long as it is shown, in its parent's units or the world's.</summary>
public sealed class PingpongPosition : Component
{
    private double shownAt;

    public Vector2 from;
    public Vector2 to;
    public float duration = 0.5f;
    public Ease easeType = Ease.InOutSine;
    public bool isLocal = true;

    protected override void OnEnable()
    {
        shownAt = World.Time.GameTime;
        Put(from);
    }

    protected override void Update() => Put(Vector2.Lerp(from, to, Glide.PingPong(World.Time.GameTime - shownAt, duration, easeType)));

    private void Put(Vector2 position)
    {
        if (isLocal)
            Transform.LocalPosition = position;
        else
            Transform.Position = position;
    }
}
