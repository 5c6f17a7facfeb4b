namespace BrainGames.Engine;

/// <summary>
/// A timeline of tweens and callbacks. <see cref="Append"/> puts a tween after everything so far,
/// <see cref="Join"/> starts it with the last added one, <see cref="Insert"/> at a given time;
/// intervals and callbacks go the same way. A tween put in a sequence is played by it only.
/// Callbacks run when playback passes their time going forward (once per forward round).
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Part> parts = new();
    private readonly List<Callback> callbacks = new();
    private float lastInsertTime;
    private float lastPosition = -1f;
    private int lastRound = -1;
    private bool lastBackward;

    private readonly record struct Part(float Start, Tween Tween);
    private readonly record struct Callback(float Time, Action Action);

    internal Sequence() : base(0f) => Ease = Ease.Linear;

    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Starts the tween together with the last tween or callback added.</summary>
    public Sequence Join(Tween tween) => Insert(lastInsertTime, tween);

    public Sequence Insert(float time, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureNotStarted();
        if (tween == this || tween.Parent != null || tween.HasStarted)
            throw new InvalidOperationException("Only a fresh tween that belongs to no sequence can be added.");
        if (tween.Loops < 0)
            throw new ArgumentException("A tween that loops for ever cannot be part of a sequence.", nameof(tween));
        time = MathF.Max(0f, time);
        tween.Parent = this;
        // Kept ordered by start so that playing and rewinding can walk the parts in time order.
        var index = parts.Count;
        while (index > 0 && parts[index - 1].Start > time)
            index--;
        parts.Insert(index, new Part(time, tween));
        lastInsertTime = time;
        Duration = MathF.Max(Duration, time + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        EnsureNotStarted();
        lastInsertTime = Duration;
        Duration += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureNotStarted();
        time = MathF.Max(0f, time);
        var index = callbacks.Count;
        while (index > 0 && callbacks[index - 1].Time > time)
            index--;
        callbacks.Insert(index, new Callback(time, callback));
        lastInsertTime = time;
        Duration = MathF.Max(Duration, time);
        return this;
    }

    internal override bool Affects(object target)
    {
        if (base.Affects(target))
            return true;
        foreach (var part in parts)
            if (part.Tween.IsActive && part.Tween.Affects(target))
                return true;
        return false;
    }

    internal override int KillMatching(object target, bool complete)
    {
        if (base.Affects(target))
            return base.KillMatching(target, complete);
        var killed = 0;
        foreach (var part in parts)
            killed += part.Tween.KillMatching(target, complete);
        return killed;
    }

    protected override void Begin() { }

    internal override void Evaluate(int round, float fraction, bool backward)
    {
        var position = Math.Clamp(Easing.Evaluate(Ease, fraction), 0f, 1f) * Duration;
        if (round != lastRound)
            StartRound(round, backward);
        if (backward)
            ShowParts(position);
        else
            PlayForward(lastPosition, position);
        lastPosition = position;
        lastBackward = backward;
    }

    private void StartRound(int round, bool backward)
    {
        if (lastRound >= 0 && !lastBackward)
            PlayForward(lastPosition, Duration);
        // Whole rounds jumped over in one step still run their callbacks, a bounded number of times.
        for (var r = lastRound + 1; r < round && r < lastRound + 100; r++)
            if (LoopType == LoopType.Restart || r % 2 == 0)
            {
                RewindIfRestarting();
                PlayForward(-1f, Duration);
            }
        RewindIfRestarting();
        lastPosition = backward ? Duration : -1f;
        lastRound = round;
    }

    private void RewindIfRestarting()
    {
        if (LoopType == LoopType.Restart)
            for (var i = parts.Count - 1; i >= 0; i--)
                parts[i].Tween.Rewind();
    }

    // Callbacks in (after, upTo] run in time order, each after the parts have reached its time.
    private void PlayForward(float after, float upTo)
    {
        foreach (var (time, action) in callbacks)
        {
            if (time <= after)
                continue;
            if (time > upTo)
                break;
            ShowParts(time);
            action();
        }
        ShowParts(upTo);
    }

    private void ShowParts(float position)
    {
        // Parts not reached yet go back to their start, latest first, so the earliest start value wins.
        for (var i = parts.Count - 1; i >= 0; i--)
            if (position < parts[i].Start && parts[i].Tween.HasStarted)
                parts[i].Tween.Rewind();
        foreach (var (start, tween) in parts)
        {
            if (position < start || tween.IsKilled || tween.TargetIsGone)
                continue;
            // Start times are sums of durations, so a part that ends with the sequence may fall short by a rounding.
            var local = position - start >= tween.TotalDuration - 1e-5f ? tween.TotalDuration : position - start;
            if (tween.IsComplete && local >= tween.TotalDuration)
                continue;
            tween.GoTo(local, forceComplete: false);
        }
    }

    private void EnsureNotStarted()
    {
        if (HasStarted)
            throw new InvalidOperationException("A sequence cannot change once it has started.");
    }
}
