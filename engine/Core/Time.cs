namespace BrainGames.Engine;

/// <summary>The clocks of one world: game time (scaled), real time, frame delta and count.</summary>
public sealed class GameClock
{
    /// <summary>Longest frame counted, so a stall does not jump the game ahead.</summary>
    public const float MaxDelta = 0.1f;
    public const float FixedStep = 0.02f;

    private float timeScale = 1f;

    public double GameTime { get; private set; }
    public double RealTime { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value >= 0 && float.IsFinite(value) ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be 0 or more.");
    }

    internal void Advance(float realDelta)
    {
        UnscaledDeltaTime = Math.Clamp(realDelta, 0f, MaxDelta);
        DeltaTime = UnscaledDeltaTime * timeScale;
        RealTime += UnscaledDeltaTime;
        GameTime += DeltaTime;
        FrameCount++;
    }
}

/// <summary>Static access to the running world's clocks.</summary>
public static class Time
{
    private static GameClock Clock => World.Current.Time;
    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    /// <summary>Seconds of game time since the world started.</summary>
    public static float GameTime => (float)Clock.GameTime;
    public static float RealTime => (float)Clock.RealTime;
    public static long FrameCount => Clock.FrameCount;
    public static float FixedDeltaTime => GameClock.FixedStep;
    public static float TimeScale { get => Clock.TimeScale; set => Clock.TimeScale = value; }
}
