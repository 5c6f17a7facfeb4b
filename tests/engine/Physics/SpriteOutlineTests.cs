/*
 * Checks that SpriteOutline.Trace turns the painted pixels of a sprite into polygons in world
 * units, and that a polygon collider can be filled from the same sprite. Painted supplies the
 * pictures, and Polygon2D.SignedArea measures the traced paths.
 */
using System.Numerics;
using SkiaSharp;

namespace BrainGames.Engine.Tests.Physics;

public class SpriteOutlineTests
{
    /// <summary>
    /// 100 pixels make one unit and the pivot is the centre, with y pointing up. Pixel (10, 90) of
    /// a 100 x 100 picture therefore becomes (-0.4, -0.4).
    /// </summary>
    private static Sprite Painted(Action<SKCanvas, SKPaint> paint, int size = 100) =>
        new(Painter.Paint(size, size, c =>
        {
            using var p = new SKPaint { Color = SKColors.White, IsAntialias = true };
            paint(c, p);
        }), pixelsPerUnit: 100);

    [Fact]
    public void A_filled_circle_outlines_to_its_area()
    {
        var sprite = Painted((c, p) => c.DrawCircle(50, 50, 40, p));
        var paths = SpriteOutline.Trace(sprite, tolerance: 0.01f);
        var circle = Assert.Single(paths);
        Assert.Equal(MathF.PI * 0.4f * 0.4f, Polygon2D.SignedArea(circle), 0.015f);
        // The range demands enough points to look round, but far fewer than one for each edge
        // pixel.
        Assert.InRange(circle.Length, 12, 60);
        Assert.All(circle, p => Assert.Equal(0.4f, p.Length(), 0.03f));
    }

    [Fact]
    public void An_L_shape_keeps_its_six_corners_around_the_pivot()
    {
        // 60 x 20 bar along the bottom and a 20 x 60 bar up the left, in a 100 x 100 picture.
        var sprite = Painted((c, p) =>
        {
            p.IsAntialias = false;
            c.DrawRect(10, 70, 60, 20, p);
            c.DrawRect(10, 30, 20, 40, p);
        });
        // The bars touch along pixel row 70, so they must merge into one path.
        var l = Assert.Single(SpriteOutline.Trace(sprite, tolerance: 0.005f));
        Assert.Equal(6, l.Length);
        Assert.Equal(0.6f * 0.2f + 0.2f * 0.4f, Polygon2D.SignedArea(l), 0.001f);
        // These are pixels (10, 90) and (10, 30), the two ends of the L's left edge.
        Assert.Contains(l, p => Vector2.Distance(p, new Vector2(-0.4f, -0.4f)) < 0.001f);
        Assert.Contains(l, p => Vector2.Distance(p, new Vector2(-0.4f, 0.2f)) < 0.001f);
    }

    [Fact]
    public void Separate_blobs_give_separate_outlines_largest_first_and_feed_a_polygon_collider()
    {
        var world = new World();
        var sprite = Painted((c, p) =>
        {
            c.DrawCircle(30, 30, 20, p);
            c.DrawRect(60, 60, 30, 30, p);
        });
        var paths = SpriteOutline.Trace(sprite, tolerance: 0.01f);
        Assert.Equal(2, paths.Count);
        // The circle's area is about 0.126 and the square's 0.09.
        Assert.True(Polygon2D.SignedArea(paths[0]) > Polygon2D.SignedArea(paths[1]));

        var node = new Node("shape");
        var collider = node.AddComponent<PolygonCollider2D>();
        collider.SetFromSprite(sprite, tolerance: 0.01f);
        Assert.Equal(2, collider.PathCount);
        Assert.True(collider.OverlapPoint(new Vector2(-0.2f, 0.2f)), "inside the circle (top left in the picture)");
        Assert.True(collider.OverlapPoint(new Vector2(0.25f, -0.25f)), "inside the square");
        // This is the square's centre mirrored upwards, so it would be inside if y were not
        // flipped.
        Assert.False(collider.OverlapPoint(new Vector2(0.25f, 0.25f)));
        GC.KeepAlive(world);
    }
}
