namespace BrainGames.Games.Reasoning.Symmetry;

public sealed class SY_FadeFunctions : FadeFunctions<SY_GameManager> { }

/// <summary>On the panel: the change's animation clears the solved panel, builds the next one out of sight, then lets play go on.</summary>
public sealed class SY_ChangePanelAnimFunctions : AnimationFunctions<SY_GameManager>
{
    public void ClearPanel() => Manager?.ClearGamePanel();

    public void ChangePanel() => Manager?.GenerateNextPanel();

    public void SetPlayingStatus() => Manager?.SetPlayingStatus();
}

public sealed class SY_TutorialScript : TutorialScript { }
