/*
 * Checks the geometry that images, labels and world sprites put into a frame's draw list. Each
 * test builds a small scene, runs a frame and reads the quads back from World.Drawing, where
 * positions are screen pixels with y down. Quads gives each one's bounding box and Area its
 * surface, so tests can check placement and coverage without fixing how a shape is divided. The UI
 * scenes are centred on pixel (360, 640), so a box 100 wide starts at x = 310.
 */
using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Engine.Tests.UI;

public class ImageTests
{
    /// <summary>
    /// Borders of 10 on a 40-texel texture put the slice lines at a quarter and three quarters of
    /// it. The key is the name by which SpritesDrawn finds it.
    /// </summary>
    private static Sprite Bordered() =>
        new(new Texture(40, 40, new byte[40 * 40 * 4], "t"), border: Borders.All(10), key: "bordered");

    /// <summary>Quads' screen boxes (y down) and their area, after one frame.</summary>
    private static List<(Rect Box, Quad Quad)> Quads(World world)
    {
        var list = new List<(Rect, Quad)>();
        foreach (var q in world.Drawing.Quads)
        {
            // The box is taken over all four corners, so it does not depend on where a quad starts
            // or which way it winds.
            var min = Vector2.Min(Vector2.Min(q.V0.Position, q.V1.Position), Vector2.Min(q.V2.Position, q.V3.Position));
            var max = Vector2.Max(Vector2.Max(q.V0.Position, q.V1.Position), Vector2.Max(q.V2.Position, q.V3.Position));
            list.Add((new Rect(min, max - min), q));
        }
        return list;
    }

    /// <summary>
    /// Splits the quad along V0 to V2 and adds the two triangles, which holds for convex quads.
    /// Where two neighbouring corners coincide, one triangle is zero and the other still counts, so
    /// a quad used as a triangle is measured correctly.
    /// </summary>
    private static float Area(Quad q)
    {
        static float Tri(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2;
        return Tri(q.V0.Position, q.V1.Position, q.V2.Position) + Tri(q.V0.Position, q.V2.Position, q.V3.Position);
    }

    [Theory]
    [InlineData(200, 100, 10)]   // room for the borders: they keep their size
    [InlineData(10, 10, 5)]      // smaller than two borders: they shrink to half
    public void Nine_slice_keeps_corners_and_shrinks_them_in_a_small_rect(float w, float h, float corner)
    {
        var ui = new UiWorld();
        var image = ui.Box(ui.Canvas, w, h).AddComponent<Image>();
        image.Sprite = Bordered();
        image.Type = ImageType.Sliced;
        ui.Frame();
        var quads = Quads(ui.World);
        // With room there are 3 x 3 pieces. In the 10 x 10 rectangle two borders need 20, so they
        // are halved to 5; the edges and the middle then have no size, and the 4 corners remain.
        Assert.Equal(w > 20 ? 9 : 4, quads.Count);
        var first = quads[0];
        Assert.Equal(corner, first.Box.Width, 3);
        Assert.Equal(corner, first.Box.Height, 3);
        // The bottom-left corner shows the sprite's bottom-left 10 x 10 texels (v runs down).
        Assert.Equal(0f, first.Quad.V1.UV.X, 4);
        Assert.Equal(1f, first.Quad.V1.UV.Y, 4);
        Assert.Equal(0.25f, first.Quad.V2.UV.X, 4);
        // The areas add up to the whole rectangle, 20000 for 200 x 100, so the pieces leave no gap
        // that an overlap does not hide.
        Assert.Equal(w * h, quads.Sum(q => Area(q.Quad)), 1);
        // However many quads it takes, a sliced image is recorded as one sprite.
        Assert.Single(ui.World.Drawing.SpritesDrawn("bordered"));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0f, 0f, 0f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, 0f, 25f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 75f, 100f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 1f, 0f, 100f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.5f, 0f, 100f)]
    public void Linear_fill_covers_the_share_from_its_origin(FillMethod method, FillOrigin origin, float amount, float x0, float x1)
    {
        var ui = new UiWorld();
        var image = ui.Box(ui.Canvas, 100, 100).AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        ui.Frame();
        var quads = Quads(ui.World);
        // An empty fill must emit no quad at all, not one of zero width.
        if (amount == 0)
        {
            Assert.Empty(quads);
            return;
        }
        var box = Assert.Single(quads).Box;
        // For example, a quarter from the right covers 75 to 100 of the box, so pixels 385 to 410.
        Assert.Equal(310 + x0, box.XMin, 3);
        Assert.Equal(310 + x1, box.XMax, 3);
        // A vertical fill keeps the full width, so its share shows in the area: 5000 of 10000 at
        // one half.
        Assert.Equal(amount * 100 * 100, Area(quads[0].Quad), 1);
    }

    /// <summary>
    /// sideX and sideY give the signs of the half that must hold the fill, seen from the centre; y
    /// runs down, so -1 means above. A sideX of 0 skips the x check: half a turn anticlockwise from
    /// the right covers the top on both sides.
    /// </summary>
    [Theory]
    // From the top, a clockwise quarter is the top-right quarter of the rectangle.
    [InlineData(FillOrigin.Top, true, 0.25f, 1, -1)]
    [InlineData(FillOrigin.Top, false, 0.25f, -1, -1)]
    [InlineData(FillOrigin.Bottom, true, 0.25f, -1, 1)]
    [InlineData(FillOrigin.Right, false, 0.5f, 0, -1)]
    public void Radial_fill_sweeps_from_its_origin(FillOrigin origin, bool clockwise, float amount, int sideX, int sideY)
    {
        var ui = new UiWorld();
        var image = ui.Box(ui.Canvas, 200, 100).AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        ui.Frame();
        var quads = Quads(ui.World);
        Assert.Equal(amount * 200 * 100, quads.Sum(q => Area(q.Quad)), 1);
        // Every vertex lies on the expected side of the centre (screen y runs down).
        var centre = new Vector2(360, 640);
        foreach (var (_, q) in quads)
            foreach (var v in new[] { q.V0, q.V1, q.V2, q.V3 })
            {
                var d = v.Position - centre;
                if (sideX != 0)
                    Assert.True(d.X * sideX >= -1e-3f, $"x {d.X}");
                Assert.True(d.Y * sideY >= -1e-3f, $"y {d.Y}");
            }
    }

    [Fact]
    public void A_quad_partly_outside_a_clip_is_cut_with_its_texture_coordinates()
    {
        var ui = new UiWorld();
        var viewport = ui.Box(ui.Canvas, 100, 100, "viewport");
        viewport.AddComponent<RectClip>();
        var image = ui.Box(viewport, 100, 100, "image").AddComponent<Image>();
        // The image now spans x 0 to 100 from the viewport's centre, and the clip ends at 50.
        // Pixels 360 to 410 remain, with u from 0 to 0.5.
        image.Rect.AnchoredPosition = new Vector2(50, 0); // the right half hangs out
        var hidden = ui.Box(viewport, 20, 20, "outside").AddComponent<Image>();
        hidden.Rect.AnchoredPosition = new Vector2(200, 0);
        var offscreen = Ui.Label(ui.Box(viewport, 100, 30, "far"), "far away");
        // The label is a child of the box made for it, so the box is moved and the label goes
        // along.
        offscreen.Rect.Parent!.Node.Rect.AnchoredPosition = new Vector2(0, -300);
        offscreen.Metrics = new MonoMetrics();
        offscreen.Color = Color.Clear; // only its record matters here
        ui.Frame();
        Assert.DoesNotContain("far away", ui.World.Drawing.Texts);
        // A single quad shows that the image outside the clip adds none of its own.
        var (box, q) = Assert.Single(Quads(ui.World));
        Assert.Equal(new Rect(360, 590, 50, 100), box);
        var uvX = new[] { q.V0.UV.X, q.V1.UV.X, q.V2.UV.X, q.V3.UV.X };
        Assert.Equal(0f, uvX.Min(), 4);
        Assert.Equal(0.5f, uvX.Max(), 4);
        // What is clipped away cannot be tapped either.
        Assert.Null(ui.World.Events.Raycast(UiWorld.Screen(95, 0)));
        Assert.Equal(image.Node, ui.World.Events.Raycast(UiWorld.Screen(25, 0)));
    }

    /// <summary>
    /// At 10 units a character the 30 characters run 300 units. Starting from about -110 they cross
    /// the clip, which spans -50 to 50; starting from about -410 they end near -110, short of it.
    /// </summary>
    [Theory]
    // The label's rectangle lies left of the clip; unwrapped, its text runs on into it.
    [InlineData(-100f, true)]
    [InlineData(-400f, false)]
    public void Text_is_drawn_where_its_ink_meets_a_clip_even_from_a_rectangle_outside_it(float x, bool drawn)
    {
        var ui = new UiWorld();
        var viewport = ui.Box(ui.Canvas, 100, 100, "viewport");
        viewport.AddComponent<RectClip>();
        var label = Ui.Label(ui.Box(viewport, 20, 30, "label"), "a line much wider than its box", 20, alignment: Alignment.MiddleLeft);
        // Wrapping would break the line to the 20-unit box and keep it from running into the clip.
        label.Wrap = false;
        label.Metrics = new MonoMetrics();
        label.Rect.Parent!.Node.Rect.AnchoredPosition = new Vector2(x, 0);
        ui.Frame();
        var quads = Quads(ui.World);
        Assert.Equal(drawn, quads.Count > 0);
        // Text quads are cut at the clip's sides, pixels 310 and 410, with a small allowance for
        // rounding.
        Assert.All(quads, q => Assert.True(q.Box.XMin >= 310 - 1e-3f && q.Box.XMax <= 410 + 1e-3f, $"{q.Box}"));
    }

    [Fact]
    public void World_sprite_is_sized_by_pixels_per_unit_and_placed_by_its_pivot()
    {
        var world = new World();
        // The screen is 540 wide, so the world origin, where the sprite's pivot sits, falls on x =
        // 270.
        world.Screen.SetSize(540, 960);
        new Node("cam").AddComponent<Camera>();
        var sprite = new Sprite(new Texture(100, 50, new byte[100 * 50 * 4], "s"), pivot: new Vector2(0, 0), pixelsPerUnit: 50, key: "s");
        var r = new Node("s").AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.FlipX = true;
        world.RunFrame(1f / 60f);
        var record = Assert.Single(world.Drawing.SpritesDrawn("s"));
        // 2 x 1 units at 96 pixels a unit; flipped, the pivot moves to the right edge.
        Assert.Equal(192, record.ScreenBounds.Width, 2);
        Assert.Equal(96, record.ScreenBounds.Height, 2);
        // Unflipped, a pivot at the left edge would put the sprite to the right of 270; flipped,
        // it reaches from 78 to 270.
        Assert.Equal(270 - 192, record.ScreenBounds.Min.X, 2);
        var q = world.Drawing.Quads[0];
        // The flip also shows in the texture: the first corner reads u = 1 in place of 0.
        Assert.Equal(1f, q.V0.UV.X, 4);
    }
}
