using System.Collections;
using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>
/// The flight of a tile the computer draws: half a second along a quarter ellipse from near the left middle
/// of the play area up to its top middle, turning from upside down to upright on the way.
/// </summary>
public static class DrawFlight
{
    public const float Duration = 0.5f;

    /// <summary>
    /// The point at progress <paramref name="t"/> for a play area of <paramref name="area"/>: the point of the
    /// ellipse about the area's top-left corner (half-axes half its width and height) at an angle of
    /// 89 t − 89 degrees, seen from the area's centre.
    /// </summary>
    public static Vector2 Point(float t, Vector2 area)
    {
        var (a, b) = (area.X / 2, area.Y / 2);
        var theta = (89f * t - 89f) * MathF.PI / 180f;
        var tan = MathF.Tan(theta);
        var d = MathF.Sqrt(b * b + a * a * tan * tan);
        return new Vector2(-a + a * b / d, b + a * b * tan / d);
    }

    public static float Rotation(float t) => 180f - 180f * t;

    /// <summary>Flies <paramref name="tile"/> (centred in the play area's frame); <paramref name="arrived"/> once there.</summary>
    public static IEnumerator Run(Transform tile, Vector2 area, Action arrived)
    {
        var startTime = Time.GameTime;
        float t;
        do
        {
            yield return Wait.EndOfFrame;
            t = TileFlight.Progress(startTime, Duration);
            tile.LocalPosition = Point(t, area);
            tile.LocalRotation = Rotation(t);
        }
        while (t < 1f);
        arrived();
    }
}
