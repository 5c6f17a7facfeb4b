using BrainGames.Engine;

namespace BrainGames.Shell.Art.Characters;

/// <summary>One animated value of a character: a node's path under its root and a property.</summary>
public readonly record struct Joint(string Path, AnimProperty Property);

/// <summary>
/// Values for some of a character's joints; the joints it does not name are left to other keys. Positions are
/// offsets from where the part rests, turns are degrees from upright, scales are factors.
/// Poses never change: each method returns a new one, so poses can be shared and combined freely.
/// </summary>
public sealed class Pose
{
    private readonly Dictionary<Joint, float> values;

    private Pose(Dictionary<Joint, float> values) => this.values = values;

    /// <summary>A pose that names no joint.</summary>
    public static Pose None { get; } = new(new Dictionary<Joint, float>());

    public IReadOnlyDictionary<Joint, float> Values => values;

    public Pose Move(string path, float dx, float dy) =>
        With(new Joint(path, AnimProperty.PositionX), dx).With(new Joint(path, AnimProperty.PositionY), dy);

    public Pose Lift(string path, float dy) => With(new Joint(path, AnimProperty.PositionY), dy);

    public Pose Shift(string path, float dx) => With(new Joint(path, AnimProperty.PositionX), dx);

    public Pose Turn(string path, float degrees) => With(new Joint(path, AnimProperty.Rotation), degrees);

    public Pose Scale(string path, float x, float y) =>
        With(new Joint(path, AnimProperty.ScaleX), x).With(new Joint(path, AnimProperty.ScaleY), y);

    public Pose Fade(string path, float alpha) => With(new Joint(path, AnimProperty.Alpha), alpha);

    /// <summary>This pose with the other's values laid over it.</summary>
    public Pose And(Pose other)
    {
        var merged = new Dictionary<Joint, float>(values);
        foreach (var (joint, value) in other.values)
            merged[joint] = value;
        return new Pose(merged);
    }

    /// <summary>The value a joint takes when no key moves it.</summary>
    public static float Rest(Joint joint) =>
        joint.Property is AnimProperty.ScaleX or AnimProperty.ScaleY or AnimProperty.Alpha ? 1f : 0f;

    private Pose With(Joint joint, float value)
    {
        var copy = new Dictionary<Joint, float>(values) { [joint] = value };
        return new Pose(copy);
    }
}
