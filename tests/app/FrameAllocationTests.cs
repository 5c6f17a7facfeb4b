using BrainGames.App;
using BrainGames.Engine;

namespace BrainGames.App.Tests;

public class FrameAllocationTests
{
    [Fact]
    public void Idle_frames_of_the_menu_allocate_nothing()
    {
        var world = new World(SceneTable.Create(new AppOptions()), PlatformServices.CreateForTests(), ErrorMode.Collect);
        AudioMixer.Of(world);
        world.Scenes.LoadNow("MainMenu");
        world.RunFor(1f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.RunFor(1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
