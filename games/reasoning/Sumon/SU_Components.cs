namespace BrainGames.Games.Reasoning.Sumon;

public sealed class SU_FadeFunctions : FadeFunctions<SU_GameManager> { }

/// <summary>On the victory effect: its animation starts the end pill.</summary>
public sealed class SU_AnimationFunctions : AnimationFunctions<SU_GameManager>
{
    public void StartPercentageAnimation() => Manager?.StartPercentageAnimation();
}

/// <summary>The tutorial's demonstration: its clip sets the target over the demo tiles as each sum is cleared.</summary>
public sealed class SU_TutorialScript : TutorialScript
{
    public Label? targetText;

    public void Settarget_5() => SetTarget("5");

    public void Settarget_8() => SetTarget("8");

    public void Settarget_6() => SetTarget("6");

    private void SetTarget(string target)
    {
        if (targetText != null)
            targetText.Text = target;
    }
}
