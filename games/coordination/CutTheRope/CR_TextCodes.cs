namespace BrainGames.Games.Coordination.CutTheRope;

/// <summary>The text codes of the rope game; each has a row in data/Texts.csv in all six languages.</summary>
public static class CR_TextCodes
{
    public const string Tutorial = "CR_Tutorial";
}
