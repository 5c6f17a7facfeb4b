namespace BrainGames.Engine;

/// <summary>Plays a world's tweens in the systems' update phase, on game time or real time.</summary>
public sealed class TweenSystem : IWorldSystem
{
    private static readonly Predicate<Tween> IsFinished = static t => !t.IsActive || t.Parent != null;
    private readonly World world;
    private readonly List<Tween> running = new();

    private TweenSystem(World world) => this.world = world;

    public static TweenSystem Of(World world) => world.GetSystem(static w => new TweenSystem(w));

    /// <summary>Tweens still going that are not part of a sequence.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var t in running)
                if (!IsFinished(t))
                    count++;
            return count;
        }
    }

    internal T Add<T>(T tween) where T : Tween
    {
        running.Add(tween);
        return tween;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in running)
            if (!IsFinished(t) && t.Affects(target))
                return true;
        return false;
    }

    /// <summary>Kills every tween of the target (a node matches the tweens of its parts); returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        var killed = 0;
        for (var i = 0; i < running.Count; i++)
            if (!IsFinished(running[i]))
                killed += running[i].KillMatching(target, complete);
        return killed;
    }

    public void KillAll(bool complete = false)
    {
        for (var i = 0; i < running.Count; i++)
            if (!IsFinished(running[i]))
                running[i].Kill(complete);
    }

    void IWorldSystem.Update()
    {
        var time = world.Time;
        // Tweens made by callbacks during this loop start on the next frame.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            if (IsFinished(tween))
                continue;
            if (tween.TargetIsGone)
            {
                tween.Kill();
                continue;
            }
            try
            {
                tween.Advance(tween.UsesRealTime ? time.UnscaledDeltaTime : time.DeltaTime);
            }
            catch (Exception e)
            {
                tween.Kill();
                world.ReportError(e);
            }
        }
        running.RemoveAll(IsFinished);
    }

    void IWorldSystem.SceneUnloading()
    {
        foreach (var tween in running)
            if (!IsFinished(tween) && !SurvivesSceneLoad(tween.OwnerNode))
                tween.Kill();
        running.RemoveAll(IsFinished);
    }

    private static bool SurvivesSceneLoad(Node? node)
    {
        while (node?.Parent != null)
            node = node.Parent;
        return node is { SurvivesSceneLoads: true };
    }
}

/// <summary>
/// Tweens of the running world: custom values, sequences, delayed calls and per-target queries.
/// The ready-made tweens of transforms, colours, groups and fills are in <see cref="TweenExtensions"/>.
/// </summary>
public static class Tweens
{
    private static TweenSystem System => TweenSystem.Of(World.Current);

    /// <summary>Tweens any real through a getter and a setter; the target (if any) is what per-target calls match.</summary>
    public static Tweener To(Func<float> getter, Action<float> setter, float end, float duration, object? target = null)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Start(new Tweener(TweenProperty.Custom, target ?? setter, Tweener.Pack(end), duration, getter, setter));
    }

    public static Sequence Sequence() => System.Add(new Sequence());

    /// <summary>Calls back after some seconds (game time unless set to real time).</summary>
    public static Sequence Delay(float seconds, Action callback) => Sequence().AppendInterval(seconds).AppendCallback(callback);

    public static bool IsTweening(object target) => System.IsTweening(target);

    public static int Kill(object target, bool complete = false) => System.Kill(target, complete);

    public static void KillAll(bool complete = false) => System.KillAll(complete);

    internal static Tweener Start(Tweener tween) =>
        TweenSystem.Of(tween.OwnerNode?.World ?? World.Current).Add(tween);
}
