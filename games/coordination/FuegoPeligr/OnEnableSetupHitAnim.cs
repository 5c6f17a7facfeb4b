namespace BrainGames.Games.Coordination.FuegoPeligr;

/// <summary>A burn mark on the character: the first time it shows, it plays the smoke of the burns so far.</summary>
public sealed class OnEnableSetupHitAnim : Component
{
    public Animator anim = null!;

    private bool shown;

    protected override void OnEnable()
    {
        if (shown || FR_GameManager.Instance is not { } manager)
            return;
        shown = true;
        if (FR_Rules.MarkAnimation(manager.numQuemaduras) is { } animation)
            anim.Play(animation);
    }
}
