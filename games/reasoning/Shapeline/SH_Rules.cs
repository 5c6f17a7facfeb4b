using System.Numerics;

namespace BrainGames.Games.Reasoning.Shapeline;

/// <summary>What a marker does when the finger presses it, enters it or stays on it.</summary>
public enum SH_MarkerAnswer
{
    None,
    /// <summary>Marker 1 pressed before anything else: the line starts there.</summary>
    Start,
    /// <summary>The next marker reached: its segment is fixed.</summary>
    Reached,
    /// <summary>A marker out of turn.</summary>
    Wrong,
}

/// <summary>
/// The outline game's rules, free of any scene: the reduction of a picture's outline to its corners, the
/// markers those corners become, which marker may be reached when, and the check that a picture can be traced.
/// </summary>
public static class SH_Rules
{
    /// <summary>How far, in the picture's units, a point may stray from a straight stretch and still be dropped.</summary>
    public const float Tolerance = 0.05f;

    /// <summary>
    /// Distances closer than this (a fifth of a picture's pixel) count as equal, so that of the points along an
    /// edge parallel to a chord the earliest is kept (its corner), not the one rounding favours: over the short
    /// first chord rounding reaches some hundred-thousandths.
    /// </summary>
    public const float TieMargin = 1e-3f;

    /// <summary>The fewest and most markers a picture may have: fewer is no outline to trace, more no longer reads.</summary>
    public const int MinMarkers = 3, MaxMarkers = 20;

    /// <summary>
    /// Douglas–Peucker over an outline whose last point closes back onto the first: the first and last points
    /// are kept, points equal to the first are skipped from the end, and each stretch keeps its farthest point
    /// while that lies more than the tolerance from the stretch's chord. The kept points come back in order.
    /// </summary>
    public static List<Vector2>? DouglasPeuckerReduction(List<Vector2>? Points, float Tolerance)
    {
        if (Points is null)
            return null;
        if (Points.Count < 3)
            return Points;
        var n = Points.Count;
        var keep = new List<int> { 0, n - 1 };
        var last = n - 1;
        while (last > 0 && Points[0] == Points[last])
            last--;
        DouglasPeuckerReduction(Points, 0, last, Tolerance, keep);
        keep.Sort();
        return keep.ConvertAll(i => Points[i]);
    }

    /// <summary>The step over one stretch: its farthest point (the earliest of equals) is kept and both sides are reduced in turn.</summary>
    public static void DouglasPeuckerReduction(List<Vector2> points, int firstPoint, int lastPoint, float tolerance, List<int> pointIndexsToKeep)
    {
        while (firstPoint < lastPoint)
        {
            var max = 0f;
            var farthest = 0;
            for (var index = firstPoint; index < lastPoint; index++)
            {
                var d = PerpendicularDistance(points[firstPoint], points[lastPoint], points[index]);
                if (d > max + TieMargin)
                {
                    max = d;
                    farthest = index;
                }
            }
            if (farthest == 0 || !(max > tolerance))
                return;
            pointIndexsToKeep.Add(farthest);
            DouglasPeuckerReduction(points, firstPoint, farthest, tolerance, pointIndexsToKeep);
            firstPoint = farthest;
        }
    }

    /// <summary>
    /// The distance of a point from the line through two others, by the area of their triangle over its base.
    /// When the two points coincide there is no line, and the distance is the one to that point.
    /// </summary>
    public static float PerpendicularDistance(Vector2 Point1, Vector2 Point2, Vector2 Point)
    {
        var area = MathF.Abs(0.5f * (Point1.X * Point2.Y + Point2.X * Point.Y + Point.X * Point1.Y
            - Point2.X * Point1.Y - Point.X * Point2.Y - Point1.X * Point.Y));
        var bottom = MathF.Sqrt((Point1.X - Point2.X) * (Point1.X - Point2.X) + (Point1.Y - Point2.Y) * (Point1.Y - Point2.Y));
        if (bottom == 0f)
            return Vector2.Distance(Point1, Point);
        return area / bottom * 2f;
    }

    /// <summary>The markers of an outline: its reduced corners, less the last, which closes back onto the first.</summary>
    public static List<Vector2> Markers(List<Vector2> outline, float tolerance = Tolerance)
    {
        var reduced = DouglasPeuckerReduction(outline, tolerance)!;
        return reduced.GetRange(0, Math.Max(0, reduced.Count - 1));
    }

    /// <summary>Marker <paramref name="id"/> (from 0) pressed while <paramref name="nextId"/> is the next to reach.</summary>
    public static SH_MarkerAnswer OnPress(int id, int nextId) =>
        id == 0 && nextId == 0 ? SH_MarkerAnswer.Start : id != 0 && id != nextId ? SH_MarkerAnswer.Wrong : SH_MarkerAnswer.None;

    /// <summary>The held finger entering a marker: out of turn it is wrong (marker 1 only starts on a press).</summary>
    public static SH_MarkerAnswer OnEnter(int id, int nextId) => id != 0 && id != nextId ? SH_MarkerAnswer.Wrong : SH_MarkerAnswer.None;

    /// <summary>The held finger on a marker: the next one is reached.</summary>
    public static SH_MarkerAnswer OnStay(int id, int nextId) => id != 0 && id == nextId ? SH_MarkerAnswer.Reached : SH_MarkerAnswer.None;

    /// <summary>The length of the outline through the markers, back to the first.</summary>
    public static float Perimeter(IReadOnlyList<Vector2> markers)
    {
        var sum = 0f;
        for (var i = 0; i < markers.Count; i++)
            sum += Vector2.Distance(markers[i], markers[(i + 1) % markers.Count]);
        return sum;
    }

    /// <summary>
    /// Why a picture's markers cannot be traced fairly, or null: too few or too many, two so close that their
    /// discs overlap, or one so close to a stretch it is not an end of that a finger on the stretch would touch it.
    /// </summary>
    public static string? Problem(IReadOnlyList<Vector2> markers, float clearance)
    {
        if (markers.Count is < MinMarkers or > MaxMarkers)
            return $"{markers.Count} markers, outside {MinMarkers} to {MaxMarkers}";
        for (var i = 0; i < markers.Count; i++)
            for (var j = i + 1; j < markers.Count; j++)
                if (Vector2.Distance(markers[i], markers[j]) < clearance)
                    return $"markers {i + 1} and {j + 1} are {Vector2.Distance(markers[i], markers[j]):0.###} apart, under {clearance:0.###}";
        // The stretches the player slides along, 1 to 2 up to N - 1 to N.
        for (var s = 0; s + 1 < markers.Count; s++)
            for (var k = 0; k < markers.Count; k++)
            {
                if (k == s || k == s + 1)
                    continue;
                var d = DistanceToStretch(markers[k], markers[s], markers[s + 1]);
                if (d < clearance)
                    return $"marker {k + 1} is {d:0.###} from the stretch from {s + 1} to {s + 2}, under {clearance:0.###}";
            }
        return null;
    }

    private static float DistanceToStretch(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
