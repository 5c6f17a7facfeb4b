/*
 * Checks the shape of lines and trails by the quads they leave in world.Drawing after a frame.
 * WorldWithCamera supplies the camera that Bounds needs, and Bounds turns quad corners back into
 * world units, so expected values can be written as positions and widths. Corners V0 and V1 lie at
 * the start of a segment, V2 and V3 at its end. The trail tests move the node before each frame,
 * since a trail gathers its points as frames run.
 */
using System.Numerics;

namespace BrainGames.Engine.Tests.Effects;

public class LineAndTrailTests
{
    /// <summary>A world with a camera at the origin; 96 screen pixels per unit on the test screen.</summary>
    private static World WorldWithCamera()
    {
        var world = new World();
        new Node("camera").AddComponent<Camera>();
        return world;
    }

    /// <summary>
    /// Takes the smallest box around the corners of all quads drawn in the last frame. With nothing
    /// drawn, min stays at float.MaxValue and max at float.MinValue, so comparisons with real
    /// positions fail.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(World world)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var q in world.Drawing.Quads)
            foreach (var v in new[] { q.V0, q.V1, q.V2, q.V3 })
            {
                // Quad corners and ScreenToWorld count Y from opposite edges of the screen, hence
                // the flip by the screen height.
                var p = Camera.Main!.ScreenToWorld(new Vector2(v.Position.X, world.Screen.Height - v.Position.Y));
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        return (min, max);
    }

    /// <summary>
    /// A round cap adds half the width: 0.2 / 2 = 0.1, so the line from -1 to 1 covers -1.1 to 1.1.
    /// A flat cap adds nothing.
    /// </summary>
    [Theory]
    [InlineData(LineCap.Flat, 0f)]
    [InlineData(LineCap.Round, 0.1f)]
    public void A_straight_line_covers_its_length_and_width_and_round_caps_reach_past_the_ends(LineCap cap, float reach)
    {
        var world = WorldWithCamera();
        var line = new Node("line").AddComponent<LineRenderer>();
        line.SetPositions([new Vector2(-1, 0), new Vector2(1, 0)]);
        line.Width = 0.2f;
        line.Cap = cap;
        world.RunFrame(1 / 60f);

        var (min, max) = Bounds(world);
        Assert.Equal(-1f - reach, min.X, 0.01f);
        Assert.Equal(1f + reach, max.X, 0.01f);
        Assert.Equal(-0.1f, min.Y, 0.01f);
        Assert.Equal(0.1f, max.Y, 0.01f);
    }

    [Fact]
    public void A_gentle_bend_shares_a_mitred_corner_and_a_sharp_one_is_filled_round()
    {
        var world = WorldWithCamera();
        var line = new Node("line").AddComponent<LineRenderer>();
        line.Width = 0.2f;
        // The second segment turns by about 17 degrees, gentle enough for both quads to meet in
        // one mitred corner without extra geometry.
        line.SetPositions([new Vector2(-1, 0), new Vector2(0, 0), new Vector2(1, 0.3f)]);
        world.RunFrame(1 / 60f);
        Assert.Equal(2, world.Drawing.QuadCount);
        var first = world.Drawing.Quads[0];
        var second = world.Drawing.Quads[1];
        Assert.Equal(first.V3.Position, second.V0.Position);

        // Now the line turns back on itself by about 163 degrees, so the bend gets quads of its
        // own besides the two segments.
        line.SetPositions([new Vector2(-1, 0), new Vector2(0, 0), new Vector2(-1, 0.3f)]);
        world.RunFrame(1 / 60f);
        Assert.True(world.Drawing.QuadCount > 2, "a hairpin needs a round fill at the bend");
    }

    [Fact]
    public void Local_points_move_and_turn_with_the_node()
    {
        var world = WorldWithCamera();
        var line = new Node("line").AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.SetPositions([Vector2.Zero, new Vector2(1, 0)]);
        line.Width = 0.1f;
        line.Transform.Position = new Vector2(0.5f, 1);
        // Rotation is in degrees, counter-clockwise: the local point (1, 0) turns to (0, 1), and
        // the position (0.5, 1) then moves it to (0.5, 2).
        line.Transform.Rotation = 90;
        world.RunFrame(1 / 60f);

        var (min, max) = Bounds(world);
        Assert.Equal(0.5f, (min.X + max.X) / 2, 0.01f);
        Assert.Equal(1f, min.Y, 0.01f);
        Assert.Equal(2f, max.Y, 0.01f);
        Assert.Equal(new Vector2(0.5f, 2), line.WorldPosition(1), new Vector2Comparer(0.001f));
    }

    [Fact]
    public void Trail_points_older_than_its_time_are_dropped()
    {
        var world = WorldWithCamera();
        var trail = new Node("trail").AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.MinVertexDistance = 0.01f;
        for (var i = 0; i < 60; i++)
        {
            // A step of 0.05 exceeds MinVertexDistance, so a point is added in each frame. The
            // node moves 3 units a second, the factor used in the check of the oldest point.
            trail.Transform.Position = new Vector2(i * 0.05f, 0);
            world.RunFrame(1 / 60f);
        }
        // Half a second at 60 frames a second, one point a frame.
        Assert.InRange(trail.PointCount, 29, 31);
        Assert.True(trail.GetPoint(0).X > 59 * 0.05f - 0.55f * 3f, "the oldest point kept is recent");

        // The node now rests for longer than the trail's time, so the old points expire. The one
        // point left cannot span a quad.
        world.RunFor(0.6f);
        Assert.Equal(1, trail.PointCount);
        Assert.Equal(0, world.Drawing.QuadCount);
    }

    [Fact]
    public void A_trail_narrows_from_its_start_width_and_clear_forgets_it()
    {
        var world = WorldWithCamera();
        var trail = new Node("trail").AddComponent<TrailRenderer>();
        trail.StartWidth = 0.4f;
        trail.EndWidth = 0f;
        trail.Cap = LineCap.Flat;
        trail.Time = 1f;
        // Eleven frames of 0.05 s make 0.55 s, below the trail's time of 1 s, so no point expires
        // and quads[0] still starts at the oldest one.
        for (var i = 0; i <= 10; i++)
        {
            trail.Transform.Position = new Vector2(i * 0.1f, 0);
            world.RunFrame(0.05f);
        }
        var quads = world.Drawing.Quads;
        var newest = quads[^1];
        var oldest = quads[0];
        // Measures one end edge of a quad in world units. The Y difference is the full width only
        // because this trail runs along X, which makes its end edges vertical.
        float Height(Quad q, bool end) => MathF.Abs((end ? q.V3.Position.Y - q.V2.Position.Y : q.V0.Position.Y - q.V1.Position.Y)) / Camera.Main!.PixelsPerUnit;
        Assert.True(Height(newest, end: true) > 0.35f);
        Assert.True(Height(oldest, end: false) < Height(newest, end: true) * 0.6f);

        trail.Clear();
        world.RunFrame(1 / 60f);
        Assert.Equal(1, trail.PointCount);
    }

    /// <summary>
    /// Treats vectors closer than eps as equal. Such vectors may differ in every bit, so a hash of
    /// their values would break the rule that equal items share a hash; the constant keeps it.
    /// </summary>
    private sealed class Vector2Comparer(float eps) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < eps;
        public int GetHashCode(Vector2 v) => 0;
    }
}
