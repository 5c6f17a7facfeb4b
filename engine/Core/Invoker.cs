/*
 * Runs component methods by name once their game time has come. Add resolves the name through
 * Find, caches the method and queues an entry; Tick then calls the entries that are due. Cancel
 * and Tick share one Cancelled flag, and flagged entries leave the list at the end of Tick.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace BrainGames.Engine;

/// <summary>Calls of a component's own methods by name after a delay of game time.</summary>
public sealed class Invoker
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo> Methods = new();
    private readonly World world;
    private readonly List<Pending> pending = new();

    internal Invoker(World world) => this.world = world;

    private sealed class Pending(Component target, string name, MethodInfo method, double due, float interval)
    {
        public Component Target { get; } = target;
        public string Name { get; } = name;
        public MethodInfo Method { get; } = method;
        public double Due { get; set; } = due;
        public float Interval { get; } = interval;
        public bool Cancelled { get; set; }
    }

    internal void Add(Component target, string name, float seconds, float interval)
    {
        var method = Methods.GetOrAdd((target.GetType(), name), static key => Find(key.Item1, key.Item2));
        pending.Add(new Pending(target, name, method, world.Time.GameTime + seconds, interval));
    }

    internal void Cancel(Component target, string? name)
    {
        // Marks entries instead of removing them, since an invoked method may cancel while Tick is
        // still indexing the list.
        foreach (var p in pending)
            if (p.Target == target && (name is null || p.Name == name))
                p.Cancelled = true;
    }

    internal bool IsInvoking(Component target, string name)
    {
        foreach (var p in pending)
            if (!p.Cancelled && p.Target == target && p.Name == name)
                return true;
        return false;
    }

    internal void Tick()
    {
        var now = world.Time.GameTime;
        // Index loop: a call may add further calls, which wait for a later frame.
        var count = pending.Count;
        for (var i = 0; i < count; i++)
        {
            var p = pending[i];
            // The tolerance absorbs rounding in summed frame times: a call due at 1.0 runs at
            // 0.9999995.
            if (p.Cancelled || p.Due > now + 1e-6)
                continue;
            if (p.Target.IsDestroyed)
            {
                p.Cancelled = true;
                continue;
            }
            // Settled before the call, so a Cancel made inside the method holds. Repeats count
            // from the previous due time, not from now, so they don't drift: due 1.0 with interval
            // 0.5 becomes 1.5 even if this frame is at 1.2.
            if (p.Interval > 0)
                p.Due += p.Interval;
            else
                p.Cancelled = true;
            try
            {
                p.Method.Invoke(p.Target, null);
            }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                world.ReportError(e.InnerException);
            }
        }
        pending.RemoveAll(static p => p.Cancelled);
    }

    internal void Clear() => pending.Clear();

    private static MethodInfo Find(Type type, string name)
    {
        // Reflection on a derived type leaves out private methods of its base classes, so each
        // level is searched, the most derived first.
        for (var t = type; t != null; t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                binder: null, types: Type.EmptyTypes, modifiers: null);
            if (m != null)
                return m;
        }
        throw new MissingMethodException($"{type.Name} has no parameterless method '{name}' to invoke.");
    }
}
