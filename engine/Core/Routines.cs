/*
 * Runs iterators as routines spread over many frames. RoutineScheduler.Start runs a routine at
 * once up to its first wait and keeps it if it isn't done; later Tick passes resume it when that
 * wait is over. A yielded Wait gets one Begin call and is then polled through IsOver. The
 * endOfFrame flag splits the passes: one kind resumes routines waiting for the end of the frame,
 * the other resumes the rest. Finished routines are marked first and removed after the pass.
 */
using System.Collections;

namespace BrainGames.Engine;

/// <summary>Something a routine can yield to wait; <c>null</c> waits one frame.</summary>
public abstract class Wait
{
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, realTime: false);
    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, realTime: true);
    public static Wait Until(Func<bool> condition) => new WaitCondition(condition, until: true);
    public static Wait While(Func<bool> condition) => new WaitCondition(condition, until: false);
    /// <summary>
    /// One shared instance will do, because this wait holds no state, unlike WaitSeconds, which
    /// stores its deadline.
    /// </summary>
    public static readonly Wait EndOfFrame = new WaitEndOfFrame();
    public static readonly Wait NextFrame = new WaitNextFrame();

    internal abstract bool IsOver(World world);
    internal virtual void Begin(World world) { }
}

internal sealed class WaitSeconds(float seconds, bool realTime) : Wait
{
    private double until;
    /// <summary>
    /// The deadline counts from the moment of the yield, not from the creation of the wait.
    /// </summary>
    internal override void Begin(World world) => until = (realTime ? world.Time.RealTime : world.Time.GameTime) + seconds;
    internal override bool IsOver(World world) => (realTime ? world.Time.RealTime : world.Time.GameTime) >= until - 1e-6;
}

internal sealed class WaitCondition(Func<bool> condition, bool until) : Wait
{
    /// <summary>
    /// Until ends when the condition turns true, While when it turns false; the flag holds the
    /// awaited value.
    /// </summary>
    internal override bool IsOver(World world) => condition() == until;
}

internal sealed class WaitEndOfFrame : Wait
{
    /// <summary>
    /// Over at once, because Routine.Tick already holds this wait back until an end-of-frame pass.
    /// </summary>
    internal override bool IsOver(World world) => true;
}

internal sealed class WaitNextFrame : Wait
{
    /// <summary>
    /// The one-frame delay comes from resumeFrame in Routine, so there is nothing left to check
    /// here.
    /// </summary>
    internal override bool IsOver(World world) => true;
}

/// <summary>A running routine: a stack of iterators owned by a component.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private object? waitingOn;
    private long resumeFrame;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        stack.Push(steps);
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }

    internal bool WaitsForEndOfFrame => waitingOn is WaitEndOfFrame;

    internal static Routine Finished(Component owner) => new(owner, EmptySteps()) { IsDone = true };

    /// <summary>
    /// May be called from inside the routine's own step; Step checks IsDone after MoveNext for that
    /// case.
    /// </summary>
    public void Stop()
    {
        IsDone = true;
        stack.Clear();
        waitingOn = null;
    }

    /// <summary>Resumes the routine when its wait is over; returns false once it is done.</summary>
    internal bool Tick(World world, bool endOfFrame)
    {
        if (IsDone)
            return false;
        // Not this routine's kind of pass; true only says that it is still running.
        if (endOfFrame != WaitsForEndOfFrame)
            return true;
        // Keeps a routine from resuming in the frame it yielded in: a yield in frame 10 sets 11.
        // End-of-frame waits skip this check and can resume within frame 10.
        if (!endOfFrame && world.Time.FrameCount < resumeFrame)
            return true;
        if (!IsWaitOver(world))
            return true;
        Step(world);
        return !IsDone;
    }

    /// <summary>Runs steps until the routine yields a wait or ends.</summary>
    internal void Step(World world)
    {
        while (!IsDone && stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch
            {
                // A failed routine ends for good. The exception goes on to the caller: the
                // scheduler's Tick reports it, while Start lets it through.
                Stop();
                throw;
            }
            // The step stopped its own routine, which emptied the stack, so the Pop below would
            // throw.
            if (IsDone)
                return;
            if (!moved)
            {
                stack.Pop();
                continue;
            }
            var yielded = top.Current;
            switch (yielded)
            {
                case IEnumerator nested:
                    // A nested iterator starts in this same loop, and when it ends the outer one
                    // goes on at once, so nesting by itself costs no frame.
                    stack.Push(nested);
                    continue;
                case Wait wait:
                    wait.Begin(world);
                    waitingOn = wait;
                    break;
                default:
                    // Null or another object lands here. IsWaitOver waits for a Routine to be done
                    // and lets other values pass on the next frame.
                    waitingOn = yielded;
                    break;
            }
            resumeFrame = world.Time.FrameCount + 1;
            return;
        }
        IsDone = true;
    }

    private bool IsWaitOver(World world) => waitingOn switch
    {
        null => true,
        Routine other => other.IsDone,
        Wait wait => wait.IsOver(world),
        _ => true,
    };

    private static IEnumerator EmptySteps()
    {
        yield break;
    }
}

/// <summary>Every running routine of the world, resumed after the frame's updates.</summary>
public sealed class RoutineScheduler
{
    private readonly World world;
    private readonly List<Routine> running = new();
    /// <summary>
    /// Holds routines started during a pass, so that the loop over the running list doesn't reach
    /// them until a later one.
    /// </summary>
    private readonly List<Routine> added = new();
    private bool ticking;

    internal RoutineScheduler(World world) => this.world = world;

    public int Count => running.Count + added.Count;

    internal Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        routine.Step(world);
        if (!routine.IsDone)
            (ticking ? added : running).Add(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        // Only marks the routines; the lists stay unchanged, so a routine may call this in the
        // middle of a pass.
        foreach (var r in running)
            if (r.Owner == owner)
                r.Stop();
        foreach (var r in added)
            if (r.Owner == owner)
                r.Stop();
    }

    internal void Tick(bool endOfFrame)
    {
        ticking = true;
        try
        {
            for (var i = 0; i < running.Count; i++)
            {
                var r = running[i];
                if (r.IsDone)
                    continue;
                try
                {
                    r.Tick(world, endOfFrame);
                }
                catch (Exception e)
                {
                    // Reported here so that one failing routine doesn't keep the others from their
                    // turn.
                    world.ReportError(e);
                }
            }
        }
        finally
        {
            ticking = false;
        }
        running.RemoveAll(static r => r.IsDone);
        running.AddRange(added);
        added.Clear();
    }

    internal void Clear()
    {
        foreach (var r in running)
            r.Stop();
        running.Clear();
        added.Clear();
    }
}
