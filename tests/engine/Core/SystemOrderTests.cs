/*
 * Checks that a system created while another one updates joins the running frame: Spawner asks for
 * a Counter from its own Update, and the test reads how often that Counter ran.
 */
namespace BrainGames.Engine.Tests.Core;

public class SystemOrderTests
{
    private sealed class Spawner(World world) : IWorldSystem
    {
        public void Update() => world.GetSystem(w => new Counter());
    }

    private sealed class Counter : IWorldSystem
    {
        public int Updates { get; private set; }
        public void Update() => Updates++;
    }

    [Fact]
    public void A_system_made_during_another_systems_update_runs_from_that_frame_on()
    {
        var world = new World();
        world.GetSystem(w => new Spawner(w));

        world.RunFrame(1f / 60f);
        world.RunFrame(1f / 60f);

        // Two frames give 2; a Counter that joined one frame late would show 1.
        Assert.Equal(2, world.FindSystem<Counter>()!.Updates);
    }
}
