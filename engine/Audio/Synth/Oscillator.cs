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
            Waveform.Sine => default(SineShape).At(p, increment),
            Waveform.Triangle => default(TriangleShape).At(p, increment),
            Waveform.Saw => default(SawShape).At(p, increment),
            Waveform.Square => new SquareShape(PulseWidth).At(p, increment),
            _ => noise.Next(),
        };
        phase += increment;
        if (phase >= 1)
            phase -= 1;
        return value;
    }

    /// <summary>
    /// Adds the next samples into <paramref name="output"/>, as <see cref="Next"/> one by one would, the
    /// phase moving by <paramref name="increments"/> (or <paramref name="constant"/> when there are none)
    /// times <paramref name="scale"/>. One loop per waveform: a tone is thousands of samples.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddTo(Span<float> output, ReadOnlySpan<double> increments, double constant, double scale)
    {
        switch (Wave)
        {
            case Waveform.Sine: phase = Run(default(SineShape), output, increments, constant, scale, phase); break;
            case Waveform.Triangle: phase = Run(default(TriangleShape), output, increments, constant, scale, phase); break;
            case Waveform.Saw: phase = Run(default(SawShape), output, increments, constant, scale, phase); break;
            case Waveform.Square: phase = Run(new SquareShape(PulseWidth), output, increments, constant, scale, phase); break;
            default:
                for (var n = 0; n < output.Length; n++)
                    output[n] += noise.Next();
                break;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static double Run<TShape>(TShape shape, Span<float> output, ReadOnlySpan<double> increments, double constant, double scale, double phase)
        where TShape : struct, IShape
    {
        var varying = !increments.IsEmpty;
        for (var n = 0; n < output.Length; n++)
        {
            var increment = (varying ? increments[n] : constant) * scale;
            output[n] += shape.At(phase, increment);
            phase += increment;
            if (phase >= 1)
                phase -= 1;
        }
        return phase;
    }

    private interface IShape
    {
        float At(double p, double dt);
    }

    private readonly struct SineShape : IShape
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float At(double p, double dt) => SineTable.AtUnit(p);
    }

    private readonly struct TriangleShape : IShape
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float At(double p, double dt) => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
    }

    private readonly struct SawShape : IShape
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float At(double p, double dt) => (float)(2 * p - 1 - PolyBlep(p, dt));
    }

    private readonly struct SquareShape(float width) : IShape
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float At(double p, double dt)
        {
            var v = p < width ? 1.0 : -1.0;
            v += PolyBlep(p, dt);
            var q = p - width;
            if (q < 0)
                q += 1;
            v -= PolyBlep(q, dt);
            return (float)v;
        }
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
