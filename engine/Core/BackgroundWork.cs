namespace BrainGames.Engine;

/// <summary>
/// Work started off the main thread to have pictures, sounds and texts ready ahead. It counts what is
/// still running, so that the app can wait for a quiet moment before it gives memory back, and asks for
/// that moment when it ends (<see cref="MemoryTrim"/>).
/// </summary>
public static class BackgroundWork
{
    private static int running;

    /// <summary>Whether any work started here is still running.</summary>
    public static bool Pending => Volatile.Read(ref running) > 0;

    public static Task<T> Run<T>(Func<T> work)
    {
        Interlocked.Increment(ref running);
        return Task.Run(() =>
        {
            try
            {
                return work();
            }
            finally
            {
                Interlocked.Decrement(ref running);
                MemoryTrim.Request();
            }
        });
    }

    public static Task Run(Action work) => Run(() =>
    {
        work();
        return true;
    });
}
