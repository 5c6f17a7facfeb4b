using System.Collections;
using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.Match3;

/// <summary>Hides its own object a set time after each time it is shown, which hands a pooled effect back to its pool.</summary>
public sealed class OffTimer : Component
{
    public float activeFalseTime = 0.4f;

    protected override void OnEnable() => StartRoutine(HideLater());

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(activeFalseTime);
        Node.SetActive(false);
    }
}
