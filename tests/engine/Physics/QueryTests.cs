/*
 * Checks ray casts, overlap queries and pointer events against a few boxes at known places. The
 * Physics2D queries are static and take no world, so each test constructs a World first, then
 * places its boxes. Tests that never step the world keep it reachable with GC.KeepAlive until
 * their last query is done.
 */
using System.Numerics;
using static BrainGames.Engine.Tests.Physics.PhysicsFixtures;

namespace BrainGames.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// The unit boxes span x 1.5 to 2.5, 3.5 to 4.5 and 5.5 to 6.5. Only the middle one is a
    /// trigger, and only the far one is on layer 3.
    /// </summary>
    private static void Row()
    {
        // Built out of order, so the result order cannot come from creation order.
        Box("far", new Vector2(6, 0), Vector2.One, layer: 3);
        Box("near", new Vector2(2, 0), Vector2.One);
        Box("middle", new Vector2(4, 0), Vector2.One, trigger: true);
    }

    /// <summary>
    /// The mask has one bit per layer, so 1 &lt;&lt; 3 lets only layer 3 through. A trigger must
    /// pass both the mask and the flag.
    /// </summary>
    [Theory]
    [InlineData(false, PhysicsWorld.AllLayers, "near,far")]
    [InlineData(true, PhysicsWorld.AllLayers, "near,middle,far")]
    [InlineData(true, 1 << 3, "far")]
    [InlineData(false, 1 << 0, "near")]
    public void Ray_casts_report_the_nearest_first_and_skip_triggers_unless_asked(bool triggers, int mask, string expected)
    {
        var world = new World();
        Row();
        var all = Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, layerMask: mask, hitTriggers: triggers);
        Assert.Equal(expected, string.Join(",", all.Select(h => h.Node.Name)));
        Assert.Equal(expected.Split(',')[0], Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, layerMask: mask, hitTriggers: triggers)?.Node.Name);
        // Pairs each hit with the next one, so the distances must rise strictly along the list.
        Assert.True(all.Zip(all.Skip(1)).All(p => p.First.Distance < p.Second.Distance));
        GC.KeepAlive(world);
    }

    [Fact]
    public void A_ray_hit_gives_the_surface_point_distance_and_normal()
    {
        var world = new World();
        Row();
        // The ray meets the near box's left face at x 1.5, and the normal points back towards the
        // ray's origin.
        var hit = Physics2D.Raycast(new Vector2(0, 0.2f), Vector2.UnitX, 10f)!.Value;
        Assert.Equal(1.5f, hit.Point.X, 0.02f);
        Assert.Equal(1.5f, hit.Distance, 0.02f);
        Assert.Equal(-1f, hit.Normal.X, 0.01f);
        Assert.Null(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 1f));
        GC.KeepAlive(world);
    }

    [Fact]
    public void Point_and_circle_overlaps_find_what_is_there()
    {
        var world = new World();
        Row();
        Assert.Equal("near", Physics2D.OverlapPoint(new Vector2(2.4f, 0.4f))?.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(4, 0)));
        Assert.Equal("middle", Physics2D.OverlapPoint(new Vector2(4, 0), hitTriggers: true)?.Name);
        // The circle's centre is 0.5 from both the near and the middle box. Radius 0.4 reaches
        // neither; 0.6 reaches both, but the middle one is a trigger and is left out.
        Assert.Null(Physics2D.OverlapCircle(new Vector2(3, 0), 0.4f));
        Assert.Equal("near", Physics2D.OverlapCircle(new Vector2(3, 0), 0.6f)?.Name);
        // Radius 1.6 covers x 2.4 to 5.6, just past the faces at 2.5 and 5.5. The names are sorted
        // because no result order is expected here.
        Assert.Equal(["far", "near"], Physics2D.OverlapCircleAll(new Vector2(4, 0), 1.6f).Select(c => c.Name).Order());
        GC.KeepAlive(world);
    }

    private sealed class PressProbe : Component, IPointerDownHandler, IPointerStayHandler, IPointerUpHandler
    {
        public List<string> Calls { get; } = new();
        public void OnPointerDown(PointerEventData e) => Calls.Add("down");
        public void OnPointerStay(PointerEventData e) => Calls.Add("stay");
        public void OnPointerUp(PointerEventData e) => Calls.Add("up");
    }

    [Fact]
    public void The_topmost_world_collider_under_the_pointer_gets_press_stay_and_release()
    {
        var world = new World();
        var cam = new Node("camera").AddComponent<Camera>();
        var pointer = new BrainGames.Engine.Tests.UI.TestPointer();
        world.Input.Source = pointer;
        var below = Box("below", Vector2.Zero, Vector2.One).AddComponent<PressProbe>();
        var above = Box("above", new Vector2(0.2f, 0), Vector2.One, trigger: true).AddComponent<PressProbe>();
        world.RunFrame(1 / 60f);

        // Both boxes cover x 0.1, so only their stacking decides which one gets the events.
        pointer.Position = cam.WorldToScreen(new Vector2(0.1f, 0));
        pointer.Down = true;
        // Three frames with the pointer down give one down and two stays; the release frame gives
        // the up.
        world.RunFor(3 / 60f);
        pointer.Down = false;
        world.RunFrame(1 / 60f);

        Assert.Empty(below.Calls);
        Assert.Equal(["down", "stay", "stay", "up"], above.Calls);
    }
}
