namespace BrainGames.Games.Reasoning.FillTheLine;

public sealed class FL_FadeFunctions : FadeFunctions<FL_GameManager> { }

/// <summary>On the game panel: the panel change's animation builds the next panel out of sight, then play resumes.</summary>
public sealed class FL_AnimationFunctions : AnimationFunctions<FL_GameManager>
{
    public void GenerateNewPanel() => Manager?.GenerateGamePanel();

    public void SetPlayingStatus() => Manager?.SetPlayingStatus();
}

public sealed class FL_TutorialScript : TutorialScript { }
