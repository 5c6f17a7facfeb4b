using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Reasoning.MazePaint;

/// <summary>The tutorial's events: the jelly in the demonstration's ball takes the triggers a real roll gives it.</summary>
public sealed class PM_TutorialScript : TutorialScript
{
    public Character? jelly;

    public void JellyTrigger(string trigger) => jelly?.SetTrigger(trigger);
}
