using BrainGames.Engine;

namespace BrainGames.App;

/// <summary>
/// Gives memory back once things have settled. Building a scene, painting ahead and rendering its music
/// leave garbage that steady play, which allocates nothing, would never collect: a second after a load
/// or the last request (<see cref="MemoryTrim"/>), once no background work is left, one compacting
/// collection returns it to the system, with the C heap's free pages and the card's copies of the
/// textures that went with it.
/// </summary>
public sealed class HeapTrim
{
    public const int SettleFrames = 60;

    private int frames;
    private bool pending = true;

    /// <summary>Trims after the scene the world has now and after every load to come.</summary>
    public HeapTrim(World world) => world.Scenes.Loaded += _ => Rearm();

    /// <summary>Call once a frame; trims on the frame things have settled.</summary>
    public void AfterFrame(IFrameDriver driver)
    {
        if (MemoryTrim.TakeRequests())
            Rearm();
        if (!pending || ++frames < SettleFrames || BackgroundWork.Pending)
            return;
        pending = false;
        Now(driver);
    }

    private void Rearm()
    {
        frames = 0;
        pending = true;
    }

    public static void Now(IFrameDriver driver)
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        driver.ReleaseDeadTextures();
        NativeHeap.Trim();
    }
}
