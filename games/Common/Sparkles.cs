using System.Numerics;

namespace BrainGames.Games;

/// <summary>A short burst of sparkles from a point, for a right answer or a win; it clears itself away.</summary>
public sealed class Sparkles : TimedDestroy
{
    /// <param name="reach">About how far the sparkles fly, in canvas units.</param>
    public static void Burst(Node parent, Vector2 at, Color colour, int count = 10, float reach = 120f)
    {
        var burst = GameEffects.Sparkles(parent, "Sparkles", colour, count, new FloatRange(reach * 1.3f, reach * 2f),
            new FloatRange(0.4f, 0.6f));
        burst.Node.Rect.AnchoredPosition = at;
        burst.Node.AddComponent<Sparkles>().lifeTime_ = 0.8f;
    }
}
