namespace BrainGames.Games.Coordination.DrawGame;

/// <summary>An obstacle a level can name: its template's name and how one is made, at the origin and unscaled.</summary>
public sealed record ObstacleTemplate(string Name, Func<Node> Create);

/// <summary>The obstacle templates of the scene, found by name.</summary>
public sealed class ObstacleManager : Component
{
    public List<ObstacleTemplate> obstacles = new();

    /// <summary>The first template of that name, or null.</summary>
    public ObstacleTemplate? Find(string id) => obstacles.Find(t => t.Name == id);
}
