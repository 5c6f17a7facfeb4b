using System.Numerics;

namespace BrainGames.Games.Coordination.DrawGame;

/// <summary>
/// One level of the level list: where the two balls hang, a hint placement the game does not show, the
/// obstacles in the order they are built, and a stroke that wins it (the authoring tool's proof, not shown in play).
/// </summary>
public sealed class LevelData
{
    /// <summary>The level's number, 1 for the first.</summary>
    public int levelNumber;
    public Vector2 pinkBallPosition;
    public Vector2 blueBallPosition;
    public HintData hintData = new();
    public List<ObstacleData> listObstacleData = new();
    /// <summary>The points of a winning stroke in world units, one a frame as the finger draws them.</summary>
    public List<Vector2> referenceStroke = new();
}
