using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.Match3;

/// <summary>Hides its own object a set time after each time it is shown, which hands a pooled effect back to its pool.</summary>
public sealed class OffTimer : Component
{
    private double hideAt;

    public float activeFalseTime = 0.4f;

    protected override void OnEnable() => hideAt = World.Time.GameTime + activeFalseTime;

    protected override void Update()
    {
        if (World.Time.GameTime >= hideAt - 1e-6)
            Node.SetActive(false);
    }
}
