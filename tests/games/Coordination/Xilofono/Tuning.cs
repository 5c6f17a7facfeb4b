namespace BrainGames.Games.Tests.Coordination.Xilofono;

/// <summary>Hears the pitch of a clip: the lag at which its start best matches itself, refined between samples.</summary>
public static class Tuning
{
    public static double Fundamental(AudioClip clip, double lowest = 100, double highest = 2000)
    {
        var rate = clip.SampleRate;
        var samples = clip.Samples;
        var window = Math.Min(samples.Length / 2, rate / 10);
        var (minLag, maxLag) = ((int)(rate / highest), (int)(rate / lowest));
        double Match(int lag)
        {
            double sum = 0, a = 0, b = 0;
            for (var i = 0; i < window; i++)
            {
                sum += samples[i] * samples[i + lag];
                a += samples[i] * samples[i];
                b += samples[i + lag] * samples[i + lag];
            }
            return sum / Math.Sqrt(a * b + 1e-12);
        }
        var scores = Enumerable.Range(minLag, maxLag - minLag + 1).Select(Match).ToArray();
        // The first lag that matches nearly as well as the best, so an octave below never wins.
        var best = scores.Max();
        var i0 = Array.FindIndex(scores, s => s > best * 0.9);
        while (i0 + 1 < scores.Length && scores[i0 + 1] > scores[i0])
            i0++;
        var (l, c, r) = (i0 > 0 ? scores[i0 - 1] : scores[i0], scores[i0], i0 + 1 < scores.Length ? scores[i0 + 1] : scores[i0]);
        var shift = (l - r) / (2 * (l - 2 * c + r) + 1e-12);
        return rate / (minLag + i0 + shift);
    }
}
