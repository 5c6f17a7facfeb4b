using BrainGames.Engine;

namespace BrainGames.Shell.Art.Characters;

/// <summary>
/// A character's clip written as poses at times, with its face changes and other events. When built, every
/// joint that any of the character's motions moves gets a track in every clip (at rest where this motion does
/// not move it), so no state leaves a part where the state before put it. A joint this motion moves but does
/// not key at the start begins at rest; in a loop, a joint not keyed at the end comes back to its start.
/// </summary>
public sealed class Motion
{
    private readonly List<(float Time, Pose Pose, KeyInterpolation Interpolation)> keys = new();
    private readonly List<float> rests = new();
    private readonly List<(float Time, string Method, object? Argument)> events = new();

    public Motion(string name, float length, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length > 0f) || !float.IsFinite(length))
            throw new ArgumentOutOfRangeException(nameof(length), length, "A motion lasts a while.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }

    /// <summary>The joints this motion keys.</summary>
    public IEnumerable<Joint> Joints => keys.SelectMany(k => k.Pose.Values.Keys).Distinct();

    /// <summary>The face changes of this motion, in time order.</summary>
    public IEnumerable<string> Expressions =>
        events.Where(e => e.Method == nameof(CharacterFace.Face)).Select(e => (string)e.Argument!);

    public Motion Key(float time, Pose pose, KeyInterpolation interpolation = KeyInterpolation.Smooth)
    {
        CheckTime(time);
        keys.Add((time, pose, interpolation));
        return this;
    }

    /// <summary>Every joint this motion moves is back at rest at the time.</summary>
    public Motion Rest(float time)
    {
        CheckTime(time);
        rests.Add(time);
        return this;
    }

    /// <summary>The character shows the expression from the time on.</summary>
    public Motion Face(float time, string expression) => Event(time, nameof(CharacterFace.Face), expression);

    /// <summary>
    /// Calls a method of a component on the character's root, as clips' events do. A game that adds such a
    /// component to a character it made binds the clips again with <see cref="Animator.Rebind"/>.
    /// </summary>
    public Motion Event(float time, string method, object? argument = null)
    {
        CheckTime(time);
        events.Add((time, method, argument));
        return this;
    }

    /// <summary>The clip, with a track for each of <paramref name="joints"/>.</summary>
    internal AnimationClip Build(CharacterDesign design, IEnumerable<Joint> joints)
    {
        var clip = new AnimationClip(Name, Length, Loop);
        foreach (var joint in joints)
            clip.Curve(joint.Path, joint.Property, Curve(design, joint));
        foreach (var (time, method, argument) in events)
            clip.Event(time, method, argument);
        return clip;
    }

    private AnimationCurve Curve(CharacterDesign design, Joint joint)
    {
        var offset = joint.Property switch
        {
            AnimProperty.PositionX => design.RestPosition(joint.Path).X,
            AnimProperty.PositionY => design.RestPosition(joint.Path).Y,
            _ => 0f,
        };
        var rest = Pose.Rest(joint);
        var points = new SortedDictionary<float, (float Value, KeyInterpolation Interpolation)>();
        foreach (var (time, pose, interpolation) in keys)
            if (pose.Values.TryGetValue(joint, out var value))
                points[time] = (value, interpolation);
        if (points.Count > 0)
        {
            foreach (var time in rests)
                points.TryAdd(time, (rest, KeyInterpolation.Smooth));
            points.TryAdd(0f, (rest, KeyInterpolation.Smooth));
            if (Loop)
                points.TryAdd(Length, points[0f]);
        }
        else
        {
            points[0f] = (rest, KeyInterpolation.Constant);
        }
        return new AnimationCurve(points.Select(p => new Keyframe(p.Key, p.Value.Value + offset, p.Value.Interpolation)).ToArray());
    }

    private void CheckTime(float time)
    {
        if (!(time >= 0f && time <= Length))
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Motion '{Name}' lasts {Length} s.");
    }
}
