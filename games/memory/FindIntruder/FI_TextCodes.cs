namespace BrainGames.Games.Memory.FindIntruder;

/// <summary>The text codes of the intruder game; each has a text in all six languages.</summary>
public static class FI_TextCodes
{
    public const string Tutorial = "FI_Tutorial";
}
