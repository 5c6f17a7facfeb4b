/*
 * Pop switches the component on, and Update swells the node along half a sine wave until Duration
 * has passed, then switches it off.
 */
using System.Numerics;

namespace BrainGames.Games.Coordination.StarLine;

/// <summary>A touched dot swells and settles back; it runs only while it pops.</summary>
public sealed class DotPop : Component
{
    public const float Swell = 1.35f, Duration = 0.3f;

    private float elapsed;

    public void Pop()
    {
        // A pop during another starts again from the beginning.
        elapsed = 0f;
        Enabled = true;
    }

    protected override void Awake() => Enabled = false;

    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        var k = elapsed / Duration;
        if (k >= 1f)
        {
            Transform.LocalScale = Vector2.One;
            Enabled = false;
            return;
        }
        // Halfway, at 0.15 s, the sine is 1 and the scale 1.35.
        Transform.LocalScale = new Vector2(1f + (Swell - 1f) * MathF.Sin(MathF.PI * k));
    }
}
