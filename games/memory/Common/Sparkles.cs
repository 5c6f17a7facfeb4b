/*
 * Creates the images at one point and gives each a move, a shrink and a fade of 0.55 s; the end of
 * the fade destroys the node.
 */
using System.Numerics;
using BrainGames.Engine;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Memory;

/// <summary>A short burst of sparkles flying out from a point and fading, for a right answer or a win.</summary>
public static class Sparkles
{
    public static void Burst(Node parent, Vector2 at, Color colour, int count = 10, float reach = 120f, float size = 44f)
    {
        for (var i = 0; i < count; i++)
        {
            // Each spark starts from its own sector: 10 sparks stand 36 degrees apart, each
            // shifted by up to 21.6, so neighbours never swap places.
            var angle = MathF.Tau * (i + Rand.Value * 0.6f) / count;
            var spark = Ui.Image(parent, FxArt.Sparkle(), colour, new Vector2(size), "Sparkle");
            spark.RaycastTarget = false;
            spark.Rect.Place(Anchors.Center, new Vector2(size), at);
            var target = at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach * (0.7f + 0.3f * Rand.Value);
            spark.Rect.AnchoredMoveTo(target, 0.55f).SetEase(Ease.OutQuad);
            spark.Transform.ScaleTo(0.3f, 0.55f).SetEase(Ease.InQuad);
            spark.FadeTo(0f, 0.55f).SetEase(Ease.InQuad).OnComplete(spark.Node.Destroy);
        }
    }
}
