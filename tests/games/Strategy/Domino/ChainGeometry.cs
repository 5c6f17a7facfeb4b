using System.Numerics;
using BrainGames.Games.Strategy.Domino;

namespace BrainGames.Games.Tests.Strategy.Domino;

/// <summary>
/// Where a laid tile's halves are, worked out from its turn alone: unturned, half A is the upper square of an
/// upright tile, and a turn of θ carries it round counter-clockwise.
/// </summary>
internal static class ChainGeometry
{
    public static Rect Square(Vector2 centre) => new(centre - new Vector2(50, 50), new Vector2(100, 100));

    public static Vector2 HalfCentre(LaidPiece p, bool halfA)
    {
        var a = p.Rotation * MathF.PI / 180f;
        var up = new Vector2(-50 * MathF.Sin(a), 50 * MathF.Cos(a));
        return p.Position + (halfA ? up : -up);
    }

    public static Rect Body(LaidPiece p)
    {
        var a = HalfCentre(p, true);
        var b = HalfCentre(p, false);
        var min = Vector2.Min(a, b) - new Vector2(50, 50);
        var max = Vector2.Max(a, b) + new Vector2(50, 50);
        return new Rect(Round(min), Round(max - min));
    }

    /// <summary>The part of a tile that meets its neighbour showing <paramref name="value"/>: a double meets with its whole side.</summary>
    public static Rect Joint(LaidPiece p, int value) =>
        p.isTraversed ? Body(p) : Square(Round(HalfCentre(p, p.values_.A == value)));

    /// <summary>Two rectangles that do not overlap and share a stretch of an edge.</summary>
    public static bool Touch(Rect a, Rect b)
    {
        var overlapX = Math.Min(a.XMax, b.XMax) - Math.Max(a.XMin, b.XMin);
        var overlapY = Math.Min(a.YMax, b.YMax) - Math.Max(a.YMin, b.YMin);
        return (Near(overlapX, 0) && overlapY > 1) || (Near(overlapY, 0) && overlapX > 1);
    }

    public static bool Overlap(Rect a, Rect b) =>
        Math.Min(a.XMax, b.XMax) - Math.Max(a.XMin, b.XMin) > 0.01f && Math.Min(a.YMax, b.YMax) - Math.Max(a.YMin, b.YMin) > 0.01f;

    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.01f;

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));
}
