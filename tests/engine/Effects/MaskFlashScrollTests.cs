/*
 * Checks masking, the screen flash and texture scrolling by the quads drawn in a frame. A mask
 * acts on the nodes below it in the tree, so the mask tests hang a line under the mask and look at
 * the corners left after cutting. Corners are in screen pixels and are brought back to units, or
 * to an offset from the clip's centre, before they are compared. The flash and scroll tests run
 * several short frames and compare the result with rate times elapsed time.
 */
using System.Numerics;

namespace BrainGames.Engine.Tests.Effects;

public class MaskFlashScrollTests
{
    [Fact]
    public void A_mask_cuts_what_is_below_it_to_its_area_and_leaves_the_rest_in_order()
    {
        var world = new World();
        var cam = new Node("camera").AddComponent<Camera>();
        var hole = new Node("hole");
        var mask = hole.AddComponent<SpriteMask>();
        mask.Size = new Vector2(1, 1);
        var inside = new Node("inside", hole).AddComponent<LineRenderer>();
        inside.SetPositions([new Vector2(-2, 0), new Vector2(2, 0)]);
        inside.Width = 0.2f;
        // This line is no child of the hole and is created last. It must stay uncut, 4 units long,
        // and keep its place as the last quad.
        var after = new Node("after").AddComponent<LineRenderer>();
        after.SetPositions([new Vector2(-2, 1), new Vector2(2, 1)]);
        after.Width = 0.2f;

        world.RunFrame(1 / 60f);

        var quads = world.Drawing.Quads.ToArray();
        var last = quads[^1];
        Assert.Equal(4f, (last.V2.Position.X - last.V1.Position.X) / cam.PixelsPerUnit, 0.01f);
        foreach (var q in quads[..^1])
            foreach (var v in new[] { q.V0, q.V1, q.V2, q.V3 })
            {
                var p = cam.ScreenToWorld(new Vector2(v.Position.X, world.Screen.Height - v.Position.Y));
                Assert.InRange(p.X, -0.501f, 0.501f);
                Assert.InRange(p.Y, -0.101f, 0.101f);
            }
        // The corner checks alone would also pass if pieces were missing. Summing the areas, two
        // triangles to a quad, shows that the full 1 by 0.2 strip is left; dividing by the squared
        // pixels per unit turns pixels into square units.
        var area = quads[..^1].Sum(q => TriangleArea(q.V0.Position, q.V1.Position, q.V2.Position) + TriangleArea(q.V0.Position, q.V2.Position, q.V3.Position));
        Assert.Equal(1f * 0.2f, area / (cam.PixelsPerUnit * cam.PixelsPerUnit), 0.01f);
    }

    [Fact]
    public void An_ellipse_mask_keeps_a_small_shape_in_its_middle_whole()
    {
        var world = new World();
        new Node("camera").AddComponent<Camera>();
        var hole = new Node("hole");
        var mask = hole.AddComponent<SpriteMask>();
        mask.Shape = MaskShape.Ellipse;
        // An ellipse of size 2 by 2 has radius 1, so a line reaching 0.3 to each side lies inside
        // and stays one quad.
        mask.Size = new Vector2(2, 2);
        var line = new Node("inside", hole).AddComponent<LineRenderer>();
        line.SetPositions([new Vector2(-0.3f, 0), new Vector2(0.3f, 0)]);
        world.RunFrame(1 / 60f);
        Assert.Equal(1, world.Drawing.QuadCount);

        // The radius is now 0.1, so the edge of the ellipse crosses the line and the kept part
        // needs several quads.
        mask.Size = new Vector2(0.2f, 0.2f);
        world.RunFrame(1 / 60f);
        Assert.True(world.Drawing.QuadCount > 1, "cut by the small ellipse into a fan");
    }

    [Fact]
    public void A_mask_inside_a_rectangle_clip_shows_only_the_overlap_of_both()
    {
        var world = new World();
        var canvas = Node.CreateUI("canvas");
        canvas.AddComponent<Canvas>();
        var clip = Node.CreateUI("clip", canvas);
        clip.Rect.SizeDelta = new Vector2(100, 100);
        clip.AddComponent<RectClip>();
        var masked = Node.CreateUI("masked", clip);
        // The mask is wider than the clip but lower: half sizes are 150 by 25 against 50 by 50, so
        // the overlap is limited to 50 across by the clip and 25 upwards by the mask. The line
        // below is larger than both.
        masked.Rect.SizeDelta = new Vector2(300, 50);
        masked.AddComponent<SpriteMask>().Shape = MaskShape.Ellipse;
        var line = new Node("line", masked).AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.SetPositions([new Vector2(-200, 0), new Vector2(200, 0)]);
        line.Width = 200;
        world.RunFrame(1 / 60f);

        var centre = clip.Transform.Position;
        var scale = canvas.GetComponent<Canvas>()!.ScaleFactor;
        // Without this check the loop would pass on an empty frame.
        Assert.True(world.Drawing.QuadCount > 0);
        foreach (var q in world.Drawing.Quads)
            foreach (var v in new[] { q.V0, q.V1, q.V2, q.V3 })
            {
                // Canvas sizes are scaled to screen pixels by ScaleFactor, so the limits below are
                // multiplied by it. Y is flipped to match the direction of the node position.
                var p = new Vector2(v.Position.X, world.Screen.Height - v.Position.Y) - centre;
                Assert.InRange(p.X, -50.01f * scale, 50.01f * scale);
                Assert.InRange(p.Y, -25.01f * scale, 25.01f * scale);
            }
    }

    /// <summary>
    /// Half the cross product of two edges. The absolute value makes the winding irrelevant, and
    /// corners on one line give 0.
    /// </summary>
    private static float TriangleArea(Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) * 0.5f;

    [Fact]
    public void A_flash_fades_at_its_rate_and_stops_drawing_at_zero()
    {
        var world = new World();
        new Node("camera").AddComponent<Camera>();
        var flash = new Node("flash").AddComponent<ScreenFlash>();
        flash.Flash(Color.Red);
        // Alpha falls from 1 by 2 a second: 0.25 s leaves 0.5. The next 0.3 s would take it to
        // -0.1, so it has to stop at exactly 0, where the quad goes too.
        world.RunFor(0.25f, 0.05f);
        Assert.Equal(0.5f, flash.Alpha, 0.01f);
        Assert.Equal(1, world.Drawing.QuadCount);
        world.RunFor(0.3f, 0.05f);
        Assert.Equal(0f, flash.Alpha);
        Assert.Equal(0, world.Drawing.QuadCount);
    }

    [Fact]
    public void A_scrolled_texture_wraps_its_offset_and_repeats()
    {
        var world = new World();
        new Node("camera").AddComponent<Camera>();
        var tex = new Texture(2, 2, new byte[16], "stripes");
        var scroll = new Node("road").AddComponent<ScrollingTexture>();
        scroll.Texture = tex;
        scroll.ScrollSpeed = new Vector2(0.75f, 0);
        // The offset runs to 0.75 * 2 = 1.5 and wraps to 0.5. The quad still spans one whole
        // texture width, because both its edges shift together.
        world.RunFor(2f, 0.05f);
        Assert.True(tex.Repeat);
        Assert.Equal(0.5f, scroll.Offset.X, 0.01f);
        var q = world.Drawing.Quads[0];
        Assert.Equal(1f, q.V3.UV.X - q.V0.UV.X, 0.001f);
    }
}
