namespace BrainGames.Engine;

/// <summary>A range of values a random pick falls in; a single number is a range of one.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Pick(EffectRandom random) => Min + (Max - Min) * random.NextFloat();
}

/// <summary>Where particles live: moving with their node, or left behind where they were emitted.</summary>
public enum SimulationSpace { World, Local }

public enum LineCap { Flat, Round }

/// <summary>
/// The random numbers of the effects: seeded, so a seeded effect plays the same every time. Effects
/// without a seed share one generator.
/// </summary>
public sealed class EffectRandom
{
    private readonly Random random;

    public EffectRandom(int seed) => random = new Random(seed);

    private EffectRandom() => random = new Random();

    public static EffectRandom Shared { get; } = new();

    /// <summary>0 (included) to 1 (excluded).</summary>
    public float NextFloat() => (float)random.NextDouble();

    public float Range(float min, float max) => min + (max - min) * NextFloat();
}
