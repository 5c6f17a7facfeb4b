using System.Collections;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Coordination.StarLine;

/// <summary>
/// The presentation of a won level: the marker gives way to a pulsing halo on every point of the
/// constellation, the completion chime, spoken praise, the dog's happy bark and jump, the victory effect,
/// then the victory itself.
/// </summary>
public sealed class UIControllerForGame : Component
{
    public const float VictoryDelay = 1.5f;
    /// <summary>The dog barks a moment after the chime, as he jumps.</summary>
    public const float BarkDelay = 0.35f;

    public Node? victoryEffect;
    public Character? perro;
    public AudioClip? perroFeliz, constelacionCompletada;
    public ST_Constellation? constellation;

    private IGameShell Shell => GameShell.Of(World);

    public void ShowAnimationOnAllNodes()
    {
        constellation?.Burst();
        ShowWinUi();
    }

    private void ShowWinUi()
    {
        Shell.PlayFeedback(true);
        if (constelacionCompletada != null)
            Shell.PlaySound(constelacionCompletada);
        StartRoutine(Bark());
        perro?.SetTrigger(Perro.Win);
        victoryEffect?.SetActive(true);
        Shell.LoadVictoryInSeconds(VictoryDelay);
    }

    private IEnumerator Bark()
    {
        yield return Wait.Seconds(BarkDelay);
        if (perroFeliz != null)
            Shell.PlaySound(perroFeliz);
    }
}
