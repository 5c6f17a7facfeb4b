using System.Runtime.CompilerServices;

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

    /// <summary>The next sample when the phase moves by <paramref name="increment"/> cycles (frequency / rate), with a phase offset for FM.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(double increment, double phaseOffset = 0)
    {
        var p = phase;
        if (phaseOffset != 0)
        {
            p += phaseOffset;
            p -= Math.Floor(p);
        }
        float value = Wave switch
        {
            Waveform.Sine => SineTable.AtUnit(p),
            Waveform.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            Waveform.Saw => (float)(2 * p - 1 - PolyBlep(p, increment)),
            Waveform.Square => Square(p, increment),
            _ => noise.Next(),
        };
        phase += increment;
        if (phase >= 1)
            phase -= 1;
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
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double PolyBlep(double t, double dt)
    {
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

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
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
    public static float At(double phase) => AtUnit(phase - Math.Floor(phase));

    /// <summary>As <see cref="At"/> for a phase already in 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float AtUnit(double phase)
    {
        var x = (float)(phase * Size);
        var i = (int)x;
        if ((uint)i >= Size)
        {
            // A phase a hair below 1 can round up to the table's end.
            x = 0;
            i = 0;
        }
        var table = Table;
        var a = table[i];
        return a + (table[i + 1] - a) * (x - i);
    }
}
