/*
 * Ties an animation clip to the nodes and components it animates, then plays it. BoundClip.Bind
 * resolves each track to a node property and each event to delegates, and throws there when a
 * target is missing, so playback looks nothing up by name. ClipPlayback keeps the clock: Start
 * sets the position, then each Advance fires the events passed and writes the pose through
 * BoundClip.Sample. Event callbacks run inside Advance and may start or stop the same playback,
 * which Advance notices by a changed Version.
 */
using System.Numerics;
using System.Reflection;

namespace BrainGames.Engine;

/// <summary>A track tied to one node's property, with the value it had when bound.</summary>
internal sealed class BoundTrack
{
    private readonly Node node;
    private readonly AnimProperty property;
    private readonly AnimationCurve curve;
    private readonly IColored? colored;
    private readonly CanvasGroup? group;
    /// <summary>
    /// Read once at binding, so Restore goes back to the value of that moment, not to the one
    /// before the latest start.
    /// </summary>
    private readonly float initial;

    private BoundTrack(Node node, AnimProperty property, AnimationCurve curve, IColored? colored, CanvasGroup? group)
    {
        this.node = node;
        this.property = property;
        this.curve = curve;
        this.colored = colored;
        this.group = group;
        // Read uses the node, property, colored and group fields, so this has to come after their
        // assignments.
        initial = Read();
    }

    public static BoundTrack Bind(AnimationClip clip, AnimationTrack track, Node root)
    {
        var node = track.Path.Length == 0 ? root : root.Find(track.Path)
            ?? throw new InvalidOperationException($"Clip '{clip.Name}' animates '{track.Path}', which '{root.Name}' does not have.");
        var colored = node.GetComponent<IColored>();
        var group = node.GetComponent<CanvasGroup>();
        // Null when the node fits, otherwise the words for the error. This check is what lets Read
        // and Write use colored! and group! without testing them.
        var needs = track.Property switch
        {
            AnimProperty.ColorR or AnimProperty.ColorG or AnimProperty.ColorB or AnimProperty.ColorA =>
                colored is null ? "a coloured component" : null,
            AnimProperty.Alpha => colored is null && group is null ? "a coloured component or a canvas group" : null,
            AnimProperty.GroupAlpha => group is null ? "a canvas group" : null,
            _ => null,
        };
        if (needs != null)
            throw new InvalidOperationException($"Clip '{clip.Name}' animates {track.Property} of '{node.Name}', which has no {needs}.");
        return new BoundTrack(node, track.Property, track.Curve, colored, group);
    }

    public void Sample(float time) => Write(curve.Evaluate(time));

    public void Restore() => Write(initial);

    /// <summary>
    /// Alpha prefers the coloured component and falls back to the group, the same choice Write
    /// makes, so both touch the same value.
    /// </summary>
    private float Read()
    {
        var t = node.Transform;
        return property switch
        {
            AnimProperty.PositionX => t.LocalPosition.X,
            AnimProperty.PositionY => t.LocalPosition.Y,
            AnimProperty.ScaleX or AnimProperty.Scale => t.LocalScale.X,
            AnimProperty.ScaleY => t.LocalScale.Y,
            AnimProperty.Rotation => t.LocalRotation,
            AnimProperty.ColorR => colored!.Color.R,
            AnimProperty.ColorG => colored!.Color.G,
            AnimProperty.ColorB => colored!.Color.B,
            AnimProperty.ColorA => colored!.Color.A,
            AnimProperty.Alpha => colored?.Color.A ?? group!.Alpha,
            AnimProperty.GroupAlpha => group!.Alpha,
            _ => node.ActiveSelf ? 1f : 0f,
        };
    }

    /// <summary>
    /// Changes one component and keeps the others as they are now, so separate tracks for X and Y,
    /// or for single colour channels, combine on one node.
    /// </summary>
    private void Write(float v)
    {
        var t = node.Transform;
        switch (property)
        {
            case AnimProperty.PositionX: t.LocalPosition = t.LocalPosition with { X = v }; break;
            case AnimProperty.PositionY: t.LocalPosition = t.LocalPosition with { Y = v }; break;
            case AnimProperty.ScaleX: t.LocalScale = t.LocalScale with { X = v }; break;
            case AnimProperty.ScaleY: t.LocalScale = t.LocalScale with { Y = v }; break;
            case AnimProperty.Scale: t.LocalScale = new Vector2(v); break;
            case AnimProperty.Rotation: t.LocalRotation = v; break;
            case AnimProperty.ColorR: colored!.Color = colored.Color with { R = v }; break;
            case AnimProperty.ColorG: colored!.Color = colored.Color with { G = v }; break;
            case AnimProperty.ColorB: colored!.Color = colored.Color with { B = v }; break;
            case AnimProperty.ColorA: colored!.Color = colored.Color with { A = v }; break;
            case AnimProperty.Alpha when colored != null: colored.Color = colored.Color with { A = v }; break;
            case AnimProperty.Alpha:
            case AnimProperty.GroupAlpha: group!.Alpha = v; break;
            // Turns a curve value into a switch: 0.5 or more activates the node, 0.49 hides it.
            // The 1 and 0 from Read fall on the matching sides.
            default: node.SetActive(v >= 0.5f); break;
        }
    }
}

/// <summary>An event tied to the methods of the animator node's components that take its argument.</summary>
internal sealed class BoundEvent(float time, Action[] calls)
{
    public float Time { get; } = time;

    public void Fire()
    {
        foreach (var call in calls)
            call();
    }

    /// <summary>
    /// Several components may each contribute a call. Methods that do not fit only matter when no
    /// call was found at all; then they are listed in the error.
    /// </summary>
    public static BoundEvent Bind(AnimationClip clip, AnimationEvent e, Node root)
    {
        var calls = new List<Action>();
        var misfits = new List<string>();
        foreach (var component in root.GetComponents<Component>())
            foreach (var method in MethodsNamed(component.GetType(), e.Method))
            {
                if (TryMakeCall(component, method, e.Argument) is { } call)
                {
                    calls.Add(call);
                    // Leaves only the method loop, so a component gets at most one call. Without
                    // it an overridden method would be bound again through its base declaration.
                    break;
                }
                misfits.Add($"{component.GetType().Name}.{method.Name}({string.Join(", ", method.GetParameters().Select(p => p.ParameterType.Name))})");
            }
        if (calls.Count > 0)
            return new BoundEvent(e.Time, calls.ToArray());
        var argument = e.Argument is null ? "no argument" : $"a {e.Argument.GetType().Name}";
        var detail = misfits.Count > 0 ? $" Found only {string.Join(", ", misfits)}." : "";
        throw new InvalidOperationException(
            $"Clip '{clip.Name}' calls '{e.Method}' with {argument} at {e.Time}s, but no component of '{root.Name}' has such a method.{detail}");
    }

    private static IEnumerable<MethodInfo> MethodsNamed(Type type, string name)
    {
        // DeclaredOnly goes with the walk up the base types: it also reaches private methods of
        // base classes and returns the most derived ones first. The walk ends before Component, so
        // that class's own methods are not candidates.
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            foreach (var m in t.GetMethods(flags))
                if (m.Name == name && !m.IsGenericMethodDefinition)
                    yield return m;
    }

    private static Action? TryMakeCall(Component target, MethodInfo method, object? argument)
    {
        var parameters = method.GetParameters();
        if (argument is null)
            return parameters.Length == 0 ? method.CreateDelegate<Action>(target) : null;
        if (parameters.Length != 1)
            return null;
        var type = parameters[0].ParameterType;
        // An int argument also fits a float parameter, so 3 arrives as 3f; a float does not fit an
        // int parameter.
        return argument switch
        {
            int i when type == typeof(int) => Bound(method.CreateDelegate<Action<int>>(target), i),
            int i when type == typeof(float) => Bound(method.CreateDelegate<Action<float>>(target), i),
            float f when type == typeof(float) => Bound(method.CreateDelegate<Action<float>>(target), f),
            string s when type == typeof(string) => Bound(method.CreateDelegate<Action<string>>(target), s),
            Node n when type == typeof(Node) => Bound(method.CreateDelegate<Action<Node>>(target), n),
            _ => null,
        };
    }

    private static Action Bound<T>(Action<T> call, T argument) => () => call(argument);
}

/// <summary>A clip bound to an animator's node: its tracks and events, ready to sample and fire.</summary>
internal sealed class BoundClip
{
    private readonly BoundTrack[] tracks;

    private BoundClip(AnimationClip clip, BoundTrack[] tracks, BoundEvent[] events)
    {
        Clip = clip;
        this.tracks = tracks;
        Events = events;
    }

    public AnimationClip Clip { get; }
    public BoundEvent[] Events { get; }

    public static BoundClip Bind(AnimationClip clip, Node root) => new(clip,
        clip.Tracks.Select(t => BoundTrack.Bind(clip, t, root)).ToArray(),
        clip.Events.Select(e => BoundEvent.Bind(clip, e, root)).ToArray());

    /// <summary>
    /// Tracks write in the clip's order, so of two tracks on the same property the later one wins.
    /// </summary>
    public void Sample(float time)
    {
        foreach (var track in tracks)
            track.Sample(time);
    }

    public void Restore()
    {
        foreach (var track in tracks)
            track.Restore();
    }
}

/// <summary>
/// Plays one bound clip: advances its time, fires each event once as playback passes it, then samples.
/// Within a round of a looping clip both ends count: events at 0 fire as the round starts, events at the
/// length fire as it ends. A clip that does not loop holds its last pose; its time keeps counting.
/// </summary>
internal sealed class ClipPlayback
{
    // Bounds the rounds replayed after a huge step of a short looping clip.
    private const int MaxRoundsPerStep = 1000;
    /// <summary>
    /// True while the next Fire should include events exactly at its starting time: after Start and
    /// after each wrap to 0.
    /// </summary>
    private bool includeStart;

    public BoundClip? Clip { get; private set; }
    /// <summary>Seconds into the current round.</summary>
    public float Local { get; private set; }
    public int Round { get; private set; }
    /// <summary>Changes whenever playback is started or stopped, so an event that switches clips stops the old one.</summary>
    public int Version { get; private set; }

    public float Length => Clip?.Clip.Length ?? 0f;

    /// <summary>
    /// A looping clip of length 0 counts as not looping, because Start divides by the length and a
    /// round of no length would use up no time in Advance.
    /// </summary>
    private bool Loops => Clip is { Clip: { Loop: true, Length: > 0f } };

    /// <summary>Rounds done plus the fraction of the current one; past 1 once a clip that does not loop ended.</summary>
    public float NormalizedTime => Length > 0f ? Round + Local / Length : Clip is null ? 0f : 1f;

    public bool HasEnded => Clip != null && !Loops && Local >= Length;

    /// <summary>
    /// Sets the position without sampling; the pose changes at the next Advance. With length 2 and
    /// a normalized time of 1.25, a looping clip gets Round 1 and Local 0.5, another gets Round 0
    /// and Local 2.5.
    /// </summary>
    public void Start(BoundClip clip, float normalizedTime)
    {
        Clip = clip;
        var length = clip.Clip.Length;
        var time = MathF.Max(0f, normalizedTime) * length;
        Round = Loops ? (int)(time / length) : 0;
        Local = Loops ? time - Round * length : time;
        includeStart = true;
        Version++;
    }

    public void Stop()
    {
        Clip = null;
        Version++;
    }

    public void Advance(float delta)
    {
        if (Clip is null)
            return;
        var version = Version;
        var remaining = MathF.Max(0f, delta);
        var length = Length;
        for (var rounds = 0; ; rounds++)
        {
            var end = Local + remaining;
            // A clip that does not loop passes here each time. At length 1, going from 0.9 by 0.3
            // fires (0.9, 1] and sets Local to 1.2; the next range starts past its end, so the end
            // events do not repeat.
            if (!Loops || end < length)
            {
                if (!Fire(Local, MathF.Min(end, length), version))
                    return;
                // Set only after Fire succeeded, so a position set by an event's own Start is not
                // overwritten.
                Local = end;
                break;
            }
            if (!Fire(Local, length, version))
                return;
            // A looping clip of length 1 at 0.9 advanced by 0.3 fires up to 1, then starts the
            // next round with 0.2 left and fires [0, 0.2].
            remaining = end - length;
            Round++;
            Local = 0f;
            includeStart = true;
            if (rounds >= MaxRoundsPerStep)
            {
                // Folds the leftover time into one round. Events in the skipped stretch do not
                // fire, and Round does not count the skipped rounds.
                Local = remaining % length;
                includeStart = false;
                break;
            }
        }
        // Comes after the events, so they still see the previous pose. Clip is not null here,
        // since a Stop during an event has already led to a return.
        Clip.Sample(MathF.Min(Local, length));
    }

    // Fires the events in (from, to], or [from, to] right after a start; false when an event switched playback.
    private bool Fire(float from, float to, int version)
    {
        var inclusive = includeStart;
        // Cleared before any event runs: an event may call Start, which sets it for the new
        // playback, and clearing it later would undo that.
        includeStart = false;
        foreach (var e in Clip!.Events)
        {
            // Needs the events in ascending time; they keep the order the clip gives them.
            if (e.Time > to)
                break;
            if (e.Time < from || (e.Time == from && !inclusive))
                continue;
            e.Fire();
            if (Version != version)
                return false;
        }
        return true;
    }
}
