namespace BrainGames.Engine;

/// <summary>
/// Counts what a piece of work allocates on this thread. The runtime allocates now and then on its own
/// account (a method compiled again at a higher tier, a type loaded late), and when that happens depends
/// on the machine's load; what the work itself allocates shows in every run, so the least run is its own.
/// </summary>
public static class AllocationMeter
{
    /// <summary>The least bytes allocated by one of <paramref name="runs"/> runs of the work.</summary>
    public static long LeastOf(int runs, Action work)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(runs, 1);
        var least = long.MaxValue;
        for (var i = 0; i < runs; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
