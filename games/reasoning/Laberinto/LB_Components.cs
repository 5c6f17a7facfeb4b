namespace BrainGames.Games.Reasoning.Laberinto;

/// <summary>The tutorial's events: the demonstration's ball takes the triggers a real roll gives it.</summary>
public sealed class LB_TutorialScript : TutorialScript
{
    public LB_BallController? ball;

    public void BallTrigger(string trigger) => ball?.SetTrigger(trigger);
}
