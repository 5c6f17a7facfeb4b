namespace BrainGames.Engine;

/// <summary>A range of values a random pick falls in; a single number is a range of one.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Pick(Rng random) => Min + (Max - Min) * random.NextFloat();
}

/// <summary>Where particles live: moving with their node, or left behind where they were emitted.</summary>
public enum SimulationSpace { World, Local }

public enum LineCap { Flat, Round }
