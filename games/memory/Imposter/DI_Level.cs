namespace BrainGames.Games.Memory.Imposter;

/// <summary>What a tap leads to.</summary>
public enum DI_Step { Miss, RoundWon, RoundLost, Won, Lost, Ignored }

/// <summary>
/// The three rounds of a level: a right tap or the sixth wrong one ends a round; only the last round counts,
/// a right tap there wins and its sixth wrong tap loses.
/// </summary>
public sealed class DI_Level
{
    public int Round { get; private set; }
    public int Errors { get; private set; }
    public bool Ended { get; private set; }
    /// <summary>Between the end of a round and the next one, taps do not count.</summary>
    public bool RoundOver { get; private set; }

    public DI_Step Check(bool right)
    {
        if (Ended || RoundOver)
            return DI_Step.Ignored;
        var last = Round == DI_Rules.Rounds - 1;
        if (right)
            return End(last ? DI_Step.Won : DI_Step.RoundWon);
        Errors++;
        if (Errors <= DI_Rules.AllowedErrors)
            return DI_Step.Miss;
        return End(last ? DI_Step.Lost : DI_Step.RoundLost);
    }

    public void NextRound()
    {
        if (!RoundOver)
            throw new InvalidOperationException("The round is still being played.");
        RoundOver = false;
        Round++;
        Errors = 0;
    }

    private DI_Step End(DI_Step step)
    {
        if (step is DI_Step.Won or DI_Step.Lost)
            Ended = true;
        else
            RoundOver = true;
        return step;
    }
}
