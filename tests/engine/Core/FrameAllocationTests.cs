/*
 * Checks that running frames of a settled scene allocates nothing, and that searches through a
 * world keep to the hierarchy's order. Both tests use Ticker as a simple component and hide a node
 * to see how inactive parts are treated.
 */
using BrainGames.Engine;

namespace BrainGames.Engine.Tests.Core;

public class FrameAllocationTests
{
    private sealed class Ticker : Component
    {
        public int Ticks;
        protected internal override void Update() => Ticks++;
    }

    [Fact]
    public void Frames_of_a_canvas_scene_with_a_hidden_panel_and_no_camera_allocate_nothing()
    {
        var world = new World();
        var canvas = Ui.Canvas("Canvas");
        Ui.Panel(canvas, Color.White);
        var hidden = Ui.Group(canvas, "Hidden");
        hidden.SetActive(false);
        // Waits for its Start as long as its node is hidden.
        hidden.AddComponent<Ticker>();
        // Half a second of frames runs first, so that one-time setup is not measured.
        world.RunFor(0.5f);
        Assert.Equal(0, AllocationMeter.LeastOf(5, () => world.RunFor(0.25f)));
        // Confirms that the frames really ran without a camera.
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void Searches_follow_the_hierarchy_and_skip_hidden_nodes_unless_asked()
    {
        var world = new World();
        var a = new Node("a") { Tag = "T" };
        var hidden = new Node("hidden", a) { Tag = "T" };
        hidden.SetActive(false);
        // The hidden ticker comes before the others in the tree, so a search that wrongly counted
        // it would return it first.
        var hiddenTicker = hidden.AddComponent<Ticker>();
        var a2 = new Node("a2", a) { Tag = "T" };
        var firstTicker = a2.AddComponent<Ticker>();
        var b = new Node("b") { Tag = "T" };
        var lastTicker = b.AddComponent<Ticker>();

        Assert.Same(firstTicker, world.FindComponent<Ticker>());
        Assert.Same(hiddenTicker, world.FindComponent<Ticker>(includeInactive: true));
        Assert.Equal([firstTicker, lastTicker], world.FindComponents<Ticker>());
        Assert.Equal([hiddenTicker, firstTicker, lastTicker], world.FindComponents<Ticker>(includeInactive: true));
        // Depth first: a, its child a2, then b, with the hidden node left out although it has the
        // tag.
        Assert.Equal([a, a2, b], world.FindAllWithTag("T"));
        Assert.Same(a, world.FindWithTag("T"));
        Assert.Null(world.FindNode("hidden"));
        Assert.Same(b, world.FindNode("b"));
    }
}
