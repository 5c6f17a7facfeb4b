using System.Numerics;

namespace BrainGames.Engine;

public static class Polygon2D
{
    /// <summary>The area of a closed polygon, positive when its corners run counter-clockwise (y up).</summary>
    public static float SignedArea(IReadOnlyList<Vector2> corners)
    {
        var sum = 0f;
        for (var i = 0; i < corners.Count; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum * 0.5f;
    }
}
