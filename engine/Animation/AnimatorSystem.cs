namespace BrainGames.Engine;

/// <summary>Something the animation system steps once per frame.</summary>
internal interface IAnimationDriver
{
    void Step();
}

/// <summary>Steps the world's shown animators and clip players in the systems' update phase.</summary>
public sealed class AnimatorSystem : IWorldSystem
{
    private readonly World world;
    private readonly List<IAnimationDriver?> drivers = new();
    private bool hasGaps;

    private AnimatorSystem(World world) => this.world = world;

    internal static AnimatorSystem Of(World world) => world.GetSystem(static w => new AnimatorSystem(w));

    internal void Add(IAnimationDriver driver)
    {
        if (!drivers.Contains(driver))
            drivers.Add(driver);
    }

    internal void Remove(IAnimationDriver driver)
    {
        var index = drivers.IndexOf(driver);
        if (index < 0)
            return;
        // Emptied, not removed, so a driver hidden by another one's event does not shift the loop.
        drivers[index] = null;
        hasGaps = true;
    }

    void IWorldSystem.Update()
    {
        var count = drivers.Count;
        for (var i = 0; i < count; i++)
        {
            var driver = drivers[i];
            if (driver is null)
                continue;
            try
            {
                driver.Step();
            }
            catch (Exception e)
            {
                world.ReportError(e);
            }
        }
        if (hasGaps)
        {
            drivers.RemoveAll(static d => d is null);
            hasGaps = false;
        }
    }
}
