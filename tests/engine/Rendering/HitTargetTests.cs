/*
 * Checks that a point on a quad's corner counts as inside and that a quad without area contains
 * nothing.
 */
using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Engine.Tests.Rendering;

public class HitTargetTests
{
    private sealed class Dummy : Component;

    /// <summary>
    /// The corners run round from bottom-left through top-left, centred on the origin.
    /// </summary>
    private static HitTarget Quad(float halfWidth, float halfHeight)
    {
        var node = new Node("t");
        var c = node.AddComponent<Dummy>();
        return new HitTarget(c, node, new Vector2(-halfWidth, -halfHeight), new Vector2(-halfWidth, halfHeight),
            new Vector2(halfWidth, halfHeight), new Vector2(halfWidth, -halfHeight), Interactable: true);
    }

    /// <summary>
    /// A quad collapsed to a point gives zero cross products everywhere, which a plain same-side
    /// test would take as inside, even for (50, 50).
    /// </summary>
    [Theory]
    [InlineData(10, 10, 0, 0, true)]
    [InlineData(10, 10, 10, -10, true)]
    [InlineData(10, 10, 11, 0, false)]
    [InlineData(0, 0, 0, 0, false)]
    [InlineData(0, 0, 50, 50, false)]
    [InlineData(0, 10, 0, 5, false)]
    public void A_point_is_inside_only_a_quad_with_area(float hw, float hh, float x, float y, bool inside)
    {
        _ = new World();
        Assert.Equal(inside, Quad(hw, hh).Contains(new Vector2(x, y)));
    }
}
