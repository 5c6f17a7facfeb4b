namespace BrainGames.Games.Memory.TowerOfColors;

/// <summary>How big a sequence of a level is: colours in the tower, options offered, the sample's scale.</summary>
public readonly record struct CT_LevelSize(int Colours, int Options, float SampleScale);

/// <summary>What an answer leads to.</summary>
public enum CT_Step { NextSequence, Won, Lost }

/// <summary>
/// The sequences of one level: four, then one more after each wrong answer in the fourth or later, until the
/// first right one there; the level is won with at most two wrong answers in all.
/// </summary>
public sealed class CT_Level
{
    public int SequencesLeft { get; private set; } = CT_Rules.SequencesPerLevel;
    public int Errors { get; private set; }
    public bool Ended { get; private set; }

    /// <summary>Whether the sequence being answered is the fourth or a later one.</summary>
    public bool IsDeciding => SequencesLeft <= 1;

    public CT_Step Answer(bool right)
    {
        if (Ended)
            throw new InvalidOperationException("The level has already ended.");
        var noted = SequencesLeft--;
        if (!right)
            Errors++;
        if (noted > 1 || !right)
            return CT_Step.NextSequence;
        Ended = true;
        return Errors > CT_Rules.AllowedErrors ? CT_Step.Lost : CT_Step.Won;
    }
}
