namespace BrainGames.Games;

/// <summary>
/// Hides its own object a while after each time it is shown: blockers that swallow taps for a moment. While
/// the component itself is switched off nothing hides the object, which keeps a blocker up for good;
/// switching it back on starts the wait afresh.
/// </summary>
public sealed class DisableInTime : Component
{
    public float startTime;
    public float timeSeconds = 0.5f;

    protected override void OnEnable() => startTime = Time.GameTime;

    protected override void Update()
    {
        if (Time.GameTime - startTime > timeSeconds)
            Node.SetActive(false);
    }
}
