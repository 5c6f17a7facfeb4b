namespace BrainGames.Engine;

/// <summary>
/// Attack, decay, sustain and release, in seconds (sustain is a level 0..1). Attack rises in a straight
/// line; decay and release fall exponentially and reach silence at the end of their time.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound that dies away by itself over <paramref name="decay"/> seconds.</summary>
    public static Adsr Struck(float decay, float attack = 0.003f) => new(attack, decay, 0f, decay);

    /// <summary>The length of a note held for <paramref name="gate"/> seconds, release included.</summary>
    public float Length(float gate) => Sustain <= 0f
        ? Attack + Math.Min(Decay, Math.Max(gate - Attack, 0f) + Release)
        : Math.Max(gate, Attack) + Release;
}

/// <summary>Runs an <see cref="Adsr"/> sample by sample without calling exp in the loop.</summary>
public struct EnvelopeGenerator
{
    private const float Floor = 0.0005f; // -66 dB: counts as silence
    private readonly float sustain, attackStep, decayFactor, releaseFactor;
    private readonly int attackSamples, gateSamples;
    private int index;
    private float level;

    public EnvelopeGenerator(Adsr shape, float gateSeconds, float sampleRate)
    {
        sustain = shape.Sustain;
        attackSamples = (int)(shape.Attack * sampleRate);
        attackStep = attackSamples <= 0 ? 1f : 1f / attackSamples;
        decayFactor = Factor(shape.Decay, sampleRate);
        releaseFactor = Factor(shape.Release, sampleRate);
        gateSamples = Math.Max((int)(gateSeconds * sampleRate), attackSamples);
        index = 0;
        level = 0;
    }

    private static float Factor(float seconds, float sampleRate) =>
        seconds <= 0 ? 0f : MathF.Exp(MathF.Log(Floor) / (seconds * sampleRate));

    public float Next()
    {
        if (index >= gateSamples)
            level *= releaseFactor;
        else if (index < attackSamples)
            level = (index + 1) * attackStep;
        else
            level = sustain + (level - sustain) * decayFactor;
        index++;
        return level;
    }
}
