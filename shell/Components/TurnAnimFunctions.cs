namespace BrainGames.Shell;

/// <summary>Targets of animation events on a node.</summary>
public sealed class TurnAnimFunctions : Component
{
    /// <summary>Hides its own node.</summary>
    public void DisableSelf() => Node.SetActive(false);
}
