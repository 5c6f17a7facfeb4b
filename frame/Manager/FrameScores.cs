using System.Globalization;

namespace BrainGames.Frame;

/// <summary>The scores several frame games share, and the end texts.</summary>
public static class FrameScores
{
    /// <summary>Hits and errors out of n: each hit is worth 100 / n, each error takes as much off, never below 0.</summary>
    public static int HitsAndErrors(int hits, int errors, int n)
    {
        if (n <= 0)
            return 0;
        var score = hits / (float)n * 100f - 100f / n * errors;
        return Math.Max(0, (int)score);
    }

    /// <summary>Time against a target: 100 up to the target, falling to 0 at twice the target.</summary>
    public static int AgainstTarget(float seconds, float target)
    {
        if (!(target > 0f))
            return 0;
        if (seconds <= target)
            return 100;
        if (seconds > 2f * target)
            return 0;
        return (int)((1f - (seconds - target) / target) * 100f);
    }

    /// <summary>Overtime: 100 up to the allowance, losing it all over one more allowance.</summary>
    public static int Overtime(float seconds, float allowance)
    {
        if (!(allowance > 0f))
            return 0;
        return (int)Math.Clamp(100f - (seconds - allowance) * 100f / allowance, 0f, 100f);
    }

    /// <summary>Whole seconds as mm:ss, or "60'+" from an hour on.</summary>
    public static string TimeText(int totalTime)
    {
        var minutes = totalTime / 60;
        var seconds = totalTime % 60;
        if (minutes >= 60)
            return "60'+";
        return Math.Max(0, minutes).ToString("00", CultureInfo.InvariantCulture) + ":"
            + Math.Max(0, seconds).ToString("00", CultureInfo.InvariantCulture);
    }

    public static string ScoreText(int score) => score.ToString(CultureInfo.InvariantCulture) + "/100";
}
