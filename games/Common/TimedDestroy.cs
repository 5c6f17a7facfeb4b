namespace BrainGames.Games;

/// <summary>Destroys its node once <see cref="lifeTime_"/> seconds of game time have passed since it was made.</summary>
public abstract class TimedDestroy : Component
{
    public float lifeTime_ = 1f;
    public float startTime_;

    protected override void Awake() => startTime_ = Time.GameTime;

    protected override void Update()
    {
        if (Time.GameTime - startTime_ >= lifeTime_)
            Node.Destroy();
    }
}
