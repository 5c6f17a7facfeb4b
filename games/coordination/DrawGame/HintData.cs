using System.Numerics;

namespace BrainGames.Games.Coordination.DrawGame;

/// <summary>A hint's placement in a level record; the game keeps it and does not show it.</summary>
public sealed class HintData
{
    public Vector2 position;
    public Quaternion rotation = Quaternion.Identity;
    public Vector2 scale = Vector2.One;
}
