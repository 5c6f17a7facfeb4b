/*
 * Loads a scene, lets it run for a second to warm up, then requires that further frames allocate
 * nothing and that the world has collected no error.
 */
using BrainGames.App;
using BrainGames.Engine;

namespace BrainGames.App.Tests;

public class FrameAllocationTests
{
    [Theory]
    [InlineData("MainMenu")]
    [InlineData("FrameDemo")]
    [InlineData("EngineDemo")]
    [InlineData("Sandbox")]
    [InlineData("SoundBoard")]
    [InlineData("TorreColores")]
    [InlineData("FindFigures")]
    [InlineData("Imposter")]
    [InlineData("Laberinto")]
    [InlineData("MazePaint")]
    public void Frames_after_a_warm_up_allocate_nothing(string scene)
    {
        var world = new World(SceneTable.Create(), PlatformServices.CreateForTests(), ErrorMode.Collect);
        AudioMixer.Of(world);
        world.Scenes.LoadNow(scene);
        world.RunFor(1f);
        // The least of five quarter-second readings counts, so a single stray allocation is
        // forgiven and one that recurs in each reading fails.
        Assert.Equal(0, AllocationMeter.LeastOf(5, () => world.RunFor(0.25f)));
        Assert.Empty(world.Errors);
    }
}
