using System.Numerics;

namespace BrainGames.Games.Coordination.DrawGame;

/// <summary>A piece of a stroke between two of its points, with its own along and up directions.</summary>
public readonly record struct LineSegment(Vector2 From, Vector2 To)
{
    public Vector2 Centre => (From + To) / 2f;
    public float Length => Vector2.Distance(From, To);
    /// <summary>The unit vector from <see cref="From"/> to <see cref="To"/>.</summary>
    public Vector2 Direction => Vector2.Normalize(To - From);
    /// <summary>The unit vector a quarter turn counter-clockwise of <see cref="Direction"/>.</summary>
    public Vector2 Up => new(-Direction.Y, Direction.X);
    /// <summary>The segment's angle in degrees, counter-clockwise from the x axis.</summary>
    public float Angle => MathF.Atan2(To.Y - From.Y, To.X - From.X) * (180f / MathF.PI);
}

/// <summary>
/// The three rays that look for what a new segment runs into: one along its middle and one along each edge,
/// all starting half a segment behind it and reaching the finger.
/// </summary>
public readonly record struct SegmentRays(Vector2 Centre, Vector2 FirstSide, Vector2 SecondSide, Vector2 Direction, float Length);

/// <summary>The line-drawing game's rules, free of any scene: the field, the level choice, the lines' geometry and the loss by leaving the view.</summary>
public static class DrawGameRules
{
    /// <summary>The play field in world units, its middle at the origin; every level is laid out in it.</summary>
    public static readonly Vector2 FieldSize = new(6f, 10.5f);
    public static Vector2 FieldMin => -FieldSize / 2f;
    public static Vector2 FieldMax => FieldSize / 2f;

    /// <summary>A drawn line's thickness, and its segments' box height.</summary>
    public const float LineWidth = 0.1f;
    /// <summary>How far past the view's sides and bottom, as a share of the view, a ball is lost.</summary>
    public const float ViewMargin = 0.015f;
    /// <summary>Past the last level, a level from this number to the last is drawn.</summary>
    public const int RandomFrom = 30;

    /// <summary>
    /// The level number a stored level index asks for: the next one, and past the last a level drawn at random
    /// from <see cref="RandomFrom"/> to the last, both included (from the first when there are fewer).
    /// </summary>
    public static int WantedLevel(int storedIndex, int count, Rng rng)
    {
        if (count < 1)
            return 1;
        var wanted = Math.Max(1, storedIndex + 1);
        return wanted <= count ? wanted : rng.NextInt(count >= RandomFrom ? RandomFrom : 1, count + 1);
    }

    /// <summary>
    /// The level numbered <paramref name="wanted"/>; when no level carries that number, the nearest below it, else
    /// the first above it, so a gap in the list never leaves an empty field. Null only for an empty list.
    /// </summary>
    public static LevelData? Choose(IReadOnlyList<LevelData> levels, int wanted)
    {
        LevelData? below = null, above = null;
        foreach (var level in levels)
        {
            if (level.levelNumber == wanted)
                return level;
            if (level.levelNumber < wanted && (below is null || level.levelNumber > below.levelNumber))
                below = level;
            if (level.levelNumber > wanted && (above is null || level.levelNumber < above.levelNumber))
                above = level;
        }
        return below ?? above;
    }

    /// <summary>The rays of the newest segment <paramref name="segment"/>, reaching the finger at <paramref name="pointer"/>.</summary>
    public static SegmentRays Rays(LineSegment segment, Vector2 pointer)
    {
        var d = segment.Direction;
        var back = segment.Centre - d * segment.Length;
        var side = segment.Up * (LineWidth / 2f);
        return new SegmentRays(back, back + side, back - side, d, Vector2.Distance(back, pointer));
    }

    /// <summary>Where a world point stands across the field: (0, 0) its lower left corner, (1, 1) its upper right.</summary>
    public static Vector2 Viewport(Vector2 world) => (world - FieldMin) / FieldSize;

    /// <summary>A ball at this viewport point has left at a side or at the bottom; above the top it may still fall back.</summary>
    public static bool IsOutOfView(Vector2 viewport) =>
        viewport.X < -ViewMargin || viewport.X > 1f + ViewMargin || viewport.Y < -ViewMargin;

    /// <summary>The turn of a rotation about the screen's axis, in degrees, counter-clockwise.</summary>
    public static float AngleOf(Quaternion rotation) => 2f * MathF.Atan2(rotation.Z, rotation.W) * (180f / MathF.PI);

    /// <summary>A rotation about the screen's axis by <paramref name="degrees"/>.</summary>
    public static Quaternion Rotation(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));
}
