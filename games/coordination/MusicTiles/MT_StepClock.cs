namespace BrainGames.Games.Coordination.MusicTiles;

/// <summary>
/// When the sequencer's steps sound. Each step is due one beat after the time the step before was due, not
/// after the frame in which it was heard, so a long loop keeps to the beat however the frames fall; a new
/// tempo rules the next wait. The clock is read in seconds of real time, the clock the sounds play by.
/// </summary>
public sealed class MT_StepClock
{
    private double last;

    /// <summary>The time the last step was due (or the clock started).</summary>
    public double LastStep => last;

    /// <summary>Starts counting: the first step is due one beat after <paramref name="now"/>.</summary>
    public void Start(double now) => last = now;

    /// <summary>
    /// Whether a step is due at <paramref name="now"/>; if so it is taken. After a stall longer than a beat the
    /// clock starts again from <paramref name="now"/> rather than play the missed steps all at once.
    /// </summary>
    public bool Take(double now, double stepSeconds)
    {
        if (now - last < stepSeconds)
            return false;
        last += stepSeconds;
        if (now - last >= stepSeconds)
            last = now;
        return true;
    }
}
