/*
 * Steps two timed components frame by frame and checks their node just before and just after its
 * time is up.
 */
namespace BrainGames.Games.Tests.Common;

public class DisableInTimeTests
{
    [Fact]
    public void The_object_hides_only_after_its_time_and_a_new_showing_restarts_the_wait()
    {
        var world = new World();
        var node = new Node("Blocker");
        var timer = node.AddComponent<DisableInTime>();
        world.RunFrame(0.1f);
        world.RunFor(0.4f, 0.1f);
        Assert.True(node.ActiveSelf);
        world.RunFor(0.2f, 0.1f);
        Assert.False(node.ActiveSelf);

        node.SetActive(true);
        // 0.4 s is again too short to hide the node, so the time of the first showing is not
        // carried over.
        world.RunFor(0.4f, 0.1f);
        Assert.True(node.ActiveSelf);
        // Disabling the component cancels the wait, so even 2 s more leave the node shown.
        timer.Enabled = false;
        world.RunFor(2f, 0.1f);
        Assert.True(node.ActiveSelf);
    }

    [Fact]
    public void An_effect_destroys_itself_after_its_duration()
    {
        var world = new World();
        var node = new Node("Burst");
        node.AddComponent<DestroyInSeconds>().duration = 1.5f;
        world.RunFor(1.4f, 0.1f);
        Assert.False(node.IsDestroyed);
        world.RunFor(0.3f, 0.1f);
        Assert.True(node.IsDestroyed);
    }
}
