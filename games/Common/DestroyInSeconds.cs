namespace BrainGames.Games;

/// <summary>Removes its object a fixed time after its first frame: one-shot effects.</summary>
public sealed class DestroyInSeconds : Component
{
    public float startTime;
    public float duration = 1.5f;

    protected override void Start() => startTime = Time.GameTime;

    protected override void Update()
    {
        if (Time.GameTime - startTime > duration)
            Node.Destroy();
    }
}
