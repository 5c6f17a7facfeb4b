using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Reasoning.Laberinto;

/// <summary>The ball on screen: its character, whose animator the rolls set, and the trail it leaves.</summary>
public sealed class LB_BallController : Component
{
    public Character? character;
    public TrailRenderer? trail;

    public string State => character?.State ?? "";

    public void SetTrigger(string trigger) => character?.SetTrigger(trigger);
}
