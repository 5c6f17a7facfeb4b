/*
 * Filters a signal one sample at a time: setting a cutoff computes coefficients, and each Process
 * call advances a running state that the next call continues from. Both filters are mutable
 * structs, so a copy carries its own state from then on; keep one per signal.
 */
namespace BrainGames.Engine;

/// <summary>A one-pole filter: a gentle 6 dB per octave low or high pass.</summary>
public struct OnePole
{
    private float a, z;
    private readonly bool highPass;

    public OnePole(float cutoff, float sampleRate, bool highPass = false)
    {
        this.highPass = highPass;
        a = 0;
        z = 0;
        SetCutoff(cutoff, sampleRate);
    }

    /// <summary>
    /// Leaves z alone, so the cutoff can move mid-sound; the upper clamp holds a to about 0.94.
    /// </summary>
    public void SetCutoff(float cutoff, float sampleRate) =>
        a = 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoff, 1f, sampleRate * 0.45f) / sampleRate);

    public float Process(float x)
    {
        z += a * (x - z);
        return highPass ? x - z : z;
    }
}

public enum FilterMode { LowPass, BandPass, HighPass }

/// <summary>
/// A resonant state-variable filter (trapezoidal form, stable at any cutoff). Resonance 0 is gentle,
/// values toward 1 ring at the cutoff.
/// </summary>
public struct StateVariableFilter
{
    private float g, k, a1, a2, a3, ic1, ic2;
    private readonly FilterMode mode;

    public StateVariableFilter(FilterMode mode, float cutoff, float resonance, float sampleRate)
    {
        this.mode = mode;
        g = k = a1 = a2 = a3 = ic1 = ic2 = 0;
        Set(cutoff, resonance, sampleRate);
    }

    public void Set(float cutoff, float resonance, float sampleRate)
    {
        // The clamp keeps the angle within 0.45 pi, short of pi/2 where the tangent blows up.
        g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 10f, sampleRate * 0.45f) / sampleRate);
        // Damping falls from 2 at resonance 0 to 0.04 at 1, above zero so ringing dies away.
        k = 2f - 1.96f * Math.Clamp(resonance, 0f, 1f);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float Process(float x)
    {
        var v3 = x - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        // The states advance last, because v1 and v2 both need their old values.
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        return mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.BandPass => v1,
            _ => x - k * v1 - v2,
        };
    }
}
