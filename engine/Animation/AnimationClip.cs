using System.Numerics;

namespace BrainGames.Engine;

/// <summary>What a track of a clip animates on its target node.</summary>
public enum AnimProperty
{
    PositionX,
    PositionY,
    ScaleX,
    ScaleY,
    /// <summary>Both scale axes.</summary>
    Scale,
    /// <summary>Local z rotation in degrees.</summary>
    Rotation,
    ColorR,
    ColorG,
    ColorB,
    /// <summary>The alpha of the node's <see cref="IColored"/>.</summary>
    ColorA,
    /// <summary>The alpha of the node's <see cref="IColored"/>, or of its <see cref="CanvasGroup"/> when it has no colour.</summary>
    Alpha,
    GroupAlpha,
    /// <summary>Shown at values of 0.5 and above.</summary>
    Active,
}

/// <summary>One animated value: a node found by a path from the animator's node ("" is that node itself).</summary>
public readonly record struct AnimationTrack(string Path, AnimProperty Property, AnimationCurve Curve);

/// <summary>A call at a time of the clip: a method of the animator node's components, with no argument or one
/// int, float, string or <see cref="Node"/>.</summary>
public readonly record struct AnimationEvent(float Time, string Method, object? Argument);

public readonly record struct ColorKey(float Time, Color Value, KeyInterpolation Interpolation = KeyInterpolation.Smooth);

public readonly record struct Vector2Key(float Time, Vector2 Value, KeyInterpolation Interpolation = KeyInterpolation.Smooth);

/// <summary>
/// An animation built in code: keyframe tracks over node properties and timed events, with a length and a
/// loop flag. Build it once and share it; animators bind it to their own nodes.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = new();
    private readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!(length >= 0f) || !float.IsFinite(length))
            throw new ArgumentOutOfRangeException(nameof(length), length, "A clip's length is 0 or more seconds.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<AnimationTrack> Tracks => tracks;
    /// <summary>Events in time order (those at one time in the order added).</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip Curve(string path, AnimProperty property, AnimationCurve curve)
    {
        tracks.Add(new AnimationTrack(path, property, curve));
        return this;
    }

    public AnimationClip Curve(string path, AnimProperty property, params Keyframe[] keys) =>
        Curve(path, property, new AnimationCurve(keys));

    /// <summary>Local position keys (x and y tracks).</summary>
    public AnimationClip Position(string path, params Vector2Key[] keys) =>
        Curve(path, AnimProperty.PositionX, keys.Select(k => new Keyframe(k.Time, k.Value.X, k.Interpolation)).ToArray())
            .Curve(path, AnimProperty.PositionY, keys.Select(k => new Keyframe(k.Time, k.Value.Y, k.Interpolation)).ToArray());

    /// <summary>Colour keys of the node's <see cref="IColored"/> (four channel tracks).</summary>
    public AnimationClip Colors(string path, params ColorKey[] keys)
    {
        Keyframe[] Channel(Func<Color, float> channel) =>
            keys.Select(k => new Keyframe(k.Time, channel(k.Value), k.Interpolation)).ToArray();
        return Curve(path, AnimProperty.ColorR, Channel(c => c.R))
            .Curve(path, AnimProperty.ColorG, Channel(c => c.G))
            .Curve(path, AnimProperty.ColorB, Channel(c => c.B))
            .Curve(path, AnimProperty.ColorA, Channel(c => c.A));
    }

    /// <summary>Shows or hides the node at the given times.</summary>
    public AnimationClip Active(string path, params (float Time, bool Active)[] keys) =>
        Curve(path, AnimProperty.Active,
            keys.Select(k => new Keyframe(k.Time, k.Active ? 1f : 0f, KeyInterpolation.Constant)).ToArray());

    /// <summary>Calls the named method at the time (0 to the length); the argument is null, int, float, string or a Node.</summary>
    public AnimationClip Event(float time, string method, object? argument = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        if (!(time >= 0f && time <= Length))
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Event '{method}' lies outside clip '{Name}' (0 to {Length}).");
        if (argument is not (null or int or float or string or Node))
            throw new ArgumentException($"Event '{method}' has an argument of type {argument.GetType().Name}; use int, float, string or Node.", nameof(argument));
        var index = events.Count;
        while (index > 0 && events[index - 1].Time > time)
            index--;
        events.Insert(index, new AnimationEvent(time, method, argument));
        return this;
    }

    public override string ToString() => $"AnimationClip({Name})";
}
