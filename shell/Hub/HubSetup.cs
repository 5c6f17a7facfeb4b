namespace BrainGames.Shell;

/// <summary>Makes the persistent hub with its registry, text table and rating window.</summary>
public static class HubSetup
{
    /// <summary>
    /// Creates the hub node in the world's current scene. When a hub already lives, the new copy removes
    /// itself and the live hub is returned unchanged.
    /// </summary>
    public static Hublo_GameManager Create(World world)
    {
        world.MakeCurrent();
        var node = new Node("Hub");
        var hub = node.AddComponent<Hublo_GameManager>();
        if (Hublo_GameManager.Instance != hub)
            return Hublo_GameManager.Instance!;
        hub.gamesData = GameCatalogue.Records();
        node.AddComponent<GameTextsContainer>();
        hub.Rate = RatingWindow.Build(node);
        return hub;
    }
}
