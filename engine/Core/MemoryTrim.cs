namespace BrainGames.Engine;

/// <summary>
/// Asks for memory to be given back at the next quiet moment. Work that finished off the main thread,
/// or a piece let go (music played once), leaves garbage that steady play, which allocates nothing,
/// would never collect; the app decides when to collect it (see its heap trim).
/// </summary>
public static class MemoryTrim
{
    private static int requests;

    public static void Request() => Interlocked.Increment(ref requests);

    /// <summary>Whether anything asked since the last call; the requests are taken.</summary>
    public static bool TakeRequests() => Interlocked.Exchange(ref requests, 0) > 0;
}
