using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Coordination.WhackAMole;

/// <summary>The tutorial's events: the demonstration's mole winces when the hand hits it and looks about again as the loop starts over.</summary>
public sealed class WH_TutorialScript : TutorialScript
{
    public Character? mole;

    public void BonkMole() => mole?.SetTrigger(WH_Mole.Hit);

    public void CalmMole() => mole?.SetTrigger(WH_Mole.Idle);
}
