/*
 * Follows Camera.Main as cameras are destroyed, by node and by component, and a new one is added.
 */
using BrainGames.Engine;

namespace BrainGames.Engine.Tests.Rendering;

public class CameraTests
{
    [Fact]
    public void The_main_camera_passes_to_the_next_live_one_then_to_none()
    {
        var world = new World();
        var first = new Node("first").AddComponent<Camera>();
        var second = new Node("second").AddComponent<Camera>();
        Assert.Same(first, Camera.Main);
        // No frame runs before the next check, so a camera on a destroyed node must be passed over
        // at once.
        first.Node.Destroy();
        Assert.Same(second, Camera.Main);
        second.Destroy();
        world.RunFrame(1f / 60f);
        Assert.Null(Camera.Main);
        var third = new Node("third").AddComponent<Camera>();
        Assert.Same(third, Camera.Main);
    }
}
