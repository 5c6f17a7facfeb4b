namespace BrainGames.Engine;

public enum Waveform { Sine, Square, Triangle, Saw, Noise }

/// <summary>One oscillator: a phase that runs at a frequency; square and saw are smoothed at their jumps.</summary>
public struct Oscillator
{
    private double phase;
    private Noise noise;

    public Oscillator(Waveform wave, float pulseWidth = 0.5f, uint seed = 1, double startPhase = 0)
    {
        Wave = wave;
        PulseWidth = Math.Clamp(pulseWidth, 0.02f, 0.98f);
        noise = new Noise(seed);
        phase = startPhase - Math.Floor(startPhase);
    }

    public Waveform Wave { get; }
    public float PulseWidth { get; set; }

    /// <summary>The next sample at <paramref name="frequency"/> Hz, with a phase offset in cycles (for FM).</summary>
    public float Next(double frequency, double sampleRate, double phaseOffset = 0)
    {
        var dt = frequency / sampleRate;
        var p = phase + phaseOffset;
        p -= Math.Floor(p);
        float value = Wave switch
        {
            Waveform.Sine => SineTable.At(p),
            Waveform.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            Waveform.Saw => (float)(2 * p - 1 - PolyBlep(p, dt)),
            Waveform.Square => Square(p, dt),
            _ => noise.Next(),
        };
        phase += dt;
        if (phase >= 1)
            phase -= Math.Floor(phase);
        return value;
    }

    private readonly float Square(double p, double dt)
    {
        var width = PulseWidth;
        var v = p < width ? 1.0 : -1.0;
        v += PolyBlep(p, dt);
        var q = p - width;
        if (q < 0)
            q += 1;
        v -= PolyBlep(q, dt);
        return (float)v;
    }

    // Band-limited step correction for a jump at phase 0.
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0)
            return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}

/// <summary>White noise from a seeded generator: the same seed gives the same sound.</summary>
public struct Noise
{
    private uint state;

    public Noise(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }
}

/// <summary>A sine read from a table with linear interpolation: much cheaper than the library sine.</summary>
public static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] Table = Build();

    private static float[] Build()
    {
        var t = new float[Size + 1];
        for (var i = 0; i <= Size; i++)
            t[i] = (float)Math.Sin(2 * Math.PI * i / Size);
        return t;
    }

    /// <summary>The sine of a phase in cycles (0..1 is one turn).</summary>
    public static float At(double phase)
    {
        var x = (phase - Math.Floor(phase)) * Size;
        var i = (int)x;
        var frac = (float)(x - i);
        return Table[i] + (Table[i + 1] - Table[i]) * frac;
    }
}
