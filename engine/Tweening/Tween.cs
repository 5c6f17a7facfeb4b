namespace BrainGames.Engine;

/// <summary>How a looping tween starts each new round.</summary>
public enum LoopType
{
    /// <summary>Each round starts again from the start value.</summary>
    Restart,
    /// <summary>Rounds alternate forward and backward.</summary>
    Yoyo,
}

/// <summary>
/// Something that changes over time: one value (<see cref="Tweener"/>) or a timeline of them
/// (<see cref="Sequence"/>). A tween is played by the world's <see cref="TweenSystem"/> from its creation on;
/// its position is a pure function of its elapsed time, so big frame steps land where small ones would.
/// Configure it with the fluent calls of <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween
{
    private float elapsed;
    private bool completeFired;

    internal Tween(float duration) => Duration = MathF.Max(0f, duration);

    /// <summary>Seconds of one round, the delay excluded.</summary>
    public float Duration { get; protected set; }
    public float Delay { get; internal set; }
    /// <summary>Rounds played; −1 loops until killed.</summary>
    public int Loops { get; internal set; } = 1;
    public LoopType LoopType { get; internal set; }
    public Ease Ease { get; internal set; } = Ease.OutQuad;
    /// <summary>Runs on real time, so a time scale of 0 does not stop it.</summary>
    public bool UsesRealTime { get; internal set; }
    public bool IsPaused { get; private set; }
    /// <summary>True once it ran to its end (and its completion callbacks ran).</summary>
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    /// <summary>Still going: neither complete nor killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;
    /// <summary>The object it changes (what <see cref="Tweens.IsTweening"/> and <see cref="Tweens.Kill"/> match).</summary>
    public object? Target { get; internal set; }
    /// <summary>The sequence it belongs to; such a tween is played by that sequence only.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>Delay plus every round; infinity when it loops for ever.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    internal Action? Completed { get; set; }
    internal Action? Stepped { get; set; }
    internal bool HasStarted { get; private set; }

    /// <summary>The node whose destruction silently ends the tween; null when none.</summary>
    internal Node? OwnerNode { get; set; }

    /// <summary>Stops it. With <paramref name="complete"/> it first jumps to its end and runs its callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete)
            Complete();
        IsKilled = true;
    }

    /// <summary>Jumps to the end (of the first round for a tween that loops for ever) and completes.</summary>
    public void Complete()
    {
        if (!IsActive)
            return;
        var end = Loops < 0 ? Delay + Duration : TotalDuration;
        GoTo(end, forceComplete: true);
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Whether the tween or, for a sequence, one of its parts changes this object.</summary>
    internal virtual bool Affects(object target) => ReferenceEquals(Target, target) || ReferenceEquals(OwnerNode, target);

    /// <summary>Kills what changes the target; returns how many tweens were killed.</summary>
    internal virtual int KillMatching(object target, bool complete)
    {
        if (!IsActive || !Affects(target))
            return 0;
        Kill(complete);
        return 1;
    }

    internal bool TargetIsGone =>
        OwnerNode is { IsDestroyed: true } || Target is Component { IsDestroyed: true };

    internal void Advance(float delta)
    {
        if (IsPaused || !IsActive)
            return;
        elapsed += delta;
        GoTo(elapsed, forceComplete: false);
    }

    /// <summary>Shows the tween as it is at a time since its creation (delay included).</summary>
    internal void GoTo(float time, bool forceComplete)
    {
        elapsed = time;
        var active = time - Delay;
        if (active < 0f)
            return;
        if (!HasStarted)
        {
            HasStarted = true;
            Begin();
        }
        var done = forceComplete || (Loops >= 0 && active >= Duration * Loops);
        int round;
        float fraction;
        if (done)
        {
            round = Loops < 0 ? 0 : Math.Max(0, Loops - 1);
            fraction = 1f;
        }
        else if (Duration <= 0f)
        {
            round = 0;
            fraction = 1f;
        }
        else
        {
            round = (int)(active / Duration);
            fraction = (active - round * Duration) / Duration;
        }
        var backward = LoopType == LoopType.Yoyo && round % 2 == 1;
        Evaluate(round, backward ? 1f - fraction : fraction, backward);
        Stepped?.Invoke();
        if (done)
            MarkComplete();
        else
            completeFired = false;
    }

    /// <summary>Puts the tween back to its start value without callbacks (a sequence going back over it).</summary>
    internal void Rewind()
    {
        elapsed = 0f;
        completeFired = false;
        IsComplete = false;
        if (HasStarted)
            Evaluate(0, 0f, backward: false);
    }

    private void MarkComplete()
    {
        if (completeFired)
            return;
        completeFired = true;
        IsComplete = true;
        Completed?.Invoke();
    }

    /// <summary>Reads the start values, once, when the delay is over.</summary>
    protected abstract void Begin();

    /// <summary>Shows round <paramref name="round"/> at a fraction of 0 (its start value) to 1 (its end value).</summary>
    internal abstract void Evaluate(int round, float fraction, bool backward);
}
